/*
 * Sculpts the pieces of the beaver's head, each as its own clay in the head's coordinates. The
 * constructor adds the jaw joint, and the instance methods bind their pieces to that joint or to
 * the head; the static fur methods bind to a joint that the caller supplies. Smile and Purse are
 * displacement fields for blend shapes and take any point, which keeps neighbouring pieces in
 * step. The two sides differ on purpose in eyes, brows, one tooth and one ear, so side is +1 or -1
 * and not just a mirror.
 */
using static Velmora.Art.Forms;
using static Velmora.Art.KunduzBody;

namespace Velmora.Art;

/// <summary>
/// The pieces of Kunduz's head, which both kinds of face are put together from. A face's "L" parts lie at +x, on the
/// onlooker's left, and the lower jaw is sculpted shut.
/// </summary>
sealed class KunduzHead
{
    /// <summary>
    /// The corner at +x; callers mirror it with OnSide. Smile is centred on it and Skull binds the
    /// fur round it, so moving it shifts both.
    /// </summary>
    public static readonly Vector3 MouthCorner = new(0.2f, 1.345f, 0.27f);

    static readonly Color Throat = Color.Hex(0x4E1519);
    static readonly Color Pink = Color.Hex(0xE06C74);
    static readonly Color Enamel = Color.Hex(0xF58A1F);
    static readonly Color Ink = Color.Hex(0x2A1A18);

    readonly Joint head;

    public KunduzHead(Joint head)
    {
        this.head = head;
        // Changes the skeleton: a second KunduzHead on the same head would add a second jaw.
        Jaw = head.Add("Jaw", new(0, 1.31f, 0.1f));
    }

    public Joint Jaw { get; }

    /// <summary>
    /// The sign is flipped because this face names its sides as the onlooker sees them.
    /// </summary>
    public static string Letter(int side) => Sides.Letter(-side);

    public static Vector3 Smile(Vector3 point) =>
        Warps.DragBoth(MouthCorner, 0.19f, new(0.014f, 0.026f, 0.004f))(point);

    /// <summary>
    /// Draws points towards x = 0 and pushes them forwards. The weight is full within 0.0675 of the
    /// mouth's middle and gone from 0.3375 on. The mouth corner, 0.219 away, gets about 0.41, so it
    /// moves in by 0.02 and out by 0.01.
    /// </summary>
    public static Vector3 Purse(Vector3 point) =>
        new Vector3(-0.24f * point.X, 0, 0.025f)
        * Scalar.SmoothStep(1.25f - Vector3.Distance(point, new(0, 1.27f, 0.32f)) / 0.27f);

    public Eye EyeOn(int side)
    {
        // The eye at +x is larger and sits higher. Only what differs is set here; the shared
        // colours and the mirrored facing follow.
        Eye eye =
            side > 0
                ? new(new(0.112f, 1.565f, 0.262f), new(0.098f, 0.112f, 0.082f), head)
                {
                    Gaze = new(-9, 0),
                    IrisDegrees = 23,
                    PupilDegrees = 13,
                }
                : new(new(-0.105f, 1.545f, 0.272f), new(0.076f, 0.082f, 0.066f), head)
                {
                    Gaze = new(6, 1),
                    IrisDegrees = 25,
                    PupilDegrees = 13,
                };
        return eye with
        {
            Facing = Rotation.Euler(-5, 14 * side, 0),
            IrisColor = Color.Hex(0x6FA32E),
            // As the fur round the eye, so that a shut eye does not look bruised.
            LidColor = Fur.Shaded(1.08f),
            LashColor = Ink,
        };
    }

    /// <summary>The edge of an open upper lid: the big eye stares and the small one squints.</summary>
    public static Lid OpenLid(int side) => side > 0 ? new(58) : new(40, Slant: -10);

