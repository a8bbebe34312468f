/*
 * Sets up a team round and takes it down again. StartTeamRound finds a walkable start for each
 * side, builds two mirrored plans from them, and places the seats either on starts spread round
 * the middle or, when that can't be done, in formation behind each leader. The plans must exist
 * before any placing, because ResetBot hands them to the bots, and StartDeathmatch comes last
 * because it reads where the fighters stand. The round number turns roles, lanes and start points
 * from one round to the next. ClearTeamRound puts the squads away and drops the plans.
 */
namespace Velmora.Workshop;

// Placing both sides for a team round, and putting everything back when the round is cleared.
public sealed partial class WorkshopArmoryArena
{
    const float VillageStartReach = 0.65f;
    const float ForestStartReach = 2.25f;
    const float RivalStartReach = 4;
    const float ForestBeyondRival = 17;
    /// <summary>
    /// Lifts a start slightly off the sampled ground.
    /// </summary>
    const float StandAbove = 0.035f;

    /// <summary>
    /// First capacity of the list, not a limit: six rings of 14 points take 84 and leave room for
    /// 24 stations before it grows.
    /// </summary>
    const int FirstCandidates = 108;
    /// <summary>
    /// Loot cost of a point with no nearer pickup; it also caps the cost of the others.
    /// </summary>
    const float FarthestLoot = 82;
    const int RingPoints = 14;
    const float LeaderDistance = 22;
    const float MemberDistance = 37;
    const float AcrossMiddleSlack = 0.75f;
    const float SameSideSpacing = 9.5f;
    const float OtherSideSpacing = 13;
    const float CandidateReach = 4;
    const float CandidateHeightSlack = 2.6f;

    const float SquadStep = 1.15f;
    /// <summary>
    /// Five rows of three.
    /// </summary>
    const int SquadTries = 15;
    const float SquadReach = 1.12f;
    const float SquadHeightSlack = 1.3f;
    const float SquadSpacing = 1.2f;

    static readonly float[] RingRadii = [17, 29, 43, 57, 73, 88];

    /// <summary>
    /// Spots taken so far by the squad being placed, leader first; both sides use it in turn.
    /// </summary>
    readonly Vector3[] squad = new Vector3[TeamSize];

    /// <summary>A scene's own place for the forest side's start; without it the forest starts beyond the rival's post.</summary>
    [Authored]
    public Transform? villageTeamForest;

    int tacticalRound;
    /// <summary>
    /// Set from the start of a round until ClearTeamRound; code that reads the plans in between
    /// relies on them being there.
    /// </summary>
    WorkshopVillageTeamPlan? villagePlan;
    WorkshopVillageTeamPlan? forestPlan;
    bool teamRoundActive;

    public bool TeamRoundActive => teamRoundActive;

    /// <summary>The number of rounds started; each start takes it as its rotation of roles, lanes and ring.</summary>
    public int TacticalRound
    {
        get => tacticalRound;
        internal set => tacticalRound = value;
    }

    public WorkshopVillageTeamPlan? VillagePlan => villagePlan;
    public WorkshopVillageTeamPlan? ForestPlan => forestPlan;

    void StartTeamRound()
    {
        // Comes first, since placing a seat looks up its bot.
        EnsureTeamBots();
        teamRoundActive = true;
        var spawn = SpawnPoint;
        var village = SampleTeamSpawn(spawn, spawn, VillageStartReach);
        Vector3 forest;
        if (villageTeamForest is not null)
            forest = SampleTeamSpawn(villageTeamForest.Position, villageTeamForest.Position, ForestStartReach);
        else
        {
            // Without a set place for the forest side the scene must have a rival post, which is
            // also the fallback if no walkable ground lies beyond it.
            var post = villageRival!.Position;
            forest = SampleTeamSpawn(post + Vector3.Forward * ForestBeyondRival, post, RivalStartReach);
        }

        var stations = WorkshopVillageTeamPlan.ReadStations(Scene.Name);
        // The two plans share the stations and swap the starts, so that each side sees its own
        // start first.
        villagePlan = new WorkshopVillageTeamPlan(stations, village, forest);
        forestPlan = new WorkshopVillageTeamPlan(stations, forest, village);
        // Taken before the count goes up, so the first round uses rotation 0. Later respawns read
        // the raised number.
        int rotation = tacticalRound;
        tacticalRound += 1;

        // A false result leaves the positions incomplete, so formation placing takes over for both
        // sides.
        if (IsMisafirli && TryVillageStarts(village, forest, stations, pickups, rotation, out var positions))
            PlaceOnStarts(positions, village, forest, rotation);
        else
            PlaceInFormation(village, forest, rotation);
        // The fighters have just been moved, so physics is brought up to date before the steps
        // that follow.
        Physics.Sync();
        PrepareFalls();
        StartShepherdCompanion();
        // Must follow the placing, as the fighters' positions become the first respawn sites.
        StartDeathmatch(stations);
    }

