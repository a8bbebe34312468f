namespace Velmora.Workshop;

/// <summary>A level's marker for a place that bots pass through, hold or fall back to; names order the markers.</summary>
public sealed class WorkshopVillageTacticalPoint : Component
{
    [Authored]
    public WorkshopVillagePointKind kind;

    [Authored]
    public WorkshopVillageLane lane;

    public WorkshopVillagePointKind Kind => kind;
    public WorkshopVillageLane Lane => lane;

    public void Configure(WorkshopVillagePointKind pointKind, WorkshopVillageLane pointLane) =>
        (kind, lane) = (pointKind, pointLane);
}
