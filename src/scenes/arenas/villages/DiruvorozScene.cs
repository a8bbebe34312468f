using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The hamlet at the forest's edge, in the low gold light of evening; duels by default.</summary>
public sealed class DiruvorozScene : IScene
{
    static readonly Climate Evening = new()
    {
        Zenith = Color.Hex(0x5C88C4),
        Horizon = Color.Hex(0xDCD2BE),
        CloudCover = 0.42f,
        SkyFill = new(0.6f, 0.62f, 0.8f),
        GroundFill = new(0.66f, 0.52f, 0.42f),
        FogStart = 30,
        FogHalfDistance = 300,
    };

    public string Name => WorkshopArmoryArena.VillageScene;

    public void Build()
    {
        var sun = Atmosphere.AddDaylight(sunYaw: -62, sunElevation: 19, Evening);
        sun.Color = new Color(1, 0.8f, 0.56f);
        sun.Intensity = 1.32f;
        VillageWiring.Build("Levels/Diruvoroz", "", teamModeByDefault: false);
    }
}
