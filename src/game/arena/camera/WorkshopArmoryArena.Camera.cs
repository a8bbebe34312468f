namespace Velmora.Workshop;

// The gameplay camera: over the shoulder, before the tea-drinking Dayı, on the fallen leader, or beside the bag.
public sealed partial class WorkshopArmoryArena
{
    const float FollowRate = 12;
    const float LeisurelyRate = 4.25f;
    const float FocusAboveCenter = 0.21f;
    const float LookAhead = 5.5f;
    internal const float CameraRadius = 0.14f;
    const float CameraWallGap = 0.05f;
    const float NearestVillageCamera = 0.24f;
    const float NearestWorkshopCamera = 0.53f;
    internal const float CameraInsideBody = 0.75f;
    const float ScopeSettlesWithinCosine = 0.94f;
    const float BagZoomRate = 12;
    const float BagMoveRate = 9;

    static readonly Vector3 ShoulderView = new(0.95f, 0.31f, -3.28f);
    static readonly Vector3 TeaView = new(1.1f, 0.59f, 1.91f);
    static readonly Vector3 ResultView = new(2.32f, 1.57f, -1.68f);
    static readonly Vector3 BagView = new(1.37f, 0.31f, 2.59f);

    WorkshopScopeView scopeView = null!;
    float normalArmoryFov;
    bool followWinner;

    Quaternion Orbit => Rotation.Euler(pitch, yaw, 0);

    /// <summary>How far the camera stood from the point that it framed after its last step.</summary>
    internal float CameraReach { get; private set; }

    internal static Vector3 ShoulderOffset(Quaternion orbit) => orbit * ShoulderView;

    static Vector3 ShoulderFocus(Vector3 focus, Quaternion orbit) => focus + orbit * Vector3.Forward * LookAhead;

    /// <summary>The point of a fighter that the shoulder camera swings round.</summary>
    internal static Vector3 ShoulderPivot(WorkshopArmoryFighter fighter) =>
        fighter.Transform.Position.WithY(fighter.Center.Y + FocusAboveCenter);

    protected override void OnAfterFrame()
    {
        if (selection || !user.Exists() || activeOkeyTable is not null || TeamResultShown)
            scopeView.Reset();
        else if (inventory)
            LookAtInventory(StepSeconds);
        else
            RefreshCamera(StepSeconds);
    }

    /// <summary>One step of the camera toward its place; a whole second snaps it there.</summary>
    void RefreshCamera(float dt)
    {
        if (TeamResultShown || ViewToros(dt))
            return;

        bool teaView = user.Alive && TakesTea(user);
        bool scopeWanted = ScopeRequested && !teaView;
        scopeView.Advance(user.Alive ? user.Transform : null, scopeWanted, dt);
        float scoped = scopeView.Weight;
        view.FieldOfView = Scalar.Lerp(normalArmoryFov, WorkshopScopeView.FieldOfView, scoped);

        var shot =
            teaView ? TeaShot()
            : result && !followWinner ? ResultShot()
            : FollowShot();
        var position = shot.Focus + ClipCameraOffset(shot.Focus, shot.Offset);
        var rotation = Rotation.Look(shot.Subject - position);
        float blend = Scalar.Smoothing(shot.Rate, dt);
        if (scoped > 0 && user.Alive)
        {
            var sightLine = ScopeLine(scopeWanted);
            position = Vector3.Lerp(position, sightLine.Origin, scoped);
            rotation = Rotation.Slerp(rotation, Rotation.Look(sightLine.Direction), scoped);
            blend = Scalar.Lerp(blend, 1, scoped);
        }
        MoveCamera(position, rotation, blend);
        CameraReach = Vector3.Distance(view.Transform.Position, shot.Focus);
        if (scoped <= 0 && CameraReach < CameraInsideBody)
            scopeView.HideCrowding(shot.Body);
    }

    void MoveCamera(Vector3 position, Quaternion rotation, float blend)
    {
        var eye = view.Transform;
        eye.Place(Vectors.LerpClamped(eye.Position, position, blend), Rotation.Slerp(eye.Rotation, rotation, blend));
    }

    Shot FollowShot()
    {
        var teammate = teamRoundActive && !result && !user.Alive ? LivingTeammate(user) : null;
        var orbit = teammate?.Transform.Rotation ?? Orbit;
        var focus = ShoulderPivot(teammate ?? user);
        var followed = teammate ?? user;
        return new Shot(focus, ShoulderOffset(orbit), ShoulderFocus(focus, orbit), FollowRate, followed.Transform);
    }

    Shot TeaShot()
    {
        var body = user.Transform;
        var focus = body.Position + Vector3.Up * (1.02f - 0.25f * user.Tea!.Seat);
        return new Shot(focus, body.ToWorldDirection(TeaView), focus + body.Right * 0.08f, LeisurelyRate, body);
    }

    Shot ResultShot()
    {
        var fallen = user.Alive ? rival : user;
        var focus = fallen.GroundFocus + Vector3.Up * 0.16f;
        return new Shot(focus, ResultView, focus, LeisurelyRate, fallen.Transform);
    }

    /// <summary>The scope settles onto the very point that the rifle aims at, once that is nearly in line.</summary>
    Ray ScopeLine(bool scopeWanted)
    {
        var line = ScopedSightRay(user, Orbit);
        if (!scopeWanted || user.RifleAimPoint is not { } aimPoint)
            return line;
        var toAim = new Ray(line.Origin, aimPoint - line.Origin);
        return Vector3.Dot(line.Direction, toAim.Direction) > ScopeSettlesWithinCosine ? toAim : line;
    }

    /// <summary>Shortens the offset to keep the camera out of scenery. Fighters never push it in.</summary>
    internal Vector3 ClipCameraOffset(Vector3 focus, Vector3 offset)
    {
        var direction = offset.Normalized;
        float allowed = offset.Length();
        float nearest = IsVillage ? NearestVillageCamera : NearestWorkshopCamera;
        int count = Physics.SphereCastAll(focus, CameraRadius, direction, allowed, sight);
        foreach (var hit in sight.AsSpan(0, count))
        {
            if (FighterOf(hit.Collider) is null)
                allowed = MathF.Min(allowed, MathF.Max(nearest, hit.Distance - CameraWallGap));
        }
        return direction * allowed;
    }

    void LookAtInventory(float dt)
    {
        view.FieldOfView = Scalar.LerpClamped(view.FieldOfView, normalArmoryFov, BagZoomRate * dt);
        var eye = view.Transform;
        var offset = user.Transform.ToWorldDirection(BagView);
        var goal = user.Center + Vector3.Up * 0.2f + offset;
        eye.Place(Vectors.LerpClamped(eye.Position, goal, BagMoveRate * dt), Rotation.Look(eye.Right * 0.63f - offset));
    }

    /// <summary>
    /// Where the camera wants to be: at an offset from a focus, looking at a subject. Scenery can push the camera into
    /// the body that it frames, which then is not drawn.
    /// </summary>
    readonly record struct Shot(Vector3 Focus, Vector3 Offset, Vector3 Subject, float Rate, Transform Body);
}
