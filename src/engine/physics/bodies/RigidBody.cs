namespace Velmora.Engine;

/// <summary>Lets its object fall, tumble and collide, with the colliders on it and below it as one solid.</summary>
/// <remarks>It moves in world space, whatever its parent does. Writing its transform puts it there.</remarks>
public sealed partial class RigidBody : Component
{
    readonly List<Collider> colliders = [];
    MassProperties distribution;
    Vector3 measuredScale;
    Vector3 velocity;
    Vector3 angularVelocity;
    bool isMeasured;

    /// <summary>In kilograms.</summary>
    [Authored]
    public float Mass
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>The rate per second at which its speed dies away.</summary>
    [Authored]
    public float LinearDamping
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The rate per second at which its spin dies away.</summary>
    [Authored]
    public float AngularDamping
    {
        get;
        set => Change(ref field, value);
    } = 0.05f;

    /// <summary>In radians per second.</summary>
    [Authored]
    public float MaxAngularSpeed { get; set; } = 7;

    /// <summary>A kinematic body follows its transform, and nothing moves it.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            if (value)
                velocity = angularVelocity = Vector3.Zero;
            Change(ref field, value);
        }
    }

    /// <summary>Of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => Change(ref velocity, value);
    }

    /// <summary>In radians per second, about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => Change(ref angularVelocity, value);
    }

    /// <summary>In world space.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            Measure();
            return Transform.Position + Transform.Rotation * distribution.Center;
        }
    }

    /// <summary>Whether it has come to rest, and costs nothing until something disturbs it.</summary>
    public bool IsAsleep => !isChanged && solver is { IsActive: false };

    internal List<Collider> Colliders => colliders;

    /// <summary>The body that its joint leads to.</summary>
    internal RigidBody? JoinedTo { get; set; }

    /// <summary>A blow, in newton seconds, at a world point.</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3 point)
    {
        if (IsKinematic)
            return;
        var turn = Transform.ToLocalDirection(Vector3.Cross(point - CenterOfMass, impulse));
        Velocity += impulse / Mass;
        AngularVelocity += Transform.ToWorldDirection(distribution.SpinFrom(turn)) / Mass;
    }

    /// <summary>A body collides neither with itself nor with its neighbour across a joint.</summary>
    internal bool IsTiedTo(RigidBody? other) =>
        other is not null && (other == this || other == JoinedTo || other.JoinedTo == this);

    internal void Remeasure() => isMeasured = false;

    protected override void OnActivated()
    {
        Remeasure();
        Enter(SceneObject.Host.Physics.Simulation);
    }

    protected override void OnDeactivated()
    {
        ReleaseColliders();
        Remeasure();
        Leave(SceneObject.Host.Physics.Simulation);
    }

    protected override void OnDestroyed() => Discard(SceneObject.Host.Physics.Simulation);

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        isChanged = true;
    }

    void Measure()
    {
        if (isMeasured && Transform.LocalScale == measuredScale)
            return;
        ReleaseColliders();
        foreach (var collider in SceneObject.FindAllBelow<Collider>())
        {
            if (IsLive && collider is { IsLive: true, IsTrigger: false, IsConvex: true } && collider.Body == this)
            {
                colliders.Add(collider);
                collider.HandTo(this);
            }
        }
        distribution = MassProperties.Of(colliders, Transform);
        measuredScale = Transform.LocalScale;
        isMeasured = isChanged = isMisplaced = true;
        Generation++;
    }

    void ReleaseColliders()
    {
        foreach (var collider in colliders)
        {
            if (collider.Carrier == this)
                collider.HandTo(null);
        }
        colliders.Clear();
    }
}
