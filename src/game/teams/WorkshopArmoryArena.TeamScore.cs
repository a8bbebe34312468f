/*
 * Runs a timed team match on one table of tallies, one entry per seat, with the first side's seats
 * before the second's. StartDeathmatch clears the table and gathers respawn sites, so it must
 * follow the placing of the fighters. TickDeathmatch then counts down the clock and each dead
 * seat's wait, and RecordTeamDeath starts those waits, credits kills and feeds the kill list. In a
 * live online match the host does the counting, and a client takes its tallies, clock and feed
 * through ReadOnlineScores. FinishTeamMatch sets the result flag, which stops both the ticking and
 * the counting.
 */
namespace Velmora.Workshop;

// The team match's clock, its kills and deaths, the kill feed, the standings and bringing the dead back.
public sealed partial class WorkshopArmoryArena
{
    public const float TeamMatchSeconds = 300;
    public const float RespawnDelay = 2.6f;
    public const float SpawnGrace = 1.25f;
    public const float KillFeedSeconds = 5;
    /// <summary>
    /// Wait before another try when no site would do.
    /// </summary>
    const float RespawnRetry = 0.42f;
    const int KillFeedLength = 8;

    const float SiteReach = 2;
    const float SiteHeightSlack = 0.72f;
    const float SiteSpacing = 2;
    const float StationFlank = 3.8f;

    const float RespawnJitter = 2.2f;
    const float RespawnReach = 1.5f;
    const float RespawnLift = 0.055f;
    const float RespawnCapsuleRadius = 0.39f;
    const float RespawnCapsuleLow = 0.46f;
    /// <summary>
    /// Stays above RespawnCapsuleLow, so that the capsule keeps its upper end on top even for a
    /// very short fighter.
    /// </summary>
    const float RespawnCapsuleLeastHigh = 0.54f;
    const float RespawnCapsuleHeadroom = 0.43f;
    /// <summary>
    /// Stands in for the distance when nobody living is found, and is far enough to earn a site its
    /// full enemy weight.
    /// </summary>
    const float RespawnFarAway = 45;
    const float RespawnClearOfAnyone = 2.7f;
    const float RespawnClearOfEnemies = 5.5f;
    const float RespawnClearOfBody = 4.5f;

    /// <summary>
    /// Indexed by slot: the settlers hold 0 to TeamSize - 1 and the forest side the rest.
    /// </summary>
    readonly MatchScore[] matchScores = new MatchScore[2 * TeamSize];
    /// <summary>
    /// Holds each slot once, best first; UpdateStandings rebuilds it after every change to the
    /// tallies.
    /// </summary>
    readonly int[] matchOrder = new int[2 * TeamSize];
    readonly List<Vector3> respawnSites = [];
    /// <summary>
    /// Has room for one entry over the limit because a death is added before the oldest is trimmed.
    /// </summary>
    readonly List<TeamDeath> recentDeaths = new(KillFeedLength + 1);
    /// <summary>
    /// Scratch list for one respawn attempt, kept as a field so that it can be reused.
    /// </summary>
    readonly List<(Vector3 Point, float Weight)> spawnChoices = [];
    NavigationPath? respawnPath;
    float matchRemaining;
    /// <summary>
    /// The id of the latest death in the feed; a client uses it to pass over entries it already
    /// holds.
    /// </summary>
    int deathNumber;
    int matchWinner = -1;

    public float MatchRemaining => matchRemaining;

    /// <summary>-1 while the match runs, then 0 for the settlers, 1 for the forest and 2 for a draw.</summary>
    public int MatchWinner => matchWinner;

    public MatchScore ScoreOf(int slot) => matchScores[slot];

    internal MatchScore[] MatchScores => matchScores;

    /// <summary>The seat at a place of the standings, from 0 for the best.</summary>
    public int StandingAt(int place) => matchOrder[place];

    /// <summary>The kill feed, oldest first.</summary>
    public IReadOnlyList<TeamDeath> RecentDeaths => recentDeaths;

