using System.Text;

namespace Velmora.Engine;

/// <summary>Measures text in ems, and remembers each pair of letters because the font is slow to answer.</summary>
sealed class TextMeasure
{
    readonly Dictionary<(FontWeight, int, int), float> advances = [];

    /// <summary>The share of the free room, across and down, that lies before an anchored text.</summary>
    public static Vector2 Lead(TextAnchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;

    /// <summary>Takes the first letter off a text and tells how far it moves the pen.</summary>
    public Rune Take(ref ReadOnlySpan<char> text, FontWeight weight, out float advance)
    {
        Rune.DecodeFromUtf16(text, out var letter, out var length);
        text = text[length..];
        var next = default(Rune);
        if (!text.IsEmpty)
            Rune.DecodeFromUtf16(text, out next, out _);
        if (Rune.IsControl(letter))
            letter = new Rune(' ');
        var pair = (weight, letter.Value, next.Value);
        if (!advances.TryGetValue(pair, out advance))
            advances[pair] = advance = Typeface.Of(weight).Advance(letter, next);
        return letter;
    }

    public float Width(ReadOnlySpan<char> line, FontWeight weight)
    {
        var width = 0f;
        while (!line.IsEmpty)
        {
            Take(ref line, weight, out var advance);
            width += advance;
        }
        return width;
    }

    /// <summary>Splits at line feeds, and at spaces to fit the width until there are <paramref name="maxLines"/>.</summary>
    public void BreakLines(ReadOnlySpan<char> text, FontWeight weight, float width, int maxLines, List<Range> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            while (lines.Count + 1 < maxLines && WrapAt(text[start..end], weight, width) is > 0 and var length)
            {
                lines.Add(start..(start + length));
                start += length + 1;
            }
            lines.Add(start..end);
        }
    }

    int WrapAt(ReadOnlySpan<char> line, FontWeight weight, float width)
    {
        var space = -1;
        var kept = line;
        while (Width(kept, weight) > width && kept.LastIndexOf(' ') is > 0 and var last)
            kept = line[..(space = last)];
        return space;
    }
}
