namespace Velmora.Desktop;

/// <summary>The machine lacks something without which the game cannot run; the message is for the player.</summary>
sealed class PlatformException(string message) : Exception(message);
