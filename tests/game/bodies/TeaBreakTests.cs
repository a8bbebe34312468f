/*
 * Plays a fighter's tea break in a scripted game and checks its timing, where its props lie and
 * how it breaks off. xUnit makes a new instance for every test, so the yard, with tea allowed by
 * the constructor, starts without sips or still time. Several tests use PlayTo to reach a moment
 * of a stage, then measure positions there or record frames, which are counted at 60 to the
 * second.
 */
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Tests.BodyYard;
using TeaStage = Velmora.Workshop.WorkshopDayiTea.Stage;

namespace Velmora.Tests;

public sealed class TeaBreakTests : IDisposable
{
    readonly BodyYard yard = new(Leader.Dayi);

    public TeaBreakTests() => yard.Body.AllowsTea = true;

    WorkshopDayiTea Tea => yard.Dayi.Tea!;

    /// <summary>
    /// One visible prop makes this true, so a test that expects false demands that all five are
    /// hidden.
    /// </summary>
    bool ShowsAnyProp =>
        new[] { Tea.stool, Tea.burner, Tea.kettle, Tea.cup, Tea.stream.Transform }.Any(prop => prop.SceneObject.Active);

    /// <summary>
    /// Both rules hang on one assertion: a request that outlived its ducked frame, or a duck that
    /// failed to restart the six seconds, would have him seated during the second 5.9. The last 0.2
    /// then brings the still time to 6.1.
    /// </summary>
    [Fact]
    public void He_sits_down_unasked_after_six_still_seconds_and_a_request_lasts_one_frame()
    {
        yard.Game.Play(5.9f);
        Tea.Request();
        yard.Body.Duck = 0.1f;
        yard.Game.Step();
        yard.Body.Duck = 0;
        yard.Game.Play(5.9f);
        Assert.False(Tea.Active);
        yard.Game.Play(0.2f);
        Assert.True(Tea.HoldingPosition);
    }

    [Fact]
    public void A_glass_gives_four_sips_and_is_then_filled_again()
    {
        Tea.Request();
        var frames = yard.Record(34.55f, () => (Stage: Tea.CurrentStage, Tea.CompletedSips));
        // CountBy adds up equal pairs even when they are apart, so a pair that came back later
        // would lengthen its first run instead of adding an entry.
        var runs = frames.CountBy(frame => frame).ToArray();

        Assert.Equal(
            "Stow 0, SetStool 0, Serve 0, Sip 0, Sip 1, Sip 2, Sip 3, Sip 4, Serve 4",
            string.Join(", ", runs.Select(run => $"{run.Key.Stage} {run.Key.CompletedSips}"))
        );
        // A sip is counted 2.77 seconds into its 5.05, so the count changes within a sip and 2.28
        // seconds remain after the fourth.
        float[] seconds = [2.15f, 2.35f, 4.88f, 2.77f, 5.05f, 5.05f, 5.05f, 2.28f, 4.88f];
        Assert.All(seconds.Index(), stage => Assert.Equal(stage.Item, runs[stage.Index].Value / 60f, 0.04f));

        Tea.ResetActivity();
        Assert.Equal((false, false, 4), (Tea.Active, ShowsAnyProp, Tea.CompletedSips));
    }

    [Fact]
    public void Nothing_jumps_in_a_whole_break_wherever_he_stands()
    {
        yard.Body.Transform.Place(new(7, 0.05f, -3), Rotation.AboutUp(130));
        yard.Game.Play(0.2f);
        Tea.Request();
        Transform[] things = [Tea.knife, Tea.rightWrist, Tea.leftWrist, Tea.stool, Tea.kettle, Tea.cup];
        // Sitting down and pouring take 2.15 + 2.35 + 4.88 = 9.38 seconds and a sip 5.05, so 15
        // seconds reach into the second sip.
        var frames = yard.Record(
            15,
            () => things.Select(thing => (thing.Position, thing.SceneObject.Active)).ToArray()
        );

        // Pairs neighbouring frames, then the same thing in both. A thing may appear or vanish
        // anywhere, so it is compared only while visible in both; 0.05 a frame is 3 a second.
        foreach (var (before, after) in frames.Zip(frames.Skip(1)).SelectMany(pair => pair.First.Zip(pair.Second)))
        {
            if (before.Active && after.Active)
                AssertNear(before.Position, after.Position, within: 0.05f);
        }
    }

    [Fact]
    public void The_tea_runs_from_the_spout_down_into_the_glass_and_the_glass_reaches_his_mouth()
    {
        PlayTo(TeaStage.Serve, 3);
        Assert.True(Tea.TryGetSteamPoint(out _));
        AssertNear(Tea.apronSocket.Position, Tea.knife.Position, within: 0.001f);
        AssertNear(new(-0.13f, 0.83f, 0.388f), yard.Local(Tea.cup), within: 0.005f);
        Assert.InRange(Tea.spout.Position.Y - Tea.cup.Position.Y, 0.1f, 0.25f);
        Vector3[] stream = [.. Tea.stream.Mesh!.Positions.Select(Tea.stream.Transform.ToWorldPoint)];
        AssertNear(Tea.spout.Position, stream[0], within: 0.006f);
        AssertNear(Tea.cup.Position + Vector3.Up * 0.058f, stream[^1], within: 0.006f);

        PlayTo(TeaStage.Sip, 2.5f);
        Assert.Equal((true, false), (Tea.Drinking, Tea.stream.SceneObject.Active));
        AssertNear(yard.View.FaceFocus, Tea.cup.Position + Tea.cup.Up * 0.065f, within: 0.1f);
        // The 15 bones come three to a finger, so indices 2, 5, 8, 11 and 14 are the tips.
        Assert.All(
            Tea.leftFingers.Where((_, i) => i % 3 == 2),
            tip => AssertNear(Tea.cup.Position, tip.Position, 0.1f)
        );
        Assert.All(Tea.leftFingers, joint => Assert.InRange(Vectors.Angle(joint.Parent!.Up, joint.Up), 0, 85));
        // The first sip is counted at about 2.77 seconds, so 3 looks at the tea's height just
        // after it.
        PlayTo(TeaStage.Sip, 3);
        Assert.Equal(0.765f, Tea.tea.LocalScale.Y, 0.001f);
    }

