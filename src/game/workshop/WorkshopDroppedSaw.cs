namespace Velmora.Workshop;

/// <summary>The saw that the falling beaver throws away: a loose body that thuds once when it lands.</summary>
public sealed partial class WorkshopDroppedSaw : Component, ICollisionReceiver
{
    /// <summary>The beaver model's skinned saw.</summary>
    public const string HeldName = "RodinSaw";

    const float Mass = 2.3f;
    const float LinearDamping = 0.55f;
    const float AngularDamping = 1.35f;
    const float LandingSpeed = 0.9f;

    Mesh visual = null!;
    Mesh collisionMesh = null!;
    WorkshopBeaverImpact effects = null!;
    bool sounded;

    /// <summary>Makes a loose copy of the saw as it is held now, and hides the held one.</summary>
    public static WorkshopDroppedSaw Spawn(
        SkinnedMeshRenderer held,
        Transform owner,
        Vector3 velocity,
        Vector3 spin,
        WorkshopBeaverImpact effects
    )
    {
        var baked = BakeAboutItsMiddle(held, out var middle);
        var loose = new SceneObject("Kunduz · Düşen hızar", owner, active: false);
        loose.Transform.Place(held.Transform.ToWorldPoint(middle), held.Transform.Rotation);
        loose.Transform.LocalScale = held.Transform.WorldScale;
        loose.Add<MeshRenderer>(renderer =>
        {
            (renderer.Mesh, renderer.Materials, renderer.CastsShadows) = (baked, held.Materials, true);
        });
        var hull = MakeCollisionHull(baked.Positions, "Hızar dışbükey çarpışma ağı");
        var collider = loose.Add<MeshCollider>(mesh => (mesh.Mesh, mesh.Convex) = (hull, true));
        loose.Add<RigidBody>(body =>
        {
            (body.Mass, body.LinearDamping, body.AngularDamping) = (Mass, LinearDamping, AngularDamping);
            (body.Velocity, body.AngularVelocity) = (velocity, spin);
        });
        var saw = loose.Add<WorkshopDroppedSaw>(saw =>
        {
            (saw.visual, saw.collisionMesh, saw.effects) = (baked, hull, effects);
        });
        loose.Active = true;
        if (Scene.Find<WorkshopPlayer>()?.SceneObject.Get<CharacterController>() is { } player)
            Physics.Ignore(collider, player);
        held.Enabled = false;
        return saw;
    }

    /// <summary>The held saw's current shape as a mesh of its own, centred so that its body spins about its middle.</summary>
    static Mesh BakeAboutItsMiddle(SkinnedMeshRenderer held, out Vector3 middle)
    {
        var baked = new Mesh("Bırakılan Rodin hızarı");
        held.Bake(baked);
        middle = baked.Bounds.Center;
        var positions = baked.Positions;
        for (int i = 0; i < positions.Length; i++)
            positions[i] -= middle;
        baked.Positions = positions;
        baked.RecalculateBounds();
        return baked;
    }

    public void OnCollision(in Collision collision)
    {
        if (sounded || collision.Contacts.Length == 0 || collision.RelativeSpeed < LandingSpeed)
            return;
        sounded = true;
        effects.ToolLand(collision.Contacts[0].Point);
    }

    protected override void OnDestroyed()
    {
        visual.Destroy();
        collisionMesh.Destroy();
    }
}
