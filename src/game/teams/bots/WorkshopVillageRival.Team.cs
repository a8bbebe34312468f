namespace Velmora.Workshop;

// A team bot's decision in each frame of a round: the first step that takes control ends it in one fighter step.
public sealed partial class WorkshopVillageRival
{
    const float CloseRange = 2.7f;
    const float AbilityRange = 14;
    const float HurtSeconds = 2.2f;
    const float WoundedHealth = 54;

    // Each bot of a side senses on a rhythm of its own, so that they do not all cast their rays in one frame.
    const float SenseSeconds = 0.13f;
    const float SenseSpread = 0.013f;
    const float FirstSenseSpread = 0.021f;
    const float ScanSpread = 0.89f;
    const float LootDelaySpread = 0.09f;
    const float ScoutLootDelay = 0.52f;
    const float SentryLootDelay = 2.65f;
    const float FlankerLootDelay = 3.7f;
    const float SupportLootDelay = 0.13f;

    /// <summary>A fighter already in view is preferred over one this much nearer, in metres.</summary>
    const float SeenBias = 2.5f;

    const float RegroupSeconds = 7.2f;
    const float RegroupSpread = 0.32f;
    const float RegroupWait = 1.4f;
    const float FlankSeconds = 8.5f;
    const float FlankSpread = 0.37f;
    const float FlankWait = 0.55f;
    const float ChooseSeconds = 0.52f;
    const float ChooseSpread = 0.105f;

    const float SentrySeconds = 76;
    const float NearContact = 7.5f;
    const float SentryWait = 2.7f;
    const float SentryWaitSpread = 0.28f;
    const float CoverWait = 1.65f;
    const float AdvanceWait = 0.55f;

    const float StoneSpeed = 3.6f;
    const float StoneStillSquared = 0.0025f;
    const float ScoutSearchSpeed = 5.187f;
    const float SearchSpeed = 4.212f;
    const float SearchStillSquared = 0.0025f;

    // A search that has not got on for this long gives up the enemy watched, so that the next look chooses afresh: a
    // fighter who stands in the way would otherwise hold the bot against him for good, out of reach of the one behind.
    const float SearchStallSeconds = 2;
    const float SearchStallSquared = 0.4f * 0.4f;

    /// <summary>The Support keeps looting until it has this many weapons.</summary>
    const int SupportWeapons = 2;

    WorkshopVillageTeamPlan? team;
    WorkshopVillageTeamPlan.Station? station;
    WorkshopVillageTeamPlan.Station? previousStation;
    WorkshopVillageBotOrder stationOrder;
    WorkshopArmoryFighter? seen;
    Vector3 observed;
    Vector3 stallSample;
    Vector3 searchSample;
    float senseIn;
    float chooseIn;
    float flankIn;
    float regroupIn;

    /// <summary>The plan clock's time from which the bot may go looting.</summary>
    float keepOpeningLoot;

    float lastHealth;
    float hurtFor;
    float stationUntil;
    float stationArrival;
    float stationStallIn;
    float searchStallIn;

    /// <summary>Spreads the bots' timers and the phase of their sweeping look.</summary>
    float scanOffset;

    float waitFor;

    public WorkshopVillageBotRole Role { get; private set; }
    public WorkshopVillageLane Lane { get; private set; }
    public WorkshopVillageBotOrder Order { get; private set; }
    public int HoldsReached { get; private set; }
    public int FlanksStarted { get; private set; }
    public int FlanksReached { get; private set; }
    public int RegroupsStarted { get; private set; }
    public string? StationName => station?.Name;

    /// <summary>Whether a round's plan guides the brain; a living bot without one has to be reset before it plays.</summary>
    public bool HasPlan => team is not null;

    /// <summary>Readies the brain for a round, or for its fighter's return after a death.</summary>
    /// <param name="patrolStart">Any number: it is wrapped onto the patrol points.</param>
    /// <param name="member">The bot's place 0..7 in its side.</param>
    public void ResetTactics(
        WorkshopVillageTeamPlan plan,
        WorkshopVillageBotRole role,
        WorkshopVillageLane lane,
        int patrolStart,
        int member
    )
    {
        (Role, Lane) = (role, lane);
        float lootDelay = LootDelaySpread * member + LootDelay(role);
        keepOpeningLoot = lootDelay;
        Reset(patrolStart, lootDelay);
        team = plan;
        station = previousStation = null;
        seen = null;
        jumpAfter = regroupIn = chooseIn = flankIn = 0;
        Order = WorkshopVillageBotOrder.Advance;
        stationArrival = -1;
        HoldsReached = FlanksStarted = FlanksReached = RegroupsStarted = 0;
        senseIn = FirstSenseSpread * member;
        scanOffset = ScanSpread * member;
        lastHealth = WorkshopArmoryFighter.MaxHealth;
        hurtFor = 0;
    }

