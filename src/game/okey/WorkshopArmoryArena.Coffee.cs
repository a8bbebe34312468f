namespace Velmora.Workshop;

// Sitting down at a coffee-house table, the frame while the player sits there, and getting up again.
public sealed partial class WorkshopArmoryArena
{
    /// <summary>A hitch of a frame moves the table on by this much at most.</summary>
    const float LongestOkeyStep = 0.055f;

    const float SitDownSeconds = 0.63f;
    const float StandUpCameraStep = 0.045f;
    const int PlayerChair = 0;

    readonly CoffeeOkeyGuest?[] coffeeGuests = new CoffeeOkeyGuest?[CoffeeOkeyTable.ChairCount];
    readonly List<(Renderer Renderer, bool WasHidden)> coffeeAvatar = [];
    CoffeeOkeyTable[] coffeeTables = [];
    CoffeeOkeyTable? activeOkeyTable;
    CoffeeOkeySession? coffeeSession;
    CoffeeOkeyView? okeyView;
    float coffeeSeating;
    float coffeeFieldOfView;

    // A copy of the Dayı's rig in its rest pose, from which patrons are made while there is no settler template.
    WorkshopModelView? coffeeRig;

    public CoffeeOkeyTable? ActiveOkeyTable => activeOkeyTable;

    /// <summary>How far the player has sat down, 0..1.</summary>
    public float CoffeeSeating => coffeeSeating;
    public CoffeeOkeySession? CoffeeSession => coffeeSession;
    public CoffeeOkeyView? OkeyView => okeyView;
    public ReadOnlySpan<CoffeeOkeyGuest?> CoffeeGuests => coffeeGuests;
    public IReadOnlyList<CoffeeOkeyTable> CoffeeTables => coffeeTables;

    /// <summary>The table that the player may sit down at now, if any.</summary>
    public CoffeeOkeyTable? NearbyOkeyTable()
    {
        if (coffeeTables.Length == 0 || !IsMisafirli || result || inventory || !user.Exists() || OnlineWarmup)
            return null;
        if (!user.Alive || user.IsTraversing || user.DrivenToros >= 0 || TakesTea(user))
            return null;
        return FindAccessibleCoffeeTable(user);
    }

