using System.Globalization;

namespace Velmora.Workshop;

// On a device that does not host: asking the host for a chair, a move, a car door or a signature move, and following
// what its round state says of the tables.
public sealed partial class WorkshopArmoryArena
{
    // An action packet as JSON text, sent with every command until the host acknowledges it.
    string? onlineCoffeeCommand;
    int coffeeInputId;
    bool leavingOnlineCoffee;
    readonly int[] reportedCoffeeTables = NewSeatTable(-1);

    /// <summary>The action waiting for the host's acknowledgement, if any.</summary>
    internal string? PendingOnlineAction => onlineCoffeeCommand;

    /// <summary>Queues an action for the host. Unless it replaces, it waits its turn behind one still unacknowledged.</summary>
    /// <returns>Whether it was queued.</returns>
    internal bool SubmitOnlineAction(string command, bool replace)
    {
        if (onlineCoffeeCommand is not null && !replace)
            return false;
        // The host may still hold this seat's acknowledgement from before this device counted from 0 again.
        coffeeInputId = Math.Max(coffeeInputId, OwnCoffeeAck()) + 1;
        onlineCoffeeCommand = Json.Write(new OnlineCoffeeInput { id = coffeeInputId, command = command });
        return true;
    }

    int OwnCoffeeAck() =>
        OnlineRoundState?.AllActors is { } actors && OwnSeatValid ? Math.Max(actors[onlineSlot].coffee_ack, 0) : 0;

    /// <summary>The interact button of a live client: a chair at the table in reach, else whatever pickup is near.</summary>
    void RequestOnlineInteraction()
    {
        if (nearby is null && NearbyOkeyTable() is { } table)
            SubmitOnlineAction(
                JoinPacket + Array.IndexOf(coffeeTables, table).ToString(CultureInfo.InvariantCulture),
                replace: false
            );
        else
            onlinePulses |= OnlinePickup;
    }

    /// <summary>The coffee house in the host's state: acknowledgements, who sat down, the patrons and this seat's table.</summary>
    void ReadVisitorCoffee(OnlineRound? state, float dt)
    {
        if (OnlineHost || !OwnSeatValid || state?.AllActors is not { } actors)
            return;
        var own = actors[onlineSlot];
        if (onlineCoffeeCommand is not null && own.coffee_ack >= coffeeInputId)
            onlineCoffeeCommand = null;
        if (onlineCoffeeCommand is null)
            coffeeInputId = Math.Max(coffeeInputId, own.coffee_ack);

        AnnounceOnlineSeats(actors);
        TickCoffeeReplicas(state.coffee_tables, dt);
        FollowOwnCoffeeTable(TableAt(own.coffee_table), state.your_coffee);
    }

    void AnnounceOnlineSeats(OnlineActor[] actors)
    {
        for (int seat = 0; seat < actors.Length; seat++)
        {
            bool human = onlineLobby?.IsHuman(seat) == true;
            int table = actors[seat].coffee_table;
            if (human && TableAt(table) is not null && table != reportedCoffeeTables[seat])
                AnnounceCoffeeSeat(teamFighters[seat]?.Label ?? "");
            reportedCoffeeTables[seat] = human ? table : -1;
        }
    }

    // The table opens only once the host has seated this player, and closes when the host says they stand.
    void FollowOwnCoffeeTable(CoffeeOkeyTable? table, string? view)
    {
        if (table is null)
        {
            leavingOnlineCoffee = false;
            if (activeOkeyTable is not null)
                EndOkey(resumeMovement: true, notify: false);
            return;
        }
        if (leavingOnlineCoffee)
            return;
        if (activeOkeyTable != table)
        {
            EndOkey(resumeMovement: false, notify: false);
            ShowOnlineCoffee(table);
        }
        ReadCoffeeReplica(view);
    }

    /// <summary>Forgets every online table, host's and visitor's alike: parties, patrons, packets and notices.</summary>
    void ClearOnlineCoffee()
    {
        ReleaseHostedCoffeeTables();
        ReleaseCoffeeReplicas();
        Array.Fill(reportedCoffeeTables, -1);
        Array.Fill(receivedCoffeeInput, 0);
        leavingOnlineCoffee = false;
        onlineCoffeeCommand = null;
        coffeeInputId = 0;
        lastCoffeeView = null;
        shownCoffeeParty = null;
    }
}
