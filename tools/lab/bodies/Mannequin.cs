using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>A leader's body without a fighter in it: it walks, jumps and falls as a script tells it to.</summary>
public sealed class Mannequin : Component
{
    const float ArenaBeaverScale = 0.77f;
    const float GroundPush = -1.6f;
    const float JumpSpeed = 4.3f;

    // As far as a fighter has tipped over when its ragdoll takes over.
    const float ToppleDegrees = 38;

    CharacterController capsule = null!;
    WorkshopBeaverRagdoll ragdoll = null!;
    float verticalSpeed;

    public WorkshopModelView View { get; private set; } = null!;
    public WorkshopBeaverImpact Impact { get; private set; } = null!;

    /// <inheritdoc cref="RaiseFists"/>
    public WorkshopArmoryPose? Arms { get; private set; }

    /// <summary>Horizontal, in metres a second.</summary>
    public Vector3 Velocity { get; set; }
    public float Duck { get; set; }
    public float Crawl { get; set; }
    public float Sprint { get; set; }
    public bool AllowsTea { get; set; }
    public WorkshopAttackMotion Attack { get; set; }

    /// <summary>Keeps it where it is put, with its feet left to <see cref="Overlay"/>.</summary>
    public bool Pinned { get; set; }

    /// <summary>Is laid over the gait in each frame.</summary>
    public Action? Overlay { get; set; }

    public bool IsAirborne { get; private set; }
    public bool HasLanded { get; private set; }

    public Transform this[string node] =>
        View.Transform.Find(node) ?? throw new ScriptFailedException($"{Name} has no \"{node}\".");

    public static Mannequin Of(Leader leader, Vector3 position = default)
    {
        var actor = new SceneObject(leader.ToString());
        actor.Transform.Position = position;
        actor.Transform.LocalScale = new Vector3(leader == Leader.Kunduz ? ArenaBeaverScale : 1);
        return actor.Add<Mannequin>(body =>
        {
            body.capsule =
                leader == Leader.Dayi ? LeaderModels.AddDayiCapsule(actor) : LeaderModels.AddKunduzCapsule(actor);
            body.View = leader switch
            {
                Leader.Dayi => LeaderModels.Dayi(actor.Transform),
                Leader.Kunduz => LeaderModels.Kunduz(actor.Transform),
                Leader.CleanFacedKunduz => LeaderModels.CleanFacedKunduz(actor.Transform),
                _ => LeaderModels.OpponentKunduz(actor.Transform),
            };
        });
    }

    /// <summary>Puts the Dayı's own knife away, and has the arms posed as an unarmed fighter's are.</summary>
    public void RaiseFists()
    {
        View.Dayi?.Tea?.Knife.SceneObject.Active = false;
        Arms = new WorkshopArmoryPose(Transform, View, View.Dayi is not null, capsule.Radius);
        Overlay += () => Arms.PlaceFists(phase: 0, aim: 0, carry: 1, Sprint, Crawl);
    }

    public void Jump()
    {
        verticalSpeed = JumpSpeed;
        IsAirborne = true;
    }

    /// <summary>Bleeds and topples as from a fatal blow.</summary>
    public void Fall(Vector3 direction)
    {
        capsule.Enabled = false;
        View.Transform.TurnAbout(Vector3.Cross(Vector3.Up, direction), ToppleDegrees);
        Impact.Slice(View.chest.Position, direction, fatal: true);
        ragdoll.Start(direction, tool: null, Land, Velocity);
    }

    public void StandUp()
    {
        ragdoll.Reset();
        Impact.Clear();
        capsule.Enabled = true;
        HasLanded = false;
    }

    /// <summary>Where the vertices of all its shown meshes are now.</summary>
    public IEnumerable<Vector3> Skin() => Studio.SurfacePoints(View.SceneObject);

    protected override void OnCreated()
    {
        ragdoll = new WorkshopBeaverRagdoll(Transform, View.Transform);
        Impact = new WorkshopBeaverImpact(Transform);
        View.BindGrounding(Transform);
    }

    protected override void OnFrame()
    {
        if (ragdoll.Active)
            return;
        float fallSpeed = verticalSpeed;
        var travel = Pinned ? Vector3.Zero : Move(Time.Delta);
        View.Dayi?.AllowTea(AllowsTea);
        View.SetMotion(
            travel,
            IsAirborne,
            fallSpeed,
            preparation: 0,
            Time.Delta,
            Duck,
            attack: Attack,
            sprint: Sprint,
            crawl: Crawl
        );
        View.GroundFeet(!IsAirborne && !Pinned && Crawl == 0 && View.Dayi?.Tea is not { Active: true });
        Overlay?.Invoke();
    }

    protected override void OnAfterFrame()
    {
        ragdoll.CopyPose();
        Impact.UpdateDrops();
    }

    protected override void OnDestroyed()
    {
        ragdoll.ReleaseMeshes();
        Impact.Release();
    }

    Vector3 Move(float dt)
    {
        var start = Transform.Position;
        verticalSpeed = IsAirborne ? verticalSpeed + Physics.Gravity.Y * dt : GroundPush;
        capsule.Move(Velocity.WithY(verticalSpeed) * dt);
        IsAirborne &= !capsule.IsGrounded;
        return (Transform.Position - start).Flat;
    }

    void Land(Vector3 contact, Vector3 torso)
    {
        if (!HasLanded)
            Impact.Land(contact, torso);
        HasLanded = true;
    }
}
