/*
 * Owns the state of the three tools and builds the helpers that show them: comic captions,
 * projectiles and the equipment pose. OnCreated reads the rest rotations, makes the helpers and
 * selects the saw; it must have run before Tick or Select is called. The selected tool then
 * decides which ammunition, timings and model apply. Select, RequestReload and CancelEffects
 * change that state between frames, and OnDestroyed releases the projectiles and the captions.
 */
namespace Velmora.Workshop;

/// <summary>The workshop beaver's three tools: the electric saw, a rifle and a rocket launcher, with their shots.</summary>
public sealed partial class WorkshopLoadout : Component
{
    /// <summary>The tool in hand.</summary>
    public enum Tool
    {
        /// <summary>
        /// Being the first value, this is what Equipped holds before any selection.
        /// </summary>
        Saw,
        Rifle,
        Launcher,
    }

    public const int RifleCapacity = 12;
    /// <summary>
    /// Cycles and reloads are in seconds; 0.14 allows about seven rifle shots a second.
    /// </summary>
    public const float RifleCycle = 0.14f;
    public const float RocketCycle = 0.71f;
    public const float RifleReload = 1.42f;
    public const float RocketReload = 1.46f;

    const float RifleRecovery = 9.4f;
    const float LauncherRecovery = 4.8f;
    const float RifleStance = 40;
    const float LauncherStance = 47;
    const float ShortestAxle = 0.00001f;

    [Authored]
    public Transform mount = null!,
        electricSaw = null!,
        rifle = null!,
        launcher = null!,
        disc = null!,
        guard = null!,
        axleDirection = null!,
        rifleMuzzle = null!,
        launcherMuzzle = null!;

    [Authored]
    public Material effectMaterial = null!,
        muzzleFire = null!,
        bulletMaterial = null!,
        rocketMaterial = null!;

    [Authored]
    public Mesh bulletModel = null!,
        rocketModel = null!;

    Quaternion discRest;
    Quaternion guardRest;
    /// <summary>
    /// Both axes are in the space of the node's parent, because their turn is applied in front of
    /// the local rest rotation.
    /// </summary>
    Vector3 discAxis;
    Vector3 guardAxis;
    WorkshopProjectiles projectiles = null!;
    WorkshopEquipmentPose pose = null!;

    public WorkshopComic Comic { get; private set; } = null!;
    public Tool Equipped { get; private set; }

    /// <summary>Set by the player each frame: the right button is held with a gun.</summary>
    public bool Aiming { get; set; }

    public bool IsReloading { get; private set; }
    public bool IsSaw => Equipped == Tool.Saw;
    /// <summary>
    /// Here, as in Ammo, Capacity and Cycle, the saw falls into the launcher's case, so callers for
    /// whom that matters test IsSaw first.
    /// </summary>
    public float StanceAngle => Equipped == Tool.Rifle ? RifleStance : LauncherStance;
    public int Ammo => Equipped == Tool.Rifle ? rifleRounds : rockets;
    public int Capacity => Equipped == Tool.Rifle ? RifleCapacity : 1;
    public float ReloadProgress => reloadTime;

    public string Label =>
        Equipped switch
        {
            Tool.Saw => "ELEKTRİKLİ TESTERE",
            Tool.Rifle => "AK-47",
            _ => "BAZUKA",
        };

    public string CutDirection => cutSide < 0 ? "SOL KESİM" : "SAĞ KESİM";
    public float Cycle => Equipped == Tool.Rifle ? RifleCycle : RocketCycle;

    /// <summary>The reload's progress while reloading, else how far the gun has recovered from its last shot.</summary>
    public float Charge => IsReloading ? reloadTime : 1 - Scalar.Clamp01(cooldown / Cycle);

    /// <summary>The saw leans to this side: −1 left, +1 right.</summary>
    public int CutSide => cutSide;

    /// <summary>The shots in flight.</summary>
    public WorkshopProjectiles Projectiles => projectiles;

    float ReloadSeconds => Equipped == Tool.Rifle ? RifleReload : RocketReload;
    float Recovery => Equipped == Tool.Rifle ? RifleRecovery : LauncherRecovery;

    protected override void OnCreated()
    {
        // The rest rotations are read before SawAngles first turns these nodes; each frame's turn
        // starts from them, so no error adds up.
        discRest = disc.LocalRotation;
        guardRest = guard.LocalRotation;
        var axis = axleDirection.Position - disc.Position;
        // If the marker sits on the disc's centre there is no direction to normalize, so the axis
        // is left at zero.
        axis = axis.Length() < ShortestAxle ? Vector3.Zero : axis.Normalized;
        discAxis = ParentDirection(disc, axis);
        guardAxis = ParentDirection(guard, axis);
        // The captions come first because the projectiles are given them.
        Comic = new WorkshopComic(SceneObject);
        projectiles = new WorkshopProjectiles(
            Transform,
            bulletModel,
            rocketModel,
            bulletMaterial,
            rocketMaterial,
            effectMaterial,
            muzzleFire,
            Comic
        );
        pose = new WorkshopEquipmentPose(
            Transform,
            mount,
            rifle,
            launcher,
            launcherMuzzle,
            rocketModel,
            rocketMaterial
        );
        // Equipped is the saw already, but the call is needed to show its model and hide the two
        // guns.
        Select(Tool.Saw);
    }

    protected override void OnDestroyed()
    {
        // The null checks cover a component that is destroyed before OnCreated has made these.
        projectiles?.Release();
        Comic?.Release();
    }

    public void Select(Tool choice)
    {
        // A real change drops a running reload and the recoil; choosing the same tool again keeps
        // them. The cooldown is left running, so after a rocket the rifle must wait out what
        // remains of the 0.71 seconds.
        if (choice != Equipped)
        {
            IsReloading = false;
            reloadTime = 0;
            recoil = 0;
        }
        Equipped = choice;
        electricSaw.SceneObject.Active = choice == Tool.Saw;
        rifle.SceneObject.Active = choice == Tool.Rifle;
        launcher.SceneObject.Active = choice == Tool.Launcher;
    }

    /// <summary>
    /// Zero counts as right, so the side is -1 or 1 and can serve as a factor for the lean.
    /// </summary>
    public void ChooseCutSide(int direction) => cutSide = direction < 0 ? -1 : 1;

    /// <summary>Removes every shot in flight; the gun may fire at once.</summary>
    public void CancelEffects()
    {
        projectiles.Cancel();
        cooldown = 0;
    }

    public void RequestReload()
    {
        // The saw, a running reload and a full gun are refused, so repeated requests do not
        // restart the progress or the click.
        if (IsSaw || IsReloading || Ammo >= Capacity)
            return;
        reloadTime = 0;
        IsReloading = true;
        projectiles.ReloadClick();
    }

    /// <summary>
    /// A node without a parent has the world as its parent space, so the direction is kept as it
    /// is.
    /// </summary>
    static Vector3 ParentDirection(Transform node, Vector3 direction) =>
        node.Parent is { } parent ? parent.ToLocalDirection(direction) : direction;
}
