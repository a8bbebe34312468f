using static Velmora.Workshop.CoffeeOkeyRules;

namespace Velmora.Workshop;

/// <summary>The state and rule book of one four-seat Okey set at one coffee table.</summary>
/// <remarks>Seat 0 is the seat whose rack the local view arranges. Every action that is not allowed returns false and
/// changes nothing.</remarks>
public sealed partial class CoffeeOkeyMatch
{
    public const int Seats = 4;
    public const int OpeningPoints = 20;

    const int HandSize = 14;
    const int LoggedMoves = 12;
    const int ShowPenalty = 1;
    const int SetsPenalty = 2;
    const int PairsPenalty = 4;

    readonly Random random;
    readonly List<int>[] hands = new List<int>[Seats];
    readonly List<int>[] drops = new List<int>[Seats];
    readonly Stack<int> stock = new(TileCount);
    readonly bool[] firstAction = new bool[Seats];
    readonly int[] scores = new int[Seats];
    readonly List<CoffeeOkeyMove> moves = new(LoggedMoves);
    readonly List<int> shuffled = new(TileCount);
    int openingSeat = -1;
    int moveId;

    public CoffeeOkeyMatch(Random random)
    {
        this.random = random;
        for (int seat = 0; seat < Seats; seat++)
        {
            hands[seat] = new List<int>(RackSize);
            drops[seat] = [];
        }
        ResetSet();
    }

    /// <summary>Hands dealt in the current set, 1 for the first.</summary>
    public int Round { get; private set; }

    /// <summary>The indicator tile; never a false okey.</summary>
    public int Indicator { get; private set; }

    /// <summary>The okey kind.</summary>
    public int Joker { get; private set; }
    public int Turn { get; private set; }
    public int Winner { get; private set; } = -1;
    public OkeyFinish Finish { get; private set; }

    /// <summary>The winner's arrangement, one array for each pair or set.</summary>
    public int[][]? ShownHand { get; private set; }
    public int ClosingTile { get; private set; } = -1;
    public int ShownIndicatorBy { get; private set; } = -1;
    public bool Ended { get; private set; }

    public bool SetEnded => Ended && AnyScoreGone();
    public bool MustDraw => !Ended && hands[Turn].Count == HandSize;
    public bool MustDiscard => !Ended && hands[Turn].Count == RackSize;
    public int StockCount => stock.Count;

    /// <summary>The seat whose discard the seat to move may take.</summary>
    public int PriorSeat => (Turn + 3) % Seats;
    public int AvailableDiscard => MustDraw ? LastDiscard(PriorSeat) : -1;
    public IReadOnlyList<CoffeeOkeyMove> Moves => moves;

    public IReadOnlyList<int> Hand(int seat) => hands[seat];

    public int Score(int seat) => scores[seat];

    /// <summary>A seat's discard pile, its top last.</summary>
    public IReadOnlyList<int> Pile(int seat) => drops[seat];

    public int LastDiscard(int seat) => drops[seat] is { Count: > 0 } pile ? pile[^1] : -1;

    /// <summary>Starts a new set, opened by seat 0, with every score back at the opening points.</summary>
    public void ResetSet()
    {
        Array.Fill(scores, OpeningPoints);
        Round = 0;
        openingSeat = Seats - 1;
        Deal();
    }

    public bool NextHand()
    {
        if (!Ended || SetEnded)
            return false;
        Deal();
        return true;
    }

    public bool CanShowIndicator(int seat) =>
        !Ended && firstAction[seat] && ShownIndicatorBy < 0 && hands[seat].Contains(Indicator ^ 1);

    /// <summary>Shows the indicator's twin, which costs every other seat a point; the turn does not change.</summary>
    public bool ShowIndicator(int seat)
    {
        if (!CanShowIndicator(seat))
            return false;
        ShownIndicatorBy = seat;
        PenalizeOthers(seat, ShowPenalty);
        Record(CoffeeOkeyMoveKind.Show, seat, Indicator ^ 1, -1);
        if (AnyScoreGone())
            Ended = true;
        return true;
    }

    /// <summary>Draws from the stock, or takes the prior seat's discard. An empty stock ends the hand.</summary>
    public bool Draw(int seat, bool fromDiscard)
    {
        if (seat != Turn || !MustDraw)
            return false;
        int tile;
        if (fromDiscard)
        {
            if (AvailableDiscard < 0)
                return false;
            var pile = drops[PriorSeat];
            tile = pile[^1];
            pile.RemoveAt(pile.Count - 1);
        }
        else if (stock.Count == 0)
        {
            Ended = true;
            return true;
        }
        else
        {
            tile = stock.Pop();
        }
        firstAction[seat] = false;
        hands[seat].Add(tile);
        if (fromDiscard)
            Record(CoffeeOkeyMoveKind.Take, seat, tile, PriorSeat);
        else
            Record(CoffeeOkeyMoveKind.Stock, seat, tile, -1);
        return true;
    }

