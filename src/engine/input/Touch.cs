namespace Velmora.Engine;

/// <summary>One finger in this frame, in pixels from the bottom left.</summary>
/// <param name="Held">It is on the screen now, or it landed and left since the last frame: a quick tap is held once.</param>
/// <param name="Pressed">It landed since the last frame.</param>
/// <param name="Released">It left since the last frame; this is the last frame in which it is listed.</param>
/// <param name="Cancelled">The system took it away; the player did not lift it.</param>
public readonly record struct Touch(int Id, Vector2 Position, bool Held, bool Pressed, bool Released, bool Cancelled);
