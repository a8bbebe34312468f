namespace Velmora.Art;

/// <summary>A character in the making: joints under a root, and the skinned meshes that they move.</summary>
public sealed class Figure(string name)
{
    const int FarTriangles = 1500;

    readonly List<FigureMesh> skins = [];

    public Joint Root { get; } = new(new ModelNode(name), default, Quaternion.Identity);

    /// <summary>Adds one skinned mesh. Each is a draw call: put together whatever need not be found by name.</summary>
    public FigureMesh Add(string mesh, params Piece[] pieces)
    {
        skins.Add(new FigureMesh(mesh, pieces));
        return skins[^1];
    }

    /// <summary>Binds the skins, shades their folds and makes their far versions. Pose the joints to rest after this.</summary>
    public ModelData Finish()
    {
        var shaded = new Queue<Piece>(FoldShading.Bake([.. skins.SelectMany(skin => skin.Pieces)]));
        foreach (FigureMesh skin in skins)
            skin.Pieces = [.. skin.Pieces.Select(_ => shaded.Dequeue())];
        FarVersion.Give([.. skins.Select(Bind)], FarTriangles, ImportanceAtDistance);
        return new ModelData(Root.Node);
    }

    // Eyes are small, but a face without pupils is noticed from across the square.
    static float ImportanceAtDistance(MaterialData material) =>
        material == Eye.IrisMaterial ? 500
        : material == Eye.WhiteMaterial ? 25
        : 1;

    ModelNode Bind(FigureMesh skin)
    {
        Joint[] joints = skin.Joints();
        ModelNode node = Root.Node.Add(skin.Name, mesh: skin.ToMesh(joints));
        node.Bones = [.. joints.Select(joint => joint.Node)];
        node.BindPoses = [.. joints.Select(joint => joint.BindPose)];
        return node;
    }
}
