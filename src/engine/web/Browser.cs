namespace Velmora.Engine;

/// <summary>The system's web browser.</summary>
public static class Browser
{
    /// <summary>
    /// Opens a web address; false when no browser could show it. Any other kind of address is refused: the system would
    /// start whatever program handles it.
    /// </summary>
    public static bool Open(Uri address) =>
        address is { IsAbsoluteUri: true, Scheme: "https" or "http" }
        && GameHost.Current.Web.Browser is { } browser
        && browser(address);
}
