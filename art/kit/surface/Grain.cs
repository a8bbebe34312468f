namespace Velmora.Art;

/// <summary>Noise for surfaces. The flat kinds repeat over (u, v) in 0..1, so that textures tile.</summary>
public static class Grain
{
    /// <summary>A fixed value in 0..1 for each whole-numbered place.</summary>
    public static float Pick(int x, int y, int seed = 0) => (Noise.Hash(x, y, seed) >> 8) / (float)(1 << 24);

    /// <summary>Smooth blotches in 0..1, that many across and up.</summary>
    public static float Blotches(Vector2 uv, int across, int up, int seed = 0)
    {
        var at = uv * new Vector2(across, up);
        var (x, y) = (Scalar.FloorToInt(at.X), Scalar.FloorToInt(at.Y));
        float Corner(int right, int above) => Pick(Scalar.Wrap(x + right, across), Scalar.Wrap(y + above, up), seed);

        var t = Scalar.SmoothStep(at.X - x);
        return Scalar.Lerp(
            Scalar.Lerp(Corner(0, 0), Corner(1, 0), t),
            Scalar.Lerp(Corner(0, 1), Corner(1, 1), t),
            Scalar.SmoothStep(at.Y - y)
        );
    }

    /// <summary>Blotches with finer ones on top, in 0..1.</summary>
    public static float Clouds(Vector2 uv, int count, int seed = 0) =>
        (
            4 * Blotches(uv, count, count, seed)
            + 2 * Blotches(uv, 2 * count + 1, 2 * count + 1, seed + 1)
            + Blotches(uv, 5 * count, 5 * count, seed + 2)
        ) / 7;

    /// <summary>Irregular cells: how far inside its own a place lies (in cells), a value for that cell, and the way from its middle.</summary>
    public static (float Inside, float Pick, Vector2 FromMiddle) Cells(Vector2 uv, int across, int up, int seed = 0)
    {
        const float Jitter = 0.75f;
        var at = uv * new Vector2(across, up);
        var (nearest, second, pick, way) = (float.MaxValue, float.MaxValue, 0f, Vector2.Zero);
        for (var i = 0; i < 9; i++)
        {
            var cell = new Vector2(MathF.Floor(at.X) + i % 3 - 1, MathF.Floor(at.Y) + i / 3 - 1);
            var (x, y) = (Scalar.Wrap((int)cell.X, across), Scalar.Wrap((int)cell.Y, up));
            var offset =
                at
                - cell
                - new Vector2(0.5f)
                - Jitter * new Vector2(Pick(x, y, seed) - 0.5f, Pick(x, y, seed + 1) - 0.5f);
            var distance = offset.Length();
            second = MathF.Min(second, MathF.Max(distance, nearest));
            if (distance < nearest)
                (nearest, pick, way) = (distance, Pick(x, y, seed + 2), offset);
        }
        return ((second - nearest) / 2, pick, way);
    }

    /// <summary>Smooth noise through space, in about -1..1, that changes about once a unit.</summary>
    public static float Swell(Vector3 point, int seed = 0) =>
        2
        * (
            Noise.Smooth(point.X + 0.61f * point.Y + 17.3f * seed, point.Z + 0.37f)
            + Noise.Smooth(point.Y + 0.43f * point.Z + 5.7f, 0.79f * point.X - 11.9f * seed)
            - 1
        );

    public static Vector3 Drift(Vector3 point, int seed = 0) =>
        new(Swell(point, 3 * seed), Swell(point, 3 * seed + 1), Swell(point, 3 * seed + 2));

    /// <summary>Paint that wanders slowly between two colours.</summary>
    public static Func<Vector3, Color> Mottled(Color one, Color other, float wavelength, int seed = 0) =>
        point => Color.Lerp(one, other, 0.5f + 0.7f * Swell(point / wavelength, seed));
}
