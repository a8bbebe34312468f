namespace Velmora.Engine;

/// <summary>What a game is started with.</summary>
public sealed partial record HostOptions
{
    /// <summary>The scenes that can be loaded: for each name, what builds its objects.</summary>
    public IReadOnlyDictionary<string, Action> Scenes { get; init; } = new Dictionary<string, Action>();

    /// <summary>The command-line arguments that are meant for the game.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    public int Seed { get; init; }

    /// <summary>Hears each log entry as it is written.</summary>
    public Action<LogEntry>? LogSink { get; init; }
}
