namespace Velmora.Engine;

/// <summary>One line of a game's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
