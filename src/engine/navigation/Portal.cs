namespace Velmora.Engine;

/// <summary>The stretch of a patch's edge that leads into a neighbour; left and right are the leaver's.</summary>
readonly record struct Portal(int Neighbour, ushort LeftX, ushort LeftZ, ushort RightX, ushort RightZ)
{
    public Vector2 Left => new(LeftX, LeftZ);
    public Vector2 Right => new(RightX, RightZ);

    /// <summary>The unit direction in which it is passed.</summary>
    public Vector2 Outward => new(Math.Sign(LeftZ - RightZ), Math.Sign(RightX - LeftX));

    public Vector2 Clamp(Vector2 cell) =>
        Vector2.ClampNative(cell, Vector2.MinNative(Left, Right), Vector2.MaxNative(Left, Right));
}
