namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>Asks for a seat in a match.</summary>
    public sealed class OnlineQueue
    {
        /// <summary>The same in every request of one search.</summary>
        public string? queue_id;

        /// <summary>The first seat of the side that the player would rather be on.</summary>
        public int preferred_slot;

        /// <summary>Open a new match if none has room.</summary>
        public bool create;
    }
}
