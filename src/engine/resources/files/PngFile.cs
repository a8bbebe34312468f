using System.Buffers.Binary;
using StbImageSharp;
using StbImageWriteSharp;

namespace Velmora.Engine;

/// <summary>Pictures to and from the bytes of a file, whose rows run from the top.</summary>
public static class PngFile
{
    public const string Extension = ".png";

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // The last chunk, which has no data: its length, its type and its checksum.
    static ReadOnlySpan<byte> Ending =>
        [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    // What each chunk has besides its data: its length, its type and its checksum.
    const int ChunkFrame = 12;

    /// <exception cref="InvalidDataException">The bytes are not a whole PNG picture.</exception>
    public static PictureData Read(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("It is not a PNG picture.");
        // A chunk that claims more than the file holds would have the decoder read past the end, or make room for
        // gigabytes.
        if (!ChunksFit(bytes))
            throw Damage(bytes, null);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception error)
            when (error is InvalidOperationException or ArgumentException or IndexOutOfRangeException or IOException)
        {
            throw Damage(bytes, error);
        }
        return new PictureData(image.Width, image.Height, FlipRows(image.Data, image.Height));
    }

    // The decoder's own words can be bytes of the file; a short file is the usual cause, and can be seen.
    static InvalidDataException Damage(byte[] bytes, Exception? error) =>
        new(
            bytes.AsSpan().EndsWith(Ending)
                ? "Its picture data is damaged."
                : "It is cut short: the picture's end is missing.",
            error
        );

    /// <summary>Whether every chunk up to the last lies within the bytes.</summary>
    static bool ChunksFit(ReadOnlySpan<byte> bytes)
    {
        int at = Signature.Length;
        while (bytes.Length - at >= ChunkFrame)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
            if (length > (uint)(bytes.Length - at - ChunkFrame))
                return false;
            if (bytes.Slice(at + 4, 4).SequenceEqual(Ending.Slice(4, 4)))
                return true;
            at += ChunkFrame + (int)length;
        }
        return false;
    }

    public static byte[] Write(PictureData picture)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(
            FlipRows(picture.Rgba, picture.Height),
            picture.Width,
            picture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            stream
        );
        return stream.ToArray();
    }

    static byte[] FlipRows(byte[] pixels, int rows)
    {
        var flipped = new byte[pixels.Length];
        var stride = pixels.Length / rows;
        for (var y = 0; y < rows; y++)
            Array.Copy(pixels, y * stride, flipped, (rows - 1 - y) * stride, stride);
        return flipped;
    }
}
