/*
 * Turns a shot into a flying visual with a velocity, a damage and a name. Fire, FireStone and
 * ThrowSlipper each make a visual and hand it to Launch, which places it, adds any trail and puts
 * it on the active list; sounds and comic words come on top. A shotgun blast is five calls of
 * Fire. Cancel empties the lists and leaves the object ready for more, whereas Release also
 * destroys the smoke assets and must come last.
 */
namespace Velmora.Workshop;

/// <summary>The bullets, pellets, rockets, stones and slippers that one shooter has in the air.</summary>
public sealed partial class WorkshopProjectiles
{
    const int Pellets = 5;
    /// <summary>
    /// Sideways offset per unit of forward travel: a disc sample of length 1 tilts a pellet by
    /// atan(0.054), about 3.1 degrees.
    /// </summary>
    const float PelletSpread = 0.054f;

    // Indoors there is no wind and little room, so rockets leave slowly and nothing drops far.
    const float IndoorRocketSpeed = 9;

    static readonly Vector3 StoneSize = new(0.064f, 0.049f, 0.069f);

    readonly List<Projectile> active = [];
    readonly List<MeshRenderer> retiring = [];
    readonly Transform wielder;
    readonly Mesh bulletMesh;
    readonly Mesh rocketMesh;
    readonly Material bulletMaterial;
    readonly Material rocketMaterial;
    readonly Material material;
    readonly WorkshopComic comic;
    readonly WorkshopArenaWind? wind;

    // Exactly one of these two is set.
    readonly WorkshopWeaponAudio? spatialAudio;
    readonly SynthesizedShotSounds? ownSounds;

    /// <param name="owner">The shooter, through whose colliders its shots pass.</param>
    /// <param name="material">For trails, stones and smoke.</param>
    /// <param name="muzzleFire">For flashes and sparks.</param>
    public WorkshopProjectiles(
        Transform owner,
        Mesh bulletMesh,
        Mesh rocketMesh,
        Material bulletMaterial,
        Material rocketMaterial,
        Material material,
        Material muzzleFire,
        WorkshopComic comic,
        WorkshopArenaWind? wind = null,
        WorkshopWeaponAudio? spatialAudio = null
    )
    {
        wielder = owner;
        this.bulletMesh = bulletMesh;
        this.rocketMesh = rocketMesh;
        this.bulletMaterial = bulletMaterial;
        this.rocketMaterial = rocketMaterial;
        this.material = material;
        this.muzzleFire = muzzleFire;
        this.comic = comic;
        this.wind = wind;
        this.spatialAudio = spatialAudio;
        // Built only when no spatial audio was passed, so the null-conditional calls below reach
        // one sound source and skip the other. Stones and slippers sound through the spatial one
        // only.
        ownSounds = spatialAudio is null ? new SynthesizedShotSounds(owner) : null;
        // A copy of its own, so that setting the smoke texture leaves the caller's material alone
        // and Release may destroy it.
        smokeMaterial = material.Copy("Roket dumanı");
        smokeMaterial.MainTexture = smokeTexture;
    }

    /// <summary>Launches a bullet or a rocket along a unit direction.</summary>
    /// <param name="style">Picks the sound.</param>
    /// <param name="secondary">Leaves out the flash and the sound, for all but the first pellet of a shot.</param>
    public void Fire(
        Vector3 origin,
        Vector3 direction,
        bool rocket,
        float damage = 0,
        ArmoryTool? style = null,
        string? weaponName = null,
        bool secondary = false
    )
    {
        var shot = rocket
            ? Launch(ShotKind.Rocket, RocketBody(), origin, direction, damage, weaponName ?? "Bazuka")
            : Launch(ShotKind.Bullet, BulletBody(), origin, direction, damage, weaponName ?? "Mermi");
        // Stands before the early return, so a secondary rocket still trails smoke and lacks only
        // the launch puff, word, flash and sound.
        if (rocket)
            shot.Smoke = new RocketSmoke(shot.Visual.Transform, smokeMaterial, muzzleFire, material, wind);
        if (secondary)
            return;

        shot.Smoke?.Puff(origin, direction);
        if (rocket)
            comic.Pop("FİŞŞ!", origin + Vector3.Up * 0.49f, WorkshopComic.Lemon, withSpring: false);
        FlashMuzzle(origin, direction, rocket);
        spatialAudio?.Shot(style ?? (rocket ? ArmoryTool.Launcher : ArmoryTool.Rifle), origin);
        ownSounds?.PlayShot(rocket);
    }

