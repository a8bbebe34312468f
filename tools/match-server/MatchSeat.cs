using System.Text.Json.Nodes;

namespace Velmora.Matches;

/// <summary>One of a match's sixteen seats and what its player last sent.</summary>
sealed class MatchSeat(int slot)
{
    public int Slot { get; } = slot;
    public string? Token { get; set; }
    public string? QueueId { get; set; }
    public string Nickname { get; set; } = "";
    public DateTimeOffset LastHeard { get; set; }
    public JsonNode? Pose { get; set; }
    public JsonNode? Command { get; set; }

    public bool Human => Token is not null;

    public void Free()
    {
        Token = null;
        QueueId = null;
        Nickname = "";
        Pose = null;
        Command = null;
    }

    /// <summary>The seat as a lobby lists it; the pose and the command only once its player has sent them.</summary>
    public JsonObject ToJson()
    {
        var entry = new JsonObject
        {
            ["slot"] = Slot,
            ["role"] = Human ? "human" : "bot",
            ["nickname"] = Human ? Nickname : "",
        };
        if (Pose is not null)
            entry["pose"] = Pose.DeepClone();
        if (Command is not null)
            entry["command"] = Command.DeepClone();
        return entry;
    }
}
