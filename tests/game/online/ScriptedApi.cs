/*
 * Stands in for the web in tests: On registers scripts, and Send records each request and then
 * asks the scripts in turn until one gives a reply. A request no script claims gets a 404, and one
 * that a script claims but leaves unanswered gets a task that stays open. Lobby and Placement
 * build the records and JSON that such scripts can answer with.
 */
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

/// <summary>A web API that answers each request from a script, and keeps every request it was sent.</summary>
sealed class ScriptedApi : IWebTransport
{
    /// <summary>
    /// Newest first. A script returns null when the request is not its own, which sends the search
    /// on to the next.
    /// </summary>
    readonly List<Func<WebRequest, WebReply?>> scripts = [];

    public List<WebRequest> Sent { get; } = [];

    /// <summary>Requests that were sent and never answered.</summary>
    public List<TaskCompletionSource<WebReply>> Unanswered { get; } = [];

    /// <summary>Answers the requests whose method and path end match; a null reply leaves a request unanswered.</summary>
    public ScriptedApi On(string method, string pathEnd, Func<WebRequest, WebReply?> answer)
    {
        // Goes to the front, so a later On for the same path overrides an earlier one. A null
        // answer is turned into Silence here; left as null it would read as "not mine" and fall
        // through to an older script.
        scripts.Insert(
            0,
            request =>
                request.Method == method
                && new Uri(request.Url).AbsolutePath.EndsWith(pathEnd, StringComparison.Ordinal)
                    ? answer(request) ?? Silence
                    : null
        );
        return this;
    }

    public ScriptedApi On(string method, string pathEnd, int status, string body = "") =>
        On(method, pathEnd, _ => new WebReply(status, body));

    public Task<WebReply> Send(WebRequest request, CancellationToken abandoned)
    {
        Sent.Add(request);
        foreach (var script in scripts)
        {
            if (script(request) is { } reply)
            {
                // Compared by reference, so a scripted reply that happens to carry status -1 is
                // still delivered.
                if (!ReferenceEquals(reply, Silence))
                    return Task.FromResult(reply);
                var pending = new TaskCompletionSource<WebReply>();
                // Kept so that a test can complete the reply later, at a moment of its choosing.
                Unanswered.Add(pending);
                return pending.Task;
            }
        }
        return Task.FromResult(new WebReply(404, ""));
    }

    public List<WebRequest> To(string pathEnd) =>
        [.. Sent.Where(request => new Uri(request.Url).AbsolutePath.EndsWith(pathEnd, StringComparison.Ordinal))];

    static readonly WebReply Silence = new(-1);

    /// <summary>A lobby with its sixteen seats, the first of them human.</summary>
    public static OnlineLobby Lobby(string phase, int seats = OnlineLobby.Seats, int remainingMs = 15000, int host = 0)
    {
        var slots = new OnlineSeat?[seats];
        for (int i = 0; i < seats; i++)
            slots[i] = new OnlineSeat
            {
                slot = i,
                role = i == 0 ? OnlineSeat.Human : "bot",
                nickname = "",
            };
        return new OnlineLobby
        {
            phase = phase,
            remaining_ms = remainingMs,
            host_slot = host,
            slots = slots,
        };
    }

    public static string Placement(string id = "m1", string token = "match-token", int slot = 3)
    {
        var lobby = Lobby(OnlineLobby.Waiting);
        lobby.match_id = id;
        lobby.token = token;
        lobby.slot = slot;
        return Json.Write(lobby);
    }
}
