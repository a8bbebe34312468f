/*
 * Builds the model of the settler "kaportaci-neco". Build sets up a Settler from the static
 * proportions, hands, boots and face, and its callbacks sculpt the overalls in Body, then the cap
 * and hair on the head, and the rag and dent puller on joints added under the pelvis. His clothes
 * are mostly one clay: the shirt is only paint on the trunk, the bib a thin raised layer, and the
 * stains tints from the Smears table. Positions share the space of Physique, with the front at
 * larger z.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The panel beater: wiry, in smeared blue overalls, cap on backwards, a rag in his pocket and his dent puller.</summary>
static class KaportaciNeco
{
    static readonly Color Skin = Color.Hex(0xC68E66);
    static readonly Color Hair = Color.Hex(0x1E1816);
    static readonly Color Overalls = Color.Hex(0x2F5E9E);
    static readonly Color Tee = Color.Hex(0x8A8A84);
    static readonly Color Cap = Color.Hex(0xE8A526);
    static readonly Color Rag = Color.Hex(0xC84A30);
    static readonly Color Rubber = Color.Hex(0xE0402A);

    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.8f, 0),
        Spine = new(0, 0.95f, 0),
        Chest = new(0, 1.1f, 0),
        Neck = new(0, 1.3f, 0.02f),
        Head = new(0, 1.38f, 0.03f),
        Shoulder = new(0.24f, 1.23f, 0.02f),
        UpperArm = 0.31f,
        Forearm = 0.3f,
        Hip = new(0.12f, 0.76f, 0),
        Knee = new(0.13f, 0.43f, 0.04f),
        Ankle = new(0.135f, 0.11f, 0),
        Toe = new(0.15f, 0.035f, 0.15f),
    };

    /// <summary>
    /// The palms get a darker colour of their own, while the rest of the hand uses the skin colour
    /// passed to the constructor.
    /// </summary>
    static readonly HandStyle Hands = new(Skin)
    {
        Size = 1.12f,
        FingerLength = 1.05f,
        WristRadius = 0.04f,
        Palm = Color.Hex(0x5A5450),
        Triangles = 440,
    };

    static readonly Torso Build_ = new()
    {
        Hips = new(0.22f, 0.17f, 0.17f),
        HipsY = 0.76f,
        Belly = new(0.22f, 0.2f, 0.18f),
        BellyY = 0.93f,
        Chest = new(0.2f, 0.19f, 0.15f),
        ChestY = 1.15f,
        Shoulder = 0.075f,
        NeckRadius = 0.062f,
    };

    /// <summary>
    /// The nose tip lies 0.005 off the centre line while its root is at 0, which bends the nose
    /// slightly. The two smudges in Details are not Paired, so they differ from side to side, and
    /// their alpha below 1 lets the skin show through.
    /// </summary>
    static readonly Mug Face = new(Skin)
    {
        Skull = new(0, 1.6f, 0.02f),
        SkullRadii = new(0.135f, 0.158f, 0.15f),
        Cheeks = new(0, 1.47f, 0.05f),
        CheekRadii = new(0.12f, 0.12f, 0.12f),
        Chin = new(0, 1.37f, 0.12f),
        ChinRadii = new(0.06f, 0.052f, 0.05f),
        NeckRadius = 0.062f,
        NoseRoot = new(0, 1.6f, 0.155f),
        NoseTip = new(0.005f, 1.525f, 0.2f),
        NoseRadii = new(0.022f, 0.028f, 0.03f),
        Nostrils = 0.014f,
        Ear = new(0.138f, 1.56f, 0.02f),
        EarRadii = new(0.042f, 0.058f, 0.018f),
        EyeCentre = new(0.05f, 1.6f, 0.145f),
        EyeRadii = new(0.036f, 0.042f, 0.028f),
        Iris = Color.Hex(0x5A7A30),
        IrisDegrees = 28,
        UpperLid = new(34, Slant: -6),
        LowerLid = new(-42, Arch: 12),
        MouthCorner = new(0.052f, 1.44f, 0.155f),
        MouthMiddleZ = 0.172f,
        MouthSmile = -0.012f,
        MouthOpen = 0.01f,
        Brow =
        [
            new(0.022f, 1.645f, 0.158f, 0.009f),
            new(0.055f, 1.655f, 0.152f, 0.011f),
            new(0.095f, 1.66f, 0.128f, 0.005f),
        ],
        BrowColor = Hair,
        Blush = 0.2f,
        Details = clay =>
            clay.Tint(Ball(new(-0.09f, 1.48f, 0.13f), 0.018f), Color.Hex(0x2A2424).WithAlpha(0.45f), 0.012f)
                .Tint(Ball(new(0.07f, 1.62f, 0.14f), 0.014f), Color.Hex(0x2A2424).WithAlpha(0.35f), 0.01f),
    };

    static readonly Shoe Boots = new(Color.Hex(0x5A3A28), Color.Hex(0x2A1E18))
    {
        Length = 0.25f,
        Width = 0.1f,
        Height = 0.1f,
        ShaftTop = 0.2f,
        ShaftRadius = 0.07f,
        Shaft = Color.Hex(0x5A3A28),
    };

    public static ModelData Build() =>
        new Settler("kaportaci-neco", Physique, Hands, Boots, Face)
        {
            Torso = Body,
            Forearm = arm => Tailor.Forearm(arm, Hands, null, 0, 0.047f),
            Dress = (figure, biped, _) =>
            {
                // Cap and hair form one entry and are both made on the head joint. The hair comes
                // from the Face settings, so it is shaped from the same head as the face.
                figure.Add("Cap", CapPiece(biped.Head), Face.Hair(biped.Head, Hair, 1.7f, 1.7f));
                figure.Add("Neco.Shop_Rag", ShopRag(biped.Pelvis));
                figure.Add("Neco.Dent_Puller", DentPuller(biped.Pelvis));
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        Clay clay = Build_.Sculpt(biped, Overalls);
        Form bare = clay.Form;
        Tailor.Sleeves(clay, biped, Overalls, 0.075f, 0.75f);
        Tailor.Trousers(clay, biped, Overalls, 0.14f, 0.115f, 0.1f, 0.2f);
        // The trunk is sculpted in the overalls' colour and the shirt is painted in as a V, from
        // half-width 0.07 at y 1.34 down to a point at 1.12. Ahead limits it to the front.
        clay.Paint(EvenStencil(new(0.07f, 1.34f), new(0.055f, 1.22f), new(0, 1.12f)).Within(Ahead(0.02f)), Tee);
        // Two points with the same x of 0.1 make a rectangle, 0.2 wide and 0.12 high, raised 0.012
        // from the trunk. The steel buttons that follow sit in its upper corners, 0.01 in from the
        // sides and 0.02 below the top.
        clay.In(Overalls.Shaded(0.8f))
            .Add(
                bare.Grown(0.012f).Within(EvenStencil(new(0.1f, 1.1f), new(0.1f, 0.98f)).Within(Ahead(0.05f))),
                0.004f
            );
        clay.In(Palette.Steel).Add(Tailor.Button(bare, 0.09f, 1.08f, 0.012f).Paired(), 0.002f);
        // The stains come after sleeves, trousers and bib, because the table holds spots on those
        // parts too: the one at y 0.55 is on a leg. The belt is added later and so stays out of
        // this step.
        foreach (var (at, paint) in Smears)
            clay.Tint(Ball(at, 0.035f), paint, 0.02f);
        Tailor.Belt(clay, bare, 0.8f, 0.04f, Overalls.Shaded(0.6f), null);
        return clay.Fire(2000);
    }

    /// <summary>
    /// Body tints a ball of radius 0.035 around each position, so a centre has to lie close to the
    /// cloth to leave a mark; after a change to the trunk or legs, check these points. An alpha
    /// below 1 lets the blue show through. Standing below Body does no harm, as the static fields
    /// are set before Body can read them.
    /// </summary>
    static readonly (Vector3 At, Color Paint)[] Smears =
    [
        (new(0.1f, 0.95f, 0.15f), Color.Hex(0xD8342A).WithAlpha(0.7f)),
        (new(-0.12f, 0.55f, 0.1f), Color.Hex(0xF2D24A).WithAlpha(0.8f)),
        (new(-0.05f, 1.1f, 0.15f), Color.Hex(0xFFFFFF).WithAlpha(0.6f)),
        (new(0.16f, 0.35f, 0.06f), Color.Hex(0x3AA04A).WithAlpha(0.7f)),
        (new(-0.12f, 0.9f, -0.14f), Color.Hex(0xD8342A).WithAlpha(0.6f)),
        (new(0.2f, 1.1f, -0.05f), Color.Hex(0xF2D24A).WithAlpha(0.6f)),
    ];

    static Piece CapPiece(Joint head)
    {
        // The crown is cut at 1.655, just above the top of the eyes at 1.6 + 0.042 = 1.642. It
        // peaks at 1.625 + 0.165 = 1.79, the height of the little ball on top, so the ball has to
        // move with it.
        Form crown = Egg(new(0, 1.625f, 0.015f), new(0.15f, 0.165f, 0.162f)).Within(Above(1.655f), 0.01f);
        // The peak lies at negative z because the cap is worn backwards. It begins at z -0.1,
        // inside the crown, whose back at this height is near -0.14, so the two overlap and join.
        Form peak = Egg(new(0, 1.67f, -0.2f), new(0.1f, 0.014f, 0.1f)).Turned(pitch: 10).Within(Behind(-0.1f));
        // The painted patch is on the forehead side, opposite the peak. Its blue repeats the value
        // of Overalls as a literal, so recolouring the overalls does not change it.
        return new Clay(0.005f, head, Cap)
            .Add(crown)
            .Add(peak, 0.015f)
            .Add(Ball(new(0, 1.79f, 0.015f), 0.014f), 0.004f)
            .Paint(Ahead(0.05f).Within(Egg(new(0, 1.735f, 0.15f), new(0.035f, 0.025f, 0.05f))), Color.Hex(0x2F5E9E))
            .Omit(Egg(new(0, 1.6f, 0.02f), new(0.128f, 0.15f, 0.143f)))
            .Fire(700);
    }

    static Piece ShopRag(Joint pelvis)
    {
        Joint rag = pelvis.Add("ShopRag", new(0.1f, 0.74f, -0.16f));
        // Stretching x by 1.8 flattens the round strand into a strip of cloth. The ripple follows
        // y, so the folds run across it, about 0.079 apart (2π / 80), which gives nearly three
        // along its 0.22 length. The dirt tint covers only the hanging end below 0.62.
        Form cloth = Strand(
                new(0.1f, 0.76f, -0.16f, 0.03f),
                new(0.11f, 0.66f, -0.18f, 0.035f),
                new(0.12f, 0.54f, -0.17f, 0.028f)
            )
            .Stretched(x: 1.8f);
        return new Clay(0.005f, rag, Rag)
            .Add(cloth.Rippled(0.004f, point => MathF.Sin(point.Y * 80)))
            .Tint(Below(0.62f), Color.Hex(0x2A2424).WithAlpha(0.4f), 0.05f)
            .Fire(400);
    }

    static Piece DentPuller(Joint pelvis)
    {
        // The joint sits at the middle of the crossbar, which runs from z -0.04 to 0.12, so the
        // tool hangs from its handle. Negative x puts it on the other side from the rag.
        Joint puller = pelvis.Add("SuctionTool", new(-0.22f, 0.8f, 0.04f));
        // The rubber cup is an egg cut flat at 0.535. The shaft ends at 0.55 with a radius of
        // 0.016, so it only just reaches the cup; lowering the cut or shortening the shaft would
        // part them.
        return new Clay(0.005f, puller, Palette.Steel)
            .Add(Limb(new(-0.22f, 0.78f, 0.04f), 0.016f, new(-0.265f, 0.55f, 0.065f), 0.016f))
            .Add(Limb(new(-0.22f, 0.8f, -0.04f), 0.02f, new(-0.22f, 0.8f, 0.12f), 0.02f), 0.01f)
            .In(Rubber)
            .Add(Egg(new(-0.27f, 0.5f, 0.065f), new(0.13f, 0.07f, 0.13f)).Within(Below(0.535f)), 0.01f)
            .Fire(500)
            .Glossy();
    }
}