    public int TeamKills(int team)
    {
        int kills = 0;
        for (int slot = team * TeamSize; slot < (team + 1) * TeamSize; slot++)
            kills += matchScores[slot].Kills;
        return kills;
    }

    /// <summary>
    /// The clock runs down, so an entry's age is its stamp minus the time left: a death at 120
    /// still shows at 116, four seconds on, and is gone at 115. The age stands still once the match
    /// clock does.
    /// </summary>
    public bool KillFeedVisible(TeamDeath entry) =>
        entry.remaining >= 0 && entry.remaining - matchRemaining < KillFeedSeconds;

    void StartDeathmatch(WorkshopVillageTeamPlan.Station[] stations)
    {
        respawnPath ??= new NavigationPath();
        Array.Clear(matchScores);
        respawnSites.Clear();
        recentDeaths.Clear();
        matchRemaining = TeamMatchSeconds;
        deathNumber = 0;
        matchWinner = -1;
        UpdateStandings();

        // Starting places go in before the stations, so where the two lie close together the
        // starting place is the one kept.
        foreach (var fighter in teamFighters)
            AddRespawnSite(fighter!.Transform.Position);
        foreach (var station in stations)
        {
            AddRespawnSite(station.Position);
            // The two extra points lie in front of and behind the station, along its facing.
            AddRespawnSite(station.Position + station.Facing * StationFlank);
            AddRespawnSite(station.Position - station.Facing * StationFlank);
        }
    }

    void AddRespawnSite(Vector3 point)
    {
        // A sample much higher or lower than the point has landed on another level, so the point
        // is dropped.
        if (!Navigation.Sample(point, SiteReach, out var sample) || MathF.Abs(sample.Y - point.Y) > SiteHeightSlack)
            return;
        foreach (var site in respawnSites)
        {
            // Measured in all three axes, so sites one above the other can both stay.
            if (Vector3.Distance(site, sample) < SiteSpacing)
                return;
        }
        respawnSites.Add(sample);
    }

    void TickDeathmatch(float dt)
    {
        if (result || OnlineWarmup)
            return;
        matchRemaining = MathF.Max(0, matchRemaining - dt);
        // The end of the clock comes before the respawns, so nobody is brought back on the final
        // tick.
        if (matchRemaining <= 0)
        {
            matchWinner = Winner(TeamKills(0), TeamKills(1));
            FinishTeamMatch();
            return;
        }

        for (int slot = 0; slot < matchScores.Length; slot++)
        {
            // Taken by reference, as the entry is a value and changes to a copy would be lost.
            ref var score = ref matchScores[slot];
            score.ProtectedFor = MathF.Max(0, score.ProtectedFor - dt);
            // Passes over the living and any seat with no wait running.
            if (teamFighters[slot]!.Alive || score.RespawnIn <= 0)
                continue;
            score.RespawnIn = MathF.Max(0, score.RespawnIn - dt);
            if (score.RespawnIn > 0)
                continue;
            // Success leaves RespawnIn at zero, which lets the seat's next death count. Failure
            // sets a short new wait, and as that is above zero the same death still can't be
            // counted twice.
            if (TryRespawn(slot))
                matchScores[slot].ProtectedFor = SpawnGrace;
            else
                matchScores[slot].RespawnIn = RespawnRetry;
        }
    }

    /// <summary>
    /// Gives the codes of MatchWinner: 9 against 12 is 1, 12 against 9 is 0 and 12 each is 2.
    /// </summary>
    static int Winner(int settlerKills, int forestKills) =>
        settlerKills == forestKills ? 2
        : forestKills > settlerKills ? 1
        : 0;

