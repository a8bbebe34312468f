/*
 * Builds the car model and enters it in the catalogue under a single path. Offer hands over Make,
 * which fills one Body part through a run of methods and then adds four wheels as parts of their
 * own. The measures and finishes are static and shared across the class. Build has to follow the
 * last part, and the far version has to follow Build, because it works on the nodes of the
 * finished tree.
 */
namespace Velmora.Art;

/// <summary>The old white village saloon, on the ground around the origin.</summary>
/// <remarks>The game colours each material by its name; the paint given here only tints that.</remarks>
public sealed partial class Toros : IRecipe
{
    const int FarTriangles = 1400;
    const float HalfWidth = 0.78f;
    const float Nose = 1.93f;
    const float Tail = -1.93f;
    const float Sill = 0.24f;
    const float Waist = 0.88f;
    const float RoofLine = 1.33f;
    const float WheelRadius = 0.287f;
    /// <summary>
    /// Z grows towards the nose, so the rear axle is negative. The axles stand 2.4 apart, with 0.69
    /// left in front and 0.77 behind.
    /// </summary>
    const float FrontAxle = 1.24f;
    const float RearAxle = -1.16f;

    static readonly Finish Paint = Material("TorosPaint", new(0.962f, 0.951f, 0.921f), 0.14f, 0.69f);
    static readonly Finish Trim = Material("TorosTrim", new(0.89f, 0.87f, 0.83f), 0.04f, 0.46f);
    static readonly Finish Cabin = Material("TorosCabin", new(0.123f, 0.113f, 0.102f), 0, 0.23f);
    static readonly Finish Glass = Material("TorosGlass", new(0.2f, 0.27f, 0.3f), 0.32f, 0.87f);
    static readonly Finish Carpet = Material("TorosCarpet", new(0.22f, 0.2f, 0.18f), 0, 0.11f);
    static readonly Finish Chrome = Material("TorosChrome", new(0.68f, 0.71f, 0.73f), 0.64f, 0.84f);
    static readonly Finish Rubber = Material("TorosRubber", new(0.084f, 0.078f, 0.077f), 0.04f, 0.26f);
    static readonly Finish WheelMetal = Material("TorosWheelMetal", new(0.56f, 0.57f, 0.57f), 0.42f, 0.52f);

    public void Offer(Catalogue catalogue) => catalogue.Model("SuppliedModels/Toros/WhiteToros", Make);

    static ModelNode Make()
    {
        var model = new ModelBuilder("WhiteToros");
        model.Marker("TorosFront", new(0, 0.6f, Nose));
        var body = model.Part("Body");
        Hull(body);
        Windows(body);
        Doors(body);
        Front(body);
        Rear(body);
        RoofRack(body);
        foreach (
            var (name, side, z) in new[]
            {
                ("WheelFL", -1, FrontAxle),
                ("WheelFR", 1, FrontAxle),
                ("WheelRL", -1, RearAxle),
                ("WheelRR", 1, RearAxle),
            }
        )
        {
            // A hub at WheelRadius lets the tread just touch the ground at zero. The tyre reaches
            // 0.1 outwards from here, so it ends at 0.68 + 0.1 = 0.78, flush with HalfWidth.
            var hub = new Vector3(side * 0.68f, WheelRadius, z);
            // Turning by -90 about forward sends the wheel's upper side to the right, and +90
            // sends it to the left, so the hubcap faces outwards on both sides.
            Wheel(model.Part(name, hub).At(hub, Rotation.AboutForward(-90 * side)));
        }
        var car = model.Build();
        // Markers carry no mesh and are filtered out before the nodes are passed on.
        FarVersion.Give([.. car.Tree().Where(node => node.Mesh is not null)], FarTriangles, _ => 1);
        return car;
    }

    /// <summary>Lies flat, with its outer side up.</summary>
    static void Wheel(MeshBuilder wheel)
    {
        wheel.Add(
            Solid.Lathe(
                [
                    new(0.24f, -0.1f),
                    new(WheelRadius, -0.065f),
                    new(WheelRadius, 0.065f),
                    new(0.26f, 0.1f),
                    new(0.19f, 0.1f),
                    new(0.175f, 0.07f),
                ],
                18
            ),
            Rubber
        );
        wheel.Add(Solid.Lathe([new(0.185f, 0.07f), new(0.18f, 0.1f), new(0.16f, 0.085f)], 18), WheelMetal);
        wheel.Add(Solid.Lathe([new(0.1f, 0.085f), new(0.085f, 0.112f), new(0, 0.124f)], 10), Chrome);
        // Each box is moved out to 0.13 first and turned afterwards, so the five circle the axle
        // 72 degrees apart; turned first, they would all land in one place.
        for (var i = 0; i < 5; i++)
            wheel.Add(Solid.Box(0.05f, 0.006f, 0.024f).At(0, 0.086f, 0.13f).Turned(0, 72 * i, 0), Rubber);
    }

    static Finish Material(string name, Color color, float metallic, float smoothness) =>
        new MaterialData(name)
        {
            Color = color,
            Metallic = metallic,
            Smoothness = smoothness,
            TwoSided = true,
        };
}