    /// <summary>Lets go of the station and the pickup claimed, and forgets the enemy and the plan.</summary>
    public void StopTactics(WorkshopArmoryFighter actor)
    {
        DropStation(actor);
        ReleaseLoot(actor, team);
        seen = null;
        team = null;
    }

    /// <summary>One frame of a team bot.</summary>
    /// <param name="roster">The round's 16 fighters by slot.</param>
    /// <param name="firstEnemy">The slot of the other side's first fighter.</param>
    /// <param name="active">The round has no result yet.</param>
    public void TickTeam(
        WorkshopArmoryFighter actor,
        IReadOnlyList<WorkshopArmoryFighter?> roster,
        int firstEnemy,
        int enemyCount,
        float dt,
        bool active
    )
    {
        // Without a plan there is nothing to decide by; the arena gives the brain one again.
        if (!active || !actor.Alive || team is null)
        {
            StopTactics(actor);
            StepIdle(actor, dt);
            return;
        }
        CountDown(dt);
        NoteHurt(actor, dt);
        if (senseIn <= 0)
        {
            senseIn = SenseSeconds + SenseSpread * scanOffset;
            Sense(actor, roster, firstEnemy, enemyCount);
        }
        var view = LookOut(actor);
        SelectUsableWeapon(actor);
        if (view.Sees)
            actor.UseSignatureGearForBot(view.Distance);
        actor.TryUseSignatureAbility(view.Sees && view.Distance <= AbilityRange, bot: true);
        bool reload = NeedsReload(actor, view.Sees);
        ConsiderRegroup(actor, view, reload);
        if (reload)
            actor.RequestReload();

        if (TickHeldStation(actor, view, dt))
            return;
        if (view.Close)
        {
            if (Engage(actor, crouch: false, dt))
                return;
        }
        else if (TryStone(actor, dt) || TryLootNow(actor, view, dt) || TryFlank(actor, view, dt))
            return;
        if (view.Sees && Engage(actor, crouch: Role == WorkshopVillageBotRole.Sentry, dt))
            return;
        windup = 0;
        if (!view.Close && TryChooseStation(actor, view, dt))
            return;
        MoveOn(actor, view, dt);
    }

    /// <summary>Seconds into a round before a bot of the role may go looting.</summary>
    static float LootDelay(WorkshopVillageBotRole role) =>
        role switch
        {
            WorkshopVillageBotRole.Scout => ScoutLootDelay,
            WorkshopVillageBotRole.Sentry => SentryLootDelay,
            WorkshopVillageBotRole.Flanker => FlankerLootDelay,
            _ => SupportLootDelay,
        };

    /// <summary>A gun needs loading when it is empty, or when no enemy is in sight and it runs low.</summary>
    static bool NeedsReload(WorkshopArmoryFighter actor, bool sees)
    {
        var weapon = actor.Weapon;
        if (weapon.Melee || actor.Reserve(actor.Slot) < 1)
            return false;
        int loaded = actor.Magazine(actor.Slot);

        // A full gun has no room for a round, however few it holds.
        if (loaded >= weapon.Capacity)
            return false;
        return loaded == 0 || (!sees && loaded <= Math.Max(1, weapon.Capacity / 4));
    }

    void CountDown(float dt)
    {
        cooldown -= dt;
        reacquire -= dt;
        repath -= dt;
        senseIn -= dt;
        chooseIn -= dt;
        flankIn -= dt;
        regroupIn -= dt;
    }

    void NoteHurt(WorkshopArmoryFighter actor, float dt)
    {
        hurtFor = actor.Health < lastHealth ? HurtSeconds : MathF.Max(0, hurtFor - dt);
        lastHealth = actor.Health;
    }

    /// <summary>Picks the nearest enemy in sight, keeping the one already watched unless another is much nearer.</summary>
    void Sense(WorkshopArmoryFighter actor, IReadOnlyList<WorkshopArmoryFighter?> roster, int first, int count)
    {
        WorkshopArmoryFighter? winner = null;
        float best = float.PositiveInfinity;
        int last = Math.Min(first + count, roster.Count);
        for (int slot = Math.Max(0, first); slot < last; slot++)
        {
            if (roster[slot] is not { Alive: true, CoffeeProtected: false } enemy)
                continue;
            bool alerted = enemy == seen || hurtFor > 0;
            if (!team!.CanSee(actor, enemy, alerted))
                continue;
            team.Report(enemy);
            float rank = Vector3.Distance(actor.Transform.Position, enemy.Transform.Position);
            if (enemy == seen)
                rank -= SeenBias;
            if (rank < best)
                (winner, best) = (enemy, rank);
        }
        if (winner != seen)
            windup = 0;
        seen = winner;
        if (winner is not null)
            observed = winner.Transform.Position;
    }

    Outlook LookOut(WorkshopArmoryFighter actor)
    {
        var position = actor.Transform.Position;
        bool sees = seen is { Alive: true };
        Vector3 focus;
        bool contact = sees;
        if (sees)
            focus = observed;
        else
            contact = team!.TryRecall(position, out focus);
        var toward = Planar(focus - position);
        float distance = contact ? toward.Length() : float.PositiveInfinity;
        return new Outlook(sees, contact, focus, toward.Normalized, distance);
    }

