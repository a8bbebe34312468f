namespace Velmora.Engine;

/// <summary>Colliders that pass through each other and through the same others, which ignore each of them back.</summary>
sealed class IgnoreGroup
{
    public IgnoreGroup(ReadOnlySpan<Collider> others)
    {
        Others = new HashSet<Collider>(others.Length);
        foreach (var other in others)
            Others.Add(other);
    }

    /// <summary>The colliders outside the group that its members pass through.</summary>
    public HashSet<Collider> Others { get; }
}
