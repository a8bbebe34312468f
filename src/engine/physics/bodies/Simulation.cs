using Jitter2;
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

    public SolverBody Add(RigidBody body)
    {
        bodies.Add(body);
        return Solver.CreateRigidBody();
    }

    public void Remove(RigidBody body)
    {
        bodies.Remove(body);
        Solver.Remove(body.Solver);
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

    public void Dispose() => Solver.Dispose();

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
