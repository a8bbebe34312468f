namespace Velmora.Workshop;

// Which bot of the side is on its way to which pickup, so that two of them do not run for the same one.
public sealed partial class WorkshopVillageTeamPlan
{
    public bool Available(WorkshopArmoryPickup pickup, WorkshopArmoryFighter actor) =>
        !loot.TryGetValue(pickup, out var holder) || holder == actor || !holder.Alive;

    public void Reserve(WorkshopArmoryPickup pickup, WorkshopArmoryFighter actor) => loot[pickup] = actor;

    /// <summary>Gives up the actor's own claim; another fighter's stays.</summary>
    public void Release(WorkshopArmoryPickup? pickup, WorkshopArmoryFighter actor)
    {
        if (pickup is not null && loot.TryGetValue(pickup, out var holder) && holder == actor)
            loot.Remove(pickup);
    }
}
