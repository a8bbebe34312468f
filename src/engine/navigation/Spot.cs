namespace Velmora.Engine;

/// <summary>A point of the walkable surface: its patch, its place in cells, and its place in the world.</summary>
readonly record struct Spot(int Patch, Vector2 Cell, Vector3 Position);
