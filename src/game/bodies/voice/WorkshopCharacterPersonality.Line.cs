/*
 * Turns a sound clip into mouth openings, 40 a second, to be read during playback. Load finds or
 * builds a Line by name, building one runs Envelope over the samples, and MouthAt blends the
 * stored openings for a playback time.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopCharacterPersonality
{
    /// <summary>A voice clip with the mouth openings that follow its loudness.</summary>
    internal sealed class Line(SoundClip clip)
    {
        const string ResourceFolder = "CharacterVoices/";
        const int OpeningsPerSecond = 40;
        const float OpeningPerLoudness = 7;

        readonly float[] mouth = Envelope(clip);

        public SoundClip Clip => clip;

        /// <summary>Each line is measured once for the whole game; null when there is no such clip.</summary>
        public static Line? Load(string name)
        {
            var lines = GameHost.Current.Shared<Dictionary<string, Line>>();
            // A missing clip is not remembered, so the next call looks for it again.
            if (!lines.TryGetValue(name, out var line) && Resources.Sound(ResourceFolder + name) is { } loaded)
                lines[name] = line = new Line(loaded);
            return line;
        }

        public float MouthAt(float seconds)
        {
            float position = seconds * OpeningsPerSecond;
            // At 0.26 seconds the position is 10.4, four tenths of the way from opening 10 to 11.
            // Past the end, the last opening holds.
            int before = Math.Clamp((int)position, 0, mouth.Length - 1);
            int after = Math.Min(before + 1, mouth.Length - 1);
            return Scalar.LerpClamped(mouth[before], mouth[after], position - (int)position);
        }

        static float[] Envelope(SoundClip clip)
        {
            int window = Math.Max(1, clip.SampleRate * clip.Channels / OpeningsPerSecond);
            ReadOnlySpan<float> samples = clip.Samples;
            // Rounds up to keep a short last window: 5000 samples in windows of 2205 give 3. An
            // empty clip still gets one closed opening, so MouthAt has something to index.
            var openings = new float[Math.Max(1, (samples.Length + window - 1) / window)];
            for (int i = 0; i * window < samples.Length; i++)
                openings[i] = Opening(samples.Slice(i * window, Math.Min(window, samples.Length - i * window)));
            return openings;
        }

        static float Opening(ReadOnlySpan<float> samples)
        {
            double sum = 0;
            foreach (float sample in samples)
                sum += sample * sample;
            // A root mean square of 0.1 opens the mouth to 0.7, and about 0.143 opens it fully.
            // Envelope passes at least one sample, so the division holds.
            return Scalar.Clamp01(OpeningPerLoudness * MathF.Sqrt((float)(sum / samples.Length)));
        }
    }
}
