namespace Velmora.Engine;

/// <summary>Smooth gradient noise that is the same on every run.</summary>
public static class Noise
{
    /// <summary>A value in 0..1 that is 0.5 at whole coordinates and wanders about once a unit.</summary>
    public static float Smooth(float x, float y)
    {
        int column = Scalar.FloorToInt(x);
        int row = Scalar.FloorToInt(y);
        x -= column;
        y -= row;
        float across = Fade(x);
        float near = Scalar.Lerp(Slope(column, row, x, y), Slope(column + 1, row, x - 1, y), across);
        float far = Scalar.Lerp(Slope(column, row + 1, x, y - 1), Slope(column + 1, row + 1, x - 1, y - 1), across);
        return Scalar.Clamp01(0.5f + 0.5f * Scalar.Lerp(near, far, Fade(y)));
    }

    /// <summary>Well-mixed bits for a point of the integer lattice.</summary>
    public static uint Hash(int x, int y, int z = 0)
    {
        uint bits = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u ^ (uint)z * 0xC2B2AE3Du ^ 0x27D4EB2Fu;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6Du;
        bits = (bits ^ bits >> 12) * 0x297A2D39u;
        return bits ^ bits >> 15;
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Slope(int column, int row, float x, float y) =>
        (Hash(column, row) & 7) switch
        {
            0 => x + y,
            1 => x - y,
            2 => y - x,
            3 => -x - y,
            4 => x,
            5 => -x,
            6 => y,
            _ => -y,
        };
}
