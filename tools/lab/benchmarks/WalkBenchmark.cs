using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// Sprints the sixteen fighters of a team round, one at a time, along random paths over each village's walkable
/// surface as a bot follows its corners, and counts the paths on which a fighter stands still while asked to move.
/// Half the paths run anywhere in the field, half between the places where play gathers. Each stall is told on the
/// error stream, with what the fighter stood against. On the way it places the player's camera behind the walker, as
/// the game's own pull-in would, looking along his heading level and then down, and counts how often it ends among a
/// tree's leaves.
/// </summary>
sealed class WalkBenchmark : IBenchmark
{
    const int PathsPerVillage = 1000;
    const int Seed = 5;
    const float FrameSeconds = 1f / 60;

    // A path is a sprint from a random place to another within this reach, over a complete path.
    const float ShortestPath = 6;
    const float LongestReach = 60;
    const float GroundReach = 1;
    const float Overhead = 80;

    // Where play gathers, a path starts and ends this near one of its places.
    const float AroundPlaces = 4;

    // Standing still: over the last half second, while every frame of it asked for a move, ending up less than this
    // far from where it began, and going less than the other on the way. Slowing round a corner, it still goes.
    const float StillSeconds = 0.5f;
    const float StillWithin = 0.1f;
    const float StillGoing = 0.3f;
    const float LeastAskedSpeed = 0.05f;

    // The brain stops short of a path's end by a corner's reach.
    const float ArrivedWithin = 0.5f;

    // However a path goes, it is run by then.
    const float SlowestPace = 1.5f;
    const float SpareSeconds = 8;

    // What stood in the way: whatever lies this near the fighter's capsule.
    const float TouchReach = 0.12f;

    // The camera is placed every so many frames, at each of these pitches in turn (degrees, down).
    const int CameraEveryFrames = 10;
    static readonly float[] CameraPitches = [0, 20];

    static readonly (string Scene, string Short)[] Villages =
    [
        (WorkshopArmoryArena.MisafirliScene, "misafirli"),
        (WorkshopArmoryArena.VillageScene, "diruvoroz"),
    ];

    public string Name => "walks";

    public void Run(Bench bench)
    {
        foreach (var (scene, name) in Villages)
        {
            var game = bench.Start(scene, Seed, WorkshopArmoryArena.TeamsArgument);
            var fighters = TeamOf(game);
            var camera = new CameraTally(game.Find<WorkshopArmoryArena>(), new TreeCrowns());
            var walk = new Walk(fighters, new Random(Seed), FieldOf(), PlacesOfPlay(fighters), camera);
            int stalls = 0;
            int lost = 0;
            int crowned = 0;
            int crownedAmidPlay = 0;
            for (int i = 0; i < PathsPerVillage; i++)
            {
                int before = camera.InCrowns;
                var outcome = walk.Run(fighters[i % fighters.Length], amidPlay: i % 2 == 1);
                if (outcome != Outcome.Arrived)
                    Console.Error.WriteLine($"{name}: {walk.Told}");
                stalls += outcome == Outcome.Stalled ? 1 : 0;
                lost += outcome == Outcome.Lost ? 1 : 0;
                crowned += camera.InCrowns > before ? 1 : 0;
                crownedAmidPlay += camera.InCrowns > before && i % 2 == 1 ? 1 : 0;
            }
            bench.Report($"{name}_walk_paths", PathsPerVillage);
            bench.Report($"{name}_walk_stalls", stalls);
            bench.Report($"{name}_walk_lost", lost);
            foreach (var (tree, count) in camera.ByTree.OrderByDescending(pair => pair.Value))
                Console.Error.WriteLine($"{name}: the camera among the leaves of {tree} {count} times");
            bench.Report($"{name}_walk_camera_crown_paths", crowned);
            bench.Report($"{name}_walk_camera_crown_paths_amid_play", crownedAmidPlay);
            bench.Report($"{name}_walk_camera_crown_percent", 100.0 * camera.InCrowns / Math.Max(1, camera.Placed));
        }
    }