    public Piece Skull(Func<int, Joint> cornerOn)
    {
        var clay = new Clay(0.007f, head, Fur)
            .Add(Egg(new(0, 1.465f, 0.055f), new(0.285f, 0.26f, 0.275f)))
            .Add(Egg(new(0.175f, 1.335f, 0.11f), new(0.195f, 0.16f, 0.195f)).Paired(), 0.05f)
            .Add(Egg(new(0, 1.25f, 0.02f), new(0.22f, 0.15f, 0.19f)), 0.03f)
            .Add(Limb(new(0, 1.44f, 0.24f), 0.095f, new(0, 1.42f, 0.36f), 0.066f).Stretched(x: 1.2f), 0.03f)
            .Add(
                Tufts.Row(
                    3,
                    (new(-0.08f, 1.36f, -0.15f), new(-0.03f, -0.15f, -0.05f)),
                    (new(0.08f, 1.36f, -0.15f), new(0.03f, -0.15f, -0.05f)),
                    0.055f,
                    new(0, 0, -0.035f)
                ),
                0.014f
            )
            .Tint(Behind(-0.1f), DarkFur.WithAlpha(0.5f), 0.16f)
            .Tint(Egg(new(0.11f, 1.55f, 0.27f), new(0.12f, 0.125f, 0.12f)).Paired(), DarkFur.WithAlpha(0.6f), 0.035f);
        // Leaves the clay in DarkFur, so fur added after this call would come out dark unless In
        // is called again.
        SculptEars(clay);
        clay.Paint(Egg(new(0.17f, 1.275f, 0.24f), new(0.26f, 0.16f, 0.18f)).Paired(), Cream);
        // Cut after the cream is painted, and lined with its own colour, so the mouth's inside is
        // dark red and not cream.
        clay.Carve(Grin(), 0.012f, Throat);
        // Fur within 0.045 of a corner goes to that corner's joint, fading out over 0.08. cornerOn
        // runs once for each side and may create the joint as it goes.
        foreach (int side in Sides.Both)
            clay.Bind(Ball(MouthCorner.OnSide(side), 0.045f), cornerOn(side), 0.08f);
        return clay.Fire(2300);
    }

    public Piece Muzzle()
    {
        // Three balls that shrink outwards from the nose, from 0.08 to 0.042, given as x, y, z and
        // radius.
        Form pad = Strand(
            new(0.064f, 1.356f, 0.365f, 0.08f),
            new(0.128f, 1.36f, 0.315f, 0.07f),
            new(0.19f, 1.378f, 0.255f, 0.042f)
        );
        // Front finds the pad's surface at each x and y, so the freckles stay on it if the pad is
        // reshaped.
        Form freckles = Ball(pad.Front(0.085f, 1.375f), 0.008f)
            .With(Ball(pad.Front(0.118f, 1.385f), 0.008f))
            .With(Ball(pad.Front(0.108f, 1.352f), 0.008f));
        // The freckles are paired like the pad, and what lies behind z 0.22 is left out, as the
        // skull covers it.
        return new Clay(0.005f, head, Color.Lerp(Cream, Color.White, 0.3f))
            .Add(pad.Paired(0.006f))
            .Paint(freckles.Paired(), Fur)
            .Omit(Behind(0.22f))
            .Fire(640);
    }

    public Piece Nose() =>
        new Clay(0.005f, head, Ink)
            .Add(Egg(new(0, 1.446f, 0.42f), new(0.092f, 0.048f, 0.056f)))
            .Add(Ball(new(0, 1.414f, 0.436f), 0.03f), 0.025f)
            .Carve(Ball(new(0.05f, 1.43f, 0.468f), 0.017f).Paired(), 0.008f)
            .Fire(260)
            .Glossy();

    public Piece Incisor(int side)
    {
        // Spans x 0.0025 to 0.0795 before it is turned, which leaves a hairline gap between the
        // two teeth.
        Form tooth = Block(new(0.041f, 1.245f, 0.402f), new(0.077f, 0.165f, 0.03f), 0.012f)
            .Turned(pitch: -6, yaw: 7, roll: 2)
            .OnSide(side);
        var clay = new Clay(0.004f, head, Enamel)
            .Add(tooth)
            .Tint(Above(1.29f), DarkFur.WithAlpha(0.5f), 0.03f)
            .Tint(Below(1.19f), Color.Hex(0xFFC25A), 0.05f);
        // Only the tooth at -x is chipped: the slanting plane takes off its lower outer corner.
        if (side < 0)
            clay.Carve(Past(new(-0.062f, 1.176f, 0), new(-1, -1, 0)), 0.004f);
        return clay.Fire(90).Glossy().Unshaded();
    }

