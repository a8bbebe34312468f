/*
 * Models the hedgehog as a ball-shaped trunk with a head, limbs and a separate mesh of quills, put
 * together by a Beast from the callbacks in Build. Body and Quills both work from BallCentre and
 * BallRadii and are bound to the trunk, so the quills stay rooted when the ball is resized or
 * moves.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The hedgehog: a ball of quills with a pointed snout, short arms and shy button eyes.</summary>
static class CitirtiKirpi
{
    static readonly Color Skin = Color.Hex(0xC8A078);
    static readonly Color Belly = Color.Hex(0xE8D0A8);
    static readonly Color Quill = Color.Hex(0x4A3424);
    static readonly Color QuillTip = Color.Hex(0xF0E6D0);
    static readonly Color Dark = Color.Hex(0x5A4030);

    /// <summary>
    /// Shared by the trunk and the quills. The belly patch, limbs and joints have their own numbers
    /// and do not follow a change here.
    /// </summary>
    static readonly Vector3 BallCentre = new(0, 0.66f, -0.04f);
    static readonly Vector3 BallRadii = new(0.34f, 0.35f, 0.33f);

    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.46f, 0),
        Spine = new(0, 0.57f, 0),
        Chest = new(0, 0.68f, 0.02f),
        Neck = new(0, 0.8f, 0.12f),
        Head = new(0, 0.84f, 0.17f),
        Shoulder = new(0.25f, 0.68f, 0.13f),
        UpperArm = 0.21f,
        Forearm = 0.2f,
        Hip = new(0.17f, 0.42f, -0.02f),
        Knee = new(0.22f, 0.3f, 0.16f),
        Ankle = new(0.2f, 0.11f, 0),
        Toe = new(0.22f, 0.035f, 0.13f),
    };

    static readonly HandStyle Paws = new(Dark)
    {
        Size = 0.95f,
        FingerLength = 0.85f,
        WristRadius = 0.038f,
        Curl = 0.3f,
        Claws = Color.Hex(0x2A1E18),
        Triangles = 440,
    };

    /// <summary>
    /// The blush in Details is a pair of balls at cheek height, placed by hand, so it has to be
    /// moved whenever the cheeks are.
    /// </summary>
    static readonly Snout Head = new(Skin)
    {
        Skull = new(0, 0.93f, 0.22f),
        SkullRadii = new(0.14f, 0.13f, 0.13f),
        Cheeks = new(0, 0.87f, 0.27f),
        CheekRadii = new(0.14f, 0.09f, 0.12f),
        MuzzleRoot = new(0, 0.88f, 0.31f),
        MuzzleTip = new(0, 0.83f, 0.45f),
        MuzzleRootRadius = 0.075f,
        MuzzleTipRadius = 0.022f,
        NoseRadii = new(0.028f, 0.022f, 0.022f),
        Ear = new(0.11f, 1.0f, 0.2f),
        EarTip = new(0.14f, 1.05f, 0.19f),
        EarWidth = 0.035f,
        EyeCentre = new(0.062f, 0.95f, 0.33f),
        EyeRadii = new(0.03f, 0.032f, 0.024f),
        EyeYaw = 22,
        Iris = Color.Hex(0x1A1212),
        IrisDegrees = 50,
        UpperLid = new(22, Slant: 8),
        LowerLid = new(-34, Arch: 10),
        Brow =
        [
            new(0.035f, 0.995f, 0.34f, 0.008f),
            new(0.065f, 1.0f, 0.33f, 0.01f),
            new(0.095f, 0.99f, 0.305f, 0.005f),
        ],
        BrowColor = Dark,
        Details = clay =>
            clay.Tint(Ball(new(0.1f, 0.88f, 0.32f), 0.035f).Paired(), Color.Hex(0xE07A70).WithAlpha(0.6f), 0.02f),
    };

    public static ModelData Build() =>
        new Beast("citirti-kirpi", Physique, Paws, Head)
        {
            Torso = Body,
            Forearm = arm =>
                new Clay(0.006f, arm.Skin, Skin)
                    .Add(Strand(new(arm.At(0.9f), 0.05f), new(arm.At(1.4f), 0.05f), new(arm.At(2), Paws.WristRadius)))
                    .Fire(420),
            Foot = leg => Beast.Paw(leg, Dark, Color.Hex(0x2A1E18), 0.16f, 0.06f, 4, 380),
            Dress = (figure, biped) => figure.Add("Quills", Quills(biped)),
        }.Build();

    /// <summary>
    /// The belly patch reaches only the front of the ball, the part that Quills leaves bare. It is
    /// painted before the limbs are added in their own skin colour.
    /// </summary>
    static Piece Body(Biped biped)
    {
        var clay = new Clay(0.009f, biped.Trunk, Dark)
            .Add(Egg(BallCentre, BallRadii))
            .Paint(Egg(new(0, 0.6f, 0.2f), new(0.24f, 0.28f, 0.16f)), Belly);
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin).In(Skin).Add(Beast.Hindleg(leg, 0.09f, 0.05f), 0.03f);
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin)
                .In(Skin)
                .Add(Limb(arm.At(0) + new Vector3(-0.05f * arm.Side, 0, -0.02f), 0.06f, arm.At(1), 0.05f), 0.03f);
        return clay.Fire(2000);
    }

    /// <summary>Cones over the back and crown, lying back along the body, pale at their tips.</summary>
    static Piece[] Quills(Biped biped)
    {
        // The profile gives radius and height pairs, turned with five sides into a cone 0.17 long.
        // Only faces centred above 0.1 count as the tip, which picks the last band, from 0.12 to
        // 0.17; the band below it ends at 0.12 but its faces are centred lower than 0.1.
        Solid quill = Solid
            .Lathe([new(0.024f, 0), new(0.02f, 0.05f), new(0.009f, 0.12f), new(0, 0.17f)], 5)
            .Tinted((centre, _) => centre.Y > 0.1f ? QuillTip : Color.White);
        var builder = new MeshBuilder();
        const int Count = 170;
        // The golden angle, about 2.4 radians. Turning by it at each step spreads the points
        // evenly over the sphere without lining them up in columns.
        float golden = MathF.PI * (3 - MathF.Sqrt(5));
        for (int i = 0; i < Count; i++)
        {
            // Steps down evenly from 0.997 to -0.997. The added half keeps the first and last
            // points off the poles, and ring is then the radius of the sphere at that height.
            float y = 1 - 2 * (i + 0.5f) / Count;
            float ring = MathF.Sqrt(1 - y * y);
            var unit = new Vector3(MathF.Cos(golden * i) * ring, y, MathF.Sin(golden * i) * ring);
            // Leaves the underside, the face and the belly bare, but keeps the crown. A point at
            // (0, 0.8, 0.6) stays although it faces forward, while (0, 0.5, 0.87) is dropped.
            if (unit.Y < -0.45f || (unit.Z > 0.35f && unit.Y < 0.75f))
                continue;
            // At 0.92 of the radii the base of each quill is sunk into the ball, by 0.028 at the
            // top, so no gap shows as it leans.
            Vector3 at = BallCentre + unit * BallRadii * 0.92f;
            // Tips the outward direction backwards: straight up becomes about (0, 0.79, -0.62).
            // The added vector is 0.91 long and unit has length 1, so the sum cannot be zero and
            // can be normalised.
            Vector3 lean = (unit + new Vector3(0, 0.15f, -0.9f)).Normalized;
            builder.Add(quill.Pointing(lean).At(at), Finishes.Matte, Quill);
        }
        return Piece.Of(builder.Build(), biped.Trunk);
    }
}
