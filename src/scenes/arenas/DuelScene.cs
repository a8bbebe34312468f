/*
 * Builds the shed arena by starting the model reads, copying the level, lighting it, setting
 * crates on its markers and adding the controller with its leaders and weapons.
 */
using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The duel in the carpenter's shed.</summary>
public sealed class DuelScene : IScene
{
    const string Level = "Levels/Workshop";

    public string Name => WorkshopArmoryArena.WorkshopScene;

    public IEnumerable<string> Models => [Level, .. ArenaWiring.Models, Stagecraft.CrateModel];

    public void Build()
    {
        Resources.ReadAhead(Models);
        var level = Stagecraft.Require(Level).Copy();
        Atmosphere.AddDaylight();
        Stagecraft.AddCrates(level);
        ArenaWiring.AddArena();
    }
}
