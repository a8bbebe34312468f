/*
 * Flies the active shots and aims them. Tick moves each one through Fly, which sweeps a sphere
 * along the frame's step and either advances the shot or reports what it hit. A shot that hits or
 * grows too old leaves the list and is retired, and only a hit goes on to Strike and then to the
 * caller's callback. AimAboveDrop works the other way round, raising the aim by the fall expected
 * over the flight.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopProjectiles
{
    const float RocketThrust = 12;
    const float IndoorRocketGravity = 0.52f;
    const float IndoorGravity = 2.35f;
    const float LongestFlightSeconds = 2.6f;
    const int AimRefinements = 3;

    static readonly Vector3 SlipperTumble = new(690, 0, 340);

    readonly CastHit[] contacts = new CastHit[16];

    /// <summary>The point to aim at, so that a shot of this kind comes down on the target.</summary>
    public Vector3 AimAboveDrop(Vector3 origin, Vector3 target, bool rocket, bool slipper)
    {
        float speed = slipper ? ShotKind.Slipper.Speed : LaunchSpeed(rocket ? ShotKind.Rocket : ShotKind.Bullet);
        float thrust = rocket ? RocketThrust : 0;
        // The first guess ignores thrust and drop; the passes below correct it, since the raised
        // aim changes the distance and the distance changes the time.
        float seconds = Vector3.Distance(origin, target) / speed;
        for (int i = 0; i < AimRefinements; i++)
        {
            // The time to cover a distance under constant thrust, in the form that holds for none too.
            float distance = Vector3.Distance(origin, target - Drop(seconds));
            // Without thrust this comes to distance over speed. With a thrust of 12, a start at
            // 16.5 and a distance of 33 it gives about 1.34 seconds instead of 2.
            seconds = 2 * distance / (speed + MathF.Sqrt(speed * speed + 2 * thrust * distance));
        }
        return target - Drop(seconds);
    }

    /// <param name="saw">The workshop's saw, which keeps count of the crates that shots break.</param>
    public void Tick(WorkshopSaw? saw, float dt, ShotImpact? onImpact)
    {
        // Runs backwards so that removing a shot does not skip the next one. The callback must
        // leave the list alone, as the loop goes on after it.
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var shot = active[i];
            bool struck = Fly(shot, dt, out var hit);
            // A hit counts even in the frame in which the shot grows too old.
            if (!struck && shot.Age <= LongestFlightSeconds)
                continue;
            active.RemoveAt(i);
            Retire(shot);
            if (!struck)
                continue;
            // Fly leaves the velocity untouched on a hit, so this is the direction in which the
            // shot entered the frame.
            var incoming = shot.Velocity.Normalized;
            Strike(shot, hit, incoming, saw);
            onImpact?.Invoke(hit.Collider, hit.Point, incoming, shot.Damage, shot.WeaponName);
        }
    }

    static Vector3 Drop(float seconds) => Physics.Gravity * (seconds * seconds / 2);

    /// <summary>Moves the shot on by a frame; true, and leaves it where it was, when something is in the way.</summary>
    bool Fly(Projectile shot, float dt, out CastHit hit)
    {
        shot.Age += dt;
        var acceleration = Acceleration(shot);
        // Half the frame's acceleration goes into the step, which makes the path exact under
        // constant acceleration at any frame rate.
        var step = (shot.Velocity + acceleration * (dt / 2)) * dt;
        bool struck = FirstHit(shot, step, out hit);
        // On a hit the smoke stops at the contact instead of running on through the wall.
        shot.Smoke?.LeaveAlong(shot.Position, step.Normalized, struck ? hit.Distance : step.Length());
        if (struck)
            return true;

        shot.Velocity += acceleration * dt;
        shot.Position += step;
        // The tumble is worked out from the age and not added up, so it does not depend on the
        // frame rate.
        var heading = Rotation.Look(shot.Velocity);
        shot.Visual.Transform.Place(
            shot.Position,
            shot.IsSlipper ? heading * Rotation.Euler(SlipperTumble * shot.Age) : heading
        );
        return false;
    }

    /// <summary>
    /// The presence of wind marks the outdoors, where full gravity acts. Indoors shots fall more
    /// gently, and a rocket's thrust follows its present course instead of its launch direction.
    /// </summary>
    Vector3 Acceleration(Projectile shot) =>
        (shot.IsRocket, Outdoors: wind is not null) switch
        {
            (true, true) => Physics.Gravity + shot.LaunchDirection * RocketThrust,
            (true, false) => Vector3.Down * IndoorRocketGravity + shot.Velocity.Normalized * RocketThrust,
            (false, true) => Physics.Gravity,
            (false, false) => Vector3.Down * IndoorGravity,
        };

    bool FirstHit(Projectile shot, Vector3 step, out CastHit first)
    {
        // A step of about zero has no direction to cast along, so it hits nothing.
        int count = step.IsAboutZero
            ? 0
            : Physics.SphereCastAll(shot.Position, shot.Kind.Radius, step.Normalized, step.Length(), contacts);
        foreach (var hit in contacts.AsSpan(0, count))
        {
            // The shooter's own colliders are passed over, or a shot could strike its wielder on
            // leaving the muzzle.
            if (hit.Transform.IsWithin(wielder))
                continue;
            first = hit.Distance > 0.001f ? hit : PointBlank(shot, hit);
            return true;
        }
        first = default;
        return false;
    }

    // A cast that starts inside a collider has no contact of its own to report.
    static CastHit PointBlank(Projectile shot, CastHit hit) =>
        hit with
        {
            Point = hit.Collider is MeshCollider { Convex: false }
                ? shot.Position
                : hit.Collider.ClosestPoint(shot.Position),
            Normal = -shot.Velocity.Normalized,
        };

    /// <summary>
    /// A shot without a trail goes at once. Otherwise its body is hidden and the object stays for
    /// Linger seconds while the trail fades; a rocket's 1.6 seconds also outlast its longest smoke
    /// puff of 1.48.
    /// </summary>
    void Retire(Projectile shot)
    {
        shot.Smoke?.Extinguish();
        if (shot.Visual.Get<TrailRenderer>() is not { } trail)
        {
            shot.Visual.Discard();
            return;
        }
        retiring.Clear();
        shot.Visual.CollectBelow(retiring);
        foreach (var body in retiring)
            body.Enabled = false;
        trail.Emitting = false;
        Track(shot.Visual).Destroy(shot.Kind.Linger);
    }
}
