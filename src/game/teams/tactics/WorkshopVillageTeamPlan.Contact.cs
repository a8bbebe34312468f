namespace Velmora.Workshop;

public sealed partial class WorkshopVillageTeamPlan
{
    /// <summary>Where an enemy stood when the side last saw him, and when that was on the plan's clock.</summary>
    public readonly record struct Contact(Vector3 Position, float Time);
}
