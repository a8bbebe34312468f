namespace Velmora.Workshop;

// Choosing a pickup, walking to it and taking it; and, when a gun runs dry, the best tool left to fight with.
public sealed partial class WorkshopVillageRival
{
    // How many metres of walking one point of preference is worth: a bot of a team leaves more to its mates.
    const float TeamPreferenceWeight = 2.4f;
    const float SoloPreferenceWeight = 6.8f;

    // A path runs between points found this near its ends, so it is never shorter than the straight line by more.
    const float PathShortfall = 1.7f;

    const float LootSpeed = 3.6f;
    const float PatrolSpeed = 3.24f;
    const float StandingStillSquared = 0.001f;

    const float SearchSeconds = 1.3f;
    const float AfterPickupSeconds = 0.32f;
    const float AfterUnreachableSeconds = 1.6f;
    const float AfterStuckSeconds = 1.1f;
    const float StallSeconds = 1.6f;
    const float StallDistanceSquared = 0.36f * 0.36f;

    static readonly Comparison<LootCandidate> ByEstimate = static (first, second) =>
        first.Estimate != second.Estimate
            ? first.Estimate.CompareTo(second.Estimate)
            : first.Order.CompareTo(second.Order);

    /// <summary>Leaves an empty gun for the best village tool owned that can still fight, or for the fists.</summary>
    public static void SelectUsableWeapon(WorkshopArmoryFighter fighter)
    {
        if (fighter.Weapon.Melee || fighter.Magazine(fighter.Slot) + fighter.Reserve(fighter.Slot) > 0)
            return;
        var best = ArmoryTool.Fists;
        float bestValue = Preference(best);
        for (int i = 0; i < ArmoryWeapon.All.Length; i++)
        {
            var tool = (ArmoryTool)i;
            if (Usable(fighter, tool) && Preference(tool) > bestValue)
                (best, bestValue) = (tool, Preference(tool));
        }
        fighter.Equip(best);
    }

    static bool Usable(WorkshopArmoryFighter fighter, ArmoryTool tool) =>
        RuralArmory.IsTool(tool)
        && fighter.Owns(tool)
        && (ArmoryWeapon.Of(tool).Melee || fighter.Magazine(tool) + fighter.Reserve(tool) >= 1);

    /// <summary>The velocity towards a pickup worth having or along the patrol, or zero.</summary>
    /// <param name="plan">The side's plan in a team round; null for the lone rival.</param>
    public Vector3 Roam(WorkshopArmoryFighter fighter, WorkshopVillageTeamPlan? plan, bool onPatrol, bool seekLoot)
    {
        var position = fighter.Transform.Position;
        if (goal is not null && (!goal.Exists() || !goal.Available || !fighter.CanCarry(goal)))
        {
            ReleaseLoot(fighter, plan);
            ClearPath();
        }
        if (seekLoot && goal is null && weaponsFound < LootLimit && reacquire <= 0)
        {
            reacquire = SearchSeconds;
            FindLoot(fighter, position, plan);
        }
        if (goal is not null)
        {
            if (TryTakeGoal(fighter, plan))
                return Vector3.Zero;
            var move = Follow(position, goal.Approach, LootSpeed);
            if (move.LengthSquared() > StandingStillSquared)
                return move;
            ReleaseLoot(fighter, plan);
            reacquire = AfterUnreachableSeconds;
            ClearPath();
        }
        return onPatrol && patrol.Length > 0 ? Patrol(position) : Vector3.Zero;
    }

    /// <summary>Gives up the pickup that the bot was after, and the side's claim on it.</summary>
    public void ReleaseLoot(WorkshopArmoryFighter fighter, WorkshopVillageTeamPlan? plan)
    {
        plan?.Release(goal, fighter);
        goal = null;
    }

    /// <summary>One frame of a team bot's walk to a pickup; false when it has none to go for.</summary>
    public bool TryLoot(WorkshopArmoryFighter actor, float dt)
    {
        var slot = actor.Slot;
        var before = goal;
        int found = weaponsFound;
        var move = Roam(actor, team, onPatrol: false, seekLoot: true);
        if (goal is null && weaponsFound == found && actor.Slot == slot)
            return false;
        if (goal is not null && !MakesLootProgress(actor, goal == before))
            return false;

        Order = WorkshopVillageBotOrder.Loot;
        windup = 0;
        Step(actor, move, move, crouch: false, dt);
        return true;
    }

    /// <summary>False, having given the pickup up, when the bot has not got on towards it for a while.</summary>
    bool MakesLootProgress(WorkshopArmoryFighter actor, bool sameGoal)
    {
        float now = team?.Time ?? 0;
        var position = actor.Transform.Position;
        bool due = now >= lootStallIn;
        if (sameGoal && due && Planar(position - lootSample).LengthSquared() <= StallDistanceSquared)
        {
            ReleaseLoot(actor, team);
            ClearPath();
            reacquire = AfterStuckSeconds;
            return false;
        }
        if (!sameGoal || due)
        {
            lootSample = position;
            lootStallIn = now + StallSeconds;
        }
        return true;
    }

    bool TryTakeGoal(WorkshopArmoryFighter fighter, WorkshopVillageTeamPlan? plan)
    {
        var slot = fighter.Slot;
        var style = fighter.WeaponStyle;
        if (!WorkshopArmoryArena.TryCollect(fighter, goal!))
            return false;

        weaponsFound++;

        // A tool picked up on the way is carried, but a better weapon stays in hand.
        if (slot != ArmoryTool.Looted && Preference(style) > Preference(fighter.WeaponStyle))
            fighter.Equip(slot);
        ReleaseLoot(fighter, plan);
        ClearPath();
        reacquire = AfterPickupSeconds;
        return true;
    }

    Vector3 Patrol(Vector3 position)
    {
        var move = Follow(position, patrol[patrolIndex], PatrolSpeed);
        if (move.LengthSquared() < StandingStillSquared)
        {
            patrolIndex = (patrolIndex + 1) % patrol.Length;
            ClearPath();
        }
        return move;
    }

    /// <summary>Makes the cheapest pickup by path length and preference the goal, and claims it for the side.</summary>
    void FindLoot(WorkshopArmoryFighter fighter, Vector3 position, WorkshopVillageTeamPlan? plan)
    {
        lootCandidates.Clear();
        float weight = plan is null ? SoloPreferenceWeight : TeamPreferenceWeight;
        for (int i = 0; i < pickups.Count; i++)
        {
            var pickup = pickups[i];
            if (!pickup.Exists() || !pickup.Available || !fighter.CanCarry(pickup))
                continue;
            if (plan is not null && !plan.Available(pickup, fighter))
                continue;
            float straight = Vector3.Distance(position, pickup.Approach);
            lootCandidates.Add(new(pickup, straight - PathShortfall - weight * Preference(pickup.Tool), i));
        }
        lootCandidates.Sort(ByEstimate);

        float best = float.PositiveInfinity;
        foreach (var (pickup, estimate, _) in lootCandidates)
        {
            if (best <= estimate)
                break;
            if (!TryPath(position, pickup.Approach, candidate))
                continue;
            float cost = candidate.Length - weight * Preference(pickup.Tool);
            if (cost >= best)
                continue;
            goal = pickup;
            SetPath(pickup.Approach, candidate.Corners);
            best = cost;
        }
        if (goal is not null)
            plan?.Reserve(goal, fighter);
    }
}
