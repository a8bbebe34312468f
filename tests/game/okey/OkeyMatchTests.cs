/*
 * Plays CoffeeOkeyMatch through its public calls with seeded generators and checks the deal, the
 * turn order, showing the indicator, the end of a hand and the scores. A turn is a draw and then a
 * discard, except that the seat opening a hand holds 15 tiles and starts by discarding. CountTiles
 * checks that all 106 tiles are still accounted for, Penalty restates the score table apart from
 * the match, and DealtWithTwinAt finds a deal that suits the indicator tests. Fixed seeds make
 * each deal repeat, so a failure can be replayed.
 */
using Velmora.Workshop;
using static Velmora.Workshop.CoffeeOkeyRules;

namespace Velmora.Tests;

public sealed class OkeyMatchTests
{
    [Fact]
    public void A_new_set_deals_fifteen_to_seat_zero_and_keeps_the_indicator_apart()
    {
        for (int seed = 0; seed < 30; seed++)
        {
            var match = new CoffeeOkeyMatch(new Random(seed));
            Assert.Equal([20, 20, 20, 20], Seats(match.Score));
            // The stock is what the deal leaves: 106 tiles less the indicator and 15 + 3 * 14 = 57
            // dealt makes 48. There is no discard yet, hence -1.
            Assert.Equal(
                (1, 0, true, 48, -1),
                (match.Round, match.Turn, match.MustDiscard, match.StockCount, match.AvailableDiscard)
            );
            Assert.Equal([15, 14, 14, 14], Seats(seat => match.Hand(seat).Count));
            Assert.InRange(match.Indicator, 0, 103);
            Assert.DoesNotContain(match.Indicator, Enumerable.Range(0, 4).SelectMany(match.Hand));
            Assert.Equal(106, CountTiles(match));
        }
    }

    // Shuffles as a dealer would, from the top of the deck down, with the same generator: the hands come off the deck
    // in seat order after the indicator is set aside, and the stock is drawn from where the dealing stopped.
    [Theory]
    [InlineData(7)]
    [InlineData(21)]
    public void Each_hand_is_dealt_off_the_shuffled_deck_in_seat_order_and_the_stock_drawn_from_where_dealing_stopped(
        int seed
    )
    {
        // Both generators start from one seed and must stay in step. The second hand matches only
        // if the match drew no other random numbers while the first was dealt and played.
        var shuffler = new Random(seed);
        var match = new CoffeeOkeyMatch(new Random(seed));
        for (int hand = 1; hand <= 2; hand++)
        {
            var deck = Enumerable.Range(0, 106).ToList();
            for (int n = deck.Count; n >= 2; n--)
            {
                int r = shuffler.Next(n);
                (deck[r], deck[n - 1]) = (deck[n - 1], deck[r]);
            }
            // A false okey cannot be the indicator, so the first ordinary tile is taken. Any false
            // okeys before it stay at the front of the deck and are dealt out.
            int indicator = deck.First(tile => tile < 104);
            deck.Remove(indicator);
            // The opening moves on one seat with each hand, and the extra tile goes with it: seat
            // 0 opens the first hand, seat 1 the second.
            int opener = hand - 1;
            Assert.Equal((indicator, opener), (match.Indicator, match.Turn));

            int next = 0;
            for (int seat = 0; seat < 4; seat++)
            {
                var dealt = deck.GetRange(next, seat == opener ? 15 : 14);
                next += dealt.Count;
                // Seat 0's rack is sorted after the deal; the others keep the order they were dealt in.
                if (seat == 0)
                    Assert.Equal(dealt.Order(), match.Hand(0).Order());
                else
                    Assert.Equal(dealt, match.Hand(seat));
            }

            var drawn = new List<int>();
            while (!match.Ended)
            {
                int seat = match.Turn;
                if (match.MustDiscard)
                {
                    Assert.True(match.Discard(seat, match.Hand(seat)[0], finish: false));
                    continue;
                }
                // Read before the draw, which changes the count. The draw on an empty stock
                // succeeds too, but it ends the hand and adds no tile to record.
                bool fromStock = match.StockCount > 0;
                Assert.True(match.Draw(seat, fromDiscard: false));
                if (fromStock)
                    drawn.Add(match.Hand(seat)[^1]);
            }
            // All 48 stock tiles come out in deck order, starting right after the 57 that were
            // dealt.
            Assert.Equal(deck.GetRange(next, 48), drawn);
            Assert.True(match.NextHand());
        }
    }

    [Fact]
    public void The_next_seat_may_take_only_the_top_of_the_prior_pile()
    {
        var match = new CoffeeOkeyMatch(new Random(3));
        // Seat 0 has yet to discard, so seat 1 is refused although its draw would otherwise be
        // legal.
        Assert.False(match.Draw(1, fromDiscard: false));
        int thrown = match.Hand(0)[4];
        Assert.True(match.Discard(0, thrown, finish: false));
        // It is seat 1's turn now, but a seat must draw before it may throw.
        Assert.False(match.Discard(1, match.Hand(1)[0], finish: false));
        Assert.Equal(thrown, match.AvailableDiscard);
        Assert.True(match.Draw(1, fromDiscard: true));
        Assert.Equal(thrown, match.Hand(1)[^1]);
        Assert.Equal(
            (CoffeeOkeyMoveKind.Take, 0, thrown),
            (match.Moves[^1].kind, match.Moves[^1].from, match.Moves[^1].tile)
        );
        // Seat 1 throws back the tile it took. Seat 0's pile stays empty, and the same tile is on
        // offer again, now from seat 1's pile.
        Assert.True(match.Discard(1, thrown, finish: false));
        Assert.Equal(-1, match.LastDiscard(0));
        Assert.Equal(thrown, match.AvailableDiscard);
    }

