/*
 * Checks how faces are driven through blend shapes, brows, jaw and head on three kinds of model,
 * and what happens when a model lacks a shape or a lid. Tests with a BodyYard trigger an
 * expression, wink or mouth value and sample weights frame by frame with Record. Part reaches into
 * the loaded model template, so a test must alter it before the mannequin or copy is made. Speech,
 * held mouths, expressions and blinks compete for the same shapes, and the tests pin down which of
 * them wins and for how long.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class FaceTests
{
    /// <summary>
    /// A prefix counts only if it ends in a dot directly before the name. Text run together with
    /// the name, or a suffix after it, gives -1.
    /// </summary>
    [Theory]
    [InlineData("Smile", 0)]
    [InlineData("Head.001.Smile", 0)]
    [InlineData("HalfSmile", -1)]
    [InlineData("Smile.L", -1)]
    public void A_shape_is_found_behind_a_dotted_prefix_only(string name, int index) =>
        Assert.Equal(index, FaceShapes.Find(new Mesh { BlendShapes = [new(name, [], [])] }, "Smile"));

    [Fact]
    public void The_clean_face_blinks_on_its_clock_except_while_it_holds_an_expression()
    {
        using var yard = new BodyYard(Leader.CleanFacedKunduz);
        float[] closed = yard.Record(4, () => yard.Shape("UpperLid_L", "Close"));
        // The yard has already played 3 frames, and index 0 is read after one more, so index i
        // belongs to frame i + 4. At 60 frames a second the lid is most closed about 3.71 seconds
        // from the start.
        Assert.Equal(3.71f, (Array.IndexOf(closed, closed.Max()) + 4) / 60f, 0.02f);
        Assert.InRange(closed.Count(weight => weight > 0), 4, 7);

        // About 7 seconds have now passed. A blink every 3.71 seconds would next fall at 7.42,
        // inside the 1.8 seconds in which the lid must stay open.
        yard.Game.Play(3);
        yard.View.PreviewExpression(WorkshopExpression.TongueOut);
        Assert.All(yard.Record(1.8f, () => yard.Shape("UpperLid_L", "Close")), weight => Assert.Equal(0, weight));
        Assert.Equal(100, yard.Shape("CleanFace_Tongue", "TongueOut"), 0.1f);
        // Nothing ends the expression from outside: it has to run out by itself within this half
        // second.
        yard.Game.Play(0.5f);
        Assert.Equal(0, yard.Shape("CleanFace_Tongue", "TongueOut"), 0.1f);
    }

    [Fact]
    public void The_clean_face_scowls_over_the_saw_and_gapes_in_the_air()
    {
        using var yard = new BodyYard(Leader.CleanFacedKunduz);
        yard.View.SetSawMotion(angle: 0, motor: 2, held: true, deltaTime: 0);
        yard.Game.Play(0.5f);
        Assert.Equal(100, yard.Shape("UpperLid_R", "Anger"), 0.1f);

        yard.Body.Jump();
        yard.Game.Play(0.6f);
        Assert.Equal(100, yard.Shape("CleanFace_InnerMouth", "RoundMouth"), 0.1f);
        // The jaw shape stops at about 90.9 while the round mouth reaches its full 100.
        Assert.Equal(100 * 20 / 22f, yard.Shape("CleanFace_InnerMouth", "MouthOpen"), 0.2f);
    }

    [Fact]
    public void A_beaver_without_lids_has_no_face_but_still_raises_his_brows_in_a_jump()
    {
        // The lid is renamed in the template, and BodyYard runs this action before it creates the
        // mannequin, so the mannequin is built without it.
        using var yard = new BodyYard(
            Leader.CleanFacedKunduz,
            () => Part("KunduzCleanFace", "LowerLid_R").Name = "Gone"
        );
        Assert.False(yard.View.HasFacePoses);
        var rest = yard.View.leftBrow.LocalPosition;
        yard.Body.Jump();
        yard.Game.Play(0.2f);
        Assert.Equal(0.023f, Vector3.Distance(rest, yard.View.leftBrow.LocalPosition), 0.0001f);
    }

    [Fact]
    public void A_held_mouth_overrules_speech_and_speech_lasts_until_it_is_cleared()
    {
        using var yard = new BodyYard(Leader.Kunduz);
        // A value above 1 counts as fully open, which drives the MouthClosed shape to 0.
        yard.View.SetMouthOpening(2);
        Assert.Equal(0, ClosedAfterAWhile(), 0.1f);
        var open = yard.View.jaw.LocalRotation;

        yard.View.SetMouthPreview(0);
        Assert.Equal(100, ClosedAfterAWhile(), 0.1f);
        Assert.Equal(35, Rotation.Angle(open, yard.View.jaw.LocalRotation), 0.1f);

        // Minus one means different things to the two calls. As a preview it releases the hold,
        // while as speech it still counts as a shut mouth, giving 100. Only ClearMouthOpening
        // returns the mouth to its resting 14.
        yard.View.SetMouthPreview(-1);
        yard.View.SetMouthOpening(-1);
        Assert.Equal(100, ClosedAfterAWhile(), 0.1f);
        yard.View.ClearMouthOpening();
        Assert.Equal(14, ClosedAfterAWhile(), 0.1f);

        // The mouth eases towards its value, so only the last reading of 0.6 seconds is used.
        float ClosedAfterAWhile() => yard.Record(0.6f, () => yard.Shape("RodinBody", "MouthClosed"))[^1];
    }

    [Fact]
    public void A_startled_face_fades_by_itself_and_a_laugh_shakes_the_head()
    {
        using var yard = new BodyYard(Leader.Kunduz);
        yard.View.PreviewRodinExpression(WorkshopRodinFace.Startled);
        // The expression is still at full strength after 3.1 seconds and gone by 3.8.
        Assert.Equal(100, yard.Record(3.1f, () => yard.Shape("RodinBody", "Surprise"))[^1], 0.1f);
        Assert.Equal(0, yard.Record(0.7f, () => yard.Shape("RodinBody", "Surprise"))[^1], 0.1f);

        var level = yard.View.head.Rotation;
        yard.View.PreviewRodinExpression(WorkshopRodinFace.Laugh);
        // The head swings to and fro, so the largest angle within a second is compared, not the
        // last one.
        Assert.Equal(4.9f, yard.Record(1, () => Rotation.Angle(level, yard.View.head.Rotation)).Max(), 0.1f);
        yard.View.PreviewRodinExpression(WorkshopRodinFace.NoPose);
        yard.Game.Step();
        Assert.Equal(0, Rotation.Angle(level, yard.View.head.Rotation), 0.1f);
    }

    [Fact]
    public void A_wink_shuts_one_eye_and_puts_off_the_blink_that_was_due()
    {
        using var yard = new BodyYard(Leader.Kunduz);
        yard.Game.Play(1.2f);
        yard.View.PreviewRodinExpression(WorkshopRodinFace.WinkLeft);
        var winking = yard.Record(0.66f, Lids);
        Assert.Equal((100, 0), (winking.Max(lids => lids.X), winking.Max(lids => lids.Y)));
        // Both lids have to be nearly shut in the same frame, which tells the delayed blink from a
        // leftover of the wink.
        Assert.Contains(yard.Record(0.25f, Lids), lids => lids is { X: > 90, Y: > 90 });

        Vector2 Lids() => new(yard.Shape("RodinUpperLid_L", "LidClosed"), yard.Shape("RodinUpperLid_R", "LidClosed"));
    }

    /// <summary>
    /// The last row expects no error: a model may lack MouthClosed and still get its face.
    /// </summary>
    [Theory]
    [InlineData("RodinBody", "SmileLift_R", "Missing Rodin blend shape SmileLift_R on RodinBody.")]
    [InlineData("RodinGlint_L", "LookUp", "Missing Rodin blend shape LookUp on RodinGlint_L.")]
    [InlineData("RodinBody", "MouthClosed", null)]
    public void A_Rodin_face_names_the_required_shape_that_its_model_lacks(string meshName, string shape, string? error)
    {
        using var host = new GameHost();
        var mesh = Part("Kunduz", meshName).Get<SkinnedMeshRenderer>()!.Mesh!;
        // The mesh belongs to the template, so the shape has to be removed before the copy is
        // taken and the face built on it.
        mesh.BlendShapes = [.. mesh.BlendShapes.Where(other => other.Name != shape)];
        var root = Resources.Model("Leaders/Kunduz")!.Copy().Transform;

        // Record.Exception returns null when nothing is thrown, which is what the row without an
        // error compares with.
        var thrown = Record.Exception(() =>
            new WorkshopRodinFace(root, root.Find("Jaw")!, root.Find("Brow_L")!, root.Find("Brow_R")!)
        );
        Assert.Equal(error, thrown?.Message);
    }

    static SceneObject Part(string model, string node) =>
        Resources.Model("Leaders/" + model)!.Transform.Find(node)!.SceneObject;
}
