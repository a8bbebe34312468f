/*
 * Checks the game's side of matchmaking against scripted replies, without a server. A test sets
 * the reply for each route on online.Api, starts the search with Begin, plays game time and then
 * looks at the arena and at the requests that were recorded. The path under test runs from /status
 * through repeated /queue requests to a placement, and from there through /sync until the match is
 * left or lost. A reply set again for the same route replaces the earlier one, which lets a test
 * change the server's mind midway.
 */
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;
using Arena = Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

/// <summary>
/// The signed-in account is held in static members of OnlineAccount. Tests of one xUnit collection
/// do not run in parallel, so a sign-in made in one of them cannot appear in the middle of another.
/// </summary>
[Collection(nameof(OnlineAccount))]
public sealed class MatchmakingTests
{
    /// <summary>
    /// A lobby with nothing filled in serves as the answer to a search that has no seat yet.
    /// </summary>
    static readonly string Searching = Json.Write(new OnlineLobby());

    /// <summary>
    /// Plain http is accepted for loopback hosts and refused elsewhere, https is accepted for a
    /// remote host, and a loopback host does not rescue another scheme such as ftp or file.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("http://api.test", false)]
    [InlineData("file://localhost/tmp", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("https://api.test", true)]
    public void Only_an_https_or_loopback_web_address_is_searched(string? api, bool searched)
    {
        using var online = new OnlineVillage(api);
        online.Api.On("GET", "/status", 200, "{}").On("POST", "/queue", 200, Searching);
        online.Begin().Game.Step();
        Assert.Equal(searched, online.Arena.MatchmakingRuns);
        Assert.Equal(searched ? Arena.SearchingStatus : Arena.InvalidServerStatus, online.Arena.OnlineStatus);
        // A refused address must stop the search before anything is sent, not merely show the
        // status text.
        Assert.Equal(searched, online.Api.Sent.Count > 0);
    }

    [Fact]
    public void A_search_polls_without_creating_for_ten_seconds_then_asks_once_for_a_new_match()
    {
        using var online = new OnlineVillage();
        online.Api.On("GET", "/status", 200, """{"google_enabled":false}""").On("POST", "/queue", 200, Searching);
        // Twelve seconds cover the ten-second search, the one request that asks for a new match
        // and the end of the search after its empty answer.
        online.Begin().Game.Play(12);

        var queue = online.Api.To("/queue").Select(request => Json.Read<OnlineQueue>(request.Json)!).ToArray();
        Assert.InRange(queue.Length, 12, 17);
        // Every request but the last looks for an open match. The last may create one, and as it
        // too brings no seat, the search ends.
        Assert.All(queue[..^1], request => Assert.False(request.create));
        Assert.True(queue[^1].create);
        // The id stays the same through the whole search, which is how the server can recognise a
        // repeated request.
        Assert.Single(queue.Select(request => request.queue_id).Distinct());
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", queue[0].queue_id);
        Assert.All(online.Api.To("/queue"), request => Assert.Null(request.BearerToken));
        Assert.False(online.Arena.MatchmakingRuns);
        Assert.Equal(Arena.NoNewMatchStatus, online.Arena.OnlineStatus);
    }

    [Fact]
    public void A_search_that_never_reaches_the_server_says_so_and_a_new_one_can_start()
    {
        using var online = new OnlineVillage();
        // A handler that returns null stands for a request that gets no reply, while the queue
        // does answer, but with an error.
        online.Api.On("GET", "/status", _ => null).On("POST", "/queue", 500);
        online.Begin().Game.Play(25);
        Assert.Equal(Arena.UnreachableStatus, online.Arena.OnlineStatus);
        // Neither the missing status nor the failing queue requests end the search early; it keeps
        // asking until its time is up.
        Assert.True(online.Api.To("/queue").Count > 5);
        online.Begin();
        Assert.True(online.Arena.MatchmakingRuns);
    }

    /// <summary>
    /// The id becomes a segment of the sync path and the token a request header. A segment of one
    /// or two dots would change the path, a line break would start another header, and the last
    /// token has a letter outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("m1", "")]
    [InlineData(".", "t")]
    [InlineData("..", "t")]
    [InlineData("m1", "t\r\nX-Other: 1")]
    [InlineData("m1", "tök")]
    public void A_reply_without_a_safe_id_and_token_is_no_placement(string id, string token)
    {
        using var online = new OnlineVillage();
        online.Api.On("GET", "/status", 200, "{}").On("POST", "/queue", 200, ScriptedApi.Placement(id, token));
        online.Begin().Game.Play(2);
        Assert.False(online.Arena.InOnlineMatch);
        // The reply is passed over like one without a seat: the search goes on asking, and no sync
        // is sent for the match it named.
        Assert.True(online.Api.To("/queue").Count > 1);
        Assert.Empty(online.Api.To("/sync"));
    }

    [Fact]
    public void Seats_that_a_lobby_leaves_out_or_sends_as_null_are_bots()
    {
        using var online = new OnlineVillage();
        // Five seats are enough in a placement, where the missing ones count as bots. A sync reply
        // is stricter and must list sixteen.
        var lobby = ScriptedApi.Lobby(OnlineLobby.Waiting, seats: 5);
        (lobby.match_id, lobby.token, lobby.slot) = ("m1", "t", 3);
        online.Api.On("GET", "/status", 200, "{}").On("POST", "/queue", 200, Json.Write(lobby));
        // Without a sync reply the lobby from the placement stays in force while the first
        // assertions run.
        online.Api.On("POST", "/sync", _ => null);
        online.Begin().Game.Play(1);
        Assert.True(online.Arena.InOnlineMatch);
        Assert.True(online.Arena.OnlineWarmup);
        Assert.Equal(1, online.Arena.OnlinePlayers);

        lobby = ScriptedApi.Lobby(OnlineLobby.Waiting);
        (lobby.slots![0], lobby.slots[7]) = (null, null);
        online.Api.On("POST", "/sync", 200, Json.Write(lobby));
        // The sync already under way gets no reply and times out after two seconds. Playing 2.5
        // leaves time for the next one to fetch the new lobby.
        online.Game.Play(2.5f);
        Assert.True(online.Arena.InOnlineMatch);
        Assert.Equal(0, online.Arena.OnlinePlayers);
    }

    /// <summary>
    /// Seats run from 0 to 15, so these are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void A_seat_outside_the_sixteen_keeps_the_match_in_sync_without_a_round(int slot)
    {
        using var online = new OnlineVillage();
        online
            .Api.On("GET", "/status", 200, "{}")
            .On("POST", "/queue", 200, ScriptedApi.Placement(slot: slot))
            .On("POST", "/sync", 200, Json.Write(ScriptedApi.Lobby(OnlineLobby.Running)));
        online.Begin().Game.Play(1);
        Assert.True(online.Arena.InOnlineMatch);
        Assert.False(online.Arena.TeamRoundActive);
        Assert.False(online.Arena.OnlineHost);
        var syncs = online.Api.To("/sync");
        Assert.True(syncs.Count > 3);
        // With no seat of its own the game has no pose, command or state to report, so it sends
        // empty records that just keep the match in sync.
        Assert.All(syncs, sync => Assert.Equal("{}", sync.Json));
    }

    [Fact]
    public void A_placed_player_syncs_with_the_match_token_at_the_warm_up_pace_and_leaves_once()
    {
        using var online = new OnlineVillage();
        online
            .Api.On("GET", "/status", 200, "{}")
            .On("POST", "/queue", 200, ScriptedApi.Placement("m/1"))
            .On("POST", "/sync", 200, Json.Write(ScriptedApi.Lobby(OnlineLobby.Waiting)));
        online.Begin().Game.Play(2);

        Assert.True(online.Arena.OnlineWarmup);
        Assert.Equal(3, online.Arena.OwnSeat);
        var syncs = online.Api.To("/sync");
        // Two seconds of play, less the moment the placement takes, give 7 to 10 syncs, or about
        // four to five a second.
        Assert.InRange(syncs.Count, 7, 10);
        Assert.All(
            syncs,
            sync =>
                Assert.Equal(("match-token", "https://api.test/v1/matches/m%2F1/sync"), (sync.BearerToken, sync.Url))
        );

        online.Arena.DisconnectMatchmaking();
        online.Game.Play(1);
        var leave = Assert.Single(online.Api.Sent, request => request.Method == "DELETE");
        Assert.Equal(
            ("https://api.test/v1/matches/m%2F1/membership", "match-token", null),
            (leave.Url, leave.BearerToken, leave.Json)
        );
        Assert.False(online.Arena.InOnlineMatch);
        Assert.Equal(syncs.Count, online.Api.To("/sync").Count);
    }

    /// <summary>
    /// Status 0 stands for no reply at all. A 401 or 404 ends the match at once, while the other
    /// failures are borne for about twelve seconds before the player is put back in the menu.
    /// </summary>
    [Theory]
    [InlineData(401, 0.5f, null)]
    [InlineData(404, 0.5f, null)]
    [InlineData(500, 12.5f, "HTTP 500")]
    [InlineData(403, 12.5f, null)]
    [InlineData(302, 12.5f, "HTTP 302")]
    [InlineData(0, 12.5f, null)]
    public void A_lost_match_puts_the_player_back_in_the_menu(int status, float within, string? warning)
    {
        using var online = new OnlineVillage();
        var placed = ScriptedApi.Placement();
        online.Api.On("GET", "/status", 200, "{}").On("POST", "/queue", 200, placed);
        // The error replies carry a well-formed body, so it is the status that makes them
        // failures.
        online.Api.On("POST", "/sync", status == 0 ? _ => null : _ => new WebReply(status, placed));
        // For the slow rows this plays 11.9 seconds, and the player must still be in the match.
        // For the quick ones the value is -0.1, and the match must already be gone.
        online.Begin().Game.Play(within - 0.6f);
        Assert.Equal(within > 1, online.Arena.InOnlineMatch);

        // The slow rows end at 12.7 seconds in all. Without any reply the total is 14.1, because
        // each request first has to run into its two-second timeout.
        online.Game.Play(status == 0 ? 2.2f : 0.8f);
        Assert.False(online.Arena.InOnlineMatch);
        Assert.False(online.Arena.MatchmakingRuns);
        Assert.True(online.Arena.InSelection);
        Assert.Equal(Arena.DisconnectedStatus, online.Arena.OnlineStatus);
        Assert.Single(online.Api.Sent, request => request.Method == "DELETE");
        // A failure that repeats for twelve seconds is logged once, with the match id left out of
        // the path. The 401, 403, 404 and no-reply rows log no warning.
        Assert.Equal(
            warning is null ? [] : ["Maç sunucusunun cevabı okunamadı (POST /v1/matches/…/sync): " + warning],
            online.Game.Log.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message)
        );
    }

