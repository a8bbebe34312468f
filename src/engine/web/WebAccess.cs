namespace Velmora.Engine;

/// <summary>One game's way out to the web. It leads nowhere until the program or a test plugs something in.</summary>
public sealed class WebAccess
{
    readonly List<WebRequest> inFlight = [];

    /// <summary>Without one, every request fails as it would without a network.</summary>
    public IWebTransport? Transport { get; set; }

    /// <summary>Shows an address in the system's browser; false when none could be opened.</summary>
    public Func<Uri, bool>? Browser { get; set; }

    internal Task<WebReply> Begin(WebRequest request, CancellationToken abandoned)
    {
        inFlight.Add(request);
        return Transport?.Send(request, abandoned) ?? Task.FromResult(WebReply.Failed("There is no network."));
    }

    internal void DeliverReplies(double now)
    {
        for (var i = inFlight.Count - 1; i >= 0; i--)
        {
            if (inFlight[i].TryFinish(now))
                inFlight.RemoveAt(i);
        }
    }
}