    void ConsiderRegroup(WorkshopArmoryFighter actor, in Outlook view, bool reload)
    {
        bool wounded = actor.Health < WoundedHealth && hurtFor > 0;
        if (view.Close || regroupIn > 0 || !(reload || wounded))
            return;
        regroupIn = RegroupSeconds + RegroupSpread * scanOffset;
        if (TryStation(actor, WorkshopVillageBotOrder.Regroup, view.Focus, view.Contact, RegroupWait))
            RegroupsStarted++;
    }

    bool TryStone(WorkshopArmoryFighter actor, float dt)
    {
        if (!actor.TryFindUsefulStone(out var stone))
            return false;
        var move = Follow(actor.Transform.Position, stone, StoneSpeed);
        if (move.LengthSquared() <= StoneStillSquared)
            return false;
        Step(actor, move, move, crouch: false, dt);
        return true;
    }

    bool TryLootNow(WorkshopArmoryFighter actor, in Outlook view, float dt)
    {
        bool wantsMore = Role == WorkshopVillageBotRole.Support && !view.Sees && weaponsFound < SupportWeapons;
        bool wantLoot = team!.Time >= keepOpeningLoot && (actor.Slot == ArmoryTool.Fists || wantsMore);
        return (goal is not null || (wantLoot && reacquire <= 0)) && TryLoot(actor, dt);
    }

    bool TryFlank(WorkshopArmoryFighter actor, in Outlook view, float dt)
    {
        if (!view.Contact || Role != WorkshopVillageBotRole.Flanker || flankIn > 0 || chooseIn > 0)
            return false;
        flankIn = FlankSeconds + FlankSpread * scanOffset;
        if (!TryStation(actor, WorkshopVillageBotOrder.Flank, view.Focus, contact: true, FlankWait))
            return false;
        FlanksStarted++;
        return TickStation(actor, view.Direction, view.Sees, dt);
    }

    bool TryChooseStation(WorkshopArmoryFighter actor, in Outlook view, float dt)
    {
        if (chooseIn > 0)
            return false;
        chooseIn = ChooseSeconds + ChooseSpread * scanOffset;
        bool hold =
            Role == WorkshopVillageBotRole.Sentry
            && team!.Time < SentrySeconds
            && !(view.Contact && view.Distance <= NearContact);
        bool cover =
            view.Contact
            && !view.Sees
            && view.Distance > NearContact
            && Role == WorkshopVillageBotRole.Support
            && !actor.Weapon.Melee;
        if (!hold && !cover && view.Contact)
            return false;
        var order = hold || cover ? WorkshopVillageBotOrder.Hold : WorkshopVillageBotOrder.Advance;
        float wait =
            hold ? SentryWait + SentryWaitSpread * scanOffset
            : cover ? CoverWait
            : AdvanceWait;
        return TryStation(actor, order, view.Focus, view.Contact, wait)
            && TickStation(actor, view.Direction, view.Sees, dt);
    }

    /// <summary>Searches the contact, or roams along the patrol; this step always moves the fighter.</summary>
    void MoveOn(WorkshopArmoryFighter actor, in Outlook view, float dt)
    {
        var position = actor.Transform.Position;
        Vector3 move;
        Vector3 facing;
        if (view.Contact)
        {
            if (SearchStalled(position))
            {
                seen = null;
                senseIn = 0;
                ClearPath();
            }
            Order = WorkshopVillageBotOrder.Search;
            float speed = Role == WorkshopVillageBotRole.Scout ? ScoutSearchSpeed : SearchSpeed;
            move = Follow(position, view.Focus, speed);
            facing = move.LengthSquared() > SearchStillSquared ? move : Sweep(view.Direction);
        }
        else
        {
            Order = WorkshopVillageBotOrder.Advance;
            move = Roam(actor, team, onPatrol: true, seekLoot: false);
            facing = move.LengthSquared() > StandingStillSquared ? move : Sweep(team!.Forward);
        }
        Step(actor, move, facing, crouch: false, dt);
    }

    /// <summary>Whether the search has gone on for a while without getting anywhere; a new search starts the count.</summary>
    bool SearchStalled(Vector3 position)
    {
        float now = team!.Time;
        bool searching = Order == WorkshopVillageBotOrder.Search;
        if (searching && now < searchStallIn)
            return false;
        bool stalled = searching && Planar(position - searchSample).LengthSquared() <= SearchStallSquared;
        searchSample = position;
        searchStallIn = now + SearchStallSeconds;
        return stalled;
    }

    static void StepIdle(WorkshopArmoryFighter actor, float dt) =>
        actor.Step(
            Vector3.Zero,
            Vector3.Zero,
            jump: false,
            crouch: false,
            aiming: false,
            attack: false,
            actor.Center,
            pitch: 0,
            dt
        );
}
