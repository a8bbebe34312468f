using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>Running water, by a trough in the training yard.</summary>
sealed class WaterViews : IViews
{
    static readonly Vector3 Trough = new(0, 0, 3);

    public void Offer(ViewList views) => views.Add("fountain", Fountain);

    static PictureData Fountain(Photographer photographer)
    {
        var sheet = photographer.Sheet(columns: 2, rows: 1);
        using var yard = new TrainingYard(Furnish);
        foreach (
            var (eye, seconds) in new[]
            {
                (new Vector3(1.3f, 1.3f, 1.6f), 0.5f),
                (new Vector3(-0.6f, 1.6f, 2.2f), 0.2f),
            }
        )
        {
            yard.Game.Play(seconds);
            var camera = yard.Arena.view.Transform;
            camera.Place(eye, Rotation.Look(Trough + new Vector3(0, 0.55f, 0) - eye));
            sheet.Add(yard.Game, "Çeşme");
        }
        return sheet.Picture;
    }

    // A stone trough with a post behind it, and the spout pouring into the middle of the water.
    static void Furnish()
    {
        TrainingYard.Block("Yalak dibi", Trough + new Vector3(0, 0.1f, 0), new(1.4f, 0.2f, 0.7f), Color.Hex(0xA89E8A));
        foreach (float side in new[] { -1f, 1 })
        {
            TrainingYard.Block(
                "Yalak kenarı",
                Trough + new Vector3(side * 0.66f, 0.3f, 0),
                new(0.08f, 0.6f, 0.7f),
                Color.Hex(0xB8AE98)
            );
            TrainingYard.Block(
                "Yalak kenarı",
                Trough + new Vector3(0, 0.3f, side * 0.31f),
                new(1.4f, 0.6f, 0.08f),
                Color.Hex(0xB8AE98)
            );
        }
        TrainingYard.Block("Su", Trough + new Vector3(0, 0.48f, 0), new(1.24f, 0.02f, 0.54f), Color.Hex(0x4E7F8C));
        TrainingYard.Block(
            "Çeşme taşı",
            Trough + new Vector3(0, 0.8f, 0.55f),
            new(0.9f, 1.6f, 0.3f),
            Color.Hex(0xC9BFA8)
        );
        TrainingYard.Block("Lüle", Trough + new Vector3(0, 1.05f, 0.32f), new(0.05f, 0.05f, 0.2f), Color.Hex(0x8A7A5A));
        var fountain = new SceneObject("Çeşme").Add<WorkshopFountainWater>();
        fountain.Transform.Position = Trough;
        fountain.Configure(new(0, 1.04f, 0.22f), new(0, 0.49f, 0.02f));
    }
}
