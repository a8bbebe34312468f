/*
 * Wraps a framebuffer with a colour and a depth renderbuffer, optionally multisampled. Bind must
 * come first, since it allocates storage at the requested size and the other methods use the size
 * it remembers. After drawing, CopyTo resolves the picture into another framebuffer, or ReadPixels
 * fetches it when there are no samples.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>A colour buffer and a depth buffer to draw into.</summary>
public sealed class RenderTarget(GL gl, int samples = 0) : IDisposable
{
    readonly uint color = gl.GenRenderbuffer();
    readonly uint depth = gl.GenRenderbuffer();
    /// <summary>
    /// Zero until the first Bind, so that any real size differs and gets storage attached.
    /// </summary>
    uint width;
    uint height;

    public uint Handle { get; } = gl.GenFramebuffer();

    /// <summary>Directs drawing here, at the given size.</summary>
    public void Bind(int newWidth, int newHeight)
    {
        // Attach works on the bound framebuffer, so this must precede it.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        if (newWidth != width || newHeight != height)
        {
            (width, height) = ((uint)newWidth, (uint)newHeight);
            Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Attach(depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }
        gl.Viewport(0, 0, width, height);
    }

    /// <summary>Copies the picture, with its samples averaged, to another framebuffer of the same size.</summary>
    public void CopyTo(uint framebuffer)
    {
        // Reading and drawing are bound separately here, so later drawing goes to the other
        // framebuffer until something is bound again.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        var (right, top) = ((int)width, (int)height);
        gl.BlitFramebuffer(
            0,
            0,
            right,
            top,
            0,
            0,
            right,
            top,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    /// <summary>The RGBA bytes of a target without samples, from the bottom row up.</summary>
    public byte[] ReadPixels()
    {
        // Four bytes a pixel keep each row a multiple of four, so OpenGL's default row alignment
        // adds no padding; 16 by 16 gives 1024 bytes.
        var pixels = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.ReadPixels(0, 0, width, height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
    }

    void Attach(uint buffer, InternalFormat format, FramebufferAttachment place)
    {
        // Zero samples gives ordinary storage. Colour and depth must have the same count, or the
        // framebuffer is incomplete.
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, width, height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
