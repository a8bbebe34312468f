/*
 * Sculpts a skinned test figure in code, without a model file. Build makes the scene object, its
 * bones and its character controller, while Sculpt adds one primitive after another to lists that
 * become a single mesh. Those lists run in parallel, one entry per vertex, and bone numbers index
 * Joints, so the order of Joints, the constants and the bones must agree.
 */
namespace Velmora.Lab;

/// <summary>Builds a little figure in a fez: one mesh of stretched balls, with five bones and a blink.</summary>
sealed class ProvingFigure
{
    const int Spine = 0;
    const int LeftLeg = 1;
    const int LeftArm = 3;

    static readonly Color Skin = Color.Hex(0xE8B48A);
    static readonly Color Shirt = Color.Hex(0x2E8C8A);
    static readonly Color Dark = Color.Hex(0x33292B);

    /// <summary>
    /// In bone order: spine, left leg, right leg, left arm, right arm. A right limb is its left
    /// constant plus one, and left lies at negative x.
    /// </summary>
    static readonly Vector3[] Joints =
    [
        new(0, 0.7f, 0),
        new(-0.14f, 0.7f, 0),
        new(0.14f, 0.7f, 0),
        new(-0.3f, 1.15f, 0),
        new(0.3f, 1.15f, 0),
    ];

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector3> blink = [];
    readonly List<Color> colors = [];
    readonly List<SkinWeights> weights = [];
    readonly List<int> triangles = [];

    public static SceneObject Build(Vector3 place)
    {
        var figure = new SceneObject("Figure");
        figure.Transform.Position = place;
        var skin = figure.Add<SkinnedMeshRenderer>();
        skin.Mesh = new ProvingFigure().Sculpt();
        skin.Material = Material.Lit("Figure", Color.White, smoothness: 0.25f);
        // The bones are siblings under the figure, so moving the spine does not carry the arms
        // along.
        skin.Bones = [.. Joints.Select(_ => new SceneObject("Bone", figure.Transform).Transform)];
        for (int i = 0; i < Joints.Length; i++)
            skin.Bones[i].LocalPosition = Joints[i];
        figure.Add<CharacterController>(body =>
            (body.Center, body.Radius, body.Height) = (Vector3.Up * 0.85f, 0.3f, 1.7f)
        );
        return figure;
    }

    Mesh Sculpt()
    {
        AddBall(Spine, Shirt, new(0, 0.95f, 0), new(0.64f, 0.76f, 0.52f));
        AddBall(Spine, Skin, new(0, 1.5f, 0), new(0.5f));
        AddBall(Spine, Skin, new(0, 1.48f, 0.25f), new(0.11f));
        Add(Primitive.Cylinder, Spine, Color.Hex(0xC8452F), new(0, 1.78f, 0), new(0.3f, 0.1f, 0.3f));
        for (int side = 0; side < 2; side++)
        {
            // Side 0 gives x = -1 and bones 1 and 3; side 1 gives x = 1 and bones 2 and 4.
            float x = side * 2 - 1;
            AddBall(LeftLeg + side, Dark, new(0.14f * x, 0.42f, 0), new(0.25f, 0.8f, 0.27f));
            AddBall(LeftLeg + side, Color.Hex(0x7A4A2B), new(0.14f * x, 0.05f, 0.06f), new(0.19f, 0.14f, 0.34f));
            AddBall(LeftArm + side, Shirt, new(0.35f * x, 0.96f, 0), new(0.18f, 0.54f, 0.18f));
            AddBall(LeftArm + side, Skin, new(0.37f * x, 0.68f, 0), new(0.15f));
            AddBall(Spine, Dark, new(0.08f * x, 1.41f, 0.22f), new(0.19f, 0.07f, 0.08f));
            AddBall(Spine, Color.White, new(0.09f * x, 1.57f, 0.2f), new(0.12f, 0.13f, 0.08f), blinks: true);
            AddBall(Spine, Dark, new(0.09f * x, 1.57f, 0.235f), new(0.06f, 0.07f, 0.03f), blinks: true);
        }
        // Each bind pose takes away its joint's position, which the unmoved bone adds again, so
        // the figure at rest looks just as sculpted.
        return new Mesh("Figure", [.. positions], [.. triangles])
        {
            Normals = [.. normals],
            Colors = [.. colors],
            Weights = [.. weights],
            BindPoses = [.. Joints.Select(joint => Matrix4x4.CreateTranslation(-joint))],
            BlendShapes = [new BlendShape("Blink", [.. blink], [])],
        };
    }

    void AddBall(int bone, Color color, Vector3 center, Vector3 size, bool blinks = false) =>
        Add(Primitive.Sphere, bone, color, center, size, blinks);

    void Add(Primitive shape, int bone, Color color, Vector3 center, Vector3 size, bool blinks = false)
    {
        var mesh = Primitives.MeshOf(shape);
        // Read before any vertex is added, because the primitive's indices start at zero and must
        // be shifted past the vertices already there.
        int first = positions.Count;
        triangles.AddRange(mesh.Triangles.Select(index => first + index));
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var offset = mesh.Positions[i] * size;
            positions.Add(center + offset);
            // Dividing by the size keeps normals upright on a stretched surface; multiplying would
            // tilt them the wrong way.
            normals.Add((mesh.Normals[i] / size).Normalized);
            // Moves a vertex nine tenths of the way to the ball's middle height: an offset of 0.05
            // becomes 0.005, so the eye flattens to a slit. Other vertices get zero to keep the
            // list in step.
            blink.Add(blinks ? Vector3.Down * offset.Y * 0.9f : Vector3.Zero);
            colors.Add(color);
            weights.Add(SkinWeights.Rigid(bone));
        }
    }
}
