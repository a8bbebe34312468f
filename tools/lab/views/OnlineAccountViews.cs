using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The online controls of the guest village's menu and each page of the account dialog.</summary>
sealed class OnlineAccountViews : IViews
{
    const string Api = "https://api.lab";

    public void Offer(ViewList views) => views.Add("online-account", Take);

    static PictureData Take(Photographer photographer)
    {
        var sheet = photographer.Sheet(columns: 2, rows: 2);
        // Kept so that the finally block can put it back even when a picture fails; otherwise
        // later views would run with the lab's address.
        string? api = OnlineSettings.ApiUrl;
        OnlineSettings.ApiUrl = Api;
        try
        {
            using (var menu = Village(photographer))
            {
                // Must follow Village, which signs out. The queue request is answered with 409 and
                // "in_match", which is the refusal in the picture.
                OnlineAccount.SignIn(Api, "lab", "Ali_K");
                menu.Game.Click("Çevrimiçi maç").Play(0.5f);
                sheet.Add(menu.Game, "Menu, after a refusal", withGui: true);
            }
            using (var google = Village(photographer))
            {
                google.Arena.RequestAccount(join: true);
                sheet.Add(google.Game.Step(2), "Google", withGui: true);
            }
            using (var connect = Village(photographer))
            {
                connect.Arena.RequestAccount(join: true);
                connect.Game.Step().Click("Google ile giriş").Step(2).Type("7F3A9C").Step(2);
                sheet.Add(connect.Game, "Code", withGui: true);
            }
            using (var nickname = Village(photographer))
            {
                // Signed in without a nickname, unlike the first picture, so that the dialog has
                // one to ask for; LabApi answers the name with 409.
                OnlineAccount.SignIn(Api, "lab", null);
                nickname.Arena.RequestAccount(join: false);
                nickname.Game.Step().Type("Dayı_42").Step().Click("Onayla").Step(2);
                sheet.Add(nickname.Game, "Nickname taken", withGui: true);
            }
        }
        finally
        {
            OnlineSettings.ApiUrl = api;
            OnlineAccount.SignOut();
        }
        return sheet.Picture;
    }

    static TeamVillage Village(Photographer photographer)
    {
        // Comes before the village is built, so that it does not start with the account of the
        // picture before.
        OnlineAccount.SignOut();
        var village = new TeamVillage(seed: 5);
        photographer.Watch(village.Game.Host);
        village.Game.Host.Web.Transport = new LabApi();
        // Reports success without opening a page, so the sign-in can go on with no real browser.
        village.Game.Host.Web.Browser = _ => true;
        village.Game.Step();
        return village;
    }

    /// <summary>Answers as a server would that has sign-in on, a nickname taken and the player already in a match.</summary>
    sealed class LabApi : IWebTransport
    {
        public Task<WebReply> Send(WebRequest request, CancellationToken abandoned)
        {
            // Only the path decides the reply: host and query are dropped, and any path not listed
            // gets 404.
            string path = new Uri(request.Url).AbsolutePath;
            var reply = path switch
            {
                "/v1/auth/google/start" => new WebReply(
                    200,
                    """{"ticket":"t","url":"https://accounts.google.com/o/oauth2/v2/auth?state=t"}"""
                ),
                "/v1/auth/nickname" => new WebReply(409),
                "/v1/matches/queue" => new WebReply(409, """{"detail":"in_match"}"""),
                _ => new WebReply(404),
            };
            // The task is already complete, so no reply depends on network timing.
            return Task.FromResult(reply);
        }
    }
}
