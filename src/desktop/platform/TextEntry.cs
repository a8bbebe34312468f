/*
 * Compares what the game wants with the state last passed to the system, and calls SDL only when
 * the two differ. Follow is meant to be polled, with the active field remembering the last
 * request; Start places the input area and sets the kind of text before input begins.
 */
using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Turns the system's text input on only while the game takes typing, so that no input method eats WASD.</summary>
sealed unsafe class TextEntry(GameWindow window, GameHost host)
{
    bool active;

    public void Follow()
    {
        var keyboard = host.Input.OnScreenKeyboard;
        bool wanted = keyboard is { IsOpen: true } || host.Gui.TypingAt.HasValue;
        if (wanted == active)
            return;
        active = wanted;
        if (wanted)
            Start(asciiOnly: keyboard is { IsOpen: true, AsciiOnly: true });
        else
            SDL_StopTextInput(window.Handle);
    }

    void Start(bool asciiOnly)
    {
        // Without a typing point, as when only the on-screen keyboard is open, this is the
        // window's corner. The division turns pixels into window units: at a density of 2, 300
        // becomes 150.
        var place = host.Gui.TypingAt.GetValueOrDefault() / window.Density;
        var area = new SDL_Rect
        {
            x = (int)place.X,
            y = (int)place.Y,
            w = 1,
            h = 1,
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);

        var type = asciiOnly
            ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_USERNAME
            : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var settings = SDL_CreateProperties();
        SDL_SetNumberProperty(settings, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
        SDL_SetBooleanProperty(settings, SDL_PROP_TEXTINPUT_AUTOCORRECT_BOOLEAN, value: false);
        SDL_SetBooleanProperty(settings, SDL_PROP_TEXTINPUT_MULTILINE_BOOLEAN, value: false);
        SDL_StartTextInputWithProperties(window.Handle, settings);
        SDL_DestroyProperties(settings);
    }
}
