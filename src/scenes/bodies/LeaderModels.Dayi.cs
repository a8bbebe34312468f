/*
 * Loads the Dayı's model and connects its named nodes to the components that move him. Dayi passes
 * WireHuman to Place, and from there the wiring goes down a chain: the body joints on the view,
 * then the face, cloth and knife swing on WorkshopDayiView, then the tea things and both hands on
 * WorkshopDayiTea. Parts are found by name, so renaming a node in the model means changing the
 * string here too.
 */
using Velmora.Workshop;

namespace Velmora.Scenes;

public static partial class LeaderModels
{
    const string DayiPath = "Leaders/Dayi";

    /// <summary>
    /// The order of these names and of the joints sets the order of the finger arrays built from
    /// them.
    /// </summary>
    static readonly string[] Fingers = ["Thumb", "Index", "Middle", "Ring", "Little"];
    static readonly string[] FingerJoints = ["01", "02", "03"];

    /// <summary>The Dayı with his knife, his face and his tea things.</summary>
    public static WorkshopModelView Dayi(Transform actor) => Place(DayiPath, actor, WireHuman);

    public static CharacterController AddDayiCapsule(SceneObject actor) =>
        AddCapsule(actor, FighterBodies.DayiRadius, FighterBodies.DayiHeight);

    static void WireHuman(ModelParts parts, WorkshopModelView view)
    {
        (view.pelvis, view.chest, view.head) = (parts["Pelvis"], parts["Chest"], parts["Head"]);
        (view.leftThigh, view.leftShin, view.leftFoot) = (parts["Thigh.L"], parts["Shin.L"], parts["Foot.L"]);
        (view.rightThigh, view.rightShin, view.rightFoot) = (parts["Thigh.R"], parts["Shin.R"], parts["Foot.R"]);
        // The view, the Dayı's own component and the tea component all sit on the same scene
        // object.
        view.dayi = view.SceneObject.Add<WorkshopDayiView>(dayi => WireDayi(parts, dayi));
    }

    static void WireDayi(ModelParts parts, WorkshopDayiView dayi)
    {
        dayi.rigModel = dayi.SceneObject;
        dayi.swing = DayiClip("Swing");
        (dayi.upperArmLeft, dayi.forearmLeft) = (parts["UpperArm.L"], parts["Forearm.L"]);
        dayi.squatCloth = [Skin("Apron")];
        dayi.mouthParts = [Skin("Face"), Skin("Moustache")];
        (dayi.leftEyelid, dayi.rightEyelid) = (Skin("Eyelid.L"), Skin("Eyelid.R"));
        (dayi.leftEye, dayi.rightEye) = (parts.Get<Renderer>("Eyeball.L"), parts.Get<Renderer>("Eyeball.R"));
        dayi.tea = dayi.SceneObject.Add<WorkshopDayiTea>(tea =>
        {
            WireTeaThings(parts, tea);
            WireTeaHands(parts, tea);
        });

        SkinnedMeshRenderer Skin(string name) => parts.Get<SkinnedMeshRenderer>(name);
    }

    static void WireTeaThings(ModelParts parts, WorkshopDayiTea tea)
    {
        (tea.knife, tea.blade, tea.apronSocket) = (parts["Knife"], parts["Blade"], parts["ApronSocket"]);
        (tea.stool, tea.rearHinge, tea.frontHinge) = (parts["Stool"], parts["RearHinge"], parts["FrontHinge"]);
        (tea.burner, tea.burnerRest, tea.flame) = (parts["Burner"], parts["BurnerRest"], parts["Flame"]);
        (tea.kettle, tea.spout, tea.stream) = (parts["Kettle"], parts["Spout"], parts.Get<MeshRenderer>("Stream"));
        (tea.cup, tea.tea) = (parts["Cup"], parts["Tea"]);
    }

    static void WireTeaHands(ModelParts parts, WorkshopDayiTea tea)
    {
        tea.head = parts["Head"];
        (tea.leftShoulder, tea.leftElbow, tea.leftWrist) = (parts["UpperArm.L"], parts["Forearm.L"], parts["Hand.L"]);
        (tea.rightShoulder, tea.rightElbow, tea.rightWrist) = (
            parts["UpperArm.R"],
            parts["Forearm.R"],
            parts["Hand.R"]
        );
        tea.leftFingers = FingerBones(parts, "L");
        tea.rightFingers = FingerBones(parts, "R");

        // His left hand rests half closed, and each finger bone points along its own y.
        tea.restTipDirections =
        [
            .. Fingers.Select(finger => tea.Transform.ToLocalDirection(parts[finger + ".03.L"].Up)),
        ];

        // Takes the first rotation key of each track, by node name, as the open pose. Two tracks
        // for one node would make ToDictionary throw.
        var openHand = DayiClip("OpenHand").Tracks.ToDictionary(track => track.Node, track => track.Rotations[0]);
        // Runs parallel to rightFingers, which must therefore be filled first. A finger bone
        // without a track in the clip throws here.
        tea.rightOpen = [.. tea.rightFingers.Select(bone => openHand[bone.Name])];
    }

    /// <summary>
    /// Goes finger by finger, and from root name 01 to 03 within each, giving 15 bones. Joint j of
    /// finger f is at 3f + j, counted from zero: for side L, "Index.02.L" is at 3 · 1 + 1 = 4.
    /// </summary>
    static Transform[] FingerBones(ModelParts parts, string side) =>
        [.. from finger in Fingers from joint in FingerJoints select parts[$"{finger}.{joint}.{side}"]];

    /// <summary>
    /// A missing clip stops the build of the model with an exception that names it.
    /// </summary>
    static AnimationClip DayiClip(string name) =>
        Resources.Clip(DayiPath, name) ?? throw new InvalidOperationException("Dayı hareketi eksik: " + name);
}
