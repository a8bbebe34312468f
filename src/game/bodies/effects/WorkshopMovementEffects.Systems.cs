/*
 * Builds, clears and destroys the two particle systems that the footfall effects emit into. The
 * dust system carries both dry puffs and water droplets, told apart by the colour and size given
 * at emission, while the ripple system carries the rings. The constructor makes a material for
 * each, and the ring texture is computed pixel by pixel. Nothing may be emitted after Release.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopMovementEffects
{
    const int RingPixels = 64;

    readonly Material material;
    readonly Material water;
    readonly ParticleSystem dust;
    readonly ParticleSystem ripples;

    public WorkshopMovementEffects(Transform parent)
    {
        material = Material.Particle("Ayakların kaldırdığı toprak");
        material.MainTexture = WorkshopProjectiles.SmokeSprite();
        material.MainTexture.Wrap = TextureWrap.Clamp;
        water = material.Copy("Suya basınca oluşan halka");
        // Replaces the smoke sprite on the copy, so each material has a texture of its own for
        // Release to destroy.
        water.MainTexture = WaterRing();
        dust = new SceneObject("Adım ve iniş tozu", parent).Add<ParticleSystem>(AuthorDust);
        ripples = new SceneObject("Su birikintisi temas halkaları", parent).Add<ParticleSystem>(AuthorRipples);
    }

    public void Clear()
    {
        dust.Clear();
        ripples.Clear();
    }

    public void Release()
    {
        dust.SceneObject.Destroy();
        ripples.SceneObject.Destroy();
        foreach (var paint in (ReadOnlySpan<Material>)[material, water])
        {
            // The texture goes first because it is reached through its material.
            paint.MainTexture?.Destroy();
            paint.Destroy();
        }
    }

    static Texture WaterRing()
    {
        var ring = Texture.Paint("İnce su halkası", RingPixels, RingPixels, RingPixel);
        ring.Wrap = TextureWrap.Clamp;
        return ring;
    }

    static Color RingPixel(int x, int y)
    {
        float radius = (new Vector2(x + 0.5f, y + 0.5f) * 2 / RingPixels - Vector2.One).Length();
        // The bright band peaks at radius 0.77 and fades out 1/18 (about 0.056) to either side;
        // the faint one at 0.64 spans 0.04. They don't overlap, and the corners and edges stay
        // transparent.
        float outer = Scalar.Clamp01(1 - 18 * MathF.Abs(radius - 0.77f));
        float inner = Scalar.Clamp01(1 - 25 * MathF.Abs(radius - 0.64f));
        return Color.White.WithAlpha(0.82f * outer + 0.25f * inner);
    }

    void AuthorDust(ParticleSystem system)
    {
        system.Capacity = 164;
        system.StartRadians = (-MathF.PI, MathF.PI);
        system.GravityFactor = 0.018f;
        system.SizeOverLifetime = Curve.Eased((0, 0.7f), (1, 1.85f));
        system.ColorOverLifetime = Gradient.Fade((0, 0.68f), (0.14f, 1), (1, 0));
        system.Material = material;
        system.CastsShadows = false;
    }

    void AuthorRipples(ParticleSystem system)
    {
        system.Capacity = 30;
        system.Shape = ParticleShape.Flat;
        // Rings end at factor 1, so the size given to Emit is the widest that they get.
        system.SizeOverLifetime = Curve.Eased((0, 0.25f), (1, 1));
        system.ColorOverLifetime = Gradient.Fade((0, 0.3f), (0.17f, 0.85f), (1, 0));
        system.Material = water;
        system.CastsShadows = false;
    }
}
