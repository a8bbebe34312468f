namespace Velmora.Engine;

/// <summary>A picture for the mouse cursor, with the pixel that points counted from its top left.</summary>
public sealed record CursorPicture(Texture Texture, Vector2 HotSpot);
