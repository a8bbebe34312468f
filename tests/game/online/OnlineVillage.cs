using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>The guest village with its web API scripted, signed out, and the browser caught.</summary>
sealed class OnlineVillage : IDisposable
{
    readonly TeamVillage village;

    public OnlineVillage(string? api = "https://api.test")
    {
        OnlineSettings.ApiUrl = api;
        OnlineSettings.SignInHost = OnlineSettings.DefaultSignInHost;
        OnlineAccount.SignOut();
        village = new TeamVillage();
        Game.Host.Web.Transport = Api;
        Game.Host.Web.Browser = Opened.Add;
    }

    public ScriptedApi Api { get; } = new();
    public List<Uri> Opened { get; } = [];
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
