using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class WireRecordTests
{
    [Fact]
    public void Absent_keys_read_as_the_records_defaults_and_a_fighter_writes_its_place_first()
    {
        var round = Json.Read<OnlineRound>("""{"tick":4,"actors":[{"x":1},null]}""")!;
        Assert.Equal((4, -1, 300f), (round.tick, round.winner, round.match_remaining));
        var actor = round.actors![0]!;
        Assert.Equal((6, -1, -1, -1), (actor.scope_tool, actor.toros, actor.coffee_table, actor.coffee_seat));
        Assert.Null(round.actors[1]);
        Assert.Null(round.AllActors);
        Assert.Null(round.taken);
        Assert.Equal(-1, Json.Read<OnlineCommand>("{}")!.equip);

        string text = Json.Write(
            new OnlineActor
            {
                x = 1,
                moving = OnlinePosition.Walking,
                health = 50,
            }
        );
        Assert.StartsWith("""{"x":1,"y":0,"z":0,"yaw":0,"moving":1,"health":50,""", text, StringComparison.Ordinal);
        Assert.Contains("\"aim_target\":{\"x\":0,\"y\":0,\"z\":0}", text, StringComparison.Ordinal);
        Assert.EndsWith("\"item\":\"\",\"magazines\":[],\"reserves\":[]}", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{"slots":[null,{"role":"human"}]}""", 1, true)]
    [InlineData("""{"slots":[null,{"role":"Human"}]}""", 1, false)]
    [InlineData("""{"slots":[null]}""", 0, false)]
    [InlineData("""{"slots":[null]}""", 5, false)]
    [InlineData("""{"slots":[{"role":"human"}]}""", -1, false)]
    [InlineData("{}", 0, false)]
    public void A_missing_or_null_seat_is_a_bots(string lobby, int seat, bool human) =>
        Assert.Equal(human, Json.Read<OnlineLobby>(lobby)!.IsHuman(seat));

    [Theory]
    [InlineData("""{"slot":1e3}""")]
    [InlineData("""{"slot":99999999999}""")]
    [InlineData("""{"phase":3}""")]
    [InlineData("""{"slots":{}}""")]
    [InlineData("""{"state":{"actors":[{"health":"full"}]}}""")]
    [InlineData("""{"state":{"actors":[{"x":1e40}]}}""")]
    public void A_damaged_lobby_is_no_lobby(string text) => Assert.Null(Json.Read<OnlineLobby>(text));

    [Fact]
    public void Deep_nesting_is_no_lobby()
    {
        string deep = """{"state":""" + string.Concat(Enumerable.Repeat("""{"actors":[""", 200)) + "]}";
        Assert.Null(Json.Read<OnlineLobby>(deep));
    }
}
