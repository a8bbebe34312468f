namespace Velmora.Engine;

/// <summary>A ribbon through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    /// <summary>They may be rewritten in place at any time.</summary>
    [Authored]
    public Vector3[] Points { get; set; } = [];

    /// <summary>Otherwise the points are local to the object.</summary>
    [Authored]
    public bool InWorldSpace { get; set; }

    /// <summary>Joins the last point to the first.</summary>
    [Authored]
    public bool IsLoop { get; set; }

    private protected override int KnotCount => IsLoop && Points.Length > 0 ? Points.Length + 1 : Points.Length;

    private protected override Vector3 Knot(int index)
    {
        var point = Points[index % Points.Length];
        return InWorldSpace ? point : Transform.ToWorldPoint(point);
    }
}
