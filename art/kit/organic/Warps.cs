namespace Velmora.Art;

/// <summary>Smooth displacements, from which blend shapes are made.</summary>
public static class Warps
{
    /// <summary>Drags the skin at a point by an offset that fades to nothing at the radius.</summary>
    public static Func<Vector3, Vector3> Drag(Vector3 centre, float radius, Vector3 offset) =>
        point => offset * Scalar.SmoothStep(1 - Vector3.Distance(point, centre) / radius);

    /// <summary>The same drag on both sides of the body.</summary>
    public static Func<Vector3, Vector3> DragBoth(Vector3 centre, float radius, Vector3 offset) =>
        Sum(Drag(centre, radius, offset), Drag(centre.OnSide(-1), radius, offset.OnSide(-1)));

    public static Func<Vector3, Vector3> Sum(params Func<Vector3, Vector3>[] warps) =>
        point => warps.Aggregate(Vector3.Zero, (sum, warp) => sum + warp(point));
}
