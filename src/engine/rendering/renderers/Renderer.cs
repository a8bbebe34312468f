namespace Velmora.Engine;

/// <summary>A component that puts something in the picture.</summary>
public abstract class Renderer : Component
{
    /// <summary>One for each submesh. They are shared, so copy one before changing it for this renderer alone.</summary>
    [Authored]
    public Material[] Materials { get; set; } = [];

    /// <summary>The first material.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value, .. Materials.AsSpan(Math.Min(1, Materials.Length))];
    }

    /// <summary>Only opaque meshes cast any.</summary>
    [Authored]
    public bool CastsShadows { get; set; } = true;

    /// <summary>Hides it without touching <see cref="Component.Enabled"/>, which somebody else may be switching.</summary>
    public bool ForcedOff { get; set; }

    /// <summary>Where set, it takes the place of each material's own. A copy of the object does not inherit it.</summary>
    public Vector4? TextureTransform { get; set; }

    public bool IsShown => IsLive && !ForcedOff;

    /// <summary>The world box of what it shows at this moment, even while it is hidden or inactive.</summary>
    public abstract Bounds Bounds { get; }

    internal int StageSlot { get; set; } = -1;

    private protected Stage Stage => SceneObject.Host.Shared<Stage>();

    /// <summary>The material of a submesh; the last one serves for all further submeshes.</summary>
    public Material? MaterialOf(int submesh) =>
        Materials.Length > 0 ? Materials[Math.Min(submesh, Materials.Length - 1)] : null;

    protected override void OnActivated() => Stage.Add(this);

    protected override void OnDeactivated() => Stage.Remove(this);
}
