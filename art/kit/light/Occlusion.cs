namespace Velmora.Art;

/// <summary>Darkens vertex colours where little of the sky can be seen: at contacts, in folds, under eaves.</summary>
/// <param name="Reach">How far away, in metres, something still shades: about 0.2 on a character, 2 in a level.</param>
public sealed record Occlusion(float Reach)
{
    const float GoldenAngle = 2.3999632f;

    /// <summary>What a wholly enclosed vertex's colour is multiplied by.</summary>
    public Color Darkest { get; init; } = new(0.4f, 0.37f, 0.42f);
    public int Rays { get; init; } = 32;

    /// <summary>Which nodes shade others. Leave out what moves away, or it leaves its shadow behind.</summary>
    public Func<ModelNode, bool> Blocks { get; init; } = node => node.Active;
    public Func<ModelNode, bool> Receives { get; init; } = _ => true;

    /// <summary>Gives each receiving node of the tree, as it stands, a shaded copy of its mesh and far mesh.</summary>
    public ModelNode Bake(ModelNode root)
    {
        var drawn = root.Tree().Where(node => node.Mesh is not null).ToList();
        var near = Obstacles(drawn, node => node.Mesh!);
        var far = new Lazy<TriangleTree>(() => Obstacles(drawn, node => node.FarMesh ?? node.Mesh!));
        foreach (var node in drawn.Where(Receives))
        {
            node.Mesh = Shade(node.Mesh!, node.LocalToModel, near);
            if (node.FarMesh is { } farMesh)
                node.FarMesh = Shade(farMesh, node.LocalToModel, far.Value);
        }
        return root;
    }

    /// <summary>Shades a mesh by itself alone: for one that is placed many times.</summary>
    public MeshData Bake(MeshData mesh) => Bake(new ModelNode("") { Mesh = mesh }).Mesh!;

    TriangleTree Obstacles(List<ModelNode> drawn, Func<ModelNode, MeshData> meshOf)
    {
        List<Vector3> corners = [];
        foreach (var node in drawn.Where(Blocks))
        {
            var (mesh, toModel) = (meshOf(node), node.LocalToModel);
            foreach (var section in mesh.Sections.Where(section => !section.Material.Transparent))
                corners.AddRange(section.Triangles.Select(index => Vector3.Transform(mesh.Positions[index], toModel)));
        }
        return new TriangleTree(corners);
    }

    MeshData Shade(MeshData mesh, Matrix4x4 toModel, TriangleTree obstacles)
    {
        var inward = TowardOwnFaces(mesh);
        var directions = Hemisphere();
        var lift = 0.01f * Reach;
        var colors = new Color[mesh.Positions.Length];
        Parallel.For(
            0,
            colors.Length,
            i =>
            {
                var normal = Vector3.TransformNormal(mesh.Normals[i], toModel).Unit;
                var origin =
                    Vector3.Transform(mesh.Positions[i] + inward[i].LimitedTo(2 * lift), toModel) + normal * lift;
                var shade = Color.Lerp(
                    Color.White,
                    Darkest,
                    Enclosure(origin, Rotation.Look(normal), directions, obstacles)
                );
                colors[i] = mesh.Colors.Length > 0 ? mesh.Colors[i] * shade : shade;
            }
        );
        return mesh with { Colors = colors };
    }

    float Enclosure(Vector3 origin, Quaternion facing, Vector3[] directions, TriangleTree obstacles)
    {
        var sum = 0f;
        foreach (var direction in directions)
        {
            var free = obstacles.Cast(origin, facing * direction, Reach) / Reach;
            sum += 1 - free * free;
        }
        return sum / directions.Length;
    }

    /// <summary>An even spiral around +z, denser toward it as light counts for more there.</summary>
    Vector3[] Hemisphere() =>
        [
            .. Enumerable
                .Range(0, Rays)
                .Select(i =>
                {
                    var share = (i + 0.5f) / Rays;
                    var (sine, cosine) = MathF.SinCos(i * GoldenAngle);
                    return new Vector3(MathF.Sqrt(share) * cosine, MathF.Sqrt(share) * sine, MathF.Sqrt(1 - share));
                }),
        ];

    // A wall's lowest vertices lie exactly in the floor; looking from slightly up the wall, they see it.
    static Vector3[] TowardOwnFaces(MeshData mesh)
    {
        var sums = new Vector3[mesh.Positions.Length];
        var counts = new int[sums.Length];
        foreach (var corners in mesh.Sections.SelectMany(section => section.Triangles.Chunk(3)))
        {
            var middle = (mesh.Positions[corners[0]] + mesh.Positions[corners[1]] + mesh.Positions[corners[2]]) / 3;
            foreach (var corner in corners)
            {
                sums[corner] += middle - mesh.Positions[corner];
                counts[corner]++;
            }
        }
        return [.. sums.Select((sum, i) => (sum / Math.Max(1, counts[i])).OnPlane(mesh.Normals[i]) / 2)];
    }
}
