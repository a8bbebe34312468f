using Velmora.Lab;
using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>
/// A flat village of 60 m with a walkable surface baked from its own scenery. The Dayı is the player at the origin,
/// looking along z, and Kunduz the rival 20 m ahead. Tests either leave Kunduz to the arena's lone rival or take both
/// fighters over and drive their brains themselves.
/// </summary>
sealed class BotVillage : IDisposable
{
    public const float Frame = 1f / 60;

    static readonly Vector3 RivalPost = new(0, 0, 20);

    // A placed pickup hovers at hand height, a step beyond the spot where one stands to take it.
    static readonly Vector3 AboveApproach = new(0, 0.88f, 1.08f);

    public BotVillage(Action<BotVillage>? furnish = null, Vector3[]? patrol = null)
    {
        Game = new ScriptedGame();
        Game.Host.LoadScene(
            WorkshopArmoryArena.VillageScene,
            () =>
            {
                Level = new SceneObject("Köy");
                Block("Zemin", new(0, -0.5f, 0), new(60, 1, 60));
                furnish?.Invoke(this);
                var arena = ArenaWiring.AddArena();
                arena.villageArrival = new SceneObject("Giriş").Transform;
                arena.villageRival = new SceneObject("Rakip").Transform;
                arena.villageRival.Position = RivalPost;
                arena.villagePatrol = patrol ?? [];
                arena.villageNavigation = NavigationBaker.Bake(Level);
            }
        );
        Arena = Game.Step().Find<WorkshopArmoryArena>();
        Arena.Choose(pickDayi: true);
        Game.Play(0.2f);
    }

    public ScriptedGame Game { get; }
    public WorkshopArmoryArena Arena { get; }
    public SceneObject Level { get; private set; } = null!;
    public List<WorkshopArmoryPickup> Pickups { get; } = [];
    public WorkshopArmoryFighter Settler => Arena.dayi;
    public WorkshopArmoryFighter Forest => Arena.beaver;

    /// <summary>A box of scenery, which the walkable surface goes round or over.</summary>
    public BoxCollider Block(string name, Vector3 center, Vector3 size)
    {
        var block = new SceneObject(name, Level.Transform).Add<BoxCollider>(box => box.Size = size);
        block.Transform.Position = center;
        return block;
    }

    /// <summary>A pickup of a village tool, taken by standing on the approach spot.</summary>
    public WorkshopArmoryPickup Pickup(ArmoryTool tool, Vector3 approach)
    {
        var pickup = new SceneObject($"Ganimet {Pickups.Count:00}").Add<WorkshopArmoryPickup>();
        pickup.AssignScenarioTool(tool);
        pickup.Transform.Position = approach + AboveApproach;
        Pickups.Add(pickup);
        return pickup;
    }

    public static WorkshopVillageTacticalPoint Marker(
        string name,
        WorkshopVillagePointKind kind,
        Vector3 position,
        WorkshopVillageLane lane = WorkshopVillageLane.Center,
        float yaw = 0
    )
    {
        var marker = new SceneObject(name).Add<WorkshopVillageTacticalPoint>();
        marker.Configure(kind, lane);
        marker.Transform.Place(position, Rotation.AboutUp(yaw));
        return marker;
    }

    /// <summary>Stops the arena's own frame, so that only the test steps the fighters.</summary>
    public BotVillage TakeOver()
    {
        Arena.Enabled = false;
        return this;
    }

    public static void Stand(WorkshopArmoryFighter fighter, Vector3 position, float yaw = 0) =>
        fighter.Restart(position, Rotation.AboutUp(yaw), unarmed: true);

    /// <summary>Puts a fighter elsewhere with all that it carries.</summary>
    public static void Move(WorkshopArmoryFighter fighter, Vector3 position)
    {
        fighter.Motor.Enabled = false;
        fighter.Transform.Position = position;
        fighter.Motor.Enabled = true;
    }

    /// <summary>Lets fighters stand about for a frame.</summary>
    public static void Idle(WorkshopArmoryFighter first, WorkshopArmoryFighter second, float dt)
    {
        foreach (var fighter in (ReadOnlySpan<WorkshopArmoryFighter>)[first, second])
            fighter.Step(Vector3.Zero, Vector3.Zero, false, false, false, false, fighter.Center, 0, dt);
    }

    /// <summary>Gives a gun with just these rounds, as if picked up from a fallen fighter.</summary>
    public static void Arm(WorkshopArmoryFighter fighter, ArmoryTool gun, int magazine, int reserve)
    {
        var drop = new SceneObject("Düşen silah");
        var pickup = drop.Add<WorkshopArmoryPickup>();
        pickup.PrepareDrop(gun, ArmoryWeapon.Of(gun), null!, drop.Add<BoxCollider>(), magazine, reserve);
        Assert.True(fighter.CollectPickup(pickup));
        drop.Destroy();
    }

    /// <summary>Plays frames in which the test steps the fighters it has taken over.</summary>
    public void Run(float seconds, Action<float> tick)
    {
        for (int frame = 0; frame < Scalar.RoundToInt(seconds / Frame); frame++)
        {
            tick(Frame);
            Physics.Sync();
            Game.Step();
        }
    }

    public void Dispose() => Game.Dispose();
}
