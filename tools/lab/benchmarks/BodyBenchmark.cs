/*
 * Poses an armed figure for each leader, and for each roster member whose model is found, through
 * a fixed list of acts, and reports time and allocated bytes per frame. All figures are built and
 * warmed up before the first is measured, so that the early ones do not bear the cost of first
 * calls.
 */
namespace Velmora.Lab;

/// <summary>What one frame of a fully posed, armed body costs, over every tool and in mid-stride.</summary>
sealed class BodyBenchmark : IBenchmark
{
    const int FramesPerAct = 30;
    const int WarmUpRounds = 60;
    const int Rounds = 9;

    /// <summary>
    /// Three acts for each tool, all at walking speed, so a tool adds 3 * 30 = 90 frames to a
    /// round.
    /// </summary>
    static readonly Act[] Acts =
    [
        .. ArmedFigure
            .CommonTools.SelectMany(tool => new[] { new Act(tool), Act.Readying(tool), Act.Using(tool) })
            .Select(act => act with { Speed = Act.WalkSpeed }),
    ];

    public string Name => "bodies";

    public void Run(Bench bench)
    {
        bench.Start(ArmedFigure.AddGround);
        var cast = CastMember.Leaders.Concat(
            CastMember.Roster.Where(member => Resources.Model(member.ModelPath) is not null)
        );
        var figures = cast.ToDictionary(member => member.Slug, member => new ArmedFigure(member));
        for (int i = 0; i < WarmUpRounds; i++)
            PlayAll(figures.Values.ElementAt(i % figures.Count));
        foreach (var (slug, figure) in figures)
            Measure(bench, slug, figure);
    }

    static void Measure(Bench bench, string slug, ArmedFigure figure)
    {
        int frames = Acts.Length * FramesPerAct;
        // The median of nine rounds is the fifth quickest, so a few disturbed rounds do not move
        // it.
        double[] times = [.. Enumerable.Range(0, Rounds).Select(_ => Bench.Milliseconds(() => PlayAll(figure)))];
        // Allocation is counted over a separate round, which keeps the timing's own delegates and
        // arrays out of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayAll(figure);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        bench.Report($"body.{slug}.ms", Bench.Percentile(times, 0.5) / frames);
        bench.Report($"body.{slug}.bytes", (double)bytes / frames);
    }

    static void PlayAll(ArmedFigure figure)
    {
        figure.Root.Position = Vector3.Zero;
        foreach (var act in Acts)
        {
            for (int i = 0; i < FramesPerAct; i++)
                figure.Step(act);
        }
    }
}
