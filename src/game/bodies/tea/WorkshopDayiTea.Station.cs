namespace Velmora.Workshop;

public sealed partial class WorkshopDayiTea
{
    const float StoolRadius = 0.22f;
    const float StoveRadius = 0.13f;
    const float LevelWithin = 0.1f;
    const float FoldedLegDegrees = 82;
    const float StandingLegDegrees = -9;

    // Moments of the set-up.
    const float StoolTaken = 0.31f;
    const float StoveShown = 1.2f;
    const float StoolDown = 1.68f;

    // In the station's space.
    static readonly Vector3 StoolInHand = new(0.418f, 0.74f, 0.276f);
    static readonly Vector3 StoolOnGround = new(-0.033f, 0.35f, -0.179f);
    static readonly Vector3 StoveOnGround = new(0.46f, 0.004f, 0.254f);

    static readonly Vector3 WristInStool = new(0.177f, 0.047f, 0.019f);

    /// <summary>The stool has its pivot at the seat, and a leg frame on each hinge.</summary>
    [Authored]
    public Transform stool = null!,
        rearHinge = null!,
        frontHinge = null!;

    /// <summary>The stove, where the kettle rests on it, and its flame.</summary>
    [Authored]
    public Transform burner = null!,
        burnerRest = null!,
        flame = null!;

    // Where he stood as the break began. The props stay there while he walks off.
    Placement station;

    /// <summary>How far he sits on the stool, 0..1.</summary>
    public float Seat =>
        stage switch
        {
            Stage.SetStool => Ramp(0.91f, 1.78f),
            Stage.Serve or Stage.Sip => 1,
            Stage.Leave => exit.Seat * (1 - Ramp(0.08f, StandUpTime)),
            _ => 0,
        };

    Placement StoolPlace => station with { Position = station.Point(StoolOnGround) };
    Placement StovePlace => station with { Position = station.Point(StoveOnGround) };

    /// <summary>Whether there is level ground for the stool and the stove. The casts use the caller's buffer.</summary>
    public bool HasRoom(Span<CastHit> hits) =>
        IsLevel(StoolOnGround, StoolRadius, hits) && IsLevel(StoveOnGround, StoveRadius, hits);

    bool IsLevel(Vector3 spot, float radius, Span<CastHit> hits)
    {
        var point = Transform.ToWorldPoint(spot.Flat);
        int count = Physics.SphereCastAll(point + Vector3.Up * 0.58f, radius, Vector3.Down, 0.66f, hits);
        float highest = float.NegativeInfinity;
        foreach (var hit in hits[..count])
        {
            if (!hit.Transform.IsWithin(Transform.Parent))
                highest = MathF.Max(highest, hit.Point.Y);
        }
        return MathF.Abs(highest - point.Y) <= LevelWithin;
    }

    void SetStool()
    {
        float travel = Ramp(0.58f, StoolDown);
        var arc = new Vector3(0.195f, 0.069f, 0) * MathF.Sin(MathF.PI * travel);
        var turn = Rotation.Euler(0, -20 * (1 - travel), 9 * (1 - travel));
        var path = station.Carry(new(Vector3.Lerp(StoolInHand, StoolOnGround, travel) + arc, turn));
        ReachForStool(path.Point(WristInStool));

        // It rides in the hand, which may fall short of the path, and settles onto the path at the end.
        var inHand = rightWrist.Position - path.Rotation * WristInStool;
        float settled = time < StoolTaken ? 1 : Ramp(1.52f, StoolDown);
        stool.SceneObject.Active = time >= StoolTaken;
        stool.Place(Vector3.Lerp(inHand, path.Position, settled), path.Rotation);

        float legs = Scalar.Lerp(FoldedLegDegrees, StandingLegDegrees, Ramp(0.36f, 1.06f));
        rearHinge.LocalRotation = Rotation.AboutRight(-legs);
        frontHinge.LocalRotation = Rotation.AboutRight(legs);

        burner.SceneObject.Active = time >= StoveShown;
        burner.Placement = StovePlace;
        burner.LocalScale = new Vector3(0.82f + 0.18f * Ramp(StoveShown, 1.53f));
    }

    void ReachForStool(Vector3 grip)
    {
        float taking = Ramp(0, StoolTaken);
        float resting = Ramp(StoolDown, 2.04f);
        var onKnife = apronSocket.Placement.Holder(gripInWrist);
        var onStool = RestingWrist with { Position = grip };
        right.Solve(Placement.Blend(Placement.Blend(onKnife, onStool, taking), RestingWrist, resting));
        SetRightGrip(ReleasedKnifeOpening - 0.25f * taking + 0.51f * resting);
    }

    void FlickerFlame()
    {
        bool burns = stage is Stage.Serve or Stage.Sip && stool.SceneObject.Active && burner.SceneObject.Active;
        flame.SceneObject.Active = burns;
        if (burns)
            flame.LocalScale = new(1, 0.87f + 0.12f * MathF.Sin(32 * time), 1);
    }

    void KeepPropsGrounded()
    {
        stool.Placement = StoolPlace;
        burner.Placement = StovePlace;
        kettle.Placement = KettleOnStove;
    }
}
