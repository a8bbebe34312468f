namespace Velmora.Workshop;

/// <summary>One character's blood, the dust and the stain where it falls, and the thumps that go with them.</summary>
/// <remarks>The effects hang outside the character, so they stay where they happened; release them with it.</remarks>
public sealed partial class WorkshopBeaverImpact
{
    const int DropLimit = 60;
    const int LandingPuffs = 17;
    const float LeastFloorNormalY = 0.55f;
    const int FloorCastHits = 32;

    // Each game steps on a thread of its own.
    [ThreadStatic]
    static CastHit[]? floorHits;

    readonly Transform root;
    readonly Material bloodPaint = Material.Lit("Kızıl damla", new Color(0.63f, 0.014f, 0.026f), 0.62f);
    readonly Material stainPaint = Material.Lit("Kan lekesi", new Color(0.3f, 0.01f, 0.017f), 0.24f);
    readonly Material dustPaint = Material.Lit("Zemin tozu", new Color(0.57f, 0.47f, 0.35f), 0.02f);
    readonly ParticleSystem blood;
    readonly ParticleSystem dust;

    public WorkshopBeaverImpact(Transform owner)
    {
        root = new SceneObject(owner.Name + " · Darbe efektleri").Transform;
        blood = Burst("Kan damlaları", bloodPaint, size: (0.023f, 0.057f), life: (1.02f, 1.38f), gravity: 1.12f);
        dust = Burst("Düşme tozu", dustPaint, size: (0.044f, 0.141f), life: (0.19f, 0.4f), gravity: 0.27f);
        audio = new SceneObject("Darbe sesi", root).Add<SoundSource>(source => source.SpatialBlend = 0.64f);
    }

    /// <summary>The floor from 0.3 m above the point to 2.7 m below it; the point itself when there is none.</summary>
    public static Vector3 FindFloor(Vector3 point) => CastFloor(point, out var surface) ? surface.Point : point;

    public static bool CastFloor(Vector3 point, out CastHit surface)
    {
        var hits = floorHits ??= new CastHit[FloorCastHits];
        int count = Physics.RaycastAll(point + Vector3.Up * 0.3f, Vector3.Down, 3, hits);
        return LandingSurface(hits, count, out surface);
    }

    /// <summary>Picks the floor among hits that come nearest first: something that will stay under a stain.</summary>
    public static bool LandingSurface(ReadOnlySpan<CastHit> hits, int count, out CastHit surface)
    {
        foreach (var hit in hits[..count])
        {
            if (
                hit.IsFloor(LeastFloorNormalY)
                && hit.SceneObject.FindAbove<WorkshopBeaverTarget>() is null
                && hit.SceneObject.FindAbove<WorkshopCutTarget>() is null
            )
            {
                surface = hit;
                return true;
            }
        }
        surface = default;
        return false;
    }

    /// <summary>A body hits the ground at the contact, and bleeds under its torso.</summary>
    public void Land(Vector3 contact, Vector3 torso)
    {
        var floor = FindFloor(contact);
        for (int i = 0; i < LandingPuffs; i++)
        {
            var disc = Chance.InDisc();
            var outward = new Vector3(disc.X, 0, disc.Y);
            dust.Emit(floor + (outward * 0.29f).WithY(0.063f), (outward * Chance.Between(0.7f, 2.1f)).WithY(0.5f));
        }
        if (CastFloor(torso, out var surface))
            Stain(surface, radius: 0.24f, flecks: 8);
        Play(groundSound, floor, 0.85f);
    }

    public void Clear()
    {
        blood.Clear();
        dust.Clear();
        lastPositions.Clear();
        if (audio.Exists())
            audio.Stop();
        RemoveStains();
    }

    public void Release()
    {
        Clear();
        ReadOnlySpan<Mortal> owned =
        [
            hitSound,
            groundSound,
            toolSound,
            bloodPaint,
            stainPaint,
            dustPaint,
            root.SceneObject,
        ];
        foreach (var thing in owned)
            thing.Destroy();
    }

    ParticleSystem Burst(string name, Material paint, (float, float) size, (float, float) life, float gravity) =>
        new SceneObject(name, root).Add<ParticleSystem>(system =>
        {
            system.Capacity = DropLimit;
            system.StartSize = size;
            system.StartLifetime = life;
            system.GravityFactor = gravity;
            system.SizeOverLifetime = Curve.Eased((0, 1), (0.58f, 1), (1, 0));
            system.Shape = ParticleShape.Mesh;
            system.Mesh = Primitives.MeshOf(Primitive.Sphere);
            system.Material = paint;
            system.CastsShadows = false;
        });
}
