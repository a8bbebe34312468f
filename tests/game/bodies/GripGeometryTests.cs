using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class GripGeometryTests
{
    const float Anywhere = float.NegativeInfinity;

    [Theory]
    [InlineData(0.2f, -0.2f, Anywhere, 0, 0)] // Both are in reach already.
    [InlineData(0.7f, -0.1f, Anywhere, 0.2f, 0)] // The right arm decides, and the left can follow.
    [InlineData(0.9f, -0.9f, Anywhere, 0.112f, 0)] // No shift suits both: 36 % across the gap.
    [InlineData(0.5f, -0.1f, 0.4f, 0.2f, 0.4f)] // Pushed forward, it must also come sideways.
    public void A_correction_is_the_least_shift_that_both_arms_allow(
        float right,
        float left,
        float minimum,
        float x,
        float z
    )
    {
        var reach = new WorkshopGripReach(new(right, 0, 0), 0.5f, new(left, 0, 0), 0.5f);

        var shift = reach.Correction(Vector3.Zero, Vector3.Zero, useLeft: true, Vector3.Forward, minimum);

        Assert.Equal(0, Vector3.Distance(new(x, 0, z), shift), 0.001f);
    }

    [Fact]
    public void Grips_beyond_both_arms_come_back_to_where_the_two_spheres_meet()
    {
        var reach = new WorkshopGripReach(new(0.3f, 0, 0), 0.5f, new(-0.3f, 0, 0), 0.5f);
        var grip = new Vector3(0, 0, 1);

        var shift = reach.Correction(grip, grip, useLeft: true, Vector3.Forward, Anywhere);

        Assert.Equal(0, Vector3.Distance(new(0, 0, -0.6f), shift), 0.001f);
    }

    [Fact]
    public void A_support_turn_goes_just_far_enough_for_short_arms()
    {
        var reach = new WorkshopGripReach(new(0.3f, 0, 0), 0.25f, new(-0.3f, 0, 0), 0.25f);
        var span = new Vector3(0, 0.05f, 0.4f);

        float degrees = reach.SupportTurn(span, Vector3.Up);

        Assert.InRange(degrees, -56, -1);
        Assert.Equal(0.486f, Vector3.Distance(Rotation.AboutUp(degrees) * span, new(-0.6f, 0, 0)), 0.001f);
        Assert.Equal(-56, reach.SupportTurn(new(0.4f, 0, 0.1f), Vector3.Up));
        Assert.Equal(0, reach.SupportTurn(new(-0.4f, 0, 0.1f), Vector3.Up));
    }

    [Theory]
    [InlineData(0, 0, 0.271f)]
    [InlineData(0, 0.5f, 0)]
    [InlineData(0.31f, 0, 0)]
    [InlineData(0, -0.33f, 0.601f)]
    [InlineData(0, -0.35f, 0)]
    public void Only_points_within_the_torso_or_just_behind_it_are_pushed_forward(float x, float z, float shift)
    {
        using var host = new GameHost();
        var torso = new WorkshopGripClearance(
            new SceneObject("Body").Transform,
            new(0, 0.7f, 0),
            new(0, 1.2f, 0),
            new(0, 1.5f, 0),
            0.3f,
            0.2f
        );

        Assert.Equal(shift, torso.ForwardShift(new(x, 0.858f, z), margin: 0.05f), 0.001f);
    }
}
