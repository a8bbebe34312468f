/*
 * Checks the rules in CoffeeOkeyRules without a match: which kind is the okey, how false okeys
 * read, and whether 15 tiles less one throw finish. Hand-written racks pin single cases, and a
 * seeded random test compares Arrange with the brute-force answer of OkeyFinishSearch. Where
 * Arrange reports a finish, AssertArranges also checks the sets it returns, since a right verdict
 * could come with a wrong arrangement. Arrange takes the whole rack and the index of the throw,
 * while the search takes only the 14 tiles kept.
 */
using Velmora.Workshop;
using static Velmora.Tests.OkeyTiles;

namespace Velmora.Tests;

public sealed class OkeyRulesTests
{
    /// <summary>
    /// The 13 leads on to the 1 of its own colour, and either copy of the indicator gives the same
    /// okey.
    /// </summary>
    [Theory]
    [InlineData("y13", "y1")]
    [InlineData("y13'", "y1")]
    [InlineData("r5", "r6")]
    [InlineData("k12", "k13")]
    [InlineData("b1", "b2")]
    public void The_okey_is_the_next_number_of_the_indicators_colour(string indicator, string okey) =>
        Assert.Equal(Kind(okey), CoffeeOkeyRules.JokerFor(Tile(indicator)));

    [Fact]
    public void False_okeys_play_as_the_okey_kind_and_are_never_wild()
    {
        for (int joker = 0; joker < 52; joker++)
        {
            Assert.Equal(joker, CoffeeOkeyRules.Face(104, joker));
            Assert.Equal(joker, CoffeeOkeyRules.Face(105, joker));
            Assert.False(CoffeeOkeyRules.IsJoker(104, joker));
            Assert.False(CoffeeOkeyRules.IsJoker(105, joker));
            // The odd tile is the second copy of the kind; it is wild, while the false okeys with
            // the same face are not.
            Assert.True(CoffeeOkeyRules.IsJoker(2 * joker + 1, joker));
        }
    }

    [Theory]
    [InlineData(14, 0)]
    [InlineData(16, 0)]
    [InlineData(15, -1)]
    [InlineData(15, 15)]
    public void A_rack_of_the_wrong_size_or_a_throw_outside_it_never_finishes(int size, int discard)
    {
        // Eight pairs in a row, so the first 15 tiles less the last would finish as seven pairs. A
        // refusal therefore comes from the size or from the index, not from the tiles.
        var rack = Tiles("r1 r1' r2 r2' r3 r3' r4 r4' r5 r5' r6 r6' r7 r7' r8 r8'")[..size];
        Assert.Equal(OkeyFinish.None, CoffeeOkeyRules.Arrange(rack, discard, Kind("k9"), out var order));
        Assert.Null(order);
    }

    // Each rack holds 14 tiles and the throw "b9" last; the okey is black 9 unless the row says otherwise.
    [Theory]
    [InlineData("r1 r1' r2 r2' r3 r3' r4 r4' r5 r5' r6 r6' r7 r7'", OkeyFinish.Pairs)]
    [InlineData("r1 r1' r2 r2' r3 r3' r4 r4' r5 r5' r6 r6' k9 k9'", OkeyFinish.Pairs)]
    [InlineData("r1 r1' r2 r2' r3 r3' r4 r4' r5 r5' r6 y11 k9 k9'", OkeyFinish.Pairs)]
    [InlineData("r1 r1' r2 r2' r3 r3' r4 r4' r5 r5' r6 y11 b12 k9", OkeyFinish.None)]
    [InlineData("r12 r13 r1 y4 y5 y6 b7 b8 b9' k1 k2 k3 y13 r13'", OkeyFinish.None)]
    [InlineData("r12 r13 r1 y4 y5 y6 b7 b8 b9' k1 k2 k3 k4 k5", OkeyFinish.Sets)]
    [InlineData("r13 r1 r2 y4 y5 y6 b7 b8 b9' k1 k2 k3 k4 k5", OkeyFinish.None)]
    [InlineData("r1 r2 r3 r4 r5 r6 r7 r8 r9 r10 r11 r12 r13 y1", OkeyFinish.None)]
    [InlineData("r5 r5' b5 y1 y2 y3 y4 b10 b11 b12 k6 k7 k8 k9", OkeyFinish.None)]
    [InlineData("r5 y5 b5 k5 y1 y2 y3 b10 b11 b12 k6 k7 k8 b13", OkeyFinish.Sets)]
    [InlineData("r5 y5 k9 k5 y1 k9' y3 b10 b11 b12 k6 k7 k8 b13", OkeyFinish.Sets)]
    [InlineData("r5 y5 F b5 y1 y2 y3 b10 b11 b12 k1 k2 k3 b13", OkeyFinish.None)]
    [InlineData("k7 k8 F k10 y1 y2 y3 b10 b11 b12 r5 y5 b5 k5", OkeyFinish.Sets)]
    [InlineData("r1 r1' r2 r2' r3 r3' y4 y4' y5 y5' y6 y6' b7 b7'", OkeyFinish.Pairs)]
    [InlineData("r2 r3 r4 r5 r6 r7 r8 r9 r10 r11 r12 r13 r1 k9", OkeyFinish.Sets)]
    public void A_hand_finishes_with_seven_pairs_first_else_with_runs_and_groups(string tiles, OkeyFinish finish)
    {
        var rack = Tiles(tiles + " b9");
        // Index 14 throws the b9 just added. The first row would also split into two runs of r1 to
        // r7, so its Pairs shows that pairs go first. The runs r12 r13 r1 and r13 r1 r2 differ in
        // that nothing follows the 1.
        Assert.Equal(finish, CoffeeOkeyRules.Arrange(rack, 14, Kind("k9"), out var order));
        if (finish == OkeyFinish.None)
            Assert.Null(order);
        else
            AssertArranges(rack[..14], order!, Kind("k9"));
    }

