/*
 * Small helpers for targets, wet ground and smoke. The ground query reports no wet surface at any
 * point.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopCutTarget : Component;

public sealed partial class WorkshopWetGround : Component
{
    /// <summary>
    /// Both outputs are set even though the result is false: the surface is the point itself and
    /// the clearance is 0.
    /// </summary>
    public static bool TrySurface(Vector3 point, out Vector3 surface, out float clearance)
    {
        (surface, clearance) = (point, 0);
        return false;
    }
}

public sealed partial class WorkshopProjectiles
{
    /// <summary>
    /// Each call makes a new texture, so a caller that wants to share one must keep it.
    /// </summary>
    public static Texture SmokeSprite() => new("Yumuşak duman bulutu", 72, 72);
}
