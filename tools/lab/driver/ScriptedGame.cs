using System.Runtime.CompilerServices;
using Velmora.Scenes;

namespace Velmora.Lab;

/// <summary>A game without a window, played by a script on a steady clock. Any logged error fails the script.</summary>
public sealed partial class ScriptedGame : IDisposable
{
    readonly List<LogEntry> log = [];
    int errorsSeen;

    /// <summary>Starts with an empty scene, so that the host can be prepared before <see cref="Load(string)"/>.</summary>
    public ScriptedGame(HostOptions? options = null)
    {
        options ??= new HostOptions();
        var scenes = options.Scenes.Count > 0 ? options.Scenes : SceneCatalogue.All;
        Host = new GameHost(options with { Scenes = scenes, LogSink = log.Add + options.LogSink });
    }

    public GameHost Host { get; }
    public float FrameSeconds { get; set; } = 1f / 60;
    public IReadOnlyList<LogEntry> Log => log;

    /// <summary>Starts one of the game's scenes and plays its first frame.</summary>
    public static ScriptedGame Start(string scene, int seed = 0, params string[] arguments) =>
        new ScriptedGame(new HostOptions { Seed = seed, Arguments = arguments }).Load(scene);

    /// <summary>Starts a scene made on the spot and plays its first frame.</summary>
    public static ScriptedGame Start(Action build) => new ScriptedGame().Load(build);

    public ScriptedGame Load(string scene)
    {
        Host.LoadScene(scene);
        return Step();
    }

    public ScriptedGame Load(Action build)
    {
        Host.LoadScene("Scripted", build);
        return Step();
    }

    /// <summary>The scene's first active component of a type.</summary>
    public T Find<T>()
        where T : class
    {
        Host.MakeCurrent();
        return Scene.Find<T>() ?? throw new ScriptFailedException($"The scene has no active {typeof(T).Name}.");
    }

    public ScriptedGame Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(FrameSeconds);
            FailOnNewErrors();
        }
        return this;
    }

    public ScriptedGame Play(float seconds) => Step(FramesIn(seconds));

    /// <summary>Plays until something holds, and fails if it does not within the time.</summary>
    public ScriptedGame PlayUntil(
        Func<bool> condition,
        float withinSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        Host.MakeCurrent();
        for (int left = FramesIn(withinSeconds); !condition(); left--)
        {
            if (left == 0)
                throw new ScriptFailedException(FormattableString.Invariant($"Not within {withinSeconds} s: {what}"));
            Step();
        }
        return this;
    }

    /// <summary>Whether the last frame's GUI had this text in it.</summary>
    public bool Shows(string text) => Host.Gui.Transcript.Contains(text, StringComparison.Ordinal);

    public void Dispose()
    {
        Host.Dispose();
        FailOnNewErrors();
    }

    int FramesIn(float seconds) => (int)MathF.Round(seconds / FrameSeconds);

    void FailOnNewErrors()
    {
        if (Host.Errors.Count == errorsSeen)
            return;
        string errors = string.Join('\n', Host.Errors.Skip(errorsSeen));
        errorsSeen = Host.Errors.Count;
        throw new ScriptFailedException($"An error was logged in frame {Host.Clock.Frame}: {errors}");
    }
}
