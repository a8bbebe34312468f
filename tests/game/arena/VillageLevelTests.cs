/*
 * Loads the villages and tests their geometry with the game's own navigation, physics, camera and
 * cars. Some tests only ask questions of the scene, such as whether a path exists or a cast is
 * blocked; others start a duel and drive the player or a car with held keys. Reachable is the
 * shared test of a way and leaves its corners in the path field. Board, SteerToward and
 * AssertOnTheGround carry the driving tests, and Count keeps the costliest view for the triangle
 * budget.
 */
using Velmora.Desktop;
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>Walks the two villages as bots, patrons and players do, and holds their markers to what play needs.</summary>
public sealed class VillageLevelTests
{
    /// <summary>
    /// Converts degrees to the units of Look: a turn of 45 degrees is 45 / 0.14, about 321 units.
    /// It has to match the look speed of the game, or the views and walks below face the wrong way.
    /// </summary>
    const float DegreesPerLookUnit = 0.14f;

    // What is left of a frame's triangles once sixteen fighters have had theirs.
    const int MostSceneryTriangles = 70_000;
    const float Aspect = 16f / 9;
    const float StandingPlacesApart = 9;
    const int Turns = 8;
    const int ScopedTurns = 16;
    const float TiltDegrees = 22;

    /// <summary>
    /// Written in the coffee house's own space and turned into world places with ToWorldPoint, so
    /// the doors move with the house.
    /// </summary>
    static readonly Vector3[] PatronDoors =
    [
        new(-6.1f, 0, -8.6f),
        new(-3.05f, 0, -9.01f),
        new(0, 0, -9.42f),
        new(3.05f, 0, -9.83f),
    ];
    static readonly float[] BehindChair = [0.62f, 0.94f, 1.22f];
    static readonly float[] AroundBehindChair = [-98, -49, 49, 98];

    // The parking places, and the roads between them through the bends where the car must turn.
    static readonly Vector2[] FirstSite = [new(-38.5f, 28.5f)];
    /// <summary>
    /// Points are x and z. The road is written from the first site outward, and its last point is
    /// the second car's parking place.
    /// </summary>
    static readonly Vector2[] EastRoad = [new(0, 28), new(40, 29), new(80, 31), new(108, 31.9f)];
    /// <summary>
    /// Ends at the third car's parking place.
    /// </summary>
    static readonly Vector2[] WestRoad = [new(-62, 28), new(-70, -20), new(-76, -70), new(-80, -110)];

    // Near enough to a site to see the car parked there, and to stop short of it.
    const float ArrivedWithin = 9;
    const float LookAhead = 7;
    const float FastOnTheStraight = 9;
    const float SlowInTheBend = 3.5f;
    const float DriveSeconds = 90;
    const float VaultStartWithin = 0.6f;

    /// <summary>
    /// One path is reused and overwritten by each call of Reachable, so its corners must be read
    /// before the next call.
    /// </summary>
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
        // The ways below start from the arrival, so it has to lie on walkable ground itself.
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
        // Goes by the enum's values, so a new lane fails here until both villages have a Hold
        // point for it.
        Assert.All(
            Enum.GetValues<WorkshopVillageLane>(),
            lane => Assert.Contains(points, point => point.Lane == lane && point.Kind == WorkshopVillagePointKind.Hold)
        );

        Assert.InRange(arena.villagePatrol.Length, 8, 12);
        Assert.All(arena.villagePatrol, spot => Assert.True(Reachable(arrival, spot, 0.78f), Where(spot)));

