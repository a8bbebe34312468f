/*
 * Carries out one frame of driving in Drive, which eases steering and speed, lets Advance move
 * Root, and then poses the tyres and the driver. Advance asks FreeDistance how far the way is
 * clear and TrySuspension how the car would rest there, and keeps the old pose if it cannot rest.
 * The constructor also settles the parked car with TrySuspension, and Leave finds its exit through
 * FindGround. FreeDistance and FindGround both overwrite hits, so its contents must be used up
 * before the next cast.
 */
namespace Velmora.Workshop;

// Speed, steering, stopping short of obstacles, and lying on the ground.
public sealed partial class WorkshopToros
{
    const float SteeringPerSecond = 3.8f;
    const float TopSpeed = 11;
    const float TopReverseSpeed = 4.5f;
    const float Acceleration = 5.9f;
    const float Braking = 16;
    const float Coasting = 3.5f;
    const float ThrottleDeadZone = 0.01f;
    const float SlowTurnDegreesPerMetre = 9;
    const float FastTurnDegreesPerMetre = 5.4f;
    const float ShortestStep = 0.0001f;
    const float BumperGap = 0.08f;
    const float CrashesWhenShortBy = 0.008f;
    const float HighestKerb = 0.66f;
    const float HighestStep = 0.63f;
    const float WheelNeedsNormalAbove = 0.71f;
    const float BodyNeedsUpAbove = 0.76f;
    const float ClimbSpeed = 3.4f;
    const float TiltRate = 20;

    /// <summary>How far above the ground the car's root rides.</summary>
    public const float RideHeight = 0.025f;

    static readonly Vector3 BumperHalfSize = new(0.8f, 0.5f, 2.03f);

    public void Drive(float steer, float throttle, bool brake, float dt)
    {
        Steering = Scalar.MoveToward(Steering, steer, SteeringPerSecond * dt);
        Accelerate(throttle, brake, dt);
        // At half of TopSpeed, 5.5, full steering turns 7.2 degrees per metre, about 40 degrees a
        // second.
        float turnPerMetre = Scalar.LerpClamped(
            SlowTurnDegreesPerMetre,
            FastTurnDegreesPerMetre,
            MathF.Abs(speed) / TopSpeed
        );
        // The signed speed reverses the turn when the car backs up, and a standing car does not
        // turn on the spot.
        float yaw = Root.Rotation.Yaw + Steering * speed * turnPerMetre * dt;
        if (MathF.Abs(speed * dt) > ShortestStep)
            Advance(yaw, dt);
        PoseTyres();
        Driver?.PlaceTorosRider(Root);
    }

    void Accelerate(float throttle, bool brake, float dt)
    {
        // Brake wins over throttle. From 11, braking to a stop takes about 0.7 seconds and
        // coasting about 3.1.
        var (goal, rate) =
            brake ? (0, Braking)
            : MathF.Abs(throttle) <= ThrottleDeadZone ? (0, Coasting)
            : (throttle * (throttle > 0 ? TopSpeed : TopReverseSpeed), Acceleration);
        speed = Scalar.MoveToward(speed, goal, rate * dt);
    }

    void Advance(float yaw, float dt)
    {
        var heading = Rotation.AboutUp(yaw);
        var direction = heading * Vector3.Forward * Scalar.Sign(speed);
        float wanted = MathF.Abs(speed * dt);
        float allowed = FreeDistance(heading, direction, wanted);
        // With 0.18 wanted and a hit at 0.2, 0.12 is allowed; being 0.06 short stops the car after
        // this last move.
        if (allowed < wanted - CrashesWhenShortBy)
            speed = 0;

        var from = Root.Position;
        if (
            TrySuspension(from + direction * allowed, heading) is not { } settled
            || MathF.Abs(settled.Position.Y - from.Y) >= HighestStep
        )
        {
            speed = 0;
            return;
        }
        // The place on the map is taken at once but the height only at ClimbSpeed, so a kerb is
        // climbed over several frames.
        float height = Scalar.MoveToward(from.Y, settled.Position.Y, ClimbSpeed * dt);
        Root.Place(settled.Position.WithY(height), TiltedToward(settled.Rotation, yaw, dt));
        // A full turn of the tyre looks like none, so wrapping keeps Travel small without a
        // visible jump.
        Travel = Scalar.Wrap(
            Travel + (Vector3.Dot(direction, Root.Forward) > 0 ? allowed : -allowed),
            TyreCircumference
        );
    }

    float FreeDistance(Quaternion heading, Vector3 direction, float wanted)
    {
        float allowed = wanted;
        // The box spans 0.39 to 1.39 above Root, so lower kerbs pass under it and are left to
        // TrySuspension.
        var center = Root.Position + Vector3.Up * 0.89f;
        int count = Physics.BoxCastAll(center, BumperHalfSize, heading, direction, wanted + BumperGap, hits);
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (!hit.Transform.IsWithin(Root) && !hit.Transform.IsWithin(Driver?.Transform))
                allowed = MathF.Min(allowed, MathF.Max(0, hit.Distance - BumperGap));
        }
        return allowed;
    }

    Quaternion TiltedToward(Quaternion settled, float yaw, float dt)
    {
        var now = Root.Rotation.Angles;
        var goal = settled.Angles;
        float blend = Scalar.Smoothing(TiltRate, dt);
        return Rotation.Euler(Scalar.LerpAngle(now.X, goal.X, blend), yaw, Scalar.LerpAngle(now.Z, goal.Z, blend));
    }

    /// <summary>How the car would lie there; none where a wheel finds no ground or the slope is too steep.</summary>
    (Vector3 Position, Quaternion Rotation)? TrySuspension(Vector3 position, Quaternion heading)
    {
        Span<Vector3> ground = stackalloc Vector3[tyres.Length];
        for (int i = 0; i < tyres.Length; i++)
        {
            if (
                FindGround(position + heading * tyres[i].LocalPosition.Flat) is not { } point
                || MathF.Abs(point.Y - position.Y) > HighestKerb
            )
                return null;
            ground[i] = point;
        }

        // Sums of two wheels serve for the directions, which are normalised. Front wheels at 0.1
        // and rear ones at 0 give a height of 0.2 / 4 + 0.025 = 0.075.
        var front = ground[FrontLeft] + ground[FrontRight];
        var rear = ground[RearLeft] + ground[RearRight];
        var forward = (front - rear).Normalized;
        var right = (ground[FrontRight] + ground[RearRight] - ground[FrontLeft] - ground[RearLeft]).Normalized;
        var up = Vector3.Cross(forward, right).Normalized;
        return up.Y < BodyNeedsUpAbove
            ? null
            : (position.WithY((front.Y + rear.Y) / 4 + RideHeight), Rotation.Look(forward, up));
    }

    Vector3? FindGround(Vector3 point)
    {
        // Starts 1 above the point and reaches 1.7 below it, so ground that rises above the point
        // is found too.
        int count = Physics.RaycastAll(point + Vector3.Up, Vector3.Down, 2.7f, hits);
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (
                hit.Normal.Y >= WheelNeedsNormalAbove
                && !hit.Transform.IsWithin(Root)
                && WorkshopArmoryArena.FighterOf(hit.Collider) is null
            )
                return hit.Point;
        }
        return null;
    }
}
