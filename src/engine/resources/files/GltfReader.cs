/*
 * Builds a ModelData from a parsed document in an order that later steps rely on: pictures, then
 * the materials that refer to them, then the meshes that refer to those, then the node tree.
 * ReadTree records each glTF node beside its ModelNode in nodes, and ReadSkin and ReadTrack look
 * up joints and targets there, so they run once the tree is whole. A joint or target outside the
 * chosen scene is not in that table, and the lookup throws.
 */
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Velmora.Engine;

/// <summary>Turns one glTF document into a model, and throws where it makes no sense.</summary>
sealed partial class GltfReader(Gltf.ModelRoot document)
{
    readonly Dictionary<Gltf.Node, ModelNode> nodes = [];
    PictureData[] pictures = [];
    MaterialData[] materials = [];
    MeshData[] meshes = [];

    public ModelData Read()
    {
        pictures = InParallel(document.LogicalTextures, ReadPicture);
        materials = [.. document.LogicalMaterials.Select(ReadMaterial)];
        meshes = InParallel(document.LogicalMeshes, ReadMesh);

        var tops = (document.DefaultScene ?? document.LogicalScenes[0]).VisualChildren.Select(ReadTree).ToList();
        // A single top node becomes the root itself; several, or none, are put under a new root.
        var model = new ModelData(tops is [var only] ? only : Gather(tops));
        // The joints of a skin can stand anywhere in the tree, even after the node that wears it.
        foreach (var (source, node) in nodes)
            if (source.Skin is { } skin)
                ReadSkin(skin, node);
        model.Clips.AddRange(document.LogicalAnimations.Select(ReadClip));
        return model;
    }

    /// <summary>
    /// Each call writes only its own slot, so the results keep the order of the sources and can be
    /// looked up by logical index. The read function runs on several threads, and what it throws
    /// arrives inside an AggregateException.
    /// </summary>
    static TResult[] InParallel<T, TResult>(IReadOnlyList<T> sources, Func<T, TResult> read)
    {
        var results = new TResult[sources.Count];
        Parallel.For(0, results.Length, i => results[i] = read(sources[i]));
        return results;
    }

    static ModelNode Gather(List<ModelNode> tops)
    {
        var root = new ModelNode("Model");
        tops.ForEach(top => root.Add(top));
        return root;
    }

    ModelNode ReadTree(Gltf.Node source)
    {
        var pose = source.LocalTransform.GetDecomposed();
        var node = new ModelNode(source.Name ?? "", GltfSpace.Mirror(pose.Translation))
        {
            Rotation = GltfSpace.Mirror(pose.Rotation),
            Scale = pose.Scale,
            Mesh = source.Mesh is { } mesh ? meshes[mesh.LogicalIndex] : null,
        };
        // Throws for a node that is its own ancestor, before the stack can overflow.
        nodes.Add(source, node);
        if (source.Extras is JsonObject extras)
            GltfExtras.Read(extras, node, meshes);
        foreach (var child in source.VisualChildren)
            node.Add(ReadTree(child));
        return node;
    }

    void ReadSkin(Gltf.Skin skin, ModelNode node)
    {
        node.Bones = [.. skin.Joints.Select(joint => nodes[joint])];
        node.BindPoses = [.. skin.InverseBindMatrices.Select(GltfSpace.Mirror)];
        // The largest of the four bone numbers is compared, whatever its weight: with 4 bind
        // poses, 3 passes and 4 throws.
        foreach (var weights in (node.Mesh?.Weights ?? []).Concat(node.FarMesh?.Weights ?? []))
            if (
                Math.Max(Math.Max(weights.Bone0, weights.Bone1), Math.Max(weights.Bone2, weights.Bone3))
                >= node.BindPoses.Length
            )
                throw new InvalidDataException($"The skin of \"{node.Name}\" uses a bone that it lacks.");
    }

    /// <summary>
    /// OfType drops the nulls that ReadTrack returns for channels it has no place for, such as
    /// morph weights.
    /// </summary>
    ClipData ReadClip(Gltf.Animation animation) =>
        new(animation.Name ?? "", [.. animation.Channels.Select(ReadTrack).OfType<ClipTrackData>()]);

    ClipTrackData? ReadTrack(Gltf.AnimationChannel channel)
    {
        switch (channel.TargetNodePath)
        {
            case Gltf.PropertyPath.translation:
                var (moveTimes, positions) = Keys(channel.GetTranslationSampler(), GltfSpace.Mirror);
                return new(nodes[channel.TargetNode], moveTimes) { Positions = positions };
            case Gltf.PropertyPath.rotation:
                var (turnTimes, rotations) = Keys(channel.GetRotationSampler(), GltfSpace.Mirror);
                return new(nodes[channel.TargetNode], turnTimes) { Rotations = rotations };
            case Gltf.PropertyPath.scale:
                var (scaleTimes, scales) = Keys(channel.GetScaleSampler(), scale => scale);
                return new(nodes[channel.TargetNode], scaleTimes) { Scales = scales };
            default:
                return null;
        }
    }

    static (float[] Times, T[] Values) Keys<T>(Gltf.IAnimationSampler<T> sampler, Func<T, T> convert)
    {
        var keys = sampler.GetLinearKeys().ToList();
        return ([.. keys.Select(key => key.Key)], [.. keys.Select(key => convert(key.Value))]);
    }
}
