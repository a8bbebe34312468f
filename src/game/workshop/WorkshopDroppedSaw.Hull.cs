namespace Velmora.Workshop;

public sealed partial class WorkshopDroppedSaw
{
    // The outermost points in a few directions cut the corners between them, and this makes up for it.
    const float HullSwell = 1.025f;

    static readonly Vector3[] HullDirections =
    [
        .. from x in Enumerable.Range(-2, 5)
        from y in Enumerable.Range(-2, 5)
        from z in Enumerable.Range(-2, 5)
        where int.IsOddInteger(x | y | z)
        select new Vector3(x, y, z),
    ];

    /// <summary>A mesh for a convex collider, from the outermost vertices in 98 directions. The caller destroys it.</summary>
    public static Mesh MakeCollisionHull(ReadOnlySpan<Vector3> vertices, string name)
    {
        Span<Vector3> outermost = stackalloc Vector3[HullDirections.Length];
        int count = 0;
        foreach (var direction in HullDirections)
        {
            var point = Outermost(vertices, direction) * HullSwell;
            if (!outermost[..count].Contains(point))
                outermost[count++] = point;
        }
        var points = outermost[..count].ToArray();

        // A convex collider reads only the points, so any triangles that use them all will do.
        var fan = new int[3 * Math.Max(0, count - 2)];
        for (int i = 1; i < count - 1; i++)
            (fan[3 * i - 3], fan[3 * i - 2], fan[3 * i - 1]) = (0, i, i + 1);
        return new Mesh(name, points, fan);
    }

    /// <summary>The first of the vertices that lies farthest along the direction.</summary>
    /// <exception cref="InvalidOperationException">There are no vertices.</exception>
    static Vector3 Outermost(ReadOnlySpan<Vector3> vertices, Vector3 direction)
    {
        if (vertices.IsEmpty)
            throw new InvalidOperationException("A hull needs at least one vertex.");
        var (best, most) = (vertices[0], Vector3.Dot(vertices[0], direction));
        foreach (var vertex in vertices[1..])
        {
            if (Vector3.Dot(vertex, direction) is var reach && reach.CompareTo(most) > 0)
                (best, most) = (vertex, reach);
        }
        return best;
    }
}
