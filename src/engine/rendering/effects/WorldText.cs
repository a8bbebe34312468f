namespace Velmora.Engine;

/// <summary>Shows text in its object's xy plane, to be read from the -z side.</summary>
public sealed class WorldText : QuadRenderer
{
    readonly List<GlyphQuad> glyphs = [];
    (string? Text, FontWeight Weight, TextAnchor Anchor) laidOut;

    [Authored]
    public string Text { get; set; } = "";

    /// <summary>One em is the font size times the character size, in tenths of a metre.</summary>
    [Authored]
    public float FontSize { get; set; } = 64;

    /// <inheritdoc cref="FontSize"/>
    [Authored]
    public float CharacterSize { get; set; } = 0.05f;

    [Authored]
    public FontWeight Weight { get; set; }

    [Authored]
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    [Authored]
    public Color Color { get; set; } = Color.White;

    public override Texture Texture => WorldLettering.Current.Texture;

    public override Bounds Bounds
    {
        get
        {
            Bounds? all = null;
            foreach (var glyph in Glyphs)
            {
                var box = BoundsOfFlat(InMetres(glyph.Box));
                all = all?.Including(box) ?? box;
            }
            return all ?? BoundsOfFlat(default);
        }
    }

    List<GlyphQuad> Glyphs
    {
        get
        {
            if (laidOut != (Text, Weight, Anchor))
                WorldLettering.Current.Layout(Text, Weight, Anchor, glyphs);
            laidOut = (Text, Weight, Anchor);
            return glyphs;
        }
    }

    public override void LayOut(in Viewpoint view, List<QuadCorner> corners)
    {
        foreach (var glyph in Glyphs)
            AddFlat(corners, InMetres(glyph.Box), glyph.Uv, Color);
    }

    Rect InMetres(Rect ems)
    {
        float em = FontSize * CharacterSize / 10;
        return new Rect(ems.X * em, ems.Y * em, ems.Width * em, ems.Height * em);
    }
}
