/*
 * Sends out three homing genies for their owner and flies them tick by tick. On each tick a genie
 * picks its prey afresh and strikes it if close enough; otherwise it turns a limited way toward it
 * and moves on unless scenery blocks the step. AdvanceGenie answers true when the genie is spent,
 * and its caller then removes it.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    const float GenieSeconds = 3.6f;
    const float GenieSpeed = 5.7f;
    const float GenieRadiansPerSecond = 4.6f;
    const float GenieFanDegrees = 23;
    const float GenieSight = 11;
    const float GenieSightBehind = 0.45f;
    const float GenieReach = 0.78f;
    const float GenieDamage = 18;

    void SummonGenies(WorkshopArmoryFighter owner)
    {
        for (int side = -1; side <= 1; side++)
        {
            var heading = Rotation.AboutUp(side * GenieFanDegrees) * owner.Transform.Forward;
            var start = owner.Center + Vector3.Up * 0.38f + owner.Transform.Right * (0.54f * side) + heading * 0.58f;
            var genie = NewArcana(Arcana.Genie, start, GenieSeconds);
            genie.Owner = owner;
            genie.Heading = heading;
        }
    }

    /// <summary>True when it has struck an enemy or flown into scenery.</summary>
    bool AdvanceGenie(Arcana genie, float dt)
    {
        var owner = genie.Owner!;
        if (FindPrey(genie, owner) is { } prey)
        {
            var offset = prey.Center - genie.Position;
            if (offset.Length() < GenieReach)
            {
                LoseSpawnGrace(owner);
                prey.Hit(GenieDamage, prey.Center, genie.Heading, melee: false, owner, "Cin Sal");
                return true;
            }
            // At 60 frames a second this allows about 4.4 degrees a frame, so a genie flies a
            // curve and can miss.
            genie.Heading = Vectors.TurnToward(genie.Heading, offset.Normalized, GenieRadiansPerSecond * dt);
        }

        float step = GenieSpeed * dt;
        var obstacle = FindSightHit(new Ray(genie.Position, genie.Heading), step, owner);
        // A fighter's body in the way does not stop a genie.
        if (obstacle is { } hit && FighterOf(hit.Collider) is null)
            return true;
        genie.Position += genie.Heading * step;
        genie.PoseAsGenie();
        return false;
    }

    WorkshopArmoryFighter? FindPrey(Arcana genie, WorkshopArmoryFighter owner)
    {
        WorkshopArmoryFighter? prey = null;
        float nearest = GenieSight;
        foreach (var fighter in OthersFor(owner))
        {
            // The owner is on its own side, so this skips it too in a team round, where OthersFor
            // includes it.
            if (fighter is not { Alive: true, CoffeeProtected: false } || fighter.IsDayi == owner.IsDayi)
                continue;
            var offset = fighter.Center - genie.Position;
            // The dot product is the distance along the heading: prey 0.4 behind is still
            // followed, prey 0.5 behind is let go.
            bool ahead = Vector3.Dot(offset, genie.Heading) >= -GenieSightBehind;
            if (ahead && offset.Length() < nearest && Clear(genie.Position, fighter.Center, owner))
                (prey, nearest) = (fighter, offset.Length());
        }
        return prey;
    }
}
