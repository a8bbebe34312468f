namespace Velmora.Workshop;

// Finding a match through the web API and keeping it in sync until the player leaves.
public sealed partial class WorkshopArmoryArena
{
    const string AuthPath = "/v1/auth";
    const string MatchPath = "/v1/matches";
    const float AccountTimeout = 8;
    const float MatchTimeout = 2;
    const float SearchWindow = 10;
    const float QueuePoll = 0.64f;
    const float WarmupSyncWait = 0.18f;
    const float LiveSyncWait = 0.075f;
    const float SilenceLimit = 12;
    const string NicknameRequired = "nickname_required";

    public const string InvalidServerStatus = "Maç sunucusu adresi geçersiz.";
    public const string SearchingStatus = "Maç aranıyor…";
    public const string AlreadyPlayingStatus = "Bu oyuncu adı zaten bir maçta.";
    public const string NoNewMatchStatus = "Yeni maç açılamadı. Tekrar dene.";
    public const string UnreachableStatus = "Maç sunucusuna ulaşılamadı.";
    public const string DisconnectedStatus = "Maç bağlantısı kesildi.";

    string? onlineApi;
    Routine? onlineLoop;
    string? onlineToken;
    string? onlineMatchId;
    int onlineSlot = -1;
    string onlineStatus = "";
    double onlineSearchEnd;
    double lastOnlineReply;
    bool onlineWantsForest;
    bool searchOver;

    public bool MatchmakingRuns => onlineLoop is { IsRunning: true };
    public bool InOnlineMatch => onlineMatchId is not null;
    public string OnlineStatus => onlineStatus;

    /// <summary>This device's seat in the match, or -1 outside one.</summary>
    public int OwnSeat => onlineSlot;

    public bool OnlineWantsForest
    {
        get => onlineWantsForest;
        set => onlineWantsForest = value;
    }

    static double RealNow => GameHost.Current.Clock.Real;

    /// <summary>The configured API base address, or none.</summary>
    public static string? MatchApi() => OnlineSettings.ApiUrl;

    public static WebRequest AccountRequest(string api, string path, string method, string? json, string? token) =>
        new(method, api + AuthPath + path, AccountTimeout) { Json = json, BearerToken = token };

    /// <summary>The reply's text as an account reply, whatever its status; none when it is no such record.</summary>
    public static AccountReply? ReadAccount(WebRequest request) => Json.Read<AccountReply>(request.Text);

    WebRequest Request(string path, string? body, string? token) =>
        new(body is null ? "DELETE" : "POST", onlineApi + MatchPath + path, MatchTimeout)
        {
            Json = body,
            BearerToken = token,
        };

    public void BeginMatchmaking()
    {
        if (!IsMisafirli || !TeamModeAvailable || MatchmakingRuns)
            return;
        onlineApi = MatchApi();
        if (!OnlineAddress.IsAllowedBase(onlineApi))
        {
            onlineStatus = InvalidServerStatus;
            return;
        }
        onlineStatus = SearchingStatus;
        onlineSearchEnd = RealNow + SearchWindow;

        // A search that ends before its first wait has nothing left to stop.
        var loop = StartRoutine(Matchmaking(onlineWantsForest ? OnlineLobby.Seats / 2 : 0));
        onlineLoop = loop.IsRunning ? loop : null;
    }

    IEnumerator<Wait> Matchmaking(int preferredSlot)
    {
        searchOver = false;
        yield return Wait.For(CheckAccount());
        if (!searchOver)
            yield return Wait.For(Queue(preferredSlot));
        while (!searchOver && onlineMatchId is not null)
        {
            using (var sync = Request(OnlineAddress.Segment(onlineMatchId) + "/sync", OnlineRequest(), onlineToken))
            {
                yield return sync.Send();
                if (!AcceptSync(sync))
                    yield break;
            }
            yield return Wait.RealSeconds(onlinePhase == OnlineLobby.Waiting ? WarmupSyncWait : LiveSyncWait);
        }
        EndSearch();
    }

    /// <summary>Ends the search for the account dialog when the server wants a signed-in player with a nickname.</summary>
    IEnumerator<Wait> CheckAccount()
    {
        if (AccountAuthorization is not null)
        {
            if (string.IsNullOrEmpty(OnlineAccount.Nickname))
                EndSearchForAccount();
            yield break;
        }
        using var status = AccountRequest(onlineApi!, "/status", "GET", json: null, token: null);
        yield return status.Send();
        if (status.Succeeded && ReadAccountReply(status, StatusReply) is { google_enabled: true })
            EndSearchForAccount();
    }

