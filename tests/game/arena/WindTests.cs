/*
 * Runs WorkshopArenaWind over a floor box of a given height and tilt, and checks whether its
 * particle system emits any dust around the focus.
 */
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class WindTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0.15f, 0, true)]
    [InlineData(0.25f, 0, false)]
    [InlineData(0, 30, true)]
    [InlineData(0, 40, false)]
    public void Dust_rises_only_from_level_ground_below_the_focus(float floorHeight, float tilt, bool rises)
    {
        using var host = new GameHost();
        var floor = new SceneObject("Zemin").Add<BoxCollider>(box => box.Size = new Vector3(30, 1, 30)).Transform;
        // The box is 1 thick and placed by its centre, so lowering it by 0.5 puts its untilted top
        // at floorHeight.
        floor.Place(Vector3.Up * (floorHeight - 0.5f), Rotation.AboutForward(tilt));
        var arena = new SceneObject("Arena");
        var wind = new WorkshopArenaWind(arena.Transform, Material.Lit("Toz", Color.White), spawn: Vector3.Zero);
        var dust = arena.FindBelow<ParticleSystem>()!;
        Assert.Equal("Uçuşan zemin tozu", dust.SceneObject.Name);

        int most = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            wind.Tick(0.05f, focus: Vector3.Zero, tea: null);
            // Particles can expire, so the peak over the 6 simulated seconds is kept.
            most = Math.Max(most, dust.Count);
        }
        Assert.Equal(rises, most > 0);
        wind.Release();
    }
}
