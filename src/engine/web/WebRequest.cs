namespace Velmora.Engine;

/// <summary>
/// One HTTP exchange, for a routine: hold it in a using statement and <c>yield return request.Send()</c>.
/// Disposing it abandons it. Redirects are never followed.
/// </summary>
public sealed class WebRequest(string method, string url, float timeoutSeconds) : IAwaited, IDisposable
{
    readonly CancellationTokenSource abandon = new();
    Task<WebReply>? exchange;
    WebReply? reply;
    double deadline;

    public string Method => method;
    public string Url => url;
    public float TimeoutSeconds => timeoutSeconds;

    /// <summary>The body, sent as UTF-8 with the type application/json.</summary>
    public string? Json { get; init; }

    /// <summary>Sent as "Authorization: Bearer …".</summary>
    public string? BearerToken { get; init; }

    public bool IsDone => reply != null;

    /// <summary>The server's status; 0 while there is no answer and after a transport failure.</summary>
    public int Status => reply?.Status ?? 0;

    public bool Succeeded => Status is >= 200 and < 300;

    /// <summary>The reply's body, whatever its status; empty without one.</summary>
    public string Text => reply?.Text ?? "";

    /// <summary>Why a finished request did not succeed; else none.</summary>
    public string? Error => reply is null || Succeeded ? null : reply.Failure ?? $"HTTP {Status}";

    public Wait Send()
    {
        var host = GameHost.Current;
        deadline = host.Clock.Real + timeoutSeconds;
        exchange = host.Web.Begin(this, abandon.Token);
        return Wait.For(this);
    }

    public void Dispose() => GiveUp("The request was abandoned.");

    internal bool TryFinish(double now)
    {
        if (exchange is { IsCompletedSuccessfully: true })
            reply ??= exchange.Result;
        else if (exchange is { IsCompleted: true })
            reply ??= WebReply.Failed(exchange.Exception?.InnerException?.Message ?? "The request was cancelled.");
        else if (now >= deadline)
            GiveUp("The request timed out.");
        return IsDone;
    }

    void GiveUp(string why)
    {
        if (IsDone)
            return;
        reply = WebReply.Failed(why);
        abandon.Cancel();
    }
}
