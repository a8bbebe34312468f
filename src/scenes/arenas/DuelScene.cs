using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The duel in the carpenter's shed.</summary>
public sealed class DuelScene : IScene
{
    public string Name => WorkshopArmoryArena.WorkshopScene;

    public void Build()
    {
        var level = Stagecraft.Require("Levels/Workshop").Copy();
        Atmosphere.AddDaylight();
        Stagecraft.AddCrates(level);
        ArenaWiring.AddArena();
    }
}
