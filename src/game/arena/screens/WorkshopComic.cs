namespace Velmora.Workshop;

/// <summary>Comic sound words that pop into the world, float up, swell and fade, some to the twang of a spring.</summary>
public sealed class WorkshopComic
{
    const int MostCaptions = 8;
    const float LifeSeconds = 0.84f;
    const float FadesFromSeconds = 0.53f;
    const float RiseSpeed = 0.68f;
    const float MostTiltDegrees = 13;
    const float FontSize = 33;
    const float NearestDepth = 0.05f;
    const int SampleRate = 22050;

    public static readonly Color Lemon = new(1, 0.83f, 0.35f);
    public static readonly Color Mint = new(0.61f, 0.97f, 0.78f);
    public static readonly Color Coral = new(1, 0.56f, 0.39f);

    static readonly Color Shadow = new(0.13f, 0.105f, 0.1f);
    static readonly TextStyle lettering = TextStyle.Label with
    {
        Anchor = TextAnchor.MiddleCenter,
        Weight = FontWeight.Bold,
    };

    readonly List<Caption> captions = new(MostCaptions);
    readonly SoundSource spring;
    readonly SoundClip boing = new(
        "Yay sesi",
        [.. Enumerable.Range(0, SampleRate / 3).Select(SpringSample)],
        SampleRate
    );

    public WorkshopComic(SceneObject owner) => spring = owner.Add<SoundSource>(source => source.SpatialBlend = 0.25f);

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Caption> Captions => captions;

    public void Pop(string word, Vector3 point, Color color, bool withSpring = false)
    {
        if (captions.Count == MostCaptions)
            captions.RemoveAt(0);
        captions.Add(new Caption(word, point, color, Chance.Between(-MostTiltDegrees, MostTiltDegrees), Age: 0));
        if (withSpring)
            spring.PlayOnce(boing, volume: 0.3f);
    }

    public void Tick(float dt)
    {
        for (int i = captions.Count - 1; i >= 0; i--)
        {
            float age = captions[i].Age + dt;
            if (age >= LifeSeconds)
                captions.RemoveAt(i);
            else
                captions[i] = captions[i] with { Age = age };
        }
    }

    public void Draw(Camera view, float scale)
    {
        foreach (var caption in captions)
        {
            var screen = view.ToScreenPoint(caption.Point + Vector3.Up * (RiseSpeed * caption.Age));
            if (screen.Z > NearestDepth)
                DrawWord(caption, new Vector2(screen.X, Screen.Height - screen.Y) / scale);
        }
    }

    public void Reset()
    {
        captions.Clear();
        spring.Stop();
    }

    public void Release() => boing.Destroy();

    static void DrawWord(in Caption caption, Vector2 pivot)
    {
        float alpha = 1 - Scalar.SmoothWindow(FadesFromSeconds, LifeSeconds, caption.Age);
        float swell = 1 + 0.26f * MathF.Sin(MathF.Min(18 * caption.Age, MathF.PI));
        var style = lettering with { Size = Scalar.RoundToInt(FontSize * swell) };
        var box = Rect.Around(pivot, 250, 56);

        var upright = Gui.Transform;
        Gui.RotateAbout(pivot, caption.Tilt);
        Gui.Label(box.Moved(2, 3), caption.Word, style with { Color = Shadow.WithAlpha(alpha) });
        Gui.Label(box, caption.Word, style with { Color = caption.Color.WithAlpha(alpha) });
        Gui.Transform = upright;
    }

    /// <summary>A low tone whose phase wobbles as both die away.</summary>
    static float SpringSample(int i)
    {
        float t = (float)i / SampleRate;
        float envelope = MathF.Min(i / 48f, 1) * MathF.Exp(-10.5f * t);
        float wobble = 0.91f * MathF.Exp(-10 * t) * MathF.Sin(56 * t);
        return envelope * MathF.Sin(MathF.Tau * (125 * t + wobble)) * 0.49f;
    }

    /// <summary>One word, and the point in the world from which it rises.</summary>
    public readonly record struct Caption(string Word, Vector3 Point, Color Color, float Tilt, float Age);
}
