using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>Draws meshes with their materials, into the picture or into a shadow map.</summary>
sealed class SurfacePainter(GL gl, ShaderLibrary shaders, GpuStore store, DrawCounts counts) : IDisposable
{
    const string Shader = "surface";

    // What the driver may build a program of its own for: shader, blending, faces and the vertex arrays present.
    readonly HashSet<(ShaderOptions, Blending, bool, int)> states = [];
    readonly UniformBuffer<Matrix4x4> skeleton = new(gl, UniformBlock.Skeleton, ShaderLibrary.MaxBones);
    readonly SmallMeshBatches batches = new(gl);

    // Batches have normals, texture coordinates and colours.
    const int BatchArrays = 1 | 2 | 4;

    /// <summary>The map that is being drawn, or none for the picture itself.</summary>
    public ShadowMap? Shadow { get; set; }

    /// <summary>Counts the triangles drawn since it was last set.</summary>
    public int Triangles { get; set; }

    /// <summary>Draws either the see-through submeshes of a renderer's mesh or the others.</summary>
    public void Draw(MeshRenderer renderer, Mesh mesh, bool transparent = false)
    {
        if (renderer is SkinnedMeshRenderer { FollowsBones: true } skin && mesh.IsSkinned)
        {
            skeleton.Write(skin.PoseBones());
            Draw(renderer, mesh, Matrix4x4.Identity, ShaderOptions.Skinned, transparent);
        }
        else if (!transparent && SmallMeshBatches.Takes(renderer, mesh))
        {
            batches.Add(renderer, mesh, transparent, Shadow is not null, ActorOptions(renderer, ShaderOptions.None));
        }
        else
        {
            Draw(renderer, mesh, renderer.Transform.LocalToWorld, ShaderOptions.None, transparent);
        }
    }

    /// <summary>Queues the system's particles in their batches, to be drawn by <see cref="FlushBatches"/>.</summary>
    public void Draw(ParticleSystem system, Mesh mesh, bool transparent)
    {
        counts.Particles += system.Count;
        batches.Add(system, mesh, transparent, ActorOptions(system, ShaderOptions.None));
    }

    /// <summary>Draws the small meshes and particles that have been queued, one call for each look.</summary>
    public void FlushBatches() => batches.Flush(this);

    /// <summary>Draws a batch, which lies in world space and has its colours in the vertices.</summary>
    public void DrawBatch(
        GpuMesh mesh,
        Material material,
        Vector4 textureTransform,
        ShaderOptions options,
        ReadOnlySpan<int> indices
    )
    {
        var look = Shadow is null ? OptionsOf(material) : ShadowOptionsOf(material);
        if (states.Add((options | look, material.Blending, material.TwoSided, BatchArrays)))
            counts.FirstStates++;
        DrawInWorld(mesh, material, textureTransform, options, Color.White, indices);
    }

    /// <summary>Draws some triangles of a mesh that is already in world space.</summary>
    public void Draw(GpuMesh mesh, Material material, ReadOnlySpan<int> indices) =>
        DrawInWorld(mesh, material, material.TextureTransform, ShaderOptions.None, material.Color, indices);

