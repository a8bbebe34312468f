namespace Velmora.Engine;

/// <summary>The shapes that a model's collider can have.</summary>
public enum ColliderKind
{
    Box,
    Sphere,
    Capsule,
    Mesh,
}
