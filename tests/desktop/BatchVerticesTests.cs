/*
 * Checks that BatchVertices writes a piece's matrix and tint into its vertices, so that pieces can
 * share one list and be drawn without matrices of their own. Wedge supplies the mesh and Place the
 * matrix for each name in Places. One test compares the stored values with the same ones worked
 * out directly from the matrix; the other appends two pieces and then clears the list.
 */
using Velmora.Desktop;

namespace Velmora.Tests;

public sealed class BatchVerticesTests
{
    // A slanted triangle with a normal that is not along any axis, so that a wrong scale of the normal shows.
    static Mesh Wedge() =>
        new("Kama", [new(0, 0, 0), new(0, 1, 0), new(1, 0, 1)], [0, 1, 2])
        {
            Normals = [.. Enumerable.Repeat(Vector3.Normalize(new Vector3(1, 0, -1)), 3)],
            Colors = [new Color(1, 0.5f, 0.25f), Color.White, new Color(0.5f, 0.5f, 0.5f, 0.5f)],
        };

    public static TheoryData<string> Places => ["plain", "stretched", "mirrored"];

    /// <summary>
    /// The last arm serves "mirrored" and any name without an arm of its own. Its scale has the
    /// determinant -1 * 1 * 2 = -2, and the negative sign is what reverses the winding of a
    /// triangle.
    /// </summary>
    static Matrix4x4 Place(string name) =>
        name switch
        {
            "plain" => Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3, 1, -2),
            "stretched" => Matrix4x4.CreateScale(0.2f, 3, 0.5f)
                * Matrix4x4.CreateRotationX(0.4f)
                * Matrix4x4.CreateTranslation(-1, 2, 5),
            _ => Matrix4x4.CreateScale(-1, 1, 2)
                * Matrix4x4.CreateRotationZ(1.1f)
                * Matrix4x4.CreateTranslation(4, 0, 1),
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_piece_lies_in_the_world_as_its_matrix_would_put_it(string name)
    {
        var mesh = Wedge();
        var place = Place(name);
        var vertices = new BatchVertices();
        vertices.Add(mesh, mesh.Triangles, place, new Color(0.5f, 1, 1));

        Assert.True(Matrix4x4.Invert(place, out var inverse));
        // Normals need the inverse transpose: under an uneven scale such as (0.2, 3, 0.5) the
        // matrix itself would tilt them off their surface.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int v = 0; v < 3; v++)
        {
            Assert.True(Vector3.Distance(Vector3.Transform(mesh.Positions[v], place), vertices.Positions[v]) < 1e-5f);
            var expected = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[v], normalMatrix));
            Assert.True(Vector3.Distance(expected, vertices.Normals[v]) < 1e-5f, $"normal {v}");
            Assert.Equal(mesh.Colors[v] * new Color(0.5f, 1, 1), vertices.Colors[v]);
        }

        // Drawn without its matrix, a triangle must still face the way that its normals do, or culling eats it.
        static Vector3 Facing(ReadOnlySpan<Vector3> points, ReadOnlySpan<int> triangle) =>
            Vector3.Cross(points[triangle[1]] - points[triangle[0]], points[triangle[2]] - points[triangle[0]]);
        float before = Vector3.Dot(Facing(mesh.Positions, mesh.Triangles), mesh.Normals[0]);
        // The corners are read through the indices, since mirroring turns the cross product round.
        // The sign stays positive, as it is for the wedge, only if Add also reorders the triangle.
        float after = Vector3.Dot(Facing(vertices.Positions, vertices.Indices), vertices.Normals[0]);
        Assert.Equal(MathF.Sign(before), MathF.Sign(after));
    }

    [Fact]
    public void Pieces_share_one_list_of_vertices_and_each_keeps_its_own_triangles()
    {
        var mesh = Wedge();
        var vertices = new BatchVertices();
        vertices.Add(mesh, mesh.Triangles, Matrix4x4.Identity, Color.White);
        vertices.Add(mesh, mesh.Triangles, Matrix4x4.CreateTranslation(0, 5, 0), Color.White);

        Assert.Equal(6, vertices.Positions.Length);
        // The second piece's 0, 1, 2 are moved up by the three vertices already in the list.
        Assert.Equal([0, 1, 2, 3, 4, 5], vertices.Indices.ToArray());
        Assert.Equal(new Vector3(0, 6, 0), vertices.Positions[4]);

        vertices.Clear();
        Assert.True(vertices.IsEmpty);
        Assert.Equal(0, vertices.Positions.Length);
    }
}
