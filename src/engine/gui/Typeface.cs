using System.Text;
using static StbTrueTypeSharp.StbTrueType;

namespace Velmora.Engine;

/// <summary>The outlines and measures, in ems, of one of the built-in font files.</summary>
sealed unsafe class Typeface
{
    public const float Ascent = 0.969f;
    public const float LineHeight = 1.21f;

    static readonly Typeface Normal = new("Inter-Regular.ttf");
    static readonly Typeface Bold = new("Inter-Bold.ttf");

    readonly stbtt_fontinfo font;
    readonly float emsPerUnit;

    Typeface(string file)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(file)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        font = CreateFont(bytes, 0);
        emsPerUnit = stbtt_ScaleForMappingEmToPixels(font, 1);
    }

    public static Typeface Of(FontWeight weight) => weight == FontWeight.Bold ? Bold : Normal;

    /// <summary>How far the pen moves from one letter to the next, kerning included.</summary>
    public float Advance(Rune letter, Rune next)
    {
        int advance;
        stbtt_GetCodepointHMetrics(font, letter.Value, &advance, null);
        // Counters would jitter if the gap between digits changed with their neighbours.
        var kerned = next.Value != 0 && !Rune.IsDigit(letter);
        return (advance + (kerned ? stbtt_GetCodepointKernAdvance(font, letter.Value, next.Value) : 0)) * emsPerUnit;
    }

    /// <summary>Draws a letter's coverage, top row first; the box is in whole pixels from the pen, y down.</summary>
    public byte[] Rasterise(Rune letter, float emPixels, float shift, out Rect box)
    {
        var scale = emPixels * emsPerUnit;
        int left,
            top,
            right,
            bottom;
        stbtt_GetCodepointBitmapBoxSubpixel(font, letter.Value, scale, scale, shift, 0, &left, &top, &right, &bottom);
        var (width, height) = (right - left, bottom - top);
        box = new Rect(left, top, width, height);
        var coverage = new byte[width * height];
        fixed (byte* pixels = coverage)
        {
            if (coverage.Length > 0)
                stbtt_MakeCodepointBitmapSubpixel(
                    font,
                    pixels,
                    width,
                    height,
                    width,
                    scale,
                    scale,
                    shift,
                    0,
                    letter.Value
                );
        }
        return coverage;
    }
}
