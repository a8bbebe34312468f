/*
 * Turns the stride and falls of a fighter into step and landing cues for its own audio and for the
 * arena. NoteFootfalls and NoteLanding only record what happened; EmitMovementCues later plays it
 * from the ground contacts of the feet and clears the record, so it has to run after them in a
 * frame. A landing takes the place of footfalls. ResetMovementCues drops what is pending and
 * resets the audio as well.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    const float SlowestFootfall = 0.24f;
    const float SoftestLanding = 1.5f;

    WorkshopMovementAudio movementAudio = null!;

    const int LeftFootfall = 1;
    const int RightFootfall = 2;

    // Cues wait for the end of the frame, when the feet have been put on the ground: footfalls as bits, a landing as
    // the speed that it came down at.
    int pendingSteps;
    float pendingLanding;

    bool IsLocalPlayer => arena.Player == this;

    /// <summary>The left foot comes down as the stride wraps round, the right one halfway through.</summary>
    void NoteFootfalls(float speed, float phaseBefore, float phase)
    {
        // A landing that is already noted silences the steps, since its own sound covers the feet
        // coming down.
        if (speed <= SlowestFootfall || !grounded || pendingLanding > 0 || TeaActive)
            return;
        bool wrapped = phase < phaseBefore;
        // One long frame can pass both marks: from 0.4 to 0.1 the phase crosses 0.5 and then
        // wraps, so both feet sound. From 0.9 to 0.1 it only wraps, and the left foot sounds
        // alone.
        bool halfway = wrapped ? phaseBefore < 0.5f || phase >= 0.5f : phaseBefore < 0.5f && phase >= 0.5f;
        if (wrapped)
            pendingSteps |= LeftFootfall;
        if (halfway)
            pendingSteps |= RightFootfall;
    }

    void NoteLanding(float fallSpeed)
    {
        if (fallSpeed > SoftestLanding)
            pendingLanding = fallSpeed;
    }

    void EmitMovementCues()
    {
        if (Alive && grounded)
        {
            if (pendingLanding > 0)
                PlayLanding();
            else
                PlayFootfalls();
        }
        // Cleared even when nothing was played, so that a step noted just before a jump or death
        // does not sound later.
        ForgetMovementCues();
    }

    void PlayLanding()
    {
        // The left foot is tried first, the right one only if the left has no ground; with
        // neither, CuePoint falls back to the fighter's position.
        var ground = GroundUnder(leftFoot: true);
        if (ground.Collider is null)
            ground = GroundUnder(leftFoot: false);
        var point = CuePoint(ground);
        bool wet = WorkshopWetGround.Contains(point);
        movementAudio.Land(point, pendingLanding, IsLocalPlayer, ground.Collider, wet);
        arena.MovementLand(point, ground.Normal, horizontal, pendingLanding, ground.Collider, wet);
    }

    void PlayFootfalls()
    {
        if ((pendingSteps & LeftFootfall) != 0)
            PlayStep(GroundUnder(leftFoot: true));
        if ((pendingSteps & RightFootfall) != 0)
            PlayStep(GroundUnder(leftFoot: false));
    }

    void PlayStep(CastHit ground)
    {
        // A crawling body scrapes along wherever its feet are.
        if (ground.Collider is null && prone < Crawling)
            return;
        var point = CuePoint(ground);
        float speed = horizontal.Length();
        bool wet = WorkshopWetGround.Contains(point);
        movementAudio.Step(point, speed, duck, prone, runBlend, IsLocalPlayer, ground.Collider, wet);

        // Ducking softens the step: a full duck keeps 43% of the effort that the speed alone
        // gives.
        float effort = Scalar.Lerp(0.21f, 0.97f, Scalar.Fraction(0.68f, SprintSpeed, speed)) * (1 - 0.57f * duck);
        arena.MovementStep(point, ground.Normal, horizontal, effort, ground.Collider, wet);
    }

    CastHit GroundUnder(bool leftFoot) => rosterView?.GroundContact(leftFoot) ?? view.GroundContact(leftFoot);

    Vector3 CuePoint(CastHit ground) => ground.Collider is null ? Transform.Position : ground.Point;

    void ForgetMovementCues()
    {
        pendingSteps = 0;
        pendingLanding = 0;
    }

    void ResetMovementCues()
    {
        movementAudio.Reset();
        ForgetMovementCues();
    }
}