    /// <summary>
    /// Draws into one corner pixel each look of these renderers that has not been drawn before, so that the driver builds
    /// its code for it now, with the whole scene still to be drawn over that pixel, and not in the middle of a fight.
    /// </summary>
    /// <returns>Whether anything was drawn; the picture must then be cleared again.</returns>
    public bool Prime(List<MeshRenderer> renderers)
    {
        bool primed = false;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            primed |= Prime(renderer, mesh, primed);
            if (mesh.Far is { } far && far != mesh)
                primed |= Prime(renderer, far, primed);
        }
        gl.Disable(EnableCap.ScissorTest);
        return primed;
    }

    bool Prime(MeshRenderer renderer, Mesh mesh, bool scissored)
    {
        bool skinned = renderer is SkinnedMeshRenderer { FollowsBones: true } && mesh.IsSkinned;
        var options = skinned ? ShaderOptions.Skinned : ShaderOptions.None;
        if (!renderer.IsStatic)
            options |= ShaderOptions.Actor;
        bool batched = !skinned && SmallMeshBatches.Takes(renderer, mesh);
        bool primed = batched && PrimeBatch(renderer, mesh, options, scissored);
        int first = 0;
        for (int i = 0; i < mesh.Submeshes.Length; i++)
        {
            int count = mesh.IndexCount(i);
            if (
                count > 0
                && renderer.MaterialOf(i) is { } material
                && !(batched && !material.IsTransparent)
                && IsNew(options | OptionsOf(material), material, mesh)
            )
            {
                if (!scissored && !primed)
                {
                    gl.Scissor(0, 0, 1, 1);
                    gl.Enable(EnableCap.ScissorTest);
                }
                if (skinned && !primed)
                    skeleton.Write(((SkinnedMeshRenderer)renderer).PoseBones());
                var place = skinned ? Matrix4x4.Identity : renderer.Transform.LocalToWorld;
                Prepare(material, options, place, renderer);
                NoteState(options | OptionsOf(material), material, mesh);
                store.MeshOf(mesh, renderer).Draw(first, count);
                Count(options);
                primed = true;
            }
            first += count;
        }
        return primed;
    }

    /// <summary>Draws the renderer's opaque submeshes as a batch, if the batch's look is new.</summary>
    bool PrimeBatch(MeshRenderer renderer, Mesh mesh, ShaderOptions options, bool scissored)
    {
        bool anyNew = false;
        for (int i = 0; i < mesh.Submeshes.Length && !anyNew; i++)
            anyNew =
                renderer.MaterialOf(i) is { IsTransparent: false } material
                && !states.Contains((options | OptionsOf(material), material.Blending, material.TwoSided, BatchArrays));
        if (!anyNew)
            return false;
        if (!scissored)
        {
            gl.Scissor(0, 0, 1, 1);
            gl.Enable(EnableCap.ScissorTest);
        }
        batches.Add(renderer, mesh, transparent: false, forShadow: false, options);
        batches.Flush(this);
        return true;
    }

    /// <summary>Frees the batches of small meshes, which are made anew when needed.</summary>
    public void LetGo() => batches.Clear();

    public void Dispose()
    {
        skeleton.Dispose();
        batches.Dispose();
    }

    void DrawInWorld(
        GpuMesh mesh,
        Material material,
        Vector4 textureTransform,
        ShaderOptions options,
        Color color,
        ReadOnlySpan<int> indices
    )
    {
        Prepare(material, options, Matrix4x4.Identity, textureTransform, color);
        mesh.UploadIndices(indices, BufferUsageARB.StreamDraw);
        mesh.Draw(0, indices.Length);
        Count(options);
        Triangles += indices.Length / 3;
    }

    void Draw(Renderer renderer, Mesh mesh, in Matrix4x4 place, ShaderOptions options, bool transparent)
    {
        var copy = store.MeshOf(mesh, renderer);
        options = ActorOptions(renderer, options);

        int first = 0;
        for (int i = 0; i < mesh.Submeshes.Length; i++)
        {
            int count = mesh.IndexCount(i);
            if (count > 0 && renderer.MaterialOf(i) is { } material && material.IsTransparent == transparent)
            {
                Prepare(material, options, place, renderer);
                NoteState(options | (Shadow is null ? OptionsOf(material) : ShadowOptionsOf(material)), material, mesh);
                copy.Draw(first, count);
                Count(options);
                Triangles += count / 3;
            }
            first += count;
        }
    }

    ShaderOptions ActorOptions(Renderer renderer, ShaderOptions options) =>
        Shadow is null && renderer is not MeshRenderer { IsStatic: true } ? options | ShaderOptions.Actor : options;

    void NoteState(ShaderOptions options, Material material, Mesh mesh)
    {
        if (states.Add(StateOf(options, material, mesh)))
            counts.FirstStates++;
    }

    bool IsNew(ShaderOptions options, Material material, Mesh mesh) =>
        !states.Contains(StateOf(options, material, mesh));

    static (ShaderOptions, Blending, bool, int) StateOf(ShaderOptions options, Material material, Mesh mesh)
    {
        int arrays = mesh.Normals.Length > 0 ? 1 : 0;
        arrays |= mesh.Uvs.Length > 0 ? 2 : 0;
        arrays |= mesh.Colors.Length > 0 ? 4 : 0;
        arrays |= mesh.Weights.Length > 0 ? 8 : 0;
        return (options, material.Blending, material.TwoSided, arrays);
    }

    void Count(ShaderOptions options)
    {
        counts.Draws++;
        if (Shadow is not null)
            counts.ShadowDraws++;
        if (options.Has(ShaderOptions.Skinned))
            counts.SkinnedDraws++;
    }

    /// <param name="color">What the vertex colours are multiplied by: the material's colour, or white where that is in them.</param>
    /// <summary>Readies a renderer's own material, with the renderer's texture placement where it has one.</summary>
    void Prepare(Material material, ShaderOptions options, in Matrix4x4 place, Renderer renderer) =>
        Prepare(material, options, place, renderer.TextureTransform ?? material.TextureTransform, material.Color);

    void Prepare(Material material, ShaderOptions options, in Matrix4x4 place, Vector4 textureTransform, Color color)
    {
        options |= Shadow is null ? OptionsOf(material) : ShadowOptionsOf(material);
        var program = shaders.Use(Shader, options);
        program.Set(Uniform.LocalToWorld, place);
        program.Set(Uniform.TextureTransform, textureTransform);
        if (options.Has(ShaderOptions.Textured))
            store.Bind(TextureSlot.MainTexture, material.MainTexture);

        if (Shadow is null)
            PrepareLook(program, material, options, color);
        else
            program.Set(Uniform.WorldToMap, Shadow.WorldToClip);

        gl.FrontFace(place.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        // A roof of one sheet has to cast a shadow whichever side the sun is on.
        gl.Switch(EnableCap.CullFace, !material.TwoSided && (Shadow is null || options.Has(ShaderOptions.Skinned)));
    }

    void PrepareLook(ShaderProgram program, Material material, ShaderOptions options, Color color)
    {
        float metallic = material.MetallicSmoothnessMap is null ? material.Metallic : 1;
        program.Set(Uniform.TintSrgb, color.Channels);
        program.Set(Uniform.Finish, new Vector2(metallic, material.Smoothness));
        program.Set(Uniform.Emission, material.Emission.Linear.AsVector3());
        if (options.Has(ShaderOptions.Mapped))
        {
            store.Bind(TextureSlot.EmissionMap, material.EmissionMap);
            store.Bind(TextureSlot.FinishMap, material.MetallicSmoothnessMap);
        }
        gl.Blend(material.Blending);
    }

    static ShaderOptions OptionsOf(Material material)
    {
        var options = material.Shading == Shading.Unlit ? ShaderOptions.Unlit : ShaderOptions.None;
        if (material.MainTexture != null)
            options |= ShaderOptions.Textured;
        if (material.EmissionMap != null || material.MetallicSmoothnessMap != null)
            options |= ShaderOptions.Textured | ShaderOptions.Mapped;
        if (material.Blending == Blending.Cutout)
            options |= ShaderOptions.Cutout;
        return options;
    }

    static ShaderOptions ShadowOptionsOf(Material material) =>
        material.Blending == Blending.Cutout
            ? ShaderOptions.DepthOnly | ShaderOptions.Textured | ShaderOptions.Cutout
            : ShaderOptions.DepthOnly;
}
