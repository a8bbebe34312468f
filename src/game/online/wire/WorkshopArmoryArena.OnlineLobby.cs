namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>A match as the server knows it: the reply to queue and sync requests.</summary>
    public sealed class OnlineLobby
    {
        public const int Seats = 16;
        public const string Waiting = "waiting";
        public const string Running = "running";
        public const string Finished = "finished";

        public string? phase;
        public string? match_id;
        public string? token;
        public int slot;
        public int seed;

        /// <summary>The seat of the device that simulates the round.</summary>
        public int host_slot;

        /// <summary>Until the warm-up ends.</summary>
        public int remaining_ms;
        public OnlineSeat?[]? slots;
        public OnlineRound? state;

        /// <summary>None for a seat that the server left out, which counts as a bot's.</summary>
        public OnlineSeat? Seat(int seat) => slots is not null && (uint)seat < slots.Length ? slots[seat] : null;

        public bool IsHuman(int seat) => Seat(seat) is { role: OnlineSeat.Human };
    }
}
