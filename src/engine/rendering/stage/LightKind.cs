namespace Velmora.Engine;

/// <summary>How a light spreads.</summary>
public enum LightKind
{
    /// <summary>From its object's position, fading to nothing at its range; it casts no shadows.</summary>
    Point,

    /// <summary>Along its object's forward axis, with shadows. A scene has one such sun.</summary>
    Directional,
}
