/*
 * Follows blood from the blow to the floor through WorkshopBeaverImpact: Slice throws drops as
 * particles, some of them land as stains, and Land puts a stain down directly. The stains share
 * one mesh with a fixed number of places, so the tests count assets as well as stains to see that
 * nothing piles up. FindFloor is checked apart, with blocks that may or may not count as ground.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class ImpactTests : IDisposable
{
    readonly BodyYard yard = new(Leader.Dayi);

    WorkshopBeaverImpact Impact => yard.Body.Impact;

    Vector3[] Stains => [.. Impact.StainPlaces];

    static MeshRenderer StainSheet =>
        Assert.Single(Scene.FindAll<MeshRenderer>(), renderer => renderer.Transform.Name == "Zeminde kan izi");

    [Theory]
    [InlineData(false, 14, 4)]
    [InlineData(true, 25, 8)]
    public void Blood_flies_with_the_blow_and_every_third_drop_stains_the_floor(bool fatal, int drops, int stains)
    {
        var blood = Scene.Find("Kan damlaları")!.Get<ParticleSystem>()!;
        Impact.Slice(Vector3.Up, new(5, -9, 0), fatal);
        Assert.Equal(drops, blood.Count);

        // A second is enough for the drops to fall and vanish. Of 14 drops 4 leave a stain and of
        // 25 drops 8, thirds rounded down.
        yard.Game.Play(1);
        Assert.Equal((0, stains), (blood.Count, Stains.Length));
        Assert.All(Stains, stain => Assert.InRange(stain.Y, 0.0039f, 0.0059f));
        Assert.True(Stains.Average(stain => stain.X) > 0.4f);
        // All stains are one mesh, drawn at once, of the blobs of each: a centre and twelve about it.
        var sheet = StainSheet;
        // A drop's stain has two blobs, each a fan of twelve triangles, so four stains make 96.
        Assert.Equal(stains * 2 * 12, sheet.Mesh!.TriangleCount);
        Assert.All(
            sheet.Mesh.Triangles[..(sheet.Mesh.TriangleCount * 3)],
            corner => Assert.InRange(sheet.Mesh.Positions[corner].Y, 0.0039f, 0.0062f)
        );
    }

    [Fact]
    public void Only_the_newest_stains_are_kept_and_all_goes_with_the_character()
    {
        for (int i = 0; i < 60; i++)
            Impact.Land(Vector3.Right * i, Vector3.Right * i);
        // Of the places 0 to 59 the newest 56 remain, which makes 4 the lowest.
        Assert.Equal((56, 4), (Stains.Length, Scalar.RoundToInt(Stains.Min(stain => stain.X))));

        // A new stain takes over the oldest one's room.
        int kept = yard.Game.Host.CountAlive<Asset>();
        Impact.Land(Vector3.Right * 60, Vector3.Right * 60);
        Assert.Equal(
            (56, 5, kept),
            (Stains.Length, Scalar.RoundToInt(Stains.Min(stain => stain.X)), yard.Game.Host.CountAlive<Asset>())
        );

        // Both counts are taken right after a step, so that they compare the scene in the same
        // state.
        yard.Game.Step();
        int before = yard.Game.Host.CountAlive<Asset>();
        var other = new WorkshopBeaverImpact(yard.Body.Transform);
        other.Land(Vector3.Zero, Vector3.Zero);
        other.Release();
        yard.Game.Step();
        Assert.Equal(before, yard.Game.Host.CountAlive<Asset>());
        Assert.Equal(2, Scene.FindAll<ParticleSystem>().Length);

        Impact.Clear();
        Assert.Empty(Stains);
        Impact.Land(Vector3.Zero, Vector3.Zero);
        // A stain laid by Land has nine blobs instead of a drop's two. The count also shows that
        // Clear left no old triangles in the sheet.
        Assert.Equal((1, 9 * 12), (Stains.Length, StainSheet.Mesh!.TriangleCount));
    }

    [Theory]
    [InlineData("level", 1, 0.5f)]
    [InlineData("level", 0.25f, 0.5f)]
    [InlineData("level", 3.3f, 3.3f)]
    [InlineData("steep", 1, 0)]
    [InlineData("loose", 1, 0)]
    public void A_floor_is_near_level_and_stays_put(string kind, float from, float floor)
    {
        // A start slightly below the block's top still finds it at 0.5, but from 3.3 it is too far
        // down and the start height itself comes back. A steep or loose block is passed over,
        // which leaves 0.
        var block = Blocks
            .Below(new(5, 0.5f, 0), new(1, 0.1f, 1), Rotation.AboutRight(kind == "steep" ? 60 : 0))
            .SceneObject;
        if (kind == "loose")
            block.Add<RigidBody>();
        // No frame is played here, so the new block has to be handed to the physics before the
        // search.
        Physics.Sync();
        Assert.Equal(floor, WorkshopBeaverImpact.FindFloor(new(5, from, 0)).Y, 0.001f);
    }

    public void Dispose() => yard.Dispose();
}
