/*
 * Sends each request from a pool thread through one shared client and returns the status code with
 * the body decoded as UTF-8. Error statuses come back as ordinary replies, while connection
 * failures and cancellation surface through the task. After Dispose the client accepts no more
 * requests.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Velmora.Engine;

/// <summary>Real HTTP over reused connections, without retries, redirects or cookies.</summary>
public sealed class HttpTransport : IWebTransport, IDisposable
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes; a longer body makes the send fail.
    /// </summary>
    const int MaxReplyBytes = 4 << 20;

    readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        // The client's own time limit is off, which leaves it to the caller's token to cut a slow
        // exchange short.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    // Even the start of an exchange can block (proxy discovery, loading certificates), so none of it runs in a frame.
    public Task<WebReply> Send(WebRequest request, CancellationToken abandoned) =>
        Task.Run(() => Exchange(request, abandoned), abandoned);

    public void Dispose() => client.Dispose();

    async Task<WebReply> Exchange(WebRequest request, CancellationToken abandoned)
    {
        using var message = Compose(request);
        // The whole body is buffered before this completes, so the size limit applies here.
        using var response = await client.SendAsync(message, abandoned);
        var body = await response.Content.ReadAsByteArrayAsync(abandoned);
        return new WebReply((int)response.StatusCode, Encoding.UTF8.GetString(body));
    }

    static HttpRequestMessage Compose(WebRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Json is { } json)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        if (request.BearerToken is { } token)
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return message;
    }
}
