/*
 * Drives the lone rival by one Tick per frame, which ends in exactly one step of his fighter. An
 * inactive round and a tea pause are handled first; then sight of the player, or memory of him,
 * leads to Combat, and otherwise Roam picks the move. Combat either aims from where he stands or
 * chases lastSeen. The memory timer links the frames: sight refills it, each frame without sight
 * drains it, and at zero he goes back to roaming. Windup and blockedShot carry aiming progress
 * between frames, so each branch that breaks off the aim clears windup.
 */
namespace Velmora.Workshop;

// The lone rival of a village outside team rounds: he roams and loots, fights the player on sight, and searches for
// him for a while after losing him.
public sealed partial class WorkshopVillageRival
{
    const float SightRangeSquared = SightRange * SightRange;

    // Nearer than this the player is noticed from behind too.
    const float NoticedWithinSquared = 1.5f * 1.5f;
    /// <summary>
    /// A dot product of 0.45 is about 63 degrees to either side of straight ahead.
    /// </summary>
    const float ViewConeDot = 0.45f;

    const float TeaKeepAway = 3.15f;
    const float TeaBackOff = 0.94f;
    const float TeaCooldown = 0.65f;

    const float MeleeRangeMargin = 0.095f;
    const float AimedDot = 0.92f;
    const float MeleeWindup = 0.24f;
    const float RangedWindup = 0.34f;
    const float MeleeRecovery = 0.17f;
    const float RangedRecovery = 0.25f;

    /// <summary>How long the rival aims at a target in range behind cover before going round to it.</summary>
    const float BlockedShotPatience = 0.32f;

    const float ChaseSpeed = 4.32f;
    const float LookAroundRate = 3.7f;
    const float LookAroundDegreesPerSecond = 42;

    /// <summary>One frame of the lone rival against the player.</summary>
    /// <param name="active">The round is on and the player is in control.</param>
    /// <param name="teaPause">The player takes tea, which the rival waits out at a distance.</param>
    public void Tick(WorkshopArmoryFighter fighter, WorkshopArmoryFighter player, float dt, bool active, bool teaPause)
    {
        var delta = player.Transform.Position - fighter.Transform.Position;
        var toward = Planar(delta).Normalized;
        // Returning before the countdowns freezes memory, cooldown and the path timers until play
        // resumes.
        if (!active || !fighter.Alive || !player.Alive)
        {
            windup = blockedShot = 0;
            StepSolo(fighter, player, Vector3.Zero, Vector3.Zero, dt);
            return;
        }
        if (teaPause)
        {
            WaitOutTea(fighter, player, delta, toward, dt);
            return;
        }

        reacquire -= dt;
        repath -= dt;
        cooldown = MathF.Max(0, cooldown - dt);
        // While he still remembers the player he is alert, which skips the view cone: he can find
        // him again behind his back, though range and a clear line still count.
        if (Sees(fighter, player, delta, alert: memory > 0))
        {
            // On first sight the path still leads to loot or a patrol point, so it is dropped
            // before a chase can follow it.
            if (memory <= 0)
                ClearPath();
            lastSeen = player.Transform.Position;
            memory = SearchTime;
            Combat(fighter, player, visible: true, toward, dt);
            return;
        }
        if (memory > 0)
        {
            // The last frame of memory falls through to roaming at once, with the search path
            // cleared so that Roam plans its own.
            memory = MathF.Max(0, memory - dt);
            if (memory <= 0)
                ClearPath();
            else
            {
                Combat(fighter, player, visible: false, toward, dt);
                return;
            }
        }

        windup = blockedShot = 0;
        var move = Roam(fighter, plan: null, onPatrol: true, seekLoot: true);
        StepSolo(fighter, player, move, move, dt);
    }

    void WaitOutTea(
        WorkshopArmoryFighter fighter,
        WorkshopArmoryFighter player,
        Vector3 delta,
        Vector3 toward,
        float dt
    )
    {
        // Clearing memory makes him forget the player. The cooldown is held at 0.65 s or more and
        // does not run down during tea, so no windup can begin until that long after it ends.
        memory = windup = blockedShot = 0;
        cooldown = MathF.Max(cooldown, TeaCooldown);
        bool near = Planar(delta).LengthSquared() <= TeaKeepAway * TeaKeepAway;
        // He backs away while still facing the player; beyond 3.15 m he stands still.
        StepSolo(fighter, player, near ? -TeaBackOff * toward : Vector3.Zero, near ? toward : Vector3.Zero, dt);
    }

