using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>Kunduz from the neck down: a pear of fur on webbed feet, with a paddle for a tail.</summary>
static class KunduzBody
{
    public static readonly Color Fur = Color.Hex(0x9A5A2C);
    public static readonly Color DarkFur = Color.Hex(0x5E341C);
    public static readonly Color Cream = Color.Hex(0xF0CE98);
    public static readonly Color Leather = Color.Hex(0x56392E);
    public static readonly Color Horn = Color.Hex(0xF2E4C4);

    public static readonly HandStyle Paws = new(Leather)
    {
        Size = 1.12f,
        WristRadius = 0.056f,
        FingerLength = 0.85f,
        FingerWidth = 1.05f,
        Curl = 0.6f,
        Claws = Horn,
        Triangles = 480,
    };

    public static Piece Torso(Biped biped)
    {
        var clay = new Clay(0.009f, biped.Trunk, Fur)
            .Add(Egg(new(0, 0.64f, 0.015f), new(0.365f, 0.32f, 0.315f)))
            .Add(Egg(new(0, 0.97f, 0.02f), new(0.265f, 0.27f, 0.215f)), 0.12f)
            .Add(Ball(new(0.23f, 1.06f, 0.04f), 0.095f).Paired(), 0.06f);
        Form bare = clay.Form;
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin).Add(Haunch().OnSide(leg.Side), 0.05f);
        clay.On(biped.Trunk)
            .Add(BackTufts(bare), 0.012f)
            .Tint(Behind(-0.17f), DarkFur.WithAlpha(0.5f), 0.16f)
            .Tint(Below(0.28f), DarkFur.WithAlpha(0.7f), 0.12f)
            .Paint(
                Egg(new(0, 0.68f, 0.3f), new(0.245f, 0.275f, 0.28f))
                    .With(Egg(new(0, 1.02f, 0.2f), new(0.15f, 0.22f, 0.2f)), 0.08f),
                Cream
            )
            .In(Cream)
            .Add(Ruff(bare), 0.008f)
            .Carve(Ball(bare.Front(0, 0.56f, 0.006f), 0.017f), 0.012f, Color.Lerp(Cream, Fur, 0.7f));
        return clay.Fire(2000);
    }

    public static Piece Foreleg(Arm arm)
    {
        Vector3 behindElbow = arm.At(1) + new Vector3(0.02f * arm.Side, 0, -0.04f);
        return new Clay(0.007f, arm.Skin, Fur)
            .Add(Strand(new(arm.At(0), 0.102f), new(arm.At(0.5f), 0.093f), new(arm.At(1), 0.078f)))
            .Add(Strand(new(arm.At(1), 0.076f), new(arm.At(1.45f), 0.084f), new(arm.At(1.92f), 0.062f)), 0.01f)
            .Add(
                Tufts.Row(
                    2,
                    (behindElbow, new(0.02f * arm.Side, 0.01f, -0.1f)),
                    (behindElbow + arm.Along(1) * 0.06f, new(0.04f * arm.Side, -0.02f, -0.1f)),
                    0.034f
                ),
                0.012f
            )
            .Tint(Ball(arm.At(2), 0.11f), DarkFur.WithAlpha(0.8f), 0.09f)
            .Fire(400);
    }

    public static Piece Foot(Leg leg)
    {
        var heel = new Vector3(0.25f, 0.075f, 0);
        var clay = new Clay(0.006f, leg.Sole, Leather)
            .Add(Limb(heel.WithY(0.16f), 0.07f, heel, 0.088f).OnSide(leg.Side))
            .Add(Egg(new(0.282f, 0.028f, 0.15f), new(0.125f, 0.03f, 0.135f)).OnSide(leg.Side), 0.03f);
        foreach (float spread in (float[])[-15, 10, 35])
        {
            Vector3 along = Rotation.AboutUp(spread) * Vector3.UnitZ;
            Vector3 tip = heel.WithY(0.042f) + along * 0.265f;
            clay.In(Leather).Add(Limb(heel + along * 0.06f, 0.05f, tip, 0.043f).OnSide(leg.Side), 0.016f);
            clay.In(Horn)
                .Add(Limb(tip + along * 0.025f, 0.024f, tip.WithY(0.02f) + along * 0.078f, 0.008f).OnSide(leg.Side));
        }
        return clay.Carve(Below(0), 0.008f).Fire(400);
    }

    public static Piece Tail(Joint hips)
    {
        Joint root = hips.Add("RodinTailBase", new(0, 0.47f, -0.26f));
        Joint tip = root.Add("RodinTailTip", new(0, 0.33f, -0.6f));
        Form paddle = Egg(new(0, 0, -0.08f), new(0.245f, 0.046f, 0.3f))
            .With(Limb(new(0, 0, 0.34f), 0.1f, default, 0.13f).Stretched(y: 0.4f), 0.04f);
        Form hatch = Stripes(new(1, 0, 0.8f), 0.095f, 0.016f).With(Stripes(new(-1, 0, 0.8f), 0.095f, 0.016f));
        Form grooves = hatch.Within(Egg(new(0, 0, -0.06f), new(0.215f, 0.3f, 0.29f))).Within(Above(0));
        var place = new Vector3(0, 0.32f, -0.63f);
        Quaternion droop = Rotation.AboutRight(-20);
        return new Clay(0.006f, new Chain((hips, 0), (root, 0.06f), (tip, 0.16f)), Color.Hex(0x7A5540))
            .Add(paddle.Placed(place, droop))
            .Paint(grooves.Placed(place, droop), Color.Hex(0x3C261E))
            .In(Color.Lerp(Fur, DarkFur, 0.5f))
            .Add(Limb(new(0, 0.5f, -0.2f), 0.125f, new(0, 0.44f, -0.33f), 0.085f))
            .Add(
                Tufts.Row(
                    3,
                    (new(-0.06f, 0.455f, -0.33f), new(-0.04f, -0.045f, -0.13f)),
                    (new(0.06f, 0.455f, -0.33f), new(0.04f, -0.045f, -0.13f)),
                    0.045f
                ),
                0.01f
            )
            .Fire(1200);
    }

    static Form Haunch() =>
        Egg(new(0.235f, 0.46f, 0.035f), new(0.16f, 0.185f, 0.185f))
            .With(Limb(new(0.25f, 0.36f, 0.04f), 0.115f, new(0.25f, 0.19f, 0), 0.083f), 0.04f);

    static Form Ruff(Form bare) =>
        Tufts.Row(
            3,
            (bare.Front(-0.07f, 1.06f, -0.012f), new(-0.025f, -0.125f, 0.05f)),
            (bare.Front(0.07f, 1.06f, -0.012f), new(0.025f, -0.125f, 0.05f)),
            0.04f,
            new(0, 0, 0.015f)
        );

    static Form BackTufts(Form bare)
    {
        Form nape = Tufts.Row(
            3,
            (bare.Nearest(new(-0.08f, 1.1f, -0.3f), -0.015f), new(-0.03f, -0.14f, -0.06f)),
            (bare.Nearest(new(0.08f, 1.1f, -0.3f), -0.015f), new(0.03f, -0.14f, -0.06f)),
            0.045f,
            new(0, 0, -0.025f)
        );
        Form flank = Tufts.Row(
            2,
            (new(0.32f, 0.72f, -0.05f), new(0.075f, -0.1f, -0.01f)),
            (new(0.335f, 0.64f, -0.08f), new(0.06f, -0.1f, -0.02f)),
            0.04f,
            new(0.02f, 0.01f, 0)
        );
        return nape.With(flank.Paired());
    }
}
