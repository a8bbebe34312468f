/*
 * Drives a MatchServer through its request handler and checks the status codes and JSON it answers
 * with. xUnit builds the class anew for each test case, so no match or time carries over from one
 * case to another. The helpers build on one another: Queue places a player, Sync reuses the id and
 * token from that placement, IntoTheRound takes two seats past the warm-up, and HandOver then
 * moves the host role to the second seat. The last two tests put the game itself against the
 * server, first through a transport that wraps it and then over HTTP on loopback.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Velmora.Matches;
using Velmora.Workshop;

namespace Velmora.Tests;

[Collection(nameof(OnlineAccount))]
public sealed class MatchServerTests
{
    /// <summary>
    /// The server reads its time from this clock, so time limits are crossed by advancing it and
    /// not by waiting.
    /// </summary>
    readonly SteppedClock clock = new();
    readonly MatchServer server;

    public MatchServerTests() => server = new MatchServer(new MatchServerOptions(), clock);

    /// <summary>
    /// The body text is parsed here, so malformed JSON throws in the test before the server sees
    /// it. A null body reaches the handler as no body at all, which is not the same as an empty
    /// record.
    /// </summary>
    MatchReply Ask(string method, string path, string? token = null, string? body = null) =>
        server.Handle(method, path, token, body is null ? null : JsonNode.Parse(body));

    /// <summary>
    /// The flag is spelled out because C# would format a bool as True or False, which is not JSON.
    /// The id goes in unescaped and must hold no quotes or backslashes.
    /// </summary>
    JsonObject Queue(string id, bool create, int side = 0) =>
        (JsonObject)
            Ask(
                "POST",
                "/v1/matches/queue",
                body: $$"""{"queue_id":"{{id}}","preferred_slot":{{side}},"create":{{(create ? "true" : "false")}}}"""
            ).Body!;

    /// <summary>
    /// Needs a reply from Queue that really placed the player, since both the id in the path and
    /// the token come from it. The default empty record reports nothing, yet it still counts as a
    /// sign of life from that seat.
    /// </summary>
    MatchReply Sync(JsonObject placed, string body = "{}") =>
        Ask("POST", $"/v1/matches/{placed["match_id"]}/sync", (string)placed["token"]!, body);

    /// <summary>Two players, the first of them the host, through the warm-up; the host's first sync of the round carries the body.</summary>
    (JsonObject Host, JsonObject Guest) IntoTheRound(string hostBody = "{}")
    {
        // The order fixes the seats: the creator gets seat 0 and the host role, and the second
        // player joins that match in seat 1 without asking to create one.
        var host = Queue("a", create: true);
        var guest = Queue("b", create: false);
        // The 15.1 seconds are split in two, with a sync from both players in between, so that
        // neither seat is silent for the whole warm-up.
        clock.Advance(10);
        Sync(host);
        Sync(guest);
        clock.Advance(5.1);
        Assert.Equal(200, Sync(host, hostBody).Status);
        return (host, guest);
    }

    /// <summary>The host falls silent while the guest syncs on, until the guest's seat hosts.</summary>
    void HandOver(JsonObject guest)
    {
        // Must follow IntoTheRound, whose last call was a sync by the host. At the guest's second
        // sync the host has been silent for 2 + 1.5 = 3.5 seconds, but the guest for just 1.5, so
        // the role passes to seat 1.
        clock.Advance(2);
        Sync(guest);
        clock.Advance(1.5);
        Assert.Equal(1, (int)Sync(guest).Body!["host_slot"]!);
    }

    [Fact]
    public void A_search_is_placed_only_when_it_asks_to_create_and_a_repeated_request_gets_the_same_seat()
    {
        // An empty record means no seat: there is no match to join yet, and the request did not
        // ask for a new one.
        Assert.Empty(Queue("a", create: false));
        var first = Queue("a", create: true, side: 8);
        Assert.Equal((8, 8, "waiting"), ((int)first["slot"]!, (int)first["host_slot"]!, (string)first["phase"]!));
        Assert.Equal(16, first["slots"]!.AsArray().Count);
        // The queue id identifies the player, so asking again returns the same placement and takes
        // no second seat, even though this request does not ask to create.
        Assert.Equal(first.ToJsonString(), Queue("a", create: false).ToJsonString());

        // Seat 8 is already taken by the first player, so the same preference leads to the next
        // one, 9.
        var second = Queue("b", create: false, side: 8);
        Assert.Equal((first["match_id"]!.ToString(), 9), (second["match_id"]!.ToString(), (int)second["slot"]!));
        Assert.Equal("human", (string)second["slots"]![8]!["role"]!);
        Assert.Equal("", (string)second["slots"]![9]!["nickname"]!);
    }

    [Fact]
    public void The_warm_up_copies_poses_then_the_host_alone_sends_state_and_a_winner_ends_the_round()
    {
        var host = Queue("a", create: true);
        var guest = Queue("b", create: false);
        // What a player sends as warmup comes back to the others as the pose of its seat: z is 2
        // here and the host reads 2 from slots[1].pose.
        Sync(guest, """{"warmup":{"x":1,"y":0,"z":2,"yaw":5,"moving":1}}""");
        var lobby = Sync(host).Body!;
        Assert.Equal(2f, (float)lobby["slots"]![1]!["pose"]!["z"]!);
        Assert.Null(lobby["state"]);

        clock.Advance(10);
        Sync(host);
        Sync(guest);
        clock.Advance(5.1);
        Sync(host);
        Assert.Equal("running", (string)Sync(guest, """{"warmup":{}}""").Body!["phase"]!);
        // The guest is not the host, so its state gets 403. The request is refused as a whole: the
        // host's next reply shows no command for seat 1, although the command beside the state was
        // well formed.
        Assert.Equal(403, Sync(guest, """{"command":{"seq":1},"state":{"tick":1}}""").Status);
        Assert.Null(Sync(host).Body!["slots"]![1]!["command"]);

        // The coffee value is JSON text inside a string, and the server hands it on as that string
        // without unpacking it.
        Sync(guest, """{"command":{"seq":2,"coffee":"{\"id\":1}"}}""");
        // The coffee array is indexed by seat. The guest in seat 1 gets its own entry, "g1", as
        // your_coffee, while the shared array is emptied in its reply, so it does not see "g2".
        var state = """{"command":{"seq":1},"state":{"tick":3,"winner":-1,"coffee":["","g1","g2"],"your_coffee":""}}""";
        lobby = Sync(host, state).Body!;
        Assert.Equal("""{"id":1}""", (string)lobby["slots"]![1]!["command"]!["coffee"]!);
        Assert.Equal(3, (int)lobby["state"]!["tick"]!);
        var seen = Sync(guest).Body!["state"]!;
        Assert.Equal(("g1", 0), ((string)seen["your_coffee"]!, seen["coffee"]!.AsArray().Count));

        // Tick 2 is older than the kept tick 3, so this state does not replace it.
        Sync(host, """{"command":{"seq":2},"state":{"tick":2}}""");
        Assert.Equal(3, (int)Sync(guest).Body!["state"]!["tick"]!);
        // A winner of -1 left the round running; the 1 sent here moves the phase to finished,
        // which the guest learns from its next sync.
        Sync(host, """{"command":{"seq":3},"state":{"tick":4,"winner":1}}""");
        lobby = Sync(guest).Body!;
        Assert.Equal(("finished", 1), ((string)lobby["phase"]!, (int)lobby["state"]!["winner"]!));
    }

    [Fact]
    public void A_silent_host_hands_over_and_a_silent_or_leaving_seat_turns_bot()
    {
        var (host, guest) = IntoTheRound();
        HandOver(guest);
        // Losing the role does not cost the seat: a state from the old host gets 403, while a
        // plain command is still answered and names seat 1 as host.
        Assert.Equal(403, Sync(host, """{"state":{"tick":9}}""").Status);
        Assert.Equal(1, (int)Sync(host, """{"command":{"seq":1}}""").Body!["host_slot"]!);

        // The guest syncs after every second, so the old host alone goes silent. A single jump of
        // 16 seconds would leave both silent, and the guest could lose its seat as well.
        for (int second = 0; second < 16; second++)
        {
            clock.Advance(1);
            Assert.Equal(200, Sync(guest).Status);
        }
        Assert.Equal(401, Sync(host).Status);
        // No player is left once the guest leaves, and the match goes with it. That is why the
        // next sync gets 404, where a token that lost its seat in a live match got 401.
        Assert.Equal(204, Ask("DELETE", $"/v1/matches/{guest["match_id"]}/membership", (string)guest["token"]!).Status);
        Assert.Equal(404, Sync(guest).Status);
    }

    [Fact]
    public void A_new_host_s_states_are_kept_after_the_old_host_sent_the_largest_tick()
    {
        // No int is larger than this tick, so if the new host's states were measured against it,
        // none could be kept.
        var (_, guest) = IntoTheRound($$$"""{"state":{"tick":{{{int.MaxValue}}}}}""");
        HandOver(guest);
        // After the hand-over the order starts afresh: 1 is kept, 2 replaces it, and the second 1
        // is dropped as older, which leaves 2.
        foreach (int tick in (int[])[1, 2, 1])
            Sync(guest, $$$"""{"state":{"tick":{{{tick}}}}}""");
        Assert.Equal(2, (int)Sync(guest).Body!["state"]!["tick"]!);
    }

    /// <summary>
    /// The rows sit on both sides of the limits: 100 and 599 are taken, 99 and 600 are not.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(100, true)]
    [InlineData(599, true)]
    [InlineData(99, false)]
    [InlineData(600, false)]
    [InlineData(0, false)]
    [InlineData(-200, false)]
    public void A_scripted_failure_takes_only_an_http_status_and_answers_the_next_request_only(int status, bool taken)
    {
        Assert.Equal(taken, server.FailNext(status));
        // A refused status leaves the next answer at 200. An accepted one is used up by this
        // request, so the one after it is normal again.
        Assert.Equal(taken ? status : 200, Ask("GET", "/health/ready").Status);
        Assert.Equal(200, Ask("GET", "/health/ready").Status);
    }

    /// <summary>
    /// Each row pairs a body with the path of its first misfit, list indexes included. 2147483648
    /// is one more than the largest int, and 1e39 lies beyond the largest float, about 3.4e38. One
    /// row holds a good command beside a bad winner, to show that the good half is not stored
    /// either.
    /// </summary>
    [Theory]
    [InlineData("""{"command":{"seq":"x"}}""", "command.seq is no int")]
    [InlineData("""{"command":{"seq":1.5}}""", "command.seq is no int")]
    [InlineData("""{"command":{"flags":2147483648}}""", "command.flags is no int")]
    [InlineData("""{"command":{"coffee":{"id":1}}}""", "command.coffee is no string")]
    [InlineData("""{"command":[1]}""", "command is no record")]
    [InlineData("""{"warmup":{"x":"NaN"}}""", "warmup.x is no float")]
    [InlineData("""{"warmup":{"yaw":1e39}}""", "warmup.yaw is no float")]
    [InlineData("""{"command":{"seq":2},"state":{"tick":3,"winner":"x"}}""", "state.winner is no int")]
    [InlineData(
        """{"state":{"actors":[null,{"aim_target":{"y":true}}]}}""",
        "state.actors[1].aim_target.y is no float"
    )]
    [InlineData("""{"state":{"coffee":["",7]}}""", "state.coffee[1] is no string")]
    [InlineData("""{"state":{"coffee_tables":[{"guests":[1,"2"]}]}}""", "state.coffee_tables[0].guests[1] is no int")]
    [InlineData("[]", "the body is no record")]
    public void A_sync_that_does_not_fit_the_wire_records_is_refused_and_stores_nothing(string body, string misfit)
    {
        // The host already has a command and a state stored, so an overwrite by the refused body
        // would show in the snapshots.
        var (host, _) = IntoTheRound("""{"command":{"seq":1},"state":{"tick":1,"winner":-1}}""");
        string before = server.Matches().ToJsonString();

        var refused = Sync(host, body);
        Assert.Equal((422, misfit), (refused.Status, (string)refused.Body!["detail"]!));
        Assert.Equal(before, server.Matches().ToJsonString());
    }

    [Fact]
    public void Values_of_the_wire_types_are_kept_and_passed_on_however_wild()
    {
        var host = Queue("a", create: true);
        var guest = Queue("b", create: false);
        // Every number fits its type, if barely: 3.4e38 is just under the largest float. The
        // coffee text is broken JSON, which is allowed because it need only be a string, and the
        // unknown field must survive too.
        string command =
            """{"seq":2147483647,"flags":-1,"equip":99,"x":3.4e38,"z":-1e30,"coffee":"{\"id\":","extra":[[[]]]}""";
        Sync(guest, $$"""{"command":{{command}},"warmup":null}""");
        var seen = Sync(host).Body!["slots"]![1]!["command"]!;
        // Both sides are parsed and written again, so spacing and the way characters are escaped
        // do not affect the comparison.
        Assert.Equal(JsonNode.Parse(command)!.ToJsonString(), seen.ToJsonString());
    }

    [Fact]
    public void Accounts_sign_in_with_the_code_and_need_a_free_well_formed_nickname_before_they_queue()
    {
        List<string> announced = [];
        var accounts = new MatchServer(
            new MatchServerOptions { Accounts = true, SignInStarted = announced.Add },
            clock
        );
        MatchReply Send(string method, string path, string? token, string body) =>
            accounts.Handle(method, path, token, JsonNode.Parse(body));

        var start = Send("POST", "/v1/auth/google/start", null, "{}").Body!;
        string ticket = (string)start["ticket"]!;
        Assert.Equal([ticket], announced);
        Assert.StartsWith(
            "https://accounts.google.com/o/oauth2/v2/auth?",
            (string)start["url"]!,
            StringComparison.Ordinal
        );
        // A wrong code does not use up the ticket: the right code is accepted for the same ticket
        // below, with the blanks around it ignored.
        Assert.Equal(
            400,
            Send("POST", "/v1/auth/google/complete", null, $$"""{"ticket":"{{ticket}}","code":"nope"}""").Status
        );
        string code = accounts.CodeFor(ticket)!;
        var signedIn = Send(
            "POST",
            "/v1/auth/google/complete",
            null,
            $$"""{"ticket":"{{ticket}}","code":" {{code}} "}"""
        ).Body!;
        string token = (string)signedIn["token"]!;
        // The callback ran when the sign-in started and does not run again when it is completed.
        Assert.Equal([ticket], announced);

        string queue = """{"queue_id":"q","preferred_slot":0,"create":true}""";
        // The two refusals differ: an unknown token gets 401, while a valid token whose account
        // has no nickname yet gets 409 and the reason.
        Assert.Equal(401, Send("POST", "/v1/matches/queue", "forged", queue).Status);
        var refused = Send("POST", "/v1/matches/queue", token, queue);
        Assert.Equal((409, "nickname_required"), (refused.Status, (string)refused.Body!["detail"]!));
        // The entries are JSON fragments, hence the inner quotes, and 7 stands there as a bare
        // number. The others have an inner blank, two letters, a forbidden sign, 19 letters and
        // 30000 letters.
        foreach (
            string wrong in (string[])
                ["\"a b\"", "\"ab\"", "\"Ali!\"", "7", $"\"{new string('a', 19)}\"", $"\"{new string('ş', 30000)}\""]
        )
            Assert.Equal(422, Send("PUT", "/v1/auth/nickname", token, $$"""{"nickname":{{wrong}}}""").Status);
        Assert.Equal(
            "Ayşe-Çınar_42",
            (string)Send("PUT", "/v1/auth/nickname", token, """{"nickname":"Ayşe-Çınar_42"}""").Body!["nickname"]!
        );
        // The name can be changed afterwards, and blanks around it are cut off, unlike the blank
        // inside a name refused above.
        Assert.Equal(
            "Ali_K",
            (string)Send("PUT", "/v1/auth/nickname", token, """{"nickname":" Ali_K "}""").Body!["nickname"]!
        );
        Assert.Equal("Ali_K", (string)Send("POST", "/v1/matches/queue", token, queue).Body!["slots"]![0]!["nickname"]!);
    }

    [Fact]
    public void A_game_finds_a_match_on_the_server_and_stays_in_it_through_the_warm_up()
    {
        using var online = new OnlineVillage();
        // The server takes its time from the game's own clock, so search, warm-up and round move
        // on with the frames that are played.
        var clocked = new MatchServer(new MatchServerOptions(), new GameClockTime(online.Game.Host));
        online.Game.Host.Web.Transport = new ServerTransport(clocked);
        // 9.5 seconds is still inside the ten-second search, during which the game does not ask
        // for a new match, so the empty server has no seat to give.
        online.Begin().Game.Play(9.5f);
        Assert.False(online.Arena.InOnlineMatch);
        // This makes 20.5 seconds in all. The match was opened after about 10, so roughly 10.5 of
        // the 15 warm-up seconds are gone and 4 to 5 remain on display.
        online.Game.Play(11);
        Assert.True(online.Arena.OnlineWarmup);
        Assert.Equal((0, 1), (online.Arena.OwnSeat, online.Arena.OnlinePlayers));
        Assert.InRange(int.Parse(online.Arena.WarmupSecondsText, CultureInfo.InvariantCulture), 4, 5);
        Assert.True(online.Game.Shows("1/16"));
        Assert.True(online.Game.Shows(online.Arena.WarmupSecondsText));
        online.Game.Play(5.5f);
        Assert.True(online.Arena.OnlineLive);
    }

    [Fact]
    public async Task A_game_is_placed_over_real_http_on_loopback()
    {
        var cancel = TestContext.Current.CancellationToken;
        // Port 0 lets the system pick a free port, so the address is not known until the app has
        // started and is read from its Urls after that.
        await using var app = MatchHost.Build(new MatchServer(new MatchServerOptions(), clock), port: 0);
        await app.StartAsync(cancel);
        string api = app.Urls.Single().Replace("[::1]", "127.0.0.1", StringComparison.Ordinal);
        Assert.StartsWith("http://127.0.0.1:", api, StringComparison.Ordinal);
        using var transport = new HttpTransport();
        using var online = new OnlineVillage(api);
        online.Game.Host.Web.Transport = transport;
        online.Begin();
        // The search needs frames and the sockets need real time, so the loop gives both and stops
        // once the player is seated. If 3000 frames pass without a seat, the assertions below
        // fail.
        for (int frame = 0; frame < 3000 && online.Arena.OnlinePlayers == 0; frame++)
        {
            online.Game.Step();
            await Task.Delay(2, cancel);
        }
        Assert.True(online.Arena.OnlineWarmup);
        Assert.Equal(1, online.Arena.OnlinePlayers);
        await app.StopAsync(cancel);
    }
}
