/*
 * Draws a small cigarette from cylinders and lets it smoke. The constructor builds a hidden prop
 * and a separate particle system, Bind ties the prop to a bone, and Render, called each frame,
 * places it, swells the ember and times the puffs. Until Bind has been called, Render keeps the
 * prop hidden. Clear resets it for further use, while Release destroys the materials and texture
 * and is meant for the end.
 */
namespace Velmora.Workshop;

/// <summary>A cigarette that rides on a smoker's jaw, glows as he draws on it, and smokes into the wind.</summary>
public sealed class WorkshopTobacco
{
    const float EmberWidth = 0.0104f;
    const float EmberLength = 0.0035f;
    const float EmberSwell = 0.0031f;

    // Seconds into a break.
    const float DrawFrom = 0.19f;
    const float DrawUntil = 1.59f;
    const float FirstPuff = 0.34f;

    /// <summary>
    /// Smoke lives for up to 1.02 s, so at this interval about four puffs overlap, well within the
    /// particle capacity of 12.
    /// </summary>
    const float BreakPuffInterval = 0.255f;
    const float IdlePuffInterval = 1.13f;
    const float FastestDrift = 0.19f;

    /// <summary>
    /// Slightly beyond the ember, whose far end is at 0.0685 + 0.0035 / 2 = 0.07025.
    /// </summary>
    static readonly Vector3 Tip = new(0, 0, 0.075f);

    readonly List<Asset> owned = [];
    readonly Transform prop;
    readonly Transform ember;
    readonly ParticleSystem trail;

    /// <summary>
    /// The bite and its rotation are stored in this bone's space, so the three must change
    /// together, as they do in Bind.
    /// </summary>
    Transform? follow;
    Vector3 bite;
    Quaternion biteRotation;
    float untilPuff;

    public WorkshopTobacco(Transform owner, bool permanent)
    {
        Permanent = permanent;
        // Must be set before the Rod calls below, which attach their cylinders to it. It starts
        // inactive, so nothing shows before the first Render.
        prop = new SceneObject("BİRİNCİ · ağız aksesuarı", owner, active: false).Transform;
        Rod("Yuvarlanmış kâğıt", z: 0.03f, length: 0.067f, width: 0.0125f, new Color(0.88f, 0.83f, 0.7f));
        Rod("Solmuş baskı kuşağı", z: 0.045f, length: 0.004f, width: 0.013f, new Color(0.32f, 0.36f, 0.3f));
        Rod("Gri kül halkası", z: 0.064f, length: 0.007f, width: 0.0122f, new Color(0.36f, 0.31f, 0.27f));
        ember = Rod("Turuncu uç", z: 0.0685f, EmberLength, EmberWidth, new Color(0.97f, 0.42f, 0.13f));
        // The smoke hangs from the owner, not the prop, so hiding the prop does not switch off
        // puffs already in the air.
        trail = BuildSmoke(owner);
    }

    /// <summary>It shows at all times, not only during a break.</summary>
    public bool Permanent { get; }

    /// <summary>Fixes it to a bone, at a pose given in the world.</summary>
    public void Bind(Transform bone, Vector3 worldBite, Quaternion angle)
    {
        follow = bone;
        bite = bone.ToLocalPoint(worldBite);
        // Takes the bone's present rotation out of the wanted one. Render multiplies the bone's
        // rotation back in, which gives this angle again for as long as the bone has not turned.
        biteRotation = bone.Rotation.Inverted * angle;
    }

    /// <param name="age">Seconds into the break.</param>
    public void Render(bool alive, bool takingBreak, float age, Vector3 wind, float dt)
    {
        var bone = alive && (takingBreak || Permanent) ? follow : null;
        prop.SceneObject.Active = bone is not null;
        if (bone is null)
            return;

        prop.Place(bone.ToWorldPoint(bite), bone.Rotation * biteRotation);
        float glow = takingBreak ? Scalar.Arch(Scalar.Fraction(DrawFrom, DrawUntil, age)) : 0;
        ember.LocalScale = RodScale(EmberLength, EmberWidth + EmberSwell * glow);

        // The timer runs only while the cigarette shows. Early in a break it may fall below zero
        // and wait there, so the first puff comes on the first frame at or after 0.34 s.
        untilPuff -= dt;
        if (untilPuff <= 0 && (!takingBreak || age >= FirstPuff))
            Puff(takingBreak, wind);
    }

    public void Clear()
    {
        untilPuff = 0;
        trail.Clear();
        prop.SceneObject.Active = false;
    }

    /// <summary>Destroys its materials and texture; its objects go with their owner.</summary>
    public void Release()
    {
        foreach (var asset in owned)
            asset.Destroy();
    }

    /// <summary>
    /// The cylinder is two units tall, hence the halved length.
    /// </summary>
    static Vector3 RodScale(float length, float width) => new(width, length / 2, width);

    void Puff(bool takingBreak, Vector3 wind)
    {
        untilPuff = takingBreak ? BreakPuffInterval : IdlePuffInterval;
        var rise = Vector3.Up * (takingBreak ? 0.125f : 0.076f);
        // Only the sideways drift is capped, not the rise. A wind of 5 gives 0.435 and is cut to
        // 0.19; the cap takes hold at a wind of about 2.2.
        trail.Emit(prop.ToWorldPoint(Tip), rise + (wind * 0.087f).LimitedTo(FastestDrift));
    }

    /// <summary>
    /// Here z is the middle of the rod, and the quarter turn lays the cylinder along the prop's
    /// forward axis.
    /// </summary>
    Transform Rod(string name, float z, float length, float width, Color color)
    {
        var rod = Primitives.Show(Primitive.Cylinder, name, prop, Own(Material.Lit(name, color, smoothness: 0.17f)));
        rod.CastsShadows = false;
        rod.Transform.PlaceLocally(Vector3.Forward * z, Rotation.AboutRight(90));
        rod.Transform.LocalScale = RodScale(length, width);
        return rod.Transform;
    }

    ParticleSystem BuildSmoke(Transform owner)
    {
        var grey = new Color(0.79f, 0.77f, 0.74f, 0.36f);
        var smoke = new SceneObject("Aksesuar dumanı", owner).Add<ParticleSystem>();
        smoke.Material = Own(Material.Particle(smoke.Name, Own(WorkshopProjectiles.SmokeSprite())));
        smoke.Capacity = 12;
        smoke.StartLifetime = (0.57f, 1.02f);
        smoke.StartSize = (0.034f, 0.052f);
        smoke.StartColor = (grey, grey);
        smoke.StartRadians = (-MathF.PI, MathF.PI);
        smoke.SizeOverLifetime = Curve.Linear((0, 0.56f), (1, 1)).Times(1.85f);
        smoke.ColorOverLifetime = Gradient.Fade((0, 0.4f), (0.24f, 0.86f), (1, 0));
        return smoke;
    }

    /// <summary>
    /// Records an asset for Release and hands it back, so it can wrap an expression in place. A
    /// material or texture made without it would not be destroyed there.
    /// </summary>
    T Own<T>(T asset)
        where T : Asset
    {
        owned.Add(asset);
        return asset;
    }
}
