namespace Velmora.Art;

/// <summary>Open curves as lists of points, for paths and profiles.</summary>
public static class Spline
{
    /// <summary>Asks for a value at t = 0, at t = 1 and at even steps between.</summary>
    public static T[] Sample<T>(int steps, Func<float, T> at) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => at((float)i / steps))];

    /// <summary>A smooth curve through all the points, with that many steps from each to the next.</summary>
    public static Vector3[] Through(IReadOnlyList<Vector3> points, int steps = 4) =>
        Sample(steps * (points.Count - 1), t => Along(points, t));

    public static Vector2[] Through(IReadOnlyList<Vector2> points, int steps = 4) =>
        [
            .. Through([.. points.Select(point => new Vector3(point, 0))], steps)
                .Select(point => new Vector2(point.X, point.Y)),
        ];

    /// <summary>A rope or wire that hangs between two points.</summary>
    public static Vector3[] Sagging(Vector3 from, Vector3 to, float sag, int steps = 8) =>
        Sample(steps, t => Vector3.Lerp(from, to, t) + Vector3.Down * (4 * sag * t * (1 - t)));

    /// <summary>A smooth function of t in 0..1 through evenly spaced values, such as the radii along a tube.</summary>
    public static Func<float, float> Of(params float[] values)
    {
        var points = Array.ConvertAll(values, value => new Vector3(value));
        return t => Along(points, t).X;
    }

    static Vector3 Along(IReadOnlyList<Vector3> points, float along)
    {
        var last = points.Count - 1;
        var i = Math.Clamp((int)(along * last), 0, last - 1);
        var t = along * last - i;
        var chord = points[i + 1] - points[i];
        var leaving = i > 0 ? (points[i + 1] - points[i - 1]) / 2 : chord;
        var arriving = i + 1 < last ? (points[i + 2] - points[i]) / 2 : chord;
        return points[i]
            + t * (leaving + t * (3 * chord - 2 * leaving - arriving + t * (leaving + arriving - 2 * chord)));
    }
}
