namespace Velmora.Engine;

/// <summary>Easing, wrapping and clamping of single numbers. Angles are in degrees.</summary>
public static class Scalar
{
    /// <summary>Multiplies degrees into radians.</summary>
    public const float ToRadians = MathF.PI / 180;

    /// <summary>Multiplies radians into degrees.</summary>
    public const float ToDegrees = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, crossed limits do not throw.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Runs on past both ends when <paramref name="t"/> leaves 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static float LerpClamped(float from, float to, float t) => Lerp(from, to, Clamp01(t));

    /// <summary>How far the value has come from one end to the other, 0..1; 0 when the ends meet.</summary>
    public static float Fraction(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>3t² − 2t³, with t clamped to 0..1.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Eases from 0 to 1 while the clock runs from start to end; 0 when they meet.</summary>
    public static float SmoothWindow(float start, float end, float clock) => SmoothStep(Fraction(start, end, clock));

    /// <summary>Half a sine wave: 0 at either end of 0..1 and beyond, and 1 in the middle.</summary>
    public static float Arch(float t) => MathF.Max(0, MathF.Sin(MathF.PI * Clamp01(t)));

    /// <summary>The share of the way that exponential smoothing covers in one frame: 1 − exp(−rate · dt).</summary>
    public static float Smoothing(float rate, float dt) => 1 - MathF.Exp(-rate * dt);

    /// <summary>One frame of exponential smoothing toward the goal.</summary>
    public static float Ease(float value, float goal, float rate, float dt) => Lerp(value, goal, Smoothing(rate, dt));

    /// <summary>Lands exactly on the goal once it is within one step.</summary>
    public static float MoveToward(float value, float goal, float step) =>
        MathF.Abs(goal - value) <= step ? goal : value + Sign(goal - value) * step;

    /// <summary>−1 below zero, else 1: zero counts as positive.</summary>
    public static float Sign(float value) => value < 0 ? -1 : 1;

    /// <summary>Wraps into 0..length, also from below.</summary>
    public static float Wrap(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < 0 || wrapped >= length ? 0 : wrapped;
    }

    /// <summary>The remainder that is never negative.</summary>
    public static int Wrap(int value, int count)
    {
        int remainder = value % count;
        return remainder < 0 ? remainder + count : remainder;
    }

    /// <summary>The shortest turn from one angle to another, in (−180, 180].</summary>
    public static float AngleBetween(float from, float to)
    {
        float turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>Blends along the shortest turn, with t clamped to 0..1.</summary>
    public static float LerpAngle(float from, float to, float t) => from + AngleBetween(from, to) * Clamp01(t);

    public static float TurnToward(float angle, float goal, float step)
    {
        float turn = AngleBetween(angle, goal);
        return MathF.Abs(turn) <= step ? goal : angle + Sign(turn) * step;
    }

    public static float SinDegrees(float degrees) => MathF.Sin(degrees * ToRadians);

    public static float CosDegrees(float degrees) => MathF.Cos(degrees * ToRadians);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilingToInt(float value) => (int)MathF.Ceiling(value);
}
