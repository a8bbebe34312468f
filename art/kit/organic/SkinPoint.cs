namespace Velmora.Art;

/// <summary>A vertex of a <see cref="Piece"/>, in the model's space.</summary>
public readonly record struct SkinPoint(Vector3 Position, Vector3 Normal, Color Color)
{
    public Vector2 Uv { get; init; }
    public Pull[] Pulls { get; init; } = [];

    /// <summary>The point moved by a smooth displacement, with its normal turned to match.</summary>
    public SkinPoint Displaced(Func<Vector3, Vector3> offset)
    {
        const float Step = 0.002f;
        Vector3 here = offset(Position);
        Vector3 first = Vectors.Perpendicular(Normal).Normalized;
        Vector3 second = Vector3.Cross(Normal, first);
        first += (offset(Position + first * Step) - here) / Step;
        second += (offset(Position + second * Step) - here) / Step;
        Vector3 normal = Vector3.Cross(first, second).Normalized;
        return this with { Position = Position + here, Normal = normal == default ? Normal : normal };
    }
}
