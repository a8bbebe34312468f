namespace Velmora.Tests;

/// <summary>An empty game, and the few things that physics tests put into it.</summary>
public abstract class PhysicsYard : IDisposable
{
    protected const float Frame = 1f / 60;

    protected GameHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Errors);
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    protected static SceneObject At(Vector3 position, Transform? parent = null)
    {
        var made = new SceneObject("Thing", parent);
        made.Transform.Position = position;
        return made;
    }

    protected static BoxCollider Box(Vector3 center, Vector3 size) =>
        At(center).Add<BoxCollider>(box => box.Size = size);

    /// <summary>A slab whose top is at height 0.</summary>
    protected static BoxCollider Slab() => Box(new(0, -0.5f, 0), new(100, 1, 100));

    /// <summary>A level mesh of one-metre squares around the origin.</summary>
    protected static MeshCollider Sheet(int halfSide = 10)
    {
        List<Vector3> points = [];
        for (int x = -halfSide; x < halfSide; x++)
        {
            for (int z = -halfSide; z < halfSide; z++)
                points.AddRange(
                    new(x, 0, z),
                    new(x, 0, z + 1),
                    new(x + 1, 0, z),
                    new(x + 1, 0, z),
                    new(x, 0, z + 1),
                    new(x + 1, 0, z + 1)
                );
        }
        var mesh = new Mesh("Sheet", [.. points], [.. Enumerable.Range(0, points.Count)]);
        return At(default).Add<MeshCollider>(collider => collider.Mesh = mesh);
    }

    protected static CharacterController Walker(Vector3 feet) =>
        At(feet + Vector3.Up * 0.035f)
            .Add<CharacterController>(walker =>
                (walker.Radius, walker.Height, walker.Center) = (0.38f, 1.7f, new(0, 0.85f, 0))
            );

    /// <summary>The fewest bytes that one call allocated over a few calls after the first.</summary>
    /// <remarks>On a busy machine the runtime's own work now and then shows up in a single call.</remarks>
    protected static long BytesAllocatedBy(Action action)
    {
        action();
        long fewest = long.MaxValue;
        for (int trial = 0; trial < 3; trial++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            action();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }

    protected void Play(float seconds, float frame = Frame)
    {
        for (int i = 0; i < MathF.Round(seconds / frame); i++)
            Host.Step(frame);
    }
}
