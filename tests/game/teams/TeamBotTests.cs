/*
 * Drives the brain of a village bot frame by frame in a small built village and checks the orders,
 * stations, pickups and fights that come out of it. Most tests take over a `BotVillage`, wrap it
 * in the nested `Round`, which seats one settler and one forest fighter and builds the settlers'
 * plan, and then switch between running time and asserting. Markers and pickups have to be there
 * before `Round` is built, since its constructor reads the stations once. The plan's clock moves
 * only when it is advanced, so each frame callback does that before it ticks a brain. Two tests
 * let both sides think and tick two brains themselves.
 */
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopVillageBotOrder;
using static Velmora.Workshop.WorkshopVillageBotRole;
using Kind = Velmora.Workshop.WorkshopVillagePointKind;

namespace Velmora.Tests;

public sealed class TeamBotTests
{
    /// <summary>
    /// The roster has sixteen seats. A brain is handed the first seat of its opponents and the
    /// count 8, so a settler is ticked with seats 8 to 15 and a forest bot with seats 0 to 7.
    /// </summary>
    const int SettlerSlot = 0;
    const int ForestSlot = 8;

    /// <summary>
    /// About 32 m from the origin (the root of 20² + 25²) and behind a bot that looks along +Z.
    /// That is beyond the 29 m that sight reaches, so the enemy stays out of a test until it is
    /// moved.
    /// </summary>
    static readonly Vector3 FarBehind = new(20, 0, -25);

    [Fact]
    public void A_living_bot_without_a_plan_stands_idle_until_it_is_given_one()
    {
        using var village = new BotVillage().TakeOver();
        var round = new Round(village);
        BotVillage.Stand(round.Bot, Vector3.Zero);
        var brain = new WorkshopVillageRival(null, [new(0, 0, 5)], village.Pickups);

        // The brain already has a patrol point 5 m ahead, so standing still here shows that the
        // missing plan, and not the lack of a goal, holds the bot back.
        round.Run(0.5f, brain);
        Assert.False(brain.HasPlan);
        Assert.InRange(round.Bot.Transform.Position.Flat.Length(), 0, 0.02f);

        brain.ResetTactics(round.Settlers, Scout, WorkshopVillageLane.Center, patrolStart: 0, member: 0);
        Assert.True(brain.HasPlan);
        round.Run(1.5f, brain);
        Assert.True(round.Bot.Transform.Position.Z > 2);
    }

    /// <summary>
    /// The two ways to lose a plan differ in the tick: a fallen bot is still ticked with `active`
    /// true, while the end of a round is `active` false for a living one. A claim left behind by a
    /// living bot would keep the pickup from the others.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bot_that_falls_or_whose_round_ends_lets_go_of_its_station_and_its_pickup_and_stands_idle(bool falls)
    {
        using var village = new BotVillage(level =>
        {
            BotVillage.Marker("Nokta", Kind.Hold, new(0, 0, 6));
            level.Pickup(ArmoryTool.Kurek, new(-6, 0, 0));
        }).TakeOver();
        var round = new Round(village);
        var station = round.Stations[0];
        var pickup = village.Pickups[0];

        var brain = round.Brain(Sentry);
        round.Run(0.3f, brain);
        Assert.Equal(("Nokta", Hold), (brain.StationName, brain.Order));
        Assert.Same(round.Bot, station.Occupant);
        End(brain);
        Assert.Null(brain.StationName);
        Assert.Null(station.Occupant);

        // The second brain works on the same plan, whose clock has already run 1.1 s: 0.3 s before
        // `End` and 0.8 s within it. `Brain` puts the bot back on its feet if it fell.
        brain = round.Brain(Scout);
        round.Run(0.7f, brain);
        Assert.Equal(Loot, brain.Order);
        // Asked on behalf of the forest fighter, because a claimed pickup still counts as
        // available to the one who claimed it.
        Assert.False(round.Settlers.Available(pickup, village.Forest));
        End(brain);
        Assert.True(round.Settlers.Available(pickup, village.Forest));

        void End(WorkshopVillageRival brain)
        {
            if (falls)
                round.Bot.Hit(100, round.Bot.Center, Vector3.Forward);
            // The half second lets the plan go and a walking bot come to rest before its position
            // is taken. The next 0.3 s then show whether a living bot stays there to within 1 cm.
            round.Run(0.5f, brain, active: falls);
            Assert.False(brain.HasPlan);
            var at = round.Bot.Transform.Position;
            round.Run(0.3f, brain, active: falls);
            if (!falls)
                Assert.InRange(Vector3.Distance(at, round.Bot.Transform.Position), 0, 0.01f);
        }
    }

