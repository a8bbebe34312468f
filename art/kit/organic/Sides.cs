namespace Velmora.Art;

/// <summary>Left (-1) and right (+1): what is described once for the right side serves for both.</summary>
public static class Sides
{
    public static readonly IReadOnlyList<int> Both = [-1, 1];

    public static Vector3 OnSide(this Vector3 point, int side) => point with { X = point.X * side };

    public static string Letter(int side) => side < 0 ? "L" : "R";

    public static string Word(int side) => side < 0 ? "Left" : "Right";
}
