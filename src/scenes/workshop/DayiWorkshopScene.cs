/*
 * Builds the knife workshop in the order its pieces need: the room first, the opponent and the
 * actor at its markers, then the model whose parts the shins and the cutter read, and last the
 * player that the screen shows.
 */
using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The workshop with the Dayı and his knife, against the beaver with the saw.</summary>
public sealed class DayiWorkshopScene : IScene
{
    public string Name => "VelmoraWorkshopDayi";

    public void Build()
    {
        var room = WorkshopSet.AddRoom();
        var beaver = WorkshopSet.AddOpponent(room);
        var actor = WorkshopSet.AddActor(room, "Dayı", WorkshopSet.DayiActorRadius, WorkshopSet.DayiActorHeight);
        var model = LeaderModels.Dayi(actor.Transform);
        WorkshopSet.AddShins(actor, model);
        WorkshopSet.AddKnifeCut(actor, model, room, beaver);
        var player = WorkshopSet.AddPlayer(actor, room, model);
        WorkshopSet.AddHud(player, saw: null, sawPicture: false, portraits: false).title = "DAYI ATÖLYESİ";
    }
}
