using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// A small walled village for team rounds: a square of ground with houses, low walls to hold, tactical markers in
/// three lanes and a baked walkable surface. The settlers arrive at the south end and the forest starts at the north.
/// </summary>
public sealed class TeamVillage : IDisposable
{
    public const float HalfWidth = 34;
    public const float HalfDepth = 26;

    static readonly Vector3 Arrival = new(0, 0, -21);
    static readonly Vector3 ForestStart = new(0, 0, 21);

    static readonly (string Name, Vector3 Center, Vector3 Size)[] Houses =
    [
        ("Ev batı", new(-15, 1.5f, -4), new(5, 3, 6)),
        ("Ev doğu", new(15, 1.5f, 4), new(5, 3, 6)),
        ("Ev orta", new(0, 1.5f, 0), new(6, 3, 4)),
        ("Ahır", new(-8, 1.5f, 12), new(4, 3, 4)),
        ("Kümes", new(8, 1.5f, -12), new(4, 3, 4)),
    ];

    static readonly (string Name, Vector3 Center, Vector3 Size)[] LowWalls =
    [
        ("Duvar 1", new(-22, 0.5f, -10), new(4, 1, 0.4f)),
        ("Duvar 2", new(22, 0.5f, 10), new(4, 1, 0.4f)),
        ("Duvar 3", new(-5, 0.5f, -8), new(3, 1, 0.4f)),
        ("Duvar 4", new(5, 0.5f, 8), new(3, 1, 0.4f)),
    ];

    static readonly (
        string Name,
        WorkshopVillagePointKind Kind,
        WorkshopVillageLane Lane,
        Vector3 At,
        float Yaw
    )[] Markers =
    [
        ("A bekle batı", WorkshopVillagePointKind.Hold, WorkshopVillageLane.West, new(-22, 0, -11), 0),
        ("B bekle doğu", WorkshopVillagePointKind.Hold, WorkshopVillageLane.East, new(22, 0, 11), 180),
        ("C bekle orta güney", WorkshopVillagePointKind.Hold, WorkshopVillageLane.Center, new(-5, 0, -9), 0),
        ("D bekle orta kuzey", WorkshopVillagePointKind.Hold, WorkshopVillageLane.Center, new(5, 0, 9), 180),
        ("E geçit batı", WorkshopVillagePointKind.Transit, WorkshopVillageLane.West, new(-24, 0, 2), 0),
        ("F geçit doğu", WorkshopVillagePointKind.Transit, WorkshopVillageLane.East, new(24, 0, -2), 180),
        ("G geçit orta", WorkshopVillagePointKind.Transit, WorkshopVillageLane.Center, new(-7, 0, 4), 90),
        ("H geçit güney", WorkshopVillagePointKind.Transit, WorkshopVillageLane.Center, new(10, 0, -5), 0),
        ("I toplan batı", WorkshopVillagePointKind.Regroup, WorkshopVillageLane.West, new(-15, 0, -8), 0),
        ("J toplan doğu", WorkshopVillagePointKind.Regroup, WorkshopVillageLane.East, new(15, 0, 8), 180),
    ];

    static NavigationData? baked;

    /// <param name="scene">The name that the village goes by; the guest village spreads its starts round the square.</param>
    /// <param name="teamsByDefault">Whether the scene's menu opens with the team round chosen.</param>
    public TeamVillage(
        string scene = WorkshopArmoryArena.MisafirliScene,
        bool teamsByDefault = true,
        int seed = 0,
        string? resources = null,
        params string[] arguments
    )
        : this(scene, teamsByDefault, seed, resources, furnish: null, arguments) { }

    /// <param name="furnish">Adds to the village before its arena starts, as a car park or pickups.</param>
    public TeamVillage(
        string scene,
        bool teamsByDefault,
        int seed,
        string? resources,
        Action? furnish,
        params string[] arguments
    )
    {
        var options = new HostOptions { Seed = seed, Arguments = arguments };
        Game = new ScriptedGame(resources is null ? options : options with { ResourceFolder = resources });
        Game.Host.LoadScene(scene, () => Build(teamsByDefault, furnish));
        Arena = Game.Step().Find<WorkshopArmoryArena>();
    }

    /// <summary>A village scene of the game's own, already loaded.</summary>
    public TeamVillage(ScriptedGame game)
    {
        Game = game;
        Arena = Game.Step().Find<WorkshopArmoryArena>();
    }

    public ScriptedGame Game { get; }
    public WorkshopArmoryArena Arena { get; }
    public WorkshopArmoryFighter Player => Arena.Player;

    /// <summary>Whether a point lies over the village's ground.</summary>
    public static bool Inside(Vector3 point) =>
        MathF.Abs(point.X) <= HalfWidth + 1 && MathF.Abs(point.Z) <= HalfDepth + 1 && point.Y > -3 && point.Y < 20;

    /// <summary>Starts a team round as the fighter of a seat, through the roster's own entry.</summary>
    public TeamVillage Seat(int slot)
    {
        Arena.ChooseTeamFighter(slot);
        Game.Step();
        return this;
    }

    public void Dispose() => Game.Dispose();

    static void Build(bool teamsByDefault, Action? furnish)
    {
        furnish?.Invoke();
        var level = new SceneObject("Köy").Transform;
        Keep(
            TrainingYard.Block("Zemin", Vector3.Down / 2, new(2 * HalfWidth, 1, 2 * HalfDepth), Color.Hex(0x8C8462)),
            level
        );
        foreach (var (name, center, size) in Houses)
            Keep(TrainingYard.Block(name, center, size, Color.Hex(0xD8CBB0)), level);
        foreach (var (name, center, size) in LowWalls)
            Keep(TrainingYard.Block(name, center, size, Color.Hex(0x9A8F7A)), level);
        baked ??= NavigationBaker.Bake(level.SceneObject);

        Atmosphere.AddDaylight();
        foreach (var (name, kind, lane, at, yaw) in Markers)
        {
            var marker = new SceneObject(name).Add<WorkshopVillageTacticalPoint>();
            marker.Configure(kind, lane);
            marker.Transform.Place(at, Rotation.AboutUp(yaw));
        }

        var arena = ArenaWiring.AddArena();
        arena.villageArrival = new SceneObject("Giriş").Transform;
        arena.villageArrival.Position = Arrival;
        arena.villageRival = new SceneObject("Rakip").Transform;
        arena.villageRival.Position = ForestStart - Vector3.Forward * 17;
        arena.villageTeamForest = new SceneObject("Orman başlangıcı").Transform;
        arena.villageTeamForest.Place(ForestStart, Rotation.AboutUp(180));
        arena.villageNavigation = baked;
        arena.villagePatrol = [new(-20, 0, 0), new(0, 0, 14), new(20, 0, 0), new(0, 0, -14)];
        arena.villageName = "Deneme köyü";
        arena.villageTeamModeByDefault = teamsByDefault;

        // The rival's brain adds the surface once it finds its way by it; until then the village does.
        if (!Navigation.Sample(Arrival, 1, out _))
            Navigation.Add(baked);
    }

    static void Keep(SceneObject block, Transform level) => block.Transform.SetParent(level, keepWorldPose: true);
}