    /// <summary>
    /// The rows lie on both sides of the limit, which depends on the gun: one round in `TekKirma`
    /// counts as full, while two in `Pompali8`, which holds eight, are already low. The reserve of
    /// 10 gives the reload something to draw on.
    /// </summary>
    [Theory]
    [InlineData(ArmoryTool.TekKirma, 1, false)]
    [InlineData(ArmoryTool.Pompali8, 8, false)]
    [InlineData(ArmoryTool.Pompali8, 2, true)]
    [InlineData(ArmoryTool.Pompali8, 0, true)]
    public void A_bot_out_of_sight_reloads_a_gun_running_low_and_falls_back_to_do_it_but_never_for_a_full_one(
        ArmoryTool gun,
        int loaded,
        bool reloads
    )
    {
        using var village = new BotVillage(_ => BotVillage.Marker("Nokta", Kind.Regroup, new(0, 0, -5))).TakeOver();
        var round = new Round(village);
        var brain = round.Brain(Support);
        BotVillage.Arm(round.Bot, gun, loaded, reserve: 10);

        round.Run(0.1f, brain);
        Assert.Equal(reloads, round.Bot.Reloading);
        // The only marker is a `Regroup` point 5 m behind the bot, so holding that station means
        // that it falls back. A bot with a full gun has no reason to take it and keeps a null
        // station.
        Assert.Equal(reloads ? 1 : 0, brain.RegroupsStarted);
        Assert.Equal(reloads ? "Nokta" : null, brain.StationName);
    }

    [Fact]
    public void A_bot_with_a_gun_fights_an_enemy_in_reach_from_where_it_stands()
    {
        using var village = new BotVillage().TakeOver();
        var round = new Round(village);
        var brain = round.Brain(Scout);
        BotVillage.Arm(round.Bot, ArmoryTool.Pompali8, magazine: 8, reserve: 0);
        BotVillage.Stand(round.Enemy, new(0, 0, 8), yaw: 180);

        round.Run(1.5f, brain);
        Assert.Equal(Engage, brain.Order);
        Assert.InRange(round.Bot.Transform.Position.Flat.Length(), 0, 0.02f);
        // One to three of the eight rounds are gone after 1.5 s. With a reserve of 0 no reload can
        // fill the magazine again and hide a shot.
        Assert.InRange(round.Bot.Magazine(ArmoryTool.Pompali8), 5, 7);
    }

    [Fact]
    public void A_bot_with_bare_hands_walks_up_to_an_enemy_in_sight_and_strikes()
    {
        using var village = new BotVillage().TakeOver();
        var round = new Round(village);
        var brain = round.Brain(Flanker);
        BotVillage.Stand(round.Enemy, new(0, 0, 6), yaw: 180);

        // At 6 m the enemy is in sight but out of reach of bare hands, so the order is `Search` at
        // first and turns into `Engage` only on the way there.
        round.Run(0.3f, brain);
        Assert.Equal(Search, brain.Order);
        village.Game.Host.MakeCurrent();
        // Single frames let the loop stop on the very frame of the first blow, so that the
        // distance below is the one at which it landed. The 4 s limit turns a bot that never
        // strikes into a failure instead of an endless loop.
        for (float t = 0; round.Enemy.Health == 100; t += BotVillage.Frame)
        {
            Assert.True(t < 4, "No blow landed");
            round.Run(BotVillage.Frame, brain);
        }
        Assert.Equal(Engage, brain.Order);
        Assert.InRange(Vector3.Distance(round.Bot.Transform.Position, round.Enemy.Transform.Position), 0.5f, 1.2f);
    }

