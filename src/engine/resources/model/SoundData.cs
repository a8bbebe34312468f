namespace Velmora.Engine;

/// <summary>A sound as samples in -1..1, with the channels interleaved.</summary>
public sealed record SoundData(float[] Samples, int SampleRate, int Channels = 1);
