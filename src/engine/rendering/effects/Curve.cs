namespace Velmora.Engine;

/// <summary>A number that passes through keys at rising times, and stays level outside them.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly bool eased;

    Curve((float Time, float Value)[] keys, bool eased)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
        this.keys = keys;
        this.eased = eased;
    }

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, eased: false);

    /// <summary>A curve that is level at each key.</summary>
    public static Curve Eased(params (float Time, float Value)[] keys) => new(keys, eased: true);

    public Curve Times(float factor) => new([.. keys.Select(key => (key.Time, key.Value * factor))], eased);

    public float At(float time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            float t = Scalar.Fraction(keys[i - 1].Time, keys[i].Time, time);
            return Scalar.Lerp(keys[i - 1].Value, keys[i].Value, eased ? Scalar.SmoothStep(t) : t);
        }
        return keys[^1].Value;
    }
}
