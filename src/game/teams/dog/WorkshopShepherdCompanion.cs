/*
 * Drives the dog as a small state machine held in target, biting and returning: it follows the
 * owner, chases one enemy, bites it and walks back. Start has to come first, because the leash and
 * the follow point are both measured from the owner. TryChase then opens a chase, and Tick, called
 * every frame, replans the route, walks its corners and hands a velocity and a facing to the body.
 * A chase ends in Return, or in Stop when the owner dies, and Follow accepts new orders again once
 * the dog is back at his side.
 */
namespace Velmora.Workshop;

/// <summary>The mind of the shepherd's Kangal: it keeps at his side, and on his word bites the nearest enemy once.</summary>
public sealed class WorkshopShepherdCompanion
{
    /// <summary>
    /// In metres from the owner, height included; it bounds the enemy, the dog and the corners of a
    /// chase path alike.
    /// </summary>
    public const float Leash = 6;
    public const float WaistHeightRatio = 0.42f;
    public const float BiteDistance = 0.67f;
    public const float BiteDuration = 0.46f;
    public const float BiteDamage = 25;
    public const string BiteMethod = "Kangal ısırığı";

    /// <summary>
    /// A path that fills all 28 places may have been cut short, so Plan reports it as a failure.
    /// </summary>
    const int CornerCapacity = 28;
    const float SpawnReach = 0.68f;
    const float SpawnLift = 0.04f;
    const float DogReach = 0.55f;
    const float DestinationReach = 0.62f;
    const float ChaseSeconds = 2.8f;
    const float ChaseReplan = 0.15f;
    const float FollowReplan = 0.19f;
    const float AtFollowPoint = 0.4f;
    const float CornerReached = 0.24f;
    const float ChaseSpeed = 6.4f;
    const float FollowSlowest = 1.7f;
    const float FollowSpeedup = 4.55f;
    /// <summary>
    /// Seconds into the bite at which it does its damage: 0.22 of 0.46 is about 0.48 of the way,
    /// just after the body's lunge peaks.
    /// </summary>
    const float BiteLands = 0.22f;
    const float BiteLowest = 0.28f;

    static readonly Vector3 FollowOffset = new(0.98f, 0, -0.72f);

    readonly NavigationPath path = new();
    readonly Vector3[] corners = new Vector3[CornerCapacity];
    readonly WorkshopShepherdDog dog;
    WorkshopArmoryFighter? owner;
    WorkshopArmoryFighter? target;
    /// <summary>
    /// Seconds until the next planning, shared by chasing and following; zero or less means plan
    /// now.
    /// </summary>
    float nextPath;
    float biteTime;
    float chaseTime;
    int cornerCount;
    int corner;
    bool biting;
    /// <summary>
    /// Set when a chase ends and cleared on reaching the follow point; until then TryChase refuses.
    /// </summary>
    bool returning;

    public WorkshopShepherdCompanion(WorkshopShepherdDog dog) => this.dog = dog;

    public WorkshopShepherdDog Body => dog;
    public WorkshopArmoryFighter? Owner => owner;
    public WorkshopArmoryFighter? Target => target;
    public bool Returning => returning;
    public bool Biting => biting;

    /// <summary>Stands the dog beside the shepherd, following him.</summary>
    public void Start(WorkshopArmoryFighter shepherd, IEnumerable<Component?> roster)
    {
        // Stop also clears the owner, so it must run before the new one is set, and FollowPoint
        // needs that new one.
        Stop();
        owner = shepherd;
        var spawn = Navigation.Sample(FollowPoint(), SpawnReach, out var point)
            ? point + Vector3.Up * SpawnLift
            : shepherd.Transform.Position;
        dog.Restart(spawn, shepherd.Transform.Rotation, WaistHeightRatio * shepherd.StandingHeight, roster);
    }

    public void Stop()
    {
        target = owner = null;
        nextPath = biteTime = chaseTime = 0;
        cornerCount = corner = 0;
        biting = returning = false;
        dog.Stop();
    }

    public void Release() => dog.Release();

    /// <summary>Sends the dog at an enemy; false when it is busy, the enemy is off the leash or no path stays on it.</summary>
    public bool TryChase(WorkshopArmoryFighter shepherd, WorkshopArmoryFighter enemy)
    {
        // The owner is compared first because ValidEnemy measures from him and would fail on a
        // null owner.
        if (shepherd != owner || returning || target is not null || !ValidEnemy(enemy))
            return false;
        if (!WithinLeash(dog.Root.Position) || !Plan(enemy.Transform.Position, bounded: true))
            return false;
        target = enemy;
        nextPath = ChaseReplan;
        chaseTime = ChaseSeconds;
        return true;
    }

