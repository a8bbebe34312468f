namespace Velmora.Scenes;

/// <summary>The small village seen from above, at a slant, with a camera that pans and zooms over it.</summary>
public sealed class MapScene : IScene
{
    // The hamlet that the small village's scene plays in; a build without it shows the workshop instead.
    const string Village = "Levels/Diruvoroz";
    const string Fallback = "Levels/BeaverWorkshop";
    const float Pitch = 55;
    const float Yaw = 20;
    const float StartSize = 26;

    // Far enough back that, zoomed out, the hills nearest the camera stay in front of it, rather than cut off to sky.
    const float Distance = 160;
    const float ClearDistance = Distance + 90;

    public string Name => "VelmoraMap";

    public void Build()
    {
        bool hasVillage = Resources.Model(Village) is not null;
        if (!hasVillage)
            Log.Warning("Köy haritası yok; atölye gösteriliyor.");
        Stagecraft.Require(hasVillage ? Village : Fallback).Copy();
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
