namespace Velmora.Engine;

/// <summary>The current game's input devices. A keyboard or mouse that is not plugged in reads as idle.</summary>
public static class Input
{
    public static Keyboard Keyboard => GameHost.Current.Input.Keyboard;
    public static Mouse Mouse => GameHost.Current.Input.Mouse;

    /// <inheritdoc cref="InputDevices.Touchscreen"/>
    public static Touchscreen? Touchscreen => GameHost.Current.Input.Touchscreen;
}
