using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Velmora.Engine;

// The traffic between the transform and the solver, whose body has its origin at the centre of mass.
public sealed partial class RigidBody
{
    const float Friction = 0.6f;
    const float RestingSpeed = 0.155f;
    const float RestingSpin = 0.4f;
    const float SecondsToSleep = 0.5f;

    // How far before a surface the centre is put back when it has passed through.
    const float RescueGap = 0.004f;

    SolverBody? solver;

    // The solver's body, kept while this one is inactive.
    SolverBody? parked;
    Placement previous;
    Placement current;

    // The pose last written to the transform, and how it read back: any difference since is the work of someone else.
    Placement written;
    Placement shown;
    Placement shownLocally;
    bool isChanged;
    bool isMisplaced;

    internal SolverBody Solver => solver!;
    internal TouchList Touches { get; } = new();
    internal bool IsMoving => !IsKinematic && !IsAsleep;

    /// <summary>Changes whenever its joints have to be made anew.</summary>
    internal int Generation { get; private set; }

    bool WasPlacedByHand => IsKinematic ? Transform.Placement != shown : Transform.LocalPlacement != shownLocally;

    /// <summary>Hands the solver what the game has changed, and puts the colliders where the solver has them.</summary>
    internal void BeforeStep()
    {
        TakePlacement();
        Show(current);
        Measure();
        if (isMisplaced)
            PlaceSolver();
        if (Touches.TakeChanges())
        {
            Solver.ClearContactCache();
            isChanged = true;
        }
        if (isChanged)
            Configure();
        if (IsMoving)
            Touches.Age();
    }

    internal void AfterStep(ColliderQueries queries)
    {
        isChanged = false;
        previous = current;
        if (IsKinematic)
            return;

        velocity = Solver.Velocity;
        angularVelocity = Solver.AngularVelocity;
        if (!Solver.IsActive)
            return;
        if (angularVelocity.Length() > MaxAngularSpeed)
            Solver.AngularVelocity = angularVelocity = angularVelocity.LimitedTo(MaxAngularSpeed);
        RescueFromTunnel(queries);
        Quaternion rotation = Solver.Orientation;
        current = new((Vector3)Solver.Position - rotation * distribution.Center, rotation);
    }

    /// <summary>Shows it the given share of the way through its last step.</summary>
    internal void Interpolate(float share)
    {
        TakePlacement();
        Show(previous == current ? current : Placement.Blend(previous, current, share));
    }

    void Enter(Simulation simulation)
    {
        solver = simulation.Add(this, parked);
        parked = null;
        solver.Friction = Friction;
        solver.DeactivationThreshold = (RestingSpin, RestingSpeed);
        solver.DeactivationTime = TimeSpan.FromSeconds(SecondsToSleep);
        AdoptTransform();
    }

    void Leave(Simulation simulation)
    {
        simulation.Park(this);
        Touches.Clear();
        (parked, solver) = (solver, null);
    }

    void Discard(Simulation simulation)
    {
        if (parked is not null)
            simulation.Discard(parked);
        parked = null;
    }

    void TakePlacement()
    {
        if (WasPlacedByHand)
            AdoptTransform();
    }

    void AdoptTransform()
    {
        previous = current = shown = written = Transform.Placement;
        shownLocally = Transform.LocalPlacement;
        isMisplaced = isChanged = true;
    }

    void Show(Placement pose)
    {
        if (IsKinematic || (pose == written && Transform.Placement == shown))
            return;
        Transform.Placement = pose;
        (written, shown, shownLocally) = (pose, Transform.Placement, Transform.LocalPlacement);
    }

    void PlaceSolver()
    {
        Solver.Position = current.Point(distribution.Center);
        Solver.Orientation = current.Rotation;
        isMisplaced = false;
    }

    void Configure()
    {
        var motion = IsKinematic ? MotionType.Static : MotionType.Dynamic;
        if (Solver.MotionType != motion)
            Solver.MotionType = motion;
        if (IsKinematic)
            return;

        var inertia = distribution.Inertia * Mass;
        Solver.SetMassInertia(
            new JSymmetricMatrix(inertia.M11, inertia.M12, inertia.M13, inertia.M22, inertia.M23, inertia.M33),
            Mass
        );
        Solver.Damping = (
            Scalar.Smoothing(LinearDamping, Physics.StepSeconds),
            Scalar.Smoothing(AngularDamping, Physics.StepSeconds)
        );
        Solver.Velocity = velocity;
        Solver.AngularVelocity = angularVelocity.LimitedTo(MaxAngularSpeed);
        Solver.SetActivationState(true);
    }

    /// <summary>Contacts are looked for once a step, in which a small, fast body can cross a thin wall.</summary>
    void RescueFromTunnel(ColliderQueries queries)
    {
        var from = previous.Point(distribution.Center);
        var way = (Vector3)Solver.Position - from;
        if (colliders.Count > 0 && queries.RaycastFixed(colliders[0], new Ray(from, way), way.Length(), out var hit))
            Solver.Position = hit.Point + hit.Normal * RescueGap;
    }
}
