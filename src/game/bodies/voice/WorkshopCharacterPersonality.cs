namespace Velmora.Workshop;

/// <summary>A fighter's voice and body language: its laugh, its muttering, and the idle motions of its head.</summary>
public sealed partial class WorkshopCharacterPersonality
{
    const float LaughVolume = 0.39f;
    const float SpeechVolume = 0.32f;
    const float PauseAfterLaugh = 0.26f;
    const float PauseAfterLine = 0.32f;
    const float PauseWithoutClip = 1.02f;
    const int SpokenLines = 5;
    const float BusyGestureShare = 0.27f;

    static readonly string[] spokenLineNames = SpokenLineNames();

    readonly SoundSource voice;
    readonly SignatureStyle style;
    readonly float phase;

    // Found when the character is made, so that a clip's first turn does not read it in the middle of a fight.
    readonly Line? laughLine;
    readonly Line?[] spokenLines = [];
    float laughIn;
    float speechIn;
    int spoken;
    Line? current;
    bool laughing;

    public WorkshopCharacterPersonality(Transform owner, SignatureStyle signature)
    {
        style = signature;

        // Staggered by style, so that a crowd neither nods nor laughs in chorus.
        phase = StyleNumber * 0.731f + Chance.Between(0, 2);
        laughIn = phase + StyleNumber * 0.54f + 3.5f;
        voice = owner.SceneObject.Add<SoundSource>(source =>
        {
            source.SpatialBlend = 1;
            source.RollOff = RollOff.Linear;
            source.MinDistance = 1;
            source.MaxDistance = 13;
        });
        laughLine = Line.Load(LaughName(style));
        if (style == SignatureStyle.EvilEye)
            spokenLines = Array.ConvertAll(spokenLineNames, Line.Load);
    }

    int StyleNumber => (int)style;

    /// <summary>It starts to speak only while the player is near, and to laugh only while it is free to gesture.</summary>
    public WorkshopCharacterGesture Tick(bool alive, bool nearby, bool gesturing, float dt)
    {
        if (!alive)
        {
            if (voice.IsPlaying)
                voice.Stop();
            return default;
        }

        if (nearby)
            AwaitTurnToSpeak(gesturing, dt);
        float mouth = current is not null && voice.IsPlaying ? current.MouthAt(voice.PlaybackTime) : 0;
        return Gesture(mouth, laugh: laughing ? mouth : 0, liveliness: gesturing ? 1 : BusyGestureShare);
    }

    void AwaitTurnToSpeak(bool gesturing, float dt)
    {
        laughIn -= dt;
        speechIn -= dt;
        if (voice.IsPlaying)
            return;
        if (gesturing && laughIn <= 0)
            Laugh();
        else if (style == SignatureStyle.EvilEye && speechIn <= 0)
            Mutter();
    }

    void Laugh()
    {
        Play(laughLine, LaughVolume, laugh: true);
        laughIn = 10 + StyleNumber * 0.44f + Chance.Between(0, 5);
        speechIn = (current?.Clip.Seconds ?? 0) + PauseAfterLaugh;
    }

    void Mutter()
    {
        Play(spokenLines[spoken++ % SpokenLines], SpeechVolume, laugh: false);
        speechIn = current is null ? PauseWithoutClip : current.Clip.Seconds + PauseAfterLine;
    }

    /// <summary>Reads and measures every character's lines ahead of time, once a game.</summary>
    public static void ReadAllLines()
    {
        foreach (var signature in Enum.GetValues<SignatureStyle>())
            Line.Load(LaughName(signature));
        foreach (var name in spokenLineNames)
            Line.Load(name);
    }

    static string LaughName(SignatureStyle style) => FormattableString.Invariant($"gulus-{(int)style:00}");

    static string[] SpokenLineNames()
    {
        var names = new string[SpokenLines];
        for (int i = 0; i < SpokenLines; i++)
            names[i] = FormattableString.Invariant($"nine-{i + 1}");
        return names;
    }

    void Play(Line? line, float volume, bool laugh)
    {
        current = line;
        if (current is null)
            return;
        laughing = laugh;
        voice.Clip = current.Clip;
        voice.Volume = volume;
        voice.Play();
    }

    WorkshopCharacterGesture Gesture(float mouth, float laugh, float liveliness)
    {
        var profile = ProfileOf(style);
        float beat = Time.Now * profile.Tempo + phase;
        return new(
            mouth,
            laugh,
            Nod: profile.Nod * (liveliness * MathF.Sin(beat) + 0.82f * laugh),
            Turn: profile.Turn * liveliness * MathF.Sin(0.58f * beat + 0.3f),
            Tilt: profile.Tilt * (liveliness * MathF.Sin(0.73f * beat) + 0.73f * laugh),
            profile.Blink
        );
    }
}
