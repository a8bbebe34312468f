namespace Velmora.Engine;

/// <summary>One game's colliders and bodies, and the working memory of everything that moves among them.</summary>
sealed class PhysicsWorld : IDisposable
{
    Simulation? simulation;
    uint lastColliderId;

    public PhysicsWorld()
    {
        Queries = new ColliderQueries(Colliders);
        Walker = new CapsuleWalker(Colliders);
    }

    public ColliderIndex Colliders { get; } = new();
    public ColliderQueries Queries { get; }
    public CapsuleWalker Walker { get; }

    /// <summary>Made for the first rigid body.</summary>
    public Simulation Simulation => simulation ??= new Simulation(Colliders, Queries);

    public uint NextColliderId() => ++lastColliderId;

    public void Advance(float seconds)
    {
        Colliders.Sync();
        simulation?.Advance(seconds);
    }

    public void Dispose() => simulation?.Dispose();
}
