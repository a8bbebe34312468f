using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>An OpenGL 3.3 context on this thread that shows no window and, on Linux, needs no display.</summary>
public sealed unsafe class OffscreenContext : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    /// <exception cref="PlatformNotSupportedException">The machine offers no such context.</exception>
    public OffscreenContext()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        // Otherwise SDL would turn Ctrl+C into an event that nobody here reads.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        Require(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO));
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);

        window = SDL_CreateWindow(
            "Orlenka",
            16,
            16,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        Require(window != null);
        context = SDL_GL_CreateContext(window);
        Require(context != null);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static void Require(bool succeeded)
    {
        if (!succeeded)
            throw new PlatformNotSupportedException($"OpenGL 3.3 is not available: {SDL_GetError()}");
    }
}
