/*
 * Makes a bot's choices about personal gear, its signature move and tea. TryUseSignatureAbility
 * asks WantsSignature once mana is full; below that, a Tea bot goes to ConsiderTeaBreak instead.
 * The botTea flag set there is cleared by EndBotTea, after a healing sip or when an enemy comes
 * into sight, and by ResetSignature.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    // The health at which a bot turns to each remedy.
    const float TeaHealth = 58;
    const float BurrowHealth = 60;
    const float SoupHealth = 82;

    const float NearestSlipperThrow = 3.2f;
    const float FarthestSlipperThrow = 12;
    const float RollingPinDistance = 1.4f;
    const float GearReadyMargin = 0.55f;
    const float TooCloseToShoot = 0.88f;

    // The bot logic has asked for a tea break, and holds the fighter still for it.
    bool botTea;

    public bool TryFindUsefulStone(out Vector3 goal) => arena.NearbyUsefulStone(this, out goal);

    /// <summary>Takes whichever of its personal gear suits the distance to its enemy.</summary>
    public void UseSignatureGearForBot(float distance)
    {
        if (!HandsBusy && GearFor(distance) is { } gear && gear != Slot)
            Equip(gear);
    }

    /// <summary>
    /// Null means keep the current weapon. Slippers come first, then the rolling pin, then the
    /// signature tool: a soup spoon reaches 1.17, so with the margin it is drawn up to 1.72 if a
    /// melee weapon is in hand.
    /// </summary>
    ArmoryTool? GearFor(float distance)
    {
        if (Owns(ArmoryTool.Slipper))
        {
            bool hasSlippers = Magazine(ArmoryTool.Slipper) + Reserve(ArmoryTool.Slipper) > 0;
            if (hasSlippers && distance is > NearestSlipperThrow and < FarthestSlipperThrow)
                return ArmoryTool.Slipper;
            if (distance < RollingPinDistance)
                return ArmoryTool.RollingPin;
        }
        bool closing = Owns(ArmoryTool.Signature) && distance <= Signature.Gear.Range + GearReadyMargin;
        return closing && (Weapon.Melee || distance <= TooCloseToShoot) ? ArmoryTool.Signature : null;
    }

    /// <summary>
    /// LowGear and Quills also need a melee weapon in hand; Soup needs no enemy in sight, since it
    /// heals.
    /// </summary>
    bool WantsSignature(bool contact) =>
        Signature.Style switch
        {
            SignatureStyle.EvilEye or SignatureStyle.Log or SignatureStyle.Bark => contact
                && arena.SignatureHasNearbyEnemy(this),
            SignatureStyle.LowGear or SignatureStyle.Quills => contact
                && Weapon.Melee
                && arena.SignatureHasNearbyEnemy(this),
            SignatureStyle.Burrow => contact && (IsCrouching || Health < BurrowHealth),
            SignatureStyle.Soup => Health <= SoupHealth || arena.SignatureAllyNeedsHealing(this),
            _ => contact,
        };

    void ConsiderTeaBreak(bool enemyInSight)
    {
        if (enemyInSight)
        {
            EndBotTea();
            return;
        }
        // The cooldown counts because a sip taken during it heals nothing.
        bool thirsty = Health <= TeaHealth && SignatureCooldown <= 0 && Owns(ArmoryTool.Knife);
        if (Tea is not { } tea || !thirsty || !StandsReady || !arena.HasSpaceForSignatureTea(tea))
            return;
        Equip(ArmoryTool.Knife);
        tea.Request();
        botTea = true;
    }

    void EndBotTea()
    {
        // Interrupts only tea that the bot logic itself requested.
        if (botTea)
            Tea?.Interrupt();
        botTea = false;
    }
}
