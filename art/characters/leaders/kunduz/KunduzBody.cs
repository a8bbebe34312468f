/*
 * Sculpts the beaver's torso, feet and tail as clay forms bound to the skeleton's joints, and
 * holds the colours and paw style that other parts of him reuse. Each public method starts a Clay,
 * adds, paints and carves forms in order, and fires it into a Piece. The clay keeps a current skin
 * and a current colour, set by On and In, so the order of the calls matters. Limb forms are
 * modelled at +x and mirrored with OnSide, except the forelegs, which are built along the arm
 * itself.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>Kunduz from the neck down: a pear of fur on webbed feet, with a paddle for a tail.</summary>
static class KunduzBody
{
    public static readonly Color Fur = Color.Hex(0xA26230);
    public static readonly Color DarkFur = Color.Hex(0x5E341C);
    public static readonly Color Cream = Color.Hex(0xF0CE98);
    public static readonly Color Leather = Color.Hex(0x5E4034);
    public static readonly Color Horn = Color.Hex(0xF2E4C4);

    public static readonly HandStyle Paws = new(Leather)
    {
        Size = 1.22f,
        WristRadius = 0.062f,
        FingerLength = 0.85f,
        FingerWidth = 1.05f,
        Curl = 0.6f,
        Claws = Horn,
        Triangles = 480,
    };

    public static Piece Torso(Biped biped)
    {
        var clay = new Clay(0.009f, biped.Trunk, Fur)
            .Add(Egg(new(0, 0.71f, 0.02f), new(0.37f, 0.2f, 0.265f)))
            .Add(Egg(new(0, 0.57f, -0.16f), new(0.44f, 0.23f, 0.28f)), 0.05f)
            .Add(Egg(new(0, 0.98f, -0.02f), new(0.295f, 0.3f, 0.2f)), 0.07f);
        // Taken before limbs and tufts are added. The ruff, the back tufts and the belly's dimple
        // look up their places on this plain trunk, so haunches and forelegs cannot shift them.
        Form bare = clay.Form;
        // On switches the skin, so each haunch bends with its own leg and not with the trunk.
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin).Add(Haunch().OnSide(leg.Side), 0.035f).Add(AnkleTufts().OnSide(leg.Side), 0.012f);
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin).Add(Foreleg(arm), 0.04f).Tint(Ball(arm.At(2), 0.11f), DarkFur.WithAlpha(0.8f), 0.09f);
        // Back to the trunk's skin; otherwise the tufts and ruff below would be bound to the last
        // arm.
        clay.On(biped.Trunk)
            .Add(BackTufts(bare), 0.014f)
            .Tint(Egg(new(0, 0.85f, -0.35f), new(0.26f, 0.5f, 0.2f)), DarkFur.WithAlpha(0.65f), 0.12f)
            .Tint(Below(0.26f), DarkFur.WithAlpha(0.75f), 0.12f)
            .Paint(
                Egg(new(0, 0.69f, 0.3f), new(0.275f, 0.27f, 0.3f))
                    .With(Egg(new(0, 1.04f, 0.24f), new(0.185f, 0.24f, 0.2f)), 0.1f),
                Cream
            )
            .In(Cream)
            .Add(Ruff(bare), 0.006f)
            .Carve(Ball(bare.Front(0, 0.55f, 0.006f), 0.017f), 0.012f, Color.Lerp(Cream, Fur, 0.7f));
        return clay.Fire(4000);
    }

    public static Piece Foot(Leg leg)
    {
        // Shares x and z with the ankle joint, so the foot stands right under it.
        var heel = new Vector3(0.25f, 0.075f, 0);
        var clay = new Clay(0.006f, leg.Sole, Leather)
            .Add(Limb(heel.WithY(0.16f), 0.07f, heel, 0.088f).OnSide(leg.Side))
            .Add(Egg(new(0.282f, 0.028f, 0.15f), new(0.125f, 0.03f, 0.135f)).OnSide(leg.Side), 0.03f);
        // The toes fan out 25 degrees apart around 10 rather than 0, so the foot points slightly
        // outwards. The middle tip lands near x 0.296, z 0.261.
        foreach (float spread in (float[])[-15, 10, 35])
        {
            Vector3 along = Rotation.AboutUp(spread) * Vector3.UnitZ;
            Vector3 tip = heel.WithY(0.042f) + along * 0.265f;
            // Leather must be chosen again on each round, because the claw leaves the clay in
            // Horn.
            clay.In(Leather).Add(Limb(heel + along * 0.06f, 0.05f, tip, 0.043f).OnSide(leg.Side), 0.016f);
            clay.In(Horn)
                .Add(Limb(tip + along * 0.025f, 0.024f, tip.WithY(0.02f) + along * 0.078f, 0.008f).OnSide(leg.Side));
        }
        // Cuts the sole flat at the floor. Without it the heel would reach down to 0.075 - 0.088 =
        // -0.013, and the web and toes slightly below 0 too.
        return clay.Carve(Below(0), 0.008f).Fire(400);
    }

    public static Piece Tail(Joint hips)
    {
        Joint root = hips.Add("RodinTailBase", new(0, 0.47f, -0.26f));
        Joint tip = root.Add("RodinTailTip", new(0, 0.33f, -0.6f));
        // The paddle is modelled level round the origin and placed afterwards. That lets the
        // grooves below be cut off at y = 0 to mark its upper face alone.
        Form paddle = Egg(new(0, 0, -0.08f), new(0.255f, 0.056f, 0.3f))
            .With(Limb(new(0, 0, 0.3f), 0.125f, default, 0.17f).Stretched(y: 0.32f), 0.02f);
        // Two sets of slanting stripes cross to make diamonds.
        Form hatch = Stripes(new(1, 0, 0.8f), 0.095f, 0.016f).With(Stripes(new(-1, 0, 0.8f), 0.095f, 0.016f));
        // The egg is a little smaller than the paddle, 0.228 against 0.255 in x, which leaves a
        // plain margin. Its height of 0.3 is far more than the paddle's, so it limits the outline
        // only.
        Form grooves = hatch.Within(Egg(new(0, 0, -0.06f), new(0.228f, 0.3f, 0.295f))).Within(Above(0));
        var place = new Vector3(0, 0.32f, -0.63f);
        Quaternion droop = Rotation.AboutRight(-20);
        // The hips are in the chain as well, so the thick root of the tail blends into the body.
        // Paddle and grooves take the same place and droop; change one alone and the pattern
        // slides off.
        return new Clay(0.006f, new Chain((hips, 0), (root, 0.06f), (tip, 0.16f)), Color.Hex(0x7A5540))
            .Add(paddle.Placed(place, droop))
            .Paint(grooves.Placed(place, droop), Color.Hex(0x3C261E))
            .In(Color.Lerp(Fur, DarkFur, 0.5f))
            .Add(Limb(new(0, 0.49f, -0.2f), 0.15f, new(0, 0.45f, -0.32f), 0.11f).Stretched(x: 1.25f, y: 0.85f))
            .Add(
                Tufts.Row(
                    4,
                    (new(-0.085f, 0.47f, -0.35f), new(-0.05f, -0.04f, -0.14f)),
                    (new(0.085f, 0.47f, -0.35f), new(0.05f, -0.04f, -0.14f)),
                    0.048f
                ),
                0.01f
            )
            .Fire(1200);
    }

    static Form Foreleg(Arm arm)
    {
        // Lies just short of the arm's bend at 1, pushed outwards and back, so the tufts stand off
        // behind the joint.
        Vector3 elbow = arm.At(0.95f) + new Vector3(0.015f * arm.Side, 0, -0.035f);
        Form tufts = Tufts.Row(
            2,
            (elbow, new(0.05f * arm.Side, -0.02f, -0.08f)),
            (elbow + arm.Along(1) * 0.05f, new(0.055f * arm.Side, -0.06f, -0.06f)),
            0.036f
        );
        // Two strands that meet at the bend: the upper tapers from 0.105 to 0.08, while the lower
        // swells to 0.088 before it narrows to 0.066 near the wrist.
        return Strand(
                new(arm.At(0) + new Vector3(-0.09f * arm.Side, 0.035f, -0.04f), 0.105f),
                new(arm.At(0.25f), 0.1f),
                new(arm.At(1), 0.08f)
            )
            .With(Strand(new(arm.At(1), 0.078f), new(arm.At(1.45f), 0.088f), new(arm.At(1.92f), 0.066f)), 0.01f)
            .With(tufts, 0.012f);
    }

    /// <summary>
    /// Thigh and shin overlap at the bent knee, following the physique's forward knee joint. Move
    /// the two together.
    /// </summary>
    static Form Haunch() =>
        Limb(new(0.245f, 0.52f, -0.01f), 0.17f, new(0.285f, 0.43f, 0.18f), 0.118f)
            .With(Limb(new(0.28f, 0.41f, 0.17f), 0.108f, new(0.25f, 0.21f, 0.015f), 0.09f), 0.015f);

    static Form AnkleTufts() =>
        Tufts.Row(
            3,
            (new(0.31f, 0.24f, 0.02f), new(0.055f, -0.1f, 0.01f)),
            (new(0.23f, 0.24f, -0.055f), new(-0.01f, -0.1f, -0.055f)),
            0.04f
        );

    static Form Ruff(Form bare)
    {
        Form outer = Tufts.Lock(
            bare.Front(0.075f, 1.08f, -0.035f),
            new(0.02f, -0.12f, 0.025f),
            0.048f,
            new(0.008f, 0, 0.02f)
        );
        // The side lock is mirrored, but the middle one lies at x = 0 and is added once.
        return outer
            .Paired()
            .With(Tufts.Lock(bare.Front(0, 1.06f, -0.032f), new(0, -0.15f, 0.03f), 0.054f, new(0, 0, 0.025f)));
    }

    static Form BackTufts(Form bare)
    {
        Form flank = Tufts.Row(
            2,
            (new(0.32f, 0.7f, -0.15f), new(0.075f, -0.1f, -0.04f)),
            (new(0.325f, 0.62f, -0.18f), new(0.06f, -0.1f, -0.045f)),
            0.042f,
            new(0.02f, 0.01f, 0)
        );
        return Hackles(1.07f, 0.1f, 3).With(Hackles(0.9f, 0.055f, 2)).With(flank.Paired());

        Form Hackles(float y, float halfWidth, int count)
        {
            // The root is looked up on the trunk's surface at one end of the row and mirrored for
            // the other, so the hackles stay symmetrical. The search starts from z -0.35, behind
            // the back.
            Vector3 root = bare.Nearest(new(halfWidth, y, -0.35f), -0.028f);
            var sweep = new Vector3(0.03f, -0.15f, -0.1f);
            return Tufts.Row(count, (root.OnSide(-1), sweep.OnSide(-1)), (root, sweep), 0.056f, new(0, 0, -0.03f));
        }
    }
}
