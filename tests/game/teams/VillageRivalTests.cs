/*
 * Checks the choices of the bot brain WorkshopVillageRival: which weapon it holds, which pickup it
 * walks to, whom it sees, and when it fires or moves. A test that needs a scene builds a
 * BotVillage, places its two fighters, and then either asks the brain once through Roam or feeds
 * it time through village.Run and Tick. Looting tests drive the Settler, while sight and duel
 * tests drive the Forest fighter against him. The last test leaves out TakeOver and lets
 * village.Game play the match. Pickups are compared by their order of creation in the level, so
 * the order of the Pickup calls matters.
 */
using Velmora.Workshop;
using static Velmora.Workshop.ArmoryTool;

namespace Velmora.Tests;

public sealed class VillageRivalTests
{
    /// <summary>
    /// Must lie beyond the 29 m sight range from each stop of the pickup row that uses it. The
    /// nearest stop, (9, 0, 0), is 16 m off in x and 25 m in z, about 29.7 m away, so moving the
    /// row further towards positive x would need a new point here.
    /// </summary>
    static readonly Vector3 FarBehind = new(25, 0, -25);

    /// <summary>
    /// The rows cover a choice between two melee tools, nothing owned at all, an owned gun that is
    /// itself empty, and a SuperPoze that keeps its place because three rounds are left in reserve.
    /// </summary>
    [Theory]
    [InlineData(new[] { Orak, Cekic }, 0, Orak)]
    [InlineData(new ArmoryTool[0], 0, Fists)]
    [InlineData(new[] { Sapan, Kurek }, 0, Kurek)]
    [InlineData(new[] { Orak }, 3, SuperPoze)]
    public void A_gun_run_dry_gives_way_to_the_best_village_tool_that_can_still_fight(
        ArmoryTool[] owned,
        int spare,
        ArmoryTool inHand
    )
    {
        using var village = new BotVillage().TakeOver();
        var bot = village.Settler;
        BotVillage.Stand(bot, Vector3.Zero);
        foreach (var tool in owned)
        {
            // Melee tools need no ammunition and are simply collected. Guns are given with nothing
            // to fire, which is why Sapan must be passed over for Kurek in the third row.
            if (ArmoryWeapon.Of(tool).Melee)
                bot.Collect(tool);
            else
                BotVillage.Arm(bot, tool, magazine: 0, reserve: 0);
        }
        BotVillage.Arm(bot, SuperPoze, magazine: 0, spare);

        WorkshopVillageRival.SelectUsableWeapon(bot);
        Assert.Equal(inHand, bot.Slot);
    }

    [Theory]
    [InlineData(TekKirma, TekKirma)]
    [InlineData(Fists, Kurek)]
    public void A_tool_picked_up_never_swaps_a_better_weapon_out_of_the_hands(ArmoryTool held, ArmoryTool kept)
    {
        using var village = new BotVillage(level => level.Pickup(Kurek, new(3, 0, 3))).TakeOver();
        var bot = village.Settler;
        // Standing on the pickup itself lets a single Roam call collect it, so the expected
        // walking direction is zero.
        BotVillage.Stand(bot, new(3, 0, 3));
        if (held != Fists)
            bot.Collect(held);
        var brain = Brain(village);

        Assert.Equal(Vector3.Zero, brain.Roam(bot, plan: null, onPatrol: false, seekLoot: true));
        Assert.True(bot.Owns(Kurek));
        Assert.Equal(kept, bot.Slot);
        // The find is counted even when the tool stays out of the hands, as in the TekKirma row.
        Assert.Equal(1, brain.WeaponsFound);
    }

