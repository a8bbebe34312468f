namespace Velmora.Engine;

/// <summary>Writes to the running game's log.</summary>
public static class Log
{
    public static void Info(string message) => GameHost.Current.Write(LogLevel.Info, message);

    public static void Warning(string message) => GameHost.Current.Write(LogLevel.Warning, message);

    public static void Error(string message) => GameHost.Current.Write(LogLevel.Error, message);
}
