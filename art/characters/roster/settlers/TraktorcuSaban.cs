/*
 * Describes one settler in tables of sizes and colours, which Build turns into a model through
 * Settler. Body sculpts the trunk and then paints and dresses it in a fixed order, where later
 * paint covers earlier paint. The cap and moustache hang on the head joint, the cushion on a joint
 * of its own behind the pelvis. Every piece uses the figure's own coordinates, so a change to the
 * head or trunk has to be carried into the pieces by hand.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The tractor driver: broad and sunburnt, flat cap, checked shirt, rubber boots and his seat cushion behind.</summary>
static class TraktorcuSaban
{
    /// <summary>
    /// Declared ahead of the tables because static fields are set in textual order: Face reads Skin
    /// and Hair, and Boots reads Rubber, while they are being built.
    /// </summary>
    static readonly Color Skin = Color.Hex(0xD98358);
    static readonly Color Hair = Color.Hex(0x5A4032);
    static readonly Color Check = Color.Hex(0xB8322C);
    static readonly Color CheckDark = Color.Hex(0x5E1A1E);
    static readonly Color Trousers = Color.Hex(0x3C4660);
    static readonly Color Rubber = Color.Hex(0x3E6B3A);
    static readonly Color Cap = Color.Hex(0x6B5F55);
    static readonly Color Cushion = Color.Hex(0x2E2B2A);
    static readonly Color Strap = Color.Hex(0x7A5A30);

    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.86f, 0),
        Spine = new(0, 1.02f, 0),
        Chest = new(0, 1.19f, 0),
        Neck = new(0, 1.4f, 0.02f),
        Head = new(0, 1.49f, 0.04f),
        Shoulder = new(0.355f, 1.33f, 0.04f),
        UpperArm = 0.33f,
        Forearm = 0.32f,
        Hip = new(0.16f, 0.82f, 0),
        Knee = new(0.17f, 0.47f, 0.04f),
        Ankle = new(0.175f, 0.12f, 0),
        Toe = new(0.19f, 0.035f, 0.17f),
    };

    static readonly HandStyle Hands = new(Skin)
    {
        Size = 1.22f,
        FingerWidth = 1.2f,
        FingerLength = 0.95f,
        WristRadius = 0.054f,
        Triangles = 440,
    };

    static readonly Torso Build_ = new()
    {
        Hips = new(0.25f, 0.19f, 0.2f),
        HipsY = 0.8f,
        Belly = new(0.315f, 0.25f, 0.27f),
        BellyY = 1.0f,
        BellyZ = 0.04f,
        Chest = new(0.31f, 0.21f, 0.2f),
        ChestY = 1.24f,
        Shoulder = 0.115f,
        NeckRadius = 0.1f,
    };

    /// <summary>
    /// Sizes not set here keep the defaults of Mug. Details lightens a patch of the forehead and
    /// carves a shallow crease above each brow; the crease is written for positive x and Paired
    /// supplies the other.
    /// </summary>
    static readonly Mug Face = new(Skin)
    {
        Skull = new(0, 1.71f, 0.03f),
        SkullRadii = new(0.158f, 0.16f, 0.165f),
        Cheeks = new(0, 1.585f, 0.075f),
        CheekRadii = new(0.178f, 0.125f, 0.15f),
        Chin = new(0, 1.49f, 0.165f),
        ChinRadii = new(0.08f, 0.05f, 0.055f),
        NeckRadius = 0.105f,
        NoseRoot = new(0, 1.705f, 0.2f),
        NoseTip = new(0, 1.625f, 0.255f),
        NoseRadii = new(0.045f, 0.04f, 0.043f),
        Nostrils = 0.024f,
        Ear = new(0.178f, 1.66f, 0.04f),
        EarRadii = new(0.04f, 0.055f, 0.02f),
        EyeCentre = new(0.062f, 1.7f, 0.19f),
        EyeRadii = new(0.034f, 0.034f, 0.026f),
        Iris = Color.Hex(0x3F6A8A),
        UpperLid = new(16, Slant: 3),
        LowerLid = new(-30, Arch: 8),
        MouthCorner = new(0.062f, 1.555f, 0.211f),
        MouthMiddleZ = 0.232f,
        MouthSmile = -0.004f,
        JawPivot = new(0, 1.61f, 0.05f),
        Brow =
        [
            new(0.022f, 1.738f, 0.212f, 0.013f),
            new(0.065f, 1.745f, 0.206f, 0.016f),
            new(0.11f, 1.733f, 0.182f, 0.009f),
        ],
        BrowColor = Hair,
        Flush = Color.Hex(0xE0503A),
        Blush = 0.6f,
        Stubble = Hair.WithAlpha(0.25f),
        Details = clay =>
            clay.Tint(Ball(new(0, 1.78f, 0.17f), 0.06f), Color.Hex(0xF0A080).WithAlpha(0.3f), 0.04f)
                .Carve(Limb(new(0.035f, 1.79f, 0.18f), 0.003f, new(0.085f, 1.785f, 0.17f), 0.003f).Paired(), 0.002f),
    };

    static readonly Shoe Boots = new(Rubber, Color.Hex(0x1E2A1C))
    {
        Length = 0.27f,
        Width = 0.092f,
        Height = 0.09f,
        ShaftTop = 0.42f,
        ShaftRadius = 0.075f,
        Shaft = Rubber,
        Rim = Rubber.Shaded(0.7f),
    };

    public static ModelData Build() =>
        new Settler("traktorcu-saban", Physique, Hands, Boots, Face)
        {
            Torso = Body,
            Forearm = arm => Tailor.Forearm(arm, Hands, Check, 1.62f, 0.068f, 620),
            Dress = (figure, biped, _) =>
            {
                figure.Add("Cap", CapPiece(biped.Head), Moustache(biped.Head));
                figure.Add("Saban.Seat_Cushion_Harness", SeatCushion(biped.Pelvis));
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        Clay clay = Build_.Sculpt(biped, Check);
        // Taken while the clay is still only the trunk, for belt and buttons to be fitted to it.
        Form bare = clay.Form;
        Tailor.Sleeves(clay, biped, Check, 0.085f);
        Form checks = Stripes(Vector3.UnitX, 0.07f, 0.022f).With(Stripes(Vector3.UnitY, 0.07f, 0.022f));
        clay.Paint(checks.Within(Above(0.92f)), CheckDark);
        // The open collar is painted after the checks, or their lines would run across the bare
        // skin.
        clay.Paint(EvenStencil(new(0.06f, 1.44f), new(0.02f, 1.33f)).Within(Ahead(0.05f)), Skin);
        // The last number, 0.4, lies just under the boots' ShaftTop of 0.42; change the two
        // together to keep the trousers tucked in.
        Tailor.Trousers(clay, biped, Trousers, 0.145f, 0.115f, 0.09f, 0.4f);
        // Turns the lower trunk from shirt to trousers. The checks stop at 0.92 and the belt sits
        // at 0.9, over the change of colour.
        clay.Paint(Below(0.9f), Trousers);
        Tailor.Belt(clay, bare, 0.9f, 0.05f, Strap, Palette.Brass);
        foreach (float x in (float[])[0, 0])
            clay.In(Palette.Whitewash)
                .Add(Tailor.Button(bare, x, 1.22f), 0.002f)
                .Add(Tailor.Button(bare, x, 1.1f), 0.002f);
        return clay.Fire(2000);
    }

    static Piece CapPiece(Joint head)
    {
        // The egg alone would reach down to about y 1.74; CapPiece keeps what is above 1.765,
        // which gives the cap its lower edge.
        Form crown = Egg(new(0, 1.815f, 0.04f), new(0.195f, 0.078f, 0.205f)).Turned(pitch: 8);
        Form peak = Egg(new(0, 1.785f, 0.2f), new(0.15f, 0.018f, 0.09f)).Turned(pitch: 12).Within(Ahead(0.14f));
        // The stripes are painted before the button on top is added, which leaves the button
        // plain. Omit uses the skull's centre with radii 0.005 to 0.008 smaller, so only cap
        // surface buried in the head is dropped.
        return new Clay(0.005f, head, Cap)
            .Add(crown.Within(Above(1.765f), 0.01f))
            .Add(peak, 0.02f)
            .Paint(Stripes(new(1, 0, 1), 0.03f, 0.006f), Cap.Shaded(0.82f))
            .Add(Ball(new(0, 1.87f, 0.06f), 0.014f), 0.004f)
            .Omit(Egg(new(0, 1.71f, 0.03f), new(0.15f, 0.155f, 0.158f)))
            .Fire(900);
    }

    static Piece Moustache(Joint head)
    {
        // The row covers one half, from x 0.012 beside the middle out to 0.07, and Paired mirrors
        // it. It stands at z 0.255 in the middle, ahead of the mouth's 0.232, so the lip does not
        // swallow it.
        Form brush = Tufts.Row(
            4,
            (new(0.012f, 1.58f, 0.255f), new(0.01f, -0.03f, 0.005f)),
            (new(0.07f, 1.57f, 0.225f), new(0.022f, -0.035f, -0.01f)),
            0.017f
        );
        return new Clay(0.0035f, head, Hair).Add(brush.Paired(0.004f)).Fire(500);
    }

    /// <summary>The tractor's seat cushion, strapped on behind him, hanging from its straps.</summary>
    static Piece SeatCushion(Joint pelvis)
    {
        // Placed close to the upper ends of the straps, so that the cushion swings from them.
        Joint cushion = pelvis.Add("SeatCushion", new(0, 0.94f, -0.24f));
        Form pad = Block(new(0, 0.78f, -0.31f), new(0.44f, 0.38f, 0.11f), 0.05f).Turned(pitch: -10);
        // This block is narrower and lower than the pad but deeper, 0.13 against 0.11. The front
        // and back of its shell therefore miss the pad, and only its sides cross the surface,
        // which paints a thin rectangle on each face. Centre and pitch must match the pad's, or
        // the seam runs askew.
        Form seams = Block(new(0, 0.78f, -0.31f), new(0.34f, 0.28f, 0.13f), 0.03f).Turned(pitch: -10).Shell(0.006f);
        return new Clay(0.006f, cushion, Cushion)
            .Add(pad)
            .Paint(seams, Cushion.Shaded(1.6f))
            .In(Strap)
            .Add(Limb(new(0.12f, 0.95f, -0.23f), 0.012f, new(0.13f, 0.72f, -0.37f), 0.012f).Paired())
            .Fire(600);
    }
}
