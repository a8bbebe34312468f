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

    /// <summary>Forgets the others that it ignored, and they its members, for a new set of others.</summary>
    public void Readmit(ReadOnlySpan<Collider> members, ReadOnlySpan<Collider> others)
    {
        foreach (var other in Others)
        {
            foreach (var member in members)
                other.Forget(member);
        }
        Others.Clear();
        foreach (var other in others)
            Others.Add(other);
        foreach (var member in members)
            member.Regroup();
    }
}
