namespace Velmora.Engine;

/// <summary>A filter that dulls a sound above a frequency, in hertz; a resonance (Q) above 0.7 rings at that frequency.</summary>
public readonly record struct LowPass(float Cutoff, float Resonance = 1);
