/*
 * Builds a small outdoor scene in code and photographs it after half a second of play. Build
 * lights it and places the camera, then adds scenery, a row of balls and the effects, each with
 * materials made on the spot. Put is the common way to place a solid shape, while particles, line,
 * text and lamp are components on objects of their own.
 */
namespace Velmora.Lab;

/// <summary>A yard of stock shapes that shows each kind of surface, light and effect that the renderer knows.</summary>
sealed class MaterialYard : IViews
{
    public void Offer(ViewList views) =>
        views.Add("materials", photographer => photographer.Snap(photographer.Start(Build).Play(0.5f)));

    public static void Build()
    {
        Atmosphere.AddDaylight(sunYaw: 55);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Place(new Vector3(0, 1.7f, -5), Rotation.Euler(3, 0, 0));

        AddScenery();
        AddBalls();
        AddEffects();
    }

    /// <summary>
    /// The shape takes its name from the material. The renderer is returned so that a caller can
    /// change it further, as the hills do to cast no shadows.
    /// </summary>
    static MeshRenderer Put(Primitive shape, Material material, Vector3 position, Vector3 size, bool isStatic = false)
    {
        var renderer = Primitives.Show(shape, material.Name, material: material);
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = size;
        renderer.IsStatic = isStatic;
        return renderer;
    }

    static void AddScenery()
    {
        var grass = Material.Lit("Grass", Color.Hex(0x8FA04E), 0);
        var plaster = Material.Lit("Plaster", Color.Hex(0xEFE6D2), 0.1f);
        var tiles = Material.Lit("Tiles", Color.Hex(0xB85C38), 0.2f);
        var paving = Material.Lit("Paving", Color.Hex(0xC9B18A), 0.1f);
        // The XOR is below 32 when x and y lie in the same half of the 64 pixels: (10, 20) gives
        // 30 and stays white, (40, 10) gives 34 and is darkened to 0.9. That makes two by two
        // checks.
        paving.MainTexture = Texture.Paint("Checks", 64, 64, (x, y) => Color.White.Shaded((x ^ y) < 32 ? 1 : 0.9f));
        // The ratio 8 to 30 matches the paving's 16 to 60, so the checks are not stretched.
        paving.TextureTransform = new Vector4(8, 30, 0, 0);

        Put(Primitive.Cube, grass, new(0, -0.55f, 0), new(2000, 1, 2000), isStatic: true);
        // The top of the paving is at y 0 and that of the grass at -0.05, so the two surfaces do
        // not coincide.
        Put(Primitive.Cube, paving, new(0, -0.5f, 20), new(16, 1, 60), isStatic: true);
        for (int i = 0; i < 12; i++)
        {
            // Even numbers go left and odd ones right, five units further each time, from z 4 to z
            // 59.
            var place = new Vector3(i % 2 == 0 ? -8 : 8, 0, 4 + i * 5);
            Put(Primitive.Cube, plaster, place.WithY(1.6f), new(5, 3.2f, 6), isStatic: true);
            Put(Primitive.Cube, tiles, place.WithY(3.3f), new(6, 0.25f, 7), isStatic: true);
            var hill = Put(
                Primitive.Sphere,
                grass,
                new((i - 6) * 90, -10, 220 + i % 3 * 170),
                new(260, 70 + i % 3 * 60, 160),
                isStatic: true
            );
            hill.CastsShadows = false;
        }
    }

    static void AddBalls()
    {
        var glass = Material.Lit("Glass", new Color(0.8f, 0.25f, 0.1f, 0.55f), 0.9f);
        // The colour's alpha of 0.55 comes with alpha blending, set here apart from the colour.
        glass.Blending = Blending.Alpha;
        var glowing = Material.Lit("Glowing", Color.Hex(0x8E5BD8));
        glowing.Emission = glowing.Color.Shaded(0.55f);
        Material[] materials =
        [
            Material.Lit("Skin", Color.Hex(0xE3A57C), 0.3f),
            Material.Lit("Cloth", Color.White.Shaded(0.95f), 0.05f),
            Material.Lit("Paint", Color.Hex(0x2467B5), 0.75f),
            Material.Lit("Copper", Color.Hex(0xD9834E), 0.65f, metallic: 1),
            Material.Lit("Steel", Color.Hex(0xC4CAD0), 0.58f, metallic: 0.68f),
            glass,
            glowing,
        ];
        foreach (var (i, material) in materials.Index())
            Put(Primitive.Sphere, material, new(i * 1.05f - 3.15f, 0.4f, -0.5f), new(0.8f));
        Put(Primitive.Cylinder, materials[0], new(-2.2f, 0.9f, 2), new(0.5f, 0.9f, 0.5f));
    }

    static void AddEffects()
    {
        // Alpha falls with the distance from the middle at 15.5 and reaches zero 15 pixels out;
        // pixel (15, 15) is about 0.71 away and gets 0.95.
        var soft = Texture.Paint(
            "Soft",
            32,
            32,
            (x, y) => Color.White.WithAlpha(1 - Vector2.Distance(new(x, y), new(15.5f)) / 15)
        );
        var smoke = new SceneObject("Smoke").Add<ParticleSystem>();
        smoke.Material = Material.Particle("Smoke", soft);
        // The puffs climb from y 0.2 to 2.02 and grow from 0.4 to 0.92, which forms a column that
        // widens upward.
        for (int i = 0; i < 14; i++)
            smoke.Emit(new Vector3(2.6f, 0.2f + i * 0.14f, 2), Chance.InSphere() * 0.4f, size: 0.4f + i * 0.04f);

        var line = new SceneObject("Line").Add<LineRenderer>();
        line.Points =
        [
            .. Enumerable
                .Range(0, 24)
                .Select(i => new Vector3(i * 0.12f - 1.4f, 1.2f + MathF.Sin(i * 0.5f) * 0.15f, 2)),
        ];
        (line.StartColor, line.EndWidth) = (Color.Hex(0xC8322B), 0);

        var text = new SceneObject("Text").Add<WorldText>();
        (text.Text, text.Weight, text.Color) = ("Çay ığdır 123", FontWeight.Bold, Color.Hex(0x3A2618));
        text.Transform.Position = new Vector3(0, 1.75f, 2);

        var lamp = new SceneObject("Lamp").Add<Light>();
        (lamp.Color, lamp.Intensity, lamp.Range) = (new Color(1, 0.57f, 0.25f), 4.8f, 1.2f);
        // The first house on the left ends at x -5.5, so the lamp hangs 0.4 before its wall, well
        // within its range of 1.2.
        lamp.Transform.Position = new Vector3(-5.1f, 1.4f, 4);
    }
}
