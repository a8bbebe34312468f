using Velmora.Desktop;

namespace Velmora.Lab;

/// <summary>The game's renderer, drawing into memory.</summary>
sealed class Darkroom : IDisposable
{
    readonly OffscreenContext context = new();
    readonly RenderTarget target;

    public Darkroom(RenderQuality quality)
    {
        target = new RenderTarget(context.Gl);
        Renderer = new SceneRenderer(context.Gl, quality) { Target = target.Handle };
    }

    public SceneRenderer Renderer { get; }

    /// <summary>Draws the game as it stands, and waits until that is done. The GUI is scaled to fit.</summary>
    public void Draw(GameHost host, int width, int height, bool withGui = true)
    {
        host.MakeCurrent();
        target.Bind(width, height);
        Renderer.Draw(width, height);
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
        target.Dispose();
        context.Dispose();
    }
}
