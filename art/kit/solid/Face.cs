namespace Velmora.Art;

/// <summary>A triangle of a solid, clockwise from the front, and a tint that multiplies its paint.</summary>
public readonly record struct Face(int A, int B, int C, Color Tint)
{
    public Face(int first, int second, int third)
        : this(first, second, third, Color.White) { }

    public Face Flipped => this with { B = C, C = B };
}