    /// <summary>
    /// Otomatik8 is the one point better. Alone, 5 m further (6 against 11) is less than 6.8 and it
    /// wins, but 8 m further (6 against 14) is too much. In a team 2 m is still under 2.4, while 5
    /// m is not. In the last row both tools are equal, so the nearer one wins.
    /// </summary>
    [Theory]
    [InlineData(false, SuperPoze, 6, Otomatik8, 8, 1)]
    [InlineData(false, SuperPoze, 6, Otomatik8, 11, 1)]
    [InlineData(false, SuperPoze, 6, Otomatik8, 14, 0)]
    [InlineData(true, SuperPoze, 6, Otomatik8, 8, 1)]
    [InlineData(true, SuperPoze, 6, Otomatik8, 11, 0)]
    [InlineData(true, Kurek, 12, Kurek, 10, 1)]
    public void A_pickup_one_point_better_is_worth_6_8_m_of_walking_alone_and_2_4_m_in_a_team(
        bool team,
        ArmoryTool west,
        float westDistance,
        ArmoryTool east,
        float eastDistance,
        int chosen
    )
    {
        using var village = new BotVillage(level =>
        {
            level.Pickup(west, new(-westDistance, 0, 0));
            level.Pickup(east, new(eastDistance, 0, 0));
        }).TakeOver();
        var bot = village.Settler;
        BotVillage.Stand(bot, Vector3.Zero);
        var plan = team ? Plan() : null;
        var brain = Brain(village);

        Assert.NotEqual(Vector3.Zero, brain.Roam(bot, plan, onPatrol: false, seekLoot: true));
        Assert.Same(village.Pickups[chosen], brain.Goal);
        // With a plan, the choice must also be reserved, so that it is no longer available to the
        // team mate. Without one, the null comparison gives false, which matches team being false.
        Assert.Equal(team, plan?.Available(village.Pickups[chosen], village.Forest) == false);
    }

    [Fact]
    public void The_search_goes_on_past_a_near_pickup_behind_a_wall_to_one_that_is_nearer_to_walk_to()
    {
        using var village = new BotVillage(level =>
        {
            // The wall reaches from x = -6 to 6. The pickup behind it is 3 m away in a straight
            // line but more than 12 m on foot round either end, against 8 m to the other one.
            level.Block("Duvar", new(0, 1, 1.5f), new(12, 2, 0.3f));
            level.Pickup(Kurek, new(0, 0, 3));
            level.Pickup(Dirgen, new(-8, 0, 0));
        }).TakeOver();
        BotVillage.Stand(village.Settler, Vector3.Zero);
        var brain = Brain(village);

        brain.Roam(village.Settler, plan: null, onPatrol: false, seekLoot: true);
        Assert.Same(village.Pickups[1], brain.Goal);
    }

    [Fact]
    public void A_pickup_claimed_by_a_living_team_mate_is_left_to_him_and_taken_once_he_falls()
    {
        using var village = new BotVillage(level =>
        {
            level.Pickup(Kurek, new(3, 0, 0));
            level.Pickup(Kurek, new(-9, 0, 0));
        }).TakeOver();
        var (bot, mate) = (village.Settler, village.Forest);
        BotVillage.Stand(bot, Vector3.Zero);
        var plan = Plan();
        plan.Reserve(village.Pickups[0], mate);

        var brain = Brain(village);
        brain.Roam(bot, plan, onPatrol: false, seekLoot: true);
        Assert.Same(village.Pickups[1], brain.Goal);

        mate.Hit(100, mate.Center, Vector3.Forward);
        // A new brain has no goal left over from the first search, while the plan is the same and
        // still holds the reservation made for the mate. Only his fall can therefore explain the
        // different choice.
        brain = Brain(village);
        brain.Roam(bot, plan, onPatrol: false, seekLoot: true);
        Assert.Same(village.Pickups[0], brain.Goal);
    }

    [Fact]
    public void After_three_pickups_a_brain_looks_for_no_more_until_it_is_reset()
    {
        ArmoryTool[] tools = [Dirgen, Yaba, Kurek, Kazma];
        using var village = new BotVillage(level =>
        {
            foreach (var (index, tool) in tools.Index())
                level.Pickup(tool, new(-9 + 6 * index, 0, 0));
        }).TakeOver();
        var (bot, player) = (village.Settler, village.Forest);
        BotVillage.Stand(player, FarBehind);
        var brain = Brain(village);
        BotVillage.Stand(bot, Vector3.Zero);
        void CollectAt(int index, float seconds)
        {
            // The bot is put straight onto the pickup, so walking time plays no part in whether it
            // is collected.
            BotVillage.Move(bot, new(-9 + 6 * index, 0, 0));
            village.Run(seconds, dt => brain.Tick(bot, player, dt, active: true, teaPause: false));
        }

        for (int i = 0; i < 3; i++)
            CollectAt(i, 0.5f);
        Assert.Equal([true, true, true, false], tools.Select(bot.Owns));

        // Four times as long as each of the first three stops, so the missing Kazma comes from the
        // limit of three and not from too little time.
        CollectAt(3, 2);
        Assert.False(bot.Owns(Kazma));
        Assert.Null(brain.Goal);

        brain.Reset(0, 0);
        CollectAt(3, 0.1f);
        Assert.True(bot.Owns(Kazma));
    }

