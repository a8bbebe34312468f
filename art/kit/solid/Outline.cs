namespace Velmora.Art;

/// <summary>Closed flat outlines, for slabs, sweeps and lofts.</summary>
public static class Outline
{
    public static Vector2[] Circle(float radius, int sides = 12) => Oval(2 * radius, 2 * radius, sides);

    /// <summary>A squareness of 2 is an ellipse; greater values swell it toward a cushion-shaped rectangle.</summary>
    public static Vector2[] Oval(float width, float height, int sides = 12, float squareness = 2)
    {
        float Swell(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), 2 / squareness), value);

        return Spline.Sample(
            sides,
            t => new Vector2(width * Swell(float.CosPi(2 * t)), height * Swell(float.SinPi(2 * t))) / 2
        )[..sides];
    }

    public static Vector2[] Rectangle(float width, float height) =>
        [
            new(width / 2, height / 2),
            new(-width / 2, height / 2),
            new(-width / 2, -height / 2),
            new(width / 2, -height / 2),
        ];

    /// <summary>A rectangle with its corners cut off: always eight points.</summary>
    public static Vector2[] Chamfered(float width, float height, float cut)
    {
        var (x, y) = (width / 2, height / 2);
        Vector2[] upper = [new(x, y - cut), new(x - cut, y), new(cut - x, y), new(-x, y - cut)];
        return [.. upper, .. upper.Select(point => -point)];
    }

    /// <summary>Part of a circle, anticlockwise in degrees from +x, with both ends.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int steps = 8) =>
        Spline.Sample(
            steps,
            t =>
            {
                var degrees = Scalar.Lerp(fromDegrees, toDegrees, t);
                return center + radius * new Vector2(Scalar.CosDegrees(degrees), Scalar.SinDegrees(degrees));
            }
        );

    /// <summary>Replaces each corner by a curve that starts up to <paramref name="reach"/> before it.</summary>
    public static Vector2[] Rounded(IReadOnlyList<Vector2> corners, float reach, int steps = 3) =>
        [
            .. corners.SelectMany(
                (corner, i) =>
                {
                    Vector2 Toward(int other) =>
                        corner + ((corners[Scalar.Wrap(other, corners.Count)] - corner) * 0.45f).LimitedTo(reach);

                    return Spline.Sample(
                        steps,
                        t =>
                            Vector2.Lerp(
                                Vector2.Lerp(Toward(i - 1), corner, t),
                                Vector2.Lerp(corner, Toward(i + 1), t),
                                t
                            )
                    );
                }
            ),
        ];

    /// <summary>Moves every side inward; sharp corners move at most twice as far.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> outline, float distance)
    {
        Vector2 At(int i) => outline[Scalar.Wrap(i, outline.Count)];
        Vector2 LeftOf(int side) => new Vector2(At(side).Y - At(side + 1).Y, At(side + 1).X - At(side).X).Normalized;

        var inward = Scalar.Sign(outline.Select((point, i) => point.X * At(i + 1).Y - point.Y * At(i + 1).X).Sum());
        return
        [
            .. outline.Select(
                (point, i) =>
                {
                    var mitre = (LeftOf(i - 1) + LeftOf(i)).Normalized;
                    return point + mitre * inward * distance / MathF.Max(0.5f, Vector2.Dot(mitre, LeftOf(i)));
                }
            ),
        ];
    }
}
