/*
 * Joins a list of pieces into one mesh whose positions, weights, blend shapes and triangle indices
 * all rely on the same order of points, piece after piece. Figure may replace the pieces with
 * shaded ones before binding, so their point counts and order must survive that. It then calls
 * Joints and passes the same array to ToMesh, because the weights store positions in it.
 */
namespace Velmora.Art;

/// <summary>One skinned mesh of a figure: its pieces and its blend shapes.</summary>
public sealed class FigureMesh(string name, Piece[] sculpted)
{
    readonly List<(string Name, SkinPoint[] Target)> shapes = [];

    public string Name => name;
    internal Piece[] Pieces { get; set; } = sculpted;

    /// <summary>Adds a blend shape that moves every point by a smooth displacement.</summary>
    public FigureMesh Shape(string shape, Func<Vector3, Vector3> offset) =>
        Shape(shape, [.. Pieces.Select(piece => piece.Displaced(offset))]);

    /// <summary>Adds a blend shape toward the same pieces made with other values.</summary>
    public FigureMesh Shape(string shape, params Piece[] target)
    {
        // Keeps absolute points; the differences are taken in ToMesh against the pieces of that
        // moment. The target needs a point for each point of the pieces, in the same order, or
        // Difference runs out of range.
        shapes.Add((shape, [.. target.SelectMany(piece => piece.Points)]));
        return this;
    }

    internal Joint[] Joints() =>
        [
            .. Pieces
                .SelectMany(piece => piece.Points)
                .SelectMany(point => point.Pulls)
                .Select(pull => pull.Joint)
                .Distinct(),
        ];

    internal MeshData ToMesh(Joint[] joints)
    {
        SkinPoint[] points = [.. Pieces.SelectMany(piece => piece.Points)];
        return new MeshData
        {
            Positions = [.. points.Select(point => point.Position)],
            Normals = [.. points.Select(point => point.Normal)],
            Colors = [.. points.Select(point => point.Color)],
            Uvs = Pieces.Any(piece => piece.Material.Texture is not null) ? [.. points.Select(point => point.Uv)] : [],
            Weights = joints.Length > 0 ? [.. points.Select(point => Weigh(point.Pulls, joints))] : [],
            Shapes = [.. shapes.Select(shape => Difference(shape.Name, points, shape.Target))],
            Sections = Sections(),
        };
    }

    MeshSection[] Sections()
    {
        // Each piece's corners count from its own first point, so they are shifted by the points
        // before it: pieces of 10, 20 and 5 points start at 0, 10 and 30.
        int[] firsts = [.. Pieces.Select((_, i) => Pieces.Take(i).Sum(piece => piece.Points.Length))];
        // Pieces with equal materials share one section, even when they are not neighbours.
        return
        [
            .. Pieces
                .Select((piece, i) => (piece.Material, Triangles: piece.Triangles.Select(corner => corner + firsts[i])))
                .GroupBy(part => part.Material, part => part.Triangles)
                .Select(parts => new MeshSection([.. parts.SelectMany(triangles => triangles)], parts.Key)),
        ];
    }

    static BlendShape Difference(string shape, SkinPoint[] from, SkinPoint[] to) =>
        new(
            shape,
            [.. from.Select((point, i) => to[i].Position - point.Position)],
            [.. from.Select((point, i) => to[i].Normal - point.Normal)]
        );

    static SkinWeights Weigh(Pull[] pulls, Joint[] joints)
    {
        // Keeps four pulls and rescales them to sum to 1: 0.4, 0.2, 0.1, 0.1 and 0.05 become 0.5,
        // 0.25, 0.125 and 0.125. Unused slots name bone 0 with no share.
        Pull[] strongest = [.. pulls.OrderByDescending(pull => pull.Share).Take(4)];
        float total = strongest.Sum(pull => pull.Share);
        int[] bones = new int[4];
        Vector4 shares = default;
        for (int i = 0; i < strongest.Length; i++)
            (bones[i], shares[i]) = (Array.IndexOf(joints, strongest[i].Joint), strongest[i].Share / total);
        return new SkinWeights(bones[0], bones[1], bones[2], bones[3], shares);
    }
}
