/*
 * Models one settler. Build gives a Settler the measurement tables for skeleton, hands, shoes and
 * face, plus two functions: Body for the clothed trunk and Dress for what is worn on it. Body and
 * the piece methods shape forms, lay them on a Clay in colours and end in Fire. Points are written
 * in the space of the whole figure, y up and z ahead, even for pieces tied to a joint, so moving
 * the skull in Face means moving the numbers in Hat and HairPiece too.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The kebab cook: a pot belly carried proudly, head thrown back, paper hat, red waistcoat, towel and bread.</summary>
static class KebapciFiko
{
    /// <summary>
    /// Static fields are set from top to bottom, so the colours must stay above the tables that
    /// read them; below Hands, Skin would still be a default Color when new(Skin) runs.
    /// </summary>
    static readonly Color Skin = Color.Hex(0xD9A27A);
    static readonly Color Hair = Color.Hex(0x231C1C);
    static readonly Color Shirt = Color.Hex(0xF2EEE4);
    static readonly Color Waistcoat = Color.Hex(0xB42A26);
    static readonly Color Braid = Color.Hex(0xE2B04A);
    static readonly Color Trousers = Color.Hex(0x2E2C30);
    static readonly Color Paper = Color.Hex(0xFBF8F0);
    static readonly Color Towel = Color.Hex(0xF4F1EA);
    static readonly Color TowelStripe = Color.Hex(0x3A6FB0);
    static readonly Color Bread = Color.Hex(0xD9A55A);

    /// <summary>
    /// Legs are given by the places of their joints, arms by a shoulder and two lengths. From Chest
    /// to Head z falls from -0.02 to -0.07, which leans him back.
    /// </summary>
    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.76f, 0),
        Spine = new(0, 0.9f, 0),
        Chest = new(0, 1.05f, -0.02f),
        Neck = new(0, 1.25f, -0.06f),
        Head = new(0, 1.33f, -0.07f),
        Shoulder = new(0.25f, 1.18f, -0.04f),
        UpperArm = 0.3f,
        Forearm = 0.29f,
        Hip = new(0.13f, 0.72f, 0),
        Knee = new(0.14f, 0.41f, 0.035f),
        Ankle = new(0.145f, 0.11f, 0),
        Toe = new(0.16f, 0.035f, 0.15f),
    };

    static readonly HandStyle Hands = new(Skin)
    {
        Size = 1.05f,
        FingerLength = 1.05f,
        FingerWidth = 0.92f,
        WristRadius = 0.041f,
        Triangles = 440,
    };

    /// <summary>
    /// The belly's centre lies 0.07 ahead and the chest's 0.04 behind, 0.11 apart. NeckRadius is
    /// repeated in Face, and the two must agree for trunk and head to meet.
    /// </summary>
    static readonly Torso Build_ = new()
    {
        Hips = new(0.2f, 0.17f, 0.18f),
        HipsY = 0.7f,
        Belly = new(0.25f, 0.24f, 0.27f),
        BellyY = 0.86f,
        BellyZ = 0.07f,
        Chest = new(0.2f, 0.17f, 0.15f),
        ChestY = 1.1f,
        ChestZ = -0.04f,
        Shoulder = 0.075f,
        NeckRadius = 0.07f,
    };

    static readonly Mug Face = new(Skin)
    {
        Skull = new(0, 1.6f, -0.085f),
        SkullRadii = new(0.138f, 0.16f, 0.15f),
        Cheeks = new(0, 1.47f, -0.045f),
        CheekRadii = new(0.14f, 0.125f, 0.13f),
        Chin = new(0, 1.39f, 0.035f),
        ChinRadii = new(0.06f, 0.05f, 0.045f),
        NeckRadius = 0.07f,
        NoseRoot = new(0, 1.6f, 0.06f),
        NoseTip = new(0, 1.52f, 0.125f),
        NoseRadii = new(0.026f, 0.03f, 0.05f),
        Nostrils = 0.015f,
        Ear = new(0.142f, 1.55f, -0.08f),
        EarRadii = new(0.04f, 0.058f, 0.018f),
        EyeCentre = new(0.052f, 1.6f, 0.04f),
        EyeRadii = new(0.034f, 0.038f, 0.026f),
        Iris = Color.Hex(0x2A1A12),
        IrisDegrees = 34,
        UpperLid = new(26, Slant: 6),
        LowerLid = new(-34, Arch: 10),
        MouthCorner = new(0.077f, 1.458f, 0.075f),
        MouthMiddleZ = 0.1f,
        MouthSmile = 0.016f,
        MouthOpen = 0.006f,
        JawPivot = new(0, 1.5f, -0.08f),
        Brow =
        [
            new(0.02f, 1.656f, 0.06f, 0.01f),
            new(0.055f, 1.672f, 0.052f, 0.012f),
            new(0.095f, 1.664f, 0.028f, 0.006f),
        ],
        BrowColor = Hair,
        Blush = 0.3f,
        Stubble = Color.Hex(0x3A302E).WithAlpha(0.55f),
    };

    static readonly Shoe Shoes = new(Color.Hex(0x3A2A24), Color.Hex(0x1A1414))
    {
        Length = 0.22f,
        Width = 0.075f,
        ShaftTop = 0.17f,
        ShaftRadius = 0.045f,
        Shaft = Color.Hex(0x2A2A2E),
    };

    public static ModelData Build() =>
        new Settler("kebapci-fiko", Physique, Hands, Shoes, Face)
        {
            Torso = Body,
            Forearm = arm => Tailor.Forearm(arm, Hands, Shirt, 1.35f, 0.05f),
            Dress = (figure, biped, _) =>
            {
                figure.Add("PaperHat", Hat(biped.Head), HairPiece(biped.Head));
                figure.Add("Towel", TowelPiece(biped.Chest));
                figure.Add("Fiko.Flatbread", Flatbread(biped.Pelvis));
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        Clay clay = Build_.Sculpt(biped, Shirt);
        // Read before sleeves and trousers go on, as braid, buttons and belt are fitted to the
        // plain trunk.
        Form bare = clay.Form;
        Tailor.Sleeves(clay, biped, Shirt, 0.062f, 0.7f);
        Tailor.Trousers(clay, biped, Trousers, 0.12f, 0.09f, 0.075f, 0.15f);
        // The trunk was sculpted in shirt colour, so its lower end is recoloured here; the belt,
        // at the same 0.74, covers the line where the colours meet.
        clay.Paint(Below(0.74f), Trousers);
        Form front = EvenStencil(new(0.05f, 1.3f), new(0.05f, 1.0f), new(0.0f, 0.75f)).Within(Ahead(0));
        clay.In(Waistcoat).Layer(Between(0.73f, 1.3f).Without(front, 0.01f), 0.012f);
        // The trunk grown by 0.014 stands 0.002 proud of the 0.012 waistcoat layer, and the shell
        // of the opening keeps only a band along its edge.
        clay.In(Braid).Add(bare.Grown(0.014f).Within(front.Shell(0.012f)).Within(Between(0.74f, 1.3f)), 0.002f);
        // The buttons sit at x -0.06, just beside the opening: its half width is 0.05 down to y
        // 1.0 and about 0.038 at y 0.94.
        foreach (float y in (float[])[1.14f, 1.04f, 0.94f])
            clay.In(Braid).Add(Tailor.Button(bare, -0.06f, y, 0.011f), 0.002f);
        Tailor.Belt(clay, bare, 0.74f, 0.04f, Color.Hex(0x4A2E1E), Palette.Steel);
        return clay.Fire(2300);
    }

    static Piece Hat(Joint head)
    {
        // The hollow shares the skull's centre and is 0.002 to 0.005 larger than SkullRadii, so
        // the head does not poke through the paper.
        Form fold = Block(new(0, 1.76f, -0.08f), new(0.3f, 0.22f, 0.3f), 0.01f)
            .Within(EvenStencil(new(0, 1.9f), new(0.15f, 1.69f)))
            .Without(Egg(new(0, 1.6f, -0.085f), new(0.14f, 0.165f, 0.155f)));
        return new Clay(0.005f, head, Paper)
            .Add(fold.Within(Above(1.68f)))
            .Paint(Between(1.69f, 1.72f), Color.Hex(0xE0D8C8))
            .Fire(600)
            .Unshaded();
    }

    static Piece HairPiece(Joint head)
    {
        // Up to y 1.69 the hair stays behind z -0.03, and below 1.62 it may come forward to 0. The
        // hat starts at 1.68, so the two overlap by 0.01 and no bare strip shows.
        Form sides = Egg(new(0, 1.59f, -0.09f), new(0.145f, 0.16f, 0.155f))
            .Within(Below(1.69f).Within(Behind(-0.03f)).With(Below(1.62f).Within(Behind(0.0f)), 0.02f));
        return new Clay(0.005f, head, Hair).Add(sides.Within(Above(1.5f), 0.01f)).Fire(500);
    }

    static Piece TowelPiece(Joint chest)
    {
        Form drape = Strand(
                new(-0.16f, 1.0f, 0.15f, 0.03f),
                new(-0.17f, 1.22f, 0.1f, 0.035f),
                new(-0.17f, 1.33f, -0.04f, 0.04f),
                new(-0.15f, 1.2f, -0.17f, 0.035f),
                new(-0.14f, 1.02f, -0.19f, 0.03f)
            )
            .Stretched(x: 2.2f);
        return new Clay(0.006f, chest, Towel)
            .Add(drape)
            .Paint(Stripes(Vector3.UnitY, 0.9f, 0.03f).Within(Below(1.12f)), TowelStripe)
            .Fire(520);
    }

    static Piece Flatbread(Joint pelvis)
    {
        // The joint sits where the cord begins, so the bread turns about its upper end and not
        // about its own middle.
        Joint bread = pelvis.Add("Flatbread", new(0.22f, 0.74f, 0.05f));
        Form disc = Egg(new(0.27f, 0.6f, 0.05f), new(0.02f, 0.13f, 0.13f)).Turned(roll: 8);
        return new Clay(0.005f, bread, Bread)
            .Add(disc)
            .Tint(Egg(new(0.3f, 0.6f, 0.05f), new(0.05f, 0.1f, 0.1f)), Color.Hex(0x9A5A2A).WithAlpha(0.5f), 0.05f)
            .In(Color.Hex(0x6A4A2A))
            .Add(Limb(new(0.22f, 0.74f, 0.05f), 0.006f, new(0.255f, 0.72f, 0.05f), 0.006f))
            .Fire(400);
    }
}
