namespace Velmora.Engine;

/// <summary>How much a log entry matters; tests and the lab fail on any error.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
