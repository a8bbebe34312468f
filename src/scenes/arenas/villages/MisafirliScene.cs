using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The guest village, where the game starts: team rounds by default, cars, ladders and the coffee house.</summary>
public sealed class MisafirliScene : IScene
{
    public string Name => WorkshopArmoryArena.MisafirliScene;

    public void Build()
    {
        Atmosphere.AddDaylight(sunYaw: 38, sunElevation: 31);
        VillageWiring.Build("Levels/Misafirli", "Misafirli", teamModeByDefault: true);
    }
}
