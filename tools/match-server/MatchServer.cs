/*
 * Answers each request as one step under guard: Handle spends a planned failure if there is one,
 * otherwise runs Tidy and then picks a handler by method and path. Queue finds or opens a match,
 * and Seat gives out the seat token that Sync and Leave look for, which is separate from the
 * account token that Queue reads. No timer runs here, so warm-ups, silent seats and the host role
 * move on only when a request reaches Tidy. The private methods expect the lock to be held
 * already.
 */
using System.Text.Json.Nodes;

namespace Velmora.Matches;

/// <summary>Keeps accounts and matches in memory and answers the game's requests. One lock guards it all.</summary>
sealed partial class MatchServer(MatchServerOptions options, TimeProvider clock)
{
    /// <summary>
    /// The most that one request may carry. A lobby holds each of sixteen seats' last pose and command and one round
    /// state, so even at this size each it stays well inside the 4 MB that a game reads of a reply; a real round's
    /// state, with every table in play, is a fraction of it.
    /// </summary>
    public const int MaxBodyBytes = 64 * 1024;

    const int LeastStatus = 100;
    const int MostStatus = 599;

    /// <summary>
    /// The two limits act in turn: a running match's host that is quiet for 4 seconds can lose the
    /// role, yet it keeps its seat until more than 15 have passed.
    /// </summary>
    static readonly TimeSpan HostSilence = TimeSpan.FromSeconds(3);
    static readonly TimeSpan SeatSilence = TimeSpan.FromSeconds(15);

    readonly Lock guard = new();
    readonly Dictionary<string, MatchRoom> matches = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> codes = new(StringComparer.Ordinal);
    /// <summary>
    /// Account token to nickname, "" until one is chosen.
    /// </summary>
    readonly Dictionary<string, string> nicknames = new(StringComparer.Ordinal);
    int? failNext;
    int seeds;

    public MatchServerOptions Options => options;

    /// <summary>The next request, whatever it is, gets this status and changes nothing; false for no HTTP status.</summary>
    public bool FailNext(int status)
    {
        if (status is < LeastStatus or > MostStatus)
            return false;
        lock (guard)
            failNext = status;
        return true;
    }

    /// <summary>The code that the browser would show for a sign-in ticket.</summary>
    public string? CodeFor(string ticket)
    {
        lock (guard)
            return codes.GetValueOrDefault(ticket);
    }

    /// <summary>Every match as its host's seat sees it, with its id: what a check of a whole game looks at.</summary>
    public JsonArray Matches()
    {
        lock (guard)
        {
            var now = clock.GetUtcNow();
            var list = new JsonArray();
            foreach (var match in matches.Values)
            {
                // Tidy is not run here, so matches appear as the last request left them. Math.Max
                // keeps a HostSlot of -1 from being used as an index.
                var lobby = match.LobbyFor(Math.Max(match.HostSlot, 0), now);
                lobby["match_id"] = match.Id;
                list.Add(lobby);
            }
            return list;
        }
    }

    public MatchReply Handle(string method, string path, string? token, JsonNode? body)
    {
        lock (guard)
        {
            if (failNext is { } status)
            {
                // Cleared before Tidy and routing, so the failed request moves no match on and the
                // one after it is handled normally.
                failNext = null;
                return new MatchReply(status);
            }
            var now = clock.GetUtcNow();
            // Runs before the handler so that it sees current seats, hosts and phases. A player
            // who syncs after 16 silent seconds has already lost the seat and gets 401, or 404 if
            // the match emptied.
            Tidy(now);
            // Split before the id is unescaped, so an id with an escaped slash stays one part.
            string[] parts = path.Trim('/').Split('/');
            return (method, parts) switch
            {
                ("GET", ["health", "ready"]) => MatchReply.Ok(new JsonObject()),
                ("GET", ["v1", "auth", "status"]) => MatchReply.Ok(
                    new JsonObject { ["google_enabled"] = options.Accounts }
                ),
                ("POST", ["v1", "auth", "google", "start"]) => StartSignIn(),
                ("POST", ["v1", "auth", "google", "complete"]) => CompleteSignIn(body),
                ("PUT", ["v1", "auth", "nickname"]) => ChooseNickname(token, body),
                ("POST", ["v1", "matches", "queue"]) => Queue(token, body, now),
                ("POST", ["v1", "matches", var id, "sync"]) => Sync(Uri.UnescapeDataString(id), token, body, now),
                ("DELETE", ["v1", "matches", var id, "membership"]) => Leave(Uri.UnescapeDataString(id), token, now),
                _ => new MatchReply(404),
            };
        }
    }

