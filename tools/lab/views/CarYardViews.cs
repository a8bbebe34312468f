namespace Velmora.Lab;

/// <summary>A car in the training yard: parked, then driven behind the chase camera.</summary>
sealed class CarYardViews : IViews
{
    public void Offer(ViewList views) => views.Add("car-yard", Drive);

    static PictureData Drive(Photographer photographer)
    {
        var sheet = photographer.Sheet(columns: 2, rows: 2);
        using var yard = new TrainingYard(TrainingYard.CarPark);
        var car = yard.Arena.Cars[0].Root;
        yard.StandAt(car.Position - car.Right * 2.2f);
        sheet.Add(yard.Game.Play(0.5f), "Kapının yanında", withGui: true);

        yard.Game.Press(Key.F).Play(0.6f);
        sheet.Add(yard.Game, "Direksiyonda", withGui: true);
        yard.Game.Hold(Key.W, Key.D).Play(1.4f);
        sheet.Add(yard.Game, "Dönerken", withGui: true);
        yard.Game.Release(Key.W, Key.D).HoldFor(1, Key.Space).Press(Key.F).Play(0.6f);
        sheet.Add(yard.Game, "İndi", withGui: true);
        return sheet.Picture;
    }
}
