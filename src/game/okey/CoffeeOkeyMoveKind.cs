namespace Velmora.Workshop;

/// <summary>What a logged Okey move did.</summary>
public enum CoffeeOkeyMoveKind
{
    /// <summary>Drew from the stock.</summary>
    Stock = 0,

    /// <summary>Took the previous seat's discard.</summary>
    Take = 1,
    Discard = 2,

    /// <summary>The discard that finished the hand.</summary>
    Finish = 3,

    /// <summary>Showed the indicator's twin.</summary>
    Show = 4,
}
