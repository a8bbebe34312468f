using System.Text;

namespace Velmora.Workshop;

// What each sync carries out, how each lobby that comes back is applied, and which device runs the round.
public sealed partial class WorkshopArmoryArena
{
    const int TacticalSeeds = 1024;
    const double Milliseconds = 0.001;

    // A host that syncs a dozen times a second takes more than two years to count this far.
    const int LastHandedOverTick = int.MaxValue / 2;

    OnlineLobby? onlineLobby;
    string? onlinePhase;
    double onlineCountdownAt;
    int onlineSequence;
    int onlineTick;
    bool onlineTransition;
    WorkshopArmoryPickup[]? onlineScenePickups;
    readonly int[] remoteLastAction = NewSeatTable(-1);
    readonly int[] receivedCoffeeInput = NewSeatTable(0);

    /// <summary>The countdown before a live round, in which every device moves its own fighter.</summary>
    public bool OnlineWarmup => onlinePhase == OnlineLobby.Waiting;

    public bool OnlineLive => onlinePhase is OnlineLobby.Running or OnlineLobby.Finished;

    /// <summary>This device simulates the round for everyone. A seat outside the sixteen never hosts.</summary>
    public bool OnlineHost =>
        OnlineLive && onlineLobby is not null && OwnSeatValid && onlineLobby.host_slot == onlineSlot;

    public OnlineRound? OnlineRoundState => onlineLobby?.state;

    public string? OnlinePhase => onlinePhase;

    /// <summary>How many of another host's stones, genies and rings this device shows.</summary>
    internal int MirroredArcana => arcanaReplicas.Count;

    internal IEnumerable<Vector3> MirroredArcanaPositions => arcanaReplicas.Values.Select(item => item.Visual.Position);

    internal int OnlineStateTick => onlineTick;

    bool OwnSeatValid => (uint)onlineSlot < OnlineLobby.Seats;

    // The fighter of this device's seat, once the online stage has seated it.
    WorkshopArmoryFighter? OwnOnlineFighter =>
        OwnSeatValid && teamFighters[onlineSlot] is { } fighter && fighter == user ? fighter : null;

    static int[] NewSeatTable(int value)
    {
        var table = new int[OnlineLobby.Seats];
        Array.Fill(table, value);
        return table;
    }

    /// <summary>An angle in degrees as one of (−180, 180].</summary>
    public static float SignedHeading(float value) => Scalar.AngleBetween(0, value);

    /// <summary>The body of the next sync request. Moves the command on, and on the host the state too.</summary>
    internal string OnlineRequest()
    {
        if (OwnOnlineFighter is not { } own || !(OnlineWarmup || OnlineLive))
            return "{}";
        if (OnlineWarmup)
            return "{\"warmup\":" + Json.Write(own.CaptureOnlinePosition()) + "}";

        var command = new OnlineCommand
        {
            seq = ++onlineSequence,
            x = onlineMouseX,
            z = onlineMouseZ,
            yaw = SignedHeading(yaw),
            pitch = pitch,
            equip = onlineEquip,
            flags = onlineHeld | onlinePulses,
            coffee = onlineCoffeeCommand ?? "",
        };
        onlinePulses = 0;
        onlineEquip = -1;
        var body = new StringBuilder("{\"command\":").Append(Json.Write(command));
        if (OnlineHost)
            body.Append(",\"state\":").Append(Json.Write(CaptureRoundState()));
        return body.Append('}').ToString();
    }

    /// <summary>The whole round as this host sees it, under the next state number.</summary>
    internal OnlineRound CaptureRoundState()
    {
        var actors = new OnlineActor[OnlineLobby.Seats];
        var coffee = new string[OnlineLobby.Seats];
        for (int seat = 0; seat < actors.Length; seat++)
        {
            var actor = teamFighters[seat]?.CaptureOnlineActor() ?? new OnlineActor();
            WriteOnlineScore(actor, seat);
            if (FindCoffeePlace(seat, out int table, out int chair))
                (actor.coffee_table, actor.coffee_seat) = (table, chair);
            actor.coffee_ack = receivedCoffeeInput[seat];
            actors[seat] = actor;
            coffee[seat] = seat == onlineSlot ? "" : OnlineCoffeeFor(seat);
        }
        return new OnlineRound
        {
            tick = onlineTick = NextTick(onlineTick),
            actors = actors,
            taken = TakenPickups(),
            coffee = coffee,
            your_coffee = "",
            coffee_tables = CaptureCoffeePatrons(),
            arcana = CaptureArcana(),
            vehicles = CaptureToros(),
            match_remaining = matchRemaining,
            death_feed = [.. recentDeaths],
            winner = result ? matchWinner : -1,
        };
    }

    /// <summary>
    /// The number of the next state. After the largest there is none to count on to, nor after a number that no host
    /// sends; the count starts again, which a server takes from a host that has just taken over.
    /// </summary>
    static int NextTick(int tick) => tick is >= 0 and < int.MaxValue ? tick + 1 : 1;

    /// <summary>
    /// The tick that a new host counts on from. One so high that the count would soon run out, or below zero, was no
    /// real host's: the count starts afresh, so that it does not end at the largest tick after the server has taken
    /// the new host's first states, and then stay below the one kept.
    /// </summary>
    static int HandedOverTick(int tick) => tick is >= 0 and <= LastHandedOverTick ? tick : 0;

