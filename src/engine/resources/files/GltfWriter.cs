/*
 * Builds a glTF document from a model and returns it as GLB bytes. AddTree goes first and records
 * the glTF node of each ModelNode in nodes; AddSkin and AddClip look up bones and targets there,
 * and throw for a node outside the tree. The document and the tables of written nodes, meshes,
 * materials and images fill up during Write and are not emptied, so a writer serves for one model.
 */
using SharpGLTF.Transforms;
using Gltf = SharpGLTF.Schema2;

namespace Velmora.Engine;

/// <summary>Turns one model into a glTF document.</summary>
sealed partial class GltfWriter
{
    readonly Gltf.ModelRoot document = Gltf.ModelRoot.CreateModel();
    readonly Dictionary<ModelNode, Gltf.Node> nodes = [];

    public byte[] Write(ModelData model)
    {
        document.Asset.Generator = "Velmora";
        document.DefaultScene = document.UseScene(0);
        AddTree(model.Root, document.DefaultScene);
        foreach (var node in model.Root.Tree().Where(node => node.Bones.Count > 0))
            AddSkin(node);
        foreach (var clip in model.Clips)
            AddClip(clip);
        return [.. document.WriteGLB()];
    }

    void AddTree(ModelNode node, Gltf.IVisualNodeContainer parent)
    {
        var written = nodes[node] = parent.CreateNode(node.Name);
        written.LocalTransform = new AffineTransform(node.Scale, Turn(node.Rotation), GltfSpace.Mirror(node.Position));
        written.Extras = GltfExtras.Write(node, mesh => MeshFor(mesh).LogicalIndex);
        // A mesh without triangles would be written with no primitives, so the node goes without
        // it.
        if (node.Mesh is { TriangleCount: > 0 })
            written.Mesh = MeshFor(node.Mesh);
        foreach (var child in node.Children)
            AddTree(child, written);
    }

    void AddSkin(ModelNode node)
    {
        var skin = document.CreateSkin();
        // Bone and pose are paired by position, the same order that the bone numbers in the
        // weights count in.
        skin.BindJoints([.. node.Bones.Zip(node.BindPosesOrCurrent(), (bone, pose) => (nodes[bone], BindPose(pose)))]);
        nodes[node].Skin = skin;
    }

    void AddClip(ClipData clip)
    {
        var animation = document.CreateAnimation(clip.Name);
        foreach (var track in clip.Tracks)
        {
            var node = nodes[track.Node];
            if (track.Positions.Length > 0)
                animation.CreateTranslationChannel(node, Keys(track, track.Positions.Select(GltfSpace.Mirror)));
            if (track.Rotations.Length > 0)
                animation.CreateRotationChannel(node, Keys(track, track.Rotations.Select(Turn)));
            if (track.Scales.Length > 0)
                animation.CreateScaleChannel(node, Keys(track, track.Scales));
        }
    }

    /// <summary>
    /// Times must differ: two keys at the same time make ToDictionary throw. Times or values beyond
    /// the shorter of the two are dropped.
    /// </summary>
    static Dictionary<float, T> Keys<T>(ClipTrackData track, IEnumerable<T> values) =>
        track.Times.Zip(values).ToDictionary();

    static Quaternion Turn(Quaternion rotation) => GltfSpace.Mirror(Quaternion.Normalize(rotation));

    // The format wants this column exact, and inverting leaves rounding errors in it.
    static Matrix4x4 BindPose(Matrix4x4 pose) => GltfSpace.Mirror(pose) with { M14 = 0, M24 = 0, M34 = 0, M44 = 1 };
}
