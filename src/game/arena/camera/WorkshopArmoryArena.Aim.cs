/*
 * Turns the player's view into the world point aimed at. UserTarget tries the scoped ray first, so
 * aim assist never bends a scoped shot; outside team rounds it may then take the opponent's center
 * over the ray's own hit. A ray that hits nothing ends at the weapon's range.
 */
namespace Velmora.Workshop;

// What the player aims at: through the middle of the screen, or through the scope.
public sealed partial class WorkshopArmoryArena
{
    const float NearestScopedTarget = 1.55f;

    // About nine degrees.
    const float AimAssistCosine = 0.987f;

    static readonly Vector3 ScopeEyeOffset = new(0.065f, -0.055f, 0.028f);

    bool ScopeRequested =>
        !result
        && !inventory
        && !OnlineWarmup
        && user.Alive
        && user.ScopeMounted
        && !user.Reloading
        && CameraControlled
        && AimHeld;

    static Ray ScopedSightRay(WorkshopArmoryFighter fighter, Quaternion orbit) =>
        new(fighter.EyePoint + orbit * ScopeEyeOffset * fighter.Transform.WorldScale.Y, orbit * Vector3.Forward);

    /// <summary>
    /// A hit closer than 1.55 times the fighter's scale is moved out along the ray to that
    /// distance, which at scale 0.77 is about 1.19.
    /// </summary>
    Vector3 ScopedTarget(WorkshopArmoryFighter fighter, Quaternion orbit)
    {
        var ray = ScopedSightRay(fighter, orbit);
        float range = fighter.Weapon.Range;
        float distance = FindSightHit(ray, range, fighter)?.Distance ?? range;
        return ray.At(MathF.Max(distance, NearestScopedTarget * fighter.Transform.WorldScale.Y));
    }

    Vector3 TraceTarget(Ray ray, WorkshopArmoryFighter shooter) =>
        FindSightHit(ray, shooter.Weapon.Range, shooter)?.Point ?? ray.At(shooter.Weapon.Range);

    Vector3 UserTarget(WorkshopArmoryFighter opponent)
    {
        if (ScopeRequested)
            return ScopedTarget(user, Orbit);
        var ray = view.ViewportRay(new Vector2(0.5f));
        return !teamRoundActive && AimAssistTakes(opponent, ray) ? opponent.Center : TraceTarget(ray, user);
    }

    /// <summary>
    /// The angle is measured from the ray's origin, but reach and clear sight from the user's
    /// center. Ten units away, the cone reaches about 1.6 to each side.
    /// </summary>
    bool AimAssistTakes(WorkshopArmoryFighter opponent, Ray ray) =>
        opponent.Alive
        && Vector3.Distance(user.Center, opponent.Center) < user.Weapon.Range
        && Vector3.Dot((opponent.Center - ray.Origin).Normalized, ray.Direction) > AimAssistCosine
        && Clear(user.Center, opponent.Center, user);
}
