using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>A hand or paw. Each of its fifteen finger joints closes by a positive turn about its own x axis.</summary>
public sealed class Hand
{
    /// <summary>The middle of a handle in a closed hand of size 1, as <see cref="Arm.InHand"/> takes it.</summary>
    public static readonly Vector3 Grip = new(0.0036f, 0.0788f, 0.0478f);

    static readonly Digit[] Digits =
    [
        new(
            new(0.03f, 0.022f, 0.014f),
            new(0.8f, 0.5f, 0.33f),
            new(-0.35f, 0.1f, 0.93f),
            new(0.046f, 0.034f, 0.028f),
            0.0205f,
            new(42, 42, 40)
        ),
        new(
            new(0.044f, 0.093f, 0),
            new(0.2f, 1, 0),
            Vector3.UnitZ,
            new(0.044f, 0.034f, 0.026f),
            0.0172f,
            new(63, 55, 55)
        ),
        new(
            new(0.013f, 0.098f, -0.002f),
            new(0.04f, 1, 0),
            Vector3.UnitZ,
            new(0.047f, 0.036f, 0.028f),
            0.0175f,
            new(66, 55, 55)
        ),
        new(
            new(-0.018f, 0.095f, -0.001f),
            new(-0.11f, 1, 0),
            Vector3.UnitZ,
            new(0.044f, 0.034f, 0.026f),
            0.017f,
            new(66, 56, 55)
        ),
        new(
            new(-0.047f, 0.086f, 0.003f),
            new(-0.29f, 1, 0),
            Vector3.UnitZ,
            new(0.036f, 0.028f, 0.022f),
            0.0155f,
            new(64, 58, 55)
        ),
    ];

    readonly Arm arm;
    readonly HandStyle style;
    readonly Clay clay;
    readonly List<Joint> joints = [];

    public Hand(Arm arm, HandStyle style)
    {
        this.arm = arm;
        this.style = style;
        clay = new Clay(0.0046f * style.Size, arm.Wrist, style.Skin);
        SculptPalm();
        for (int i = 0; i < Digits.Length; i++)
            SculptDigit(i);
        if (style.Palm is { } pad)
            clay.Paint(Ball(At(new(0, 0.06f, 0.045f)), 0.042f * style.Size), pad);

        // Shaded by itself alone, since a bent wrist shows what lay inside the forearm.
        Piece = FoldShading.Bake([clay.Fire(style.Triangles)])[0];
    }

    public Piece Piece { get; }

    /// <summary>Thumb first, each finger from knuckle to tip; none on a rig without fingers.</summary>
    public IReadOnlyList<Joint> Joints => joints;

    /// <summary>Poses the fingers closed round a handle, or that share of the way.</summary>
    public void Close(float share = 1)
    {
        for (int i = 0; i < joints.Count; i++)
            joints[i].Node.Rotation *= Rotation.Euler(Digits[i / 3].Closing[i % 3] * (1 - style.Curl) * share, 0, 0);
    }

    void SculptPalm()
    {
        Form palm = Block(
            new Vector3(0, 0.058f, 0) * style.Size,
            new Vector3(0.114f, 0.1f, 0.052f) * style.Size,
            0.025f * style.Size
        );
        clay.Add(Ball(arm.Wrist.Position, style.WristRadius));
        clay.Add(palm.Placed(arm.Wrist.Position, arm.HandFrame), 0.015f * style.Size);
    }

    void SculptDigit(int finger)
    {
        Digit digit = Digits[finger];
        Quaternion frame = arm.HandFrame * ArmPose.Frame(digit.Along.OnSide(-arm.Side), digit.Inward.OnSide(-arm.Side));
        float radius = digit.Radius * style.Size * style.FingerWidth;
        List<Knot> knots = [new(At(digit.Root), radius * (finger == 0 ? 1.35f : 1.06f))];
        List<(Joint, float)> links = [(arm.Wrist, 0)];
        for (int i = 0; i < 3; i++)
        {
            frame *= Rotation.Euler(digit.Closing[i] * style.Curl, 0, 0);
            if (arm.Names.Finger is { } name)
            {
                joints.Add((i == 0 ? arm.Wrist : joints[^1]).Add(name(arm.Side, finger, i), knots[^1].At, frame));
                links.Add((joints[^1], radius * 0.9f));
            }
            float length = digit.Lengths[i] * style.Size * style.FingerLength - (i == 2 ? radius / 2 : 0);
            knots.Add(new(knots[^1].At + frame * Vector3.UnitY * length, radius * (1 - 0.04f * i)));
        }
        clay.On(links.Count > 1 ? new Chain([.. links]) : arm.Wrist).In(style.Skin);
        clay.Add(Strand([.. knots]), (finger == 0 ? 0.012f : 0.003f) * style.Size);
        if (style.Claws is { } horn)
            clay.In(horn).Add(Claw(knots[^1], frame, style.ClawLength));
    }

    static Form Claw(Knot tip, Quaternion frame, float length) =>
        Limb(
                new Vector3(0, 0.4f, -0.35f) * tip.Radius,
                tip.Radius * 0.62f,
                new Vector3(0, 0.4f + 1.5f * length, 0.1f * length) * tip.Radius,
                tip.Radius * 0.22f
            )
            .Placed(tip.At, frame);

    Vector3 At(Vector3 point) => arm.InHand(point * style.Size);

    /// <summary>A finger: its knuckle, how it points and closes, and its three bones' lengths and closing angles.</summary>
    sealed record Digit(Vector3 Root, Vector3 Along, Vector3 Inward, Vector3 Lengths, float Radius, Vector3 Closing);
}
