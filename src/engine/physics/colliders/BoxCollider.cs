/*
 * Supplies the base collider with a world-space box, measured afresh after a move or a changed
 * dimension.
 */
namespace Velmora.Engine;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    /// <summary>
    /// Half extents are passed: size 2 at scale 3 gives 3.
    /// </summary>
    private protected override Convex Measure() =>
        Convex.Box(Transform.ToWorldPoint(Center), Size * Transform.WorldScale / 2, Transform.Rotation);
}
