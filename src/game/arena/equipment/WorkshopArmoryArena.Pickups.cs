/*
 * Keeps the pickups list and decides who may take what from it. PrepareRuralPickups gives the
 * scene's own entries their tool and a template from rack, so the rack must be built first;
 * RegisterDrop adds drops behind them. NearbyPickup searches with CanCollect, and TryCollect
 * repeats that test before it hands the tool over and switches the pickup off. ResetPickups
 * switches the scene's own back on and destroys the rest.
 */
namespace Velmora.Workshop;

// The tools that lie about: the scene's own, followed by what fallen fighters have dropped.
public sealed partial class WorkshopArmoryArena
{
    const float PickupReachSquared = 1.28f * 1.28f;
    const float LowestPickup = -0.2f;
    const float HighestPickup = 1.47f;
    const float LootDisplaySeconds = 0.18f;

    readonly List<WorkshopArmoryPickup> pickups = [];
    WorkshopArmoryPickup? nearby;
    float lootDisplayIn;

    public static bool CanCollect(WorkshopArmoryFighter actor, WorkshopArmoryPickup pickup)
    {
        if (!pickup.Available || !actor.CanCarry(pickup))
            return false;
        // Reach is an upright cylinder around the fighter: 1.28 sideways, from 0.2 below his
        // position to 1.47 above it.
        var offset = pickup.Point - actor.Transform.Position;
        return offset.Y is >= LowestPickup and <= HighestPickup
            && offset.Flat.LengthSquared() <= PickupReachSquared
            && Clear(actor.Center, pickup.Point, actor);
    }

    /// <summary>A collected pickup only turns inactive, so that the next round can bring it back.</summary>
    public static bool TryCollect(WorkshopArmoryFighter actor, WorkshopArmoryPickup pickup)
    {
        if (!CanCollect(actor, pickup) || !actor.CollectPickup(pickup))
            return false;
        pickup.SceneObject.Active = false;
        return true;
    }

    /// <summary>The nearest pickup that the fighter can take; among equals, the last.</summary>
    public WorkshopArmoryPickup? NearbyPickup(WorkshopArmoryFighter actor)
    {
        WorkshopArmoryPickup? best = null;
        float bestSquared = PickupReachSquared;
        foreach (var pickup in pickups)
        {
            if (!pickup.Available)
                continue;
            float squared = (pickup.Point - actor.Transform.Position).Flat.LengthSquared();
            // The limit starts at full reach and shrinks, so CanCollect with its further tests
            // runs only for a pickup at least as near as the best so far.
            if (squared <= bestSquared && CanCollect(actor, pickup))
                (best, bestSquared) = (pickup, squared);
        }
        return best;
    }

    public void RegisterDrop(WorkshopArmoryPickup pickup)
    {
        pickup.SceneObject.Layer = Physics.UnseenLayer;
        pickups.Add(pickup);
    }

    /// <summary>The one order of pickups that every device agrees on.</summary>
    static IEnumerable<WorkshopArmoryPickup> InSceneOrder(IEnumerable<WorkshopArmoryPickup> unordered) =>
        unordered
            .OrderBy(pickup => pickup.Name, StringComparer.Ordinal)
            .ThenBy(pickup => pickup.Transform.Position.X)
            .ThenBy(pickup => pickup.Transform.Position.Z)
            .ThenBy(pickup => pickup.Transform.Position.Y);

    void PrepareRuralPickups()
    {
        // The index comes from the agreed order, not the list's, and also counts pickups that keep
        // their tool, so devices with the same scene hand out the same loot.
        foreach (var (index, pickup) in InSceneOrder(pickups).Index())
        {
            if (!RuralArmory.IsTool(pickup.Tool) && pickup.Tool != ArmoryTool.Durbun)
                pickup.AssignScenarioTool(RuralArmory.LootAt(index));
            // Has to precede Prepare, which creates the display at once unless the scope has found
            // its place on the floor.
            if (pickup.Tool == ArmoryTool.Durbun)
                pickup.PlaceScopeOnFloor();
            pickup.Prepare(rack[(int)pickup.Tool]!);
        }
    }

    /// <summary>Scopes on the floor are shown only near the player, in either village.</summary>
    void RefreshVillageLoot(float dt)
    {
        if (!IsVillage)
            return;
        lootDisplayIn -= dt;
        if (lootDisplayIn > 0)
            return;
        lootDisplayIn = LootDisplaySeconds;
        foreach (var pickup in pickups)
        {
            if (pickup.Exists())
                pickup.ShowVillageLootNear(user.Transform.Position);
        }
    }

    void ResetPickups()
    {
        // Runs backwards because RemoveAt moves the later entries down.
        for (int i = pickups.Count - 1; i >= 0; i--)
        {
            var pickup = pickups[i];
            bool returns = pickup.Exists() && !pickup.IsDrop;
            pickup.SceneObject.Active = returns;
            if (returns)
                continue;
            pickup.SceneObject.Destroy();
            pickups.RemoveAt(i);
        }
    }
}
