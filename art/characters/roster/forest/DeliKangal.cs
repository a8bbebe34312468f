/*
 * Models the upright sheepdog from joint positions, paws, a head and callbacks that a Beast calls
 * to build the parts. Body makes the trunk, ruff, legs and upper arms, Build makes the forearms,
 * feet, tail and tongue inline, and Collar makes the spiked ring. The parts are placed in shared
 * model coordinates and meet by overlapping, so a joint that moves has to take its forms with it.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The wild-eyed sheepdog on two legs: fawn coat, black mask and ears, a spiked collar and a lolling tongue.</summary>
static class DeliKangal
{
    static readonly Color Fawn = Color.Hex(0xD0A46A);
    static readonly Color Pale = Color.Hex(0xEAD4A8);
    static readonly Color Mask = Color.Hex(0x2A2220);
    static readonly Color Tongue = Color.Hex(0xD8606A);
    static readonly Color Leather = Color.Hex(0x5A2E1E);

    /// <summary>
    /// Points are for the +X side. The arms need only a shoulder and two lengths, but the legs are
    /// placed point by point, with the knee forward at z 0.19 so that they rest bent.
    /// </summary>
    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.62f, 0),
        Spine = new(0, 0.78f, 0),
        Chest = new(0, 0.94f, 0.02f),
        Neck = new(0, 1.1f, 0.04f),
        Head = new(0, 1.17f, 0.06f),
        Shoulder = new(0.26f, 1.045f, 0.04f),
        UpperArm = 0.27f,
        Forearm = 0.26f,
        Hip = new(0.17f, 0.58f, -0.04f),
        Knee = new(0.22f, 0.43f, 0.19f),
        Ankle = new(0.2f, 0.16f, 0),
        Toe = new(0.22f, 0.04f, 0.17f),
    };

    static readonly HandStyle Paws = new(Fawn)
    {
        Size = 1.08f,
        FingerLength = 0.8f,
        FingerWidth = 1.1f,
        WristRadius = 0.046f,
        Curl = 0.3f,
        Claws = Color.Hex(0x2A2220),
        Triangles = 460,
    };

    /// <summary>
    /// The ear tip at y 1.27 is below the ear's root at 1.43, so the ears hang. Lids opened to 48
    /// and -52 around an iris of only 17 degrees make the stare. The dark tint in Details is
    /// centred on EyeCentre, repeated by value, and the painted egg covers the ears; move them
    /// along with the eyes and ears.
    /// </summary>
    static readonly Snout Head = new(Fawn)
    {
        Skull = new(0, 1.37f, 0.05f),
        SkullRadii = new(0.165f, 0.15f, 0.16f),
        Cheeks = new(0, 1.29f, 0.1f),
        CheekRadii = new(0.175f, 0.11f, 0.14f),
        MuzzleRoot = new(0, 1.3f, 0.17f),
        MuzzleTip = new(0, 1.27f, 0.37f),
        MuzzleRootRadius = 0.095f,
        MuzzleTipRadius = 0.065f,
        Muzzle = Mask,
        NoseRadii = new(0.045f, 0.03f, 0.03f),
        Ear = new(0.15f, 1.43f, 0.06f),
        EarTip = new(0.25f, 1.27f, 0.07f),
        EarWidth = 0.07f,
        InnerEar = null,
        EyeCentre = new(0.078f, 1.39f, 0.17f),
        EyeRadii = new(0.044f, 0.048f, 0.032f),
        EyeYaw = 20,
        Iris = Color.Hex(0xC87A18),
        IrisDegrees = 17,
        UpperLid = new(48, Slant: 14),
        LowerLid = new(-52, Arch: 6),
        LidColor = Mask,
        Brow = [new(0.035f, 1.47f, 0.2f, 0.013f), new(0.075f, 1.49f, 0.19f, 0.015f), new(0.12f, 1.5f, 0.15f, 0.007f)],
        BrowColor = Mask,
        Details = clay =>
            clay.Tint(Ball(new(0.078f, 1.39f, 0.17f), 0.075f).Paired(), Mask.WithAlpha(0.9f), 0.04f)
                .Paint(Egg(new(0.17f, 1.36f, 0.07f), new(0.04f, 0.12f, 0.08f)).Paired(), Mask),
    };

    /// <summary>
    /// The pale tint on the forearm starts halfway between elbow and wrist, at 1.5, and runs on
    /// along the bone. The tail climbs from TailBase and curls forward again over its last two
    /// points, with TailTip near its third, highest bend but one, so the curl goes with the tip
    /// joint.
    /// </summary>
    public static ModelData Build() =>
        new Beast("deli-kangal", Physique, Paws, Head)
        {
            Torso = Body,
            Forearm = arm =>
                new Clay(0.006f, arm.Skin, Fawn)
                    .Add(Strand(new(arm.At(0.9f), 0.06f), new(arm.At(1.4f), 0.06f), new(arm.At(2), Paws.WristRadius)))
                    .Tint(Past(arm.At(1.5f), arm.Along(1)), Pale.WithAlpha(0.8f), 0.05f)
                    .Fire(460),
            Foot = leg => Beast.Paw(leg, Pale, Mask, 0.19f, 0.07f, 4, 420),
            Tail = (root, tip) =>
                new Clay(0.007f, new Chain((root, 0), (tip, 0.12f)), Fawn)
                    .Add(
                        Strand(
                            new(0, 0.55f, -0.2f, 0.05f),
                            new(0, 0.66f, -0.38f, 0.065f),
                            new(0, 0.86f, -0.42f, 0.06f),
                            new(0, 0.92f, -0.3f, 0.045f),
                            new(0.02f, 0.86f, -0.22f, 0.025f)
                        )
                    )
                    .Tint(Ball(new(0.02f, 0.86f, -0.22f), 0.08f), Mask.WithAlpha(0.6f), 0.06f)
                    .Fire(700),
            TailBase = new(0, 0.55f, -0.2f),
            TailTip = new(0, 0.86f, -0.4f),
            Dress = (figure, biped) =>
            {
                // Fixed to the chest and not the head, so the collar stays put when the dog turns
                // its head.
                figure.Add("Collar", Collar(biped.Chest));
                // The strand starts inside the mouth, hangs to one side and is flattened to half
                // its depth. The stencil is a strip 0.004 wide, drawn in x and y, that slants from
                // 0.05 to 0.058 to follow the tongue's lean and marks its crease.
                figure.Add(
                    "Tongue",
                    new Clay(0.004f, biped.Head, Tongue)
                        .Add(
                            Strand(
                                    new(0.035f, 1.235f, 0.34f, 0.026f),
                                    new(0.06f, 1.19f, 0.37f, 0.03f),
                                    new(0.07f, 1.1f, 0.37f, 0.026f)
                                )
                                .Stretched(z: 0.5f)
                        )
                        .Paint(
                            Stencil(new(0.048f, 1.2f), new(0.052f, 1.2f), new(0.06f, 1.07f), new(0.056f, 1.07f)),
                            Tongue.Shaded(0.75f)
                        )
                        .Fire(260)
                        .Unshaded()
                );
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        var clay = new Clay(0.008f, biped.Trunk, Fawn)
            .Add(Egg(new(0, 0.72f, 0.0f), new(0.22f, 0.24f, 0.19f)))
            .Add(Egg(new(0, 0.94f, 0.03f), new(0.25f, 0.17f, 0.19f)), 0.08f)
            .Add(Limb(new(0, 1.0f, 0.0f), 0.14f, new(0, 1.12f, 0.06f), 0.13f), 0.05f);
        // Taken before the fur and limbs are added, so the ripple and the ruff are both placed on
        // the smooth trunk.
        Form bare = clay.Form;
        // The absolute value of X mirrors the rows of fur at the spine. The darker saddle is
        // tinted only where z is behind -0.1 and y above 0.85, so it stays off the rump and the
        // sides.
        clay.Add(
                bare.Rippled(0.008f, point => MathF.Sin(point.Y * 70 + MathF.Abs(point.X) * 50)).Within(Behind(0.05f)),
                0.01f
            )
            .Tint(Behind(-0.1f).Within(Above(0.85f)), Color.Hex(0x9A7040).WithAlpha(0.6f), 0.08f)
            .Paint(Egg(new(0, 0.82f, 0.15f), new(0.14f, 0.22f, 0.1f)), Pale);
        // Five locks across the throat, between two points on the trunk's front at x -0.16 and
        // 0.16. The sweeps at the two ends mirror each other, so the ruff fans outwards as it
        // falls.
        clay.Add(
            Tufts.Row(
                5,
                (bare.Front(-0.16f, 1.02f, -0.02f), new(-0.03f, -0.1f, 0.03f)),
                (bare.Front(0.16f, 1.02f, -0.02f), new(0.03f, -0.1f, 0.03f)),
                0.035f
            ),
            0.01f
        );
        // The pale tint below 0.3 ends between the knee at 0.43 and the ankle at 0.16, which gives
        // the legs light socks that meet the pale feet.
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin)
                .In(Fawn)
                .Add(Beast.Hindleg(leg, 0.12f, 0.06f), 0.035f)
                .Tint(Below(0.3f), Pale.WithAlpha(0.7f), 0.08f);
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin)
                .In(Fawn)
                .Add(Limb(arm.At(0) + new Vector3(-0.05f * arm.Side, 0.02f, 0), 0.085f, arm.At(1), 0.065f), 0.035f);
        return clay.Fire(2000);
    }

    static Piece Collar(Joint chest)
    {
        var centre = new Vector3(0, 1.09f, 0.05f);
        // Tilts the ring about 19 degrees from level. X has to stay zero: the spikes start from
        // UnitX, which lies in the ring's plane only while it is at right angles to this axis.
        var axis = new Vector3(0, 1, 0.35f).Normalized;
        var clay = new Clay(0.005f, chest, Leather).Add(Hoop(centre, axis, 0.165f, 0.05f));
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle, so the count and the angle have to
            // change together. Each spike starts at 0.185, a little outside the hoop's 0.165, and
            // narrows to a point at 0.265.
            Vector3 outward = Rotation.About(axis, 30 * i) * Vector3.UnitX;
            Vector3 root = centre + outward * 0.185f;
            clay.In(Palette.Steel).Add(Limb(root, 0.018f, root + outward * 0.08f, 0.002f));
        }
        return clay.Fire(700).Glossy();
    }
}