    [Fact]
    public void A_bot_with_bare_hands_goes_looting_once_the_plan_clock_reaches_its_loot_delay()
    {
        using var village = new BotVillage(level => level.Pickup(ArmoryTool.Kazma, new(4, 0, 0))).TakeOver();
        var round = new Round(village);
        var brain = round.Brain(Sentry, member: 1);

        // The plan's clock starts at zero with the round, so the two runs end at 2.7 s and 2.8 s,
        // one on each side of the loot delay of a sentry who is member 1.
        round.Run(2.7f, brain);
        Assert.NotEqual(Loot, brain.Order);
        round.Run(0.1f, brain);
        Assert.Equal(Loot, brain.Order);
        // Two more seconds cover the 4 m to the pickup. Taking it puts it into the bot's hands at
        // once, which the slot shows, and counts as one weapon found.
        round.Run(2, brain);
        Assert.Equal(ArmoryTool.Kazma, round.Bot.Slot);
        Assert.Equal(1, brain.WeaponsFound);
    }

    [Fact]
    public void A_sentry_crouches_at_a_hold_in_the_first_76_s_and_advances_after()
    {
        using var village = new BotVillage(_ =>
        {
            BotVillage.Marker("Nokta siper", Kind.Hold, new(0, 0, 5));
            BotVillage.Marker("Nokta yol", Kind.Transit, new(4, 0, 12));
        }).TakeOver();
        var round = new Round(village);
        var brain = round.Brain(Sentry);

        round.Run(2.5f, brain);
        Assert.Equal(("Nokta siper", Hold, 1), (brain.StationName, brain.Order, brain.HoldsReached));
        Assert.True(round.Bot.IsCrouching);

        // Only the plan's clock jumps, to 82.5 s and so past the 76 s; the bot itself has lived
        // through 2.5 s. The change of order need not come on the next frame, hence the wait of up
        // to 5 s.
        round.Settlers.AdvanceClock(80);
        for (float t = 0; brain.StationName != "Nokta yol"; t += BotVillage.Frame)
        {
            Assert.True(t < 5, "The sentry stays at its hold");
            round.Run(BotVillage.Frame, brain);
        }
        Assert.Equal(Advance, brain.Order);
    }

    [Fact]
    public void A_support_with_a_gun_takes_cover_at_a_hold_from_a_contact_out_of_sight_and_waits_there_1_65_s()
    {
        using var village = new BotVillage(_ => BotVillage.Marker("Nokta siper", Kind.Hold, new(-4, 0, 3))).TakeOver();
        var round = new Round(village);
        var brain = round.Brain(Support);
        BotVillage.Arm(round.Bot, ArmoryTool.Pompali8, magazine: 8, reserve: 8);
        // The enemy starts 10 m behind the bot's back, so the support learns of it through the
        // reports in the loop and not by its own eyes.
        BotVillage.Stand(round.Enemy, new(0, 0, -10));

        float arrived = float.NaN;
        float left = float.NaN;
        for (float t = 0; float.IsNaN(left); t += BotVillage.Frame)
        {
            Assert.True(t < 6, "The support never left its cover");
            // Reported anew on each frame, because a contact is forgotten after 5.2 s and the loop
            // may run for 6 s.
            round.Settlers.Report(round.Enemy);
            round.Run(BotVillage.Frame, brain);
            // Arrival is the frame on which the first hold is counted, and leaving is the first
            // later frame without a station. The difference is the stay, which may be off by 0.03
            // s, just under two frames of 1/60 s.
            if (float.IsNaN(arrived) && brain.HoldsReached == 1)
                arrived = t;
            else if (!float.IsNaN(arrived) && brain.StationName is null)
                left = t;
            if (float.IsNaN(arrived))
                Assert.Equal(("Nokta siper", Hold), (brain.StationName, brain.Order));
        }
        Assert.Equal(1.65f, left - arrived, 0.03f);
    }

