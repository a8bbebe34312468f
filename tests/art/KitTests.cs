/*
 * Tests solids against volumes known from formulas, and the baking of occlusion into vertex
 * colours. Names turns each entry of Solids into a case of the theory, so a shape added there with
 * its volume is tested too.
 */
using Velmora.Art;

namespace Velmora.Tests;

public sealed class KitTests
{
    /// <summary>
    /// An upright of 1 by 2 and a foot of 2 by 1 make an area of 4, so a slab 0.5 thick holds 2.
    /// </summary>
    static readonly Vector2[] Ell = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(3, 1), new(3, 0)];

    /// <summary>
    /// For the rods, (1, 0, 0) to (4, 4, 0) is 5 long, so two of radius 0.1 hold 0.1π together.
    /// </summary>
    static readonly Dictionary<string, (Solid Solid, float Volume)> Solids = new()
    {
        ["box"] = (Solid.Box(1, 2, 3), 6),
        ["bevelled box"] = (Solid.Box(1, 2, 3, 0.01f), 6),
        ["hollow-cornered slab"] = (Solid.Slab(Ell, 0.5f), 2),
        ["slab drawn the other way round"] = (Solid.Slab([.. Enumerable.Reverse(Ell)], 0.5f).Subdivided(0.4f), 2),
        ["ball"] = (Solid.Ball(1, 60), 4 * MathF.PI / 3),
        ["hoop"] = (Solid.Hoop(2, 1, 60, 60), MathF.PI * MathF.PI),
        ["mirrored rods"] = (Solid.Rod(Vector3.Right, new(4, 4, 0), 0.1f, 60).BothSides(), 0.1f * MathF.PI),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outward_also_in_a_mirror(string name)
    {
        var (solid, expected) = Solids[name];
        // The negative scale mirrors the solid, which would turn its faces inward if the winding
        // were not reversed to match.
        var mesh = new MeshBuilder()
            .At(new Vector3(3, 4, 5))
            .Within(Matrix4x4.CreateScale(1, -1, 1))
            .Add(solid, Finishes.Matte)
            .Build();
        var volume = 0f;
        foreach (var corners in mesh.Sections[0].Triangles.Chunk(3))
        {
            var first = mesh.Positions[corners[0]];
            var area = Vector3.Cross(mesh.Positions[corners[1]] - first, mesh.Positions[corners[2]] - first);
            Assert.True(Vector3.Dot(area, mesh.Normals[corners[0]]) > 0);
            // Away from the origin the terms cancel properly only over a closed surface, so a hole
            // would spoil the sum.
            volume += Vector3.Dot(first, area) / 6;
        }
        Assert.Equal(expected, volume, expected * 0.01f);
    }

    [Fact]
    public void Occlusion_darkens_the_foot_of_a_wall_but_not_its_top_nor_open_ground()
    {
        var ground = Solid.Sheet(20, 20, (across, along) => new Vector3(20 * across - 10, 0, 20 * along - 10));
        var mesh = new Occlusion(2).Bake(
            new MeshBuilder().Add(ground + Solid.Box(1.8f, 3, 1.8f).At(0, 1.5f, 0), Finishes.Matte).Build()
        );
        // Vertices with different normals can share a point, so the darkest counts, leaving out
        // those that face down, such as the box's underside. Min throws if no vertex lies there.
        float Darkest(Vector3 at) =>
            mesh
                .Colors.Where((_, i) => Vector3.Distance(mesh.Positions[i], at) < 0.001f && mesh.Normals[i].Y > -0.5f)
                .Min(color => color.G);

        Assert.Equal(1, Darkest(new(6, 0, 6)), 0.001f);
        Assert.Equal(1, Darkest(new(0.9f, 3, 0.9f)), 0.001f);
        Assert.InRange(Darkest(new(0.9f, 0, 0.9f)), 0.6f, 0.8f);
        // This point is on the ground, 0.1 out from the wall at 0.9.
        Assert.InRange(Darkest(new(1, 0, 0)), 0.6f, 0.8f);
    }
}
