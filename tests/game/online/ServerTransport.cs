using System.Text.Json.Nodes;
using Velmora.Matches;

namespace Velmora.Tests;

/// <summary>Carries a game's requests straight into the stand-in match server, on the game's own clock.</summary>
sealed class ServerTransport(MatchServer server) : IWebTransport
{
    public Task<WebReply> Send(WebRequest request, CancellationToken abandoned)
    {
        var body = string.IsNullOrEmpty(request.Json) ? null : JsonNode.Parse(request.Json);
        var reply = server.Handle(request.Method, new Uri(request.Url).AbsolutePath, request.BearerToken, body);
        return Task.FromResult(new WebReply(reply.Status, reply.Body?.ToJsonString() ?? ""));
    }
}
