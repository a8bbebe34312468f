using System.Text.Json.Nodes;

namespace Velmora.Matches;

/// <summary>A status and, unless it is empty, a JSON body.</summary>
sealed record MatchReply(int Status, JsonNode? Body = null)
{
    public static MatchReply Ok(JsonNode body) => new(200, body);

    public static MatchReply Detail(int status, string detail) => new(status, new JsonObject { ["detail"] = detail });
}
