/*
 * Starts the proving ground, types a name and plays until the walker's first arrival has left it
 * below half a unit in height, then takes the picture.
 */
namespace Velmora.Lab;

/// <summary>The proving ground, with its figure on the stairs.</summary>
sealed class EngineViews : IViews
{
    public void Offer(ViewList views) =>
        views.Add(
            "engine",
            photographer =>
            {
                var game = photographer.Start(ProvingGround.Build);
                var walker = game.Find<ProvingWalker>();
                game.Type("Ayşe Yılmaz");
                game.PlayUntil(() => walker.Arrivals == 1 && walker.Transform.Position.Y < 0.5f, withinSeconds: 15);
                return photographer.Snap(game);
            }
        );
}
