namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>
    /// One of a lobby's sixteen seats, with the last things that its player sent. What a player sent is read on its own,
    /// so that one player's unreadable pose, command or name leaves it absent from that lobby and spoils no other seat.
    /// </summary>
    public sealed class OnlineSeat
    {
        /// <summary>The role of a player's seat. Any other is a bot's.</summary>
        public const string Human = "human";

        public int slot;
        public string? role;

        [ReadApart]
        public string? nickname;

        [ReadApart]
        public OnlinePosition? pose;

        [ReadApart]
        public OnlineCommand? command;
    }
}
