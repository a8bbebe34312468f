/*
 * Carries out signature moves among the arena's fighters. EmitSignature branches on the actor's
 * style: most styles go straight to Strike, which reads its range, cone and damage from
 * SignatureStrike, and a few add or substitute an effect of their own. Targets for blows, healing
 * and slowing here pass through WithinSignatureRange, as do the two questions that bots ask before
 * spending mana. The fighter sets the end time of its move only after EmitSignature returns, so
 * code run from here must not count on SignatureActive for the new move.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    const float SignaturePulseRadius = 3;
    const float SignatureSupportRadius = 4.6f;
    const float SoupRecovery = 16;
    /// <summary>
    /// Inclusive, and asked of allies only; a bot judges its own health by SoupHealth.
    /// </summary>
    const float AllyNeedsSoupAt = 83;
    const float LogDamage = 19;
    const float LogRingSeconds = 0.63f;
    const float StrikeRingSeconds = 0.58f;

    /// <summary>Carries out a signature move, whose mana has been spent.</summary>
    public void EmitSignature(WorkshopArmoryFighter actor)
    {
        switch (actor.Signature.Style)
        {
            case SignatureStyle.PotLid:
                SummonGenies(actor);
                break;
            case SignatureStyle.Log:
                RollLog(actor);
                break;
            case SignatureStyle.Soup:
                ServeSoup(actor);
                Strike(actor);
                break;
            case SignatureStyle.Bark:
                actor.GrantSignatureShield();
                SlowEnemiesNear(actor);
                Strike(actor);
                break;
            // The two steps cover different ground: the slow reaches 3 all round, the strike 8
            // within a cone. An enemy 2 behind is slowed but not struck, while one 7 straight
            // ahead is struck and slowed.
            case SignatureStyle.EvilEye:
                SlowEnemiesNear(actor);
                Strike(actor);
                break;
            case SignatureStyle.Shepherd:
                // Without a dog to send, the staff bearer strikes with the default row of
                // SignatureStrike: range 4.5, cone 0.62, damage 23.
                if (!CommandShepherdDog(actor))
                    Strike(actor);
                break;
            default:
                Strike(actor);
                break;
        }
        ShowSignatureNotice(actor, Shouted(actor.Signature.Name), actor.Signature.Tint);
    }

    /// <summary>
    /// Uses the same radius as RollLog and SlowEnemiesNear, so a yes means those moves have a
    /// target.
    /// </summary>
    public bool SignatureHasNearbyEnemy(WorkshopArmoryFighter actor) =>
        FindSignatureFighter(actor, ally: false, SignaturePulseRadius) is not null;

    public bool SignatureAllyNeedsHealing(WorkshopArmoryFighter actor)
    {
        foreach (var other in OthersFor(actor))
        {
            if (
                WithinSignatureRange(actor, other, ally: true, SignatureSupportRadius)
                && other.Health <= AllyNeedsSoupAt
            )
                return true;
        }
        return false;
    }

    public bool HasSpaceForSignatureTea(WorkshopDayiTea tea) => tea.HasRoom(teaGround);

    // Invariant upper-casing passes over the dotless i.
    static string Shouted(string name) => name.Replace('ı', 'I').ToUpperInvariant();

    /// <summary>The nearest ally or enemy in range and in clear line.</summary>
    WorkshopArmoryFighter? FindSignatureFighter(WorkshopArmoryFighter actor, bool ally, float radius)
    {
        WorkshopArmoryFighter? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (var other in OthersFor(actor))
        {
            if (!WithinSignatureRange(actor, other, ally, radius))
                continue;
            // On equal distances the fighter met first is kept; with nobody in range the result
            // stays null.
            float distance = Vector3.Distance(actor.Center, other.Center);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (other, distance);
        }
        return nearest;
    }

    /// <summary>
    /// A distance equal to the radius still counts. Allies exist only in a team round; outside one,
    /// a fighter of the same side is neither ally nor enemy. The actor never matches itself.
    /// </summary>
    bool WithinSignatureRange(
        WorkshopArmoryFighter actor,
        [NotNullWhen(true)] WorkshopArmoryFighter? fighter,
        bool ally,
        float radius
    ) =>
        fighter is { Alive: true, SceneObject.IsActiveInScene: true }
        && fighter != actor
        && (ally ? TeamRoundActive && fighter.IsDayi == actor.IsDayi : fighter.IsDayi != actor.IsDayi)
        && Vector3.Distance(actor.Center, fighter.Center) <= radius
        && Clear(actor.Center, fighter.Center, actor);

    void Strike(WorkshopArmoryFighter actor)
    {
        var strike = SignatureStrike.Of(actor.Signature.Style);
        var heading = actor.Transform.Forward;
        // The ring only shows the blow; range and cone below decide who is hit. For Tea, with
        // range 5.3, it is centred 1.70 ahead with radius 3.34.
        if (strike.IsAimed)
            SpreadRing(actor, ahead: 0.32f * strike.Range, radius: 0.63f * strike.Range, StrikeRingSeconds);
        else
            SpreadRing(actor, ahead: 0, strike.Range, StrikeRingSeconds);

        foreach (var enemy in OthersFor(actor))
        {
            if (!WithinSignatureRange(actor, enemy, ally: false, strike.Range) || enemy.CoffeeProtected)
                continue;
            // Height is dropped so that the cone is judged by bearing. Tea's least cosine of 0.31
            // admits victims up to about 72 degrees to either side.
            var direction = (enemy.Center - actor.Center).Flat.Normalized;
            if (!strike.Covers(heading, direction))
                continue;
            // Reached only for a victim, so a strike that hits nobody leaves the actor's spawn
            // grace untouched.
            LoseSpawnGrace(actor);
            if (strike.Slows)
                enemy.ApplySignatureSlow();
            enemy.Hit(strike.Damage, enemy.Center, direction, melee: false, actor, actor.Signature.Name);
        }
    }

    void RollLog(WorkshopArmoryFighter actor)
    {
        foreach (var enemy in OthersFor(actor))
        {
            if (!WithinSignatureRange(actor, enemy, ally: false, SignaturePulseRadius))
                continue;
            LoseSpawnGrace(actor);
            var direction = (enemy.Center - actor.Center).Normalized;
            enemy.Hit(LogDamage, enemy.Center, direction, melee: false, actor, "Yuvarlanan kütük");
        }
        SpreadRing(actor, ahead: 0, SignaturePulseRadius, LogRingSeconds);
    }

    void ServeSoup(WorkshopArmoryFighter actor)
    {
        // The maker is healed apart from the loop, because the range check excludes it. Outside a
        // team round nobody else is healed.
        actor.RestoreHealth(SoupRecovery);
        foreach (var other in OthersFor(actor))
        {
            if (WithinSignatureRange(actor, other, ally: true, SignatureSupportRadius))
                other.RestoreHealth(SoupRecovery);
        }
    }

    /// <summary>
    /// Slows do not add up: each sets the end to 3.8 seconds from now unless a later end already
    /// stands.
    /// </summary>
    void SlowEnemiesNear(WorkshopArmoryFighter actor)
    {
        foreach (var other in OthersFor(actor))
        {
            if (WithinSignatureRange(actor, other, ally: false, SignaturePulseRadius))
                other.ApplySignatureSlow();
        }
    }
}
