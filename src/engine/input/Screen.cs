namespace Velmora.Engine;

/// <summary>The current game's screen, in pixels.</summary>
public static class Screen
{
    public static int Width => GameHost.Current.Screen.Width;
    public static int Height => GameHost.Current.Screen.Height;

    /// <inheritdoc cref="ScreenState.SafeArea"/>
    public static Rect SafeArea => GameHost.Current.Screen.SafeArea;

    public static bool IsMobile => GameHost.Current.Screen.IsMobile;
}
