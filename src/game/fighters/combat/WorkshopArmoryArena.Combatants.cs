namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    readonly WorkshopArmoryFighter?[] leaders = new WorkshopArmoryFighter?[2];

    /// <summary>Everyone in the round: the sixteen seats, some of which may be empty, or the two leaders.</summary>
    ReadOnlySpan<WorkshopArmoryFighter?> Combatants
    {
        get
        {
            (leaders[0], leaders[1]) = (dayi, beaver);
            return TeamRoundActive ? teamFighters : leaders;
        }
    }

    /// <summary>Everyone in the round, for what the queries do not see of their bodies.</summary>
    internal ReadOnlySpan<WorkshopArmoryFighter?> Bodies => Combatants;

    /// <summary>Lets a dropped weapon pass through the living.</summary>
    public void IgnoreFighters(Collider objectCollider)
    {
        foreach (var fighter in Combatants)
        {
            if (fighter?.Motor is { IsLive: true } motor)
                Physics.Ignore(objectCollider, motor);
            if (fighter?.LyingBody is { } lying)
                Physics.Ignore(objectCollider, lying);
        }
    }

    /// <summary>Those whom an actor's moves can touch: the whole round's seats, or in a duel the other leader.</summary>
    ReadOnlySpan<WorkshopArmoryFighter?> OthersFor(WorkshopArmoryFighter actor) =>
        TeamRoundActive ? Combatants : Combatants.Slice(actor == dayi ? 1 : 0, 1);

    WorkshopArmoryFighter OtherLeader(WorkshopArmoryFighter actor) => actor == dayi ? beaver : dayi;

    /// <summary>Where a fighter's hand holds its weapon.</summary>
    static Vector3 GripPoint(WorkshopArmoryFighter fighter) =>
        fighter.Held?.Transform.ToWorldPoint(fighter.Weapon.Grip) ?? fighter.Center;

    /// <summary>The muzzle, the blade's tip or the fist.</summary>
    static Vector3 TipPoint(WorkshopArmoryFighter fighter) =>
        fighter.Held?.Transform.ToWorldPoint(fighter.Weapon.Muzzle) ?? fighter.FistPoint;
}
