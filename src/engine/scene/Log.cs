namespace Velmora.Engine;

/// <summary>Writes to the running game's log.</summary>
public static class Log
{
    /// <param name="context">The object that the message is about.</param>
    public static void Info(string message, SceneObject? context = null) =>
        GameHost.Current.Write(LogLevel.Info, message, context);

    /// <param name="context">The object that the warning is about.</param>
    public static void Warning(string message, SceneObject? context = null) =>
        GameHost.Current.Write(LogLevel.Warning, message, context);

    /// <param name="context">The object that the error is about.</param>
    public static void Error(string message, SceneObject? context = null) =>
        GameHost.Current.Write(LogLevel.Error, message, context);
}
