namespace Velmora.Engine;

/// <summary>An upright rectangle, given by its least corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float MaxX => X + Width;
    public float MaxY => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Position + Size / 2;

    public static Rect Around(Vector2 center, float width, float height) =>
        new(center.X - width / 2, center.Y - height / 2, width, height);

    /// <summary>The least edges belong to the rectangle, the greatest do not.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    public bool Overlaps(Rect other) => other.X < MaxX && other.MaxX > X && other.Y < MaxY && other.MaxY > Y;

    /// <summary>Moves every edge outward; a negative margin moves them in.</summary>
    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>A rectangle placed from this one's least corner.</summary>
    public Rect Part(float x, float y, float width, float height) => new(X + x, Y + y, width, height);

    public Rect Moved(float x, float y) => this with { X = X + x, Y = Y + y };
}
