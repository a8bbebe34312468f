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
        // The camera takes its heading from his as it is created; turned round after that, he shows it the face that the
        // expression keys change, and walks off the way the camera looks as soon as he is moved.
        actor.Add<TurnedToTheCamera>();
        WorkshopSet.AddHud(player, saw, sawPicture: true, portraits: true);
    }
}

/// <summary>Turns its object round once, after the components before it on the object have been created.</summary>
sealed class TurnedToTheCamera : Component
{
    protected override void OnCreated() => Transform.Rotation = Rotation.AboutUp(180) * Transform.Rotation;
}
