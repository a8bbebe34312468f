/*
 * Runs the beaver's frame in one of three states: standing while hits remain, falling once they
 * are spent, and limp while the ragdoll is active. Stand lets the brain move the body and lays the
 * swing and the recoil over the view's motion; Fall tips the model until GripRelease, then throws
 * the saw and starts the ragdoll. reactionAge times both the recoil and the fall, and landedAge
 * counts from the ragdoll's landing report.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverTarget
{
    const float BlinkAfter = 0.08f;
    const float FallMouth = 0.16f;
    const float TiltDegrees = 41;
    const float SquashSeconds = 0.31f;

    static readonly Vector3 TiltPivot = new(0, 0.095f, 0);
    static readonly Vector3 SawThrow = new(-0.22f, -0.29f, 0.34f);
    static readonly Vector3 SawSpin = new(0.72f, 0.63f, -0.96f);

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (HitsRemaining > 0)
            Stand(dt);
        else if (ragdoll.Active)
        {
            if (landedAge >= 0)
                landedAge += dt;
        }
        else
            Fall(dt);
    }

    protected override void OnAfterFrame()
    {
        effects.UpdateDrops();
        if (!ragdoll.Active)
            return;
        // This window outlasts the 0.29 s bounce a little, so that a late frame can write the rest
        // scale back.
        if (landedAge >= 0 && landedAge < SquashSeconds)
            fallPose.CompressAfterLanding(landedAge);
        ragdoll.CopyPose();
    }

    void Stand(float dt)
    {
        var travel = brain.Tick(dt, staggered: reactionAge >= 0, effects);
        view.SetMotion(travel, airborne: false, 0, 0, dt, duck: 0, attack: brain.AttackMotion);
        // Must follow SetMotion, since the swing is added to the pose already on the bones.
        brain.ApplyAttackPose();
        if (reactionAge >= 0)
            Recoil(dt);
    }

    void Recoil(float dt)
    {
        reactionAge += dt;
        float progress = Scalar.Clamp01(reactionAge / RecoilDuration);
        float shove = Scalar.Arch(progress);
        view.Transform.LocalPosition =
            modelPosition + (recoilDirection * RecoilShove + Vector3.Up * RecoilLift) * shove;
        view.Transform.LocalRotation = Rotation.About(Vector3.Forward, RecoilRoll * shove) * modelRotation;
        if (progress < 1)
            return;
        reactionAge = -1;
        // Ends on the exact stored placement, so that no remainder of the shove builds up over
        // several hits.
        view.Transform.PlaceLocally(modelPosition, modelRotation);
    }

    /// <summary>Tips over, opens the grip and at last throws the saw and goes limp.</summary>
    void Fall(float dt)
    {
        reactionAge += dt;
        view.HoldBlink(reactionAge > BlinkAfter);
        view.SetMouthPreview(FallMouth);
        view.SetMotion(Vector3.Zero, false, 0, 0, dt, 0);

        float tipped = Scalar.Clamp01(reactionAge / GripRelease);
        var axis = Transform.ToLocalDirection(Vector3.Cross(Vector3.Up, fallDirection));
        var tilt = Rotation.About(axis, TiltDegrees * Scalar.SmoothStep(tipped));
        // Shifting by the pivot less the turned pivot holds the point 0.095 above the model's
        // origin still, so it tips about that point.
        view.Transform.LocalPosition = modelPosition + TiltPivot - tilt * TiltPivot;
        view.Transform.LocalRotation = tilt * modelRotation;
        fallPose.ReleaseGrip(reactionAge / GripRelease, fallSide);
        if (reactionAge < GripRelease)
            return;

        // fallSide flips the throw's x and the spin's y and z, which makes a fall to the left the
        // mirror image of one to the right.
        var velocity = Transform.ToWorldDirection(SawThrow * new Vector3(fallSide, 1, 1));
        var spin = Transform.ToWorldDirection(SawSpin * new Vector3(1, fallSide, fallSide));
        // The saw comes first because the ragdoll is handed its collider.
        droppedSaw = WorkshopDroppedSaw.Spawn(heldSaw, Transform, velocity, spin, effects);
        ragdoll.Start(fallDirection, droppedSaw.SceneObject.Get<MeshCollider>(), Land, Vector3.Zero);
    }
}
