using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Velmora.Engine.Texture;

namespace Velmora.Desktop;

/// <summary>
/// Small rigid meshes and mesh particles, moved into world space on the processor and gathered into one mesh for each
/// look, so that a weapon of a dozen pieces or a spray of drops costs one call and not one for each. A surface's colour
/// goes into its vertex colours, so materials that differ in colour alone share a call.
/// </summary>
sealed class SmallMeshBatches(GL gl) : IDisposable
{
    /// <summary>Meshes of up to this many vertices are gathered; larger ones are cheaper drawn where they lie.</summary>
    public const int MostVertices = 600;

    // A look that has not been drawn for this many flushes gives its room back.
    const int IdleFlushes = 4096;

    readonly Dictionary<Look, Batch> batches = [];
    readonly List<Batch> filled = [];
    int flushes;

    /// <summary>Whether the renderer's mesh is drawn here rather than on its own.</summary>
    public static bool Takes(MeshRenderer renderer, Mesh mesh) =>
        renderer is not SkinnedMeshRenderer && mesh.VertexCount <= MostVertices && mesh.Positions.Length > 0;

    /// <summary>Adds the opaque or the see-through submeshes of a rigid renderer as it stands.</summary>
    public void Add(MeshRenderer renderer, Mesh mesh, bool transparent, bool forShadow, ShaderOptions options)
    {
        var place = renderer.Transform.LocalToWorld;
        var submeshes = mesh.Submeshes;
        for (int i = 0; i < submeshes.Length; i++)
        {
            int count = mesh.IndexCount(i);
            if (count > 0 && renderer.MaterialOf(i) is { } material && material.IsTransparent == transparent)
            {
                var batch = BatchOf(material, renderer, forShadow, options);
                batch.Add(mesh, submeshes[i].AsSpan(0, count), place, material.Color);
            }
        }
    }

    /// <summary>Adds each particle of the system, as its mesh's far version where it has one.</summary>
    public void Add(ParticleSystem system, Mesh mesh, bool transparent, ShaderOptions options)
    {
        var shape = mesh.Far ?? mesh;
        var submeshes = shape.Submeshes;
        for (int i = 0; i < submeshes.Length; i++)
        {
            int count = shape.IndexCount(i);
            if (count > 0 && system.MaterialOf(i) is { } material && material.IsTransparent == transparent)
            {
                var batch = BatchOf(material, system, forShadow: false, options);
                foreach (ref var particle in system.Particles)
                {
                    float size = system.SizeOf(particle);
                    if (size > 0)
                    {
                        var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(particle.Position);
                        batch.Add(
                            shape,
                            submeshes[i].AsSpan(0, count),
                            place,
                            material.Color * system.ColorOf(particle)
                        );
                    }
                }
            }
        }
    }

    /// <summary>Draws what has been added, one call for each look, and empties the batches.</summary>
    public void Flush(SurfacePainter painter)
    {
        flushes++;
        foreach (var batch in filled)
        {
            batch.Draw(painter);
            batch.LastFlush = flushes;
        }
        filled.Clear();
        if (flushes % IdleFlushes == 0)
            LetGoOfIdle();
    }

    /// <summary>Frees every batch's copy on the graphics card and its room, and lets go of the looks' textures.</summary>
    public void Clear()
    {
        foreach (var batch in batches.Values)
            batch.Dispose();
        batches.Clear();
        filled.Clear();
    }

    public void Dispose() => Clear();

    void LetGoOfIdle()
    {
        foreach (var (look, batch) in batches)
        {
            if (flushes - batch.LastFlush < IdleFlushes)
                continue;
            batch.Dispose();
            batches.Remove(look);
        }
    }

