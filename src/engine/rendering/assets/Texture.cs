namespace Velmora.Engine;

/// <summary>A picture of 8-bit sRGB pixels with straight alpha, whose row 0 is at the bottom.</summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;

    // How many of the latest changes keep the rows that they touched.
    const int RowChangesKept = 64;

    (int First, int End)[]? rowChanges;
    int lastWholeChange;

    /// <summary>Makes a texture over the given RGBA bytes, or a clear one without them.</summary>
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        int length = width * height * BytesPerPixel;
        if (pixels != null && pixels.Length != length)
            throw new ArgumentException($"A {width} x {height} texture takes {length} bytes.", nameof(pixels));

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[length];
    }

    /// <summary>The running game's one white pixel, for drawing plain rectangles.</summary>
    public static Texture White => GameHost.Current.Shared<StockTextures>().White;

    public int Width { get; }
    public int Height { get; }

    /// <summary>The RGBA bytes, row by row. Call <see cref="MarkChanged"/> after writing into them.</summary>
    public byte[] Pixels { get; }

    public TextureWrap Wrap { get; set; }
    public bool Mipmaps { get; set; } = true;

    /// <summary>Grows with every change, so that copies on the graphics card can tell when they are stale.</summary>
    public int Revision { get; private set; }

    /// <summary>Makes a texture from the colour that a function gives for each column and row.</summary>
    public static Texture Paint(string name, int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            texture.SetPixel(x, y, colorAt(x, y));
        return texture;
    }

    public Color GetPixel(int x, int y) => Color.FromRgba(PixelAt(x, y));

    public void SetPixel(int x, int y, Color color)
    {
        color.ToRgba(PixelAt(x, y));
        MarkChanged();
    }

    public void MarkChanged()
    {
        Revision++;
        lastWholeChange = Revision;
    }

    /// <summary>Says that only these rows have changed since the last change, so that a copy may take only those.</summary>
    public void MarkRowsChanged(int firstRow, int rows)
    {
        Revision++;
        rowChanges ??= new (int, int)[RowChangesKept];
        rowChanges[Revision % RowChangesKept] = (firstRow, firstRow + rows);
    }

    /// <summary>
    /// The rows that have changed since the given revision, when every change since then named its rows and is still
    /// remembered.
    /// </summary>
    public bool RowsChangedSince(int revision, out int firstRow, out int endRow)
    {
        (firstRow, endRow) = (Height, 0);
        if (rowChanges is null || revision < lastWholeChange || Revision - revision > RowChangesKept)
            return false;
        for (int change = revision + 1; change <= Revision; change++)
        {
            var (first, end) = rowChanges[change % RowChangesKept];
            (firstRow, endRow) = (Math.Min(firstRow, first), Math.Max(endRow, end));
        }
        return true;
    }

    Span<byte> PixelAt(int x, int y) => Pixels.AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);

    sealed class StockTextures
    {
        public Texture White { get; } = new("White", 1, 1, [255, 255, 255, 255]);
    }
}