    [Fact]
    public void A_bot_stuck_on_its_way_drops_the_station_and_takes_another_next()
    {
        using var village = new BotVillage(_ =>
        {
            BotVillage.Marker("Nokta 1", Kind.Transit, new(0, 0, 12));
            BotVillage.Marker("Nokta 2", Kind.Transit, new(-8, 0, 8));
        }).TakeOver();
        var round = new Round(village);
        var brain = round.Brain(Scout);
        // The wall goes up only after the stations have been read, so the bot still picks the
        // marker behind it. Its centre is 0.2 m beyond the bot's radius and it is 0.1 m thick,
        // which leaves a gap of 0.15 m. Without the sync the first frame might not yet meet it.
        village.Block("Sonradan duvar", new(0, 1, round.Bot.Motor.Radius + 0.2f), new(3, 2, 0.1f));
        Physics.Sync();

        round.Run(0.1f, brain);
        Assert.Equal("Nokta 1", brain.StationName);
        round.Run(1.6f, brain);
        Assert.Equal("Nokta 2", brain.StationName);
        // A Z below 0.4 m shows that the wall did stop the bot and that it changed stations
        // because it was stuck, not because it had arrived.
        Assert.True(round.Bot.Transform.Position.Z < 0.4f);
    }

    [Fact]
    public void Without_stations_or_contact_a_bot_walks_its_patrol_and_then_looks_ahead_with_a_sweep()
    {
        using var village = new BotVillage().TakeOver();
        var round = new Round(village);
        var patrol = new[] { new Vector3(-4, 0, 3) };
        var brain = new WorkshopVillageRival(null, patrol, village.Pickups);
        // A patrol start below zero is allowed. With a single point, -7 has to lead to index 0.
        brain.ResetTactics(round.Settlers, Support, WorkshopVillageLane.West, patrolStart: -7, member: 3);

        round.Run(2.5f, brain);
        Assert.InRange(Vector3.Distance(round.Bot.Transform.Position.Flat, patrol[0]), 0, 0.3f);
        Assert.Equal(Advance, brain.Order);
        float least = float.PositiveInfinity;
        float most = float.NegativeInfinity;
        // Sixty samples, 0.1 s apart, cover 6 s of the sweep. Its ends have to lie between 10 and
        // 26 degrees on either side of straight ahead, so a bot that stares ahead or turns to one
        // side only fails.
        for (int i = 0; i < 60; i++)
        {
            round.Run(0.1f, brain);
            float yaw = round.Bot.Transform.Forward.Yaw;
            (least, most) = (MathF.Min(least, yaw), MathF.Max(most, yaw));
        }
        Assert.InRange(least, -26, -10);
        Assert.InRange(most, 10, 26);
    }

    [Fact]
    public void Bots_allocate_nothing_as_they_look_out_choose_stations_loot_and_patrol()
    {
        // A wall across the village keeps the two apart, so that every sight line is tested and none is clear.
        using var village = new BotVillage(level =>
        {
            level.Block("Ayıran duvar", new(0, 1.5f, -12), new(60, 3, 0.4f));
            BotVillage.Marker("Nokta 1", Kind.Transit, new(0, 0, 9));
            BotVillage.Marker("Nokta 2", Kind.Transit, new(6, 0, 16));
            BotVillage.Marker("Nokta 3", Kind.Hold, new(-5, 0, 8));
            level.Pickup(ArmoryTool.Kazma, new(3, 0, 4));
            level.Pickup(ArmoryTool.Pompali8, new(-3, 0, 6));
            level.Pickup(ArmoryTool.Orak, new(4, 0, -20));
        }).TakeOver();
        var round = new Round(village);
        var brain = round.Brain(Scout);
        // This brain has no plan and is run through `Tick`, the other one through `TickTeam`, so
        // both ways of driving a bot are measured in the same frame.
        var rival = new WorkshopVillageRival(null, [new(8, 0, -20), new(-8, 0, -22)], village.Pickups);
        rival.Reset(0, 0);
        BotVillage.Stand(round.Enemy, new(0, 0, -16), yaw: 180);
        int allocatingFrames = 0;
        // The runtime's counter for this thread only grows, so a rise between the two readings
        // means that something in the frame allocated. It counts frames and not bytes, which keeps
        // one large allocation from looking like a habit.
        void Tick(float dt)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round.Settlers.AdvanceClock(dt);
            brain.TickTeam(round.Bot, round.Roster, ForestSlot, 8, dt, active: true);
            rival.Tick(round.Enemy, round.Bot, dt, active: true, teaPause: false);
            if (GC.GetAllocatedBytesForCurrentThread() > before)
                allocatingFrames++;
        }

