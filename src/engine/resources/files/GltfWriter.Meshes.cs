/*
 * Writes MeshData as glTF meshes, once per MeshData. MeshFor stores the vertex attributes and
 * blend shapes first, then gives the same accessors to a primitive per section, so that only the
 * indices are stored section by section. Values go through the reverse of the reader's conversions
 * and end up in Store, which puts them in a buffer view of their own without gaps, the layout that
 * the reader can copy fast.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Velmora.Engine;

sealed partial class GltfWriter
{
    /// <summary>
    /// Normalized: the stored 0 to 65535 stand for 0 to 1. Bone numbers, in the format below, are
    /// not, and stay whole.
    /// </summary>
    static readonly AttributeFormat FineColor = new(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_SHORT, true);
    static readonly AttributeFormat FourBones = new(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_SHORT, false);

    readonly Dictionary<MeshData, Gltf.Mesh> meshes = [];

    Gltf.Mesh MeshFor(MeshData data)
    {
        if (meshes.TryGetValue(data, out var known))
            return known;

        var mesh = meshes[data] = document.CreateMesh();
        var attributes = Attributes(data);
        var shapes = data.Shapes.Select(Attributes).ToList();
        // Sections without triangles are left out, so they do not come back on reading.
        foreach (var section in data.Sections.Where(section => section.Triangles.Length > 0))
        {
            var primitive = mesh.CreatePrimitive();
            foreach (var (name, accessor) in attributes)
                primitive.SetVertexAccessor(name, accessor);
            for (var i = 0; i < shapes.Count; i++)
                primitive.SetMorphTargetAccessors(i, shapes[i]);
            primitive.IndexAccessor = Indices(section.Triangles);
            primitive.Material = MaterialFor(section.Material);
        }
        if (shapes.Count > 0)
            mesh.Extras = new JsonObject
            {
                ["targetNames"] = new JsonArray([.. data.Shapes.Select(shape => (JsonNode)shape.Name)]),
            };
        return mesh;
    }

    Dictionary<string, Gltf.Accessor> Attributes(MeshData data)
    {
        var attributes = new Dictionary<string, Gltf.Accessor> { ["POSITION"] = Vectors(data.Positions) };
        if (data.Normals.Length > 0)
            attributes["NORMAL"] = Vectors([.. data.Normals.Select(UnitOrUp)]);
        if (data.Uvs.Length > 0)
            attributes["TEXCOORD_0"] = Vertices(data.Uvs.Select(GltfSpace.Flip), new(Gltf.DimensionType.VEC2));
        if (data.Colors.Length > 0)
            attributes["COLOR_0"] = Vertices(data.Colors.Select(Channels), FineColor);
        if (data.Weights.Length > 0)
        {
            attributes["JOINTS_0"] = Vertices(data.Weights.SelectMany(Bones), FourBones);
            // Shares are scaled to a sum of 1: 2, 1, 1, 0 becomes 0.5, 0.25, 0.25, 0.
            attributes["WEIGHTS_0"] = Vertices(
                data.Weights.Select(weights => weights.Weights / Vector4.Sum(weights.Weights)),
                new(Gltf.DimensionType.VEC4)
            );
        }
        return attributes;
    }

    Dictionary<string, Gltf.Accessor> Attributes(BlendShape shape)
    {
        var attributes = new Dictionary<string, Gltf.Accessor> { ["POSITION"] = Vectors(shape.PositionOffsets) };
        if (shape.NormalOffsets.Length > 0)
            attributes["NORMAL"] = Vectors(shape.NormalOffsets);
        return attributes;
    }

    Gltf.Accessor Vectors(Vector3[] vectors) =>
        Vertices(vectors.Select(GltfSpace.Mirror), new(Gltf.DimensionType.VEC3));

    Gltf.Accessor Vertices<T>(IEnumerable<T> values, AttributeFormat format)
        where T : struct => Store(values.ToArray(), format, Gltf.BufferMode.ARRAY_BUFFER);

    /// <summary>
    /// Rewind works in place, so it gets a copy and the model's own triangles stay as they are.
    /// </summary>
    Gltf.Accessor Indices(int[] triangles) =>
        Store(
            GltfSpace.Rewind([.. triangles]),
            new(Gltf.EncodingType.UNSIGNED_INT),
            Gltf.BufferMode.ELEMENT_ARRAY_BUFFER
        );

    Gltf.Accessor Store<T>(T[] values, AttributeFormat format, Gltf.BufferMode mode)
        where T : struct
    {
        var bytes = MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
        var view = document.CreateBufferView(bytes.Length, 0, mode);
        bytes.CopyTo(view.Content.AsSpan());
        var accessor = document.CreateAccessor();
        // Counted by the format's size, as the bones come as single numbers: 3 vertices give 12 of
        // them, 24 bytes, and 24 / 8 is 3.
        accessor.SetData(view, 0, bytes.Length / format.ByteSize, format);
        return accessor;
    }

    /// <summary>
    /// A normal of almost no length has no usable direction, and normalizing zero would give NaN.
    /// </summary>
    static Vector3 UnitOrUp(Vector3 normal) =>
        normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;

    /// <summary>
    /// Puts red in the lowest 16 bits and alpha in the highest, as the reader's FineColor takes
    /// them out. Without the clamp a bright channel would spill into the next.
    /// </summary>
    static ulong Channels(Color color)
    {
        var light = Vector4.Round(Vector4.Clamp(color.Linear, Vector4.Zero, Vector4.One) * ushort.MaxValue);
        return (ulong)light.X | (ulong)light.Y << 16 | (ulong)light.Z << 32 | (ulong)light.W << 48;
    }

    /// <summary>
    /// The reader's skin check looks at unused slots too, so these name bone 0 instead of whatever
    /// number was left in them.
    /// </summary>
    static IEnumerable<ushort> Bones(SkinWeights weights) =>
        Enumerable
            .Range(0, SkinWeights.Slots)
            .Select(slot => (ushort)(weights.Weights[slot] > 0 ? weights.Bone(slot) : 0));
}
