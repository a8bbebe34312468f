/*
 * Checks what a side's plan knows and hands out: which markers count as stations, which station
 * suits an order, how contacts are recalled, what blocks a line, and who may have a pickup. Tests
 * build a village with markers and mostly pass it to `Plans`, which takes it over, reads the
 * stations once and returns a plan for each side. Both plans share those stations, so what one
 * side occupies is occupied for the other. The fighters are then stood in place and the plan is
 * asked directly, with no brain between. The static `Reserve` shortens the call for the case
 * without a contact.
 */
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopVillagePointKind;

namespace Velmora.Tests;

public sealed class TeamPlanTests
{
    static readonly Vector3 SettlerStart = Vector3.Zero;
    /// <summary>
    /// Forty metres along +Z, so "ahead" is +Z for the settlers and -Z for the forest, whose plan
    /// gets the two starts the other way round.
    /// </summary>
    static readonly Vector3 ForestStart = new(0, 0, 40);

    [Fact]
    public void Stations_are_the_markers_near_the_walkable_surface_in_name_order_placed_on_it()
    {
        using var village = new BotVillage(_ =>
        {
            // The heights of B and C, 0.6 m and 0.7 m, lie on the two sides of the distance that a
            // marker may have from the surface. D lies 40 m out to the side, where there is none.
            // B is made before A, so the order of creation cannot pass for the order of names.
            BotVillage.Marker("Nokta B", Hold, new(4, 0.6f, 4), yaw: 90);
            BotVillage.Marker("Nokta A", Transit, new(-4, 0, 6), WorkshopVillageLane.East);
            BotVillage.Marker("Nokta C", Regroup, new(8, 0.7f, 4));
            BotVillage.Marker("Nokta D", Regroup, new(40, 0, 4));
            var tilted = BotVillage.Marker("nokta e", Transit, new(-8, 0, 8));
            // Tilted by 90 degrees, the marker points straight up or down. Nothing is left of that
            // on the level, so its facing is expected to be zero and not some arbitrary direction.
            tilted.Transform.Rotation = Rotation.AboutRight(-90);
        });

        var stations = WorkshopVillageTeamPlan.ReadStations(WorkshopArmoryArena.VillageScene);
        Assert.Equal(["Nokta A", "Nokta B", "nokta e"], stations.Select(station => station.Name));
        Assert.Equal((Transit, WorkshopVillageLane.East), (stations[0].Kind, stations[0].Lane));
        Assert.InRange(Vector3.Distance(stations[1].Position, new(4, 0, 4)), 0, 0.02f);
        Assert.InRange(Vector3.Distance(stations[1].Facing, Vector3.Right), 0, 1e-4f);
        Assert.Equal(Vector3.Zero, stations[2].Facing);
        Assert.All(stations, station => Assert.Null(station.Occupant));
        Assert.Empty(WorkshopVillageTeamPlan.ReadStations(WorkshopArmoryArena.MisafirliScene));
    }

    [Fact]
    public void Without_markers_there_are_no_stations_to_take()
    {
        using var village = new BotVillage();
        var plan = new WorkshopVillageTeamPlan(
            WorkshopVillageTeamPlan.ReadStations(WorkshopArmoryArena.VillageScene),
            SettlerStart,
            ForestStart
        );
        Assert.Equal(0, plan.StationCount);
        Assert.Null(Reserve(plan, village.Settler, WorkshopVillageBotOrder.Advance));
    }

    /// <summary>
    /// The numbers are pairs of x and z. In the first row both markers are equally good, so the
    /// lower name wins. In the second, 11 m is nearer to 12 m than 6 m or 18 m are. In the third,
    /// 1.4 m is too close and -6 m lies behind, so nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, 10, -3, 10 }, "Nokta 0")]
    [InlineData(new[] { 0f, 6, 0, 11, 0, 18 }, "Nokta 1")]
    [InlineData(new[] { 0f, 1.4f, 0, -6 }, null)]
    public void An_advance_without_contact_takes_the_station_best_placed_12_m_ahead_and_the_first_name_of_equals(
        float[] places,
        string? chosen
    )
    {
        using var village = new BotVillage(_ =>
        {
            // Made from the last to the first, so that a tie settled by the order of creation
            // would give the wrong name.
            for (int i = places.Length / 2 - 1; i >= 0; i--)
                BotVillage.Marker($"Nokta {i}", Transit, new(places[2 * i], 0, places[2 * i + 1]));
        });
        var (settlers, _) = Plans(village);
        BotVillage.Stand(village.Settler, Vector3.Zero);

        var station = Reserve(settlers, village.Settler, WorkshopVillageBotOrder.Advance);
        Assert.Equal(chosen, station?.Name);
        Assert.Equal(chosen is null ? null : village.Settler, station?.Occupant);
    }