    /// <summary>
    /// Behind his back the limit lies between 1.4 and 1.6 m, and searching extends it past 1.6 m.
    /// In front, the cone ends between 60 and 66 degrees to the side, and even a searching rival
    /// sees nothing at 29.1 m.
    /// </summary>
    [Theory]
    [InlineData(180, 1.4f, false, true)]
    [InlineData(180, 1.6f, false, false)]
    [InlineData(180, 1.6f, true, true)]
    [InlineData(60, 5, false, true)]
    [InlineData(66, 5, false, false)]
    [InlineData(0, 28.9f, false, true)]
    [InlineData(0, 29.1f, true, false)]
    public void The_lone_rival_notices_the_player_close_behind_otherwise_in_his_view_cone_and_within_29_m(
        float bearing,
        float distance,
        bool searching,
        bool sees
    )
    {
        using var village = new BotVillage().TakeOver();
        var (rival, player) = (village.Forest, village.Settler);
        BotVillage.Stand(rival, Vector3.Zero);
        BotVillage.Stand(player, Rotation.AboutUp(bearing) * Vector3.Forward * distance);
        Physics.Sync();

        var delta = player.Transform.Position - rival.Transform.Position;
        Assert.Equal(sees, WorkshopVillageRival.Sees(rival, player, delta, searching));
    }

    [Fact]
    public void With_its_muzzle_behind_a_low_wall_the_rival_aims_for_0_32_s_without_firing_then_goes_round()
    {
        using var village = new BotVillage().TakeOver();
        var (rival, player) = Duellists(village);
        var brain = Brain(village);
        void Tick(float dt) => brain.Tick(rival, player, dt, active: true, teaPause: false);

        // Aiming while the first cooldown runs out, so that the muzzle is where it will fire from. Kunduz holds the
        // gun well below his eyes, so a wall can hide the player from the one and not from the other.
        village.Run(0.6f, Tick);
        var muzzle = rival.Held!.Transform.ToWorldPoint(rival.Weapon.Muzzle);
        float wallAt = muzzle.Z + 0.5f;
        float eyeLine = HeightAt(rival.EyePoint, player.AimPoint, wallAt);
        float muzzleLine = HeightAt(muzzle, player.AimPoint, wallAt);
        Assert.True(eyeLine > muzzleLine + 0.12f, $"Eye line {eyeLine}, muzzle line {muzzleLine}");
        // Halfway between the two lines, the top edge blocks the muzzle and leaves the eyes free,
        // with more than 0.06 m to spare on either side. Both heights are taken at wallAt, the
        // near face of the wall.
        float top = (eyeLine + muzzleLine) / 2;
        village.Block("Alçak duvar", new(0, top / 2, wallAt + 0.05f), new(3, top, 0.1f));
        Physics.Sync();

        var start = rival.Transform.Position;
        // Stays just under the 0.32 s of patience, so he must still be standing in place with a
        // full magazine.
        village.Run(0.3f, Tick);
        Assert.Equal(8, rival.Magazine(Pompali8));
        Assert.InRange(Vector3.Distance(start, rival.Transform.Position), 0, 0.02f);

        // In all 1.4 s have now been ticked, well past the time of an unblocked shot, so the full
        // magazine shows that the wall held his fire.
        village.Run(0.5f, Tick);
        Assert.Equal(8, rival.Magazine(Pompali8));
        Assert.True(rival.Transform.Position.Z > start.Z + 0.1f);
    }

    [Fact]
    public void With_a_clear_line_the_rival_fires_as_soon_as_his_aim_has_settled()
    {
        using var village = new BotVillage().TakeOver();
        var (rival, player) = Duellists(village);
        var brain = Brain(village);

        village.Run(0.8f, dt => brain.Tick(rival, player, dt, active: true, teaPause: false));
        Assert.Equal(8, rival.Magazine(Pompali8));
        village.Run(0.2f, dt => brain.Tick(rival, player, dt, active: true, teaPause: false));
        Assert.Equal(7, rival.Magazine(Pompali8));
    }