    /// <summary>
    /// Clipped at y 1.295 and hollowed into a bowl. In the middle, the floor is 1.245 - 1.177 =
    /// 0.068 thick, and in front the rim runs from z 0.336 to 0.362.
    /// </summary>
    public Piece LowerJaw() =>
        new Clay(0.006f, Jaw, Cream)
            .Add(Egg(new(0, 1.285f, 0.19f), new(0.178f, 0.108f, 0.172f)).Within(Below(1.295f), 0.02f))
            .Carve(Egg(new(0, 1.305f, 0.19f), new(0.15f, 0.06f, 0.146f)), 0.01f, Throat)
            .Fire(420);

    /// <summary>
    /// Follows the jaw's rim: its middle, at z 0.348, lies between the bowl's edge and the jaw's
    /// front. Reshape the jaw and this strand has to follow.
    /// </summary>
    public Piece Lip() =>
        new Clay(0.005f, Jaw, Color.Lerp(Cream, Pink, 0.25f).Shaded(0.9f))
            .Add(
                Strand(
                    new(-0.158f, 1.29f, 0.23f, 0.017f),
                    new(-0.1f, 1.288f, 0.318f, 0.021f),
                    new(0, 1.286f, 0.348f, 0.022f),
                    new(0.1f, 1.288f, 0.318f, 0.021f),
                    new(0.158f, 1.29f, 0.23f, 0.017f)
                )
            )
            .Fire(170)
            .Unshaded();

    /// <summary>
    /// Bound to the head, so this dark back wall stays put while the jaw moves. The pink drop hangs
    /// in front of it, from 1.32 down to 1.28.
    /// </summary>
    public Piece Gullet() =>
        new Clay(0.008f, head, Throat.Shaded(0.6f))
            .Add(Egg(new(0, 1.265f, 0.14f), new(0.14f, 0.075f, 0.07f)))
            .In(Pink.Shaded(0.8f))
            .Add(Limb(new(0, 1.32f, 0.21f), 0.01f, new(0, 1.28f, 0.215f), 0.016f))
            .Fire(70);

    /// <summary>
    /// Two eggs overlap across x = 0 and are joined by a narrow blend, which keeps a furrow down
    /// the middle. They span z 0.145 to 0.315, close to the range over which CleanFace stretches
    /// the tongue.
    /// </summary>
    public Piece Tongue() =>
        new Clay(0.006f, Jaw, Pink)
            .Add(Egg(new(0.03f, 1.266f, 0.23f), new(0.055f, 0.024f, 0.085f)).Paired(0.006f))
            .Fire(110)
            .Glossy()
            .Unshaded();

    /// <summary>
    /// Set close to the middle, 0.002 on either side, and bound to the jaw, unlike the incisors.
    /// </summary>
    public Piece LowerTeeth() =>
        new Clay(0.004f, Jaw, Color.Hex(0xFFC25A))
            .Add(Block(new(0.019f, 1.305f, 0.318f), new(0.034f, 0.05f, 0.018f), 0.007f).Paired())
            .Fire(60)
            .Glossy();

    /// <summary>
    /// The locks are shaped for +x and then mirrored. The tint comes after the mirroring, so it has
    /// to work in side's sign itself.
    /// </summary>
    public static Piece CheekFur(int side, Joint joint)
    {
        var curl = new Vector3(0.025f, 0.022f, 0);
        Form locks = Tufts
            .Lock(new(0.255f, 1.345f, 0.15f), new(0.075f, 0.01f, -0.16f), 0.056f, curl)
            .With(Tufts.Lock(new(0.255f, 1.295f, 0.155f), new(0.085f, -0.045f, -0.17f), 0.06f, curl), 0.006f)
            .With(Tufts.Lock(new(0.235f, 1.25f, 0.15f), new(0.07f, -0.085f, -0.14f), 0.05f, curl), 0.006f);
        return new Clay(0.006f, joint, Cream.Shaded(0.95f))
            .Add(locks.OnSide(side))
            .Tint(Past(new(0.34f * side, 0, 0), new(side, 0, 0)), Fur.WithAlpha(0.7f), 0.07f)
            .Fire(280)
            .Unshaded();
    }

    /// <summary>
    /// The tips reach about y 1.8, where the tint begins to take hold, so they darken while the
    /// roots keep the fur's colour.
    /// </summary>
    public static Piece CrownFur(Joint joint) =>
        new Clay(0.005f, joint, Fur)
            .Add(
                Tufts.Row(
                    3,
                    (new(-0.03f, 1.695f, 0.09f), new(-0.055f, 0.1f, 0)),
                    (new(0.03f, 1.695f, 0.07f), new(0.05f, 0.115f, -0.02f)),
                    0.032f,
                    new(-0.01f, -0.01f, 0.05f)
                )
            )
            .Tint(Above(1.8f), DarkFur, 0.07f)
            .Fire(160);