    MatchReply Queue(string? token, JsonNode? body, DateTimeOffset now)
    {
        string nickname = "";
        if (token is not null)
        {
            if (!nicknames.TryGetValue(token, out var name))
                return new MatchReply(401);
            if (name.Length == 0)
                return MatchReply.Detail(409, "nickname_required");
            nickname = name;
        }
        // Must come before the GetValue calls below, which throw on a value of another type. A
        // null body passes here and is refused for its missing queue_id.
        if (WireRecords.QueueMisfit(body) is { } misfit)
            return MatchReply.Detail(422, misfit);
        string? queueId = Text(body, "queue_id");
        if (string.IsNullOrEmpty(queueId))
            return new MatchReply(422);
        int preferred = body?["preferred_slot"]?.GetValue<int>() ?? 0;
        bool create = body?["create"]?.GetValue<bool>() ?? false;

        // Every seat is checked before a new one is given, so a repeated queue_id gets its old
        // seat and token back. Within a seat the id is compared before the nickname; otherwise a
        // named player's retry would end in already_in_match.
        foreach (var match in matches.Values)
        {
            foreach (var seat in match.SeatList)
            {
                if (seat.QueueId == queueId)
                    return Placed(match, seat, now);
                if (nickname.Length > 0 && seat.Human && seat.Nickname == nickname)
                    return MatchReply.Detail(409, "already_in_match");
            }
        }
        foreach (var match in matches.Values)
        {
            bool open = match.Phase == MatchRoom.Waiting || (options.JoinRunning && match.Phase == MatchRoom.Running);
            if (open && match.FreeSeat(preferred) is >= 0 and var slot)
                return Seat(match, slot, queueId, nickname, now);
        }
        // Nothing was open and the caller did not ask for a new match: the reply is a 200 without
        // a match_id.
        if (!create)
            return MatchReply.Ok(new JsonObject());
        // The seeds run 0, 7919, 15838 and so on, wrapping below 100000: the fourteenth match gets
        // 13 * 7919 = 102947, cut to 2947.
        var room = new MatchRoom(NewToken()[..12].ToLowerInvariant(), seeds++ * 7919 % 100000, now + options.Warmup);
        matches[room.Id] = room;
        return Seat(room, room.FreeSeat(preferred), queueId, nickname, now);
    }

    MatchReply Seat(MatchRoom match, int slot, string queueId, string nickname, DateTimeOffset now)
    {
        var seat = match.SeatList[slot];
        seat.Token = NewToken();
        seat.QueueId = queueId;
        seat.Nickname = nickname;
        seat.LastHeard = now;
        // The first player in a new match becomes host; later ones do only if the host's seat has
        // been vacated.
        if (match.HostSlot < 0 || !match.SeatList[match.HostSlot].Human)
            match.HostSlot = slot;
        return Placed(match, seat, now);
    }

    static MatchReply Placed(MatchRoom match, MatchSeat seat, DateTimeOffset now)
    {
        var lobby = match.LobbyFor(seat.Slot, now);
        lobby["match_id"] = match.Id;
        lobby["token"] = seat.Token;
        lobby["slot"] = seat.Slot;
        return MatchReply.Ok(lobby);
    }