    [Fact]
    public void The_indicator_is_shown_once_a_hand_by_a_seat_that_has_not_moved()
    {
        // Seat 0 is passed over so that the holder shows out of turn: the turn must stay with seat
        // 0 while the other three seats each drop from 20 to 19.
        var (match, holder) = DealtWithTwinAt(seat => seat != 0);
        int before = match.Score(holder);
        Assert.True(match.ShowIndicator(holder));
        Assert.Equal(0, match.Turn);
        Assert.Equal(before, match.Score(holder));
        Assert.All(Enumerable.Range(0, 4).Where(seat => seat != holder), seat => Assert.Equal(19, match.Score(seat)));
        Assert.False(match.ShowIndicator(holder));
        // Indicator ^ 1 is the other copy of the same kind, such as 35 for 34. The move carries
        // that tile and no source pile.
        Assert.Equal(
            (CoffeeOkeyMoveKind.Show, match.Indicator ^ 1, -1),
            (match.Moves[^1].kind, match.Moves[^1].tile, match.Moves[^1].from)
        );
    }

    [Fact]
    public void A_seat_that_has_drawn_can_no_longer_show_the_indicator()
    {
        var (match, holder) = DealtWithTwinAt(seat => seat == 1);
        // Seat 0 has to throw first, or seat 1's draw would be refused and the check would not be
        // about having drawn.
        match.Discard(0, match.Hand(0)[0], finish: false);
        match.Draw(1, fromDiscard: false);
        Assert.False(match.CanShowIndicator(holder));
    }

    [Fact]
    public void Drawing_from_an_empty_stock_ends_the_hand_without_a_winner_or_a_penalty()
    {
        var match = new CoffeeOkeyMatch(new Random(11));
        // The opener holds 15 tiles and throws without drawing; from then on each seat draws one
        // and throws one until the stock is gone.
        match.Discard(0, match.Hand(0)[^1], finish: false);
        while (match.StockCount > 0)
        {
            match.Draw(match.Turn, fromDiscard: false);
            match.Discard(match.Turn, match.Hand(match.Turn)[^1], finish: false);
        }
        Assert.True(match.AvailableDiscard >= 0);
        // An empty stock alone does not end the hand: the last discard can still be taken. Only
        // the draw from the stock further down ends it.
        Assert.True(match.Draw(match.Turn, fromDiscard: true));
        match.Discard(match.Turn, match.Hand(match.Turn)[0], finish: false);
        int moves = match.Moves[^1].id;

        Assert.True(match.Draw(match.Turn, fromDiscard: false));

        Assert.True(match.Ended);
        Assert.Equal(-1, match.Winner);
        // The closing draw takes no tile, so it adds nothing to the log and the last id stays as
        // it was.
        Assert.Equal(moves, match.Moves[^1].id);
        Assert.Equal([20, 20, 20, 20], Seats(match.Score));
        Assert.Equal(106, CountTiles(match));
    }

    [Fact]
    public void Seeded_sets_among_four_bots_end_and_keep_every_tile_and_the_score_table()
    {
        var finishes = new Dictionary<(OkeyFinish, bool), int>();
        for (int seed = 0; seed < 12; seed++)
        {
            var match = new CoffeeOkeyMatch(new Random(seed));
            int lastId = 0;
            for (int moves = 0; !match.SetEnded; moves++)
            {
                // Stops a set that makes no progress from hanging the test run. Steps that only
                // deal the next hand count too.
                Assert.True(moves < 5000, $"set {seed} never ends");
                if (match.Ended)
                {
                    Assert.True(match.NextHand());
                    Assert.Empty(match.Moves);
                    continue;
                }
                // Seats reads the scores into a new array, so they stay as they were before the
                // turn. The two flags below must also be read first, since the turn changes what
                // they report.
                var before = Seats(match.Score);
                int seat = match.Turn;
                bool couldShow = match.CanShowIndicator(seat);
                bool emptyStockDraw = match.MustDraw && match.StockCount == 0;
                Assert.True(match.PlayBotTurn(includeFirst: true));

                Assert.Equal(106, CountTiles(match));
                Assert.True(match.Moves.Count <= 12);
                // An empty-stock draw ends the hand without logging a move, hence the exceptions.
                // lastId is kept when a new hand clears the log, so ids must go on rising through
                // the whole set.
                Assert.True(match.Moves.Count == 0 || match.Moves[^1].id > lastId || match.Ended);
                lastId = match.Moves.Count > 0 ? match.Moves[^1].id : lastId;
                if (couldShow)
                    Assert.Equal(seat, match.ShownIndicatorBy);
                int lost = Penalty(match, seat, couldShow, emptyStockDraw, finishes);
                // The seat that moved keeps its score, and the other three each lose the same
                // amount.
                Assert.All(
                    Enumerable.Range(0, 4),
                    other => Assert.Equal(before[other] - (other == seat ? 0 : lost), match.Score(other))
                );
            }
        }
        Assert.True(finishes.Keys.Count >= 2, "the bots should finish in more than one way");
    }

