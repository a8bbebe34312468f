namespace Velmora.Workshop;

// The sight and line tests that every bot of the side uses.
public sealed partial class WorkshopVillageTeamPlan
{
    const float SightRange = 29;

    // Within this distance a fighter is noticed whichever way one faces.
    const float NoticedWithinSquared = 2.4f * 2.4f;
    const float ConeDot = 0.37f;
    const float AlertedConeDot = 0.12f;
    const float ShortestLine = 0.001f;

    public bool CanSee(WorkshopArmoryFighter actor, WorkshopArmoryFighter target, bool alerted)
    {
        float range = SightRange * actor.SignatureSightRange * target.SignatureVisibility;
        var from = actor.Center;
        var to = target.Center;
        float squared = Vector3.DistanceSquared(from, to);
        if (squared > range * range)
            return false;
        if (squared > NoticedWithinSquared)
        {
            var toward = Flat(to - from).Normalized;
            if (Vector3.Dot(actor.Transform.Forward, toward) < (alerted ? AlertedConeDot : ConeDot))
                return false;
        }
        var eye = actor.EyePoint;
        return Clear(eye, target.AimPoint, actor, target, shot: false) || Clear(eye, to, actor, target, shot: false);
    }

    /// <summary>Whether scenery leaves the line open; for a shot, a bystander closes it too, but the target does not.</summary>
    public bool Clear(Vector3 from, Vector3 to, WorkshopArmoryFighter actor, WorkshopArmoryFighter? target, bool shot)
    {
        float distance = Vector3.Distance(from, to);
        if (distance < ShortestLine)
            return true;
        int count = Physics.RaycastAll(from, (to - from) / distance, distance, rays);

        // A full buffer may have left out what blocks.
        if (count == RayHits)
            return false;
        for (int i = 0; i < count; i++)
        {
            var fighter = WorkshopArmoryArena.FighterOf(rays[i].Collider);
            if (fighter is null)
                return false;
            if (fighter != actor && shot && fighter != target)
                return false;
        }
        return true;
    }
}
