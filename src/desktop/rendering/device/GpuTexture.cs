/*
 * Owns one OpenGL texture and brings it up to date with an engine texture, either whole or by
 * changed rows. GpuStore binds it to a slot and then calls Upload when the revisions differ; the
 * uploads act on whatever texture is bound to the active unit. A full upload allocates storage,
 * sets the sampling and sends all mipmap levels made by MipChain. A partial one overwrites rows in
 * that storage and keeps processor copies of the smaller levels for the next change. Both return
 * the bytes sent and record the revision.
 */
using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Velmora.Engine.Texture;

namespace Velmora.Desktop;

/// <summary>A texture on the graphics card.</summary>
sealed class GpuTexture(GL gl) : GpuCopy
{
    const TextureTarget Flat = TextureTarget.Texture2D;

    public uint Handle { get; } = gl.GenTexture();

    // The smaller levels as last sent, kept only for a picture that changes a few rows at a time.
    byte[][]? levels;

    public void Bind(TextureSlot slot)
    {
        // Binding applies to the active unit, so the unit is chosen first. It stays active
        // afterwards, and Upload relies on that.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(Flat, Handle);
    }

    /// <summary>It must be bound. Rows that are known to have changed are all that is copied, where that is known.</summary>
    /// <returns>The bytes copied.</returns>
    public unsafe long Upload(Texture texture, int anisotropy)
    {
        // A revision of -1 means that nothing has been uploaded, so there is no storage for rows
        // to be written into. The partial path cannot resize, so it needs the picture to have the
        // size of the last full upload.
        if (Revision >= 0 && texture.RowsChangedSince(Revision, out int first, out int end))
        {
            // Rows 10 up to but not including 14 of a picture 256 wide come to 4 * 256 * 4 = 4096
            // bytes. An empty range gives 0, and then neither the picture nor its levels are sent.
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
            long levelBytes = texture.Mipmaps && bytes > 0 ? UploadChangedLevels(texture, first, end) : 0;
            Revision = texture.Revision;
            return bytes + levelBytes;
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
        // The kept levels describe the previous picture and perhaps another size; the next partial
        // change builds them anew.
        levels = null;
        long copied = texture.Pixels.Length + (texture.Mipmaps ? UploadLevels(texture) : 0);
        if (texture.Mipmaps && texture.Wrap == TextureWrap.Repeat && anisotropy > 1)
            gl.TexParameter(Flat, TextureParameterName.TextureMaxAnisotropy, anisotropy);
        Revision = texture.Revision;
        return copied;
    }

    /// <summary>Sends every level below the picture itself, made on borrowed room that goes back afterwards.</summary>
    long UploadLevels(Texture texture)
    {
        var (larger, width, height) = (texture.Pixels, texture.Width, texture.Height);
        long copied = 0;
        // An 8 by 2 picture gets three levels, 4 by 1, 2 by 1 and 1 by 1. A picture of one pixel
        // gets none, and the loop does not run.
        for (int level = 1; level <= MipChain.LevelsBelow(texture.Width, texture.Height); level++)
        {
            var (smallWidth, smallHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var smaller = ArrayPool<byte>.Shared.Rent(smallWidth * smallHeight * Texture.BytesPerPixel);
            MipChain.Halve(larger, width, height, smaller, 0, height);
            copied += StoreLevel(level, smallWidth, smallHeight, smaller);
            // Each level is the source of the next, so its room goes back only once that one is
            // made. The first source is the texture's own array, which must not enter the pool.
            if (larger != texture.Pixels)
                ArrayPool<byte>.Shared.Return(larger);
            (larger, width, height) = (smaller, smallWidth, smallHeight);
        }
        // The last level made has no successor to release it in the loop.
        if (larger != texture.Pixels)
            ArrayPool<byte>.Shared.Return(larger);
        return copied;
    }

    /// <summary>Sends the rows of each smaller level that the changed rows of the picture reach.</summary>
    unsafe long UploadChangedLevels(Texture texture, int first, int end)
    {
        var (larger, width, height) = (texture.Pixels, texture.Width, texture.Height);
        // The first such change makes the levels whole; later ones need only the rows below their own.
        if (levels is null)
            (levels, first, end) = (new byte[MipChain.LevelsBelow(width, height)][], 0, height);
        long copied = 0;
        // Each level is made from the one above, and a changed row is averaged with a neighbour
        // that may not have changed. The kept levels supply that neighbour. For a picture 16 high,
        // changed row 5 (first 5, end 6) reaches row 2, then row 1, then row 0.
        for (int level = 1; level <= levels.Length; level++)
        {
            var (smallWidth, smallHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var smaller = levels[level - 1] ??= new byte[smallWidth * smallHeight * Texture.BytesPerPixel];
            (first, end) = MipChain.Halve(larger, width, height, smaller, first, end);
            int rowBytes = smallWidth * Texture.BytesPerPixel;
            // The range can be empty: if only the last of 5 rows changed, Halve leaves that row
            // out and returns (2, 2), so no rows are sent for this level.
            fixed (byte* data = smaller.AsSpan(first * rowBytes))
                gl.TexSubImage2D(
                    Flat,
                    level,
                    0,
                    first,
                    (uint)smallWidth,
                    (uint)(end - first),
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    data
                );
            copied += (long)(end - first) * rowBytes;
            (larger, width, height) = (smaller, smallWidth, smallHeight);
        }
        return copied;
    }

    unsafe long StoreLevel(int level, int width, int height, byte[] pixels)
    {
        // A rented array may be longer than the level; OpenGL reads only width * height pixels
        // from its start.
        fixed (byte* data = pixels)
            gl.TexImage2D(
                Flat,
                level,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                data
            );
        return (long)width * height * Texture.BytesPerPixel;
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
        // Pinning an empty span gives a null pointer, which makes OpenGL allocate the storage
        // without filling it.
        fixed (T* data = pixels)
            gl.TexImage2D(Flat, 0, stored, (uint)width, (uint)height, 0, given, type, data);
    }

    /// <summary>It must be bound.</summary>
    public void SetSampling(GLEnum wrap, bool mipmaps)
    {
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        // A filter that reads mipmaps needs the whole chain of levels to be present, so a texture
        // without them must use plain linear filtering to be usable.
        gl.TexParameter(
            Flat,
            TextureParameterName.TextureMinFilter,
            (int)(mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear)
        );
    }

    protected override void Free() => gl.DeleteTexture(Handle);
}