    [Fact]
    public void Another_rack_order_may_arrange_otherwise_but_finishes_the_same()
    {
        var random = new Random(5);
        var rack = Tiles("r12 r13 r1 y4 y5 y6 b7 b8 b9' k1 k2 k3 k4 k5 b2");
        for (int trial = 0; trial < 20; trial++)
        {
            var kept = rack[..14].OrderBy(_ => random.Next()).ToList();
            // Only the 14 kept tiles are shuffled; the throw stays at index 14, so each trial
            // judges the same hand.
            Assert.Equal(OkeyFinish.Sets, CoffeeOkeyRules.Arrange([.. kept, rack[14]], 14, Kind("k9"), out _));
        }
    }

    [Fact]
    public void The_finish_test_agrees_with_a_brute_force_search()
    {
        // The fixed seed repeats the same 400 hands, which keeps the minimum counts at the end
        // from failing by chance.
        var random = new Random(1234);
        var outcomes = new Dictionary<OkeyFinish, int>();
        int withOkeys = 0,
            withFalseOkeys = 0,
            wrapping = 0;
        for (int trial = 0; trial < 400; trial++)
        {
            var hand = OkeyHands.NearWinning(random, out int joker);
            // The extra tile is not in the hand, so the rack holds 15 different tiles and the
            // index alone says which one goes.
            int extra = OkeyHands.AnyOtherTile(random, hand);
            int discard = random.Next(15);
            var rack = new List<int>(hand);
            // Inserting at any place from 0 to 14 tests that Arrange leaves out the tile at the
            // index, wherever it lies. The hand itself stays without it.
            rack.Insert(discard, extra);

            var expected = OkeyFinishSearch.Decide(hand, joker);
            var found = CoffeeOkeyRules.Arrange(rack, discard, joker, out var order);

            Assert.True(expected == found, $"{string.Join(' ', hand)} with okey {joker}: {found}, not {expected}");
            outcomes[found] = outcomes.GetValueOrDefault(found) + 1;
            if (found == OkeyFinish.None)
                continue;
            AssertArranges(hand, order!, joker);
            // These counts take in finished hands only, so a hand that holds an okey but fails to
            // finish adds nothing.
            withOkeys += hand.Exists(tile => CoffeeOkeyRules.IsJoker(tile, joker)) ? 1 : 0;
            withFalseOkeys += hand.Exists(tile => tile >= 104) ? 1 : 0;
            wrapping += Array.Exists(order!, set => Wraps(set, joker)) ? 1 : 0;
        }
        // The generator has to reach all three outcomes, and finishes that lean on okeys, false okeys and runs that
        // go round from 13 to 1, for the comparison to mean anything.
        Assert.All(Enum.GetValues<OkeyFinish>(), finish => Assert.True(outcomes.GetValueOrDefault(finish) > 40));
        Assert.True(withOkeys > 60 && withFalseOkeys > 15 && wrapping > 40, $"{withOkeys} {withFalseOkeys} {wrapping}");
    }

    /// <summary>
    /// True for one colour with both a real 13 and a real 1. Okeys are skipped, so a run whose 1 is
    /// an okey is not counted, while a plain run from 1 to 13 is.
    /// </summary>
    static bool Wraps(int[] set, int joker)
    {
        var faces = set.Where(tile => !CoffeeOkeyRules.IsJoker(tile, joker))
            .Select(tile => CoffeeOkeyRules.Face(tile, joker));
        return faces.Select(CoffeeOkeyRules.ColorOf).Distinct().Count() == 1
            && faces.Any(face => CoffeeOkeyRules.Number(face) == 13)
            && faces.Any(face => CoffeeOkeyRules.Number(face) == 1);
    }

    static void AssertArranges(IReadOnlyList<int> hand, int[][] order, int joker)
    {
        // Comparing the sorted tiles shows that the sets use each tile of the hand once and add
        // none. Tiles are compared by number, so the two copies of a kind cannot stand in for each
        // other.
        Assert.Equal(hand.Order(), order.SelectMany(set => set).Order());
        Assert.All(
            order,
            set => Assert.True(OkeyFinishSearch.IsPair(set, joker) || OkeyFinishSearch.IsSet(set, joker))
        );
    }
}
