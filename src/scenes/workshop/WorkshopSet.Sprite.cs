/*
 * Holds the body sizes that the scenes pass to AddActor, and builds the flat beaver. AddSprite
 * cuts the standing sheet into one row of equal cells, one for each direction, and gives these,
 * the uncut motion sheet and the renderer to KunduzDirectionalSprite.
 */
using Velmora.Workshop;

namespace Velmora.Scenes;

static partial class WorkshopSet
{
    public const float BeaverActorRadius = 0.36f;
    public const float BeaverActorHeight = 1.7f;
    public const float DayiActorRadius = 0.34f;
    public const float DayiActorHeight = 1.7f;

    const string SpriteSheet = "Workshop/KunduzSprite";
    const string StandingSheet = "Workshop/KunduzStanding";
    /// <summary>
    /// At this scale a drawing 204 pixels tall stands 1.7 metres, the beaver actor's height.
    /// </summary>
    const float SpritePixelsPerMetre = 120;

    /// <summary>The eight standing drawings, and the sheet of walk and air frames, on a child that turns to the camera.</summary>
    public static KunduzDirectionalSprite AddSprite(SceneObject actor)
    {
        var standing = Texture(StandingSheet);
        var atlas = Texture(SpriteSheet);
        // The cast keeps the fraction: a sheet 1004 wide with eight directions gives cells of
        // 125.5.
        float cell = standing.Width / (float)KunduzDirectionalSprite.DirectionCount;
        var root = new SceneObject("Kunduz çizimi", actor.Transform);
        var artwork = new SceneObject("Çizim", root.Transform).Add<SpriteRenderer>(renderer =>
            renderer.Material = Material.Particle("Kunduz çizimi")
        );
        // Cell i becomes direction i, so the drawings' order on the sheet matters.
        Sprite[] directions =
        [
            .. Enumerable
                .Range(0, KunduzDirectionalSprite.DirectionCount)
                .Select(i => new Sprite(
                    standing,
                    new Rect(i * cell, 0, cell, standing.Height),
                    new Vector2(0.5f, 0.04f),
                    SpritePixelsPerMetre
                )),
        ];
        return root.Add<KunduzDirectionalSprite>(sprite =>
        {
            (sprite.artwork, sprite.directions, sprite.motionAtlas) = (artwork, directions, atlas);
            artwork.Sprite = directions[0];
        });
    }
}
