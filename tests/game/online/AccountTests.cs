/*
 * Walks the account dialog through sign-in, code and nickname against a scripted server, and
 * checks which page and error show, what is sent and whether the match search runs. Tests script
 * replies by method and path on an OnlineVillage, open the dialog through Begin or RequestAccount,
 * then click and type as a player would, stepping frames so that replies are taken in. The join
 * argument of RequestAccount decides whether a finished sign-in goes on into the search. The
 * signed-in account is static state in OnlineAccount, and some tests fill it before the dialog
 * opens to begin further along.
 */
using Velmora.Workshop;
using Arena = Velmora.Workshop.WorkshopArmoryArena;
using Page = Velmora.Workshop.WorkshopArmoryArena.AccountPage;

namespace Velmora.Tests;

/// <summary>
/// Tests in one xUnit collection do not run at the same time, which matters because OnlineAccount
/// is shared by the whole process.
/// </summary>
[Collection(nameof(OnlineAccount))]
public sealed class AccountTests
{
    /// <summary>
    /// A complete start reply: the ticket has to come back with the code, and the address is the
    /// one handed to the browser.
    /// </summary>
    const string SignIn = """{"ticket":"t1","url":"https://accounts.google.com/o/oauth2/v2/auth?state=1"}""";
    /// <summary>
    /// The beginning of the warning for a reply that is not valid JSON; the parser's own words
    /// follow it.
    /// </summary>
    const string UnreadStart = "Maç sunucusunun cevabı okunamadı (POST /v1/auth/google/start): ";
    /// <summary>
    /// A default lobby as the server would write it, which is enough of a queue reply for the
    /// search to go on.
    /// </summary>
    static readonly string Searching = Json.Write(new Arena.OnlineLobby());

    [Fact]
    public void A_server_that_wants_accounts_leads_through_sign_in_and_nickname_back_into_the_search()
    {
        using var online = new OnlineVillage();
        // The server asks for accounts here, so Begin leads to the dialog first. The nickname is
        // answered with the request's own body, so the name saved at the end is the one the client
        // sent.
        online
            .Api.On("GET", "/status", 200, """{"google_enabled":true}""")
            .On("POST", "/google/start", 200, SignIn)
            .On("POST", "/google/complete", 200, """{"token":"acc","nickname":""}""")
            .On(
                "PUT",
                "/nickname",
                request => new WebReply(200, request.Json!.Replace("  ", "", StringComparison.Ordinal))
            )
            .On("POST", "/queue", 200, Searching);
        online.Begin().Game.Step(2);
        Assert.Equal(Page.Google, online.Arena.CurrentAccountPage);
        Assert.False(online.Arena.MatchmakingRuns);

        online.Game.Click("Google ile giriş").Step(2);
        Assert.Equal(Page.Connect, online.Arena.CurrentAccountPage);
        Assert.Equal("https://accounts.google.com/o/oauth2/v2/auth?state=1", Assert.Single(online.Opened).AbsoluteUri);

        // Trimmed, " ab" has two characters and nothing is sent. The field keeps its text, so
        // typing "c " makes it " abc ", which goes out as "abc".
        online.Game.Type(" ab").Step().Click("Onayla").Step(2);
        Assert.Empty(online.Api.To("/complete"));
        online.Game.Type("c ").Step().Click("Onayla").Step(2);
        var complete = Json.Read<Arena.GoogleConfirmation>(Assert.Single(online.Api.To("/complete")).Json)!;
        Assert.Equal(("t1", "abc"), (complete.ticket, complete.code));
        Assert.Equal(Page.Nickname, online.Arena.CurrentAccountPage);

        // The spaces around the name are cut before it is sent, and the request carries the token
        // from the code step.
        online.Game.Type("  Ali_K ").Step().Click("Onayla").Step(3);
        var save = Assert.Single(online.Api.To("/nickname"));
        Assert.Equal(("acc", """{"nickname":"Ali_K"}"""), (save.BearerToken, save.Json));
        Assert.False(online.Arena.AccountDialogOpen);
        Assert.Equal("Ali_K", OnlineAccount.Nickname);
        Assert.True(online.Arena.MatchmakingRuns);
        // The search may ask the queue repeatedly, so the latest request is the one checked for
        // the token.
        Assert.Equal("acc", online.Api.To("/queue")[^1].BearerToken);
        // The server is asked only once whether it wants accounts; going back into the search
        // after sign-in does not ask again.
        Assert.Single(online.Api.To("/status"));
    }

