/*
 * Pairs each painted pattern with a material, a tile size in metres and a mapping, and keeps one
 * shared Finish for each surface. A patterned finish is painted when its property is first read,
 * through a Lazy made by Tiled; later reads return the same object. The untextured finishes are
 * plain materials turned into a Finish by its implicit conversion, and Finish.UvAt gives them no
 * texture coordinates.
 */
namespace Velmora.Art;

/// <summary>The common surfaces. All are pale, to be coloured by their paint; footsteps go by their names.</summary>
public static class Finishes
{
    const int TextureSize = 512;

    static readonly Lazy<Finish> plaster = Tiled("Kerpiç sıva", Patterns.Plaster, 3);
    static readonly Lazy<Finish> mudBrick = Tiled("Kerpiç tuğla", Patterns.Bricks, 2);
    static readonly Lazy<Finish> stone = Tiled("Taş duvar", Patterns.Rubble, 2.4f);
    static readonly Lazy<Finish> paving = Tiled("Taş döşeme", Patterns.Paving, 3.2f);
    /// <summary>
    /// Patterns.Planks draws 8 boards across a tile, so 2 metres makes each 0.25 wide; change one
    /// and the other must follow.
    /// </summary>
    static readonly Lazy<Finish> planks = Tiled("Ahşap tahta", Patterns.Planks, 2);
    static readonly Lazy<Finish> timber = Tiled("Ahşap kiriş", Patterns.WoodGrain, 1.5f);
    /// <summary>
    /// The pattern's rows climb with v, so it needs the mapping that runs v up the slope.
    /// </summary>
    static readonly Lazy<Finish> roofTiles = Tiled("Kiremit", Patterns.RoofTiles, 2.2f, Mapping.Slope);
    static readonly Lazy<Finish> soil = Tiled("Toprak", Patterns.Soil, 4, Mapping.Ground);
    static readonly Lazy<Finish> grass = Tiled("Çimen", Patterns.Grass, 3, Mapping.Ground);
    static readonly Lazy<Finish> straw = Tiled("Saman", Patterns.Straw, 1.5f);

    public static Finish Matte { get; } = new MaterialData("Mat") { Smoothness = 0.15f };
    public static Finish Gloss { get; } = new MaterialData("Cilalı") { Smoothness = 0.6f };
    public static Finish Metal { get; } = new MaterialData("Metal") { Metallic = 0.32f, Smoothness = 0.65f };

    /// <summary>Drawn from both sides: for cloth and leaves.</summary>
    public static Finish Thin { get; } = new MaterialData("İnce") { Smoothness = 0.1f, TwoSided = true };

    public static Finish Plaster => plaster.Value;
    public static Finish MudBrick => mudBrick.Value;
    public static Finish Stone => stone.Value;
    public static Finish Paving => paving.Value;

    /// <summary>Boards 0.25 wide, upright on walls and along z on floors.</summary>
    public static Finish Planks => planks.Value;

    /// <summary>Grain without joints, running as the planks do.</summary>
    public static Finish Timber => timber.Value;
    public static Finish RoofTiles => roofTiles.Value;
    public static Finish Soil => soil.Value;
    public static Finish Grass => grass.Value;
    public static Finish Straw => straw.Value;

    /// <summary>
    /// Patterns measure in shares of a tile, so metres scales joints, cracks and grain along with
    /// the rest.
    /// </summary>
    static Lazy<Finish> Tiled(string name, Func<Vector2, Color> pattern, float metres, Mapping mapping = Mapping.Box) =>
        new(() =>
        {
            var picture = PictureData.Paint(TextureSize, TextureSize, pattern);
            picture.Name = name;
            return new Finish(new MaterialData(name) { Texture = picture, Smoothness = 0.12f }, metres, mapping);
        });
}
