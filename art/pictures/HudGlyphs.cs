namespace Velmora.Art;

/// <summary>The atlas of the HUD's icons, and the index that names its cells.</summary>
public sealed class HudGlyphs : IRecipe
{
    const int Columns = 10;
    const int Rows = 8;
    const int CellPixels = 160;

    // The margin keeps neighbours from bleeding into each other in the smaller mipmaps.
    const float IconScale = 0.94f;

    public void Offer(Catalogue catalogue)
    {
        catalogue.Picture("Hud/Glyphs", Atlas);
        catalogue.Text("Hud/GlyphIndex", Index);
    }

    static (string Key, Cutout Shape)[] Icons() =>
        [.. ToolIcons.All(), .. GunIcons.All(), .. SignatureIcons.All(), .. ScreenIcons.All()];

    static string Index() =>
        FormattableString.Invariant($"{Columns} {Rows}\n") + string.Concat(Icons().Select(icon => icon.Key + "\n"));

    static PictureData Atlas()
    {
        var icons = Icons();
        var atlas = new PictureData(Columns * CellPixels, Rows * CellPixels) { Repeats = false };
        Parallel.For(
            0,
            icons.Length,
            i =>
                new Collage()
                    .Add(icons[i].Shape.Scaled(IconScale), Color.White)
                    .PaintInto(atlas, i % Columns * CellPixels, i / Columns * CellPixels, CellPixels, CellPixels)
        );
        return atlas;
    }
}
