/*
 * Picks a goal face each frame, eases the current face toward it and writes the result to lids,
 * mouth, brows and fur. Outside callers get an instance from Bind, as the constructor is private,
 * and then call Apply once a frame. Preview starts a countdown, and while it runs the goal comes
 * from the chosen expression instead of the body's movement. Gaze, blinks, fur and tail sway share
 * the clock elapsed, which moves only in Apply.
 */
namespace Velmora.Workshop;

/// <summary>The beaver's clean face: blends whole expressions, blinks by itself and ruffles its fur.</summary>
public sealed partial class WorkshopFace
{
    const float EaseRate = 19;
    const float LaughSeconds = 2.15f;
    const float WinkSeconds = 0.7f;
    const float ExpressionSeconds = 1.85f;
    const float BlinkPeriod = 4.1f;
    /// <summary>
    /// The blink runs from 3.608 to 3.812 s, wholly inside the 4.1 s period, so the wrap of the
    /// remainder never cuts it.
    /// </summary>
    const float BlinkPeak = 3.71f;
    const float BlinkHalfLength = 0.102f;

    readonly Eye left;
    readonly Eye right;
    readonly Mouth mouth;
    readonly FaceBone browL;
    readonly FaceBone browR;
    readonly FurMotion[] fur;
    Pose current = ForExpression(WorkshopExpression.Happy);
    WorkshopExpression preview;
    /// <summary>
    /// Counts down and decides whether a preview is on; previewElapsed counts up from its start and
    /// sets the phase of the giggle.
    /// </summary>
    float previewTime;
    float previewElapsed;
    float elapsed;

    WorkshopFace(Transform root, Transform jaw, Transform browL, Transform browR)
    {
        left = new Eye(root, "L");
        right = new Eye(root, "R");
        mouth = new Mouth(root, jaw);
        this.browL = new FaceBone(root, browL);
        this.browR = new FaceBone(root, browR);
        fur =
        [
            new(root, root.Find("FurCheekL"), phase: 0.1f, side: -1),
            new(root, root.Find("FurCheekR"), phase: 1.3f, side: 1),
            new(root, root.Find("FurCrown"), phase: 0.7f, side: 0.55f),
            new(root, root.Find("FurChin"), phase: 2.2f, side: -0.55f),
        ];
    }

    /// <summary>The saw's motor, 0..1, which strains the face.</summary>
    public float SawEffort { get; set; }

    /// <summary>The degrees that a laugh adds to the head's nod.</summary>
    public float LaughNod { get; private set; }

    public float TailSway => MathF.Sin(elapsed * 2.4f) * 2.6f;
    /// <summary>
    /// Trails the tail's root by 0.8 radians, a third of a second at this rate, and swings wider.
    /// </summary>
    public float TailTipSway => MathF.Sin(elapsed * 2.4f - 0.8f) * 4.6f;

    bool IsPreviewing => previewTime > 0;

    /// <summary>Null for a model that lacks the lids or the inner mouth.</summary>
    public static WorkshopFace? Bind(Transform root, Transform jaw, Transform browL, Transform browR)
    {
        // The parts must be built before the test, because the eyes and the mouth report what they
        // found.
        var face = new WorkshopFace(root, jaw, browL, browR);
        return face.left.HasLids && face.right.HasLids && face.mouth.CanOpen ? face : null;
    }

    /// <summary>Holds an expression for a moment, over whatever the body does.</summary>
    public void Preview(WorkshopExpression expression)
    {
        preview = expression;
        previewElapsed = 0;
        previewTime = expression switch
        {
            WorkshopExpression.Laugh => LaughSeconds,
            WorkshopExpression.Wink => WinkSeconds,
            _ => ExpressionSeconds,
        };
    }

    public void Apply(float flight, float gait, float wave, float landing, float dt)
    {
        elapsed += dt;
        // Time moves on before the goal is chosen, so a preview that runs out in this frame
        // already gives way to the natural face.
        previewTime = MathF.Max(0, previewTime - dt);
        previewElapsed += dt;

        var (goal, nod) = IsPreviewing ? Previewed() : (Natural(flight, gait, wave, landing), 0);
        float ease = Scalar.Smoothing(EaseRate, dt);
        LaughNod = Scalar.LerpClamped(LaughNod, nod, ease);
        current = Pose.Lerp(current, goal, ease);

        // A blink during a preview would shut the eye that a wink keeps open.
        Show(current, IsPreviewing ? 0 : Blink());
        foreach (var tuft in fur)
            tuft.Apply(elapsed, gait * wave, flight, landing);
    }

    Pose Natural(float flight, float gait, float wave, float landing)
    {
        var idle = ForExpression(WorkshopExpression.Happy) with
        {
            Jaw = 3 + landing * 0.5f + (1 + 0.8f * wave) * gait,
            LookX = MathF.Sin(elapsed * 2.1f) * 0.095f - 0.036f * gait * wave,
            LookY = MathF.Sin(elapsed * 2.7f + 0.4f) * 0.05f,
        };
        var sawing = Pose.Lerp(idle, ForExpression(WorkshopExpression.Angry), Scalar.SmoothStep(SawEffort));
        // Flight is mixed in last and so wins: at 1 the face is all Surprised, even with the saw
        // at full effort.
        return Pose.Lerp(sawing, ForExpression(WorkshopExpression.Surprised), flight);
    }

    (Pose Face, float Nod) Previewed()
    {
        var pose = ForExpression(preview);
        if (preview != WorkshopExpression.Laugh)
            return (pose, 0);

        // Beats 2.6 times a second. The giggle dies away over the last 0.55 s of the preview, so
        // the laugh doesn't stop in mid-beat.
        float pulse = 0.5f + 0.5f * MathF.Sin(previewElapsed * MathF.PI * 5.2f);
        float giggle = pulse * Scalar.SmoothStep(previewTime / 0.55f);
        var giggling = pose with
        {
            CloseL = pose.CloseL + 0.17f * giggle,
            CloseR = pose.CloseR + 0.13f * giggle,
            Jaw = pose.Jaw + 9 * giggle,
        };
        // The nod swings from 1.5 degrees between beats to -3.3 at the top of one.
        return (giggling, 1.5f - 4.8f * giggle);
    }

    /// <summary>
    /// A triangle that is 1 at the peak and 0 from BlinkHalfLength away: at 3.659 s the lids are
    /// half shut.
    /// </summary>
    float Blink() => MathF.Max(0, 1 - MathF.Abs(elapsed % BlinkPeriod - BlinkPeak) / BlinkHalfLength);

    void Show(in Pose pose, float blink)
    {
        // The larger closure counts, so a blink can't open an eye that the pose holds further
        // shut.
        left.Apply(MathF.Max(blink, pose.CloseL), pose);
        right.Apply(MathF.Max(blink, pose.CloseR), pose);
        mouth.Apply(pose);
        browL.Offset(Vector3.Up * pose.BrowL, pose.TiltL);
        browR.Offset(Vector3.Up * pose.BrowR, pose.TiltR);
    }
}
