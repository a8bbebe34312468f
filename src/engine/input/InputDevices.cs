namespace Velmora.Engine;

/// <summary>One game's input. A window or a script feeds it between frames, and the next frame sees the result.</summary>
public sealed class InputDevices
{
    readonly Touchscreen touchscreen = new();
    readonly List<Keystroke> comingKeystrokes = [];
    bool focusLossIsComing;
    bool cursorLocked;
    bool lockAwaitsFocus;

    public Keyboard Keyboard { get; } = new();
    public Mouse Mouse { get; } = new();

    /// <summary>None until a finger has touched it: many laptops have one that the player never uses.</summary>
    public Touchscreen? Touchscreen => touchscreen.WasEverTouched ? touchscreen : null;

    /// <summary>Lost with the focus, and given back with it unless the game has let go of it meanwhile.</summary>
    public bool CursorLocked
    {
        get => cursorLocked;
        set => (cursorLocked, lockAwaitsFocus) = (value, false);
    }

    public CursorPicture? CursorPicture { get; set; }

    /// <summary>Whether the window lost the focus since the last frame.</summary>
    internal bool FocusLost { get; private set; }

    /// <summary>The on-screen keyboard that was opened last.</summary>
    public OnScreenKeyboard? OnScreenKeyboard { get; internal set; }

    internal List<Keystroke> Keystrokes { get; } = [];

    public void SetKey(Key key, bool down) => Keyboard.Keys.Set((int)key, down);

    public void SetMouseButton(MouseButton button, bool down) => Mouse.Set(button, down);

    /// <summary>Puts the pointer at a place, in pixels from the bottom left.</summary>
    public void PointMouse(Vector2 position) => Mouse.Point(position);

    /// <summary>Adds to the mouse's movement, in pixels with y up.</summary>
    public void MoveMouse(Vector2 delta) => Mouse.Move(delta);

    public void Scroll(float notches) => Mouse.Scroll(notches);

    /// <summary>Puts a finger down or moves it, in pixels from the bottom left.</summary>
    public void SetFinger(int id, Vector2 position) => touchscreen.Set(id, position);

    public void LiftFinger(int id, bool cancelled = false) => touchscreen.Lift(id, cancelled);

    public void Type(string text) => comingKeystrokes.Add(new Keystroke(TextEdit.Insert, text));

    public void Edit(TextEdit edit) => comingKeystrokes.Add(new Keystroke(edit, ""));

    /// <summary>Lets go of everything, since the releases will go to another window.</summary>
    public void LoseFocus()
    {
        Keyboard.Keys.ReleaseAll();
        Mouse.ReleaseAll();
        touchscreen.CancelAll();
        lockAwaitsFocus |= cursorLocked;
        cursorLocked = false;
        focusLossIsComing = true;
    }

    /// <summary>
    /// The window has the focus again, after the player went to another one or the system took it for a while, as
    /// some do when a window is minimised or resized: mouse look goes on without a new click.
    /// </summary>
    public void RegainFocus()
    {
        cursorLocked |= lockAwaitsFocus;
        lockAwaitsFocus = false;
    }

    internal void BeginFrame()
    {
        Keyboard.Keys.BeginFrame();
        Mouse.BeginFrame();
        touchscreen.BeginFrame();
        (FocusLost, focusLossIsComing) = (focusLossIsComing, false);
        DeliverKeystrokes();
    }

    void DeliverKeystrokes()
    {
        Keystrokes.Clear();
        foreach (var stroke in comingKeystrokes)
        {
            if (OnScreenKeyboard is { IsOpen: true })
                OnScreenKeyboard.Apply(stroke);
            else
                Keystrokes.Add(stroke);
        }
        comingKeystrokes.Clear();
    }
}
