namespace Velmora.Engine;

/// <summary>A point light of the given range or, without a range, a sun that shines along its node's +z.</summary>
public sealed record LightData(Color Color, float Intensity, float? Range = null);