    /// <summary>Counts a death once, and a kill only when it comes from the other side.</summary>
    public void RecordTeamDeath(WorkshopArmoryFighter victim, WorkshopArmoryFighter? attacker, string? method)
    {
        // In a live online match a client leaves the counting to the host, whose tallies would
        // overwrite its own.
        if (!teamRoundActive || result || OnlineWarmup || (OnlineLive && !OnlineHost))
            return;
        int slot = TeamSlot(victim);
        // A running wait means this death is already counted, so a second report of it changes
        // nothing.
        if (slot < 0 || matchScores[slot].RespawnIn > 0)
            return;
        int by = TeamSlot(attacker);
        // Stays -1 for a teammate or an attacker without a seat; the death then counts but nobody
        // gains a kill.
        int killer = by >= 0 && !SameSide(by, slot) ? by : -1;

        ref var score = ref matchScores[slot];
        score.Deaths += 1;
        score.RespawnIn = RespawnDelay;
        // Ends any grace left from the last respawn.
        score.ProtectedFor = 0;
        if (killer >= 0)
        {
            matchScores[killer].Kills += 1;
            DropKillStones(victim);
        }

        deathNumber += 1;
        // The stamp is the time left on the match clock, which KillFeedVisible turns into an age.
        // The method text is empty without an enemy killer; otherwise the given method goes first,
        // then the name of the attacker's weapon.
        recentDeaths.Add(
            new TeamDeath
            {
                id = deathNumber,
                killer = killer,
                victim = slot,
                remaining = matchRemaining,
                method = killer < 0 ? "" : method ?? attacker!.Weapon.Name ?? "",
            }
        );
        while (recentDeaths.Count > KillFeedLength)
            recentDeaths.RemoveAt(0);
        if (victim == user && inventory)
            SetInventory(show: false);
        UpdateStandings();
    }

    /// <summary>Brings a seat back at a spread-out site away from enemies and from its body; false when none will do.</summary>
    bool TryRespawn(int slot)
    {
        var fighter = teamFighters[slot]!;
        // Read before BringBack moves the fighter, while it still marks where the body lies.
        var body = fighter.Transform.Position;
        spawnChoices.Clear();
        float total = 0;
        foreach (var site in respawnSites)
        {
            // Each site gets its own random offset, so the same site gives different places from
            // one try to the next.
            if (!RespawnPlace(fighter, site, Chance.InDisc(), out var feet))
                continue;

            var (anyone, enemy) = NearestLiving(feet, fighter.IsDayi);
            // The fighter coming back is dead and so is not among the living measured here.
            if (anyone < RespawnClearOfAnyone || enemy < RespawnClearOfEnemies)
                continue;
            float away = (body - feet).Flat.Length();
            if (away < RespawnClearOfBody)
                continue;
            // Both factors grow with distance and reach 1 at 19 from the nearest enemy and 16 from
            // the body. An enemy at 11.5 and a body at 10 give (0.04 + 0.48) * (0.35 + 0.325),
            // about 0.35. Neither factor falls to zero, so every place that passed can be drawn.
            float weight =
                (0.04f + 0.96f * Scalar.Clamp01((enemy - 4) / 15)) * (0.35f + 0.65f * Scalar.Clamp01((away - 4) / 12));
            spawnChoices.Add((feet, weight));
            total += weight;
        }
        // Nothing about the fighter has changed yet, so the caller can simply try again later.
        if (spawnChoices.Count == 0)
            return false;

        BringBack(slot, DrawSpawnChoice(Chance.Value * total));
        return true;
    }

    /// <summary>The sites that the dead come back near, laid at the start of the match.</summary>
    internal IReadOnlyList<Vector3> RespawnSites => respawnSites;

    /// <summary>
    /// Where a fighter would stand who comes back at a site, moved by a point of the unit disc up to the jitter; false
    /// when no walkable, reachable and open place lies there.
    /// </summary>
    internal bool RespawnPlace(WorkshopArmoryFighter fighter, Vector3 site, Vector2 inDisc, out Vector3 feet)
    {
        feet = default;
        var jitter = inDisc * RespawnJitter;
        var probe = site + new Vector3(jitter.X, 0, jitter.Y);
        // The height is compared with the site, not the last step, so the offset can't carry the
        // fighter onto another level.
        if (!Navigation.Sample(probe, RespawnReach, out var sample) || MathF.Abs(sample.Y - site.Y) > SiteHeightSlack)
            return false;
        respawnPath ??= new NavigationPath();
        // A walkable point may still be cut off, for instance behind a wall, so it must have a
        // path to the site.
        if (!Navigation.FindPath(sample, site, respawnPath))
            return false;
        feet = sample + Vector3.Up * RespawnLift;
        // The upper end follows the fighter's height: 1.8 gives 1.37, while 0.9 would give 0.47
        // and is raised to 0.54.
        float top = MathF.Max(RespawnCapsuleLeastHigh, fighter.StandingHeight - RespawnCapsuleHeadroom);
        // With its radius the capsule begins 0.07 above the feet, which keeps the ground underfoot
        // from counting as an obstacle.
        return !Physics.TouchesCapsule(
            feet + Vector3.Up * RespawnCapsuleLow,
            feet + Vector3.Up * top,
            RespawnCapsuleRadius
        );
    }

