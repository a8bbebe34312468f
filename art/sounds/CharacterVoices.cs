/*
 * Synthesises one laugh for each row of a table and five muttered lines, and registers them as
 * sounds. Laughter and Muttering work alike: they step a clock through the syllables, have a
 * Throat say each one, delay it to its moment, then mix all of them and add the same
 * reverberation. Randomness comes from a Random seeded with the style or line number inside the
 * registered function, so each sound comes out the same on every build. A row's position in the
 * table is its identity: it sets both the sound's name and its seed.
 */
namespace Velmora.Art;

/// <summary>Every character's laugh, and Hacer Nine's mutterings.</summary>
public sealed class CharacterVoices : IRecipe
{
    // Mouths open with the level of the sound, and are wide open at about a third of this.
    const float Peak = 0.5f;

    /// <summary>
    /// The laugh table and Muttering both use this throat, so a change alters the laugh and all the
    /// mutterings together.
    /// </summary>
    static Throat Hacer => new(265, Brightness: 1.16f, Rasp: 0.35f, Breath: 0.3f, Quaver: 0.06f);

    /// <summary>In the order of the signature styles.</summary>
    static Laugh[] Laughs() =>
        [
            new("Dayı", new(112, 0.93f, Rasp: 0.3f), Vowel.A, Vowel.O, Beats: 6, PerSecond: 4.4f, Lead: 0.3f),
            new(
                "Kunduz",
                new(330, 1.35f, Rasp: 0.25f),
                Vowel.E,
                Vowel.I,
                Beats: 11,
                PerSecond: 8,
                Lead: 0.2f,
                Climb: 1.25f
            ),
            new("Neco", new(135, Rasp: 0.4f, Breath: 0.3f), Vowel.E, Vowel.E, Beats: 5, PerSecond: 5.2f),
            new("Fiko", new(150, Breath: 0.15f), Vowel.A, Vowel.A, Beats: 7, PerSecond: 5.6f, Lead: 0.36f),
            new("Cino", new(175, 1.08f, Breath: 0.45f), Vowel.Slack, Vowel.I, Beats: 7, PerSecond: 7, Climb: 1.1f),
            new("Mürüvvet", new(300, 1.18f), Vowel.A, Vowel.A, Beats: 7, PerSecond: 6, Lead: 0.42f, Climb: 0.62f),
            new("Fikriye", new(245, 1.14f, Quaver: 0.03f), Vowel.O, Vowel.U, Beats: 6, PerSecond: 5),
            new("Hacer", Hacer, Vowel.E, Vowel.I, Beats: 7, PerSecond: 6.2f, Lead: 0.26f),
            new("Şaban", new(95, 0.9f, Rasp: 0.45f), Vowel.O, Vowel.O, Beats: 4, PerSecond: 3.3f),
            new("Ayı", new(68, 0.72f, Rasp: 0.7f, Breath: 0.3f), Vowel.U, Vowel.O, Beats: 4, PerSecond: 3, Lead: 0.45f),
            new("Tilki", new(390, 1.3f, Breath: 0.4f), Vowel.I, Vowel.I, Beats: 8, PerSecond: 8.5f, Climb: 1.15f),
            new(
                "Domuz",
                new(88, 0.95f, Rasp: 0.9f, Breath: 0.7f),
                Vowel.Hum,
                Vowel.O,
                Beats: 5,
                PerSecond: 4.6f,
                Climb: 1.5f
            ),
            new("Porsuk", new(125, 1.1f, Rasp: 0.65f, Breath: 0.4f), Vowel.Slack, Vowel.E, Beats: 7, PerSecond: 6.5f),
            new("Sincap", new(640, 1.7f, Rasp: 0), Vowel.I, Vowel.E, Beats: 13, PerSecond: 11, Climb: 1.1f),
            new("Kirpi", new(480, 1.55f, Breath: 0.6f), Vowel.Slack, Vowel.I, Beats: 8, PerSecond: 9),
            new(
                "Baykuş",
                new(310, 1, Rasp: 0, Breath: 0.08f, Quaver: 0.02f),
                Vowel.U,
                Vowel.U,
                Beats: 4,
                PerSecond: 3.8f,
                Lead: 0.5f,
                Climb: 0.9f
            ),
            new(
                "Kangal",
                new(190, 0.92f, Rasp: 0.75f, Breath: 0.5f),
                Vowel.A,
                Vowel.U,
                Beats: 4,
                PerSecond: 4,
                Lead: 0.6f,
                Climb: 1.2f
            ),
            new("Ahmet", new(104, 0.94f, Rasp: 0.15f, Breath: 0.25f), Vowel.E, Vowel.A, Beats: 4, PerSecond: 3.9f),
        ];

