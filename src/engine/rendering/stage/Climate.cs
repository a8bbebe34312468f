namespace Velmora.Engine;

/// <summary>A sky, with the fill light and the haze that come with it. The defaults are a late summer afternoon.</summary>
public sealed record Climate
{
    public Color Zenith { get; init; } = Color.Hex(0x4A8FDB);

    /// <summary>The colour of the fog as well.</summary>
    public Color Horizon { get; init; } = Color.Hex(0xCFE0E8);

    /// <summary>From 0 for a clear sky to 1 for an overcast one.</summary>
    public float CloudCover { get; init; } = 0.34f;

    /// <summary>The light on a shaded surface that faces up.</summary>
    public Color SkyFill { get; init; } = new(0.58f, 0.67f, 0.86f);

    /// <summary>The light on a surface that faces down.</summary>
    public Color GroundFill { get; init; } = new(0.6f, 0.53f, 0.48f);

    /// <summary>The distance in metres up to which the air is clear.</summary>
    public float FogStart { get; init; } = 18;

    /// <summary>Every this many metres beyond the start, the fog hides half of what is left.</summary>
    public float FogHalfDistance { get; init; } = 230;

    /// <summary>The strength of the bright edge on everything that is not scenery.</summary>
    public float Rim { get; init; } = 0.3f;

    public float Exposure { get; init; } = 1;
}
