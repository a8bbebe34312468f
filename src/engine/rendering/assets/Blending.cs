namespace Velmora.Engine;

/// <summary>How a material's alpha combines it with what lies behind.</summary>
public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is below one half.</summary>
    Cutout,

    /// <summary>See-through: drawn last, from far to near, and without hiding anything or casting a shadow.</summary>
    Alpha,

    /// <summary>As <see cref="Alpha"/>, but only ever brightening.</summary>
    Additive,
}
