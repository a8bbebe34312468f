/*
 * Checks the water and sound of a workshop fountain built in code from a spout and a trough point.
 * Both tests configure the component while the scripted game starts, advance it by time or by a
 * frame, and then read the line renderers and sound source found below it. Lines picks renderers
 * by object name, so the names in the tests must match those the fountain gives its children.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class FountainWaterTests
{
    static readonly Vector3 Spout = new(0, 1, 0);
    static readonly Vector3 Trough = new(0.4f, 0.2f, -0.3f);

    [Fact]
    public void Stream_falls_ever_steeper_into_the_trough_where_three_rings_spread_and_fade_a_third_apart()
    {
        using var game = ScriptedGame.Start(() =>
            new SceneObject("Çeşme").Add<WorkshopFountainWater>(fountain => fountain.Configure(Spout, Trough))
        );
        game.Play(0.7f);
        var fountain = game.Find<WorkshopFountainWater>();
        var stream = Lines(fountain, "Musluktan akan su")[0];
        Assert.Equal(WorkshopFountainWater.StreamSegments, stream.Points.Length);
        Assert.Equal(Spout, stream.Points[0]);
        // Halfway to the trough in Z, the fall is 0.8 * 0.5² = 0.2, which leaves Y at 0.8. X is
        // overwritten because the stream may stray sideways.
        Assert.True(stream.Points[7].WithX(0.2f).IsAbout(new(0.2f, 0.8f, -0.15f)), $"{stream.Points[7]}");
        Assert.Equal(Trough.Y, stream.Points[^1].Y, 1e-5f);
        Assert.Equal(Trough.X, stream.Points[^1].X, 0.014f);

        var rings = Lines(fountain, "Yalakta su halkası");
        Assert.Equal(3, rings.Length);
        for (int i = 0; i < 3; i++)
        {
            // Keeps the fraction of a running phase: at time 0.7 ring 0 has 1.19, so its spread is
            // 0.19, and the others follow a third apart.
            float spread = 1.7f * Time.Now + i / 3f;
            spread -= MathF.Floor(spread);
            var ring = rings[i];
            Assert.True(ring.IsLoop);
            Assert.Equal(WorkshopFountainWater.RippleSegments, ring.Points.Length);
            // Halfway through its life a ring has radius 0.231 and alpha 0.25.
            Assert.Equal(0.032f + 0.398f * spread, Vector3.Distance(ring.Points[5].WithY(0), Trough.WithY(0)), 1e-4f);
            Assert.Equal(Trough.Y + 0.008f + 0.001f * i, ring.Points[5].Y, 1e-5f);
            Assert.Equal(0.5f * (1 - spread), ring.StartColor.A, 1e-4f);
        }
    }

    [Fact]
    public void Fountain_sounds_between_spout_and_trough_and_takes_its_water_with_it()
    {
        using var game = ScriptedGame.Start(() =>
            new SceneObject("Çeşme").Add<WorkshopFountainWater>(fountain => fountain.Configure(Spout, Trough))
        );
        game.Step();
        var fountain = game.Find<WorkshopFountainWater>();
        var sound = fountain.Transform.Child("Akan çeşme sesi")!;
        Assert.Equal(Vector3.Lerp(Spout, Trough, 0.5f), sound.LocalPosition);
        var source = sound.SceneObject.Get<SoundSource>()!;
        Assert.True(source is { IsPlaying: true, Loop: true, SpatialBlend: 1, RollOff: RollOff.Linear });
        Assert.Equal((0.38f, 1.5f, 15f), (source.Volume, source.MinDistance, source.MaxDistance));

        var water = Lines(fountain, "Musluktan akan su")[0].Material!;
        Assert.Equal(("Çeşme · akan su", true), (water.Name, water.IsTransparent));
        fountain.SceneObject.Destroy();
        // The material is fetched before the fountain goes, and a frame passes before its end is
        // checked.
        game.Step();
        Assert.False(water.Exists());
    }

    static LineRenderer[] Lines(WorkshopFountainWater fountain, string name) =>
        [.. fountain.SceneObject.FindAllBelow<LineRenderer>().Where(line => line.Name == name)];
}