    [Theory]
    [InlineData(15)]
    [InlineData(17)]
    public void A_lobby_without_sixteen_seats_is_not_accepted(int seats)
    {
        using var online = new OnlineVillage();
        online
            .Api.On("GET", "/status", 200, "{}")
            .On("POST", "/queue", 200, ScriptedApi.Placement())
            .On("POST", "/sync", 200, Json.Write(ScriptedApi.Lobby(OnlineLobby.Running, seats)));
        online.Begin().Game.Play(11);
        // The lobbies say the round is running, but with the wrong number of seats they are not
        // applied, so the game is still in its warm-up after 11 seconds.
        Assert.True(online.Arena.OnlineWarmup);
        online.Game.Play(1.5f);
        Assert.Equal(Arena.DisconnectedStatus, online.Arena.OnlineStatus);
        Assert.Equal(
            $"Maç sunucusunun cevabı okunamadı (POST /v1/matches/…/sync): {seats} seats in place of 16",
            Assert.Single(online.Game.Log, entry => entry.Level >= LogLevel.Warning).Message
        );
    }

    [Fact]
    public void A_refused_state_drops_the_host_role_and_what_only_a_host_keeps_until_the_next_accepted_lobby()
    {
        using var online = new OnlineVillage(furnish: TrainingYard.CarPark);
        // Seat 3 is the player's own in the scripted placement, so this lobby makes the game the
        // host.
        var running = ScriptedApi.Lobby(OnlineLobby.Running, host: 3);
        int syncs = 0;
        online
            .Api.On("GET", "/status", 200, "{}")
            .On("POST", "/queue", 200, ScriptedApi.Placement())
            .On("POST", "/sync", _ => ++syncs == 2 ? new WebReply(403) : new WebReply(200, Json.Write(running)));
        online.Begin().Game.Step(3);
        Assert.True(online.Arena.OnlineHost);
        var (car, driver) = (online.Arena.Cars[0], online.Arena.TeamFighter(5)!);
        // Boarding has to happen while the game is host and before the second sync, so that there
        // is a driver to lose.
        car.Board(driver);

        // The condition turns true when the reply is handed out, and the extra step gives the game
        // a frame to act on it.
        online.Game.PlayUntil(() => syncs == 2, 1).Step();
        Assert.False(online.Arena.OnlineHost);
        Assert.Null(car.Driver);
        online.Game.PlayUntil(() => syncs == 3, 1).Step();
        Assert.True(online.Arena.OnlineHost);
        // The driver was set aside, not forgotten: the next accepted lobby restores the role and
        // puts the same fighter back in the car.
        Assert.Same(driver, car.Driver);
    }

