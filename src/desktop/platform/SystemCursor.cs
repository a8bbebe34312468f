using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Makes the system's cursor what the game asks it to be.</summary>
sealed unsafe class SystemCursor(GameWindow window, InputDevices input) : IDisposable
{
    CursorPicture? shown;
    SDL_Cursor* cursor;

    public void Follow()
    {
        // Asked of the system each frame, since it may let go of the mouse by itself, as when the window is minimised.
        if (SDL_GetWindowRelativeMouseMode(window.Handle) != input.CursorLocked)
            SDL_SetWindowRelativeMouseMode(window.Handle, input.CursorLocked);
        if (shown != input.CursorPicture)
            Show(input.CursorPicture);
    }

    public void Dispose() => Show(picture: null);

    static SDL_Cursor* Create(CursorPicture picture)
    {
        var surface = Surfaces.Of(picture.Texture);
        if (surface == null)
            return null;
        var created = SDL_CreateColorCursor(surface, (int)picture.HotSpot.X, (int)picture.HotSpot.Y);
        SDL_DestroySurface(surface);
        return created;
    }

    void Show(CursorPicture? picture)
    {
        var previous = cursor;
        shown = picture;
        cursor = picture is null ? null : Create(picture);
        SDL_SetCursor(cursor != null ? cursor : SDL_GetDefaultCursor());
        if (previous != null)
            SDL_DestroyCursor(previous);
    }
}
