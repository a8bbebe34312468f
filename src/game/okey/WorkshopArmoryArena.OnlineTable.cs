namespace Velmora.Workshop;

// The table that this device's player sits at in an online match: it is played from the host's view of the seat.
public sealed partial class WorkshopArmoryArena
{
    // The last view of the table that was handed to the session, so that one view is read once.
    string? lastCoffeeView;
    Func<string, bool>? onlineCoffeeSubmit;

    /// <summary>Opens a table that the host has seated this player at, on the host too.</summary>
    void ShowOnlineCoffee(CoffeeOkeyTable table)
    {
        activeOkeyTable = table;
        lastCoffeeView = null;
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
            if (!result)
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
