namespace Velmora.Engine;

/// <summary>A collider as plain data, in its node's space.</summary>
public sealed record ColliderData(ColliderKind Kind)
{
    public Vector3 Center { get; init; }

    /// <summary>The box around the shape; a capsule stands upright.</summary>
    public Vector3 Size { get; init; }
    public MeshData? Mesh { get; init; }
    public bool IsTrigger { get; init; }

    /// <summary>The name of the material underfoot, for a collider whose picture is drawn by another node.</summary>
    public string Surface { get; init; } = "";

    public static ColliderData Box(Vector3 center, Vector3 size) =>
        new(ColliderKind.Box) { Center = center, Size = size };

    public static ColliderData Sphere(Vector3 center, float radius) =>
        new(ColliderKind.Sphere) { Center = center, Size = new Vector3(2 * radius) };

    public static ColliderData Capsule(Vector3 center, float radius, float height) =>
        new(ColliderKind.Capsule) { Center = center, Size = new Vector3(2 * radius, height, 2 * radius) };

    public static ColliderData Of(MeshData mesh) => new(ColliderKind.Mesh) { Mesh = mesh };
}
