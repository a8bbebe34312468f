/*
 * Draws the characters' gear and the remaining ways to fall as single-colour shapes, and lists
 * them by icon name in All. Long tools are drawn lying along y = 50 and pass through
 * ToolIcons.Raised, mostly in All itself, while the others are drawn as they will be seen.
 * TeaGlass and Saucer are also used by Logo, which places and colours them separately.
 */
using static Velmora.Art.Cutouts;
using static Velmora.Art.ToolIcons;

namespace Velmora.Art;

/// <summary>Icons of the characters' own gear, and of the ways to fall that no tool stands for.</summary>
static class SignatureIcons
{
    /// <summary>
    /// Points written twice in a row stand at the corners, here the rim and the foot; single points
    /// shape the curved sides.
    /// </summary>
    public static Cutout TeaGlass => Blob("29,22 29,22 71,22 71,22 62,48 74,70 64,84 64,84 36,84 36,84 26,70 38,48");

    public static Cutout Saucer => Blob("12,86 12,86 88,86 88,86 76,96 24,96");

    static Cutout Tea => TeaGlass - Line(3, "36,33 64,33") + Saucer + Bend(4, "43,16 40,11 44,7 42,2").Row(2, 15);

    /// <summary>
    /// The two cuts run from 60 to 102, past both edges of the head at 64 and 98, so that they go
    /// right through it.
    /// </summary>
    static Cutout Mallet => Shaft(70) + (Box(64, 20, 98, 80, 7) - Line(3, "60,31 102,31").Row(2, 0, 38));

    /// <summary>
    /// The ovals are turned about their own middles. Without the added centre they would swing away
    /// from the ends of the arms.
    /// </summary>
    static Cutout Tongs =>
        Bend(7, "94,28 40,41 2,44 -4,50 2,56 40,59 94,72")
        + Oval(96, 29, 13, 7).Turned(-8, 96, 29)
        + Oval(96, 71, 13, 7).Turned(8, 96, 71)
        + Box(84, 43, 102, 57, 5);

    /// <summary>
    /// The arc starts at -90 degrees, which is 84,50, where the bar ends. At 80 degrees it reaches
    /// about 86,78, where the tapered claw begins, so moving one piece means moving its neighbours.
    /// </summary>
    static Cutout Crowbar =>
        Taper(5, 10, "-6,40 2,47 12,50")
        + Line(10, "12,50 84,50")
        + Arc(84, 64, 14, -90, 80, 10)
        + Taper(10, 4, "86,78 78,77 70,73");

    static Cutout Ladle => (Disc(38, 62, 32) & Box(0, 62, 100, 100)) + Bend(8, "65,66 70,30 76,11 88,9 92,20");

    /// <summary>
    /// One oval less its shifted twin leaves a thin crescent, and that crescent is what is cut from
    /// the bowl as a shine.
    /// </summary>
    static Cutout Spoon =>
        Taper(12, 8, "-4,50 30,50 66,50") + (Oval(84, 50, 26, 19) - (Oval(85, 50, 19, 12) - Oval(82, 52, 19, 12)));

    static Cutout Bead => (Disc(50, 57, 38) - Ring(50, 57, 24, 8) - Disc(50, 57, 10)) + Ring(50, 13, 8, 5);

    /// <summary>
    /// Drawn as an upright cross and then turned by 45 degrees as a whole; the disc covers the
    /// crossing.
    /// </summary>
    static Cutout Lug => (Line(10, "50,50 50,6") + Box(40, -4, 60, 16, 3)).Radial(4).Turned(45) + Disc(50, 50, 10);

    static Cutout Log =>
        (Oval(78, 50, 18, 24) - Oval(78, 50, 9, 13).Traced(3.5f))
            .Over(Box(4, 26, 80, 74, 14) + Line(12, "36,30 28,15") - Line(3, "18,42 48,42") - Line(3, "26,58 52,58"))
            .Turned(-20);

    static Cutout Branch =>
        Taper(11, 5, "12,90 40,58 78,22")
        + Taper(7, 4, "38,60 34,42 36,32")
        + Taper(7, 4, "50,50 64,54 74,56")
        + Oval(36, 21, 9, 15)
        + Oval(84, 58, 14, 9)
        + Oval(83, 17, 15, 9).Turned(-45, 83, 17);

    /// <summary>
    /// Raised here and not in All, because the three clods are given in final coordinates and must
    /// not turn with the shovel.
    /// </summary>
    static Cutout MudShovel =>
        Raised(Shaft(62) + Line(9, "-6,38 -6,62") + Box(60, 29, 104, 71, 6))
        + Disc(86, 66, 7)
        + Disc(73, 82, 5)
        + Disc(90, 86, 3.5f);

