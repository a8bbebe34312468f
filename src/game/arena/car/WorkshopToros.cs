using System.Globalization;

namespace Velmora.Workshop;

/// <summary>A white station wagon that any fighter can drive. It has no rigid body: it feels its way with casts.</summary>
public sealed partial class WorkshopToros
{
    const float TyreCircumference = 1.8032743f;
    const float FullLockDegrees = 28;
    const float FastestExit = 2.2f;
    const float ExitRadius = 0.27f;

    /// <summary>Where a driver steps out, beside a door, in the car's own space.</summary>
    static readonly Vector3 ExitSpot = new(1.47f, 0.28f, 0.35f);

    // The room that the driver's body needs above the exit's ground, as the axis of a capsule of the exit's radius.
    const float ExitRoomBottom = 0.31f;
    const float ExitRoomTop = 1.47f;

    // Keeps the feet from starting inside the ground they step onto.
    const float ExitAboveGround = 0.035f;

    // Beside the car on its right, where a reset or a death leaves its driver without looking for room.
    const float ResetExitSide = 1.6f;
    const float FallenExitSide = 1.45f;
    const float SnapsBeyond = 5;
    const float RemoteFollowRate = 14;

    readonly (Vector3 Position, Quaternion Rotation) parking;
    readonly CastHit[] hits = new CastHit[16];
    readonly int index;
    float speed;

    public WorkshopToros(Transform owner, int index, Vector3 position, Quaternion rotation)
    {
        this.index = index;
        var car = new SceneObject(
            string.Create(CultureInfo.InvariantCulture, $"Beyaz Toros Station {index + 1}"),
            owner
        );
        Root = car.Transform;
        Root.Place(position, rotation);
        car.Add<BoxCollider>(body =>
            (body.Center, body.Size) = (new Vector3(0, 0.79f, 0), new Vector3(1.61f, 1.36f, 4.05f))
        );
        BuildBody();
        parking = TrySuspension(position, rotation) ?? (position, rotation);
        Root.Place(parking.Position, parking.Rotation);
    }

    public int Index => index;
    public Transform Root { get; }
    public WorkshopArmoryFighter? Driver { get; private set; }

    /// <summary>The eased steering, −1..1.</summary>
    public float Steering { get; private set; }

    /// <summary>How far the tyres have rolled into their present turn, in metres.</summary>
    public float Travel { get; private set; }

    public void Board(WorkshopArmoryFighter fighter)
    {
        Driver = fighter;
        fighter.EnterToros(index, Root);
    }

    /// <summary>Lets go of the driver in place, on a device that only shows the car from now on.</summary>
    public void ForgetDriver() => Driver = null;

    /// <summary>Lets the driver out on the left, or else the right, if the car is slow enough.</summary>
    public bool Leave()
    {
        if (
            Driver is null
            || MathF.Abs(speed) > FastestExit
            || (FindExit(side: -1) ?? FindExit(side: 1)) is not { } ground
        )
            return false;
        PutDriverOut(ground + Vector3.Up * ExitAboveGround);
        return true;
    }

    public void Reset()
    {
        PutDriverOut(Root.Position + Root.Right * ResetExitSide);
        Steering = Travel = speed = 0;
        Root.Place(parking.Position, parking.Rotation);
        PoseTyres();
    }

    public void TickParked()
    {
        if (Driver is not { Alive: false })
            return;
        PutDriverOut(Root.Position + Root.Right * FallenExitSide);
        speed = 0;
    }

    /// <summary>Shows the state that the host has sent.</summary>
    public void Read(Vector3 position, Quaternion rotation, float steering, float travel, float dt)
    {
        bool snaps = Vector3.DistanceSquared(position, Root.Position) > SnapsBeyond * SnapsBeyond;
        float blend = snaps ? 1 : Scalar.Smoothing(RemoteFollowRate, dt);
        Root.Place(Vectors.LerpClamped(Root.Position, position, blend), Rotation.Slerp(Root.Rotation, rotation, blend));
        Steering = steering;
        Travel = travel;
        PoseTyres();
    }

    Vector3? FindExit(int side) =>
        FindGround(Root.ToWorldPoint(ExitSpot with { X = side * ExitSpot.X })) is { } ground
        && !Physics.TouchesCapsule(ground + Vector3.Up * ExitRoomBottom, ground + Vector3.Up * ExitRoomTop, ExitRadius)
            ? ground
            : null;

    void PutDriverOut(Vector3 point)
    {
        Driver?.ExitToros(point, Root.Rotation);
        Driver = null;
    }

    void PoseTyres()
    {
        var roll = Rotation.AboutRight(Travel * 360 / TyreCircumference);
        var steered = Rotation.AboutUp(Steering * FullLockDegrees) * roll;
        tyres[FrontLeft].LocalRotation = tyres[FrontRight].LocalRotation = steered;
        tyres[RearLeft].LocalRotation = tyres[RearRight].LocalRotation = roll;
    }
}
