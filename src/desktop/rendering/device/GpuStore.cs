using Silk.NET.OpenGL;
using Texture = Velmora.Engine.Texture;

namespace Velmora.Desktop;

/// <summary>Keeps the graphics card's copies of meshes and textures fresh, and frees those that are done with.</summary>
sealed class GpuStore(GL gl, RenderQuality quality, DrawCounts counts) : IDisposable
{
    // Assets that are dropped without being destroyed, such as those of another game, go by this rule.
    const int IdleFrames = 3600;

    // A renderer with blend weights has vertices of its own.
    readonly Dictionary<(Asset Asset, Renderer? Owner), GpuCopy> copies = [];

    // On the processor, anisotropic filtering of multisampled ground seen edge-on took minutes for a picture.
    readonly int anisotropy =
        gl.IsExtensionPresent("EXT_texture_filter_anisotropic") && !RenderQuality.DrawsOnProcessor(gl)
            ? quality.Anisotropy
            : 1;
    Vector3[] morphed = [];
    int frame;

    public int Count => copies.Count;

    /// <summary>Binds white for none.</summary>
    public void Bind(TextureSlot slot, Texture? texture)
    {
        if (!texture.Exists())
            texture = Texture.White;
        var copy = Find(texture, owner: null, static gl => new GpuTexture(gl));
        copy.Bind(slot);
        if (copy.Revision != texture.Revision)
        {
            counts.Uploads++;
            counts.UploadedBytes += copy.Upload(texture, anisotropy);
        }
    }

    /// <summary>The mesh as that renderer shows it.</summary>
    public GpuMesh MeshOf(Mesh mesh, Renderer renderer)
    {
        var morphing =
            mesh.BlendShapes.Length > 0 && renderer is SkinnedMeshRenderer { HasBlendWeights: true } skin ? skin : null;
        var copy = Find(mesh, morphing, static gl => new GpuMesh(gl));
        if (copy.Revision != mesh.Revision)
        {
            copy.Upload(mesh);
            counts.Uploads++;
            counts.UploadedBytes += (long)mesh.VertexCount * VertexBytes(mesh) + 4L * mesh.TriangleCount * 3;
        }
        if (morphing != null && copy.BlendRevision != morphing.BlendRevision)
            Morph(copy, mesh, morphing);
        return copy;
    }

    public void BeginFrame()
    {
        frame++;
        foreach (var (key, copy) in copies)
        {
            if (!key.Asset.IsGone && key.Owner is not { IsGone: true } && frame - copy.LastUsedFrame < IdleFrames)
                continue;
            copy.Dispose();
            copies.Remove(key);
        }
    }

    public void Clear()
    {
        foreach (var copy in copies.Values)
            copy.Dispose();
        copies.Clear();
    }

    public void Dispose() => Clear();

    T Find<T>(Asset asset, Renderer? owner, Func<GL, T> make)
        where T : GpuCopy
    {
        if (!copies.TryGetValue((asset, owner), out var copy))
            copies[(asset, owner)] = copy = make(gl);
        copy.LastUsedFrame = frame;
        return (T)copy;
    }

    static int VertexBytes(Mesh mesh)
    {
        int bytes = 12 + (mesh.Normals.Length > 0 ? 12 : 0) + (mesh.Uvs.Length > 0 ? 8 : 0);
        return bytes + (mesh.Colors.Length > 0 ? 16 : 0) + (mesh.Weights.Length > 0 ? 32 : 0);
    }

    void Morph(GpuMesh copy, Mesh mesh, SkinnedMeshRenderer skin)
    {
        if (morphed.Length < 2 * mesh.VertexCount)
            morphed = new Vector3[2 * mesh.VertexCount];
        var positions = morphed.AsSpan(0, mesh.VertexCount);
        var normals = morphed.AsSpan(mesh.VertexCount, mesh.Normals.Length);
        skin.Morph(mesh, positions, normals);
        copy.UploadShape(positions, normals);
        copy.BlendRevision = skin.BlendRevision;
        counts.Uploads++;
        counts.UploadedBytes += 12L * (positions.Length + normals.Length);
    }
}
