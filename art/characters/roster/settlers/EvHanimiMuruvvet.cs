/*
 * Builds the model of the settler "ev-hanimi-muruvvet". Build gives a Settler the proportions,
 * hands, slippers and face held in the static fields, plus callbacks that receive the finished
 * biped and make the body, hair, skirt, basin and bag on its joints. Shapes are written in the
 * same space as Physique, not as offsets from a joint: the head joint is at y 1.32 and the hair is
 * centred at 1.55. Larger z is the front, so the basin on her back has negative z. Colour goes on
 * while a part is still Clay, because Fire turns it into a Piece.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The housewife: plump, in curlers and a flowered house dress, slippers, her basin on her back and a string bag.</summary>
static class EvHanimiMuruvvet
{
    /// <summary>
    /// Static field initialisers run from top to bottom, so the colours that Hands, Face and
    /// Slippers read have to be declared above them. Moved below, they would be read before they
    /// are set.
    /// </summary>
    static readonly Color Skin = Color.Hex(0xE8B08C);
    static readonly Color Hair = Color.Hex(0x7A3A22);
    static readonly Color Dress = Color.Hex(0x3E8A8A);
    static readonly Color Petal = Color.Hex(0xF4E4A0);
    static readonly Color Blossom = Color.Hex(0xE0607A);
    static readonly Color Slipper = Color.Hex(0xE87AA0);
    static readonly Color Basin = Color.Hex(0x3A8AD8);
    static readonly Color Net = Color.Hex(0xE8D040);

    static readonly Color[] Curlers = [Color.Hex(0xF08AB0), Color.Hex(0x80C0F0), Color.Hex(0xF0E070)];

    /// <summary>
    /// The single-sided points (shoulder, hip, knee, ankle, toe) are given at positive x, while the
    /// arms are given as lengths. Build_, Face and the piece methods repeat these heights as their
    /// own literals, so moving a joint here means moving those by hand too.
    /// </summary>
    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.76f, 0),
        Spine = new(0, 0.9f, 0),
        Chest = new(0, 1.05f, 0),
        Neck = new(0, 1.24f, 0.01f),
        Head = new(0, 1.32f, 0.02f),
        Shoulder = new(0.26f, 1.17f, 0.03f),
        UpperArm = 0.29f,
        Forearm = 0.28f,
        Hip = new(0.14f, 0.72f, 0),
        Knee = new(0.15f, 0.41f, 0.035f),
        Ankle = new(0.15f, 0.11f, 0),
        Toe = new(0.165f, 0.035f, 0.14f),
    };

    static readonly HandStyle Hands = new(Skin)
    {
        Size = 1.02f,
        FingerWidth = 1.05f,
        WristRadius = 0.043f,
        Triangles = 440,
    };

    /// <summary>
    /// The trailing underscore keeps the field apart from the Build method, since C# does not let a
    /// field and a method of one class share a name.
    /// </summary>
    static readonly Torso Build_ = new()
    {
        Hips = new(0.26f, 0.2f, 0.2f),
        HipsY = 0.72f,
        Belly = new(0.26f, 0.21f, 0.22f),
        BellyY = 0.88f,
        BellyZ = 0.03f,
        Chest = new(0.24f, 0.17f, 0.19f),
        ChestY = 1.07f,
        ChestZ = 0.02f,
        Shoulder = 0.085f,
        NeckRadius = 0.07f,
    };

    /// <summary>
    /// The features have to stay in step with the skull. At the eye's x of 0.055 the skull surface
    /// lies near z 0.158, and the eye reaches 0.145 + 0.028 = 0.173, so it stands out by about
    /// 0.015. A deeper skull would swallow it.
    /// </summary>
    static readonly Mug Face = new(Skin)
    {
        Skull = new(0, 1.52f, 0.02f),
        SkullRadii = new(0.14f, 0.155f, 0.15f),
        Cheeks = new(0, 1.4f, 0.05f),
        CheekRadii = new(0.155f, 0.12f, 0.135f),
        Chin = new(0, 1.31f, 0.12f),
        ChinRadii = new(0.07f, 0.05f, 0.05f),
        NeckRadius = 0.072f,
        NoseRoot = new(0, 1.52f, 0.155f),
        NoseTip = new(0, 1.46f, 0.19f),
        NoseRadii = new(0.025f, 0.022f, 0.025f),
        Nostrils = 0.013f,
        Ear = new(0.15f, 1.48f, 0.02f),
        EarRadii = new(0.03f, 0.045f, 0.016f),
        EyeCentre = new(0.055f, 1.525f, 0.145f),
        EyeRadii = new(0.036f, 0.04f, 0.028f),
        Iris = Color.Hex(0x5A8A4A),
        IrisDegrees = 30,
        UpperLid = new(24, Slant: -2),
        LowerLid = new(-40, Arch: 12),
        MouthCorner = new(0.05f, 1.385f, 0.16f),
        MouthMiddleZ = 0.178f,
        MouthSmile = -0.006f,
        Lips = Color.Hex(0xC8404A),
        Brow =
        [
            new(0.022f, 1.585f, 0.165f, 0.006f),
            new(0.06f, 1.6f, 0.158f, 0.007f),
            new(0.1f, 1.592f, 0.13f, 0.004f),
        ],
        BrowColor = Hair,
        Blush = 0.5f,
        Flush = Color.Hex(0xE86060),
    };

    static readonly Shoe Slippers = new(Slipper, Color.Hex(0xF4E8E0))
    {
        Length = 0.24f,
        Width = 0.085f,
        Height = 0.055f,
        ShaftTop = 0.16f,
        ShaftRadius = 0.05f,
        Open = true,
    };

    public static ModelData Build() =>
        new Settler("ev-hanimi-muruvvet", Physique, Hands, Slippers, Face)
        {
            Torso = Body,
            Forearm = arm => Tailor.Forearm(arm, Hands, null, 0, 0.052f),
            Dress = (figure, biped, _) =>
            {
                figure.Add("Hair", HairAndCurlers(biped.Head));
                // Inside this callback Dress is the colour field, not the Settler member being
                // assigned. Flowered runs before Fire because it paints Clay.
                figure.Add("Skirt", Flowered(Tailor.Skirt(biped, Dress, 0.86f, 0.42f, 0.27f, 0.33f, 11)).Fire(1050));
                // The joint is added once and handed to both pieces, so the basin and the string
                // bag move together.
                Joint basket = biped.Chest.Add("LaundryBasket", new(0, 1.2f, -0.2f));
                figure.Add("Muruvvet.Legen", BasinPiece(basket));
                figure.Add("Muruvvet.File", StringBag(basket));
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        // Sleeves, Trousers and Paint change this same clay, as their results are dropped here.
        // Their order is therefore the order in which the layers build up.
        Clay clay = Build_.Sculpt(biped, Dress);
        Form bare = clay.Form;
        Tailor.Sleeves(clay, biped, Dress, 0.072f, 0.45f);
        Tailor.Trousers(clay, biped, Skin, 0.12f, 0.085f, 0.058f, 0.15f);
        // The outline is given on the positive x side and ends on the centre line, making a V from
        // half-width 0.08 at y 1.32 down to a point at 1.12. Ahead keeps the skin colour off her
        // back.
        clay.Paint(EvenStencil(new(0.08f, 1.32f), new(0.04f, 1.15f), new(0, 1.12f)).Within(Ahead(0.04f)), Skin);
        clay.In(Color.Hex(0xF4F0E4))
            .Add(
                bare.Grown(0.008f)
                    .Within(
                        EvenStencil(new(0.1f, 1.3f), new(0.09f, 1.28f), new(0.02f, 1.12f), new(0.0f, 1.1f))
                            .Within(Ahead(0.05f))
                    ),
                0.004f
            );
        clay.Paint(Below(0.6f).Within(Above(0.1f)), Skin);
        return Flowered(clay).Fire(2500);
    }

    static Clay Flowered(Clay clay)
    {
        // Crossing two nearly perpendicular stripe families leaves only the spots where they meet.
        // Dots and middles share directions and the 0.075 step and differ only in 0.022 against
        // 0.008, so a middle lands at the heart of its flower. Change both lines together.
        Form dots = Stripes(new(1, 0.3f, 0.2f), 0.075f, 0.022f).Within(Stripes(new(-0.3f, 1, 0.4f), 0.075f, 0.022f));
        Form middles = Stripes(new(1, 0.3f, 0.2f), 0.075f, 0.008f).Within(Stripes(new(-0.3f, 1, 0.4f), 0.075f, 0.008f));
        return clay.Paint(dots.Within(Above(0.4f)).Within(Below(1.3f)), Petal)
            .Paint(middles.Within(Above(0.4f)).Within(Below(1.3f)), Blossom);
    }

    static Piece HairAndCurlers(Joint head)
    {
        // Hair covers the whole egg above 1.6, but lower down, to 1.42, only behind z 0.04, which
        // leaves the face free.
        var clay = new Clay(0.005f, head, Hair).Add(
            Egg(new(0, 1.55f, 0.0f), new(0.152f, 0.16f, 0.16f))
                .Within(Above(1.6f).With(Behind(0.04f).Within(Above(1.42f)), 0.04f), 0.01f)
        );
        int i = 0;
        foreach (Vector3 at in CurlerSpots())
        {
            Vector3 outward = (at - new Vector3(0, 1.52f, 0.02f)).Normalized;
            Vector3 across = Vector3.Cross(outward, Vector3.UnitY).Normalized;
            // Across is horizontal and at right angles to outward, so the curler lies along the
            // head. A spot straight above the centre gives a zero cross product; a unit vector has
            // squared length 1, so 0.5 separates the two cases.
            if (across.LengthSquared() < 0.5f)
                across = Vector3.UnitX;
            clay.In(Curlers[i++ % Curlers.Length])
                .Add(Drum(at - across * 0.035f, at + across * 0.035f, 0.022f, 0.006f));
        }
        // The omitted egg shares the skull's centre and is 0.01 smaller on each axis, so it stays
        // beneath the skin.
        return clay.Omit(Egg(new(0, 1.52f, 0.02f), new(0.13f, 0.145f, 0.14f))).Fire(800);
    }

    static IEnumerable<Vector3> CurlerSpots()
    {
        foreach (float pitch in (float[])[15, 45, 75])
        foreach (float yaw in (float[])[-120, -60, 0, 60, 120, 180])
        {
            // The lowest ring skips yaw -60, 0 and 60, which would hang over the face. That leaves
            // 3 + 6 + 6 = 15 spots, five for each of the three curler colours.
            if (pitch < 30 && MathF.Abs(yaw) < 70)
                continue;
            Vector3 direction = Rotation.Euler(-pitch, yaw, 0) * Vector3.UnitZ;
            yield return new Vector3(0, 1.53f, 0.0f) + direction * new Vector3(0.17f, 0.175f, 0.175f);
        }
    }

    static Piece BasinPiece(Joint basket)
    {
        // The egg is hollowed first and halved second. Halving first would give the shell a wall
        // across the opening.
        Form bowl = Egg(new(0, 1.05f, -0.27f), new(0.26f, 0.26f, 0.15f)).Shell(0.014f).Within(Behind(-0.27f));
        Form rim = Hoop(new(0, 1.05f, -0.28f), Vector3.UnitZ, 0.255f, 0.035f);
        return new Clay(0.007f, basket, Basin)
            .Add(bowl)
            .Add(rim, 0.01f)
            .In(Color.Hex(0xF4F0E4))
            .Add(Limb(new(0.18f, 1.28f, -0.1f), 0.012f, new(0.2f, 1.22f, -0.3f), 0.012f).Paired())
            .Fire(700)
            .Glossy();
    }

    static Piece StringBag(Joint basket)
    {
        Form bag = Egg(new(0.2f, 0.82f, -0.36f), new(0.09f, 0.12f, 0.08f));
        // With joins the two diagonal stripe families into crossing strings; Within would keep
        // only the knots where they cross.
        Form mesh = bag.Shell(0.008f)
            .Within(Stripes(new(1, 1, 0), 0.035f, 0.01f).With(Stripes(new(-1, 1, 0), 0.035f, 0.01f)));
        return new Clay(0.004f, basket, Net)
            .Add(mesh)
            .Add(Limb(new(0.2f, 0.94f, -0.36f), 0.006f, new(0.21f, 1.0f, -0.33f), 0.006f))
            .In(Palette.Pumpkin)
            .Add(Ball(new(0.19f, 0.8f, -0.36f), 0.05f).With(Ball(new(0.23f, 0.85f, -0.35f), 0.045f)))
            .Fire(500);
    }
}
