/*
 * Checks WebRequest from both ends. Three tests put a SlowServer in place of the game's transport,
 * so that the test decides when the reply comes and can see through the cancellation token whether
 * the request was given up. The last test skips the game and sends a request through HttpTransport
 * to a local socket, reading the raw HTTP text and answering by hand.
 */
using System.Net.Sockets;
using System.Text;
using Velmora.Lab;

namespace Velmora.Tests;

public class WebRequestTests
{
    [Fact]
    public void A_reply_arrives_with_the_next_frame_and_keeps_its_body_whatever_its_status()
    {
        var server = new SlowServer();
        using var game = Reaching(server);
        using var request = new WebRequest("GET", "https://api.test/", 2);
        request.Send();
        // The reply is there at once, yet IsDone stays false until a frame is stepped, so game
        // code sees results change between frames and not within one.
        server.Reply.SetResult(new WebReply(409, "taken"));
        Assert.False(request.IsDone);
        game.Step();
        Assert.Equal((false, 409, "taken"), (request.Succeeded, request.Status, request.Text));
    }

    [Fact]
    public void A_silent_server_times_out_on_the_games_clock_and_its_late_reply_is_ignored()
    {
        var server = new SlowServer();
        using var game = Reaching(server);
        using var request = new WebRequest("GET", "https://api.test/", 2);
        request.Send();
        // 1.9 s is within the limit of 2 s; the next 0.2 s brings the clock to 2.1 s and past it.
        game.Play(1.9f);
        Assert.False(request.IsDone);
        game.Play(0.2f);
        server.Reply.SetResult(new WebReply(200));
        game.Step();
        Assert.Equal((true, 0, true), (request.IsDone, request.Status, server.Abandoned.IsCancellationRequested));
    }

    [Fact]
    public void Stopping_a_routine_abandons_its_request()
    {
        static IEnumerator<Wait> Ask()
        {
            using var request = new WebRequest("GET", "https://api.test/", 2);
            yield return request.Send();
        }

        var server = new SlowServer();
        using var game = Reaching(server);
        // The routine has to reach Send within StartRoutine, since Abandoned would otherwise still
        // be the default token, which can't be cancelled.
        new SceneObject("Asker").Add<SoundListener>().StartRoutine(Ask()).Stop();
        Assert.True(server.Abandoned.IsCancellationRequested);
    }

    [Fact]
    public async Task Real_http_carries_the_token_and_the_body_and_follows_no_redirect()
    {
        var cancel = TestContext.Current.CancellationToken;
        // Port 0 lets the system pick a free port, which LocalEndpoint then puts into the address.
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        using var transport = new HttpTransport();
        using var request = new WebRequest("PUT", $"http://{listener.LocalEndpoint}/name", 2)
        {
            Json = "\"ğ\"\n",
            BearerToken = "abc",
        };
        // Not awaited yet, because the answer is written further down in this same method.
        var reply = transport.Send(request, cancel);

        using var client = await listener.AcceptTcpClientAsync(cancel);
        using var reader = new StreamReader(client.GetStream(), Encoding.UTF8);
        List<string?> heard = [];
        // Stops at the first line after the blank one that ends the headers, or when the
        // connection closes. The newline at the end of the Json body lets that last ReadLineAsync
        // return while the connection is still open.
        while (heard is not ([.., "", _] or [.., null]))
            heard.Add(await reader.ReadLineAsync(cancel));
        // The letter ş takes two bytes in UTF-8, hence the length of 2. Following the Location
        // would lose this 307 reply.
        await client
            .GetStream()
            .WriteAsync("HTTP/1.1 307 Moved\r\nLocation: /else\r\nContent-Length: 2\r\n\r\nş"u8.ToArray(), cancel);

        Assert.Equal(new WebReply(307, "ş"), await reply.WaitAsync(TimeSpan.FromSeconds(20), cancel));
        HashSet<string?> expected =
        [
            "PUT /name HTTP/1.1",
            "Authorization: Bearer abc",
            "Content-Type: application/json",
            "\"ğ\"",
        ];
        Assert.Superset(expected, heard.ToHashSet());
    }

    static ScriptedGame Reaching(IWebTransport transport)
    {
        var game = new ScriptedGame();
        game.Host.Web.Transport = transport;
        return game;
    }

    sealed class SlowServer : IWebTransport
    {
        public TaskCompletionSource<WebReply> Reply { get; } = new();
        public CancellationToken Abandoned { get; private set; }

        public Task<WebReply> Send(WebRequest request, CancellationToken abandoned)
        {
            Abandoned = abandoned;
            return Reply.Task;
        }
    }
}
