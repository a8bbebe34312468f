namespace Velmora.Engine;

/// <summary>What the three vectors of a <see cref="Convex"/> mean.</summary>
enum ConvexKind : byte
{
    /// <summary>A leads to one end of the axis; it is zero for a sphere.</summary>
    Capsule,

    /// <summary>A, B and C lead to the middles of three faces.</summary>
    Box,

    /// <summary>A, B and C lead to the corners, clockwise from the front.</summary>
    Triangle,

    /// <summary>A, B and C are the scaled axes along which the points are measured.</summary>
    Hull,
}
