namespace Velmora.Engine;

/// <summary>The system's web browser.</summary>
public static class Browser
{
    /// <summary>Opens a web address. Any other kind is refused: the system would start whatever program handles it.</summary>
    public static void Open(Uri address)
    {
        if (address is { IsAbsoluteUri: true, Scheme: "https" or "http" })
            GameHost.Current.Web.Browser?.Invoke(address);
    }
}
