namespace Velmora.Scenes;

/// <summary>The small village seen from above, at a slant, with a camera that pans and zooms over it.</summary>
public sealed class MapScene : IScene
{
    // The small village, under either name that it may come by; without it the map shows the workshop.
    static readonly string[] Villages = ["Levels/Village", "Levels/VelmoraVillage"];
    const string Fallback = "Levels/BeaverWorkshop";
    const float Pitch = 55;
    const float Yaw = 20;
    const float Distance = 30;
    const float StartSize = 26;
    const float ClearDistance = 120;

    public string Name => "VelmoraMap";

    public void Build()
    {
        var village = Array.Find(Villages, path => Resources.Model(path) is not null);
        if (village is null)
            Log.Warning("Köy haritası yok; atölye gösteriliyor.");
        Stagecraft.Require(village ?? Fallback).Copy();
        // From this high the whole village would sit in the haze that hides a lane's far end.
        Atmosphere.AddDaylight(climate: new Climate { FogStart = ClearDistance });
        var turn = Rotation.Euler(Pitch, Yaw, 0);
        var eye = new SceneObject("Harita kamerası");
        eye.Transform.Place(-(turn * Vector3.Forward) * Distance, turn);
        eye.Add<SoundListener>();
        eye.Add<Camera>(camera => (camera.IsOrthographic, camera.OrthographicSize) = (true, StartSize));
        eye.Add<PrototypeCamera>();
    }
}
