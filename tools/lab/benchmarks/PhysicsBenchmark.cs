/*
 * Measures the cost of single physics and navigation calls in one generated village. Rays, Moves
 * and Paths each prepare an array of calls, with the inputs worked out beforehand, and Measure
 * runs the whole array as a round and divides by its length. AddNavigation has to come before
 * Paths, because Paths keeps only searches that already succeed on the loaded navigation.
 */
namespace Velmora.Lab;

/// <summary>Times rays, walking and paths among 2,500 colliders, in a village of the largest level's size.</summary>
sealed class PhysicsBenchmark : IBenchmark
{
    const int Rounds = 20;

    public string Name => "physics";

    public void Run(Bench bench)
    {
        bench.Watch(new GameHost());
        var village = new BlockVillage(250, 200, stones: 300);
        Measure(bench, "ray_30m", "us", Rays(village));
        Measure(bench, "controller_move", "us", Moves(village));
        AddNavigation(bench, village);
        Measure(bench, "path_120m", "ms", Paths(village));
    }

    static Action[] Rays(BlockVillage village) =>
        [
            .. Enumerable
                .Range(0, 4000)
                .Select<int, Action>(i =>
                {
                    var eye = village.AnyPoint() + Vector3.Up * 1.5f;
                    // The first angle runs from -2 to 4 and the heading turns 37 degrees a ray: i
                    // = 10 gives 1 and 370, which is a heading of 10.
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
                // The heading turns one degree a call, so 360 calls close a ring, while the
                // downward part presses the walker onto the ground. The calls share the walker, so
                // each starts where the last one left it.
                var motion = Rotation.AboutUp(-degrees) * new Vector3(0, -1.6f, 5) * Physics.StepSeconds;
                moves.Add(() => walker.Move(motion));
            }
        }
        return [.. moves];
    }

    static void AddNavigation(Bench bench, BlockVillage village)
    {
        using var file = new MemoryStream();
        bench.Report("navigation_bake_ms", Bench.Milliseconds(() => NavigationBaker.Bake(village.Root).Write(file)));
        // Writing leaves the stream at its end; reading has to start from the beginning.
        file.Position = 0;
        bench.Report("navigation_load_ms", Bench.Milliseconds(() => Navigation.Add(NavigationData.Read(file))));
    }

    static Action[] Paths(BlockVillage village)
    {
        // One path object serves all the searches, so the bytes measured do not include making it.
        var path = new NavigationPath();
        List<Action> searches = [];
        while (searches.Count < 200)
        {
            var (from, to) = (village.AnyPoint(), village.AnyPoint());
            // The distance is tested first, so only pairs about 120 apart are searched. The loop
            // ends only at 200 hits, so the village must be large and connected enough to offer
            // them.
            if (Vector3.Distance(from, to) is > 115 and < 125 && Navigation.FindPath(from, to, path))
                searches.Add(() => Navigation.FindPath(from, to, path));
        }
        return [.. searches];
    }

    /// <summary>Reports a call's mean time in the median round, and the bytes that it allocates after that.</summary>
    static void Measure(Bench bench, string name, string unit, Action[] calls)
    {
        Action round = () => Array.ForEach(calls, static call => call());
        double milliseconds = Bench.Percentile(Enumerable.Range(0, Rounds).Select(_ => Bench.Milliseconds(round)), 0.5);
        // A round of 4,000 rays that takes 2 ms gives 2 * 1000 / 4000 = 0.5 us a ray.
        bench.Report($"{name}_{unit}", milliseconds * (unit == "us" ? 1000 : 1) / calls.Length);

        long before = GC.GetAllocatedBytesForCurrentThread();
        round();
        double bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        bench.Report($"{name}_bytes", bytes / calls.Length);
    }
}
