/*
 * Plays the serving of tea from the stage's clock: the right hand brings the kettle, pours and
 * puts it back while the left holds the glass. ServeTea picks the kettle's movement by time, and
 * both movements end in PoseKettle, which solves the right arm and settles whether the kettle
 * follows the hand or its own goal. The moments depend on each other, so changing one means
 * checking the windows that surround it.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopDayiTea
{
    // Moments of a serve.
    const float KettleTaken = 0.26f;
    const float KettleOnFlame = 0.99f;
    const float KettleLeft = 1.27f;
    const float KettleLifted = 1.93f;
    const float GlassTaken = 1.98f;
    const float PourStart = 2.4f;
    const float PourEnd = 3.46f;
    const float KettleReturned = 4.46f;

    const float PourDegrees = 25;

    // In the Dayı's space.
    static readonly Vector3 KettleAtSide = new(0.444f, 0.65f, 0.29f);
    static readonly Vector3 KettlePouring = new(0.178f, 0.981f, 0.401f);

    static readonly Vector3 WristInKettle = new(0.206f, 0.104f, -0.067f);
    static readonly Vector3 SteamInKettle = new(0, 0.14f, 0);

    /// <summary>The kettle has its pivot at its base, its handle on +x and the tip of its spout on −x.</summary>
    [Authored]
    public Transform kettle = null!,
        spout = null!;

    public bool Pouring => stage == Stage.Serve && time is >= PourStart and < PourEnd;

    /// <summary>How far he leans toward the stove, 0..1: to set the kettle on it, to take it, and to put it back.</summary>
    public float ReachForStove
    {
        get
        {
            if (stage != Stage.Serve)
                return 0;
            float settingOn = firstServe ? Swell(0.24f, 0.87f, 1.15f, 1.52f) : 0;
            // The windows do not overlap (1.52 comes before 1.54, and 2.33 before 3.65), so the
            // sum stays within 0..1.
            return settingOn + Swell(1.54f, 1.9f, 1.99f, 2.33f) + Swell(3.65f, 4.42f, 4.55f, ServeEnd);
        }
    }

    /// <summary>
    /// Takes the burner's position but keeps the station's rotation.
    /// </summary>
    Placement KettleOnStove => station with { Position = burnerRest.Position };

    /// <summary>True while the kettle is out and the flame burns.</summary>
    public bool TryGetSteamPoint(out Vector3 point)
    {
        point = kettle.ToWorldPoint(SteamInKettle);
        return flame.SceneObject.Active && kettle.SceneObject.Active;
    }

    void ServeTea()
    {
        kettle.SceneObject.Active = !firstServe || time >= KettleTaken;
        // Later serves find the kettle on the stove already, so they go straight to pouring, where
        // the hand starts reaching at 1.54.
        if (firstServe && time < KettleLeft)
            BringKettleOut();
        else
            PourFromKettle();

        HoldGlassUp();
        SetTeaLevel(Scalar.Lerp(sipStart, 1, Ramp(2.38f, 3.44f)));
        stream.SceneObject.Active = Pouring;
        if (Pouring)
            TraceStream();
    }

    /// <summary>
    /// The hold ends at 0.99, when the kettle has arrived on the stove and just before the reach
    /// fades from 1, so letting go causes no jump.
    /// </summary>
    void BringKettleOut()
    {
        var atSide = ToWorld(new(KettleAtSide, Quaternion.Identity));
        PoseKettle(
            Placement.Blend(atSide, KettleOnStove, Ramp(0.42f, KettleOnFlame)),
            reach: Swell(0, KettleTaken, 1, KettleLeft),
            held: time is >= KettleTaken and < KettleOnFlame
        );
    }

    /// <summary>
    /// The hold from 1.93 to 4.46 lies inside the full reach from 1.92 to 4.49, so the hand is on
    /// the handle at both changes.
    /// </summary>
    void PourFromKettle()
    {
        var tipped = Rotation.AboutForward(PourDegrees * Swell(2.18f, 2.48f, 3.42f, 3.72f));
        float raised = Swell(KettleLifted, PourStart, 3.61f, KettleReturned);
        PoseKettle(
            Placement.Blend(KettleOnStove, ToWorld(new(KettlePouring, tipped)), raised),
            reach: Swell(1.54f, 1.92f, 4.49f, ServeEnd),
            held: time is >= KettleLifted and < KettleReturned
        );
    }

    void PoseKettle(Placement goal, float reach, bool held)
    {
        var wristOnHandle = new Placement(WristInKettle, kettleWristRotation);
        right.Solve(Placement.Blend(RestingWrist, goal.Carry(wristOnHandle), reach));
        SetRightGrip(RestingHandOpening - 0.65f * reach);
        // While held, the kettle is placed from the solved wrist, so it stays in the hand even if
        // the arm falls short of the goal.
        kettle.Placement = held ? rightWrist.Placement.Holder(wristOnHandle) : goal;
    }
}
