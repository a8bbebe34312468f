namespace Velmora.Workshop;

// The table that this device's player sits at in an online match: it is played from the host's view of the seat.
public sealed partial class WorkshopArmoryArena
{
    // The last view of the table that was handed to the session, so that one view is read once.
    string? lastCoffeeView;
    Func<string, bool>? onlineCoffeeSubmit;

    // On the host: the party and its revision whose view of the host's own chair was last read, so that an unchanged
    // table is not written out again every frame.
    OnlineCoffeeParty? shownCoffeeParty;
    int shownCoffeeRevision;

    /// <summary>Opens a table that the host has seated this player at, on the host too.</summary>
    void ShowOnlineCoffee(CoffeeOkeyTable table)
    {
        activeOkeyTable = table;
        lastCoffeeView = null;
        shownCoffeeParty = null;
        BeginCoffeePresentation();
        SetCursor(locked: false);
    }

    /// <summary>Shows the host's view of this player's seat; the first one deals the table view.</summary>
    void ReadCoffeeReplica(string? state)
    {
        if (string.IsNullOrEmpty(state) || activeOkeyTable is not { } table || state == lastCoffeeView)
            return;
        lastCoffeeView = state;
        if (coffeeSession is not null)
        {
            coffeeSession.ReadRelay(state);
            return;
        }
        coffeeSession = CoffeeOkeySession.ForRelay(onlineCoffeeSubmit ??= SubmitOnlineMove);
        coffeeSession.ReadRelay(state);
        okeyView ??= new CoffeeOkeyView();
        okeyView.Open(coffeeSession, table, view);
    }

    // Whether the host's own table has changed since its view of it was last read.
    bool OwnCoffeeViewChanged()
    {
        if (!FindCoffeeParty(onlineSlot, out var party, out _) || party.Rules is null)
            return false;
        if (party == shownCoffeeParty && party.Revision == shownCoffeeRevision)
            return false;
        (shownCoffeeParty, shownCoffeeRevision) = (party, party.Revision);
        return true;
    }

    // The host plays its own seat at once; any other device asks the host.
    bool SubmitOnlineMove(string command)
    {
        if (!OnlineHost)
            return SubmitOnlineAction(command, replace: false);
        ApplyCoffeeCommand(onlineSlot, command);
        return true;
    }

    /// <summary>The frame at an open table during an online round; false, having done nothing, offline.</summary>
    bool TickOnlineCoffeeUI(Keyboard? keys, float dt)
    {
        if (!OnlineLive)
            return false;
        if (keys?.Pressed(Key.Escape) == true)
        {
            EndOkey(resumeMovement: true, notify: true);
            return true;
        }
        if (OnlineHost)
        {
            TickBattle(dt, controlled: true);
            if (!result && OwnCoffeeViewChanged())
                ReadCoffeeReplica(OnlineCoffeeFor(onlineSlot));
        }
        else
            TickOnlineClient(keys: null, mouse: null, dt);

        if (activeOkeyTable is not null)
            UpdateCoffeeCamera(dt);
        if (coffeeSession is not null && okeyView!.Tick(dt))
            EndOkey(resumeMovement: true, notify: true);
        return true;
    }
}
