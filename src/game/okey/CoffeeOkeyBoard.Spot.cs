namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyBoard
{
    /// <summary>A place on the table: a zone and, for a rack slot, which one; −1 for the other zones.</summary>
    public readonly record struct Spot(Zone Zone, int Slot)
    {
        public static readonly Spot None = new(Zone.None, 0);

        public bool Same(Spot other) => Zone == other.Zone && Slot == other.Slot;
    }
}
