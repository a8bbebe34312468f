using Jitter2;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Velmora.Engine;

/// <summary>Steps the rigid bodies and their joints at a fixed rate.</summary>
/// <remarks>
/// The solver's bodies have no shapes. Their contacts come from the same colliders that queries see, so a level is
/// held once, and its triangles never enter the solver.
/// </remarks>
sealed class Simulation : IDisposable
{
    // Frames of exactly one step must not lose a step to rounding.
    const float TimeSlack = 1e-5f;

    readonly List<RigidBody> bodies = [];
    readonly ColliderQueries queries;
    readonly ContactFinder contacts;
    readonly CollisionReports reports = new();
    float unspent;
    bool disposed;

    public Simulation(ColliderIndex colliders, ColliderQueries queries)
    {
        this.queries = queries;
        contacts = new ContactFinder(colliders, Solver, reports);
    }

    // Fewer substeps tear a ragdoll's joints, and the regular solve mode differs from one process to the next.
    public World Solver { get; } =
        new()
        {
            Gravity = Physics.Gravity,
            SubstepCount = 3,
            SolverIterations = (6, 2),
            SolveMode = SolveMode.Deterministic,
        };

    public List<LimitedJoint> Joints { get; } = [];

    /// <summary>Steps the body from now on, in the solver's body that it kept from before, or in a new one.</summary>
    public SolverBody Add(RigidBody body, SolverBody? kept)
    {
        bodies.Add(body);
        return kept ?? Solver.CreateRigidBody();
    }

    /// <summary>
    /// Stops stepping the body, and keeps its solver's body, and the joints' constraints on it, still and asleep for when
    /// it comes back: a ragdoll that falls again needs no new ones.
    /// </summary>
    public void Park(RigidBody body)
    {
        bodies.Remove(body);
        var kept = body.Solver;
        kept.ClearContactCache();
        if (kept.MotionType != MotionType.Static)
            kept.MotionType = MotionType.Static;
    }

    /// <summary>Lets go of a parked body for good, and of any constraints that were left on it.</summary>
    public void Discard(SolverBody parked)
    {
        if (!disposed)
            Solver.Remove(parked);
    }

    public void Advance(float seconds)
    {
        for (unspent += seconds; unspent >= Physics.StepSeconds - TimeSlack; unspent -= Physics.StepSeconds)
        {
            if (bodies.Count > 0)
                Step();
        }
        foreach (var body in bodies)
            body.Interpolate(Scalar.Clamp01(unspent / Physics.StepSeconds));
    }

    public void Dispose()
    {
        disposed = true;
        Solver.Dispose();
    }

    void Step()
    {
        foreach (var body in bodies)
            body.BeforeStep();
        foreach (var joint in Joints)
            joint.BeforeStep(Solver);
        foreach (var body in bodies)
        {
            if (body.IsMoving)
                contacts.FindFor(body);
        }

        Solver.Step(Physics.StepSeconds, multiThread: false);

        foreach (var body in bodies)
            body.AfterStep(queries);
        reports.Deliver();
    }
}
