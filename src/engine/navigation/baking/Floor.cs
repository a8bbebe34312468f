namespace Velmora.Engine;

/// <summary>One level of one cell on which something could stand.</summary>
/// <param name="Height">At the cell's centre.</param>
/// <param name="X">Its column.</param>
/// <param name="Z">Its row.</param>
/// <param name="IsCramped">The agent's body would not fit there.</param>
readonly record struct Floor(float Height, ushort X, ushort Z, bool IsCramped);
