/*
 * Models the boar through a Beast that is given joint positions, trotters, a head and callbacks
 * for the parts. Body builds the trunk and upper limbs and muddies them, while Build supplies the
 * forearms, feet and tail inline. Tusks and Crest go together under one mesh name, though the
 * tusks follow the head and the crest spans chest and head. Coordinates are absolute, so forms and
 * joints have to be moved together.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The boar: a wedge of a body behind a flat snout, curved tusks, a bristling crest and mud up to the knees.</summary>
static class CamurDomuz
{
    static readonly Color Hide = Color.Hex(0x6A5648);
    static readonly Color Bristle = Color.Hex(0x2E2420);
    static readonly Color Snout = Color.Hex(0xC88A80);
    static readonly Color Mud = Color.Hex(0x4A3018);
    static readonly Color Tusk = Color.Hex(0xF4ECD8);
    static readonly Color Hoof = Color.Hex(0x2A2220);

    /// <summary>
    /// The shoulder, hip and leg points describe the +X side. The knee is set at z 0.17, well ahead
    /// of both hip and ankle, which gives the bent hind leg that Body covers.
    /// </summary>
    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.58f, 0),
        Spine = new(0, 0.72f, 0),
        Chest = new(0, 0.85f, 0.03f),
        Neck = new(0, 0.98f, 0.08f),
        Head = new(0, 1.04f, 0.12f),
        Shoulder = new(0.28f, 0.905f, 0.06f),
        UpperArm = 0.26f,
        Forearm = 0.25f,
        Hip = new(0.18f, 0.54f, -0.04f),
        Knee = new(0.22f, 0.39f, 0.17f),
        Ankle = new(0.21f, 0.14f, 0),
        Toe = new(0.23f, 0.04f, 0.15f),
    };

    /// <summary>
    /// The forearm in Build ends at this WristRadius, so a change here keeps arm and hand matched.
    /// </summary>
    static readonly HandStyle Trotters = new(Hoof)
    {
        Size = 1.15f,
        FingerLength = 0.75f,
        FingerWidth = 1.2f,
        WristRadius = 0.058f,
        Curl = 0.3f,
        Triangles = 480,
    };

    static readonly Snout Head = new(Hide)
    {
        Skull = new(0, 1.2f, 0.1f),
        SkullRadii = new(0.16f, 0.15f, 0.17f),
        Cheeks = new(0, 1.1f, 0.16f),
        CheekRadii = new(0.18f, 0.11f, 0.15f),
        MuzzleRoot = new(0, 1.12f, 0.23f),
        MuzzleTip = new(0, 1.08f, 0.35f),
        MuzzleRootRadius = 0.1f,
        MuzzleTipRadius = 0.075f,
        Nose = Snout,
        NoseRadii = new(0.068f, 0.056f, 0.022f),
        Ear = new(0.11f, 1.31f, 0.1f),
        EarTip = new(0.17f, 1.43f, 0.14f),
        EarWidth = 0.05f,
        InnerEar = Snout,
        EyeCentre = new(0.072f, 1.22f, 0.245f),
        EyeRadii = new(0.026f, 0.026f, 0.02f),
        EyeYaw = 22,
        Iris = Color.Hex(0xB83A1A),
        IrisDegrees = 36,
        UpperLid = new(12, Slant: 10),
        LowerLid = new(-30, Arch: 8),
        Brow =
        [
            new(0.03f, 1.265f, 0.26f, 0.014f),
            new(0.07f, 1.262f, 0.25f, 0.016f),
            new(0.105f, 1.28f, 0.22f, 0.008f),
        ],
        BrowColor = Bristle,
        Details = Nostrils,
    };

    /// <summary>
    /// The forearm begins at 0.9 on an arm where 1 is the elbow, so it overlaps the upper arm from
    /// Body. The tail's strand starts exactly at TailBase and passes close to TailTip; shift these
    /// together, or the tail will bend away from its joints. The bristle ball is wider than the
    /// strand's end and hides it.
    /// </summary>
    public static ModelData Build() =>
        new Beast("camur-domuz", Physique, Trotters, Head)
        {
            Torso = Body,
            Forearm = arm =>
                new Clay(0.007f, arm.Skin, Hide)
                    .Add(
                        Strand(new(arm.At(0.9f), 0.08f), new(arm.At(1.4f), 0.08f), new(arm.At(2), Trotters.WristRadius))
                    )
                    .Fire(480),
            Foot = leg => Beast.Paw(leg, Hoof, null, 0.17f, 0.085f, 2, 360),
            Dress = (figure, biped) => figure.Add("Tusks", Tusks(biped.Head), Crest(biped)),
            Tail = (root, tip) =>
                new Clay(0.005f, new Chain((root, 0), (tip, 0.05f)), Hide)
                    .Add(
                        Strand(
                            new(0, 0.56f, -0.22f, 0.025f),
                            new(0, 0.5f, -0.3f, 0.018f),
                            new(0.03f, 0.42f, -0.33f, 0.012f),
                            new(0.0f, 0.38f, -0.3f, 0.01f)
                        )
                    )
                    .In(Bristle)
                    .Add(Ball(new(0.0f, 0.37f, -0.3f), 0.025f), 0.004f)
                    .Fire(200),
            TailBase = new(0, 0.56f, -0.22f),
            TailTip = new(0, 0.42f, -0.32f),
        }.Build();

    /// <summary>
    /// Runs as the head's Details, so it changes the clay it is given and returns nothing. The tint
    /// falls only where y is below 1.02 and z beyond 0.2, which is the underside of the jaw.
    /// </summary>
    static void Nostrils(Clay clay) =>
        clay.Carve(Ball(new(0.025f, 1.1f, 0.505f), 0.015f).Paired(), 0.004f, Color.Hex(0x4A2020))
            .Tint(Below(1.02f).Within(Ahead(0.2f)), Bristle.WithAlpha(0.4f), 0.04f);

    static Piece Body(Biped biped)
    {
        var clay = new Clay(0.009f, biped.Trunk, Hide)
            .Add(Egg(new(0, 0.66f, 0.0f), new(0.27f, 0.25f, 0.25f)))
            .Add(Egg(new(0, 0.87f, 0.04f), new(0.3f, 0.2f, 0.25f)), 0.1f)
            .Add(Limb(new(0, 0.92f, 0.0f), 0.17f, new(0, 1.05f, 0.1f), 0.15f), 0.06f);
        Form bare = clay.Form;
        // X keeps its sign here, so the rows of bristle slant one way across the whole back
        // instead of mirroring at the spine.
        clay.Add(bare.Rippled(0.006f, point => MathF.Sin(point.Y * 90 + point.X * 30)).Within(Behind(0)), 0.01f);
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin).In(Hide).Add(Beast.Hindleg(leg, 0.13f, 0.075f), 0.04f);
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin)
                .In(Hide)
                .Add(Limb(arm.At(0) + new Vector3(-0.05f * arm.Side, 0.02f, 0), 0.11f, arm.At(1), 0.085f), 0.04f);
        // The arm loop leaves the clay set to an arm's skin, so the trunk is selected again first.
        // The mud line at 0.44 lies just above the knees at 0.39 and below the hips at 0.54.
        clay.On(biped.Trunk).Tint(Below(0.44f), Mud.WithAlpha(1), 0.04f);
        foreach (var (x, y, z) in Splashes)
            clay.Tint(Ball(new(x, y, z), 0.05f), Mud.WithAlpha(0.8f), 0.02f);
        return clay.Fire(2000);
    }

    /// <summary>
    /// Not mirrored, so the mud looks scattered. The balls are 0.05 in radius, so a centre has to
    /// lie about that near the hide to leave a mark: (-0.2, 0.6, 0.16) falls almost exactly on the
    /// surface of the belly egg.
    /// </summary>
    static readonly (float X, float Y, float Z)[] Splashes =
    [
        (0.15f, 0.5f, 0.2f),
        (-0.2f, 0.6f, 0.16f),
        (0.05f, 0.75f, 0.27f),
        (-0.1f, 0.52f, -0.2f),
    ];

    static Piece Tusks(Joint head)
    {
        // The fourth number of each point is the radius, which thins from 0.022 to 0.004 as the
        // tusk curves out and up. The first point lies about on the side of the muzzle, so the
        // root is half sunk and shows no gap.
        Form tusk = Strand(
            new(0.07f, 1.05f, 0.31f, 0.022f),
            new(0.12f, 1.08f, 0.36f, 0.019f),
            new(0.17f, 1.14f, 0.35f, 0.012f),
            new(0.19f, 1.21f, 0.3f, 0.004f)
        );
        return new Clay(0.003f, head, Tusk).Add(tusk.Paired()).Fire(300).Glossy();
    }

    static Piece Crest(Biped biped)
    {
        var clay = new Clay(0.005f, new Chain((biped.Chest, 0), (biped.Head, 0.1f)), Bristle);
        for (int i = 0; i < 9; i++)
        {
            // Runs from 0 on the crown to 1 on the back; the 8 is the lock count less one. The
            // sine bows the line backwards between its ends: at t = 0.5 the root is at y 1.095 and
            // z about -0.1, where a straight line would give -0.07.
            float t = i / 8f;
            var root = new Vector3(
                0,
                Scalar.Lerp(1.33f, 0.86f, t),
                Scalar.Lerp(0.06f, -0.2f, t) - 0.03f * MathF.Sin(t * 3)
            );
            var sweep = new Vector3(0.0f, 0.07f - 0.02f * t, -0.06f);
            clay.Add(Tufts.Lock(root, sweep, 0.028f).Stretched(x: 0.6f), 0.006f);
        }
        return clay.Fire(700);
    }
}
