/*
 * Lays out equal tiles on one dark picture and fills them in the order of the calls to Add. Each
 * call has the photographer snap the game at tile size, writes the caption into that tile and then
 * copies it into the shared picture. The count of filled tiles alone decides where the next one
 * goes, so tiles cannot be skipped or replaced.
 */
namespace Velmora.Lab;

/// <summary>One picture made of several, filled row by row from the top left.</summary>
sealed class ContactSheet(Photographer photographer, int columns, int rows)
{
    const int Gap = 2;
    const float CaptionPixels = 15;

    readonly List<GlyphQuad> glyphs = [];
    int filled;

    public PictureData Picture { get; } =
        PictureData.Paint(photographer.Width, photographer.Height, _ => new Color(0.16f, 0.15f, 0.15f));

    /// <summary>
    /// One gap is added before dividing because n tiles have only n - 1 gaps between them: 1000
    /// pixels in 3 columns give 1002 / 3 - 2 = 332, and 3 * 332 + 2 * 2 = 1000. Any remainder stays
    /// as background.
    /// </summary>
    public int TileWidth => (Picture.Width + Gap) / columns - Gap;
    public int TileHeight => (Picture.Height + Gap) / rows - Gap;
    public float TileAspect => (float)TileWidth / TileHeight;

    /// <summary>Fills the next tile with what the game's camera sees now.</summary>
    public ContactSheet Add(ScriptedGame game, string caption = "", bool withGui = false)
    {
        if (filled == columns * rows)
            throw new InvalidOperationException("The contact sheet is full.");
        var tile = photographer.Snap(game.Host, TileWidth, TileHeight, withGui);
        // The black copy, one pixel right and down, goes first so that the white one lies over it
        // as lettering with a shadow.
        Write(tile, caption, offset: new Vector2(1, -1), Color.Black);
        Write(tile, caption, offset: Vector2.Zero, Color.White);
        // Pixel rows count from the bottom, so the top row of tiles has the highest offset. With 3
        // columns, the tile at filled = 4 lands in column 1 of row 1.
        Paste(
            tile,
            filled % columns * (TileWidth + Gap),
            Picture.Height - TileHeight - filled / columns * (TileHeight + Gap)
        );
        // Counted only now, so a snap that throws leaves the tile free.
        filled++;
        return this;
    }

    /// <summary>The share of a pixel that a letter covers, from a few looks at its much larger drawing.</summary>
    static float Coverage(Texture atlas, Rect box, Rect uv, int x, int y)
    {
        const int looks = 4;
        float sum = 0;
        for (int i = 0; i < looks * looks; i++)
        {
            // Looks fall at 1/8, 3/8, 5/8 and 7/8 of the pixel on both axes; those outside the box
            // add nothing, which softens its edges.
            var point = new Vector2(x + (i % looks + 0.5f) / looks, y + (i / looks + 0.5f) / looks);
            var texel = (uv.Position + (point - box.Position) / box.Size * uv.Size) * atlas.Width;
            sum += box.Contains(point) ? atlas.GetPixel((int)texel.X, (int)texel.Y).A : 0;
        }
        return sum / (looks * looks);
    }

    void Paste(PictureData tile, int left, int bottom)
    {
        int stride = tile.Width * Texture.BytesPerPixel;
        for (int y = 0; y < tile.Height; y++)
            Array.Copy(
                tile.Rgba,
                y * stride,
                Picture.Rgba,
                ((bottom + y) * Picture.Width + left) * Texture.BytesPerPixel,
                stride
            );
    }

    void Write(PictureData tile, string caption, Vector2 offset, Color ink)
    {
        if (caption.Length == 0)
            return;
        var lettering = WorldLettering.Current;
        lettering.Layout(caption, FontWeight.Bold, TextAnchor.BottomCenter, glyphs);
        foreach (var (ems, uv) in glyphs)
        {
            var corner = new Vector2(tile.Width / 2f, 4) + offset + ems.Position * CaptionPixels;
            var box = new Rect(corner.X, corner.Y, ems.Width * CaptionPixels, ems.Height * CaptionPixels);
            // Clamped to the tile, so a caption that is too wide is cut off at the sides.
            for (int y = Math.Max((int)box.Y, 0); y < MathF.Min(box.MaxY, tile.Height); y++)
            for (int x = Math.Max((int)box.X, 0); x < MathF.Min(box.MaxX, tile.Width); x++)
                tile[x, y] = Color.Lerp(tile[x, y], ink, Coverage(lettering.Texture, box, uv, x, y));
        }
    }
}
