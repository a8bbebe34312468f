namespace Velmora.Workshop;

/// <summary>One move of an Okey hand, as logged and as relayed to the other seats.</summary>
public struct CoffeeOkeyMove
{
    public int id;
    public int seat;

    /// <summary>The tile; −1 in another seat's view of a draw from the stock.</summary>
    public int tile;

    /// <summary>For a take, the seat whose discard was taken; otherwise −1.</summary>
    public int from;
    public CoffeeOkeyMoveKind kind;
}
