/*
 * Draws the hand tools as single-colour shapes and lists them by icon name in All. Long tools are
 * laid along y = 50, most of them on a Shaft, and All passes them through Raised; the saw,
 * slipper, bag and a few more are drawn in their final position. Raised and Shaft also serve
 * SignatureIcons, and Logo reuses the knife's parts and SawDisc, so changes to these reach beyond
 * this list.
 */
using static Velmora.Art.Cutouts;

namespace Velmora.Art;

/// <summary>Icons of the hand tools. Long ones are drawn lying, head to the right, and then raised to the diagonal.</summary>
static class ToolIcons
{
    /// <summary>
    /// The tip at 112 lies outside the 100 field on purpose: raised, the blade's slant brings it
    /// back in.
    /// </summary>
    public static Cutout KnifeBlade => Blob("30,42 30,42 96,42 112,43 112,43 104,55 80,59 30,59 30,59");

    public static Cutout KnifeHandle => Box(-8, 43, 27, 55, 5) + Box(23, 40, 28, 61, 2);

    public static Cutout SawDisc => Disc(50, 50, 38) + Shard("50,3 62,15 46,14").Radial(14);

    static Cutout Knife => KnifeBlade + (KnifeHandle - Disc(2, 49, 1.8f).Row(2, 12));

    static Cutout Saw
    {
        // Built from front to back: the hub goes over guard and grip, and that whole over the
        // toothed disc. The guard is clipped at y = 52, which leaves the lower part of the blade
        // in view.
        get
        {
            var guard = Disc(62, 55, 36) & Box(0, 0, 100, 52);
            var grip = Line(9, "34,28 16,24 7,32 9,48 30,48") + Box(20, 36, 40, 54, 4);
            var hub = Disc(62, 55, 8).Over(guard + grip, 3.5f);
            return hub.Over(SawDisc.Scaled(0.72f).Moved(12, 7), 3.5f);
        }
    }

    /// <summary>
    /// Four fingers 14.5 wide at steps of 17.8 leave gaps of 3.3. The last one ends at 18 + 3 *
    /// 17.8 + 14.5 = 85.9, level with the palm's edge at 86.
    /// </summary>
    static Cutout Knuckles =>
        Box(18, 44, 86, 76, 14) + Box(18, 17, 32.5f, 54, 7).Row(4, 17.8f) - Line(3, "34.2,10 34.2,44").Row(3, 17.8f);

    static Cutout Fist => Line(15, "15,46 24,59 52,59").Over(Knuckles + Box(32, 66, 72, 95, 5), 3.2f).Moved(2, -5);

    /// <summary>
    /// The bore is cut last, through disc and teeth together.
    /// </summary>
    static Cutout Gear => Disc(50, 50, 33) + Shard("44,7 56,7 60,22 40,22", 2).Radial(8) - Disc(50, 50, 14);

    static Cutout Slipper
    {
        // Sole, band and flower are drawn upright and turned together at the end, so they keep
        // their fit.
        get
        {
            var sole = Blob("50,-8 74,2 76,40 64,64 70,104 34,106 36,64 24,36 28,2");
            var band = Blob("20,22 20,22 50,12 80,22 80,22 78,50 78,50 50,40 22,50 22,50");
            var flower = Disc(50, 23.5f, 3.6f).Radial(5, 50, 30);
            return (band - flower).Over(sole - Bend(3, "40,82 52,79 63,82")).Turned(38);
        }
    }

    /// <summary>
    /// The last cut applies to the joined bag, so its slit at y = 67 goes through the front pocket,
    /// which spans 58 to 84.
    /// </summary>
    static Cutout Bag =>
        Box(28, 58, 72, 84, 5)
            .Over(
                Box(16, 22, 84, 95, 16)
                    + Box(6, 54, 94, 86, 6)
                    + Arc(50, 22, 14, 180, 360, 7)
                    - Bend(3.5f, "14,40 50,48 86,40"),
                3.5f
            ) - Line(3.5f, "40,67 60,67");

    static Cutout Pitchfork =>
        Shaft(66) + Bend(7, "106,34 78,34 66,50 78,66 106,66") + Taper(7, 4, "66,50 90,50 110,50");

