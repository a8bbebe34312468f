namespace Velmora.Tests;

/// <summary>A server's clock that follows a game's real time, so that a server and a game agree on every wait.</summary>
sealed class GameClockTime(GameHost host) : TimeProvider
{
    readonly DateTimeOffset start = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromSeconds(host.Clock.Real);
}
