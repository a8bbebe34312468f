/*
 * Makes the visible effects of shots: muzzle flashes with their light, particle bursts and the
 * painted smoke sprite. Each effect gets an object of its own from Transient, which places it and
 * hands it to Track; the object is then given a time to destroy itself. Spent shots go through
 * Track too, so one list holds all that may have to be cancelled early.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopProjectiles
{
    const int SmokeSpriteSize = 72;
    const float MuzzleLightSeconds = 0.063f;

    static readonly Color MuzzleLightColor = new(1, 0.57f, 0.25f);
    static readonly Burst GunFlash = MuzzleFlash(ShotKind.Brass, size: 0.3f, count: 4);
    static readonly Burst RocketFlash = MuzzleFlash(ShotKind.Hot, size: 0.53f, count: 7);
    static readonly Vector2[] SmokeBlobs =
    [
        new(-0.26f, 0.2f),
        new(0.21f, 0.24f),
        new(0.27f, -0.23f),
        new(-0.26f, -0.25f),
        new(0, 0),
    ];

    // Effects and spent shots. They destroy themselves, and are listed only so that they can be cancelled.
    readonly List<SceneObject> transient = [];

    readonly Texture smokeTexture = SmokeSprite();
    readonly Material smokeMaterial;
    readonly Material muzzleFire;

    /// <summary>Makes a soft puff of smoke, lighter on top, which the caller has to destroy.</summary>
    public static Texture SmokeSprite()
    {
        var sprite = Texture.Paint("Yumuşak duman bulutu", SmokeSpriteSize, SmokeSpriteSize, SmokePixel);
        sprite.Mipmaps = false;
        return sprite;
    }

    /// <summary>
    /// Shades a pixel by its distance to the nearest of five blobs, whose union gives the puff its
    /// uneven rim.
    /// </summary>
    static Color SmokePixel(int x, int y)
    {
        // Pixel centres map to a square from -1 to 1: column 0 of 72 lands at about -0.986 and
        // column 71 at 0.986, so the sprite is symmetrical.
        var point = new Vector2(x + 0.5f, y + 0.5f) * 2 / SmokeSpriteSize - Vector2.One;
        float toNearestBlob = float.MaxValue;
        foreach (var blob in SmokeBlobs)
            toNearestBlob = MathF.Min(toNearestBlob, Vector2.Distance(point, blob));
        // Full white from a height of 0.65 up, and the darkest grey of 0.82 from -0.35 down.
        float grey = Scalar.LerpClamped(0.82f, 1, point.Y + 0.35f);
        return new Color(grey, grey, grey, 1 - Scalar.SmoothWindow(0.22f, 0.66f, toNearestBlob));
    }

    static Burst MuzzleFlash(Color color, float size, int count) =>
        new("Namlu alevi", color, size, Lifetime: 0.12f, Gravity: 0, count, Force: 1.55f, Scatter: 0.49f);

    void FlashMuzzle(Vector3 origin, Vector3 direction, bool rocket)
    {
        // Slightly ahead of the muzzle, so that flash and light do not start inside the barrel.
        var center = origin + direction * 0.08f;
        Emit(rocket ? RocketFlash : GunFlash, center, direction);

        var light = Transient("Namlu ışığı", center).Add<Light>();
        light.Kind = LightKind.Point;
        light.Color = MuzzleLightColor;
        (light.Intensity, light.Range) = rocket ? (9.2f, 1.8f) : (4.8f, 1.2f);
        // The light has its own object because it goes out in 0.063 seconds, well before the flash
        // particles do.
        light.SceneObject.Destroy(MuzzleLightSeconds);
    }

    /// <summary>
    /// Burst.Play destroys the object it is given, so each burst needs a fresh one.
    /// </summary>
    void Emit(Burst burst, Vector3 center, Vector3 forward) =>
        burst.Play(Transient(burst.Name, center), forward, muzzleFire);

    SceneObject Transient(string name, Vector3 position)
    {
        var effect = new SceneObject(name);
        effect.Transform.Position = position;
        return Track(effect);
    }

    SceneObject Track(SceneObject effect)
    {
        // Objects that have already destroyed themselves are dropped on each addition, which keeps
        // the list from growing with every shot fired.
        transient.RemoveAll(static earlier => earlier.IsGone);
        transient.Add(effect);
        return effect;
    }
}
