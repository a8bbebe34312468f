/*
 * Holds the values that a picture's shaders share, filled from the climate and the lights.
 * SetClimate and SetLights write separate fields, so either may come first. SetLights starts the
 * lamp count anew and keeps at most MaxLamps lamps, replacing the farthest once the places are
 * taken. The matrices, shadow blurs, eye, seconds and footprints are left to the caller.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>The camera, light and weather of a picture, laid out like the Frame block of the shaders.</summary>
[StructLayout(LayoutKind.Sequential)]
struct FrameUniforms
{
    public const int MaxLamps = 8;
    public const int MaxFootprints = 6;

    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToSceneryShadow;
    public Matrix4x4 WorldToActorShadow;
    public Vector4 SceneryShadowBlur;
    public Vector4 ActorShadowBlur;
    /// <summary>
    /// From here to LampCount, a float or int fills the fourth place beside each vector of three,
    /// so the next vector starts at a multiple of 16 bytes. Moving or inserting a field shifts what
    /// the shader reads.
    /// </summary>
    public Vector3 Eye;
    public float Exposure;
    public Vector3 ToSun;
    public float RimStrength;
    public Vector3 SunColor;
    public float CloudCover;
    public Vector3 SkyFill;
    public float FogStart;
    public Vector3 GroundFill;
    public float FogRate;
    public Vector3 Zenith;
    public float Seconds;
    public Vector3 Horizon;
    public int LampCount;
    public PerLamp LampPlaces;
    public PerLamp LampColors;
    public PerFootprint Footprints;

    public void SetClimate(Climate climate)
    {
        Exposure = climate.Exposure;
        RimStrength = climate.Rim;
        CloudCover = climate.CloudCover;
        SkyFill = climate.SkyFill.Linear.AsVector3();
        GroundFill = climate.GroundFill.Linear.AsVector3();
        Zenith = climate.Zenith.Linear.AsVector3();
        Horizon = climate.Horizon.Linear.AsVector3();
        FogStart = climate.FogStart;
        FogRate = 1 / climate.FogHalfDistance;
    }

    /// <summary>Takes the sun, and the nearest of the lamps that shine into the view.</summary>
    public void SetLights(List<Light> lights, in CameraView view)
    {
        (ToSun, SunColor, LampCount) = (Vector3.Up, Vector3.Zero, 0);
        // Of several directional lights the last in the list wins; with none the sun is black and
        // stands overhead.
        foreach (var light in lights)
        {
            var color = light.Color.Linear * light.Intensity;
            var place = light.Transform.Position;
            if (light.Kind == LightKind.Directional)
                (ToSun, SunColor) = (-light.Transform.Forward, color.AsVector3());
            else if (light.Range > 0 && view.Sees(new Bounds(place, place).Grown(light.Range)))
                AddLamp(new Vector4(place, 1 / (light.Range * light.Range)), color, view.Eye);
        }
    }

    /// <summary>
    /// W of the place is one over the range squared: 0.01 for a range of 10.
    /// </summary>
    void AddLamp(Vector4 place, Vector4 color, Vector3 eye)
    {
        int slot =
            LampCount < MaxLamps ? LampCount++ : FarthestLampBeyond(Vector3.Distance(place.AsVector3(), eye), eye);
        if (slot >= 0)
            (LampPlaces[slot], LampColors[slot]) = (place, color);
    }

    /// <summary>
    /// Gives -1 when no kept lamp is farther than the new one, which is then dropped. Raising the
    /// distance at each find leaves the farthest: lamps at 7, 9 and 8 against a new one at 6 give
    /// index 1.
    /// </summary>
    readonly int FarthestLampBeyond(float distance, Vector3 eye)
    {
        int farthest = -1;
        for (int i = 0; i < LampCount; i++)
        {
            float away = Vector3.Distance(LampPlaces[i].AsVector3(), eye);
            if (away > distance)
                (farthest, distance) = (i, away);
        }
        return farthest;
    }

    [InlineArray(MaxFootprints)]
    public struct PerFootprint
    {
        Vector4 first;
    }

    [InlineArray(MaxLamps)]
    public struct PerLamp
    {
        Vector4 first;
    }
}
