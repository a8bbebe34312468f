namespace Velmora.Engine;

/// <summary>A colour that passes through keys at rising times, with an alpha that has keys of its own.</summary>
public sealed class Gradient((float Time, Color Color)[] colors, Curve alpha)
{
    readonly Curve red = Curve.Linear([.. colors.Select(key => (key.Time, key.Color.R))]);
    readonly Curve green = Curve.Linear([.. colors.Select(key => (key.Time, key.Color.G))]);
    readonly Curve blue = Curve.Linear([.. colors.Select(key => (key.Time, key.Color.B))]);

    /// <summary>White throughout, with the given alpha keys.</summary>
    public static Gradient Fade(params (float Time, float Alpha)[] keys) => new([(0, Color.White)], Curve.Linear(keys));

    public Color At(float time) => new(red.At(time), green.At(time), blue.At(time), alpha.At(time));
}
