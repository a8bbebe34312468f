using Velmora.Workshop;
using static Velmora.Lab.PressedBodies;

namespace Velmora.Lab;

/// <summary>
/// How far two fighters' models sink into each other when their controllers are pressed together, for every pair of
/// kinds, standing, crouched and crawling.
/// </summary>
/// <remarks>
/// <see cref="PressedBodies"/> says how the overlap is measured. "Facing" is the two face to face; "any" is the worst of
/// each turned four ways, so that arms at the sides and tails count too.
/// </remarks>
sealed class ApartBenchmark : IBenchmark
{
    const float Allowed = 0.02f;

    static readonly float[] Headings = [0, Towards, 180, Back];

    // The first body's stance, then the second's.
    static readonly (Stance First, Stance Second)[] Meetings =
    [
        (Standing, Standing),
        (Crouched, Standing),
        (Crouched, Crouched),
        (Crawling, Standing),
        (Crawling, Crawling),
    ];

    // Deepest is how far the bodies sink into each other, or less than zero by the gap between them where they do not.
    readonly record struct PairOverlap(string Meeting, string Pair, float Deepest, float Any)
    {
        public float Facing => MathF.Max(0, Deepest);
        public float Gap => MathF.Max(0, -Deepest);
    }

    public string Name => "apart";

    public void Run(Bench bench)
    {
        bench.Start(ArmedFigure.AddGround);
        var cast = CastMember
            .Leaders.Concat(CastMember.Roster.Where(member => Resources.Model(member.ModelPath) is not null))
            .ToArray();
        var pairs = Measure(cast);
        foreach (var pair in pairs)
            bench.Report($"apart.{pair.Meeting}.{pair.Pair}_cm", pair.Facing * 100);
        foreach (var group in pairs.GroupBy(pair => pair.Meeting))
        {
            bench.Report($"apart_{group.Key}_facing_worst_cm", group.Max(pair => pair.Facing) * 100);
            bench.Report($"apart_{group.Key}_facing_over_2cm", group.Count(pair => pair.Facing > Allowed));
            bench.Report($"apart_{group.Key}_any_worst_cm", group.Max(pair => pair.Any) * 100);
            bench.Report($"apart_{group.Key}_facing_gap_median_cm", Median(group.Select(pair => pair.Gap)) * 100);
            bench.Report($"apart_{group.Key}_facing_gap_widest_cm", group.Max(pair => pair.Gap) * 100);
        }
    }

    static List<PairOverlap> Measure(CastMember[] cast)
    {
        var stances = new[] { Standing, Crouched, Crawling };
        var figures = cast.Select(member => new ArmedFigure(member)).ToArray();
        var twins = cast.Select(member => new ArmedFigure(member)).ToArray();
        var shapes = new Dictionary<(int, Stance), Vector3[]>();
        for (int i = 0; i < figures.Length; i++)
        {
            foreach (var stance in stances)
                shapes[(i, stance)] = PressedBodies.Shape(figures[i], stance);
            Park(figures[i], i);
            Park(twins[i], i + cast.Length);
        }

        List<PairOverlap> pairs = [];
        foreach (var (first, second) in Meetings)
        {
            for (int a = 0; a < cast.Length; a++)
            {
                for (int b = first == second ? a : 0; b < cast.Length; b++)
                {
                    var one = new Body(figures[a], cast[a], first, shapes[(a, first)]);
                    var other = new Body(twins[b], cast[b], second, shapes[(b, second)]);
                    pairs.Add(
                        new(
                            $"{first.Name}_{second.Name}",
                            $"{cast[a].Slug}.{cast[b].Slug}",
                            PressedBodies.Facing(one, other),
                            MathF.Max(0, PressedBodies.Overlap(one, other, Headings, Headings))
                        )
                    );
                    Park(figures[a], a);
                    Park(twins[b], b + cast.Length);
                }
            }
        }
        return pairs;
    }

    static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    static void Park(ArmedFigure figure, int index) => figure.Root.Position = new Vector3(10 * index, 0, 60);
}