    [Fact]
    public void Slow_replies_time_out_after_two_seconds_without_holding_a_frame()
    {
        using var online = new OnlineVillage();
        online.Api.On("GET", "/status", 200, "{}").On("POST", "/queue", _ => null);
        // At 1.9 seconds the first request is still waiting and no second one is sent beside it.
        // By 2.7 seconds it has timed out and the search has asked again.
        online.Begin().Game.Play(1.9f);
        Assert.Single(online.Api.To("/queue"));
        online.Game.Play(0.8f);
        Assert.Equal(2, online.Api.To("/queue").Count);
    }

    [Theory]
    [InlineData(401)]
    [InlineData(409)]
    public void A_refused_queue_request_opens_the_account_dialog(int status)
    {
        using var online = new OnlineVillage();
        // The sign-in must come before Begin. With a token at hand the search goes straight to
        // /queue, which is why no /status reply is set and a single request is recorded.
        OnlineAccount.SignIn("https://api.test", "account-token", "Ali");
        online.Api.On("POST", "/queue", status, """{"detail":"nickname_required"}""");
        online.Begin().Game.Step(2);
        Assert.Equal("account-token", Assert.Single(online.Api.Sent).BearerToken);
        Assert.True(online.Arena.AccountDialogOpen);
        // A 401 means the token is no longer accepted, so the player is signed out and sent to the
        // Google page. A 409 keeps the sign-in and asks for the missing nickname.
        Assert.Equal(status == 401, !OnlineAccount.SignedIn);
        Assert.Equal(
            status == 401 ? Arena.AccountPage.Google : Arena.AccountPage.Nickname,
            online.Arena.CurrentAccountPage
        );
    }

