/*
 * Drives a bot in a team round. ReadStations turns the scene's markers into stations, and a plan
 * built on them holds one side's origin, direction, clock and line test. ResetTactics hands a
 * brain its plan, role and lane; TickTeam then picks the nearest living enemy, follows a
 * navigation path to it and strikes when close. TickTeam steers without reading the plan, but
 * drops it when the round is inactive or the actor is dead, after which HasPlan is false until
 * ResetTactics runs again.
 */
namespace Velmora.Workshop;

/// <summary>The part that a bot plays in its side's plan.</summary>
public enum WorkshopVillageBotRole
{
    Scout,
    Sentry,
    Flanker,
    Support,
}

/// <summary>What a bot is doing.</summary>
public enum WorkshopVillageBotOrder
{
    Loot,
    Advance,
    Hold,
    Flank,
    Search,
    Regroup,
    Engage,
}

/// <summary>The shared plan of one side of a team round.</summary>
public sealed class WorkshopVillageTeamPlan
{
    readonly Station[] stations;
    /// <summary>
    /// Reused by every Clear call to avoid allocating; its length is also the hit count at which
    /// Clear gives up.
    /// </summary>
    readonly CastHit[] rays = new CastHit[24];

    public WorkshopVillageTeamPlan(Station[] stations, Vector3 origin, Vector3 opponentOrigin)
    {
        this.stations = stations;
        Origin = origin;
        var ahead = (opponentOrigin - origin).Flat;
        // Two origins at the same spot on the ground leave no direction to normalize, so Forward
        // is then zero.
        Forward = ahead.Length() > 1e-5f ? ahead.Normalized : Vector3.Zero;
    }

    public float Time { get; private set; }
    public Vector3 Origin { get; }
    public Vector3 Forward { get; }
    public int StationCount => stations.Length;

    public static Station[] ReadStations(string scene)
    {
        List<Station> found = [];
        if (scene != Scene.Name)
            return [];
        foreach (var marker in Scene.FindAll<WorkshopVillageTacticalPoint>())
        {
            // The station takes the sampled walkable point, not the marker's own position; a
            // marker with no such point within 1.05 is left out.
            if (Navigation.Sample(marker.Transform.Position, 1.05f, out var point))
                found.Add(new Station(marker.Name, marker.Kind, marker.Lane, point, marker.Transform.Forward.Flat));
        }
        // Ordinal order by name makes the result independent of search order and culture, as long
        // as the names differ.
        found.Sort(static (first, second) => string.CompareOrdinal(first.Name, second.Name));
        return [.. found];
    }

    public void AdvanceClock(float dt) => Time += dt;

    /// <summary>
    /// Whether the line is free. Colliders that belong to no fighter block it, and the actor does
    /// not. Other fighters block only a shot, and then not if they are the target.
    /// </summary>
    public bool Clear(Vector3 from, Vector3 to, WorkshopArmoryFighter actor, WorkshopArmoryFighter? target, bool shot)
    {
        float distance = Vector3.Distance(from, to);
        // Also keeps the direction below from being divided by zero.
        if (distance < 0.001f)
            return true;
        int count = Physics.RaycastAll(from, (to - from) / distance, distance, rays);
        // A full buffer may have left hits out, so the line counts as blocked: 23 hits are
        // examined, 24 are not.
        if (count >= rays.Length)
            return false;
        for (int i = 0; i < count; i++)
        {
            var owner = WorkshopArmoryArena.FighterOf(rays[i].Collider);
            if (owner is null)
                return false;
            if (owner != actor && shot && owner != target)
                return false;
        }
        return true;
    }

    /// <summary>A tactical point on the walkable surface.</summary>
    public sealed record Station(
        string Name,
        WorkshopVillagePointKind Kind,
        WorkshopVillageLane Lane,
        Vector3 Position,
        Vector3 Facing
    )
    {
        public WorkshopArmoryFighter? Occupant { get; set; }
    }
}

public sealed partial class WorkshopVillageRival
{
    readonly NavigationPath teamPath = new();
    /// <summary>
    /// Counts down by dt to the next path search; it starts at 0, so the first tick with an enemy
    /// searches at once.
    /// </summary>
    float teamRepath;

