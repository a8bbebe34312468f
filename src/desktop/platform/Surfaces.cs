using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Hands the game's pictures to the system, which wants its rows top first.</summary>
static unsafe class Surfaces
{
    /// <summary>A surface with its own copy of the pixels, for the caller to destroy; null if none could be made.</summary>
    public static SDL_Surface* Of(Velmora.Engine.Texture picture)
    {
        var surface = SDL_CreateSurface(picture.Width, picture.Height, SDL_PIXELFORMAT_RGBA32);
        if (surface == null)
            return null;
        int row = picture.Width * Velmora.Engine.Texture.BytesPerPixel;
        var pixels = new Span<byte>((void*)surface->pixels, surface->pitch * picture.Height);
        for (int y = 0; y < picture.Height; y++)
            picture.Pixels.AsSpan(y * row, row).CopyTo(pixels[((picture.Height - 1 - y) * surface->pitch)..]);
        return surface;
    }
}
