namespace Velmora.Engine;

/// <summary>The current game's mouse cursor.</summary>
public static class Cursor
{
    /// <summary>Hidden and held in the window, for mouse look. The lock is lost with the focus and comes back with it.</summary>
    public static bool Locked
    {
        get => GameHost.Current.Input.CursorLocked;
        set => GameHost.Current.Input.CursorLocked = value;
    }

    /// <summary>None is the system's arrow.</summary>
    public static CursorPicture? Picture
    {
        get => GameHost.Current.Input.CursorPicture;
        set => GameHost.Current.Input.CursorPicture = value;
    }
}
