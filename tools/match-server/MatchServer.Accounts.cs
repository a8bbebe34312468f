/*
 * Issues a ticket with a matching code, trades the pair for an account token, and lets the holder
 * of that token set a nickname. StartSignIn fills codes, CompleteSignIn moves the player on to
 * nicknames, and ChooseNickname replaces the empty name there, which until then makes Queue answer
 * nickname_required. The methods take no lock of their own: Handle calls them while it holds
 * guard.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Velmora.Matches;

// Sign-in with a code shown in the browser, and the nickname that an account plays under.
sealed partial class MatchServer
{
    MatchReply StartSignIn()
    {
        if (!options.Accounts)
            return new MatchReply(503);
        string ticket = NewToken();
        codes[ticket] = Convert.ToHexString(RandomNumberGenerator.GetBytes(4));
        options.SignInStarted?.Invoke(ticket);
        string url = $"https://{options.SignInHost}/o/oauth2/v2/auth?state={ticket}";
        return MatchReply.Ok(new JsonObject { ["ticket"] = ticket, ["url"] = url });
    }

    MatchReply CompleteSignIn(JsonNode? body)
    {
        string? ticket = Text(body, "ticket");
        string code = (Text(body, "code") ?? "").Trim();
        if (ticket is null || code.Length is < 3 or > 32 || codes.GetValueOrDefault(ticket) != code)
            return new MatchReply(400);
        // The pair works once; a wrong code has already returned 400 and leaves the ticket usable.
        codes.Remove(ticket);
        string token = NewToken();
        nicknames[token] = "";
        return MatchReply.Ok(new JsonObject { ["token"] = token, ["nickname"] = "" });
    }

    MatchReply ChooseNickname(string? token, JsonNode? body)
    {
        if (token is null || !nicknames.ContainsKey(token))
            return new MatchReply(401);
        string nickname = (Text(body, "nickname") ?? "").Trim();
        if (!IsNickname(nickname))
            return new MatchReply(422);
        // Accounts still without a name hold "", which can't equal a name of three or more
        // characters. Skipping the caller's own entry lets it change only the case of its name.
        foreach (var (other, name) in nicknames)
        {
            if (other != token && string.Equals(name, nickname, StringComparison.OrdinalIgnoreCase))
                return new MatchReply(409);
        }
        nicknames[token] = nickname;
        return MatchReply.Ok(new JsonObject { ["nickname"] = nickname });
    }

    static string NewToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(24));

    /// <summary>3 to 18 letters of any alphabet, digits, "_" or "-".</summary>
    static bool IsNickname(string name)
    {
        if (name.Length is < 3 or > 18)
            return false;
        foreach (char letter in name)
        {
            if (!char.IsLetterOrDigit(letter) && letter is not ('_' or '-'))
                return false;
        }
        return true;
    }
}