    /// <summary>Starts a team round to have its sixteen fighters made, and then takes them all out of the world.</summary>
    static WorkshopArmoryFighter[] TeamOf(ScriptedGame game)
    {
        var arena = game.Find<WorkshopArmoryArena>();
        arena.ChooseTeamFighter(0);
        game.Step();
        if (!arena.TeamRoundActive)
            throw new ScriptFailedException($"{Scene.Name} started no team round.");

        var fighters = Enumerable
            .Range(0, 2 * WorkshopArmoryArena.TeamSize)
            .Select(slot => arena.TeamFighter(slot)!)
            .ToArray();
        // Nothing but the walker may stand in the way, and no frame of the round is played again.
        foreach (var controller in Scene.FindAll<CharacterController>())
            controller.Enabled = false;
        foreach (var fighter in fighters)
            fighter.SceneObject.Active = false;
        return fighters;
    }

    /// <summary>Within the invisible walls that close the village.</summary>
    static Bounds FieldOf() => Bounds.Of([.. Scene.Named("Saha sınırı").Select(wall => wall.Transform.Position)]);

    /// <summary>The round's starts, its tactical points, the pickups and the rival's round.</summary>
    static Vector3[] PlacesOfPlay(WorkshopArmoryFighter[] fighters) =>
        [
            .. fighters.Select(fighter => fighter.Transform.Position),
            .. Scene.FindAll<WorkshopVillageTacticalPoint>().Select(point => point.Transform.Position),
            .. Scene.FindAll<WorkshopArmoryPickup>().Select(pickup => pickup.Approach),
            .. Scene.Find<WorkshopArmoryArena>()!.villagePatrol,
        ];

    enum Outcome
    {
        Arrived,
        Stalled,
        Lost,
    }

    /// <summary>Where the player's camera would end behind a walker, and how often that is among leaves.</summary>
    sealed class CameraTally(WorkshopArmoryArena arena, TreeCrowns crowns)
    {
        int turn;

        public int Placed { get; private set; }

        public int InCrowns { get; private set; }

        /// <summary>How often the camera ended in each tree's crown, by the crown's name and place.</summary>
        public Dictionary<string, int> ByTree { get; } = [];

        public void Place(WorkshopArmoryFighter fighter)
        {
            float pitch = CameraPitches[turn++ % CameraPitches.Length];
            var focus = WorkshopArmoryArena.ShoulderPivot(fighter);
            var eye = TreeCrowns.ShoulderCamera(arena, focus, pitch, fighter.Transform.Rotation.Yaw);
            Placed++;
            if (crowns.Around(eye) is not { } crown)
                return;
            InCrowns++;
            var at = crown.Position;
            string tree = FormattableString.Invariant($"{crown.SceneObject.Name} at ({at.X:0.0}, {at.Z:0.0})");
            ByTree[tree] = ByTree.GetValueOrDefault(tree) + 1;
        }
    }

