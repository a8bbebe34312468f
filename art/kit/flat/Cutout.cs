namespace Velmora.Art;

/// <summary>A flat shape, known by the distance to its edge: negative inside. Drawn on a sheet of 100 by 100, y down.</summary>
public sealed class Cutout(Func<Vector2, float> distance)
{
    public const float SheetSize = 100;

    const float Middle = SheetSize / 2;

    public static Cutout operator +(Cutout one, Cutout other) =>
        new(at => MathF.Min(one.Distance(at), other.Distance(at)));

    public static Cutout operator -(Cutout shape, Cutout hole) =>
        new(at => MathF.Max(shape.Distance(at), -hole.Distance(at)));

    public static Cutout operator &(Cutout one, Cutout other) =>
        new(at => MathF.Max(one.Distance(at), other.Distance(at)));

    public float Distance(Vector2 point) => distance(point);

    public Cutout Grown(float margin) => new(at => distance(at) - margin);

    /// <summary>A stroke along the edge.</summary>
    public Cutout Traced(float width) => new(at => MathF.Abs(distance(at)) - width / 2);

    /// <summary>Lays this over another shape, and keeps them apart by a gap.</summary>
    public Cutout Over(Cutout behind, float gap = 3) => behind - Grown(gap) + this;

    public Cutout Moved(float x, float y) => new(at => distance(at - new Vector2(x, y)));

    /// <summary>Clockwise.</summary>
    public Cutout Turned(float degrees, float x = Middle, float y = Middle)
    {
        var back = Matrix3x2.CreateRotation(-degrees * Scalar.ToRadians, new Vector2(x, y));
        return new(at => distance(Vector2.Transform(at, back)));
    }

    /// <summary>About the middle of the sheet.</summary>
    public Cutout Scaled(float factor) =>
        new(at => distance((at - new Vector2(Middle)) / factor + new Vector2(Middle)) * factor);

    /// <summary>Left for right.</summary>
    public Cutout Flipped() => new(at => distance(at with { X = SheetSize - at.X }));

    public Cutout WithMirrorImage() => this + Flipped();

    /// <summary>Copies spread evenly round a point.</summary>
    public Cutout Radial(int count, float x = Middle, float y = Middle) =>
        Repeated(count, i => Turned(i * 360f / count, x, y));

    /// <summary>Copies in a row, each one step on from the last.</summary>
    public Cutout Row(int count, float stepX, float stepY = 0) => Repeated(count, i => Moved(i * stepX, i * stepY));

    static Cutout Repeated(int count, Func<int, Cutout> copy) =>
        Enumerable.Range(0, count).Select(copy).Aggregate((all, next) => all + next);
}
