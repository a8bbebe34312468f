namespace Velmora.Engine;

/// <summary>Whether a material takes light.</summary>
public enum Shading
{
    Lit,
    Unlit,
}
