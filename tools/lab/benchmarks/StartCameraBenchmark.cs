using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// Where the player's camera ends at the start of a team round and after each respawn, over many rounds as either
/// leader in both villages. The player stands still for a minute, so that he is killed and comes back. Besides how far
/// the camera ends from its focus, it counts the starts where another fighter nearer the camera covers the player or
/// fills the view, and those where scenery stands between the camera and the player's body; and, over the first
/// seconds of each round, while the squads set off, the frames in which another fighter does so.
/// </summary>
sealed class StartCameraBenchmark : IBenchmark
{
    const int Seeds = 12;
    const float StandSeconds = 60;
    const float SetOffSeconds = 3;

    /// <summary>Nearer than this the camera shows little more than the fighter's back.</summary>
    const float CrampedWithin = 2;

    // A fighter's outline on the screen: half his width either side of his middle, and a little above his eyes.
    const float HalfWidth = 0.3f;
    const float AboveEyes = 0.15f;

    /// <summary>A fighter nearer than the player who takes more of the screen than this fills the view.</summary>
    const float ShareOfScreen = 0.12f;

    static readonly string[] Villages = [WorkshopArmoryArena.MisafirliScene, WorkshopArmoryArena.VillageScene];
    static readonly CastHit[] hits = new CastHit[20];

    public string Name => "start-camera";

    public void Run(Bench bench)
    {
        int places = 0;
        int hidden = 0;
        int cramped = 0;
        int crowded = 0;
        int screened = 0;
        var setOff = new SetOff();
        List<double> reaches = [];
        foreach (string village in Villages)
        {
            foreach (int seat in (int[])[0, WorkshopArmoryArena.TeamSize])
            {
                for (int seed = 0; seed < Seeds; seed++)
                {
                    foreach (var start in Play(bench, village, seat, seed, setOff))
                    {
                        places++;
                        reaches.Add(start.Reach);
                        if (start.Reach < WorkshopArmoryArena.CameraInsideBody)
                            hidden++;
                        if (start.Reach < CrampedWithin)
                            cramped++;
                        if (start.Crowded)
                            crowded++;
                        if (start.Screened)
                            screened++;
                        if (start.Reach < CrampedWithin || start.Crowded || start.Screened)
                            Console.Error.WriteLine(
                                FormattableString.Invariant(
                                    $"{village} seat {seat} seed {seed}: camera {start.Reach:0.00} m from the focus at {start.Place.X:0.0}, {start.Place.Z:0.0}, yaw {start.Yaw:0}{(start.Crowded ? ", a fighter before him" : "")}{(start.Screened ? ", behind scenery" : "")}{start.Blocker}"
                                )
                            );
                    }
                    bench.EndGames();
                }
            }
        }
        bench.Report("start_camera_places", places);
        bench.Report("start_camera_hidden", hidden);
        bench.Report("start_camera_cramped", cramped);
        bench.Report("start_camera_cramped_percent", 100.0 * cramped / Math.Max(1, places));
        bench.Report("start_camera_crowded", crowded);
        bench.Report("start_camera_screened", screened);
        bench.Report("start_camera_reach_m_least", reaches.Count > 0 ? reaches.Min() : 0);
        foreach (var (key, frames) in setOff.Frames)
            bench.Report($"start_camera_set_off_crowded_percent_{key}", 100.0 * setOff.Crowded[key] / frames);
    }

    /// <summary>
    /// The frames of the rounds' first seconds, by village and leader, and those that another fighter crowds.
    /// </summary>
    sealed class SetOff
    {
        public Dictionary<string, int> Frames { get; } = [];
        public Dictionary<string, int> Crowded { get; } = [];

        public void Count(string village, int seat, bool crowded)
        {
            string key =
                (village == WorkshopArmoryArena.VillageScene ? "diruvoroz" : "misafirli")
                + (seat == 0 ? "_dayi" : "_kunduz");
            Frames[key] = Frames.GetValueOrDefault(key) + 1;
            Crowded[key] = Crowded.GetValueOrDefault(key) + (crowded ? 1 : 0);
        }
    }

