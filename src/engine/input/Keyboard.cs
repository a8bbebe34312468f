namespace Velmora.Engine;

/// <summary>The keys as they stand in this frame; reading consumes nothing.</summary>
public sealed class Keyboard
{
    const int KeyCodes = 256;

    internal ButtonSet Keys { get; } = new(KeyCodes);

    public bool ShiftHeld => Held(Key.LeftShift) || Held(Key.RightShift);
    public bool CtrlHeld => Held(Key.LeftCtrl) || Held(Key.RightCtrl);
    public bool CtrlPressed => Pressed(Key.LeftCtrl) || Pressed(Key.RightCtrl);

    public bool Held(Key key) => Keys.Held((int)key);

    /// <summary>Whether the key went down since the last frame.</summary>
    public bool Pressed(Key key) => Keys.Pressed((int)key);

    /// <summary>Whether the key came up since the last frame.</summary>
    public bool Released(Key key) => Keys.Released((int)key);
}
