namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    // The share of a blow that gets through each defence.
    const float ThroughShield = 0.65f;
    const float ThroughPanelGuard = 0.55f;
    const float ThroughMudOrQuills = 0.72f;

    WorkshopBeaverImpact impact = null!;

    /// <summary>The only way to lose health.</summary>
    /// <param name="method">What the kill feed names; without it, the attacker's weapon.</param>
    public void Hit(
        float amount,
        Vector3 point,
        Vector3 direction,
        bool melee = false,
        WorkshopArmoryFighter? attacker = null,
        string? method = null
    )
    {
        if (!Alive || CoffeeProtected || arena.BlockTeamDamage(this))
            return;
        botTea = false;
        CancelSmokeBreak();
        Health = MathF.Max(0, Health - AbsorbDamage(amount, melee));
        impact.Slice(point, direction, fatal: !Alive);
        view.PreviewRodinExpression(WorkshopRodinFace.Startled);
        if (Alive)
            return;

        KnockOut(direction);
        arena.RecordTeamDeath(this, attacker, method);
        if (!arena.TeamRoundActive)
            arena.DropDuelStones(this, attacker);
    }

    /// <summary>False when nothing was healed.</summary>
    public bool RestoreHealth(float amount)
    {
        if (!Alive || amount <= 0 || Health >= MaxHealth)
            return false;
        Health = MathF.Min(MaxHealth, Health + amount);
        return true;
    }

    /// <summary>Like <see cref="RestoreHealth"/>, and tells the points gained as a notice shows them.</summary>
    bool TryHeal(float amount, out int gained)
    {
        float before = Health;
        bool healed = RestoreHealth(amount);
        gained = Scalar.CeilingToInt(Health - before);
        return healed;
    }

    // Defences do not multiply: the best one counts.
    float AbsorbDamage(float amount, bool melee)
    {
        if (IsSignatureActive(SignatureStyle.PanelGuard))
            return amount * ThroughPanelGuard;
        if (Time.Now < shieldEndsAt)
            return amount * ThroughShield;
        bool padded = IsSignatureActive(SignatureStyle.Mud) || (melee && IsSignatureActive(SignatureStyle.Quills));
        return padded ? amount * ThroughMudOrQuills : amount;
    }
}
