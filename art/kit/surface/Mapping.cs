namespace Velmora.Art;

/// <summary>How a tiling texture is laid on a solid, in the space of the builder that it is added to.</summary>
public enum Mapping
{
    /// <summary>From whichever axis each face looks along most.</summary>
    Box,

    /// <summary>Flat on each face, with v up its slope: for roofs and slanting walls, not for curved things.</summary>
    Slope,

    /// <summary>From above: for terrain.</summary>
    Ground,
}
