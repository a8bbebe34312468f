/*
 * Holds one mesh in OpenGL as a vertex array object, an index buffer and a set of attribute
 * buffers. Upload sends the whole mesh and records its revision, while UploadShape replaces only
 * positions and normals, which is how GpuStore shows blended shapes. Uploads and draws bind the
 * layout first, because attribute pointers, enabled slots and the index buffer are recorded in
 * whichever vertex array is bound. An empty array turns its slot off, and the shader then reads a
 * constant held by the context.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>Vertex arrays and an index list on the graphics card.</summary>
sealed unsafe class GpuMesh : GpuCopy
{
    const uint PositionSlot = 0;
    const uint NormalSlot = 1;
    const uint UvSlot = 2;
    const uint ColorSlot = 3;
    const uint BoneSlot = 4;
    const uint WeightSlot = 5;
    const uint ClearanceSlot = 6;

    readonly GL gl;
    readonly uint layout;
    readonly uint indexBuffer;
    /// <summary>
    /// Indexed by slot number, so the highest slot plus one gives the length, 7.
    /// </summary>
    readonly uint[] buffers = new uint[ClearanceSlot + 1];

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        layout = gl.GenVertexArray();
        indexBuffer = gl.GenBuffer();
        gl.GenBuffers(buffers);
    }

    /// <summary>The blend revision of the renderer whose shapes are in the vertices.</summary>
    public int BlendRevision { get; set; } = -1;

    /// <summary>Sets what the shaders read in the place of an array that a mesh lacks.</summary>
    public static void SetDefaults(GL gl)
    {
        // These constants belong to the context, not to a vertex array, so they serve every mesh
        // drawn on it while the slot is disabled.
        gl.VertexAttrib3(NormalSlot, 0f, 1f, 0f);
        gl.VertexAttrib2(UvSlot, 0f, 0f);
        gl.VertexAttrib4(ColorSlot, 1f, 1f, 1f, 1f);
        gl.VertexAttrib1(ClearanceSlot, 0f);
    }

    public void Upload(Mesh mesh)
    {
        UploadShape(mesh.Positions, mesh.Normals);
        UploadPaint(mesh.Uvs, mesh.Colors);
        UploadWeights(mesh.Weights);
        UploadTriangles(mesh);
        Revision = mesh.Revision;
        // The plain shape has just overwritten any blended one, so this makes GpuStore.MeshOf
        // morph the vertices again.
        BlendRevision = -1;
    }

    public void UploadShape(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        UploadFloats(PositionSlot, positions);
        UploadFloats(NormalSlot, normals);
    }

    public void UploadPaint(ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors)
    {
        UploadFloats(UvSlot, uvs);
        UploadFloats(ColorSlot, colors);
    }

    /// <summary>For each vertex, the metres toward the sun within which scenery does not shade it.</summary>
    public void UploadClearances(ReadOnlySpan<float> clearances) => UploadFloats(ClearanceSlot, clearances);

    /// <summary>Sends the indices of all submeshes in a row, gathered in borrowed room rather than a new list.</summary>
    void UploadTriangles(Mesh mesh)
    {
        var submeshes = mesh.Submeshes;
        if (submeshes.Length == 1)
        {
            UploadIndices(submeshes[0].AsSpan(0, mesh.IndexCount(0)), BufferUsageARB.StaticDraw);
            return;
        }
        int total = 0;
        foreach (var indices in submeshes)
            total += indices.Length;
        // The rented array may be longer than asked for, so only its first total entries are sent.
        // Submeshes of 6 and 9 indices start at 0 and 6 and make a total of 15.
        var room = ArrayPool<int>.Shared.Rent(total);
        int at = 0;
        foreach (var indices in submeshes)
        {
            indices.CopyTo(room, at);
            at += indices.Length;
        }
        UploadIndices(room.AsSpan(0, total), BufferUsageARB.StaticDraw);
        // BufferData has copied the indices by the time it returns, so the room can go back at
        // once.
        ArrayPool<int>.Shared.Return(room);
    }

    public void UploadIndices(ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        // The index buffer binding is part of the bound vertex array; without this, the next line
        // would change another mesh's layout.
        Bind();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    public void Draw(int firstIndex, int count)
    {
        // With an index buffer bound, the last argument is a byte offset into it rather than an
        // address: firstIndex 6 gives 24.
        Bind();
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int))
        );
    }

    protected override void Free()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(indexBuffer);
        gl.DeleteBuffers(buffers);
    }

    void Bind() => gl.BindVertexArray(layout);

    void UploadFloats<T>(uint slot, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        // The pointer call below captures the buffer bound at that moment, so Store must come
        // first. The component count follows from the type, 12 / 4 = 3 for a Vector3, and stride 0
        // means tightly packed.
        Store(slot, values);
        gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
        Enable(slot, !values.IsEmpty);
    }

    void UploadWeights(ReadOnlySpan<SkinWeights> weights)
    {
        const int slots = SkinWeights.Slots;
        uint stride = (uint)sizeof(SkinWeights);
        // Bones and weights are interleaved in one buffer, that of BoneSlot. The integer pointer
        // call keeps bone numbers as integers, and the weights begin after the bone numbers of the
        // same vertex, slots * 4 bytes in.
        Store(BoneSlot, weights);
        gl.VertexAttribIPointer(BoneSlot, slots, VertexAttribIType.Int, stride, null);
        gl.VertexAttribPointer(
            WeightSlot,
            slots,
            VertexAttribPointerType.Float,
            false,
            stride,
            (void*)(slots * sizeof(int))
        );
        Enable(BoneSlot, !weights.IsEmpty);
        Enable(WeightSlot, !weights.IsEmpty);
    }

    void Store<T>(uint slot, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[slot]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, values, BufferUsageARB.StaticDraw);
    }

    void Enable(uint slot, bool enabled)
    {
        if (enabled)
            gl.EnableVertexAttribArray(slot);
        else
            gl.DisableVertexAttribArray(slot);
    }
}