    [Fact]
    public void Without_patrol_or_loot_the_rival_stands_still_until_he_sees_the_player()
    {
        using var village = new BotVillage().TakeOver();
        var (rival, player) = (village.Forest, village.Settler);
        BotVillage.Stand(rival, Vector3.Zero);
        // Directly behind him and 6 m off, outside the short range at which he notices someone at
        // his back.
        BotVillage.Stand(player, new(0, 0, -6));
        var brain = Brain(village);

        village.Run(1, dt => brain.Tick(rival, player, dt, active: true, teaPause: false));
        Assert.InRange(rival.Transform.Position.Flat.Length(), 0, 0.02f);
        Assert.Equal(100, player.Health);
    }

    /// <summary>
    /// The start number wraps round the 12 points: -3 becomes 9 and 14 becomes 2. A plain C#
    /// remainder would leave -3 negative and give an invalid index.
    /// </summary>
    [Theory]
    [InlineData(-3, 9)]
    [InlineData(14, 2)]
    [InlineData(0, 0)]
    public void A_patrol_may_start_from_any_number_even_a_negative_one(int firstPatrol, int index)
    {
        var patrol = Enumerable.Range(0, 12).Select(i => new Vector3(i, 0, 0)).ToArray();
        var brain = new WorkshopVillageRival(null, patrol, []);
        brain.Reset(firstPatrol, lootDelay: 0);
        Assert.Equal(index, brain.PatrolIndex);

        // An empty patrol has no length to wrap by, so the index must come out as 0 instead of
        // failing on a division by zero.
        var alone = new WorkshopVillageRival(null, [], []);
        alone.Reset(firstPatrol, lootDelay: 0);
        Assert.Equal(0, alone.PatrolIndex);
    }

    [Fact]
    public void The_village_rival_loots_patrols_round_a_wall_and_fights_the_player_when_he_comes_into_view()
    {
        using var village = new BotVillage(
            level =>
            {
                level.Block("Duvar", new(0, 1.5f, 10), new(10, 3, 0.4f));
                level.Pickup(Kurek, new(2.5f, 0, 20));
            },
            patrol: [new(8, 0, 5), new(1.5f, 0, 2)]
        );
        var (rival, player) = (village.Forest, village.Settler);
        var start = rival.Transform.Position;

        village.Game.PlayUntil(() => rival.Owns(Kurek), 4);
        Assert.Equal(100, player.Health);
        village.Game.PlayUntil(() => Vector3.Distance(rival.Transform.Position, player.Transform.Position) < 2.5f, 15);
        // Shows that the rival did the walking, since the two could also have met by the player
        // coming to him.
        Assert.True(Vector3.Distance(start, rival.Transform.Position) > 15);
        village.Game.PlayUntil(() => player.Health < 100, 6);
        Assert.Equal(Kurek, rival.Slot);
    }

    /// <summary>Kunduz with a loaded pump gun, 9 m from the Dayı and facing him; both have settled on their feet.</summary>
    static (WorkshopArmoryFighter Rival, WorkshopArmoryFighter Player) Duellists(BotVillage village)
    {
        var (rival, player) = (village.Forest, village.Settler);
        BotVillage.Stand(rival, Vector3.Zero);
        BotVillage.Stand(player, new(0, 0, 9), yaw: 180);
        // With no reserve to reload from, the magazine count alone tells whether he has fired: 8
        // means not yet, 7 means one shot.
        BotVillage.Arm(rival, Pompali8, magazine: 8, reserve: 0);
        village.Run(0.5f, dt => BotVillage.Idle(rival, player, dt));
        return (rival, player);
    }

    static WorkshopVillageRival Brain(BotVillage village)
    {
        // The patrol is empty, so without loot or a visible player the brain has nowhere to go.
        // The zero loot delay set below lets a test expect a pickup to be chosen on the first
        // call.
        var brain = new WorkshopVillageRival(null, [], village.Pickups);
        brain.Reset(firstPatrol: 0, lootDelay: 0);
        return brain;
    }

    static WorkshopVillageTeamPlan Plan() => new([], Vector3.Zero, new(0, 0, 40));

    /// <summary>The height of a line where it crosses a plane of constant z.</summary>
    static float HeightAt(Vector3 from, Vector3 to, float z) =>
        Scalar.Lerp(from.Y, to.Y, (z - from.Z) / (to.Z - from.Z));
}
