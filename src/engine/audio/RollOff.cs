namespace Velmora.Engine;

/// <summary>How a positional sound fades beyond its minimum distance.</summary>
public enum RollOff
{
    /// <summary>Half as loud at twice the distance, and no quieter beyond the maximum.</summary>
    Inverse,

    /// <summary>Evenly down to silence at the maximum distance.</summary>
    Linear,
}
