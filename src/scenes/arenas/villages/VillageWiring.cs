using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>Turns a village level's marked nodes into play: starts, tactical points, pickups, ladders, walls, tables and
/// running spouts.</summary>
static class VillageWiring
{
    const string RoleKey = "rol";
    const string OrderKey = "sıra";
    const string PodiumName = "KORDI'NIN YERİ";

    /// <summary>Loads the level, lays out what its markers ask for, and sets the arena's village values.</summary>
    public static (SceneObject Level, WorkshopArmoryArena Arena) Build(string path, string name, bool teamModeByDefault)
    {
        var level = Stagecraft.Require(path).Copy();
        var navigation =
            Resources.Navigation(path) ?? throw new InvalidOperationException($"Yürüme haritası eksik: {path}");
        Stagecraft.AddCrates(level);

        var arena = ArenaWiring.AddArena();
        arena.villageNavigation = navigation;
        arena.villageName = name;
        arena.villageTeamModeByDefault = teamModeByDefault;
        List<(int Order, Vector3 Point)> patrol = [];
        var podium = level.Transform.Tree().Find(node => node.Name == PodiumName);
        foreach (var marked in level.FindAllBelow<NodeProperties>(includeInactive: true))
            Wire(marked, arena, patrol, podium);
        patrol.Sort((first, second) => first.Order.CompareTo(second.Order));
        arena.villagePatrol = [.. patrol.Select(point => point.Point)];
        return (level, arena);
    }

    /// <summary>Gives one marked node what its role asks for.</summary>
    static void Wire(
        NodeProperties marked,
        WorkshopArmoryArena arena,
        List<(int Order, Vector3 Point)> patrol,
        Transform? podium
    )
    {
        var values = marked.Values;
        var node = marked.Transform;
        switch (values.Text(RoleKey))
        {
            case "varış":
                arena.villageArrival = node;
                break;
            case "rakip":
                arena.villageRival = node;
                break;
            case "orman":
                arena.villageTeamForest = node;
                break;
            case "devriye":
                patrol.Add(((int)values.Number(OrderKey), node.Position));
                break;
            case "nokta":
                marked
                    .SceneObject.Add<WorkshopVillageTacticalPoint>()
                    .Configure(
                        Enum.Parse<WorkshopVillagePointKind>(values.Text("kind")),
                        Enum.Parse<WorkshopVillageLane>(values.Text("lane"))
                    );
                break;
            case "silah":
                marked.SceneObject.Add<WorkshopArmoryPickup>();
                break;
            case "merdiven":
                AddLadder(marked.SceneObject, values);
                break;
            case "atlama":
                marked.SceneObject.Add<WorkshopVaultSurface>();
                break;
            case "ıslak":
                var half = values.Vector("halfSize");
                marked.SceneObject.Add<WorkshopWetGround>().Configure(new Vector2(half.X, half.Z));
                break;
            case "masa":
                AddTable(marked.SceneObject, podium);
                break;
            case "çeşme":
                marked
                    .SceneObject.Add<WorkshopFountainWater>()
                    .Configure(values.Vector("outlet"), values.Vector("pool"));
                break;
        }
    }

    static void AddLadder(SceneObject marked, PropertyBag values) =>
        marked.Add<WorkshopRoofLadder>(ladder =>
        {
            ladder.lower = values.Vector("lower");
            ladder.upper = values.Vector("upper");
            ladder.edge = values.Vector("edge");
            ladder.coverPosition = values.Vector("coverPosition");
            ladder.coverFacing = values.Vector("coverFacing");
        });

    /// <summary>A table's chairs are its children, in the order of their seats.</summary>
    static void AddTable(SceneObject marked, Transform? coffeehouse)
    {
        List<(float Seat, Transform Chair)> chairs = [];
        foreach (var child in marked.Transform.Tree())
        {
            if (
                child.SceneObject.Get<NodeProperties>() is { } properties
                && properties.Values.Text(RoleKey) == "sandalye"
            )
                chairs.Add((properties.Values.Number(OrderKey), child));
        }
        chairs.Sort((first, second) => first.Seat.CompareTo(second.Seat));
        marked.Add<CoffeeOkeyTable>(table =>
        {
            table.coffeehouse = coffeehouse;
            table.chairs = [.. chairs.Select(chair => chair.Chair)];
        });
    }
}
