/*
 * Plays out the knife fight between the Dayı and the beaver in its full scene, along with crates,
 * tea and face keys. Start loads the scene without clicking, so a test decides when the player
 * takes control and the beaver wakes. Tests that are not about the fight switch the beaver off so
 * that it cannot interrupt them. State is read partly from the components and partly from the text
 * on screen, and T is the key that puts the fight back to its beginning.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class WorkshopDayiTests
{
    static ScriptedGame Start(out WorkshopPlayer player, out WorkshopBeaverTarget beaver)
    {
        var game = ScriptedGame.Start("VelmoraWorkshopDayi");
        player = game.Find<WorkshopPlayer>();
        beaver = game.Find<WorkshopBeaverTarget>();
        return game;
    }

    [Fact]
    public void The_beaver_waits_for_the_click_then_chases_and_strikes_until_the_Dayı_falls()
    {
        using var game = Start(out var player, out var beaver);
        var start = beaver.Transform.Position;
        // Two seconds without a click show that the beaver stays exactly where it was, and not
        // merely that it is slow to start.
        game.Play(2);
        Assert.Equal(start, beaver.Transform.Position);

        game.Click();
        var dayi = player.Dayi!;
        game.Hold(Key.W).Play(0.3f).Release(Key.W);
        game.PlayUntil(() => dayi.Health < WorkshopDayiView.MaxHealth, 15);
        // Measured in the frame the first blow lands, with heights dropped, so the range is the
        // beaver's striking distance on the ground.
        float distance = Vector3.Distance(player.Transform.Position.Flat, beaver.Transform.Position.Flat);
        Assert.InRange(distance, 0.88f, 1.18f);

        game.PlayUntil(() => dayi.IsDefeated, 15);
        var lying = player.Transform.Position;
        // A fallen Dayı must ignore the walking key, so the position is compared exactly.
        game.Hold(Key.W).Play(0.5f).Release(Key.W);
        Assert.Equal(lying, player.Transform.Position);
        Assert.True(game.Shows("Dayı  0 / 3"));

        game.Press(Key.T);
        Assert.Equal(WorkshopDayiView.MaxHealth, dayi.Health);
        // The beaver's place gets a tolerance of 0.1 m, whereas health and hits must be back at
        // their full values at once.
        Assert.True(Vector3.Distance(start, beaver.Transform.Position) < 0.1f);
        Assert.Equal(2, beaver.HitsRemaining);
    }

    [Fact]
    public void Two_knife_slices_fell_the_beaver_which_drops_its_saw_and_T_stands_it_up_again()
    {
        using var game = Start(out var player, out var beaver);
        game.Click().Hold(Key.W).Play(0.5f).Release(Key.W);
        WorkshopScript.FightBeaver(game, player, beaver, () => beaver.HitsRemaining < 2, 20);
        // A frame is stepped first so that the screen text can show the new count.
        Assert.True(game.Step().Shows("Kunduz  1 / 2"));

        WorkshopScript.FightBeaver(game, player, beaver, () => beaver.HitsRemaining == 0, 20);
        // The hurtbox goes off as soon as the last hit lands, while the ragdoll and the dropped
        // saw are looked for 0.3 s later.
        Assert.False(beaver.Hurtbox.Enabled);
        game.Play(0.3f);
        var saw = beaver.DroppedSaw!;
        Assert.True(beaver.IsRagdoll);
        Assert.True(game.Shows("Kunduz öldü"));
        var thrown = saw.Transform.Position;
        game.Play(1);
        // The saw must still be moving after it appears, so it is thrown and not just placed.
        Assert.NotEqual(thrown, saw.Transform.Position);

        game.Press(Key.T);
        Assert.Equal(2, beaver.HitsRemaining);
        Assert.False(beaver.IsRagdoll);
        // The reference is kept from before the reset, which lets the test see that this very saw
        // is gone.
        Assert.False(saw.Exists());
        Assert.True(beaver.Hurtbox.Enabled);
    }

    [Fact]
    public void The_knife_slices_a_crate_once_a_swing_until_it_breaks()
    {
        using var game = Start(out var player, out var beaver);
        game.Click();
        beaver.SceneObject.Active = false;
        var cut = game.Find<WorkshopDayiCut>();
        // The nearest crate keeps the walk short, with less chance of meeting another one on the
        // way.
        var crate = cut.targets.MinBy(target =>
            Vector3.Distance(target.Transform.Position, player.Transform.Position)
        )!;
        WorkshopScript.Face(game, player, crate.Transform.Position, pitch: 13);
        game.Hold(Key.W);
        // Walking stops 1.15 m from the crate's centre, and the whole loop below has to reach it
        // from that spot.
        game.PlayUntil(
            () => Vector3.Distance(player.Transform.Position.Flat, crate.Transform.Position.Flat) < 1.15f,
            10
        );
        game.Release(Key.W).Step();

        for (int swing = 1; swing <= 3; swing++)
        {
            // Waiting for the swing to end makes each click start a new one, so hits and swings
            // stay equal.
            game.Click().PlayUntil(() => !player.Dayi!.IsSwinging, 3);
            Assert.Equal(swing, cut.Hits);
        }
        Assert.True(crate.IsCut);
        Assert.Equal(1, cut.CratesCut);
        Assert.True(game.Shows("Kasalar  1 / 7"));
    }

    [Fact]
    public void G_pours_tea_and_the_camera_turns_to_watch()
    {
        using var game = Start(out var player, out var beaver);
        beaver.SceneObject.Active = false;
        game.Click().Press(Key.G);
        game.PlayUntil(() => player.Dayi!.IsTakingTea, 3);
        game.Play(1.5f);
        var toCamera = (player.View.Transform.Position - player.Transform.Position).Flat;
        // A positive dot product means the camera is on the side the player faces, and dropping
        // height keeps its elevation out of the result.
        Assert.True(Vector3.Dot(toCamera, player.Transform.Forward) > 0);
        Assert.True(game.Shows("ÇAY"));
    }

    [Fact]
    public void The_Dayis_face_keys_shut_wink_and_open_and_tea_waits_until_he_stands()
    {
        using var game = Start(out var player, out var beaver);
        beaver.SceneObject.Active = false;
        game.Click().Step();
        var dayi = player.Dayi!;
        // Blend weights run from 0 to 100.
        float Left() => dayi.leftEyelid.GetBlendWeight(0) / 100;
        float Right() => dayi.rightEyelid.GetBlendWeight(0) / 100;
        float Mouth() => dayi.mouthParts[0].GetBlendWeight(0) / 100;

        // The key is down for a single frame, and the lid is read 0.09 s later, while the wink is
        // still under way.
        game.Hold(Key.Digit9).Step().Release(Key.Digit9).Play(0.09f);
        Assert.True(Left() > 0.5f && Right() < 0.05f, $"left wink {Left()} / {Right()}");
        // The 0.4 s pause lets the left eye open again before the right wink is judged.
        game.Play(0.4f).Hold(Key.Digit0).Step().Release(Key.Digit0).Play(0.09f);
        Assert.True(Right() > 0.5f && Left() < 0.05f, $"right wink {Left()} / {Right()}");

        game.Hold(Key.B).Play(0.3f);
        Assert.True(Left() > 0.95f && Right() > 0.95f);
        game.Release(Key.B).Hold(Key.M).Play(0.5f);
        // With B released the lids must reopen by themselves, while the mouth opens for as long as
        // M is held.
        Assert.True(Left() < 0.05f && Mouth() > 0.9f, $"mouth open {Mouth()}");
        game.Release(Key.M).Hold(Key.N).Play(0.5f);
        Assert.True(Mouth() < 0.05f, $"mouth shut {Mouth()}");

        // G is pressed while he is fully crouched, and half a second later he still must not have
        // tea.
        game.Release(Key.N).Hold(Key.LeftCtrl).Play(0.4f).Press(Key.G).Play(0.5f);
        Assert.False(dayi.IsTakingTea);
        game.Release(Key.LeftCtrl).Play(0.5f).Press(Key.G);
        game.PlayUntil(() => dayi.IsTakingTea, 3);
    }

    [Fact]
    public void A_Dayı_felled_during_tea_does_not_take_the_jump_pressed_there()
    {
        using var game = Start(out var player, out var beaver);
        beaver.SceneObject.Active = false;
        var dayi = player.Dayi!;
        game.Click().Step();
        // Takes him to his last point of health: with a maximum of 3, two hits land and one is
        // left.
        for (int hit = 0; hit < WorkshopDayiView.MaxHealth - 1; hit++)
        {
            Assert.True(dayi.TakeBeaverHit());
            game.Play(1);
        }

        game.Press(Key.G).PlayUntil(() => dayi.HoldingTeaPosition, 3);
        // The jump is pressed while tea holds him in place, so it cannot start at once.
        game.Hold(Key.Space).Step();
        Assert.False(player.IsJumping);
        Assert.True(dayi.TakeBeaverHit());
        game.Release(Key.Space);
        // Covers 1.5 s at 60 frames a second and looks at every frame, since a jump could begin
        // and end between two wider checks.
        for (int frame = 0; frame < 90; frame++)
            Assert.False(game.Step().Find<WorkshopPlayer>().IsJumping, $"jumping {frame} frames after he fell");
        Assert.True(dayi.IsDefeated);
    }
}
