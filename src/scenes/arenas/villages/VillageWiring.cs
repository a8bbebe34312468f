using Velmora.Art;
using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>Turns a village level's marked nodes into play: starts, tactical points, pickups, ladders, walls, tables and
/// running spouts.</summary>
public static class VillageWiring
{
    /// <summary>What <see cref="Build"/> reads: the level, the longest read, and all that is read beside it.</summary>
    /// <param name="cars">Whether the arena parks cars, as the guest village's does.</param>
    public static IEnumerable<string> Models(string path, bool cars) =>
        [path, .. ArenaWiring.Models, .. WorkshopArmoryArena.VillageModels(cars)];

    /// <summary>Loads the level, lays out what its markers ask for, and sets the arena's village values.</summary>
    public static (SceneObject Level, WorkshopArmoryArena Arena) Build(string path, string name, bool teamModeByDefault)
    {
        // Read while the level, which takes longer, is waited for and copied.
        Resources.ReadAheadNavigation(path);
        var level = Stagecraft.Require(path).Copy();
        var navigation =
            Resources.Navigation(path) ?? throw new InvalidOperationException($"Yürüme haritası eksik: {path}");
        Stagecraft.AddCrates(level);

        var arena = ArenaWiring.AddArena();
        arena.villageNavigation = navigation;
        arena.villageName = name;
        arena.villageTeamModeByDefault = teamModeByDefault;
        WireMarkers(level, arena);
        return (level, arena);
    }

    /// <exception cref="InvalidOperationException">A marker has a role that this wiring does not know.</exception>
    public static void WireMarkers(SceneObject level, WorkshopArmoryArena arena)
    {
        List<(int Order, Vector3 Point)> patrol = [];
        var podium = level.Transform.Tree().Find(node => node.Name == VillageRoles.Podium);
        foreach (var marked in level.FindAllBelow<NodeProperties>(includeInactive: true))
            Wire(marked, arena, patrol, podium);
        patrol.Sort((first, second) => first.Order.CompareTo(second.Order));
        arena.villagePatrol = [.. patrol.Select(point => point.Point)];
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
        string role = values.Text(VillageRoles.Key);
        switch (role)
        {
            case VillageRoles.Arrival:
                arena.villageArrival = node;
                break;
            case VillageRoles.Rival:
                arena.villageRival = node;
                break;
            case VillageRoles.Forest:
                arena.villageTeamForest = node;
                break;
            case VillageRoles.Patrol:
                patrol.Add(((int)values.Number(VillageRoles.Order), node.Position));
                break;
            case VillageRoles.Tactical:
                marked
                    .SceneObject.Add<WorkshopVillageTacticalPoint>()
                    .Configure(
                        Enum.Parse<WorkshopVillagePointKind>(values.Text("kind")),
                        Enum.Parse<WorkshopVillageLane>(values.Text("lane"))
                    );
                break;
            case VillageRoles.Pickup:
                marked.SceneObject.Add<WorkshopArmoryPickup>();
                break;
            case VillageRoles.Ladder:
                AddLadder(marked.SceneObject, values);
                break;
            case VillageRoles.Vault:
                marked.SceneObject.Add<WorkshopVaultSurface>();
                break;
            case VillageRoles.Wet:
                var half = values.Vector("halfSize");
                marked.SceneObject.Add<WorkshopWetGround>().Configure(new Vector2(half.X, half.Z));
                break;
            case VillageRoles.Table:
                AddTable(marked.SceneObject, podium);
                break;
            case VillageRoles.Fountain:
                marked
                    .SceneObject.Add<WorkshopFountainWater>()
                    .Configure(values.Vector("outlet"), values.Vector("pool"));
                break;
            case VillageRoles.Chair:
                // Its table seats it.
                break;
            default:
                // A level made with a role that the scene has not learnt would otherwise lose what it marks unseen.
                throw new InvalidOperationException($"Köy işaretinin rolü bilinmiyor: \"{role}\" ({node.Name})");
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
                && properties.Values.Text(VillageRoles.Key) == VillageRoles.Chair
            )
                chairs.Add((properties.Values.Number(VillageRoles.Order), child));
        }
        chairs.Sort((first, second) => first.Seat.CompareTo(second.Seat));
        marked.Add<CoffeeOkeyTable>(table =>
        {
            table.coffeehouse = coffeehouse;
            table.chairs = [.. chairs.Select(chair => chair.Chair)];
        });
    }
}
