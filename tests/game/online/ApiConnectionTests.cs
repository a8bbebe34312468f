/*
 * Runs the readiness check of ApiConnection as a routine inside a scripted game, and checks the
 * request it sends and the line it logs. The game's web transport is replaced by a scripted one
 * before the routine starts, so what would go over the network can be read from its list of sent
 * requests.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public sealed class ApiConnectionTests
{
    /// <summary>
    /// Path and query of the base address are dropped but a port is kept: /v2/base?x=1 gives way to
    /// /health/ready, while :8443 stays. A 200 is logged as information and a 503 as a warning.
    /// </summary>
    [Theory]
    [InlineData("https://api.test/v2/base?x=1", 200, "https://api.test/health/ready", LogLevel.Info)]
    [InlineData("https://api.test:8443", 503, "https://api.test:8443/health/ready", LogLevel.Warning)]
    public void The_probe_asks_for_readiness_at_the_root_of_the_host(
        string root,
        int status,
        string probe,
        LogLevel level
    )
    {
        var api = new ScriptedApi().On("GET", "/health/ready", status);
        using var game = new ScriptedGame();
        game.Host.Web.Transport = api;
        game.Host.MakeCurrent();
        var checker = new SceneObject("API").Add<ApiConnection>();
        checker.baseUrl = root;
        checker.StartRoutine(checker.CheckReadiness());
        game.Step(2);
        var request = Assert.Single(api.Sent);
        // The probe carries no token and gives up after six seconds.
        Assert.Equal(
            ("GET", probe, 6f, null),
            (request.Method, request.Url, request.TimeoutSeconds, request.BearerToken)
        );
        var entry = Assert.Single(game.Log, entry => entry.Message.Contains("Velmora API", StringComparison.Ordinal));
        // The entry points to the scene object that holds the checker, so the log leads back to
        // it.
        Assert.Equal((level, checker.SceneObject), (entry.Level, entry.Context));
        Assert.Contains(probe, entry.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Loopback gets no exception, and an address with no scheme or no text is turned down like
    /// plain http, with the same warning and nothing sent.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080")]
    [InlineData("http://api.test")]
    [InlineData("api.test")]
    [InlineData("")]
    public void An_address_that_is_not_https_is_never_probed(string root)
    {
        var api = new ScriptedApi();
        using var game = new ScriptedGame();
        game.Host.Web.Transport = api;
        game.Host.MakeCurrent();
        var checker = new SceneObject("API").Add<ApiConnection>();
        checker.baseUrl = root;
        checker.StartRoutine(checker.CheckReadiness());
        game.Step();
        Assert.Empty(api.Sent);
        Assert.Contains(
            game.Log,
            entry => entry.Level == LogLevel.Warning && entry.Message == "Velmora API adresi HTTPS olmalıdır."
        );
    }
}
