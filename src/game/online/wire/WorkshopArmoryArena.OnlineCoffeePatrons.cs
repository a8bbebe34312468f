namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>The patrons at one coffee table.</summary>
    public sealed class OnlineCoffeePatrons
    {
        public int table;

        /// <summary>For each chair its patron's id, or -1.</summary>
        public int[]? guests;
    }
}
