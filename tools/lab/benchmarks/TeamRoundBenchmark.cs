using System.Diagnostics;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// A seeded team round in the guest village at sixty steps a second, drawn at the bench's size without a graphics
/// card, with the camera over the shoulder of whoever has the most enemies about him. Every second frame is drawn again
/// with nothing in it but the scenery and the fighters as the step left them, so that the frame is measured against
/// what the machine can draw without the game, under the same load.
/// </summary>
sealed class TeamRoundBenchmark : IBenchmark
{
    const int Seed = 7;
    const int Seat = 3;
    const float PickEverySeconds = 2;
    const float CrowdRadius = 14;
    const float PivotAboveFeet = 1.55f;
    const float LookAhead = 5.5f;

    // Every second frame of the round is drawn again bare.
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
        var bare = new BareFrames((frames + BareEvery - 1) / BareEvery);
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
            whole[played] = logic[played] + bench.Draw(game.Host);
            tally.Add(bench.Renderer, bench.Fragments);
            if (played % BareEvery == 0)
                bare.Draw(bench, game, arena);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated - bare.Allocated;
        gen2 = GC.CollectionCount(2) - gen2;

        var wholePlayed = whole.AsSpan(0, played).ToArray();
        ReportTimes(bench, logic.AsSpan(0, played).ToArray(), wholePlayed);
        tally.Report(bench);
        bench.Report("bytes_per_frame", (double)allocated / played);
        bench.Report("gen2_collections", gen2);
        bench.Report("round_kills", arena.TeamKills(0) + arena.TeamKills(1));
        bench.Report("peak_mb", Bench.PeakMegabytes());
        bare.Report(bench, wholePlayed);
    }

    static void ReportTimes(Bench bench, double[] logic, double[] whole)
    {
        bench.Report("logic_ms_median", Bench.Percentile(logic, 0.5));
        bench.Report("logic_ms_p99", Bench.Percentile(logic, 0.99));
        bench.Report("frame_ms_median", Bench.Percentile(whole, 0.5));
        bench.Report("frame_ms_p99", Bench.Percentile(whole, 0.99));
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
