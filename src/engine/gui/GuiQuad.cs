namespace Velmora.Engine;

/// <summary>One tinted picture of the GUI, with its corners in pixels from the top left and v counted upwards.</summary>
public readonly record struct GuiQuad(
    Texture Texture,
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 BottomRight,
    Vector2 BottomLeft,
    Rect Uv,
    Color Color
);
