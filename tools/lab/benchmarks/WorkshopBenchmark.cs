/*
 * Each scene gets a game of its own, stepped and drawn unmeasured first, then timed frame by frame
 * and reported under the scene's short name.
 */
namespace Velmora.Lab;

/// <summary>What a frame of each workshop scene costs, game and picture, without a graphics card.</summary>
sealed class WorkshopBenchmark : IBenchmark
{
    const int WarmUpFrames = 30;
    const int Frames = 60;

    /// <summary>
    /// Short becomes part of the reported names, as in workshop.saw.logic_ms_median, so two scenes
    /// must not share one.
    /// </summary>
    static readonly (string Scene, string Short)[] Scenes =
    [
        ("VelmoraWorkshop", "loadout"),
        ("VelmoraWorkshopSaw", "saw"),
        ("VelmoraWorkshopDayi", "dayi"),
        ("VelmoraWorkshopSprite", "sprite"),
        ("VelmoraMap", "map"),
    ];

    public string Name => "workshop";

    public void Run(Bench bench)
    {
        foreach (var (scene, name) in Scenes)
        {
            var game = bench.Start(scene);
            for (int i = 0; i < WarmUpFrames; i++)
                bench.Draw(game.Step().Host);
            var logic = new double[Frames];
            var frames = new double[Frames];
            int triangles = 0;
            for (int i = 0; i < Frames; i++)
            {
                logic[i] = Bench.Milliseconds(() => game.Step());
                // Draw returns its milliseconds, so a 2 ms step and a 9 ms picture make an 11 ms
                // frame.
                frames[i] = logic[i] + bench.Draw(game.Host);
                // Keeps the scene's heaviest measured picture; warm-up frames don't count.
                triangles = Math.Max(triangles, bench.Renderer.Triangles);
            }
            bench.Report($"workshop.{name}.logic_ms_median", Bench.Percentile(logic, 0.5));
            bench.Report($"workshop.{name}.frame_ms_median", Bench.Percentile(frames, 0.5));
            bench.Report($"workshop.{name}.frame_ms_p99", Bench.Percentile(frames, 0.99));
            bench.Report($"workshop.{name}.triangles_max", triangles);
            // Comes after the reports, before the next scene's game starts.
            bench.EndGames();
        }
    }
}
