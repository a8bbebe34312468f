/*
 * Builds the squirrel model by giving Beast its measurements, paws and head, plus delegates that
 * sculpt the other parts. Beast.Assemble calls Torso, Forearm and Foot, makes the two tail joints
 * and passes them to Plume, then adds the head and runs Dress last. The body, tail, teeth and bag
 * use literal coordinates in the same space as the physique, so a change to the skeleton has to be
 * matched by hand in those numbers.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The squirrel: tufted ears, big front teeth, a tail that rises over its head and a bag of pine cones.</summary>
static class KozalakSincap
{
    /// <summary>
    /// Static fields initialise from top to bottom, so these colours must stay above Paws and Head,
    /// which read them while being built.
    /// </summary>
    static readonly Color Fur = Color.Hex(0xB8562A);
    static readonly Color Cream = Color.Hex(0xF2DCB0);
    static readonly Color Dark = Color.Hex(0x5A2A14);
    static readonly Color Canvas = Color.Hex(0x8A9A5A);
    static readonly Color Cone = Color.Hex(0x7A4A22);

    /// <summary>
    /// Limb points are given for one side, with positive X. The knee lies well ahead of both hip
    /// and ankle (z 0.18 against -0.04 and 0), which gives the folded leg that Beast.Hindleg
    /// follows.
    /// </summary>
    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.6f, 0),
        Spine = new(0, 0.75f, 0),
        Chest = new(0, 0.89f, 0.02f),
        Neck = new(0, 1.04f, 0.05f),
        Head = new(0, 1.11f, 0.07f),
        Shoulder = new(0.2f, 0.985f, 0.05f),
        UpperArm = 0.24f,
        Forearm = 0.23f,
        Hip = new(0.15f, 0.56f, -0.04f),
        Knee = new(0.2f, 0.41f, 0.18f),
        Ankle = new(0.18f, 0.15f, 0),
        Toe = new(0.2f, 0.04f, 0.17f),
    };

    /// <summary>
    /// WristRadius is also read by the Forearm delegate in Build, so the forearm ends at the
    /// thickness the hand is made for.
    /// </summary>
    static readonly HandStyle Paws = new(Dark)
    {
        Size = 0.95f,
        FingerLength = 1.05f,
        FingerWidth = 0.85f,
        WristRadius = 0.038f,
        Curl = 0.3f,
        Claws = Color.Hex(0x2A1A10),
        Triangles = 460,
    };

    /// <summary>
    /// Details is a stored delegate that works on the head's clay when the head is made. It adds
    /// dark tufts near the ear tips, then paints cream where y is below 1.2 and z is ahead of 0.12,
    /// which leaves the back of the jaw in Fur.
    /// </summary>
    static readonly Snout Head = new(Fur)
    {
        Skull = new(0, 1.3f, 0.06f),
        SkullRadii = new(0.16f, 0.15f, 0.15f),
        Cheeks = new(0, 1.22f, 0.11f),
        CheekRadii = new(0.17f, 0.11f, 0.13f),
        MuzzleRoot = new(0, 1.22f, 0.18f),
        MuzzleTip = new(0, 1.2f, 0.27f),
        MuzzleRootRadius = 0.07f,
        MuzzleTipRadius = 0.048f,
        Muzzle = Cream,
        NoseRadii = new(0.022f, 0.016f, 0.016f),
        Nose = Color.Hex(0x5A2A24),
        Ear = new(0.09f, 1.42f, 0.02f),
        EarTip = new(0.13f, 1.56f, -0.01f),
        EarWidth = 0.045f,
        InnerEar = Cream,
        EyeCentre = new(0.075f, 1.32f, 0.165f),
        EyeRadii = new(0.046f, 0.05f, 0.034f),
        EyeYaw = 24,
        Iris = Color.Hex(0x1E1412),
        IrisDegrees = 44,
        UpperLid = new(40),
        LowerLid = new(-46, Arch: 10),
        Brow = [new(0.04f, 1.4f, 0.19f, 0.009f), new(0.075f, 1.41f, 0.18f, 0.011f), new(0.11f, 1.4f, 0.15f, 0.005f)],
        BrowColor = Dark,
        Details = clay =>
            clay.In(Dark)
                .Add(
                    Tufts
                        .Lock(new(0.13f, 1.55f, -0.01f), new(0.03f, 0.1f, -0.01f), 0.02f, new(0.02f, 0.01f, 0))
                        .Paired(),
                    0.006f
                )
                .Paint(Below(1.2f).Within(Ahead(0.12f)), Cream),
    };

    /// <summary>
    /// Arm positions run from 0 at the shoulder through 1 at the elbow to 2 at the wrist. The
    /// forearm starts at 0.9, a little before the elbow where Body ends the upper arm, so the two
    /// pieces overlap and a bent arm shows no gap.
    /// </summary>
    public static ModelData Build() =>
        new Beast("kozalak-sincap", Physique, Paws, Head)
        {
            Torso = Body,
            Forearm = arm =>
                new Clay(0.006f, arm.Skin, Fur)
                    .Add(Strand(new(arm.At(0.9f), 0.05f), new(arm.At(1.4f), 0.048f), new(arm.At(2), Paws.WristRadius)))
                    .Fire(420),
            Foot = leg => Beast.Paw(leg, Dark, Color.Hex(0x2A1A10), 0.2f, 0.06f, 4, 400),
            Tail = Plume,
            TailBase = new(0, 0.5f, -0.2f),
            TailTip = new(0, 1.05f, -0.45f),
            Dress = (figure, biped) =>
            {
                figure.Add(
                    "Teeth",
                    new Clay(0.003f, biped.Head, Color.Hex(0xF8F2E0))
                        .Add(Block(new(0, 1.155f, 0.3f), new(0.036f, 0.04f, 0.012f), 0.004f))
                        .Paint(
                            Stencil(new(-0.002f, 1.2f), new(0.002f, 1.2f), new(0.002f, 1.1f), new(-0.002f, 1.1f)),
                            Color.Hex(0xA89A80)
                        )
                        .Fire(120)
                        .Unshaded()
                );
                // The joint is made once and handed to both Bag and Strap, so sack, cones and
                // strap move together as a child of the chest.
                Joint bag = biped.Chest.Add("PineconeBag", new(-0.12f, 0.98f, 0.1f));
                figure.Add("Squirrel.PineconeBag", Bag(bag));
                figure.Add("Squirrel.PackTrim", Strap(bag));
            },
        }.Build();

    /// <summary>
    /// Sculpts trunk, haunches and upper arms in one clay, so they come out as a single piece. The
    /// eggs overlap on purpose: the belly reaches up to y 0.88 (0.68 + 0.2) and the chest starts at
    /// 0.73 (0.88 - 0.15).
    /// </summary>
    static Piece Body(Biped biped)
    {
        var clay = new Clay(0.008f, biped.Trunk, Fur)
            .Add(Egg(new(0, 0.68f, 0.02f), new(0.2f, 0.2f, 0.18f)))
            .Add(Egg(new(0, 0.88f, 0.02f), new(0.18f, 0.15f, 0.15f)), 0.07f)
            .Add(Limb(new(0, 0.95f, 0.0f), 0.1f, new(0, 1.06f, 0.06f), 0.09f), 0.05f);
        // The cream bib spans z 0.04 to 0.24, enough to reach the belly's front at 0.2 while the
        // back stays in Fur.
        clay.Paint(Egg(new(0, 0.78f, 0.14f), new(0.13f, 0.24f, 0.1f)), Cream);
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin).In(Fur).Add(Beast.Hindleg(leg, 0.12f, 0.055f), 0.035f);
        // The offset is multiplied by arm.Side, so on both sides the upper arm starts 0.04 nearer
        // the middle and is rooted inside the chest.
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin)
                .In(Fur)
                .Add(Limb(arm.At(0) + new Vector3(-0.04f * arm.Side, 0.01f, 0), 0.065f, arm.At(1), 0.05f), 0.03f);
        return clay.Fire(2000);
    }

    /// <summary>
    /// Beast creates both joints under the pelvis from TailBase and TailTip, and the chain shares
    /// the plume between them. The joint positions and the strand below are separate numbers, so
    /// moving the tail means changing both.
    /// </summary>
    static Piece Plume(Joint root, Joint tip)
    {
        // The fourth number of a knot is its radius. The strand swells to 0.18 at mid height and
        // curls forward at the top, from z -0.5 to -0.12, with its last knot above the skull's top
        // at y 1.45.
        Form tail = Strand(
            new(0, 0.5f, -0.16f, 0.05f),
            new(0, 0.56f, -0.36f, 0.13f),
            new(0, 0.85f, -0.5f, 0.18f),
            new(0, 1.22f, -0.45f, 0.18f),
            new(0, 1.48f, -0.3f, 0.13f),
            new(0, 1.55f, -0.12f, 0.06f)
        );
        // The product of two sines stays between -1 and 1, so 0.012 sets the depth of the fur
        // ripple. The dark tint takes the rear edge behind z -0.55 together with everything above
        // y 1.4.
        return new Clay(0.009f, new Chain((root, 0), (tip, 0.25f)), Fur)
            .Add(
                tail.Rippled(
                    0.012f,
                    point => MathF.Sin(point.Y * 40 + point.Z * 60) * MathF.Sin(point.X * 50 + point.Y * 20)
                )
            )
            .Tint(Behind(-0.55f).With(Above(1.4f)), Dark.WithAlpha(0.4f), 0.1f)
            .Fire(1250);
    }

    /// <summary>
    /// Returns two pieces, the sack with its rim and the cones. The sack's top is at y 0.76 and the
    /// cones are centred at 0.77 to 0.8 with a half height of 0.04, so they stick out of the
    /// opening.
    /// </summary>
    static Piece[] Bag(Joint bag)
    {
        var centre = new Vector3(-0.23f, 0.66f, 0.08f);
        Piece sack = new Clay(0.006f, bag, Canvas)
            .Add(Egg(centre, new(0.07f, 0.1f, 0.09f)))
            .Add(Hoop(centre + new Vector3(0, 0.08f, 0), Vector3.UnitY, 0.06f, 0.016f), 0.01f)
            .Fire(450);
        var cones = new Clay(0.004f, bag, Cone);
        // Angles are measured round the cone's own centre, hence the subtraction of at. The factor
        // 6 must stay a whole number: at the seam, where the angle jumps from pi to -pi, both
        // sides then give a sine of zero and the scales join.
        foreach (
            Vector3 at in (Vector3[])[new(-0.21f, 0.78f, 0.1f), new(-0.25f, 0.77f, 0.06f), new(-0.23f, 0.8f, 0.05f)]
        )
            cones.Add(
                Egg(at, new(0.025f, 0.04f, 0.025f))
                    .Rippled(
                        0.004f,
                        point => MathF.Sin(point.Y * 300) * MathF.Sin(MathF.Atan2(point.X - at.X, point.Z - at.Z) * 6)
                    )
            );
        return [sack, cones.Fire(500)];
    }

    /// <summary>
    /// The first knot sits at y 0.74, the height of the sack's rim. From there the strap crosses
    /// the chest and ends behind the opposite shoulder, so it has to be moved along with the sack.
    /// </summary>
    static Piece Strap(Joint bag) =>
        new Clay(0.005f, bag, Color.Hex(0x5A4028))
            .Add(
                Strand(
                    new(-0.22f, 0.74f, 0.1f, 0.011f),
                    new(-0.1f, 0.95f, 0.16f, 0.011f),
                    new(0.1f, 1.05f, 0.12f, 0.011f),
                    new(0.16f, 1.04f, -0.02f, 0.011f)
                )
            )
            .Fire(260);
}
