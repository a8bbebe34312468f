namespace Velmora.Engine;

/// <summary>One line of a game's log.</summary>
/// <param name="Context">The object that the line is about, if any.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, SceneObject? Context = null);
