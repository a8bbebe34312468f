/*
 * Offers no team models: both single references are null and the roster array is empty.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    WorkshopArmoryFighter? settlerTemplate => null;
    SceneObject?[] rosterModels => [];
    SceneObject? shepherdModel => null;
}
