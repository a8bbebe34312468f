namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>One seat of a team round: its fighter, the brain that drives it and its own shots.</summary>
    /// <param name="OnImpact">Hands each of the pool's hits to the arena's shot damage, with this fighter as shooter.</param>
    public sealed record TeamBot(
        WorkshopArmoryFighter Fighter,
        WorkshopVillageRival Brain,
        WorkshopProjectiles Shots,
        ShotImpact OnImpact
    );
}
