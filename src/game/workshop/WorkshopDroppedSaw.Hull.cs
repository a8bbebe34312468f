namespace Velmora.Workshop;

public sealed partial class WorkshopDroppedSaw
{
    // The outermost points in a few directions cut the corners between them, and this makes up for it.
    const float HullSwell = 1.025f;

    /// <summary>A mesh for a convex collider, from the outermost vertices in 98 directions. The caller destroys it.</summary>
    public static Mesh MakeCollisionHull(IReadOnlyList<Vector3> vertices, string name)
    {
        Vector3[] points =
        [
            .. HullDirections()
                .Select(direction => vertices.MaxBy(vertex => Vector3.Dot(vertex, direction)) * HullSwell)
                .Distinct(),
        ];

        // A convex collider reads only the points, so any triangles that use them all will do.
        var fan = Enumerable.Range(1, Math.Max(0, points.Length - 2)).SelectMany(i => (int[])[0, i, i + 1]);
        return new Mesh(name, points, [.. fan]);
    }

    static IEnumerable<Vector3> HullDirections() =>
        from x in Enumerable.Range(-2, 5)
        from y in Enumerable.Range(-2, 5)
        from z in Enumerable.Range(-2, 5)
        where int.IsOddInteger(x | y | z)
        select new Vector3(x, y, z);
}
