namespace Velmora.Engine;

/// <summary>The room kept free inside each edge of a box.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Rect Inside(Rect box) => new(box.X + Left, box.Y + Top, box.Width - Left - Right, box.Height - Top - Bottom);
}
