/*
 * Draws the screens' icons as single-colour shapes on a field of about 100 by 100, with y growing
 * downwards. Shapes are joined with +, cut with - and clipped with &, working from left to right,
 * so a part added after a cut is not touched by it. All pairs each finished shape with its icon
 * name; the properties build their shape anew on each read, and Figure assembles the little
 * people.
 */
using static Velmora.Art.Cutouts;

namespace Velmora.Art;

/// <summary>Icons of the buttons and cards on the screens.</summary>
static class ScreenIcons
{
    /// <summary>
    /// Lies at y = 30 rather than in the middle, so that "swap" can add a copy turned by 180
    /// degrees, which runs the other way at y = 70.
    /// </summary>
    static Cutout Arrow => Line(11, "14,30 70,30") + Shard("66,12 90,30 66,48", 2);

    /// <summary>
    /// The body is an oval centred on y = 86 and clipped there, which gives it round shoulders and
    /// a flat base.
    /// </summary>
    static Cutout Person => Disc(50, 32, 16) + (Oval(50, 86, 28, 33) & Box(0, 0, 100, 86));

    static Cutout People => Person.Over(Person.Scaled(0.72f).Moved(-28, -3).WithMirrorImage(), 4);

    /// <summary>
    /// The parallels lie at 37 and 37 + 26 = 63, evenly about the middle. They are drawn too long
    /// and clipped to the disc.
    /// </summary>
    static Cutout Globe =>
        Ring(50, 50, 41, 7)
        + Oval(50, 50, 18, 41).Traced(6)
        + (Line(6, "0,37 100,37").Row(2, 0, 26) & Disc(50, 50, 41));

    static Cutout Heart => Blob("50,28 50,28 62,8 96,10 98,52 50,92 50,92 2,52 4,10 38,8");

    static Cutout Tile => Box(19, 5, 81, 95, 10) - Line(8, "36,22 64,22 48,56") - Disc(50, 77, 7);

    /// <summary>
    /// Angles run clockwise from the right, so the arc from 20 to 310 leaves a gap at the upper
    /// right for the arrowhead.
    /// </summary>
    static Cutout Reload => Arc(50, 53, 34, 20, 310, 12) + Shard("90,10 90,44 56,42", 1.5f);

    /// <summary>
    /// Shrinking takes the arrow's line from y = 30 to 34 and the move to 50, midway between the
    /// door frame's ends at 26 and 74.
    /// </summary>
    static Cutout Exit => Line(9, "54,26 54,10 12,10 12,90 54,90 54,74") + Arrow.Scaled(0.8f).Moved(13, 16);

    static Cutout Brake =>
        Ring(50, 50, 29, 8)
        + Arc(50, 50, 44, -38, 38, 7).WithMirrorImage()
        + Line(8, "50,36 50,52")
        + Disc(50, 65, 4.6f);

    static Cutout Fire =>
        Blob("50,4 50,4 66,22 66,46 66,46 34,46 34,46 34,22") + Box(33, 50, 67, 84) + Box(29, 87, 71, 96);

    /// <summary>
    /// The joints are cut before the figure is added, so they mark the wall alone.
    /// </summary>
    static Cutout Cover =>
        Box(58, 26, 96, 94, 2)
        - Line(3, "56,48 98,48").Row(2, 0, 23)
        - Line(3, "77,48 77,71")
        + Figure("36,36", "32,52 22,72", "32,54 48,64", "22,72 42,76 36,90");

    static Cutout Hand =>
        Box(27, 46, 83, 95, 20)
        + Line(12, "33,56 33,20")
        + Line(12, "48,56 48,10")
        + Line(12, "63,56 63,14")
        + Line(11, "77.5,60 77.5,28")
        + Line(13, "36,80 12,54");

    /// <summary>
    /// The hubs are cut last, out of the finished car, and need the same Row(2, 47) as the wheels
    /// to stay centred at 27 and 74.
    /// </summary>
    static Cutout Car =>
        Disc(27, 72, 11)
            .Row(2, 47)
            .Over(
                Shard("5,70 5,46 11,26 60,26 73,45 95,50 96,70", 2)
                    - Shard("17,33 34,33 34,44 14,44")
                    - Shard("41,33 56,33 64,44 41,44"),
                3
            ) - Disc(27, 72, 4).Row(2, 47);

    static Cutout Break =>
        Box(4, 66, 24, 82, 2) + Box(28, 66, 82, 82) + Box(86, 66, 95, 82, 2) + Bend(6, "89,55 84,42 68,36 64,22 70,10");

    static Cutout Joystick => Shard("50,7 62,22 38,22", 2).Radial(4) + Ring(50, 50, 14, 6);

    static Cutout Ratio => Line(9, "72,10 28,90") + Ring(24, 28, 13, 8).Radial(2);

    public static IEnumerable<(string, Cutout)> All() =>
        [
            ("swap", Arrow + Arrow.Turned(180)),
            ("people", People),
            ("aim", Ring(50, 50, 31, 7) + Line(7, "50,6 50,30").Radial(4) + Disc(50, 50, 6)),
            ("online", Globe),
            ("close", Line(14, "20,20 80,80").WithMirrorImage()),
            ("heart", Heart),
            ("tile", Tile),
            ("reload", Reload),
            ("exit", Exit),
            ("brake", Brake),
            (
                "jump",
                Figure("54,14", "51,30 47,52", "24,14 34,30 51,32 68,30 78,16", "22,74 38,70 47,52 66,56 62,74")
                    + Line(5, "26,92 74,92")
            ),
            ("crawl", Figure("84,44", "68,56 42,64", "68,56 72,74 92,74", "42,64 28,74 7,74") + Line(5, "6,88 94,88")),
            ("stand", Figure("50,14", "50,32 50,56", "29,56 35,34 65,34 71,56", "40,91 45,58 55,58 60,91")),
            ("crouch", Figure("60,24", "50,40 34,66", "50,42 62,56 80,52", "34,66 58,70 48,89 62,89")),
            ("run", Figure("66,14", "57,31 46,56", "24,42 36,28 57,31 68,47 86,43", "12,74 34,75 46,56 66,68 62,90")),
            ("fire", Fire.Turned(40)),
            ("cover", Cover),
            ("hand", Hand),
            ("car", Car),
            ("bolt", Shard("60,4 18,56 45,56 38,96 82,40 54,40", 1.5f)),
            ("break", Break),
            ("joystick", Joystick),
            ("check", Line(15, "14,54 39,78 86,24")),
            ("clock", Ring(50, 50, 40, 9) + Line(8, "50,25 50,52 68,62")),
            ("play", Shard("28,14 84,50 28,86", 6)),
            ("ratio", Ratio),
        ];

    /// <summary>
    /// Head is one point, doubled into a line without length, so its size is just the stroke of 21.
    /// Arms and legs are one polyline each, from limb to limb through the shoulder or hip: in "run"
    /// the arms pass 57,31 and the legs 46,56, the two ends of the torso. Keep these points
    /// together when changing a pose.
    /// </summary>
    static Cutout Figure(string head, string torso, string arms, string legs) =>
        Line(21, head + " " + head) + Line(17, torso) + Line(9, arms) + Line(11, legs);
}
