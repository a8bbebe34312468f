/*
 * Checks that the feet of a mannequin meet the ground beneath them on slopes, on steps and over an
 * edge, and let go of it in the air. Blocks are laid under a body from BodyYard, the game plays
 * on, and then foot bones, pelvis height or the skin around the ankles are measured.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public sealed class FootGroundingTests
{
    [Theory]
    [InlineData(Leader.Dayi, 0, 0)]
    [InlineData(Leader.Dayi, -20, 0)]
    [InlineData(Leader.Dayi, 0, 20)]
    [InlineData(Leader.Kunduz, 0, 0)]
    [InlineData(Leader.Kunduz, 15, -15)]
    public void Both_soles_lie_on_the_slope(Leader leader, float pitch, float roll)
    {
        using var yard = new BodyYard(leader);
        var slope = Rotation.Euler(pitch, 0, roll);
        var (top, normal) = (Vector3.Up * 2, slope * Vector3.Up);
        var ramp = Blocks.Below(top, new(4, 0.2f, 4), slope);
        yard.Body.Transform.Position = top + Vector3.Up * 0.2f;
        yard.Game.Play(0.3f);

        foreach (bool left in (bool[])[true, false])
        {
            Assert.Same(ramp, yard.View.GroundContact(left).Collider);
            // The dot product is a point's height above the ramp's plane, so the lowest skin point
            // may neither sink nor hover by more than 0.02.
            Assert.InRange(SkinOfFoot(yard, left).Min(point => Vector3.Dot(point - top, normal)), -0.02f, 0.02f);
        }
    }

    /// <summary>
    /// Only the first row may lift the foot: the second step is a rigid body, though a kinematic
    /// one that does not fall, and the third is too high.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, 0.2f)]
    [InlineData(0.2f, true, 0)]
    [InlineData(0.38f, false, 0)]
    public void A_foot_steps_onto_fixed_ground_within_its_range(float height, bool loose, float rise)
    {
        using var yard = new BodyYard(Leader.Dayi);
        var view = yard.View;
        var (left, right) = (view.leftFoot.Position, view.rightFoot.Position);
        // The block spans X from 0.05 to 0.55, so it lies under the right foot only, and the left
        // one serves as a control.
        var step = Blocks.Below(new(0.3f, height, 0), new(0.5f, 0.1f, 1));
        if (loose)
            step.SceneObject.Add<RigidBody>(body => body.IsKinematic = true);
        (yard.Body.Pinned, yard.Body.Overlay) = (true, () => view.GroundFeet(true));
        yard.Game.Step(2);

        Assert.Equal(right.Y + rise, view.rightFoot.Position.Y, 0.003f);
        Assert.Equal(left.Y, view.leftFoot.Position.Y, 0.003f);
    }

    [Fact]
    public void The_pelvis_sinks_for_a_foot_that_hangs_off_a_step_and_rises_again_in_the_air()
    {
        using var yard = new BodyYard(Leader.Dayi);
        float standing = yard.View.pelvis.Position.Y;
        Blocks.Below(new(0.5f, 0.2f, 0), new(1, 0.2f, 1));
        yard.Body.Transform.Position += Vector3.Up * 0.21f;
        yard.Game.Play(0.2f);
        // The root now stands 0.2 higher, yet the pelvis is back at its old height: it sank by the
        // step's height so that the left foot reaches the floor.
        Assert.Equal(standing, yard.View.pelvis.Position.Y, 0.01f);
        Assert.InRange(SkinOfFoot(yard, left: true).Min(point => point.Y), 0, 0.02f);

        yard.Body.Jump();
        yard.Game.Step();
        Assert.True(yard.View.pelvis.Position.Y > standing + 0.2f);
        Assert.Null(yard.View.GroundContact(leftFoot: true).Collider);
    }

    static IEnumerable<Vector3> SkinOfFoot(BodyYard yard, bool left)
    {
        var ankle = (left ? yard.View.leftFoot : yard.View.rightFoot).Position;
        // The comparison with zero binds first, so this keeps negative X for the left foot and the
        // rest for the right. It relies on the body standing at X = 0 without being turned.
        return yard.Body.Skin().Where(point => Vector3.Distance(point, ankle) < 0.25f && point.X < 0 == left);
    }
}
