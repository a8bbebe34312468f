using Jitter2;
using Jitter2.Dynamics.Constraints;

namespace Velmora.Engine;

/// <summary>Pins its body's origin to another body, and limits its turning against that body about three axes.</summary>
/// <remarks>The limits are in degrees, from the pose that the two have when the joint is created.</remarks>
public sealed class LimitedJoint : Component
{
    // Friction in the joint, without which a ragdoll twitches on and never sleeps.
    const float TorquePerKilogram = 0.08f;

    // A ball socket, and a limit and a friction about each of the three axes.
    const int Constraints = 7;

    // Kept, switched off, while the joint is inactive, and set up anew when it comes back between the same bodies.
    readonly List<Constraint> constraints = new(Constraints);
    int reused;
    RigidBody? body;
    Vector3 anchor;
    Quaternion rest;
    (int Own, int Connected) linkedGenerations;

    /// <summary>The body that it hangs from; set it before the joint is created.</summary>
    [Authored]
    public RigidBody? Connected { get; set; }

    /// <summary>The primary axis, in its own object's space.</summary>
    [Authored]
    public Vector3 Axis { get; set; } = Vector3.Right;

    [Authored]
    public Vector3 SecondaryAxis { get; set; } = Vector3.Up;

    /// <summary>The least turn about the primary axis.</summary>
    [Authored]
    public float Low { get; set; }

    /// <summary>The greatest turn about the primary axis.</summary>
    [Authored]
    public float High { get; set; }

    /// <summary>The turn to either side about the secondary axis.</summary>
    [Authored]
    public float Side { get; set; }

    /// <summary>The turn to either side about the third axis.</summary>
    [Authored]
    public float Twist { get; set; }

    Simulation Simulation => SceneObject.Host.Physics.Simulation;

    internal void BeforeStep(World solver)
    {
        body ??= SceneObject.Get<RigidBody>();
        if (body is not { IsLive: true } || Connected is not { IsLive: true })
            return;
        if (linkedGenerations == (body.Generation, Connected.Generation))
            return;
        Unlink(solver, keep: IsBetween(body, Connected));
        LinkAtRest(solver, body, Connected);
    }

    /// <summary>Counts the limits from the pose that the two have now, as at creation: for a joint used again.</summary>
    /// <exception cref="InvalidOperationException">It has no body to hang from.</exception>
    public void TakeRestPose()
    {
        var parent =
            Connected?.Transform ?? throw new InvalidOperationException($"The joint of \"{Name}\" leads nowhere.");
        anchor = parent.ToLocalDirection(Transform.Position - parent.Position);
        rest = parent.Rotation.Inverted * Transform.Rotation;
    }

    protected override void OnCreated() => TakeRestPose();

    protected override void OnActivated() => Simulation.Joints.Add(this);

    protected override void OnDeactivated()
    {
        Simulation.Joints.Remove(this);
        Unlink(Simulation.Solver, keep: true);
    }

    protected override void OnDestroyed() => Unlink(Simulation.Solver, keep: false);

    /// <summary>Whether the constraints that it has join these two bodies in the solver as they are now.</summary>
    bool IsBetween(RigidBody child, RigidBody parent)
    {
        foreach (var constraint in constraints)
        {
            if (!constraint.IsValid || constraint.Body1 != parent.Solver || constraint.Body2 != child.Solver)
                return false;
        }
        return constraints.Count == Constraints;
    }

    /// <summary>The solver measures from the pose in which it is given a constraint, so it is shown the rest pose.</summary>
    void LinkAtRest(World solver, RigidBody child, RigidBody parent)
    {
        var (position, orientation) = (child.Solver.Position, child.Solver.Orientation);
        var pivot = parent.Transform.Position + parent.Transform.ToWorldDirection(anchor);
        var rotation = parent.Transform.Rotation * rest;
        child.Solver.Position = pivot + rotation * Transform.ToLocalDirection(child.CenterOfMass - Transform.Position);
        child.Solver.Orientation = rotation;

        reused = 0;
        var primary = (rotation * Axis).Normalized;
        var secondary = (rotation * SecondaryAxis).OnPlane(primary).Normalized;
        Add<BallSocket>(solver).Initialize(pivot);
        Limit(solver, primary, Low, High);
        Limit(solver, secondary, -Side, Side);
        Limit(solver, Vector3.Cross(primary, secondary), -Twist, Twist);

        (child.Solver.Position, child.Solver.Orientation) = (position, orientation);
        child.JoinedTo = parent;
        linkedGenerations = (child.Generation, parent.Generation);
    }

    void Limit(World solver, Vector3 axis, float least, float greatest)
    {
        Add<TwistAngle>(solver).Initialize(axis, axis, AngularLimit.FromDegree(least, greatest));
        var friction = Add<AngularMotor>(solver);
        friction.Initialize(axis);
        friction.MaximumTorque = TorquePerKilogram * body!.Mass;
    }

    /// <summary>The next of its constraints, the one kept from before or else a new one, fresh and switched on.</summary>
    T Add<T>(World solver)
        where T : Constraint, new()
    {
        if (reused < constraints.Count)
        {
            var kept = (T)constraints[reused++];
            kept.ResetWarmStart();
            kept.IsEnabled = true;
            return kept;
        }
        var constraint = solver.CreateConstraint<T>(Connected!.Solver, body!.Solver);
        constraints.Add(constraint);
        reused++;
        return constraint;
    }

    /// <summary>Switches its constraints off to be used again, or lets go of them.</summary>
    void Unlink(World solver, bool keep)
    {
        // Those of a body that has left the solver went with it.
        foreach (var constraint in constraints)
        {
            if (constraint.IsValid && keep)
                constraint.IsEnabled = false;
            else if (constraint.IsValid)
                solver.Remove(constraint);
        }
        if (!keep)
            constraints.Clear();
        body?.JoinedTo = null;
        linkedGenerations = default;
    }
}
