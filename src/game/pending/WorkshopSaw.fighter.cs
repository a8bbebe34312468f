/*
 * Passes a projectile's hit on to the cut target unchanged, using no state of the saw.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopSaw : Component
{
    public void ProjectileImpact(WorkshopCutTarget target, float work, Vector3 point, Vector3 impulse, bool scatter) =>
        target.ReceiveImpact(work, point, impulse, scatter);
}