    static Cutout Hoe => Shaft(94) + Bend(7, "88,50 96,54 94,64") + Shard("88,62 100,62 104,90 70,90", 2);

    /// <summary>
    /// Four slanted lines and their mirror images cross into a lattice of scales. The stem comes
    /// after the cut and stays whole.
    /// </summary>
    static Cutout Pinecone =>
        Blob("50,98 50,98 14,62 18,16 82,16 86,62")
        - Line(3.4f, "-20,10 80,90").Row(4, 10, -14).WithMirrorImage()
        + Line(7, "50,20 53,6");

    /// <summary>
    /// The side vanes turn about 50,100, below their own foot, so they spread like a fan. Two vanes
    /// and their mirror images make five with the middle one.
    /// </summary>
    static Cutout Quill =>
        Taper(13, 2, "50,84 50,44 50,4")
        + (
            Taper(12, 2, "50,84 50,50 50,12").Turned(-27, 50, 100)
            + Taper(11, 2, "50,84 50,64 50,46").Turned(-56, 50, 100)
        ).WithMirrorImage();

    /// <summary>
    /// The eyes are cut with radius 10 before pupils of 4.5 are put back; in the other order the
    /// cut would swallow the pupils.
    /// </summary>
    static Cutout Perch =>
        Blob("22,6 22,6 38,16 62,16 78,6 78,6 82,50 72,78 28,78 18,50")
        - Disc(37, 35, 10).WithMirrorImage()
        - Shard("47,48 53,48 50,55")
        + Disc(37, 35, 4.5f).WithMirrorImage()
        + Line(5, "41,74 41,84").WithMirrorImage()
        + Line(9, "7,88 93,88");

    static Cutout Bell =>
        Blob("12,76 12,76 26,62 24,16 76,16 74,62 88,76 88,76")
        + Ring(50, 13, 7, 5)
        + (Disc(50, 82, 12) & Box(0, 80, 100, 100));

    /// <summary>
    /// The crook runs past a full turn: 400 degrees is the same direction as 40, which ends it near
    /// 70,30, under the disc that closes it.
    /// </summary>
    static Cutout Staff =>
        (Line(9, "42,102 42,24") + Arc(58, 20, 16, 180, 400, 9) + Disc(69, 32, 6)).Scaled(0.96f).Turned(24);

    static Cutout Ghost =>
        Disc(50, 39, 34)
        + Blob("10,92 10,92 16,66 16,39 16,39 84,39 84,39 84,66 90,92 90,92 74,78 62,100 50,78 38,100 26,78")
        - Oval(37, 38, 6, 9).WithMirrorImage()
        - Oval(50, 61, 6, 7);

    /// <summary>
    /// Upper jaw alone. "bite" adds a copy turned by 180 degrees, and as the longest teeth end at y
    /// = 47, the copy's end at 53 and a gap of 6 remains.
    /// </summary>
    static Cutout Jaw =>
        Blob("6,42 6,42 12,8 88,8 94,42 94,42 80,27 20,27")
        + Shard("20,26 34,24 29,47").WithMirrorImage()
        + Shard("38,22 48,22 44,36").WithMirrorImage();

    static Cutout Knockout =>
        Blob("50,4 96,10 92,64 74,70 74,94 74,94 26,94 26,94 26,70 8,64 4,10")
        - (Line(6, "26,33 40,47") + Line(6, "40,33 26,47") + Line(4, "42,80 42,96")).WithMirrorImage()
        - Shard("50,56 55,66 45,66");

    /// <summary>
    /// The hoe is moved before it is scaled, so its shift of 6 shrinks too, to 6 * 0.86 = 5.16.
    /// </summary>
    public static IEnumerable<(string, Cutout)> All() =>
        [
            ("tea", Tea),
            ("mallet", Raised(Mallet)),
            ("tongs", Raised(Tongs).Scaled(0.92f)),
            ("crowbar", Raised(Crowbar)),
            ("ladle", Ladle),
            ("spoon", Raised(Spoon)),
            ("bead", Bead),
            ("lug", Lug),
            ("log", Log),
            ("branch", Branch),
            ("mudshovel", MudShovel),
            ("hoe", Raised(Hoe).Moved(-6, 0).Scaled(0.86f)),
            ("pinecone", Pinecone),
            ("quill", Quill),
            ("perch", Perch),
            ("bell", Bell),
            ("staff", Staff),
            ("ghost", Ghost),
            ("bite", Jaw + Jaw.Turned(180)),
            ("knockout", Knockout),
        ];
}
