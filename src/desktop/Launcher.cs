/*
 * Runs the desktop program from command line to exit code. Run checks the arguments, answers a
 * request for help, checks the scene's name and then calls Play, which builds the transport, host,
 * window and loop and stays in the loop until play ends. Failures that the player can be told
 * about arrive as exceptions and leave as a message on the standard error with a nonzero code.
 */
namespace Velmora.Desktop;

/// <summary>Reads the command line, plays in a window, and turns what went wrong into a message and an exit code.</summary>
public static class Launcher
{
    const int Success = 0;
    const int Failure = 1;
    const int BadUsage = 2;

    /// <param name="models">For each scene, the models that building it reads; see <see cref="Play"/>.</param>
    public static int Run(
        string[] arguments,
        IReadOnlyDictionary<string, Action> scenes,
        string startScene,
        IReadOnlyDictionary<string, IEnumerable<string>>? models = null
    )
    {
        // Sorted, so the list does not depend on the dictionary's own order.
        string known = "Scenes: " + string.Join(", ", scenes.Keys.Order(StringComparer.Ordinal));
        if (!LaunchOptions.TryParse(arguments, startScene, out var options, out string? problem))
            return Fail(BadUsage, $"{problem}\n\n{LaunchOptions.Usage}\n\n{known}");
        // Help is answered before the scene is looked up, so it works even with a scene name that
        // does not exist.
        if (options.Help)
        {
            Console.WriteLine($"{LaunchOptions.Usage}\n\n{known}");
            return Success;
        }
        if (!options.NoScene && !scenes.ContainsKey(options.Scene))
            return Fail(BadUsage, $"There is no scene \"{options.Scene}\". {known}");

        // Other exceptions pass through. Play's using declarations have disposed of the window by
        // the time a handler here prints its message.
        try
        {
            Play(options, scenes, models?.GetValueOrDefault(options.Scene) ?? []);
            return Success;
        }
        catch (PlatformException error)
        {
            return Fail(Failure, error.Message);
        }
        catch (SceneLoadException error)
        {
            return Fail(Failure, $"The scene could not be loaded: {error.Message}");
        }
    }

    /// <param name="models">The first scene's, read on other threads while the window and its renderer are made.</param>
    static void Play(LaunchOptions options, IReadOnlyDictionary<string, Action> scenes, IEnumerable<string> models)
    {
        // Disposal runs in reverse: loop, window, host, then transport, so the host never outlives
        // the transport it was given.
        using var transport = new HttpTransport();
        using var host = new GameHost(
            new HostOptions
            {
                Scenes = scenes,
                Arguments = options.GameArguments,
                Seed = Random.Shared.Next(),
                LogSink = Print,
            }
        );
        host.Web.Transport = transport;
        host.Web.Browser = GameWindow.OpenBrowser;
        // This comes before the window is made, so that the reading overlaps with that slow step.
        if (!options.NoScene)
            Resources.ReadAhead(models);

        using var window = new GameWindow("Orlenka");
        using var loop = new WindowLoop(window, host);
        loop.Play(options.NoScene ? null : options.Scene);
    }

    static void Print(LogEntry entry)
    {
        // Warnings and errors go to the standard error, which keeps them apart when the output is
        // redirected.
        var stream = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        string about = entry.Context is { } context ? $" ({context.Name})" : "";
        stream.WriteLine($"[{entry.Level.ToString().ToLowerInvariant()}] {entry.Message}{about}");
    }

    static int Fail(int exitCode, string message)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
