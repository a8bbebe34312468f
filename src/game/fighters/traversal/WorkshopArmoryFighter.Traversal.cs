/*
 * Moves a fighter over a wall or along a ladder by script instead of by its motor.
 * TryStartTraversal gets a path from FindTraversal, stores it and switches the motor off.
 * AdvanceTraversal then ages the path, places body and limbs by its pose, and at the end calls
 * FinishTraversal, which clears the path and gives a living fighter its motor back. A Duration
 * above zero marks a traversal as under way.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    const float TraversalTurnRate = 630;
    const float MostProneToTraverse = 0.29f;
    const float LadderHeadroom = 0.83f;

    // Up to this phase the legs still walk toward the obstacle.
    const float TraversalApproach = 0.19f;

    const float DuckAfterVault = 0.72f;
    const float DuckAfterClimb = 0.24f;

    readonly Collider[] traversalObstructions = new Collider[12];

    Traversal traversal;
    TraversalPose holds;

    /// <summary>On a ladder or over a wall, where it takes no input and collides with nothing.</summary>
    public bool IsTraversing => traversal.Duration > 0;

    public float TraversalProgress => IsTraversing ? traversal.Age / traversal.Duration : 0;

    float WorldRadius => motor.Radius * Transform.WorldScale.Y;

    bool TryStartTraversal(Vector3 movement, Vector3 facing)
    {
        if (!arena.AllowsVillageTraversal || !grounded || prone > MostProneToTraverse || TeaActive)
            return false;
        // Movement longer than about 0.35, the root of 0.12, decides the direction; otherwise the
        // facing does.
        var toward = (movement.LengthSquared() > 0.12f ? movement : facing).Flat.Normalized;
        if (toward.IsAboutZero || FindTraversal(toward) is not { } found)
            return false;

        traversal = found;
        ExitWallCover();
        CancelAttack();
        CancelSmokeBreak();
        ForgetJump();
        grounded = false;
        horizontal = Vector3.Zero;
        motor.Enabled = false;
        return true;
    }

    Traversal? FindTraversal(Vector3 toward)
    {
        // A ladder in reach rules out a vault, even when its far end turns out to have no room.
        if (WorkshopRoofLadder.Nearby(Transform.Position, toward, out bool descend) is not { } ladder)
            return FindVault(toward);
        var climb = Traversal.Climb(Transform.Position, ladder, descend);
        return HasTraversalRoom(climb.End, LadderHeadroom) ? climb : null;
    }

    bool HasTraversalRoom(Vector3 feet, float height)
    {
        float radius = MathF.Min(0.29f, WorldRadius * 0.8f);
        // Lifted so that the floor underfoot does not count as an obstruction. With a height of
        // 0.83 the capsule spans 0.042 to 0.872 above the feet.
        var lifted = feet + Vector3.Up * 0.042f;
        var bottom = lifted + Vector3.Up * radius;
        var top = lifted + Vector3.Up * MathF.Max(radius, height - radius);
        int count = Physics.OverlapCapsule(bottom, top, radius, traversalObstructions);
        return count == 0 || (count == 1 && traversalObstructions[0] == motor);
    }

    /// <summary>
    /// Needs a traversal under way: the default path lies at the world's origin, and the fighter
    /// would be put there.
    /// </summary>
    void AdvanceTraversal(float dt)
    {
        traversal = traversal with { Age = MathF.Min(traversal.Duration, traversal.Age + dt) };
        float phase = TraversalProgress;
        bool approaching = phase < TraversalApproach;
        TurnToward(traversal.Facing, TraversalTurnRate * dt);
        holds = traversal.PoseAt(phase, StandingHeight);
        // Taken before the position is overwritten, after which the difference would be zero.
        var travel = approaching ? holds.Position - Transform.Position : Vector3.Zero;
        Transform.Position = holds.Position;

        view.SetMotion(travel, airborne: !approaching, 0, 0, dt, holds.Tuck, wind: arena.Airflow(holds.Position));
        view.PlaceTraversalFeet(holds.LeftFoot, holds.RightFoot, holds.RightKnee, holds.Kneel, holds.Lean);
        pose.PlaceTraversalHands(holds.LeftHand, holds.RightHand, traversal.IsVault, approaching);
        ShowHeld(false);
        if (phase >= 1)
            FinishTraversal();
    }

    void FinishTraversal()
    {
        if (!IsTraversing)
            return;
        // Read before the reset, because the default path has no ladder and so counts as a vault.
        bool vaulted = traversal.IsVault;
        traversal = default;
        holds = default;
        ShowHeld(true);
        if (!Alive)
            return;
        // The duck shortens the capsule before the motor is enabled: by 0.35 * 0.72 = 0.252 after
        // a vault, and by 0.084 after a climb.
        duck = vaulted ? DuckAfterVault : DuckAfterClimb;
        FitCapsule(bodyHeight - 0.35f * duck);
        motor.Enabled = true;
        grounded = true;
        vertical = 0;
    }
}
