namespace Velmora.Engine;

/// <summary>Carries requests to a server. The game looks at the task between frames and keeps the time-out itself.</summary>
public interface IWebTransport
{
    /// <summary>Starts the exchange without blocking. A task that faults counts as a transport failure.</summary>
    Task<WebReply> Send(WebRequest request, CancellationToken abandoned);
}
