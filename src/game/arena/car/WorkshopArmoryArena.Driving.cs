namespace Velmora.Workshop;

// Getting into a car and out of it, the player at the wheel, and the chase camera.
public sealed partial class WorkshopArmoryArena
{
    const float CarReach = 2.9f;
    const float ChaseWidensDegrees = 7;
    const float ChaseZoomRate = 5.8f;
    const float ChaseRate = 10;
    const float ChaseCameraRadius = 0.17f;
    const float NearestChaseCamera = 0.48f;
    const float ChaseWallGap = 0.09f;

    /// <summary>The chase camera turns about this height over the car, and looks this far ahead of it.</summary>
    const float ChasePivotHeight = 1.42f;
    const float ChaseLookAhead = 0.8f;

    /// <summary>The point on a door that a fighter must see to get in, from the car's middle: across, and up.</summary>
    const float DoorSide = 1.02f;
    const float DoorHeight = 0.9f;

    static readonly Vector3 ChaseView = new(0.16f, 2.05f, -5.85f);

    bool CarInReach => IsMisafirli && NearbyToros(user) is not null;

    /// <summary>The nearest free car whose door the fighter can get to.</summary>
    public WorkshopToros? NearbyToros(WorkshopArmoryFighter actor)
    {
        WorkshopToros? best = null;
        float bestSquared = CarReach * CarReach;
        foreach (var car in toros)
        {
            float squared = Vector3.DistanceSquared(actor.Transform.Position, car.Root.Position);
            if (squared < bestSquared && IsFree(car) && SeesDoor(actor, car.Root))
                (best, bestSquared) = (car, squared);
        }
        return best;
    }

    /// <summary>Boards the nearby car or leaves the driven one; true when that happened.</summary>
    public bool ToggleToros(WorkshopArmoryFighter actor)
    {
        if (result || OnlineWarmup || !actor.Alive || actor.CoffeeProtected || actor.IsTraversing || TakesTea(actor))
            return false;
        if (actor.DrivenToros >= 0)
            return LeaveToros(actor);
        if (NearbyToros(actor) is not { } car)
            return false;
        actor.ExitWallCover();
        car.Board(actor);
        return true;
    }

    WorkshopToros? CarOf(WorkshopArmoryFighter actor) =>
        actor.DrivenToros >= 0 && actor.DrivenToros < toros.Length ? toros[actor.DrivenToros] : null;

    bool LeaveToros(WorkshopArmoryFighter actor)
    {
        if (CarOf(actor) is not { } car || !car.Leave())
            return false;
        if (actor == user)
            yaw = actor.Transform.Rotation.Yaw;
        return true;
    }

    // On a client no car has a driver: only the replicated fighters tell which are taken.
    bool IsFree(WorkshopToros car)
    {
        if (car.Driver is not null)
            return false;
        foreach (var fighter in teamFighters)
        {
            if (OnlineClient && fighter.Exists() && fighter.DrivenToros == car.Index)
                return false;
        }
        return true;
    }

    // Only the car and the fighter itself may lie on the line to the door.
    bool SeesDoor(WorkshopArmoryFighter actor, Transform car)
    {
        float side = Vector3.Dot(actor.Transform.Position - car.Position, car.Right) > 0 ? 1 : -1;
        var door = car.Position + car.Right * (side * DoorSide) + Vector3.Up * DoorHeight;
        var line = door - actor.Center;
        foreach (var hit in sight.AsSpan(0, Physics.RaycastAll(actor.Center, line, line.Length(), sight)))
        {
            if (!hit.Transform.IsWithin(car) && !hit.Transform.IsWithin(actor.Transform))
                return false;
        }
        return true;
    }

    /// <summary>True when the player is driving, which takes the frame.</summary>
    bool TickPlayerToros(Keyboard keys, float dt)
    {
        if (result || OnlineWarmup || !user.Alive)
            return false;
        if (!inventory && Asked(keys, Key.F, TouchAction.Vehicle))
            ToggleToros(user);
        if (CarOf(user) is not { } car)
            return false;
        var input = Movement(keys);
        car.Drive(steer: input.X, throttle: input.Y, brake: keys.Held(Key.Space) || Hold(TouchAction.Jump), dt);
        TickBattle(dt, controlled: true);
        return true;
    }

    /// <summary>True when the player is driving, and the chase camera has been placed.</summary>
    bool ViewToros(float dt)
    {
        if (CarOf(user)?.Root is not { } car)
            return false;
        scopeView.Reset();
        view.FieldOfView = Scalar.LerpClamped(
            view.FieldOfView,
            normalArmoryFov + ChaseWidensDegrees,
            ChaseZoomRate * dt
        );
        var pivot = car.Position + Vector3.Up * ChasePivotHeight;
        var position = pivot + ClipChaseOffset(car, pivot);
        MoveCamera(
            position,
            Rotation.Look(pivot + car.Forward * ChaseLookAhead - position),
            Scalar.Smoothing(ChaseRate, dt)
        );
        return true;
    }

    Vector3 ClipChaseOffset(Transform car, Vector3 pivot)
    {
        var direction = car.ToWorldDirection(ChaseView).Normalized;
        float distance = ChaseView.Length();
        int count = Physics.SphereCastAll(pivot, ChaseCameraRadius, direction, distance, sight);
        foreach (var hit in sight.AsSpan(0, count))
        {
            if (!hit.Transform.IsWithin(car))
                distance = MathF.Min(distance, MathF.Max(NearestChaseCamera, hit.Distance - ChaseWallGap));
        }
        return direction * distance;
    }
}