    IEnumerator<Wait> Queue(int preferredSlot)
    {
        onlineSearchEnd = RealNow + SearchWindow;
        var queue = new OnlineQueue { queue_id = Guid.NewGuid().ToString("D"), preferred_slot = preferredSlot };
        bool reachedApi = false;
        while (onlineMatchId is null)
        {
            queue.create = RealNow >= onlineSearchEnd;
            using var request = Request("/queue", Json.Write(queue), AccountAuthorization);
            yield return request.Send();
            if (request.Status == 401)
            {
                OnlineAccount.SignOut();
                EndSearchForAccount();
                yield break;
            }
            if (request.Status == 409)
            {
                if (ReadAccountReply(request, QueueReply) is { detail: NicknameRequired })
                    EndSearchForAccount();
                else
                {
                    onlineStatus = AlreadyPlayingStatus;
                    EndSearch();
                }
                yield break;
            }
            var lobby = ReadLobby(request, out string? fault);
            reachedApi |= lobby is not null;
            if (lobby is null)
                WarnUnreadable(request, QueueReply, fault);
            if (lobby is not null && IsPlacement(lobby))
            {
                onlineToken = lobby.token;
                onlineMatchId = lobby.match_id;
                onlineSlot = lobby.slot;
                AcceptOnline(lobby);
            }
            else if (queue.create)
            {
                onlineStatus = reachedApi ? NoNewMatchStatus : UnreachableStatus;
                EndSearch();
                yield break;
            }
            else
            {
                yield return Wait.RealSeconds(QueuePoll);
            }
        }
    }

    void EndSearchForAccount()
    {
        EndSearch();
        RequestAccount(join: true);
    }

    /// <summary>
    /// A reply that seats the player: a match id that stays one path segment and a token fit for a header. Anything
    /// less is one more reply of a search that goes on. Seats the lobby leaves out are bots'; a seat of its own
    /// outside the sixteen keeps the match in sync without a round.
    /// </summary>
    static bool IsPlacement(OnlineLobby lobby) =>
        OnlineAddress.IsPathSegment(lobby.match_id) && OnlineAddress.IsToken(lobby.token);

    /// <summary>Applies a sync reply; false once the match is lost and the player is back in the menu.</summary>
    bool AcceptSync(WebRequest sync)
    {
        var lobby = ReadLobby(sync, out string? fault);
        if (lobby is { slots.Length: OnlineLobby.Seats })
        {
            AcceptOnline(lobby);
            return true;
        }
        if (lobby is not null)
            fault = $"{lobby.slots?.Length ?? 0} seats in place of {OnlineLobby.Seats}";
        if (sync.Status is not (401 or 403 or 404))
            WarnUnreadable(sync, SyncReply, fault);
        if (sync.Status == 403 && onlineLobby is not null)
            DropHostRole();
        if (RealNow - lastOnlineReply > SilenceLimit || sync.Status is 401 or 404)
        {
            EndSearch();
            DisconnectMatchmaking();
            OpenSelection();
            onlineStatus = DisconnectedStatus;
            return false;
        }
        return true;
    }

    /// <summary>The server has another host: this device stops simulating and lets go of what only a host keeps.</summary>
    void DropHostRole()
    {
        bool wasHost = OnlineHost;
        onlineLobby!.host_slot = -1;
        if (wasHost)
            LeaveHostRole();
    }

    void EndSearch()
    {
        onlineLoop = null;
        searchOver = true;
    }

    /// <summary>Ends any search or match; the server hears of it while the arena is live.</summary>
    internal void DisconnectMatchmaking()
    {
        onlineLoop?.Stop();
        onlineLoop = null;
        if (IsLive && onlineMatchId is { } id && onlineToken is { } token)
            StartRoutine(LeaveOnlineRoom(id, token));
        onlinePhase = null;
        onlineToken = null;
        onlineMatchId = null;
        EndOkey(resumeMovement: false, notify: false);
        ClearOnlineCoffee();
        onlineLobby = null;
        onlineHeld = 0;
        onlineEquip = -1;
        onlineSlot = -1;
        onlineSequence = 0;
        onlineTick = 0;
        onlinePulses = 0;
        onlineMouseX = 0;
        onlineMouseZ = 0;
    }

    IEnumerator<Wait> LeaveOnlineRoom(string id, string token)
    {
        using var leave = Request(OnlineAddress.Segment(id) + "/membership", body: null, token);
        yield return leave.Send();
    }
}
