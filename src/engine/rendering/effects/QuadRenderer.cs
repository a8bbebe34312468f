namespace Velmora.Engine;

/// <summary>A renderer whose picture is unlit, see-through, two-sided quads, laid out anew for each view.</summary>
public abstract class QuadRenderer : Renderer
{
    public virtual Texture? Texture => Material?.MainTexture;

    /// <summary>Appends four corners for each quad, going round it.</summary>
    public abstract void LayOut(in Viewpoint view, List<QuadCorner> corners);

    /// <summary>Appends a rectangle of the object's own xy plane.</summary>
    private protected void AddFlat(List<QuadCorner> corners, Rect box, Rect uv, Color color)
    {
        corners.Add(new(Transform.ToWorldPoint(new(box.X, box.Y, 0)), new(uv.X, uv.Y), color));
        corners.Add(new(Transform.ToWorldPoint(new(box.X, box.MaxY, 0)), new(uv.X, uv.MaxY), color));
        corners.Add(new(Transform.ToWorldPoint(new(box.MaxX, box.MaxY, 0)), new(uv.MaxX, uv.MaxY), color));
        corners.Add(new(Transform.ToWorldPoint(new(box.MaxX, box.Y, 0)), new(uv.MaxX, uv.Y), color));
    }

    private protected Bounds BoundsOfFlat(Rect box) =>
        new Bounds(new(box.X, box.Y, 0), new(box.MaxX, box.MaxY, 0)).Transformed(Transform.LocalToWorld);
}