        // The first second is played and its count thrown away, so that what is allocated once at
        // the start does not weigh on the 8 s that are measured.
        village.Run(1, Tick);
        allocatingFrames = 0;
        village.Run(8, Tick);

        // The fighters' footfalls and, on a busy machine, the runtime's own work allocate now and then; a brain
        // that allocated in its frames would do so in most of these 480.
        Assert.InRange(allocatingFrames, 0, 4);
        // Both bots have to have found a weapon, which proves that the measured frames held real
        // work and not two idle brains.
        Assert.True(round.Enemy.Owns(ArmoryTool.Orak));
        Assert.Equal(1, brain.WeaponsFound);
    }

    [Fact]
    public void Two_bots_of_either_side_go_for_loot_flank_search_for_each_other_and_fight()
    {
        using var village = new BotVillage(level =>
        {
            foreach (var (index, lane) in Enum.GetValues<WorkshopVillageLane>().Index())
            {
                // Each lane gets its own column of markers, 10 m apart: x is -10 for index 0, 0
                // for index 1 and 10 for index 2.
                float x = -10 + 10 * index;
                BotVillage.Marker($"Nokta {lane} geçit 1", Kind.Transit, new(x, 0, 6), lane);
                BotVillage.Marker($"Nokta {lane} geçit 2", Kind.Transit, new(x, 0, 14), lane, yaw: 180);
                BotVillage.Marker($"Nokta {lane} siper", Kind.Hold, new(x + 3, 0, 10), lane);
                BotVillage.Marker($"Nokta {lane} sığınak", Kind.Regroup, new(x - 3, 0, 2), lane, yaw: 180);
            }
            level.Pickup(ArmoryTool.Kazma, new(2, 0, 1));
            level.Pickup(ArmoryTool.Orak, new(-2, 0, 19));
        }).TakeOver();
        var stations = WorkshopVillageTeamPlan.ReadStations(WorkshopArmoryArena.VillageScene);
        var (settlerStart, forestStart) = (Vector3.Zero, new Vector3(0, 0, 20));
        // Both plans share one array of stations, so a station taken by one side is taken for the
        // other as well. The starts are swapped, which turns "ahead" round for the forest.
        WorkshopVillageTeamPlan[] plans =
        [
            new(stations, settlerStart, forestStart),
            new(stations, forestStart, settlerStart),
        ];
        var roster = new WorkshopArmoryFighter?[16];
        (roster[SettlerSlot], roster[ForestSlot]) = (village.Settler, village.Forest);
        BotVillage.Stand(village.Settler, settlerStart);
        BotVillage.Stand(village.Forest, forestStart, yaw: 180);
        var brains = new[] { new WorkshopVillageRival(null, [], village.Pickups), new(null, [], village.Pickups) };
        brains[0].ResetTactics(plans[0], Flanker, WorkshopVillageLane.Center, patrolStart: 0, member: 2);
        brains[1].ResetTactics(plans[1], Scout, WorkshopVillageLane.West, patrolStart: 4, member: 5);

        var orders = new HashSet<WorkshopVillageBotOrder>();
        var held = new HashSet<string>();
        village.Game.Host.MakeCurrent();
        for (float t = 0; village.Settler.Health == 100 && village.Forest.Health == 100; t += BotVillage.Frame)
        {
            Assert.True(t < 30, "Nobody was hurt");
            // Both clocks move before either brain ticks, so the two sides decide at the same plan
            // time. The outer loop goes by single frames, because `Order` shows only the present
            // order and a short one would otherwise be missed.
            village.Run(
                BotVillage.Frame,
                dt =>
                {
                    plans[0].AdvanceClock(dt);
                    plans[1].AdvanceClock(dt);
                    brains[0].TickTeam(village.Settler, roster, ForestSlot, 8, dt, active: true);
                    brains[1].TickTeam(village.Forest, roster, SettlerSlot, 8, dt, active: true);
                }
            );
            foreach (var brain in brains)
            {
                orders.Add(brain.Order);
                if (brain.StationName is { } name)
                    held.Add(name);
            }
        }
        // The orders seen may include others; the four named here have to be among them, whichever
        // of the two bots followed them.
        Assert.Superset(new HashSet<WorkshopVillageBotOrder> { Loot, Flank, Search, Engage }, orders);
        Assert.NotEmpty(held);
    }

    /// <summary>A round of two: the Dayı as the settlers' bot at the origin and Kunduz far behind him.</summary>
    sealed class Round
    {
        readonly WorkshopArmoryFighter?[] roster = new WorkshopArmoryFighter?[16];
        readonly BotVillage village;

        /// <summary>
        /// Reads the stations from the scene as it is now, so the village must have its markers and
        /// be taken over beforehand. The plan leads from the origin to (0, 0, 40), which makes +Z
        /// the way ahead.
        /// </summary>
        public Round(BotVillage village)
        {
            this.village = village;
            Stations = WorkshopVillageTeamPlan.ReadStations(WorkshopArmoryArena.VillageScene);
            Settlers = new(Stations, Vector3.Zero, new(0, 0, 40));
            (roster[SettlerSlot], roster[ForestSlot]) = (village.Settler, village.Forest);
            BotVillage.Stand(Bot, Vector3.Zero);
            BotVillage.Stand(Enemy, FarBehind);
        }

        public WorkshopVillageTeamPlan.Station[] Stations { get; }
        public WorkshopVillageTeamPlan Settlers { get; }
        public WorkshopArmoryFighter Bot => village.Settler;
        public WorkshopArmoryFighter Enemy => village.Forest;
        public IReadOnlyList<WorkshopArmoryFighter?> Roster => roster;

        /// <summary>
        /// The new brain has no patrol points, so the bot moves only for stations, loot and
        /// contacts. A bot that has fallen is stood up at the origin first, which lets one test use
        /// several brains in turn on the same plan and clock.
        /// </summary>
        public WorkshopVillageRival Brain(WorkshopVillageBotRole role, int member = 0)
        {
            if (!Bot.Alive)
                BotVillage.Stand(Bot, Vector3.Zero);
            var brain = new WorkshopVillageRival(null, [], village.Pickups);
            brain.ResetTactics(Settlers, role, WorkshopVillageLane.Center, patrolStart: 0, member);
            return brain;
        }

        /// <summary>
        /// The clock goes first, so the brain decides by the time of this frame, and it runs on
        /// even with `active` false. The enemy is stepped last and without any input: it is
        /// simulated but does nothing of its own accord.
        /// </summary>
        public void Run(float seconds, WorkshopVillageRival brain, bool active = true) =>
            village.Run(
                seconds,
                dt =>
                {
                    Settlers.AdvanceClock(dt);
                    brain.TickTeam(Bot, roster, ForestSlot, 8, dt, active);
                    Enemy.Step(Vector3.Zero, Vector3.Zero, false, false, false, false, Enemy.Center, 0, dt);
                }
            );
    }
}
