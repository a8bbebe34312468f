using System.Text;

namespace Velmora.Engine;

/// <summary>Letters drawn on first use, at the size asked for, onto shelves of white pages with coverage in alpha.</summary>
sealed class GlyphAtlas(int pageSize, int gap, bool mipmaps)
{
    readonly Dictionary<(FontWeight, int, float, float), Glyph> glyphs = [];
    readonly List<Texture> pages = [];
    int page;
    int shelfX;
    int shelfY;
    int shelfHeight;

    public int PagesInUse => page + 1;

    public Texture Page(int index)
    {
        while (pages.Count <= index)
        {
            pages.Add(new Texture("Glyphs", pageSize, pageSize) { Mipmaps = mipmaps, Wrap = TextureWrap.Clamp });
            Wipe(pages[^1]);
        }
        return pages[index];
    }

    /// <param name="shift">The part of a pixel by which the pen stands right of a pixel's edge.</param>
    public Glyph Get(Rune letter, FontWeight weight, float emPixels, float shift)
    {
        var key = (weight, letter.Value, emPixels, shift);
        if (!glyphs.TryGetValue(key, out var glyph))
        {
            var coverage = Typeface.Of(weight).Rasterise(letter, emPixels, shift, out var box);
            glyphs[key] = glyph = coverage.Length > 0 ? Store(coverage, box) : default;
        }
        return glyph;
    }

    public void Clear()
    {
        glyphs.Clear();
        foreach (var used in pages)
            Wipe(used);
        (page, shelfX, shelfY, shelfHeight) = (0, 0, 0, 0);
    }

    // Clear pixels are white too, so that filtering gives the letters no dark fringe.
    static void Wipe(Texture texture)
    {
        var pixels = texture.Pixels;
        Array.Fill(pixels, byte.MaxValue);
        for (var i = 3; i < pixels.Length; i += Texture.BytesPerPixel)
            pixels[i] = 0;
        texture.MarkChanged();
    }

    Glyph Store(byte[] coverage, Rect box)
    {
        var (width, height) = ((int)box.Width, (int)box.Height);
        var (left, bottom) = Reserve(width + 2 * gap, height + 2 * gap);
        var texture = Page(page);
        for (var y = 0; y < height; y++)
        {
            var row = (bottom + gap + height - 1 - y) * pageSize + left + gap;
            for (var x = 0; x < width; x++)
                texture.Pixels[(row + x) * Texture.BytesPerPixel + 3] = coverage[y * width + x];
        }
        texture.MarkRowsChanged(bottom + gap, height);

        // One clear pixel all round lets the edges of a turned letter fade out.
        float size = pageSize;
        var uv = new Rect((left + gap - 1) / size, (bottom + gap - 1) / size, (width + 2) / size, (height + 2) / size);
        return new Glyph(texture, new Rect(box.X - 1, box.Y - 1, width + 2, height + 2), uv);
    }

    (int Left, int Bottom) Reserve(int width, int height)
    {
        if (shelfX + width > pageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height > pageSize)
            (page, shelfX, shelfY, shelfHeight) = (page + 1, 0, 0, 0);
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (shelfX - width, shelfY);
    }
}