    [Fact]
    public void A_player_already_in_a_match_is_told_so()
    {
        using var online = new OnlineVillage();
        // The status is the same 409 as for a missing nickname, so the detail decides: this one
        // ends the search with a message and opens no dialog.
        online.Api.On("GET", "/status", 200, "{}").On("POST", "/queue", 409, """{"detail":"in_match"}""");
        online.Begin().Game.Step(3);
        Assert.False(online.Arena.AccountDialogOpen);
        Assert.Equal(Arena.AlreadyPlayingStatus, online.Arena.OnlineStatus);
        Assert.False(online.Arena.MatchmakingRuns);
    }

    [Fact]
    public void The_badge_counts_the_search_window_down_and_the_side_button_turns_round()
    {
        using var online = new OnlineVillage();
        online.Api.On("GET", "/status", 200, "{}").On("POST", "/queue", 200, Searching);
        online.Game.Click("Takımı değiştir");
        Assert.True(online.Arena.OnlineWantsForest);
        online.Game.Click("Takımı değiştir");
        Assert.False(online.Arena.OnlineWantsForest);
        // The third click turns the side back to the forest, which the requests carry as preferred
        // seat 8. After about 6.8 of the ten seconds some 3.2 are left, and the badge rounds up to
        // 04.
        online.Game.Click("Takımı değiştir").Click("Çevrimiçi maç").Play(6.8f - 2 / 60f);
        Assert.Equal("04", online.Arena.SearchSecondsText);
        Assert.All(
            online.Api.To("/queue"),
            request => Assert.Equal(8, Json.Read<OnlineQueue>(request.Json)!.preferred_slot)
        );
        online.Game.Click("Maç aramasını iptal et");
        Assert.False(online.Arena.MatchmakingRuns);
    }
}
