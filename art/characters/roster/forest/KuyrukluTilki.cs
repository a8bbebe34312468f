/*
 * Builds the fox model through Beast, which calls Body, the forearm and foot delegates and Brush,
 * adds the head and then hangs the mirror on the chest in Dress. Body and the head share a
 * pattern: shapes first, then white paint, then white tufts rooted at the edge of the painted
 * areas. Dark socks are made in three places, on the forearm, the shin and the paws, and match
 * because they read the same Sock colour.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The fox: slim, sly-lidded, with a great white-tipped brush and a bicycle mirror clamped to his shoulder.</summary>
static class KuyrukluTilki
{
    static readonly Color Fur = Color.Hex(0xD8702A);
    static readonly Color White = Color.Hex(0xF6EEDE);
    static readonly Color Sock = Color.Hex(0x2E2220);

    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.62f, 0),
        Spine = new(0, 0.78f, 0),
        Chest = new(0, 0.93f, 0),
        Neck = new(0, 1.1f, 0.02f),
        Head = new(0, 1.18f, 0.04f),
        Shoulder = new(0.2f, 1.045f, 0.03f),
        UpperArm = 0.27f,
        Forearm = 0.26f,
        Hip = new(0.14f, 0.58f, -0.04f),
        Knee = new(0.18f, 0.42f, 0.19f),
        Ankle = new(0.17f, 0.15f, 0),
        Toe = new(0.19f, 0.04f, 0.16f),
    };

    /// <summary>
    /// Claws repeats the colour literal given to Beast.Paw in Build, so hands and feet have to be
    /// changed together.
    /// </summary>
    static readonly HandStyle Paws = new(Sock)
    {
        Size = 1.0f,
        FingerLength = 0.9f,
        WristRadius = 0.04f,
        Curl = 0.3f,
        Claws = Color.Hex(0xE8E0D0),
        Triangles = 480,
    };

    /// <summary>
    /// The lids are set 22 apart (-2 and -24), against 56 for the bear (20 and -36), which narrows
    /// the eyes to a sly look. In Details the dark tint comes last, so it lies over the white on
    /// the muzzle ahead of z 0.33, close to the tip at 0.37.
    /// </summary>
    static readonly Snout Head = new(Fur)
    {
        Skull = new(0, 1.36f, 0.03f),
        SkullRadii = new(0.14f, 0.13f, 0.14f),
        Cheeks = new(0, 1.28f, 0.08f),
        CheekRadii = new(0.165f, 0.095f, 0.12f),
        MuzzleRoot = new(0, 1.31f, 0.14f),
        MuzzleTip = new(0, 1.265f, 0.37f),
        MuzzleRootRadius = 0.075f,
        MuzzleTipRadius = 0.026f,
        NoseRadii = new(0.024f, 0.018f, 0.018f),
        Ear = new(0.085f, 1.44f, 0.01f),
        EarTip = new(0.175f, 1.72f, -0.02f),
        EarWidth = 0.065f,
        InnerEar = White,
        EyeCentre = new(0.068f, 1.37f, 0.145f),
        EyeRadii = new(0.036f, 0.03f, 0.026f),
        EyeYaw = 20,
        Iris = Color.Hex(0xD8A020),
        IrisDegrees = 30,
        UpperLid = new(-2, Slant: -10),
        LowerLid = new(-24, Arch: 6),
        Brow =
        [
            new(0.03f, 1.42f, 0.17f, 0.01f),
            new(0.065f, 1.418f, 0.165f, 0.012f),
            new(0.105f, 1.43f, 0.13f, 0.006f),
        ],
        BrowColor = Color.Hex(0x8A3A14),
        Details = clay =>
            clay.Paint(Below(1.285f).Within(Ahead(0.1f)), White)
                .Paint(Egg(new(0.12f, 1.26f, 0.08f), new(0.08f, 0.06f, 0.08f)).Paired(), White)
                .In(White)
                .Add(
                    Tufts
                        .Row(
                            3,
                            (new(0.15f, 1.27f, 0.05f), new(0.07f, -0.04f, -0.02f)),
                            (new(0.13f, 1.23f, 0.1f), new(0.06f, -0.06f, 0)),
                            0.03f
                        )
                        .Paired(),
                    0.01f
                )
                .Tint(Ahead(0.33f), Color.Hex(0x2A1E1C).WithAlpha(0.5f), 0.03f),
    };

    /// <summary>
    /// The sock on the forearm starts at 1.45, just short of halfway from elbow 1 to wrist 2, and
    /// is cut square to the arm's direction. Foot leaves out the triangle count, so Beast.Paw uses
    /// its default of 420.
    /// </summary>
    public static ModelData Build() =>
        new Beast("kuyruklu-tilki", Physique, Paws, Head)
        {
            Torso = Body,
            Forearm = arm =>
                new Clay(0.006f, arm.Skin, Fur)
                    .Add(Strand(new(arm.At(0.9f), 0.052f), new(arm.At(1.4f), 0.05f), new(arm.At(2), Paws.WristRadius)))
                    .Paint(Past(arm.At(1.45f), arm.Along(1)), Sock)
                    .Fire(500),
            Foot = leg => Beast.Paw(leg, Sock, Color.Hex(0xE8E0D0), 0.19f, 0.062f, 4),
            Tail = Brush,
            TailBase = new(0, 0.5f, -0.16f),
            TailTip = new(0, 0.78f, -0.55f),
            Dress = (figure, biped) => figure.Add("Fox.BicycleMirror", Mirror(biped.Chest)),
        }.Build();

    static Piece Body(Biped biped)
    {
        var clay = new Clay(0.008f, biped.Trunk, Fur)
            .Add(Egg(new(0, 0.74f, 0.0f), new(0.17f, 0.22f, 0.15f)))
            .Add(Egg(new(0, 0.94f, 0.0f), new(0.18f, 0.16f, 0.14f)), 0.06f)
            .Add(Egg(new(0, 0.6f, -0.02f), new(0.18f, 0.14f, 0.15f)), 0.04f);
        // Taken before tufts and limbs are added, so the lookups below find the bare chest and not
        // something lying on it.
        Form bare = clay.Form;
        clay.Paint(Egg(new(0, 0.86f, 0.12f), new(0.11f, 0.2f, 0.1f)), White);
        // Front gives the point on the trunk's front surface at an x and y, so the tufts stay
        // rooted in the fur if the eggs change size. The height 1.02 must stay below the chest
        // egg's top at 1.10 for there to be a surface to find.
        clay.In(White)
            .Add(
                Tufts.Row(
                    3,
                    (bare.Front(-0.06f, 1.02f), new(-0.01f, -0.08f, 0.03f)),
                    (bare.Front(0.06f, 1.02f), new(0.01f, -0.08f, 0.03f)),
                    0.03f
                ),
                0.01f
            );
        // Painting below y 0.25 colours the shins alone, since the lowest trunk egg ends at 0.46
        // (0.6 - 0.14).
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin).In(Fur).Add(Beast.Hindleg(leg, 0.1f, 0.05f), 0.03f).Paint(Below(0.25f), Sock);
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin)
                .In(Fur)
                .Add(Limb(arm.At(0) + new Vector3(-0.04f * arm.Side, 0.01f, 0), 0.07f, arm.At(1), 0.055f), 0.03f);
        return clay.Fire(2000);
    }

    /// <summary>
    /// The second joint, at y 0.78, lies partway along the brush and not at its end, so the white
    /// tip swings with it. Root and tip are made by Beast from TailBase and TailTip, which must be
    /// kept near the strand's path by hand.
    /// </summary>
    static Piece Brush(Joint root, Joint tip)
    {
        Form tail = Strand(
            new(0, 0.5f, -0.14f, 0.05f),
            new(0, 0.5f, -0.3f, 0.13f),
            new(0, 0.62f, -0.5f, 0.17f),
            new(0, 0.84f, -0.62f, 0.14f),
            new(0, 1.02f, -0.6f, 0.05f)
        );
        // White starts at y 0.88, where the strand is already tapering from 0.14 to 0.05. The
        // rusty tint is applied after it and runs up to 0.9 on the rear side, so it slightly
        // overlaps the white and breaks the hard edge.
        return new Clay(0.008f, new Chain((root, 0.05f), (tip, 0.15f)), Fur)
            .Add(tail.Rippled(0.006f, point => MathF.Sin(point.Y * 90 + point.X * 70)))
            .Paint(Above(0.88f), White)
            .Tint(Between(0.6f, 0.9f).Within(Behind(-0.6f)), Color.Hex(0x8A3A14).WithAlpha(0.5f), 0.08f)
            .Fire(1300);
    }

    /// <summary>
    /// The joint, the foot of the stalk and the clamp share the point (-0.19, 1.08, -0.02), with
    /// the clamp reaching 0.02 above and below it. Move the three together, or the mirror will turn
    /// about a point away from its mount.
    /// </summary>
    static Piece Mirror(Joint chest)
    {
        Joint mirror = chest.Add("Mirror", new(-0.19f, 1.08f, -0.02f));
        // The glass is a flatter egg set into the red housing. Its front lies at z 0.022 (0.014 +
        // 0.008) against the housing's 0.018, so it shows by 0.004, and its smaller width, 0.056
        // against 0.065, leaves a red rim.
        return new Clay(0.004f, mirror, Palette.Iron)
            .Add(Limb(new(-0.19f, 1.08f, -0.02f), 0.008f, new(-0.24f, 1.32f, 0.0f), 0.008f))
            .Add(Drum(new(-0.19f, 1.06f, -0.02f), new(-0.19f, 1.1f, -0.02f), 0.03f, 0.006f))
            .In(Palette.TeaRed)
            .Add(Egg(new(-0.25f, 1.39f, 0.0f), new(0.065f, 0.05f, 0.018f)))
            .In(Palette.Steel)
            .Add(Egg(new(-0.25f, 1.39f, 0.014f), new(0.056f, 0.042f, 0.008f)))
            .Fire(500)
            .Glossy();
    }
}
