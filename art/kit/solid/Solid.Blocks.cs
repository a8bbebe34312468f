namespace Velmora.Art;

// Shapes with flat sides. Their bevels are painted lighter, as worn edges are.
public sealed partial record Solid
{
    static Color WornEdge => new(1.13f, 1.12f, 1.1f);

    /// <summary>A box around the origin: 12 triangles, or 44 with a bevel.</summary>
    public static Solid Box(float width, float height, float depth, float bevel = 0) =>
        Box(new Vector3(width, height, depth), bevel);

    public static Solid Box(Vector3 size, float bevel = 0)
    {
        var half = size / 2;
        bevel = MathF.Min(bevel, 0.98f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var end = Outline
            .Rectangle(size.X - 2 * bevel, size.Y - 2 * bevel)
            .SelectMany(corner => new[] { corner, corner })
            .ToArray();
        var middle = Outline.Chamfered(size.X, size.Y, bevel);
        return Loft([Lift(end, -half.Z), Lift(middle, bevel - half.Z), Lift(middle, half.Z - bevel), Lift(end, half.Z)])
            .Tinted((_, normal) => Vector3.Dot(Vector3.Abs(normal), Vector3.One) > 1.2f ? WornEdge : Color.White);
    }

    /// <summary>A box between two opposite corners.</summary>
    public static Solid Block(Vector3 corner, Vector3 opposite, float bevel = 0) =>
        Box(Vector3.Abs(opposite - corner), bevel).At((corner + opposite) / 2);

    /// <summary>A box that runs from one point to another.</summary>
    public static Solid Beam(Vector3 from, Vector3 to, float width, float height, float bevel = 0) =>
        Box(width, height, Vector3.Distance(from, to), bevel).Turned(Rotation.Look(to - from)).At((from + to) / 2);

    /// <summary>An outline in x and y, convex or not, given a thickness along z around z = 0.</summary>
    public static Solid Slab(IReadOnlyList<Vector2> outline, float thickness, float bevel = 0)
    {
        var half = thickness / 2;
        var face = Outline.Inset(outline, bevel);
        var rim = MathF.Max(0, half - bevel);
        return Loft([Lift(face, -half), Lift(outline, -rim), Lift(outline, rim), Lift(face, half)])
            .Tinted((_, normal) => MathF.Abs(normal.Z) is > 0.05f and < 0.999f ? WornEdge : Color.White);
    }

    /// <summary>A slab seen from the side: the outline gives (z, y), and the thickness lies along x.</summary>
    public static Solid SideSlab(IReadOnlyList<Vector2> outline, float thickness, float bevel = 0) =>
        Slab(outline, thickness, bevel).Turned(0, -90, 0);

    /// <summary>A slab seen from above: the outline gives (x, z), and the thickness lies along y.</summary>
    public static Solid FlatSlab(IReadOnlyList<Vector2> outline, float thickness, float bevel = 0) =>
        Slab(outline, thickness, bevel).Turned(90, 0, 0);

    static Vector3[] Lift(IEnumerable<Vector2> outline, float z) => [.. outline.Select(point => new Vector3(point, z))];
}
