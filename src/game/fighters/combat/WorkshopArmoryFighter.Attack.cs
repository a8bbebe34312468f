/*
 * Runs the clocks of the weapon in hand and turns an Intent into shots, melee contacts and
 * reloads. AdvanceWeapon moves the timers and returns a WeaponAction; WieldWeapon takes it, poses
 * the weapon, and only then tells the arena, so that muzzle and blade are where this frame shows
 * them. Guns and melee weapons share the swing clock, but only melee sets striking. A reload
 * blocks the trigger while charging is set, and ammunition changes hands only when it completes.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    const float RaiseRate = 7;
    const float CarryRate = 7;
    const float RecoilRate = 9;
    const float LauncherRecoilRate = 4.8f;

    // A shot joins the swing's motion after its wind-up, and plays out the rest at a fixed rate.
    const float ShotPhase = 0.37f;
    const float ShotSettleRate = 3.7f;

    /// <summary>
    /// The share of a reload at which the second sound plays; the rounds themselves count only at
    /// 1.
    /// </summary>
    const float MagazineSeatedAt = 0.77f;
    const float SawSwingSeconds = 0.3f;
    const float SawDegreesPerSecond = 2960;
    const float BoostedSawDegreesPerSecond = 3890;
    const float LeastRifleTargetAhead = 0.06f;

    /// <summary>
    /// Set by melee swings alone; a shot moves the swing clock without it.
    /// </summary>
    bool striking;
    bool charging;
    /// <summary>
    /// Seconds until a gun may fire again. Melee leaves it alone, as its swing has to finish
    /// anyway.
    /// </summary>
    float cooldown;
    float sawSpin;
    float sawSide = 1;

    // Each of these runs from 0 to 1.
    float aim;
    float swing;
    float recoil;
    float reload;
    float carryBlend;

    public bool Attacking => striking;
    public bool Reloading => charging;
    public float ReloadProgress => reload;

    /// <summary>Where a raised shotgun points this frame.</summary>
    public Vector3? RifleAimPoint { get; private set; }

    bool HandsBusy => striking || charging;

    public void ChangeSawSide() => sawSide = -sawSide;

    /// <summary>Starts a reload if the gun in hand has room for a round and there is one to spare.</summary>
    public void RequestReload()
    {
        // A full magazine or an empty reserve refuses the reload, so a started one has at least
        // one round to move.
        if (!Alive || Weapon.Melee || charging || Magazine(Slot) == Weapon.Capacity || Reserve(Slot) < 1)
            return;
        reload = 0;
        charging = true;
        arena.ReloadSound(this, seating: false);
    }

    /// <summary>Runs the weapon's clocks. What they set off has to wait until the weapon has been posed.</summary>
    WeaponAction AdvanceWeapon(Intent intent, float dt)
    {
        // The clocks run before the trigger is tested, so a cooldown or reload that ends in this
        // frame lets a held attack fire at once.
        cooldown = MathF.Max(0, cooldown - dt);
        aim = Scalar.MoveToward(aim, intent.RaisesWeapon ? 1 : 0, RaiseRate * dt);
        recoil = Scalar.MoveToward(recoil, 0, (Slot == ArmoryTool.Launcher ? LauncherRecoilRate : RecoilRate) * dt);
        if (charging)
            AdvanceReload(dt);

        // PullTrigger spends a round or starts a swing, so it has to stay last in the chain: the
        // tests before it keep it from running too early.
        bool shoots = intent.Attack && !charging && cooldown <= 0 && PullTrigger();
        // Skipped in the frame of a shot, which is therefore posed at exactly ShotPhase.
        bool connects = !shoots && AdvanceSwing(dt);
        // The blade keeps turning after the attack is let go, until the swing under way ends.
        bool sawRuns = Slot == ArmoryTool.Saw && (intent.Attack || striking);
        if (sawRuns)
            SpinSaw(dt);
        return new WeaponAction(shoots, connects, sawRuns);
    }

    void AdvanceReload(float dt)
    {
        float before = reload;
        reload += ActionRate * dt / Weapon.Reload;
        // Comparing the progress before and after the step plays the sound once per reload,
        // whatever the frame length.
        if (before < MagazineSeatedAt && reload >= MagazineSeatedAt)
            arena.ReloadSound(this, seating: true);
        if (reload < 1)
            return;

        // With room for 5 rounds and 3 in reserve, 3 move; neither count can go below zero or past
        // capacity.
        int rounds = Math.Min(Weapon.Capacity - Magazine(Slot), Reserve(Slot));
        magazines[(int)Slot] += rounds;
        reserves[(int)Slot] -= rounds;
        charging = false;
        reload = 0;
    }

    /// <summary>Starts a swing, a shot or a reload; true for a shot.</summary>
    bool PullTrigger()
    {
        if (Weapon.Melee)
        {
            // Holding attack during a swing does not restart it; a new one begins from 0 after the
            // last has ended. This also drops the phase that a gun may have left behind.
            if (!striking)
                swing = 0;
            striking = true;
            return false;
        }
        if (Magazine(Slot) <= 0)
        {
            // Pulling the trigger on an empty gun asks for a reload, which may be refused if the
            // reserve is empty too.
            RequestReload();
            return false;
        }
        magazines[(int)Slot]--;
        recoil = 1;
        swing = ShotPhase;
        cooldown = Weapon.Cycle;
        return true;
    }

    /// <summary>True in the one frame in which a melee swing passes its moment of impact.</summary>
    bool AdvanceSwing(float dt)
    {
        if (!striking)
        {
            // After a shot the phase goes from 0.37 to 1 in about 0.17 s and stays there until
            // something resets it. A gun at 0 has not fired and stays still.
            if (!Weapon.Melee && swing > 0)
                swing = Scalar.MoveToward(swing, 1, ShotSettleRate * dt);
            return false;
        }

        float before = swing;
        swing += ActionRate * dt / (Slot == ArmoryTool.Saw ? SawSwingSeconds : Weapon.Cycle);
        if (swing >= 1)
        {
            swing = 0;
            striking = false;
        }
        float impactPhase = WorkshopAttackMotion.ImpactPhase(WeaponStyle);
        return before < impactPhase && impactPhase <= swing;
    }

    void SpinSaw(float dt)
    {
        float speed = IsSignatureActive(SignatureStyle.Saw) ? BoostedSawDegreesPerSecond : SawDegreesPerSecond;
        // Wrapping keeps the angle small: 350 degrees plus 47 becomes 37.
        sawSpin = Scalar.Wrap(sawSpin + speed * dt, 360);
    }

    void WieldWeapon(Intent intent, WeaponAction action, Vector3 target, float pitch, float dt)
    {
        carryBlend = Scalar.MoveToward(carryBlend, 1, CarryRate * dt);
        if (intent.RaisesWeapon && RuralArmory.IsRifle(WeaponStyle) && !charging)
            RifleAimPoint = PointAhead(target);

        // Read before ShowWeapon moves the weapon, so Contact receives the tip's place from the
        // pose before.
        var previousTip = action.Connects ? Held?.Transform.ToWorldPoint(Weapon.Muzzle) : null;
        // Sprinting and ducking damp the carrying motion together: both at 1 leave 0.87 × 0.58,
        // about half.
        float carry = carryBlend * (1 - 0.13f * Sprint) * (1 - 0.42f * Scalar.Clamp01(duck));
        ShowWeapon(swing, pitch, aim, recoil, carry, Sprint, prone, RifleAimPoint, action.Shoots);

        arena.SawSound(this, action.SawRuns);
        if (action.Connects)
            arena.Contact(this, previousTip);
        if (action.Shoots)
            arena.Fire(this, target);
    }

    // A barrel cannot follow a target round behind the shoulder.
    Vector3 PointAhead(Vector3 target)
    {
        var offset = target - AimPoint;
        // A target beside or behind is replaced by a point straight ahead at the same distance,
        // but at least 1 away: 3 behind becomes 3 ahead, 0.2 behind becomes 1 ahead.
        return Vector3.Dot(offset, Transform.Forward) > LeastRifleTargetAhead
            ? target
            : AimPoint + Transform.Forward * MathF.Max(1, offset.Length());
    }

    void ShowWeaponAtRest() => ShowWeapon(0, 0, 0, 0, 0, 0, prone, rifleTarget: null, shot: false);

    void ShowWeapon(
        float phase,
        float pitch,
        float raise,
        float kick,
        float carry,
        float sprint,
        float crawl,
        Vector3? rifleTarget,
        bool shot
    )
    {
        // Empty hands have no model to place, so only the fists are posed.
        if (Held is not { } held)
        {
            pose.PlaceFists(phase, raise, carry, sprint, crawl);
            return;
        }

        float loading = charging ? reload : 0;
        held.Apply(sawSpin, loading);
        held.AnimateRuralParts(loading, phase);
        pose.Place(
            held,
            WeaponStyle,
            Weapon,
            phase,
            raise,
            kick,
            loading,
            pitch,
            sawSide,
            carry,
            sprint,
            crawl,
            Alive ? rosterView : null,
            airborne: !grounded,
            AlignFeet,
            rifleTarget,
            shot
        );
        if (dayi && Slot == ArmoryTool.Knife)
            Tea?.CaptureGuard(held.Transform.Children[0]);
    }

    /// <summary>
    /// Aim, recoil and cooldown stay, so cancelling does not shorten the wait between shots. A
    /// reload cut short has moved no rounds and starts over.
    /// </summary>
    void CancelAttack()
    {
        striking = charging = false;
        swing = reload = 0;
    }

    /// <summary>
    /// Clears the timers that CancelAttack keeps as well. Ammunition and the saw's side and angle
    /// are left alone.
    /// </summary>
    void ResetAttack()
    {
        CancelAttack();
        aim = recoil = cooldown = carryBlend = 0;
        RifleAimPoint = null;
    }

    readonly record struct WeaponAction(bool Shoots, bool Connects, bool SawRuns);
}
