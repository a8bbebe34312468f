/*
 * Builds MeshData from glTF meshes, whose primitives may bring their own vertices. ReadMesh finds
 * the distinct vertex sets, Join lays one attribute of those sets end to end in the same order,
 * and ReadSection moves a primitive's indices to where its set begins. Vectors, Uvs and Colors
 * convert to the engine's axes and colours, by way of Convert when the stored bytes can be viewed
 * directly and through the library's readers otherwise. Meshes are read on several threads at
 * once, so these methods only look at the shared materials, which must be ready by then.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gltf = SharpGLTF.Schema2;

namespace Velmora.Engine;

sealed partial class GltfReader
{
    // A village has a million vertices, and a table is far quicker than a power for each of their channels.
    static readonly float[] SrgbOfLight =
    [
        .. Enumerable
            .Range(0, ushort.MaxValue + 1)
            .Select(light => Color.FromLinear(new Vector4(light / (float)ushort.MaxValue)).R),
    ];

    // Our own files share one set of vertices among all primitives; modelling tools write a set for each.
    MeshData ReadMesh(Gltf.Mesh mesh)
    {
        // Primitives with the same position accessor count as one set, and its other attributes
        // come from the first of them.
        var sets = mesh.Primitives.DistinctBy(Positions).ToList();
        return new MeshData
        {
            Positions = Join(sets, Positions, Vectors, default),
            Normals = Join(sets, set => set.GetVertexAccessor("NORMAL"), Vectors, Vector3.UnitY),
            Uvs = Join(sets, set => set.GetVertexAccessor("TEXCOORD_0"), Uvs, default),
            Colors = Join(sets, set => set.GetVertexAccessor("COLOR_0"), Colors, Color.White),
            Weights = ReadWeights(sets),
            Shapes = [.. Enumerable.Range(0, sets[0].MorphTargetsCount).Select(i => ReadShape(mesh, sets, i))],
            Sections = [.. mesh.Primitives.Select(primitive => ReadSection(primitive, sets))],
        };
    }

    MeshSection ReadSection(Gltf.MeshPrimitive primitive, List<Gltf.MeshPrimitive> sets)
    {
        var positions = Positions(primitive);
        // The vertices of the sets before this one: with sets of 100 and 50, a primitive of the
        // second gets 100, and its index 3 becomes 103.
        var first = sets.Select(Positions).TakeWhile(set => set != positions).Sum(set => set.Count);
        // ToArray copies, since the steps below change the array in place and Packed looks into
        // the document's own bytes. An index too large for an int turns negative here and fails
        // the range check.
        var triangles = primitive.IndexAccessor is { Encoding: Gltf.EncodingType.UNSIGNED_INT } indices
            ? Packed<int>(indices).ToArray()
            : [.. primitive.GetTriangleIndices().SelectMany(corners => new[] { corners.A, corners.B, corners.C })];
        // Checked before the shift, after which a bad index could land in another set's vertices
        // unnoticed.
        if (triangles.Length % 3 != 0 || triangles.AsSpan().ContainsAnyExceptInRange(0, positions.Count - 1))
            throw new InvalidDataException("A triangle uses a vertex that its mesh lacks.");

        for (var i = 0; first > 0 && i < triangles.Length; i++)
            triangles[i] += first;
        return new MeshSection(
            GltfSpace.Rewind(triangles),
            primitive.Material is { } material ? materials[material.LogicalIndex] : Plain
        );
    }

    static SkinWeights[] ReadWeights(List<Gltf.MeshPrimitive> sets)
    {
        var bones = Join(
            sets,
            set => set.GetVertexAccessor("JOINTS_0"),
            accessor => [.. accessor.AsVector4Array()],
            Vector4.Zero
        );
        // A set without weights, joined to others that have them, follows the first of its four
        // bones entirely.
        var shares = Join(
            sets,
            set => set.GetVertexAccessor("WEIGHTS_0"),
            accessor => [.. accessor.AsVector4Array()],
            Vector4.UnitX
        );
        return
        [
            .. bones.Select(
                (four, i) => new SkinWeights((int)four.X, (int)four.Y, (int)four.Z, (int)four.W, shares[i])
            ),
        ];
    }

    static BlendShape ReadShape(Gltf.Mesh mesh, List<Gltf.MeshPrimitive> sets, int shape)
    {
        Vector3[] Offsets(string attribute) =>
            Join(sets, set => set.GetMorphTargetAccessors(shape).GetValueOrDefault(attribute), Vectors, default);

        return new BlendShape(
            (string?)mesh.Extras?["targetNames"]?[shape] ?? "",
            Offsets("POSITION"),
            Offsets("NORMAL")
        );
    }

    /// <summary>One attribute of all vertex sets, end to end; empty when no set has it.</summary>
    static T[] Join<T>(
        List<Gltf.MeshPrimitive> sets,
        Func<Gltf.MeshPrimitive, Gltf.Accessor?> find,
        Func<Gltf.Accessor, T[]> read,
        T absent
    )
    {
        if (sets.TrueForAll(set => find(set) is null))
            return [];

        T[] ValuesOf(Gltf.MeshPrimitive set)
        {
            // A set that lacks the attribute gets the absent value once per vertex, so that later
            // sets stay in line with their indices.
            var count = Positions(set).Count;
            var values = find(set) is { } accessor ? read(accessor) : [.. Enumerable.Repeat(absent, count)];
            return values.Length == count
                ? values
                : throw new InvalidDataException("A mesh's arrays differ in length.");
        }

        return sets is [var only] ? ValuesOf(only) : [.. sets.SelectMany(ValuesOf)];
    }

    static Gltf.Accessor Positions(Gltf.MeshPrimitive primitive) => primitive.GetVertexAccessor("POSITION");

    static Vector3[] Vectors(Gltf.Accessor accessor) =>
        IsPacked<Vector3>(accessor)
            ? Convert<Vector3, Vector3>(accessor, GltfSpace.Mirror)
            : [.. accessor.AsVector3Array().Select(GltfSpace.Mirror)];

    static Vector2[] Uvs(Gltf.Accessor accessor) =>
        IsPacked<Vector2>(accessor)
            ? Convert<Vector2, Vector2>(accessor, GltfSpace.Flip)
            : [.. accessor.AsVector2Array().Select(GltfSpace.Flip)];

    static Color[] Colors(Gltf.Accessor accessor) =>
        accessor.Encoding == Gltf.EncodingType.UNSIGNED_SHORT && IsPacked<ulong>(accessor)
            ? Convert<ulong, Color>(accessor, FineColor)
            : [.. accessor.AsColorArray().Select(Color.FromLinear)];

    /// <summary>
    /// Red is in the lowest 16 bits and alpha in the highest. Alpha is not light, so it is only
    /// scaled: 65535 becomes 1.
    /// </summary>
    static Color FineColor(ulong channels) =>
        new(
            SrgbOfLight[(ushort)channels],
            SrgbOfLight[(ushort)(channels >> 16)],
            SrgbOfLight[(ushort)(channels >> 32)],
            (channels >> 48) / (float)ushort.MaxValue
        );

    // The library's general readers take many times longer than a copy, which matters for a whole village.
    static bool IsPacked<T>(Gltf.Accessor accessor) =>
        !accessor.IsSparse
        && accessor.SourceBufferView is { ByteStride: 0 }
        && accessor.Format.ByteSize == Unsafe.SizeOf<T>();

    static TResult[] Convert<T, TResult>(Gltf.Accessor accessor, Func<T, TResult> convert)
        where T : struct
    {
        var stored = Packed<T>(accessor);
        var values = new TResult[stored.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = convert(stored[i]);
        return values;
    }

    /// <summary>
    /// A view, not a copy, of the document's bytes from the accessor's offset on; the cut to Count
    /// throws when too few bytes follow.
    /// </summary>
    static Span<T> Packed<T>(Gltf.Accessor accessor)
        where T : struct =>
        MemoryMarshal.Cast<byte, T>(accessor.SourceBufferView.Content.AsSpan(accessor.ByteOffset))[..accessor.Count];
}