    public static Piece ChinFur(Joint joint) =>
        new Clay(0.005f, joint, Cream)
            .Add(
                Tufts.Row(
                    2,
                    (new(-0.022f, 1.215f, 0.235f), new(-0.012f, -0.07f, 0)),
                    (new(0.022f, 1.215f, 0.235f), new(0.012f, -0.07f, 0)),
                    0.034f
                )
            )
            .Fire(90);

    /// <summary>
    /// Hair-thin locks of 0.0024 are thickened by 0.0022 before sculpting, and the clay gets
    /// 0.0028, the smallest value in this class.
    /// </summary>
    public Piece Whiskers(int side) =>
        new Clay(0.0028f, head, DarkFur)
            .Add(
                Tufts
                    .Row(
                        2,
                        (new(0.135f, 1.405f, 0.355f), new(0.17f, 0.1f, 0.02f)),
                        (new(0.15f, 1.385f, 0.355f), new(0.2f, 0.055f, 0.02f)),
                        0.0024f,
                        new(0, -0.035f, 0)
                    )
                    .Grown(0.0022f)
                    .OnSide(side)
            )
            .Fire(70)
            .Unshaded();

    /// <summary>Adds the brow's joint to the head, and returns the brow that it carries.</summary>
    public Piece Brow(int side)
    {
        // These differ by side and already carry the sign of x, so they must not be mirrored
        // again.
        Vector3 middle = side > 0 ? new(0.118f, 1.692f, 0.275f) : new(-0.112f, 1.65f, 0.298f);
        Form brow = Strand(
                new(-0.07f, -0.016f, 0.016f, 0.017f),
                new(-0.015f, 0.006f, 0.012f, 0.025f),
                new(0.05f, 0.002f, -0.014f, 0.02f),
                new(0.105f, -0.028f, -0.05f, 0.005f)
            )
            .With(
                Tufts.Row(
                    2,
                    (new(0, 0.008f, 0.005f), new(0.04f, 0.042f, -0.01f)),
                    (new(0.04f, 0.004f, -0.01f), new(0.062f, 0.02f, -0.025f)),
                    0.015f
                ),
                0.005f
            );
        // The brow is shaped round the origin, rolled, mirrored and only then moved. Rolling it
        // after the move would swing it round the head's origin instead of its own middle, where
        // the joint sits.
        return new Clay(0.004f, head.Add($"Brow_{Letter(side)}", middle), DarkFur.Shaded(0.6f))
            .Add(brow.Turned(roll: side > 0 ? -4 : 16).OnSide(side).Moved(middle))
            .Fire(130)
            .Unshaded();
    }

    /// <summary>
    /// A wide opening with two tapering ends that run up past MouthCorner to x 0.235, which give
    /// the head its built-in grin.
    /// </summary>
    static Form Grin() =>
        Egg(new(0, 1.255f, 0.25f), new(0.16f, 0.075f, 0.14f))
            .With(
                Strand(
                        new(0.1f, 1.28f, 0.29f, 0.05f),
                        new(0.18f, 1.315f, 0.28f, 0.03f),
                        new(0.235f, 1.365f, 0.278f, 0.012f)
                    )
                    .Paired(),
                0.02f
            );

    static void SculptEars(Clay clay)
    {
        // The turn is repeated for the hollow below, so that it stays aligned with the ear. The
        // last carve is not paired: it nicks the edge of the ear at -x only, and runs along z to
        // go right through.
        Form ear = Egg(new(0.255f, 1.61f, -0.005f), new(0.078f, 0.074f, 0.038f)).Turned(yaw: 22);
        clay.In(DarkFur)
            .Add(ear.Paired(), 0.016f)
            .Carve(
                Egg(new(0.284f, 1.622f, 0.018f), new(0.036f, 0.04f, 0.026f)).Turned(yaw: 22).Paired(),
                0.01f,
                Color.Hex(0xC98466)
            )
            .Carve(Limb(new(-0.318f, 1.662f, -0.08f), 0.018f, new(-0.318f, 1.662f, 0.03f), 0.018f), 0.006f);
    }
}
