using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The workshop with the beaver's saw, rifle and launcher, and the face that speaks.</summary>
public sealed class LoadoutWorkshopScene : IScene
{
    public string Name => "VelmoraWorkshop";

    public void Build()
    {
        var room = WorkshopSet.AddRoom();
        var actor = WorkshopSet.AddActor(room, "Kunduz", WorkshopSet.BeaverActorRadius, WorkshopSet.BeaverActorHeight);
        var model = LeaderModels.Kunduz(actor.Transform);
        var saw = WorkshopSet.AddSaw(actor, room);
        var loadout = WorkshopSet.AddLoadout(actor);
        var player = WorkshopSet.AddPlayer(actor, room, model, saw, loadout);
        WorkshopSet.AddHud(player, saw, sawPicture: false, portraits: false);
    }
}
