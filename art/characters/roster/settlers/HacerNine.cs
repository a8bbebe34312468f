/*
 * Builds the model of the settler "hacer-nine", whose stoop is written into the numbers. The
 * spine, chest, neck and head of Physique step forward in z, and Build_, Face and the worn pieces
 * carry matching offsets. Build hands these to a Settler, whose callbacks sculpt the body and then
 * hang scarf and glasses on the head, and beads and stool on the chest. The lenses are a piece
 * apart from the frame because they need a transparent material.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The grandmother: small and stooped, thick glasses, a white scarf, blue beads and a stool tied on her back.</summary>
static class HacerNine
{
    static readonly Color Skin = Color.Hex(0xD8A888);
    static readonly Color Scarf = Color.Hex(0xF6F2E8);
    static readonly Color Cardigan = Color.Hex(0x7A6A5A);
    static readonly Color Skirt = Color.Hex(0x3A3450);
    static readonly Color SkirtPattern = Color.Hex(0x8A5A7A);
    static readonly Color Bead = Palette.EvilEyeBlue;
    static readonly Color Frame = Color.Hex(0x2A1E1A);

    static readonly MaterialData Lens = new("Gözlük camı")
    {
        Color = new(0.85f, 0.92f, 1, 0.22f),
        Transparent = true,
        Smoothness = 0.9f,
    };

    /// <summary>
    /// The stoop is the rise in z from pelvis to head: 0, 0.03, 0.1, 0.174, 0.19. Straightening her
    /// here alone would leave the face, scarf, glasses and beads floating in front, since they
    /// carry their own z values.
    /// </summary>
    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.72f, 0),
        Spine = new(0, 0.85f, 0.03f),
        Chest = new(0, 0.97f, 0.1f),
        Neck = new(0, 1.1f, 0.174f),
        Head = new(0, 1.18f, 0.19f),
        Shoulder = new(0.23f, 1.06f, 0.13f),
        UpperArm = 0.28f,
        Forearm = 0.27f,
        Hip = new(0.13f, 0.68f, 0),
        Knee = new(0.14f, 0.39f, 0.04f),
        Ankle = new(0.14f, 0.105f, 0),
        Toe = new(0.155f, 0.035f, 0.14f),
    };

    static readonly HandStyle Hands = new(Skin)
    {
        Size = 1.02f,
        FingerLength = 1.1f,
        FingerWidth = 0.85f,
        WristRadius = 0.038f,
        Triangles = 440,
    };

    static readonly Torso Build_ = new()
    {
        Hips = new(0.22f, 0.18f, 0.19f),
        HipsY = 0.68f,
        Belly = new(0.21f, 0.2f, 0.19f),
        BellyY = 0.84f,
        BellyZ = 0.03f,
        Chest = new(0.2f, 0.17f, 0.17f),
        ChestY = 1.0f,
        ChestZ = 0.08f,
        Shoulder = 0.075f,
        NeckRadius = 0.06f,
    };

    /// <summary>
    /// In Details the mouth creases are drawn on one side and Paired. The forehead line already
    /// runs from x -0.04 to 0.04 and needs no mirror.
    /// </summary>
    static readonly Mug Face = new(Skin)
    {
        Skull = new(0, 1.38f, 0.18f),
        SkullRadii = new(0.135f, 0.145f, 0.14f),
        Cheeks = new(0, 1.27f, 0.21f),
        CheekRadii = new(0.13f, 0.11f, 0.12f),
        Chin = new(0, 1.18f, 0.28f),
        ChinRadii = new(0.05f, 0.045f, 0.045f),
        NeckRadius = 0.06f,
        NoseRoot = new(0, 1.38f, 0.315f),
        NoseTip = new(0, 1.305f, 0.36f),
        NoseRadii = new(0.026f, 0.034f, 0.03f),
        Nostrils = 0.014f,
        Ear = new(0.14f, 1.34f, 0.18f),
        EarRadii = new(0.03f, 0.05f, 0.016f),
        EyeCentre = new(0.05f, 1.385f, 0.305f),
        EyeRadii = new(0.028f, 0.03f, 0.022f),
        Iris = Color.Hex(0x6A7A8A),
        IrisDegrees = 34,
        UpperLid = new(10, Slant: -8),
        LowerLid = new(-26, Arch: 8),
        MouthCorner = new(0.045f, 1.245f, 0.31f),
        MouthMiddleZ = 0.328f,
        MouthSmile = 0.008f,
        Brow =
        [
            new(0.02f, 1.43f, 0.32f, 0.006f),
            new(0.05f, 1.442f, 0.315f, 0.007f),
            new(0.085f, 1.432f, 0.29f, 0.004f),
        ],
        BrowColor = Color.Hex(0xC8C0B8),
        Blush = 0.4f,
        Details = clay =>
            clay.Carve(Limb(new(0.03f, 1.27f, 0.32f), 0.0025f, new(0.06f, 1.22f, 0.3f), 0.0025f).Paired(), 0.002f)
                .Carve(Limb(new(-0.04f, 1.46f, 0.29f), 0.002f, new(0.04f, 1.46f, 0.29f), 0.002f), 0.002f),
    };

    static readonly Shoe Shoes = new(Color.Hex(0x1E1A1A), Color.Hex(0x101010))
    {
        Length = 0.2f,
        Width = 0.07f,
        Height = 0.07f,
        ShaftTop = 0.2f,
        ShaftRadius = 0.045f,
        Shaft = Color.Hex(0x6A5A50),
    };

    public static ModelData Build() =>
        new Settler("hacer-nine", Physique, Hands, Shoes, Face)
        {
            Torso = Body,
            Forearm = arm => Tailor.Forearm(arm, Hands, Cardigan, 1.78f, 0.044f),
            Dress = (figure, biped, _) =>
            {
                // One entry holds two pieces on different joints: the scarf turns with the head
                // while the beads stay on the chest.
                figure.Add("Scarf", ScarfPiece(biped.Head), Beads(biped.Chest));
                figure.Add("Glasses", Glasses(biped.Head), Lenses(biped.Head));
                // The horizontal bands are kept below 0.34, so only the bottom of the skirt is
                // patterned. They are painted before Fire, while the skirt is still Clay.
                Form hem = Stripes(Vector3.UnitY, 0.06f, 0.015f).Within(Below(0.34f));
                figure.Add(
                    "Skirt",
                    Tailor.Skirt(biped, Skirt, 0.8f, 0.24f, 0.23f, 0.3f, 13).Paint(hem, SkirtPattern).Fire(1050)
                );
                figure.Add("Stool.Seat", Stool(biped.Chest));
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        // The extra egg is the hump. It reaches back to z -0.18, where the chest alone ends at
        // 0.08 - 0.17 = -0.09. It has to be added before bare is read, or the cardigan grown from
        // bare would not go over it.
        Clay clay = Build_.Sculpt(biped, Cardigan).Add(Egg(new(0, 1.06f, -0.06f), new(0.17f, 0.13f, 0.12f)), 0.06f);
        Form bare = clay.Form;
        Tailor.Sleeves(clay, biped, Cardigan, 0.066f, 0.75f);
        Tailor.Trousers(clay, biped, Color.Hex(0x6A5A50), 0.1f, 0.075f, 0.05f, 0.2f);
        // The skirt colour goes up to 0.78 and the cardigan layer comes down to 0.74, so the knit
        // overlaps the skirt by 0.04 and no bare seam shows.
        clay.Paint(Below(0.78f), Skirt);
        clay.In(Cardigan)
            .Add(
                bare.Grown(0.01f).Rippled(0.003f, point => MathF.Sin(point.X * 180)).Within(Between(0.74f, 1.1f)),
                0.005f
            );
        // The buttons sit slightly off centre at x 0.015 and are not Paired, giving a single row.
        // The three heights lie inside the cardigan's band of 0.74 to 1.1.
        foreach (float y in (float[])[1.02f, 0.92f, 0.82f])
            clay.In(Palette.Cream).Add(Tailor.Button(bare, 0.015f, y, 0.01f), 0.002f);
        return clay.Fire(2300);
    }

    static Piece ScarfPiece(Joint head)
    {
        Form hood = Egg(new(0, 1.39f, 0.17f), new(0.155f, 0.16f, 0.16f))
            .Within(Behind(0.28f).With(Above(1.47f).Within(Behind(0.32f)), 0.03f));
        // The drape widens from 0.16 at the neck to 0.22 at the shoulders and is cut at z 0.19,
        // which leaves the chest open for the beads at z 0.25 and beyond. It belongs to the head's
        // clay, so it turns with the head.
        Form drape = Limb(new(0, 1.27f, 0.11f), 0.16f, new(0, 1.04f, 0.08f), 0.22f)
            .Stretched(z: 0.85f)
            .Within(Behind(0.19f));
        return new Clay(0.006f, head, Scarf)
            .Add(hood.Shell(0.014f))
            .Add(drape.Rippled(0.006f, point => MathF.Sin(point.X * 60)).Within(Below(1.33f)), 0.03f)
            .Paint(Stripes(Vector3.UnitY, 0.5f, 0.012f).Within(Between(1.0f, 1.2f)), Color.Hex(0xE0D8C8))
            .Omit(Egg(new(0, 1.38f, 0.18f), new(0.128f, 0.138f, 0.133f)))
            .Fire(900);
    }

    static Piece Beads(Joint chest)
    {
        var clay = new Clay(0.004f, chest, Bead);
        for (int i = 0; i < 15; i++)
        {
            // Dividing by 7f keeps the fraction, so t runs from -1 to 1 over the 15 beads. The
            // term 1 - t * t is 0 at the ends and 1 in the middle: bead 0 sits at (-0.13, 1.09,
            // 0.25), and bead 7 hangs lowest and furthest forward at (0, 1.0, 0.31). An odd count
            // is what gives the large white bead a place at the centre.
            float t = (i - 7) / 7f;
            var at = new Vector3(0.13f * t, 1.09f - 0.09f * (1 - t * t), 0.25f + 0.06f * (1 - t * t));
            clay.In(i == 7 ? Palette.Whitewash : Bead).Add(Ball(at, i == 7 ? 0.02f : 0.012f));
        }
        return clay.Fire(360).Glossy();
    }

    static Piece Glasses(Joint head)
    {
        var clay = new Clay(0.0025f, head, Frame);
        // The parts meet by arithmetic. A rim centred at 0.052 with radius 0.036 ends at 0.016,
        // where the bridge starts, and at 0.088, where the arm starts on its way back to the ear.
        // A new rim size changes those numbers too.
        foreach (int side in Sides.Both)
            clay.Add(Hoop(new(0.052f * side, 1.385f, 0.345f), Vector3.UnitZ, 0.036f, 0.009f))
                .Add(Limb(new(0.088f * side, 1.39f, 0.34f), 0.004f, new(0.135f * side, 1.39f, 0.21f), 0.004f));
        clay.Add(Limb(new(-0.016f, 1.39f, 0.35f), 0.005f, new(0.016f, 1.39f, 0.35f), 0.005f));
        return clay.Fire(380).Glossy();
    }

    static Piece Lenses(Joint head)
    {
        // The discs are 0.006 thick around the rims' z of 0.345, with radius 0.033 against the
        // rims' 0.036, so their edges are hidden in the frame. Their back at 0.342 clears the
        // eyes, which reach 0.327.
        var clay = new Clay(0.003f, head, Color.White);
        foreach (int side in Sides.Both)
            clay.Add(Drum(new(0.052f * side, 1.385f, 0.342f), new(0.052f * side, 1.385f, 0.348f), 0.033f, 0.002f));
        // The with expression applies to the result of the whole call chain and returns a copy
        // that carries the Lens material.
        return clay.Fire(160).Unshaded() with { Material = Lens };
    }

    static Piece Stool(Joint chest)
    {
        Joint stool = chest.Add("Stool", new(0, 1.1f, -0.12f));
        // The seat is thin along z, so it lies flat against her back instead of level. Its legs
        // therefore run backwards and down.
        Form seat = Block(new(0, 1.0f, -0.26f), new(0.3f, 0.3f, 0.035f), 0.01f).Turned(pitch: -12);
        var clay = new Clay(0.006f, stool, Palette.Oak).Add(seat);
        foreach (int side in Sides.Both)
        foreach (float y in (float[])[0.9f, 1.1f])
            clay.Add(Limb(new(0.12f * side, y, -0.27f), 0.016f, new(0.13f * side, y - 0.2f, -0.42f), 0.014f), 0.004f);
        // The straw stripes come after the legs are added, so they are limited to the seat's own
        // form; without that limit they would mark the legs too. Growing it by 0.003 makes sure
        // the seat's surface falls inside the limit.
        clay.Paint(Stripes(Vector3.UnitX, 0.06f, 0.03f).Within(seat.Grown(0.003f)), Palette.Straw)
            .In(Palette.Walnut)
            .Add(Limb(new(0.16f, 1.14f, -0.1f), 0.01f, new(0.15f, 0.95f, -0.26f), 0.01f).Paired());
        return clay.Fire(600);
    }
}
