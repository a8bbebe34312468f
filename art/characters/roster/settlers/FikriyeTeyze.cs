/*
 * Builds the model of the settler "fikriye-teyze". Build passes the static proportions and styles
 * to a Settler, whose callbacks come back to Body for the trunk, to Tailor for the forearms, and
 * to Headscarf and WateringCan for what she wears and carries. Those last two add a joint of their
 * own under the head or pelvis before sculpting, so the scarf's tail and the can are able to move
 * separately from the body. Coordinates share the space of Physique, with z growing towards the
 * front.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The auntie: round as a loaf, in a lace-edged headscarf with a tail, a knitted waistcoat and baggy trousers.</summary>
static class FikriyeTeyze
{
    static readonly Color Skin = Color.Hex(0xDDA07A);
    static readonly Color Scarf = Color.Hex(0x8A2F5A);
    static readonly Color ScarfDots = Color.Hex(0xF2C84A);
    static readonly Color Lace = Color.Hex(0xFBF6EA);
    static readonly Color Blouse = Color.Hex(0xE8D8B0);
    static readonly Color Knit = Color.Hex(0x4A7A3A);
    static readonly Color Salvar = Color.Hex(0x5A4A9A);
    static readonly Color SalvarFlower = Color.Hex(0xE8A040);
    static readonly Color Can = Color.Hex(0x6AA8C8);

    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.74f, 0),
        Spine = new(0, 0.88f, 0),
        Chest = new(0, 1.02f, 0),
        Neck = new(0, 1.21f, 0.02f),
        Head = new(0, 1.29f, 0.03f),
        Shoulder = new(0.28f, 1.14f, 0.03f),
        UpperArm = 0.28f,
        Forearm = 0.27f,
        Hip = new(0.15f, 0.7f, 0),
        Knee = new(0.16f, 0.4f, 0.035f),
        Ankle = new(0.16f, 0.11f, 0),
        Toe = new(0.175f, 0.035f, 0.14f),
    };

    static readonly HandStyle Hands = new(Skin)
    {
        Size = 1.08f,
        FingerWidth = 1.15f,
        FingerLength = 0.9f,
        WristRadius = 0.046f,
        Triangles = 440,
    };

    static readonly Torso Build_ = new()
    {
        Hips = new(0.29f, 0.2f, 0.23f),
        HipsY = 0.7f,
        Belly = new(0.31f, 0.25f, 0.27f),
        BellyY = 0.88f,
        BellyZ = 0.02f,
        Chest = new(0.26f, 0.17f, 0.21f),
        ChestY = 1.06f,
        ChestZ = 0.01f,
        Shoulder = 0.09f,
        NeckRadius = 0.07f,
    };

    /// <summary>
    /// The creases in Details start at x 0.09, the outer edge of the eye (0.058 + 0.032), and are
    /// Paired to mark both sides. The brown spot at x -0.07 is not Paired, so it stays on one
    /// cheek. Moving or resizing the eyes means moving the creases as well.
    /// </summary>
    static readonly Mug Face = new(Skin)
    {
        Skull = new(0, 1.49f, 0.03f),
        SkullRadii = new(0.15f, 0.15f, 0.15f),
        Cheeks = new(0, 1.37f, 0.06f),
        CheekRadii = new(0.17f, 0.125f, 0.14f),
        Chin = new(0, 1.28f, 0.13f),
        ChinRadii = new(0.075f, 0.055f, 0.055f),
        NeckRadius = 0.075f,
        NoseRoot = new(0, 1.49f, 0.17f),
        NoseTip = new(0, 1.425f, 0.21f),
        NoseRadii = new(0.032f, 0.03f, 0.032f),
        Nostrils = 0.017f,
        Ear = new(0.165f, 1.45f, 0.03f),
        EarRadii = new(0.03f, 0.045f, 0.016f),
        EyeCentre = new(0.058f, 1.495f, 0.16f),
        EyeRadii = new(0.032f, 0.034f, 0.025f),
        Iris = Color.Hex(0x4A3020),
        IrisDegrees = 32,
        UpperLid = new(14, Arch: 6),
        LowerLid = new(-20, Arch: 16),
        MouthCorner = new(0.06f, 1.355f, 0.175f),
        MouthMiddleZ = 0.195f,
        MouthSmile = 0.02f,
        MouthOpen = 0.012f,
        Lips = Color.Hex(0xC0605A),
        Brow =
        [
            new(0.025f, 1.55f, 0.185f, 0.007f),
            new(0.062f, 1.565f, 0.178f, 0.008f),
            new(0.105f, 1.555f, 0.15f, 0.005f),
        ],
        BrowColor = Color.Hex(0x6A5A50),
        Blush = 0.7f,
        Flush = Color.Hex(0xE8605A),
        Details = clay =>
            clay.Carve(Limb(new(0.09f, 1.47f, 0.17f), 0.003f, new(0.115f, 1.49f, 0.155f), 0.003f).Paired(), 0.002f)
                .Tint(Ball(new(-0.07f, 1.39f, 0.2f), 0.008f), Color.Hex(0x5A3020).WithAlpha(0.9f), 0.004f),
    };

    /// <summary>
    /// The shaft takes the trouser colour, so trouser leg and shoe read as one garment at the
    /// ankle. Salvar has to be declared above this field for that.
    /// </summary>
    static readonly Shoe Galoshes = new(Color.Hex(0x2A2A2E), Color.Hex(0x141416))
    {
        Length = 0.22f,
        Width = 0.085f,
        Height = 0.06f,
        ShaftTop = 0.15f,
        ShaftRadius = 0.055f,
        Shaft = Salvar,
    };

    public static ModelData Build() =>
        new Settler("fikriye-teyze", Physique, Hands, Galoshes, Face)
        {
            Torso = Body,
            Forearm = arm => Tailor.Forearm(arm, Hands, Blouse, 1.72f, 0.056f),
            Dress = (figure, biped, _) =>
            {
                figure.Add("Fikriye.Headscarf", Headscarf(biped.Head));
                figure.Add("WateringCan.Body", WateringCan(biped.Pelvis));
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        Clay clay = Build_.Sculpt(biped, Blouse);
        // Read before sleeves and trousers are added; the waistcoat and its hem are both grown
        // from this form.
        Form bare = clay.Form;
        Tailor.Sleeves(clay, biped, Blouse, 0.078f);
        Tailor.Trousers(clay, biped, Salvar, 0.19f, 0.16f, 0.07f, 0.16f);
        // The trunk was sculpted in the blouse colour, so its lower part is recoloured to match
        // the trousers. The flowers come next, as they are painted on top, and stop at 0.7, just
        // under this edge.
        clay.Paint(Below(0.72f), Salvar);
        Form flowers = Stripes(new(1, 0.4f, 0.3f), 0.1f, 0.025f).Within(Stripes(new(-0.4f, 1, 0.2f), 0.1f, 0.025f));
        clay.Paint(flowers.Within(Below(0.7f)).Within(Above(0.2f)), SalvarFlower);
        // The waistcoat's front opening is 0.09 to either side at y 1.24, 0.07 at 0.9, and closes
        // to a point at 0.82. The waistcoat reaches down to 0.74, so its lowest 0.08 stays joined
        // in front. Ahead keeps the cut from going through the back.
        Form open = EvenStencil(new(0.09f, 1.24f), new(0.07f, 0.9f), new(0.0f, 0.82f)).Within(Ahead(0.05f));
        // The ripple depends on x alone, so the ribs run vertically, one about every 0.039 (2π /
        // 160). A swing of 0.004 on a growth of 0.016 keeps the knit at least 0.012 clear of the
        // blouse. A swing near 0.016 would let the blouse show through.
        Form waistcoat = bare.Grown(0.016f)
            .Rippled(0.004f, point => MathF.Sin(point.X * 160))
            .Within(Between(0.74f, 1.25f).Without(open, 0.01f), 0.008f);
        clay.In(Knit).Add(waistcoat);
        // The hem is grown by 0.02, level with the tops of the ribs (0.016 + 0.004), and starts
        // 0.01 below the waistcoat's lower edge to cover it.
        clay.In(Knit.Shaded(0.7f)).Add(bare.Grown(0.02f).Within(Between(0.73f, 0.77f)).Without(open), 0.004f);
        return clay.Fire(2000);
    }

    /// <summary>The scarf's tail hangs from the back of the head on a joint of its own.</summary>
    static Piece Headscarf(Joint head)
    {
        Joint tail = head.Add("ScarfTail", new(0, 1.42f, -0.13f));
        // Below y 1.58 the hood is cut at z 0.13, leaving the face open. Above that it may run
        // forward to 0.2, past the egg's own front at 0.188, so it closes over the forehead.
        Form hood = Egg(new(0, 1.5f, 0.02f), new(0.168f, 0.168f, 0.168f))
            .Within(Behind(0.13f).With(Above(1.58f).Within(Behind(0.2f)), 0.04f))
            .Within(Above(1.32f).With(Behind(-0.02f), 0.03f));
        Form knot = Egg(new(0, 1.38f, -0.13f), new(0.06f, 0.045f, 0.04f));
        Form flap = Strand(new(0, 1.4f, -0.15f, 0.06f), new(0, 1.28f, -0.18f, 0.07f), new(0, 1.14f, -0.19f, 0.05f))
            .Stretched(z: 0.4f);
        // The lace is a band on an egg 0.008 larger than the hood, around the same centre. It
        // spans z 0.118 to 0.15 and so straddles the hood's cut edge at 0.13. Move one and the
        // other has to follow.
        Form edge = Egg(new(0, 1.5f, 0.02f), new(0.176f, 0.176f, 0.176f))
            .Shell(0.016f)
            .Within(Ahead(0.118f).Within(Behind(0.15f)))
            .Within(Below(1.6f).Within(Above(1.33f)));
        Form scallops = Stripes(Vector3.UnitY, 0.025f, 0.012f);
        // Hood and flap are one clay, so it is bound to both joints; bound to the head alone, the
        // flap would not follow the tail joint.
        var bind = new Chain((head, 0), (tail, 0.04f));
        // The scallops cut the lace only ahead of z 0.138. From 0.118 to 0.138 the band stays
        // whole, and the last 0.012 breaks into teeth. The spots are painted before the lace is
        // added, which keeps them a matter of the cloth.
        return new Clay(0.005f, bind, Scarf)
            .Add(hood.Shell(0.014f))
            .Add(knot, 0.01f)
            .Add(flap, 0.02f)
            .Paint(Stripes(new(1, 0.5f, 0), 0.05f, 0.012f).Within(Stripes(new(-0.5f, 1, 0), 0.05f, 0.012f)), ScarfDots)
            .In(Lace)
            .Add(edge.Without(scallops.Within(Ahead(0.138f))), 0.002f)
            .Omit(Egg(new(0, 1.49f, 0.03f), new(0.14f, 0.14f, 0.14f)))
            .Fire(1400);
    }

    static Piece WateringCan(Joint pelvis)
    {
        // The joint sits exactly where the iron hook begins, so the can swings from the point it
        // hangs by.
        Joint can = pelvis.Add("WateringCan", new(0.3f, 0.78f, -0.02f));
        Form tank = Drum(new(0.36f, 0.46f, -0.04f), new(0.36f, 0.66f, -0.04f), 0.1f, 0.02f);
        // The spout starts at z 0.05, just inside the tank wall at 0.06 (-0.04 + 0.1), so the two
        // join without a gap.
        Form spout = Limb(new(0.36f, 0.5f, 0.05f), 0.022f, new(0.38f, 0.66f, 0.22f), 0.014f);
        Form rose = Drum(new(0.38f, 0.65f, 0.21f), new(0.385f, 0.68f, 0.25f), 0.03f, 0.006f);
        // The hoop is cut at 0.66, the top of the tank, leaving only the arch above the lid. Its
        // top, near 0.77, meets the hook's lower end at 0.76.
        Form handle = Hoop(new(0.36f, 0.68f, -0.04f), Vector3.UnitX, 0.09f, 0.016f).Within(Above(0.66f));
        return new Clay(0.005f, can, Can)
            .Add(tank)
            .Add(spout, 0.015f)
            .Add(rose, 0.004f)
            .Add(handle, 0.008f)
            .In(Palette.Iron)
            .Add(Limb(new(0.3f, 0.78f, -0.02f), 0.006f, new(0.36f, 0.76f, -0.04f), 0.006f))
            .Fire(700)
            .Glossy();
    }
}
