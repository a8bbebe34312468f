/*
 * Plays one continuous run with the village's first car and takes four pictures on the way: beside
 * the car, at the wheel, turning and out again. Each picture depends on the state that the input
 * before it left.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The guest village's car at its parking place: walked up to, then driven behind the chase camera.</summary>
sealed class CarYardViews : IViews
{
    public void Offer(ViewList views) => views.Add("car-yard", Drive);

    static PictureData Drive(Photographer photographer)
    {
        var sheet = photographer.Sheet(columns: 2, rows: 2);
        var duel = new DuelScript(photographer.Start(WorkshopArmoryArena.MisafirliScene));
        duel.Arena.Choose(pickDayi: true);
        var game = duel.Game.Play(0.5f);
        var car = duel.Arena.Cars[0].Root;
        float yaw = car.Forward.Yaw;
        // Minus Right puts the player 2.2 units to the car's left, facing the way the car does.
        duel.Player.Restart(car.Position - car.Right * 2.2f, Rotation.AboutUp(yaw), unarmed: true);
        // Look takes mouse travel, and 0.14 degrees go to a pixel as in DuelScript: a yaw of 70
        // needs 500 pixels.
        game.Look(yaw / 0.14f, 0);
        sheet.Add(game.Play(0.5f), "Kapının yanında", withGui: true);

        game.Press(Key.F).Play(0.6f);
        sheet.Add(game, "Direksiyonda", withGui: true);
        game.Hold(Key.W, Key.D).Play(1.4f);
        sheet.Add(game, "Dönerken", withGui: true);
        game.Release(Key.W, Key.D).HoldFor(1, Key.Space).Press(Key.F).Play(0.6f);
        sheet.Add(game, "İndi", withGui: true);
        return sheet.Picture;
    }
}
