/*
 * Makes the basic Cutouts, each a function from a point on the sheet to a signed distance. Point
 * lists are parsed once, when the cutout is made; Stroke and Filled then keep the array and walk
 * through it at each query, so long lists cost time per pixel. Collage turns the distance near an
 * edge into coverage, so a new shape must return sheet units there, not just the right sign.
 */
using System.Globalization;

namespace Velmora.Art;

/// <summary>The basic cutouts. Points are written as "x,y x,y …".</summary>
public static class Cutouts
{
    public static Cutout Disc(float x, float y, float radius) =>
        new(at => Vector2.Distance(at, new Vector2(x, y)) - radius);

    /// <summary>
    /// The radius runs to the middle of the band: radius 10 and width 2 cover 9 to 11.
    /// </summary>
    public static Cutout Ring(float x, float y, float radius, float width) => Disc(x, y, radius).Traced(width);

    public static Cutout Oval(float x, float y, float radiusX, float radiusY) =>
        new(at =>
        {
            var radii = new Vector2(radiusX, radiusY);
            var unit = (at - new Vector2(x, y)) / radii;
            float slope = (unit / radii).Length();
            // An estimate that is zero on the edge and needs no search for the nearest point. With
            // radii 20 and 10, the point 30 right of the centre gives 1.5 * 0.5 / 0.075 = 10. At
            // the centre the slope is zero and the division would give NaN, hence the fixed
            // answer.
            return slope < 1e-6f ? -MathF.Min(radiusX, radiusY) : unit.Length() * (unit.Length() - 1) / slope;
        });

    public static Cutout Box(float left, float top, float right, float bottom, float rounding = 1.5f) =>
        new(at =>
        {
            var half = new Vector2(right - left, bottom - top) / 2;
            // The box is shrunk by the rounding and swollen again at the end, so its sides stay
            // where they were given and only the corners draw in.
            var beyond = Vector2.Abs(at - new Vector2(left, top) - half) - half + new Vector2(rounding);
            return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - rounding;
        });

    /// <summary>Straight strokes with round ends and joints.</summary>
    public static Cutout Line(float width, string points) => Stroke(Parse(points), width, width);

    /// <summary>A smooth stroke through the points.</summary>
    public static Cutout Bend(float width, string points) => Taper(width, width, points);

    /// <summary>A smooth stroke whose width changes along the way.</summary>
    public static Cutout Taper(float startWidth, float endWidth, string points) =>
        Stroke(Spline.Through(Parse(points), steps: 6), startWidth, endWidth);

    /// <summary>A stroke along a circle, clockwise from the right.</summary>
    public static Cutout Arc(float x, float y, float radius, float fromDegrees, float toDegrees, float width) =>
        Stroke(Outline.Arc(new Vector2(x, y), radius, fromDegrees, toDegrees, steps: 24), width, width);

    /// <summary>A polygon, slightly swollen so that no corner is sharp.</summary>
    public static Cutout Shard(string points, float rounding = 1) => Filled(Parse(points)).Grown(rounding);

    /// <summary>A smooth, closed outline near the points. A point given twice is a corner.</summary>
    public static Cutout Blob(string points)
    {
        var outline = Parse(points);
        // Each pass cuts every corner and doubles the points, so 4 become 32. A doubled point
        // survives because both cuts of its zero-length edge fall on it.
        for (int pass = 0; pass < 3; pass++)
            outline = [.. outline.SelectMany((point, i) => CornerCuts(point, outline[(i + 1) % outline.Length]))];
        return Filled(outline);

        static Vector2[] CornerCuts(Vector2 from, Vector2 to) =>
            [Vector2.Lerp(from, to, 0.25f), Vector2.Lerp(from, to, 0.75f)];
    }

    /// <summary>
    /// Points are parted by exactly one space; a second one leaves an empty entry, on which
    /// float.Parse throws. The invariant culture keeps the dot as decimal sign on every machine.
    /// </summary>
    static Vector2[] Parse(string points) =>
        [
            .. points
                .Split(' ')
                .Select(pair =>
                    Array.ConvertAll(pair.Split(','), number => float.Parse(number, CultureInfo.InvariantCulture))
                )
                .Select(pair => new Vector2(pair[0], pair[1])),
        ];

    static Cutout Stroke(Vector2[] points, float startWidth, float endWidth) =>
        new(at =>
        {
            float nearest = float.MaxValue;
            for (int i = 1; i < points.Length; i++)
            {
                var (distance, t) = ToSegment(at, points[i - 1], points[i]);
                // Width follows the count of points, not the length: with three points, halfway
                // along the second segment is (1 + 0.5) / 2 = 0.75 of the way.
                nearest = MathF.Min(
                    nearest,
                    distance - Scalar.Lerp(startWidth, endWidth, (i - 1 + t) / (points.Length - 1)) / 2
                );
            }
            return nearest;
        });

    static Cutout Filled(Vector2[] corners) =>
        new(at =>
        {
            float nearest = float.MaxValue;
            bool inside = false;
            var from = corners[^1];
            foreach (var to in corners)
            {
                nearest = MathF.Min(nearest, ToSegment(at, from, to).Distance);
                // Counts the edges crossed to the right of the point; an odd count means inside.
                // Level edges fail the first test, so the division never meets a zero height.
                inside ^=
                    from.Y > at.Y != to.Y > at.Y && at.X < Scalar.Lerp(from.X, to.X, (at.Y - from.Y) / (to.Y - from.Y));
                from = to;
            }
            return inside ? -nearest : nearest;
        });

    static (float Distance, float T) ToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var run = to - from;
        // A segment of no length, as a doubled point makes, would divide zero by zero.
        float t = run.IsAboutZero ? 0 : Scalar.Clamp01(Vector2.Dot(point - from, run) / run.LengthSquared());
        return (Vector2.Distance(point, from + run * t), t);
    }
}
