namespace Velmora.Engine;

/// <summary>A point at which a body touches something; the normal points toward that body.</summary>
public readonly record struct Contact(Vector3 Point, Vector3 Normal);
