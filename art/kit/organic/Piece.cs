namespace Velmora.Art;

/// <summary>A finished part of a figure in one material: fired clay, an eyelid, a mesh from the hard-surface kit.</summary>
public sealed record Piece(SkinPoint[] Points, int[] Triangles)
{
    public static readonly MaterialData Matte = new("Matte") { Smoothness = 0.25f };
    public static readonly MaterialData Gloss = new("Gloss") { Smoothness = 0.7f };

    public MaterialData Material { get; init; } = Matte;

    /// <summary>Whether the finished figure's occlusion is baked into this piece, and cast by it.</summary>
    public bool TakesShade { get; init; } = true;

    /// <summary>Each section of a rigid mesh as a piece that a binding carries.</summary>
    public static Piece[] Of(MeshData mesh, IBinding binding) =>
        [.. mesh.Sections.Select(section => Of(mesh, section).On(binding))];

    /// <summary>A grid of points. Seen from its front, columns run to the right and rows upward.</summary>
    public static Piece Sheet(int columns, int rows, Func<int, int, SkinPoint> pointAt)
    {
        SkinPoint[] points = [.. Enumerable.Range(0, columns * rows).Select(i => pointAt(i % columns, i / columns))];
        IEnumerable<int> corners = Enumerable.Range(0, columns * (rows - 1)).Where(i => i % columns < columns - 1);
        return new(
            points,
            [.. corners.SelectMany(i => new[] { i, i + columns, i + 1, i + 1, i + columns, i + columns + 1 })]
        );
    }

    public Piece Map(Func<SkinPoint, SkinPoint> change) => this with { Points = [.. Points.Select(change)] };

    public Piece On(IBinding binding) => Map(point => point with { Pulls = binding.PullsAt(point.Position) });

    public Piece Glossy() => this with { Material = Gloss };

    /// <summary>For what moves away from its surroundings, or must stay bright among them: eyes, teeth, a tongue.</summary>
    public Piece Unshaded() => this with { TakesShade = false };

    public Piece Displaced(Func<Vector3, Vector3> offset) => Map(point => point.Displaced(offset));

    public Piece Turned(Quaternion turn, Vector3 pivot) =>
        Map(point => point with { Position = pivot + turn * (point.Position - pivot), Normal = turn * point.Normal });

    /// <summary>The mirror image, still pulled by the same joints.</summary>
    public Piece Mirrored()
    {
        var flip = new Vector3(-1, 1, 1);
        return Map(point => point with { Position = point.Position * flip, Normal = point.Normal * flip }).Reversed();
    }

    /// <summary>The same triangles, facing the other way.</summary>
    public Piece Reversed() => this with { Triangles = [.. Enumerable.Reverse(Triangles)] };

    static Piece Of(MeshData mesh, MeshSection section)
    {
        int[] used = [.. section.Triangles.Distinct().Order()];
        IEnumerable<SkinPoint> points = used.Select(i => new SkinPoint(
            mesh.Positions[i],
            mesh.Normals[i],
            mesh.Colors.Length > 0 ? mesh.Colors[i] : Color.White
        )
        {
            Uv = mesh.Uvs.ElementAtOrDefault(i),
        });
        return new([.. points], [.. section.Triangles.Select(i => Array.BinarySearch(used, i))])
        {
            Material = section.Material,
        };
    }
}
