namespace Velmora.Workshop;

/// <summary>One Okey table as one seat sees it, relayed from the seat that runs the match.</summary>
public sealed class OkeyTableState
{
    public int seat;
    public int round;
    public int indicator;
    public int joker;
    public int turn;
    public int winner;

    /// <summary>An <see cref="OkeyFinish"/> as a number.</summary>
    public int finish;
    public int stockCount;
    public int indicatorBy;
    public int closingTile;

    /// <summary>The tile that the seat to move may take, −1 for none.</summary>
    public int discard;
    public bool ended;
    public bool setEnded;
    public bool mustDraw;
    public bool mustDiscard;

    /// <summary>This snapshot's seat may show the indicator now.</summary>
    public bool canShow;

    /// <summary>This seat's tiles only, in the order of the match.</summary>
    public int[]? hand;
    public int[]? scores;
    public int[]? counts;

    /// <summary>The top of each seat's discard pile, −1 for an empty one.</summary>
    public int[]? throws;
    public string?[]? names;

    /// <summary>Which seats a person holds, not a bot or a patron.</summary>
    public bool[]? people;
    public OkeyGroup?[]? groups;
    public CoffeeOkeyMove[]? moves;

    /// <summary>A one-off message for this seat, empty for none.</summary>
    public string? notice;
}
