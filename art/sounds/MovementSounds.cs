/*
 * Builds footsteps, landings, crawling and water from filtered noise, thuds and struck tones. Each
 * floor is one contact function that takes a pitch and a random generator; Step and Landing call
 * it twice with different pitches and delays, so a new floor needs just a contact function and a
 * line in Offer. The catalogue receives functions that make the waves, each with its own fixed
 * seed. Inside one sound the parts draw from a single generator in turn, so adding or moving a
 * draw can change what follows it.
 */
using static Velmora.Art.Wave;

namespace Velmora.Art;

/// <summary>Steps and landings on each kind of floor, crawling, and water. The game plays them softly, so they are loud.</summary>
public sealed class MovementSounds : IRecipe
{
    const float Peak = 0.92f;
    const int Takes = 3;

    public void Offer(Catalogue catalogue)
    {
        OfferFloor(catalogue, "soil", Soil);
        OfferFloor(catalogue, "clay", Clay);
        OfferFloor(catalogue, "wood", Wood);
        OfferFloor(catalogue, "stone", Stone);
        // Each pass of the loop has its own take, so a function that the catalogue runs later
        // still has the right seed.
        foreach (int take in Enumerable.Range(1, Takes))
            catalogue.Sound(
                FormattableString.Invariant($"MovementAudio/crawl_{take}"),
                () => Crawl(new Random(take)).ToSound(Peak)
            );
        catalogue.Sound("MovementAudio/step_water", () => Splash(new Random(8)).ToSound(Peak));
        catalogue.Sound("MovementAudio/fountain_stream", () => Fountain(new Random(9)).ToLoop(0.7f));
    }

    /// <summary>
    /// Gives a floor three steps and one landing. Steps are seeded by take alone, so take 1 has the
    /// same basic pitch on each floor; the landing uses seed 0, which no step has.
    /// </summary>
    static void OfferFloor(Catalogue catalogue, string floor, Func<float, Random, Wave> contact)
    {
        foreach (int take in Enumerable.Range(1, Takes))
            catalogue.Sound(
                FormattableString.Invariant($"MovementAudio/step_{floor}_{take}"),
                () => Step(contact, new Random(take)).ToSound(Peak)
            );
        catalogue.Sound($"MovementAudio/land_{floor}", () => Landing(contact, new Random(0)).ToSound(Peak));
    }

    /// <summary>The heel, then the lighter ball of the foot.</summary>
    static Wave Step(Func<float, Random, Wave> contact, Random random)
    {
        // This is drawn before the contacts use the generator. A pitch of 1.12 puts the ball of
        // the foot at 1.4, since it sounds a quarter higher than the heel.
        float pitch = random.Between(0.88f, 1.12f);
        return (
            contact(pitch, random) + contact(pitch * 1.25f, random).After(random.Between(0.05f, 0.085f)) * 0.45f
        ).Driven(1.4f);
    }

    /// <summary>Both feet, the body's weight, and its clothes.</summary>
    static Wave Landing(Func<float, Random, Wave> contact, Random random) =>
        (
            contact(0.75f, random)
            + contact(0.85f, random).After(0.024f) * 0.8f
            + Thud(120, 52, 0.06f) * 0.8f
            + Cloth(0.25f, random).After(0.04f) * 0.15f
        ).Driven(1.7f);

    /// <summary>
    /// The slow attacks, 8 and 5 ms, keep the grains and the hiss from starting with a click.
    /// </summary>
    static Wave Soil(float pitch, Random random) =>
        Thud(130 * pitch, 70 * pitch, 0.022f) * 0.6f
        + Crackle(0.25f, 2600, random).Band(2400 * pitch, 0.7f).Decaying(0.05f, attackSeconds: 0.008f).Peaking(0.8f)
        + Hiss(0.2f, random).Low(900 * pitch).Decaying(0.03f, attackSeconds: 0.005f).Peaking(0.5f);

