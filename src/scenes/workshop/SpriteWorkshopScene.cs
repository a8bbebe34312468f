using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The workshop with the beaver as a flat drawing that turns to the camera, and his saw.</summary>
public sealed class SpriteWorkshopScene : IScene
{
    public string Name => "VelmoraWorkshopSprite";

    public void Build()
    {
        var room = WorkshopSet.AddRoom();
        var actor = WorkshopSet.AddActor(room, "Kunduz", WorkshopSet.BeaverActorRadius, WorkshopSet.BeaverActorHeight);
        var saw = WorkshopSet.AddSaw(actor, room);
        var sprite = WorkshopSet.AddSprite(actor);
        var player = WorkshopSet.AddPlayer(actor, room, saw: saw, character: sprite);
        WorkshopSet.AddHud(player, saw, sawPicture: true, portraits: true);
    }
}
