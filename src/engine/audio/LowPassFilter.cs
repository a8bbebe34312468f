namespace Velmora.Engine;

/// <summary>One channel of a state-variable low-pass filter, which stays stable while its cutoff moves.</summary>
struct LowPassFilter
{
    float warp;
    float feedback;
    float band;
    float low;

    public void Tune(LowPass setting)
    {
        warp = MathF.Tan(MathF.PI * Math.Clamp(setting.Cutoff / Mixer.SampleRate, 0.0002f, 0.49f));
        feedback = 1 / (1 + warp * (warp + 1 / Math.Max(setting.Resonance, 0.1f)));
    }

    public float Pass(float sample)
    {
        var nextBand = feedback * (band + warp * (sample - low));
        var nextLow = low + warp * nextBand;
        (band, low) = (2 * nextBand - band, 2 * nextLow - low);
        return nextLow;
    }
}
