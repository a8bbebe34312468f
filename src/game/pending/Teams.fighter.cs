/*
 * Team rules that combat consults, here in their neutral form: no hit is blocked, no melee target
 * or teammate's dog answers, and deaths and impacts leave no trace. The neutral results are false
 * and null, so callers must handle a swing that finds nobody.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    readonly Dictionary<WorkshopArmoryFighter, TeamBot> teamBots = [];

    public bool BlockTeamDamage(WorkshopArmoryFighter fighter) => false;

    public void RecordTeamDeath(WorkshopArmoryFighter victim, WorkshopArmoryFighter? attacker, string? method) { }

    void LoseSpawnGrace(WorkshopArmoryFighter fighter) { }

    bool CommandShepherdDog(WorkshopArmoryFighter shepherd) => false;

    WorkshopArmoryFighter? TeamMeleeTarget(WorkshopArmoryFighter attacker, Vector3 previousTip, Vector3 tip) => null;

    void ApplyTeamImpact(
        WorkshopArmoryFighter shooter,
        WorkshopArmoryFighter? direct,
        Vector3 point,
        Vector3 direction,
        float damage,
        string method
    ) { }

    sealed record TeamBot(WorkshopProjectiles Shots);
}
