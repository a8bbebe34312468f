namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    // A cosine: a target farther round than this is not shot at over the shoulder.
    const float ShotCone = 0.21f;

    const float SplashesAboveDamage = 50;
    const float SplashShareAtCenter = 0.64f;
    const float SplashShareAtRim = 0.23f;

    static readonly Vector3 SlingPocket = new(0, 0.068f, 0.215f);

    /// <summary>Launches a shot from the weapon in a fighter's hand.</summary>
    public void Fire(WorkshopArmoryFighter source, Vector3 target)
    {
        LoseSpawnGrace(source);
        var shots = ShotsOf(source);
        var held = source.Held!.Transform;
        var (weapon, tool, muzzle) = (source.Weapon, source.WeaponStyle, TipPoint(source));
        if (tool == ArmoryTool.Slipper)
        {
            var lob = shots.AimAboveDrop(muzzle, target, rocket: false, slipper: true);
            shots.ThrowSlipper(muzzle, ShotDirection(source, muzzle, lob), weapon.Damage, source.Signature.Tint);
        }
        else if (tool == ArmoryTool.Sapan)
        {
            var pocket = held.ToWorldPoint(SlingPocket);
            shots.FireStone(pocket, ShotDirection(source, pocket, target), weapon.Damage, weapon.Name);
        }
        else if (RuralArmory.IsRifle(tool))
            shots.FireShotgun(OutsideWalls(source, muzzle), held.Forward, weapon.Damage, tool, weapon.Name);
        else
            shots.Fire(muzzle, ShotDirection(source, muzzle, target), rocket: false, weapon.Damage, tool, weapon.Name);
    }

    /// <summary>Hurts whoever a shot has hit, or has landed beside.</summary>
    public void DamageShot(
        WorkshopArmoryFighter shooter,
        Collider collider,
        Vector3 point,
        Vector3 direction,
        float damage,
        string method
    )
    {
        var direct = FighterOf(collider);
        if (TeamRoundActive)
            ApplyTeamImpact(shooter, direct, point, direction, damage, method);
        else if (direct is not null && direct != shooter)
            direct.Hit(damage, point, direction);
        else
        {
            var other = OtherLeader(shooter);
            float splash = SplashDamage(shooter, other, point, direction, damage);
            if (splash > 0)
                other.Hit(splash, other.Center, direction);
        }
    }

    /// <param name="seating">The magazine goes in, rather than out.</param>
    public void ReloadSound(WorkshopArmoryFighter source, bool seating) =>
        weaponAudio.Reload(source.WeaponStyle, GripPoint(source), seating);

    /// <summary>What a shot that lands at a point does to a bystander; 0 when it is too weak, too far or screened.</summary>
    static float SplashDamage(
        WorkshopArmoryFighter shooter,
        WorkshopArmoryFighter bystander,
        Vector3 point,
        Vector3 direction,
        float damage
    )
    {
        float outward = Vector3.Distance(point, bystander.Center) / WorkshopProjectiles.SplashRadius;
        if (
            damage <= SplashesAboveDamage
            || outward > 1
            || !Clear(point - direction * 0.04f, bystander.Center, shooter)
        )
            return 0;
        return damage * Scalar.Lerp(SplashShareAtCenter, SplashShareAtRim, outward);
    }

    static Vector3 ShotDirection(WorkshopArmoryFighter source, Vector3 origin, Vector3 target)
    {
        var direction = (target - origin).Normalized;
        return Vector3.Dot(direction, source.Transform.Forward) < ShotCone ? source.Transform.Forward : direction;
    }

    // A long barrel pokes through a wall that its bearer stands against.
    Vector3 OutsideWalls(WorkshopArmoryFighter source, Vector3 muzzle)
    {
        var grip = GripPoint(source);
        var barrel = new Ray(grip, muzzle - grip);
        return FindSightHit(barrel, Vector3.Distance(grip, muzzle), source) is { } wall
            ? wall.Point - barrel.Direction * 0.035f
            : muzzle;
    }

    WorkshopProjectiles ShotsOf(WorkshopArmoryFighter fighter) =>
        fighter == dayi ? dayiShots
        : fighter == beaver ? beaverShots
        : teamBots[fighter].Shots;
}
