namespace Velmora.Art;

/// <summary>A bare connected surface on its way to being a mesh: neighbouring facets share their points.</summary>
public sealed class Hide
{
    public List<Vector3> Points { get; } = [];
    public List<Facet> Facets { get; set; } = [];

    public int Add(Vector3 point)
    {
        Points.Add(point);
        return Points.Count - 1;
    }

    /// <summary>The facet's outward normal, as long as twice its area.</summary>
    public Vector3 Cross(Facet facet) =>
        Vector3.Cross(Points[facet.Second] - Points[facet.First], Points[facet.Third] - Points[facet.First]);

    /// <summary>Makes one vertex for each point and each patch that meets there.</summary>
    public Piece ToPiece(Func<int, int, SkinPoint> vertexOfPointAndPatch)
    {
        List<SkinPoint> vertices = [];
        Dictionary<(int, int), int> known = [];
        List<int> triangles = [];
        foreach (Facet facet in Facets)
            for (int corner = 0; corner < 3; corner++)
            {
                if (known.TryAdd((facet[corner], facet.Patch), vertices.Count))
                    vertices.Add(vertexOfPointAndPatch(facet[corner], facet.Patch));
                triangles.Add(known[(facet[corner], facet.Patch)]);
            }
        return new Piece([.. vertices], [.. triangles]);
    }

    public Vector3[] SmoothNormals()
    {
        var normals = new Vector3[Points.Count];
        foreach (Facet facet in Facets)
        {
            Vector3 normal = Cross(facet).Unit;
            for (int i = 0; i < 3; i++)
            {
                Vector3 corner = Points[facet[i]];
                normals[facet[i]] +=
                    normal * Vectors.Angle(Points[facet[i + 1]] - corner, Points[facet[i + 2]] - corner);
            }
        }
        return [.. normals.Select(normal => normal.Normalized)];
    }
}
