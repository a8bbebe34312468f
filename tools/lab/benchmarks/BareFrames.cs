using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// The team round's frames drawn a second time with the game stopped between the two: the same view, the scenery, the
/// sun and its shadows, the fighters as the step left them, and no effects, stains, dropped things, props or GUI. Drawn
/// right after the round's own picture, so that the machine's load is the same for both.
/// </summary>
sealed class BareFrames(int capacity)
{
    readonly double[] times = new double[capacity];
    readonly double[] figures = new double[capacity];
    readonly FrameTally tally = new(capacity);
    readonly HashSet<Transform> fighters = [];
    readonly HashSet<Transform> seen = [];
    readonly List<Renderer> hidden = [];
    int count;

    /// <summary>What drawing the bare frames allocated on this thread, which the round's own figure leaves out.</summary>
    public long Allocated { get; private set; }

    /// <summary>Draws the picture just drawn again, bare, and puts back what it hid.</summary>
    public void Draw(Bench bench, ScriptedGame game, WorkshopArmoryArena arena)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        figures[count] = StripToFigures(arena);
        times[count] = bench.Draw(game.Host, withGui: false);
        tally.Add(bench.Renderer, bench.Fragments);
        count++;
        foreach (var renderer in hidden)
            renderer.ForcedOff = false;
        hidden.Clear();
        Allocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    /// <summary>Prints the bare figures and the round's frame times over them.</summary>
    public void Report(Bench bench, double[] whole)
    {
        var drawn = times.AsSpan(0, count).ToArray();
        double median = Bench.Percentile(drawn, 0.5);
        double worst = Bench.Percentile(drawn, 0.99);
        bench.Report("bare_figures", Bench.Percentile(figures.AsSpan(0, count).ToArray(), 0.5));
        bench.Report("bare_frame_ms_median", median);
        bench.Report("bare_frame_ms_p99", worst);
        bench.Report("bare_draws_median", tally.DrawsMedian);
        bench.Report("frame_over_bare_median", Bench.Percentile(whole, 0.5) / median);
        bench.Report("frame_over_bare_p99", Bench.Percentile(whole, 0.99) / worst);
    }

    /// <summary>Hides every moving renderer but the fighters' meshes: effects, stains, dropped things and props.</summary>
    /// <returns>The fighters that are to be seen.</returns>
    int StripToFigures(WorkshopArmoryArena arena)
    {
        fighters.Clear();
        seen.Clear();
        for (int slot = 0; slot < 2 * WorkshopArmoryArena.TeamSize; slot++)
            if (arena.TeamFighter(slot) is { } fighter)
                fighters.Add(fighter.Transform);
        foreach (var renderer in Stage.Current.Actors)
        {
            var owner = renderer.Transform;
            while (owner != null && !fighters.Contains(owner))
                owner = owner.Parent;
            if ((renderer is QuadRenderer || owner is null) && !renderer.ForcedOff)
            {
                hidden.Add(renderer);
                renderer.ForcedOff = true;
            }
            if (owner != null && renderer is SkinnedMeshRenderer { IsShown: true })
                seen.Add(owner);
        }
        return seen.Count;
    }
}
