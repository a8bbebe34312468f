namespace Velmora.Art;

/// <summary>A point on a strand, with the strand's radius there.</summary>
public readonly record struct Knot(Vector3 At, float Radius)
{
    public Knot(float x, float y, float z, float radius)
        : this(new Vector3(x, y, z), radius) { }
}
