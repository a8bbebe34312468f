namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyView
{
    /// <summary>Where the HUD's parts go in a GUI space of that size; y runs downward.</summary>
    public readonly record struct Hud(float Width, float Height)
    {
        public Rect Header => new(12, 12, MathF.Min(Width - 218, 208), 52);
        public Rect Close => new(Width - 82, 12, 70, 45);
        public Rect ZoomIn => new(Width - 132, 12, 43, 45);
        public Rect ZoomOut => new(Width - 182, 12, 43, 45);
        public Rect Sort => new(Width - 111, Height - 47, 99, 36);
        public Rect Advance => new(Width - 168, Height - 100, 156, 42);
        public Rect Status => new(12, Height - 47, MathF.Min(Width - 133, 650), 36);
    }
}
