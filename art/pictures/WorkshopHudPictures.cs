/*
 * Offers five pictures for the workshop screen: the saw's body, its separate blade and one face
 * for each Mood. The body is drawn around the three blade constants, which must agree with where
 * the screen puts the blade. A face is painted from back to front into one Collage, which Face
 * passes to Eyes and Mouth; these add their layers in place, so the order of the calls decides
 * what covers what.
 */
using static Velmora.Art.Cutouts;

namespace Velmora.Art;

/// <summary>The workshop screen's pictures: the saw with a hole where its blade turns, the blade, and Kunduz's three faces.</summary>
public sealed class WorkshopHudPictures : IRecipe
{
    // The blade's middle and size, as shares of the body picture's width; the screen places the blade by them.
    const float BladeX = 69.26f;
    const float BladeY = 50.11f;
    const float BladeRadius = 26.385f;

    const int BodyWidth = 470;
    const int BodyHeight = 300;
    const int BladePixels = 256;
    const int FaceWidth = 206;
    const int FaceHeight = 202;

    static Color Fur => Color.Hex(0x8A5A33);
    static Color DarkFur => Color.Hex(0x5C3A20);
    static Color Muzzle => Color.Hex(0xD9B48A);
    static Color Tooth => Color.Hex(0xF29B38);
    static Color Sky => Color.Hex(0x3E6E73);

    public void Offer(Catalogue catalogue)
    {
        // The size in pixels is given here, while the drawing methods work in units where the
        // width is 100.
        catalogue.Picture("Workshop/SawBody", () => SawBody().ToPicture(BodyWidth, BodyHeight));
        catalogue.Picture("Workshop/SawBlade", () => Blade().ToPicture(BladePixels, BladePixels));
        catalogue.Picture("Workshop/FaceIdle", () => Face(Mood.Idle).ToPicture(FaceWidth, FaceHeight));
        catalogue.Picture("Workshop/FaceJump", () => Face(Mood.Jump).ToPicture(FaceWidth, FaceHeight));
        catalogue.Picture("Workshop/FaceWork", () => Face(Mood.Work).ToPicture(FaceWidth, FaceHeight));
    }

    /// <summary>Motor, handles and a guard over the top of the blade; the blade's own disc is left clear.</summary>
    static Collage SawBody()
    {
        // A little wider than the blade: 0.4 units are about 2 pixels of clearance. Each piece
        // that reaches the blade has to be cut by this before it is added, since a later layer
        // cannot clear an earlier one.
        var hole = Disc(BladeX, BladeY, BladeRadius + 0.4f);
        // Clipped 3 units above the blade's middle, so it covers the top alone. Less the hole, it
        // is a band 4.5 - 0.4 = 4.1 wide.
        var guard = Disc(BladeX, BladeY, BladeRadius + 4.5f) & Box(30, 0, 100, BladeY - 3, 0);
        var motor = Box(22, 28, 58, 56, 7);
        var rearHandle = Line(6, "24,34 10,30 4,40 7,54 24,54");
        var frontHandle = Line(4.5f, "40,29 42,14 58,12");
        var collage = new Collage();
        // An invisible sheet over the whole picture: 300 / 470 * 100 = 63.8 units of height, so 64
        // covers it.
        collage.Add(Box(0, 0, 100, 64, 0), Sky.WithAlpha(0));
        collage.Inked(rearHandle - hole, Palette.Soot, 1.4f);
        collage.Inked(frontHandle - hole, Palette.Iron, 1.4f);
        collage.Inked(motor - hole, Palette.Pumpkin, 1.6f);
        collage.Add(Box(26, 34, 54, 37, 1).Row(3, 0, 6) - hole, Palette.Soot);
        collage.Inked(guard - hole, Palette.Pumpkin, 1.6f);
        // Angles from 200 to 340 pass over the top, and the radius puts the stripe in the middle
        // of the guard's band.
        collage.Add(Arc(BladeX, BladeY, BladeRadius + 2.4f, 200, 340, 1.2f) - hole, Palette.Saffron);
        // Needs no cut: it ends at x = 18, and the hole begins at about 42.5.
        collage.Inked(Box(12, 38, 18, 48, 1.5f), Palette.TeaRed, 1);
        return collage;
    }

