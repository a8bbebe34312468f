namespace Velmora.Engine;

/// <summary>What one game is shown on, as its window or its script describes it.</summary>
public sealed class ScreenState
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>The part that no notch or rounded corner hides, in pixels from the bottom left.</summary>
    public Rect SafeArea { get; private set; } = new(0, 0, 1280, 720);

    public bool IsMobile { get; set; }
    public bool HasOnScreenKeyboard { get; set; }

    public void Resize(int width, int height, Rect? safeArea = null)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}
