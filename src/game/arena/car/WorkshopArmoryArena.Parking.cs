namespace Velmora.Workshop;

// Where the guest village's cars stand at the start of each round.
public sealed partial class WorkshopArmoryArena
{
    const int ParkingRings = 7;
    const int SpotsPerRing = 12;
    const float RingSpacing = 2.2f;
    const float ParkingNeedsNormalAbove = 0.84f;

    // Spots are looked for from above the highest roof, down to below the lowest valley.
    const float ParkingSkyHeight = 90;
    const float ParkingRayReach = 140;

    // The car must stand on the walkable floor, not on a roof or a wall top over it.
    const float ParkingWalkableSearch = 1.1f;
    const float ParkingMostAboveWalkable = 0.28f;

    /// <summary>From the ground to the middle of the room that a parked car needs.</summary>
    const float ParkingRoomLift = 0.87f;

    static readonly (float X, float Z, float Yaw)[] ParkingSites =
    [
        (-38.5f, 28.5f, 10),
        (108, 31.9f, 86),
        (-80, -110, 21),
    ];
    static readonly Vector3 ParkingHalfSize = new(1, 0.66f, 2.27f);

    WorkshopToros[] toros = [];

    public IReadOnlyList<WorkshopToros> Cars => toros;

    void PlaceToros()
    {
        if (!IsMisafirli)
            return;
        foreach (var (x, z, siteYaw) in ParkingSites)
        {
            var heading = Rotation.AboutUp(siteYaw);
            var free = SpotsAround(new Vector3(x, ParkingSkyHeight, z)).Select(sky => ParkingBelow(sky, heading));
            if (free.FirstOrDefault(spot => spot is not null) is not { } found)
                continue;
            toros = [.. toros, new WorkshopToros(Transform, toros.Length, found, heading)];
            Physics.Sync();
        }
    }

    static IEnumerable<Vector3> SpotsAround(Vector3 site)
    {
        yield return site;
        for (int ring = 1; ring <= ParkingRings; ring++)
        {
            for (int i = 0; i < SpotsPerRing; i++)
                yield return site + Rotation.AboutUp(i * 360f / SpotsPerRing) * Vector3.Right * (ring * RingSpacing);
        }
    }

    /// <summary>The ground must be level, walkable, and have room for a car.</summary>
    static Vector3? ParkingBelow(Vector3 sky, Quaternion heading)
    {
        if (
            !Physics.Raycast(sky, Vector3.Down, ParkingRayReach, out var ground)
            || ground.Normal.Y < ParkingNeedsNormalAbove
        )
            return null;
        if (
            !Navigation.Sample(ground.Point, ParkingWalkableSearch, out var walkable)
            || MathF.Abs(walkable.Y - ground.Point.Y) > ParkingMostAboveWalkable
        )
            return null;
        var spot = ground.Point + Vector3.Up * WorkshopToros.RideHeight;
        return Physics.TouchesBox(spot + Vector3.Up * ParkingRoomLift, ParkingHalfSize, heading) ? null : spot;
    }

    void TickParkedToros()
    {
        foreach (var car in toros)
            car.TickParked();
    }

    void ResetToros()
    {
        foreach (var car in toros)
            car.Reset();
    }
}
