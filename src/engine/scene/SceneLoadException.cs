namespace Velmora.Engine;

/// <summary>A scene could not be set up, so the game cannot go on. The message is fit to show to the player.</summary>
public sealed class SceneLoadException(string message, Exception? cause = null) : Exception(message, cause);
