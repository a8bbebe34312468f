namespace Velmora.Lab;

// The player's hands. Places are pixels from the top left, as in a picture of the screen. Whole gestures (press, click,
// tap, type) play the frames that they need; the rest take effect in the next frame that the script plays.
public sealed partial class ScriptedGame
{
    InputDevices Input => Host.Input;

    public ScriptedGame Hold(params ReadOnlySpan<Key> keys) => SetKeys(keys, down: true);

    public ScriptedGame Release(params ReadOnlySpan<Key> keys) => SetKeys(keys, down: false);

    public ScriptedGame Press(Key key) => Hold(key).Step().Release(key).Step();

    /// <summary>Strikes a key so fast that it goes down and up between two frames, and plays that frame.</summary>
    public ScriptedGame QuickPress(Key key) => Hold(key).Release(key).Step();

    public ScriptedGame HoldFor(float seconds, params ReadOnlySpan<Key> keys) => Hold(keys).Play(seconds).Release(keys);

    public ScriptedGame Type(string text)
    {
        Input.Type(text);
        return Step();
    }

    public ScriptedGame Hold(MouseButton button) => SetButton(button, down: true);

    public ScriptedGame Release(MouseButton button) => SetButton(button, down: false);

    public ScriptedGame Click(MouseButton button = MouseButton.Left) => Hold(button).Step().Release(button).Step();

    /// <summary>A click within one frame, as a touchpad's tap or any click during a long frame gives.</summary>
    public ScriptedGame QuickClick(MouseButton button = MouseButton.Left) => Hold(button).Release(button).Step();

    public ScriptedGame QuickClick(string button) => PointAt(PlaceOf(button)).QuickClick();

    public ScriptedGame Click(Vector2 place) => PointAt(place).Click();

    /// <summary>Clicks the GUI button that has this label or tooltip.</summary>
    public ScriptedGame Click(string button) => Click(PlaceOf(button));

    public ScriptedGame PointAt(Vector2 place)
    {
        Input.PointMouse(FromBottom(place));
        return this;
    }

    /// <summary>Moves the mouse as for looking around, by pixels to the right and up, and plays that frame.</summary>
    public ScriptedGame Look(float right, float up)
    {
        Input.MoveMouse(new Vector2(right, up));
        return Step();
    }

    public ScriptedGame Scroll(float notches)
    {
        Input.Scroll(notches);
        return Step();
    }

    /// <summary>Puts a finger down, or moves it if it is down.</summary>
    public ScriptedGame Finger(int id, Vector2 place)
    {
        Input.SetFinger(id, FromBottom(place));
        return this;
    }

    public ScriptedGame Lift(int id, bool cancelled = false)
    {
        Input.LiftFinger(id, cancelled);
        return this;
    }

    public ScriptedGame Tap(Vector2 place, int finger = 99) => Finger(finger, place).Step().Lift(finger).Step();

    /// <summary>A finger that lands and lifts between two frames.</summary>
    public ScriptedGame QuickTap(Vector2 place, int finger = 99) => Finger(finger, place).Lift(finger).Step();

    public ScriptedGame QuickTap(string button) => QuickTap(PlaceOf(button));

    /// <summary>Taps the GUI button that has this label or tooltip.</summary>
    public ScriptedGame Tap(string button) => Tap(PlaceOf(button));

    public bool HasButton(string name) => FindButton(name) != null;

    Vector2 PlaceOf(string name) =>
        FindButton(name)?.Center
        ?? throw new ScriptFailedException($"There is no button \"{name}\". The screen reads:\n{Host.Gui.Transcript}");

    GuiButton? FindButton(string name)
    {
        foreach (var button in Host.Gui.Buttons)
        {
            if (button.Label == name || button.Tooltip == name)
                return button;
        }
        return null;
    }

    Vector2 FromBottom(Vector2 place) => new(place.X, Host.Screen.Height - place.Y);

    ScriptedGame SetKeys(ReadOnlySpan<Key> keys, bool down)
    {
        foreach (var key in keys)
            Input.SetKey(key, down);
        return this;
    }

    ScriptedGame SetButton(MouseButton button, bool down)
    {
        Input.SetMouseButton(button, down);
        return this;
    }
}
