using System.Globalization;

namespace Velmora.Engine;

/// <summary>A colour as an artist picks it: sRGB channels and straight alpha, each 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public Vector4 Channels => new(R, G, B, A);

    /// <summary>The channels in linear light, for shading; alpha stays.</summary>
    public Vector4 Linear => new(Decode(R), Decode(G), Decode(B), A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads a web colour without its "#": RGB, RGBA, RRGGBB or RRGGBBAA.</summary>
    public static bool TryParseHex(string digits, out Color color)
    {
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";
        bool parsed = uint.TryParse(
            digits,
            NumberStyles.AllowHexSpecifier,
            CultureInfo.InvariantCulture,
            out uint rgba
        );
        color = Hex((int)(rgba >> 8)).WithAlpha((rgba & 255) / 255f);
        return parsed && digits.Length == 8;
    }

    /// <summary>From four bytes of red, green, blue and alpha.</summary>
    public static Color FromRgba(ReadOnlySpan<byte> rgba) =>
        new(rgba[0] / 255f, rgba[1] / 255f, rgba[2] / 255f, rgba[3] / 255f);

    /// <summary>Into four bytes of red, green, blue and alpha, each channel clamped to 0..1 and rounded.</summary>
    public void ToRgba(Span<byte> rgba) =>
        (rgba[0], rgba[1], rgba[2], rgba[3]) = (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public static Color FromChannels(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color FromLinear(Vector4 linear) =>
        new(Encode(linear.X), Encode(linear.Y), Encode(linear.Z), linear.W);

    /// <summary>Blends all four channels, with t clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        FromChannels(Vector4.Lerp(from.Channels, to.Channels, Scalar.Clamp01(t)));

    public static Color operator *(Color left, Color right) => FromChannels(left.Channels * right.Channels);

    /// <summary>Scales all four channels; <see cref="Shaded"/> leaves alpha alone.</summary>
    public static Color operator *(Color color, float factor) => FromChannels(color.Channels * factor);

    public static Color operator +(Color left, Color right) => FromChannels(left.Channels + right.Channels);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    static float Decode(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    static float Encode(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;

    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
