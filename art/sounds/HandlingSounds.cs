/*
 * Builds the weapon and workshop sounds from code: noise, struck tones and thuds are filtered,
 * faded and summed into a Wave. The public Offer registers a function for each path, and the
 * catalogue calls it to make the sound. One-shot sounds go through the private Offer, which
 * supplies the seed, the reverberation and the peak level; the saw motor goes to the catalogue
 * directly, as a loop. Seeds are fixed, so making a sound again restarts the same random sequence.
 */
using static Velmora.Art.Wave;

namespace Velmora.Art;

/// <summary>Reloading, swinging, hitting and sawing.</summary>
public sealed class HandlingSounds : IRecipe
{
    const float Peak = 0.85f;

    public void Offer(Catalogue catalogue)
    {
        // The slide runs from 0.04 s to 0.18 s, so it ends just before the second, lower clack at
        // 0.19 s.
        Offer(
            catalogue,
            "WeaponAudio/reload_out",
            random => Clack(1.25f, random) * 0.7f + Slide(0.14f, random).After(0.04f) + Clack(0.8f, random).After(0.19f)
        );
        // The clack and thud at 0.08 s cover the last hundredth of the 0.09 s slide; the sharper
        // clack follows at 0.15 s.
        Offer(
            catalogue,
            "WeaponAudio/reload_in",
            random =>
                Slide(0.09f, random)
                + (Clack(0.9f, random) + Thud(240, 130, 0.025f) * 0.6f).After(0.08f)
                + Clack(1.4f, random).After(0.15f) * 0.8f
        );
        Offer(catalogue, "WeaponAudio/bullet_impact", Ricochet);
        Offer(catalogue, "WeaponAudio/slipper_impact", Slap);
        // The gain swings between 0.2 and 1 seventeen times a second, about seven turns in the
        // 0.42 s of flight.
        Offer(
            catalogue,
            "WeaponAudio/slipper_throw",
            random => Whoosh(0.42f, 900, random).Shaped(t => 0.6f + 0.4f * MathF.Sin(MathF.Tau * 17 * t))
        );
        Offer(catalogue, "WeaponAudio/blade_swing", random => Whoosh(0.27f, 1700, random));
        Offer(catalogue, "WeaponAudio/blade_impact", Slash);
        Offer(catalogue, "WeaponAudio/melee_impact", Wallop);
        Offer(catalogue, "Workshop/wood_cut", WoodCut);
        catalogue.Sound("WeaponAudio/saw_motor", () => SawMotor(new Random(7)).ToLoop(0.6f));
    }

    /// <summary>Steel on steel; a higher pitch is a smaller part.</summary>
    public static Wave Clack(float pitch, Random random) =>
        (
            Struck(
                (930 * pitch, 0.6f, 0.012f),
                (2170 * pitch, 0.5f, 0.016f),
                (3390 * pitch, 0.35f, 0.011f),
                (5240 * pitch, 0.2f, 0.02f)
            ) + Hiss(0.04f, random).High(1200).Decaying(0.004f)
        ).Peaking(1);

    /// <summary>
    /// The seed is the length of the path, so renaming a sound to a longer or shorter path changes
    /// its noise. Paths of equal length, such as blade_impact and melee_impact, start from the same
    /// sequence.
    /// </summary>
    static void Offer(Catalogue catalogue, string path, Func<Random, Wave> make) =>
        catalogue.Sound(path, () => make(new Random(path.Length)).Reverberant(0.3f, 0.14f).ToSound(Peak));

    static Wave Slide(float seconds, Random random) =>
        Hiss(seconds, random).Band(t => 1800 + 9000 * t, 3).Swelling(0.7f).Peaking(0.25f);

    /// <summary>
    /// Both bands filter the same noise, the second at 0.4 of the first's pitch. Sweep follows half
    /// a sine: for 1700 Hz it starts at 510, reaches 1700 halfway through and returns to 510.
    /// </summary>
    static Wave Whoosh(float seconds, float hertz, Random random)
    {
        var air = Hiss(seconds, random);
        return (air.Band(Sweep, 3) + air.Band(t => Sweep(t) * 0.4f, 1.5f) * 0.7f).Swelling(0.42f);

        float Sweep(float t) => hertz * (0.3f + 0.7f * MathF.Sin(MathF.PI * t / seconds));
    }

