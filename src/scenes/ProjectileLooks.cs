namespace Velmora.Scenes;

/// <summary>What shots, their smoke and their fire look like, in every scene.</summary>
sealed class ProjectileLooks
{
    const string BulletPath = "Props/Bullet";
    const string RocketPath = "Props/Rocket";

    readonly MeshRenderer bullet = Stagecraft.Require(BulletPath).Get<MeshRenderer>()!;
    readonly MeshRenderer rocket = Stagecraft.Require(RocketPath).Get<MeshRenderer>()!;

    public static IEnumerable<string> Models => [BulletPath, RocketPath];

    public static ProjectileLooks Current => GameHost.Current.Shared<ProjectileLooks>();

    public Mesh BulletModel => bullet.Mesh!;
    public Material BulletMaterial => bullet.Material!;
    public Mesh RocketModel => rocket.Mesh!;
    public Material RocketMaterial => rocket.Material!;
    public Material Effect { get; } = Material.Particle("Efekt");
    public Material MuzzleFire { get; } = Fire();

    // Flames cover what lies behind them rather than adding to it: added to a white wall or a bright sky, a burst of
    // fire left no mark.
    static Material Fire() => Material.Particle("Namlu alevi", Texture.Paint("Alev", 64, 64, Flame));

    /// <summary>A comic star: a white heart, tongues of yellow and a rim of deep orange that shows on pale ground.</summary>
    static Color Flame(int x, int y)
    {
        var offset = (new Vector2(x, y) - new Vector2(31.5f)) / 32;
        float tongues = 0.66f + 0.33f * MathF.Pow(MathF.Abs(MathF.Cos(3.5f * MathF.Atan2(offset.Y, offset.X))), 3);
        float outward = offset.Length() / tongues;
        var flame = Color.Lerp(Color.White, new Color(1, 0.82f, 0.36f), Scalar.SmoothWindow(0.15f, 0.6f, outward));
        return Color
            .Lerp(flame, new Color(1, 0.6f, 0.24f), Scalar.SmoothWindow(0.62f, 0.9f, outward))
            .WithAlpha(Scalar.SmoothWindow(1, 0.82f, outward));
    }
}
