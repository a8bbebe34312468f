namespace Velmora.Workshop;

// Who may hurt whom in a team round, and the per-frame step of the bots and of everyone's shots.
public sealed partial class WorkshopArmoryArena
{
    const float TeamSplashRadius = 1.12f;
    const float TeamSplashAbove = 50;
    const float TeamSplashCenterShare = 0.64f;
    const float TeamSplashFalloff = 0.41f;
    const float TeamSplashLineBack = 0.04f;
    const float DogCommandRadius = 6;

    /// <summary>The seat of a fighter, or -1 for one that has none.</summary>
    public int TeamSlot(WorkshopArmoryFighter? fighter) => fighter is null ? -1 : Array.IndexOf(teamFighters, fighter);

    static bool SameSide(int first, int second) => first / TeamSize == second / TeamSize;

    WorkshopVillageTeamPlan? PlanOf(WorkshopArmoryFighter fighter) => fighter.IsDayi ? villagePlan : forestPlan;

    void TickTeamBots(float dt, bool activeRound)
    {
        if (activeRound)
        {
            villagePlan?.AdvanceClock(dt);
            forestPlan?.AdvanceClock(dt);
        }
        foreach (var (fighter, bot) in teamBots)
        {
            if (fighter == user)
                continue;
            if (OnlineHost && TickRemoteCombat(fighter, dt))
                continue;

            // A seat whose brain lost its plan while it lived, as when this device gave up and took back the host's
            // role, is set up again as at a respawn.
            if (activeRound && fighter.Alive && !bot.Brain.HasPlan)
                ResumeTactics(fighter, bot);
            bot.Brain.TickTeam(fighter, teamFighters, fighter.IsDayi ? TeamSize : 0, TeamSize, dt, activeRound);
        }
        shepherdDog?.Tick(dt, activeRound);
    }

    /// <summary>Gives a seat's brain its side's plan again, keeping its role and lane.</summary>
    void ResumeTactics(WorkshopArmoryFighter fighter, TeamBot bot)
    {
        int slot = TeamSlot(fighter);
        if (slot < 0 || PlanOf(fighter) is not { } plan)
            return;
        int member = slot % TeamSize;
        bot.Brain.ResetTactics(plan, bot.Brain.Role, bot.Brain.Lane, tacticalRound + member, member);
    }

    void TickTeamProjectiles(float dt)
    {
        foreach (var (_, bot) in teamBots)
            bot.Shots.Tick(saw: null, dt, bot.OnImpact);
    }

    /// <summary>The enemy nearest the blade's tip that the swing reaches and the attacker has a clear line to.</summary>
    WorkshopArmoryFighter? TeamMeleeTarget(WorkshopArmoryFighter attacker, Vector3 previousTip, Vector3 tip)
    {
        int first = attacker.IsDayi ? TeamSize : 0;
        var plan = PlanOf(attacker);
        WorkshopArmoryFighter? found = null;
        float best = float.PositiveInfinity;
        for (int slot = first; slot < first + TeamSize; slot++)
        {
            if (teamFighters[slot] is not { } candidate)
                continue;
            float distance = Vector3.DistanceSquared(candidate.Center, tip);
            if (distance >= best || !InMeleeReach(attacker, candidate, previousTip, tip))
                continue;
            if (plan is null || plan.Clear(attacker.Center, candidate.Center, attacker, candidate, shot: true))
                (found, best) = (candidate, distance);
        }
        return found;
    }

    /// <summary>A shot's damage to the other side: its direct victim, and for a heavy shot those beside the blast.</summary>
    void ApplyTeamImpact(
        WorkshopArmoryFighter shooter,
        WorkshopArmoryFighter? direct,
        Vector3 point,
        Vector3 direction,
        float damage,
        string method
    )
    {
        if (direct is { Alive: true } && direct.IsDayi != shooter.IsDayi)
            direct.Hit(damage, point, direction, melee: false, shooter, method);
        if (damage <= TeamSplashAbove)
            return;

        int first = shooter.IsDayi ? TeamSize : 0;
        var plan = PlanOf(shooter);
        var lineStart = point - direction * TeamSplashLineBack;
        for (int slot = first; slot < first + TeamSize; slot++)
        {
            if (teamFighters[slot] is not { Alive: true } bystander || bystander == direct)
                continue;
            float distance = Vector3.Distance(point, bystander.Center);
            if (distance > TeamSplashRadius)
                continue;
            if (plan is not null && !plan.Clear(lineStart, bystander.Center, shooter, bystander, shot: false))
                continue;
            float share = TeamSplashCenterShare - TeamSplashFalloff * MathF.Min(1, distance / TeamSplashRadius);
            bystander.Hit(share * damage, bystander.Center, direction, melee: false, shooter, method);
        }
    }

    /// <summary>True when a hit is to be ignored: after the match, and while a seat's spawn protection lasts.</summary>
    public bool BlockTeamDamage(WorkshopArmoryFighter fighter)
    {
        if (!teamRoundActive)
            return false;
        if (result)
            return true;
        int slot = TeamSlot(fighter);
        return slot >= 0 && matchScores[slot].ProtectedFor > 0;
    }

    /// <summary>Attacking ends a seat's spawn protection.</summary>
    void LoseSpawnGrace(WorkshopArmoryFighter fighter)
    {
        int slot = teamRoundActive ? TeamSlot(fighter) : -1;
        if (slot >= 0)
            matchScores[slot].ProtectedFor = 0;
    }

    /// <summary>Sends the shepherd's dog at the nearest enemy about him; false leaves the move to strike.</summary>
    bool CommandShepherdDog(WorkshopArmoryFighter shepherd)
    {
        if (!teamRoundActive || shepherdDog is null)
            return false;
        if (FindSignatureFighter(shepherd, ally: false, DogCommandRadius) is not { } target)
            return false;
        if (!shepherdDog.TryChase(shepherd, target))
            return false;
        LoseSpawnGrace(shepherd);
        return true;
    }

    /// <summary>The living teammate whose body is nearest the fighter's.</summary>
    WorkshopArmoryFighter? LivingTeammate(WorkshopArmoryFighter fighter)
    {
        int first = fighter.IsDayi ? 0 : TeamSize;
        WorkshopArmoryFighter? nearest = null;
        float best = float.PositiveInfinity;
        for (int slot = first; slot < first + TeamSize; slot++)
        {
            if (teamFighters[slot] is not { Alive: true } mate || mate == fighter)
                continue;
            float distance = Vector3.DistanceSquared(mate.Center, fighter.Center);
            if (distance < best)
                (nearest, best) = (mate, distance);
        }
        return nearest;
    }
}
