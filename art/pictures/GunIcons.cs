/*
 * Composes gun silhouettes from simple cutouts, adding shapes with plus and cutting holes with
 * minus. All pairs each shape with its key for HudGlyphs, which paints it in plain white, so
 * detail can show only through outline and gaps.
 */
using static Velmora.Art.Cutouts;

namespace Velmora.Art;

/// <summary>Icons of the guns. The four shotguns share a stock and differ boldly in front of it.</summary>
static class GunIcons
{
    static Cutout Stock => Shard("-6,50 22,46 30,42 46,42 46,54 32,55 26,62 20,58 -3,69") + Ring(37, 58, 5, 2.6f);

    /// <summary>
    /// Barrels and fore-end are joined before the turn, so they swing open as one while the stock
    /// stays put.
    /// </summary>
    static Cutout BreakAction =>
        (Box(50, 41, 106, 48) + Box(50, 47, 78, 55, 3)).Turned(30, 48, 54).Over(Stock, 1.5f)
        + Box(26, 25, 42, 33, 3).Turned(30, 34, 29);

    static Cutout OverUnder =>
        Stock + Box(46, 36, 110, 43.5f).Row(2, 0, 10) + Box(42, 36, 50, 54) + Box(52, 52, 78, 58, 3);

    /// <summary>
    /// Operators apply from left to right, so the cut opens only what stands before it; the row of
    /// shells is added afterwards and stays whole.
    /// </summary>
    static Cutout Automatic =>
        Stock
        + Box(30, 36, 58, 55, 3)
        + Box(50, 40, 112, 46)
        + Box(56, 45, 92, 55, 3)
        - Box(39, 41, 52, 46)
        + Box(56, 16, 63, 30, 2.5f).Row(3, 11);

    static Cutout Pump =>
        (Box(58, 49, 92, 66, 5) - Line(2.6f, "67,55 67,61").Row(3, 8)).Over(
            Stock + Box(40, 38, 112, 45) + Box(40, 42, 56, 55) + Box(50, 50, 104, 55),
            2
        );

    static Cutout Rifle =>
        Shard("-6,46 20,44 20,54 -5,63")
        + Box(18, 39, 60, 55, 2)
        + Box(62, 40, 86, 53, 3)
        + Box(58, 44, 110, 49)
        + Box(100, 36, 104, 48)
        + Line(9, "30,54 25,70")
        + Taper(12, 12, "49,56 52,68 60,78");

    static Cutout Carbine =>
        Box(-4, 42, 8, 64, 3)
        + Box(0, 43, 30, 51)
        + Box(24, 37, 86, 57, 7)
        + Box(84, 43, 106, 51, 2)
        + Line(9, "36,56 31,72")
        + Line(8, "70,56 70,69")
        + Box(38, 26, 64, 33, 3)
        + Box(47, 30, 55, 40)
        - Line(3, "60,43 60,51").Row(3, 8);

    static Cutout Launcher =>
        Box(4, 40, 70, 58, 2)
        + Shard("-6,35 8,41 8,57 -6,63")
        + Blob("73,42 73,42 86,31 100,38 112,49 112,49 100,60 86,67 73,56 73,56")
        + Line(9, "34,58 31,73").Row(2, 22)
        + Box(40, 30, 48, 42);

    static Cutout Pistol =>
        Box(10, 24, 84, 47, 7)
        + Box(80, 29, 96, 41, 2)
        + Shard("18,44 42,44 35,84 10,84", 2)
        + Ring(45, 50, 10, 4)
        - Line(3, "56,31 56,40").Row(3, 8);

    static Cutout Scope => Ring(50, 50, 39, 10) + Line(7, "50,12 50,32").Radial(4) + Line(3, "50,30 50,70").Radial(4);

    /// <summary>
    /// The order decides each icon's cell, and the text index lists keys in that same order. The
    /// launcher is shrunk again after Levelled, to about 0.86 in all.
    /// </summary>
    public static IEnumerable<(string, Cutout)> All() =>
        [
            ("rifle", Levelled(Rifle)),
            ("launcher", Levelled(Launcher).Moved(3, 0).Scaled(0.93f)),
            ("pistol", Pistol),
            ("carbine", Levelled(Carbine)),
            ("breakaction", Levelled(BreakAction)),
            ("overunder", Levelled(OverUnder)),
            ("auto8", Levelled(Automatic)),
            ("pump8", Levelled(Pump)),
            ("scope", Scope),
        ];

    /// <summary>
    /// Long guns run from about -6 to 112, so moving by -3 centres them on 50. Scaled and tilted, a
    /// length of 118 spans about 96 across.
    /// </summary>
    static Cutout Levelled(Cutout gun) => gun.Moved(-3, 0).Scaled(0.92f).Turned(-28);
}
