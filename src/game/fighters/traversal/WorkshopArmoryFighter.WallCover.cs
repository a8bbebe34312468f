namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    public const float WallCoverSpeed = 0.95f;

    const float ProbeHeight = 0.59f;
    const float ProbeWidth = 0.19f;
    const int CoverSearchDirections = 8;

    // Beyond the capsule's radius. Cover is kept a little farther out than it can be taken.
    const float CoverTakeReach = 0.52f;
    const float CoverKeepReach = 0.59f;
    const float LowCoverGap = 0.065f;
    const float HighCoverGap = 0.11f;

    const float HighCoverShareOfBody = 0.78f;
    const float PushThatLeavesCover = 0.47f;
    const string FieldBoundaryName = "Saha sınırı";

    readonly CastHit[] wallHits = new CastHit[12];

    bool wallCoverLow;

    /// <summary>The direction out of the wall at its back; zero out of cover.</summary>
    public Vector3 WallCoverFacing { get; private set; }

    public bool InWallCover => Alive && WallCoverFacing.LengthSquared() > 0.5f;
    public bool LowWallCover => InWallCover && wallCoverLow;

    Vector3 WallProbeOrigin => Transform.Position + Vector3.Up * ProbeHeight;

    /// <summary>Takes, keeps or leaves cover. True while in it, with travel turned into a slide along the wall.</summary>
    /// <param name="travel">The stick's direction in the world, at most 1 long.</param>
    /// <param name="crouch">Is set behind a low wall.</param>
    public bool UpdateWallCover(bool toggle, bool interrupt, Vector3 cameraForward, ref Vector3 travel, ref bool crouch)
    {
        if (interrupt || !Alive || !grounded || TeaActive || (toggle && InWallCover))
            ExitWallCover();
        else if (toggle && FindCoverWall(cameraForward) is { } wall)
        {
            WallCoverFacing = wall;
            CancelSmokeBreak();
        }
        if (InWallCover && !HugWall(WallCoverFacing, ref travel))
            ExitWallCover();
        crouch |= LowWallCover;
        return InWallCover;
    }

    public void ExitWallCover()
    {
        if (WallCoverFacing.IsAboutZero)
            return;
        WallCoverFacing = Vector3.Zero;
        wallCoverLow = false;
        view.SetWallCover(Vector3.Zero, 0, low: false, immediately: false);
    }

    void ResetWallCover()
    {
        ExitWallCover();
        view.SetWallCover(Vector3.Zero, 0, low: false, immediately: true);
    }

    /// <summary>False when the fighter pushes off the wall, or the wall has ended.</summary>
    bool HugWall(Vector3 normal, ref Vector3 travel)
    {
        float range = motor.Radius + CoverKeepReach;
        if (Vector3.Dot(normal, travel) > PushThatLeavesCover || !FindWallFace(normal, range, out var face))
            return false;

        var shoulders = Transform.Position + Vector3.Up * (HighCoverShareOfBody * bodyHeight);
        wallCoverLow = !ContinuesFace(face, normal, shoulders, range);

        float gap = motor.Radius + (wallCoverLow ? LowCoverGap : HighCoverGap);
        float tooClose = gap - Vector3.Dot(Transform.Position - face.Point, normal);
        travel = (travel.OnPlane(normal) + normal * Scalar.Clamp(3.5f * tooClose, -0.86f, 0.58f)).LimitedTo(1);
        float lean = Scalar.Fraction(0.44f, 0.08f, MathF.Abs(tooClose));
        view.SetWallCover(normal, lean, wallCoverLow, immediately: false);
        return true;
    }

    /// <summary>The outward direction of the nearest wall that is wide enough, looking all round.</summary>
    Vector3? FindCoverWall(Vector3 forward)
    {
        Vector3? nearest = null;
        float range = motor.Radius + CoverTakeReach;
        for (int i = 0; i < CoverSearchDirections; i++)
        {
            var direction = Rotation.AboutUp(i * 360f / CoverSearchDirections) * forward;
            if (!WallRay(WallProbeOrigin, direction, range, out var wall))
                continue;
            var normal = wall.Normal.Flat.Normalized;
            if (FindWallFace(normal, Vector3.Dot(normal, WallProbeOrigin - wall.Point) + 0.08f, out var face))
                (nearest, range) = (normal, face.Distance);
        }
        return nearest;
    }

    // Three probes side by side, so that a post or a corner gives no cover.
    bool FindWallFace(Vector3 normal, float range, out CastHit center)
    {
        var origin = WallProbeOrigin;
        var side = Vector3.Cross(Vector3.Up, normal) * ProbeWidth;
        return WallRay(origin, -normal, range, out center)
            && IsParallel(center, normal)
            && ContinuesFace(center, normal, origin + side, range)
            && ContinuesFace(center, normal, origin - side, range);
    }

    bool ContinuesFace(CastHit face, Vector3 normal, Vector3 origin, float range) =>
        WallRay(origin, -normal, range, out var hit)
        && IsParallel(hit, normal)
        && MathF.Abs(Vector3.Dot(normal, hit.Point - face.Point)) < 0.1f;

    static bool IsParallel(CastHit wall, Vector3 normal) => Vector3.Dot(normal, wall.Normal) > 0.93f;

    bool WallRay(Vector3 origin, Vector3 direction, float range, out CastHit wall)
    {
        foreach (var hit in wallHits.AsSpan(0, Physics.RaycastAll(origin, direction, range, wallHits)))
        {
            wall = hit;
            if (IsCoverWall(hit, direction))
                return true;
        }
        wall = default;
        return false;
    }

    static bool IsCoverWall(CastHit hit, Vector3 direction) =>
        hit.Collider is (BoxCollider or MeshCollider) and { Body: null, Name: not FieldBoundaryName }
        && MathF.Abs(hit.Normal.Y) <= 0.22f
        && Vector3.Dot(-direction, hit.Normal) >= 0.57f;
}
