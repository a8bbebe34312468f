namespace Velmora.Workshop;

// When the player's Dayı may sit down to tea.
public sealed partial class WorkshopArmoryArena
{
    // The duel opponent lets the Dayı get his stool out.
    const float TeaTruceSeconds = 0.68f;

    readonly CastHit[] teaGround = new CastHit[12];
    bool manualTea;

    bool FightGoesOn => teamRoundActive ? !result : rival.Alive;

    static bool TakesTea(WorkshopArmoryFighter fighter) => fighter.Tea is { Active: true };

    void EndTea()
    {
        manualTea = false;
        user.Tea?.Interrupt();
    }

    /// <summary>Whether the fighter's step may run the tea break: when asked for, or of its own after a won fight.</summary>
    bool UpdateTea(bool activeInput, bool cycle)
    {
        if (user.Tea is not { } tea || !user.Alive)
            return false;
        if (activeInput || cycle && (manualTea || tea.Active))
        {
            EndTea();
            return false;
        }
        if (cycle && !TryCallForTea())
            return false;
        if (tea.Active)
            return tea.TakingBreak;
        if (!manualTea && FightGoesOn)
            return false;
        return user.Slot == ArmoryTool.Knife && user.Grounded && !user.IsCrouching && !user.Attacking && TrySettle(tea);
    }

    bool TryCallForTea()
    {
        if (!user.Owns(ArmoryTool.Knife))
            return false;
        manualTea = true;
        enemyWindup = NoWindup;
        opponentClock = MathF.Max(opponentClock, TeaTruceSeconds);
        user.Equip(ArmoryTool.Knife);
        return true;
    }

    bool TrySettle(WorkshopDayiTea tea)
    {
        if (!tea.HasRoom(teaGround))
        {
            EndTea();
            return false;
        }
        if (manualTea)
            tea.Request();
        return true;
    }
}
