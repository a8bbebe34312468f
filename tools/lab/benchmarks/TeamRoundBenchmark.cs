using System.Diagnostics;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// A seeded team round in the guest village at sixty steps a second, drawn at the bench's size without a graphics
/// card, with the camera over the shoulder of whoever has the most enemies about him. After the round, the same views
/// are drawn again with the game stopped and nothing in it but the scenery and the fighters as the round left them, so
/// that the frame is measured against what the machine can draw without the game.
/// </summary>
sealed class TeamRoundBenchmark : IBenchmark
{
    const int Seed = 7;
    const int Seat = 3;
    const float PickEverySeconds = 2;
    const float CrowdRadius = 14;
    const float PivotAboveFeet = 1.55f;
    const float LookAhead = 5.5f;

    // The bare frames redraw every second view of the round.
    const int BareEvery = 2;

    static readonly Vector3 ShoulderView = new(0.95f, 0.45f, -3.4f);

    public string Name => "team-round";

    public void Run(Bench bench)
    {
        bench.ResetPeakMemory();
        var game = bench.Start(WorkshopArmoryArena.MisafirliScene, Seed);
        var arena = game.Find<WorkshopArmoryArena>();
        bench.Draw(game.Host);
        bench.Report(
            "round_start_ms",
            Bench.Milliseconds(() =>
            {
                arena.ChooseTeamFighter(Seat);
                game.Step();
            })
        );
        if (!arena.TeamRoundActive)
            throw new ScriptFailedException("The guest village started no team round.");

        int frames = (int)MathF.Round(WorkshopArmoryArena.TeamMatchSeconds / game.FrameSeconds);
        var logic = new double[frames];
        var whole = new double[frames];
        var tally = new FrameTally(frames);
        var views = new (Vector3 Eye, Quaternion Turn)[frames];
        WorkshopArmoryFighter? followed = null;
        int pickEvery = (int)MathF.Round(PickEverySeconds / game.FrameSeconds);
        int gen2 = GC.CollectionCount(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int played = 0;
        for (; played < frames && !arena.ResultShown; played++)
        {
            long start = Stopwatch.GetTimestamp();
            game.Step();
            logic[played] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (played % pickEvery == 0 || followed is not { Alive: true })
                followed = InTheThick(arena);
            Follow(arena, followed);
            views[played] = (arena.view.Transform.Position, arena.view.Transform.Rotation);
            whole[played] = logic[played] + bench.Draw(game.Host);
            tally.Add(bench.Renderer, bench.Fragments);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        gen2 = GC.CollectionCount(2) - gen2;

        var wholePlayed = whole.AsSpan(0, played).ToArray();
        ReportTimes(bench, logic.AsSpan(0, played).ToArray(), wholePlayed);
        tally.Report(bench);
        bench.Report("bytes_per_frame", (double)allocated / played);
        bench.Report("gen2_collections", gen2);
        bench.Report("round_kills", arena.TeamKills(0) + arena.TeamKills(1));
        bench.Report("peak_mb", Bench.PeakMegabytes());
        ReportBare(bench, game, arena, views.AsSpan(0, played), wholePlayed);
    }

    static void ReportTimes(Bench bench, double[] logic, double[] whole)
    {
        bench.Report("logic_ms_median", Bench.Percentile(logic, 0.5));
        bench.Report("logic_ms_p99", Bench.Percentile(logic, 0.99));
        bench.Report("frame_ms_median", Bench.Percentile(whole, 0.5));
        bench.Report("frame_ms_p99", Bench.Percentile(whole, 0.99));
    }

    /// <summary>
    /// Draws the round's views again with the game stopped, its effects, GUI and everything but the scenery and the
    /// fighters hidden, and prints the round's frame times over these.
    /// </summary>
    static void ReportBare(
        Bench bench,
        ScriptedGame game,
        WorkshopArmoryArena arena,
        ReadOnlySpan<(Vector3 Eye, Quaternion Turn)> views,
        double[] whole
    )
    {
        int figures = StripToFigures(arena);
        var bare = new double[(views.Length + BareEvery - 1) / BareEvery];
        var tally = new FrameTally(bare.Length);
        for (int i = 0; i < bare.Length; i++)
        {
            var (eye, turn) = views[i * BareEvery];
            arena.view.Transform.Place(eye, turn);
            bare[i] = bench.Draw(game.Host, withGui: false);
            tally.Add(bench.Renderer, bench.Fragments);
        }
        double median = Bench.Percentile(bare, 0.5);
        double worst = Bench.Percentile(bare, 0.99);
        bench.Report("bare_figures", figures);
        bench.Report("bare_frame_ms_median", median);
        bench.Report("bare_frame_ms_p99", worst);
        bench.Report("bare_draws_median", tally.DrawsMedian);
        bench.Report("frame_over_bare_median", Bench.Percentile(whole, 0.5) / median);
        bench.Report("frame_over_bare_p99", Bench.Percentile(whole, 0.99) / worst);
    }

    /// <summary>Hides every moving renderer but the fighters' meshes: effects, stains, dropped things and props.</summary>
    /// <returns>The fighters that are still to be seen.</returns>
    static int StripToFigures(WorkshopArmoryArena arena)
    {
        var fighters = new HashSet<Transform>();
        for (int slot = 0; slot < 2 * WorkshopArmoryArena.TeamSize; slot++)
            if (arena.TeamFighter(slot) is { } fighter)
                fighters.Add(fighter.Transform);
        var seen = new HashSet<Transform>();
        foreach (var renderer in Stage.Current.Actors)
        {
            var owner = renderer.Transform;
            while (owner != null && !fighters.Contains(owner))
                owner = owner.Parent;
            renderer.ForcedOff |= renderer is QuadRenderer || owner is null;
            if (owner != null && renderer is SkinnedMeshRenderer { IsShown: true })
                seen.Add(owner);
        }
        return seen.Count;
    }

    /// <summary>The living fighter with the most living enemies within reach of a fight.</summary>
    static WorkshopArmoryFighter? InTheThick(WorkshopArmoryArena arena)
    {
        int seats = 2 * WorkshopArmoryArena.TeamSize;
        WorkshopArmoryFighter? best = null;
        int bestCount = -1;
        for (int slot = 0; slot < seats; slot++)
        {
            var fighter = arena.TeamFighter(slot);
            if (fighter is not { Alive: true })
                continue;
            int count = 0;
            int first = slot < WorkshopArmoryArena.TeamSize ? WorkshopArmoryArena.TeamSize : 0;
            for (int other = first; other < first + WorkshopArmoryArena.TeamSize; other++)
            {
                var enemy = arena.TeamFighter(other);
                if (
                    enemy is { Alive: true }
                    && Vector3.Distance(enemy.Transform.Position, fighter.Transform.Position) < CrowdRadius
                )
                    count++;
            }
            if (count > bestCount)
                (best, bestCount) = (fighter, count);
        }
        return best;
    }

    /// <summary>Puts the game's camera over the fighter's shoulder, looking where he faces.</summary>
    static void Follow(WorkshopArmoryArena arena, WorkshopArmoryFighter? fighter)
    {
        if (fighter is null)
            return;
        var body = fighter.Transform;
        var pivot = body.Position + Vector3.Up * PivotAboveFeet;
        var eye = pivot + body.Rotation * ShoulderView;
        var subject = pivot + body.Rotation * Vector3.Forward * LookAhead;
        arena.view.Transform.Place(eye, Rotation.Look(subject - eye));
    }
}