    [Fact]
    public void A_station_nearer_than_1_8_m_or_farther_than_60_m_is_never_taken()
    {
        using var village = new BotVillage(level =>
        {
            // Lengthens the ground to z = 90, with its top at height 0; without it the two far
            // markers would have no surface near them and would not become stations at all.
            level.Block("Uzun zemin", new(0, -0.5f, 60), new(12, 1, 60));
            BotVillage.Marker("Nokta bitişik", Transit, new(0, 0, 1.7f));
            BotVillage.Marker("Nokta çok uzak", Transit, new(0, 0, 61));
            // Put in another lane than the one asked for and farther than 12 m ahead, so this
            // marker can win only if the other two are ruled out.
            BotVillage.Marker("Nokta uzak", Transit, new(0, 0, 59.5f), WorkshopVillageLane.East);
        });
        var (settlers, _) = Plans(village);
        BotVillage.Stand(village.Settler, Vector3.Zero);

        // Either of the other two would score better, had it been allowed.
        Assert.Equal("Nokta uzak", Reserve(settlers, village.Settler, WorkshopVillageBotOrder.Advance)?.Name);
    }

    [Fact]
    public void A_station_held_by_a_living_bot_of_either_side_is_free_only_once_it_falls()
    {
        using var village = new BotVillage(_ => BotVillage.Marker("Nokta", Transit, new(0, 0, 12)));
        var (settlers, forest) = Plans(village);
        BotVillage.Stand(village.Settler, Vector3.Zero);
        BotVillage.Stand(village.Forest, new(0, 0, 24), yaw: 180);

        var held = Reserve(settlers, village.Settler, WorkshopVillageBotOrder.Advance);
        Assert.NotNull(held);
        Assert.Null(Reserve(forest, village.Forest, WorkshopVillageBotOrder.Advance));
        // The station given as `previous` is not offered again, not even to the bot that occupies
        // it.
        Assert.Null(Reserve(settlers, village.Settler, WorkshopVillageBotOrder.Advance, previous: held));

        // Nobody releases the station here: the fall of its occupant is enough to free it, and the
        // next reservation puts the forest bot in his place.
        village.Settler.Hit(100, village.Settler.Center, Vector3.Forward);
        Assert.Same(held, Reserve(forest, village.Forest, WorkshopVillageBotOrder.Advance));
        Assert.Equal(village.Forest, held!.Occupant);
    }

    [Fact]
    public void A_regroup_with_a_contact_falls_back_at_least_1_8_m_farther_from_it()
    {
        // The bot stands 10 m from its contact; each station lies 2 m from the bot.
        using var village = new BotVillage(_ =>
        {
            // The distances to the contact are 10.2 m, 12 m and 11.66 m, a gain of 0.2 m, 2 m and
            // 1.66 m over the bot's own 10 m. Only the second reaches 1.8 m, so nothing is left
            // once it is ruled out as `previous`.
            BotVillage.Marker("Nokta 1 yanda", Regroup, new(2, 0, 0));
            BotVillage.Marker("Nokta 2 geride", Regroup, new(0, 0, -2));
            BotVillage.Marker("Nokta 3 çapraz", Regroup, new(1.2f, 0, -1.6f));
        });
        var (settlers, _) = Plans(village);
        BotVillage.Stand(village.Settler, Vector3.Zero);
        var contact = new Vector3(0, 0, 10);

        var station = settlers.Reserve(
            village.Settler,
            WorkshopVillageBotOrder.Regroup,
            WorkshopVillageLane.Center,
            contact,
            contact: true,
            previous: null
        );
        Assert.Equal("Nokta 2 geride", station?.Name);
        Assert.Null(
            settlers.Reserve(
                village.Settler,
                WorkshopVillageBotOrder.Regroup,
                WorkshopVillageLane.Center,
                contact,
                contact: true,
                previous: station
            )
        );
    }

    /// <summary>
    /// The contact with the lowest distance plus 1.4 m for each second of age wins. After 5 s the
    /// older one costs 3 + 7 = 10, which beats a fresh one at 11 m but loses to one at 9.5 m. At
    /// 5.3 s it is past the 5.2 s and forgotten.
    /// </summary>
    [Theory]
    [InlineData(5.3f, 3, 11, null)]
    [InlineData(5.0f, 3, 11, 3f)]
    [InlineData(5.0f, 3, 9.5f, 9.5f)]
    public void A_contact_is_recalled_for_5_2_s_at_the_cost_of_its_distance_and_1_4_m_a_second(
        float age,
        float oldDistance,
        float freshDistance,
        float? recalled
    )
    {
        using var village = new BotVillage();
        var (settlers, _) = Plans(village);
        var (older, fresher) = (village.Forest, village.Settler);
        BotVillage.Stand(older, new(0, 0, oldDistance));
        settlers.Report(older);
        settlers.AdvanceClock(age);
        BotVillage.Stand(fresher, new(freshDistance, 0, 0));
        settlers.Report(fresher);
        // In the first row the fresh contact would be recalled in place of the forgotten one.
        // Felled, it no longer counts, so nothing is left to recall and the location comes back as
        // zero.
        if (age > WorkshopVillageTeamPlan.ContactLifetime)
            fresher.Hit(100, fresher.Center, Vector3.Forward);

        Assert.Equal(recalled is not null, settlers.TryRecall(Vector3.Zero, out var location));
        Assert.Equal(recalled ?? 0, location.Length(), 0.01f);
    }