    /// <summary>
    /// Each row strays from the sign-in page in one respect: port, user name, plain http, path, a
    /// host that only begins like the right one, a file address, and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("https://accounts.google.com:444/o/oauth2/v2/auth")]
    [InlineData("https://eve@accounts.google.com/o/oauth2/v2/auth")]
    [InlineData("http://accounts.google.com/o/oauth2/v2/auth")]
    [InlineData("https://accounts.google.com/o/oauth2/v2/other")]
    [InlineData("https://accounts.google.com.evil.test/o/oauth2/v2/auth")]
    [InlineData("file:///o/oauth2/v2/auth")]
    [InlineData("")]
    public void A_sign_in_address_off_the_provider_page_is_never_opened(string url)
    {
        using var online = new OnlineVillage();
        // Status and ticket are good, so the address alone can be the reason for the refusal.
        online.Api.On("POST", "/google/start", 200, Json.Write(new Arena.AccountReply { ticket = "t", url = url }));
        online.Arena.RequestAccount(join: false);
        online.Game.Step().Click("Google ile giriş").Step(2);
        Assert.Empty(online.Opened);
        Assert.Equal(
            (Page.Google, Arena.SignInFailedError),
            (online.Arena.CurrentAccountPage, online.Arena.AccountError)
        );
    }

