namespace Velmora.Lab;

/// <summary>Pairs of fighters whose controllers have been walked into each other, seen across the line of the press.</summary>
sealed class ApartViews : IViews
{
    static readonly (
        string First,
        string Second,
        ApartBenchmark.Stance FirstStance,
        ApartBenchmark.Stance SecondStance
    )[] Pairs =
    [
        ("dayi", "kutuk-ayi", ApartBenchmark.Standing, ApartBenchmark.Standing),
        ("dayi", "kuyruklu-tilki", ApartBenchmark.Standing, ApartBenchmark.Standing),
        ("dayi", "kunduz", ApartBenchmark.Standing, ApartBenchmark.Standing),
        ("dayi", "camur-domuz", ApartBenchmark.Standing, ApartBenchmark.Standing),
        ("dayi", "kunduz", ApartBenchmark.Crouched, ApartBenchmark.Crouched),
        ("dayi", "kutuk-ayi", ApartBenchmark.Crouched, ApartBenchmark.Standing),
        ("dayi", "kunduz", ApartBenchmark.Crawling, ApartBenchmark.Standing),
        ("dayi", "tunelci-porsuk", ApartBenchmark.Crawling, ApartBenchmark.Standing),
        ("dayi", "dayi", ApartBenchmark.Standing, ApartBenchmark.Standing),
        ("citirti-kirpi", "citirti-kirpi", ApartBenchmark.Standing, ApartBenchmark.Standing),
        ("hacer-nine", "hacer-nine", ApartBenchmark.Crouched, ApartBenchmark.Crouched),
        ("deli-kangal", "kutuk-ayi", ApartBenchmark.Crawling, ApartBenchmark.Crawling),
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
            var facing = (Rotation.AboutUp(90), Rotation.AboutUp(270));
            var firstBody = new ApartBenchmark.Body(a, one, firstStance, ApartBenchmark.Shape(a, firstStance));
            var secondBody = new ApartBenchmark.Body(b, other, secondStance, ApartBenchmark.Shape(b, secondStance));
            ApartBenchmark.Contact(firstBody, secondBody, facing.Item1, facing.Item2);
            foreach (var (figure, stance) in new[] { (a, firstStance), (b, secondStance) })
            {
                figure.Root.Position = figure.Root.Position.WithY(0);
                var act = new Act(Workshop.ArmoryTool.Fists) { Duck = stance.Duck, Crawl = stance.Crawl };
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
