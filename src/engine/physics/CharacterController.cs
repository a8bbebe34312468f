namespace Velmora.Engine;

/// <summary>An upright capsule that walks: it slides along walls, climbs steps and gentle slopes, and pushes nothing.</summary>
public sealed class CharacterController : CapsuleCollider
{
    /// <summary>The highest step that it climbs, and how far it follows the ground downward, in metres.</summary>
    [Authored]
    public float StepHeight { get; set; } = 0.32f;

    /// <summary>The steepest slope that it stands on, in degrees.</summary>
    [Authored]
    public float SlopeLimit { get; set; } = 46;

    /// <summary>The gap that it keeps from everything, the ground included, in metres.</summary>
    [Authored]
    public float SkinWidth { get; set; } = 0.03f;

    /// <summary>Whether its last move ended on the ground.</summary>
    public bool IsGrounded { get; private set; }

    private protected override Vector3 Axis => Vector3.Up;

    /// <summary>Moves its object as far as the world allows. Gravity is the caller's; disabled, it does nothing.</summary>
    public Blocked Move(Vector3 motion)
    {
        if (!IsLive || !motion.AllFinite)
            return Blocked.None;

        var (travel, blocked) = World.Walker.Walk(this, motion);
        if (!travel.IsAboutZero)
            Transform.Position += travel;
        IsGrounded = (blocked & Blocked.Below) != Blocked.None;
        return blocked;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        IsGrounded = false;
    }
}
