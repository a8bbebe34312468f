namespace Velmora.Engine;

/// <summary>Shows a mesh deformed by its blend shapes and then, if it has any, by its bones.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    float[] blendWeights = [];
    Matrix4x4[] skinMatrices = [];

    /// <summary>One for each of the mesh's bind poses.</summary>
    [Authored]
    public Transform[] Bones { get; set; } = [];

    /// <summary>Metres added to each side of the box.</summary>
    [Authored]
    public float BoundsMargin { get; set; }

    /// <summary>Grows whenever a blend weight changes.</summary>
    public int BlendRevision { get; private set; }

    /// <summary>Whether bones place the mesh; otherwise the object's own pose does.</summary>
    public bool FollowsBones => Mesh is { IsSkinned: true } && Bones.Length >= Mesh.BindPoses.Length;

    public bool HasBlendWeights => blendWeights.AsSpan().ContainsAnyExcept(0f);

    public override Bounds Bounds => (FollowsBones ? BoundsOfBones() : base.Bounds).Grown(BoundsMargin);

    public float GetBlendWeight(int shape) => (uint)shape < blendWeights.Length ? blendWeights[shape] : 0;

    /// <summary>Sets a shape's weight, 0..100. A shape that the mesh lacks, such as -1, is ignored.</summary>
    public void SetBlendWeight(int shape, float weight)
    {
        int count = Mesh?.BlendShapes.Length ?? 0;
        if ((uint)shape >= count || GetBlendWeight(shape) == weight)
            return;
        if (blendWeights.Length < count)
            Array.Resize(ref blendWeights, count);
        blendWeights[shape] = weight;
        BlendRevision++;
    }

    /// <summary>Writes the mesh as it is posed now into a plain one, in this object's local space.</summary>
    public void Bake(Mesh baked)
    {
        var source = Mesh ?? throw new InvalidOperationException($"\"{Name}\" has no mesh to bake.");
        var positions = new Vector3[source.VertexCount];
        var normals = new Vector3[source.Normals.Length];
        Bake(positions, normals);

        baked.Positions = positions;
        baked.Normals = normals;
        baked.Uvs = source.Uvs;
        baked.Colors = source.Colors;
        baked.Submeshes = source.Submeshes;
        baked.RecalculateBounds();
    }

    /// <summary>
    /// Writes the vertices of the mesh as it is posed now, in this object's local space, into buffers as long as its
    /// positions and normals.
    /// </summary>
    public void Bake(Span<Vector3> positions, Span<Vector3> normals)
    {
        var source = Mesh ?? throw new InvalidOperationException($"\"{Name}\" has no mesh to bake.");
        Morph(source, positions, normals);
        if (FollowsBones)
            Skin(source, positions, normals);
    }

    /// <summary>Writes the vertices of the mesh, or of its far version, with the blend weights applied.</summary>
    public void Morph(Mesh version, Span<Vector3> positions, Span<Vector3> normals)
    {
        version.Positions.CopyTo(positions);
        version.Normals.CopyTo(normals);
        for (int i = 0; i < Math.Min(blendWeights.Length, version.BlendShapes.Length); i++)
        {
            if (blendWeights[i] != 0)
                version.BlendShapes[i].AddTo(positions, normals, blendWeights[i]);
        }
    }

    /// <summary>For each bone, the matrix from the mesh's space into the world; valid until the next call.</summary>
    public ReadOnlySpan<Matrix4x4> PoseBones()
    {
        var bindPoses = Mesh!.BindPoses;
        if (skinMatrices.Length != bindPoses.Length)
            skinMatrices = new Matrix4x4[bindPoses.Length];
        for (int i = 0; i < bindPoses.Length; i++)
            skinMatrices[i] = bindPoses[i] * Bones[i].LocalToWorld;
        return skinMatrices;
    }

    void Skin(Mesh source, Span<Vector3> positions, Span<Vector3> normals)
    {
        var bones = PoseBones();
        for (int i = 0; i < positions.Length; i++)
        {
            var weights = source.Weights[i];
            var toWorld = default(Matrix4x4);
            for (int slot = 0; slot < SkinWeights.Slots; slot++)
                toWorld += bones[weights.Bone(slot)] * weights.Weights[slot];

            positions[i] = Transform.ToLocalPoint(Vector3.Transform(positions[i], toWorld));
            if (normals.Length > 0)
                normals[i] = Transform.ToLocalVector(Vector3.TransformNormal(normals[i], toWorld)).Normalized;
        }
    }

    Bounds BoundsOfBones()
    {
        Bounds? all = null;
        var boxes = Mesh!.BoneBounds;
        for (int i = 0; i < boxes.Length; i++)
        {
            if (boxes[i]?.Transformed(Bones[i].LocalToWorld) is { } box)
                all = all?.Including(box) ?? box;
        }
        return all ?? base.Bounds;
    }
}
