namespace Velmora.Workshop;

// Replies that came back but could not be read go to the log with their reason; the screen keeps its own line.
public sealed partial class WorkshopArmoryArena
{
    const string StatusReply = "GET /v1/auth/status";
    const string QueueReply = "POST /v1/matches/queue";
    const string SyncReply = "POST /v1/matches/…/sync";
    const string SignInStartReply = "POST /v1/auth/google/start";
    const string SignInReply = "POST /v1/auth/google/complete";
    const string NicknameReply = "PUT /v1/auth/nickname";

    // The last warning given, so that a server that keeps failing alike fills the log with one line, not one a sync.
    string? lastReplyWarning;

    /// <summary>The lobby of a request that succeeded; none for a failure, a redirect or text that is no lobby.</summary>
    public static OnlineLobby? ReadLobby(WebRequest request) => ReadLobby(request, out _);

    /// <summary>As <see cref="ReadLobby(WebRequest)"/>, with why there is none.</summary>
    static OnlineLobby? ReadLobby(WebRequest request, out string? fault)
    {
        fault = request.Error;
        return request.Succeeded ? Json.Read<OnlineLobby>(request.Text, out fault) : null;
    }

    /// <summary>The reply's text as an account reply, whatever its status; none, and a warning, when it is no such record.</summary>
    AccountReply? ReadAccountReply(WebRequest request, string what)
    {
        var reply = Json.Read<AccountReply>(request.Text, out string? fault);
        if (reply is null)
            WarnUnreadable(request, what, fault);
        return reply;
    }

    /// <summary>Logs a reply that the server sent but that is of no use; a server that gave none is not news.</summary>
    void WarnUnreadable(WebRequest request, string what, string? fault)
    {
        if (request.Status == 0)
            return;
        string warning = $"Maç sunucusunun cevabı okunamadı ({what}): {fault}";
        if (warning == lastReplyWarning)
            return;
        lastReplyWarning = warning;
        Log.Warning(warning, SceneObject);
    }
}