    internal static bool Sees(WorkshopArmoryFighter fighter, WorkshopArmoryFighter player, Vector3 delta, bool alert)
    {
        float squared = delta.LengthSquared();
        if (squared > SightRangeSquared)
            return false;
        if (squared > NoticedWithinSquared && !alert)
        {
            if (Vector3.Dot(fighter.Transform.Forward, Planar(delta).Normalized) < ViewConeDot)
                return false;
        }
        var eye = fighter.EyePoint;
        // One clear line is enough, so a player with only his aim point or only his centre showing
        // is still seen.
        return WorkshopArmoryArena.Clear(eye, player.AimPoint, fighter)
            || WorkshopArmoryArena.Clear(eye, player.Center, fighter);
    }

    /// <summary>Fights the player from where the rival stands when it can, and otherwise goes after him.</summary>
    void Combat(WorkshopArmoryFighter fighter, WorkshopArmoryFighter player, bool visible, Vector3 facing, float dt)
    {
        // This may change the weapon in hand, so it has to come before the weapon, its range and
        // the origin are read.
        SelectUsableWeapon(fighter);
        var weapon = fighter.Weapon;
        bool melee = weapon.Melee;
        var target = player.AimPoint;
        var origin = melee ? fighter.Center : MuzzleOf(fighter);
        float range = melee ? weapon.Range - MeleeRangeMargin : weapon.Range;
        float distance = melee ? Vector3.Distance(fighter.Center, player.Center) : Vector3.Distance(origin, target);

        bool clear = false;
        bool aims = false;
        if (visible && distance <= range)
        {
            clear = melee
                ? WorkshopArmoryArena.Clear(fighter.Center, player.Center, fighter)
                : WorkshopArmoryArena.Clear(origin, target, fighter);
            // With frames of 0.1 s a blocked line gives 0.1, 0.2, 0.3 and then 0.4, so he aims for
            // three frames and chases from the fourth. The count keeps growing while the line
            // stays blocked, which keeps him chasing until it clears, or until range or sight is
            // lost and it starts again.
            blockedShot = clear ? 0 : blockedShot + dt;
            aims = clear || blockedShot < BlockedShotPatience;
        }
        else
            blockedShot = 0;

        if (aims)
            Aim(fighter, weapon, clear, facing, origin, target, dt);
        else
            Chase(fighter, player, visible, facing, dt);
    }

    void Aim(
        WorkshopArmoryFighter fighter,
        ArmoryWeapon weapon,
        bool mayAttack,
        Vector3 facing,
        Vector3 origin,
        Vector3 target,
        float dt
    )
    {
        bool melee = weapon.Melee;
        if (!melee && fighter.Magazine(fighter.Slot) == 0)
            fighter.RequestReload();
        bool steady = Vector3.Dot(fighter.Transform.Forward, facing) > AimedDot;
        // During the blocked-shot patience mayAttack is false, so he faces the target but windup
        // stays at zero; a full windup is still due once the line clears.
        windup = mayAttack && steady && !fighter.Reloading && !fighter.Attacking && cooldown <= 0 ? windup + dt : 0;
        bool attack = windup >= (melee ? MeleeWindup : RangedWindup);
        if (attack)
        {
            windup = 0;
            // Windup cannot start until this has run out, so shots from a gun are at least about
            // Cycle + 0.25 + 0.34 s apart.
            cooldown = weapon.Cycle + (melee ? MeleeRecovery : RangedRecovery);
        }
        fighter.Step(
            Vector3.Zero,
            facing,
            jump: false,
            crouch: false,
            aiming: true,
            attack,
            target,
            PitchBetween(origin, target),
            dt
        );
    }

    void Chase(WorkshopArmoryFighter fighter, WorkshopArmoryFighter player, bool visible, Vector3 facing, float dt)
    {
        windup = 0;
        // With the player in view, lastSeen was set this same frame, so this follows his present
        // position; otherwise it leads to where he vanished.
        var move = Follow(fighter.Transform.Position, lastSeen, ChaseSpeed);
        bool moving = move.LengthSquared() > StandingStillSquared;
        var look = moving ? move : facing;
        if (!moving && !visible)
        {
            // Memory runs down during the search and so serves as the clock: the sine changes sign
            // about every 0.85 s, turning him one way and then the other. Scaling by dt makes 42
            // degrees per second the fastest turn asked for.
            float degrees = MathF.Sin(LookAroundRate * memory) * LookAroundDegreesPerSecond * dt;
            look = Rotation.AboutUp(degrees) * fighter.Transform.Forward;
        }
        StepSolo(fighter, player, move, look, dt);
    }

    static void StepSolo(
        WorkshopArmoryFighter fighter,
        WorkshopArmoryFighter player,
        Vector3 move,
        Vector3 facing,
        float dt
    ) =>
        fighter.Step(
            move,
            facing,
            jump: false,
            crouch: false,
            aiming: false,
            attack: false,
            player.AimPoint,
            pitch: 0,
            dt
        );
}