    MatchReply Sync(string id, string? token, JsonNode? body, DateTimeOffset now)
    {
        if (!matches.TryGetValue(id, out var match))
            return new MatchReply(404);
        // Free seats have a null token, so without the Human test a request that carries no token
        // would match one of them.
        var seat = Array.Find(match.SeatList, entry => entry.Human && entry.Token == token);
        if (seat is null)
            return new MatchReply(401);
        if (WireRecords.SyncMisfit(body) is { } misfit)
            return MatchReply.Detail(422, misfit);
        // Refused before anything is stored, so a former host that still sends state has its
        // command dropped too, and LastHeard is not renewed.
        if (body?["state"] is JsonObject && seat.Slot != match.HostSlot)
            return new MatchReply(403);
        seat.LastHeard = now;
        if (body?["state"] is JsonObject state)
            Store(match, seat, state);
        // Cloned because a JsonNode has a single parent and this one belongs to the request body.
        // A sync without a command leaves the last one in place.
        if (body?["command"] is JsonObject command)
            seat.Command = command.DeepClone();
        if (body?["warmup"] is JsonObject pose && match.Phase == MatchRoom.Waiting)
            seat.Pose = pose.DeepClone();
        return MatchReply.Ok(match.LobbyFor(seat.Slot, now));
    }

    /// <summary>
    /// Keeps the host's state unless it is older than the one kept. A host that has just taken over counts afresh,
    /// however high the last host counted.
    /// </summary>
    static void Store(MatchRoom match, MatchSeat host, JsonObject state)
    {
        int tick = state["tick"]?.GetValue<int>() ?? 0;
        // With tick 40 kept, the same host's 40 or 38 is ignored and 41 replaces it, while a state
        // from another seat is taken even at tick 1.
        if (match.State is null || match.StateSlot != host.Slot || tick > (match.State["tick"]?.GetValue<int>() ?? 0))
            (match.State, match.StateSlot) = ((JsonObject)state.DeepClone(), host.Slot);
        // Slot 0 can win, so a missing winner is read as -1. This looks at the state just sent,
        // even if its tick was too old to be kept.
        if (match.Phase == MatchRoom.Running && (state["winner"]?.GetValue<int>() ?? -1) >= 0)
            match.Phase = MatchRoom.Finished;
    }

    MatchReply Leave(string id, string? token, DateTimeOffset now)
    {
        if (matches.TryGetValue(id, out var match))
        {
            var seat = Array.Find(match.SeatList, entry => entry.Human && entry.Token == token);
            seat?.Free();
            // Handle's own Tidy ran before the seat was freed; this one passes on the host role or
            // drops the empty match at once.
            Tidy(now);
        }
        return new MatchReply(204);
    }

    /// <summary>Starts warm-ups that are over, frees silent seats, moves the host role and drops empty matches.</summary>
    void Tidy(DateTimeOffset now)
    {
        foreach (var match in matches.Values.ToArray())
        {
            foreach (var seat in match.SeatList)
            {
                if (seat.Human && now - seat.LastHeard > SeatSilence)
                    seat.Free();
            }
            // Checked after seats are freed and before a host is chosen, so NextHost has at least
            // one human to find.
            if (match.Empty)
            {
                matches.Remove(match.Id);
                continue;
            }
            if (match.Phase == MatchRoom.Waiting && now >= match.WarmupEnds)
                match.Phase = MatchRoom.Running;
            var host = match.HostSlot >= 0 ? match.SeatList[match.HostSlot] : null;
            // During warm-up a quiet host keeps the role for as long as it keeps its seat.
            if (host is not { Human: true } || (match.Phase == MatchRoom.Running && now - host.LastHeard > HostSilence))
                match.HostSlot = NextHost(match, now, host);
        }
    }

    /// <summary>
    /// Prefers the lowest slot heard from within HostSilence, other than the current host. If all
    /// others are quiet too, a seated host stays; if its seat is free, the first human takes over,
    /// quiet or not.
    /// </summary>
    static int NextHost(MatchRoom match, DateTimeOffset now, MatchSeat? current)
    {
        foreach (var seat in match.SeatList)
        {
            if (seat.Human && seat != current && now - seat.LastHeard <= HostSilence)
                return seat.Slot;
        }
        return current is { Human: true } ? current.Slot : Array.Find(match.SeatList, seat => seat.Human)?.Slot ?? -1;
    }

    /// <summary>
    /// A value that is not a string gives null, just as a missing key does.
    /// </summary>
    static string? Text(JsonNode? body, string key) =>
        body?[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
