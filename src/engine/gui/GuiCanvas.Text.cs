/*
 * Turns styled text into quads of atlas letters. Label breaks a text into lines and places them in
 * GUI units; DrawLine then walks a line in atlas pixels and hands its letters to AddQuad with a
 * matrix to the screen. BeginText has to come before a pass's first label, since emptying the
 * atlas would spoil quads already listed.
 */
namespace Velmora.Engine;

public sealed partial class GuiCanvas
{
    // Resizing the window draws every text at ever new sizes; beyond this the atlas starts afresh.
    const int MaxAtlasPages = 12;
    const float MaxEmPixels = 256;

    // Small letters are drawn at several places within a pixel, or their spacing would look uneven.
    const int SubpixelSteps = 3;
    const float MaxSubpixelEmPixels = 28;

    readonly GlyphAtlas atlas = new(pageSize: 512, gap: 2, mipmaps: false);
    readonly TextMeasure measure = new();
    readonly List<Range> lines = [];
    readonly List<char> transcript = [];

    /// <summary>Every text of the last pass, one a line, for scripts that read the screen.</summary>
    public string Transcript => new([.. transcript]);

    internal float TextWidth(ReadOnlySpan<char> text, in TextStyle style) =>
        measure.Width(text, style.Weight) * style.Size + style.Padding.Left + style.Padding.Right;

    internal void Label(Rect bounds, ReadOnlySpan<char> text, in TextStyle style)
    {
        if (text.IsEmpty || !(style.Size > 0))
            return;
        transcript.AddRange(text);
        transcript.Add('\n');

        var box = style.Padding.Inside(bounds);
        var lineHeight = Typeface.LineHeight * style.Size;
        // At size 14 a line takes 16.94, so bounds 40 high allow 2. With 0 or 1 nothing wraps, but
        // line feeds still break.
        var maxLines = style.WordWrap ? (int)(bounds.Height / lineHeight) : 1;
        measure.BreakLines(text, style.Weight, box.Width / style.Size, maxLines, lines);

        var lead = TextMeasure.Lead(style.Anchor);
        // Lead.Y is 0, 0.5 or 1, so a text too tall for its box sticks out evenly when anchored in
        // the middle.
        var baseline = box.Y + (box.Height - lines.Count * lineHeight) * lead.Y + Typeface.Ascent * style.Size;
        foreach (var range in lines)
        {
            var room = box.Width - measure.Width(text[range], style.Weight) * style.Size;
            DrawLine(text[range], new Vector2(box.X + room * lead.X, baseline), style, style.Clip ? bounds : null);
            baseline += lineHeight;
        }
    }

    void BeginText()
    {
        transcript.Clear();
        if (atlas.PagesInUse > MaxAtlasPages)
            atlas.Clear();
    }

    /// <summary>Sets a line in the pixels of an atlas that is drawn for the size that the text has on the screen.</summary>
    void DrawLine(ReadOnlySpan<char> line, Vector2 start, in TextStyle style, Rect? clip)
    {
        // The length of the transformed x axis is the scale across, whatever the rotation.
        var exactEm = style.Size * new Vector2(Transform.M11, Transform.M12).Length();
        if (!(exactEm >= 1))
            return;
        var em = Math.Min(exactEm, MaxEmPixels);
        // Rounding lets close sizes share letters: an em of 18.2 is drawn at 18.25, while the pen
        // still advances by 18.2.
        var drawnEm = em > MaxSubpixelEmPixels ? MathF.Round(em) : MathF.Round(em * 4) / 4;
        var steps = em > MaxSubpixelEmPixels ? 1 : SubpixelSteps;
        // GUI units per atlas pixel. An em of 512 screen pixels is capped at 256, so its letters
        // are stretched twofold.
        var unit = style.Size / em;
        var toPixels = Matrix3x2.CreateScale(unit) * Matrix3x2.CreateTranslation(start) * Transform;
        toPixels.Translation = Vector2.Round(toPixels.Translation);
        if (clip is { } area)
            clip = new Rect(
                (area.X - start.X) / unit,
                (area.Y - start.Y) / unit,
                area.Width / unit,
                area.Height / unit
            );

        for (var pen = 0f; !line.IsEmpty; )
        {
            var letter = measure.Take(ref line, style.Weight, out var advance);
            // With 3 steps, a pen at 10.4 rounds to 31 thirds: pixel 10, and a letter drawn a
            // third of a pixel further right.
            var (pixel, step) = Math.DivRem((int)MathF.Round(pen * steps), steps);
            var (page, box, uv) = atlas.Get(letter, style.Weight, drawnEm, (float)step / steps);
            box = new Rect(box.X + pixel, box.Y, box.Width, box.Height);
            if (clip is { } limit)
                Crop(ref box, ref uv, limit);
            if (page != null)
                AddQuad(page, box, uv, style.Color * Color, toPixels);
            pen += advance * em;
        }
    }

    /// <summary>
    /// A letter wholly outside the limit gets a negative width or height, which AddQuad drops.
    /// </summary>
    static void Crop(ref Rect box, ref Rect uv, Rect limit)
    {
        var (left, right) = (Math.Max(box.X, limit.X), Math.Min(box.MaxX, limit.MaxX));
        var (top, bottom) = (Math.Max(box.Y, limit.Y), Math.Min(box.MaxY, limit.MaxY));
        var (uPerPixel, vPerPixel) = (uv.Width / box.Width, uv.Height / box.Height);
        // Worked out before the box is replaced, as it needs the old edges. Rows cut at the bottom
        // raise uv.Y, because v runs upwards.
        uv = new Rect(
            uv.X + (left - box.X) * uPerPixel,
            uv.Y + (box.MaxY - bottom) * vPerPixel,
            (right - left) * uPerPixel,
            (bottom - top) * vPerPixel
        );
        box = new Rect(left, top, right - left, bottom - top);
    }
}
