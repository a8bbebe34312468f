namespace Velmora.Engine;

/// <summary>The stock shapes, each centred on its origin.</summary>
public enum Primitive
{
    /// <summary>Of edge 1.</summary>
    Cube,

    /// <summary>Of diameter 1.</summary>
    Sphere,

    /// <summary>2 high and 1 across.</summary>
    Cylinder,
}
