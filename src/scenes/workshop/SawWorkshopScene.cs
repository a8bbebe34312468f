using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The workshop with the beaver and his saw alone, and the face of twelve expressions.</summary>
public sealed class SawWorkshopScene : IScene
{
    public string Name => "VelmoraWorkshopSaw";

    public void Build()
    {
        var room = WorkshopSet.AddRoom();
        var actor = WorkshopSet.AddActor(room, "Kunduz", WorkshopSet.BeaverActorRadius, WorkshopSet.BeaverActorHeight);
        var model = LeaderModels.CleanFacedKunduz(actor.Transform);
        var saw = WorkshopSet.AddSaw(actor, room);
        var player = WorkshopSet.AddPlayer(actor, room, model, saw);
        WorkshopSet.AddHud(player, saw, sawPicture: true, portraits: true);
    }
}
