/*
 * Covers the player's tools in the main workshop scene: the saw on Z, the rifle on X and the
 * launcher on C. Start clicks to give the player control and steps once, so the tests begin with a
 * loadout that already takes input. Most of them then press keys and compare ammunition, reload
 * state and time, with limits tight enough to pin down the length of a cycle or reload. The last
 * two tests follow the guns' effect on crates and the pose of the arms.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class WorkshopLoadoutTests
{
    static ScriptedGame Start(out WorkshopPlayer player, out WorkshopLoadout loadout)
    {
        var game = ScriptedGame.Start("VelmoraWorkshop");
        player = game.Find<WorkshopPlayer>();
        loadout = player.Loadout!;
        game.Click().Step();
        return game;
    }

    [Fact]
    public void The_rifle_fires_a_magazine_reloads_by_itself_and_fires_on_while_held()
    {
        using var game = Start(out _, out var loadout);
        game.Press(Key.X).Hold(MouseButton.Left);
        // Twelve shots at 0.14 s need at most 1.68 s, and the extra 0.1 s allows for whole frames.
        game.PlayUntil(() => loadout.Ammo == 0, 12 * 0.14f + 0.1f);

        game.PlayUntil(() => loadout.IsReloading, 0.2f);
        Assert.Equal(0, loadout.Ammo);
        game.Play(1.3f);
        Assert.True(loadout.IsReloading);
        // While reloading, the charge readout carries the reload's progress in place of the firing
        // cycle.
        Assert.Equal(loadout.ReloadProgress, loadout.Charge);
        // The trigger is still held, so the refilled magazine of 12 loses a shot at once. The wait
        // is therefore for 11, which puts the reload between roughly 1.3 and 1.8 s.
        game.PlayUntil(() => loadout.Ammo == 11, 0.3f);
    }

    [Fact]
    public void Rifle_shots_leave_every_cycle()
    {
        using var game = Start(out _, out var loadout);
        game.Press(Key.X).Hold(MouseButton.Left).Step();
        Assert.Equal(11, loadout.Ammo);
        // The first shot leaves in the frame of the press, and the charge starts again from near
        // zero.
        Assert.Equal(0, loadout.Charge, 0.13f);
        // At 60 frames a second a cycle of 0.14 s ends in the ninth frame, so 42 frames hold four more shots.
        game.Play(0.7f);
        // Shots in frames 9, 18, 27 and 36 take the count from 11 to 7.
        Assert.Equal(7, loadout.Ammo);
    }

    [Fact]
    public void The_launcher_reloads_a_quarter_second_after_each_rocket_and_fires_again_after_its_reload()
    {
        using var game = Start(out _, out var loadout);
        game.Press(Key.C).Hold(MouseButton.Left).Step();
        Assert.Equal(0, loadout.Ammo);
        // Two checks bracket the delay: no reload yet after 0.2 s, but one by 0.3 s.
        game.Play(0.2f);
        Assert.False(loadout.IsReloading);
        game.PlayUntil(() => loadout.IsReloading, 0.1f);
        game.PlayUntil(() => loadout.Ammo == 1, 1.5f);
        // The button was never released, so the new rocket leaves almost as soon as it is loaded.
        game.PlayUntil(() => loadout.Ammo == 0, 0.05f);
    }

    [Fact]
    public void R_reloads_a_magazine_that_is_not_full_and_a_change_of_tool_cancels_it()
    {
        using var game = Start(out _, out var loadout);
        // The magazine is still full here, so R must do nothing.
        game.Press(Key.X).Press(Key.R);
        Assert.False(loadout.IsReloading);

        // One frame of fire spends one round, and the 0.2 s pause lets the 0.14 s cycle finish
        // before R.
        game.Hold(MouseButton.Left).Step().Release(MouseButton.Left).Play(0.2f);
        Assert.Equal(11, loadout.Ammo);
        game.Press(Key.R).Play(0.5f);
        Assert.True(loadout.IsReloading);
        // Going to the saw and back drops the half-second of reloading and leaves the 11 rounds as
        // they were.
        game.Press(Key.Z).Press(Key.X);
        Assert.False(loadout.IsReloading);
        Assert.Equal(11, loadout.Ammo);

        game.Press(Key.R);
        // Progress has to start near zero, which shows that the cancelled reload was not resumed.
        Assert.True(loadout.ReloadProgress < 0.1f);
        game.Play(1.5f);
        Assert.Equal(12, loadout.Ammo);
    }

    [Fact]
    public void The_dropped_magazine_falls_on_the_unseen_layer_and_vanishes()
    {
        using var game = Start(out _, out var loadout);
        // One shot is fired first because a full magazine refuses R.
        game.Press(Key.X).Hold(MouseButton.Left).Step().Release(MouseButton.Left).Press(Key.R);
        game.PlayUntil(() => Scene.Find("Çıkarılan şarjör") is not null, 1);
        var magazine = Scene.Find("Çıkarılan şarjör")!;
        Assert.Equal(Physics.UnseenLayer, magazine.Layer);
        var start = magazine.Transform.Position;
        game.Play(0.4f);
        Assert.True(magazine.Transform.Position.Y < start.Y - 0.1f);
        // Together with the 0.4 s above, this gives the magazine two seconds to vanish.
        game.Play(1.6f);
        Assert.False(magazine.Exists());
    }

    [Theory]
    [InlineData(Key.X)]
    [InlineData(Key.C)]
    public void Crates_fall_to_bullets_and_rockets(Key gun)
    {
        using var game = Start(out var player, out var loadout);
        var saw = player.saw!;
        var crate = saw.targets.MinBy(target =>
            Vector3.Distance(target.Transform.Position, player.Transform.Position)
        )!;
        WorkshopScript.Face(game, player, crate.Transform.Position, pitch: 8);
        // The right button is held for 0.3 s before firing and stays down throughout.
        game.Press(gun).Hold(MouseButton.Right).Play(0.3f).Hold(MouseButton.Left);
        game.PlayUntil(() => crate.IsCut, 6);
        // The saw keeps the count even for crates cut by guns. More than one is allowed, as a shot
        // may reach others.
        Assert.True(saw.CutCount >= 1);

        // The trigger is let go before T, so that no later shot can damage the restored crates.
        game.Release(MouseButton.Left).Press(Key.T);
        Assert.Equal(0, saw.CutCount);
        Assert.False(crate.IsCut);
    }

    [Fact]
    public void The_arms_reach_the_rifles_grips_and_come_back_to_rest_with_the_saw()
    {
        using var game = Start(out var player, out var loadout);
        var palm = player.Transform.Find("EquipRPalm")!;
        // The palm is kept in the player's own space, so that movement or turning of the body does
        // not count as movement of the arm.
        var rest = player.Transform.ToLocalPoint(palm.Position);
        // The grip offset is given for an unscaled rifle and must be multiplied by the same scale
        // as the model.
        var grip = new Vector3(0.005f, -0.036f, -0.071f) * WorkshopEquipmentPose.RifleScale;

        game.Press(Key.X).Play(0.6f);
        var held = loadout.mount.ToWorldPoint(grip);
        Assert.True(Vector3.Distance(palm.Position, held) < 0.12f);
        // This guards against a rest pose that already happened to lie near the grip.
        Assert.True(Vector3.Distance(player.Transform.ToLocalPoint(palm.Position), rest) > 0.1f);

        game.Press(Key.Z).Play(0.6f);
        Assert.Equal(0, Vector3.Distance(player.Transform.ToLocalPoint(palm.Position), rest), 0.01f);
    }
}
