namespace Velmora.Workshop;

// Walking from corner to corner of a path over the walkable surface, and handing each frame's move to the fighter.
public sealed partial class WorkshopVillageRival
{
    const float FromReach = 0.92f;
    const float ToReach = 0.78f;

    // A path is planned again this often, or when its target moves this far.
    internal const float RepathSeconds = 0.72f;
    const float FailedRepathSeconds = 0.48f;
    const float TargetDriftSquared = 0.7f * 0.7f;
    const float TargetRise = 0.6f;

    // A corner counts as passed this near.
    const float CornerReachSquared = 0.18f * 0.18f;
    const float CornerRise = 0.46f;

    // Slowing down over the last metres before a corner.
    const float ApproachSpeedPerMetre = 4.9f;
    const float LeastApproachSpeed = 0.58f;

    const float CanopyLeapSpeedSquared = 2.3f * 2.3f;
    const float CanopyLeapHeadroom = 1.55f;
    const float CanopyLeapReach = 0.5f;
    const float CanopyLeapSeconds = 2.3f;
    const float LookAhead = 3;

    /// <summary>The velocity that walks the path to a target, planning it again when it is stale.</summary>
    public Vector3 Follow(Vector3 position, Vector3 target, float maxSpeed)
    {
        bool stale =
            !hasDestination
            || repath <= 0
            || Planar(target - destination).LengthSquared() > TargetDriftSquared
            || MathF.Abs(target.Y - destination.Y) > TargetRise;
        if (stale)
        {
            if (TryPath(position, target, route))
                SetPath(target, route.Corners);
            else
            {
                SetPath(target, []);
                repath = FailedRepathSeconds;
            }
        }

        while (corner < cornerCount && Passed(corners[corner], position))
            corner++;
        if (corner >= cornerCount)
            return Vector3.Zero;
        var ahead = Planar(corners[corner] - position);
        float distance = ahead.Length();

        // A corner straight above or below, as on a floor that the surface does not follow, gives no direction.
        return ahead.Normalized * MathF.Min(maxSpeed, ApproachSpeedPerMetre * distance + LeastApproachSpeed);
    }

    public void ClearPath()
    {
        hasDestination = false;
        cornerCount = 0;
        corner = 0;
    }

    /// <summary>Hands a move to a team bot's fighter, crouching in a burrow and leaping while over the canopy.</summary>
    public void Step(WorkshopArmoryFighter actor, Vector3 move, Vector3 facing, bool crouch, float dt)
    {
        bool burrowing = actor.SignatureActive && actor.Signature.Style == SignatureStyle.Burrow;
        bool jump = !crouch && LeapsNow(actor, move);
        if (jump)
            jumpAfter = team!.Time + CanopyLeapSeconds;
        actor.Step(
            move,
            facing,
            jump,
            crouch || burrowing,
            aiming: false,
            attack: false,
            actor.Center + LookAhead * facing,
            pitch: 0,
            dt
        );
    }

    bool LeapsNow(WorkshopArmoryFighter actor, Vector3 move)
    {
        if (team is null || !actor.SignatureActive || actor.Signature.Style != SignatureStyle.Canopy)
            return false;
        if (!actor.Grounded || move.LengthSquared() <= CanopyLeapSpeedSquared || team.Time < jumpAfter)
            return false;
        var eye = actor.EyePoint;
        var over = eye + CanopyLeapHeadroom * Vector3.Up + CanopyLeapReach * move.Normalized;
        return team.Clear(eye, over, actor, target: null, shot: false);
    }

    /// <summary>A complete path between the walkable points nearest to two places.</summary>
    static bool TryPath(Vector3 from, Vector3 to, NavigationPath path) =>
        Navigation.Sample(from, FromReach, out var start)
        && Navigation.Sample(to, ToReach, out var end)
        && Navigation.FindPath(start, end, path);

    void SetPath(Vector3 target, ReadOnlySpan<Vector3> points)
    {
        if (corners.Length < points.Length)
            corners = new Vector3[Math.Max(points.Length, 2 * corners.Length)];
        points.CopyTo(corners);
        cornerCount = points.Length;
        destination = target;
        hasDestination = true;
        repath = RepathSeconds;

        // The first corner is where the path starts.
        corner = cornerCount >= 2 ? 1 : 0;
    }

    static bool Passed(Vector3 point, Vector3 position) =>
        Planar(point - position).LengthSquared() <= CornerReachSquared && MathF.Abs(point.Y - position.Y) <= CornerRise;
}