    /// <summary>Throws a tile; with <paramref name="finish"/>, only if the 14 tiles kept finish the hand.</summary>
    public bool Discard(int seat, int tile, bool finish)
    {
        if (seat != Turn || !MustDiscard)
            return false;
        var hand = hands[seat];
        int position = hand.IndexOf(tile);
        if (position < 0)
            return false;
        if (finish && !Close(seat, tile, position))
            return false;
        hand.RemoveAt(position);
        drops[seat].Add(tile);
        Record(finish ? CoffeeOkeyMoveKind.Finish : CoffeeOkeyMoveKind.Discard, seat, tile, -1);
        firstAction[seat] = false;
        if (!Ended)
            Turn = (Turn + 1) % Seats;
        return true;
    }

    /// <summary>Sorts seat 0's rack by colour or by number, with the okeys at the right end.</summary>
    public void SortPlayerRack(bool numberFirst) => SortRack(hands[0], Joker, numberFirst);

    /// <summary>Moves a tile of seat 0's rack to a place counted after its removal.</summary>
    public void MoveTile(int tile, int destination)
    {
        var hand = hands[0];
        if (destination < 0 || destination >= hand.Count || !hand.Remove(tile))
            return;
        hand.Insert(destination, tile);
    }

    /// <summary>The sort key of a rack: okeys last by tile, else the face by colour or by number.</summary>
    internal static int RackKey(int tile, int joker, bool numberFirst)
    {
        if (IsJoker(tile, joker))
            return tile + TileCount;
        int face = Face(tile, joker);
        return numberFirst ? Number(face) * Colors + ColorOf(face) : face;
    }

    /// <summary>A stable insertion sort by <see cref="RackKey"/>; a rack is 15 tiles at most.</summary>
    internal static void SortRack(List<int> rack, int joker, bool numberFirst)
    {
        for (int i = 1; i < rack.Count; i++)
        {
            int tile = rack[i];
            int key = RackKey(tile, joker, numberFirst);
            int j = i - 1;
            for (; j >= 0 && RackKey(rack[j], joker, numberFirst) > key; j--)
                rack[j + 1] = rack[j];
            rack[j + 1] = tile;
        }
    }

    bool Close(int seat, int tile, int position)
    {
        var result = Arrange(hands[seat], position, Joker, out var order);
        if (result == OkeyFinish.None)
            return false;
        Finish = result;
        ShownHand = order;
        ClosingTile = tile;
        Winner = seat;
        Ended = true;
        int penalty = result == OkeyFinish.Pairs ? PairsPenalty : SetsPenalty;
        PenalizeOthers(seat, IsJoker(tile, Joker) ? 2 * penalty : penalty);
        return true;
    }

    void Deal()
    {
        ShownHand = null;
        Ended = false;
        Round++;
        ClosingTile = -1;
        ShownIndicatorBy = -1;
        Winner = -1;
        Finish = OkeyFinish.None;
        moves.Clear();
        openingSeat = (openingSeat + 1) % Seats;
        Turn = openingSeat;
        Shuffle();
        TakeIndicator();
        DealHands();
        SortPlayerRack(numberFirst: false);
    }

    void Shuffle()
    {
        shuffled.Clear();
        for (int tile = 0; tile < TileCount; tile++)
            shuffled.Add(tile);
        for (int n = TileCount; n >= 2; n--)
        {
            int r = random.Next(n);
            (shuffled[r], shuffled[n - 1]) = (shuffled[n - 1], shuffled[r]);
        }
    }

    void TakeIndicator()
    {
        int index = shuffled.FindIndex(tile => tile < 2 * KindCount);
        Indicator = shuffled[index];
        Joker = JokerFor(Indicator);
        shuffled.RemoveAt(index);
    }

    void DealHands()
    {
        stock.Clear();
        int next = 0;
        for (int seat = 0; seat < Seats; seat++)
        {
            hands[seat].Clear();
            drops[seat].Clear();
            firstAction[seat] = true;
            int count = seat == Turn ? RackSize : HandSize;
            for (int i = 0; i < count; i++)
                hands[seat].Add(shuffled[next++]);
        }
        // The first tile after the dealt ones is drawn first.
        for (int i = shuffled.Count - 1; i >= next; i--)
            stock.Push(shuffled[i]);
    }

    void Record(CoffeeOkeyMoveKind kind, int seat, int tile, int from)
    {
        if (moves.Count == LoggedMoves)
            moves.RemoveAt(0);
        moveId++;
        moves.Add(
            new CoffeeOkeyMove
            {
                id = moveId,
                seat = seat,
                tile = tile,
                from = from,
                kind = kind,
            }
        );
    }

    bool AnyScoreGone()
    {
        foreach (int score in scores)
            if (score <= 0)
                return true;
        return false;
    }

    void PenalizeOthers(int except, int amount)
    {
        for (int seat = 0; seat < Seats; seat++)
            if (seat != except)
                scores[seat] -= amount;
    }
}