    sealed class Walk(
        WorkshopArmoryFighter[] fighters,
        Random random,
        Bounds field,
        Vector3[] places,
        CameraTally camera
    )
    {
        readonly NavigationPath path = new();
        readonly Vector3[] recent = new Vector3[Scalar.RoundToInt(StillSeconds / FrameSeconds) + 1];
        readonly Collider[] touching = new Collider[16];

        /// <summary>What happened on the last path that did not end where it should.</summary>
        public string Told { get; private set; } = "";

        public Outcome Run(WorkshopArmoryFighter fighter, bool amidPlay)
        {
            var (from, to) = amidPlay ? PickAmidPlay() : PickAnywhere();
            foreach (var other in fighters)
                other.SceneObject.Active = other == fighter;
            fighter.Motor.Enabled = true;
            var heading = Rotation.Look((path.Corners[1] - from).Flat);
            fighter.Restart(from + Vector3.Up * 0.035f, heading, unarmed: true);

            var brain = new WorkshopVillageRival(null, [], []);
            float seconds = path.Length / SlowestPace + SpareSeconds;
            int frames = Scalar.CeilingToInt(seconds / FrameSeconds);
            float replanIn = WorkshopVillageRival.RepathSeconds;
            for (int frame = 0; frame < frames; frame++)
            {
                var position = fighter.Transform.Position;
                recent[frame % recent.Length] = position;
                // As the team's tick does, the brain plans its way again from where it is.
                if ((replanIn -= FrameSeconds) <= 0)
                {
                    brain.ClearPath();
                    replanIn = WorkshopVillageRival.RepathSeconds;
                }
                var move = brain.Follow(position, to, WorkshopArmoryFighter.SprintSpeed);
                if (move.Length() < LeastAskedSpeed)
                {
                    if ((to - position).Flat.Length() < ArrivedWithin)
                        return Outcome.Arrived;
                    Told = $"{fighter.Name} found no way on from {Where(position)} to {Where(to)}";
                    return Outcome.Lost;
                }
                brain.Step(fighter, move, move, crouch: false, FrameSeconds);
                if (frame % CameraEveryFrames == 0)
                    camera.Place(fighter);

                if (frame >= recent.Length && StandsStill(frame, fighter.Transform.Position))
                {
                    Told =
                        $"{fighter.Name} stood at {Where(fighter.Transform.Position)} on the way from {Where(from)} to {Where(to)}, "
                        + $"against {Touching(fighter)}";
                    return Outcome.Stalled;
                }
            }
            Told =
                $"{fighter.Name} did not get from {Where(from)} to {Where(to)} in {seconds:0} s, "
                + $"and is at {Where(fighter.Transform.Position)}";
            return Outcome.Lost;
        }

        /// <summary>Whether the fighter, now here, has stood still over the frames that <see cref="recent"/> holds.</summary>
        bool StandsStill(int frame, Vector3 now)
        {
            int first = (frame + 1) % recent.Length;
            if ((now - recent[first]).Flat.Length() >= StillWithin)
                return false;
            float going = (now - recent[frame % recent.Length]).Flat.Length();
            for (int i = 1; i < recent.Length - 1; i++)
                going += (recent[(first + i) % recent.Length] - recent[(first + i - 1) % recent.Length]).Flat.Length();
            return going < StillGoing;
        }

        (Vector3 From, Vector3 To) PickAnywhere()
        {
            while (true)
            {
                var start = new Vector2(
                    random.Between(field.Min.X, field.Max.X),
                    random.Between(field.Min.Z, field.Max.Z)
                );
                if (!TryGround(start, out var from))
                    continue;
                float reach = random.Between(ShortestPath, LongestReach);
                var end = start + reach * random.OnCircle();
                if (TryGround(end, out var to) && TryPath(from, to))
                    return (from, to);
            }
        }

        (Vector3 From, Vector3 To) PickAmidPlay()
        {
            while (true)
            {
                if (
                    TryGround(NearPlace(), out var from)
                    && TryGround(NearPlace(), out var to)
                    && Vector3.Distance(from, to) <= LongestReach
                    && TryPath(from, to)
                )
                    return (from, to);
            }
        }

        Vector2 NearPlace()
        {
            var place = places[random.Next(places.Length)];
            return new Vector2(place.X, place.Z) + AroundPlaces * random.InDisc();
        }

        bool TryPath(Vector3 from, Vector3 to) =>
            Navigation.FindPath(from, to, path) && path.Corners.Length >= 2 && path.Length >= ShortestPath;

        /// <summary>The walkable point under a place, if the first thing there from above is walked on.</summary>
        static bool TryGround(Vector2 at, out Vector3 ground)
        {
            ground = default;
            var top = new Vector3(at.X, Overhead, at.Y);
            return Physics.Raycast(top, Vector3.Down, 2 * Overhead, out var hit)
                && Navigation.Sample(hit.Point, GroundReach, out ground);
        }

        string Touching(WorkshopArmoryFighter fighter)
        {
            var motor = fighter.Motor;
            motor.Enabled = false;
            float scale = fighter.Transform.WorldScale.Y;
            float radius = motor.Radius * scale + TouchReach;
            var feet = fighter.Transform.Position;
            int count = Physics.OverlapCapsule(
                feet + Vector3.Up * radius,
                feet + Vector3.Up * MathF.Max(radius, motor.Height * scale - radius),
                radius,
                touching
            );
            motor.Enabled = true;
            return count == 0
                ? "nothing"
                : string.Join(
                    ", ",
                    touching[..count]
                        .Select(collider => $"{Named(collider)} {collider.Bounds.Min}..{collider.Bounds.Max}")
                );
        }

        static string Named(Collider collider)
        {
            var parent = collider.Transform.Parent;
            return parent is null
                ? collider.SceneObject.Name
                : $"{parent.SceneObject.Name}/{collider.SceneObject.Name}";
        }

        static string Where(Vector3 point) =>
            FormattableString.Invariant($"({point.X:0.00}, {point.Y:0.00}, {point.Z:0.00})");
    }
}