    /// <summary>The way a fighter who comes back at a point faces: toward the middle between the two sides' starts.</summary>
    internal Vector3 RespawnFacing(Vector3 point, WorkshopVillageTeamPlan plan)
    {
        // Needs both plans, so it may be called only while a team round is set up.
        var toward = ((villagePlan!.Origin + forestPlan!.Origin) / 2 - point).Flat;
        // Almost at the middle the direction means little, so the side's own forward is used, and
        // a fixed one if that is too short as well.
        if (toward.Length() < 0.1f)
            toward = plan.Forward;
        if (toward.Length() < 0.1f)
            toward = Vector3.Forward;
        return toward;
    }

    void BringBack(int slot, Vector3 point)
    {
        var fighter = teamFighters[slot]!;
        var bot = teamBots[fighter];
        // Shots and tactics from the old life end before the fighter moves, so that neither
        // carries on from the new place.
        bot.Shots.Cancel();
        bot.Brain.StopTactics(fighter);
        int member = slot % TeamSize;
        var plan = slot < TeamSize ? villagePlan! : forestPlan!;
        // Role and lane are kept from before the death; the plan is the one for the slot's side.
        bot.Brain.ResetTactics(plan, bot.Brain.Role, bot.Brain.Lane, tacticalRound + member, member);

        var toward = RespawnFacing(point, plan);
        fighter.RespawnForTeam(point, Rotation.Look(toward));
        // Brings physics up to the move, as another seat may test its own place later in the same
        // tick.
        Physics.Sync();
        if (slot == ShepherdSlot)
            StartShepherdCompanion();
        if (fighter == user)
            ReturnPlayer(toward);
    }

    /// <summary>
    /// Walks the list, taking each weight off the draw until it is used up: with weights 0.2, 0.5
    /// and 0.3, a draw of 0.6 falls to 0.4 and then -0.1, which picks the second. The list must not
    /// be empty.
    /// </summary>
    Vector3 DrawSpawnChoice(float draw)
    {
        foreach (var (point, weight) in spawnChoices)
        {
            draw -= weight;
            if (draw <= 0)
                return point;
        }
        // Reached when rounding leaves a sliver of the draw over after the last weight.
        return spawnChoices[^1].Point;
    }

    /// <summary>The least level distance from a point to any living fighter, and to a living one of the other side.</summary>
    (float Anyone, float Enemy) NearestLiving(Vector3 point, bool settler)
    {
        float anyone = RespawnFarAway;
        float enemy = RespawnFarAway;
        foreach (var other in teamFighters)
        {
            if (other is not { Alive: true })
                continue;
            float distance = (other.Transform.Position - point).Flat.Length();
            anyone = MathF.Min(anyone, distance);
            if (other.IsDayi != settler)
                enemy = MathF.Min(enemy, distance);
        }
        return (anyone, enemy);
    }

    /// <summary>
    /// Clears what the player was doing at death, then turns the view to the fighter's new facing.
    /// </summary>
    void ReturnPlayer(Vector3 facing)
    {
        EndTea();
        posture = Posture.Standing;
        nearby = null;
        queuedEquipment = null;
        pitch = 0;
        yaw = CompassYaw(facing);
        RefreshCamera(1);
    }

