namespace Velmora.Engine;

/// <summary>A body's first touch of a collider.</summary>
public readonly ref struct Collision(Collider other, float relativeSpeed, ReadOnlySpan<Contact> contacts)
{
    public Collider Other { get; } = other;

    /// <summary>How fast the two moved against each other before they touched.</summary>
    public float RelativeSpeed { get; } = relativeSpeed;

    /// <summary>Never empty.</summary>
    public ReadOnlySpan<Contact> Contacts { get; } = contacts;
}
