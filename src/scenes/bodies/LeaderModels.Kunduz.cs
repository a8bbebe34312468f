using Velmora.Workshop;

namespace Velmora.Scenes;

public static partial class LeaderModels
{
    /// <summary>The arenas' Kunduz: empty tool arms, and the face that speaks.</summary>
    public static WorkshopModelView Kunduz(Transform actor) => Beaver(KunduzPath, actor, rodinFace: true);

    /// <summary>Kunduz with the clean face, and a saw of his own in his tool arms.</summary>
    public static WorkshopModelView CleanFacedKunduz(Transform actor) =>
        Beaver("Leaders/KunduzCleanFace", actor, rodinFace: false);

    /// <summary>The workshop's opponent: plain arms with fingers, and a saw that he can drop.</summary>
    public static WorkshopModelView OpponentKunduz(Transform actor) =>
        Beaver("Leaders/KunduzOpponent", actor, rodinFace: true);

    /// <summary>For his full size; it follows the actor's scale.</summary>
    public static CharacterController AddKunduzCapsule(SceneObject actor) =>
        AddCapsule(actor, FighterBodies.KunduzRadius, FighterBodies.KunduzHeight);

    static WorkshopModelView Beaver(string path, Transform actor, bool rodinFace) =>
        Place(
            path,
            actor,
            (parts, view) =>
            {
                view.useRodinFace = rodinFace;
                WireBeaver(parts, view);
                WireSaw(parts, view);
            }
        );

    static void WireBeaver(ModelParts parts, WorkshopModelView view)
    {
        (view.pelvis, view.chest, view.head) = (parts["Hips"], parts["Spine2"], parts["Head"]);
        (view.leftThigh, view.leftShin, view.leftFoot) = (parts["LeftUpLeg"], parts["LeftLeg"], parts["LeftFoot"]);
        (view.rightThigh, view.rightShin, view.rightFoot) = (
            parts["RightUpLeg"],
            parts["RightLeg"],
            parts["RightFoot"]
        );
        (view.jaw, view.leftBrow, view.rightBrow) = (parts["Jaw"], parts["Brow_L"], parts["Brow_R"]);
        (view.tailBase, view.tailTip) = (parts["RodinTailBase"], parts["RodinTailTip"]);
    }

    static void WireSaw(ModelParts parts, WorkshopModelView view)
    {
        (view.sawBlade, view.sawBladeAxis) = (parts.Optional("SawBlade"), parts.Optional("SawBladeAxis"));
        (view.sawGuard, view.sawGuardAxis) = (parts.Optional("SawGuard"), parts.Optional("SawGuardAxis"));
        (view.sawTrigger, view.sawTriggerAxis) = (parts.Optional("SawTrigger"), parts.Optional("SawTriggerAxis"));
    }
}