    /// <summary>Makes every seat's fall bodies before the fight, which each of its falls takes up in turn.</summary>
    void PrepareFalls()
    {
        foreach (var fighter in teamFighters)
            fighter?.PrepareFall();
    }

    void PlaceOnStarts(Vector3[] positions, Vector3 village, Vector3 forest, int rotation)
    {
        var middle = (village + forest) / 2;
        for (int slot = 0; slot < teamFighters.Length; slot++)
        {
            // Everyone looks level toward the middle between the two starts.
            var toward = (middle - positions[slot]).Flat;
            // Within 0.1 of the middle there is no useful direction, so the side's forward takes
            // over.
            if (toward.LengthSquared() < 0.01f)
                toward = (slot < TeamSize ? villagePlan! : forestPlan!).Forward;
            // Guards against a forward of zero length, which can't be turned into a facing.
            var facing = toward.LengthSquared() > 0 ? Rotation.Look(toward) : Quaternion.Identity;
            ResetBot(slot, rotation);
            var fighter = teamFighters[slot]!;
            // ClearTeamRound switches squad members off, so a new round has to switch them on
            // again.
            fighter.SceneObject.Active = true;
            fighter.Restart(positions[slot], facing, unarmed: true);
            // Turns the player's view to match the fighter's facing.
            if (fighter == user)
                yaw = CompassYaw(toward);
        }
    }

    void PlaceInFormation(Vector3 village, Vector3 forest, int rotation)
    {
        // The leaders stand on the two starts themselves and face opposite ways; the squads are
        // then built round them.
        dayi.Restart(village, Quaternion.Identity, unarmed: true);
        beaver.Restart(forest, Rotation.AboutUp(180), unarmed: true);
        // Matches the player's view to the facing the leader was just given.
        yaw = user.IsDayi ? 0 : 180;
        Physics.Sync();
        Array.Clear(squad);
        PlaceSquad(settlers: true, village, rotation);
        PlaceSquad(settlers: false, forest, rotation);
    }

    /// <summary>
    /// Brings the angle into one full turn, so -90 becomes 270.
    /// </summary>
    static float CompassYaw(Vector3 direction) => Scalar.Wrap(direction.Yaw, 360);

    void ResetBot(int slot, int rotation)
    {
        // Splits the slot into its place within the side and the side itself, 0 or 1.
        int member = slot % TeamSize;
        int side = slot / TeamSize;
        var brain = teamBots[teamFighters[slot]!].Brain;
        // Roles repeat every four members and lanes every three, so a pair of the two comes back
        // only after twelve and no two of a side's eight share both. In round 1, member 2 of side
        // 1 gets role (1 + 2 + 1) mod 4 = 0 and lane (1 + 2 + 2) mod 3 = 2.
        brain.ResetTactics(
            side == 0 ? villagePlan! : forestPlan!,
            (WorkshopVillageBotRole)Scalar.Wrap(rotation + member + side, 4),
            (WorkshopVillageLane)Scalar.Wrap(rotation + member + 2 * side, 3),
            member + 4 * side,
            member
        );
    }

    void PlaceSquad(bool settlers, Vector3 anchor, int rotation)
    {
        // The leader's place counts as taken before the first member looks for a spot.
        squad[0] = anchor;
        var facing = settlers ? Quaternion.Identity : Rotation.AboutUp(180);
        int first = settlers ? 0 : TeamSize;
        // Includes the leader, who was placed earlier but still needs a plan, role and lane.
        for (int slot = first; slot < first + TeamSize; slot++)
            ResetBot(slot, rotation);
        for (int k = 0; k < Formation.Length; k++)
        {
            // Formation offsets are turned by the side's facing, so both squads have the same
            // shape seen from their own side.
            var desired = anchor + facing * new Vector3(Formation[k].X, 0, Formation[k].Y);
            // Passes k + 1 as the count so that only spots filled for this side are compared, not
            // those left by the other.
            var spot = PickSquadSpot(desired, anchor, facing, squad, k + 1);
            squad[k + 1] = spot;
            var fighter = teamFighters[first + 1 + k]!;
            fighter.SceneObject.Active = true;
            fighter.Restart(spot, facing, unarmed: true);
        }
    }

