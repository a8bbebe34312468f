/*
 * Lays out text in ems around an anchor at the origin, y up, as quads that share one texture.
 * Layout places the lines and AddLine their letters. The atlas is never cleared here, so places
 * handed out earlier stay valid.
 */
namespace Velmora.Engine;

/// <summary>Sets text for use in the world, from one page of large letters that never move once drawn.</summary>
public sealed class WorldLettering
{
    const float EmPixels = 96;

    readonly GlyphAtlas atlas = new(pageSize: 1024, gap: 4, mipmaps: true);
    readonly TextMeasure measure = new();

    public static WorldLettering Current => GameHost.Current.Shared<WorldLettering>();

    public Texture Texture => atlas.Page(0);

    /// <summary>Replaces the list's contents with the letters of a text.</summary>
    public void Layout(ReadOnlySpan<char> text, FontWeight weight, TextAnchor anchor, List<GlyphQuad> into)
    {
        into.Clear();
        var lead = TextMeasure.Lead(anchor);
        // One line anchored at the top has its baseline at -0.969, in the middle at -0.364, at the
        // bottom at 0.241.
        var baseline = (text.Count('\n') + 1) * Typeface.LineHeight * lead.Y - Typeface.Ascent;
        foreach (var range in text.Split('\n'))
        {
            var line = text[range];
            AddLine(line, weight, new Vector2(-measure.Width(line, weight) * lead.X, baseline), into);
            baseline -= Typeface.LineHeight;
        }
    }

    void AddLine(ReadOnlySpan<char> line, FontWeight weight, Vector2 pen, List<GlyphQuad> into)
    {
        while (!line.IsEmpty)
        {
            var (page, box, uv) = atlas.Get(measure.Take(ref line, weight, out var advance), weight, EmPixels, 0);
            // The glyph's box counts y down from the baseline, so its bottom edge is negated to
            // give the lower corner.
            var corner = pen + new Vector2(box.X, -box.Y - box.Height) / EmPixels;
            // Blanks have no page, and only letters on page 0 are listed; the pen moves on
            // regardless.
            if (page == Texture)
                into.Add(new GlyphQuad(new Rect(corner.X, corner.Y, box.Width / EmPixels, box.Height / EmPixels), uv));
            pen.X += advance;
        }
    }
}
