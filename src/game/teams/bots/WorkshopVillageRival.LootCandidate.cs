namespace Velmora.Workshop;

public sealed partial class WorkshopVillageRival
{
    /// <summary>A pickup worth a path search, with a cost that its path can only exceed, and its place in the list.</summary>
    readonly record struct LootCandidate(WorkshopArmoryPickup Pickup, float Estimate, int Order);
}
