using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The hamlet at the forest's edge, in the low gold light of evening; duels by default.</summary>
public sealed class DiruvorozScene : IScene
{
    // A deep sky over a warm band at the horizon, cool lilac shade and a haze that the low sun turns to peach.
    static readonly Climate Evening = new()
    {
        Zenith = Color.Hex(0x3F5E9E),
        Horizon = Color.Hex(0xE9B98E),
        CloudCover = 0.46f,
        SkyFill = new(0.46f, 0.48f, 0.7f),
        GroundFill = new(0.7f, 0.5f, 0.38f),
        FogStart = 30,
        FogHalfDistance = 300,
        Rim = 0.42f,
    };

    const string Level = "Levels/Diruvoroz";

    public string Name => WorkshopArmoryArena.VillageScene;

    public IEnumerable<string> Models => VillageWiring.Models(Level, cars: false);

    public void Build()
    {
        Resources.ReadAhead(Models);
        var sun = Atmosphere.AddDaylight(sunYaw: -62, sunElevation: 11, Evening);
        sun.Color = new Color(1, 0.68f, 0.42f);
        sun.Intensity = 1.4f;
        VillageWiring.Build(Level, "", teamModeByDefault: false);
    }
}
