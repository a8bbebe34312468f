using Solid = Velmora.Engine.Convex;

namespace Velmora.Engine;

/// <summary>A mesh's triangles, for scenery that stands still, or the hull of its points, for a body.</summary>
public sealed class MeshCollider : Collider
{
    Vector3[]? hullSource;
    Vector3[] hullPoints = [];
    Vector3 hullMiddle;

    [Authored]
    public Mesh? Mesh
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether it is the solid hull of the mesh's points. Only such a one can be part of a rigid body.</summary>
    [Authored]
    public bool Convex
    {
        get;
        set => Reshape(ref field, value);
    }

    internal override bool IsConvex => Convex && Mesh is { VertexCount: > 0 };

    private protected override Solid Measure()
    {
        var points = Mesh!.Positions;
        if (points != hullSource)
        {
            hullSource = points;
            hullMiddle = points.Aggregate(Vector3.Add) / points.Length;
            hullPoints = [.. points.Distinct().Select(FromMiddle)];
        }
        return Solid.Hull(hullPoints, Transform.ToWorldPoint(hullMiddle), Transform.LocalToWorld);
    }

    private protected override PieceTree? MeasureTriangles() => IsConvex ? null : new PieceTree(WorldTriangles());

    Vector3 FromMiddle(Vector3 point) => point - hullMiddle;

    Piece[] WorldTriangles()
    {
        var toWorld = Transform.LocalToWorld;
        var points = Array.ConvertAll(Mesh?.Positions ?? [], point => Vector3.Transform(point, toWorld));
        var corners = Mesh?.Triangles ?? [];
        var (second, third) = toWorld.GetDeterminant() < 0 ? (2, 1) : (1, 2);

        var pieces = new Piece[corners.Length / 3];
        int count = 0;
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            var triangle = Solid.Triangle(points[corners[i]], points[corners[i + second]], points[corners[i + third]]);
            if (triangle.FaceNormal != Vector3.Zero)
                pieces[count++] = new Piece(this, triangle, i / 3);
        }
        Array.Resize(ref pieces, count);
        return pieces;
    }
}
