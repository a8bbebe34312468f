/*
 * Takes the player through the account dialog, from signing in with the browser to typing a code
 * and choosing a nickname. RequestAccount picks the first page; OpenGoogle, FinishGoogle and
 * SaveNickname then run as routines that send one request apiece and move accountPage on when the
 * reply is good. They share accountBusy, which holds back confirming and closing while a request
 * is out, and accountError, which the dialog shows. FinishAccount closes the dialog and goes on to
 * matchmaking if a search had opened it.
 */
namespace Velmora.Workshop;

// Signing in through the browser, choosing a nickname, and when the account's token may be sent.
public sealed partial class WorkshopArmoryArena
{
    public enum AccountPage
    {
        /// <summary>
        /// First, so its value is 0 and a new arena starts with the dialog closed.
        /// </summary>
        Closed,
        Google,
        Connect,
        Nickname,
    }

    const string SignInPath = "/o/oauth2/v2/auth";
    /// <summary>
    /// Nicknames are held to this minimum too, since ConfirmAccountText tests whichever text the
    /// page edits.
    /// </summary>
    const int MinimumCode = 3;
    const int MaximumCode = 32;
    const int MaximumNickname = 18;

    public const string NeedsHttpsError = "Google girişi için sunucuya HTTPS ile bağlan.";
    public const string GoogleDisabledError = "Google girişi oyunun sunucusunda henüz etkin değil.";
    public const string SignInFailedError = "Giriş açılamadı. Tekrar dene.";
    public const string BadCodeError = "Kod geçersiz veya süresi dolmuş. Yeni kod alabilirsin.";
    public const string SessionOverError = "Oturum sona erdi. Google ile tekrar giriş yap.";
    public const string NicknameTakenError = "Bu oyuncu adı kullanılıyor.";
    public const string NicknameFormError = "3–18 harf veya rakam kullan. Alt çizgi ve tire de olur.";
    public const string NicknameFailedError = "Oyuncu adı kaydedilemedi.";

    AccountPage accountPage;
    /// <summary>
    /// Ties the typed code to the sign-in that asked for it. It outlives a refused code, so the
    /// player can type another, and is cleared once the account is signed in.
    /// </summary>
    string? signInTicket;
    string loginCode = "";
    string nicknameDraft = "";
    string? accountError;
    /// <summary>
    /// Set when a search had to stop for the account, so that FinishAccount starts matchmaking
    /// again.
    /// </summary>
    bool joiningAfterSignIn;
    bool accountBusy;
    OnScreenKeyboard? accountKeyboard;

    public AccountPage CurrentAccountPage => accountPage;
    public bool AccountDialogOpen => accountPage != AccountPage.Closed;
    public bool AccountBusy => accountBusy;
    public string? AccountError => accountError;

    /// <summary>The code or the nickname being typed, as the dialog's field shows it.</summary>
    public string AccountText
    {
        get => accountPage == AccountPage.Nickname ? nicknameDraft : loginCode;
        set
        {
            // A nickname of 19 characters is cut to 18, or to 17 when the 18th is the first half
            // of a surrogate pair.
            if (accountPage == AccountPage.Nickname)
                nicknameDraft = Fit(value, MaximumNickname);
            else
                loginCode = Fit(value, MaximumCode);
        }
    }

    /// <summary>
    /// Tests the address last taken by RequestAccount or BeginMatchmaking; before either has run it
    /// is null and this is false.
    /// </summary>
    public bool AccountEndpointAllowed => OnlineAddress.IsAllowedBase(onlineApi);

    /// <summary>The account token, only for the address that issued it, and only while that one is allowed.</summary>
    string? AccountAuthorization =>
        OnlineAccount.Token is { } token
        && OnlineAccount.Api == onlineApi
        && onlineApi is not null
        && AccountEndpointAllowed
            ? token
            : null;

    public void RequestAccount(bool join)
    {
        // Comes first, because the nickname and the authorization below are judged against this
        // address.
        onlineApi = MatchApi();
        accountError = null;
        joiningAfterSignIn = join;
        // A nickname held for another API address is not offered here.
        nicknameDraft = OnlineAccount.Api == onlineApi ? OnlineAccount.Nickname ?? "" : "";
        // A player whose token is valid for this address goes straight to the nickname, which is
        // also how a name is changed. A token from another address counts as none and leads to the
        // sign-in page.
        accountPage = AccountAuthorization is not null ? AccountPage.Nickname : AccountPage.Google;
    }

    public void StartGoogleSignIn() => StartRoutine(OpenGoogle());

    public void ConfirmAccountText()
    {
        // Length is counted without outer spaces, so " ab " has 2 characters and is ignored. The
        // busy test keeps a second press from sending the same text twice.
        if (accountBusy || AccountText.Trim().Length < MinimumCode)
            return;
        CloseAccountKeyboard();
        StartRoutine(accountPage == AccountPage.Nickname ? SaveNickname() : FinishGoogle());
    }

    public void CloseAccountDialog()
    {
        // The routine in flight still sets the page when its reply arrives, so closing now could
        // let the dialog reopen by itself.
        if (accountBusy)
            return;
        CloseAccountKeyboard();
        accountPage = AccountPage.Closed;
        joiningAfterSignIn = false;
    }

