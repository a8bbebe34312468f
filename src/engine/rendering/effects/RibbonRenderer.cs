/*
 * Turns the knots that a subclass supplies through KnotCount and Knot into a band of quads. LayOut
 * first measures the whole length, then walks the knots again, so that width and colour follow
 * distance travelled and not knot number. Neighbouring quads share a cross section, which leaves
 * no gap between them.
 */
namespace Velmora.Engine;

/// <summary>A strip through a row of points that turns its face to the viewer, tapering and fading along its length.</summary>
public abstract class RibbonRenderer : QuadRenderer
{
    /// <summary>In metres, whatever the object's scale.</summary>
    [Authored]
    public float StartWidth { get; set; } = 0.1f;

    [Authored]
    public float EndWidth { get; set; } = 0.1f;

    [Authored]
    public Color StartColor { get; set; } = Color.White;

    [Authored]
    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            var first = KnotCount > 0 ? Knot(0) : Transform.Position;
            var box = new Bounds(first, first);
            for (int i = 1; i < KnotCount; i++)
                box = box.Including(Knot(i));
            // The strip may turn any way about its middle line, so the box grows by half the
            // greater width.
            return box.Grown(MathF.Max(StartWidth, EndWidth) / 2);
        }
    }

    /// <summary>
    /// May be 0; Knot is called here only with indexes from 0 to one less than this.
    /// </summary>
    private protected abstract int KnotCount { get; }

    public override void LayOut(in Viewpoint view, List<QuadCorner> corners)
    {
        float length = 0;
        for (int i = 1; i < KnotCount; i++)
            length += Vector3.Distance(Knot(i - 1), Knot(i));
        // Also catches fewer than two knots; going on would call Knot(0) on an empty row or divide
        // 0 by 0.
        if (length == 0)
            return;

        float travelled = 0;
        var behind = CrossSection(0, 0, view.Position);
        for (int i = 1; i < KnotCount; i++)
        {
            travelled += Vector3.Distance(Knot(i - 1), Knot(i));
            var ahead = CrossSection(i, travelled / length, view.Position);
            corners.AddRange(behind.Left, behind.Right, ahead.Right, ahead.Left);
            behind = ahead;
        }
    }

    /// <summary>A point of the strip's middle line in world space, counted from its start.</summary>
    private protected abstract Vector3 Knot(int index);

    (QuadCorner Left, QuadCorner Right) CrossSection(int index, float t, Vector3 eye)
    {
        var middle = Knot(index);
        // Taken from the knots on both sides, so a bend is split between its two pieces; an end
        // has one neighbour and uses itself.
        var along = (Knot(Math.Min(index + 1, KnotCount - 1)) - Knot(Math.Max(index - 1, 0))).Normalized;
        // Square to both the strip and the line of sight. Widths 0.1 and 0.2 at t 0.5 give a half
        // of 0.075.
        var half = Vector3.Cross(along, eye - middle).Normalized * (Scalar.Lerp(StartWidth, EndWidth, t) / 2);
        var color = Color.Lerp(StartColor, EndColor, t);
        return (new(middle - half, new(t, 0), color), new(middle + half, new(t, 1), color));
    }
}