    /// <summary>Shares the damage among five pellets, the first of which flies dead straight.</summary>
    public void FireShotgun(Vector3 origin, Vector3 direction, float damage, ArmoryTool style, string? label)
    {
        var barrel = Rotation.Look(direction);
        for (int i = 0; i < Pellets; i++)
        {
            // The offset has no forward part, so it is square to the aim once turned by the
            // barrel. The sum is slightly longer than 1 (an offset of 0.054 gives 1.0015) and is
            // normalized because Launch multiplies it by the speed.
            var stray = i == 0 ? Vector3.Zero : barrel * new Vector3(Chance.InDisc() * PelletSpread, 0);
            Fire(
                origin,
                (direction + stray).Normalized,
                rocket: false,
                damage / Pellets,
                style,
                label,
                secondary: i > 0
            );
        }
    }

    public void FireStone(Vector3 origin, Vector3 direction, float damage, string? label)
    {
        var stone = Primitives.Show(Primitive.Sphere, "Sapan taşı", material: material).SceneObject;
        stone.Transform.LocalScale = StoneSize;
        Launch(ShotKind.Stone, stone, origin, direction, damage, label ?? "Mermi");
        spatialAudio?.Slipper(origin);
    }

    public void ThrowSlipper(Vector3 origin, Vector3 direction, float damage, Color tint)
    {
        // No parent, unlike the slipper a fighter carries, so this one does not move with the
        // thrower.
        var slipper = WorkshopSignatureEquipment.CreateSlipperVisual(null, tint);
        Launch(ShotKind.Slipper, slipper, origin, direction, damage, "Uçan terlik");
        spatialAudio?.Slipper(origin);
        comic.Pop("VİYY!", origin + Vector3.Up * 0.35f, ShotKind.SlipperFlash, withSpring: spatialAudio is null);
    }

    public void ReloadClick() => ownSounds?.PlayReload();

    /// <summary>Removes every shot and effect at once. The pool stays usable.</summary>
    public void Cancel()
    {
        // The visuals go before the lists are cleared, since the lists hold the references needed
        // to discard them.
        foreach (var shot in active)
            shot.Visual.Discard();
        foreach (var effect in transient)
            effect.Discard();
        active.Clear();
        transient.Clear();
        ownSounds?.Stop();
    }

    public void Release()
    {
        // Shots and effects go first, because they may still be drawn with the smoke material. The
        // meshes and materials passed to the constructor belong to the caller and are left alone.
        Cancel();
        ownSounds?.Release();
        smokeMaterial.Destroy();
        smokeTexture.Destroy();
    }

    /// <summary>
    /// A missing wind stands for indoors and changes the speed of rockets alone; other kinds keep
    /// their own speed.
    /// </summary>
    float LaunchSpeed(ShotKind kind) =>
        ReferenceEquals(kind, ShotKind.Rocket) && wind is null ? IndoorRocketSpeed : kind.Speed;

    /// <summary>
    /// The direction must have length 1, as it is scaled straight into the velocity: a length of 2
    /// would double the speed. The shot is returned so that Fire can attach smoke to it.
    /// </summary>
    Projectile Launch(ShotKind kind, SceneObject visual, Vector3 origin, Vector3 direction, float damage, string name)
    {
        visual.Transform.Place(origin, Rotation.Look(direction));
        kind.Trail?.AddTo(visual, material);
        var shot = new Projectile(kind, visual, direction * LaunchSpeed(kind), damage, name);
        active.Add(shot);
        return shot;
    }

    SceneObject BulletBody() => Body("Atölye mermisi", bulletMesh, bulletMaterial);

    SceneObject RocketBody() => Body("Atölye roketi", rocketMesh, rocketMaterial);

    static SceneObject Body(string name, Mesh mesh, Material paint)
    {
        var body = new SceneObject(name).Add<MeshRenderer>();
        body.Mesh = mesh;
        body.Material = paint;
        body.CastsShadows = false;
        return body.SceneObject;
    }
}
