namespace Velmora.Engine;

/// <summary>How a shape stands to an obstacle, or where it meets one.</summary>
/// <param name="Distance">The gap, negative for an overlap; for a cast, the way travelled.</param>
/// <param name="Point">The nearest point on the obstacle.</param>
/// <param name="Normal">Out of the obstacle; zero where the cores cut each other.</param>
readonly record struct Separation(float Distance, Vector3 Point, Vector3 Normal);
