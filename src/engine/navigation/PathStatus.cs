namespace Velmora.Engine;

/// <summary>How far a path gets.</summary>
public enum PathStatus
{
    /// <summary>One of its ends is off the walkable surface; it has no corners.</summary>
    Invalid,

    /// <summary>The goal cannot be reached; it leads to the nearest point that can.</summary>
    Partial,
    Complete,
}
