/*
 * Models a cloaked, bearded shepherd from fixed measurements. Build hands them to a Settler
 * together with functions for the torso, forearms and dress, which Settler calls as it assembles
 * the figure: the body first, then the face, then beard, hair and cloak. The heights in Body,
 * BeardPiece, Hair and Cloak are absolute and match Physique and Face, so a change to either of
 * those has to be carried through them.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The shepherd: tall and bearded, in a stiff felt cloak with square shoulders, on long legs in boots.</summary>
static class CobanAhmet
{
    /// <summary>
    /// Static fields are set in the order they are written, and Hands, Face and Boots read these
    /// colours, so the colours have to stay above them.
    /// </summary>
    static readonly Color Skin = Color.Hex(0xC98A5E);
    static readonly Color Beard = Color.Hex(0x2E2420);
    static readonly Color Felt = Color.Hex(0xD9CDB0);
    static readonly Color FeltTrim = Color.Hex(0x7A4E2E);
    static readonly Color Waistcoat = Color.Hex(0x3F5A3A);
    static readonly Color Shirt = Color.Hex(0xE8E0CC);
    static readonly Color Trousers = Color.Hex(0x5A4636);
    static readonly Color Boot = Color.Hex(0x4A2E20);
    static readonly Color Sash = Color.Hex(0xA8322A);

    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.84f, 0),
        Spine = new(0, 0.99f, 0),
        Chest = new(0, 1.15f, 0),
        Neck = new(0, 1.35f, 0),
        Head = new(0, 1.43f, 0.01f),
        Shoulder = new(0.27f, 1.28f, 0.02f),
        UpperArm = 0.32f,
        Forearm = 0.31f,
        Hip = new(0.13f, 0.8f, 0),
        Knee = new(0.14f, 0.45f, 0.04f),
        Ankle = new(0.145f, 0.11f, 0),
        Toe = new(0.16f, 0.035f, 0.16f),
    };

    static readonly HandStyle Hands = new(Skin)
    {
        Size = 1.1f,
        FingerLength = 1.08f,
        WristRadius = 0.045f,
        Curl = 0.15f,
        Triangles = 440,
    };

    static readonly Torso Build_ = new()
    {
        Hips = new(0.2f, 0.17f, 0.16f),
        HipsY = 0.79f,
        Belly = new(0.2f, 0.2f, 0.17f),
        BellyY = 0.98f,
        Chest = new(0.22f, 0.2f, 0.16f),
        ChestY = 1.19f,
        Shoulder = 0.085f,
        NeckRadius = 0.075f,
    };

    static readonly Mug Face = new(Skin)
    {
        Skull = new(0, 1.64f, 0),
        SkullRadii = new(0.128f, 0.155f, 0.145f),
        Cheeks = new(0, 1.53f, 0.03f),
        CheekRadii = new(0.135f, 0.12f, 0.125f),
        Chin = new(0, 1.44f, 0.1f),
        ChinRadii = new(0.055f, 0.045f, 0.045f),
        NeckRadius = 0.075f,
        NoseRoot = new(0, 1.645f, 0.14f),
        NoseTip = new(0, 1.565f, 0.19f),
        NoseRadii = new(0.028f, 0.03f, 0.034f),
        Nostrils = 0.016f,
        Ear = new(0.138f, 1.6f, 0),
        EarRadii = new(0.03f, 0.048f, 0.016f),
        EyeCentre = new(0.05f, 1.64f, 0.128f),
        EyeRadii = new(0.032f, 0.034f, 0.025f),
        Iris = Color.Hex(0x4A3220),
        UpperLid = new(18, Slant: -4),
        LowerLid = new(-36, Arch: 10),
        MouthCorner = new(0.045f, 1.5f, 0.14f),
        MouthMiddleZ = 0.162f,
        Brow =
        [
            new(0.02f, 1.69f, 0.15f, 0.014f),
            new(0.055f, 1.7f, 0.145f, 0.017f),
            new(0.095f, 1.688f, 0.12f, 0.009f),
        ],
        BrowColor = Beard,
        Blush = 0.25f,
        Stubble = Beard.WithAlpha(0.5f),
    };

    /// <summary>
    /// Shaft is set, so the skin colour that Settler passes for a bare shin goes unused. The top at
    /// 0.36 reaches above the trouser hem at 0.34.
    /// </summary>
    static readonly Shoe Boots = new(Boot, Color.Hex(0x2A1C16))
    {
        Length = 0.25f,
        Width = 0.08f,
        ShaftTop = 0.36f,
        ShaftRadius = 0.062f,
        Shaft = Boot,
        Rim = Color.Hex(0x3A2418),
    };

    /// <summary>
    /// Body, cloak, beard, hair, two forearms and two boots ask for 2000 + 1200 + 900 + 560 + 1120
    /// + 760 = 6540 triangles, which leaves 2460 of the 9000 for hands and face.
    /// </summary>
    public static ModelData Build() =>
        new Settler("coban-ahmet", Physique, Hands, Boots, Face)
        {
            Torso = Body,
            Forearm = arm => Tailor.Forearm(arm, Hands, Shirt, 1.78f, 0.058f),
            Dress = (figure, biped, _) =>
            {
                figure.Add("Beard", BeardPiece(biped.Head), Hair(biped.Head));
                figure.Add("Keçe kepenek", Cloak(biped));
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        Clay clay = Build_.Sculpt(biped, Shirt);
        // Taken before the clothes go on: the waistcoat's paint, the sash and its loose end are
        // measured from the body, not from the cloth.
        Form bare = clay.Form;
        clay.Paint(bare.Grown(0.01f).Within(Above(0.9f)).Within(Ahead(-0.2f)), Waistcoat);
        clay.In(Waistcoat)
            .Layer(
                Between(0.88f, 1.32f).Without(EvenStencil(new(0.07f, 1.34f), new(0.03f, 1.1f)).Within(Ahead(0.05f))),
                0.01f
            );
        // Sleeves and Trousers bind the clay to the limbs and return it to the trunk, which the
        // sash needs, but they leave their own colour set.
        Tailor.Sleeves(clay, biped, Shirt, 0.068f);
        Tailor.Trousers(clay, biped, Trousers, 0.125f, 0.095f, 0.075f, 0.34f);
        // Recolours the seat, which was sculpted in the shirt's colour. It precedes the sash,
        // whose lower edge at 0.86 would otherwise be painted too.
        clay.Paint(Below(0.88f), Trousers);
        // Grown by 0.016 against the waistcoat's layer of 0.01, it lies outside and hides where
        // waistcoat and trousers meet.
        clay.In(Sash).Add(bare.Grown(0.016f).Within(Between(0.86f, 0.93f), 0.008f));
        clay.Add(Tufts.Lock(bare.Front(-0.1f, 0.88f, 0.01f), new(-0.02f, -0.16f, 0.02f), 0.022f), 0.004f);
        return clay.Fire(2000);
    }

    static Piece BeardPiece(Joint head)
    {
        Form beard = Egg(new(0, 1.49f, 0.06f), new(0.142f, 0.1f, 0.125f))
            .With(Egg(new(0, 1.41f, 0.105f), new(0.075f, 0.07f, 0.058f)), 0.04f)
            .Rippled(0.005f, point => MathF.Sin(point.X * 90 + point.Y * 30));
        Form moustache = Strand(
            new(0.005f, 1.522f, 0.178f, 0.014f),
            new(0.04f, 1.514f, 0.168f, 0.015f),
            new(0.07f, 1.49f, 0.145f, 0.011f)
        );
        // The egg alone would rise to 1.49 + 0.1 = 1.59, past the nose's tip at 1.565, so its
        // middle is held below 1.55. The mouth is carved after the moustache is on, to cut both
        // alike.
        return new Clay(0.0045f, head, Beard)
            .Add(beard.Within(Below(1.55f).With(Below(1.62f).Within(Past(new(0.12f, 0, 0), Vector3.Right).Paired()))))
            .Add(moustache.Paired(), 0.005f)
            .Carve(Egg(new(0, 1.496f, 0.17f), new(0.036f, 0.014f, 0.04f)), 0.004f)
            .Omit(Egg(new(0, 1.52f, 0.02f), new(0.13f, 0.13f, 0.135f)))
            .Fire(900);
    }

    static Piece Hair(Joint head)
    {
        Form cap = Egg(new(0, 1.655f, -0.01f), new(0.138f, 0.158f, 0.152f))
            .Rippled(0.006f, point => MathF.Sin(point.X * 70 + point.Z * 40) * MathF.Sin(point.Y * 60));
        // In front the hair starts at 1.7, clear of the face; behind z 0.02 it comes down to 1.56.
        Form hairline = Above(1.7f).With(Behind(0.02f).Within(Above(1.56f)), 0.03f);
        return new Clay(0.005f, head, Beard)
            .Add(cap.Within(hairline, 0.01f))
            .Tint(Above(1.76f), Color.Hex(0x5A4A44).WithAlpha(0.5f), 0.04f)
            .Fire(560);
    }

    /// <summary>Each half hangs from its shoulder, so that it swings apart from the other as he runs.</summary>
    static Piece Cloak(Biped biped)
    {
        Joint left = biped.Chest.Add("Kepenek.L", new(-0.2f, 1.33f, -0.04f));
        Joint right = biped.Chest.Add("Kepenek.R", new(0.2f, 1.33f, -0.04f));
        Form body = Block(new(0, 0.95f, -0.06f), new(0.86f, 0.84f, 0.46f), 0.09f)
            .With(Egg(new(0, 0.62f, -0.12f), new(0.34f, 0.1f, 0.3f)), 0.2f);
        // Below 1.16 only what lies behind z 0.04 is kept, which leaves the front open. Higher up
        // the limit of 0.2 is beyond the block's front at 0.17, so the shoulders are covered all
        // round. The cut at 0.56, over the block's bottom at 0.53, opens the hem.
        Form shell = body.Shell(0.022f)
            .Within(Behind(0.04f).With(Behind(0.2f).Within(Above(1.16f)), 0.04f))
            .Within(Above(0.56f));
        Form collar = Drum(new(0, 1.32f, -0.04f), new(0, 1.4f, -0.05f), 0.13f, 0.02f)
            .Shell(0.02f)
            .Within(Behind(0.02f));
        // At x 0, y 1.2 a point follows the chest by half and each side's joint by a quarter; the
        // collar, above 1.3, moves with the chest alone.
        var bind = new CloakHalves(biped.Chest, left, right);
        // The material is swapped on the fired piece, which otherwise stays as it is.
        return new Clay(0.008f, bind, Felt)
            .Add(shell)
            .Add(collar, 0.01f)
            .Paint(Below(0.62f).With(Stripes(Vector3.UnitY, 0.5f, 0.03f).Within(Between(0.96f, 1.0f))), FeltTrim)
            .Tint(Below(0.75f), Color.Hex(0x8C7A5A).WithAlpha(0.5f), 0.15f)
            .Fire(1200) with
        {
            Material = Piece.Matte with { Name = "Felt", TwoSided = true },
        };
    }
}
