/*
 * Gives the saw its dust and motor sound. Tick sets Motor before calling UpdateSound, and Cut
 * picks the burst size for EmitDust.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopSaw
{
    const int BreakDust = 24;
    const int PuffDust = 5;
    const float PuffSeconds = 0.048f;
    const float DustLift = 0.035f;
    const float DustRise = 1.4f;
    const float DustScatter = 0.68f;
    const float LoudestMotor = 0.32f;
    const float IdlePitch = 0.62f;
    const float PitchRange = 0.65f;

    /// <summary>
    /// Seconds until the next puff: Tick counts it down to 0, and Cut sets it again after a puff.
    /// </summary>
    float nextDust;

    void EmitDust(in CastHit hit, int count)
    {
        var start = hit.Point + hit.Normal * DustLift;
        var velocity = hit.Normal + Vector3.Up * DustRise + Chance.InSphere() * DustScatter;
        for (int i = 0; i < count; i++)
            sawdust.Emit(start, velocity);
    }

    void UpdateSound()
    {
        if (Motor <= 0)
        {
            if (motorAudio.IsPlaying)
                motorAudio.Stop();
            return;
        }
        // At Motor 0.5 the volume is 0.16 and the pitch 0.945.
        motorAudio.Volume = LoudestMotor * Motor;
        motorAudio.Pitch = IdlePitch + PitchRange * Scalar.Clamp01(Motor);
        if (!motorAudio.IsPlaying)
            motorAudio.Play();
    }
}
