namespace Velmora.Engine;

/// <summary>Shows text in its object's xy plane, to be read from the -z side.</summary>
public sealed class WorldText : QuadRenderer
{
    readonly List<GlyphQuad> glyphs = [];
    (string? Text, FontWeight Weight, TextAnchor Anchor) laidOut;
    float inkWidth;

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

    /// <summary>
    /// The widest the letters may stand, in metres; a longer text is narrowed to it about its anchor, keeping its height.
    /// Zero leaves every text at its own width.
    /// </summary>
    [Authored]
    public float MostWidth { get; set; }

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
            {
                WorldLettering.Current.Layout(Text, Weight, Anchor, glyphs);
                inkWidth = InkWidth(glyphs);
            }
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
        float across = MostWidth > 0 && inkWidth * em > MostWidth ? MostWidth / inkWidth : em;
        return new Rect(ems.X * across, ems.Y * em, ems.Width * across, ems.Height * em);
    }

    /// <summary>From the left edge of the first letter's ink to the right edge of the last's, in ems.</summary>
    static float InkWidth(List<GlyphQuad> laid)
    {
        if (laid.Count == 0)
            return 0;
        float left = float.MaxValue,
            right = float.MinValue;
        foreach (var glyph in laid)
            (left, right) = (MathF.Min(left, glyph.Box.X), MathF.Max(right, glyph.Box.X + glyph.Box.Width));
        return right - left;
    }
}
