/*
 * Checks what attacks do to a rival, a fighter or a crate: reach, damage, walls, knockouts,
 * ammunition and splash. Each test builds its own TrainingYard, arms a fighter with Collect where
 * a tool is needed, and attacks through the yard, held input or a direct call. It then reads
 * health, rounds or scene objects. Distances are measured along the player's forward axis, and
 * health starts at 100, so an expected value is 100 less the damage.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class CombatTests
{
    /// <summary>
    /// Pairs of distances bracket a tool's reach: the knife hits at 1.15 and misses at 1.3. A
    /// negative distance puts the rival behind the player.
    /// </summary>
    [Theory]
    [InlineData(ArmoryTool.Fists, 0.85f, 15)]
    [InlineData(ArmoryTool.Fists, 1.1f, 0)]
    [InlineData(ArmoryTool.Knife, 1.15f, 42)]
    [InlineData(ArmoryTool.Knife, 1.3f, 0)]
    [InlineData(ArmoryTool.Knife, -1.1f, 0)]
    [InlineData(ArmoryTool.Saw, 1.15f, 13)]
    [InlineData(ArmoryTool.Dirgen, 1.4f, 31)]
    [InlineData(ArmoryTool.Dirgen, 1.7f, 0)]
    [InlineData(ArmoryTool.Dirgen, 0.8f, 0)] // Only the tines hurt, and they are past him.
    [InlineData(ArmoryTool.Yaba, 1.4f, 26)]
    [InlineData(ArmoryTool.Kurek, 1.2f, 32)]
    [InlineData(ArmoryTool.Kazma, 1.1f, 40)]
    [InlineData(ArmoryTool.Orak, 0.9f, 29)]
    [InlineData(ArmoryTool.Tirpan, 1.2f, 37)]
    [InlineData(ArmoryTool.Keser, 0.9f, 31)]
    [InlineData(ArmoryTool.Cekic, 0.9f, 27)]
    [InlineData(ArmoryTool.IngilizAnahtari, 0.9f, 24)]
    [InlineData(ArmoryTool.Sapan, 3, 21)]
    [InlineData(ArmoryTool.TekKirma, 3, 48)]
    [InlineData(ArmoryTool.Otomatik8, 3, 35)]
    public void One_attack_hurts_a_rival_in_reach_once(ArmoryTool tool, float distance, float damage)
    {
        using var yard = new TrainingYard();
        // Collect also puts the tool in hand, so no Equip is needed before the attack.
        yard.Player.Collect(tool);
        yard.TetherRival(Vector3.Forward * distance);
        yard.Attack();
        Assert.Equal(100 - damage, yard.Rival.Health, 0.01f);
    }

    [Fact]
    public void Opponents_saw_bites_deeper_than_the_players()
    {
        using var yard = new TrainingYard();
        yard.Rival.Collect(ArmoryTool.Saw);
        yard.TetherRival(Vector3.Forward);
        // Stops at the first loss of health, so a single bite is measured: 20 here, against 13 for
        // the player's saw at 1.15.
        yard.Game.PlayUntil(() => yard.Player.Health < 100, 3);
        Assert.Equal(80, yard.Player.Health);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void Knocked_out_fighter_falls_with_the_blow_and_veers_to_its_own_side(bool settler, int side)
    {
        using var yard = new TrainingYard(playerIsSettler: settler);
        var fighter = yard.Player;
        fighter.Hit(100, fighter.Center, Vector3.Forward);
        yard.Game.Play(2.5f);
        var head = fighter.EyePoint - fighter.Transform.Position;
        Assert.True(head.Z > 0.4f, $"head at {head}");
        // Multiplying by side lets one check serve both: a head at X -0.3 with side -1 gives 0.3,
        // which passes.
        Assert.True(head.X * side > 0.15f, $"head at {head}");
    }

    /// <summary>
    /// On the floor the weapon is still held at 0.12 seconds and dropped by 0.25; in the air it is
    /// gone by 0.04, so there is no keeling over to wait for.
    /// </summary>
    [Theory]
    [InlineData(false, 0.12f, false)]
    [InlineData(false, 0.25f, true)]
    [InlineData(true, 0.04f, true)]
    public void Knockout_keels_over_for_a_moment_before_the_weapon_drops_unless_the_feet_are_off_the_floor(
        bool airborne,
        float seconds,
        bool dropped
    )
    {
        using var yard = new TrainingYard();
        var fighter = yard.Player;
        fighter.Collect(ArmoryTool.Orak);
        if (airborne)
            yard.Game.Press(Key.Space).Step(6);
        // Makes sure that six frames after the jump really have taken the feet off the floor, as
        // the case would otherwise test the wrong thing.
        Assert.Equal(airborne, !fighter.Grounded);

        fighter.Hit(100, fighter.Center, Vector3.Forward);
        yard.Game.Play(seconds);
        Assert.Equal(dropped, Scene.FindAll<WorkshopArmoryPickup>().Length > 0);
    }

    [Theory]
    [InlineData(ArmoryTool.Knife)]
    [InlineData(ArmoryTool.Dirgen)]
    [InlineData(ArmoryTool.Pompali8)]
    public void Wall_stops_a_weapon_that_pokes_through_it(ArmoryTool tool)
    {
        // The board stands at 0.6, between the player and the rival at 1.15. Without it the knife
        // would do 42 damage at that distance, so full health shows that the board stopped it.
        using var yard = new TrainingYard(() => TrainingYard.Block("Tahta", new(0, 1.5f, 0.6f), new(4, 3, 0.05f)));
        yard.Player.Collect(tool);
        yard.TetherRival(Vector3.Forward * 1.15f);
        yard.Attack();
        Assert.Equal(100, yard.Rival.Health);
    }

    [Theory]
    [InlineData(ArmoryTool.Fists, 0.18f, false)]
    [InlineData(ArmoryTool.Knife, 0.37f, true)]
    [InlineData(ArmoryTool.Saw, 0.3f, true)]
    [InlineData(ArmoryTool.Keser, 0.37f, true)]
    [InlineData(ArmoryTool.Cekic, 0.44f, false)]
    public void Blades_slice_a_crate_and_blunt_tools_push_it(ArmoryTool tool, float work, bool slices)
    {
        using var yard = new TrainingYard(() => TrainingYard.Crate(new(0, 1, 0.9f)));
        var crate = yard.Game.Find<WorkshopCutTarget>();
        yard.Player.Collect(tool);
        yard.Attack();
        // Progress is the tool's work divided by 0.95, so the knife's 0.37 gives about 0.389.
        // Blunt tools add progress too; what sets them apart is the rigid body that the crate then
        // has.
        Assert.Equal(work / 0.95f, crate.Progress, 0.001f);
        Assert.Equal(slices, crate.SceneObject.Get<RigidBody>() is null);
    }

    [Fact]
    public void Held_trigger_fires_at_the_guns_pace_and_reloads_until_the_rounds_run_out()
    {
        const ArmoryTool Gun = ArmoryTool.Otomatik8;
        using var yard = new TrainingYard();
        var fighter = yard.Player;
        fighter.Collect(Gun);
        // Three of the 8 rounds go in 0.8 seconds, leaving 5. The reload takes 3 from the reserve,
        // which ends at 21.
        yard.Game.Look(90 / 0.14f, 0).Hold(MouseButton.Left).Play(0.8f).Release(MouseButton.Left).Press(Key.R);
        Assert.Equal((5, true), (fighter.Magazine(Gun), fighter.Reloading));
        yard.Game.Play(2.1f);
        Assert.Equal((8, 21), (fighter.Magazine(Gun), fighter.Reserve(Gun)));

        // With the trigger held, an empty magazine reloads by itself: the reserve goes 21, 13, 5,
        // 0. The last load is 5 rounds, and one has been fired by the time the reserve is seen at
        // 0, hence 4.
        yard.Game.Hold(MouseButton.Left).PlayUntil(() => fighter.Reserve(Gun) == 0, 15);
        Assert.Equal(4, fighter.Magazine(Gun));
        yard.Game.Play(2);
        Assert.Equal((0, false), (fighter.Magazine(Gun), fighter.Reloading));
    }

    [Fact]
    public void Reload_starts_only_with_room_and_a_round_to_spare_and_ends_with_a_change_of_tool()
    {
        const ArmoryTool Gun = ArmoryTool.TekKirma;
        using var yard = new TrainingYard();
        var fighter = yard.Player;
        fighter.Collect(Gun);
        // The magazine is still full, so the request must be ignored.
        fighter.RequestReload();
        Assert.False(fighter.Reloading);

        yard.Attack();
        fighter.RequestReload();
        Assert.True(fighter.Reloading);
        // Changing tools drops the reload, and taking the gun back doesn't resume it: three
        // seconds later the magazine is still empty.
        fighter.Equip(ArmoryTool.Fists);
        fighter.Equip(Gun);
        yard.Game.Play(3);
        Assert.Equal((0, false), (fighter.Magazine(Gun), fighter.Reloading));
    }

    /// <summary>
    /// Splash depends on both weight and distance: at 0.56 a shot of 66 costs the rival 28.71 and
    /// one of 48 nothing, and at 1.15 even 66 does no harm.
    /// </summary>
    [Theory]
    [InlineData(66, 0.56f, 28.71f)]
    [InlineData(66, 1.15f, 0)]
    [InlineData(48, 0.56f, 0)]
    public void Heavy_shot_splashes_a_rival_beside_it(float damage, float distance, float splash)
    {
        using var yard = new TrainingYard();
        var floor = Scene.FindAll<BoxCollider>()[0];
        // The collider reported as hit is not the rival's, so whatever health it loses comes from
        // the splash alone.
        yard.Arena.DamageShot(
            yard.Player,
            floor,
            yard.Rival.Center + Vector3.Right * distance,
            Vector3.Down,
            damage,
            ""
        );
        Assert.Equal(100 - splash, yard.Rival.Health, 0.01f);
    }
}
