namespace Velmora.Tests;

/// <summary>A clock that moves only when a test moves it.</summary>
sealed class SteppedClock : TimeProvider
{
    DateTimeOffset now = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(double seconds) => now += TimeSpan.FromSeconds(seconds);
}