    static Collage Blade()
    {
        // Tips reach 49 from the middle, just inside the picture's edge at 50.
        var teeth = Shard("50,1 58,10 46,9").Radial(20);
        var disc = Disc(50, 50, 40) + teeth;
        return new Collage()
            .Add(Box(0, 0, 100, 100, 0), Palette.Steel.WithAlpha(0))
            .Inked(disc, Palette.Steel, 1.4f)
            .Add(Ring(50, 50, 30, 2), Palette.Iron)
            .Add(Line(3, "50,24 50,36").Radial(6), Palette.Iron.WithAlpha(0.6f))
            .Inked(Disc(50, 50, 9), Palette.Brass, 1.4f)
            .Add(Disc(50, 50, 3), Palette.Soot);
    }

    enum Mood
    {
        Idle,
        Jump,
        Work,
    }

    /// <summary>Kunduz close up: cheek tufts, orange incisors and eyes of two sizes, resting, flying or straining.</summary>
    static Collage Face(Mood mood)
    {
        var collage = new Collage().Add(Box(0, 0, 100, 100, 0), mood == Mood.Jump ? Palette.Saffron : Sky);
        collage.Add(Disc(50, 50, 46).Traced(3), Color.White.WithAlpha(0.12f));
        collage.Inked(Disc(24, 22, 9) + Disc(76, 22, 9), DarkFur);
        // The tufts are joined to the head before inking, so that both are outlined as one shape.
        collage.Inked(Oval(50, 54, 37, 36) + Shard("14,56 4,66 18,70").WithMirrorImage(), Fur);
        collage.Add(Oval(50, 70, 24, 18), Muzzle);
        collage.Add(Oval(30, 66, 11, 9) + Oval(70, 66, 11, 9), Muzzle);
        Eyes(collage, mood);
        collage.Inked(Oval(50, 60, 8, 5.5f), Palette.Soot, 1);
        collage.Add(Disc(47.5f, 58.5f, 1.6f), Color.White.WithAlpha(0.7f));
        Mouth(collage, mood);
        // A single drop beside the brow, added last so that it lies over the fur.
        if (mood == Mood.Work)
            collage.Inked(Blob("84,30 88,40 84,44 80,40"), Palette.EvilEyeBlue.WithAlpha(0.9f), 1);
        return collage;
    }

    static void Eyes(Collage collage, Mood mood)
    {
        // Scales the height of the eyes: at 0.45 the left one is 4.5 high instead of 10.
        float open = mood switch
        {
            Mood.Jump => 1.25f,
            Mood.Work => 0.45f,
            _ => 1,
        };
        collage.Inked(Oval(36, 42, 9, 10 * open) + Oval(65, 41, 11.5f, 12.5f * open), Color.White, 1.2f);
        // Pupils shrink with a narrowed eye, 4.2 * 0.45 = 1.89, but Min keeps them from growing
        // with a wide one.
        collage.Add(Disc(38, 43, 4.2f * MathF.Min(open, 1)) + Disc(63, 42, 5.2f * MathF.Min(open, 1)), Palette.Soot);
        collage.Add(Disc(39.5f, 41, 1.3f) + Disc(64.5f, 40, 1.6f), Color.White);
        // Two brows in one string, split at the bar because a single line would join them across
        // the nose. For Work the inner ends drop, which gives a frown.
        string brows = mood == Mood.Work ? "26,30 44,35|56,34 76,28" : "27,28 44,30|56,27 76,26";
        foreach (string brow in brows.Split('|'))
            collage.Add(Line(3.2f, brow), DarkFur);
    }

    static void Mouth(Collage collage, Mood mood)
    {
        // The mouth goes in before the tooth, which hangs in front of it. For Work and Idle a last
        // line at x = 50 parts the tooth in two, and it must be as long as the box: 72 to 82, or
        // 70 to 79.
        switch (mood)
        {
            case Mood.Jump:
                collage.Inked(Oval(50, 78, 7, 8), Palette.TeaRed, 1);
                collage.Inked(Box(46, 68, 54, 75, 1), Tooth, 1);
                break;
            case Mood.Work:
                collage.Add(Line(2, "38,74 62,74"), Palette.Soot);
                collage.Inked(Box(45.5f, 72, 54.5f, 82, 1), Tooth, 1);
                collage.Add(Line(1, "50,72 50,82"), Palette.Soot);
                break;
            default:
                collage.Add(Arc(50, 66, 10, 20, 160, 2), Palette.Soot);
                collage.Inked(Box(46, 70, 54, 79, 1), Tooth, 1);
                collage.Add(Line(1, "50,70 50,79"), Palette.Soot);
                break;
        }
    }
}
