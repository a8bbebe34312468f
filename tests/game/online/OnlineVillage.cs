using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>The guest village with its web API scripted, signed out, and the browser caught.</summary>
sealed class OnlineVillage : IDisposable
{
    readonly TeamVillage village;

    /// <param name="furnish">Adds to the village before its arena starts, as a car park.</param>
    public OnlineVillage(string? api = "https://api.test", Action? furnish = null)
    {
        OnlineSettings.ApiUrl = api;
        OnlineSettings.SignInHost = OnlineSettings.DefaultSignInHost;
        OnlineAccount.SignOut();
        village = new TeamVillage(WorkshopArmoryArena.MisafirliScene, true, 0, null, furnish);
        Game.Host.Web.Transport = Api;
        Game.Host.Web.Browser = address =>
        {
            Opened.Add(address);
            return BrowserOpens;
        };
    }

    public ScriptedApi Api { get; } = new();
    public List<Uri> Opened { get; } = [];

    /// <summary>Whether the system's browser comes up when asked.</summary>
    public bool BrowserOpens { get; set; } = true;
    public ScriptedGame Game => village.Game;
    public WorkshopArmoryArena Arena => village.Arena;

    public OnlineVillage Begin()
    {
        Game.Host.MakeCurrent();
        Arena.BeginMatchmaking();
        return this;
    }

    public void Dispose()
    {
        village.Dispose();
        OnlineAccount.SignOut();
    }
}
