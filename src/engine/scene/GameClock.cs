namespace Velmora.Engine;

/// <summary>The clocks of one game, advanced by whoever runs its frames.</summary>
public sealed class GameClock
{
    const float LongestFrameSeconds = 1 / 3f;

    /// <summary>This frame's length, capped so that a stall does not become a leap.</summary>
    public float Delta { get; private set; }

    /// <summary>This frame's length as it really was.</summary>
    public float RealDelta { get; private set; }

    /// <summary>The sum of the capped frame lengths.</summary>
    public double Now { get; private set; }

    /// <summary>The sum of the real frame lengths.</summary>
    public double Real { get; private set; }

    public int Frame { get; private set; }

    internal void Advance(float seconds)
    {
        RealDelta = seconds;
        Delta = MathF.Min(seconds, LongestFrameSeconds);
        Now += Delta;
        Real += seconds;
        Frame++;
    }
}
