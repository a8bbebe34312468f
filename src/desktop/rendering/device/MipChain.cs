using System.Numerics;

namespace Velmora.Desktop;

/// <summary>
/// The smaller versions of a picture, each half the one before, as the graphics card's own mipmaps would be: made on
/// the processor, since a software driver takes tens of milliseconds a picture over them.
/// </summary>
/// <remarks>Each pixel is the mean of the two by two below it, rounded; an odd last row or column is left out.</remarks>
static class MipChain
{
    const int BytesPerPixel = 4;

    /// <summary>How many levels follow the picture itself, down to one pixel.</summary>
    public static int LevelsBelow(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>
    /// Writes into <paramref name="smaller"/>, of the next level down, the rows made from the given rows of
    /// <paramref name="larger"/>, and gives the rows of the smaller level that they fill.
    /// </summary>
    public static (int First, int End) Halve(
        ReadOnlySpan<byte> larger,
        int width,
        int height,
        Span<byte> smaller,
        int firstRow,
        int endRow
    )
    {
        int smallWidth = Math.Max(1, width / 2);
        int smallHeight = Math.Max(1, height / 2);
        int first = Math.Min(firstRow / 2, smallHeight);
        int end = Math.Min((endRow + 1) / 2, smallHeight);
        for (int y = first; y < end; y++)
        {
            int lower = Math.Min(2 * y, height - 1);
            int upper = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < smallWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1);
                int right = Math.Min(2 * x + 1, width - 1);
                int into = (y * smallWidth + x) * BytesPerPixel;
                for (int channel = 0; channel < BytesPerPixel; channel++)
                {
                    int sum =
                        larger[(lower * width + left) * BytesPerPixel + channel]
                        + larger[(lower * width + right) * BytesPerPixel + channel]
                        + larger[(upper * width + left) * BytesPerPixel + channel]
                        + larger[(upper * width + right) * BytesPerPixel + channel];
                    smaller[into + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
        return (first, end);
    }
}
