namespace Velmora.Engine;

/// <summary>A half line, whose direction is of unit length or zero.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>False when the ray runs along the plane or away from it.</summary>
    public bool MeetsPlane(Vector3 pointOnPlane, Vector3 normal, out float distance)
    {
        float approach = Vector3.Dot(Direction, normal);
        distance = MathF.Abs(approach) < 1e-7f ? 0 : Vector3.Dot(pointOnPlane - Origin, normal) / approach;
        return distance > 0;
    }
}
