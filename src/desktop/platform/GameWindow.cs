/*
 * Owns the SDL video system, the native window and its OpenGL 3.3 context, and answers questions
 * about the display. The constructor opens the display, sets the context's attributes, creates the
 * window and context and then loads the OpenGL functions; each step needs the one before it.
 * Describe copies the window's present size and safe area into the game's ScreenState, and Present
 * shows a finished frame. Dispose takes everything down in the reverse order and shuts SDL itself.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>The native window with its OpenGL context.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const int StartWidth = 1280;
    const int StartHeight = 720;
    const float UsualRefreshRate = 60;

    // Leaves room for the window's frame and the system's bars.
    const float MostOfTheRoom = 0.9f;

    /// <summary>
    /// High pixel density lets the window have more pixels than window units, so code that mixes
    /// the two must multiply by Density.
    /// </summary>
    const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_OPENGL
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    readonly SDL_GLContextState* context;

    public GameWindow(string title)
    {
        OpenDisplay(title);
        // SDL reads these attributes when it creates the window and context, so they must be set
        // before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );

        var (width, height) = StartSize();
        Handle = SDL_CreateWindow(title, width, height, Style);
        // A window that could not be made leaves the context null too, so one check covers both
        // failures.
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
            throw new PlatformException($"Orlenka needs a graphics driver with OpenGL 3.3 ({SDL_GetError()}).");
        // False when the driver refuses to tie the swap to the display's refresh.
        HasVerticalSync = SDL_GL_SetSwapInterval(1);
        // Looking up the functions needs a current context, which SDL_GL_CreateContext has just
        // provided.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }
    public bool HasVerticalSync { get; }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != default;

    /// <summary>The pixels in one of the units in which the system places windows and pointers.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    public float RefreshRate
    {
        get
        {
            // SDL may return no mode, or a rate of 0 when it does not know it; both give 60.
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    public static bool OpenBrowser(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Log.Warning("The browser could not be opened.");
        return false;
    }

    public void Describe(ScreenState screen)
    {
        int width,
            height;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        float density = Density;
        // The safe area is turned over to count from the bottom. At a density of 2 and a height of
        // 1440, an area with y 20 and height 680 starts at 1440 - 700 * 2 = 40 and is 1360 high.
        // Null means that SDL could not tell.
        Rect? area = SDL_GetWindowSafeArea(Handle, &safe)
            ? new Rect(safe.x * density, height - (safe.y + safe.h) * density, safe.w * density, safe.h * density)
            : null;
        screen.Resize(width, height, area);
        screen.HasOnScreenKeyboard = SDL_HasScreenKeyboardSupport();
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>Shows a picture as the window's icon, where the system shows one.</summary>
    public void ShowIcon(Velmora.Engine.Texture picture)
    {
        var surface = Surfaces.Of(picture);
        if (surface == null)
            return;
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        // The context goes before its window, and SDL_Quit comes last because it closes the video
        // system that both depend on.
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>The usual size at the display's scale, but no larger than the display has room for.</summary>
    static (int Width, int Height) StartSize()
    {
        var display = SDL_GetPrimaryDisplay();
        // SDL reports 0 when it cannot find the scale, and the window then opens at its usual
        // size.
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room) && room.w > 0 && room.h > 0)
        {
            // The tighter side decides. At scale 2 in a room of 1920 by 1080, fits is 1.5, so the
            // scale becomes 1.35 and the window about 1728 by 972. At scale 1 the same room leaves
            // 1280 by 720 untouched.
            float fits = Math.Min((float)room.w / StartWidth, (float)room.h / StartHeight);
            if (fits < scale)
                scale = fits * MostOfTheRoom;
        }
        return ((int)(StartWidth * scale), (int)(StartHeight * scale));
    }

    static void OpenDisplay(string title)
    {
        // Hints are set before SDL_Init so that they hold from the start. The two zeros stop SDL
        // from inventing mouse events from touches and touches from the mouse, which would make
        // EventReader report one gesture twice.
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // Left to itself SDL falls back on a driver that shows nothing, and the game would run unseen.
        bool opened = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        // A driver that shows nothing is accepted if it was asked for by the hint, so a run
        // without a display is still possible on purpose.
        if (
            !opened
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
        )
            throw new PlatformException("Orlenka needs a display, and none could be opened.");
    }
}
