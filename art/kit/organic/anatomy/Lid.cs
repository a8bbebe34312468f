namespace Velmora.Art;

/// <summary>Where an eyelid's edge lies, in degrees above the eye's level.</summary>
/// <param name="Slant">How much higher the edge is at its +x end.</param>
/// <param name="Arch">How much higher it is in the middle.</param>
public readonly record struct Lid(float Edge, float Slant = 0, float Arch = 0)
{
    public static Lid Lerp(Lid from, Lid to, float t) =>
        new(
            Scalar.Lerp(from.Edge, to.Edge, t),
            Scalar.Lerp(from.Slant, to.Slant, t),
            Scalar.Lerp(from.Arch, to.Arch, t)
        );

    /// <summary>The edge at a place across the eye, from -1 to 1.</summary>
    public float At(float across) => Edge + Slant * across + Arch * (1 - across * across);
}