    /// <summary>
    /// The four tines lie at 31, 43.7, 56.4 and 69.1, evenly about the shaft's line at y = 50.
    /// </summary>
    static Cutout Hayfork =>
        Shaft(62) + Shard("54,46 74,28 80,28 80,72 74,72 54,54") + Taper(8, 4, "78,31 92,31 104,31").Row(4, 0, 12.7f);

    static Cutout Shovel =>
        Line(8, "12,50 66,50")
        + Box(-8, 39, 12, 61, 6).Traced(6)
        + (Blob("64,29 64,29 94,28 114,50 114,50 94,72 64,71 64,71") - Line(3, "72,50 88,50"));

    static Cutout Pickaxe => Shaft(94) + Blob("70,2 70,2 92,26 97,50 92,74 70,98 70,98 79,68 81,50 79,32");

    /// <summary>
    /// The blade is what a disc of 36 keeps when one of 29, set 8 further right, is taken out:
    /// about 15 thick on the left and nothing on the right. The shard then cuts the crescent open
    /// towards the handle.
    /// </summary>
    static Cutout Sickle =>
        Line(12, "16,88 33,68") + ((Disc(57, 39, 36) - Disc(65, 43, 29)) & Shard("0,0 100,0 100,40 60,44 44,78 0,78"));

    static Cutout Scythe =>
        Bend(8, "30,94 24,60 20,12")
        + Line(7, "24,58 8,55")
        + Blob("18,8 18,8 56,4 86,22 98,52 98,52 76,32 50,26 18,27 18,27");

    static Cutout Slingshot =>
        Line(14, "50,90 50,62")
        + Bend(11, "22,12 28,44 50,60 72,44 78,12")
        + Bend(4, "22,20 38,30 50,33 62,30 78,20")
        + Disc(50, 31, 9);

    // A broad blade that flares below the shaft, so that it is not taken for the hammer or the pickaxe.
    static Cutout Hatchet =>
        Shaft(92) + Box(72, 32, 94, 58, 3) + Blob("74,50 74,50 92,50 92,50 98,70 106,90 96,94 80,96 60,94 62,86 72,70");

    static Cutout Hammer =>
        Shaft(96)
        + Box(74, 42, 96, 72, 2)
        + Box(71, 70, 99, 82, 3)
        + Blob("74,44 74,44 96,44 96,44 92,24 70,12 70,12 78,28");

    /// <summary>
    /// The box cuts from 84 out past the head's edge at 86 + 24 = 110, so the jaw is open at the
    /// end.
    /// </summary>
    static Cutout Wrench => Line(15, "0,50 76,50") + Disc(86, 50, 24) - Box(84, 40, 120, 60, 4) - Disc(1, 50, 3.6f);

    /// <summary>
    /// Moves stand before Scaled and shrink with it: the hatchet's -4 becomes -4 * 0.88 = -3.52.
    /// </summary>
    public static IEnumerable<(string, Cutout)> All() =>
        [
            ("knife", Raised(Knife)),
            ("saw", Saw),
            ("fists", Fist),
            ("gear", Gear),
            ("rollingpin", Raised(Box(14, 37, 86, 63, 6).Over(Line(11, "-6,50 106,50"), 2.5f))),
            ("slipper", Slipper),
            ("bag", Bag),
            ("pitchfork", Raised(Pitchfork)),
            ("hayfork", Raised(Hayfork)),
            ("shovel", Raised(Shovel)),
            ("pickaxe", Raised(Pickaxe)),
            ("sickle", Sickle),
            ("scythe", Scythe),
            ("slingshot", Slingshot),
            ("hatchet", Raised(Hatchet).Moved(-4, 2).Scaled(0.88f)),
            ("hammer", Raised(Hammer).Moved(-3, 0).Scaled(0.92f)),
            ("wrench", Raised(Wrench)),
        ];

    /// <summary>
    /// The right end goes to the upper right: 100,50 lands near 84,16. Each unit along the shaft
    /// covers 0.95 * 0.707 = 0.67 across, so a lying tool may run from about -24 to 124 and still
    /// fit.
    /// </summary>
    public static Cutout Raised(Cutout lying) => lying.Scaled(0.95f).Turned(-45);

    /// <summary>
    /// Centred on y = 50, the line that Raised turns about, so the shaft ends up on the diagonal.
    /// The left end is fixed at -10; choose an end that lies under the tool's head.
    /// </summary>
    public static Cutout Shaft(float end) => Box(-10, 45, end, 55, 5);
}
