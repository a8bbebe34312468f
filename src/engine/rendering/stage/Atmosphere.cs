namespace Velmora.Engine;

/// <summary>Gives its scene a climate; without one, the scene has the default.</summary>
public sealed class Atmosphere : Component
{
    [Authored]
    public Climate Climate { get; set; } = new();

    /// <summary>Makes one object that carries the climate and a warm sun, which shines toward the given yaw.</summary>
    public static Light AddDaylight(float sunYaw = 50, float sunElevation = 36, Climate? climate = null)
    {
        var daylight = new SceneObject("Daylight");
        daylight.Transform.Rotation = Rotation.Euler(sunElevation, sunYaw, 0);
        daylight.Add<Atmosphere>().Climate = climate ?? new Climate();

        var sun = daylight.Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = new Color(1, 0.89f, 0.69f);
        sun.Intensity = 1.25f;
        return sun;
    }

    protected override void OnActivated() => Stage.Current.Atmosphere = this;

    protected override void OnDeactivated()
    {
        if (Stage.Current.Atmosphere == this)
            Stage.Current.Atmosphere = null;
    }
}