    WorkshopVillageTeamPlan? team;

    public bool HasPlan => team is not null;
    public WorkshopVillageBotRole Role { get; private set; }
    public WorkshopVillageLane Lane { get; private set; }
    public WorkshopVillageBotOrder Order { get; private set; }
    public string? StationName => null;
    public int HoldsReached { get; private set; }
    public int FlanksStarted { get; private set; }
    public int FlanksReached { get; private set; }
    public int RegroupsStarted { get; private set; }

    public void ResetTactics(
        WorkshopVillageTeamPlan plan,
        WorkshopVillageBotRole role,
        WorkshopVillageLane lane,
        int patrolStart,
        int member
    )
    {
        (Role, Lane, team, Order) = (role, lane, plan, WorkshopVillageBotOrder.Advance);
        Reset(patrolStart, 0);
    }

    /// <summary>
    /// Role, Lane and Order stay, which lets ResumeTactics in the arena hand the same role and lane
    /// back with a new plan.
    /// </summary>
    public void StopTactics(WorkshopArmoryFighter actor) => team = null;

    // Walks at the nearest living enemy and swings at it.
    public void TickTeam(
        WorkshopArmoryFighter actor,
        IReadOnlyList<WorkshopArmoryFighter?> roster,
        int firstEnemy,
        int enemyCount,
        float dt,
        bool active
    )
    {
        // Stays null when the round is inactive or the actor is dead, as the loop then does not
        // run. With firstEnemy 8 and enemyCount 8 it covers slots 8 to 15, which the roster must
        // contain.
        WorkshopArmoryFighter? enemy = null;
        for (int slot = firstEnemy; active && actor.Alive && slot < firstEnemy + enemyCount; slot++)
        {
            var other = roster[slot];
            // Worked out before the null check, hence the default for an empty slot; the condition
            // below rejects that slot. On equal distances the lower slot wins.
            bool nearer =
                enemy is null
                || Vector3.DistanceSquared(other?.Center ?? default, actor.Center)
                    < Vector3.DistanceSquared(enemy.Center, actor.Center);
            if (other is { Alive: true } && other.SceneObject.IsActiveInScene && nearer)
                enemy = other;
        }
        if (!active || !actor.Alive)
            StopTactics(actor);
        if (enemy is null)
        {
            // The actor is still stepped, with no movement, even when it is dead or the round is
            // inactive.
            actor.Step(Vector3.Zero, Vector3.Zero, false, false, false, false, actor.Center, 0, dt);
            return;
        }
        teamRepath -= dt;
        // Searching only every 0.4 limits the cost. Until then the old path is followed, even if
        // the nearest enemy has changed.
        if (teamRepath <= 0)
        {
            teamRepath = 0.4f;
            Navigation.FindPath(actor.Transform.Position, enemy.Transform.Position, teamPath);
        }
        var toward = (enemy.Transform.Position - actor.Transform.Position).Flat;
        var corners = teamPath.Corners;
        // Heads for the first corner after index 0 that is more than 0.3 away on the ground, so
        // corners already reached are passed over. If corners 1 to 3 are 0.1, 0.2 and 3 away,
        // corner 3 is chosen. With none, the bot goes straight at the enemy.
        for (int i = 1; i < corners.Length; i++)
        {
            var leg = (corners[i] - actor.Transform.Position).Flat;
            if (leg.Length() > 0.3f)
            {
                toward = leg;
                break;
            }
        }
        float gap = Vector3.Distance(enemy.Center, actor.Center);
        // With a MeleeReach of 1.4, a gap below 2.0 is close: the bot stands still and turns to
        // the enemy rather than along its path.
        bool close = gap < actor.MeleeReach + 0.6f;
        var move = close ? Vector3.Zero : toward.Normalized * WorkshopArmoryFighter.WalkSpeed;
        var facing = close ? (enemy.Center - actor.Center).Flat : toward;
        actor.Step(move, facing, false, false, close, close, enemy.Center, 0, dt);
    }
}
