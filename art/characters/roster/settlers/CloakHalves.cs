namespace Velmora.Art;

/// <summary>Binds the top of a cloak to the chest and the rest to whichever half of it a point is on.</summary>
sealed class CloakHalves(Joint chest, Joint left, Joint right) : IBinding
{
    const float CollarY = 1.3f;
    const float HangingY = 1.1f;
    const float SeamWidth = 0.08f;

    public Pull[] PullsAt(Vector3 point)
    {
        Pull[] halves = Pull.Mix([new(left, 1)], [new(right, 1)], Scalar.SmoothWindow(-SeamWidth, SeamWidth, point.X));
        return Pull.Mix([new(chest, 1)], halves, Scalar.Fraction(CollarY, HangingY, point.Y));
    }
}
