namespace Velmora.Scenes;

/// <summary>What shots, their smoke and their fire look like, in every scene.</summary>
sealed class ProjectileLooks
{
    readonly MeshRenderer bullet = Stagecraft.Require("Props/Bullet").Get<MeshRenderer>()!;
    readonly MeshRenderer rocket = Stagecraft.Require("Props/Rocket").Get<MeshRenderer>()!;

    public static ProjectileLooks Current => GameHost.Current.Shared<ProjectileLooks>();

    public Mesh BulletModel => bullet.Mesh!;
    public Material BulletMaterial => bullet.Material!;
    public Mesh RocketModel => rocket.Mesh!;
    public Material RocketMaterial => rocket.Material!;
    public Material Effect { get; } = Material.Particle("Efekt");
    public Material MuzzleFire { get; } = Fire();

    // Flames add up, so that a cluster of them burns yellow at its heart.
    static Material Fire()
    {
        var fire = Material.Particle("Namlu alevi", Texture.Paint("Alev", 64, 64, Flame));
        fire.Blending = Blending.Additive;
        return fire;
    }

    /// <summary>A comic star: a white heart with tongues of yellow.</summary>
    static Color Flame(int x, int y)
    {
        var offset = (new Vector2(x, y) - new Vector2(31.5f)) / 32;
        float tongues = 0.62f + 0.36f * MathF.Pow(MathF.Abs(MathF.Cos(3.5f * MathF.Atan2(offset.Y, offset.X))), 3);
        float outward = offset.Length() / tongues;
        return Color
            .Lerp(Color.White, new Color(1, 0.8f, 0.35f), outward)
            .WithAlpha(Scalar.SmoothWindow(1, 0.6f, outward));
    }
}
