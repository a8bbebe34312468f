using Silk.NET.OpenGL;
using Velmora.Desktop;
using Texture = Velmora.Engine.Texture;

namespace Velmora.Lab;

/// <summary>The game's renderer, drawing into memory.</summary>
sealed class Darkroom : IDisposable
{
    readonly OffscreenContext context = new();
    readonly RenderTarget target;
    readonly uint passed;

    public Darkroom(RenderQuality quality)
    {
        target = new RenderTarget(context.Gl);
        passed = context.Gl.GenQuery();
        Renderer = new SceneRenderer(context.Gl, quality) { Target = target.Handle };
    }

    public SceneRenderer Renderer { get; }

    /// <summary>The samples that passed the depth test while the last picture was drawn, shadow maps included.</summary>
    public long Fragments { get; private set; }

    /// <summary>Draws the game as it stands, and waits until that is done. The GUI is scaled to fit.</summary>
    public void Draw(GameHost host, int width, int height, bool withGui = true)
    {
        host.MakeCurrent();
        target.Bind(width, height);
        context.Gl.BeginQuery(QueryTarget.SamplesPassed, passed);
        Renderer.Draw(width, height);
        context.Gl.EndQuery(QueryTarget.SamplesPassed);
        context.Gl.GetQueryObject(passed, QueryObjectParameterName.Result, out long samples);
        Fragments = samples;
        if (withGui)
            Renderer.DrawGui(host.Gui.Quads, host.Screen.Width, host.Screen.Height);
        context.Gl.Finish();
        if (context.Gl.GetError() is var error and not Silk.NET.OpenGL.GLEnum.NoError)
            throw new ScriptFailedException($"OpenGL reports {error}.");
    }

    /// <summary>What has been drawn last, which was of this size.</summary>
    public PictureData Develop(int width, int height)
    {
        byte[] pixels = target.ReadPixels();
        for (int i = 3; i < pixels.Length; i += Texture.BytesPerPixel)
            pixels[i] = byte.MaxValue;
        return new PictureData(width, height, pixels);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        context.Gl.DeleteQuery(passed);
        target.Dispose();
        context.Dispose();
    }
}
