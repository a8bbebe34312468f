/*
 * Times the bots' turns at Okey, then the frames of a table at which they play. Run plays a few
 * sets unrecorded, so that the timed ones do not pay for first-time compilation, and PlaySet then
 * adds one time per turn to a shared list. MeasureTable follows with a game of its own, stepping
 * it in one loop and drawing it in another, so that the step's times and bytes hold nothing of the
 * drawing.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>What one bot's Okey turn costs, over whole seeded sets among four bots.</summary>
sealed class OkeyBenchmark : IBenchmark
{
    const int Sets = 40;
    const int WarmUpSets = 5;
    const int TableFrames = 120;

    public string Name => "okey";

    public void Run(Bench bench)
    {
        for (int seed = 0; seed < WarmUpSets; seed++)
            PlaySet(seed, turns: null);
        var turns = new List<double>();
        for (int seed = 0; seed < Sets; seed++)
            PlaySet(seed, turns);
        bench.Report("okey_turn_ms_median", Bench.Percentile(turns, 0.5));
        bench.Report("okey_turn_ms_p99", Bench.Percentile(turns, 0.99));
        MeasureTable(bench);
    }

    /// <summary>A frame at the table while the bots play and tiles fly: the game's step, then the picture.</summary>
    static void MeasureTable(Bench bench)
    {
        using var yard = new CoffeeYard(teams: true);
        bench.Watch(yard.Game);
        yard.SitDownAndDeal();
        var session = yard.Session;
        session.Discard(session.Rack[^1], finish: false);
        yard.Game.Step(TableFrames);

        var steps = new double[TableFrames];
        var draws = new double[TableFrames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < TableFrames; i++)
            steps[i] = Bench.Milliseconds(() => yard.Game.Step());
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The step is an argument, so it has run before Draw begins and each picture shows a new
        // frame.
        for (int i = 0; i < TableFrames; i++)
            draws[i] = bench.Draw(yard.Game.Step().Host);

        bench.Report("okey_table_step_ms_median", Bench.Percentile(steps, 0.5));
        bench.Report("okey_table_step_ms_p99", Bench.Percentile(steps, 0.99));
        // Whole-number division drops the fraction: 1,000 bytes over 120 frames give 8.
        bench.Report("okey_table_step_bytes_per_frame", allocated / TableFrames);
        bench.Report("okey_table_draw_ms_median", Bench.Percentile(draws, 0.5));
        bench.Report("okey_table_draw_triangles", bench.Renderer.Triangles);
    }

    /// <summary>
    /// Plays one set to its end; the seed fixes the match's random source, and null turns leave the
    /// times unrecorded.
    /// </summary>
    static void PlaySet(int seed, List<double>? turns)
    {
        var match = new CoffeeOkeyMatch(new Random(seed));
        while (!match.SetEnded)
        {
            // A hand can end before the set does; dealing the next one is left out of the times.
            if (match.Ended)
                match.NextHand();
            else if (turns is null)
                match.PlayBotTurn(includeFirst: true);
            else
                turns.Add(Bench.Milliseconds(() => match.PlayBotTurn(includeFirst: true)));
        }
    }
}
