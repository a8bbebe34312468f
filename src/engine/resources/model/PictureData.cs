namespace Velmora.Engine;

/// <summary>A picture as sRGB bytes, red, green, blue and straight alpha for each pixel, with row 0 at the bottom.</summary>
public sealed class PictureData(int width, int height, byte[] rgba)
{
    public PictureData(int width, int height)
        : this(width, height, new byte[width * height * 4]) { }

    public string Name { get; set; } = "";
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;

    /// <summary>Whether the picture tiles, or its edge is drawn out.</summary>
    public bool Repeats { get; set; } = true;

    public Color this[int x, int y]
    {
        get => Color.FromRgba(Pixel(x, y));
        set => value.ToRgba(Pixel(x, y));
    }

    /// <summary>Asks for the colour at the centre of each pixel, given as (u, v) in 0..1.</summary>
    public static PictureData Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var picture = new PictureData(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            picture[x, y] = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
        return picture;
    }

    public Texture ToTexture(string name) =>
        new(name, Width, Height, Rgba) { Wrap = Repeats ? TextureWrap.Repeat : TextureWrap.Clamp };

    Span<byte> Pixel(int x, int y) => Rgba.AsSpan((y * Width + x) * 4, 4);
}
