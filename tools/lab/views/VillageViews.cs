using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The two villages from the air and from the player's camera in their lanes, a parked car and a climb.</summary>
sealed class VillageViews : IViews
{
    public void Offer(ViewList views)
    {
        views.Add(
            "misafirli-air",
            photographer => Air(photographer, WorkshopArmoryArena.MisafirliScene, new(-46, 38, -72), new(4, 0, 2))
        );
        views.Add(
            "misafirli-square",
            photographer => Walk(photographer, WorkshopArmoryArena.MisafirliScene, new(7, 0.036f, -9.5f), yaw: -40)
        );
        views.Add(
            "misafirli-lane",
            photographer => Walk(photographer, WorkshopArmoryArena.MisafirliScene, new(-15, 0.036f, -41), yaw: 4)
        );
        views.Add(
            "diruvoroz-air",
            photographer => Air(photographer, WorkshopArmoryArena.VillageScene, new(-30, 30, -44), new(0, 0, 4))
        );
        views.Add(
            "diruvoroz-lane",
            photographer => Walk(photographer, WorkshopArmoryArena.VillageScene, new(1.5f, 0.036f, -22), yaw: 8)
        );
        views.Add("misafirli-washing", photographer => Washing(photographer, WorkshopArmoryArena.MisafirliScene));
        views.Add("diruvoroz-washing", photographer => Washing(photographer, WorkshopArmoryArena.VillageScene));
        views.Add("coffee-terrace", CoffeeTerrace);
        views.Add("car", Car);
        views.Add("ladder", Ladder);
    }

    static DuelScript Round(Photographer photographer, string scene)
    {
        var duel = new DuelScript(photographer.Start(scene));
        duel.Arena.Choose(pickDayi: true);
        duel.Game.Play(0.5f);
        return duel;
    }

    /// <summary>The player stands at a spot and looks along a heading; the camera follows as in play.</summary>
    static PictureData Walk(Photographer photographer, string scene, Vector3 spot, float yaw)
    {
        var duel = Round(photographer, scene);
        duel.Player.Restart(spot, Rotation.AboutUp(yaw), unarmed: true);
        duel.Game.Look(yaw / 0.14f, 0).Play(1.2f);
        return photographer.Snap(duel.Game);
    }

    /// <summary>The player stands under the middle of the village's first washing line and looks along it.</summary>
    static PictureData Washing(Photographer photographer, string scene)
    {
        var duel = Round(photographer, scene);
        var line =
            Scene.Find("Çamaşır ipi")?.Transform ?? throw new ScriptFailedException($"{scene} has no washing line.");
        Navigation.Sample(line.Position, 2, out var spot);
        float yaw = MathF.Atan2(line.Right.X, line.Right.Z) * Scalar.ToDegrees;
        duel.Player.Restart(spot, Rotation.AboutUp(yaw - 25), unarmed: true);
        duel.Game.Look((yaw - 25) / 0.14f, 0).Play(1.2f);
        return photographer.Snap(duel.Game);
    }

    /// <summary>From high above, as a bird sees it, without the screen's buttons.</summary>
    static PictureData Air(Photographer photographer, string scene, Vector3 eye, Vector3 target)
    {
        var game = Round(photographer, scene).Game;
        var camera = game.Find<WorkshopArmoryArena>().view.Transform;
        camera.Place(eye, Rotation.Look(target - eye));
        return photographer.Snap(game.Host, photographer.Width, photographer.Height, withGui: false);
    }

    static PictureData Car(Photographer photographer)
    {
        var duel = Round(photographer, WorkshopArmoryArena.MisafirliScene);
        var car = duel.Arena.Cars[0].Root;
        var eye = car.Position + car.Rotation * new Vector3(4.2f, 1.9f, 4.6f);
        duel.Arena.view.Transform.Place(eye, Rotation.Look(car.Position + Vector3.Up * 0.5f - eye));
        return photographer.Snap(duel.Game.Host, photographer.Width, photographer.Height, withGui: false);
    }

    /// <summary>Halfway up a ladder to a flat roof, from the camera that follows the climber.</summary>
    static PictureData Ladder(Photographer photographer)
    {
        var duel = Round(photographer, WorkshopArmoryArena.MisafirliScene);
        var ladder = WorkshopRoofLadder.Active[0];
        float yaw = ladder.Facing.Yaw;
        duel.Player.Restart(ladder.Lower - ladder.Facing * 0.5f, Rotation.AboutUp(yaw), unarmed: true);
        duel.Game.Look(yaw / 0.14f, 40).Play(0.3f).Press(Key.Space);
        duel.Game.PlayUntil(() => duel.Player.TraversalProgress > 0.55f, 6);
        return photographer.Snap(duel.Game);
    }

    /// <summary>The coffee house's tables close up from a standing and a raised eye, where its floor meets the square.</summary>
    static PictureData CoffeeTerrace(Photographer photographer)
    {
        var sheet = photographer.Sheet(columns: 3, rows: 2);
        var game = photographer.Start(WorkshopArmoryArena.MisafirliScene).Play(0.5f);
        var chair = Scene.Find("Sandalye 0")!.Transform;
        var view = game.Find<WorkshopArmoryArena>().view;
        foreach (float side in (float[])[0.6f, -0.6f])
        {
            foreach (float up in (float[])[0.35f, 1.5f, 3])
            {
                var at = chair.Position + Vector3.Up * 0.6f;
                var eye = at + new Vector3(side, up, -1).Normalized * 2.5f;
                view.Transform.Place(eye, Rotation.Look(at - eye));
                sheet.Add(game);
            }
        }
        return sheet.Picture;
    }
}
