/*
 * A rival whose Tick only previews its fighter by dt, whatever the player, active and teaPause
 * arguments say. The constructor keeps none of its arguments.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopVillageRival
{
    public WorkshopVillageRival(NavigationData? navigation, Vector3[] patrol, List<WorkshopArmoryPickup> pickups) { }

    public void Reset(int firstPatrol, float lootDelay) { }

    public void Tick(
        WorkshopArmoryFighter fighter,
        WorkshopArmoryFighter player,
        float dt,
        bool active,
        bool teaPause
    ) => fighter.Preview(dt);

    public void Release() { }
}
