/*
 * Works out by exhaustive search whether 14 tiles finish, as a slow reference to hold the game's
 * own rules against. A tile below 104 is one of two copies of kind tile / 2, and a kind is colour
 * * 13 + number - 1; 104 and 105 are the false okeys. Decide tries pairs before sets, so a hand
 * that could be either counts as Pairs. IsPair and IsSet also let tests judge one set at a time.
 */
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>
/// Decides a finish by brute force, straight from the rules as a player states them: seven pairs, or every tile in a
/// run (one colour, consecutive, the 1 may follow the 13 but nothing follows it) or a group (one number, distinct
/// colours, three or four), okeys standing in for anything.
/// </summary>
static class OkeyFinishSearch
{
    public static OkeyFinish Decide(IReadOnlyList<int> hand, int joker)
    {
        if (IsSevenPairs(hand, joker))
            return OkeyFinish.Pairs;
        return CanPartition(hand, joker) ? OkeyFinish.Sets : OkeyFinish.None;
    }

    /// <summary>
    /// A false okey takes the joker's kind: with joker 48, tile 104 reads as 48. Tile 97 has that
    /// kind too, but IsWild picks it out first.
    /// </summary>
    static int FaceOf(int tile, int joker) => tile >= 104 ? joker : tile / 2;

    static bool IsWild(int tile, int joker) => tile < 104 && tile / 2 == joker;

    static bool IsSevenPairs(IReadOnlyList<int> hand, int joker)
    {
        var counts = new Dictionary<int, int>();
        int wilds = 0;
        foreach (int tile in hand)
        {
            if (IsWild(tile, joker))
                wilds++;
            else
                counts[FaceOf(tile, joker)] = counts.GetValueOrDefault(FaceOf(tile, joker)) + 1;
        }
        // Each single needs an okey of its own. In 14 tiles the okeys left after that are even in
        // number and pair with each other, so six pairs and two okeys pass.
        int singles = counts.Values.Count(count => count % 2 == 1);
        return counts.Values.All(count => count <= 2) && singles <= wilds;
    }

    static bool CanPartition(IReadOnlyList<int> hand, int joker)
    {
        int all = (1 << hand.Count) - 1;
        var valid = new bool[all + 1];
        for (int mask = 1; mask <= all; mask++)
            valid[mask] = IsSet(Pick(hand, mask), joker);
        // done[mask] tells whether the tiles in mask split wholly into sets. Masks rise, so
        // done[mask ^ part], a smaller mask, is settled before it is read.
        var done = new bool[all + 1];
        done[0] = true;
        for (int mask = 1; mask <= all; mask++)
        {
            // Some set must hold the lowest tile, so requiring it in part loses no split and
            // avoids trying the same split in another order.
            int lowest = mask & -mask;
            for (int part = mask; part > 0 && !done[mask]; part = (part - 1) & mask)
                done[mask] = (part & lowest) != 0 && valid[part] && done[mask ^ part];
        }
        return done[all];
    }

    static List<int> Pick(IReadOnlyList<int> hand, int mask) =>
        [.. Enumerable.Range(0, hand.Count).Where(i => (mask >> i & 1) != 0).Select(i => hand[i])];

    public static bool IsPair(IReadOnlyList<int> tiles, int joker) =>
        tiles.Count == 2
        && (IsWild(tiles[0], joker) || IsWild(tiles[1], joker) || FaceOf(tiles[0], joker) == FaceOf(tiles[1], joker));

    public static bool IsSet(IReadOnlyList<int> tiles, int joker)
    {
        if (tiles.Count < 3)
            return false;
        var reals = tiles.Where(tile => !IsWild(tile, joker)).Select(tile => FaceOf(tile, joker)).ToList();
        return reals.Count > 0 && (IsGroup(reals, tiles.Count) || IsRun(reals, tiles.Count));
    }

    static bool IsGroup(List<int> reals, int size) =>
        size <= 4
        && reals.Select(kind => kind % 13).Distinct().Count() == 1
        && reals.Select(kind => kind / 13).Distinct().Count() == reals.Count;

    static bool IsRun(List<int> reals, int size)
    {
        if (reals.Select(kind => kind / 13).Distinct().Count() != 1)
            return false;
        // A run may end at 14, read as 1, unless it starts at 1, where the 1 would count twice.
        // Three tiles can start as late as 12 (12, 13, 1); fourteen fit nowhere, as the loop stops
        // at once.
        for (int start = 1; start + size - 1 <= (start == 1 ? 13 : 14); start++)
        {
            var window = Enumerable.Range(start, size).Select(number => number == 14 ? 1 : number).ToList();
            var numbers = reals.Select(kind => kind % 13 + 1).ToList();
            if (numbers.Distinct().Count() == numbers.Count && numbers.All(window.Contains))
                return true;
        }
        return false;
    }
}
