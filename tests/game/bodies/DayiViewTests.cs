/*
 * Exercises the Dayi view on a mannequin standing in a BodyYard: hits, knife swings, crouching,
 * eyelids, gaze and mouth. Tests call the view, let the game play for a measured time, and then
 * read its state, bones or blend shapes. The timings matter, since several checks sit just before
 * or just after a pose ends.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public sealed class DayiViewTests : IDisposable
{
    readonly BodyYard yard = new(Leader.Dayi);

    [Fact]
    public void Three_strikes_fell_him_but_none_counts_while_he_reels()
    {
        var dayi = yard.Dayi;
        Assert.True(dayi.TakeBeaverHit());
        yard.Game.Play(0.4f);
        Assert.False(dayi.TakeBeaverHit());
        // The refused hit must not restart the reeling: 0.4 and 0.05 seconds make 0.45 since the
        // first hit, which is enough.
        yard.Game.Play(0.05f);
        Assert.True(dayi.TakeBeaverHit());

        yard.Game.Play(0.45f);
        dayi.BeginSwing();
        Assert.True(dayi.TakeBeaverHit());
        yard.Game.Play(0.45f);
        dayi.BeginSwing();
        // Tuple items are evaluated from left to right, so the extra hit is tried before the other
        // three are read.
        Assert.Equal(
            (false, true, false, 0.8f),
            (dayi.TakeBeaverHit(), dayi.IsDefeated, dayi.IsSwinging, dayi.HitPose)
        );

        dayi.ResetTargets();
        Assert.Equal((3, 0), (dayi.Health, dayi.HitPose));
    }

    [Fact]
    public void A_swing_runs_its_clip_once_and_returns_the_knife_to_where_it_was()
    {
        var knife = yard.Dayi.Tea!.Knife;
        var carried = knife.Position;
        yard.Dayi.BeginSwing();
        yard.Game.Play(0.25f);
        yard.Dayi.BeginSwing();
        // The second BeginSwing must not restart the clip. Progress stays at 0.25 / 0.78, about
        // 0.32, and the clip is over by 0.8 seconds.
        Assert.Equal(0.25f / 0.78f, yard.Dayi.SwingProgress, 0.01f);
        Assert.True(knife.Position.Y > carried.Y + 0.3f);

        yard.Game.Play(0.55f);
        Assert.False(yard.Dayi.IsSwinging);
        BodyYard.AssertNear(carried, knife.Position, within: 0.001f);
    }

    [Fact]
    public void The_clip_neither_loses_nor_doubles_the_lean_of_a_crouch()
    {
        var upright = yard.View.chest.Rotation;
        yard.Body.Duck = 1;
        yard.Game.Step(5);
        // A lost lean would give 0 degrees here, and a doubled one 46.
        Assert.Equal(23, Rotation.Angle(upright, yard.View.chest.Rotation), 0.1f);
        Assert.Equal(100, yard.Shape("Apron"));
    }

    [Fact]
    public void A_blink_that_falls_due_in_a_wink_waits_for_its_end()
    {
        yard.Game.Play(1.45f);
        yard.Dayi.Wink(1);
        var winking = yard.Record(0.45f, Lids);
        Assert.Equal((0, 100), (winking.Max(lids => lids.X), winking.Max(lids => lids.Y)));
        // The blink must come once after the wink, and the next 2.9 seconds must show no repeat.
        Assert.Contains(new Vector2(100), yard.Record(0.3f, Lids));
        Assert.All(yard.Record(2.9f, Lids), lids => Assert.Equal(Vector2.Zero, lids));

        Vector2 Lids() => new(yard.Shape("Eyelid.L"), yard.Shape("Eyelid.R"));
    }

    [Fact]
    public void His_eyes_follow_the_gaze_and_a_held_mouth_overrules_speech()
    {
        yard.Dayi.SetGaze(new(3, 4));
        yard.Dayi.SetMouthOpening(1);
        yard.Game.Play(0.1f);
        Assert.Equal(80, yard.Shape("Face"), 0.1f);

        yard.Dayi.PreviewMouth(0);
        // Speech is still set to 1, so only the held value of 0 can have closed the mouth.
        yard.Game.Play(0.15f);
        Assert.Equal(0, yard.Shape("Face"));
        var slide = yard.Dayi.rightEye.TextureTransform!.Value;
        Assert.Equal(0, Vector4.Distance(new(1, 1, -0.132f, -0.128f), slide), 0.0001f);
    }

    public void Dispose() => yard.Dispose();
}
