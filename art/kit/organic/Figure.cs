namespace Velmora.Art;

/// <summary>A character in the making: joints under a root, and the skinned meshes that they move.</summary>
public sealed class Figure(string name)
{
    const int FarTriangles = 1500;
    const float LookDegrees = 24;

    static readonly Occlusion Folds = new(0.12f) { Darkest = new(0.5f, 0.42f, 0.44f), Rays = 48 };

    readonly List<FigureMesh> skins = [];

    public Joint Root { get; } = new(new ModelNode(name), default, Quaternion.Identity);

    /// <summary>Adds one skinned mesh. Each is a draw call: put together whatever need not be found by name.</summary>
    public FigureMesh Add(string mesh, params Piece[] pieces)
    {
        skins.Add(new FigureMesh(mesh, pieces));
        return skins[^1];
    }

    /// <summary>Adds parts of an eye, with a blend shape for each of the four ways to look.</summary>
    public FigureMesh AddLooking(string mesh, Func<Vector2, Piece[]> looking) =>
        Add(mesh, looking(default))
            .Unshaded()
            .Shape("LookLeft", looking(new(-LookDegrees, 0)))
            .Shape("LookRight", looking(new(LookDegrees, 0)))
            .Shape("LookUp", looking(new(0, LookDegrees)))
            .Shape("LookDown", looking(new(0, -LookDegrees)));

    /// <summary>Binds the skins, shades their folds and makes their far versions. Pose the joints to rest after this.</summary>
    public ModelData Finish()
    {
        List<ModelNode> nodes = [.. skins.Select(Bind)];
        bool IsShaded(ModelNode node) => nodes.Contains(node) && skins[nodes.IndexOf(node)].IsShaded;
        (Folds with { Blocks = IsShaded, Receives = IsShaded }).Bake(Root.Node);
        FarVersion.Give(nodes, FarTriangles);
        return new ModelData(Root.Node);
    }

    ModelNode Bind(FigureMesh skin)
    {
        Joint[] joints = skin.Joints();
        ModelNode node = Root.Node.Add(skin.Name, mesh: skin.ToMesh(joints));
        node.Bones = [.. joints.Select(joint => joint.Node)];
        node.BindPoses = [.. joints.Select(joint => joint.BindPose)];
        return node;
    }
}
