namespace Velmora.Workshop;

/// <summary>
/// A rocket's smoke, puffed by distance so that the trail is as dense at any speed or frame rate, and its exhaust: a
/// flame at the tail in every frame, a short tongue of fire behind it and a glow that lights what it passes, so that
/// the rocket reads from across a square against pale walls and sky alike.
/// </summary>
sealed class RocketSmoke
{
    const float PuffSpacing = 0.23f;
    const float TailBehind = 0.2f;
    const float FlameBackSpeed = 1.6f;
    const float FlameJitter = 0.3f;

    // Metres of diameter, at full burn.
    const float SmallestFlame = 0.5f;
    const float LargestFlame = 0.72f;

    // The motor lights up over its first metres, so that its flame does not fill the view at the launcher.
    const float IgnitionMetres = 5;
    const float IgnitionShare = 0.4f;

    // Radians: farther off, the flame keeps this much of the view, as a tracer does, so that it still shows round the
    // launcher's tube through which the player watches it go.
    const float LeastFlameAngle = 0.065f;

    const float GlowIntensity = 6;
    const float GlowRange = 3.4f;
    const float TongueSeconds = 0.22f;

    static readonly Color GlowColor = new(1, 0.62f, 0.28f);
    static readonly Color TongueHead = new(1, 0.93f, 0.62f, 1);
    static readonly Color TongueTail = new(1, 0.42f, 0.12f, 0);

    static readonly Curve Swelling = Curve.Eased((0, 0.5f), (1, 1)).Times(1.8f);
    static readonly Gradient Greying = new(
        [(0, Color.White), (1, new Color(0.69f, 0.68f, 0.65f))],
        Curve.Linear((0, 0.88f), (0.29f, 0.74f), (1, 0))
    );

    static readonly Curve Dying = Curve.Linear((0, 1), (1, 0.45f));
    static readonly Gradient Cooling = new(
        [(0, Color.White), (0.5f, ShotKind.Brass), (1, ShotKind.Hot)],
        Curve.Linear((0, 1), (0.6f, 0.85f), (1, 0))
    );

    readonly ParticleSystem puffs;
    readonly ParticleSystem flames;
    readonly TrailRenderer tongue;
    readonly Light glow;
    readonly WorkshopArenaWind? wind;

    float toNextPuff = PuffSpacing;
    float flown;

    /// <param name="paint">For the smoke.</param>
    /// <param name="fire">For the flames.</param>
    /// <param name="ribbon">For the tongue of fire.</param>
    public RocketSmoke(Transform rocket, Material paint, Material fire, Material ribbon, WorkshopArenaWind? wind)
    {
        this.wind = wind;
        puffs = new SceneObject("Roketin duman izi", rocket).Add<ParticleSystem>();
        puffs.Material = paint;
        puffs.Capacity = 190;
        puffs.StartLifetime = (0.94f, 1.48f);
        puffs.StartSize = (0.23f, 0.33f);
        puffs.StartColor = (new Color(0.77f, 0.76f, 0.72f, 0.87f), new Color(0.94f, 0.92f, 0.85f, 0.81f));
        puffs.StartRadians = (-MathF.PI, MathF.PI);
        puffs.SizeOverLifetime = Swelling;
        puffs.ColorOverLifetime = Greying;

        flames = new SceneObject("Roketin alevi", rocket).Add<ParticleSystem>();
        flames.Material = fire;
        flames.Capacity = 48;
        flames.StartLifetime = (0.09f, 0.15f);
        flames.StartColor = (Color.White, new Color(1, 0.9f, 0.6f));
        flames.StartRadians = (-MathF.PI, MathF.PI);
        flames.SizeOverLifetime = Dying;
        flames.ColorOverLifetime = Cooling;

        var nozzle = new SceneObject("Roketin alev dili", rocket);
        nozzle.Transform.LocalPosition = Vector3.Back * TailBehind;
        tongue = nozzle.Add<TrailRenderer>();
        tongue.Material = ribbon;
        tongue.Seconds = TongueSeconds;
        tongue.MinVertexDistance = 0.04f;
        (tongue.StartWidth, tongue.EndWidth) = (0.22f, 0.04f);
        (tongue.StartColor, tongue.EndColor) = (TongueHead, TongueTail);

        glow = nozzle.Add<Light>();
        glow.Kind = LightKind.Point;
        glow.Color = GlowColor;
        (glow.Intensity, glow.Range) = (GlowIntensity, GlowRange);
    }

    /// <summary>Smokes the way just flown, and keeps the exhaust burning at its end.</summary>
    public void LeaveAlong(Vector3 start, Vector3 direction, float distance)
    {
        for (; toNextPuff <= distance; toNextPuff += PuffSpacing)
            Puff(start + direction * toNextPuff, direction);
        toNextPuff -= distance;
        flown += distance;

        // Rekindled in every frame as well as with each puff, so that the exhaust stays lit at any speed.
        Flame(start + direction * distance, direction);
    }

    public void Puff(Vector3 point, Vector3 direction)
    {
        var drift = (wind?.Sample(point) ?? Vector3.Zero) * 0.64f;
        puffs.Emit(
            point - direction * 0.17f,
            drift + Vector3.Up * 0.27f - direction * 0.31f + Chance.InSphere() * 0.13f
        );
        Flame(point, direction);
    }

    /// <summary>Puts the exhaust out when the rocket is spent; the smoke it left goes on fading.</summary>
    public void Extinguish()
    {
        tongue.Emitting = false;
        glow.Enabled = false;
    }

    void Flame(Vector3 point, Vector3 direction)
    {
        var tail = point - direction * TailBehind;
        float size =
            Scalar.LerpClamped(IgnitionShare, 1, flown / IgnitionMetres) * Chance.Between(SmallestFlame, LargestFlame);
        if (Camera.Main is { } eye)
            size = MathF.Max(size, LeastFlameAngle * Vector3.Distance(tail, eye.Transform.Position));
        flames.Emit(tail, -direction * FlameBackSpeed + Chance.InSphere() * FlameJitter, size);
    }
}
