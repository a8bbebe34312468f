/*
 * Pins the JSON form of the online records as Json.Read and Json.Write handle it: key names, their
 * order, the defaults of absent keys, and what counts as unreadable. Expected texts are compared
 * as strings, so a change to a record's keys or defaults has to be made here too. Damaged input is
 * expected to give null, not an exception.
 */
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

public sealed class WireRecordTests
{
    [Fact]
    public void Absent_keys_read_as_the_records_defaults_and_a_fighter_writes_its_place_first()
    {
        // Only tick and actors are given, so winner must come out as -1 and match_remaining as
        // 300, not as the 0 of a plain number.
        var round = Json.Read<OnlineRound>("""{"tick":4,"actors":[{"x":1},null]}""")!;
        Assert.Equal((4, -1, 300f), (round.tick, round.winner, round.match_remaining));
        var actor = round.actors![0]!;
        Assert.Equal((6, -1, -1, -1), (actor.scope_tool, actor.toros, actor.coffee_table, actor.coffee_seat));
        // A null entry keeps its place in the list, but AllActors then gives null instead of a
        // partial list.
        Assert.Null(round.actors[1]);
        Assert.Null(round.AllActors);
        // An absent list reads as null, although a new record writes the same key as [].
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
        // The first five keys are those of OnlinePosition in the same order; the fighter's own
        // keys start at health.
        Assert.StartsWith("""{"x":1,"y":0,"z":0,"yaw":0,"moving":1,"health":50,""", text, StringComparison.Ordinal);
        Assert.Contains("\"aim_target\":{\"x\":0,\"y\":0,\"z\":0}", text, StringComparison.Ordinal);
        Assert.EndsWith("\"item\":\"\",\"magazines\":[],\"reserves\":[]}", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The whole text is compared, so an added, renamed or reordered key fails its row. Unset
    /// strings and lists are written as "" and [], whereas state, pose and command are written as
    /// null. Each type needs a parameterless constructor, since the record is created from its
    /// Type.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(AccountReply),
        """{"google_enabled":false,"ticket":"","url":"","token":"","nickname":"","detail":""}"""
    )]
    [InlineData(typeof(GoogleConfirmation), """{"ticket":"","code":""}""")]
    [InlineData(typeof(NicknameChoice), """{"nickname":""}""")]
    [InlineData(typeof(OnlineQueue), """{"queue_id":"","preferred_slot":0,"create":false}""")]
    [InlineData(
        typeof(OnlineLobby),
        """{"phase":"","match_id":"","token":"","slot":0,"seed":0,"host_slot":0,"remaining_ms":0,"slots":[],"state":null}"""
    )]
    [InlineData(typeof(OnlineSeat), """{"slot":0,"role":"","nickname":"","pose":null,"command":null}""")]
    [InlineData(typeof(OnlinePosition), """{"x":0,"y":0,"z":0,"yaw":0,"moving":0}""")]
    [InlineData(
        typeof(OnlineActor),
        """{"x":0,"y":0,"z":0,"yaw":0,"moving":0,"health":0,"tool":0,"style":0,"owned":0,"action":0,"kills":0,"deaths":0,"mana":0,"scope_owned":false,"rifle_aiming":false,"aim_target":{"x":0,"y":0,"z":0},"scope_tool":6,"respawn":0,"protection":0,"coffee_table":-1,"coffee_seat":-1,"coffee_ack":0,"toros":-1,"item":"","magazines":[],"reserves":[]}"""
    )]
    [InlineData(
        typeof(OnlineRound),
        """{"tick":0,"winner":-1,"match_remaining":300,"death_feed":[],"actors":[],"taken":[],"coffee":[],"your_coffee":"","coffee_tables":[],"arcana":[],"vehicles":[]}"""
    )]
    [InlineData(typeof(TeamDeath), """{"id":0,"killer":-1,"victim":0,"remaining":-1,"method":""}""")]
    [InlineData(typeof(OnlineCommand), """{"seq":0,"flags":0,"equip":-1,"x":0,"z":0,"yaw":0,"pitch":0,"coffee":""}""")]
    [InlineData(typeof(OnlineArcana), """{"id":0,"kind":0,"x":0,"y":0,"z":0,"scale":0,"yaw":0}""")]
    [InlineData(typeof(OnlineTorosState), """{"x":0,"y":0,"z":0,"yaw":0,"pitch":0,"roll":0,"steer":0,"travel":0}""")]
    [InlineData(typeof(OnlineCoffeeInput), """{"id":0,"command":""}""")]
    [InlineData(typeof(OnlineCoffeePatrons), """{"table":0,"guests":[]}""")]
    public void A_new_record_writes_every_key_in_wire_order_with_its_default(Type record, string json) =>
        Assert.Equal(json, Json.Write(Activator.CreateInstance(record)!));

    /// <summary>
    /// Only the exact, lower-case role "human" counts. A null seat, an index past either end (5 or
    /// -1) and a lobby without slots all give false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("""{"slots":[null,{"role":"human"}]}""", 1, true)]
    [InlineData("""{"slots":[null,{"role":"Human"}]}""", 1, false)]
    [InlineData("""{"slots":[null]}""", 0, false)]
    [InlineData("""{"slots":[null]}""", 5, false)]
    [InlineData("""{"slots":[{"role":"human"}]}""", -1, false)]
    [InlineData("{}", 0, false)]
    public void A_missing_or_null_seat_is_a_bots(string lobby, int seat, bool human) =>
        Assert.Equal(human, Json.Read<OnlineLobby>(lobby)!.IsHuman(seat));

    /// <summary>
    /// One bad value voids the whole lobby, however deep it sits. The rows cover an integer in
    /// exponent form, 99999999999 beyond the 32-bit limit of 2147483647, values of the wrong kind,
    /// and 1e40 beyond the float limit of about 3.4e38.
    /// </summary>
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
        // Each of the 200 repeats opens an object and a list, so the text goes 400 levels deep
        // inside the outer object.
        string deep = """{"state":""" + string.Concat(Enumerable.Repeat("""{"actors":[""", 200)) + "]}";
        Assert.Null(Json.Read<OnlineLobby>(deep));
    }
}
