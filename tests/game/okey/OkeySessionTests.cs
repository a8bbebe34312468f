/*
 * Tests CoffeeOkeySession in its two roles: one that owns a match, with bots moved by Tick or
 * PlayRelayBot, and a relay client made by ForRelay that holds no match of its own. Snapshots go
 * from host to client as JSON through WriteRelay and ReadRelay, and actions go back as JSON
 * commands through ApplyRelay. A client must take a snapshot whole or not at all, so many tests
 * send a damaged one and check that nothing moved. Write makes the usual snapshot for one seat.
 */
using System.Text.Json.Nodes;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class OkeySessionTests
{
    [Fact]
    public void Local_bots_move_a_steady_while_after_the_player_and_never_on_the_players_turn()
    {
        var session = new CoffeeOkeySession(
            new CoffeeOkeyMatch(new Random(8)),
            "Dayı",
            seat => seat == 2 ? "Fikriye Teyze" : null
        );
        // Time that passes on the player's own turn must not be saved up for the bots, or the
        // first one would move as soon as the player has thrown.
        session.Tick(5);
        Assert.Equal(0, session.Turn);

        Assert.True(session.Discard(session.Rack[3], finish: false));
        // The first bot moves between 0.55 and 0.57 after the throw, and the next between 0.57 and
        // 0.59 after that. Ticks just short of and just past the delay pin it down.
        session.Tick(0.55f);
        Assert.Equal(1, session.Turn);
        session.Tick(0.02f);
        Assert.Equal(2, session.Turn);
        session.Tick(0.57f);
        Assert.Equal(2, session.Turn);
        session.Tick(0.02f);
        Assert.Equal(3, session.Turn);

        // The callback names only seat 2; where it returns null the session falls back on its own
        // names. The local seat reads as "Sen" here, and LocalName gives the name passed in.
        Assert.Equal(
            ["Sen", "Kaportacı Neco", "Fikriye Teyze", "Cino"],
            [.. Enumerable.Range(0, 4).Select(session.Name)]
        );
        Assert.Equal("Dayı", session.LocalName(0));
    }

    [Fact]
    public void A_hand_is_advanced_only_once_it_has_ended_and_a_set_end_starts_afresh()
    {
        var match = new CoffeeOkeyMatch(new Random(9));
        var session = new CoffeeOkeySession(match, "", null);
        Assert.False(session.Advance());
        while (!match.SetEnded)
        {
            if (match.Ended)
                Assert.True(session.Advance());
            else
                match.PlayBotTurn(includeFirst: true);
        }
        // With the set over, the same call starts a new one: round 1, seat 0 to open and 20 points
        // each.
        Assert.True(session.Advance());
        Assert.Equal((1, 0), (session.Round, session.Turn));
        Assert.All(Enumerable.Range(0, 4), seat => Assert.Equal(20, session.Score(seat)));
    }

    [Fact]
    public void A_snapshot_hides_only_other_seats_draws_from_the_stock()
    {
        var host = new CoffeeOkeySession(new CoffeeOkeyMatch(new Random(4)), "", null);
        host.PlayRelayBot();
        host.PlayRelayBot();
        // The first call only throws for seat 0, which opens with 15 tiles. The second draws and
        // throws for seat 1, so its draw is the last move but one.
        var drawn = host.Moves[^2];
        var client = CoffeeOkeySession.ForRelay(_ => true);
        Assert.Equal((1, CoffeeOkeyMoveKind.Stock), (drawn.seat, drawn.kind));

        // Seat 2 gets the draw with its tile as -1 but sees the throw after it, which lay open.
        // Seat 1, who drew the tile, gets the number.
        client.ReadRelay(Write(host, 2));
        Assert.Equal(-1, client.Moves.Single(move => move.id == drawn.id).tile);
        Assert.Equal(host.Moves[^1].tile, client.Moves[^1].tile);
        client.ReadRelay(Write(host, 1));
        Assert.Equal(drawn.tile, client.Moves.Single(move => move.id == drawn.id).tile);
        Assert.Equal("Sen", client.Name(client.LocalSeat));
        Assert.Equal("oyuncu 3", client.Name(3));
    }

    [Fact]
    public void A_relayed_rack_keeps_the_players_order_until_a_new_hand()
    {
        var match = new CoffeeOkeyMatch(new Random(12));
        var host = new CoffeeOkeySession(match, "", null);
        var client = CoffeeOkeySession.ForRelay(_ => true);
        host.PlayRelayBot();
        client.ReadRelay(Write(host, 1));
        int moved = client.Rack[9];
        // The new order lives only in the client; the host still has the tile where it was dealt.
        client.MoveTile(moved, 0);
        var order = client.Rack.ToList();

        match.Draw(1, fromDiscard: false);
        client.ReadRelay(Write(host, 1));

        Assert.Equal(moved, client.Rack[0]);
        // The drawn tile goes to the end and the player's own order stays. Taking the host's order
        // would undo the move at every snapshot.
        Assert.Equal([.. order, match.Hand(1)[^1]], client.Rack);
        while (!match.Ended)
            match.PlayBotTurn(includeFirst: true);
        match.NextHand();
        // A new hand shares no order with the old one, so the client takes the rack as the host
        // has it.
        client.ReadRelay(Write(host, 1));
        Assert.Equal(match.Hand(1), client.Rack);
    }

    /// <summary>
    /// Each row replaces one field of a good snapshot with JSON that must be refused. Many values
    /// lie just past a limit: seats run from 0 to 3, joker kinds to 51, tiles to 105, the stock to
    /// 48 and the log to 12 moves. Others repeat a tile, hold null or have the wrong type.
    /// </summary>
    public static TheoryData<string, string> Unsound =>
        new()
        {
            { "seat", "4" },
            { "turn", "-1" },
            { "winner", "4" },
            { "indicatorBy", "-2" },
            { "joker", "52" },
            { "indicator", "104" },
            { "finish", "3" },
            { "stockCount", "49" },
            { "discard", "106" },
            { "closingTile", "-2" },
            { "hand", "[1,2,3,3]" },
            { "hand", "[0,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15]" },
            { "hand", "[106]" },
            { "hand", "null" },
            { "groups", "null" },
            { "groups", "[null]" },
            { "groups", "[{\"tiles\":[0,1,2,3,4,5,6,7]},{\"tiles\":[8,9,10,11,12,13,14]}]" },
            { "groups", "[{\"tiles\":[200]}]" },
            { "names", "[\"a\",\"b\",\"c\"]" },
            { "names", "[\"a\",\"b\",null,\"d\"]" },
            { "scores", "[1,2,3,4,5]" },
            { "counts", "[14,14,14,1000000]" },
            { "throws", "[-1,-1,-1,106]" },
            { "people", "[true]" },
            { "moves", "[{\"id\":1,\"seat\":4,\"tile\":0,\"from\":-1,\"kind\":0}]" },
            { "moves", "[null]" },
            { "moves", "[{\"id\":1,\"seat\":0,\"tile\":0,\"from\":-1,\"kind\":5}]" },
            { "moves", "[{\"id\":1,\"seat\":0,\"tile\":-2,\"from\":-1,\"kind\":0}]" },
            { "moves", "[{\"id\":1,\"seat\":0,\"tile\":0,\"from\":4,\"kind\":1}]" },
            {
                "moves",
                "["
                    + string.Join(',', Enumerable.Repeat("{\"id\":1,\"seat\":0,\"tile\":0,\"from\":-1,\"kind\":0}", 13))
                    + "]"
            },
            { "round", "\"two\"" },
        };

    [Theory]
    [MemberData(nameof(Unsound))]
    public void A_snapshot_with_a_value_out_of_range_changes_nothing(string key, string value)
    {
        var host = new CoffeeOkeySession(new CoffeeOkeyMatch(new Random(3)), "", null);
        var client = CoffeeOkeySession.ForRelay(_ => true);
        // A good snapshot comes first, so the client has a known state to keep.
        client.ReadRelay(Write(host, 2));
        var rack = client.Rack.ToList();
        // The host moves on to seat 1, so the tampered snapshot differs from the first in more
        // than the bad field. The client still showing turn 0 proves that nothing of it was taken.
        host.PlayRelayBot();

        var tampered = JsonNode.Parse(Write(host, 2))!;
        tampered[key] = JsonNode.Parse(value);
        client.ReadRelay(tampered.ToJsonString());

        Assert.Equal((2, 0), (client.LocalSeat, client.Turn));
        Assert.Equal(rack, client.Rack);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[]")]
    public void Malformed_snapshot_text_changes_nothing(string text)
    {
        var client = CoffeeOkeySession.ForRelay(_ => true);
        client.ReadRelay(text);
        // Seat 0 with 15 tiles is what a relay client shows before its first snapshot. The text
        // "[]" is valid JSON, yet it is refused as well because it is not an object.
        Assert.Equal((0, 15), (client.LocalSeat, client.Rack.Count));
    }

    [Fact]
    public void A_snapshot_without_moves_is_taken_with_an_empty_log()
    {
        var host = new CoffeeOkeySession(new CoffeeOkeyMatch(new Random(3)), "", null);
        host.PlayRelayBot();
        var state = JsonNode.Parse(Write(host, 1))!.AsObject();
        // A missing log is allowed, unlike a log with a bad entry: the rest of the snapshot still
        // counts.
        state.Remove("moves");
        var client = CoffeeOkeySession.ForRelay(_ => true);
        client.ReadRelay(state.ToJsonString());
        Assert.Equal(1, client.LocalSeat);
        Assert.Empty(client.Moves);
    }

    [Fact]
    public void Relayed_actions_leave_as_commands_and_any_seat_may_deal_the_next_hand()
    {
        var sent = new List<string>();
        var client = CoffeeOkeySession.ForRelay(text =>
        {
            sent.Add(text);
            return true;
        });
        // The client does not judge the rules itself. It has read no snapshot, yet each action is
        // sent and reports what the send callback returns.
        Assert.True(client.Draw(fromDiscard: true));
        Assert.True(client.Discard(17, finish: true));
        Assert.True(client.Advance());
        Assert.Equal(
            [
                """{"op":"draw","tile":-1,"option":true}""",
                """{"op":"discard","tile":17,"option":true}""",
                """{"op":"next","tile":0,"option":false}""",
            ],
            sent
        );

        var match = new CoffeeOkeyMatch(new Random(5));
        var host = new CoffeeOkeySession(match, "", null);
        // The hand is still being played, so the next one cannot be dealt yet. The three calls
        // below are broken, empty or unknown commands, which must return false and not throw.
        Assert.False(host.ApplyRelay(2, sent[2]));
        Assert.False(host.ApplyRelay(1, "{op"));
        Assert.False(host.ApplyRelay(1, ""));
        Assert.False(host.ApplyRelay(1, """{"op":"juggle"}"""));
        // The tile is read from the host's rack, because a throw has to name one that seat 0
        // holds.
        Assert.True(host.ApplyRelay(0, $$"""{"op":"discard","tile":{{match.Hand(0)[0]}},"option":false}"""));
        while (!match.Ended)
            host.PlayRelayBot();
        // The very command refused before is now accepted, and from seat 3, which shows that
        // dealing on is not tied to one seat.
        Assert.True(host.ApplyRelay(3, sent[2]));
        Assert.False(match.Ended);
    }

    [Fact]
    public void A_notice_is_taken_once()
    {
        var host = new CoffeeOkeySession(new CoffeeOkeyMatch(new Random(3)), "", null);
        var client = CoffeeOkeySession.ForRelay(_ => true);
        client.ReadRelay(host.WriteRelay(1, seat => "", _ => false, "Sıra sende değil."));
        // Taking the notice clears it, so a caller that asks again and again shows it once.
        Assert.Equal("Sıra sende değil.", client.TakeNotice());
        Assert.Null(client.TakeNotice());
    }

    /// <summary>
    /// Names each seat by its number, sets the flag of the receiving seat alone and sends an empty
    /// notice.
    /// </summary>
    static string Write(CoffeeOkeySession host, int seat) =>
        host.WriteRelay(seat, other => $"oyuncu {other}", other => other == seat, "");
}
