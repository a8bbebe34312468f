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

    readonly List<Collider> outlines = [];

    /// <summary>Whether its last move ended on the ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The shapes that it adds to its body where it meets other characters; see <see cref="AddOutline"/>.</summary>
    public IReadOnlyList<Collider> Outlines => outlines;

    internal List<Collider> OutlineList => outlines;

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

    /// <summary>
    /// Makes a sphere or capsule on its object or below part of its body for other characters alone: it moves with this
    /// controller, it meets their capsules and outlines, and queries, bodies and the world pass through it.
    /// </summary>
    /// <remarks>So a character can stay narrow among walls and still keep a long snout out of its neighbours.</remarks>
    public void AddOutline(Collider outline)
    {
        if (outline is not (CapsuleCollider or SphereCollider) || outline is CharacterController)
            throw new ArgumentException("An outline is a sphere or a capsule.", nameof(outline));
        if (outline.OutlineOf == this)
            return;
        if (outline.OutlineOf is not null)
            throw new ArgumentException("The outline belongs to another character.", nameof(outline));
        outline.OutlineOf = this;
        outlines.Add(outline);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        IsGrounded = false;
    }
}