    Batch BatchOf(Material material, Renderer renderer, bool forShadow, ShaderOptions options)
    {
        var transform = renderer.TextureTransform ?? material.TextureTransform;
        var look = forShadow
            ? new Look(options, Blending: material.Blending == Blending.Cutout ? Blending.Cutout : Blending.Opaque)
            {
                MainTexture = material.Blending == Blending.Cutout ? material.MainTexture : null,
                TextureTransform = material.Blending == Blending.Cutout ? transform : default,
            }
            : new Look(options, material.Blending)
            {
                Shading = material.Shading,
                TwoSided = material.TwoSided,
                MainTexture = material.MainTexture,
                TextureTransform = transform,
                Metallic = material.Metallic,
                Smoothness = material.Smoothness,
                FinishMap = material.MetallicSmoothnessMap,
                Emission = material.Emission,
                EmissionMap = material.EmissionMap,
            };
        if (!batches.TryGetValue(look, out var batch))
            batches[look] = batch = new Batch(gl, options);
        if (batch.IsEmpty)
        {
            (batch.Material, batch.TextureTransform) = (material, transform);
            filled.Add(batch);
        }
        return batch;
    }

    /// <summary>Everything that the painter reads of a material and a renderer, apart from the material's colour.</summary>
    readonly record struct Look(ShaderOptions Options, Blending Blending)
    {
        public Shading Shading { get; init; }
        public bool TwoSided { get; init; }
        public Texture? MainTexture { get; init; }
        public Vector4 TextureTransform { get; init; }
        public float Metallic { get; init; }
        public float Smoothness { get; init; }
        public Texture? FinishMap { get; init; }
        public Color Emission { get; init; }
        public Texture? EmissionMap { get; init; }
    }

    sealed class Batch(GL gl, ShaderOptions options) : IDisposable
    {
        readonly GpuMesh copy = new(gl);
        readonly BatchVertices vertices = new();

        /// <summary>The first material of this look in the picture; its colour is already in the vertices.</summary>
        public Material Material { get; set; } = null!;

        public Vector4 TextureTransform { get; set; }

        public int LastFlush { get; set; }

        public bool IsEmpty => vertices.IsEmpty;

        public void Add(Mesh mesh, ReadOnlySpan<int> triangles, in Matrix4x4 place, Color color) =>
            vertices.Add(mesh, triangles, place, color);

        public void Draw(SurfacePainter painter)
        {
            if (!vertices.IsEmpty)
            {
                copy.UploadShape(vertices.Positions, vertices.Normals);
                copy.UploadPaint(vertices.Uvs, vertices.Colors);
                painter.DrawBatch(copy, Material, TextureTransform, options, vertices.Indices);
            }
            vertices.Clear();
        }

        public void Dispose() => copy.Dispose();
    }
}

/// <summary>The vertices of a batch in world space, with their colours, and its triangles, all turned the same way.</summary>
sealed class BatchVertices
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];
    readonly List<int> indices = [];

    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(positions);
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(normals);
    public ReadOnlySpan<Vector2> Uvs => CollectionsMarshal.AsSpan(uvs);
    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(colors);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public bool IsEmpty => indices.Count == 0;

    /// <summary>Adds some triangles of a mesh as it lies in the world, its vertex colours multiplied by the colour.</summary>
    public void Add(Mesh mesh, ReadOnlySpan<int> triangles, in Matrix4x4 place, Color color)
    {
        int start = positions.Count;
        // Dividing by the squared scale gives the inverse transpose of a matrix without skew, as the shader does.
        var axes = place with
        {
            M41 = 0,
            M42 = 0,
            M43 = 0,
        };
        var squaredScale = new Vector3(
            new Vector3(place.M11, place.M12, place.M13).LengthSquared(),
            new Vector3(place.M21, place.M22, place.M23).LengthSquared(),
            new Vector3(place.M31, place.M32, place.M33).LengthSquared()
        );
        squaredScale = Vector3.Max(squaredScale, new Vector3(1e-12f));
        bool hasNormals = mesh.Normals.Length > 0;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[v], place));
            var normal = hasNormals ? mesh.Normals[v] : Vector3.Up;
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal / squaredScale, axes)));
            uvs.Add(mesh.Uvs.Length > 0 ? mesh.Uvs[v] : Vector2.Zero);
            colors.Add(mesh.Colors.Length > 0 ? mesh.Colors[v] * color : color);
        }
        // The batch is drawn unmirrored, so a mirrored piece's triangles turn the other way round.
        bool mirrored = place.GetDeterminant() < 0;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            indices.Add(start + triangles[i]);
            indices.Add(start + triangles[mirrored ? i + 2 : i + 1]);
            indices.Add(start + triangles[mirrored ? i + 1 : i + 2]);
        }
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
    }
}
