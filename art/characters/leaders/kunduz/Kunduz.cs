/*
 * Registers and builds three variants of one beaver, which differ in bone names, face and whether
 * he holds a saw. All go through Build, which sculpts body, tail and face on one skeleton,
 * finishes the model and only then poses the arms. The grips are the points that the posed paws
 * must reach.
 */
namespace Velmora.Art;

/// <summary>The forest's leader, a beaver: with tool arms and either face, and as the workshop's opponent.</summary>
public sealed class Kunduz : IRecipe
{
    /// <summary>Where the game expects the middles of his paws at rest.</summary>
    public static readonly Vector3 LeftGrip = new(-0.343f, 0.901f, 0.363f);
    public static readonly Vector3 RightGrip = new(0.169f, 0.822f, 0.357f);

    /// <summary>
    /// Joints for one side, at +x. The knee sits well forward, so about 0.64 of leg is folded into
    /// a straight distance of 0.41 from hip to ankle. The arm can reach 0.5 at full stretch.
    /// </summary>
    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.62f, 0),
        Spine = new(0, 0.78f, 0),
        Chest = new(0, 0.95f, 0),
        Neck = new(0, 1.1f, 0.01f),
        Head = new(0, 1.17f, 0.03f),
        Shoulder = new(0.345f, 1.045f, 0.06f),
        UpperArm = 0.255f,
        Forearm = 0.245f,

        // Long legs, folded like a rodent's: short ones would drag his belly down at each full stride.
        Hip = new(0.22f, 0.58f, -0.05f),
        Knee = new(0.275f, 0.43f, 0.21f),
        Ankle = new(0.25f, 0.17f, 0),
        Toe = new(0.28f, 0.045f, 0.17f),
    };

    public void Offer(Catalogue catalogue)
    {
        // The methods themselves are handed over, not finished models.
        catalogue.Model("Leaders/Kunduz", Fighter);
        catalogue.Model("Leaders/KunduzCleanFace", Sawyer);
        catalogue.Model("Leaders/KunduzOpponent", Opponent);
    }

    public static ModelData Fighter() =>
        Build(new Figure("Kunduz"), BoneNames.BeaverWithToolArms, RodinFace.AddTo, holdsSaw: false);

    public static ModelData Sawyer() =>
        Build(new Figure("KunduzCleanFace"), BoneNames.BeaverWithToolArms, CleanFace.AddTo, holdsSaw: true);

    public static ModelData Opponent() =>
        Build(new Figure("KunduzOpponent"), BoneNames.Beaver, RodinFace.AddTo, holdsSaw: true);

    static ModelData Build(Figure figure, BoneNames names, Action<Figure, Joint> addFace, bool holdsSaw)
    {
        var biped = new Biped(figure, Physique, names);
        figure.Add(
            "Fur",
            [
                KunduzBody.Torso(biped),
                .. biped.Arms.Select(arm => new Hand(arm, KunduzBody.Paws).Piece),
                .. biped.Legs.Select(KunduzBody.Foot),
            ]
        );
        figure.Add("RodinTail", KunduzBody.Tail(biped.Pelvis));
        addFace(figure, biped.Head);
        // The saw has to join the figure before Finish, but can be handed over only once the right
        // wrist is in place.
        Joint? saw = holdsSaw ? KunduzSaw.AddTo(figure) : null;
        ModelData model = figure.Finish();
        Grasp(biped.Arms[0], LeftGrip, ArmPose.BeaverLeft);
        Grasp(biped.Arms[1], RightGrip, ArmPose.BeaverRight);
        saw?.HandTo(biped.Arms[1].Wrist);
        return model;
    }

    static void Grasp(Arm arm, Vector3 grip, ArmPose rest)
    {
        // Reaching wants a wrist, while the grip is the middle of the paw. The offset from one to
        // the other is scaled by 1.22 * 0.88, about 1.07, turned into the hand's frame and taken
        // off.
        Vector3 wrist = grip - rest.HandFrame * (Hand.Grip.OnSide(-arm.Side) * KunduzBody.Paws.Size * 0.88f);
        arm.Pose(arm.Reaching(wrist, rest.Fingers, rest.Palm));
    }
}
