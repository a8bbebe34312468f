using StbImageSharp;
using StbImageWriteSharp;

namespace Velmora.Engine;

/// <summary>Pictures to and from the bytes of a file, whose rows run from the top.</summary>
public static class PngFile
{
    public const string Extension = ".png";

    public static PictureData Read(byte[] bytes)
    {
        var image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new PictureData(image.Width, image.Height, FlipRows(image.Data, image.Height));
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
