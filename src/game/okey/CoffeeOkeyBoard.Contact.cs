/*
 * Gives a landing tile its sound and, on the felt, a bracket that grows and fades.
 * CreateContactCue makes the parts once; StepMotions then calls SettleContact when a flight
 * touches down, and FadeContact on each step. The bracket's active flag doubles as the sign that a
 * fade is running, with contactAge as its clock. There is one bracket, so a new landing on the
 * felt restarts it at the new place.
 */
namespace Velmora.Workshop;

// The tap of a landing tile, and the short bracket of light round one laid on the felt.
public sealed partial class CoffeeOkeyBoard
{
    const int SampleRate = 24000;
    const int NoiseSeed = 6169;
    const float BracketSeconds = 0.19f;
    const float BracketGrowth = 0.22f;
    const float BracketDrop = 0.012f;

    static readonly Color BracketLit = new(0.65f, 0.51f, 0.275f, 1);
    static readonly Color BracketFaded = new(0.15f, 0.27f, 0.19f, 1);

    readonly Transform contactCue;
    readonly Material contactPaint;
    readonly SoundSource contactSound;
    readonly SoundClip[] contactClips;
    float contactAge;

    public Transform ContactCue => contactCue;
    public SoundSource ContactSound => contactSound;
    public IReadOnlyList<SoundClip> ContactClips => contactClips;

    (Transform Cue, Material Paint, SoundSource Sound, SoundClip[] Clips) CreateContactCue()
    {
        var cue = new SceneObject("Okey · taş temas vurgusu", root).Transform;
        var paint = Engine.Material.Unlit("Keçe üzerinde taş teması", new(0.67f, 0.54f, 0.29f, 1));
        // Two bars make an L at each corner: c = 0 is at (-x, -z) and c = 3 at (+x, +z). All of
        // them take the one paint, so FadeContact can recolour them together.
        for (int c = 0; c < 4; c++)
        {
            float sx = c % 2 == 1 ? 1 : -1;
            float sz = c < 2 ? -1 : 1;
            Block(
                cue,
                "Kısa ışık izi",
                new(0.029f * sx, 0, 0.043f * sz),
                new(0.016f, 0.0009f, 0.0022f),
                paint
            ).CastsShadows = false;
            Block(
                cue,
                "Kısa ışık izi",
                new(0.035f * sx, 0, 0.036f * sz),
                new(0.0022f, 0.0009f, 0.017f),
                paint
            ).CastsShadows = false;
        }
        cue.SceneObject.Active = false;

        var speaker = new SceneObject("Okey · taş temas sesi", root).Add<SoundSource>();
        speaker.SpatialBlend = 0.88f;
        speaker.RollOff = RollOff.Linear;
        (speaker.MinDistance, speaker.MaxDistance) = (0.65f, 4.25f);
        speaker.Priority = 118;
        // The order matters, for SettleContact picks by index: 0 for the rack, 1 for the felt, 2
        // for the finish.
        SoundClip[] clips =
        [
            CeramicTap("Istakaya taş koyma", 0.75f, 0.105f),
            CeramicTap("Keçeye taş bırakma", 1, 0.088f),
            CeramicTap("Bitirme taşı", 1.12f, 0.16f),
        ];
        return (cue, paint, speaker, clips);
    }

    void SettleContact(in Motion motion)
    {
        var move = motion.Move;
        int clip =
            motion.Draw ? 0
            : move.kind == CoffeeOkeyMoveKind.Finish ? 2
            : 1;
        contactSound.Transform.Position = root.ToWorldPoint(motion.To);
        // The pitch comes from the move's id, so a move always sounds the same while neighbours
        // differ: it runs from 0.94 to 1.06, and id 9 wraps to 2 and gives 0.98.
        contactSound.Pitch = 0.94f + 0.02f * Scalar.Wrap(move.id, 7);
        contactSound.PlayOnce(contactClips[clip], motion.Draw ? 0.19f : 0.27f);
        // Draws end in a rack and a shown tile lies by the indicator, so only discards and
        // finishes light the bracket.
        if (motion.Draw || move.kind == CoffeeOkeyMoveKind.Show)
            return;

        contactCue.PlaceLocally(motion.To - new Vector3(0, BracketDrop, 0), SeatRotation(Side(move.seat)));
        contactCue.LocalScale = Vector3.One;
        contactAge = 0;
        contactCue.SceneObject.Active = true;
        // A step of 0 puts back the lit colour, which would otherwise be left from the last fade.
        // It has to follow the activation, since FadeContact ignores an inactive cue.
        FadeContact(0);
    }

    void FadeContact(float dt)
    {
        if (!contactCue.SceneObject.Active)
            return;
        contactAge += dt;
        // Halfway, at 0.095 seconds, a is 0.5 and the bracket has grown to 1.11 of its size.
        float a = Scalar.Clamp01(contactAge / BracketSeconds);
        if (a >= 1)
        {
            contactCue.SceneObject.Active = false;
            return;
        }
        contactCue.LocalScale = new Vector3(1 + BracketGrowth * a);
        contactPaint.Color = Color.Lerp(BracketLit, BracketFaded, a);
    }

    /// <summary>A tile set down on wood or felt: a low partial, a brighter one, and a click of noise, the same on every build.</summary>
    static SoundClip CeramicTap(string label, float tone, float duration)
    {
        int count = (int)MathF.Ceiling(duration * SampleRate);
        var samples = new float[count];
        var noise = new Random(NoiseSeed);
        for (int k = 1; k < count; k++)
        {
            float t = (float)k / SampleRate;
            float r = noise.NextSingle();
            // The sound rises over 19 samples, about 0.8 ms, and falls to nothing over its last 20
            // ms, so neither end makes a click of its own.
            float envelope = MathF.Min(k / 19f, 1) * Scalar.Clamp01((duration - t) / 0.02f);
            // The weights add up to 0.62, which keeps every sample within ±1. The higher parts die
            // away faster, and tone shifts both partials but not the noise: 0.75 gives 208.5 and
            // 1020 Hz.
            float body =
                0.23f * MathF.Exp(-88 * t) * MathF.Sin(MathF.Tau * 278 * tone * t)
                + 0.25f * MathF.Exp(-138 * t) * MathF.Sin(MathF.Tau * 1360 * tone * t)
                + 0.14f * MathF.Exp(-298 * t) * (2 * r - 1);
            samples[k] = envelope * body;
        }
        return new SoundClip(label, samples, SampleRate);
    }
}
