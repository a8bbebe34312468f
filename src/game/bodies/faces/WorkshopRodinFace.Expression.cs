/*
 * Builds the goal face in layers and eases the shown face toward it. Natural makes a fresh
 * Expression from the body's movement, then the Add methods change it by reference for antics,
 * winks, attacks and speech. Some layers add, some take the larger value and some blend toward
 * their own, so the order in which they are called shapes the result.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRodinFace
{
    const int GiggleAntic = 1;

    /// <summary>
    /// Runs from 0 to 1. The inner sine shifts the phase to make the beat uneven, and the power
    /// narrows the peaks: a half-height 0.5 becomes about 0.39.
    /// </summary>
    static float LaughPulse(float time) =>
        MathF.Pow(0.5f + 0.5f * MathF.Sin(14.2f * time + 0.45f * MathF.Sin(3.8f * time)), 1.35f);

    /// <summary>
    /// At full strength the nod goes from -2.1 degrees at pulse 0 to 4.9 at pulse 1.
    /// </summary>
    static float NodOfLaugh(float pulse, float strength) => 7 * strength * (pulse - 0.3f);

    Expression Natural(float flight, float gait, float wave, float landing)
    {
        // Standing still or in full flight gives no smile; a full gait on the ground with wave at
        // 1 gives 0.5.
        float smile = (1 - flight) * (0.42f + 0.08f * wave) * gait;
        float rattle = 1.2f * SawEffort * MathF.Sin(31 * elapsed);
        float glance = 0.12f * (gait * wave + MathF.Sin(1.4f * elapsed));
        return new()
        {
            Smile = smile,
            Closed = 0.14f * (1 - flight) * (1 - 0.7f * gait),
            Jaw = NeutralJaw + 3 * landing + 15 * flight + 5 * smile + rattle,
            Surprise = flight,
            LeftGaze = new(glance, 0.52f * flight),
            RightGaze = new(0.84f * glance, 0.52f * flight),
        };
    }

    void AddAntic(ref Expression goal, in WorkshopAntics.Pose antic)
    {
        float strength = antic.Strength;
        if (strength <= 0)
            return;

        if (antic.Variation == GiggleAntic)
        {
            float pulse = LaughPulse(elapsed);
            // Takes the larger smile, so a weak antic doesn't dim one that is already there.
            goal.Smile = MathF.Max(goal.Smile, strength);
            goal.Jaw += strength * (24 * pulse + 3);
            goal.Closed = Scalar.LerpClamped(goal.Closed, 0.03f, strength * pulse);
            goal.Nod = NodOfLaugh(pulse, strength);
        }
        else
        {
            goal.Jaw += 10 * strength;
            goal.LeftGaze += new Vector2(0.74f, 0.22f) * strength;
            goal.RightGaze += new Vector2(-0.62f, -0.1f) * strength;
            goal.Surprise = MathF.Max(goal.Surprise, 0.74f * strength);
        }
    }

    void AddWink(ref Expression goal)
    {
        // Falls back to 0 with the wink's timing, which fades this layer out by itself.
        float wink = Wink;
        goal.Smile = MathF.Max(goal.Smile, 0.75f * wink);
        goal.Closed = Scalar.Lerp(goal.Closed, 0.68f, 0.84f * wink);
        goal.Jaw = Scalar.Lerp(goal.Jaw, -19, 0.86f * wink);
    }

    static void AddAttack(ref Expression goal, in WorkshopAttackMotion attack)
    {
        float attention = Scalar.Clamp01(attack.Attention);
        // The lips part with effort: 0.86 closed at none, 0.18 at full, while the jaw goes from
        // -23 to 7.
        float closed = 0.86f - 0.68f * Scalar.Clamp01(attack.Effort);
        goal.BlendMouth(smile: 0.12f, jaw: ClosedJaw + 30 * attack.Effort, closed, attention);
        goal.Surprise = Scalar.Lerp(goal.Surprise, 0.31f * attack.Effort, attention);
        goal.LeftGaze = Vector2.Lerp(goal.LeftGaze, attack.Focus, attention);
        goal.RightGaze = Vector2.Lerp(goal.RightGaze, 0.87f * attack.Focus, attention);
    }

    void AddSpeech(ref Expression goal)
    {
        // A held preview wins over speech. Zero is still an opening and shuts the mouth; only when
        // both are negative does this layer leave the face alone.
        float opening = mouthPreview >= 0 ? mouthPreview : mouthInput;
        if (opening < 0)
            return;
        // The lips are fully parted at 0.66, while the jaw goes on dropping until the opening
        // reaches 1.
        goal.Closed = 1 - Scalar.SmoothStep(opening / 0.66f);
        goal.Jaw = ClosedJaw + 35 * Scalar.Clamp01(opening);
        goal.Smile *= 0.4f;
        goal.Surprise *= 0.18f;
    }

    /// <summary>What the face shows, or makes for: each mood is laid over those before it.</summary>
    struct Expression
    {
        public float Smile;
        public float Surprise;
        public float Jaw;
        public float Closed;
        public float Nod;
        public Vector2 LeftGaze;
        public Vector2 RightGaze;

        public void BlendMouth(float smile, float jaw, float closed, float weight)
        {
            Smile = Scalar.Lerp(Smile, smile, weight);
            Jaw = Scalar.Lerp(Jaw, jaw, weight);
            Closed = Scalar.Lerp(Closed, closed, weight);
        }

        /// <summary>
        /// Leaves out Nod, which is read straight from the goal and gets no easing here.
        /// </summary>
        public void MoveToward(in Expression goal, float share)
        {
            BlendMouth(goal.Smile, goal.Jaw, goal.Closed, share);
            Surprise = Scalar.Lerp(Surprise, goal.Surprise, share);
            LeftGaze = Vector2.Lerp(LeftGaze, goal.LeftGaze, share);
            RightGaze = Vector2.Lerp(RightGaze, goal.RightGaze, share);
        }
    }
}
