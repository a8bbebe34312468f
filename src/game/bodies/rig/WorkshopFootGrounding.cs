using LegBones = (
    Velmora.Engine.Transform Thigh,
    Velmora.Engine.Transform Shin,
    Velmora.Engine.Transform Ankle,
    Velmora.Engine.Transform? Toe
);

namespace Velmora.Workshop;

/// <summary>Fits a posed body's feet to the ground: tilts them to the slope, sinks the pelvis and bends the legs.</summary>
public sealed partial class WorkshopFootGrounding
{
    public const float SoleClearance = 0.008f;

    const float LeastPelvisDrop = 0.002f;
    const float GreatestPelvisDrop = 0.29f;
    const float GreatestLift = 0.27f;
    const float GreatestSink = 0.42f;
    const float GreatestTiltDegrees = 25;
    const float TiltShare = 0.82f;

    // Heel and toe further apart in height than this stand on two steps, not on one slope.
    const float StepHeight = 0.105f;

    const float RayStartHeight = 0.34f;
    const float RayLength = 1.02f;
    const float LeastNormalY = 0.57f;
    const float GroundRange = 0.32f;

    readonly Transform owner;
    readonly Transform pelvis;
    readonly Foot left;
    readonly Foot right;

    // A share of twelve for the heel's ray and as many for the toe's.
    readonly CastHit[] contacts = new CastHit[24];

    /// <summary>Measures both soles from the renderers, as they are posed now.</summary>
    public WorkshopFootGrounding(
        Transform owner,
        Transform pelvis,
        IEnumerable<Renderer> renderers,
        LegBones leftBones,
        LegBones rightBones
    )
    {
        this.owner = owner;
        this.pelvis = pelvis;
        var skin = SkinPoints(renderers);
        left = new Foot(leftBones.Thigh, leftBones.Shin, new Sole(owner, leftBones.Ankle, leftBones.Toe, skin));
        right = new Foot(rightBones.Thigh, rightBones.Shin, new Sole(owner, rightBones.Ankle, rightBones.Toe, skin));
    }

    /// <summary>The ground last found under a foot; it has no collider when there was none.</summary>
    public CastHit Contact(bool leftFoot) => (leftFoot ? left : right).Ground;

    /// <summary>Grounds the feet for one frame; support is the weight on the left (x) and the right (y) foot.</summary>
    public void Apply(bool grounded, float gait, Vector2 support)
    {
        if (!grounded)
        {
            left.LeaveGround();
            right.LeaveGround();
            return;
        }

        var leftGoal = Target(left, support.X, gait);
        var rightGoal = Target(right, support.Y, gait);
        float drop = MathF.Max(left.DropNeeded(leftGoal), right.DropNeeded(rightGoal));
        if (drop > LeastPelvisDrop)
            pelvis.Position += Vector3.Down * MathF.Min(drop, GreatestPelvisDrop);
        left.Place(leftGoal);
        right.Place(rightGoal);
    }

    static List<Vector3> SkinPoints(IEnumerable<Renderer> renderers)
    {
        List<Vector3> points = [];
        var posed = new Mesh();
        foreach (var renderer in renderers)
        {
            if (renderer is not MeshRenderer { Enabled: true, SceneObject.IsActiveInScene: true, Mesh: { } mesh })
                continue;
            if (renderer is SkinnedMeshRenderer skinned)
                skinned.Bake(mesh = posed);
            foreach (var vertex in mesh.Positions)
                points.Add(renderer.Transform.ToWorldPoint(vertex));
        }
        posed.Destroy();
        return points;
    }

    /// <summary>Tilts the ankle to its ground, and gives the point that it should move to.</summary>
    Vector3 Target(Foot foot, float support, float gait)
    {
        var sole = foot.Sole;
        var ankle = sole.Ankle.Position;
        var shift = foot.PlantShift(gait, support);
        var (heel, toe) = Sample(sole.HeelPoint + shift, sole.ToePoint + shift);
        if (heel is null && toe is null)
        {
            foot.LeaveGround();
            return ankle;
        }

        var slope = Rotation.FromTo(Vector3.Up, SlopeNormal(heel, toe));
        var tilt = Rotation.TurnToward(Quaternion.Identity, slope, GreatestTiltDegrees);
        sole.Ankle.Rotation = Rotation.Slerp(Quaternion.Identity, tilt, TiltShare * support) * sole.Ankle.Rotation;

        float heelGap = HeightOf(heel) - sole.HeelPoint.Y;
        float toeGap = HeightOf(toe) - sole.ToePoint.Y;
        foot.Ground = (toeGap <= heelGap ? heel : toe).GetValueOrDefault();

        // A foot always rises clear of the ground, but follows it down only as far as it bears weight.
        float lift = Scalar.Clamp(MathF.Max(heelGap, toeGap) + SoleClearance, -GreatestSink, GreatestLift);
        return ankle + shift + Vector3.Up * (lift < 0 ? lift * support : lift);
    }

    static float HeightOf(in CastHit? ground) => ground?.Point.Y ?? float.NegativeInfinity;

    static Vector3 SlopeNormal(in CastHit? heel, in CastHit? toe)
    {
        var heelNormal = heel?.Normal ?? default;
        var toeNormal = toe?.Normal ?? default;
        float rise = HeightOf(toe) - HeightOf(heel);
        if (MathF.Abs(rise) <= StepHeight)
            return (heelNormal + toeNormal).Normalized;
        return rise > 0 ? toeNormal : heelNormal;
    }

    /// <summary>The ground under the heel and under the toe, found in one look at what is about the foot.</summary>
    (CastHit? Heel, CastHit? Toe) Sample(Vector3 heel, Vector3 toe)
    {
        var lift = Vector3.Up * RayStartHeight;
        ReadOnlySpan<Vector3> origins = [heel + lift, toe + lift];
        Span<int> counts = stackalloc int[2];
        Physics.RaycastAll(origins, Vector3.Down, RayLength, contacts, counts);
        int share = contacts.Length / 2;
        return (Floor(contacts.AsSpan(0, counts[0])), Floor(contacts.AsSpan(share, counts[1])));
    }

    CastHit? Floor(ReadOnlySpan<CastHit> hits)
    {
        foreach (ref readonly var hit in hits)
        {
            bool withinRange = MathF.Abs(hit.Point.Y - owner.Position.Y) <= GroundRange;
            if (withinRange && hit.IsFloor(LeastNormalY) && !hit.Transform.IsWithin(owner))
                return hit;
        }
        return null;
    }
}
