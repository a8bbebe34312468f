namespace Velmora.Workshop;

/// <summary>The signed-in account, kept in memory for the life of the process and never on the device.</summary>
public static class OnlineAccount
{
    /// <summary>The API base address that issued the token.</summary>
    public static string? Api { get; private set; }

    /// <summary>The account's bearer token; only <see cref="WorkshopArmoryArena"/> hands it out, and only to its issuer.</summary>
    internal static string? Token { get; private set; }

    /// <summary>The name the account goes by in matches; none until one is chosen.</summary>
    public static string? Nickname { get; set; }

    public static bool SignedIn => Token is not null;

    public static void SignIn(string api, string token, string? nickname)
    {
        Api = api;
        Token = token;
        Nickname = string.IsNullOrEmpty(nickname) ? null : nickname;
    }

    public static void SignOut()
    {
        Api = null;
        Token = null;
        Nickname = null;
    }
}
