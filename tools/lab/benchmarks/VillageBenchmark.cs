using Velmora.Desktop;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// How long the villages take to load and show, what twenty switches leave behind, and the most scenery that the
/// player's camera draws from the places where play gathers, at both qualities.
/// </summary>
sealed class VillageBenchmark : IBenchmark
{
    const int Switches = 20;

    static readonly (string Scene, string Short, Vector3[] Spots)[] Villages =
    [
        (
            WorkshopArmoryArena.MisafirliScene,
            "misafirli",
            [
                new(0, 0, -50),
                new(4, 0, -8.5f),
                new(-15, 0, -41),
                new(0, 0, 12),
                new(16, 0, 0),
                new(-8, 0, 4),
                new(0, 0, 46),
                new(-38, 0, 24),
                new(100, 0, 30),
                new(-76, 0, -104),
            ]
        ),
        (
            WorkshopArmoryArena.VillageScene,
            "diruvoroz",
            [new(0, 0, -22), new(1.5f, 0, -22), new(-13, 0, 0), new(0, 0, 6), new(13, 0, -10), new(0, 0, 21)]
        ),
    ];

    public string Name => "villages";

    public void Run(Bench bench)
    {
        var game = bench.Start(WorkshopArmoryArena.WorkshopScene);
        double Show(string scene) =>
            Bench.Milliseconds(() =>
            {
                game.Host.LoadScene(scene);
                bench.Draw(game.Step().Host);
            });

        foreach (var (scene, name, _) in Villages)
        {
            bench.Report($"{name}_first_load_ms", Show(scene));
            Show(WorkshopArmoryArena.WorkshopScene);
        }
        // What the store holds is only what the last picture drew, since a new scene empties it.
        int heldBefore = bench.Renderer.HeldBeyondAssets;
        double slowestSwitch = 0;
        foreach (var (scene, name, _) in Villages)
        {
            List<double> times = [];
            for (int i = 0; i < Switches / 2; i++)
            {
                times.Add(Show(scene));
                Show(WorkshopArmoryArena.WorkshopScene);
            }
            double median = Bench.Percentile(times, 0.5);
            bench.Report($"{name}_scene_switch_ms", median);
            slowestSwitch = Math.Max(slowestSwitch, median);
        }
        bench.Report("scene_switch_ms", slowestSwitch);
        bench.Report("village_switch_gpu_copies_leaked", bench.Renderer.HeldBeyondAssets - heldBefore);
        ReportScenery(bench, game);
    }

    static void ReportScenery(Bench bench, ScriptedGame game)
    {
        foreach (var (scene, name, spots) in Villages)
            bench.Report(
                $"{name}_scenery_triangles_most",
                MostScenery(
                    game,
                    scene,
                    spots,
                    () =>
                    {
                        bench.Draw(game.Host);
                        return bench.Renderer.SceneryTriangles;
                    }
                )
            );

        // A graphics card's choice of detail is counted rather than drawn, which would take minutes here.
        float aspect = (float)bench.Width / bench.Height;
        foreach (var (scene, name, spots) in Villages)
        {
            SceneryCensus? census = null;
            bench.Report(
                $"{name}_scenery_triangles_most_full",
                MostScenery(
                    game,
                    scene,
                    spots,
                    () =>
                        (census ??= new SceneryCensus(Stage.Current.Scenery)).TrianglesSeenBy(
                            Camera.Main!,
                            aspect,
                            RenderQuality.Full
                        )
                )
            );
        }
    }

    /// <summary>The player stands on each spot and on every roof that a ladder reaches, and turns about, a quarter at a time.</summary>
    static int MostScenery(ScriptedGame game, string scene, Vector3[] spots, Func<int> count)
    {
        game.Host.LoadScene(scene);
        var duel = new DuelScript(game.Step());
        duel.Arena.Choose(pickDayi: true);
        int most = 0;
        Vector3[] roofs = [.. WorkshopRoofLadder.Active.Select(ladder => ladder.Upper)];
        foreach (var spot in spots.Concat(roofs))
        {
            duel.Player.Restart(spot + Vector3.Up * 0.05f, Quaternion.Identity, unarmed: true);
            for (int quarter = 0; quarter < 4; quarter++)
            {
                game.Look(90 / 0.14f, 0).Play(0.3f);
                most = Math.Max(most, count());
            }
        }
        return most;
    }
}
