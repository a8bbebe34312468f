using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>A game against the stand-in over real HTTP, in a match with one player who sends what it should not.</summary>
[Collection(nameof(OnlineAccount))]
public sealed class MisbehavingPlayerOverHttpTests
{
    /// <summary>
    /// 5 &lt;&lt; 20 is 5,242,880 letters. The command would otherwise fit the wire records, so its
    /// size is the reason for the 413.
    /// </summary>
    static readonly string Oversized = "{\"command\":{\"seq\":9,\"coffee\":\"" + new string('a', 5 << 20) + "\"}}";

    [Fact]
    public async Task One_player_s_poisoned_command_pose_and_oversized_body_leave_another_seated_for_twenty_seconds()
    {
        await using var standIn = await StandInOverHttp.Start(warmup: TimeSpan.FromSeconds(5));
        await standIn.OpenMatch();
        // The first three requests are refused and store nothing. The last is extreme but fits its
        // types, so it is accepted and is what the game receives from this seat.
        async Task Poison()
        {
            Assert.Equal(422, (await standIn.Sync("""{"command":{"seq":"x"}}""")).Status);
            Assert.Equal(422, (await standIn.Sync("""{"warmup":{"x":"NaN","z":1}}""")).Status);
            Assert.Equal(413, (await standIn.Sync(Oversized)).Status);
            var wild = await standIn.Sync("""{"warmup":{"x":1e30,"z":-3},"command":{"seq":2147483647,"x":3e38}}""");
            Assert.Equal(200, wild.Status);
        }
        // Sent once before the game joins, so that its very first lobby already contains the wild
        // values.
        await Poison();

        var arena = standIn.Online.Begin().Arena;
        await standIn.PlayUntil(() => arena.InOnlineMatch, 5, "a seat in the player's match");
        Assert.Equal((1, 2), (arena.OwnSeat, arena.OnlinePlayers));
        await standIn.Play(20, everySecond: Poison);

        Assert.True(arena.InOnlineMatch && arena.OnlineLive);
        Assert.Equal((1, 2), (arena.OwnSeat, arena.OnlinePlayers));
        Assert.DoesNotContain(standIn.Online.Game.Log, entry => entry.Level >= LogLevel.Warning);
        var kept = (await standIn.Matches())[0]!["slots"]![standIn.Seat]!;
        Assert.Equal((int.MaxValue, 1e30f), ((int)kept["command"]!["seq"]!, (float)kept["pose"]!["x"]!));
    }

    /// <summary>
    /// From the largest tick a successor could not count on at all, and from one below it just a
    /// single step further.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 1)]
    [InlineData(2_000_000_000)]
    public async Task A_game_that_takes_over_from_a_host_that_sent_the_largest_ticks_has_its_states_kept(int tick)
    {
        await using var standIn = await StandInOverHttp.Start(warmup: TimeSpan.FromSeconds(1));
        var arena = await standIn.IntoTheRound();
        var last = await standIn.Sync($$$"""{"state":{"tick":{{{tick}}},"winner":-1}}""");
        Assert.Equal(200, last.Status);

        // The hand-written seat sends nothing more from here on, and its silence is what passes
        // the host role to the game.
        await standIn.PlayUntil(() => arena.OnlineHost, 6, "the host role");
        await standIn.Play(2);
        var state = (await standIn.Matches())[0]!["state"]!;
        // The new host counts from a low tick of its own, so a kept tick between 2 and 100 proves
        // that its states replaced the huge one.
        Assert.InRange((int)state["tick"]!, 2, 100);
        Assert.Equal(16, state["actors"]!.AsArray().Count);
        Assert.Equal((int)state["tick"]!, arena.OnlineStateTick);
    }

    [Fact]
    public async Task A_state_that_the_game_could_not_read_is_refused_and_leaves_the_kept_one_as_it_was()
    {
        await using var standIn = await StandInOverHttp.Start(warmup: TimeSpan.FromSeconds(1));
        var arena = await standIn.IntoTheRound();
        var kept = await standIn.Sync("""{"command":{"seq":1},"state":{"tick":5,"winner":-1,"match_remaining":120}}""");
        Assert.Equal(200, kept.Status);

        // The command is well formed, but it is refused together with the state: the kept command
        // stays at seq 1 and the kept tick at 5.
        var refused = await standIn.Sync("""{"command":{"seq":2},"state":{"tick":6,"winner":"x"}}""");
        Assert.Equal((422, "state.winner is no int"), (refused.Status, (string)refused.Reply!["detail"]!));
        var match = (await standIn.Matches())[0]!;
        Assert.Equal(("running", 5), ((string)match["phase"]!, (int)match["state"]!["tick"]!));
        Assert.Equal(1, (int)match["slots"]![standIn.Seat]!["command"]!["seq"]!);

        // One second of silence is too short to cost the seat its host role, so the game still
        // shows the state with tick 5.
        await standIn.Play(1);
        Assert.True(arena.OnlineLive && !arena.OnlineHost);
        Assert.Equal((5, 120f), (arena.OnlineRoundState!.tick, arena.OnlineRoundState.match_remaining));
    }
}