    /// <summary>
    /// Only 503 has a message of its own. The 500 and 302 rows carry a valid body to show that the
    /// status decides before it, and the last two fail on a missing ticket and on a body that is
    /// not JSON.
    /// </summary>
    [Theory]
    [InlineData(503, SignIn, Arena.GoogleDisabledError)]
    [InlineData(500, SignIn, Arena.SignInFailedError)]
    [InlineData(302, SignIn, Arena.SignInFailedError)]
    [InlineData(200, """{"url":"https://accounts.google.com/o/oauth2/v2/auth"}""", Arena.SignInFailedError)]
    [InlineData(200, "<html>", Arena.SignInFailedError)]
    public void A_failed_sign_in_start_keeps_the_page_and_says_why(int status, string body, string error)
    {
        using var online = new OnlineVillage();
        online.Api.On("POST", "/google/start", status, body);
        online.Arena.RequestAccount(join: false);
        online.Game.Step().Click("Google ile giriş").Step(2);
        Assert.Equal((Page.Google, error), (online.Arena.CurrentAccountPage, online.Arena.AccountError));
        // The query is lazy and runs again for each check below. Only the unreadable body leaves a
        // warning, and just one; a readable reply without a ticket shows its error to the player
        // but logs nothing.
        var warnings = online.Game.Log.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message);
        Assert.Equal(body == "<html>", warnings.Any(text => text.StartsWith(UnreadStart, StringComparison.Ordinal)));
        Assert.Equal(body == "<html>" ? 1 : 0, warnings.Count());
    }

    [Fact]
    public void A_browser_that_does_not_open_leaves_no_code_to_ask_for()
    {
        using var online = new OnlineVillage { BrowserOpens = false };
        online.Api.On("POST", "/google/start", 200, SignIn);
        online.Arena.RequestAccount(join: false);
        online.Game.Step().Click("Google ile giriş").Step(2);
        // The attempt to open the address is recorded even though the browser refused it, so the
        // failure came after the address was accepted.
        Assert.Single(online.Opened);
        Assert.Equal(
            (Page.Google, Arena.SignInFailedError),
            (online.Arena.CurrentAccountPage, online.Arena.AccountError)
        );

        online.BrowserOpens = true;
        online.Game.Click("Google ile giriş").Step(2);
        Assert.Equal((Page.Connect, null), (online.Arena.CurrentAccountPage, online.Arena.AccountError));

        // A new code that no browser shows keeps the one already shown.
        online.BrowserOpens = false;
        // A second ticket, t2, is now on offer, but its page cannot be shown, so the player can
        // only hold a code that belongs to t1.
        online.Api.On("POST", "/google/start", 200, SignIn.Replace("t1", "t2", StringComparison.Ordinal));
        online.Api.On("POST", "/google/complete", 401, "{}");
        online.Game.Click("Yeni kod al").Step(2);
        Assert.Equal(
            (Page.Connect, Arena.SignInFailedError),
            (online.Arena.CurrentAccountPage, online.Arena.AccountError)
        );
        online.Game.Type("abc").Step().Click("Onayla").Step(2);
        // The code must go out with t1. Pairing it with t2 would send a code the player got for
        // another ticket.
        Assert.Equal("t1", Json.Read<Arena.GoogleConfirmation>(online.Api.To("/complete")[^1].Json)!.ticket);
    }

    /// <summary>
    /// A 401 is refused even with a good body. With 200, the token must be neither empty nor hold a
    /// newline or a space, and the body must be whole JSON; each failure shows the same error and
    /// signs nobody in.
    /// </summary>
    [Theory]
    [InlineData(401, """{"token":"acc","nickname":"Ali"}""")]
    [InlineData(200, """{"token":"","nickname":"Ali"}""")]
    [InlineData(200, """{"token":"a\nb","nickname":"Ali"}""")]
    [InlineData(200, """{"token":"a b","nickname":"Ali"}""")]
    [InlineData(200, "{")]
    public void A_refused_code_is_no_sign_in(int status, string body)
    {
        using var online = new OnlineVillage();
        online.Api.On("POST", "/google/start", 200, SignIn).On("POST", "/google/complete", status, body);
        online.Arena.RequestAccount(join: true);
        online.Game.Step().Click("Google ile giriş").Step(2).Type("code").Step().Click("Onayla").Step(2);
        Assert.Equal((Page.Connect, Arena.BadCodeError), (online.Arena.CurrentAccountPage, online.Arena.AccountError));
        Assert.False(OnlineAccount.SignedIn);
    }

    /// <summary>
    /// The complete reply already has a nickname, so the nickname page is skipped. Since the dialog
    /// was opened with join true, the search starts by itself.
    /// </summary>
    [Fact]
    public void A_sign_in_with_a_nickname_closes_at_once_and_starts_the_search_it_was_opened_for()
    {
        using var online = new OnlineVillage();
        online
            .Api.On("POST", "/google/start", 200, SignIn)
            .On("POST", "/google/complete", 200, """{"token":"acc","nickname":"Ali"}""")
            .On("POST", "/queue", 200, Searching);
        online.Arena.RequestAccount(join: true);
        online.Game.Step().Click("Google ile giriş").Step(2).Type("code").Step().Click("Onayla").Step(2);
        Assert.False(online.Arena.AccountDialogOpen);
        Assert.True(online.Arena.MatchmakingRuns);
        Assert.Equal("acc", Assert.Single(online.Api.To("/queue")).BearerToken);
    }

    /// <summary>
    /// The body is the same in each row, so the status alone picks the error. A 401 means the token
    /// no longer counts: the player is signed out and sent back to the first page, while the other
    /// rows keep both the sign-in and the page.
    /// </summary>
    [Theory]
    [InlineData(409, Arena.NicknameTakenError, Page.Nickname)]
    [InlineData(422, Arena.NicknameFormError, Page.Nickname)]
    [InlineData(500, Arena.NicknameFailedError, Page.Nickname)]
    [InlineData(401, Arena.SessionOverError, Page.Google)]
    public void A_refused_nickname_says_why(int status, string error, Page page)
    {
        using var online = new OnlineVillage();
        // A token without a nickname makes the dialog open on the nickname page, past sign-in.
        OnlineAccount.SignIn("https://api.test", "acc", null);
        online.Api.On("PUT", "/nickname", status, """{"nickname":"x"}""");
        online.Arena.RequestAccount(join: false);
        Assert.Equal(Page.Nickname, online.Arena.CurrentAccountPage);
        online.Game.Step().Type("Ali").Step().Click("Onayla").Step(2);
        Assert.Equal((page, error), (online.Arena.CurrentAccountPage, online.Arena.AccountError));
        Assert.Equal(status != 401, OnlineAccount.SignedIn);
    }

    [Fact]
    public void A_player_with_a_token_but_no_nickname_is_asked_for_one_and_the_search_starts_once_it_is_saved()
    {
        using var online = new OnlineVillage();
        OnlineAccount.SignIn("https://api.test", "acc", null);
        online.Api.On("PUT", "/nickname", 200, """{"nickname":"Ali"}""").On("POST", "/queue", 200, Searching);
        online.Begin();
        // Checked before any frame has passed: Begin itself must open the dialog instead of
        // starting the search.
        Assert.False(online.Arena.MatchmakingRuns);
        Assert.Equal(Page.Nickname, online.Arena.CurrentAccountPage);
        online.Game.Step().Type("Ali").Step().Click("Onayla").Step(2);
        Assert.True(online.Arena.MatchmakingRuns);
    }

    /// <summary>
    /// The account belongs to other.test while the village talks to another address, so its
    /// requests must go out without the token. The dialog likewise treats the player as signed out,
    /// though a token and a nickname are both there.
    /// </summary>
    [Fact]
    public void A_token_goes_only_to_the_address_that_issued_it()
    {
        using var online = new OnlineVillage();
        OnlineAccount.SignIn("https://other.test", "acc", "Ali");
        online.Api.On("GET", "/status", 200, "{}").On("POST", "/queue", 200, Searching);
        online.Begin().Game.Step(3);
        Assert.All(online.Api.Sent, request => Assert.Null(request.BearerToken));
        online.Arena.RequestAccount(join: false);
        Assert.Equal(Page.Google, online.Arena.CurrentAccountPage);
    }

    [Fact]
    public void A_busy_dialog_cannot_be_closed_and_an_idle_one_forgets_the_join()
    {
        using var online = new OnlineVillage();
        // A null reply leaves the request unanswered, which keeps the dialog busy.
        online.Api.On("POST", "/google/start", _ => null);
        online.Arena.RequestAccount(join: true);
        online.Game.Step().Click("Google ile giriş").Step();
        Assert.True(online.Arena.AccountBusy);
        Assert.True(online.Game.Shows("Bağlanıyor…"));
        online.Game.Click("Kapat");
        Assert.True(online.Arena.AccountDialogOpen);
        // By 8.2 the unanswered request has been given up, so the dialog is idle and Close works.
        // The search must not start afterwards, although the dialog was opened with join true.
        online.Game.Play(8.2f).Click("Kapat").Step();
        Assert.False(online.Arena.AccountDialogOpen);
        Assert.False(online.Arena.MatchmakingRuns);
    }

    /// <summary>
    /// The server's address is plain http, so the click ends in an error and no request leaves at
    /// all.
    /// </summary>
    [Fact]
    public void Sign_in_needs_an_allowed_server()
    {
        using var online = new OnlineVillage("http://api.test");
        online.Arena.RequestAccount(join: false);
        online.Game.Step().Click("Google ile giriş").Step();
        Assert.Equal(Arena.NeedsHttpsError, online.Arena.AccountError);
        Assert.Empty(online.Api.Sent);
    }
}