    /// <summary>The nearest walkable point within the radius, raised to stand on; the fallback when there is none.</summary>
    public static Vector3 SampleTeamSpawn(Vector3 desired, Vector3 fallback, float radius) =>
        Navigation.Sample(desired, radius, out var point) ? point + Vector3.Up * StandAbove : fallback;

    /// <summary>A free walkable spot near a formation point, stepping back over a grid three wide.</summary>
    public static Vector3 PickSquadSpot(
        Vector3 desired,
        Vector3 anchor,
        Quaternion facing,
        ReadOnlySpan<Vector3> placed,
        int count
    )
    {
        for (int i = 0; i < SquadTries; i++)
        {
            // The column comes from the remainder and the row from the quotient: try 5 is one step
            // to the side and one back, and the last, 14, is one to the side and four back.
            var candidate =
                i == 0 ? desired : desired + facing * new Vector3((i % 3 - 1) * SquadStep, 0, -(i / 3) * SquadStep);
            if (!Navigation.Sample(candidate, SquadReach, out var point))
                continue;
            // Compared with the leader's height, so a member doesn't start on another level than
            // the squad.
            if (MathF.Abs(point.Y - anchor.Y) > SquadHeightSlack)
                continue;
            bool free = true;
            for (int j = 0; j < count && free; j++)
                free = Vector3.Distance(point, placed[j]) >= SquadSpacing;
            if (free)
                return point + Vector3.Up * StandAbove;
        }
        // Last resort when every try failed: it takes the nearest walkable point without testing
        // height or spacing, or the wanted point itself if there is none.
        return SampleTeamSpawn(desired, desired, SquadSpacing);
    }

    /// <summary>
    /// Sixteen starts round the middle of the two sides' starts, by side times eight plus rank. The picks alternate
    /// between the sides, and prefer points near loot and near a rank's distance from the middle.
    /// </summary>
    public static bool TryVillageStarts(
        Vector3 village,
        Vector3 forest,
        WorkshopVillageTeamPlan.Station[] stations,
        List<WorkshopArmoryPickup> loot,
        int round,
        out Vector3[] positions
    )
    {
        positions = new Vector3[2 * TeamSize];
        var across = (forest - village).Flat;
        var direction = across.Length() < 0.00001f ? Vector3.Zero : across.Normalized;
        // A normalized direction has length 1, so this catches starts that lie on top of each
        // other and give no line to divide the sides.
        if (direction.LengthSquared() < 0.5f)
            return false;

        var middle = (village + forest) / 2;
        var candidates = StartCandidates(village, middle, stations, loot, round);
        // Seeded by the round, so the same round with the same candidates gives the same starts.
        var random = new Random(round * 197 + 27881);
        for (int rank = 0; rank < TeamSize; rank++)
        {
            // Taking turns by rank keeps one side from using up the good points before the other
            // has picked.
            for (int side = 0; side < 2; side++)
            {
                int winner = PickStart(candidates, positions, middle, direction, side, rank, random);
                if (winner < 0)
                    return false;
                // The index equals the fighter's slot, which PlaceOnStarts relies on.
                positions[side * TeamSize + rank] = candidates[winner].Point + Vector3.Up * StandAbove;
                // A point once taken can't be offered again.
                candidates.RemoveAt(winner);
            }
        }
        return true;
    }

    /// <summary>The stations, then rings round the middle turned by the round; each a walkable point with its loot cost.</summary>
    static List<(Vector3 Point, float Cost)> StartCandidates(
        Vector3 village,
        Vector3 middle,
        WorkshopVillageTeamPlan.Station[] stations,
        List<WorkshopArmoryPickup> loot,
        int round
    )
    {
        var candidates = new List<(Vector3 Point, float Cost)>(FirstCandidates);
        var path = new NavigationPath();
        foreach (var station in stations)
            AddStartCandidate(station.Position, village, loot, path, candidates);
        // Turns the rings by 71 degrees a round, wrapped to a full turn: round 1 gives 71 and
        // round 6 gives 426 - 360 = 66.
        float turn = Scalar.Wrap(round * 71, 360) * Scalar.ToRadians;
        foreach (float radius in RingRadii)
        {
            for (int j = 0; j < RingPoints; j++)
            {
                // Each ring is also shifted by a share of its 25.7 degree step, 0.306 of a step at
                // radius 17 and 0.774 at 43, so that the points don't line up in spokes.
                float angle = turn + (0.018f * radius + j) * MathF.Tau / RingPoints;
                var point = new Vector3(
                    middle.X + radius * MathF.Cos(angle),
                    middle.Y,
                    middle.Z + radius * MathF.Sin(angle)
                );
                AddStartCandidate(point, village, loot, path, candidates);
            }
        }
        return candidates;
    }

