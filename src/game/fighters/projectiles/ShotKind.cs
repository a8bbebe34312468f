namespace Velmora.Workshop;

/// <summary>How one kind of shot flies and looks, and what it does where it lands.</summary>
/// <param name="Radius">Of the sphere that it sweeps.</param>
/// <param name="Linger">How long its object outlives it, so that trail and smoke can fade.</param>
sealed record ShotKind(float Speed, float Radius, ShotTrail? Trail, float Linger, Burst Sparks)
{
    public static readonly Color Brass = new(1, 0.71f, 0.25f);
    public static readonly Color Hot = new(1, 0.39f, 0.13f);
    public static readonly Color SlipperFlash = new(0.95f, 0.51f, 0.77f);

    public static readonly ShotKind Bullet = new(
        Speed: 31,
        Radius: 0.013f,
        new ShotTrail(0.062f, 0.021f, 0.004f, Brass, new Color(1, 0.8f, 0.4f, 0)),
        Linger: 0.062f,
        new Burst("Mermi çarpma efekti", Brass, 0.045f, 0.23f, Gravity: 0.68f, Count: 7, Force: 0.9f, Scatter: 2.7f)
    );

    public static readonly ShotKind Stone = Bullet with { Speed = 23, Trail = null, Linger = 0 };

    public static readonly ShotKind Rocket = new(
        Speed: 16.5f,
        Radius: 0.044f,
        new ShotTrail(0.96f, 0.08f, 0.16f, new Color(0.98f, 0.82f, 0.67f, 0.8f), new Color(0.49f, 0.48f, 0.46f, 0)),
        Linger: 1.6f,
        WideSparks("Roket çarpma efekti", Hot)
    )
    {
        Blast = Cloud("Roket alev topu", Hot),
    };

    public static readonly ShotKind Slipper = new(
        Speed: 17,
        Radius: 0.092f,
        new ShotTrail(0.3f, 0.12f, 0.02f, SlipperFlash, new Color(1, 0.64f, 0.86f, 0)),
        Linger: 0.3f,
        WideSparks("Terlik çarpma efekti", SlipperFlash)
    )
    {
        Blast = Cloud("Terlik yıldızları", SlipperFlash),
    };

    /// <summary>The cloud of a shot that splashes; null for one that hits only what it touches.</summary>
    public Burst? Blast { get; init; }

    static Burst WideSparks(string name, Color color) =>
        new(name, color, Size: 0.15f, Lifetime: 0.43f, Gravity: 0.27f, Count: 28, Force: 1.35f, Scatter: 4.8f);

    static Burst Cloud(string name, Color color) =>
        new(name, color, Size: 0.69f, Lifetime: 0.32f, Gravity: 0, Count: 12, Force: 0.85f, Scatter: 1.57f);
}
