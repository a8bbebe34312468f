using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>Walks the two villages as bots, patrons and players do, and holds their markers to what play needs.</summary>
public sealed class VillageLevelTests
{
    const float DegreesPerLookUnit = 0.14f;

    static readonly Vector3[] PatronDoors =
    [
        new(-6.1f, 0, -8.6f),
        new(-3.05f, 0, -9.01f),
        new(0, 0, -9.42f),
        new(3.05f, 0, -9.83f),
    ];
    static readonly float[] BehindChair = [0.62f, 0.94f, 1.22f];
    static readonly float[] AroundBehindChair = [-98, -49, 49, 98];

    readonly NavigationPath path = new();

    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene, 45, 40)]
    [InlineData(WorkshopArmoryArena.VillageScene, 24, 24)]
    public void Every_start_marker_patrol_point_and_pickup_lies_on_one_walkable_surface(
        string scene,
        int markers,
        int pickups
    )
    {
        using var game = ScriptedGame.Start(scene);
        var arena = game.Find<WorkshopArmoryArena>();
        var arrival = arena.villageArrival!.Position;
        Assert.True(Navigation.Sample(arrival, 0.65f, out _));
        Assert.True(Reachable(arrival, arena.villageRival!.Position, 1));
        Assert.True(Reachable(arrival, arena.villageTeamForest!.Position, 2.25f));
        Assert.True(arena.villageTeamForest.Position.Z > arrival.Z + 30);

        var points = Scene.FindAll<WorkshopVillageTacticalPoint>();
        Assert.Equal(markers, points.Length);
        Assert.Equal(points.Length, points.Select(point => point.Name).Distinct().Count());
        Assert.All(
            points,
            point => Assert.True(Reachable(arrival, point.Transform.Position, 1.05f, 0.64f), point.Name)
        );
        Assert.All(
            Enum.GetValues<WorkshopVillageLane>(),
            lane => Assert.Contains(points, point => point.Lane == lane && point.Kind == WorkshopVillagePointKind.Hold)
        );

        Assert.InRange(arena.villagePatrol.Length, 8, 12);
        Assert.All(arena.villagePatrol, spot => Assert.True(Reachable(arrival, spot, 0.78f), Where(spot)));

        var loot = Scene.FindAll<WorkshopArmoryPickup>();
        Assert.Equal(pickups, loot.Length);
        Assert.Equal(
            loot.Length,
            loot.Select(pickup => (pickup.Name, pickup.Point.X, pickup.Point.Z)).Distinct().Count()
        );
        Assert.All(loot, pickup => Assert.True(Reachable(arrival, pickup.Approach, 0.78f), pickup.Name));
        Assert.All(
            loot,
            pickup => Assert.False(Physics.Linecast(pickup.Approach + Vector3.Up * 0.91f, pickup.Point), pickup.Name)
        );
        Assert.Equal(8, loot.Count(pickup => Vector3.Distance(pickup.Point, arrival) < 9));
    }

    [Fact]
    public void Every_chair_of_the_coffee_house_is_reached_from_every_patrons_door()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var tables = Scene.FindAll<CoffeeOkeyTable>();
        Assert.InRange(tables.Length, 3, 8);
        Assert.Equal(tables.Length, tables.Select(table => table.Name).Distinct(StringComparer.Ordinal).Count());
        var frame = tables[0].coffeehouse!;
        Assert.Equal("KORDI'NIN YERİ", frame.Name);
        foreach (var table in tables)
        {
            Assert.Equal(4, table.chairs.Length);
            for (int seat = 0; seat < 4; seat++)
            {
                var chair = table.chairs[seat];
                var toCentre = (table.Transform.Position - chair.Position).Flat;
                Assert.InRange(toCentre.Length(), 0.74f, 0.8f);
                Assert.True(Vector3.Dot(chair.Forward, toCentre.Normalized) > 0.99f, $"{table.Name} {seat}");
                Assert.True(
                    Vector3.Cross(chair.Forward, table.chairs[(seat + 1) % 4].Position - chair.Position).Y > 0,
                    "The next seat is on the right."
                );
                var behind = StandingBehind(chair);
                Assert.All(
                    PatronDoors,
                    door => Assert.True(Reachable(frame.ToWorldPoint(door), behind, 3.1f), $"{table.Name} {seat}")
                );
            }
        }
    }

    [Fact]
    public void All_three_cars_park_and_roads_join_their_sites()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var cars = game.Find<WorkshopArmoryArena>().Cars;
        Assert.Equal(3, cars.Count);
        foreach (var car in cars)
            Assert.True(Reachable(cars[0].Root.Position, car.Root.Position, 1.1f), Where(car.Root.Position));
    }

    [Fact]
    public void Every_ladder_takes_a_climber_onto_its_roof_and_every_vault_wall_can_be_crossed()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        game.Play(0.3f);
        float yaw = 0;
        var ladders = WorkshopRoofLadder.Active.ToArray();
        Assert.InRange(ladders.Length, 4, 20);
        foreach (var ladder in ladders)
        {
            duel.Player.Restart(ladder.Lower, Rotation.AboutUp(ladder.Facing.Yaw), unarmed: true);
            yaw = TurnTo(game, yaw, ladder.Facing.Yaw);
            game.Play(0.2f).Press(Key.Space);
            Assert.True(duel.Player.IsTraversing, Where(ladder.Lower));
            game.PlayUntil(() => !duel.Player.IsTraversing, 5).Play(0.3f);
            Assert.Equal(ladder.Upper.Y, duel.Player.Transform.Position.Y, 0.1f);
        }

        var walls = Scene.FindAll<WorkshopVaultSurface>();
        Assert.True(walls.Length >= 12);
        foreach (var wall in walls)
        {
            var box = (BoxCollider)wall.SceneObject.Get<Collider>()!;
            var across = wall.Transform.Forward;
            var start = wall.Transform.ToWorldPoint(box.Center.WithY(0)) - across * (box.Size.Z / 2 + 0.75f);
            if (!Navigation.Sample(start, 0.3f, out var feet))
                continue;
            duel.Player.Restart(feet, Rotation.AboutUp(across.Yaw), unarmed: true);
            yaw = TurnTo(game, yaw, across.Yaw);
            game.Play(0.25f).Press(Key.Space);
            Assert.True(duel.Player.IsTraversing, Where(wall.Transform.Position));
            game.Play(1.7f);
            Assert.True(
                Vector3.Dot(duel.Player.Transform.Position - wall.Transform.Position, across) > box.Size.Z / 2,
                Where(wall.Transform.Position)
            );
        }
    }

    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.VillageScene)]
    public void Two_spouts_of_the_fountain_pour_into_its_basin(string scene)
    {
        using var game = ScriptedGame.Start(scene);
        var spouts = Scene.FindAll<WorkshopFountainWater>().ToArray();
        Assert.Equal(2, spouts.Length);
        var wet = Scene.FindAll<WorkshopWetGround>().Single().Transform.Position;
        foreach (var spout in spouts)
        {
            var (mouth, foot) = (spout.Transform.ToWorldPoint(spout.outlet), spout.Transform.ToWorldPoint(spout.pool));
            Assert.InRange(mouth.Y - foot.Y, 0.4f, 0.8f);
            Assert.InRange((foot - wet).Flat.Length(), 0.6f, 1.55f - 0.43f);
        }
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene, 1)]
    [InlineData(WorkshopArmoryArena.VillageScene, 2)]
    public void A_long_random_walk_neither_leaves_the_field_nor_falls_through_it(string scene, int seed)
    {
        using var game = ScriptedGame.Start(scene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        var random = new Random(seed);
        var field = Bounds.Of([.. Scene.Named("Saha sınırı").Select(wall => wall.Transform.Position)]);
        game.Hold(Key.W, Key.LeftShift);
        for (int leg = 0; leg < 40; leg++)
        {
            game.Look(random.Between(-700, 700), 0);
            for (int frame = 0; frame < 90; frame++)
            {
                game.Step();
                var feet = duel.Player.Transform.Position;
                Assert.InRange(feet.X, field.Min.X, field.Max.X);
                Assert.InRange(feet.Z, field.Min.Z, field.Max.Z);
                Assert.True(Physics.Raycast(feet + Vector3.Up * 1.2f, Vector3.Down, 3, out _), Where(feet));
            }
            if (random.Next(4) == 0)
                game.Press(Key.Space);
        }
    }

    /// <summary>Where a patron comes to stand behind a chair: the first walkable one of the places that are tried.</summary>
    static Vector3 StandingBehind(Transform chair)
    {
        foreach (float distance in BehindChair)
        {
            foreach (float degrees in AroundBehindChair)
            {
                var spot = chair.Position + Rotation.AboutUp(degrees) * -chair.Forward * distance;
                if (Navigation.Sample(spot, 0.39f, out var walkable))
                    return walkable;
            }
        }
        throw new Xunit.Sdk.XunitException($"No room behind {chair.Parent!.Name}/{chair.Name}");
    }

    bool Reachable(Vector3 from, Vector3 to, float within, float height = 2)
    {
        if (!Navigation.Sample(to, within, out var walkable) || MathF.Abs(walkable.Y - to.Y) > height)
            return false;
        return Navigation.FindPath(from, walkable, path);
    }

    static string Where(Vector3 point) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{point.X:0.0} {point.Y:0.0} {point.Z:0.0}");

    static float TurnTo(ScriptedGame game, float current, float yaw)
    {
        game.Look(Scalar.AngleBetween(current, yaw) / DegreesPerLookUnit, 0);
        return current + Scalar.AngleBetween(current, yaw);
    }
}
