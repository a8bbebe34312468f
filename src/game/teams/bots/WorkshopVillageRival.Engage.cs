/*
 * Fights a sighted enemy on the spot: reach and line are checked first, then the bot stands facing
 * the target while windup builds towards an attack. Sense must have set seen, and CountDown lowers
 * the cooldown that gates windup. True means the fighter has had its step for this frame, so the
 * caller must stop there; false leaves the step to another action.
 */
namespace Velmora.Workshop;

// A team bot fighting the enemy in sight from where it stands.
public sealed partial class WorkshopVillageRival
{
    const float MeleeReachMargin = 0.075f;
    const float RangedReachMargin = 0.25f;
    const float EngageAimedDot = 0.91f;
    const float MeleeEngageWindup = 0.22f;
    const float RangedEngageWindup = 0.28f;
    const float RangedWindupSpread = 0.012f;
    const float MeleeEngageRecovery = 0.16f;
    const float RangedEngageRecovery = 0.19f;
    const float RangedRecoverySpread = 0.018f;

    /// <summary>Attacks the enemy in sight when it is in reach along a clear line; false, doing nothing, otherwise.</summary>
    bool Engage(WorkshopArmoryFighter actor, bool crouch, float dt)
    {
        var enemy = seen!;
        var weapon = actor.Weapon;
        bool melee = weapon.Capacity == 0;
        var target = melee ? enemy.Center : enemy.AimPoint;
        var origin = melee ? actor.Center : MuzzleOf(actor);
        float reach = melee ? actor.MeleeReach - MeleeReachMargin : weapon.Range - RangedReachMargin;
        if (Vector3.Distance(origin, target) > reach || !team!.Clear(origin, target, actor, enemy, shot: true))
            return false;

        ReleaseLoot(actor, team);
        Order = WorkshopVillageBotOrder.Engage;
        var facing = Planar(target - actor.Center).Normalized;
        bool steady = Vector3.Dot(actor.Transform.Forward, facing) > EngageAimedDot;
        // Any lapse in aim, a reload or a running attack or cooldown restarts the count from zero,
        // so only unbroken readiness leads to an attack.
        windup = steady && !actor.Reloading && !actor.Attacking && cooldown <= 0 ? windup + dt : 0;
        // The spread keeps a side's guns from firing in step: member 7 has scanOffset 6.23, so it
        // waits 0.28 + 0.012 * 6.23, about 0.355 s.
        bool attack = windup >= (melee ? MeleeEngageWindup : RangedEngageWindup + RangedWindupSpread * scanOffset);
        if (attack)
        {
            windup = 0;
            float recovery = melee ? MeleeEngageRecovery : RangedEngageRecovery + RangedRecoverySpread * scanOffset;
            cooldown = weapon.Cycle + recovery;
        }
        actor.Step(
            Vector3.Zero,
            facing,
            jump: false,
            crouch,
            aiming: true,
            attack,
            target,
            PitchBetween(origin, target),
            dt
        );
        return true;
    }
}
