/*
 * Runs the beaver's chase for one frame: Tick measures the way to the player, then advances a
 * running swing, turns on the spot when in range, or walks. Walk gets a collision-checked move
 * from Step, which keeps its smoothed heading in steer and so favours staying on one side of an
 * obstacle. attackAge is the swing's clock, negative when none runs; Attack carries it through the
 * strike and into the cooldown, and ApplyAttackPose reads it afterwards.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverBrain
{
    const float LeastStepSquared = 0.00001f;
    const float MovedSquared = 0.000001f;
    const float AgreeingRotations = 0.999999f;
    const float ShrinkLength = 0.022f;
    const float ShrinkRadius = 0.027f;
    const float LookAheadSlack = 0.34f;
    const float ObstacleGap = 0.037f;
    const float BlockedRoom = 0.003f;
    const float RoomCounted = 0.3f;
    const float RoomWeight = 2.8f;
    const float SteerChangeCost = 0.0034f;
    const float SteerEasing = 0.18f;

    /// <summary>One frame; returns the metres that the beaver walked.</summary>
    /// <param name="staggered">It is recoiling from a hit: nothing runs, not even its clocks.</param>
    public Vector3 Tick(float dt, bool staggered, WorkshopBeaverImpact effects)
    {
        player ??= Scene.Find<WorkshopPlayer>();
        if (staggered || !player.Exists() || !player.IsLive || !player.HasControl || player.Dayi is not { } dayi)
            return Vector3.Zero;
        if (dayi.IsDefeated)
        {
            attackAge = -1;
            return Vector3.Zero;
        }

        var offset = player.Transform.Position - owner.Position;
        float height = offset.Y;
        var toPlayer = offset.Flat;
        float distance = toPlayer.Length();
        // Nearly on top of the player there is no direction to take, and the division below would
        // blow up.
        if (distance <= NearestPlayer)
            return Vector3.Zero;
        cooldown = MathF.Max(cooldown - dt, 0);
        var direction = toPlayer / distance;

        if (IsAttacking)
        {
            Attack(dt, distance, height, direction, dayi, effects);
            return Vector3.Zero;
        }
        // In range but with something in between, it walks on towards a clear line.
        if (distance <= AttackRange && ClearLine())
        {
            Face(direction, FaceTurnRate * dt);
            if (cooldown <= 0 && CanStrike(distance, height, direction))
                attackAge = 0;
            return Vector3.Zero;
        }
        return Walk(direction, distance, dt);
    }

    void Attack(
        float dt,
        float distance,
        float height,
        Vector3 direction,
        WorkshopDayiView dayi,
        WorkshopBeaverImpact effects
    )
    {
        float age = attackAge + dt;
        // Only the frame in which the age crosses StrikeTime can land the blow: from 0.48 s, a dt
        // of 0.02 passes 0.49. Reach, angle and line are tested again here, so a player who has
        // moved off since the wind-up is missed. TakeBeaverHit stands last because it acts on the
        // player, and its answer decides whether the contact effect plays.
        if (
            attackAge < StrikeTime
            && age >= StrikeTime
            && CanStrike(distance, height, direction)
            && dayi.TakeBeaverHit()
        )
            effects.EnemyContact(player!.Transform.Position + Vector3.Up * HitSoundHeight);
        if (age < AttackDuration)
            attackAge = age;
        else
            (attackAge, cooldown) = (-1, CooldownAfterAttack);
    }

    Vector3 Walk(Vector3 direction, float distance, float dt)
    {
        // Caps the travel at what is left before StopShort: at 0.90 m only 0.01 m remains.
        float travel = MathF.Min(WalkingSpeed * dt, MathF.Max(distance - StopShort, 0));
        var step = Step(direction, travel);
        // A step this short gives no dependable direction, so a blocked beaver turns to the player
        // instead.
        var facing = step.LengthSquared() > LeastStepSquared ? step.Normalized : direction;
        Face(facing, WalkTurnRate * dt);
        owner.Position += step;
        if (step.LengthSquared() > MovedSquared)
            Physics.Sync();
        return step;
    }

    /// <summary>
    /// A dot product of 0.64 allows about 50 degrees to either side; the line cast comes last,
    /// after the cheap tests.
    /// </summary>
    bool CanStrike(float distance, float height, Vector3 direction) =>
        distance <= StrikeReach
        && MathF.Abs(height) < StrikeHeight
        && Vector3.Dot(owner.Forward, direction) >= StrikeCone
        && ClearLine();

    bool ClearLine()
    {
        var from = owner.Position + Vector3.Up * LineHeight;
        var to = player!.Transform.Position + Vector3.Up * LineHeight;
        // The line ends inside the player, so a hit on the player's own collider counts as clear.
        return !Physics.Linecast(from, to, out var hit) || hit.SceneObject.FindAbove<WorkshopPlayer>() is not null;
    }

    void Face(Vector3 direction, float turn)
    {
        var goal = Rotation.Look(direction, Vector3.Up);
        // A rotation and its negative are the same turn, hence the absolute value; once the two
        // nearly agree it snaps to the goal.
        owner.Rotation =
            MathF.Abs(Quaternion.Dot(owner.Rotation, goal)) >= AgreeingRotations
                ? goal
                : Rotation.TurnToward(owner.Rotation, goal, turn);
    }

    /// <summary>The best free step among the steering headings: ahead, with room, and close to the last choice.</summary>
    Vector3 Step(Vector3 heading, float travel)
    {
        if (travel <= 0)
            return Vector3.Zero;
        var center = capsule.Transform.ToWorldPoint(capsule.Center);
        // Each end of the cast capsule falls 0.022 + 0.027 = 0.049 short of the body's own.
        float half = capsule.Height / 2 - capsule.Radius - ShrinkLength;
        float radius = capsule.Radius - ShrinkRadius;
        var (bottom, top) = (center - Vector3.Up * half, center + Vector3.Up * half);

        float best = float.NegativeInfinity;
        float chosen = 0;
        var step = Vector3.Zero;
        foreach (float angle in SteeringAngles)
        {
            var along = Rotation.AboutUp(angle) * heading;
            float free = travel + LookAheadSlack;
            int count = Physics.CapsuleCastAll(bottom, top, radius, along, free, obstacles);
            for (int i = 0; i < count; i++)
            {
                // The beaver's own capsule is left out; the nearest other hit, less a small gap,
                // limits the room.
                if (obstacles[i].Collider != capsule)
                    free = MathF.Min(free, MathF.Max(obstacles[i].Distance - ObstacleGap, 0));
            }
            if (free < BlockedRoom)
                continue;
            // With steer at 0 and full room, straight ahead scores 1 + 2.8 * 0.3 = 1.84 and 34
            // degrees about 0.83 + 0.84 - 0.12 = 1.55, so it turns aside once the room ahead falls
            // below about 0.2 m.
            float score =
                Vector3.Dot(heading, along)
                + RoomWeight * MathF.Min(free, RoomCounted)
                - SteerChangeCost * MathF.Abs(steer - angle);
            // A tie keeps the earlier angle, so from a steer of 0 the negative side wins.
            if (score > best)
                (best, chosen, step) = (score, angle, along * MathF.Min(travel, free));
        }
        // Closes 18% of the gap in each call; when all headings are blocked, chosen is still 0 and
        // steer eases back to straight ahead.
        steer += (chosen - steer) * SteerEasing;
        return step;
    }
}
