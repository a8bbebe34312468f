using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Velmora.Matches;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>
/// The stand-in served over real HTTP on the loopback address, on the clock of one game that plays against it there,
/// and a player of the test's own that sends whatever it is told to.
/// </summary>
sealed class StandInOverHttp : IAsyncDisposable
{
    readonly WebApplication app;
    readonly HttpTransport http = new();
    readonly Settled settled;
    readonly HttpClient player = new();
    string? matchId;
    string? token;

    StandInOverHttp(TimeSpan warmup)
    {
        // The address is known only once the server listens; a search reads it as it starts.
        Online = new OnlineVillage(api: null);
        Online.Game.FrameSeconds = 1f / 30;
        var server = new MatchServer(new MatchServerOptions { Warmup = warmup }, new GameClockTime(Online.Game.Host));
        app = MatchHost.Build(server, port: 0);
        settled = new Settled(http);
        Online.Game.Host.Web.Transport = settled;
    }

    public OnlineVillage Online { get; }
    public string Api { get; private set; } = "";

    /// <summary>The player's seat in its match, once it has queued.</summary>
    public int Seat { get; private set; } = -1;

    public static async Task<StandInOverHttp> Start(TimeSpan warmup)
    {
        var standIn = new StandInOverHttp(warmup);
        await standIn.app.StartAsync(TestContext.Current.CancellationToken);
        standIn.Api = standIn.app.Urls.Single().Replace("[::1]", "127.0.0.1", StringComparison.Ordinal);
        Assert.StartsWith("http://127.0.0.1:", standIn.Api, StringComparison.Ordinal);
        OnlineSettings.ApiUrl = standIn.Api;
        return standIn;
    }

    /// <summary>The player opens a match of its own, whose first seat makes it the host.</summary>
    public async Task OpenMatch()
    {
        var (status, placed) = await Post("/v1/matches/queue", """{"queue_id":"player","create":true}""");
        Assert.Equal(200, status);
        (matchId, token, Seat) = ((string)placed!["match_id"]!, (string)placed["token"]!, (int)placed["slot"]!);
    }

    /// <summary>The player opens a match and the game joins it; gives the game's arena once the round runs.</summary>
    public async Task<WorkshopArmoryArena> IntoTheRound()
    {
        await OpenMatch();
        var arena = Online.Begin().Arena;
        await PlayUntil(() => arena.OnlineLive, 5, "the round");
        return arena;
    }

    /// <summary>One sync of the player's with the body as it stands; the status and the lobby or detail.</summary>
    public Task<(int Status, JsonNode? Reply)> Sync(string body) => Post($"/v1/matches/{matchId}/sync", body, token);

    /// <summary>Every match as the stand-in holds it.</summary>
    public async Task<JsonArray> Matches()
    {
        string text = await player.GetStringAsync(Api + "/test/matches", TestContext.Current.CancellationToken);
        return JsonNode.Parse(text)!.AsArray();
    }

    /// <summary>Plays the game frame by frame, each frame only once its requests have their answers.</summary>
    public async Task Play(float seconds, Func<Task>? everySecond = null)
    {
        var game = Online.Game;
        int frames = (int)MathF.Round(seconds / game.FrameSeconds);
        int second = (int)MathF.Round(1 / game.FrameSeconds);
        for (int frame = 1; frame <= frames; frame++)
        {
            game.Step();
            await settled.All();
            if (everySecond is not null && frame % second == 0)
                await everySecond();
        }
    }

    /// <summary>Plays until the condition holds, for at most so many seconds of the game's time.</summary>
    public async Task PlayUntil(Func<bool> condition, float withinSeconds, string what)
    {
        for (float left = withinSeconds; !condition(); left -= Online.Game.FrameSeconds)
        {
            Assert.True(left > 0, "Not within " + withinSeconds + " s: " + what);
            await Play(Online.Game.FrameSeconds);
        }
    }

    async Task<(int, JsonNode?)> Post(string path, string body, string? bearer = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Api + path)
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        if (bearer is not null)
            request.Headers.Authorization = new("Bearer", bearer);
        // A body that the server turns down is then never sent, and its status cannot be lost in a closed connection.
        request.Headers.ExpectContinue = body.Length > MatchServer.MaxBodyBytes;
        using var reply = await player.SendAsync(request, TestContext.Current.CancellationToken);
        string text = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        return ((int)reply.StatusCode, text.Length > 0 ? JsonNode.Parse(text) : null);
    }

    public async ValueTask DisposeAsync()
    {
        Online.Dispose();
        player.Dispose();
        http.Dispose();
        await app.StopAsync(TestContext.Current.CancellationToken);
        await app.DisposeAsync();
    }

    /// <summary>Real HTTP whose exchanges a test can wait for, so that the game's clock, not a busy machine, times them.</summary>
    sealed class Settled(IWebTransport inner) : IWebTransport
    {
        readonly List<Task> pending = [];

        public Task<WebReply> Send(WebRequest request, CancellationToken abandoned)
        {
            var exchange = inner.Send(request, abandoned);
            pending.Add(exchange);
            return exchange;
        }

        public async Task All()
        {
            while (pending.Count > 0)
            {
                var waiting = pending.ToArray();
                pending.Clear();
                await Task.WhenAll(waiting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
    }
}
