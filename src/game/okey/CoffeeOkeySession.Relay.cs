using static Velmora.Workshop.CoffeeOkeyRules;

namespace Velmora.Workshop;

public sealed partial class CoffeeOkeySession
{
    const int Seats = CoffeeOkeyMatch.Seats;
    const int StockTiles = 48;
    const int KeptTiles = 14;
    const int LoggedMoves = 12;
    const int LastMoveKind = (int)CoffeeOkeyMoveKind.Show;

    /// <summary>The snapshot of the match for one seat: that seat's tiles only, and others' stock draws hidden.</summary>
    public string WriteRelay(int seat, Func<int, string?> names, Func<int, bool> people, string? notice)
    {
        var state = Snapshot(seat);
        for (int other = 0; other < Seats; other++)
        {
            state.names![other] = names(other);
            state.people![other] = people(other);
        }
        state.notice = notice;
        return Json.Write(state);
    }

    /// <summary>Plays a seat's relayed command on the local match. Any seat may deal the next hand once it ended.</summary>
    public bool ApplyRelay(int seat, string? command)
    {
        if (string.IsNullOrEmpty(command) || Json.Read<OkeyCommand>(command) is not { } order)
            return false;
        if (order.op == OkeyCommand.Next && match.Ended)
        {
            NextHandOrSet();
            return true;
        }
        return Apply(seat, order.op, order.tile, order.option);
    }

    /// <summary>Plays the seat to move, seat 0 included: the host decides which seats are bots, and when.</summary>
    public void PlayRelayBot() => match.PlayBotTurn(includeFirst: true);

    /// <summary>Takes a snapshot from the host; text that is malformed or out of range changes nothing.</summary>
    public void ReadRelay(string? data)
    {
        if (string.IsNullOrEmpty(data) || Json.Read<OkeyTableState>(data) is not { } state || !IsSound(state))
            return;
        ApplyRemote(state);
    }

    /// <summary>The snapshot's one-off message, once.</summary>
    public string? TakeNotice()
    {
        if (remote is not { notice: { Length: > 0 } notice })
            return null;
        remote.notice = "";
        return notice;
    }

    OkeyTableState Snapshot(int seat)
    {
        var state = new OkeyTableState
        {
            seat = seat,
            round = match.Round,
            indicator = match.Indicator,
            joker = match.Joker,
            turn = match.Turn,
            winner = match.Winner,
            finish = (int)match.Finish,
            stockCount = match.StockCount,
            indicatorBy = match.ShownIndicatorBy,
            closingTile = match.ClosingTile,
            discard = match.AvailableDiscard,
            ended = match.Ended,
            setEnded = match.SetEnded,
            mustDraw = match.MustDraw,
            mustDiscard = match.MustDiscard,
            canShow = match.CanShowIndicator(seat),
            hand = [.. match.Hand(seat)],
            scores = new int[Seats],
            counts = new int[Seats],
            throws = new int[Seats],
            names = new string[Seats],
            people = new bool[Seats],
            groups = Groups(match.ShownHand),
            moves = PublicMoves(seat),
        };
        for (int other = 0; other < Seats; other++)
        {
            state.scores[other] = match.Score(other);
            state.counts[other] = match.Hand(other).Count;
            state.throws[other] = match.LastDiscard(other);
        }
        return state;
    }

    static OkeyGroup[] Groups(int[][]? arrangement)
    {
        if (arrangement is null)
            return [];
        var groups = new OkeyGroup[arrangement.Length];
        for (int i = 0; i < groups.Length; i++)
            groups[i] = new OkeyGroup { tiles = [.. arrangement[i]] };
        return groups;
    }

    /// <summary>The move log with other seats' stock draws hidden; everything else on the table is public.</summary>
    CoffeeOkeyMove[] PublicMoves(int seat)
    {
        var moves = new CoffeeOkeyMove[match.Moves.Count];
        for (int i = 0; i < moves.Length; i++)
        {
            moves[i] = match.Moves[i];
            if (moves[i].kind == CoffeeOkeyMoveKind.Stock && moves[i].seat != seat)
                moves[i].tile = -1;
        }
        return moves;
    }

