/*
 * Sculpts the torso, the forearms and the shoes that Dayi.Build joins into one "Body" mesh, and
 * holds the colours and the apron's height that the head and the skirt borrow. Clay carries a
 * current binding (On) and a current colour (In) from call to call, so the order of the steps
 * decides what a form follows and how it looks. Torso models the plain trunk first, keeps that
 * shape, and hands it to OpenCollar and TieApron, which grow thin layers of cloth from it. Paired
 * parts are drawn on the +x side and moved over by OnSide or Paired.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The Dayı from the collar down: barrel belly, rolled sleeves, baggy trousers and the bib of his apron.</summary>
static class DayiBody
{
    /// <summary>
    /// The skirt in DayiApron hangs from this height, and the trousers, band and bow follow it. The
    /// outline of the bib has fixed heights (0.91 and 0.85 at its foot), so a change here needs
    /// those redrawn.
    /// </summary>
    public const float ApronTieY = 0.87f;

    public static readonly Color Skin = Color.Hex(0xE6A274);
    public static readonly Color Hair = Color.Hex(0x30272A);
    public static readonly Color Linen = Color.Hex(0xF7F2E6);
    public static readonly Color Shirt = Color.Hex(0xC2382B);
    public static readonly Color Trim = Color.Hex(0x2F6DB0);
    static readonly Color Cuff = Color.Hex(0xDB6650);
    static readonly Color Trousers = Color.Hex(0x3E4A70);
    static readonly Color Leather = Color.Hex(0x5E3422);
    static readonly Color Brass = Color.Hex(0xE2B04A);

    /// <summary>
    /// The wrist's radius has to stay close to the 0.047 at which Forearm ends, or a step shows
    /// where hand and arm meet.
    /// </summary>
    public static readonly HandStyle Hands = new(Skin)
    {
        Size = 1.1f,
        FingerWidth = 1.1f,
        WristRadius = 0.048f,
        Curl = 0.2f,
    };

    /// <summary>
    /// A stencil has no depth and would mark the back as well, so Ahead limits it to the front. The
    /// points give half the outline, from the rim down to the foot.
    /// </summary>
    static Form TeaGlassBadge =>
        EvenStencil(new(0.028f, 1.058f), new(0.015f, 1.02f), new(0.025f, 0.995f), new(0.016f, 0.977f))
            .Within(Ahead(0.15f));

    public static Piece Torso(Biped biped)
    {
        var clay = new Clay(0.008f, biped.Trunk, Shirt)
            .Add(Egg(new(0, 0.87f, 0.02f), new(0.305f, 0.185f, 0.262f)))
            .Add(Egg(new(0, 1.125f, -0.02f), new(0.235f, 0.19f, 0.185f)), 0.045f)
            .Add(Limb(new(0, 1.255f, -0.03f), 0.1f, new(0.23f, 1.205f, 0.03f), 0.09f).Paired(), 0.03f)
            .Add(Egg(new(0, 0.7f, -0.03f), new(0.255f, 0.2f, 0.17f)), 0.04f);
        // The trunk is kept before sleeves and legs are added. Cloth grown from a later shape
        // would swell over them too.
        Form bare = clay.Form;
        // Paint recolours the clay that is already there, up to 0.86, and In sets the colour for
        // the legs to come. The apron's band, from 0.846 to 0.89, hides the border.
        clay.Paint(Below(ApronTieY - 0.01f), Trousers).In(Trousers);
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin).Add(TrouserLeg().OnSide(leg.Side), 0.045f);
        // At counts along the arm: 0 is the shoulder, 1 the elbow, 2 the wrist. The sleeve stops
        // at 0.62, exactly where the first rolled cuff in Forearm begins.
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin).In(Shirt).Add(Limb(arm.At(0), 0.092f, arm.At(0.62f), 0.088f), 0.018f);
        // Back to the trunk, or the collar and apron would follow the last arm.
        clay.On(biped.Trunk);
        OpenCollar(clay, bare);
        TieApron(clay, bare);
        return clay.Fire(4100);
    }

    public static Piece Forearm(Arm arm)
    {
        // Bare skin starts at 0.85, inside the second cuff, which runs from 0.75 to 0.9, so its
        // upper end stays hidden.
        var clay = new Clay(0.006f, arm.Skin, Skin)
            .Add(Limb(arm.At(0.85f), 0.074f, arm.At(1), 0.07f))
            .Add(
                Strand(
                    new(arm.At(1), 0.068f),
                    new(arm.At(1.3f), 0.083f),
                    new(arm.At(1.7f), 0.063f),
                    new(arm.At(2), 0.047f)
                ),
                0.01f
            )
            .Tint(Ball(arm.At(1.45f) + new Vector3(0.05f * arm.Side, 0.05f, 0), 0.075f), Hair.WithAlpha(0.22f), 0.04f)
            .In(Cuff)
            .Add(Drum(arm.At(0.62f), arm.At(0.78f), 0.105f, 0.022f))
            .Add(Drum(arm.At(0.75f), arm.At(0.9f) + new Vector3(0, 0, 0.006f), 0.097f, 0.022f));
        if (arm.Side < 0)
            WearWatch(clay, arm);
        return clay.Fire(arm.Side < 0 ? 760 : 560);
    }

    static void WearWatch(Clay clay, Arm arm)
    {
        // The case is a short drum from the wrist's axis outward to 0.076. The painting ball is
        // centred 0.014 beyond that face, so its radius of 0.025 colours a disc of about 0.021
        // there and leaves a brass rim on the 0.029 case.
        Vector3 outward = arm.HandFrame * Vector3.Back;
        Vector3 wrist = arm.At(1.8f);
        clay.In(Leather).Add(Drum(arm.At(1.75f), arm.At(1.85f), 0.064f, 0.006f));
        clay.In(Brass).Add(Drum(wrist, wrist + outward * 0.076f, 0.029f, 0.006f));
        clay.Paint(Ball(wrist + outward * 0.09f, 0.025f), Linen);
    }

    public static Piece Shoe(Leg leg)
    {
        Form last = Strand(
            new(0.155f, 0.05f, -0.02f, 0.072f),
            new(0.168f, 0.035f, 0.085f, 0.084f),
            new(0.18f, 0.042f, 0.16f, 0.058f),
            new(0.188f, 0.078f, 0.218f, 0.024f),
            new(0.188f, 0.115f, 0.226f, 0.009f)
        );
        // The same last, 0.008 larger but kept just between the floor and 0.026, gives a sole that
        // stands out around the shoe.
        Form sole = last.Grown(0.008f).Within(Between(0, 0.026f), 0.006f);
        // The sock is bound to the leg and the shoe to the sole, hence the switch between them.
        // The sock's rounded top above 0.2 is cut away, as it lies inside the trouser cuff.
        return new Clay(0.006f, leg.Skin, Linen)
            .Add(Limb(new(0.155f, 0.2f, 0), 0.052f, new(0.155f, 0.1f, 0), 0.056f).OnSide(leg.Side))
            .On(leg.Sole)
            .In(Leather)
            .Add(last.Within(Above(0.01f)).OnSide(leg.Side))
            .In(Leather.Shaded(0.55f))
            .Add(sole.OnSide(leg.Side))
            .Omit(Above(0.2f))
            .Fire(360);
    }

    static Form TrouserLeg()
    {
        Form leg = Strand(
            new(0.135f, 0.7f, 0, 0.14f),
            new(0.158f, 0.52f, 0.01f, 0.133f),
            new(0.168f, 0.37f, 0.01f, 0.128f),
            new(0.162f, 0.275f, 0, 0.108f)
        );
        return leg.Rippled(0.008f, Gathers)
            .With(Drum(new(0.155f, 0.145f, 0), new(0.155f, 0.2f, 0), 0.068f, 0.014f), 0.015f);

        // Seven folds around the leg's axis at x 0.158, twisting with height. The 7 must stay
        // whole, or the pattern would break where Atan2 jumps from pi to -pi. The folds fade in
        // below 0.42 and are full at 0.22, just above the cuff.
        static float Gathers(Vector3 point) =>
            MathF.Sin(MathF.Atan2(point.X - 0.158f, point.Z) * 7 + point.Y * 12)
            * Scalar.SmoothWindow(0.42f, 0.22f, point.Y);
    }

    static void OpenCollar(Clay clay, Form bare)
    {
        // Paints an open V down to 1.175 as skin on the existing shirt, without changing the
        // shape.
        clay.Paint(EvenStencil(new(0.1f, 1.36f), new(0.085f, 1.27f), new(0, 1.175f)).Within(Ahead(0)), Skin);
        Form lapel = Stencil(new(0.075f, 1.335f), new(0.142f, 1.325f), new(0.108f, 1.215f), new(0.05f, 1.24f));
        // The lapel is the chest itself grown by 0.017 and trimmed to an outline, so it follows
        // the body's curves.
        clay.In(Cuff).Add(bare.Grown(0.017f).Within(lapel.Paired().Within(Ahead(0)), 0.008f));
        clay.Add(Drum(new(0, 1.28f, -0.02f), new(0, 1.34f, -0.003f), 0.146f, 0.018f).Within(Behind(0.06f)));
        clay.In(Hair)
            .Add(
                Tufts.Row(
                    2,
                    (bare.Front(-0.008f, 1.2f), new(-0.022f, 0.04f, -0.014f)),
                    (bare.Front(0.008f, 1.2f), new(0.012f, 0.05f, -0.018f)),
                    0.013f,
                    new(0.012f, 0, 0.008f)
                )
            );
    }

    static void TieApron(Clay clay, Form bare)
    {
        Form bib = EvenStencil(
                new(0.135f, 1.17f),
                new(0.165f, 1.06f),
                new(0.225f, 0.97f),
                new(0.3f, 0.91f),
                new(0.3f, 0.85f)
            )
            .Within(Ahead(0.06f));
        Form straps = Stencil(new(0.19f, 1.36f), new(0.23f, 1.36f), new(0.135f, 1.15f), new(0.096f, 1.15f))
            .Within(Ahead(-0.05f));
        // The strap runs from the shoulder at x 0.19 across the spine to -0.13, so pairing it
        // makes a cross on the back.
        Form backStraps = Stencil(
                new(0.19f, 1.36f),
                new(0.23f, 1.36f),
                new(0.17f, 1.215f),
                new(-0.13f, 0.88f),
                new(-0.18f, 0.88f),
                new(0.132f, 1.232f)
            )
            .Within(Behind(0));
        Form pocket = EvenStencil(new(0.09f, 1.075f), new(0.086f, 0.995f), new(0.05f, 0.955f));
        clay.In(Linen).Add(bare.Grown(0.011f).Within(bib.With(straps.With(backStraps).Paired()), 0.006f));
        // Later paint covers earlier paint, so the badge must follow the pocket.
        clay.Paint(pocket.Shell(0.008f).Within(Ahead(0.15f)), Trim).Paint(TeaGlassBadge, Shirt);
        // Grown by 0.022 against the bib's 0.011, the band lies on top of it.
        clay.In(Trim).Add(bare.Grown(0.022f).Within(Between(ApronTieY - 0.024f, ApronTieY + 0.02f), 0.008f));
        clay.Add(Bow(bare.Nearest(new(0, ApronTieY, -0.3f), 0.025f)), 0.004f);
        clay.In(Brass).Add(Ball(bare.Front(0.112f, 1.15f, 0.01f), 0.016f).Paired());
    }

    static Form Bow(Vector3 knot)
    {
        // The bow is modelled around the origin and paired there; moving it to the knot comes
        // last, since the pairing mirrors about x 0.
        Form loop = Hoop(new(0.06f, 0.012f, 0), Vector3.UnitZ, 0.04f, 0.032f).Stretched(y: 0.72f).Turned(roll: 14);
        Form end = Strand(
            new(0.01f, 0, 0, 0.014f),
            new(0.04f, -0.07f, -0.012f, 0.018f),
            new(0.05f, -0.15f, -0.012f, 0.02f)
        );
        return loop.With(end).Paired().With(Ball(default, 0.027f)).Moved(knot);
    }
}
