/*
 * Builds the badger model through Beast, which calls the delegates for body, forearms, feet and
 * tail, adds the striped head and then runs Dress to hang a lantern from the pelvis. Body works on
 * one clay and switches its binding from trunk to legs to arms and back, because the belt goes on
 * last. The lantern comes as two pieces, since its flame needs a glowing material of its own.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The badger: low and wide, a striped face, long digging claws and a miner's lantern at his belt.</summary>
static class TunelciPorsuk
{
    static readonly Color Grey = Color.Hex(0x8A8680);
    static readonly Color Black = Color.Hex(0x222020);
    static readonly Color White = Color.Hex(0xF0EEE8);
    static readonly Color Horn = Color.Hex(0xE8DCB8);
    static readonly Color Brass = Palette.Brass;

    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.56f, 0),
        Spine = new(0, 0.69f, 0),
        Chest = new(0, 0.82f, 0.02f),
        Neck = new(0, 0.96f, 0.06f),
        Head = new(0, 1.02f, 0.09f),
        Shoulder = new(0.36f, 0.925f, 0.05f),
        UpperArm = 0.25f,
        Forearm = 0.24f,
        Hip = new(0.22f, 0.52f, -0.04f),
        Knee = new(0.27f, 0.38f, 0.17f),
        Ankle = new(0.25f, 0.14f, 0),
        Toe = new(0.27f, 0.04f, 0.16f),
    };

    /// <summary>
    /// ClawLength is what makes the hands into digging tools. Horn is passed to Beast.Paw as well,
    /// so the toe claws keep the same colour.
    /// </summary>
    static readonly HandStyle Diggers = new(Black)
    {
        Size = 1.2f,
        FingerLength = 0.85f,
        FingerWidth = 1.1f,
        Palm = Color.Hex(0x4A4040),
        WristRadius = 0.058f,
        Curl = 0.3f,
        Claws = Horn,
        ClawLength = 2.4f,
        Triangles = 560,
    };

    /// <summary>
    /// The skin is white and the black stripes are painted on by Details. A stripe spans x 0.045 to
    /// 0.095 at its lower end and widens upward, so it covers the eye at x 0.07, y 1.175. LidColor
    /// is black for that reason: a white lid would flash inside the stripe on a blink.
    /// </summary>
    static readonly Snout Head = new(White)
    {
        Skull = new(0, 1.17f, 0.08f),
        SkullRadii = new(0.17f, 0.14f, 0.17f),
        Cheeks = new(0, 1.09f, 0.13f),
        CheekRadii = new(0.19f, 0.1f, 0.15f),
        MuzzleRoot = new(0, 1.1f, 0.22f),
        MuzzleTip = new(0, 1.06f, 0.4f),
        MuzzleRootRadius = 0.085f,
        MuzzleTipRadius = 0.04f,
        NoseRadii = new(0.035f, 0.025f, 0.025f),
        Ear = new(0.15f, 1.24f, 0.02f),
        EarTip = new(0.19f, 1.29f, 0.01f),
        EarWidth = 0.04f,
        InnerEar = White,
        EyeCentre = new(0.07f, 1.175f, 0.235f),
        EyeRadii = new(0.027f, 0.027f, 0.021f),
        EyeYaw = 18,
        Iris = Color.Hex(0x2A1A10),
        IrisDegrees = 42,
        UpperLid = new(28, Slant: 4),
        LowerLid = new(-40, Arch: 10),
        LidColor = Black,
        Brow = [new(0.035f, 1.22f, 0.25f, 0.01f), new(0.07f, 1.228f, 0.24f, 0.012f), new(0.105f, 1.22f, 0.21f, 0.006f)],
        BrowColor = White,
        Details = clay =>
            clay.Paint(
                    Stencil(new(0.035f, 1.36f), new(0.115f, 1.36f), new(0.095f, 1.13f), new(0.045f, 1.13f))
                        .Within(Ahead(-0.1f))
                        .Paired(),
                    Black
                )
                .Paint(Below(1.05f).Within(Behind(0.2f)), Grey),
    };

    /// <summary>
    /// The tail is short enough to be written in place. Its first knot and TailBase are the same
    /// point, (0, 0.5, -0.26), so the stub turns where it meets the body.
    /// </summary>
    public static ModelData Build() =>
        new Beast("tunelci-porsuk", Physique, Diggers, Head)
        {
            Torso = Body,
            Forearm = arm =>
                new Clay(0.007f, arm.Skin, Black)
                    .Add(
                        Strand(
                            new(arm.At(0.9f), 0.085f),
                            new(arm.At(1.4f), 0.085f),
                            new(arm.At(2), Diggers.WristRadius)
                        )
                    )
                    .Fire(480),
            Foot = leg => Beast.Paw(leg, Black, Horn, 0.18f, 0.085f, 4, 440),
            Tail = (root, tip) =>
                new Clay(0.006f, new Chain((root, 0), (tip, 0.06f)), Grey)
                    .Add(
                        Strand(new(0, 0.5f, -0.26f, 0.05f), new(0, 0.45f, -0.38f, 0.045f), new(0, 0.4f, -0.45f, 0.02f))
                    )
                    .Fire(300),
            TailBase = new(0, 0.5f, -0.26f),
            TailTip = new(0, 0.42f, -0.42f),
            Dress = (figure, biped) => figure.Add("Badger.Lantern", Lantern(biped.Pelvis)),
        }.Build();

    static Piece Body(Biped biped)
    {
        var clay = new Clay(0.009f, biped.Trunk, Grey)
            .Add(Egg(new(0, 0.62f, 0.0f), new(0.4f, 0.28f, 0.28f)))
            .Add(Egg(new(0, 0.84f, 0.02f), new(0.34f, 0.17f, 0.24f)), 0.1f)
            .Add(Limb(new(0, 0.9f, 0.0f), 0.17f, new(0, 1.02f, 0.08f), 0.15f), 0.06f);
        // Keeps the trunk without legs and arms. It is used twice: for the rippled back and as the
        // form the belt is fitted to.
        Form bare = clay.Form;
        clay.Add(bare.Rippled(0.007f, point => MathF.Sin(point.Y * 110 + point.X * 20)).Within(Behind(-0.05f)), 0.01f);
        // Darkens the front below y 0.9 while the back stays grey. It is done before the limbs are
        // added, and those are black in any case.
        clay.Tint(Ahead(0.1f).Within(Below(0.9f)), Black.WithAlpha(0.75f), 0.08f);
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin).In(Black).Add(Beast.Hindleg(leg, 0.13f, 0.075f), 0.04f);
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin)
                .In(Black)
                .Add(Limb(arm.At(0) + new Vector3(-0.06f * arm.Side, 0.02f, 0), 0.11f, arm.At(1), 0.09f), 0.04f);
        // After the loop the clay is still bound to the last arm's skin. Without this step the
        // belt would be tied to that arm and follow its movements.
        clay.On(biped.Trunk);
        Tailor.Belt(clay, bare, 0.6f, 0.05f, Color.Hex(0x6A4028), Brass);
        return clay.Fire(2000);
    }

    /// <summary>
    /// The joint sits at y 0.62, about the height of the belt at 0.6, and the lantern's centre is
    /// 0.18 lower, so it swings from its hook instead of turning about its own middle. Both pieces
    /// are bound to this joint and stay together.
    /// </summary>
    static Piece[] Lantern(Joint pelvis)
    {
        Joint lantern = pelvis.Add("Lantern", new(-0.3f, 0.62f, 0.14f));
        var centre = new Vector3(-0.34f, 0.44f, 0.18f);
        var glow = new MaterialData("Lamba ışığı") { Color = Color.Hex(0xFFD070), Emission = Color.Hex(0xE89A30) };
        // The two wide hoops lie at y 0.52 and 0.36, round the flame's ends. The upright hoop is
        // centred at 0.57 and cut below 0.56, which leaves an arch as a handle. The thin rod runs
        // from the joint to y 0.60, close under the arch's top at 0.605.
        Piece frame = new Clay(0.004f, lantern, Color.Hex(0x3A3A3A))
            .Add(Hoop(centre + new Vector3(0, 0.08f, 0), Vector3.UnitY, 0.05f, 0.012f))
            .Add(Hoop(centre - new Vector3(0, 0.08f, 0), Vector3.UnitY, 0.055f, 0.014f))
            .Add(Drum(centre - new Vector3(0, 0.1f, 0), centre - new Vector3(0, 0.08f, 0), 0.06f, 0.006f))
            .Add(Hoop(centre + new Vector3(0, 0.13f, 0), Vector3.UnitZ, 0.035f, 0.008f).Within(Above(centre.Y + 0.12f)))
            .Add(Limb(new(-0.3f, 0.62f, 0.14f), 0.005f, centre + new Vector3(0, 0.16f, 0), 0.005f))
            .Fire(500)
            .Glossy();
        // The with expression applies to the finished piece and swaps in the glow material, so the
        // frame is not affected. The egg spans y 0.37 to 0.51 and so fits between the two hoops.
        Piece flame = new Clay(0.004f, lantern, Color.White)
            .Add(Egg(centre, new(0.042f, 0.07f, 0.042f)))
            .Fire(200)
            .Unshaded() with
        {
            Material = glow,
        };
        return [frame, flame];
    }
}
