using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The guest village, where the game starts: team rounds by default, cars, ladders and the coffee house.</summary>
public sealed class MisafirliScene : IScene
{
    const string Level = "Levels/Misafirli";
    const string Village = "Misafirli";

    public string Name => WorkshopArmoryArena.MisafirliScene;

    public IEnumerable<string> Models => VillageWiring.Models(Level, cars: true);

    public void Build()
    {
        Resources.ReadAhead(Models);
        Atmosphere.AddDaylight(sunYaw: 38, sunElevation: 31);
        VillageWiring.Build(Level, Village, teamModeByDefault: true);
    }
}
