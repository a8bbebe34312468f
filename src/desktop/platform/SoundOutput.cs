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
