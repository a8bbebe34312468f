namespace Velmora.Engine;

/// <summary>The running game's clocks, in seconds. Game time is never slowed or paused.</summary>
public static class Time
{
    /// <inheritdoc cref="GameClock.Delta"/>
    public static float Delta => Clock.Delta;

    /// <inheritdoc cref="GameClock.RealDelta"/>
    public static float RealDelta => Clock.RealDelta;

    /// <inheritdoc cref="GameClock.Now"/>
    public static float Now => (float)Clock.Now;

    /// <inheritdoc cref="GameClock.Real"/>
    public static float Real => (float)Clock.Real;

    public static int Frame => Clock.Frame;

    static GameClock Clock => GameHost.Current.Clock;
}