    static Wave Clay(float pitch, Random random) =>
        Thud(190 * pitch, 95 * pitch, 0.02f) * 0.8f
        + Hiss(0.15f, random).Band(620 * pitch).Decaying(0.02f, attackSeconds: 0.002f).Peaking(0.8f)
        + Crackle(0.15f, 600, random).Band(3000).Decaying(0.04f).Peaking(0.15f);

    static Wave Wood(float pitch, Random random) =>
        Struck(
            (118 * pitch, 0.6f, 0.04f),
            (236 * pitch, 0.5f, 0.03f),
            (415 * pitch, 0.35f, 0.02f),
            (790 * pitch, 0.2f, 0.012f)
        ) + Hiss(0.08f, random).Band(1400 * pitch).Decaying(0.007f).Peaking(0.5f);

    /// <summary>
    /// The reverberation is part of the contact, so the heel and the ball of the foot each bring
    /// their own echo into Step, and the drive there acts on the echoes too.
    /// </summary>
    static Wave Stone(float pitch, Random random) =>
        (
            Hiss(0.1f, random).Band(2100 * pitch, 1.2f).Decaying(0.008f).Peaking(1)
            + Thud(280 * pitch, 150 * pitch, 0.011f) * 0.55f
            + Hiss(0.12f, random).High(4000).Decaying(0.03f).Peaking(0.1f)
        ).Reverberant(0.22f, 0.3f);

    static Wave Cloth(float seconds, Random random)
    {
        // A random place in the smooth noise gives each piece of cloth its own pattern of rustles.
        float folds = random.Between(0, 100);
        return Hiss(seconds, random)
            .Band(1500, 0.6f)
            .Shaped(t => Noise.Smooth(38 * t, folds))
            .Swelling(0.35f)
            .Peaking(1);
    }

    static Wave Crawl(Random random)
    {
        // Cloth and crackle share this length, so they swell over the same span, while the thud
        // stays at the start.
        float seconds = random.Between(0.3f, 0.42f);
        return Cloth(seconds, random) * 0.7f
            + Crackle(seconds, 900, random).Band(2000).Swelling().Peaking(0.5f)
            + Thud(120, 70, 0.025f) * 0.4f;
    }

    /// <summary>
    /// The band is given 900 as its start and 3200 as its end, so despite the name Falling it moves
    /// upwards here.
    /// </summary>
    static Wave Splash(Random random) =>
        Hiss(0.45f, random).Band(Falling(900, 3200, 0.05f), 0.8f).Decaying(0.07f, attackSeconds: 0.008f).Peaking(1)
        + Thud(220, 110, 0.025f) * 0.4f
        + Bubbles(0.3f, 16, random).After(0.03f).Decaying(0.2f) * 0.45f;

    static Wave Fountain(Random random)
    {
        const float Seconds = 4.4f;
        // Bubbles start as late as 4.4 s and ring for 0.09 s, so they end by 4.49 s; the extra
        // 0.15 s makes the pour outlast them.
        var pour = Hiss(Seconds + 0.15f, random).Band(2300, 0.6f).Shaped(t => 0.5f + Noise.Smooth(9 * t, 0.5f));
        return (pour.Peaking(0.55f) + Bubbles(Seconds, 320, random).Peaking(0.8f)).Looped(0.4f);
    }

    /// <summary>A bubble rings for a moment, and rises in pitch as it nears the surface.</summary>
    static Wave Bubbles(float seconds, int count, Random random) =>
        Mix(
            Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    // Raising 6 to a random power spreads the pitches evenly by ratio from 450 to
                    // 2700 Hz; a draw of 0.5 gives about 1102.
                    float hertz = 450 * MathF.Pow(6, random.NextSingle());
                    // The decay time is nine cycles of the starting pitch: 20 ms at 450 Hz, but
                    // 3.3 ms at 2700. By the end of the 0.09 s the pitch has risen to 2.08 times
                    // its start.
                    var bubble = Tone(0.09f, t => hertz * (1 + 12 * t)).Decaying(9 / hertz, attackSeconds: 0.001f);
                    return (bubble * random.Between(0.2f, 1)).After(random.Between(0, seconds));
                })
        );
}
