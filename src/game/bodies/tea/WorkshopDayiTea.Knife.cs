/*
 * Moves the knife between guard and sheath along one timeline, from 0 on guard to 1.96 seated.
 * StowKnife runs it forward with the stage clock, and DrawKnife counts it back from stowAtExit.
 * Both go through PoseKnife, which gets the knife's pose from KnifeOnItsWay and solves the right
 * arm to carry it there. BindKnife must run first, as it measures the poses and the travel they
 * rely on.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopDayiTea
{
    // Moments of the knife's way into the sheath. Drawing it plays that way backward.
    const float TurnKnife = 0.56f;
    const float AtMouth = 1.2f;
    const float SeatedKnife = 1.96f;

    const float DrawReach = 0.34f;
    const float DrawSpeed = 1.45f;
    const float TipClearance = 0.021f;
    const float ReleasedKnifeOpening = 0.52f;

    /// <summary>A child of the right hand, with its origin at the grip.</summary>
    [Authored]
    public Transform knife = null!;

    /// <summary>The knife's mesh, which points along +z.</summary>
    [Authored]
    public Transform blade = null!;

    /// <summary>The pose of the sheathed knife. Its parent is the sheath.</summary>
    [Authored]
    public Transform apronSocket = null!;

    Quaternion sheathAtRest;
    Placement knifeHome;
    Placement gripInWrist;
    Placement? arenaGuard;
    float insertionTravel;
    /// <summary>
    /// Where on the way a draw starts, at most SeatedKnife. Interrupt sets it, and AdvanceClock
    /// times the draw by it.
    /// </summary>
    float stowAtExit;

    public Transform Knife => knife;

    Transform Sheath => apronSocket.Parent!;

    /// <summary>Notes where a fighter holds its own knife, so that stowing starts there and drawing ends there.</summary>
    public void CaptureGuard(Transform equipped) => arenaGuard = ToLocal(equipped);

    void BindKnife()
    {
        sheathAtRest = Sheath.LocalRotation;
        knifeHome = knife.LocalPlacement;
        gripInWrist = new(rightWrist.ToLocalPoint(knife.Position), rightWrist.Rotation.Inverted * knife.Rotation);
        insertionTravel = blade.SceneObject.Get<MeshRenderer>()!.Mesh!.Bounds.Max.Z + TipClearance;
    }

    void TiltSheath()
    {
        Sheath.PoseAbout(sheathAtRest, Transform.Right, 23 * Seat);
        Sheath.TurnAbout(Transform.Forward, 12 * Seat);
    }

    void PinKnifeInSheath() => knife.Placement = apronSocket.Placement;

    void StowKnife() => PoseKnife(time, handWeight: 1, open: ReleasedKnifeOpening * Ramp(SeatedKnife, StowEnd));

    void DrawKnife()
    {
        // The knife waits out DrawReach and then goes back at DrawSpeed: from 1.96 it is on guard
        // after 0.34 + 1.96 / 1.45, about 1.69 seconds.
        float motion = MathF.Max(0, stowAtExit - DrawSpeed * MathF.Max(0, time - DrawReach));
        bool neverLetGo = stowAtExit < SeatedKnife;
        float handWeight = neverLetGo ? 1 : Ramp(0, DrawReach);
        PoseKnife(motion, handWeight, open: 0.7f * (1 - handWeight));
    }

    void PoseKnife(float motion, float handWeight, float open)
    {
        // Comes first because KnifeOnItsWay reads this pose as the guard when none was captured.
        knife.LocalPlacement = knifeHome;
        var holding = KnifeOnItsWay(motion).Holder(gripInWrist);
        right.Solve(Placement.Blend(RestingWrist, holding, handWeight));
        SetRightGrip(open);
        // The knife is a child of the hand, so a hand still reaching for it would drag it out of
        // the sheath.
        if (motion >= SeatedKnife && handWeight < 1)
            PinKnifeInSheath();
    }

    Placement KnifeOnItsWay(float motion)
    {
        var inward = apronSocket.Forward * insertionTravel;
        var guard = arenaGuard is { } captured ? ToWorld(captured) : knife.Placement;
        var atMouth = new Placement(apronSocket.Position - inward, apronSocket.Rotation);
        var turned = new Placement(
            atMouth.Position + Transform.ToWorldVector(new(0.168f, -0.175f, 0.063f)),
            Rotation.Look(Transform.ToWorldDirection(new(0.92f, -0.14f, 0.36f)), Transform.Forward)
        );

        // The windows do not overlap, so each leg starts where the last one ended. From 1.2 on,
        // the knife has the socket's rotation and only slides.
        var way = Placement.Blend(guard, turned, Scalar.SmoothWindow(0, TurnKnife, motion));
        way = Placement.Blend(way, atMouth, Scalar.SmoothWindow(TurnKnife, AtMouth, motion));
        return way with { Position = way.Position + inward * Scalar.SmoothWindow(AtMouth, SeatedKnife, motion) };
    }
}
