using System.Globalization;

namespace Velmora.Engine;

/// <summary>One running game. Its caller advances it frame by frame, with or without a window.</summary>
public sealed partial class GameHost : IDisposable
{
    [ThreadStatic]
    static GameHost? current;

    readonly Dictionary<Type, object> shared = [];
    readonly HashSet<string> reported = [];
    readonly List<string> errors = [];
    int errorsRead;
    bool disposed;

    /// <summary>Starts a game with an empty scene, and makes it this thread's current one.</summary>
    /// <remarks>
    /// The thread formats and parses numbers invariantly from then on: the players' culture writes "1,5", and the
    /// game's texts and files must read alike everywhere.
    /// </remarks>
    public GameHost(HostOptions? options = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Options = options ?? new HostOptions();
        Random = new Random(Options.Seed);
        MakeCurrent();
        Shelf = new SceneObject("Shelf", active: false).Transform;
        Roots.Remove(Shelf);
    }

    /// <summary>The game that the static faces (<see cref="Time"/>, <see cref="Scene"/> …) reach on this thread.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public HostOptions Options { get; }
    public GameClock Clock { get; } = new();
    public Random Random { get; }

    /// <summary>An inactive root outside every scene, under which templates wait to be copied.</summary>
    public Transform Shelf { get; }

    /// <summary>The errors logged so far. Reading them counts as heeding them.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            errorsRead = errors.Count;
            return errors;
        }
    }

    /// <summary>Draws the scene; called once a frame, between the updates and the GUI pass.</summary>
    public Action? Draw { get; set; }

    internal static GameHost? Running => current;

    /// <summary>Hears, as a game ends, the errors that nobody has read; set once, by tests that fail on them.</summary>
    internal static Action<IEnumerable<string>>? UnheededErrors { get; set; }

    /// <summary>Needed only where one thread runs several games and reaches into one between frames.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>This game's one instance of a type: made on first use, kept across scenes, disposed with the game.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out var instance))
            shared[typeof(T)] = instance = new T();
        return (T)instance;
    }

    /// <summary>Runs one frame of the given length. None is run for zero: additive poses would pile up in it.</summary>
    /// <exception cref="SceneLoadException">The frame asked for a scene that failed to load.</exception>
    public void Step(float seconds)
    {
        if (!(seconds > 0))
            return;
        MakeCurrent();
        Clock.Advance(seconds);
        ReadInput();
        Mixer.Advance(Clock.RealDelta);
        Web.DeliverReplies(Clock.Real);

        StartNewcomers();
        ResumeRoutines();
        Physics.Advance(Clock.Delta);

        Run(framePass);
        Run(afterFramePass);

        Draw?.Invoke();

        Gui.BeginPass();
        Run(guiPass);
        Mixer.FollowSources();

        CarryOutDestruction();
        LoadRequestedScene();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        MakeCurrent();
        UnloadScene();
        foreach (var service in shared.Values.OfType<IDisposable>().ToArray())
            service.Dispose();
        current = null;
        if (errorsRead < errors.Count)
            UnheededErrors?.Invoke(errors.Skip(errorsRead));
    }

    /// <summary>Logs a callback's exception with its stack; one that recurs every frame is logged only once.</summary>
    public void Report(Exception error)
    {
        if (reported.Add(error.GetType().Name + error.StackTrace))
            Write(LogLevel.Error, error.ToString());
    }

    internal void Write(LogLevel level, string message, SceneObject? context = null)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
        Options.LogSink?.Invoke(new LogEntry(level, message, context));
    }
}
