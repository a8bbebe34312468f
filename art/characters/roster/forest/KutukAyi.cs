/*
 * Builds the bear model through Beast, which calls the delegates set in Build for trunk, forearms
 * and feet and then runs Dress for the bark. Body sculpts trunk, haunches and upper arms in one
 * clay, while BarkPlate is called for each arm and yields a separate piece tied to the upper arm.
 * Colours, paws and head settings are shared static values, and the sculpting coordinates have to
 * agree with the joint positions in the physique.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The bear: massive and brown, a pale muzzle, and plates of bark strapped on his shoulders.</summary>
static class KutukAyi
{
    static readonly Color Fur = Color.Hex(0x6A4228);
    static readonly Color Dark = Color.Hex(0x3A2418);
    static readonly Color Pale = Color.Hex(0xC8A07A);
    static readonly Color Bark = Color.Hex(0x5A4A3A);
    static readonly Color Moss = Color.Hex(0x6A8A3A);

    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.56f, 0),
        Spine = new(0, 0.7f, 0),
        Chest = new(0, 0.84f, 0.02f),
        Neck = new(0, 0.99f, 0.05f),
        Head = new(0, 1.06f, 0.08f),
        Shoulder = new(0.31f, 0.94f, 0.05f),
        UpperArm = 0.27f,
        Forearm = 0.26f,
        Hip = new(0.2f, 0.52f, -0.04f),
        Knee = new(0.25f, 0.38f, 0.17f),
        Ankle = new(0.23f, 0.14f, 0),
        Toe = new(0.25f, 0.04f, 0.18f),
    };

    /// <summary>
    /// The claw colour is repeated as a literal in the Foot delegate, so change both to keep hands
    /// and feet alike.
    /// </summary>
    static readonly HandStyle Paws = new(Dark)
    {
        Size = 1.35f,
        FingerLength = 0.7f,
        FingerWidth = 1.25f,
        WristRadius = 0.07f,
        Curl = 0.35f,
        Claws = Color.Hex(0xE8DCC0),
        Palm = Color.Hex(0x2A1A14),
        Triangles = 520,
    };

    /// <summary>
    /// Details lays a half-strength pale tint in a ball round the muzzle's tip, which softens the
    /// step from the pale muzzle to the brown cheeks.
    /// </summary>
    static readonly Snout Head = new(Fur)
    {
        Skull = new(0, 1.25f, 0.07f),
        SkullRadii = new(0.2f, 0.17f, 0.17f),
        Cheeks = new(0, 1.17f, 0.12f),
        CheekRadii = new(0.21f, 0.12f, 0.14f),
        MuzzleRoot = new(0, 1.18f, 0.19f),
        MuzzleTip = new(0, 1.15f, 0.3f),
        MuzzleRootRadius = 0.105f,
        MuzzleTipRadius = 0.072f,
        Muzzle = Pale,
        NoseRadii = new(0.045f, 0.03f, 0.03f),
        Ear = new(0.14f, 1.38f, 0.04f),
        EarTip = new(0.18f, 1.45f, 0.03f),
        EarWidth = 0.065f,
        InnerEar = Pale,
        EyeCentre = new(0.075f, 1.275f, 0.215f),
        EyeRadii = new(0.028f, 0.03f, 0.022f),
        EyeYaw = 14,
        Iris = Color.Hex(0x3A2010),
        IrisDegrees = 40,
        UpperLid = new(20, Slant: -6),
        LowerLid = new(-36, Arch: 10),
        Brow = [new(0.04f, 1.32f, 0.22f, 0.016f), new(0.08f, 1.325f, 0.21f, 0.018f), new(0.12f, 1.315f, 0.18f, 0.009f)],
        BrowColor = Dark,
        Details = clay => clay.Tint(Ball(new(0, 1.2f, 0.3f), 0.12f), Pale.WithAlpha(0.5f), 0.05f),
    };

    /// <summary>
    /// Tail is left unset, so Beast.Assemble makes no tail joints and no tail group. The dark tint
    /// starts halfway down the forearm, at 1.5 between elbow 1 and wrist 2, and leads into the dark
    /// paws.
    /// </summary>
    public static ModelData Build() =>
        new Beast("kutuk-ayi", Physique, Paws, Head)
        {
            Torso = Body,
            Forearm = arm =>
                new Clay(0.007f, arm.Skin, Fur)
                    .Add(Strand(new(arm.At(0.9f), 0.095f), new(arm.At(1.4f), 0.1f), new(arm.At(2), Paws.WristRadius)))
                    .Tint(Past(arm.At(1.5f), arm.Along(1)), Dark.WithAlpha(0.8f), 0.06f)
                    .Fire(560),
            Foot = leg => Beast.Paw(leg, Dark, Color.Hex(0xE8DCC0), 0.2f, 0.095f, 4, 460),
            Dress = (figure, biped) => figure.Add("Bark", [.. biped.Arms.Select(BarkPlate)]),
        }.Build();

    static Piece Body(Biped biped)
    {
        var clay = new Clay(0.009f, biped.Trunk, Fur)
            .Add(Egg(new(0, 0.66f, 0.03f), new(0.33f, 0.3f, 0.3f)))
            .Add(Egg(new(0, 0.88f, 0.02f), new(0.32f, 0.2f, 0.25f)), 0.1f)
            .Add(Limb(new(0, 0.95f, -0.02f), 0.16f, new(0, 1.06f, 0.05f), 0.14f), 0.06f);
        // The trunk's form is taken here, before haunches and arms join the clay, so the ripple
        // added below follows the trunk alone.
        Form bare = clay.Form;
        clay.Tint(Egg(new(0, 0.7f, 0.25f), new(0.22f, 0.22f, 0.1f)), Pale.WithAlpha(0.45f), 0.08f);
        // A rippled copy of the trunk is laid over the smooth one, limited to z behind -0.1. The
        // belly tint covers z 0.15 to 0.35, so the shaggy back and the pale front do not meet.
        clay.Add(
            bare.Rippled(0.008f, point => MathF.Sin(point.X * 50) * MathF.Sin(point.Y * 50 + point.Z * 30))
                .Within(Behind(-0.1f)),
            0.01f
        );
        // The tint's limit at y 0.25 falls between knee (0.38) and ankle (0.14). The belly's
        // lowest point is 0.36 (0.66 - 0.3), so the darkening reaches the shins and leaves the
        // trunk alone.
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin)
                .In(Fur)
                .Add(Beast.Hindleg(leg, 0.15f, 0.085f), 0.04f)
                .Tint(Below(0.25f), Dark.WithAlpha(0.7f), 0.08f);
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin)
                .In(Fur)
                .Add(Limb(arm.At(0) + new Vector3(-0.06f * arm.Side, 0.02f, 0), 0.13f, arm.At(1), 0.1f), 0.04f);
        return clay.Fire(2000);
    }

    /// <summary>
    /// Sideways offsets are multiplied by arm.Side, so one recipe gives mirrored plates. With the
    /// shoulder at y 0.94, top is 1.04 and the egg is centred at 1.0. The cut at 0.94 removes the
    /// lower 0.06 of its 0.12 half height and leaves an open shell capping the shoulder.
    /// </summary>
    static Piece BarkPlate(Arm arm)
    {
        Vector3 top = arm.At(0) + new Vector3(-0.02f * arm.Side, 0.1f, 0);
        Form plate = Egg(top + new Vector3(0.04f * arm.Side, -0.04f, 0), new(0.16f, 0.12f, 0.17f))
            .Shell(0.03f)
            .Within(Above(top.Y - 0.1f));
        // Doubling the absolute sine and subtracting 1 maps it to -1 to 1. The value falls to -1
        // in a sharp crease wherever the sine crosses zero and rounds off near 1 between, which
        // reads as cracked bark rather than waves.
        Form grooves = plate.Rippled(0.008f, point => MathF.Abs(MathF.Sin(point.X * 70 + point.Z * 20)) * 2 - 1);
        // Binding to arm.Upper makes the plate swing with the arm instead of staying on the chest.
        // Moss is confined to stripes above top.Y + 0.05, which is the last 0.03 or so of the
        // plate. The thin rod added last runs front to back along the plate's inner edge.
        return new Clay(0.006f, arm.Upper, Bark)
            .Add(grooves)
            .Tint(Above(top.Y + 0.05f).Within(Stripes(new(1, 0, 0.6f), 0.09f, 0.04f)), Moss.WithAlpha(0.75f), 0.02f)
            .In(Color.Hex(0x7A5A30))
            .Add(
                Limb(
                    top + new Vector3(-0.14f * arm.Side, -0.02f, 0.1f),
                    0.012f,
                    top + new Vector3(-0.14f * arm.Side, -0.02f, -0.1f),
                    0.012f
                ),
                0.004f
            )
            .Fire(700);
    }
}