    IEnumerator<Wait> OpenGoogle()
    {
        // A null address fails this test as well, which is why the request below may use onlineApi
        // without a check of its own.
        if (!AccountEndpointAllowed)
        {
            accountError = NeedsHttpsError;
            yield break;
        }
        accountError = null;
        accountBusy = true;
        using var request = AccountRequest(onlineApi!, "/google/start", "POST", "{}", token: null);
        yield return request.Send();
        accountBusy = false;
        var reply = request.Succeeded ? ReadAccountReply(request, SignInStartReply) : null;
        // Without a browser there is no code to type, and the page stays as it was.
        if (reply is { ticket.Length: > 0 } && SignInAddress(reply.url) is { } address && Browser.Open(address))
        {
            // A new ticket makes any code typed for the previous one useless, so the two are
            // replaced together.
            signInTicket = reply.ticket;
            loginCode = "";
            accountPage = AccountPage.Connect;
        }
        else
        {
            // Status 503 is read as sign-in being switched off on the server. Everything else gets
            // the general message, including a good reply whose address SignInAddress refuses or
            // the browser does not open.
            accountError = request.Status == 503 ? GoogleDisabledError : SignInFailedError;
        }
    }

    /// <summary>The provider's own sign-in page, on its default port and without user information; else none.</summary>
    static Uri? SignInAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && address.Scheme == Uri.UriSchemeHttps
        && string.Equals(address.Host, OnlineSettings.SignInHost, StringComparison.OrdinalIgnoreCase)
        && address.IsDefaultPort
        && address.UserInfo.Length == 0
        && address.AbsolutePath == SignInPath
            ? address
            : null;

    IEnumerator<Wait> FinishGoogle()
    {
        accountError = null;
        accountBusy = true;
        var confirmation = new GoogleConfirmation { ticket = signInTicket, code = loginCode.Trim() };
        using var request = AccountRequest(onlineApi!, "/google/complete", "POST", Json.Write(confirmation), null);
        yield return request.Send();
        accountBusy = false;
        var reply = request.Succeeded ? ReadAccountReply(request, SignInReply) : null;
        // The token goes into a request header later, so one with spaces, line breaks or non-ASCII
        // characters is refused before it is stored.
        if (reply is not null && OnlineAddress.IsToken(reply.token) && onlineApi is not null)
        {
            // The address is stored with the token because AccountAuthorization releases the token
            // only while the two still match.
            OnlineAccount.SignIn(onlineApi, reply.token!, FitName(reply.nickname));
            signInTicket = null;
            loginCode = "";
            // SignIn turns an empty nickname into null, so an account without a name goes on to
            // the nickname page instead of closing the dialog.
            if (OnlineAccount.Nickname is not null)
                FinishAccount();
            else
            {
                nicknameDraft = "";
                accountPage = AccountPage.Nickname;
            }
        }
        else
        {
            accountError = BadCodeError;
        }
    }

    IEnumerator<Wait> SaveNickname()
    {
        accountError = null;
        accountBusy = true;
        var choice = new NicknameChoice { nickname = nicknameDraft.Trim() };
        using var request = AccountRequest(onlineApi!, "/nickname", "PUT", Json.Write(choice), AccountAuthorization);
        yield return request.Send();
        accountBusy = false;
        var reply = request.Succeeded ? ReadAccountReply(request, NicknameReply) : null;
        if (reply is { nickname.Length: > 0 })
        {
            // Keeps the name as the server returned it rather than the draft, so both sides use
            // the same one.
            OnlineAccount.Nickname = FitName(reply.nickname);
            FinishAccount();
        }
        else if (request.Status == 401)
        {
            accountError = SessionOverError;
            // The server no longer takes the token, so it is dropped and the player signs in
            // again. joiningAfterSignIn is left alone, so a waiting search still follows.
            OnlineAccount.SignOut();
            accountPage = AccountPage.Google;
        }
        else
        {
            // A successful reply without a nickname also ends here and gets the last message.
            accountError = request.Status switch
            {
                409 => NicknameTakenError,
                422 => NicknameFormError,
                _ => NicknameFailedError,
            };
        }
    }

    void FinishAccount()
    {
        CloseAccountKeyboard();
        accountPage = AccountPage.Closed;
        if (joiningAfterSignIn)
        {
            // Cleared before the search starts: the search may send the player back to this dialog
            // and set the flag again, and clearing it afterwards would lose that.
            joiningAfterSignIn = false;
            BeginMatchmaking();
        }
    }

    /// <summary>
    /// Null tells DrawAccountField to show the stored draft instead of the keyboard's text.
    /// </summary>
    void CloseAccountKeyboard()
    {
        accountKeyboard?.Close();
        accountKeyboard = null;
    }

    /// <summary>The text cut to a length, never between the two halves of one character.</summary>
    static string Fit(string text, int length) =>
        text.Length <= length ? text : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>A name from the server, no longer than a nickname may be, whatever the server sent.</summary>
    static string? FitName(string? name) => name is null ? null : Fit(name, MaximumNickname);
}
