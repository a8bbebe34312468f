namespace Velmora.Art;

/// <summary>Cloth that hangs from the waist over both legs: the hips carry its top, the knees its hem.</summary>
public sealed class SkirtBinding(Biped biped, float waistY, float hemY) : IBinding
{
    public Pull[] PullsAt(Vector3 point)
    {
        Pull[] knees = Pull.Mix(
            KneeOf(biped.Legs[0]),
            KneeOf(biped.Legs[1]),
            Scalar.SmoothWindow(-0.12f, 0.12f, point.X)
        );
        return Pull.Mix(biped.Trunk.PullsAt(point), knees, 0.85f * Scalar.Fraction(waistY, hemY, point.Y));

        static Pull[] KneeOf(Leg leg) => [new(leg.Thigh, 0.45f), new(leg.Shin, 0.55f)];
    }
}
