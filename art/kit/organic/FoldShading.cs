namespace Velmora.Art;

/// <summary>Bakes occlusion into pieces, blurred along the skin so that a sparse mesh does not look bruised.</summary>
static class FoldShading
{
    const int BlurPasses = 2;

    static readonly Occlusion Folds = new(0.12f) { Darkest = new(0.56f, 0.43f, 0.4f) };

    /// <summary>The same pieces, those that take shade now shading each other.</summary>
    public static Piece[] Bake(IReadOnlyList<Piece> pieces)
    {
        var scene = new ModelNode("");
        foreach (Piece piece in pieces)
            scene.Add("", mesh: piece.TakesShade ? Unpainted(piece) : null);
        Folds.Bake(scene);
        return
        [
            .. pieces.Zip(scene.Children, (piece, node) => node.Mesh is { } mesh ? Shaded(piece, mesh.Colors) : piece),
        ];
    }

    static MeshData Unpainted(Piece piece) =>
        new()
        {
            Positions = [.. piece.Points.Select(point => point.Position)],
            Normals = [.. piece.Points.Select(point => point.Normal)],
            Sections = [new(piece.Triangles, piece.Material)],
        };

    static Piece Shaded(Piece piece, Color[] shades)
    {
        for (int i = 0; i < BlurPasses; i++)
            shades = Blurred(shades, piece);
        return piece.Unshaded() with
        {
            Points = [.. piece.Points.Zip(shades, (point, shade) => point with { Color = point.Color * shade })],
        };
    }

    static Color[] Blurred(Color[] shades, Piece piece)
    {
        Vector4[] sums = [.. shades.Select(shade => shade.Channels * 1e-9f)];
        foreach (int[] corners in piece.Triangles.Chunk(3))
        {
            Vector3[] places = [.. corners.Select(corner => piece.Points[corner].Position)];
            float area = Vector3.Cross(places[1] - places[0], places[2] - places[0]).Length();
            Vector4 shade = (shades[corners[0]] + shades[corners[1]] + shades[corners[2]]).Channels;
            foreach (int corner in corners)
                sums[corner] += shade * area;
        }

        // Every shade is opaque, so the sum's alpha is the weight that went into it.
        return [.. sums.Select(sum => Color.FromChannels(sum / sum.W))];
    }
}
