namespace Velmora.Workshop;

/// <summary>The tests that an address, a path segment or a token from outside must pass before the game uses it.</summary>
public static class OnlineAddress
{
    /// <summary>An absolute address that is HTTPS, or HTTP or HTTPS on this machine: tokens travel to nothing else.</summary>
    public static bool IsAllowedBase(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>A match id that stays one segment of the path once escaped.</summary>
    public static bool IsPathSegment(string? id) => !string.IsNullOrEmpty(id) && id is not ("." or "..");

    /// <summary>A bearer token fit for a header: printable ASCII without spaces or line breaks.</summary>
    public static bool IsToken(string? token)
    {
        if (string.IsNullOrEmpty(token))
            return false;
        foreach (char c in token)
        {
            if (c is < '!' or > '~')
                return false;
        }
        return true;
    }

    /// <summary>"/" and the id, escaped as one path segment.</summary>
    public static string Segment(string id) => "/" + Uri.EscapeDataString(id);
}
