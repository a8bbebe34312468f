namespace Velmora.Workshop;

// The two sight tests that aiming, reach, pickups and the bots all share.
public sealed partial class WorkshopArmoryArena
{
    readonly CastHit[] sight = new CastHit[20];

    /// <summary>Whether no scenery lies between two points. Another fighter in the line counts as seen.</summary>
    public static bool Clear(Vector3 start, Vector3 end, WorkshopArmoryFighter? from) =>
        !Physics.Linecast(start, end, out var hit) || FighterOf(hit.Collider) is { } fighter && fighter != from;

    /// <summary>The nearest thing along the ray that is no part of the shooter.</summary>
    public CastHit? FindSightHit(Ray ray, float range, WorkshopArmoryFighter shooter)
    {
        int count = Physics.RaycastAll(ray.Origin, ray.Direction, range, sight);
        foreach (var hit in sight.AsSpan(0, count))
        {
            if (!hit.Transform.IsWithin(shooter.Transform))
                return hit;
        }
        return null;
    }

    /// <summary>The fighter whose capsule or ragdoll the collider is.</summary>
    internal static WorkshopArmoryFighter? FighterOf(Collider? collider) =>
        collider?.SceneObject.FindAbove<WorkshopArmoryFighter>();
}
