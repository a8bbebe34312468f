namespace Velmora.Workshop;

/// <summary>The controller of an arena scene: it owns the services, the menu, the rounds and the frame loop.</summary>
public sealed partial class WorkshopArmoryArena : Component
{
    const float BeaverScale = 0.77f;
    const float VoiceRange = 14;

    static readonly Vector3 WorkshopSpawn = new(0, 0.036f, -8.18f);

    [Authored]
    public WorkshopArmoryFighter dayi = null!;

    [Authored]
    public WorkshopArmoryFighter beaver = null!;

    [Authored]
    public Camera view = null!;

    /// <summary>The weapon templates by <see cref="ArmoryTool"/>. A scene gives the knife and the saw.</summary>
    [Authored]
    public WorkshopArmoryWeapon?[] rack = [];

    [Authored]
    public Material effectMaterial = null!;

    [Authored]
    public Material muzzleFire = null!;

    [Authored]
    public Mesh bulletModel = null!;

    [Authored]
    public Mesh rocketModel = null!;

    [Authored]
    public Material bulletMaterial = null!;

    [Authored]
    public Material rocketMaterial = null!;

    /// <summary>Where the player starts. Having one is what makes a scene a village.</summary>
    [Authored]
    public Transform? villageArrival;

    [Authored]
    public Transform? villageRival;

    /// <summary>Without it a village has neither team rounds nor a rival who finds his way.</summary>
    [Authored]
    public NavigationData? villageNavigation;

    [Authored]
    public Vector3[] villagePatrol = [];

    [Authored]
    public string villageName = "";

    [Authored]
    public bool villageTeamModeByDefault;

    WorkshopCutTarget[] crates = [];
    WorkshopProjectiles dayiShots = null!;
    WorkshopProjectiles beaverShots = null!;
    ShotImpact hitDayi = null!;
    ShotImpact hitBeaver = null!;
    WorkshopComic comic = null!;
    WorkshopWeaponAudio weaponAudio = null!;
    WorkshopVillageRival? villageOpponent;

    public Vector3 SpawnPoint => villageArrival?.Position ?? WorkshopSpawn;
    public bool IsVillage => villageArrival is not null;
    public string VillageName => string.IsNullOrEmpty(villageName) ? "Diruvoroz" : villageName;
    public bool AllowsVillageTraversal => IsMisafirli;

    // The camera has to follow the fighters' finished poses.
    protected override int Order => 100;

    bool HasVillageNavigation => IsVillage && villageNavigation is not null;

    /// <summary>Whether a fighter is near enough to the camera for its mutterings to be worth playing.</summary>
    public bool CanHearPersonality(WorkshopArmoryFighter actor) =>
        !selection
        && view.Exists()
        && Vector3.DistanceSquared(actor.Transform.Position, view.Transform.Position) < VoiceRange * VoiceRange;

    /// <summary>What a village's start-up goes on to read beyond its scene: the rack, the roster and the cars.</summary>
    /// <param name="cars">Whether it parks cars, as the guest village does.</param>
    public static IEnumerable<string> VillageModels(bool cars) =>
        [.. RuralModels, .. RosterModels, .. cars ? [WorkshopToros.Model] : Array.Empty<string>()];

    protected override void OnStarted()
    {
        WorkshopHudIcons.ReadAhead();
        wind = new WorkshopArenaWind(Transform, effectMaterial, SpawnPoint);
        movementEffects = new WorkshopMovementEffects(Transform);
        weaponAudio = new WorkshopWeaponAudio(Transform, view.Transform);
        BuildRuralRack();
        scopeView = new WorkshopScopeView(view);
        PrepareFighters();
        comic = new WorkshopComic(SceneObject);
        CreateLeaderShots();
        CollectSceneObjects();
        PrepareRuralPickups();
        if (HasVillageNavigation)
            villageOpponent = new WorkshopVillageRival(villageNavigation, villagePatrol, pickups);
        PlaceToros();
        OpenSelection();
    }

    protected override void OnDeactivated()
    {
        EndOkey(resumeMovement: false, notify: true);
        DisconnectMatchmaking();
        shepherdDog?.Stop();
    }

    // A start-up that failed half way leaves some services unmade.
    protected override void OnDestroyed()
    {
        ClearTeamPodium();
        ReleaseTeams();
        dayiShots?.Release();
        beaverShots?.Release();
        comic?.Release();
        wind?.Release();
        movementEffects?.Release();
        weaponAudio?.Release();
        DisposeArcana();
        foreach (var car in toros)
            car.Dispose();
        scopeView?.Release();
        villageOpponent?.Release();
        foreach (var material in ruralMaterials.Values)
            material.Destroy();
        hudDisc?.Destroy();
        hudRing?.Destroy();
        CloseAccountKeyboard();
        SetCursor(locked: false);
    }

    void PrepareFighters()
    {
        beaver.SetAvatarScale(BeaverScale);

        // The team templates are copies of the leaders as they are before they get their weapons.
        if (HasVillageNavigation)
            PrepareTeams();
        PrepareCoffeeRig();
        dayi.Initialize(this, rack);
        beaver.Initialize(this, rack);
    }

    void CreateLeaderShots()
    {
        dayiShots = CreateShots(dayi);
        beaverShots = CreateShots(beaver);
        hitDayi = DayiShotImpact;
        hitBeaver = BeaverShotImpact;
    }

    WorkshopProjectiles CreateShots(WorkshopArmoryFighter shooter) =>
        new(
            shooter.Transform,
            bulletModel,
            rocketModel,
            bulletMaterial,
            rocketMaterial,
            effectMaterial,
            muzzleFire,
            comic,
            wind,
            weaponAudio
        );

    void DayiShotImpact(Collider collider, Vector3 point, Vector3 direction, float damage, string weapon) =>
        DamageShot(dayi, collider, point, direction, damage, weapon);

    void BeaverShotImpact(Collider collider, Vector3 point, Vector3 direction, float damage, string weapon) =>
        DamageShot(beaver, collider, point, direction, damage, weapon);

    void CollectSceneObjects()
    {
        crates = Scene.FindAll<WorkshopCutTarget>();
        if (IsVillage)
            pickups.AddRange(Scene.FindAll<WorkshopArmoryPickup>());

        // A table's place in this order is its index on the wire.
        if (IsMisafirli)
            coffeeTables = [.. Scene.FindAll<CoffeeOkeyTable>().OrderBy(table => table.Name, StringComparer.Ordinal)];
    }
}
