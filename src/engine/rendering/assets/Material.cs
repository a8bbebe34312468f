namespace Velmora.Engine;

/// <summary>The look of a surface, whose base is the product of its colour, its texture and the vertex colour.</summary>
public sealed class Material : Asset
{
    public Material(string name = "") => Name = name;

    public Shading Shading { get; set; }
    public Blending Blending { get; set; }
    public bool TwoSided { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture? MainTexture { get; set; }

    /// <summary>The scale (x, y) and offset (z, w) of the texture coordinates.</summary>
    public Vector4 TextureTransform { get; set; } = new(1, 1, 0, 0);

    public float Metallic { get; set; }
    public float Smoothness { get; set; } = 0.5f;

    /// <summary>Where set, its red replaces <see cref="Metallic"/> and its alpha scales <see cref="Smoothness"/>.</summary>
    public Texture? MetallicSmoothnessMap { get; set; }

    public Color Emission { get; set; } = Color.Black;
    public Texture? EmissionMap { get; set; }

    public bool IsTransparent => Blending is Blending.Alpha or Blending.Additive;

    public static Material Lit(string name, Color color, float smoothness = 0.5f, float metallic = 0) =>
        new(name)
        {
            Color = color,
            Smoothness = smoothness,
            Metallic = metallic,
        };

    public static Material Unlit(string name, Color color) => new(name) { Shading = Shading.Unlit, Color = color };

    /// <summary>An unlit, alpha-blended, two-sided material, as particles, lines and trails want.</summary>
    public static Material Particle(string name, Texture? texture = null) =>
        new(name)
        {
            Shading = Shading.Unlit,
            Blending = Blending.Alpha,
            TwoSided = true,
            MainTexture = texture,
        };

    /// <summary>A new material of the same look, which shares this one's textures.</summary>
    public Material Copy(string? name = null) =>
        new(name ?? Name)
        {
            Shading = Shading,
            Blending = Blending,
            TwoSided = TwoSided,
            Color = Color,
            MainTexture = MainTexture,
            TextureTransform = TextureTransform,
            Metallic = Metallic,
            Smoothness = Smoothness,
            MetallicSmoothnessMap = MetallicSmoothnessMap,
            Emission = Emission,
            EmissionMap = EmissionMap,
        };
}
