/*
 * Drains SDL's event queue and translates each event into calls on the game's input devices.
 * ReadAll polls until the queue is empty, and Read sends each event to the method for its kind.
 * SDL measures positions from the top left, in window units for the mouse and as fractions of the
 * window for fingers; the game gets pixels from the bottom left, so the window's density and the
 * screen's size must be up to date before reading. The finger table lasts between calls, since a
 * touch spans many events.
 */
using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Passes the window's events on to a game's input devices.</summary>
sealed unsafe class EventReader(GameWindow window, InputDevices input, ScreenState screen)
{
    // The system's finger ids are 64 bits wide and come back for later touches; the game's are counted up.
    readonly Dictionary<SDL_FingerID, int> fingers = [];
    /// <summary>
    /// The first finger is 1. The count also rises when TryAdd finds the finger already there, so
    /// numbers may be skipped but are not handed out again.
    /// </summary>
    int lastFinger;

    /// <summary>
    /// Once set, this stays set; the reader does not clear it.
    /// </summary>
    public bool CloseRequested { get; private set; }

    public void ReadAll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Read(next);
    }

    /// <summary>
    /// Null means that the key does not edit text, and ReadKey then tries it as a paste.
    /// </summary>
    static TextEdit? EditOf(Key key) =>
        key switch
        {
            Key.Backspace => TextEdit.EraseBack,
            Key.Delete => TextEdit.EraseForward,
            Key.Left => TextEdit.CaretLeft,
            Key.Right => TextEdit.CaretRight,
            Key.Home => TextEdit.CaretToStart,
            Key.End => TextEdit.CaretToEnd,
            Key.Enter => TextEdit.Confirm,
            Key.Escape => TextEdit.Cancel,
            _ => null,
        };

    // Alt rules out AltGr, which Windows reports as Ctrl and Alt together.
    static bool IsPaste(in SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_V
        && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != SDL_Keymod.SDL_KMOD_NONE
        && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == SDL_Keymod.SDL_KMOD_NONE;

    static bool IsTouchpad(SDL_TouchID device) =>
        SDL_GetTouchDeviceType(device)
            is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
                or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE;

    void Read(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Fingers still down are forgotten, so their later events are ignored until they
                // touch again.
                fingers.Clear();
                input.LoseFocus();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                input.RegainFocus();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                ReadKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_SCREEN_KEYBOARD_HIDDEN:
                input.Edit(TextEdit.Cancel);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Point(next.motion.x, next.motion.y);
                // SDL counts downward movement as positive, hence the minus. At a density of 2, a
                // move of (3, -4) becomes (6, 8) pixels.
                input.MoveMouse(new Vector2(next.motion.xrel, -next.motion.yrel) * window.Density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                ReadButton(next.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A system that scrolls "naturally" reports the turn reversed; the game counts it as the hand made it.
                bool reversed = next.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
                input.Scroll(reversed ? -next.wheel.y : next.wheel.y);
                break;
            // The range relies on SDL numbering its finger events in a row: down, up, motion,
            // cancelled.
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReadFinger(next.tfinger);
                break;
        }
    }

    void ReadKey(in SDL_KeyboardEvent stroke)
    {
        // SDL's scan codes are USB usage codes, as ours are.
        var key = (Key)stroke.scancode;
        input.SetKey(key, stroke.down);
        // Key repeats arrive as further presses, so holding Backspace keeps erasing. Ordinary
        // characters are not typed here; they come as text input events.
        if (!stroke.down || !SDL_TextInputActive(window.Handle))
            return;
        if (EditOf(key) is { } edit)
            input.Edit(edit);
        else if (IsPaste(stroke))
            input.Type(SDL_GetClipboardText() ?? "");
    }

    void ReadButton(SDL_MouseButtonEvent click)
    {
        // The pointer moves first, so the press counts at the place where it was made. A button
        // the game does not know still moves the pointer.
        Point(click.x, click.y);
        MouseButton? button = click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (button is { } known)
            input.SetMouseButton(known, click.down);
    }

    /// <summary>
    /// With a density of 2 and a screen 1440 pixels high, (100, 50) becomes (200, 1340).
    /// </summary>
    void Point(float x, float y) =>
        input.PointMouse(new Vector2(x * window.Density, screen.Height - y * window.Density));

    void ReadFinger(in SDL_TouchFingerEvent touch)
    {
        // Touchpads need refusing only here: a finger that was never added fails the lookup below,
        // so its moves and lifts are dropped as well.
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN && !IsTouchpad(touch.touchID))
            fingers.TryAdd(touch.fingerID, ++lastFinger);
        if (!fingers.TryGetValue(touch.fingerID, out int id))
            return;
        // Touch positions are fractions from 0 to 1, so they need no density. On a 1280 by 720
        // screen, (0.25, 0.25) becomes (320, 540).
        input.SetFinger(id, new Vector2(touch.x * screen.Width, (1 - touch.y) * screen.Height));
        if (touch.type is SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED)
        {
            input.LiftFinger(id, cancelled: touch.type == SDL_EventType.SDL_EVENT_FINGER_CANCELED);
            // The system may use this id again, and the next touch must then get a new number.
            fingers.Remove(touch.fingerID);
        }
    }
}
