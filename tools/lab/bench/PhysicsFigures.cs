/*
 * Measures raycasts, character moves, path searches and the baking and loading of navigation data
 * in one generated village. The helpers prepare arrays of calls first, so that Time measures the
 * calls and not the choice of points. They draw from the village's one random sequence, so a
 * change to the draws in Rays also changes the paths searched later.
 */
using System.Diagnostics;

namespace Velmora.Lab;

/// <summary>Times rays, walking and paths in a village of the largest level's size.</summary>
public static class PhysicsFigures
{
    const int Rounds = 12;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        using var host = new GameHost();
        var village = new BlockVillage(250, 200, stones: 300);
        // The list is filled before the host is disposed, so the caller gets finished figures and
        // no lazy query over a scene that has gone.
        return [.. Time("ray_30m_us", 1e6, Rays(village)), .. Time("controller_move_us", 1e6, Moves(village)), .. Paths(village)];
    }

    static Action[] Rays(BlockVillage village) =>
        [
            .. Enumerable.Range(0, 4000).Select<int, Action>(i =>
            {
                var eye = village.AnyPoint() + Vector3.Up * 1.5f;
                // The pitch runs from -2 to 4 and the heading advances by 37, which reaches all
                // 360 whole headings before repeating. For i = 10 they are 1 and 370.
                var direction = Rotation.Euler(i % 7 - 2, i * 37, 0) * Vector3.Forward;
                return () => Physics.Raycast(eye, direction, 30, out _);
            }),
        ];

    /// <summary>One walker to a house, running rings through its walls, stairs and fences.</summary>
    static Action[] Moves(BlockVillage village)
    {
        List<Action> moves = [];
        foreach (var room in village.Rooms.Take(16))
        {
            var walker = new SceneObject("Walker").Add<CharacterController>(made => made.Radius = 0.38f);
            walker.Transform.Position = room + new Vector3(7, 2, 0);
            for (int degrees = 0; degrees < 360; degrees++)
            {
                // Turning one degree a call closes a ring after 360 calls, unless walls push the
                // walker off it. The downward part presses it onto ground and stairs.
                var motion = Rotation.AboutUp(-degrees) * new Vector3(0, -1.6f, 5) * Physics.StepSeconds;
                moves.Add(() => walker.Move(motion));
            }
        }
        return [.. moves];
    }

    static (string, double)[] Paths(BlockVillage village)
    {
        var clock = Stopwatch.StartNew();
        var baked = NavigationBaker.Bake(village.Root);
        double bakeSeconds = clock.Elapsed.TotalSeconds;

        using var file = new MemoryStream();
        baked.Write(file);
        // Without the rewind, Read would start at the end of what was just written. The clock
        // restarts after it, so writing is not counted as loading.
        file.Position = 0;
        clock.Restart();
        Navigation.Add(NavigationData.Read(file));
        double loadMilliseconds = clock.Elapsed.TotalMilliseconds;

        var path = new NavigationPath();
        List<Action> searches = [];
        while (searches.Count < 200)
        {
            var (from, to) = (village.AnyPoint(), village.AnyPoint());
            // Keeps pairs about 120 apart that have a path, so failed searches do not enter the
            // mean. The village must be more than 115 across for the loop to end.
            if (Vector3.Distance(from, to) is > 115 and < 125 && Navigation.FindPath(from, to, path))
                searches.Add(() => Navigation.FindPath(from, to, path));
        }
        return [.. Time("path_120m_ms", 1e3, [.. searches]), ("navigation_bake_s", bakeSeconds), ("navigation_load_ms", loadMilliseconds)];
    }

    /// <summary>The mean time of a call in the quickest round, and the bytes that a call allocates in the last.</summary>
    static (string, double)[] Time(string name, double unitsPerSecond, Action[] calls)
    {
        var (quickest, bytes) = (TimeSpan.MaxValue, 0L);
        for (int round = 0; round < Rounds; round++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            foreach (var call in calls)
                call();
            // Keeping the quickest round drops those slowed by first-call compilation or by other
            // work on the machine.
            quickest = TimeSpan.FromTicks(Math.Min(quickest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
            bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        // Swaps the unit for bytes: "ray_30m_us" becomes "ray_30m_bytes". The name must contain an
        // underscore.
        string allocation = name[..name.LastIndexOf('_')] + "_bytes";
        // For example, 4000 calls in 0.002 s at 1e6 units a second give 0.5 each.
        return [(name, quickest.TotalSeconds * unitsPerSecond / calls.Length), (allocation, (double)bytes / calls.Length)];
    }
}
