namespace Velmora.Workshop;

/// <summary>The beaver's fighting face: it speaks, winks, strains in a swing and lets each eye roam by itself.</summary>
/// <remarks>The face's "L" parts lie at the model's +x, on the onlooker's left.</remarks>
public sealed partial class WorkshopRodinFace
{
    /// <summary>The mouth is modelled open, so the jaw turns back from its rest to close.</summary>
    public const float NeutralJaw = -14,
        ClosedJaw = -23;

    const float EaseRate = 17;
    const string Body = "RodinBody";

    readonly FaceBone jaw;
    readonly FaceShapes mouth;
    readonly FaceShapes? mouthDetails;
    readonly FaceShapes smallEyeSclera;
    readonly Side left;
    readonly Side right;
    Expression shown = new() { Jaw = NeutralJaw };
    float elapsed;
    float mouthInput = -1;
    float mouthPreview = -1;

    /// <exception cref="InvalidOperationException">The model lacks a required mesh, shape or bone.</exception>
    public WorkshopRodinFace(Transform root, Transform jaw, Transform leftBrow, Transform rightBrow)
    {
        this.jaw = new FaceBone(root, jaw);
        var corners = (Left: Side.Corner(root, "L"), Right: Side.Corner(root, "R"));
        mouth = Require(root, Body, "Smile", "Surprise");
        if (FaceShapes.On(root, Body, "MouthClosed").HasShapes)
            mouthDetails = Require(root, Body, "MouthClosed", "SmileLift_L", "SmileLift_R");
        var eyes = (Left: Side.Eye(root, "L"), Right: Side.Eye(root, "R"));
        var lids = (Left: Side.Lids(root, "L"), Right: Side.Lids(root, "R"));
        smallEyeSclera = FaceShapes.On(root, "RodinScleraPatch", "SmallEyeShut");

        left = new Side(corners.Left, new(root, leftBrow), eyes.Left, lids.Left, outward: 1, smileShare: 0.91f);
        right = new Side(corners.Right, new(root, rightBrow), eyes.Right, lids.Right, outward: -1, smileShare: 1.06f);
    }

    /// <summary>The degrees that a laugh adds to the head's nod.</summary>
    public float LaughNod { get; private set; }

    /// <summary>The saw's motor, 0..1, which narrows the eyes and rattles the jaw.</summary>
    public float SawEffort { get; set; }

    /// <summary>Holds the mouth at an opening, even against speech; a negative amount lets go.</summary>
    public void SetMouthPreview(float amount) => mouthPreview = amount;

    /// <summary>The opening of speech, 0..1, which stays until it is cleared.</summary>
    public void SetMouthOpening(float amount) => mouthInput = Scalar.Clamp01(amount);

    public void ClearMouthOpening() => mouthInput = -1;

    public void Apply(
        float flight,
        float gait,
        float wave,
        float landing,
        float dt,
        WorkshopAntics.Pose odd,
        WorkshopAttackMotion attack
    )
    {
        elapsed += dt;
        AdvancePreview(dt);
        UpdateBlink(landing, gait, dt);

        var goal = Natural(flight, gait, wave, landing);
        AddAntic(ref goal, odd);
        AddPreview(ref goal);
        AddWink(ref goal);
        AddAttack(ref goal, attack);
        AddSpeech(ref goal);
        LaughNod = goal.Nod;
        shown.MoveToward(goal, Scalar.Clamp01(Scalar.Smoothing(EaseRate, dt)));

        ShowMouth();
        ShowEyes(strain: Scalar.Clamp01(0.74f * attack.Load + 0.54f * attack.Effort));
    }

    static FaceShapes Require(Transform root, string meshName, params string[] names)
    {
        var mesh =
            FaceShapes.FindMesh(root, meshName)
            ?? throw new InvalidOperationException($"Missing Rodin mesh {meshName}.");
        var shapes = new FaceShapes(mesh, names);
        return shapes.FirstMissing is { } missing
            ? throw new InvalidOperationException($"Missing Rodin blend shape {missing} on {meshName}.")
            : shapes;
    }

    void ShowMouth()
    {
        jaw.Pitch(shown.Jaw);
        mouth.SetAll(shown.Smile * (1 - 0.53f * shown.Closed), shown.Surprise * (1 - 0.75f * shown.Closed));
        float lift = 1 - 0.32f * shown.Closed;
        mouthDetails?.SetAll(
            shown.Closed,
            Scalar.Clamp01(0.52f * LeftWink + 0.58f * shown.Smile) * lift,
            Scalar.Clamp01(0.52f * RightWink + 0.75f * shown.Smile) * lift
        );
    }

    void ShowEyes(float strain)
    {
        float leftClosure = Closure(blinkAge, LeftWink, strain);
        float rightClosure = Closure(blinkAge - RightBlinkLag, RightWink, strain);
        left.Show(shown, new(shown.LeftGaze, leftClosure, LeftWink, RightWink, strain, SawEffort));
        right.Show(shown, new(shown.RightGaze, rightClosure, RightWink, LeftWink, strain, SawEffort));
        smallEyeSclera.SetAll(Scalar.SmoothWindow(0.46f, 0.88f, rightClosure));
    }
}
