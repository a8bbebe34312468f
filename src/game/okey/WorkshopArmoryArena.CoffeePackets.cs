using System.Globalization;

namespace Velmora.Workshop;

// On the host: the actions that players send in their commands, and each seat's view of its table in the round state.
public sealed partial class WorkshopArmoryArena
{
    public const string RefusedOnlineMove = "Bu hamle geçerli değil.";

    const string JoinPacket = "join:";
    const string LeavePacket = "leave";
    const string ManaPacket = "mana";
    const string TorosPacket = "toros";
    const string UnnamedChair = "Misafir";

    // The party whose view is being written, for the name and person callbacks, which are made once.
    OnlineCoffeeParty? relayedParty;
    Func<int, string?>? relayedNames;
    Func<int, bool>? relayedPeople;

    /// <summary>Takes the action packet of a remote player's new command, once for each packet id.</summary>
    void ReceiveOnlineCoffee(int slot, string? packet)
    {
        if (string.IsNullOrEmpty(packet) || (uint)slot >= OnlineLobby.Seats)
            return;
        if (packet[0] != '{')
        {
            ApplyCoffeeCommand(slot, packet);
            return;
        }
        if (Json.Read<OnlineCoffeeInput>(packet) is not { } input)
            return;
        if (input.id == 0)
        {
            ApplyCoffeeCommand(slot, packet);
            return;
        }
        if (input.id <= receivedCoffeeInput[slot] || string.IsNullOrEmpty(input.command))
            return;
        receivedCoffeeInput[slot] = input.id;
        ActOnCoffeePacket(slot, input.command);
    }

    void ActOnCoffeePacket(int slot, string command)
    {
        var fighter = teamFighters[slot];
        switch (command)
        {
            case ManaPacket:
                if (!result && fighter is { DrivenToros: < 0 })
                    fighter.TryUseSignatureAbility(false, false);
                break;
            case TorosPacket:
                if (fighter is not null)
                    ToggleToros(fighter);
                break;
            default:
                if (command.StartsWith(JoinPacket, StringComparison.Ordinal))
                    JoinRequestedTable(slot, fighter, command.AsSpan(JoinPacket.Length));
                else
                    ApplyCoffeeCommand(slot, command);
                break;
        }
    }

    // Only the table that the fighter can reach from where the host has it.
    void JoinRequestedTable(int slot, WorkshopArmoryFighter? fighter, ReadOnlySpan<char> number)
    {
        if (
            fighter is null
            || !int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)
            || TableAt(index) is not { } table
            || FindAccessibleCoffeeTable(fighter) != table
        )
            return;
        JoinOnlineCoffee(fighter, slot, table);
    }

    /// <summary>A player leaves, or makes a move at the table they sit at; a move that is refused earns a notice.</summary>
    void ApplyCoffeeCommand(int slot, string? command)
    {
        if (string.IsNullOrEmpty(command))
            return;
        if (command == LeavePacket)
        {
            LeaveOnlineCoffee(slot);
            return;
        }
        if (!FindCoffeeParty(slot, out var party, out int chair))
            return;
        if (party.Rules?.ApplyRelay(chair, command) != true)
            party.Notice[chair] = RefusedOnlineMove;
        party.Changed();
    }

    /// <summary>The table as a seat sees it, for the round state; "" for a seat at no table that is being played.</summary>
    string OnlineCoffeeFor(int slot)
    {
        if (!FindCoffeeParty(slot, out var party, out int chair) || party.Rules is not { } rules)
            return "";
        relayedParty = party;
        relayedNames ??= RelayedName;
        relayedPeople ??= RelayedPerson;
        string seen = rules.WriteRelay(chair, relayedNames, relayedPeople, party.Notice[chair] ?? "");
        party.Notice[chair] = null;
        relayedParty = null;
        return seen;
    }

    string? RelayedName(int chair) =>
        relayedParty!.Actors[chair]?.Label ?? relayedParty.Guests[chair]?.Name ?? UnnamedChair;

    bool RelayedPerson(int chair) => relayedParty!.People[chair] >= 0;

    /// <summary>Who of the patrons sits at each table that is played, for the round state.</summary>
    OnlineCoffeePatrons[] CaptureCoffeePatrons()
    {
        if (onlineCoffeeParties is not { } parties)
            return [];
        var tables = new List<OnlineCoffeePatrons>();
        for (int table = 0; table < parties.Length; table++)
        {
            if (parties[table] is not { } party)
                continue;
            var guests = new int[CoffeeOkeyTable.ChairCount];
            for (int chair = 0; chair < guests.Length; chair++)
                guests[chair] = party.People[chair] < 0 && party.PatronAt(chair) ? party.Guests[chair]!.Patron : -1;
            tables.Add(new OnlineCoffeePatrons { table = table, guests = guests });
        }
        return [.. tables];
    }
}
