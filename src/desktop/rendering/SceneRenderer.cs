using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>Draws the current game's scene and GUI with OpenGL 3.3.</summary>
public sealed class SceneRenderer : IDisposable
{
    readonly GL gl;
    readonly RenderQuality quality;
    readonly ShaderLibrary shaders;
    readonly GpuStore store;
    readonly SurfacePainter surfaces;
    readonly QuadPainter quads;
    readonly SkyPainter sky;
    readonly RenderTarget picture;
    readonly ShadowMap sceneryShadow;
    readonly ShadowMap actorShadow;
    readonly UniformBuffer<FrameUniforms> frameBuffer;
    readonly Cast cast;
    readonly Climate defaultClimate = new();
    readonly DrawCounts counts = new();

    FrameUniforms frame;
    Scenery? scenery;
    (Stage? Stage, int Revision, Vector3 ToSun) sceneryState;

    public SceneRenderer(GL gl, RenderQuality quality)
    {
        (this.gl, this.quality) = (gl, quality);
        shaders = new ShaderLibrary(gl, quality, counts);
        store = new GpuStore(gl, quality, counts);
        surfaces = new SurfacePainter(gl, shaders, store, counts);
        quads = new QuadPainter(gl, shaders, store, counts);
        sky = new SkyPainter(gl, shaders);
        picture = new RenderTarget(gl, quality.Samples);
        sceneryShadow = new ShadowMap(
            gl,
            TextureSlot.SceneryShadow,
            quality.SceneryShadow.Size,
            quality.SceneryShadow.Taps
        );
        actorShadow = new ShadowMap(gl, TextureSlot.ActorShadow, quality.ActorShadow.Size, quality.ActorShadow.Taps);
        frameBuffer = new UniformBuffer<FrameUniforms>(gl, UniformBlock.Frame, 1);
        cast = new Cast(quality);
    }

    /// <summary>The framebuffer that receives the picture; 0 is the window.</summary>
    public uint Target { get; set; }

    /// <summary>In all passes of the last picture, apart from the scenery's shadow, which is drawn once.</summary>
    public int Triangles => surfaces.Triangles + quads.Triangles;

    /// <summary>The scenery's share of <see cref="Triangles"/>.</summary>
    public int SceneryTriangles { get; private set; }

    /// <summary>What the last picture and the GUI drawn over it cost.</summary>
    public DrawCounts Counts => counts;

    /// <summary>How many meshes and textures the graphics card holds for the game, apart from the scenery.</summary>
    public int HeldAssets => store.Count;

    /// <summary>
    /// The meshes and textures on the graphics card beyond those of <see cref="HeldAssets"/>: the scenery, the sky
    /// and shadow maps, and any that were dropped without being freed.
    /// </summary>
    public int HeldBeyondAssets => GpuCopy.Live - store.Count;

    /// <summary>Draws the view of the main camera, or black without one.</summary>
    public void Draw(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        ResetState();
        counts.Clear();
        store.BeginFrame();
        if (Camera.Main is { } camera)
            DrawFrom(camera, width, height);
        else
            BeginPicture(width, height);
        picture.CopyTo(Target);
    }

    /// <summary>Draws over the last picture; width and height are those of the screen that the quads were laid out on.</summary>
    public void DrawGui(ReadOnlySpan<GuiQuad> gui, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Target);
        gl.Disable(EnableCap.DepthTest);
        foreach (ref readonly var quad in gui)
            quads.Add(quad, new Vector2(width, height));
        quads.Flush();
    }

    /// <summary>Frees the graphics card's copies of every game's meshes, textures and scenery; they are made anew when needed.</summary>
    public void LetGo()
    {
        store.Clear();
        surfaces.LetGo();
        scenery?.Dispose();
        scenery = null;
        sceneryState = default;
    }

    public void Dispose()
    {
        scenery?.Dispose();
        IDisposable[] parts = [shaders, store, surfaces, quads, sky, picture, sceneryShadow, actorShadow, frameBuffer];
        foreach (var part in parts)
            part.Dispose();
    }

    void ResetState()
    {
        shaders.ForgetState();
        GpuMesh.SetDefaults(gl);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Blend(Blending.Opaque);
    }

    void DrawFrom(Camera camera, int width, int height)
    {
        camera.BeginRender();
        var stage = Stage.Current;
        var view = new CameraView(camera, (float)width / height, quality.DetailReach);
        frame.SetLights(stage.Lights, view);
        var sunSpace = ShadowMap.SunSpace(frame.ToSun);

        var statics = RefreshScenery(stage, sunSpace);
        surfaces.Triangles = quads.Triangles = 0;
        cast.Gather(stage.Actors, view, frame.ToSun, sunSpace);
        cast.DrawShadows(surfaces, actorShadow, sunSpace);

        BeginPicture(width, height);
        PublishFrame(stage, view);
        if (surfaces.Prime(cast.Fresh))
        {
            gl.Blend(Blending.Opaque);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        DrawWorld(statics, view);
        camera.EndRender();
    }

    void DrawWorld(Scenery statics, in CameraView view)
    {
        cast.DrawOpaque(surfaces);
        int before = surfaces.Triangles;
        statics.Draw(surfaces, view);
        sky.Draw(view);
        statics.DrawTransparent(surfaces);
        SceneryTriangles = surfaces.Triangles - before;
        cast.DrawTransparent(surfaces, quads, view);
    }

    Scenery RefreshScenery(Stage stage, in Matrix4x4 sunSpace)
    {
        var state = (stage, stage.SceneryRevision, frame.ToSun);
        if (scenery != null && state == sceneryState)
            return scenery;

        if (stage != sceneryState.Stage)
        {
            store.Clear();
            surfaces.LetGo();
        }
        if (scenery?.Covers(stage.Scenery) != true)
        {
            scenery?.Dispose();
            scenery = new Scenery(gl, stage.Scenery);
        }
        sceneryState = state;
        counts.SceneryShadowDrawn = true;
        scenery.DrawShadows(surfaces, sceneryShadow, sunSpace);
        return scenery;
    }

    void BeginPicture(int width, int height)
    {
        picture.Bind(width, height);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    void PublishFrame(Stage stage, in CameraView view)
    {
        frame.SetClimate(stage.Atmosphere?.Climate ?? defaultClimate);
        frame.WorldToClip = view.WorldToClip;
        frame.Eye = view.Eye;
        frame.Seconds = Time.Now;
        cast.ListFootprints(frame.Footprints);
        (frame.WorldToSceneryShadow, frame.SceneryShadowBlur) = (sceneryShadow.WorldToMap, sceneryShadow.Blur);
        (frame.WorldToActorShadow, frame.ActorShadowBlur) = (actorShadow.WorldToMap, actorShadow.Blur);
        frameBuffer.Write(new ReadOnlySpan<FrameUniforms>(in frame));
        sceneryShadow.Bind();
        actorShadow.Bind();
    }
}
