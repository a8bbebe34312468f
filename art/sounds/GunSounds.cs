/*
 * Synthesises five weapon sounds from filtered noise and registers each in three versions, for
 * near, mid and far. The public Offer pairs a name with a function that makes the dry sound, and
 * the private Offer wraps that function in three chains of filter, echo and reverberation. Shot is
 * the common core: Launch and Blast call it too and lay their own noise over it.
 */
using static Velmora.Art.Wave;

namespace Velmora.Art;

/// <summary>Shots and the rocket's blast, each as heard from near, from across the square and from the far fields.</summary>
public sealed class GunSounds : IRecipe
{
    public void Offer(Catalogue catalogue)
    {
        // The Random must be created inside the function: it runs once per version, and restarting
        // from the same seed gives all three the same noise.
        Offer(catalogue, "rifle", () => Shot(weight: 1, new Random(1)));
        Offer(
            catalogue,
            "carbine",
            () => Shot(weight: 0.7f, new Random(2)) + HandlingSounds.Clack(1.2f, new Random(3)).After(0.07f) * 0.2f
        );
        Offer(
            catalogue,
            "sidearm",
            () => Shot(weight: 0.45f, new Random(4)) + Tone(0.3f, Falling(2400, 260, 0.05f)).Decaying(0.06f) * 0.35f
        );
        Offer(catalogue, "launch", () => Launch(new Random(5)));
        Offer(catalogue, "blast", () => Blast(new Random(6)));
    }

    // The three are played together and cross-faded by distance, so they share one source and one onset.
    static void Offer(Catalogue catalogue, string name, Func<Wave> source)
    {
        catalogue.Sound(
            $"WeaponAudio/{name}_near",
            () => source().Echoed(3500, (0.043f, 0.2f), (0.11f, 0.1f)).Reverberant(0.9f, 0.3f).ToSound(0.8f)
        );
        catalogue.Sound(
            $"WeaponAudio/{name}_mid",
            () =>
                source()
                    .Low(2800)
                    .Echoed(1600, (0.09f, 0.4f), (0.23f, 0.25f), (0.41f, 0.13f))
                    .Reverberant(1.4f, 0.6f, 1800)
                    .ToSound(0.75f)
        );
        // Distance leaves only a band between 110 and 1000, with later echoes and a longer tail
        // than the nearer versions.
        catalogue.Sound(
            $"WeaponAudio/{name}_far",
            () =>
                source()
                    .High(110)
                    .Low(1000)
                    .Echoed(750, (0.21f, 0.55f), (0.52f, 0.4f), (0.93f, 0.22f))
                    .Reverberant(2.1f, 1.1f, 900)
                    .ToSound(0.7f)
        );
    }

    /// <summary>
    /// Weight must be above zero, as it divides. More of it makes the shot deeper and longer: 0.45
    /// lets the body's filter fall to about 2111 and 1.9 to 500. The crack ignores it.
    /// </summary>
    static Wave Shot(float weight, Random random)
    {
        var crack = Hiss(0.06f, random).High(1800).Decaying(0.006f);
        var body = Hiss(0.7f, random)
            .Low(Falling(7000, 950 / weight, 0.035f * weight))
            .Decaying(0.085f * weight)
            .Peaking(1);
        var boom = Thud(170 / MathF.Sqrt(weight), 48 / MathF.Sqrt(weight), 0.075f * weight);
        return (crack * 0.8f + body + boom * 0.45f).Driven(2.4f);
    }

    static Wave Launch(Random random)
    {
        var rush = Hiss(1.1f, random).Band(Falling(2600, 520, 0.35f), 1.4f).Decaying(0.3f, attackSeconds: 0.05f);
        var sputter = Crackle(0.9f, 260, random).Low(3000).Decaying(0.3f);
        // The shot draws from random after the rush and sputter, so reordering these lines changes
        // the noise.
        return Shot(0.8f, random).Low(1500) + rush.Peaking(0.8f) + sputter.Peaking(0.3f);
    }

    static Wave Blast(Random random)
    {
        var rumble = Hiss(2, random).Low(Falling(900, 90, 0.2f)).Decaying(0.42f, attackSeconds: 0.01f);
        var debris = Crackle(1.3f, 110, random).Band(1900).Swelling(0.15f).After(0.18f);
        // Debris is added after Driven, so the drive does not act on it.
        return (Shot(1.9f, random) + rumble.Peaking(0.9f)).Driven(1.6f) + debris.Peaking(0.2f);
    }
}
