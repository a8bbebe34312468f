namespace Velmora.Workshop;

/// <summary>A handful of short-lived particles thrown from one point.</summary>
/// <param name="Force">Their speed along the burst's direction.</param>
/// <param name="Scatter">The greatest speed added in a random direction.</param>
sealed record Burst(
    string Name,
    Color Color,
    float Size,
    float Lifetime,
    float Gravity,
    int Count,
    float Force,
    float Scatter
)
{
    const float LingerSeconds = 0.18f;

    readonly Gradient fade = new([(0, Color.White), (0.25f, Color)], Curve.Linear((0, 1), (1, 0)));

    /// <summary>Plays on a fresh object, and destroys that afterwards.</summary>
    public void Play(SceneObject holder, Vector3 forward, Material paint)
    {
        var particles = holder.Add<ParticleSystem>();
        particles.Material = paint;
        particles.StartLifetime = (0.48f * Lifetime, Lifetime);
        particles.StartSize = (0.35f * Size, Size);
        particles.StartColor = (Color, Color);
        particles.GravityFactor = Gravity;
        particles.ColorOverLifetime = fade;
        for (int i = 0; i < Count; i++)
            particles.Emit(holder.Transform.Position, forward * Force + Chance.InSphere() * Scatter);
        holder.Destroy(Lifetime + LingerSeconds);
    }
}
