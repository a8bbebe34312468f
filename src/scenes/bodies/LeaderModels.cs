using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>Hangs a leader's model under an actor, with its rig wired and ready to be posed.</summary>
public static partial class LeaderModels
{
    const string KunduzPath = "Leaders/Kunduz";

    /// <summary>The arenas' two leaders.</summary>
    public static IEnumerable<string> Paths => [DayiPath, KunduzPath];

    static WorkshopModelView Place(string path, Transform actor, Action<ModelParts, WorkshopModelView> wire)
    {
        var template = Resources.Model(path) ?? throw new InvalidOperationException("Karakter modeli eksik: " + path);
        var model = template.Copy(actor, copy => copy.Add<WorkshopModelView>(view => wire(new(copy.Transform), view)));
        return model.Get<WorkshopModelView>()!;
    }

    static CharacterController AddCapsule(SceneObject actor, float radius, float height) =>
        actor.Add<CharacterController>(capsule =>
        {
            capsule.Radius = radius;
            capsule.Height = height;
            capsule.Center = Vector3.Up * height / 2;
        });
}