    public void Offer(Catalogue catalogue)
    {
        // A foreach variable is new in each round, so every stored function keeps its own style; a
        // for loop's counter would be shared and hold its final value by the time they run. Names
        // run from gulus-00 upwards.
        foreach (int style in Enumerable.Range(0, Laughs().Length))
            catalogue.Sound(
                FormattableString.Invariant($"CharacterVoices/gulus-{style:00}"),
                () => Laughter(style).ToSound(Peak)
            );
        foreach (int line in Enumerable.Range(1, 5))
            catalogue.Sound(
                FormattableString.Invariant($"CharacterVoices/nine-{line}"),
                () => Muttering(new Random(line)).ToSound(Peak)
            );
    }

    static Wave Laughter(int style)
    {
        // The name is dropped, and the rest is taken by position, so this must follow the order of
        // Laugh's parameters.
        var (_, throat, from, to, beats, perSecond, lead, climb) = Laughs()[style];
        var random = new Random(style);
        // The whoop rises from 1.15 to 1.6 times the throat's pitch. With no lead there is no
        // whoop, and the beats start at time 0 instead of 0.05 s after it.
        List<Wave> syllables = lead > 0 ? [throat.Say(from, to, lead, 1.15f, 1.6f, random)] : [];
        float time = lead > 0 ? lead + 0.05f : 0;
        for (int beat = 0; beat < beats; beat++)
        {
            // Runs from 0 on the first beat to 1 on the last. It needs at least two beats, since a
            // single one would give 0/0, which is NaN; the table's least is 4.
            float progress = beat / (beats - 1f);
            // The laugh slows by a quarter as it goes: at 4.4 beats a second, from about 0.227 s
            // to 0.284 s a beat, before up to 7% of jitter either way.
            float period = (1 + 0.25f * progress) * random.Between(0.93f, 1.07f) / perSecond;
            float pitch = 1.45f * Scalar.Lerp(1, climb, progress) * random.Between(0.96f, 1.04f);
            // Each beat sounds for 74% of its period, and the rest separates it from the next. The
            // last has none to make room for, so it may outlast its period.
            float length = period * (beat == beats - 1 ? 1.3f : 0.74f);
            // Loudness falls slowly, then faster: 1 at the start, 0.875 halfway and 0.5 on the
            // last beat.
            syllables.Add(
                throat.Say(from, to, length, pitch, pitch * 0.84f, random).After(time)
                    * (1 - 0.5f * progress * progress)
            );
            time += period;
        }
        return Wave.Mix(syllables).Reverberant(0.25f, 0.12f);
    }

    /// <summary>Two or three grumbled words, the last syllable drawn out and falling.</summary>
    static Wave Muttering(Random random)
    {
        Vowel[] vowels = [Vowel.A, Vowel.E, Vowel.I, Vowel.O, Vowel.U, Vowel.Slack];
        // The upper bound is exclusive, so there are 6 to 9 syllables. Every third is stressed and
        // ends a word; with 7 or 8, the last word is cut short.
        int count = random.Next(6, 10);
        List<Wave> syllables = [];
        float time = 0;
        for (int i = 0; i < count; i++)
        {
            bool last = i == count - 1;
            bool stressed = i % 3 == 2;
            float length = last ? 0.42f : random.Between(0.12f, 0.19f) * (stressed ? 1.4f : 1);
            // A syllable that is both stressed and last, as with 6 or 9, is raised only once.
            float pitch = random.Between(0.85f, 1.05f) * (stressed || last ? 1.22f : 1);
            var onset = random.Next(2) == 0 ? Vowel.Hum : Vowel.I;
            var syllable = Hacer.Say(
                onset,
                vowels[random.Next(vowels.Length)],
                length,
                pitch,
                pitch * (last ? 0.65f : 0.95f),
                random
            );
            syllables.Add(syllable.After(time) * (stressed || last ? 1 : 0.7f));
            // Syllables overlap by 8% to run together, while a stressed one is followed by a
            // pause: after 0.2 s of sound, the next starts at 0.184 + 0.14 = 0.324 s.
            time += length * 0.92f + (stressed ? 0.14f : 0);
        }
        return Wave.Mix(syllables).Reverberant(0.25f, 0.12f);
    }

    /// <param name="Lead">The seconds of a whoop before the first beat.</param>
    /// <param name="Climb">The last beat's pitch as a multiple of the first's.</param>
    sealed record Laugh(
        string Who,
        Throat Throat,
        Vowel From,
        Vowel To,
        int Beats,
        float PerSecond,
        float Lead = 0,
        float Climb = 0.72f
    );
}
