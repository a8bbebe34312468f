namespace Velmora.Art;

/// <summary>Coloured cutouts laid on one another, which come out as a picture with smooth edges.</summary>
public sealed class Collage
{
    readonly List<(Cutout Shape, Func<Vector2, Color> Paint)> layers = [];

    public Collage Add(Cutout shape, Color color) => Add(shape, _ => color);

    public Collage Add(Cutout shape, Func<Vector2, Color> paint)
    {
        layers.Add((shape, paint));
        return this;
    }

    /// <summary>A shape with an inked edge.</summary>
    public Collage Inked(Cutout shape, Color color, float ink = 1.6f) =>
        Add(shape.Grown(ink), Palette.Soot).Add(shape, color);

    /// <summary>The sheet's width fills the picture's; a picture that is not square shows more or less of its height.</summary>
    public PictureData ToPicture(int width, int height)
    {
        var picture = new PictureData(width, height) { Repeats = false };
        PaintInto(picture, 0, 0, width, height);
        return picture;
    }

    /// <summary>Paints one cell of a picture, given in pixels from its top left.</summary>
    public void PaintInto(PictureData picture, int left, int top, int width, int height)
    {
        float pixel = Cutout.SheetSize / width;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            picture[left + x, picture.Height - 1 - top - y] = ColorAt(new Vector2(x + 0.5f, y + 0.5f) * pixel, pixel);
    }

    Color ColorAt(Vector2 point, float pixel)
    {
        var sum = Vector4.Zero;
        foreach (var (shape, paint) in layers)
        {
            float coverage = Scalar.Clamp01(0.5f - shape.Distance(point) / pixel);
            if (coverage == 0)
                continue;
            var color = paint(point);
            sum = Vector4.Lerp(sum, color.WithAlpha(1).Channels, coverage * color.A);
        }

        // Clear pixels keep the lowest layer's colour, or filtering would draw a dark fringe round everything.
        return sum.W > 0 ? Color.FromChannels(sum / sum.W).WithAlpha(sum.W) : layers[0].Paint(point).WithAlpha(0);
    }
}
