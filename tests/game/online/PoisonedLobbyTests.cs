/*
 * Feeds a matchmaking client scripted replies in which one value is spoiled, and checks how much
 * of the match survives. Lobby builds the JSON text and swaps a marker for the raw poison; Joined
 * serves such texts as the queue and sync replies of a village that has begun its search. A bad
 * value in another player's seat costs only that value, while one in the lobby's own fields makes
 * the whole reply unreadable. The last two tests send very long names and check where they are
 * cut.
 */
using System.Text.Json.Nodes;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;
using Arena = Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

/// <summary>
/// The account and its settings are static. xUnit does not run classes of one collection side by
/// side, so they cannot change each other's sign-in.
/// </summary>
[Collection(nameof(OnlineAccount))]
public sealed class PoisonedLobbyTests
{
    const int Own = 3;
    const int Other = 0;
    const int Poisoner = 1;

    /// <summary>
    /// Must not occur elsewhere in a lobby, since each quoted occurrence is replaced.
    /// </summary>
    const string Marker = "poison-here";

    /// <summary>
    /// A warm-up in which two other players stand and have sent a command; with a key, that key of the lobby or of one
    /// seat holds the poison, as it stands in the text.
    /// </summary>
    static string Lobby(bool placement, string? key = null, string poison = "", int? seat = null)
    {
        var lobby = ScriptedApi.Lobby(OnlineLobby.Waiting, remainingMs: 60000);
        lobby.slots![Own]!.role = OnlineSeat.Human;
        // The two players stand apart at x = 2 and x = -2, so a test can tell whose pose was used.
        foreach (var (player, name, x) in new[] { (Other, "Ali", 2f), (Poisoner, "Veli", -2f) })
        {
            lobby.slots[player] = new OnlineSeat
            {
                slot = player,
                role = OnlineSeat.Human,
                nickname = name,
                pose = new OnlinePosition { x = x, z = 1 },
                command = new OnlineCommand { seq = 4 },
            };
        }
        // Only the reply that places the player names the match, the token and the own seat; a
        // sync reply goes without them.
        if (placement)
            (lobby.match_id, lobby.token, lobby.slot) = ("m1", "match-token", Own);
        var text = JsonNode.Parse(Json.Write(lobby))!.AsObject();
        // With a seat the key is set in that seat's object, otherwise at the top of the lobby.
        if (key is not null)
            (seat is { } place ? text["slots"]![place]!.AsObject() : text)[key] = Marker;
        // The quotes go with the marker, so the poison may be any JSON. With the key pose and the
        // poison [1,2,3], the text "pose":"poison-here" becomes "pose":[1,2,3].
        return text.ToJsonString().Replace($"\"{Marker}\"", poison, StringComparison.Ordinal);
    }

    static OnlineVillage Joined(string placement, string sync)
    {
        var online = new OnlineVillage();
        // The replies have to be in place before the search begins and sends its first request.
        online.Api.On("GET", "/status", 200, "{}").On("POST", "/queue", 200, placement).On("POST", "/sync", 200, sync);
        online.Begin();
        return online;
    }

