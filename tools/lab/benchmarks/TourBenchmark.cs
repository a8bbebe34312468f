namespace Velmora.Lab;

/// <summary>
/// One game that visits every scene in turn and plays each for a while with random keys and mouse, drawn at the bench's
/// size without a graphics card: the process's peak working set over the whole tour, and what it keeps after each scene.
/// </summary>
sealed class TourBenchmark : IBenchmark
{
    const int Seed = 11;
    const float SecondsEach = 20;

    public string Name => "tour";

    public void Run(Bench bench)
    {
        bench.ResetPeakMemory();
        var game = bench.Start(MonkeyTour.Scenes[0], Seed);
        for (int i = 0; i < MonkeyTour.Scenes.Length; i++)
        {
            string scene = MonkeyTour.Scenes[i];
            if (i > 0)
                game.Load(scene);
            // It stays in the scene unless it finds a button that leaves, as a player could.
            var monkey = new Monkey(game, Seed + i) { Scenes = [], ScenesPerSecond = 0 };
            monkey.Play(SecondsEach, () => bench.Draw(game.Host));
            bench.Report($"tour_kept_mb_{scene}", Bench.KeptMegabytes());
            bench.Report($"tour_heap_mb_{scene}", Bench.Megabytes(GC.GetTotalMemory(forceFullCollection: false)));
        }
        bench.Report("tour_peak_mb", Bench.PeakMegabytes());
    }
}
