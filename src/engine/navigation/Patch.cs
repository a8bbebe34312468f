namespace Velmora.Engine;

/// <summary>A rectangle of walkable cells, inside which every straight line is free. Stored as it lies in memory.</summary>
/// <param name="X">Its first column.</param>
/// <param name="Z">Its first row.</param>
/// <param name="Width">Its columns.</param>
/// <param name="Depth">Its rows.</param>
/// <param name="Floor">The height of its lowest cell.</param>
/// <param name="Island">The same for all patches between which one can walk.</param>
/// <param name="FirstCell">Where its cells' heights begin, row by row.</param>
/// <param name="FirstPortal">Where its portals begin.</param>
/// <param name="PortalCount">How many portals lead out of it.</param>
readonly record struct Patch(
    ushort X,
    ushort Z,
    ushort Width,
    ushort Depth,
    float Floor,
    int Island,
    int FirstCell,
    int FirstPortal,
    int PortalCount
)
{
    /// <summary>A cell's height above <see cref="Floor"/> is one byte of these, in metres.</summary>
    public const float HeightUnit = 0.003f;

    public const float MaxRise = byte.MaxValue * HeightUnit;

    public Vector2 Min => new(X, Z);
    public Vector2 Max => new(X + Width, Z + Depth);

    public Vector2 Clamp(Vector2 cell) => Vector2.ClampNative(cell, Min, Max);
}
