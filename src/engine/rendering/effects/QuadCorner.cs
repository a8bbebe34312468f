namespace Velmora.Engine;

/// <summary>A corner of an unlit quad, in world space.</summary>
public readonly record struct QuadCorner(Vector3 Position, Vector2 Uv, Color Color);
