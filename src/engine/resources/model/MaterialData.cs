namespace Velmora.Engine;

/// <summary>A lit material as plain data; equal materials of one model are stored once.</summary>
public sealed record MaterialData(string Name)
{
    public Color Color { get; init; } = Color.White;
    public float Metallic { get; init; }
    public float Smoothness { get; init; } = 0.2f;
    public PictureData? Texture { get; init; }
    public Color Emission { get; init; } = Color.Black;
    public bool TwoSided { get; init; }

    /// <summary>Blended by alpha over what lies behind it.</summary>
    public bool Transparent { get; init; }
}
