using static Velmora.Workshop.CoffeeOkeyRules;

namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyMatch
{
    // A taken discard has to raise the rack's value by more than this.
    const float TakeThreshold = 0.05f;
    const float OkeyValue = 4.8f;

    // A near-group: per other colour of the same number, up to one; then two, and a third.
    const float GroupPerColor = 0.88f;
    const float GroupOfTwo = 2.3f;
    const float GroupThird = 0.36f;

    // A near-run: both neighbours or two on one side; one neighbour; one with a gap.
    const float RunWhole = 2.48f;
    const float RunNeighbour = 1.07f;
    const float RunGap = 0.54f;

    const float WeakerShare = 0.12f;
    const float Duplicate = 0.23f;
    const float Double = 4.05f;
    const float DoublesOffset = 2.4f;

    /// <summary>
    /// Plays the whole turn of the seat to move: shows the indicator if it can, takes the prior discard or draws, and
    /// throws the tile that keeps the best rack, finishing whenever a throw finishes.
    /// </summary>
    public bool PlayBotTurn(bool includeFirst)
    {
        if (Ended)
            return false;
        int seat = Turn;
        if (seat == 0 && !includeFirst)
            return false;
        ShowIndicator(seat);
        if (Ended)
            return true;
        if (MustDraw)
            Draw(seat, WantsDiscard(hands[seat]));
        if (MustDiscard)
        {
            var (tile, finishing, _) = ChooseDiscard(hands[seat], excluded: -1);
            Discard(seat, tile, finishing);
        }
        return true;
    }

    /// <summary>The tile to throw from a 15-tile rack, never <paramref name="excluded"/>.</summary>
    public (int Tile, bool Finishing, float Potential) ChooseDiscard(List<int> rack, int excluded)
    {
        int bestTile = -1;
        int bestFinish = 0;
        float bestPotential = float.NegativeInfinity;
        for (int position = 0; position < rack.Count; position++)
        {
            int tile = rack[position];
            if (tile == excluded)
                continue;
            var result = Arrange(rack, position, Joker, out _);
            if (result != OkeyFinish.None)
            {
                int value = (result == OkeyFinish.Pairs ? PairsPenalty : SetsPenalty) * (IsJoker(tile, Joker) ? 2 : 1);
                if (value > bestFinish)
                {
                    bestTile = tile;
                    bestFinish = value;
                }
            }
            else if (bestFinish == 0)
            {
                float potential = Potential(rack, position);
                if (potential > bestPotential)
                {
                    bestTile = tile;
                    bestPotential = potential;
                }
            }
        }
        return (bestTile, bestFinish > 0, bestPotential);
    }

    /// <summary>What a rack is worth without the tile at <paramref name="skip"/> (−1: all of it).</summary>
    public float Potential(List<int> rack, int skip)
    {
        Span<int> seen = stackalloc int[KindCount];
        int okeys = 0;
        for (int position = 0; position < rack.Count; position++)
        {
            if (position == skip)
                continue;
            if (IsJoker(rack[position], Joker))
                okeys++;
            else
                seen[Face(rack[position], Joker)]++;
        }
        float sets = 0;
        float doubles = 0;
        for (int face = 0; face < KindCount; face++)
        {
            if (seen[face] == 0)
                continue;
            int color = ColorOf(face);
            int number = Number(face);
            float group = GroupScore(seen, color, number);
            float run = RunScore(seen, color, number);
            if (number == 1)
                run = MathF.Max(run, RunScore(seen, color, Numbers + 1));
            sets += MathF.Max(run, group) + WeakerShare * MathF.Min(run, group) + Duplicate * (seen[face] - 1);
            if (seen[face] == 2)
                doubles += Double;
        }
        return OkeyValue * okeys + MathF.Max(sets, doubles - DoublesOffset);
    }

    /// <summary>Whether to take the prior discard: it finishes, or, with stock left, it is worth taking.</summary>
    bool WantsDiscard(List<int> rack)
    {
        int discard = AvailableDiscard;
        if (discard < 0)
            return false;
        float before = Potential(rack, -1);
        rack.Add(discard);
        var (_, finishing, after) = ChooseDiscard(rack, discard);
        rack.RemoveAt(rack.Count - 1);
        return finishing || (stock.Count > 0 && before + TakeThreshold < after);
    }

    static float GroupScore(ReadOnlySpan<int> seen, int color, int number)
    {
        int others = 0;
        for (int other = 0; other < Colors; other++)
            if (other != color && Has(seen, other, number))
                others++;
        return others < 2 ? GroupPerColor * others : GroupOfTwo + GroupThird * (others - 2);
    }

    static float RunScore(ReadOnlySpan<int> seen, int color, int number)
    {
        bool left = Has(seen, color, number - 1);
        bool right = Has(seen, color, number + 1);
        bool farLeft = Has(seen, color, number - 2);
        bool farRight = Has(seen, color, number + 2);
        if ((left && right) || (left && farLeft) || (right && farRight))
            return RunWhole;
        if (left || right)
            return RunNeighbour;
        return farLeft || farRight ? RunGap : 0;
    }

    /// <summary>Number 14 is the 1 after the 13.</summary>
    static bool Has(ReadOnlySpan<int> seen, int color, int number) =>
        number is >= 1 and <= Numbers + 1 && seen[color * Numbers + (number - 1) % Numbers] > 0;
}