    /// <summary>The nearest table that the fighter can reach; of two as near, the one first by name.</summary>
    public CoffeeOkeyTable? FindAccessibleCoffeeTable(WorkshopArmoryFighter fighter)
    {
        CoffeeOkeyTable? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var table in coffeeTables)
        {
            if (table.CanReach(fighter.Transform.Position, out float distance) && distance < best)
                (nearest, best) = (table, distance);
        }
        return nearest;
    }

    public void OpenOkey(CoffeeOkeyTable? table)
    {
        if (activeOkeyTable is not null || table is null || !table.IsFurnished)
            return;
        // Online, the host seats everyone, itself included; a client asks it through its commands.
        if (OnlineLive)
        {
            if (OnlineHost)
                JoinOnlineCoffee(user, onlineSlot, table);
            return;
        }
        activeOkeyTable = table;
        BeginCoffeePresentation();
        EndTea();
        user.JoinCoffee();
        AnnounceCoffeeSeat(user.Label);
        coffeeSeating = 0;
        for (int chair = 1; chair < CoffeeOkeyTable.ChairCount; chair++)
        {
            int patron = ChooseCoffeePatron(coffeeGuests, people: null);
            coffeeGuests[chair] = patron < 0 ? null : SpawnCoffeeGuest(table, chair, patron);
        }
        SetCursor(locked: false);
    }

    /// <summary>The frame while a table is open; true when it has taken the whole frame.</summary>
    bool TickOkey(Keyboard keys)
    {
        if (activeOkeyTable is not { } table)
            return false;
        float dt = MathF.Min(Time.RealDelta, LongestOkeyStep);
        if (TickOnlineCoffeeUI(keys, dt))
            return true;
        if (keys.Pressed(Key.Escape))
        {
            EndOkey(resumeMovement: true, notify: true);
            return true;
        }

        coffeeSeating = MathF.Min(1, coffeeSeating + dt / SitDownSeconds);
        user.PoseAtCoffee(table, PlayerChair, coffeeSeating, dt);
        int seated = TickCoffeeGuests(dt);
        if (coffeeSession is null && seated == CoffeeOkeyTable.ChairCount - 1 && coffeeSeating >= 1)
            DealCoffeeTable(table);
        else
            coffeeSession?.Tick(dt);

        // The village goes on around the table at the table's pace.
        TickBattle(dt, controlled: true);
        if (activeOkeyTable is null)
            return true;
        UpdateCoffeeCamera(dt);
        if (coffeeSession is not null && okeyView!.Tick(dt))
            EndOkey(resumeMovement: true, notify: true);
        return true;
    }

    int TickCoffeeGuests(float dt)
    {
        int seated = 0;
        foreach (var guest in coffeeGuests)
        {
            if (guest is null)
                continue;
            guest.Tick(dt);
            if (guest.Seated)
                seated++;
        }
        return seated;
    }

    void DealCoffeeTable(CoffeeOkeyTable table)
    {
        coffeeSession = new CoffeeOkeySession(table.Match, user.Label, CoffeeGuestName);
        okeyView ??= new CoffeeOkeyView();
        okeyView.Open(coffeeSession, table, view);
    }

    string? CoffeeGuestName(int chair) => coffeeGuests[chair]?.Name;

    /// <summary>Stands the player up; the table keeps its set for whoever sits down next.</summary>
    public void EndOkey(bool resumeMovement, bool notify)
    {
        if (activeOkeyTable is null)
            return;
        if (OnlineLive && notify)
            LeaveOnlineTable();
        activeOkeyTable = null;
        okeyView?.Close();
        view.FieldOfView = coffeeFieldOfView;
        foreach (var (renderer, wasHidden) in coffeeAvatar)
        {
            if (renderer.Exists())
                renderer.ForcedOff = wasHidden;
        }
        coffeeAvatar.Clear();

        coffeeSession = null;
        for (int chair = 0; chair < coffeeGuests.Length; chair++)
        {
            coffeeGuests[chair]?.Release();
            coffeeGuests[chair] = null;
        }
        user.LeaveCoffee();
        if (!resumeMovement)
            return;
        if (!result)
            SetCursor(locked: true);
        RefreshCamera(StandUpCameraStep);
    }

    // The host frees its own chair; a client asks the host to, ahead of any move still on its way.
    void LeaveOnlineTable()
    {
        if (OnlineHost)
        {
            LeaveOnlineCoffee(onlineSlot);
            return;
        }
        SubmitOnlineAction(LeavePacket, replace: true);
        leavingOnlineCoffee = true;
    }

    /// <summary>Hides the player's own body from the table camera, and notes the field of view to go back to.</summary>
    void BeginCoffeePresentation()
    {
        scopeView.Reset();
        coffeeFieldOfView = normalArmoryFov;
        var body = user.CoffeeRig.Transform;
        foreach (var renderer in user.SceneObject.FindAllBelow<Renderer>())
        {
            if (renderer is not SkinnedMeshRenderer && !renderer.Transform.IsWithin(body))
                continue;
            coffeeAvatar.Add((renderer, renderer.ForcedOff));
            renderer.ForcedOff = true;
        }
    }

    /// <summary>Keeps a rest-pose copy of the Dayı's rig before anything poses him, for the patrons to be made of.</summary>
    void PrepareCoffeeRig()
    {
        if (!IsMisafirli || settlerTemplate is not null)
            return;
        var holder = new SceneObject("Okey oyuncusu kalıbı", Transform, active: false).Transform;
        coffeeRig = dayi.CoffeeRig.SceneObject.Copy(holder).Get<WorkshopModelView>();
    }
}