    /// <summary>One round, from the choice of the leader to a minute later, and the camera after each start.</summary>
    static IEnumerable<Start> Play(Bench bench, string village, int seat, int seed, SetOff setOff)
    {
        var game = bench.Start(village, seed);
        var arena = game.Find<WorkshopArmoryArena>();
        if (!arena.TeamMode)
            arena.ToggleTeamMode();
        arena.TacticalRound = seed;
        arena.ChooseTeamFighter(seat);
        game.Step();
        var player = arena.TeamFighter(seat) ?? throw new ScriptFailedException("The seat has no fighter.");
        if (!arena.TeamRoundActive || arena.Player != player)
            throw new ScriptFailedException($"{village} started no team round for seat {seat}.");

        var first = Look(arena, player);
        setOff.Count(village, seat, first.Crowded);
        yield return first;
        bool wasAlive = true;
        int frames = (int)MathF.Round(StandSeconds / game.FrameSeconds);
        int setOffFrames = (int)MathF.Round(SetOffSeconds / game.FrameSeconds);
        for (int frame = 0; frame < frames && !arena.ResultShown; frame++)
        {
            game.Step();
            if (frame < setOffFrames)
                setOff.Count(village, seat, Look(arena, player).Crowded);
            if (player.Alive && !wasAlive)
                yield return Look(arena, player);
            wasAlive = player.Alive;
        }
    }

    /// <summary>The camera as the game's own step has left it, and what stands between it and the player.</summary>
    static Start Look(WorkshopArmoryArena arena, WorkshopArmoryFighter player)
    {
        var camera = arena.view;
        var seen = Outline(camera, player);
        bool crowded = false;
        for (int slot = 0; slot < 2 * WorkshopArmoryArena.TeamSize; slot++)
        {
            var other = arena.TeamFighter(slot);
            if (other is not { Alive: true } || other == player || !other.SceneObject.IsActiveInScene)
                continue;
            var before = Outline(camera, other);
            bool nearer = before.Depth > camera.NearPlane && before.Depth < seen.Depth;
            crowded |= nearer && (before.Box.Overlaps(seen.Box) || Share(before.Box) > ShareOfScreen);
        }
        var eye = camera.Transform.Position;
        return new Start(
            arena.CameraReach,
            player.Transform.Position,
            player.Transform.Rotation.Yaw,
            crowded,
            Screened(eye, player),
            Blocker(eye, player)
        );
    }

    /// <summary>What of the screen a fighter takes, from his feet to the top of his head, and how far off he is.</summary>
    static (Rect Box, float Depth) Outline(Camera camera, WorkshopArmoryFighter fighter)
    {
        var side = camera.Transform.Right * HalfWidth;
        var feet = fighter.Transform.Position;
        var head = fighter.EyePoint + Vector3.Up * AboveEyes;
        var (low, high) = (new Vector2(1, 1) * float.MaxValue, new Vector2(1, 1) * float.MinValue);
        foreach (var corner in (Vector3[])[feet - side, feet + side, head - side, head + side])
        {
            var point = camera.ToViewportPoint(corner);
            var flat = new Vector2(point.X, point.Y);
            (low, high) = (Vector2.Min(low, flat), Vector2.Max(high, flat));
        }
        return (new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y), camera.ToViewportPoint(fighter.Center).Z);
    }

    /// <summary>How much of the screen a box on it covers.</summary>
    static float Share(Rect box)
    {
        float width = MathF.Min(box.MaxX, 1) - MathF.Max(box.X, 0);
        float height = MathF.Min(box.MaxY, 1) - MathF.Max(box.Y, 0);
        return width > 0 && height > 0 ? width * height : 0;
    }

    /// <summary>Whether scenery stands in the line from the camera to the middle of the player's body.</summary>
    static bool Screened(Vector3 eye, WorkshopArmoryFighter player)
    {
        var toBody = player.Center - eye;
        int count = Physics.RaycastAll(eye, toBody, toBody.Length(), hits);
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (hit.Collider.SceneObject.FindAbove<WorkshopArmoryFighter>() is null && !hit.Collider.IsTrigger)
                return true;
        }
        return false;
    }

    /// <summary>The nearest scenery between the player and his camera, where it stands.</summary>
    static string Blocker(Vector3 eye, WorkshopArmoryFighter player)
    {
        var focus = player.Transform.Position.WithY(player.Center.Y);
        int count = Physics.SphereCastAll(focus, WorkshopArmoryArena.CameraRadius, eye - focus, 4, hits);
        string nearest = "";
        float least = float.MaxValue;
        foreach (var hit in hits.AsSpan(0, count))
        {
            var owner = hit.Collider.SceneObject;
            if (hit.Distance >= least || owner.FindAbove<WorkshopArmoryFighter>() is not null)
                continue;
            least = hit.Distance;
            var path = owner.Name;
            for (var up = owner.Transform.Parent; up is not null; up = up.Parent)
                path = up.SceneObject.Name + "/" + path;
            nearest = FormattableString.Invariant(
                $", {path} at {hit.Point.X:0.0}, {hit.Point.Y:0.0}, {hit.Point.Z:0.0}"
            );
        }
        return nearest;
    }

    readonly record struct Start(float Reach, Vector3 Place, float Yaw, bool Crowded, bool Screened, string Blocker);
}
