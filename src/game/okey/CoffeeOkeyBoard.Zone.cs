namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyBoard
{
    /// <summary>What part of the table a pointer is over.</summary>
    public enum Zone
    {
        None,
        Slot,
        Stock,
        Previous,
        Discard,
        Finish,
        Indicator,
    }
}