    /// <summary>Ranks the seats by difference, then kills, then seat number.</summary>
    void UpdateStandings()
    {
        for (int i = 0; i < matchOrder.Length; i++)
            matchOrder[i] = i;

        // Few enough for an insertion sort, which needs no comparer object.
        for (int i = 1; i < matchOrder.Length; i++)
        {
            // Seats that rank below this one move down a place to make room. Differences of 1, 3
            // and 2 for seats 0, 1 and 2 end as the order 1, 2, 0.
            int slot = matchOrder[i];
            int j = i - 1;
            for (; j >= 0 && RanksAbove(slot, matchOrder[j]); j--)
                matchOrder[j + 1] = matchOrder[j];
            matchOrder[j + 1] = slot;
        }
    }

    bool RanksAbove(int first, int second)
    {
        var (a, b) = (matchScores[first], matchScores[second]);
        if (a.Difference != b.Difference)
            return a.Difference > b.Difference;
        if (a.Kills != b.Kills)
            return a.Kills > b.Kills;
        // Seat numbers differ, so no two seats tie and equal tallies give the same order on every
        // machine.
        return first < second;
    }

    /// <summary>Ends the match once: everyone stops, and the podium goes up.</summary>
    internal void FinishTeamMatch()
    {
        if (result)
            return;

        // A match ended by the host before its winner arrived is still decided by the score, not called a draw.
        if (matchWinner < 0)
            matchWinner = Winner(TeamKills(0), TeamKills(1));
        if (inventory)
            SetInventory(show: false);
        // From here TickDeathmatch and RecordTeamDeath do nothing, so the tallies stay as they
        // were at the end.
        result = true;
        foreach (var (fighter, bot) in teamBots)
        {
            bot.Shots.Cancel();
            bot.Brain.StopTactics(fighter);
        }
        shepherdDog?.Stop();
        EndOkey(resumeMovement: false, notify: false);
        if (OnlineLive)
            ClearOnlineCoffee();
        SetCursor(locked: false);
        CreateTeamPodium();
    }

    /// <summary>The host's copy of a seat's tally into its round-state entry.</summary>
    internal void WriteOnlineScore(OnlineActor actor, int seat)
    {
        var score = matchScores[seat];
        actor.kills = score.Kills;
        actor.deaths = score.Deaths;
        actor.respawn = score.RespawnIn;
        actor.protection = score.ProtectedFor;
    }

    /// <summary>A client's copy of the host's tallies, clock and feed.</summary>
    internal void ReadOnlineScores(OnlineRound? round)
    {
        if (round?.AllActors is not { } actors)
            return;
        // A clock value that is not a finite number is ignored and the earlier one kept.
        if (float.IsFinite(round.match_remaining))
            matchRemaining = round.match_remaining;
        matchWinner = round.winner;
        // The host's actors are read in seat order, so an entry's index is its slot.
        for (int seat = 0; seat < actors.Length; seat++)
        {
            var actor = actors[seat];
            if (!float.IsFinite(actor.health) || !float.IsFinite(actor.respawn) || !float.IsFinite(actor.protection))
                continue;
            // A living seat has no wait. A dead one keeps at least 0.01, so it still reads as
            // waiting when the host's count has reached zero.
            matchScores[seat] = new MatchScore(
                actor.kills,
                actor.deaths,
                actor.health > 0 ? 0 : MathF.Max(0.01f, actor.respawn),
                actor.protection
            );
        }
        foreach (var entry in round.death_feed ?? [])
        {
            // A killer of -1 is allowed and means no enemy made the kill; a missing entry fails
            // the pattern too.
            bool fits =
                entry is { victim: >= 0 and < 2 * TeamSize, killer: >= -1 and < 2 * TeamSize }
                && float.IsFinite(entry.remaining);
            // The feed may repeat entries from earlier reads, and ids rise with each death, so
            // those up to the latest one held are skipped.
            if (!fits || entry!.id <= deathNumber)
                continue;
            recentDeaths.Add(entry);
            while (recentDeaths.Count > KillFeedLength)
                recentDeaths.RemoveAt(0);
            deathNumber = entry.id;
        }
        UpdateStandings();
    }
}
