/*
 * Moves rival through each tick of a fight. Opponent passes the tick to the team bots, to
 * villageOpponent or to TickDuellist, which backs off for tea, engages or stands still, and ends
 * in one StepRival call. Engage works with three timers: opponentClock counts down to the next
 * wind-up, enemyDecision to the next weapon choice, and enemyWindup counts up during a blow.
 * BeginRound puts them back through ResetOpponent.
 */
namespace Velmora.Workshop;

// The built-in duel opponent, who walks straight at the player, winds up and strikes; and the duel's end.
public sealed partial class WorkshopArmoryArena
{
    const float VillageEngageRange = 18;
    const float TeaDistance = 3.15f;
    const float BackOffRate = 3.1f;
    const float BackOffSpeed = 1.05f;
    const float LongGunBeyond = 4;
    const float FirstDecisionSeconds = 7;
    const float DecisionSeconds = 5.2f;
    const float FistReach = 0.82f;
    const float ToolReach = 1.07f;
    const float GunReach = 7.2f;
    const float ReleaseSlack = 0.2f;
    const float SidestepDegrees = 52;
    const float ApproachSpeed = 3.096f;
    const float OpeningPauseSeconds = 0.8f;
    const float MeleePauseSeconds = 0.52f;
    const float RangedPauseSeconds = 0.35f;
    const float WindupSeconds = 0.69f;
    const float ReleaseSeconds = 0.43f;
    /// <summary>
    /// Zero is the first instant of a wind-up, so only a negative value can mean that there is
    /// none.
    /// </summary>
    const float NoWindup = -1;

    float opponentClock;
    float enemyWindup = NoWindup;
    float enemyDecision;

    bool OpponentWindsUp => enemyWindup >= 0;
    bool DuelIsOn => !result && user.Alive && rival.Alive;

    float OpponentReach =>
        rival.Slot == ArmoryTool.Fists ? FistReach
        : rival.Weapon.Melee ? ToolReach
        : GunReach;

    void ResetOpponent()
    {
        enemyDecision = FirstDecisionSeconds;
        opponentClock = OpeningPauseSeconds;
        enemyWindup = NoWindup;
    }

    /// <summary>
    /// DuelIsOn stays false after the end, so without the test of result the cursor would be freed
    /// again on every tick.
    /// </summary>
    void JudgeDuel()
    {
        if (result || DuelIsOn)
            return;
        result = true;
        SetCursor(locked: false);
    }

    /// <summary>One tick of whoever plays against the player.</summary>
    void Opponent(float dt, bool controlled)
    {
        if (teamRoundActive)
        {
            TickTeamBots(dt, activeRound: !result);
            return;
        }

        bool yields = !IsVillage && DuelIsOn && (manualTea || TakesTea(user));
        if (villageOpponent is not null)
            villageOpponent.Tick(
                rival,
                user,
                dt,
                active: !result && controlled && !user.CoffeeProtected,
                teaPause: yields
            );
        else
            TickDuellist(dt, controlled, yields);
    }

    void TickDuellist(float dt, bool controlled, bool yields)
    {
        var gap = (user.Transform.Position - rival.Transform.Position).Flat;
        float distance = gap.Length();
        var toward = gap.Normalized;

        // The speed grows with the missing distance up to a cap: at 3 it is 0.15 * 3.1 = 0.465,
        // and below about 2.81 it stays at 1.05. The rival keeps facing the player while stepping
        // back.
        if (yields && distance < TeaDistance)
            StepRival(-toward * MathF.Min((TeaDistance - distance) * BackOffRate, BackOffSpeed), toward, dt);
        else if (DuelIsOn && controlled && !yields && (!IsVillage || distance < VillageEngageRange))
            Engage(toward, distance, dt);
        else
            StepRival(Vector3.Zero, Vector3.Zero, dt);
    }

    void Engage(Vector3 toward, float distance, float dt)
    {
        // Both clocks run only here, so they stand still while the rival yields or the player
        // lacks control.
        opponentClock -= dt;
        enemyDecision -= dt;
        bool clear = Clear(rival.Center, user.Center, rival);
        // The weapon is not changed during a wind-up, because the reach at release and the pause
        // afterwards both depend on it.
        if (enemyDecision <= 0 && !OpponentWindsUp)
            ChooseOpponentWeapon(atRange: distance > LongGunBeyond && clear);

        float reach = OpponentReach;
        bool inReach = clear && distance <= reach;
        if (inReach && opponentClock <= 0 && !OpponentWindsUp)
            enemyWindup = 0;

        // With the line to the player blocked, the walk is turned by a fixed angle to get round
        // the obstacle.
        var heading = clear ? toward : Rotation.AboutUp(SidestepDegrees) * toward;
        var move = inReach || OpponentWindsUp ? Vector3.Zero : heading * ApproachSpeed;
        // AdvanceWindup must come first: && would otherwise skip it, and the wind-up would stall,
        // whenever the player is out of reach. The slack lets a fist blow begun within 0.82 still
        // be struck at up to 1.02.
        bool attack = AdvanceWindup(dt) && clear && distance <= reach + ReleaseSlack;
        if (!rival.Weapon.Melee && rival.Magazine(rival.Slot) == 0)
            rival.RequestReload();
        StepRival(move, toward, dt, aiming: move.IsAboutZero, attack);
    }

    void ChooseOpponentWeapon(bool atRange)
    {
        var longGun = rival.dayi ? ArmoryTool.SuperPoze : ArmoryTool.Pompali8;
        var personal = rival.dayi ? ArmoryTool.Knife : ArmoryTool.Saw;
        rival.Equip(atRange ? longGun : personal);
        enemyDecision = DecisionSeconds;
    }

    /// <summary>True in the one frame of a wind-up in which the blow is released.</summary>
    bool AdvanceWindup(float dt)
    {
        if (!OpponentWindsUp)
            return false;
        // True only in the step that crosses the release time. With dt 0.046, the step from 0.414
        // to 0.46 crosses 0.43 and releases; the next starts at 0.46 and does not, so one wind-up
        // gives one blow.
        bool releases = enemyWindup < ReleaseSeconds && enemyWindup + dt >= ReleaseSeconds;
        enemyWindup += dt;
        if (enemyWindup >= WindupSeconds)
        {
            enemyWindup = NoWindup;
            opponentClock = rival.Weapon.Melee ? MeleePauseSeconds : RangedPauseSeconds;
        }
        return releases;
    }

    void StepRival(Vector3 move, Vector3 facing, float dt, bool aiming = false, bool attack = false) =>
        rival.Step(
            move,
            facing,
            jump: false,
            crouch: false,
            aiming,
            attack,
            user.AimPoint,
            pitch: 0,
            dt,
            allowTea: false,
            crawl: false
        );
}
