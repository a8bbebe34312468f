/*
 * Tests the dog's body alone, with no brain to steer it: Create checks the model's skeleton, and
 * each Step call moves the dog and poses its legs, muzzle and jaw for one frame. Dog builds a
 * ready body from Dummy, a box model with the named bones, and calls Restart before any Step. The
 * brain tests use Dummy as well, so a change to its bones reaches them too.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class ShepherdDogBodyTests
{
    const float Frame = 1 / 60f;
    const float WaistHeight = 0.9f;

    /// <summary>
    /// The order matters: Dummy derives a leg's side and end from its index, and the gait test
    /// reads the paws by the same index.
    /// </summary>
    static readonly string[] Legs = ["Fore.L", "Fore.R", "Hind.L", "Hind.R"];

    [Fact]
    public void A_model_without_one_of_its_soles_is_refused_with_an_error()
    {
        List<LogEntry> log = [];
        using var host = new GameHost(new HostOptions { LogSink = log.Add });
        var (arena, model) = (new SceneObject("Arena").Transform, Dummy());
        // The sole stays in the model under another name, so a lookup by bone name no longer finds
        // it.
        model.Transform.Find("Sole.Hind.R")!.SceneObject.Name = "Stub";

        Assert.Null(WorkshopShepherdDog.Create(arena, model));
        host.Step(Frame);

        Assert.Contains(
            "Yoldaş Kangal’ın dört ayaklı iskeleti yüklenemedi.",
            Assert.Single(host.Errors),
            StringComparison.Ordinal
        );
        Assert.Same(arena.SceneObject, Assert.Single(log, entry => entry.Level == LogLevel.Error).Context);
        // A refused model must leave nothing half-built under the arena.
        Assert.True(arena.Children.IsEmpty);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Its_paws_lift_and_plant_at_a_walk_and_a_trot_and_come_to_rest_when_it_stops(float speed)
    {
        using var game = ScriptedGame.Start(ArmedFigure.AddGround);
        var dog = Dog();
        Vector3[] Step(float wanted)
        {
            dog.Step(Vector3.Right * wanted, Vector3.Right, bite: 0, Frame);
            return [.. Legs.Select(leg => dog.Root.Find("Sole." + leg)!.Position)];
        }

        // Plays 4 s and keeps the last 2 s, so that getting up to speed does not blur the
        // measurements.
        var soles = Enumerable.Range(0, 240).Select(_ => Step(speed)).ToArray()[120..];
        Assert.Equal(90, dog.Root.Rotation.Yaw, 0.01f);
        Assert.InRange(soles.Max(paws => paws[0].Y), 0.11f, 0.17f);
        Assert.InRange(soles.Min(paws => paws.Min(paw => paw.Y)), 0, 0.01f);
        // The mean of the paws stands for the body's travel: at speed 5 the 119 steps between
        // first and last sample cover about 9.9 m, within 0.3 of 10.
        Assert.Equal(2 * speed, soles[^1].Average(paw => paw.X) - soles[0].Average(paw => paw.X), 0.3f);
        // A planted paw must stay put while the body passes over it: within 1 mm for a frame in
        // which the body moves about 17 mm at speed 1 or 83 mm at speed 5.
        Assert.Contains(soles.Zip(soles[1..]), pair => Vector3.Distance(pair.First[3], pair.Second[3]) < 0.001f);

        var standing = Enumerable.Range(0, 90).Select(_ => Step(0)).ToArray();
        Assert.All(standing[^1], paw => Assert.InRange(paw.Y, 0, 0.01f));
        // The two samples lie 29 frames apart, so a slow slide that a single frame would hide
        // still shows.
        Assert.All(
            standing[^1].Zip(standing[^30]),
            pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0, 0.001f)
        );
    }

    [Fact]
    public void A_bite_lunges_with_an_open_jaw()
    {
        using var game = ScriptedGame.Start(ArmedFigure.AddGround);
        var dog = Dog();
        float muzzle = dog.Muzzle.Z;

        dog.Step(Vector3.Zero, Vector3.Zero, bite: 0.46f, Frame);

        // The dog faces along z after Restart, so the lunge is the gain in the muzzle's z.
        Assert.InRange(dog.Muzzle.Z - muzzle, 0.05f, 0.1f);
        Assert.Equal(20, dog.Root.Find("Jaw")!.LocalRotation.Angles.X, 0.1f);
    }

    static WorkshopShepherdDog Dog()
    {
        var dog = WorkshopShepherdDog.Create(new SceneObject("Arena").Transform, Dummy())!;
        dog.Restart(Vector3.Up * 0.02f, Quaternion.Identity, WaistHeight, []);
        return dog;
    }

    /// <summary>A box-built dog with every bone that the body looks for.</summary>
    internal static SceneObject Dummy()
    {
        // Each chain hangs a bone under the one before it, yet positions are given in the model's
        // space: a sole is at height 0 although its parent paw is at 0.08.
        var root = Poses.BoxModel("Dog", height: 1);
        var body = root.Chain(("Body", new(0, 0.8f, 0)));
        var head = body.Chain(("Head", new(0, 1, 0.6f)));
        head.Chain(("Muzzle", new(0, 1, 0.9f)));
        head.Chain(("Jaw", new(0, 0.95f, 0.65f)), ("Tongue", new(0, 0.95f, 0.8f)), ("TongueTip", new(0, 0.9f, 0.9f)));
        body.Chain(("Tail", new(0, 0.9f, -0.5f)), ("TailTip", new(0, 1.1f, -0.6f)));
        for (int i = 0; i < Legs.Length; i++)
        {
            // Even indexes are left and the first two are fore: 0 gives (-0.15, 0, 0.4) and 3
            // gives (0.15, 0, -0.4).
            var sole = new Vector3(i % 2 == 0 ? -0.15f : 0.15f, 0, i < 2 ? 0.4f : -0.4f);
            body.Chain(
                ("Upper." + Legs[i], sole.WithY(0.75f)),
                ("Lower." + Legs[i], sole + new Vector3(0, 0.42f, -0.25f)),
                ("Paw." + Legs[i], sole.WithY(0.08f)),
                ("Sole." + Legs[i], sole)
            );
        }
        return root.SceneObject;
    }
}
