using System.Text.Json.Nodes;

namespace Velmora.Matches;

/// <summary>One match: its seats, its phase, its host and the host's latest round state.</summary>
sealed class MatchRoom
{
    public const int Seats = 16;
    public const string Waiting = "waiting";
    public const string Running = "running";
    public const string Finished = "finished";

    public MatchRoom(string id, int seed, DateTimeOffset warmupEnds)
    {
        Id = id;
        Seed = seed;
        WarmupEnds = warmupEnds;
        for (int i = 0; i < Seats; i++)
            SeatList[i] = new MatchSeat(i);
    }

    public string Id { get; }
    public int Seed { get; }
    public DateTimeOffset WarmupEnds { get; }
    public string Phase { get; set; } = Waiting;
    public int HostSlot { get; set; } = -1;
    public JsonObject? State { get; set; }

    /// <summary>The seat of the host that sent the kept state.</summary>
    public int StateSlot { get; set; } = -1;
    public MatchSeat[] SeatList { get; } = new MatchSeat[Seats];

    public bool Empty => Array.TrueForAll(SeatList, seat => !seat.Human);

    /// <summary>The lowest free seat of the preferred side, else of the other; -1 when the match is full.</summary>
    public int FreeSeat(int preferred)
    {
        int first = preferred >= Seats / 2 ? Seats / 2 : 0;
        for (int pass = 0; pass < 2; pass++, first = Seats / 2 - first)
        {
            for (int slot = first; slot < first + Seats / 2; slot++)
            {
                if (!SeatList[slot].Human)
                    return slot;
            }
        }
        return -1;
    }

    /// <summary>The lobby as one seat sees it: its own copy of the state, with that seat's Okey view.</summary>
    public JsonObject LobbyFor(int seat, DateTimeOffset now)
    {
        var slots = new JsonArray();
        foreach (var entry in SeatList)
            slots.Add(entry.ToJson());
        var lobby = new JsonObject
        {
            ["phase"] = Phase,
            ["seed"] = Seed,
            ["host_slot"] = HostSlot,
            ["remaining_ms"] = Phase == Waiting ? (int)Math.Max(0, (WarmupEnds - now).TotalMilliseconds) : 0,
            ["slots"] = slots,
        };
        if (State?.DeepClone() is JsonObject state)
        {
            var coffee = state["coffee"] as JsonArray;
            state["your_coffee"] = coffee is not null && seat < coffee.Count ? coffee[seat]?.DeepClone() ?? "" : "";
            state["coffee"] = new JsonArray();
            lobby["state"] = state;
        }
        return lobby;
    }
}
