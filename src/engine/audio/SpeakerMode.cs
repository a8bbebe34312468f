namespace Velmora.Engine;

/// <summary>A set of loudspeakers, valued as its number of channels.</summary>
public enum SpeakerMode
{
    Stereo = 2,
    Quadraphonic = 4,
    Surround51 = 6,
    Surround71 = 8,
}
