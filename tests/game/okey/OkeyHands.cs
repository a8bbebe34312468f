/*
 * Generates random 14-tile hands on the edge of finishing, to compare a finish test with a
 * brute-force search. NearWinning builds a complete hand from pairs or sets, picks the okey, then
 * may swap in okeys, turn okeys into false okeys and replace one tile. The used arrays count the
 * copies handed out per kind, with slot 52 for the false okeys, and Copy turns that count into a
 * tile number. All randomness comes from the caller's generator, so a seed repeats its hands.
 */
namespace Velmora.Tests;

/// <summary>Hands of 14 that finish, or nearly do: wrapping runs, okeys and false okeys, and one tile off.</summary>
static class OkeyHands
{
    /// <param name="joker">The okey kind: often one that the hand holds, so that a false okey can stand in for it.</param>
    public static List<int> NearWinning(Random random, out int joker)
    {
        var hand = random.Next(4) == 0 ? Pairs(random, new int[53]) : Sets(random);
        joker = random.Next(3) == 0 ? hand[random.Next(hand.Count)] / 2 : random.Next(52);
        var used = new int[53];
        foreach (int tile in hand)
            used[tile / 2]++;
        // The count is not lowered for the tile overwritten, so there may be fewer okeys than
        // there is room for, but never the same tile twice.
        for (int okeys = random.Next(3); okeys > 0 && used[joker] < 2; okeys--)
            hand[random.Next(hand.Count)] = Copy(joker, used);
        if (random.Next(3) == 0)
            StandInFalseOkeys(hand, joker, used);
        if (random.Next(2) == 0)
            hand[random.Next(hand.Count)] = AnyOtherTile(random, hand);
        return hand;
    }

    public static int AnyOtherTile(Random random, List<int> hand)
    {
        while (true)
        {
            int tile = random.Next(106);
            if (!hand.Contains(tile))
                return tile;
        }
    }

    static List<int> Pairs(Random random, int[] used)
    {
        var hand = new List<int>();
        while (hand.Count < 14)
        {
            int kind = random.Next(52);
            if (used[kind] == 0)
                hand.AddRange([Copy(kind, used), Copy(kind, used)]);
        }
        return hand;
    }

    static List<int> Sets(Random random)
    {
        while (true)
        {
            var used = new int[53];
            if (TrySets(random, used) is { } hand)
                return hand;
        }
    }

    static List<int>? TrySets(Random random, int[] used)
    {
        int[][] splits =
        [
            [3, 3, 4, 4],
            [3, 3, 3, 5],
            [3, 4, 7],
            [4, 4, 6],
            [3, 11],
            [5, 9],
            [3, 3, 8],
            [14],
        ];
        var hand = new List<int>();
        var split = splits[random.Next(splits.Length)];
        foreach (int size in split)
        {
            var set = size <= 4 && random.Next(2) == 0 ? Group(random, size) : Run(random, size);
            // No kind occurs twice within a set, so checking the whole set before adding it keeps
            // every kind to two copies. Run stops at 14 and may come out short; the count check
            // then drops the attempt, and Sets starts again with fresh counts.
            if (set.Exists(kind => used[kind] == 2) || set.Count != size)
                return null;
            foreach (int kind in set)
                hand.Add(Copy(kind, used));
        }
        return hand;
    }

    static List<int> Group(Random random, int size)
    {
        int number = random.Next(13);
        return [.. Enumerable.Range(0, 4).OrderBy(_ => random.Next()).Take(size).Select(color => color * 13 + number)];
    }

    // Starts near the top often, so that runs wrap round to the 1.
    static List<int> Run(Random random, int size)
    {
        int color = random.Next(4);
        // The highest start is 15 - size, where the run ends on 14, the 1 after the 13: size 3
        // gives 12, 13, 1.
        int start = random.Next(3) == 0 ? 14 - size + 1 : 1 + random.Next(Math.Max(1, 15 - size));
        if (start == 1 && size > 13)
            start = 2;
        var run = new List<int>();
        for (int number = start; number < start + size && number <= 14; number++)
            run.Add(color * 13 + (number - 1) % 13);
        return run;
    }

    /// <summary>
    /// The tile keeps its face but stops being wild, so a set that leaned on it as some other tile
    /// breaks.
    /// </summary>
    static void StandInFalseOkeys(List<int> hand, int joker, int[] used)
    {
        for (int i = 0; i < hand.Count && used[52] < 2; i++)
            if (hand[i] / 2 == joker)
                hand[i] = 104 + used[52]++;
    }

    /// <summary>
    /// Needs used[kind] below 2, or the number runs into the next kind: kind 5 gives 10, then 11,
    /// and a third call would give 12.
    /// </summary>
    static int Copy(int kind, int[] used) => 2 * kind + used[kind]++;
}
