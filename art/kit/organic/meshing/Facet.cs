namespace Velmora.Art;

/// <summary>A triangle of a <see cref="Hide"/>: three points, and the patch of colour that it belongs to.</summary>
public readonly record struct Facet(int First, int Second, int Third, int Patch = 0)
{
    public int this[int corner] =>
        (corner % 3) switch
        {
            0 => First,
            1 => Second,
            _ => Third,
        };

    public bool Has(int point) => First == point || Second == point || Third == point;

    public Facet Replacing(int point, int by) =>
        new(First == point ? by : First, Second == point ? by : Second, Third == point ? by : Third, Patch);
}