    /// <summary>The best candidate for a side's rank, or -1; near loot, near the rank's distance, with some chance.</summary>
    static int PickStart(
        List<(Vector3 Point, float Cost)> candidates,
        Vector3[] positions,
        Vector3 middle,
        Vector3 direction,
        int side,
        int rank,
        Random random
    )
    {
        // The direction runs from village to forest, so side 0 lies on its negative half.
        float sign = side == 0 ? -1 : 1;
        var target = middle + direction * (rank == 0 ? LeaderDistance : MemberDistance) * sign;
        int winner = -1;
        float best = float.PositiveInfinity;
        for (int c = 0; c < candidates.Count; c++)
        {
            var (point, cost) = candidates[c];
            // Drops points on the other side's half, with 0.75 allowed past the middle.
            if (sign * Vector3.Dot(direction, point - middle) < -AcrossMiddleSlack)
                continue;
            if (!ClearOfOtherStarts(point, side, rank, positions))
                continue;
            // Lower is better. Loot 10 away, 8 off the target and a draw of 0.5 give 13 + 5.6 +
            // 7.5 = 26.1. The random part of up to 15 can outweigh about 11.5 of loot distance, so
            // the nearest loot doesn't always win.
            float score = cost * 1.3f + (point - target).Flat.Length() * 0.7f + random.NextSingle() * 15;
            if (score < best)
                (best, winner) = (score, c);
        }
        return winner;
    }

    static void AddStartCandidate(
        Vector3 point,
        Vector3 village,
        List<WorkshopArmoryPickup> loot,
        NavigationPath path,
        List<(Vector3 Point, float Cost)> candidates
    )
    {
        if (
            !Navigation.Sample(point, CandidateReach, out var sample)
            || MathF.Abs(sample.Y - point.Y) > CandidateHeightSlack
        )
            return;
        // Requires a path to the village start, which keeps cut-off ground out for both sides.
        if (!Navigation.FindPath(sample, village, path))
            return;
        float cost = FarthestLoot;
        foreach (var pickup in loot)
        {
            // Dropped items don't count, so what a fighter has left behind doesn't draw starts
            // toward it.
            if (pickup.Exists() && pickup.Available && !pickup.IsDrop)
                cost = MathF.Min(cost, (pickup.Approach - sample).Flat.Length());
        }
        // Stores the walkable point found, not the one asked for.
        candidates.Add((sample, cost));
    }

    /// <summary>Whether a start keeps its distance from those already chosen before it in the alternating order.</summary>
    static bool ClearOfOtherStarts(Vector3 point, int side, int rank, Vector3[] positions)
    {
        for (int other = 0; other < 2; other++)
        {
            // Side 0 picks first in each rank, so when side 1 picks at rank 2, side 0 has three
            // starts and side 1 has two. Entries beyond that are still unfilled and must not be
            // compared.
            int ranks = other == 0 && side == 1 ? rank + 1 : rank;
            // Opponents are kept farther apart than teammates.
            float spacing = other == side ? SameSideSpacing : OtherSideSpacing;
            for (int r = 0; r < ranks; r++)
            {
                if ((positions[other * TeamSize + r] - point).Flat.Length() < spacing)
                    return false;
            }
        }
        return true;
    }

    void ClearTeamRound()
    {
        ClearTeamPodium();
        teamRoundActive = false;
        shepherdDog?.Stop();
        foreach (var (fighter, bot) in teamBots)
        {
            bot.Brain.StopTactics(fighter);
            // The two leaders stay in the scene; the other fighters are switched off until the
            // next round.
            if (fighter == dayi || fighter == beaver)
                continue;
            bot.Shots.Cancel();
            fighter.SceneObject.Active = false;
        }

        // An online warm-up may have put the leaders away; the duel and the menu need them both.
        dayi.SceneObject.Active = true;
        beaver.SceneObject.Active = true;
        // Dropped last; respawn facing and bot resets need the plans, so they must not run after
        // this until a new round starts.
        villagePlan = forestPlan = null;
    }
}
