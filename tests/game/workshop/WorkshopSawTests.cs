/*
 * Plays the workshop saw scene with scripted input and checks when the motor runs, when the saw
 * cuts, what it aims at and how cut crates are counted. Each test gets its own game from Start,
 * with the player and the saw found in it, and disposes it at the end. Held and released buttons
 * are followed by Step or Play before anything is asserted, so the order of these calls is part of
 * what is tested.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class WorkshopSawTests
{
    static ScriptedGame Start(out WorkshopPlayer player, out WorkshopSaw saw)
    {
        var game = ScriptedGame.Start("VelmoraWorkshopSaw");
        player = game.Find<WorkshopPlayer>();
        saw = game.Find<WorkshopSaw>();
        return game;
    }

    [Fact]
    public void The_click_that_captures_the_mouse_runs_nothing_and_the_next_held_button_runs_the_saw()
    {
        using var game = Start(out var player, out var saw);
        // The button stays held after this step, so the next Step sees the same press go on, now
        // with the mouse captured.
        game.Hold(MouseButton.Left).Step();
        Assert.True(player.HasControl);
        Assert.Equal(0, saw.Motor);

        game.Step();
        // One step adds 4.8 / 60 = 0.08. Had the capturing step run the motor too, this would read
        // 0.16.
        Assert.Equal(4.8f / 60, saw.Motor, 0.001f);
    }

    [Fact]
    public void The_saw_bites_only_once_spun_up_breaks_a_crate_in_its_cut_time_and_R_puts_it_back()
    {
        using var game = Start(out var player, out var saw);
        game.Click().Play(0.2f);
        var crate = WorkshopScript.WalkToCrate(game, player);
        Assert.Same(crate, saw.AimedTarget);

        // At 0.08 a step, four steps give 0.32 and must not cut yet; two more give 0.48 and must.
        game.Hold(MouseButton.Left).Step(4);
        Assert.False(saw.Cutting);
        Assert.True(saw.Motor < 0.38f);
        game.Step(2);
        Assert.True(saw.Cutting);

        // Taken before the crate breaks, so that the difference below leaves out the dust already
        // there. It must lie between 24 and 24 + 105 = 129.
        int dust = saw.sawdust.Count;
        game.PlayUntil(() => crate.IsCut, 2);
        Assert.Equal(1, saw.CutCount);
        Assert.Null(saw.AimedTarget);
        Assert.False(saw.Cutting);
        Assert.InRange(saw.sawdust.Count - dust, 24, 24 + 5 * 21);
        Assert.Equal(6, TrainingYard.Count("Kasa parçası"));

        game.Release(MouseButton.Left).Step();
        Assert.True(saw.Motor > 0 && saw.motorAudio.IsPlaying);
        game.Play(0.5f);
        Assert.Equal(0, saw.Motor);
        Assert.False(saw.motorAudio.IsPlaying);

        game.Press(Key.R);
        Assert.False(crate.IsCut);
        Assert.Equal(0, saw.CutCount);
    }

    [Fact]
    public void A_crate_out_of_reach_or_behind_another_is_not_aimed()
    {
        using var game = Start(out var player, out var saw);
        game.Click().Play(0.2f);
        var crate = WorkshopScript.WalkToCrate(game, player);
        // Backing off for 0.35 s loses the target; the 0.3 s forward below brings the player back
        // within reach.
        game.Hold(Key.S).Play(0.35f).Release(Key.S).Step();
        WorkshopScript.Face(game, player, crate.Transform.Position, pitch: 16);
        Assert.Null(saw.AimedTarget);

        game.Hold(Key.W).Play(0.3f).Release(Key.W).Step();
        WorkshopScript.Face(game, player, crate.Transform.Position);
        Assert.Same(crate, saw.AimedTarget);
        var wall = new SceneObject("Tahta perde").Add<BoxCollider>(box =>
        {
            // Halfway between a point 1.08 above the player's position and the contact point, so
            // the box stands across the line to the crate.
            box.Center = Vector3.Lerp(player.Transform.Position + Vector3.Up * 1.08f, saw.ContactPoint, 0.5f);
            box.Size = new Vector3(0.6f, 0.6f, 0.6f);
        });
        game.Step();
        Assert.Null(saw.AimedTarget);
        wall.SceneObject.Destroy();
    }

    [Fact]
    public void Crates_broken_by_shots_count_once()
    {
        using var game = Start(out _, out var saw);
        var crate = saw.targets[0];
        // Calls the impact directly, without motor or aim. The second hit meets a crate that is
        // already cut and must leave the count at 1.
        saw.ProjectileImpact(crate, 1.65f, crate.Transform.Position, Vector3.Forward, scatter: false);
        saw.ProjectileImpact(crate, 1.65f, crate.Transform.Position, Vector3.Forward, scatter: false);
        Assert.True(crate.IsCut);
        Assert.Equal(1, saw.CutCount);
    }
}
