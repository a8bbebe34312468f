/*
 * Decides whether 14 kept tiles win a hand and returns the winning arrangement as tile ids.
 * Arrange drops the thrown tile, then tries seven pairs, then a full split into runs and groups.
 * Pairs works by counting faces, while Sets hands stack buffers to SetSearch, which recurses from
 * Solve through Use and Put and back to Solve for the tiles left. Counters and masks are undone on
 * failure, so Result is meaningful only after Solve has returned true on the same instance.
 */
namespace Velmora.Workshop;

public static partial class CoffeeOkeyRules
{
    public const int RackSize = 15;
    const int KeptTiles = 14;
    const int PairCount = 7;

    /// <summary>
    /// Whether the 14 tiles left on a 15-tile rack after throwing the one at position <paramref name="discard"/>
    /// finish the hand, and in which arrangement: one array of tiles for each pair or set.
    /// </summary>
    public static OkeyFinish Arrange(IReadOnlyList<int> rack, int discard, int joker, out int[][]? order)
    {
        // Stays null on every path that returns None.
        order = null;
        if (discard < 0 || rack.Count != RackSize || discard >= RackSize)
            return OkeyFinish.None;
        Span<int> hand = stackalloc int[KeptTiles];
        for (int position = 0, i = 0; position < RackSize; position++)
            if (position != discard)
                hand[i++] = rack[position];
        // Pairs goes first because a hand that fits both arrangements must report the one with the
        // higher penalty.
        if (Pairs(hand, joker) is { } pairs)
        {
            order = pairs;
            return OkeyFinish.Pairs;
        }
        if (Sets(hand, joker) is { } sets)
        {
            order = sets;
            return OkeyFinish.Sets;
        }
        return OkeyFinish.None;
    }

    /// <summary>Seven pairs, wild tiles completing singles and, two left over, pairing each other.</summary>
    static int[][]? Pairs(ReadOnlySpan<int> hand, int joker)
    {
        Span<int> wilds = stackalloc int[KeptTiles];
        Span<int> firstOfFace = stackalloc int[KindCount];
        Span<int> secondOfFace = stackalloc int[KindCount];
        firstOfFace.Fill(-1);
        secondOfFace.Fill(-1);
        int wildCount = 0;
        foreach (int tile in hand)
        {
            // A face gets two real tiles at most: the two copies of its kind or, for the okey's
            // own face, the two false okeys. Two slots are therefore enough.
            if (IsJoker(tile, joker))
                wilds[wildCount++] = tile;
            else if (firstOfFace[Face(tile, joker)] < 0)
                firstOfFace[Face(tile, joker)] = tile;
            else
                secondOfFace[Face(tile, joker)] = tile;
        }

        var pairs = new List<int[]>(PairCount);
        for (int face = 0; face < KindCount; face++)
        {
            if (firstOfFace[face] < 0)
                continue;
            // A single without a wild left fails the whole hand at once, since no other pairing
            // could use it.
            if (secondOfFace[face] >= 0)
                pairs.Add([firstOfFace[face], secondOfFace[face]]);
            else if (wildCount > 0)
                pairs.Add([firstOfFace[face], wilds[--wildCount]]);
            else
                return null;
        }
        // With 14 tiles the wilds left over are even in number, so none or both remain; for
        // example, six natural pairs leave two wilds as the seventh.
        if (wildCount == 2)
        {
            int top = wilds[--wildCount];
            pairs.Add([top, wilds[--wildCount]]);
        }
        return pairs.Count == PairCount ? [.. pairs] : null;
    }

    /// <summary>A partition of the hand into runs and groups, or none.</summary>
    static int[][]? Sets(ReadOnlySpan<int> hand, int joker)
    {
        Span<int> faces = stackalloc int[KindCount];
        Span<int> placed = stackalloc int[KeptTiles];
        Span<int> setLengths = stackalloc int[KeptTiles];
        // One bit for each of the 16384 possible masks, which takes 512 words.
        Span<uint> failed = stackalloc uint[(1 << KeptTiles) / 32];
        var search = new SetSearch(hand, joker, faces, placed, setLengths, failed);
        return search.Solve((1 << KeptTiles) - 1, KeptTiles) ? search.Result() : null;
    }

    /// <summary>The lowest set bit.</summary>
    static int First(int bits) => bits & -bits;

    /// <summary>0, 1, or 2 for two bits or more.</summary>
    static int BitCount(int bits) =>
        bits == 0 ? 0
        : (bits & (bits - 1)) == 0 ? 1
        : 2;