    [Fact]
    public void A_shot_line_is_blocked_by_a_bystander_and_by_scenery_but_a_sight_line_only_by_scenery()
    {
        using var village = new BotVillage(level => level.Block("Duvar", new(5, 1, 0), new(0.3f, 2, 4)));
        var (settlers, _) = Plans(village);
        BotVillage.Stand(village.Settler, new(0, 0, 0), yaw: 0);
        BotVillage.Stand(village.Forest, new(0, 0, 4));
        Physics.Sync();
        var (actor, bystander) = (village.Settler, village.Forest);
        var (from, through) = (actor.Center, actor.Center + new Vector3(0, 0, 8));

        Assert.True(settlers.Clear(from, through, actor, target: null, shot: false));
        Assert.False(settlers.Clear(from, through, actor, target: null, shot: true));
        // The same line with the same man on it, now named as the target: a target does not block
        // the shot that is meant for him.
        Assert.True(settlers.Clear(from, through, actor, bystander, shot: true));
        Assert.False(settlers.Clear(from, from + new Vector3(8, 0, 0), actor, null, shot: false));
        // Half a millimetre within the wall. A line as short as this counts as clear, whatever it
        // lies in.
        var inWall = new Vector3(5, 1, 0);
        Assert.True(settlers.Clear(inWall, inWall + new Vector3(0.0005f, 0, 0), actor, null, shot: false));
    }

    /// <summary>
    /// The first two rows lie on either side of 29 m. Directly behind, the enemy is noticed at 2.3
    /// m but not at 2.6 m, even by an alert bot. At 75 degrees to the side and 6 m away only an
    /// alert bot sees it.
    /// </summary>
    [Theory]
    [InlineData(0, 28, false, true)]
    [InlineData(0, 30, false, false)]
    [InlineData(180, 2.3f, false, true)]
    [InlineData(180, 2.6f, true, false)]
    [InlineData(75, 6, false, false)]
    [InlineData(75, 6, true, true)]
    public void Sight_reaches_29_m_within_a_cone_that_an_alert_bot_widens_and_that_close_by_does_not_apply(
        float bearing,
        float distance,
        bool alerted,
        bool sees
    )
    {
        using var village = new BotVillage();
        var (settlers, _) = Plans(village);
        BotVillage.Stand(village.Settler, Vector3.Zero);
        BotVillage.Stand(village.Forest, Rotation.AboutUp(bearing) * Vector3.Forward * distance);
        Physics.Sync();
        Assert.Equal(sees, settlers.CanSee(village.Settler, village.Forest, alerted));
    }

    [Fact]
    public void A_pickup_is_kept_for_its_living_claimant_and_only_he_can_give_it_up()
    {
        using var village = new BotVillage(level => level.Pickup(ArmoryTool.Kurek, new(2, 0, 2)));
        var (settlers, _) = Plans(village);
        var pickup = village.Pickups[0];
        var (mate, other) = (village.Settler, village.Forest);

        Assert.True(settlers.Available(pickup, other));
        settlers.Reserve(pickup, mate);
        Assert.True(settlers.Available(pickup, mate));
        Assert.False(settlers.Available(pickup, other));

        // Neither call may change anything: the first comes from one who has no claim, and the
        // second names no pickup, which is allowed.
        settlers.Release(pickup, other);
        settlers.Release(null, other);
        Assert.False(settlers.Available(pickup, other));

        // A claim lapses with the death of the claimant, without a release, so the pickup is not
        // lost to the others.
        mate.Hit(100, mate.Center, Vector3.Forward);
        Assert.True(settlers.Available(pickup, other));
        settlers.Reserve(pickup, other);
        Assert.False(settlers.Available(pickup, mate));
        settlers.Release(pickup, other);
        Assert.True(settlers.Available(pickup, mate));
    }

    /// <summary>
    /// Takes the village over before it reads the stations, so callers place their markers first
    /// and leave the taking over to this method.
    /// </summary>
    static (WorkshopVillageTeamPlan Settlers, WorkshopVillageTeamPlan Forest) Plans(BotVillage village)
    {
        village.TakeOver();
        var stations = WorkshopVillageTeamPlan.ReadStations(WorkshopArmoryArena.VillageScene);
        return (new(stations, SettlerStart, ForestStart), new(stations, ForestStart, SettlerStart));
    }

    static WorkshopVillageTeamPlan.Station? Reserve(
        WorkshopVillageTeamPlan plan,
        WorkshopArmoryFighter actor,
        WorkshopVillageBotOrder order,
        WorkshopVillageTeamPlan.Station? previous = null
    ) => plan.Reserve(actor, order, WorkshopVillageLane.Center, Vector3.Zero, contact: false, previous);
}
