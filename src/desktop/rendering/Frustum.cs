/*
 * Derives two planes per axis from a projection matrix, facing inwards, and rejects a box once it
 * lies wholly behind one of them. A box outside near a corner, behind no single plane, still
 * passes.
 */
using System.Runtime.CompilerServices;

namespace Velmora.Desktop;

/// <summary>The six planes round what a projection shows.</summary>
readonly struct Frustum
{
    readonly Planes planes;

    public Frustum(in Matrix4x4 worldToClip)
    {
        // Row vectors are multiplied by columns here, so x >= -w in clip space becomes a dot
        // product with W + X that is not negative.
        var columns = Matrix4x4.Transpose(worldToClip);
        for (int axis = 0; axis < 3; axis++)
        {
            planes[2 * axis] = columns.W + columns[axis];
            planes[2 * axis + 1] = columns.W - columns[axis];
        }
    }

    /// <summary>False only for a box that is wholly outside.</summary>
    public bool Touches(in Bounds box)
    {
        var center = new Vector4(box.Center, 1);
        var halfSize = new Vector4(box.HalfSize, 0);
        foreach (var plane in planes)
        {
            // The second term is how far the box reaches along the plane's normal. The planes are
            // not of unit length, which is harmless as only the sign counts.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), halfSize) < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }
}
