/*
 * Holds the rest data from which the tools are posed and builds the rocket and the two arms. The
 * constructor reads the mount, the magazine and the arm bones as they stand, so it must run before
 * anything poses them. It turns body points and headings from the character's space into that of
 * the mount's parent, so they move along with that parent. After that the owner calls Apply each
 * frame, and ClearRocket and DropMagazine at the matching moments.
 */
namespace Velmora.Workshop;

/// <summary>Puts the workshop beaver's tool in its hands: the saw at rest, the rifle in the pocket, the launcher on the shoulder.</summary>
public sealed partial class WorkshopEquipmentPose
{
    /// <summary>
    /// The constructor sets these on the models and Hands applies them to the hand points, so both
    /// uses must agree.
    /// </summary>
    public const float RifleScale = 0.91f;
    public const float LauncherScale = 0.9f;

    /// <summary>The rifle's stock end and the launcher's shoulder pad, in the mount's space.</summary>
    public static readonly Vector3 RifleStock = new(0, 0.16744f, -0.44863f);
    /// <summary>
    /// Being in the mount's space, these two points are used as they are, without the model's
    /// scale.
    /// </summary>
    public static readonly Vector3 LauncherPad = new(0, 0.0432f, -0.2403f);

    // In the character's own space at rest.
    static readonly Vector3 RightGrip = new(0.169f, 0.822f, 0.357f);
    static readonly Vector3 LeftGrip = new(-0.343f, 0.901f, 0.363f);
    static readonly Vector3 RiflePocket = new(0.271f, 1.064f, 0.118f);
    static readonly Vector3 LauncherShoulder = new(0.424f, 1.168f, 0.075f);

    const float RifleTurn = -46;
    const float LauncherTurn = -47;
    const float RocketScale = 0.86f;

    readonly Transform player;
    readonly Transform mount;
    readonly Transform muzzle;
    readonly Transform rocket;
    readonly Transform? magazine;
    readonly Vector3 magazineHome;
    readonly Quaternion magazineRest;
    readonly Arm? right;
    readonly Arm? left;
    readonly Vector3 sawHome;
    readonly Quaternion sawRest;
    readonly Vector3 riflePocket;
    readonly Vector3 launcherShoulder;
    readonly Quaternion rifleRest;
    readonly Quaternion launcherRest;
    /// <summary>
    /// Share of the arms' reach, from 0 at rest to 1 on the grips. It starts at rest, as the saw
    /// needs no reach.
    /// </summary>
    float armBlend;

    /// <exception cref="InvalidOperationException">The rig has one equipment arm without the other.</exception>
    public WorkshopEquipmentPose(
        Transform player,
        Transform mount,
        Transform rifle,
        Transform launcher,
        Transform muzzle,
        Mesh rocketModel,
        Material rocketMaterial
    )
    {
        this.player = player;
        this.mount = mount;
        this.muzzle = muzzle;
        rocket = MakeRocket(mount, rocketModel, rocketMaterial);
        // A rifle without this child is accepted: the field stays null and the magazine's moves,
        // drop and hand visit are skipped.
        magazine = rifle.Child("RifleMagazine");
        if (magazine is not null)
            (magazineHome, magazineRest) = (magazine.LocalPosition, magazine.LocalRotation);

        var upperRight = Bone(player, "EquipRUpper");
        var upperLeft = Bone(player, "EquipLUpper");
        // Arms are built when both upper bones are found, and then Need throws if a lower or palm
        // bone is missing. Without arms, Apply leaves out Hands.
        if (upperRight is not null && upperLeft is not null)
        {
            right = new Arm(upperRight, Need(player, "EquipRLower"), Need(player, "EquipRPalm"), RightGrip, 1, player);
            left = new Arm(upperLeft, Need(player, "EquipLLower"), Need(player, "EquipLPalm"), LeftGrip, -1, player);
        }

        (sawHome, sawRest) = (mount.LocalPosition, mount.LocalRotation);
        // The conversion uses the rest pose of this moment; later movement of the parent carries
        // the point with it.
        riflePocket = InMountParent(RiflePocket);
        launcherShoulder = InMountParent(LauncherShoulder);
        rifleRest = RestFor(RifleTurn);
        launcherRest = RestFor(LauncherTurn);
        rifle.LocalScale = Vector3.One * RifleScale;
        launcher.LocalScale = Vector3.One * LauncherScale;
    }

    Transform MountParent => mount.Parent!;

    /// <summary>
    /// The shot comes after the frame's pose, so the rocket at the tip must be hidden here or it
    /// would still show beside the one in flight.
    /// </summary>
    public void ClearRocket() => rocket.SceneObject.Active = false;

    static Transform MakeRocket(Transform mount, Mesh mesh, Material material)
    {
        // It starts inactive and stays so until MoveRocket finds a rocket to show.
        var node = new SceneObject("Bazuka ucundaki roket", mount, active: false);
        node.Transform.LocalScale = Vector3.One * RocketScale;
        node.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, material));
        return node.Transform;
    }

    static Transform? Bone(Transform root, string name)
    {
        // With duplicate names the first node in the tree's order is taken.
        foreach (var node in root.Tree())
        {
            if (node.Name == name)
                return node;
        }
        return null;
    }

    static Transform Need(Transform root, string name) =>
        Bone(root, name) ?? throw new InvalidOperationException($"Ekipman kolunda kemik eksik: {name}");

    Vector3 InMountParent(Vector3 characterPoint) => MountParent.ToLocalPoint(player.ToWorldPoint(characterPoint));

    /// <summary>
    /// Gives the local rotation at which the mount faces as the character does, turned by the
    /// degrees about the up axis. If the parent is turned like the character, only that turn
    /// remains.
    /// </summary>
    Quaternion RestFor(float degrees) => MountParent.Rotation.Inverted * player.Rotation * Rotation.AboutUp(degrees);
}
