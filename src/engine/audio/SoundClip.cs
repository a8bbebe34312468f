namespace Velmora.Engine;

/// <summary>A sound as samples in -1..1, with the channels interleaved.</summary>
public sealed class SoundClip : Asset
{
    public SoundClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        (Name, Samples, SampleRate, Channels) = (name, samples, sampleRate, channels);
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The number of samples in one channel.</summary>
    public int Frames => Samples.Length / Channels;

    public float Seconds => (float)Frames / SampleRate;
}
