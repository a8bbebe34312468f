namespace Velmora.Engine;

/// <summary>A sound as samples in -1..1, with the channels interleaved.</summary>
public sealed record SoundData(float[] Samples, int SampleRate, int Channels = 1)
{
    public SoundClip ToClip(string name) => new(name, Samples, SampleRate, Channels);
}
