/*
 * Photographs the running fountain twice in one started round, from farther off and then closer.
 * Each pass plays a little time, places the arena's camera and adds a tile.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>Running water at the guest village's fountain on the square, from across the basin and close by a spout.</summary>
sealed class WaterViews : IViews
{
    public void Offer(ViewList views) => views.Add("fountain", Fountain);

    static PictureData Fountain(Photographer photographer)
    {
        var sheet = photographer.Sheet(columns: 2, rows: 1);
        var duel = new DuelScript(photographer.Start(WorkshopArmoryArena.MisafirliScene));
        duel.Arena.Choose(pickDayi: true);
        duel.Game.Play(0.5f);
        var water = duel.Game.Find<WorkshopFountainWater>();
        var spout = water.Transform;
        foreach (
            var (eye, seconds) in new[]
            {
                (new Vector3(-2.6f, 2.1f, 3.9f), 0.5f),
                (new Vector3(-0.9f, 1.45f, 2.1f), 0.2f),
            }
        )
        {
            duel.Game.Play(seconds);
            // Eye points are relative to the water's transform, and the aim is 60% of the way from
            // outlet to pool. The camera is placed after Play, so that the time played can't move
            // it before the picture.
            var from = spout.ToWorldPoint(eye);
            var at = spout.ToWorldPoint(Vector3.Lerp(water.outlet, water.pool, 0.6f));
            duel.Arena.view.Transform.Place(from, Rotation.Look(at - from));
            sheet.Add(duel.Game, "Çeşme");
        }
        return sheet.Picture;
    }
}
