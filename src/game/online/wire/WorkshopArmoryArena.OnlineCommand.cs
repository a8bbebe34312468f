namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>One player's input since their last sync.</summary>
    public sealed class OnlineCommand
    {
        public int seq;

        /// <summary>The buttons held, and those pressed since the last command.</summary>
        public int flags;
        public int equip = -1;
        public float x;
        public float z;
        public float yaw;
        public float pitch;

        /// <summary>An <see cref="OnlineCoffeeInput"/> as JSON text, repeated until the host acknowledges it.</summary>
        public string? coffee;

        public bool Has(int flag) => (flags & flag) != 0;
    }
}