    /// <summary>Keeps the player's own arrangement: gone tiles leave, new ones join at the right end.</summary>
    void ApplyRemote(OkeyTableState state)
    {
        if (remote is null || remote.round != state.round)
            guestRack.Clear();
        remote = state;
        remoteShownHand = ShownTiles(state.groups!);
        var hand = state.hand!;
        guestRack.RemoveAll(tile => Array.IndexOf(hand, tile) < 0);
        foreach (int tile in hand)
            if (!guestRack.Contains(tile))
                guestRack.Add(tile);
    }

    static int[][] ShownTiles(OkeyGroup?[] groups)
    {
        var shown = new int[groups.Length][];
        for (int i = 0; i < groups.Length; i++)
            shown[i] = groups[i]!.tiles!;
        return shown;
    }

    /// <summary>
    /// Whether a snapshot can be shown as it is: every value that is used as an index or a count lies within its
    /// range, so that a faulty or hostile peer cannot break the table.
    /// </summary>
    static bool IsSound(OkeyTableState state) =>
        IsSeat(state.seat)
        && IsSeat(state.turn)
        && IsSeatOrNone(state.winner)
        && IsSeatOrNone(state.indicatorBy)
        && state.joker is >= 0 and < KindCount
        && state.indicator is >= 0 and < 2 * KindCount
        && state.finish is >= (int)OkeyFinish.None and <= (int)OkeyFinish.Pairs
        && state.stockCount is >= 0 and <= StockTiles
        && IsTileOrNone(state.discard)
        && IsTileOrNone(state.closingTile)
        && IsHand(state.hand)
        && HasFourOf(state.scores)
        && HasFourOf(state.counts)
        && HasFourOf(state.people)
        && HasFourOf(state.names)
        && Array.TrueForAll(state.names!, name => name is not null)
        && HasFourOf(state.throws)
        && Array.TrueForAll(state.throws!, IsTileOrNone)
        && Array.TrueForAll(state.counts!, count => count is >= 0 and <= RackSize)
        && AreGroups(state.groups)
        && AreMoves(state.moves);

    static bool IsSeat(int seat) => seat is >= 0 and < Seats;

    static bool IsSeatOrNone(int seat) => seat is >= -1 and < Seats;

    static bool IsTile(int tile) => tile is >= 0 and < TileCount;

    static bool IsTileOrNone(int tile) => tile is >= -1 and < TileCount;

    static bool HasFourOf<T>(T[]? values) => values?.Length == Seats;

    static bool IsHand(int[]? hand)
    {
        if (hand is null || hand.Length > RackSize || !Array.TrueForAll(hand, IsTile))
            return false;
        for (int i = 1; i < hand.Length; i++)
            if (Array.IndexOf(hand, hand[i], 0, i) >= 0)
                return false;
        return true;
    }

    static bool AreGroups(OkeyGroup?[]? groups)
    {
        if (groups is null)
            return false;
        int tiles = 0;
        foreach (var group in groups)
        {
            if (group?.tiles is not { } members || !Array.TrueForAll(members, IsTile))
                return false;
            tiles += members.Length;
        }
        return tiles <= KeptTiles;
    }

    // Moves are numbered from 1, so an entry that reads as number 0 was null or empty on the wire.
    static bool AreMoves(CoffeeOkeyMove[]? moves) =>
        moves is null
        || (
            moves.Length <= LoggedMoves
            && Array.TrueForAll(
                moves,
                move =>
                    move.id > 0
                    && IsSeat(move.seat)
                    && IsSeatOrNone(move.from)
                    && IsTileOrNone(move.tile)
                    && (int)move.kind is >= 0 and <= LastMoveKind
            )
        );
}
