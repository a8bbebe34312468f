/*
 * Fires pellets, stones, rockets and slippers and checks where they land, what damage they report
 * and what they leave in the scene. Pool builds a WorkshopProjectiles with a shooter, and Fly
 * ticks it by hand, frame by frame, while its callback collects the impacts in hits. The tests
 * then read hits, crate progress or object counts. xUnit makes a new instance for each case, so
 * hits starts empty.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class ProjectileTests : IDisposable
{
    static readonly Vector3 Muzzle = new(0, 1.2f, 0);

    readonly ScriptedGame game = ScriptedGame.Start(() => TrainingYard.Floor());
    readonly List<(string What, Vector3 Point, float Damage, string Weapon)> hits = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Shotgun_flashes_once_and_its_five_pellets_pass_through_the_shooter()
    {
        var shots = Pool(outdoors: false);
        // The wall is 1 m thick around z 5.5, so its near face is at z 5, where the impacts are
        // expected.
        TrainingYard.Block("Duvar", new(0, 1.5f, 5.5f), new(4, 3, 1));
        shots.FireShotgun(Muzzle, Vector3.Forward, 45, ArmoryTool.TekKirma, "Tüfek");
        Assert.Equal((1, 1), (TrainingYard.Count("Namlu alevi"), TrainingYard.Count("Namlu ışığı")));

        Fly(shots, 0.3f);
        Assert.Equal(5, hits.DistinctBy(hit => hit.Point).Count());
        // The blast's 45 damage is split evenly over the five pellets, 9 for each.
        Assert.All(hits, hit => Assert.Equal(("Duvar", 9f, "Tüfek"), (hit.What, hit.Damage, hit.Weapon)));
        Assert.All(hits, hit => Assert.InRange(Vector3.Distance(hit.Point, new(0, 1.17f, 5)), 0, 0.28f));
    }

    // Worked out from 10 m at the launch speed, with the rocket's thrust, and half of gravity times time squared.
    [Theory]
    [InlineData(false, false, 0.122f)]
    [InlineData(false, true, 0.509f)]
    [InlineData(true, true, 1.28f)]
    public void Shot_drops_by_the_gravity_of_its_scene(bool rocket, bool outdoors, float drop)
    {
        var shots = Pool(outdoors);
        // The near face is at z 10, which gives the 10 m of flight the expected drops are worked
        // out for. The shot starts 5 m up to leave room to fall.
        TrainingYard.Block("Duvar", new(0, 5, 10.5f), new(4, 10, 1));
        shots.Fire(Muzzle.WithY(5), Vector3.Forward, rocket);
        Fly(shots, 1);
        Assert.Equal(5 - drop, Assert.Single(hits).Point.Y, 0.02f);
    }

    [Fact]
    public void Lobbed_slipper_comes_down_on_its_target()
    {
        var shots = Pool(outdoors: true);
        var target = new Vector3(3, 0.9f, 11);
        TrainingYard.Block("Hedef", target, new(0.15f));
        // AimAboveDrop returns a point to aim at, not a direction, so the muzzle is subtracted and
        // the result normalised. The target is a cube of only 0.15 m some 11.4 m away, which a
        // wrong arc would miss.
        var lob = shots.AimAboveDrop(Muzzle, target, rocket: false, slipper: true);
        shots.ThrowSlipper(Muzzle, (lob - Muzzle).Normalized, 66, Color.White);
        Fly(shots, 1);
        Assert.Equal(("Hedef", "Uçan terlik"), (Assert.Single(hits).What, hits[0].Weapon));
    }

    [Fact]
    public void Shot_from_inside_a_wall_hits_it_on_the_spot()
    {
        var shots = Pool(outdoors: true);
        TrainingYard.Block("Duvar", new(3, 1, 3), new(2));
        shots.FireStone(new(3, 1, 3), Vector3.Forward, 21, "Sapan");
        Fly(shots, 0.02f);
        // The shot starts at the block's centre, so the impact is reported at the starting point
        // and not on a face of the block.
        Assert.Equal(new Vector3(3, 1, 3), Assert.Single(hits).Point);
    }

    [Fact]
    public void Rocket_splashes_the_crates_that_nothing_shields()
    {
        var shots = Pool(outdoors: false);
        WorkshopCutTarget[] crates =
        [
            .. new[] { 0, 1.2f, -1.3f, 2.3f }.Select(x => TrainingYard.Crate(new(x, 1.2f, 4))),
        ];
        // A thin slab between the middle crate and the one at x -1.3. That crate gets nothing
        // because of it, the one at 1.2 gets part of the blast, and the one at 2.3 is out of
        // reach.
        TrainingYard.Block("Siper", new(-0.65f, 1.2f, 3.5f), new(0.1f, 2, 2));
        shots.Fire(Muzzle, Vector3.Forward, rocket: true);
        Fly(shots, 0.6f);
        Assert.Equal([1, 0.43f / 0.95f, 0, 0], crates.Select(crate => crate.Progress));
    }

    [Fact]
    public void Rocket_exhaust_burns_in_every_frame_of_its_flight_and_goes_out_where_it_lands()
    {
        var shots = Pool(outdoors: false);
        TrainingYard.Block("Duvar", new(0, 1.5f, 6.5f), new(4, 3, 1));
        shots.Fire(Muzzle, Vector3.Forward, rocket: true);
        var flames = Assert.Single(Scene.FindAll<ParticleSystem>(), system => system.Name == "Roketin alevi");
        for (int frame = 0; frame < 8; frame++)
        {
            // A duration of one frame makes Fly run exactly one tick, so the exhaust is looked at
            // after each frame of flight.
            Fly(shots, game.FrameSeconds);
            Assert.True(flames.Count > frame, $"The exhaust had gone out after {frame + 1} frames.");
            Assert.True(LitExhaust(), "The rocket shed no light in flight.");
        }

        Fly(shots, 0.6f);
        Assert.Single(hits);
        Assert.False(LitExhaust(), "The spent rocket still lit the wall.");
    }

    static bool LitExhaust() => Scene.FindAll<Light>().Any(light => light.IsLive && light.Name == "Roketin alev dili");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shots_leave_nothing_behind(bool cancelled)
    {
        var shots = Pool(outdoors: false);
        // Counted after Pool has built its own objects, so that only what the shots add can make a
        // difference.
        int before = game.Host.CountAlive<SceneObject>();
        // Shots downwards end on the floor, while those upwards meet nothing and have to run out
        // in the air or be cancelled.
        foreach (var direction in new[] { Vector3.Up, Vector3.Down })
        {
            shots.Fire(Muzzle, direction, rocket: false);
            shots.FireStone(Muzzle, direction, 1, null);
        }
        shots.Fire(Muzzle, Vector3.Up, rocket: true, secondary: true);

        Fly(shots, cancelled ? 0.1f : 4.3f);
        if (cancelled)
            shots.Cancel();
        game.Step();
        Assert.Equal(before, game.Host.CountAlive<SceneObject>());
    }

    /// <summary>
    /// The shooter's block reaches from z 0.2 to 0.8, right in front of the muzzle, so shots get
    /// away only because the pool is given its transform to pass through. Indoors the wind is null,
    /// and that is the only difference between the two kinds of pool.
    /// </summary>
    static WorkshopProjectiles Pool(bool outdoors)
    {
        var shooter = TrainingYard.Block("Atıcı", Muzzle.WithZ(0.5f), new(0.6f));
        var (mesh, paint) = (Primitives.MeshOf(Primitive.Sphere), Material.Particle("Boya"));
        var stage = new SceneObject("Sahne");
        var wind = outdoors ? new WorkshopArenaWind(stage.Transform, paint, Vector3.Back * 30) : null;
        return new(shooter.Transform, mesh, mesh, paint, paint, paint, paint, new WorkshopComic(stage), wind);
    }

    void Fly(WorkshopProjectiles shots, float seconds)
    {
        // Runs whole frames, so a duration between two frames is rounded up. The pool is ticked
        // before the game steps, with the same frame length.
        for (float t = 0; t < seconds; t += game.FrameSeconds)
        {
            shots.Tick(
                null,
                game.FrameSeconds,
                (what, point, _, damage, weapon) => hits.Add((what.Name, point, damage, weapon))
            );
            game.Step();
        }
    }
}
