namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    /// <summary>Poses a held tool and both arms; without a model, nothing moves.</summary>
    /// <param name="weapon">The model in hand.</param>
    /// <param name="slot">What the tool really is, also when it has been looted.</param>
    /// <param name="stats">Its record.</param>
    /// <param name="phase">The progress of the swing.</param>
    /// <param name="aim">How far it is raised, 0..1.</param>
    /// <param name="recoil">The kick of the last shot, 0..1.</param>
    /// <param name="reload">The progress of the reload, else 0.</param>
    /// <param name="pitch">The degrees of the aim below the level.</param>
    /// <param name="sawSide">The side to which the saw cuts, ±1.</param>
    /// <param name="carry">How much the arms swing with the stride.</param>
    /// <param name="sprint">The sprint's weight, 0..1.</param>
    /// <param name="crawl">The crawl's weight, 0..1.</param>
    /// <param name="roster">The character that is worn over the rig, whose arms must reach the tool.</param>
    /// <param name="airborne">Whether the body is off the ground.</param>
    /// <param name="groundFeet">Whether the roster character's feet are fitted to the ground.</param>
    /// <param name="rifleTarget">Where an aimed shotgun must point.</param>
    /// <param name="shot">Whether it fires in this frame.</param>
    public void Place(
        WorkshopArmoryWeapon? weapon,
        ArmoryTool slot,
        in ArmoryWeapon stats,
        float phase,
        float aim,
        float recoil,
        float reload,
        float pitch,
        float sawSide,
        float carry,
        float sprint,
        float crawl,
        WorkshopRosterModel? roster,
        bool airborne,
        bool groundFeet,
        Vector3? rifleTarget,
        bool shot
    )
    {
        ClearCoffeeLean();
        if (!weapon.Exists())
            return;
        var wielding = new Wielding(this, weapon, slot, stats, roster)
        {
            Phase = phase,
            Aim = aim,
            Recoil = recoil,
            Reload = reload,
            Pitch = pitch,
            SawSide = sawSide,
            Carry = carry,
            Sprint = sprint,
            Crawl = crawl,
            Airborne = airborne,
            GroundFeet = groundFeet,
            RifleTarget = rifleTarget,
            Shot = shot,
        };
        wielding.Run();
    }

    /// <summary>Turns a gun about one of its own points until its barrel's line meets the target; returns the turn.</summary>
    public static Quaternion AlignRifle(Transform weapon, Vector3 anchor, Vector3 muzzle, Vector3 target, float weight)
    {
        var pivot = weapon.ToWorldPoint(anchor);
        var toTarget = target - pivot;
        if (toTarget.LengthSquared() < 1e-4f)
            return Quaternion.Identity;

        // The point of the barrel's line that is as far from the pivot as the target, though never inside the barrel.
        var barrel = (muzzle - anchor) * weapon.WorldScale;
        float along = MathF.Sqrt(MathF.Max(0, toTarget.LengthSquared() - barrel.AsVector2().LengthSquared()));
        var onLine = weapon.ToWorldDirection(barrel.WithZ(MathF.Max(along, barrel.Z + 0.025f)));

        var turn = Rotation.Slerp(Quaternion.Identity, Rotation.FromTo(onLine, toTarget), weight);
        weapon.Place(pivot + turn * (weapon.Position - pivot), turn * weapon.Rotation);
        return turn;
    }
}
