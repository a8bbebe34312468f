/*
 * Takes one picture for each entry of Pairs and lays them out on a single sheet. For every pair,
 * Take builds two figures on a common stand, gives each a body shape for its stance, has
 * PressedBodies bring them into contact, and then poses them for the camera.
 */
namespace Velmora.Lab;

/// <summary>Pairs of fighters whose controllers have been walked into each other, seen across the line of the press.</summary>
sealed class ApartViews : IViews
{
    /// <summary>
    /// The sheet in Take has 3 * 4 = 12 cells for these twelve entries, so adding a pair means
    /// enlarging the sheet as well.
    /// </summary>
    static readonly (
        string First,
        string Second,
        PressedBodies.Stance FirstStance,
        PressedBodies.Stance SecondStance
    )[] Pairs =
    [
        ("dayi", "kutuk-ayi", PressedBodies.Standing, PressedBodies.Standing),
        ("dayi", "kuyruklu-tilki", PressedBodies.Standing, PressedBodies.Standing),
        ("dayi", "kunduz", PressedBodies.Standing, PressedBodies.Standing),
        ("dayi", "camur-domuz", PressedBodies.Standing, PressedBodies.Standing),
        ("dayi", "kunduz", PressedBodies.Crouched, PressedBodies.Crouched),
        ("dayi", "kutuk-ayi", PressedBodies.Crouched, PressedBodies.Standing),
        ("dayi", "kunduz", PressedBodies.Crawling, PressedBodies.Standing),
        ("dayi", "tunelci-porsuk", PressedBodies.Crawling, PressedBodies.Standing),
        ("dayi", "dayi", PressedBodies.Standing, PressedBodies.Standing),
        ("citirti-kirpi", "citirti-kirpi", PressedBodies.Standing, PressedBodies.Standing),
        ("hacer-nine", "hacer-nine", PressedBodies.Crouched, PressedBodies.Crouched),
        ("deli-kangal", "kutuk-ayi", PressedBodies.Crawling, PressedBodies.Crawling),
    ];

    public void Offer(ViewList views) => views.Add("apart", Take);

    static PictureData Take(Photographer photographer)
    {
        var studio = new Studio(photographer);
        ArmedFigure.AddGround();
        studio.Game.Play(seconds: 0.5f);
        var sheet = photographer.Sheet(columns: 3, rows: 4);
        foreach (var (first, second, firstStance, secondStance) in Pairs)
        {
            var stand = studio.Show().Transform;
            var (one, other) = (CastMember.Named(first), CastMember.Named(second));
            var (a, b) = (new ArmedFigure(one, stand), new ArmedFigure(other, stand));
            // The two yaws lie 180 degrees apart, so the figures face opposite ways along one
            // line, and the camera at yaw 0 sees them from the side.
            var facing = (Rotation.AboutUp(90), Rotation.AboutUp(270));
            // The shape is made from the same stance that the figure is posed in below, so the
            // picture shows the bodies that were pressed.
            var firstBody = new PressedBodies.Body(a, one, firstStance, PressedBodies.Shape(a, firstStance));
            var secondBody = new PressedBodies.Body(b, other, secondStance, PressedBodies.Shape(b, secondStance));
            // Runs before the posing, which corrects only the height of the roots and so keeps the
            // distance found here.
            PressedBodies.Contact(firstBody, secondBody, facing.Item1, facing.Item2);
            foreach (var (figure, stance) in new[] { (a, firstStance), (b, secondStance) })
            {
                figure.Root.Position = figure.Root.Position.WithY(0);
                var act = new Act(Workshop.ArmoryTool.Fists) { Duck = stance.Duck, Crawl = stance.Crawl };
                // Repeats one unchanged act for thirty steps, to let the figure settle into its
                // duck or crawl before the picture.
                for (int i = 0; i < 30; i++)
                    figure.Step(act);
            }
            sheet.Add(
                studio.Frame(sheet, yaw: 0, pitch: 4),
                $"{one.Name} {firstStance.Name}, {other.Name} {secondStance.Name}"
            );
        }
        return sheet.Picture;
    }
}
