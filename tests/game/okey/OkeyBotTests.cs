using Velmora.Workshop;
using static Velmora.Tests.OkeyTiles;

namespace Velmora.Tests;

public sealed class OkeyBotTests
{
    // Every rack below is valued with black 12 as the okey.
    static readonly CoffeeOkeyMatch Table = DealtWithOkey(Kind("k12"));

    // Values worked out by hand from the weights a bot gives near-runs, near-groups, twins and okeys.
    [Theory]
    [InlineData("r5 r6", 2.14)]
    [InlineData("r5 r7", 1.08)]
    [InlineData("r5 r6 r7", 7.44)]
    [InlineData("r5 y5", 1.76)]
    [InlineData("r5 y5 b5", 6.9)]
    [InlineData("r5 y5 b5 k5", 10.64)]
    [InlineData("r5 r6 y5", 3.1256)]
    [InlineData("r13 r1", 2.14)]
    [InlineData("r12 r1", 1.08)]
    [InlineData("r1 r2 r13", 3.21)]
    [InlineData("r5 r5'", 1.65)]
    [InlineData("r5 r5' r6", 2.37)]
    [InlineData("r1 r1' y3 y3' b5 b5' k7 k7'", 13.8)]
    [InlineData("k12 r5", 4.8)]
    [InlineData("k12 k12' r5 r6", 11.74)]
    [InlineData("F k11", 2.14)]
    public void A_rack_is_worth_its_okeys_near_sets_and_twins(string tiles, double worth) =>
        Assert.Equal(worth, Table.Potential(Tiles(tiles), skip: -1), 3);

    [Fact]
    public void The_tile_left_out_of_a_valuation_counts_for_nothing() =>
        Assert.Equal(2.14, Table.Potential(Tiles("r5 b9 r6"), skip: 1), 3);

    // Throwing r1 finishes with runs, throwing r5 with seven pairs; throwing the okey closes on an okey.
    [Theory]
    [InlineData("r1 r1' r2 r2' r3 r3' r4 r4' y5 y5' y6 y6' y7 y7' r5", "r5")]
    [InlineData("r1 r2 r3 r4 y4 y5 y6 b7 b8 b9 k1 k2 k3 k4 k12", "k12")]
    [InlineData("r1 r2 r3 r4 y4 y5 y6 b7 b8 b9 k1 k2 k3 k4 k5", "r1")]
    public void Of_the_finishing_throws_the_bot_takes_the_costliest_and_of_equal_ones_the_leftmost(
        string rack,
        string thrown
    )
    {
        var (tile, finishing, _) = Table.ChooseDiscard(Tiles(rack), excluded: -1);
        Assert.Equal((Tile(thrown), true), (tile, finishing));
    }

    [Fact]
    public void Of_throws_that_leave_racks_of_equal_worth_the_bot_takes_the_leftmost_unless_it_is_excluded()
    {
        // Either black 9 leaves the same rack; the second copy stands further left.
        var rack = Tiles("r1 r2 k9' r3 r4 r5 y1 y2 y3 y4 y5 b1 b2 b3 k9");
        var (tile, finishing, worth) = Table.ChooseDiscard(rack, excluded: -1);
        Assert.Equal((Tile("k9'"), false), (tile, finishing));
        Assert.Equal(Table.Potential(rack, rack.IndexOf(Tile("k9"))), worth);
        Assert.Equal(Tile("k9"), Table.ChooseDiscard(rack, excluded: Tile("k9'")).Tile);
    }

    // Over seeded sets, every offered discard is taken exactly when it finishes, or when stock is left and the best
    // rack it allows is worth more than 0.05 above the rack as it is.
    [Fact]
    public void A_bot_takes_the_prior_discard_only_to_finish_or_for_a_clear_gain()
    {
        int taken = 0,
            drawn = 0;
        for (int seed = 0; seed < 6; seed++)
        {
            var match = new CoffeeOkeyMatch(new Random(seed));
            for (int turns = 0; !match.SetEnded && turns < 3000; turns++)
            {
                if (match.Ended)
                {
                    match.NextHand();
                    continue;
                }
                int offered = match.AvailableDiscard;
                if (offered < 0 || match.CanShowIndicator(match.Turn))
                {
                    match.PlayBotTurn(includeFirst: true);
                    continue;
                }
                var (gain, finishing) = Gain(match);
                bool stockLeft = match.StockCount > 0;
                int lastId = match.Moves.Count > 0 ? match.Moves[^1].id : 0;

                match.PlayBotTurn(includeFirst: true);

                bool took = match.Moves.Any(move => move.id > lastId && move.kind == CoffeeOkeyMoveKind.Take);
                Assert.Equal(finishing || (stockLeft && gain > 0.05f), took);
                (taken, drawn) = took ? (taken + 1, drawn) : (taken, drawn + 1);
            }
        }
        Assert.True(taken > 0 && drawn > 0, $"{taken} taken, {drawn} drawn");
    }

    [Fact]
    public void With_the_stock_gone_a_bot_leaves_a_discard_that_does_not_finish_and_its_draw_ends_the_hand()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            var match = new CoffeeOkeyMatch(new Random(seed));
            match.Discard(0, match.Hand(0)[^1], finish: false);
            while (match.StockCount > 0)
            {
                match.Draw(match.Turn, fromDiscard: false);
                match.Discard(match.Turn, match.Hand(match.Turn)[^1], finish: false);
            }
            var (gain, finishing) = Gain(match);
            if (finishing || gain <= 0.05f || match.CanShowIndicator(match.Turn))
                continue;
            int lastId = match.Moves[^1].id;

            Assert.True(match.PlayBotTurn(includeFirst: true));

            Assert.True(match.Ended);
            Assert.Equal(-1, match.Winner);
            Assert.Equal(lastId, match.Moves[^1].id);
            return;
        }
        Assert.Fail("no seed offered a worthwhile discard with the stock gone");
    }

    /// <summary>What taking the offered discard would add to the seat to move's rack, and whether it would finish.</summary>
    static (float Gain, bool Finishing) Gain(CoffeeOkeyMatch match)
    {
        var rack = match.Hand(match.Turn).ToList();
        float before = match.Potential(rack, skip: -1);
        var (_, finishing, after) = match.ChooseDiscard([.. rack, match.AvailableDiscard], match.AvailableDiscard);
        return (after - before, finishing);
    }

    static CoffeeOkeyMatch DealtWithOkey(int kind)
    {
        for (int seed = 0; ; seed++)
        {
            var match = new CoffeeOkeyMatch(new Random(seed));
            if (match.Joker == kind)
                return match;
        }
    }
}