    /// <summary>
    /// A backtracking search over bit masks of hand positions. Each level covers the lowest real tile left, so every
    /// partition is met once up to the order of its sets, and a mask that failed once is never searched again.
    /// </summary>
    ref struct SetSearch
    {
        readonly ReadOnlySpan<int> hand;
        readonly int joker;
        /// <summary>
        /// Mask of the positions that hold okeys; faces holds the matching mask of real tiles for
        /// each kind.
        /// </summary>
        readonly int wild;
        readonly Span<int> faces;
        readonly Span<int> placed;
        readonly Span<int> setLengths;
        readonly Span<uint> failed;
        int placedCount;
        int setCount;

        /// <summary>
        /// The faces and failed buffers must arrive all zero, because bits are only ever added to
        /// them.
        /// </summary>
        public SetSearch(
            ReadOnlySpan<int> hand,
            int joker,
            Span<int> faces,
            Span<int> placed,
            Span<int> setLengths,
            Span<uint> failed
        )
        {
            this.hand = hand;
            this.joker = joker;
            this.faces = faces;
            this.placed = placed;
            this.setLengths = setLengths;
            this.failed = failed;
            for (int position = 0; position < hand.Length; position++)
            {
                if (IsJoker(hand[position], joker))
                    wild |= 1 << position;
                else
                    faces[Face(hand[position], joker)] |= 1 << position;
            }
        }

        /// <summary>
        /// The count must equal the number of bits set in left; it is passed along to save
        /// recounting.
        /// </summary>
        public bool Solve(int left, int count)
        {
            if (left == 0)
                return true;
            // Fewer than three tiles cannot form a set. With three or more, at least one is real,
            // as only two okeys exist, so the anchor below is never empty.
            if (count < 3 || !FirstVisit(left))
                return false;
            int anchor = First(left & ~wild);
            int kind = Face(hand[BitOperations.TrailingZeroCount(anchor)], joker);
            int wildsLeft = BitCount(wild & left);
            foreach (var pattern in Patterns[kind])
            {
                int rest = count - pattern.Length;
                // Skips patterns that leave one or two tiles, which no set could absorb: with 14
                // left, a run of 12 or 13 is out, but one of 11 leaves 3. Missing is a lower bound
                // on the wilds needed, so this only prunes.
                if (rest < 0 || rest is 1 or 2 || Missing(pattern, left) > Math.Min(2, wildsLeft))
                    continue;
                if (Use(pattern, 0, left, anchor, kind, count))
                    return true;
            }
            return false;
        }

        public readonly int[][] Result()
        {
            var sets = new int[setCount][];
            // The start moves on by the current set's length before the next slice is cut.
            for (int set = 0, start = 0; set < setCount; start += setLengths[set++])
                sets[set] = placed.Slice(start, setLengths[set]).ToArray();
            return sets;
        }

        /// <summary>
        /// Marks the mask before its search. This is sound because a success unwinds straight to
        /// the caller, and the outcome depends on the mask alone, not on the sets already placed.
        /// Mask 70, for example, is bit 6 of word 2.
        /// </summary>
        bool FirstVisit(int left)
        {
            uint bit = 1u << (left & 31);
            if ((failed[left >> 5] & bit) != 0)
                return false;
            failed[left >> 5] |= bit;
            return true;
        }

        readonly int Missing(int[] pattern, int left)
        {
            int missing = 0;
            foreach (int kind in pattern)
                if ((faces[kind] & left) == 0)
                    missing++;
            return missing;
        }

        /// <summary>
        /// Fills the pattern's places in order, so a wild lands in the array where the tile it
        /// replaces would be.
        /// </summary>
        bool Use(int[] pattern, int index, int available, int anchor, int anchorKind, int count)
        {
            if (index == pattern.Length)
            {
                setLengths[setCount++] = pattern.Length;
                if (Solve(available, count - pattern.Length))
                    return true;
                setCount--;
                return false;
            }
            int element = pattern[index];
            // The anchor's place must take the anchor itself, or the lowest real tile would stay
            // uncovered. A kind occurs once in a pattern, so this matches once.
            if (element == anchorKind)
                return Put(anchor, pattern, index, available, anchor, anchorKind, count);
            int real = faces[element] & available;
            // Trying one copy is enough, as two tiles of the same face are interchangeable.
            if (real != 0 && Put(First(real), pattern, index, available, anchor, anchorKind, count))
                return true;
            // A wild is tried even when a real tile was available, because that tile may be needed
            // in another set.
            int wilds = wild & available;
            return wilds != 0 && Put(First(wilds), pattern, index, available, anchor, anchorKind, count);
        }

        bool Put(int take, int[] pattern, int index, int available, int anchor, int anchorKind, int count)
        {
            placed[placedCount++] = hand[BitOperations.TrailingZeroCount(take)];
            if (Use(pattern, index + 1, available & ~take, anchor, anchorKind, count))
                return true;
            // Only the count steps back; the next attempt overwrites the stale entry.
            placedCount--;
            return false;
        }
    }
}