    public void Tick(float dt, bool activeRound)
    {
        if (owner is null)
            return;
        // Stop hides the dog as well, and Tick then does nothing until the next Start.
        if (!owner.Alive)
        {
            Stop();
            return;
        }
        nextPath -= dt;
        if (target is not null)
        {
            chaseTime -= dt;
            // Tested before the bite goes on, so a bite is broken off when the round ends, time
            // runs out or the victim dies, even of this very bite.
            if (!activeRound || !ValidEnemy(target) || !WithinLeash(dog.Root.Position) || chaseTime <= 0)
                Return();
            else if (biting || InBiteRange())
            {
                // Bite steps the body itself; going on from here would step it twice in one frame.
                Bite(dt);
                return;
            }
            else if (nextPath <= 0)
            {
                nextPath = ChaseReplan;
                if (!Plan(target.Transform.Position, bounded: true))
                    Return();
            }
        }
        // A chase that ended just above falls through to here, so the dog plans its way home in
        // the same tick.
        if (target is null)
            Follow();

        var position = dog.Root.Position;
        while (corner < cornerCount && Planar(corners[corner] - position).Length() <= CornerReached)
            corner += 1;
        var offset = corner < cornerCount ? Planar(corners[corner] - position) : Vector3.Zero;
        // The pace falls off near the next corner: 0.5 m away gives 1.7 + 4.55 × 0.25, about 2.84
        // m/s, and 2 m or more gives 6.25 m/s.
        float limit = target is not null
            ? ChaseSpeed
            : FollowSlowest + FollowSpeedup * Scalar.Clamp01(0.5f * offset.Length());
        // Offset over dt is the speed that lands exactly on the corner this frame, so the request
        // never overshoots it; the floor on dt avoids dividing by zero.
        var velocity = (offset / MathF.Max(dt, 0.001f)).LimitedTo(limit);
        if (target is not null && !WithinLeash(position + velocity * dt))
        {
            Return();
            velocity = Vector3.Zero;
        }
        var facing = velocity.LengthSquared() > 0.01f ? velocity : owner.Transform.Forward;
        dog.Step(velocity, facing, bite: 0, dt);
    }

    void Follow()
    {
        if (Planar(FollowPoint() - dog.Root.Position).Length() <= AtFollowPoint)
        {
            returning = false;
            // Clearing the timer too lets the dog plan at once when the shepherd walks off.
            ResetRoute();
        }
        else if (nextPath <= 0)
        {
            nextPath = FollowReplan;
            // The result is ignored: a failed search leaves no corners, and the dog stands until
            // the next try.
            Plan(FollowPoint(), bounded: false);
        }
    }

    void Bite(float dt)
    {
        if (!biting)
            (biting, biteTime) = (true, 0);
        float before = biteTime;
        biteTime += dt;
        var victim = target!;
        dog.Step(
            Vector3.Zero,
            victim.Transform.Position - dog.Root.Position,
            Scalar.Clamp01(biteTime / BiteDuration),
            dt
        );
        // Only the frame that crosses 0.22 s can hit, so damage comes at most once whatever the
        // frame rate: with steps of 0.1 s it is the one from 0.2 to 0.3. Range is tested again, so
        // a victim who got away is spared.
        if (before < BiteLands && biteTime >= BiteLands && InBiteRange())
        {
            var toward = victim.Transform.Position - dog.Root.Position;
            var direction = toward.Length() < 1e-5f ? Vector3.Zero : toward.Normalized;
            victim.Hit(BiteDamage, BitePoint(), direction, melee: true, owner, BiteMethod);
        }
        // The chase ends here whether or not the bite landed.
        if (biteTime >= BiteDuration)
            Return();
    }

    void Return()
    {
        target = null;
        nextPath = 0;
        cornerCount = corner = 0;
        biting = false;
        returning = true;
    }

    bool Plan(Vector3 destination, bool bounded)
    {
        // Dropped before the search, so a failure there can't leave the dog on a stale route.
        cornerCount = corner = 0;
        if (
            !Navigation.Sample(dog.Root.Position, DogReach, out var from)
            || !Navigation.Sample(destination, DestinationReach, out var to)
            || !Navigation.FindPath(from, to, path)
        )
            return false;
        var found = path.Corners;
        cornerCount = Math.Min(found.Length, CornerCapacity);
        found[..cornerCount].CopyTo(corners);
        if (bounded)
        {
            if (cornerCount == 0)
                return false;
            // Testing the corners is enough: the leash is a ball, and a straight line between two
            // points inside a ball stays inside it.
            for (int i = 0; i < cornerCount; i++)
            {
                if (!WithinLeash(corners[i]))
                {
                    cornerCount = 0;
                    return false;
                }
            }
        }
        return cornerCount is > 0 and < CornerCapacity;
    }

    void ResetRoute() => (cornerCount, corner, nextPath) = (0, 0, 0);

    bool ValidEnemy(WorkshopArmoryFighter? enemy) =>
        enemy is { Alive: true, IsDayi: false, IsLive: true } && WithinLeash(enemy.Transform.Position);

    bool InBiteRange()
    {
        var muzzle = dog.Muzzle;
        var bite = BitePoint();
        if (Vector3.Distance(muzzle, bite) > BiteDistance)
            return false;
        // The way is clear if nothing is hit or if the first thing hit is the target itself; a
        // wall or another fighter in between blocks the bite.
        return !Physics.Linecast(muzzle, bite, out var hit) || WorkshopArmoryArena.FighterOf(hit.Collider) == target;
    }

    Vector3 BitePoint()
    {
        var feet = target!.Transform.Position;
        // Follows the muzzle's height between 0.28 m above the feet and the victim's centre. The
        // 0.29 keeps the upper bound above the lower one when that centre is very low.
        float height = Scalar.Clamp(dog.Muzzle.Y, feet.Y + BiteLowest, MathF.Max(feet.Y + 0.29f, target.Center.Y));
        return feet.WithY(height);
    }

    bool WithinLeash(Vector3 point) => Vector3.DistanceSquared(owner!.Transform.Position, point) <= Leash * Leash;

    Vector3 FollowPoint() => owner!.Transform.ToWorldPoint(FollowOffset);

    static Vector3 Planar(Vector3 v) => v.Flat;
}
