using System.Diagnostics;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Times the frames, and sleeps away what is left of each.</summary>
sealed class FrameLimiter
{
    long frameStart = Stopwatch.GetTimestamp();

    /// <summary>Waits until the next frame is due at a rate, and tells how many seconds the last one took in all.</summary>
    public float NextFrame(float framesPerSecond)
    {
        double left = 1.0 / framesPerSecond - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0)
            SDL_DelayPrecise((ulong)(left * 1e9));
        long previous = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds;
    }
}
