/*
 * Lays out one quad for the sprite, sized by its pixels per unit and placed by its pivot, or none
 * without a sprite.
 */
namespace Velmora.Engine;

/// <summary>Shows a sprite in its object's xy plane, the right way round from the -z side.</summary>
public sealed class SpriteRenderer : QuadRenderer
{
    [Authored]
    public Sprite? Sprite { get; set; }

    public override Texture? Texture => Sprite?.Texture;

    /// <summary>
    /// Without a sprite the box shrinks to the object's origin.
    /// </summary>
    public override Bounds Bounds => BoundsOfFlat(Sprite is null ? default : BoxOf(Sprite));

    public override void LayOut(in Viewpoint view, List<QuadCorner> corners)
    {
        if (Sprite is not { Area: var area, Texture: { Width: var width, Height: var height } })
            return;
        var uv = new Rect(area.X / width, area.Y / height, area.Width / width, area.Height / height);
        AddFlat(corners, BoxOf(Sprite), uv, Color.White);
    }

    static Rect BoxOf(Sprite sprite)
    {
        var size = sprite.Area.Size / sprite.PixelsPerUnit;
        // An area of 64 x 32 pixels at 32 per unit with pivot (0.5, 0.5) gives a 2 x 1 box from
        // (-1, -0.5).
        return new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
    }
}
