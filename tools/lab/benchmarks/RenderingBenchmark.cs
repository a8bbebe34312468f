/*
 * Draws one still scene again and again and reports the time, triangles and bytes of a picture.
 * Run gives Build to the bench to fill the scene, reports the first picture by itself and times
 * the rest without stepping the game between them. AssetsLeaked comes last, since it adds an
 * object to the scene and steps the game, which would disturb the earlier figures.
 */
namespace Velmora.Lab;

/// <summary>The renderer alone, on a crowd in a street of stock shapes, without a graphics card.</summary>
sealed class RenderingBenchmark : IBenchmark
{
    const int Frames = 90;
    const int Figures = 16;

    public string Name => "rendering";

    public void Run(Bench bench)
    {
        var game = bench.Start(Build);
        bench.Report("draw_first_ms", bench.Draw(game.Host));
        // This picture goes unreported, which keeps what is left of the start out of the timed
        // ones.
        bench.Draw(game.Host);

        var times = new double[Frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
            times[i] = bench.Draw(game.Host);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        bench.Report("draw_ms_least", times.Min());
        bench.Report("draw_ms_median", Bench.Percentile(times, 0.5));
        bench.Report("draw_triangles", bench.Renderer.Triangles);
        bench.Report("draw_scenery_triangles", bench.Renderer.SceneryTriangles);
        bench.Report("draw_bytes_per_frame", allocated / Frames);
        bench.Report("draw_assets_leaked", AssetsLeaked(bench, game));
    }

    /// <summary>What the graphics card still holds of a mesh and a texture that were drawn and then destroyed.</summary>
    static int AssetsLeaked(Bench bench, ScriptedGame game)
    {
        // The scene has been drawn many times by now, so what it needs is already in this count.
        int before = bench.Renderer.HeldAssets;
        var texture = new Texture("Fleeting", 4, 4);
        var triangle = new SceneObject("Fleeting").Add<MeshRenderer>();
        triangle.Mesh = new Mesh("Fleeting", [Vector3.Zero, Vector3.Up, Vector3.Right], [0, 1, 2]);
        triangle.Material = Material.Particle("Fleeting", texture);
        bench.Draw(game.Host);

        texture.Destroy();
        triangle.Mesh.Destroy();
        // The renderer gets a step and a picture after the destruction to let go of both; a result
        // of 0 means that it did.
        bench.Draw(game.Step().Host);
        return bench.Renderer.HeldAssets - before;
    }

    public static void Build()
    {
        MaterialYard.Build();
        var stone = Material.Lit("Stone", Color.Hex(0xA59B8B), 0.1f);
        for (int i = 0; i < 1500; i++)
        {
            var boulder = Primitives.Show(Primitive.Sphere, "Boulder", material: stone);
            boulder.Transform.Position = new Vector3(Chance.Between(-60, 60), 0, Chance.Between(0, 120));
            boulder.IsStatic = true;
        }
        for (int i = 0; i < Figures; i++)
        {
            // Four columns at -3.6, -1.2, 1.2 and 3.6, each figure 1.3 further back than the last:
            // i = 5 stands at -1.2 and 7.5.
            var place = new Vector3(i % 4 * 2.4f - 3.6f, 0, 1 + i * 1.3f);
            Resources
                .Model(i % 2 == 0 ? "Leaders/Dayi" : "Leaders/Kunduz")!
                .Copy(place, Rotation.AboutUp(180 + i * 25));
        }
    }
}
