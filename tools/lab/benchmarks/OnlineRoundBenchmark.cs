using System.Diagnostics;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Lab;

/// <summary>
/// A full online match in the guest village: sixteen players, each on a device of its own, stepped side by side at
/// sixty frames a second and synced through the relay at the live rate. Every player runs at the nearest enemy it
/// sees and swings once close. The figure is the host's game logic per frame: its step, and the bodies it builds and
/// the lobbies it reads.
/// </summary>
sealed class OnlineRoundBenchmark : IBenchmark
{
    const int Seed = 7;
    const int Host = 0;
    const float WarmUpSeconds = 3;
    const float MeasuredSeconds = 40;
    const float SteerEverySeconds = 0.25f;
    const float SwingWithin = 2.2f;
    const float YawPerPixel = 0.14f;

    public string Name => "online-round";

    public void Run(Bench bench)
    {
        int[] clients = [.. Enumerable.Range(1, OnlineLobby.Seats - 1)];
        using var relay = new OnlineRelay(
            _ => new TeamVillage(ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene, Seed)),
            Host,
            clients
        ).Join();
        StartRound(relay);
        var host = relay.Arena(Host);

        var frame = relay[Host].Game.FrameSeconds;
        int frames = (int)MathF.Round(MeasuredSeconds / frame);
        int steerEvery = (int)MathF.Round(SteerEverySeconds / frame);
        var logic = new double[frames];
        var syncs = new List<double>();
        float untilSync = 0;
        int kills = host.TeamKills(0) + host.TeamKills(1);
        long allocated = 0;
        for (int played = 0; played < frames; played++)
        {
            if (played % steerEvery == 0)
            {
                for (int seat = 0; seat < OnlineLobby.Seats; seat++)
                    Steer(relay, seat);
            }
            relay[Host].Game.Host.MakeCurrent();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            relay[Host].Game.Step();
            var spent = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            foreach (int seat in clients)
                relay[seat].Game.Step();
            untilSync -= frame;
            if (untilSync <= 0)
            {
                untilSync = OnlineRelay.SyncSeconds;
                var before = relay.HostSyncTime;
                relay.Sync();
                syncs.Add((relay.HostSyncTime - before).TotalMilliseconds);
                spent += relay.HostSyncTime - before;
            }
            logic[played] = spent.TotalMilliseconds;
        }

        relay[Host].Game.Host.MakeCurrent();
        bench.Report("online_players", HumanSeats(relay));
        bench.Report("online_logic_ms_median", Bench.Percentile(logic, 0.5));
        bench.Report("online_logic_ms_p99", Bench.Percentile(logic, 0.99));
        bench.Report("online_sync_ms_median", Bench.Percentile(syncs, 0.5));
        bench.Report("online_step_bytes_per_frame", (double)allocated / frames);
        bench.Report("online_round_kills", host.TeamKills(0) + host.TeamKills(1) - kills);
    }

    /// <summary>From the warm-up into the live round, with every player running and its cursor caught.</summary>
    static void StartRound(OnlineRelay relay)
    {
        relay.Sync();
        relay.Phase = OnlineLobby.Running;
        relay.Sync();
        for (int seat = 0; seat < OnlineLobby.Seats; seat++)
            relay[seat].Game.Hold(Key.W).Click();
        relay.Play(WarmUpSeconds);
        relay[Host].Game.Host.MakeCurrent();
        if (!relay.Arena(Host).OnlineHost || relay.State?.actors is not { Length: OnlineLobby.Seats })
            throw new ScriptFailedException("The host sends no round state for sixteen players.");
    }

    static int HumanSeats(OnlineRelay relay)
    {
        int humans = 0;
        foreach (var seat in relay.Seats)
        {
            if (seat.role == OnlineSeat.Human)
                humans++;
        }
        return humans;
    }

    /// <summary>Turns a player's camera toward the nearest living enemy on its own screen, and swings when close.</summary>
    static void Steer(OnlineRelay relay, int seat)
    {
        var game = relay[seat].Game;
        var arena = relay.Arena(seat);
        game.Host.MakeCurrent();
        var own = arena.TeamFighter(seat);
        if (own is not { Alive: true } || relay.Seats[seat].command is not { } sent)
            return;
        var at = own.Transform.Position;
        WorkshopArmoryFighter? nearest = null;
        float best = float.MaxValue;
        int first = seat < WorkshopArmoryArena.TeamSize ? WorkshopArmoryArena.TeamSize : 0;
        for (int other = first; other < first + WorkshopArmoryArena.TeamSize; other++)
        {
            var enemy = arena.TeamFighter(other);
            float distance = enemy is { Alive: true } ? Vector3.Distance(enemy.Transform.Position, at) : float.MaxValue;
            if (distance < best)
                (nearest, best) = (enemy, distance);
        }
        if (nearest is null)
            return;
        var toward = nearest.Transform.Position - at;
        float wanted = MathF.Atan2(toward.X, toward.Z) * 180 / MathF.PI;
        float turn = WorkshopArmoryArena.SignedHeading(wanted - sent.yaw);
        game.Host.Input.MoveMouse(new Vector2(turn / YawPerPixel, 0));
        if (best < SwingWithin)
            game.Hold(MouseButton.Left);
        else
            game.Release(MouseButton.Left);
    }
}