    [Fact]
    public void The_player_may_move_a_tile_within_the_rack_only()
    {
        var match = new CoffeeOkeyMatch(new Random(2));
        var rack = match.Hand(0).ToList();
        // With 15 tiles the last place is 14, so 15 is just outside the rack.
        match.MoveTile(rack[9], 15);
        // Picks a tile other than the front one, because moving the front tile to place 0 would
        // change nothing even if it were accepted.
        match.MoveTile(rack[0] == 7 ? 8 : 7, 0);
        Assert.Equal(rack, match.Hand(0));
        match.MoveTile(rack[9], 0);
        // The moved tile goes to the front and the others keep their order among themselves.
        Assert.Equal([rack[9], .. rack.Where(tile => tile != rack[9])], match.Hand(0));
    }

    [Fact]
    public void Sorting_puts_okeys_last_and_orders_by_colour_or_by_number()
    {
        var match = new CoffeeOkeyMatch(new Random(4));
        match.SortPlayerRack(numberFirst: true);
        var keys = match.Hand(0).Select(tile => CoffeeOkeyMatch.RackKey(tile, match.Joker, numberFirst: true)).ToList();
        Assert.Equal(keys.Order(), keys);
        // Okeys are left out because they sort last whatever their number. For the rest, number *
        // 4 + colour lets the number decide and the colour break ties: number 5 in colour 2 gives
        // 22, ahead of 24 for number 6 in colour 0.
        var faces = match.Hand(0).Where(tile => !IsJoker(tile, match.Joker)).Select(tile => Face(tile, match.Joker));
        Assert.Equal(faces.OrderBy(face => Number(face) * 4 + ColorOf(face)), faces);
    }

    [Fact]
    public void A_bot_never_plays_seat_zero_for_the_player()
    {
        var match = new CoffeeOkeyMatch(new Random(1));
        Assert.False(match.PlayBotTurn(includeFirst: false));
        Assert.Equal(15, match.Hand(0).Count);
    }

    /// <summary>
    /// Works out what each other seat should lose in one turn: 1 for a shown indicator, plus 2 for
    /// a finish with sets or 4 with pairs, doubled when the closing tile is an okey. Showing and
    /// then finishing with pairs on an okey costs 1 + 4 * 2 = 9. It also tallies the kind of
    /// finish, which the caller checks once all sets are played.
    /// </summary>
    static int Penalty(
        CoffeeOkeyMatch match,
        int seat,
        bool showed,
        bool emptyStockDraw,
        Dictionary<(OkeyFinish, bool), int> finishes
    )
    {
        int lost = showed ? 1 : 0;
        if (match.Winner == seat && match.Moves[^1].kind == CoffeeOkeyMoveKind.Finish)
        {
            bool byOkey = IsJoker(match.ClosingTile, match.Joker);
            finishes[(match.Finish, byOkey)] = finishes.GetValueOrDefault((match.Finish, byOkey)) + 1;
            lost += (match.Finish == OkeyFinish.Pairs ? 4 : 2) * (byOkey ? 2 : 1);
        }
        if (emptyStockDraw)
            Assert.True(match.Ended && match.Winner < 0);
        return lost;
    }

    /// <summary>
    /// Tries seeds from 0 upwards until a wanted seat holds the indicator's twin, so each run finds
    /// the same deal. There is no upper limit: wanted has to accept some seat that can hold it.
    /// </summary>
    static (CoffeeOkeyMatch Match, int Holder) DealtWithTwinAt(Func<int, bool> wanted)
    {
        for (int seed = 0; ; seed++)
        {
            var match = new CoffeeOkeyMatch(new Random(seed));
            for (int seat = 0; seat < 4; seat++)
                if (wanted(seat) && match.Hand(seat).Contains(match.Indicator ^ 1))
                    return (match, seat);
        }
    }

    // Hands, piles and the indicator are told apart tile by tile; the stock by its count.
    static int CountTiles(CoffeeOkeyMatch match)
    {
        // The indicator lies outside every hand and pile, so it is put in first; a total of 106
        // then means that no tile was lost.
        var seen = new HashSet<int> { match.Indicator };
        for (int seat = 0; seat < 4; seat++)
        {
            foreach (int tile in match.Hand(seat))
                Assert.True(seen.Add(tile), $"tile {tile} is twice on the table");
            foreach (int tile in match.Pile(seat))
                Assert.True(seen.Add(tile), $"tile {tile} is twice on the table");
        }
        return seen.Count + match.StockCount;
    }

    static int[] Seats(Func<int, int> of) => [of(0), of(1), of(2), of(3)];
}
