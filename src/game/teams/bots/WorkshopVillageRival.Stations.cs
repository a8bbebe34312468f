namespace Velmora.Workshop;

// Taking a station, walking to it, waiting there and letting it go.
public sealed partial class WorkshopVillageRival
{
    const float StationSpeed = 5.13f;
    const float ArrivalSquared = 0.62f * 0.62f;
    const float ArrivalRise = 0.63f;
    const float StationStallSeconds = 1.5f;
    const float StationStallSquared = 0.4f * 0.4f;

    // The time allowed to reach a station: a walk at this pace plus a margin, within bounds.
    const float StationPace = 1.8f;
    const float StationMargin = 5;
    const float ShortestStationTime = 6;
    const float LongestStationTime = 22;

    /// <summary>A marker that faces back towards the side's own start is looked out of the other way.</summary>
    const float BackwardFacingDot = -0.12f;

    const float SweepDegrees = 25;
    const float SweepRate = 1.5f;

    /// <summary>Ticks the station held unless an enemy in sight calls for a fight; false when it has none left.</summary>
    bool TickHeldStation(WorkshopArmoryFighter actor, in Outlook view, float dt)
    {
        if (station is null)
            return false;
        bool keep = stationOrder switch
        {
            WorkshopVillageBotOrder.Flank or WorkshopVillageBotOrder.Hold => !view.Close,
            WorkshopVillageBotOrder.Regroup => !view.Close || actor.Reloading,
            _ => false,
        };
        bool readyToShoot = !actor.Weapon.Melee && !actor.Reloading;
        if (!keep && view.Sees && (view.Close || readyToShoot))
        {
            DropStation(actor);
            return false;
        }
        return TickStation(actor, view.Direction, view.Sees, dt);
    }

    bool TryStation(
        WorkshopArmoryFighter actor,
        WorkshopVillageBotOrder wanted,
        Vector3 focus,
        bool contact,
        float wait
    )
    {
        var previous = station ?? previousStation;
        var chosen = team!.Reserve(actor, wanted, Lane, focus, contact, previous);
        if (chosen is null)
            return false;
        DropStation(actor);
        ReleaseLoot(actor, team);
        station = chosen;
        stationOrder = wanted;
        stationArrival = -1;
        var position = actor.Transform.Position;
        float allowed = Vector3.Distance(position, chosen.Position) / StationPace + StationMargin;
        stationUntil = team.Time + Scalar.Clamp(allowed, ShortestStationTime, LongestStationTime);
        stationStallIn = team.Time + StationStallSeconds;
        stallSample = position;
        waitFor = wait;
        return true;
    }

    void DropStation(WorkshopArmoryFighter actor)
    {
        if (station is null)
            return;
        if (station.Occupant == actor)
            station.Occupant = null;
        previousStation = station;
        station = null;
        ClearPath();
    }

    /// <summary>One frame at or on the way to the station; false, having dropped it, when it is done with.</summary>
    /// <param name="direction">Towards the enemy in sight, if there is one.</param>
    bool TickStation(WorkshopArmoryFighter actor, Vector3 direction, bool sees, float dt)
    {
        var held = station!;
        float now = team!.Time;
        bool reloadingBehindCover = stationOrder == WorkshopVillageBotOrder.Regroup && actor.Reloading;
        bool waited = stationArrival >= 0 && now - stationArrival >= waitFor && !reloadingBehindCover;
        if (now >= stationUntil || waited)
        {
            DropStation(actor);
            return false;
        }
        Order = stationOrder;
        if (stationArrival < 0 && !Arrive(actor, held, now))
            return WalkToStation(actor, held, now, dt);

        bool holds = stationOrder == WorkshopVillageBotOrder.Hold;
        if (holds && sees && Engage(actor, crouch: true, dt))
        {
            Order = stationOrder;
            return true;
        }
        windup = 0;
        var look = sees ? direction : OutlookOf(held);
        Step(actor, Vector3.Zero, Sweep(look), crouch: holds || stationOrder == WorkshopVillageBotOrder.Regroup, dt);
        return true;
    }

    bool Arrive(WorkshopArmoryFighter actor, WorkshopVillageTeamPlan.Station held, float now)
    {
        var offset = held.Position - actor.Transform.Position;
        if (Planar(offset).LengthSquared() > ArrivalSquared || MathF.Abs(offset.Y) > ArrivalRise)
            return false;
        stationArrival = now;
        if (stationOrder == WorkshopVillageBotOrder.Flank)
            FlanksReached++;
        else if (stationOrder == WorkshopVillageBotOrder.Hold)
            HoldsReached++;
        return true;
    }

    bool WalkToStation(WorkshopArmoryFighter actor, WorkshopVillageTeamPlan.Station held, float now, float dt)
    {
        var position = actor.Transform.Position;
        if (now >= stationStallIn)
        {
            if (Planar(position - stallSample).LengthSquared() <= StationStallSquared)
            {
                DropStation(actor);
                return false;
            }
            stallSample = position;
            stationStallIn = now + StationStallSeconds;
        }
        var move = Follow(position, held.Position, StationSpeed);
        if (move.LengthSquared() < StandingStillSquared)
        {
            DropStation(actor);
            return false;
        }
        windup = 0;
        Step(actor, move, move, crouch: false, dt);
        return true;
    }

    Vector3 OutlookOf(WorkshopVillageTeamPlan.Station held) =>
        Vector3.Dot(held.Facing, team!.Forward) < BackwardFacingDot ? -held.Facing : held.Facing;

    /// <summary>A slowly scanning look about a direction, in a phase of the bot's own.</summary>
    Vector3 Sweep(Vector3 direction) =>
        Rotation.AboutUp(SweepDegrees * MathF.Sin(SweepRate * team!.Time + scanOffset)) * direction;
}
