namespace Velmora.Workshop;

/// <summary>
/// A rocket's smoke, puffed by distance so that the trail is as dense at any speed or frame rate, and the fire at its
/// tail that each puff rekindles, which shows the rocket from behind as a star flying off.
/// </summary>
sealed class RocketSmoke
{
    const float PuffSpacing = 0.23f;
    const float TailBehind = 0.2f;
    const float FlameBackSpeed = 1.6f;

    static readonly Curve Swelling = Curve.Eased((0, 0.5f), (1, 1)).Times(1.8f);
    static readonly Gradient Greying = new(
        [(0, Color.White), (1, new Color(0.69f, 0.68f, 0.65f))],
        Curve.Linear((0, 0.88f), (0.29f, 0.74f), (1, 0))
    );

    static readonly Curve Dying = Curve.Linear((0, 1), (1, 0.4f));
    static readonly Gradient Cooling = new([(0, Color.White), (1, ShotKind.Hot)], Curve.Linear((0, 1), (1, 0)));

    readonly ParticleSystem puffs;
    readonly ParticleSystem flames;
    readonly WorkshopArenaWind? wind;

    float toNextPuff = PuffSpacing;

    public RocketSmoke(Transform rocket, Material paint, Material fire, WorkshopArenaWind? wind)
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
        flames.Capacity = 24;
        flames.StartLifetime = (0.07f, 0.12f);
        flames.StartSize = (0.2f, 0.3f);
        flames.StartColor = (Color.White, ShotKind.Brass);
        flames.StartRadians = (-MathF.PI, MathF.PI);
        flames.SizeOverLifetime = Dying;
        flames.ColorOverLifetime = Cooling;
    }

    public void LeaveAlong(Vector3 start, Vector3 direction, float distance)
    {
        for (; toNextPuff <= distance; toNextPuff += PuffSpacing)
            Puff(start + direction * toNextPuff, direction);
        toNextPuff -= distance;
    }

    public void Puff(Vector3 point, Vector3 direction)
    {
        var drift = (wind?.Sample(point) ?? Vector3.Zero) * 0.64f;
        puffs.Emit(
            point - direction * 0.17f,
            drift + Vector3.Up * 0.27f - direction * 0.31f + Chance.InSphere() * 0.13f
        );
        flames.Emit(point - direction * TailBehind, -direction * FlameBackSpeed + Chance.InSphere() * 0.3f);
    }
}