    /// <summary>
    /// HoldingPosition lasts for held seconds after the disturbance, and Active for held + drawing.
    /// From the stool that is 0.52 + 1.69 = 2.21, which fits in the 2.5 recorded; during Stow he
    /// has not sat down, so held is 0.
    /// </summary>
    [Theory]
    [InlineData(TeaStage.Stow, 1, 0, 1.03f)]
    [InlineData(TeaStage.Stow, 2, 0, 1.69f)]
    [InlineData(TeaStage.SetStool, 0.8f, 0.52f, 1.69f)]
    [InlineData(TeaStage.Serve, 0.1f, 0.52f, 1.69f)]
    [InlineData(TeaStage.Serve, 3, 0.52f, 1.69f)]
    [InlineData(TeaStage.Sip, 2.4f, 0.52f, 1.69f)]
    public void Disturbed_at_any_stage_he_gets_up_and_draws_his_knife(
        TeaStage stage,
        float moment,
        float held,
        float drawing
    )
    {
        var knife = Tea.knife.Position;
        PlayTo(stage, moment);
        yard.Body.AllowsTea = false;
        var frames = yard.Record(2.5f, () => (Tea.HoldingPosition, Tea.Active));

        Assert.Equal(held, frames.Count(frame => frame.HoldingPosition) / 60f, 0.03f);
        Assert.Equal(held + drawing, frames.Count(frame => frame.Active) / 60f, 0.04f);
        Assert.False(ShowsAnyProp);
        AssertNear(knife, Tea.knife.Position, within: 0.001f);
    }

    [Fact]
    public void A_swing_waits_for_the_knife_while_the_tea_things_stay_where_he_sat()
    {
        PlayTo(TeaStage.Serve, 3);
        var stool = Tea.stool.Position;
        yard.Dayi.BeginSwing();
        yard.Game.PlayUntil(() => !Tea.HoldingPosition, withinSeconds: 0.6f);
        // Moves him off while the knife is still being drawn, so props that followed him would be
        // noticed. Drawing takes about 1.69 seconds, so after one second the swing must still be
        // waiting.
        yard.Body.Velocity = Vector3.Forward * 2;
        yard.Game.Play(1);
        AssertNear(stool, Tea.stool.Position, within: 0.001f);
        AssertNear(Tea.burnerRest.Position, Tea.kettle.Position, within: 0.001f);
        Assert.False(yard.Dayi.IsSwinging);

        yard.Game.PlayUntil(() => !Tea.Active, withinSeconds: 1);
        Assert.True(yard.Dayi.IsSwinging);
    }

    /// <summary>
    /// A rise of 0.08 is accepted where 0.2 is not, and the 0.2 block does no harm at x -0.6, away
    /// from the spots he uses.
    /// </summary>
    [Theory]
    [InlineData(0.46f, 0.08f, 0.25f, true)]
    [InlineData(0.46f, 0.2f, 0.25f, false)]
    [InlineData(0, 0.2f, -0.3f, false)]
    [InlineData(-0.6f, 0.2f, 0.25f, true)]
    public void He_needs_level_ground_for_stool_and_stove(float x, float height, float z, bool room)
    {
        Blocks.Below(new(x, height, z), new(0.2f, height, 0.2f));
        Physics.Sync();
        Assert.Equal(room, Tea.HasRoom(new CastHit[12]));
    }

    [Theory]
    [InlineData("flame", -1, "lacks its flame.")]
    [InlineData("leftFingers", 14, "needs 15 left finger bones")]
    [InlineData("rightOpen", 3, "an open turn for each right finger bone")]
    public void A_tea_break_without_all_its_things_is_refused_at_once(string part, int keep, string blamed)
    {
        // GetField finds public fields only, and by name, so renaming or hiding one of these parts
        // breaks the test.
        var field = typeof(WorkshopDayiTea).GetField(part)!;
        yard.View.SceneObject.Copy(
            yard.Body.Transform,
            model =>
            {
                var tea = model.FindBelow<WorkshopDayiTea>()!;
                field.SetValue(tea, keep < 0 ? null : FirstOf((Array)field.GetValue(tea)!, keep));
            }
        );

        var error = Assert.Throws<ScriptFailedException>(() => yard.Game.Step());
        Assert.Contains(blamed, error.Message, StringComparison.Ordinal);
    }

    static Array FirstOf(Array items, int count)
    {
        // The array needs the field's own element type, or SetValue would reject it.
        var first = Array.CreateInstance(items.GetType().GetElementType()!, count);
        Array.Copy(items, first, count);
        return first;
    }

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// The request lasts one frame, but that is enough to start a break, which then runs on by
    /// itself. The latest moment asked for, 3 seconds into Sip, comes after about 12.4 seconds,
    /// within the limit of 15.
    /// </summary>
    void PlayTo(TeaStage stage, float seconds)
    {
        Tea.Request();
        yard.Game.PlayUntil(() => Tea.CurrentStage == stage && Tea.StageSeconds >= seconds, withinSeconds: 15);
    }
}