    static Wave Ricochet(Random random) =>
        Hiss(0.12f, random).Band(2300).Decaying(0.012f).Peaking(1)
        + Thud(420, 160, 0.018f) * 0.6f
        + Crackle(0.25f, 300, random).High(2000).Decaying(0.07f).Peaking(0.3f)
        + Tone(0.35f, Falling(3600, 1300, 0.13f)).Decaying(0.07f, attackSeconds: 0.02f) * 0.14f;

    /// <summary>
    /// The smack sounds twice, 11 ms apart. The rubber's pitch wobbles around 230 Hz, by up to 70
    /// Hz at first and about 31 Hz after 0.1 s; it is added after Driven, so the drive does not act
    /// on it.
    /// </summary>
    static Wave Slap(Random random)
    {
        var smack = Hiss(0.15f, random).Band(1700, 0.8f).Decaying(0.014f).Peaking(1);
        var rubber = Tone(0.4f, t => 230 + 70 * MathF.Sin(MathF.Tau * 21 * t) * MathF.Exp(-8 * t)).Decaying(0.07f);
        return (smack + smack.After(0.011f) * 0.6f + Thud(300, 95, 0.04f) * 0.7f).Driven(2) + rubber * 0.3f;
    }

    static Wave Slash(Random random) =>
        Hiss(0.25f, random).Band(Falling(6000, 1500, 0.05f), 1.2f).Decaying(0.04f).Peaking(0.9f)
        + Thud(260, 105, 0.035f) * 0.7f
        + Struck((2870, 0.13f, 0.09f), (4410, 0.1f, 0.07f), (6730, 0.06f, 0.05f));

    static Wave Wallop(Random random) =>
        (
            Thud(210, 62, 0.055f)
            + Hiss(0.2f, random).Low(Falling(3500, 400, 0.015f)).Decaying(0.03f).Peaking(0.9f)
            + Struck((390, 0.3f, 0.03f), (610, 0.2f, 0.02f))
        ).Driven(1.8f);

    static Wave WoodCut(Random random) =>
        Struck((190, 0.8f, 0.04f), (430, 0.6f, 0.03f), (780, 0.5f, 0.018f), (1350, 0.3f, 0.01f))
        + Hiss(0.06f, random).High(1500).Decaying(0.007f)
        + Crackle(0.4f, 520, random).Band(1900, 1.5f).Decaying(0.1f).Peaking(0.9f).After(0.015f);

    // Every pitch is a whole number of hertz and the loop a whole second long, so the tones meet themselves at the seam.
    static Wave SawMotor(Random random)
    {
        // The 0.2 s beyond the loop's one second is what Looped receives as its overlap.
        const float Seconds = 1.2f;
        var motor = Cycle(Seconds, t => 148 + 1.5f * MathF.Sin(MathF.Tau * 3 * t), phase => 2 * phase - 1).Low(2400);
        // The whine is tied to the motor: 1776 is 12 times 148, and its 18 Hz wobble is 12 times
        // 1.5, so the two drift together. The steady tones at 2664 and 74 Hz are 18 times and half
        // of 148. Change these numbers together.
        var whine =
            Tone(Seconds, t => 1776 + 18 * MathF.Sin(MathF.Tau * 3 * t)) * 0.16f + Tone(Seconds, _ => 2664) * 0.06f;
        var teeth = Hiss(Seconds, random).Band(3600, 1.6f).Shaped(t => 0.6f + 0.4f * MathF.Sin(MathF.Tau * 74 * t));
        return (motor * 0.6f + Tone(Seconds, _ => 74) * 0.25f + whine + teeth.Peaking(0.4f))
            .Driven(1.5f)
            .Looped(Seconds - 1);
    }
}
