/*
 * Times blinks and winks by age: blinkAge and winkAge count the seconds since each began, and the
 * two timings turn an age into a closure. UpdateBlink moves the clocks and starts blinks,
 * StartWink restarts the wink, and Closure merges it all for one eye.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRodinFace
{
    const float RightBlinkLag = 0.014f;
    const float BlinkingLanding = 0.45f;
    const float FinishedBlinkAge = 0.3f;

    static readonly LidTiming BlinkTiming = new(Closing: 0.075f, Shut: 0.033f, Opening: 0.127f);
    static readonly LidTiming WinkTiming = new(Closing: 0.096f, Shut: 0.075f, Opening: 0.155f);

    /// <summary>
    /// Longer than the 0.235 s of a blink's three stages, so the face starts with no blink under
    /// way.
    /// </summary>
    float blinkAge = FinishedBlinkAge;
    float nextBlink = 1.35f;
    float winkAge = 1;
    float heldBlink;
    float lastLanding;
    bool holdBlink;
    bool winksRight;

    float Wink => WinkTiming.ClosureAt(winkAge);
    float LeftWink => winksRight ? 0 : Wink;
    float RightWink => winksRight ? Wink : 0;

    public void HoldBlink(bool held) => holdBlink = held;

    void StartWink(bool rightEye)
    {
        winksRight = rightEye;
        winkAge = 0;
        // Ends a running blink, so the other eye doesn't shut along with the wink.
        blinkAge = FinishedBlinkAge;
        nextBlink = MathF.Max(nextBlink, 0.68f);
    }

    void UpdateBlink(float landing, float gait, float dt)
    {
        winkAge += dt;
        blinkAge += dt;
        nextBlink -= dt;
        heldBlink = holdBlink ? Scalar.MoveToward(heldBlink, 1, 13 * dt) : Scalar.MoveToward(heldBlink, 0, 8.2f * dt);

        // Only the rise past the threshold counts, so a landing that lasts several frames gives
        // one blink.
        bool jolted = landing >= BlinkingLanding && lastLanding < BlinkingLanding;
        bool eyesAreOpen = blinkAge > 0.26f && winkAge > 0.34f;
        if ((nextBlink <= 0 || jolted) && eyesAreOpen)
        {
            blinkAge = 0;
            nextBlink = Chance.Between(2.9f, 5.2f) - 0.31f * gait;
        }
        lastLanding = landing;
    }

    float Closure(float age, float wink, float strain) =>
        MathF.Max(MathF.Max(heldBlink, BlinkTiming.ClosureAt(age)), MathF.Max(wink, 0.58f * strain));
}
