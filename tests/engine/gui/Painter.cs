namespace Velmora.Tests;

/// <summary>Draws whatever it is given in every GUI pass.</summary>
sealed class Painter : Component
{
    public Action? Draw { get; set; }

    protected override void OnGuiPass() => Draw?.Invoke();
}
