/*
 * Holds named colours that models and flat pictures share, so that one edit here recolours each
 * use. Each is a property that makes its Color anew when read, not a stored field, so static
 * tables in other classes can read it while they are being set up, whatever the order.
 */
namespace Velmora.Art;

/// <summary>The colours of the whole game; the strong ones are kept for characters and for things to pick up.</summary>
public static class Palette
{
    public static Color Whitewash => Color.Hex(0xF2EAD8);
    public static Color Cream => Color.Hex(0xEAD9B0);
    public static Color MudBrick => Color.Hex(0xCE9F62);
    public static Color Terracotta => Color.Hex(0xC2623C);
    public static Color Stone => Color.Hex(0xB9AE9A);
    public static Color Soil => Color.Hex(0xA9835A);
    /// <summary>
    /// Collage.Inked lays this colour under a slightly grown copy of a shape, so changing it
    /// changes the outline of every inked picture.
    /// </summary>
    public static Color Soot => Color.Hex(0x2B2626);

    public static Color Walnut => Color.Hex(0x6E4429);
    public static Color Oak => Color.Hex(0xA8733F);
    public static Color PaleWood => Color.Hex(0xDDB477);
    public static Color Leather => Color.Hex(0x8A4B2A);

    public static Color PoplarGreen => Color.Hex(0x7FA046);
    public static Color PineGreen => Color.Hex(0x3C6B45);
    public static Color DryGrass => Color.Hex(0xC4B565);
    public static Color Straw => Color.Hex(0xE6C46A);

    public static Color TeaRed => Color.Hex(0xC2322A);
    public static Color Saffron => Color.Hex(0xF2B230);
    public static Color Pumpkin => Color.Hex(0xE8772A);
    public static Color DoorBlue => Color.Hex(0x3F8CAE);
    public static Color EvilEyeBlue => Color.Hex(0x1F4FC4);
    public static Color Plum => Color.Hex(0x74386A);

    public static Color Copper => Color.Hex(0xC9763F);
    public static Color Brass => Color.Hex(0xD9AC4A);
    public static Color Steel => Color.Hex(0xC3CCD2);
    public static Color Iron => Color.Hex(0x565E68);
}
