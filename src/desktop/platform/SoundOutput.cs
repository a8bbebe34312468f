using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Feeds a mixer's sound to the default device, on the device's thread. Without a device it does nothing.</summary>
sealed unsafe class SoundOutput : IDisposable
{
    const int BufferFrames = 1024;

    readonly Mixer mixer;
    readonly float[] buffer;
    readonly SDL_AudioStream* stream;
    GCHandle self;

    public SoundOutput(Mixer mixer)
    {
        this.mixer = mixer;
        self = GCHandle.Alloc(this);
        QuietLinuxSoundLibrary();
        bool available = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.DeviceSpeakers = available ? FindSpeakers() : SpeakerMode.Stereo;
        buffer = new float[BufferFrames * Channels];

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = Mixer.SampleRate,
        };
        if (available)
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Refill,
                GCHandle.ToIntPtr(self)
            );
        if (stream == null)
            Log.Info("There is no sound device; the game plays silently.");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    int Channels => (int)mixer.DeviceSpeakers;

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        self.Free();
    }

    /// <summary>
    /// Linux's sound library prints its own complaints to the standard error, eight lines of them when there is no
    /// sound card. The game's own notice says what matters, so they go to a handler that drops them.
    /// </summary>
    static void QuietLinuxSoundLibrary()
    {
        // The library stays loaded, so that the handler is still in place when SDL opens the library in its turn.
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &DropComplaint
            );
    }

    // The library's handler also takes the format's arguments, which a handler that reads none may leave alone.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void DropComplaint(nint file, int line, nint function, int error, nint format) { }

    static SpeakerMode FindSpeakers()
    {
        SDL_AudioSpec format;
        bool known = SDL_GetAudioDeviceFormat(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null);
        return known && Enum.IsDefined((SpeakerMode)format.channels)
            ? (SpeakerMode)format.channels
            : SpeakerMode.Stereo;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Refill(nint owner, SDL_AudioStream* target, int neededBytes, int totalBytes) =>
        ((SoundOutput)GCHandle.FromIntPtr(owner).Target!).Write(target, neededBytes / sizeof(float));

    void Write(SDL_AudioStream* target, int samples)
    {
        fixed (float* start = buffer)
        {
            for (int frames = samples / Channels; frames > 0; frames -= BufferFrames)
            {
                int count = Math.Min(frames, BufferFrames) * Channels;
                mixer.Render(buffer.AsSpan(0, count));
                SDL_PutAudioStreamData(target, (nint)start, count * sizeof(float));
            }
        }
    }
}
