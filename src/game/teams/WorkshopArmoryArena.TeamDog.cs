/*
 * Gives the shepherd's seat a dog companion, built the first time and kept in a field, so that
 * later calls restart the same one with the current fighters.
 */
namespace Velmora.Workshop;

// The shepherd's Kangal, made on the first round that seats the shepherd.
public sealed partial class WorkshopArmoryArena
{
    WorkshopShepherdCompanion? shepherdDog;

    public WorkshopShepherdCompanion? ShepherdDog => shepherdDog;

    void StartShepherdCompanion()
    {
        var shepherd = teamFighters[ShepherdSlot];
        // The seat can also hold a plain settler, so its label decides.
        if (shepherd is null || shepherd.Label != ShepherdName || companionModel is null)
            return;
        if (shepherdDog is null)
        {
            if (WorkshopShepherdDog.Create(Transform, companionModel) is not { } body)
                return;
            shepherdDog = new WorkshopShepherdCompanion(body);
        }
        shepherdDog.Start(shepherd, teamFighters);
    }
}
