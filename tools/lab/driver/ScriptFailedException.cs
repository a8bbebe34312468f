namespace Velmora.Lab;

/// <summary>A scripted game logged an error, or did not get to where its script expected it.</summary>
public sealed class ScriptFailedException(string message) : Exception(message);
