/*
 * Builds one settler from fixed measurements: Build passes the tables to a Settler, together with
 * Body, which models the tracksuit, and a Dress function that adds the hair and the bell. Quiff
 * and BellCharm return separate pieces tied to the head and to a new joint under the pelvis. All
 * coordinates belong to the whole figure, so pieces fit only while their numbers agree with
 * Physique and Face.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The street idler: lanky, with a slick quiff, a shiny tracksuit, pointed shoes and a bicycle bell on a chain.</summary>
static class MahalleSerserisiCino
{
    static readonly Color Skin = Color.Hex(0xD6A07A);
    static readonly Color Hair = Color.Hex(0x141012);
    static readonly Color Suit = Color.Hex(0x1F2E6A);
    static readonly Color Stripe = Color.Hex(0xF2F2F0);
    static readonly Color Shoe = Color.Hex(0xC8B08A);
    static readonly Color Chain = Color.Hex(0xE2C050);

    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.86f, 0),
        Spine = new(0, 1.01f, -0.01f),
        Chest = new(0, 1.17f, -0.02f),
        Neck = new(0, 1.38f, 0.01f),
        Head = new(0, 1.46f, 0.03f),
        Shoulder = new(0.235f, 1.3f, 0.0f),
        UpperArm = 0.34f,
        Forearm = 0.33f,
        Hip = new(0.12f, 0.82f, 0),
        Knee = new(0.125f, 0.46f, 0.045f),
        Ankle = new(0.13f, 0.11f, 0),
        Toe = new(0.14f, 0.035f, 0.16f),
    };

    /// <summary>
    /// Passed both to the Settler and to Tailor.Forearm, so hand and sleeve work from the same
    /// sizes.
    /// </summary>
    static readonly HandStyle Hands = new(Skin)
    {
        Size = 1.08f,
        FingerLength = 1.18f,
        FingerWidth = 0.88f,
        WristRadius = 0.038f,
        Triangles = 440,
    };

    static readonly Torso Build_ = new()
    {
        Hips = new(0.165f, 0.16f, 0.14f),
        HipsY = 0.82f,
        Belly = new(0.165f, 0.2f, 0.135f),
        BellyY = 1.0f,
        BellyZ = -0.01f,
        Chest = new(0.19f, 0.2f, 0.14f),
        ChestY = 1.22f,
        ChestZ = -0.025f,
        Shoulder = 0.068f,
        NeckRadius = 0.058f,
    };

    /// <summary>
    /// Details adds a small hair-coloured tuft under the mouth, from y 1.468 down to 1.45, close to
    /// the front of the chin. It has to move with Chin and MouthMiddleZ.
    /// </summary>
    static readonly Mug Face = new(Skin)
    {
        Skull = new(0, 1.68f, 0.02f),
        SkullRadii = new(0.125f, 0.15f, 0.145f),
        Cheeks = new(0, 1.55f, 0.045f),
        CheekRadii = new(0.112f, 0.13f, 0.12f),
        Chin = new(0, 1.44f, 0.125f),
        ChinRadii = new(0.05f, 0.05f, 0.045f),
        NeckRadius = 0.058f,
        NoseRoot = new(0, 1.68f, 0.15f),
        NoseTip = new(0, 1.605f, 0.19f),
        NoseRadii = new(0.02f, 0.022f, 0.028f),
        Nostrils = 0.012f,
        Ear = new(0.128f, 1.64f, 0.02f),
        EarRadii = new(0.03f, 0.048f, 0.016f),
        EyeCentre = new(0.048f, 1.68f, 0.138f),
        EyeRadii = new(0.033f, 0.03f, 0.025f),
        Iris = Color.Hex(0x3A2618),
        IrisDegrees = 31,
        UpperLid = new(8, Slant: 4),
        LowerLid = new(-24, Arch: 6),
        MouthCorner = new(0.05f, 1.525f, 0.15f),
        MouthMiddleZ = 0.168f,
        MouthSmile = 0.014f,
        MouthOpen = 0.008f,
        Brow =
        [
            new(0.018f, 1.712f, 0.157f, 0.008f),
            new(0.05f, 1.72f, 0.151f, 0.009f),
            new(0.09f, 1.728f, 0.124f, 0.004f),
        ],
        BrowColor = Hair,
        Blush = 0.15f,
        Details = clay =>
            clay.In(Hair).Add(Strand(new(0.0f, 1.468f, 0.165f, 0.006f), new(0, 1.45f, 0.17f, 0.008f)), 0.002f),
    };

    /// <summary>
    /// Shoe means two things here: as the field's type it is the type, as the first argument it is
    /// the colour declared above, which must stay above to be set in time.
    /// </summary>
    static readonly Shoe Pointed = new(Shoe, Color.Hex(0x3A2A20))
    {
        Length = 0.3f,
        Width = 0.07f,
        Height = 0.07f,
        ToeRise = 0.03f,
        ToeRound = 0.35f,
        ShaftTop = 0.16f,
        ShaftRadius = 0.042f,
        Shaft = Stripe,
    };

    public static ModelData Build() =>
        new Settler("mahalle-serserisi-cino", Physique, Hands, Pointed, Face)
        {
            Torso = Body,
            Forearm = arm => Tailor.Forearm(arm, Hands, Suit, 1.82f, 0.046f, 620),
            Dress = (figure, biped, _) =>
            {
                figure.Add("Quiff", Quiff(biped.Head), Face.Hair(biped.Head, Hair, 1.76f, 1.78f));
                figure.Add("Cino.Bell_Charm", BellCharm(biped.Pelvis));
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        Clay clay = Build_.Sculpt(biped, Suit);
        Form bare = clay.Form;
        Tailor.Sleeves(clay, biped, Suit, 0.06f, 0.75f);
        Tailor.Trousers(clay, biped, Suit, 0.1f, 0.075f, 0.065f, 0.17f);
        // Side turns both the offset and the direction, so one expression serves both legs. What
        // lies more than 0.07 outward of the leg's point is painted, cut to a band 0.03 wide
        // between z 0.02 and 0.05. The trousers must already be on the clay to take the paint.
        foreach (Leg leg in biped.Legs)
            clay.Paint(
                Past(leg.At(0) + new Vector3(0.07f * leg.Side, 0, 0), Vector3.UnitX * leg.Side)
                    .Within(Below(0.86f))
                    .Within(Ahead(0.02f).Within(Behind(0.05f))),
                Stripe
            );
        clay.Paint(
            Stencil(new(-0.004f, 1.38f), new(0.004f, 1.38f), new(0.004f, 0.84f), new(-0.004f, 0.84f))
                .Within(Ahead(0.05f)),
            Chain
        );
        // The collar goes on after the line is painted, since that line reaches y 1.38 and the
        // collar spans 1.34 to 1.4. Its axis shifts 0.015 forward on the way up, following the
        // neck.
        clay.In(Stripe).Add(Drum(new(0, 1.34f, -0.02f), new(0, 1.4f, -0.005f), 0.09f, 0.015f), 0.01f);
        // Both with expressions make copies, so the shine is this suit's alone and Piece.Matte
        // keeps its own values.
        return clay.Fire(2000) with { Material = Piece.Matte with { Name = "Shell suit", Smoothness = 0.55f } };
    }

    static Piece Quiff(Joint head)
    {
        // The fourth number is the thickness: the wave thins from 0.07 at the root to 0.02 at the
        // tip, and the stretch makes it broader than it is high.
        Form wave = Strand(
                new(0, 1.78f, 0.02f, 0.07f),
                new(0, 1.86f, 0.09f, 0.07f),
                new(0, 1.87f, 0.17f, 0.05f),
                new(0, 1.82f, 0.22f, 0.02f)
            )
            .Stretched(x: 1.45f);
        // The egg given to Omit has the skull's centre and is 0.005 to 0.006 smaller than
        // SkullRadii, so the hair dropped there lies hidden inside the head and no gap opens at
        // the surface.
        return new Clay(0.004f, head, Hair)
            .Add(wave)
            .Add(Egg(new(0, 1.74f, -0.02f), new(0.132f, 0.09f, 0.15f)), 0.04f)
            .Tint(Above(1.84f), Color.Hex(0x6A6A80).WithAlpha(0.6f), 0.03f)
            .Paint(Stripes(new(1, 0, 0.2f), 0.02f, 0.005f).Within(Above(1.79f)), Hair.Shaded(2.2f))
            .Omit(Egg(new(0, 1.68f, 0.02f), new(0.12f, 0.144f, 0.14f)))
            .Fire(900)
            .Glossy();
    }

    static Piece BellCharm(Joint pelvis)
    {
        // The joint lies at the chain's first point, so chain and bell swing together from the
        // waist.
        Joint bell = pelvis.Add("BikeBell", new(0.16f, 0.82f, 0.1f));
        // The bell's egg spans y 0.61 to 0.67 and is cut flat at 0.62. The red ball, centred at
        // 0.675 with radius 0.01, sinks 0.005 into its top and so stays attached.
        return new Clay(0.004f, bell, Chain)
            .Add(
                Strand(
                    new(0.16f, 0.82f, 0.1f, 0.005f),
                    new(0.19f, 0.74f, 0.12f, 0.005f),
                    new(0.2f, 0.68f, 0.11f, 0.005f)
                )
            )
            .In(Palette.Steel)
            .Add(Egg(new(0.2f, 0.64f, 0.11f), new(0.04f, 0.03f, 0.04f)).Within(Above(0.62f)), 0.004f)
            .In(Palette.TeaRed)
            .Add(Ball(new(0.2f, 0.675f, 0.11f), 0.01f))
            .Fire(400)
            .Glossy();
    }
}
