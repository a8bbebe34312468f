using System.Reflection;

namespace Velmora.Workshop;

/// <summary>Where the game's web API and its sign-in page live: the environment, else what the build was given.</summary>
public static class OnlineSettings
{
    public const string ApiVariable = "VELMORA_API_URL";
    public const string SignInVariable = "VELMORA_SIGNIN_HOST";
    public const string DefaultSignInHost = "accounts.google.com";

    /// <summary>The API base address without a trailing slash; none when neither the environment nor the build names one.</summary>
    public static string? ApiUrl { get; set; } = Configured(ApiVariable)?.TrimEnd('/');

    /// <summary>The only host that a sign-in address may name.</summary>
    public static string SignInHost { get; set; } = Configured(SignInVariable) ?? DefaultSignInHost;

    static string? Configured(string name)
    {
        var value = Environment.GetEnvironmentVariable(name);
        if (string.IsNullOrWhiteSpace(value))
            value = BuildProperty(name);
        return string.IsNullOrWhiteSpace(value) ? null : value.Trim();
    }

    static string? BuildProperty(string name)
    {
        foreach (var entry in typeof(OnlineSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (entry.Key == name)
                return entry.Value;
        }
        return null;
    }
}
