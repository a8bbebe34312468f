/*
 * Carries the state of one shot: what is fixed at launch, and the position, velocity and age that
 * WorkshopProjectiles moves on in each frame until it retires the shot.
 */
namespace Velmora.Workshop;

/// <summary>One shot in flight.</summary>
sealed class Projectile(ShotKind kind, SceneObject visual, Vector3 velocity, float damage, string weaponName)
{
    public ShotKind Kind { get; } = kind;
    public SceneObject Visual { get; } = visual;
    public float Damage { get; } = damage;
    public string WeaponName { get; } = weaponName;
    /// <summary>
    /// Kept apart from Velocity because a rocket outdoors is thrust along it, even after gravity
    /// has bent its path.
    /// </summary>
    public Vector3 LaunchDirection { get; } = velocity.Normalized;

    public Vector3 Position { get; set; } = visual.Transform.Position;
    public Vector3 Velocity { get; set; } = velocity;
    public float Age { get; set; }
    public RocketSmoke? Smoke { get; set; }

    public bool IsRocket => ReferenceEquals(Kind, ShotKind.Rocket);
    public bool IsSlipper => ReferenceEquals(Kind, ShotKind.Slipper);
    public bool Splashes => Kind.Blast is not null;
}
