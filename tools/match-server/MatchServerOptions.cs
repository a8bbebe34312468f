namespace Velmora.Matches;

/// <summary>How the stand-in server behaves.</summary>
sealed record MatchServerOptions
{
    public int Port { get; init; } = 5080;

    /// <summary>Offer the browser sign-in; otherwise every player queues without an account.</summary>
    public bool Accounts { get; init; }

    public TimeSpan Warmup { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Whether a search may seat a player in a match that is already running.</summary>
    public bool JoinRunning { get; init; }

    public string SignInHost { get; init; } = "accounts.google.com";

    /// <summary>Hears the ticket of each sign-in that starts, by which its code can be asked for. Never the token.</summary>
    public Action<string>? SignInStarted { get; init; }

    public static MatchServerOptions Parse(string[] arguments)
    {
        var options = new MatchServerOptions();
        for (int i = 0; i < arguments.Length; i++)
        {
            string? next = i + 1 < arguments.Length ? arguments[i + 1] : null;
            options = arguments[i] switch
            {
                "--port" when int.TryParse(next, System.Globalization.CultureInfo.InvariantCulture, out var port) =>
                    options with
                    {
                        Port = port,
                    },
                "--warmup"
                    when double.TryParse(next, System.Globalization.CultureInfo.InvariantCulture, out var seconds) =>
                    options with
                    {
                        Warmup = TimeSpan.FromSeconds(seconds),
                    },
                "--accounts" => options with { Accounts = true },
                "--join-running" => options with { JoinRunning = true },
                _ => options,
            };
        }
        return options;
    }
}