    [Theory]
    [InlineData("command", """{"seq":"x"}""")]
    [InlineData("command", """{"seq":1e10,"coffee":{"id":1}}""")]
    [InlineData("pose", """{"x":"NaN","z":2}""")]
    [InlineData("pose", "[1,2,3]")]
    [InlineData("nickname", "7")]
    [InlineData("nickname", "\"\\ud800\"")]
    public void One_player_s_unreadable_command_pose_or_name_is_absent_and_the_match_goes_on_for_the_others(
        string key,
        string poison
    )
    {
        string lobby = Lobby(placement: true, key, poison, Poisoner);
        using var online = Joined(lobby, lobby);
        // Twenty seconds is longer than a match outlasts unreadable replies, which is under 13 in
        // the test below, so staying in it means that the syncs were accepted.
        online.Game.Play(20);

        var arena = online.Arena;
        Assert.True(arena.InOnlineMatch && arena.OnlineWarmup);
        // The poisoner still counts as one of the three players.
        Assert.Equal((Own, 3), (arena.OwnSeat, arena.OnlinePlayers));
        Assert.Equal(Arena.SearchingStatus, arena.OnlineStatus);
        Assert.DoesNotContain(online.Game.Log, entry => entry.Level >= LogLevel.Warning);
        var (other, poisoner) = (arena.TeamFighter(Other)!, arena.TeamFighter(Poisoner)!);
        // Without a readable nickname the fighter's own label is shown.
        Assert.Equal(
            ("Ali", key == "nickname" ? poisoner.Label : "Veli"),
            (arena.DisplayName(other), arena.DisplayName(poisoner))
        );
        Assert.True(other.SceneObject.Active);
        // Without a pose there is no place to show the fighter, so it stays hidden; the other
        // poisons leave it standing.
        Assert.Equal(key != "pose", poisoner.SceneObject.Active);
        Assert.Equal(2, other.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData("phase", "3", "phase: 3 is no String")]
    [InlineData("host_slot", "\"0\"", "host_slot: \"0\" is no Int32")]
    [InlineData("slot", "1.5", "slot: 1.5 is no Int32")]
    [InlineData("slots", "{}", "slots: {} is no OnlineSeat[]")]
    public void A_lobby_whose_own_fields_cannot_be_read_is_refused_and_the_log_says_why_once(
        string key,
        string poison,
        string reason
    )
    {
        // The placement is readable and only the syncs are spoiled, so the player gets into the
        // match first.
        using var online = Joined(Lobby(placement: true), Lobby(placement: false, key, poison));
        // Unreadable replies are borne for a while: the match still stands after 11.5 seconds and
        // is given up by 13.
        online.Game.Play(11.5f);
        Assert.True(online.Arena.InOnlineMatch);
        online.Game.Play(1.5f);
        Assert.False(online.Arena.InOnlineMatch);
        Assert.Equal(Arena.DisconnectedStatus, online.Arena.OnlineStatus);
        // Many syncs fail in that time for the same reason, yet it is logged a single time.
        var warning = Assert.Single(online.Game.Log, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(
            (LogLevel.Warning, $"Maç sunucusunun cevabı okunamadı (POST /v1/matches/…/sync): {reason}"),
            (warning.Level, warning.Message)
        );
    }

    [Fact]
    public void A_search_whose_replies_cannot_be_read_logs_why_and_shows_the_line_for_an_unreached_server()
    {
        // The match id is a number here, so no match is ever joined and the sync reply plays no
        // part.
        using var online = Joined(Lobby(placement: true, "match_id", "5"), "");
        online.Game.Play(12);
        Assert.False(online.Arena.InOnlineMatch);
        // No match was there to lose, so the status differs from that of a broken connection.
        Assert.Equal(Arena.UnreachableStatus, online.Arena.OnlineStatus);
        var warning = Assert.Single(online.Game.Log, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(
            "Maç sunucusunun cevabı okunamadı (POST /v1/matches/queue): match_id: 5 is no String",
            warning.Message
        );
    }

    [Fact]
    public void Names_of_any_length_are_drawn_and_kept_no_longer_than_a_nickname()
    {
        // One character made of two UTF-16 units, which a careless cut could split.
        const string Smile = "\ud83d\ude00";
        string name = "ğ" + string.Concat(Enumerable.Repeat(Smile, 15000));
        // The limit is 18 units. The first letter takes one and eight smiles take 16, which makes
        // 17; a ninth would need units 18 and 19, so it is dropped whole.
        string kept = "ğ" + string.Concat(Enumerable.Repeat(Smile, 8));
        var lobby = ScriptedApi.Lobby(OnlineLobby.Finished);
        for (int seat = 0; seat < OnlineLobby.Seats; seat++)
            (lobby.slots![seat]!.role, lobby.slots[seat]!.nickname) = (OnlineSeat.Human, seat == Own ? "" : name);
        lobby.state = new OnlineRound { winner = 1 };
        // Written before the placement fields are set, so the sync reply lacks them.
        string text = Json.Write(lobby);
        (lobby.match_id, lobby.token, lobby.slot) = ("m1", "match-token", Own);
        using var online = Joined(Json.Write(lobby), text);
        online.Game.Play(1);

        var arena = online.Arena;
        Assert.True(arena.TeamRoundActive && arena.InOnlineMatch);
        for (int seat = 0; seat < OnlineLobby.Seats; seat++)
            Assert.Equal(
                seat == Own ? arena.TeamFighter(seat)!.Label : kept,
                arena.DisplayName(arena.TeamFighter(seat))
            );
        Assert.True(online.Game.Shows(kept));
        Assert.False(online.Game.Shows(kept + Smile));
    }

    [Fact]
    public void An_account_s_name_from_the_server_is_kept_no_longer_than_a_nickname()
    {
        using var online = new OnlineVillage();
        // Each letter is a single unit, so this name is cut at exactly 18.
        string name = new('ş', 30000);
        online
            .Api.On(
                "POST",
                "/google/start",
                200,
                """{"ticket":"t","url":"https://accounts.google.com/o/oauth2/v2/auth"}"""
            )
            .On("POST", "/google/complete", 200, Json.Write(new AccountReply { token = "acc", nickname = name }));
        online.Arena.RequestAccount(join: false);
        // The steps between the clicks let each reply arrive and the next control appear.
        online.Game.Step().Click("Google ile giriş").Step(2).Type("code").Step().Click("Onayla").Step(2);
        Assert.Equal(name[..18], OnlineAccount.Nickname);
        Assert.True(online.Game.Shows(name[..18]));
        // The 18 letters would also be found within a longer name, so this check is what proves
        // the cut.
        Assert.False(online.Game.Shows(name[..19]));
    }
}
