/*
 * Drops health and mana stones beside the fallen and gives them to whoever comes near and can use
 * them. DropDuelStones decides whether a knockout leaves stones, StoneRoom and AddStone settle
 * where each lies, and AdvanceStone poses it and looks for a taker on each tick. NearbyUsefulStone
 * leads bots to stones by IsUseful, the same test that decides who may take one.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    const int StoneMana = 50;
    const float StoneHealth = 30;
    const float StoneSeconds = 23;
    const float StoneSpacing = 0.43f;
    const float StoneReach = 1.05f;

    // A stone dropped beside a wall stays this far short of it, measured at this height, so that it can be taken.
    const float StoneWallGap = 0.18f;
    const float StoneWallProbeHeight = 0.3f;

    // A stone has to be seen hopping out before it is taken.
    const float StoneTakenFromAge = 0.24f;

    const float StoneSoughtFromAge = 0.28f;
    const float StoneSearchRange = 6;
    const float StoneSearchHeight = 1.1f;

    public void DropDuelStones(WorkshopArmoryFighter victim, WorkshopArmoryFighter? attacker)
    {
        if (attacker is not null && attacker != victim && !result && !OnlineWarmup)
            DropKillStones(victim);
    }

    /// <summary>Finds the nearest stone that a bot could use and would not have to climb for.</summary>
    public bool NearbyUsefulStone(WorkshopArmoryFighter actor, out Vector3 goal)
    {
        goal = default;
        float nearest = StoneSearchRange;
        foreach (var item in arcana)
        {
            var offset = item.Position - actor.Transform.Position;
            bool wanted = item.IsStone && item.Age >= StoneSoughtFromAge && IsUseful(item, actor);
            if (wanted && MathF.Abs(offset.Y) <= StoneSearchHeight && offset.Length() < nearest)
                (goal, nearest) = (item.Position, offset.Length());
        }
        // The distance falls below the range only when a stone was chosen, so it doubles as the
        // sign of success; otherwise goal stays at its default.
        return nearest < StoneSearchRange;
    }

    /// <summary>
    /// Takes whatever is not a blue stone for a green one, so callers make sure of IsStone first.
    /// </summary>
    static bool IsUseful(Arcana stone, WorkshopArmoryFighter fighter) =>
        stone.Kind == Arcana.BlueStone
            ? fighter.Mana < WorkshopArmoryFighter.MaxMana
            : fighter.Health < WorkshopArmoryFighter.MaxHealth;

    void DropKillStones(WorkshopArmoryFighter victim)
    {
        var at = victim.Transform.Position;
        var right = victim.Transform.Right;
        AddStone(Arcana.GreenStone, at - right * StoneRoom(victim, -right));
        AddStone(Arcana.BlueStone, at + right * StoneRoom(victim, right));
    }

    /// <summary>How far to the side of the fallen a stone may land without going into the scenery.</summary>
    float StoneRoom(WorkshopArmoryFighter victim, Vector3 direction)
    {
        var origin = victim.Transform.Position + Vector3.Up * StoneWallProbeHeight;
        int count = Physics.RaycastAll(origin, direction, StoneSpacing + StoneWallGap, sight);
        float room = StoneSpacing;
        foreach (var hit in sight.AsSpan(0, count))
        {
            // A wall at 0.5 leaves 0.32 of room, and one nearer than 0.18 leaves none, so the
            // stone lands where the victim stood. The smallest room over the hits counts, whatever
            // their order.
            if (!hit.Collider.IsTrigger && FighterOf(hit.Collider) is null)
                room = MathF.Min(room, MathF.Max(0, hit.Distance - StoneWallGap));
        }
        return room;
    }

    void AddStone(int kind, Vector3 point)
    {
        // Finds ground from 0.75 above the point to 1.05 below it; over a deeper drop the stone
        // keeps the victim's height.
        if (Physics.Raycast(point + Vector3.Up * 0.75f, Vector3.Down, 1.8f, out var ground))
            point.Y = ground.Point.Y;
        NewArcana(kind, point, StoneSeconds);
    }

    /// <summary>True when somebody takes it.</summary>
    bool AdvanceStone(Arcana stone)
    {
        // Posed before the search, which tests the line of sight to the visual's current place.
        stone.PoseAsStone();
        if (stone.Age < StoneTakenFromAge || FindStoneTaker(stone) is not { } taker)
            return false;
        bool mana = stone.Kind == Arcana.BlueStone;
        if (mana)
            taker.AddMana(StoneMana);
        else
            taker.RestoreHealth(StoneHealth);
        ShowSignatureNotice(taker, mana ? "+ MANA" : "+ CAN", Arcana.ColorOf(stone.Kind));
        return true;
    }

    WorkshopArmoryFighter? FindStoneTaker(Arcana stone)
    {
        WorkshopArmoryFighter? taker = null;
        float nearest = StoneReach;
        foreach (var fighter in Combatants)
        {
            if (fighter is not { Alive: true, CoffeeProtected: false, DrivenToros: < 0 } || !IsUseful(stone, fighter))
                continue;
            // Reach is taken from the fighter's own position to the anchor, so the hop does not
            // change it; at equal distances the earlier combatant wins.
            float distance = Vector3.Distance(fighter.Transform.Position, stone.Position);
            if (distance < nearest && Clear(fighter.Center, stone.Visual.Position, fighter))
                (taker, nearest) = (fighter, distance);
        }
        return taker;
    }
}