    int[] TakenPickups()
    {
        var order = OnlinePickupOrder();
        var taken = new List<int>();
        for (int i = 0; i < order.Length; i++)
        {
            if (!order[i].SceneObject.Active)
                taken.Add(i);
        }
        return [.. taken];
    }

    /// <summary>The scene's own pickups, in the order that every device builds alike; drops have no place in it.</summary>
    WorkshopArmoryPickup[] OnlinePickupOrder() =>
        onlineScenePickups ??= [.. InSceneOrder(pickups.Where(pickup => !pickup.IsDrop))];

    /// <summary>Applies a lobby that the server accepted.</summary>
    internal void AcceptOnline(OnlineLobby lobby)
    {
        bool wasHost = OnlineHost;
        string? previousPhase = onlinePhase;

        KeepNamesShort(lobby);
        onlineLobby = lobby;
        lastOnlineReply = RealNow;
        lastReplyWarning = null;
        onlineCountdownAt = RealNow + lobby.remaining_ms * Milliseconds;
        onlinePhase = lobby.phase;
        ForgetFreedSeats(lobby);

        if (wasHost && !OnlineHost)
            LeaveHostRole();
        if (previousPhase is null || (previousPhase == OnlineLobby.Waiting && OnlineLive))
            StartOnlineStage();
        if (OnlineLive && !(wasHost && OnlineHost))
            ReadOnlineScores(lobby.state);
        if (onlinePhase == OnlineLobby.Running && !wasHost && OnlineHost)
            TakeOverHostRole(lobby.state);
        if (teamRoundActive && onlinePhase == OnlineLobby.Finished)
            FinishTeamMatch();
        if (!OnlineHost && lobby.state?.taken is { } taken)
            ShowTakenPickups(taken);
    }

    // Every name that the game draws or keeps from a lobby is at most a nickname's length, however long it came.
    static void KeepNamesShort(OnlineLobby lobby)
    {
        foreach (var seat in lobby.slots ?? [])
        {
            if (seat is not null)
                seat.nickname = FitName(seat.nickname);
        }
    }

    // A seat that is no player's has no commands left to act on; a player who takes it later starts afresh.
    void ForgetFreedSeats(OnlineLobby lobby)
    {
        for (int seat = 0; seat < OnlineLobby.Seats; seat++)
        {
            if (lobby.IsHuman(seat))
                continue;
            remoteLastAction[seat] = -1;
            receivedCoffeeInput[seat] = 0;
        }
    }

    void ShowTakenPickups(int[] taken)
    {
        var order = OnlinePickupOrder();
        var gone = new bool[order.Length];
        foreach (int index in taken)
        {
            if ((uint)index < order.Length)
                gone[index] = true;
        }
        for (int i = 0; i < order.Length; i++)
        {
            if (order[i].SceneObject.Active == gone[i])
                order[i].SceneObject.Active = !gone[i];
        }
    }

    /// <summary>(Re)starts the round for this device's seat: once for the warm-up, and again when it goes live.</summary>
    void StartOnlineStage()
    {
        if (!OwnSeatValid)
            return;
        OnlinePickupOrder();
        onlineTransition = true;
        TeamMode = true;
        EnsureTeamBots();
        int seed = onlineLobby?.seed ?? 0;
        tacticalRound = seed % TacticalSeeds + (OnlineLive ? 1 : 0);
        try
        {
            BeginRound(teamFighters[onlineSlot]!);
        }
        finally
        {
            onlineTransition = false;
        }
        foreach (var fighter in teamFighters)
            fighter?.Equip(ArmoryTool.Fists);
        Array.Fill(remoteLastAction, -1);
        if (!OnlineWarmup)
            return;
        for (int seat = 0; seat < teamFighters.Length; seat++)
        {
            if (seat != onlineSlot)
                teamFighters[seat]?.SceneObject.Active = false;
        }
        SetCursor(locked: true);
    }

    /// <summary>
    /// This device now simulates the round, from the last state that the old host sent: everyone is placed on it,
    /// the cars get their drivers back, and the mirrors of the old host's stones and tables go.
    /// </summary>
    void TakeOverHostRole(OnlineRound? state)
    {
        onlineTick = HandedOverTick(state?.tick ?? 0);
        EndOkey(resumeMovement: false, notify: false);
        ClearOnlineCoffee();
        ReadArcana([], 0);
        if (state?.AllActors is { } actors)
        {
            for (int seat = 0; seat < actors.Length; seat++)
            {
                teamFighters[seat]?.RenderOnline(actors[seat], 1, snap: true, coffeeTable: null);
                receivedCoffeeInput[seat] = actors[seat].coffee_ack;
            }
        }
        foreach (var fighter in teamFighters)
            fighter?.EnableOnlineSimulation();
        foreach (var fighter in teamFighters)
        {
            if (fighter is not { DrivenToros: >= 0 })
                continue;
            if (CarOf(fighter) is { Driver: null } car && fighter.Alive)
                car.Board(fighter);
            else
                fighter.StepOutOfToros();
        }
    }

    /// <summary>Another device runs the round now: what only the host keeps goes, and is shown from its states.</summary>
    void LeaveHostRole()
    {
        EndOkey(resumeMovement: false, notify: false);
        ClearOnlineCoffee();
        ClearArcana();
        foreach (var (_, bot) in teamBots)
            bot.Shots.Cancel();
        dayiShots.Cancel();
        beaverShots.Cancel();
        foreach (var car in toros)
            car.ForgetDriver();
    }
}
