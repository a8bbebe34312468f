using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// A village duel on a bare floor, for trying out one thing at a time. The player stands unarmed at the origin, looking
/// along z, and the rival is tethered too far off to take an interest.
/// </summary>
public sealed partial class TrainingYard : IDisposable
{
    const float SettleSeconds = 0.2f;

    static readonly Vector3 FarOff = new(0, 0, 30);

    readonly Tether tether;

    /// <param name="furnish">Adds walls, ladders or crates.</param>
    /// <param name="player">A leader's or a roster character's name, which decides the signature move and gear.</param>
    /// <param name="playerIsSettler">Puts the player on the human rig, and the rival on the other.</param>
    public TrainingYard(
        Action? furnish = null,
        string? player = null,
        string? rival = null,
        bool playerIsSettler = true,
        string scene = WorkshopArmoryArena.MisafirliScene
    )
    {
        bool settler = playerIsSettler && player != "Kunduz";
        Game = new ScriptedGame();
        Game.Host.LoadScene(
            scene,
            () =>
            {
                Build(settler ? player : rival, settler ? rival : player);
                furnish?.Invoke();
            }
        );
        Arena = Game.Step().Find<WorkshopArmoryArena>();
        Arena.Choose(settler);
        tether = Rival.SceneObject.Add<Tether>(post => post.Spot = FarOff);
        Game.Play(SettleSeconds);
    }

    public ScriptedGame Game { get; }
    public WorkshopArmoryArena Arena { get; }
    public WorkshopArmoryFighter Player => Arena.Player;
    public WorkshopArmoryFighter Rival => Arena.Rival;
    public Vector3 Feet => Player.Transform.Position;

    /// <summary>How many active objects have this name.</summary>
    public static int Count(string name) => Scene.Named(name).Count();

    public void StandAt(Vector3 spot)
    {
        Player.Restart(spot, Quaternion.Identity, unarmed: true);
        Game.Play(SettleSeconds);
    }

    /// <summary>Holds the rival on a spot, however he strains to get at the player.</summary>
    public void TetherRival(Vector3 spot)
    {
        tether.Spot = spot;
        Game.Step();
    }

    /// <summary>Raises the weapon, makes one attack and waits for it to end.</summary>
    public void Attack() =>
        Game.Hold(MouseButton.Right)
            .Play(0.3f)
            .Click()
            .Play(0.2f)
            .PlayUntil(() => !Player.Attacking, 2)
            .Release(MouseButton.Right);

    public void UseSignature()
    {
        Player.AddMana(WorkshopArmoryFighter.MaxMana);
        Game.Press(Key.G);
    }

    /// <summary>The speed that the player settles at while the keys are held.</summary>
    public float SpeedHolding(params Key[] keys)
    {
        Game.Hold(keys).Play(1.5f);
        var start = Feet;
        Game.HoldFor(0.5f, keys);
        return Vector3.Distance(start, Feet) / 0.5f;
    }

    public float JumpHeight()
    {
        float floor = Feet.Y;
        float peak = floor;
        Game.Press(Key.Space);
        for (float t = 0; t < 1.5f; t += Game.FrameSeconds)
        {
            Game.Step();
            peak = MathF.Max(peak, Feet.Y);
        }
        return peak - floor;
    }

    public void Dispose() => Game.Dispose();

    static void Build(string? settlerName, string? animalName)
    {
        Floor();
        Atmosphere.AddDaylight();
        var arena = ArenaWiring.AddArena();
        arena.villageArrival = new SceneObject("Giriş").Transform;
        arena.villageRival = new SceneObject("Rakip").Transform;
        arena.villageRival.Position = FarOff;
        arena.dayi.RosterName = settlerName == "Dayı" ? null : settlerName;
        arena.beaver.RosterName = animalName == "Kunduz" ? null : animalName;
    }

    sealed class Tether : Component
    {
        public Vector3 Spot { get; set; }

        protected override void OnAfterFrame()
        {
            Transform.Position = Spot.WithY(Transform.Position.Y);
            Physics.Sync();
        }
    }
}
