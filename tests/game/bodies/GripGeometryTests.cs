/*
 * Checks the arithmetic that fits a weapon's grips to the reach of two arms and keeps them clear
 * of the torso. WorkshopGripReach is built from a right and a left shoulder, each with an arm
 * length, and is asked for a shift, a scale or a turn; WorkshopGripClearance answers how far
 * forward a point must go. The inputs are plain numbers, so the expected values can be worked out
 * by hand from spheres about the shoulders.
 */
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
        // Both grips sit at the origin, so the shift is also where they end up. With shoulders at
        // 0.9 and -0.9 the spheres stop at 0.4 and -0.4; 36 % of that 0.8 gap, taken from the
        // right, gives 0.112. At 0.4 forward a 0.5 arm has only 0.3 left sideways, hence x = 0.5 -
        // 0.3 = 0.2.
        var reach = new WorkshopGripReach(new(right, 0, 0), 0.5f, new(left, 0, 0), 0.5f);

        var shift = reach.Correction(Vector3.Zero, Vector3.Zero, useLeft: true, Vector3.Forward, minimum);

        Assert.Equal(0, Vector3.Distance(new(x, 0, z), shift), 0.001f);
    }

    [Fact]
    public void An_unknown_reach_asks_for_nothing_but_the_least_forward_shift()
    {
        var unknown = default(WorkshopGripReach);
        Vector3 right = new(2, 1, 0),
            left = new(-2, 1, 0);

        Assert.False(unknown.Active);
        Assert.Equal(1, unknown.Scale(twoHanded: true, bodyScale: 1));
        Assert.Equal(0, unknown.MinimumSupportSpan);
        Assert.Equal(0, unknown.Miss(right, left, useLeft: true));
        Assert.Equal(0, unknown.SupportTurn(new(0.4f, 0, 0.1f), Vector3.Up));
        Assert.Equal(Vector3.Zero, unknown.Correction(right, left, true, Vector3.Forward, Anywhere));
        Assert.Equal(Vector3.Zero, unknown.Correction(right, left, true, Vector3.Forward, -0.2f));
        Assert.Equal(new Vector3(0, 0, 0.3f), unknown.Correction(right, left, true, Vector3.Forward, 0.3f));
    }

    [Theory]
    [InlineData(0.1f, 0.1f, true, 1, 0.55f)]
    [InlineData(0.5f, 0.5f, true, 1, 1)]
    [InlineData(0.2f, 0.4f, true, 1, 0.75f)] // Both arms hold it: their mean.
    [InlineData(0.2f, 0.4f, false, 1, 1)] // One arm: the longer.
    [InlineData(0.3f, 0, true, 1, 0.75f)] // A one-armed body holds it alone.
    [InlineData(0.15f, 0.15f, true, 0.5f, 0.75f)]
    public void Short_arms_shrink_the_weapon_down_to_a_floor(
        float right,
        float left,
        bool twoHanded,
        float bodyScale,
        float scale
    )
    {
        // The rows fit arm length divided by 0.4 times the body scale, held between 0.55 and 1: a
        // mean of 0.3 gives 0.75, and so does 0.15 on a half-size body, while 0.1 would give 0.25
        // and stops at the floor.
        var reach = new WorkshopGripReach(Vector3.Right, right, Vector3.Left, left);

        Assert.Equal(scale, reach.Scale(twoHanded, bodyScale), 0.0001f);
    }

    [Fact]
    public void Grips_beyond_both_arms_come_back_to_where_the_two_spheres_meet()
    {
        // The spheres cross midway at a depth of √(0.5² - 0.3²) = 0.4, so grips at 1 come back by
        // 0.6.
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
        // Seen from the right shoulder the left one is at -0.6. Two arms of 0.25 bridge 0.5, and
        // the turn stops at 0.486, just inside that.
        Assert.Equal(0.486f, Vector3.Distance(Rotation.AboutUp(degrees) * span, new(-0.6f, 0, 0)), 0.001f);
        // This span points away from the left shoulder, so the turn runs into its limit of 56
        // degrees; the mirrored span below is within reach already and needs none.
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

        // The pushed points end on one front, 0.271: from -0.33 that takes 0.601. Two centimetres
        // further back a point counts as behind the body and is left alone.
        Assert.Equal(shift, torso.ForwardShift(new(x, 0.858f, z), margin: 0.05f), 0.001f);
    }
}
