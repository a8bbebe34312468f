/*
 * Drives the eyelids, pupils and mouth from blinks, winks, attacks, speech and tea. The public
 * methods only store requests; Tick applies them through MoveEyelids, MoveGaze and MoveMouth,
 * after the body is posed. Each of these picks the strongest or highest-ranking claim on its part
 * of the face, so an explicit request and an attack can be active together. Gaze and mouth then
 * move toward their goals at a limited speed, while the lids follow timed closures.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopDayiView
{
    const float FirstBlinkSeconds = 1.6f;
    const float BlinkPeriod = 3.25f;
    const float CalmAfterWink = 0.48f;
    const float GazePerSecond = 8.1f;
    const float MouthPerSecond = 8;
    const float DrinkingMouth = 0.38f;
    /// <summary>
    /// Marks an age or opening as inactive. Zero can't serve, since it is a valid start of a blink
    /// and a valid closed mouth.
    /// </summary>
    const float Off = -1;

    static readonly LidTiming BlinkTiming = new(Closing: 0.078f, Shut: 0.035f, Opening: 0.097f);
    static readonly LidTiming WinkTiming = new(Closing: 0.098f, Shut: 0.064f, Opening: 0.132f);

    // How far the eyes' texture slides for a full gaze.
    static readonly Vector2 PupilTravel = new(-0.22f, -0.16f);

    /// <summary>Their first blend shape closes them.</summary>
    [Authored]
    public SkinnedMeshRenderer leftEyelid = null!,
        rightEyelid = null!;

    /// <summary>Their first blend shape opens the mouth.</summary>
    [Authored]
    public SkinnedMeshRenderer[] mouthParts = [];

    [Authored]
    public Renderer leftEye = null!,
        rightEye = null!;

    float blinkTimer = FirstBlinkSeconds;
    float blinkAge = Off;
    float winkAge = Off;
    int winkSide;
    bool holdBlink;
    float mouthPreview = Off;
    float speechOpening = Off;
    float mouthOpening;
    Vector2 gazeTarget;
    Vector2 gazePosition;

    public void HoldBlink(bool held) => holdBlink = held;

    /// <summary>A negative side winks the left eye, a positive one the right.</summary>
    public void Wink(int side)
    {
        winkSide = side;
        // A running blink is dropped so that the other eye doesn't close along with the wink, and
        // the next one is put off by at least CalmAfterWink. A side of 0 closes neither eye but
        // still holds blinks back while the wink's age runs.
        blinkAge = Off;
        winkAge = 0;
        blinkTimer = MathF.Max(blinkTimer, CalmAfterWink);
    }

    /// <summary>A zero direction leaves the gaze to his attacks.</summary>
    public void SetGaze(Vector2 direction) => gazeTarget = direction.LimitedTo(1);

    /// <summary>Holds the mouth at an opening, even against speech; −1 lets go.</summary>
    public void PreviewMouth(float opening) => mouthPreview = opening;

    /// <summary>The opening of speech, 0..1, which stays until it is cleared.</summary>
    public void SetMouthOpening(float opening) => speechOpening = Scalar.Clamp01(opening);

    public void ClearMouthOpening() => speechOpening = Off;

    /// <summary>
    /// The age advances before it is read, so a closure begun this frame already shows one step of
    /// dt. Reaching the full length switches it off.
    /// </summary>
    static float Blink(ref float age, LidTiming timing, float dt)
    {
        if (age >= 0)
            age = age + dt < timing.Length ? age + dt : Off;
        return timing.ClosureAt(age);
    }

    void MoveEyelids(float gait, in WorkshopAttackMotion attack, float dt)
    {
        blinkTimer -= dt;
        // The timer keeps running during a wink or a hold, so a blink that fell due meanwhile
        // starts on the first frame that allows it.
        if (blinkTimer <= 0 && winkAge < 0 && !holdBlink)
        {
            blinkAge = 0;
            blinkTimer = BlinkPeriod + 0.5f * gait;
        }

        float blink = holdBlink ? 1 : Blink(ref blinkAge, BlinkTiming, dt);
        float winking = MathF.Max(blink, Blink(ref winkAge, WinkTiming, dt));
        float squint = 0.35f * attack.Load + 0.44f * attack.Effort;
        // The larger value wins, so a squint can't hold a blinking lid open. The right eye squints
        // less: at full effort without load, 0.37 against 0.44.
        Show([leftEyelid], MathF.Max(squint, winkSide < 0 ? winking : blink));
        Show([rightEyelid], MathF.Max(0.84f * squint, winkSide > 0 ? winking : blink));
    }

    void MoveGaze(in WorkshopAttackMotion attack, float dt)
    {
        // Requests shorter than about 0.03 count as zero, which hands the eyes to the attack's
        // focus, weighted by its attention.
        var goal = gazeTarget.LengthSquared() > 0.001f ? gazeTarget : attack.Focus * attack.Attention;
        gazePosition = Vectors.MoveToward(gazePosition, goal, GazePerSecond * dt);
        var slide = PupilTravel * gazePosition;
        leftEye.TextureTransform = rightEye.TextureTransform = new(1, 1, slide.X, slide.Y);
    }

    void MoveMouth(float flight, float landing, in WorkshopAttackMotion attack, float dt)
    {
        // A preview outranks speech, and speech outranks the body's reactions. A speech opening of
        // 0 still counts as speech and keeps the mouth shut through a hit or a jump.
        float goal = mouthPreview >= 0 ? mouthPreview : speechOpening;
        if (goal < 0)
            goal = MathF.Max(MathF.Max(0.53f * flight, 0.24f * landing), MathF.Max(0.52f * HitPose, Gape(attack)));
        // At 8 per second, a shut mouth takes an eighth of a second to open fully.
        mouthOpening = Scalar.MoveToward(mouthOpening, goal, MouthPerSecond * dt);
        Show(mouthParts, mouthOpening);
    }

    float Gape(in WorkshopAttackMotion attack)
    {
        // An attack or swing comes before tea, so the drinking mouth shows only when neither is
        // under way.
        if (attack.Attention > 0 || IsSwinging)
            return 0.056f * attack.Load + 0.58f * attack.Effort;
        return IsDrinkingTea ? DrinkingMouth : 0;
    }
}
