namespace Velmora.Workshop;

/// <summary>
/// What the table view, the board and the arena see and play of one Okey table: a local match, whose other seats the
/// bot plays at a steady pace, or a match that runs elsewhere and arrives as relayed snapshots.
/// </summary>
public sealed partial class CoffeeOkeySession
{
    /// <summary>The pause before the first bot moves after the player.</summary>
    const float FirstBotWait = 0.56f;

    /// <summary>The pause between two bots.</summary>
    const float NextBotWait = 0.58f;

    const string You = "Sen";

    static readonly string[] BotNames = ["Misafir", "Kaportacı Neco", "Kebapçı Fiko", "Cino"];

    readonly CoffeeOkeyMatch match;
    readonly List<int> guestRack = new(CoffeeOkeyRules.RackSize);
    readonly string hostName;
    readonly Func<int, string?>? guestName;
    readonly Func<string, bool>? relay;
    OkeyTableState? remote;
    int[][]? remoteShownHand;
    float botWait = FirstBotWait;

    /// <summary>A local session: the player holds seat 0 and the bot plays the others.</summary>
    public CoffeeOkeySession(CoffeeOkeyMatch match, string name, Func<int, string?>? guestName)
        : this(match, name, guestName, relay: null) { }

    CoffeeOkeySession(CoffeeOkeyMatch match, string name, Func<int, string?>? guestName, Func<string, bool>? relay)
    {
        this.match = match;
        hostName = name;
        this.guestName = guestName;
        this.relay = relay;
    }

    /// <summary>A session whose moves leave through <paramref name="submit"/> and whose state arrives as snapshots.</summary>
    public static CoffeeOkeySession ForRelay(Func<string, bool> submit) =>
        new(new CoffeeOkeyMatch(new Random(0)), "", guestName: null, submit);

    public int Round => remote?.round ?? match.Round;
    public int Indicator => remote?.indicator ?? match.Indicator;
    public int Joker => remote?.joker ?? match.Joker;
    public int Turn => remote?.turn ?? match.Turn;
    public int Winner => remote?.winner ?? match.Winner;
    public OkeyFinish Finish => remote is { } state ? (OkeyFinish)state.finish : match.Finish;
    public int ClosingTile => remote?.closingTile ?? match.ClosingTile;
    public int ShownIndicatorBy => remote?.indicatorBy ?? match.ShownIndicatorBy;
    public bool Ended => remote?.ended ?? match.Ended;
    public bool SetEnded => remote?.setEnded ?? match.SetEnded;
    public bool MustDraw => remote?.mustDraw ?? match.MustDraw;
    public bool MustDiscard => remote?.mustDiscard ?? match.MustDiscard;
    public int StockCount => remote?.stockCount ?? match.StockCount;
    public int AvailableDiscard => remote?.discard ?? match.AvailableDiscard;
    public bool CanShowIndicator => remote?.canShow ?? match.CanShowIndicator(0);
    public IReadOnlyList<CoffeeOkeyMove> Moves => remote is { } state ? state.moves ?? [] : match.Moves;
    public int[][]? ShownHand => remote is null ? match.ShownHand : remoteShownHand;

    /// <summary>The seat that the player holds.</summary>
    public int LocalSeat => remote?.seat ?? 0;

    /// <summary>The player's own tiles, in the order the player gave them.</summary>
    public IReadOnlyList<int> Rack => remote is null ? match.Hand(0) : guestRack;
    public bool Relayed => relay is not null;

    /// <summary>Whether this session may deal the next hand itself.</summary>
    public bool CanAdvance => remote is null;

    public int Score(int seat) => remote is { scores: { } scores } ? scores[seat] : match.Score(seat);

    public int Count(int seat) => remote is { counts: { } counts } ? counts[seat] : match.Hand(seat).Count;

    public int LastDiscard(int seat) => remote is { throws: { } throws } ? throws[seat] : match.LastDiscard(seat);

    public string Name(int seat)
    {
        if (remote is { } state)
            return seat == state.seat ? You : state.names?[seat] ?? "";
        return seat == 0 ? You : LocalName(seat);
    }

    public string LocalName(int seat) => seat == 0 ? hostName : guestName?.Invoke(seat) ?? BotName(seat);

    public static string BotName(int seat) => BotNames[seat];

    public bool Draw(bool fromDiscard) => Act(OkeyCommand.Draw, -1, fromDiscard);

    public bool Discard(int tile, bool finish) => Act(OkeyCommand.Discard, tile, finish);

    public bool ShowIndicator() => Act(OkeyCommand.Show, -1, false);

    /// <summary>Deals the next hand, or starts a new set after a set end; relayed, asks the host to.</summary>
    public bool Advance()
    {
        if (relay is not null)
            return Send(OkeyCommand.Next, 0, false);
        if (remote is not null || !match.Ended)
            return false;
        NextHandOrSet();
        return true;
    }

    public void SortPlayerRack(bool numberFirst)
    {
        if (remote is null)
            match.SortPlayerRack(numberFirst);
        else
            CoffeeOkeyMatch.SortRack(guestRack, remote.joker, numberFirst);
    }

    public void MoveTile(int tile, int destination)
    {
        if (remote is null)
            match.MoveTile(tile, destination);
        else if (destination >= 0 && destination < guestRack.Count && guestRack.Remove(tile))
            guestRack.Insert(destination, tile);
    }

    /// <summary>Lets the bots of a local table move, one at a time, while the player waits.</summary>
    public void Tick(float dt)
    {
        if (remote is not null || relay is not null || match.Ended || match.Turn == 0)
            return;
        botWait -= dt;
        if (botWait > 0)
            return;
        match.PlayBotTurn(includeFirst: false);
        botWait = NextBotWait;
    }

    bool Act(string op, int tile, bool option)
    {
        if (relay is not null)
            return Send(op, tile, option);
        if (!Apply(0, op, tile, option))
            return false;
        botWait = FirstBotWait;
        return true;
    }

    bool Send(string op, int tile, bool option) =>
        relay!(
            Json.Write(
                new OkeyCommand
                {
                    op = op,
                    tile = tile,
                    option = option,
                }
            )
        );

    bool Apply(int seat, string? op, int tile, bool option) =>
        op switch
        {
            OkeyCommand.Draw => match.Draw(seat, option),
            OkeyCommand.Discard => match.Discard(seat, tile, option),
            OkeyCommand.Show => match.ShowIndicator(seat),
            _ => false,
        };

    void NextHandOrSet()
    {
        if (match.SetEnded)
            match.ResetSet();
        else
            match.NextHand();
    }
}
