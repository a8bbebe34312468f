/*
 * Each method derives a new wave and leaves this one's samples as they were. Low, High and Band
 * run the same Filtered loop and differ in the output they pick from it. Echoes and reverberation
 * are delayed copies, dulled by Low and added to the dry sound. For reverberation the sound goes
 * through parallel Recirculated loops, then through Diffused stages in series.
 */
namespace Velmora.Art;

// Filters, echoes and reverberation.
public sealed partial class Wave
{
    const float Flat = 0.7071f;

    public Wave Low(float hertz) => Low(_ => hertz);

    public Wave Low(Func<float, float> hertz) => Filtered(hertz, Flat, (_, low, _) => low);

    public Wave High(float hertz) => Filtered(_ => hertz, Flat, (input, low, band) => input - low - band);

    public Wave Band(float hertz, float sharpness = 1) => Band(_ => hertz, sharpness);

    public Wave Band(Func<float, float> hertz, float sharpness) => Filtered(hertz, sharpness, (_, _, band) => band);

    /// <summary>Adds duller copies, as from walls and hillsides.</summary>
    public Wave Echoed(float cutoff, params (float Seconds, float Level)[] echoes) =>
        this + Mix(echoes.Select(echo => After(echo.Seconds) * echo.Level)).Low(cutoff);

    /// <summary>Adds a diffuse tail that takes this long to die away.</summary>
    public Wave Reverberant(float seconds, float level, float cutoff = 3000)
    {
        // Silence makes room for the tail, since Recirculated returns no more samples than it is
        // given.
        var padded = this + new Wave(new float[samples.Length + Count(seconds)]);
        int[] combs = [1277, 1487, 1693, 1949, 2213, 2539];
        // The feedback brings each loop down to 0.001 after the given seconds, whatever its delay:
        // for one second, 1277 samples go round about 34.5 times at 0.819 each.
        var tail = Mix(combs.Select(delay => padded.Recirculated(delay, MathF.Pow(0.001f, delay / (seconds * Rate)))));
        return this + tail.Diffused(223).Diffused(557).Diffused(907).Low(cutoff) * (level / combs.Length);
    }

    Wave Recirculated(int delay, float feedback)
    {
        var output = new float[samples.Length];
        for (int i = delay; i < output.Length; i++)
            output[i] = samples[i - delay] + feedback * output[i - delay];
        return new Wave(output);
    }

    // An all-pass: it smears echoes in time and leaves their colour alone.
    Wave Diffused(int delay) => this * -0.6f + Recirculated(delay, 0.6f) * 0.64f;

    // A state-variable filter, which stays stable while its frequency sweeps.
    Wave Filtered(Func<float, float> hertz, float sharpness, Func<float, float, float, float> pick)
    {
        var output = new float[samples.Length];
        float bandState = 0;
        float lowState = 0;
        for (int i = 0; i < output.Length; i++)
        {
            // The cap at 0.45 of the rate, 19845 Hz, keeps the tangent short of its pole at half
            // the rate.
            float gain = MathF.Tan(MathF.PI * MathF.Min(hertz((float)i / Rate) / Rate, 0.45f));
            float band = (bandState + gain * (samples[i] - lowState)) / (1 + gain * (gain + 1 / sharpness));
            float low = lowState + gain * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            // Dividing by sharpness holds the band's peak at a gain of one; High relies on this
            // scaling too.
            output[i] = pick(samples[i], low, band / sharpness);
        }
        return new Wave(output);
    }
}
