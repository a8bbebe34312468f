using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>What every scene is set up with: models that must be there, the camera and the crates.</summary>
static class Stagecraft
{
    const string CrateMarker = "Sandık";
    public const string CrateModel = "Props/Crate";

    public static SceneObject Require(string path) =>
        Resources.Model(path) ?? throw new InvalidOperationException($"Model eksik: {path}");

    public static Camera AddCamera(float fieldOfView)
    {
        var eye = new SceneObject("Kamera");
        eye.Add<SoundListener>();
        return eye.Add<Camera>(camera => camera.FieldOfView = fieldOfView);
    }

    /// <summary>The level's nodes whose names begin so, in the level's order.</summary>
    public static Transform[] Markers(this SceneObject level, string prefix) =>
        [.. level.Transform.Tree().Where(node => node.Name.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>Puts a cuttable crate on each of the level's crate markers, which mark the crate's centre.</summary>
    public static WorkshopCutTarget[] AddCrates(SceneObject level) =>
        Array.ConvertAll(
            level.Markers(CrateMarker),
            marker =>
            {
                var crate = Require(CrateModel).Copy(marker.Position, marker.Rotation);
                crate.Name = marker.Name;
                crate.Transform.LocalScale = marker.WorldScale;
                return crate.Add<WorkshopCutTarget>();
            }
        );
}
