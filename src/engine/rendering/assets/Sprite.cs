namespace Velmora.Engine;

/// <summary>A rectangle of a texture, to be shown in the world at a given size.</summary>
public sealed class Sprite(Texture texture, Rect area, Vector2 pivot, float pixelsPerUnit) : Asset
{
    public Texture Texture => texture;

    /// <summary>In pixels, from the texture's bottom left.</summary>
    public Rect Area => area;

    /// <summary>The point that lies at the object's origin, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot => pivot;

    public float PixelsPerUnit => pixelsPerUnit;
}
