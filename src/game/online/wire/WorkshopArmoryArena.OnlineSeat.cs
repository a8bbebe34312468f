namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>One of a lobby's sixteen seats, with the last things that its player sent.</summary>
    public sealed class OnlineSeat
    {
        /// <summary>The role of a player's seat. Any other is a bot's.</summary>
        public const string Human = "human";

        public int slot;
        public string? role;
        public string? nickname;
        public OnlinePosition? pose;
        public OnlineCommand? command;
    }
}
