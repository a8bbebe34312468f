namespace Velmora.Engine;

/// <summary>Where a picture is taken from, for the things that turn to face it.</summary>
public readonly record struct Viewpoint(Vector3 Position, Vector3 Right, Vector3 Up);
