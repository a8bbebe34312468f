using System.Globalization;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// A corner of a coffee house on the yard's floor: tables with four chairs each, the house whose door the patrons come
/// in by, and a walkable floor between them. The player stands at the origin, looking along z at the first table.
/// </summary>
public sealed class CoffeeYard : IDisposable
{
    /// <summary>The first table's middle, on the floor.</summary>
    public static readonly Vector3 TablePoint = new(0, 0, 3);

    /// <summary>How far a chair stands back from the middle of its table.</summary>
    public const float ChairBack = 0.8f;

    public const float TableTop = 0.785f;

    /// <summary>Where <see cref="VillageCorner"/> puts its two tables, in the lab's village: one in reach of each.</summary>
    public static readonly Vector3[] VillageTables = [new(26, 0, -18), new(26, 0, -14.5f)];

    static readonly Bounds WalkableArea = Bounds.Around(new(0, 0, 0), new(16, 4, 22));

    /// <param name="tables">Where each table stands; the first table alone by default.</param>
    /// <param name="navigation">Without it no patron finds a way in.</param>
    /// <param name="furnish">Adds more to the scene once the tables stand.</param>
    /// <param name="teams">Hands the walkable floor to the arena too, which then makes its team templates, so that the
    /// patrons come as the settlers they are; without it they are all made of the Dayı's rig.</param>
    public CoffeeYard(
        Vector3[]? tables = null,
        bool navigation = true,
        Action? furnish = null,
        string? player = null,
        string scene = WorkshopArmoryArena.MisafirliScene,
        bool teams = false
    )
    {
        Yard = new TrainingYard(
            () =>
            {
                var house = Furnish(tables ?? [TablePoint], navigation || teams, out var floor);
                if (teams)
                    Scene.Find<WorkshopArmoryArena>()!.villageNavigation = floor;
                furnish?.Invoke();
                House = house;
            },
            player,
            scene: scene
        );
    }

    public TrainingYard Yard { get; }
    public ScriptedGame Game => Yard.Game;
    public WorkshopArmoryArena Arena => Yard.Arena;
    public WorkshopArmoryFighter Player => Yard.Player;
    public Transform House { get; private set; } = null!;
    public CoffeeOkeyTable Table => Arena.CoffeeTables[0];
    public CoffeeOkeyView View => Arena.OkeyView!;
    public CoffeeOkeySession Session => Arena.CoffeeSession!;

    /// <summary>Lays out the house and its tables; the tables are named in the order given.</summary>
    public static Transform Furnish(Vector3[] tables, bool navigation, out NavigationData? floor)
    {
        floor = null;
        var house = new SceneObject("Kahvehane").Transform;
        house.Position = TablePoint;
        var ground = TrainingYard.Block("Kahvehane zemini", Vector3.Down / 2, new(16, 1, 22), Color.Hex(0x9A7B58));
        ground.Transform.SetParent(house, keepWorldPose: true);
        for (int i = 0; i < tables.Length; i++)
            AddTable(house, string.Create(CultureInfo.InvariantCulture, $"Okey masası {i + 1}"), tables[i]);
        if (navigation)
        {
            floor = NavigationBaker.Bake(house.SceneObject, WalkableArea);
            Navigation.Add(floor);
        }
        return house;
    }

    /// <summary>
    /// Two tables in a corner of the lab's village, for online rounds. The patrons' door lies off the walkable floor,
    /// so that they sit down at once.
    /// </summary>
    public static void VillageCorner()
    {
        var house = new SceneObject("Kahvehane").Transform;
        house.Position = VillageTables[0] + new Vector3(0, 0, -40);
        for (int i = 0; i < VillageTables.Length; i++)
            AddTable(house, string.Create(CultureInfo.InvariantCulture, $"Okey masası {i + 1}"), VillageTables[i]);
    }

    /// <summary>The spot, on the side of its chair 0, from which a table is reached.</summary>
    public static Vector3 Approach(Vector3 table) => table - Vector3.Forward * 1.3f;

    /// <summary>A square table with its four chairs, each facing the middle, seat 0 on the table's near side.</summary>
    public static CoffeeOkeyTable AddTable(Transform house, string name, Vector3 at, float yaw = 0)
    {
        var root = new SceneObject(name, house);
        root.Transform.Place(at, Rotation.AboutUp(yaw));
        var wood = Color.Hex(0x6B4A2E);
        var top = TrainingYard.Block(
            "Masa tablası",
            at + Vector3.Up * (TableTop - 0.02f),
            new(0.94f, 0.04f, 0.94f),
            wood
        );
        top.Transform.SetParent(root.Transform, keepWorldPose: true);
        var leg = TrainingYard.Block("Masa ayağı", at + Vector3.Up * (TableTop / 2), new(0.12f, TableTop, 0.12f), wood);
        leg.Transform.SetParent(root.Transform, keepWorldPose: true);
        var preview = TrainingYard.Block("Kapalı okey taşı", at + Vector3.Up * 0.8f, new(0.05f, 0.02f, 0.08f));
        preview.Get<Collider>()!.Enabled = false;
        preview.Transform.SetParent(root.Transform, keepWorldPose: true);

        var chairs = new Transform[CoffeeOkeyTable.ChairCount];
        for (int seat = 0; seat < chairs.Length; seat++)
            chairs[seat] = AddChair(root.Transform, seat, yaw);
        var table = root.Add<CoffeeOkeyTable>();
        table.Configure(house, chairs);
        return table;
    }

    static Transform AddChair(Transform table, int seat, float yaw)
    {
        var facing = Rotation.AboutUp(yaw - 90 * seat);
        var chair = new SceneObject(string.Create(CultureInfo.InvariantCulture, $"Sandalye {seat}"), table).Transform;
        chair.Place(table.Position - facing * Vector3.Forward * ChairBack, facing);
        var wicker = Color.Hex(0xB08A50);
        Part(chair, "Sandalye oturağı", new(0, 0.44f, -0.08f), new(0.42f, 0.05f, 0.4f), wicker);
        Part(chair, "Sandalye arkalığı", new(0, 0.7f, -0.27f), new(0.42f, 0.5f, 0.04f), wicker);
        return chair;
    }

    static void Part(Transform chair, string name, Vector3 at, Vector3 size, Color colour)
    {
        var part = TrainingYard.Block(name, chair.ToWorldPoint(at), size, colour);
        part.Get<Collider>()!.Enabled = false;
        part.Transform.Rotation = chair.Rotation;
        part.Transform.SetParent(chair, keepWorldPose: true);
    }

    /// <summary>Walks up to the first table and presses E.</summary>
    public CoffeeYard SitDown()
    {
        Yard.StandAt(TablePoint - Vector3.Forward * 1.3f);
        Game.Press(Key.E);
        return this;
    }

    /// <summary>Sits down and waits for the patrons, until the tiles are dealt.</summary>
    public CoffeeYard SitDownAndDeal()
    {
        SitDown();
        Game.PlayUntil(() => Arena.CoffeeSession is not null, 20);
        Game.Step();
        return this;
    }

    /// <summary>Where a point of the board is seen, in pixels from the top left as the driver takes them.</summary>
    public Vector2 OnScreen(Vector3 boardPoint)
    {
        Game.Host.MakeCurrent();
        var world = View.Board!.Root.ToWorldPoint(boardPoint);
        var seen = Arena.view.ToScreenPoint(world);
        return new Vector2(seen.X, Game.Host.Screen.Height - seen.Y);
    }

    public void Dispose() => Yard.Dispose();
}
