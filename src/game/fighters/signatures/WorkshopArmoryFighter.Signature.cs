namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    public const int MaxMana = 100;

    const float ShieldSeconds = 4;
    const float SlowSeconds = 3.8f;
    const float TeaRecovery = 24;

    const float SlowedTravel = 0.64f;
    const float AlleyTravel = 1.25f;
    const float MudTravel = 1.5f;
    const float BurrowTravel = 1.52f;
    const float FeintSideStep = 0.27f;
    const float AlleyVisibility = 0.76f;
    const float FeintVisibility = 0.58f;
    const float WatchSightRange = 1.35f;
    const float ChiliActionRate = 1.42f;
    const float SawReach = 1.16f;
    const float SawDamage = 1.42f;
    const float LowGearDamage = 1.65f;
    const float QuillShare = 0.28f;

    WorkshopArmoryWeapon? signatureGear;
    WorkshopArmoryWeapon? rollingPin;
    WorkshopArmoryWeapon? slipper;

    // Times on the game clock.
    float signatureReadyAt;
    float signatureEndsAt;
    float shieldEndsAt;
    float slowEndsAt;

    int observedSips;

    public WorkshopSignature Signature { get; private set; }

    /// <summary>Comes from mana stones; the signature move needs and spends all of it.</summary>
    public int Mana { get; private set; }

    public bool HasSignatureGear => signatureGear is not null;

    /// <summary>The rolling pin and the slipper, which the village's three matriarchs carry.</summary>
    public bool HasFamilyGear => rollingPin is not null;

    /// <summary>Seconds until a sip of tea heals again.</summary>
    public float SignatureCooldown => MathF.Max(0, signatureReadyAt - Time.Now);

    public bool SignatureActive => Alive && Time.Now < signatureEndsAt;

    /// <summary>A factor on the distance at which others notice it.</summary>
    public float SignatureVisibility =>
        IsSignatureActive(SignatureStyle.Alley) ? AlleyVisibility
        : IsSignatureActive(SignatureStyle.Feint) ? FeintVisibility
        : 1;

    /// <summary>A factor on the distance at which it notices others.</summary>
    public float SignatureSightRange => IsSignatureActive(SignatureStyle.Watch) ? WatchSightRange : 1;

    public float MeleeReach => SawBoosted ? Weapon.Range * SawReach : Weapon.Range;

    /// <summary>The share of a melee blow that its attacker takes back.</summary>
    public float QuillReturn => IsSignatureActive(SignatureStyle.Quills) ? QuillShare : 0;

    bool HasShepherdStaff => HasSignatureGear && Signature.Style == SignatureStyle.Shepherd;
    bool SawBoosted => Slot == ArmoryTool.Saw && IsSignatureActive(SignatureStyle.Saw);
    float ActionRate => IsSignatureActive(SignatureStyle.Chili) ? ChiliActionRate : 1;
    bool StandsReady => Alive && grounded && !HandsBusy && !CoffeeProtected && !TeaActive;

    public void AddMana(int amount) => Mana = Math.Clamp(Mana + amount, 0, MaxMana);

    public void ResetMana() => Mana = 0;

    public void GrantSignatureShield() => shieldEndsAt = MathF.Max(shieldEndsAt, Time.Now + ShieldSeconds);

    public void ApplySignatureSlow() => slowEndsAt = MathF.Max(slowEndsAt, Time.Now + SlowSeconds);

    /// <summary>Makes the signature move if it can, and for a bot only if it is worth making; true when made.</summary>
    public bool TryUseSignatureAbility(bool tacticalTargetVisible = false, bool bot = false)
    {
        if (Mana < MaxMana)
        {
            if (bot && Signature.Style == SignatureStyle.Tea)
                ConsiderTeaBreak(tacticalTargetVisible);
            return false;
        }
        if (!StandsReady || SmokeBreakActive || IsTraversing || (bot && !WantsSignature(tacticalTargetVisible)))
            return false;

        Mana = 0;
        arena.EmitSignature(this);
        signatureEndsAt = Time.Now + Signature.Duration;
        return true;
    }

    /// <summary>The damage of a melee blow that has landed. Ask once for each: a low gear is spent by it.</summary>
    public float SignatureDamage(float damage)
    {
        if (SawBoosted)
            return damage * SawDamage;
        if (!Weapon.Melee || !IsSignatureActive(SignatureStyle.LowGear))
            return damage;
        signatureEndsAt = 0;
        return damage * LowGearDamage;
    }

    bool IsSignatureActive(SignatureStyle style) => Signature.Style == style && SignatureActive;

    Vector3 SignatureTravel(Vector3 travel, bool low)
    {
        if (Time.Now < slowEndsAt)
            travel *= SlowedTravel;
        if (!SignatureActive)
            return travel;
        return Signature.Style switch
        {
            SignatureStyle.Alley => travel * AlleyTravel,
            SignatureStyle.Mud when Vector3.Dot(Transform.Forward, travel) > 0.1f => travel * MudTravel,
            SignatureStyle.Burrow when low => travel * BurrowTravel,
            SignatureStyle.Feint => travel + travel.Along(Transform.Right) * FeintSideStep,
            _ => travel,
        };
    }

    /// <summary>Heals for a new sip of tea. One that is drunk during the cooldown is not saved for later.</summary>
    void TickSignatureAbility(WorkshopDayiTea? tea)
    {
        if (tea is null || tea.CompletedSips == observedSips)
            return;
        observedSips = tea.CompletedSips;
        if (SignatureCooldown > 0 || !TryHeal(TeaRecovery, out int gained))
            return;
        signatureReadyAt = Time.Now + Signature.Cooldown;
        arena.ShowSignatureNotice(this, FormattableString.Invariant($"+{gained} ÇAY"), Signature.Tint);
        EndBotTea();
    }

    void LoadSignature()
    {
        Signature = WorkshopSignature.Resolve(RosterName, human: dayi);
        if (Signature.Gear.Name is not null)
            signatureGear = Stowed(WorkshopSignatureEquipment.Create(Transform, Signature));
        if (Signature.Style is not (SignatureStyle.PotLid or SignatureStyle.Soup or SignatureStyle.EvilEye))
            return;
        rollingPin = Stowed(WorkshopSignatureEquipment.CreateRollingPin(Transform));
        slipper = Stowed(
            WorkshopSignatureEquipment.CreateSlipperVisual(Transform, Signature.Tint).Add<WorkshopArmoryWeapon>()
        );
    }

    void ResetSignature()
    {
        signatureReadyAt = signatureEndsAt = shieldEndsAt = slowEndsAt = 0;
        botTea = false;
        observedSips = Tea?.CompletedSips ?? 0;
    }
}
