namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>One entry of the kill feed.</summary>
    public sealed class TeamDeath
    {
        public int id;
        public int killer = -1;
        public int victim;

        /// <summary>The match clock at the death.</summary>
        public float remaining = -1;
        public string? method;
    }
}
