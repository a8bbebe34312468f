namespace Velmora.Engine;

/// <summary>The sun, or a lamp or flash.</summary>
public sealed class Light : Component
{
    [Authored]
    public LightKind Kind { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>At 1, a white sun alone shows a surface that faces it in the surface's own colour.</summary>
    [Authored]
    public float Intensity { get; set; } = 1;

    [Authored]
    public float Range { get; set; } = 10;

    protected override void OnActivated() => Stage.Current.Lights.Add(this);

    protected override void OnDeactivated() => Stage.Current.Lights.Remove(this);
}
