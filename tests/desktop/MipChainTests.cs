/*
 * Checks MipChain, which makes the smaller levels of a picture with four bytes to a pixel. Halve
 * fills a range of rows, end excluded, and returns the range it filled in the smaller level, so
 * calls can be chained down the levels. WholeLevels builds a full chain as the reference for a
 * partial remake.
 */
using Velmora.Desktop;

namespace Velmora.Tests;

public sealed class MipChainTests
{
    /// <summary>
    /// The longer side decides: 1600 halves to 800, 400, 200, 100, 50, 25, 12, 6, 3 and 1, which
    /// makes 10 levels.
    /// </summary>
    [Theory]
    [InlineData(512, 512, 9)]
    [InlineData(1600, 1280, 10)]
    [InlineData(256, 160, 8)]
    [InlineData(1, 1, 0)]
    public void A_picture_has_levels_down_to_a_single_pixel(int width, int height, int below) =>
        Assert.Equal(below, MipChain.LevelsBelow(width, height));

    [Fact]
    public void Each_pixel_of_the_smaller_level_is_the_rounded_mean_of_the_four_below_it()
    {
        // Two by two blocks of 0, 1, 2, 3 and of 10, 10, 11, 11 in every channel; a third column is left out.
        byte[] rows = [0, 1, 10, 10, 99, 2, 3, 11, 11, 99];
        var larger = Spread(rows);
        var smaller = new byte[2 * 4];

        // The sums are 6 and 42, so the means 1.5 and 10.5 round up to 2 and 11. The 99s in the
        // odd fifth column must leave no trace.
        var filled = MipChain.Halve(larger, 5, 2, smaller, 0, 2);

        Assert.Equal((0, 1), filled);
        Assert.Equal(Spread([2, 11]), smaller);
    }

    [Fact]
    public void A_line_of_pixels_halves_along_its_length_alone()
    {
        var smaller = new byte[4];
        MipChain.Halve(Spread([40, 41]), 2, 1, smaller, 0, 1);
        Assert.Equal(Spread([41]), smaller);
    }

    [Fact]
    public void Remaking_only_the_changed_rows_gives_what_remaking_all_of_them_gives()
    {
        const int Width = 37;
        const int Height = 21;
        var random = new Random(5);
        var picture = new byte[Width * Height * 4];
        random.NextBytes(picture);
        var kept = WholeLevels(picture, Width, Height);

        // Only rows 6, 7 and 8 change. They feed rows 3 and 4 of the next level, and each pass of
        // the loop hands its returned range on to the next.
        random.NextBytes(picture.AsSpan(6 * Width * 4, 3 * Width * 4));
        var (first, end, width, height) = (6, 9, Width, Height);
        var larger = picture;
        foreach (var level in kept)
        {
            (first, end) = MipChain.Halve(larger, width, height, level, first, end);
            (larger, width, height) = (level, Math.Max(1, width / 2), Math.Max(1, height / 2));
        }

        Assert.Equal(WholeLevels(picture, Width, Height), kept);
    }

    static byte[][] WholeLevels(byte[] picture, int width, int height)
    {
        var levels = new byte[MipChain.LevelsBelow(width, height)][];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = new byte[Math.Max(1, width / 2) * Math.Max(1, height / 2) * 4];
            // Width and height still describe the source here; they are halved afterwards, and
            // never below 1.
            MipChain.Halve(i == 0 ? picture : levels[i - 1], width, height, levels[i], 0, height);
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        return levels;
    }

    static byte[] Spread(byte[] values) => [.. values.SelectMany(value => new[] { value, value, value, value })];
}
