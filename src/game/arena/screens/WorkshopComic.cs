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

    // The ink of a line of capitals, accents and all, in font sizes; and the room kept between two words.
    const float InkHeight = 1.1f;
    const float WordGap = 4;
    static readonly Vector2 ShadowShift = new(2, 3);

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
    readonly List<PlacedWord> placed = new(MostCaptions);
    readonly CastHit[] sightHits = new CastHit[8];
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
        LayOut(view, scale);
        foreach (var word in placed)
            DrawWord(word);
    }

    /// <summary>
    /// Where each caption in sight is drawn this frame, in GUI units, oldest first. A word stays clear of those drawn
    /// before it and wholly on the screen; one that a wall hides from the camera, or whose ink would lie wholly off the
    /// screen, is left out.
    /// </summary>
    public IReadOnlyList<PlacedWord> LayOut(Camera view, float scale)
    {
        placed.Clear();
        var screen = new Vector2(Screen.Width, Screen.Height) / scale;
        foreach (var caption in captions)
        {
            var anchor = caption.Point + Vector3.Up * (RiseSpeed * caption.Age);
            var point = view.ToScreenPoint(anchor);
            if (point.Z <= NearestDepth || HiddenByScenery(view.Transform.Position, anchor))
                continue;

            float swell = 1 + 0.26f * MathF.Sin(MathF.Min(18 * caption.Age, MathF.PI));
            int size = Scalar.RoundToInt(FontSize * swell);
            var ink = new Vector2(
                Gui.TextWidth(caption.Word, lettering with { Size = size }) + ShadowShift.X,
                size * InkHeight + ShadowShift.Y
            );
            var reach = Reach(ink, caption.Tilt);
            var natural = new Vector2(point.X, Screen.Height - point.Y) / scale;
            if (WhollyOffScreen(natural, reach, screen))
                continue;
            var pivot = Clear(natural, reach, screen);
            float alpha = 1 - Scalar.SmoothWindow(FadesFromSeconds, LifeSeconds, caption.Age);
            placed.Add(new PlacedWord(caption, pivot, Rect.Around(pivot, 2 * reach.X, 2 * reach.Y), size, alpha));
        }
        return placed;
    }

    public void Reset()
    {
        captions.Clear();
        spring.Stop();
    }

    public void Release() => boing.Destroy();

    /// <summary>
    /// Moves a word of these half extents onto the screen and, where it would cover a word already placed, to the
    /// nearest height just above or below one of them that covers none.
    /// </summary>
    Vector2 Clear(Vector2 pivot, Vector2 reach, Vector2 screen)
    {
        var natural = OnScreen(pivot, reach, screen);
        var best = natural;
        float nearest = Crowds(natural, reach) ? float.MaxValue : 0;
        foreach (var word in placed)
        {
            foreach (
                float y in (ReadOnlySpan<float>)[word.Box.Y - WordGap - reach.Y, word.Box.MaxY + WordGap + reach.Y]
            )
            {
                var candidate = OnScreen(natural with { Y = y }, reach, screen);
                float shift = MathF.Abs(candidate.Y - natural.Y);
                if (shift < nearest && !Crowds(candidate, reach))
                    (best, nearest) = (candidate, shift);
            }
        }
        return best;
    }

    bool Crowds(Vector2 pivot, Vector2 reach)
    {
        var box = Rect.Around(pivot, 2 * reach.X + WordGap, 2 * reach.Y + WordGap);
        foreach (var word in placed)
        {
            if (word.Box.Overlaps(box))
                return true;
        }
        return false;
    }

    // A word is pulled in from the edge only when some of it would show there: one from farther off stays unseen.
    static bool WhollyOffScreen(Vector2 pivot, Vector2 reach, Vector2 screen) =>
        pivot.X + reach.X <= 0
        || pivot.Y + reach.Y <= 0
        || pivot.X - reach.X >= screen.X
        || pivot.Y - reach.Y >= screen.Y;

    static Vector2 OnScreen(Vector2 pivot, Vector2 reach, Vector2 screen) =>
        new(
            Math.Clamp(pivot.X, reach.X, MathF.Max(reach.X, screen.X - reach.X)),
            Math.Clamp(pivot.Y, reach.Y, MathF.Max(reach.Y, screen.Y - reach.Y))
        );

    /// <summary>Half the extents, upright on the screen, of a word's ink turned by its tilt.</summary>
    static Vector2 Reach(Vector2 ink, float tiltDegrees)
    {
        var (sin, cos) = (MathF.Abs(Scalar.SinDegrees(tiltDegrees)), MathF.Abs(Scalar.CosDegrees(tiltDegrees)));
        return new Vector2(cos * ink.X + sin * ink.Y, sin * ink.X + cos * ink.Y) / 2;
    }

    /// <summary>Whether a wall, the ground or a fixed prop stands between the camera and the word.</summary>
    bool HiddenByScenery(Vector3 eye, Vector3 anchor)
    {
        var line = anchor - eye;
        int count = Physics.RaycastAll(eye, line, line.Length(), sightHits);
        for (int i = 0; i < count; i++)
        {
            var collider = sightHits[i].Collider;
            if (collider.Body is null && collider.SceneObject.FindAbove<CharacterController>() is null)
                return true;
        }
        return false;
    }

    static void DrawWord(in PlacedWord word)
    {
        var caption = word.Caption;
        var style = lettering with { Size = word.Size };
        var box = Rect.Around(word.Pivot, 250, 56);

        var upright = Gui.Transform;
        Gui.RotateAbout(word.Pivot, caption.Tilt);
        Gui.Label(
            box.Moved(ShadowShift.X, ShadowShift.Y),
            caption.Word,
            style with
            {
                Color = Shadow.WithAlpha(word.Alpha),
            }
        );
        Gui.Label(box, caption.Word, style with { Color = caption.Color.WithAlpha(word.Alpha) });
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

    /// <summary>A caption as drawn this frame: its pivot and the upright box round its ink, in GUI units.</summary>
    public readonly record struct PlacedWord(Caption Caption, Vector2 Pivot, Rect Box, int Size, float Alpha);
}
