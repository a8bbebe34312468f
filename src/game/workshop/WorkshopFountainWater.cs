namespace Velmora.Workshop;

/// <summary>A running fountain: a wavering stream from its spout into the trough, rings spreading on the water, and the sound of it.</summary>
public sealed class WorkshopFountainWater : Component
{
    public const int StreamSegments = 15;
    public const int RippleSegments = 32;

    const int RippleCount = 3;
    const string StreamSound = "MovementAudio/fountain_stream";
    const float StreamVolume = 0.38f;

    // Metres: heard in full up close, and fading evenly to silence.
    const float HeardInFullWithin = 1.5f;
    const float HeardWithin = 15;

    static readonly Color RippleColor = new(0.64f, 0.88f, 0.88f);

    /// <summary>The spout, in the fountain's own space.</summary>
    [Authored]
    public Vector3 outlet;

    /// <summary>The middle of the trough's water, in the fountain's own space.</summary>
    [Authored]
    public Vector3 pool;

    readonly LineRenderer[] ripples = new LineRenderer[RippleCount];

    Material? water;
    LineRenderer? stream;
    Transform? sound;

    public void Configure(Vector3 start, Vector3 end)
    {
        (outlet, pool) = (start, end);
        sound?.LocalPosition = Vector3.Lerp(outlet, pool, 0.5f);
    }

    protected override void OnCreated()
    {
        water = Material.Particle("Çeşme · akan su");
        stream = Line("Musluktan akan su", StreamSegments, loop: false, 0.038f, 0.023f);
        (stream.StartColor, stream.EndColor) = (new(0.58f, 0.82f, 0.87f, 0.8f), new(0.86f, 0.97f, 1, 0.76f));
        for (int i = 0; i < RippleCount; i++)
            ripples[i] = Line("Yalakta su halkası", RippleSegments, loop: true, 0.013f, 0.013f);
        PlayStream();
    }

    protected override void OnFrame()
    {
        Pour(Time.Now);
        for (int i = 0; i < RippleCount; i++)
            Ripple(ripples[i], i, Time.Now);
    }

    /// <summary>The stream sways a little more the farther it has fallen, and falls ever steeper into the trough.</summary>
    void Pour(float t)
    {
        var points = stream!.Points;
        for (int i = 0; i < StreamSegments; i++)
        {
            float fall = i / (StreamSegments - 1f);
            points[i] = new Vector3(
                Scalar.Lerp(outlet.X, pool.X, fall) + fall * 0.013f * MathF.Sin(26 * fall - 15 * t),
                Scalar.Lerp(outlet.Y, pool.Y, MathF.Min(1, fall * fall)),
                Scalar.Lerp(outlet.Z, pool.Z, fall)
            );
        }
    }

    /// <summary>Each ring grows and fades in 1/1.7 s, a third of a cycle behind the one before.</summary>
    void Ripple(LineRenderer ring, int order, float t)
    {
        float spread = 1.7f * t + order / (float)RippleCount;
        spread -= MathF.Floor(spread);
        ring.StartColor = ring.EndColor = RippleColor with { A = 0.5f * (1 - spread) };
        float radius = 0.032f + 0.398f * spread;
        float height = pool.Y + 0.008f + 0.001f * order;
        for (int i = 0; i < RippleSegments; i++)
        {
            float angle = i * MathF.Tau / RippleSegments;
            ring.Points[i] = new Vector3(
                pool.X + radius * MathF.Cos(angle),
                height,
                pool.Z + radius * MathF.Sin(angle)
            );
        }
    }

    protected override void OnDestroyed() => water?.Destroy();

    LineRenderer Line(string name, int count, bool loop, float startWidth, float endWidth)
    {
        var line = new SceneObject(name, Transform).Add<LineRenderer>();
        line.Material = water;
        line.Points = new Vector3[count];
        line.IsLoop = loop;
        (line.StartWidth, line.EndWidth) = (startWidth, endWidth);
        line.CastsShadows = false;
        return line;
    }

    void PlayStream()
    {
        sound = new SceneObject("Akan çeşme sesi", Transform).Transform;
        sound.LocalPosition = Vector3.Lerp(outlet, pool, 0.5f);
        if (Resources.Sound(StreamSound) is not { } clip)
            return;
        var source = sound.SceneObject.Add<SoundSource>();
        (source.Clip, source.Loop, source.Volume) = (clip, true, StreamVolume);
        (source.SpatialBlend, source.RollOff) = (1, RollOff.Linear);
        (source.MinDistance, source.MaxDistance) = (HeardInFullWithin, HeardWithin);
        source.Play();
    }
}