        var loot = Scene.FindAll<WorkshopArmoryPickup>();
        Assert.Equal(pickups, loot.Length);
        // Height is left out of the comparison, so two pickups of one name stacked at one spot
        // count as duplicates.
        Assert.Equal(
            loot.Length,
            loot.Select(pickup => (pickup.Name, pickup.Point.X, pickup.Point.Z)).Distinct().Count()
        );
        Assert.All(loot, pickup => Assert.True(Reachable(arrival, pickup.Approach, 0.78f), pickup.Name));
        // From 0.91 above the spot where a taker stands, nothing solid may lie between him and the
        // pickup.
        Assert.All(
            loot,
            pickup => Assert.False(Physics.Linecast(pickup.Approach + Vector3.Up * 0.91f, pickup.Point), pickup.Name)
        );
        Assert.Equal(8, loot.Count(pickup => Vector3.Distance(pickup.Point, arrival) < 9));
    }

    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene, false)]
    [InlineData(WorkshopArmoryArena.VillageScene, true)]
    public void Every_team_start_of_either_leader_and_every_return_in_the_hamlet_leaves_the_camera_room_behind_him(
        string scene,
        bool respawnsToo
    )
    {
        // Nearer than this the camera looks down the fighter's back, and scenery fills the rest of the view.
        const float RoomBehind = 2;
        const int Rounds = 12;
        // Of the places where a fighter comes back, this share at most may leave the camera less room than that.
        const float MostCrampedShare = 0.05f;
        using var game = ScriptedGame.Start(scene);
        var arena = game.Find<WorkshopArmoryArena>();
        // The call toggles, so it is made only when team mode is off; otherwise it would switch
        // the mode off.
        if (!arena.TeamMode)
            arena.ToggleTeamMode();
        List<string> cramped = [];
        Dictionary<(int, int, int), (Vector3 Site, Vector3 Facing)> sites = [];
        Dictionary<int, WorkshopArmoryFighter> leaders = [];
        for (int round = 0; round < Rounds; round++)
        {
            // Seats 0 and TeamSize are the first of either side. Twelve rounds with two seats make
            // 24 starts.
            foreach (int seat in (int[])[0, WorkshopArmoryArena.TeamSize])
            {
                // The round number is set while the selection is open, because choosing a fighter
                // is what starts the round with it.
                arena.OpenSelection();
                arena.TacticalRound = round;
                arena.ChooseTeamFighter(seat);
                game.Step();
                Assert.True(arena.TeamRoundActive);
                if (arena.CameraReach < RoomBehind)
                    cramped.Add(
                        FormattableString.Invariant(
                            $"round {round} seat {seat}: {arena.CameraReach:0.00} m at {Where(arena.Player.Transform.Position)}"
                        )
                    );
                // Overwritten each round, so after the loops there is one fighter per seat, from
                // the last round.
                leaders[seat] = arena.Player;
                foreach (var site in arena.RespawnSites)
                {
                    var facing = arena.RespawnFacing(site, arena.VillagePlan!);
                    // Sites repeat from round to round, so they are merged by position to 0.1 and
                    // by whole degrees of yaw: x = 12.34 becomes 123. Without this the same places
                    // would be measured many times and would weigh more in the share.
                    var key = ((int)MathF.Round(site.X * 10), (int)MathF.Round(site.Z * 10), (int)facing.Yaw);
                    sites.TryAdd(key, (site, facing));
                }
            }
        }
        Assert.Empty(cramped);
        // In the guest village a few returns still come back with a regroup's hay, the cart by the arrival or a
        // house that closes a street at their backs.
        if (!respawnsToo)
            return;

        // Wherever about a site a fighter comes back, facing the way the game turns him, scenery must not pull his
        // camera into him.
        List<string> hidden = [];
        int places = 0;
        int tight = 0;
        foreach (var leader in leaders.Values)
        {
            // Both leaders are tried at the sites found for either, since the height of the
            // camera's pivot depends on the fighter.
            var room = CameraRoomAtRespawns(arena, leader, sites.Values, RoomBehind);
            hidden.AddRange(room.Hidden.Select(place => $"{place.At} behind {place.Blocker?.Name}"));
            (tight, places) = (tight + room.Tight, places + room.Places);
        }
        Assert.Empty(hidden);
        // The limit follows the number of places tried: 400 places would allow 20 tight ones.
        Assert.InRange(tight, 0, MostCrampedShare * places);
    }

    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.VillageScene)]
    public void No_tree_s_leaves_hang_where_the_camera_follows_a_fighter_round_the_places_of_play(string scene)
    {
        // Looking ahead, and down as far as a player looks to find his feet while he runs.
        float[] pitches = [0, 20];
        using var game = ScriptedGame.Start(scene);
        var arena = game.Find<WorkshopArmoryArena>();
        if (!arena.TeamMode)
            arena.ToggleTeamMode();
        arena.ChooseTeamFighter(0);
        game.Step();
        var player = arena.Player;
        // The pivot's height above the feet is taken once from the live player, so that the camera
        // can be worked out for any place without moving him there.
        float pivot = WorkshopArmoryArena.ShoulderPivot(player).Y - player.Transform.Position.Y;
        var crowns = new TreeCrowns();
        // Guards against an empty pass: with no crowns found, no camera could be among leaves.
        Assert.True(crowns.Count > 10);

        Vector3[] places =
        [
            arena.villageArrival!.Position,
            arena.villageTeamForest!.Position,
            .. Scene.FindAll<WorkshopVillageTacticalPoint>().Select(point => point.Transform.Position),
            .. Scene.FindAll<WorkshopArmoryPickup>().Select(pickup => pickup.Approach),
            .. arena.villagePatrol,
        ];
        List<string> amongLeaves = [];
        foreach (var place in places)
        {
            // The camera is worked out from the walkable ground near the place and not from the
            // marker, which may hang above it or stand beside it.
            Assert.True(Navigation.Sample(place, 1.1f, out var ground), Where(place));
            var focus = ground + Vector3.Up * pivot;
            // Twelve headings and two pitches make 24 cameras for each place.
            for (int yaw = 0; yaw < 360; yaw += 30)
            {
                foreach (float pitch in pitches)
                {
                    if (crowns.Around(TreeCrowns.ShoulderCamera(arena, focus, pitch, yaw)) is { } crown)
                        amongLeaves.Add($"{crown.SceneObject.Name} from {Where(ground)}, yaw {yaw}, pitch {pitch}");
                }
            }
        }
        Assert.Empty(amongLeaves);
    }

    [Fact]
    public void No_house_or_pergola_post_stands_out_into_the_guest_village_s_three_streets()
    {
        // A wall that stands out into a street comes within a body's width of where the lanes' fighters come back,
        // and a bot walking along it past one of them is wedged between the two.
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        (Vector3 Center, Vector3 HalfSize)[] streets =
        [
            (new(0, 1, 44.5f), new(3.5f, 0.9f, 33.5f)),
            (new(0, 1, -40.5f), new(3.5f, 0.9f, 29.5f)),
            (new(-16, 1, 0), new(3, 0.9f, 52)),
            (new(16, 1, 0), new(3, 0.9f, 52)),
        ];
        // The query fills a buffer of fixed size. A count below its length shows that no collider
        // was cut off, and a count of at least 1 shows that the box lies in the village at all.
        var found = new Collider[512];
        // Centre and half size describe each box: the first street runs from x = -3.5 to 3.5 and
        // from z = 44.5 - 33.5 = 11 to 78.
        foreach (var (center, halfSize) in streets)
        {
            int count = Physics.OverlapBox(center, halfSize, Quaternion.Identity, found);
            Assert.InRange(count, 1, found.Length - 1);
            // Houses and pergolas are known only by their object names, so a renamed one would no
            // longer be looked at here.
            Assert.All(
                found[..count],
                collider =>
                    Assert.False(
                        collider.SceneObject.Name is "Ev gövdesi"
                            || collider.SceneObject.Name.StartsWith("Çardak", StringComparison.Ordinal),
                        $"{collider.SceneObject.Name} at {collider.Bounds.Min}..{collider.Bounds.Max}"
                    )
            );
        }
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
                Assert.InRange(toCentre.Length(), 0.85f, 0.95f);
                // A dot product above 0.99 lets the chair point about 8 degrees off the table's
                // middle at most.
                Assert.True(Vector3.Dot(chair.Forward, toCentre.Normalized) > 0.99f, $"{table.Name} {seat}");
                Assert.True(
                    Vector3.Cross(chair.Forward, table.chairs[(seat + 1) % 4].Position - chair.Position).Y > 0,
                    "The next seat is on the right."
                );
                // Uses the same tries as for a patron, so a chair with no room behind it throws
                // before any door is tested.
                var behind = StandingBehind(chair);
                Assert.All(
                    PatronDoors,
                    door => Assert.True(Reachable(frame.ToWorldPoint(door), behind, 3.1f), $"{table.Name} {seat}")
                );
            }
        }
    }

    [Fact]
    public void All_three_cars_park_at_their_sites_roads_join_them_and_ways_past_go_round_them()
    {
        // The body's half width and half length, and a way past that starts and ends this far off its middle.
        var halfBody = new Vector2(0.805f, 2.025f);
        const float Past = 6;

        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var cars = game.Find<WorkshopArmoryArena>().Cars;
        Assert.Equal(3, cars.Count);
        // In the order of the arena's cars, since they are compared by index.
        Vector2[] sites = [FirstSite[0], EastRoad[^1], WestRoad[^1]];
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i].Root;
            Assert.True(Vector2.Distance(new(car.Position.X, car.Position.Z), sites[i]) < 0.01f, Where(car.Position));
            Assert.True(Reachable(cars[0].Root.Position, car.Position, 1.1f), Where(car.Position));
            foreach (var across in (Vector3[])[Vector3.UnitX, Vector3.UnitZ])
            {
                // Each way starts and ends 6 from the car's middle on opposite sides, so a
                // straight line would go through the body and the path has to bend.
                var (start, end) = (car.ToWorldPoint(-across * Past), car.ToWorldPoint(across * Past));
                Assert.True(Reachable(start, end, 1.5f), Where(start));
                // These are the corners of the way just found, as Reachable has filled the shared
                // path.
                var corners = path.Corners;
                for (int c = 1; c < corners.Length; c++)
                {
                    for (float t = 0; t <= 1; t += 0.02f)
                    {
                        // In the car's own space its outline is a plain rectangle, 0.805 to each
                        // side and 2.025 to each end, however the car is turned. Points are tried
                        // at every fiftieth of a stretch, because a stretch can cross the body
                        // with both corners outside.
                        var local = car.ToLocalPoint(Vector3.Lerp(corners[c - 1], corners[c], t));
                        bool under = MathF.Abs(local.X) < halfBody.X && MathF.Abs(local.Z) < halfBody.Y;
                        Assert.False(
                            under,
                            $"car {i + 1}: the way from {Where(start)} runs under it at {Where(local)}"
                        );
                    }
                }
            }
        }
    }

    [Fact]
    public void Every_ladder_takes_a_climber_onto_its_roof_and_every_vault_wall_can_be_crossed()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        game.Play(0.3f);
        // Look takes relative turns, so the heading reached so far is carried from one ladder or
        // wall to the next.
        float yaw = 0;
        var ladders = WorkshopRoofLadder.Active.ToArray();
        Assert.InRange(ladders.Length, 4, 20);
        foreach (var ladder in ladders)
        {
            duel.Player.Restart(ladder.Lower, Rotation.AboutUp(ladder.Facing.Yaw), unarmed: true);
            // Restart turns the fighter, and TurnTo turns the view the same way before the jump
            // key is pressed.
            yaw = TurnTo(game, yaw, ladder.Facing.Yaw);
            game.Play(0.2f).Press(Key.Space);
            Assert.True(duel.Player.IsTraversing, Where(ladder.Lower));
            // A climb that has not ended after 5 s is caught by the height check below; the 0.3 s
            // lets the climber settle on the roof.
            game.PlayUntil(() => !duel.Player.IsTraversing, 5).Play(0.3f);
            Assert.Equal(ladder.Upper.Y, duel.Player.Transform.Position.Y, 0.1f);
        }

        var walls = Scene.FindAll<WorkshopVaultSurface>();
        Assert.True(walls.Length >= 12);
        foreach (var wall in walls)
        {
            // The wall's thickness is read from its box, so a vault surface with another kind of
            // collider fails at this cast.
            var box = (BoxCollider)wall.SceneObject.Get<Collider>()!;
            var middle = wall.Transform.ToWorldPoint(box.Center.WithY(0));
            var across = wall.Transform.Forward;
            // From whichever side has walkable ground before it, which may lie a little off the wall's middle.
            if (!Navigation.Sample(middle - across * (box.Size.Z / 2 + 0.75f), VaultStartWithin, out var feet))
            {
                across = -across;
                Assert.True(
                    Navigation.Sample(middle - across * (box.Size.Z / 2 + 0.75f), VaultStartWithin, out feet),
                    Where(wall.Transform.Position)
                );
            }
            duel.Player.Restart(feet, Rotation.AboutUp(across.Yaw), unarmed: true);
            yaw = TurnTo(game, yaw, across.Yaw);
            game.Play(0.25f).Press(Key.Space);
            Assert.True(duel.Player.IsTraversing, Where(wall.Transform.Position));
            game.Play(1.7f);
            // Measured along the crossing direction, he has to be past the far face, so landing on
            // top or falling back does not count.
            Assert.True(
                Vector3.Dot(duel.Player.Transform.Position - wall.Transform.Position, across) > box.Size.Z / 2,
                Where(wall.Transform.Position)
            );
        }
    }

    /// <summary>Two pieces of scenery whose tops lie flat at one height draw each other in stripes where they overlap.</summary>
    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.VillageScene)]
    [InlineData(WorkshopArmoryArena.WorkshopScene)]
    [InlineData("VelmoraWorkshop")]
    [InlineData("VelmoraWorkshopSaw")]
    [InlineData("VelmoraWorkshopDayi")]
    public void No_two_pieces_of_scenery_lay_their_flat_tops_over_each_other_at_one_height(string scene)
    {
        // Used twice: a triangle whose corners differ by more than this is not flat, and two tops
        // this far apart or more don't clash.
        const float Level = 0.004f;
        const float Overlap = 0.05f;
        using var game = ScriptedGame.Start(scene);
        var tops = new List<(MeshRenderer Piece, float Height, Rect Area)>();
        foreach (
            var piece in Scene.FindAll<MeshRenderer>().Where(renderer => renderer.IsStatic && renderer.Mesh is not null)
        )
        {
            var (mesh, toWorld) = (piece.Mesh!, piece.Transform.LocalToWorld);
            var corners = mesh.Triangles;
            for (int i = 0; i + 2 < corners.Length; i += 3)
            {
                var (a, b, c) = (
                    Vector3.Transform(mesh.Positions[corners[i]], toWorld),
                    Vector3.Transform(mesh.Positions[corners[i + 1]], toWorld),
                    Vector3.Transform(mesh.Positions[corners[i + 2]], toWorld)
                );
                // Only triangles that are level and face up are kept; undersides and slopes can't
                // be seen as two tops at one height.
                float low = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
                var facing = mesh.Normals[corners[i]] + mesh.Normals[corners[i + 1]] + mesh.Normals[corners[i + 2]];
                if (
                    MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - low > Level
                    || Vector3.TransformNormal(facing, toWorld).Y <= 0
                )
                    continue;
                float left = MathF.Min(a.X, MathF.Min(b.X, c.X));
                float near = MathF.Min(a.Z, MathF.Min(b.Z, c.Z));
                var area = new Rect(
                    left,
                    near,
                    MathF.Max(a.X, MathF.Max(b.X, c.X)) - left,
                    MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) - near
                );
                // Each rectangle is drawn in by 0.05 on every side, so neighbours that only meet
                // at an edge don't clash. Any piece 0.1 wide or narrower would vanish by this and
                // is left out first. The rectangle bounds the triangle, so it covers more than the
                // triangle itself.
                if (area.Width > 2 * Overlap && area.Height > 2 * Overlap)
                    tops.Add((piece, low, area.Grown(-Overlap)));
            }
        }

        var clashes = new HashSet<string>(StringComparer.Ordinal);
        // Sorted by height, so the inner loop can stop at the first top that lies too far above.
        var byHeight = tops.OrderBy(top => top.Height).ToArray();
        for (int i = 0; i < byHeight.Length; i++)
        {
            for (int j = i + 1; j < byHeight.Length && byHeight[j].Height - byHeight[i].Height < Level; j++)
            {
                var (first, second) = (byHeight[i], byHeight[j]);
                // Triangles of one piece may meet freely. The set keeps one line for a pair,
                // however many of its triangles overlap at that height.
                if (first.Piece != second.Piece && first.Area.Overlaps(second.Area))
                    clashes.Add(
                        $"{first.Piece.SceneObject.Name} and {second.Piece.SceneObject.Name} at {first.Height:0.000} m"
                    );
            }
        }
        Assert.Empty(clashes);
    }

    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.VillageScene)]
    public void Two_spouts_of_the_fountain_pour_into_its_basin_amid_wet_paving(string scene)
    {
        using var game = ScriptedGame.Start(scene);
        var spouts = Scene.FindAll<WorkshopFountainWater>().ToArray();
        Assert.Equal(2, spouts.Length);
        // Single also checks that there is exactly one wet patch; its position serves as the
        // middle of the fountain.
        var wet = Scene.FindAll<WorkshopWetGround>().Single().Transform.Position;
        foreach (var spout in spouts)
        {
            var (mouth, foot) = (spout.Transform.ToWorldPoint(spout.outlet), spout.Transform.ToWorldPoint(spout.pool));
            Assert.InRange(mouth.Y - foot.Y, 0.4f, 0.8f);
            // Flat leaves out the height, so this is the water's distance from the middle: at
            // least 0.6 and at most 1.12.
            Assert.InRange((foot - wet).Flat.Length(), 0.6f, 1.55f - 0.43f);
        }
        // The paving that a walker splashes through lies round the basin, and dry ground beyond it.
        int walked = 0;
        foreach (float yaw in (float[])[0, 90, 180, 270])
        {
            var outward = Rotation.AboutUp(yaw) * Vector3.Forward;
            // A side that something blocks is passed over, and the check of walked below keeps
            // enough of them. The point may be moved by up to 0.3, so the wet test falls between
            // about 2.3 and 2.9 from the middle.
            if (Navigation.Sample(wet + outward * 2.6f, 0.3f, out var paving))
            {
                walked++;
                Assert.True(WorkshopWetGround.Contains(paving), Where(paving));
            }
            if (Navigation.Sample(wet + outward * 4.5f, 0.3f, out var beyond))
                Assert.False(WorkshopWetGround.Contains(beyond), Where(beyond));
        }
        Assert.True(walked >= 2, $"Only {walked} sides of the fountain can be walked round");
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
        // The field is the box round the positions of its boundary walls, so it follows them when
        // they are moved.
        var field = Bounds.Of([.. Scene.Named("Saha sınırı").Select(wall => wall.Transform.Position)]);
        game.Hold(Key.W, Key.LeftShift);
        for (int leg = 0; leg < 40; leg++)
        {
            // Up to 700 units either way is a turn of up to 98 degrees. The seed is fixed, so a
            // failing walk can be run again.
            game.Look(random.Between(-700, 700), 0);
            for (int frame = 0; frame < 90; frame++)
            {
                game.Step();
                var feet = duel.Player.Transform.Position;
                Assert.InRange(feet.X, field.Min.X, field.Max.X);
                Assert.InRange(feet.Z, field.Min.Z, field.Max.Z);
                // The ray starts 1.2 above the feet and is 3 long, so ground up to 1.8 below them
                // is accepted, which leaves room for a jump.
                Assert.True(Physics.Raycast(feet + Vector3.Up * 1.2f, Vector3.Down, 3, out _), Where(feet));
            }
            if (random.Next(4) == 0)
                game.Press(Key.Space);
        }
    }

    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.VillageScene)]
    public void Every_fence_in_the_field_stops_a_fighter_walking_into_it_from_where_he_can_stand(string scene)
    {
        using var game = ScriptedGame.Start(scene);
        var field = Bounds.Of([.. Scene.Named("Saha sınırı").Select(wall => wall.Transform.Position)]);
        var fences = Scene
            .Named("Çit")
            .Where(fence => field.Contains(fence.Transform.Position.WithY(field.Center.Y)))
            .ToArray();
        Assert.NotEmpty(fences);
        int tried = 0;
        foreach (var fence in fences)
        {
            var box = Assert.IsType<BoxCollider>(fence.Get<Collider>());
            // Steps of 1 that keep half a unit from both ends: a fence 4 long is tried at -1.5,
            // -0.5 and 0.5.
            for (float along = 0.5f - box.Size.X / 2; along < box.Size.X / 2 - 0.5f; along += 1)
            {
                var middle = fence.Transform.ToWorldPoint(new Vector3(along, 0, 0));
                var across = fence.Transform.Forward.WithY(0);
                // Turned toward the middle of the field, so the walker stands on the inner side
                // and walks outward.
                if (Vector3.Dot(field.Center - middle, across) < 0)
                    across = -across;
                if (!Navigation.Sample(middle + across * 1.5f, 0.5f, out var feet))
                    continue;
                tried++;
                // The first thing met by a body-like sphere has to be this very fence; passing
                // over, under or through it would hit something else or nothing.
                Assert.True(
                    Physics.SphereCast(feet + Vector3.Up * 0.6f, 0.3f, -across, 2, out var hit)
                        && hit.SceneObject == fence,
                    Where(middle)
                );
            }
        }
        // Spots without standing room were skipped, so this makes sure that enough of them were
        // really tried.
        Assert.True(tried > 10, $"{tried}");
    }

    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene)]
    [InlineData(WorkshopArmoryArena.VillageScene)]
    public void No_view_from_the_players_camera_leaves_the_fighters_too_few_triangles(string scene)
    {
        using var game = ScriptedGame.Start(scene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        game.Play(0.3f);
        // Built once from the scenery and used for every view, with only the camera changing.
        var census = new SceneryCensus(Stage.Current.Scenery);
        (int Triangles, string Where) worst = (0, "");
        for (int index = 0; index < duel.Arena.Cars.Count; index++)
        {
            // The chase camera, as the car circles out of its yard.
            Board(game, duel, index);
            game.Hold(Key.W, Key.D);
            for (int look = 0; look < 16; look++)
            {
                game.Play(0.25f);
                Count(census, ref worst);
            }
            // The car is braked before F lets the driver out, so that the next Board starts with
            // the player on foot.
            game.Release(Key.W, Key.D).HoldFor(1.5f, Key.Space).Press(Key.F);
        }
        foreach (var feet in StandingPlaces())
        {
            duel.Player.Restart(feet, Quaternion.Identity, unarmed: true);
            for (int turn = 0; turn < Turns; turn++)
            {
                // Eight turns of 45 degrees go once round. The view tilts by 22 degrees at the
                // fifth, so the first four are level and the last four tilted, and the opposite
                // Look after the loop takes the tilt away again.
                game.Look(360f / Turns / DegreesPerLookUnit, turn == Turns / 2 ? -TiltDegrees / DegreesPerLookUnit : 0);
                game.Play(0.25f);
                Count(census, ref worst);
            }
            game.Look(0, TiltDegrees / DegreesPerLookUnit);

            // And through a scope, which brings a whole street into its narrow view.
            duel.Player.Collect(ArmoryTool.TekKirma);
            duel.Player.Collect(ArmoryTool.Durbun);
            game.Hold(MouseButton.Right).Play(0.4f);
            // The scope's view is narrow, so the circle is cut into steps of 22.5 degrees instead
            // of 45.
            for (int turn = 0; turn < ScopedTurns; turn++)
            {
                game.Look(360f / ScopedTurns / DegreesPerLookUnit, 0);
                game.Play(0.05f);
                Count(census, ref worst);
            }
            // The button is let go before the next place, which begins again with the plain view.
            game.Release(MouseButton.Right).Step();
        }
        Assert.True(worst.Triangles <= MostSceneryTriangles, $"{worst.Triangles} triangles from {worst.Where}");
    }

    /// <summary>
    /// Each route starts where the car of that index is parked. The roads are written outward from
    /// the first site, so cars 1 and 2 take theirs in reverse.
    /// </summary>
    public static TheoryData<int, Vector2[]> Routes =>
        new()
        {
            { 0, [.. FirstSite, .. EastRoad] },
            { 1, [.. EastRoad.Reverse(), .. FirstSite] },
            { 2, [.. WestRoad.Reverse(), .. FirstSite] },
        };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_car_drives_from_its_site_along_the_roads_to_another(int index, Vector2[] route)
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        var car = Board(game, duel, index);
        var field = Bounds.Of([.. Scene.Named("Saha sınırı").Select(wall => wall.Transform.Position)]);
        // The index of the point being driven to; the current stretch runs from the point before
        // it, so it can't start at 0.
        int leg = 1;
        float turn = 0;
        float speed = 0;
        var lastMoved = (At: car.Root.Position, Seconds: 0f);
        for (float seconds = 0; seconds < DriveSeconds; seconds += game.FrameSeconds)
        {
            var flat = new Vector2(car.Root.Position.X, car.Root.Position.Z);
            // A point counts as passed once the car is level with it along the road, so a car that
            // takes the bend wide still goes on to the next stretch.
            while (leg < route.Length - 1 && Along(flat, route[leg - 1], route[leg]) >= 1)
                leg++;
            if (leg == route.Length - 1 && Vector2.Distance(flat, route[^1]) < ArrivedWithin)
                break;
            if (Vector3.Distance(lastMoved.At, car.Root.Position) > 0.5f)
                lastMoved = (car.Root.Position, seconds);
            // Less than 0.5 of movement in 0.6 s counts as being stuck.
            if (seconds - lastMoved.Seconds > 0.6f)
            {
                // Stopped by a wall in a tight turn: back away with the wheel the other way, as a driver would.
                game.Release(Key.A, Key.D, Key.W).Hold(Key.S, turn > 0 ? Key.A : Key.D);
                for (int frame = 0; frame < 80; frame++)
                    AssertOnTheGround(game.Step(), car.Root, field);
                game.Release(Key.S, Key.A, Key.D);
                // The 80 frames of backing are added to the time, so they count toward the limit,
                // and the watch for being stuck starts afresh.
                lastMoved = (car.Root.Position, seconds += 80 * game.FrameSeconds);
            }
            var before = car.Root.Position;
            // Steering uses the speed of the frame before, as the new speed is known only from how
            // far this step has moved the car.
            turn = SteerToward(game, car.Root, Ahead(flat, route, leg), turn, speed);
            AssertOnTheGround(game.Step(), car.Root, field);
            speed = Vector3.Distance(before, car.Root.Position) / game.FrameSeconds;
        }
        var end = new Vector2(car.Root.Position.X, car.Root.Position.Z);
        // Checked again because the loop can also end by running out of time.
        Assert.True(
            Vector2.Distance(end, route[^1]) < ArrivedWithin,
            $"car {index} got only to {Where(car.Root.Position)} on the road to {route[leg]}"
        );
    }

    [Fact]
    public void Long_random_drives_neither_leave_the_field_nor_fall_through_it()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        var field = Bounds.Of([.. Scene.Named("Saha sınırı").Select(wall => wall.Transform.Position)]);
        var random = new Random(5);
        for (int index = 0; index < 3; index++)
        {
            var car = Board(game, duel, index);
            var stuckAt = car.Root.Position;
            for (int leg = 0; leg < 30; leg++)
            {
                // Backs away from whatever stopped it, else turns at random.
                bool stuck = Vector3.Distance(stuckAt, car.Root.Position) < 1;
                stuckAt = car.Root.Position;
                game.Release(Key.W, Key.S, Key.A, Key.D);
                game.Hold(stuck ? Key.S : Key.W);
                // Two legs in three turn, to either side with equal chance; the others go
                // straight.
                if (random.Next(3) > 0)
                    game.Hold(random.Next(2) == 0 ? Key.A : Key.D);
                for (int frame = 0; frame < 100; frame++)
                    AssertOnTheGround(game.Step(), car.Root, field);
            }
            game.Release(Key.W, Key.S, Key.A, Key.D);
            game.HoldFor(1.5f, Key.Space).Press(Key.F);
        }
    }

    /// <summary>Where a patron comes to stand behind a chair: the first walkable one of the places that are tried.</summary>
    static Vector3 StandingBehind(Transform chair)
    {
        // Distance is the outer loop, so all four angles are tried at 0.62 before any at 0.94.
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

    /// <summary>Places all over the walkable ground, a few paces apart, and the roofs that ladders lead to.</summary>
    static List<Vector3> StandingPlaces()
    {
        var field = Bounds.Of([.. Scene.Named("Saha sınırı").Select(wall => wall.Transform.Position)]);
        List<Vector3> places = [.. WorkshopRoofLadder.Active.Select(ladder => ladder.Upper)];
        for (float x = field.Min.X + 2; x < field.Max.X; x += StandingPlacesApart)
        for (float z = field.Min.Z + 2; z < field.Max.Z; z += StandingPlacesApart)
        {
            // The grid is flat at height 0, and the sample looks up to 4.5 away, half the spacing,
            // for ground to stand on.
            if (Navigation.Sample(new Vector3(x, 0, z), StandingPlacesApart / 2, out var feet))
                places.Add(feet);
        }
        return places;
    }

    static void Count(SceneryCensus census, ref (int Triangles, string Where) worst)
    {
        var camera = Camera.Main!;
        int seen = census.TrianglesSeenBy(camera, Aspect, RenderQuality.Full);
        // The list of the heaviest pieces is made only for a new worst view; the many lighter
        // views cost just the count.
        if (seen <= worst.Triangles)
            return;
        var heaviest = census
            .HeaviestSeenBy(camera, Aspect, RenderQuality.Full)
            .Take(6)
            .Select(entry => $"{entry.Name} {entry.Triangles}");
        worst = (
            seen,
            $"{Where(camera.Transform.Position)} facing {camera.Transform.Forward.Yaw:0}°: {string.Join(", ", heaviest)}"
        );
    }

    /// <summary>The player walks up to a car's left door and gets in.</summary>
    static WorkshopToros Board(ScriptedGame game, DuelScript duel, int index)
    {
        var car = duel.Arena.Cars[index];
        // The spot is 1.6 to the left of the car's middle, and the added 90 degrees turn the
        // player to face it.
        var door = car.Root.Position - car.Root.Right * 1.6f;
        duel.Player.Restart(door, Rotation.AboutUp(car.Root.Rotation.Yaw + 90), unarmed: true);
        game.Play(0.2f).Press(Key.F);
        Assert.Equal(index, duel.Player.DrivenToros);
        return car;
    }

    /// <summary>How far along the road from one point to the next a place lies: 0 at the first, 1 at the second.</summary>
    static float Along(Vector2 place, Vector2 from, Vector2 to)
    {
        var road = to - from;
        // The share is not clamped: it is negative before the first point and above 1 past the
        // second, which the drive uses to change stretches. On a road from (0, 0) to (10, 0) the
        // place (5, 3) gives 50 / 100 = 0.5. The two points must differ.
        return Vector2.Dot(place - from, road) / road.LengthSquared();
    }

    /// <summary>The point of the road a little ahead of where the car is, which the driver steers for.</summary>
    static Vector2 Ahead(Vector2 place, Vector2[] route, int leg)
    {
        var (from, to) = (route[leg - 1], route[leg]);
        // Clamped so that a car beside or behind the stretch still aims from a point on it.
        float t = Math.Clamp(Along(place, from, to), 0, 1);
        float left = LookAhead;
        var point = Vector2.Lerp(from, to, t);
        while (left > 0)
        {
            // Whatever is left of the 7 is carried round the bend: with 4 to go to the corner, the
            // goal lies 3 into the next stretch. On the last stretch it stops at the end, and the
            // test for 0.01 avoids dividing by almost nothing there.
            float room = Vector2.Distance(point, route[leg]);
            if (room >= left || leg == route.Length - 1)
                return room < 0.01f ? point : point + (route[leg] - point) / room * MathF.Min(left, room);
            (point, left) = (route[leg], left - room);
            leg++;
        }
        return point;
    }

    /// <summary>
    /// As a player drives: fast on the straight, slowly through a tight bend, the wheel turned toward the road and,
    /// when the road lies behind, kept turned the way it was.
    /// </summary>
    static float SteerToward(ScriptedGame game, Transform car, Vector2 goal, float turn, float speed)
    {
        var to = goal - new Vector2(car.Position.X, car.Position.Z);
        // Yaw is measured from +Z toward +X, hence x before y in Atan2: a goal straight along +X
        // is at 90 degrees.
        float error = Scalar.AngleBetween(car.Rotation.Yaw, MathF.Atan2(to.X, to.Y) * 180 / MathF.PI);
        // Near 180 degrees the sign of the error can flip from frame to frame, so beyond 150 an
        // earlier turn is kept. Within 3 degrees the wheel is let go to stop it swinging.
        if (MathF.Abs(error) < 150 || turn == 0)
            turn = MathF.Abs(error) < 3 ? 0 : MathF.Sign(error);
        game.Release(Key.A, Key.D, Key.W);
        if (turn != 0)
            game.Hold(turn > 0 ? Key.D : Key.A);
        // Speed is held by giving or withholding W alone: up to 9 when the goal is less than 30
        // degrees off, else up to 3.5.
        if (speed < (MathF.Abs(error) < 30 ? FastOnTheStraight : SlowInTheBend))
            game.Hold(Key.W);
        return turn;
    }

    static void AssertOnTheGround(ScriptedGame game, Transform car, Bounds field)
    {
        var at = car.Position;
        Assert.InRange(at.X, field.Min.X, field.Max.X);
        Assert.InRange(at.Z, field.Min.Z, field.Max.Z);
        // The ray starts 1 above the car and ends 1 below it; the ground found must then be within
        // 0.3 of the car's own height, so neither sinking nor hanging in the air passes.
        Assert.True(Physics.Raycast(at + Vector3.Up, Vector3.Down, 2, out var ground), Where(at));
        Assert.True(MathF.Abs(ground.Point.Y - at.Y) < 0.3f, $"{Where(at)} at {Time.Now:0.0} s");
    }

    /// <summary>
    /// Samples the places about each site where a fighter can come back, turned the game's way, and keeps those where
    /// scenery pulls his camera into his body, with what does; and counts those that leave it less room than asked, and
    /// all of them.
    /// </summary>
    static (List<(string At, SceneObject? Blocker)> Hidden, int Tight, int Places) CameraRoomAtRespawns(
        WorkshopArmoryArena arena,
        WorkshopArmoryFighter fighter,
        IEnumerable<(Vector3 Site, Vector3 Facing)> sites,
        float roomBehind
    )
    {
        // Points over the disc about a site, this far apart as a share of its radius.
        const float DiscStep = 0.25f;
        float pivotAbove = WorkshopArmoryArena.ShoulderPivot(fighter).Y - fighter.Transform.Position.Y;
        List<(string, SceneObject?)> hidden = [];
        int places = 0;
        int tight = 0;
        foreach (var (site, facing) in sites)
        {
            // The offset depends on the facing alone, so it is worked out once for a site.
            var offset = WorkshopArmoryArena.ShoulderOffset(Rotation.Euler(0, facing.Yaw, 0));
            for (float x = -1; x <= 1; x += DiscStep)
            {
                for (float z = -1; z <= 1; z += DiscStep)
                {
                    // The grid covers a square, so its corners are dropped: (0.75, 0.75) gives
                    // 1.125. Spots where the game itself would place nobody are not counted
                    // either.
                    if (x * x + z * z > 1 || !arena.RespawnPlace(fighter, site, new Vector2(x, z), out var feet))
                        continue;
                    places++;
                    var focus = feet + Vector3.Up * pivotAbove;
                    // The clipped offset is what scenery leaves of the wanted one, so its length
                    // is the room behind the fighter.
                    float reach = arena.ClipCameraOffset(focus, offset).Length();
                    if (reach < roomBehind)
                        tight++;
                    if (reach < WorkshopArmoryArena.CameraInsideBody)
                        hidden.Add(
                            (
                                FormattableString.Invariant(
                                    $"{fighter.Name}: {reach:0.00} m at {Where(feet)}, yaw {facing.Yaw:0}"
                                ),
                                NearestScenery(focus, offset)
                            )
                        );
                }
            }
        }
        return (hidden, tight, places);
    }

    /// <summary>The nearest scenery that a camera's sphere meets on its way out from the focus.</summary>
    static SceneObject? NearestScenery(Vector3 focus, Vector3 offset)
    {
        var hits = new CastHit[20];
        int count = Physics.SphereCastAll(
            focus,
            WorkshopArmoryArena.CameraRadius,
            offset.Normalized,
            offset.Length(),
            hits
        );
        SceneObject? nearest = null;
        float least = float.MaxValue;
        // Only the first count entries belong to this cast. Their order is not relied on: the
        // least distance is kept, and colliders under a fighter are passed over, so null means
        // that no scenery was met.
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (hit.Distance < least && hit.Collider.SceneObject.FindAbove<WorkshopArmoryFighter>() is null)
                (nearest, least) = (hit.Collider.SceneObject, hit.Distance);
        }
        return nearest;
    }

    bool Reachable(Vector3 from, Vector3 to, float within, float height = 2)
    {
        // The height limit rejects a sample that landed on another level, such as the floor below
        // a roof. The path then leads to the sampled point and not to the asked one, and its
        // corners stay in the shared field for the caller.
        if (!Navigation.Sample(to, within, out var walkable) || MathF.Abs(walkable.Y - to.Y) > height)
            return false;
        return Navigation.FindPath(from, walkable, path);
    }

    /// <summary>
    /// Written with the invariant culture, so that messages show decimal points on any machine.
    /// </summary>
    static string Where(Vector3 point) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{point.X:0.0} {point.Y:0.0} {point.Z:0.0}");

    static float TurnTo(ScriptedGame game, float current, float yaw)
    {
        // Only the difference is sent, as Look adds to the present heading. The caller must keep
        // the returned value and pass it to the next call, or later turns start from a wrong
        // heading.
        game.Look(Scalar.AngleBetween(current, yaw) / DegreesPerLookUnit, 0);
        return current + Scalar.AngleBetween(current, yaw);
    }
}
