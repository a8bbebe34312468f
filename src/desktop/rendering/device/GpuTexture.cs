using Silk.NET.OpenGL;
using Texture = Velmora.Engine.Texture;

namespace Velmora.Desktop;

/// <summary>A texture on the graphics card.</summary>
sealed class GpuTexture(GL gl) : GpuCopy
{
    const TextureTarget Flat = TextureTarget.Texture2D;

    public uint Handle { get; } = gl.GenTexture();

    public void Bind(TextureSlot slot)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(Flat, Handle);
    }

    /// <summary>It must be bound. Rows that are known to have changed are all that is copied, where that is known.</summary>
    /// <returns>The bytes copied.</returns>
    public unsafe long Upload(Texture texture, int anisotropy)
    {
        if (Revision >= 0 && texture.RowsChangedSince(Revision, out int first, out int end))
        {
            int bytes = Math.Max(0, end - first) * texture.Width * Texture.BytesPerPixel;
            fixed (byte* data = texture.Pixels.AsSpan(first * texture.Width * Texture.BytesPerPixel, bytes))
            {
                if (bytes > 0)
                    gl.TexSubImage2D(
                        Flat,
                        0,
                        0,
                        first,
                        (uint)texture.Width,
                        (uint)(end - first),
                        PixelFormat.Rgba,
                        PixelType.UnsignedByte,
                        data
                    );
            }
            if (texture.Mipmaps && bytes > 0)
                gl.GenerateMipmap(Flat);
            Revision = texture.Revision;
            return bytes;
        }
        Store<byte>(
            InternalFormat.Rgba8,
            texture.Width,
            texture.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            texture.Pixels
        );
        SetSampling(texture.Wrap == TextureWrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat, texture.Mipmaps);
        if (texture.Mipmaps)
            gl.GenerateMipmap(Flat);
        if (texture.Mipmaps && texture.Wrap == TextureWrap.Repeat && anisotropy > 1)
            gl.TexParameter(Flat, TextureParameterName.TextureMaxAnisotropy, anisotropy);
        Revision = texture.Revision;
        return texture.Pixels.Length;
    }

    /// <summary>It must be bound. Without pixels the contents are left undefined.</summary>
    public unsafe void Store<T>(
        InternalFormat stored,
        int width,
        int height,
        PixelFormat given,
        PixelType type,
        ReadOnlySpan<T> pixels
    )
        where T : unmanaged
    {
        fixed (T* data = pixels)
            gl.TexImage2D(Flat, 0, stored, (uint)width, (uint)height, 0, given, type, data);
    }

    /// <summary>It must be bound.</summary>
    public void SetSampling(GLEnum wrap, bool mipmaps)
    {
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(
            Flat,
            TextureParameterName.TextureMinFilter,
            (int)(mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear)
        );
    }

    protected override void Free() => gl.DeleteTexture(Handle);
}
