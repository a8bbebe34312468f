namespace Velmora.Art;

// What lies on the floor without getting in anyone's way: the kilim and the sawdust.
public sealed partial class DuelWorkshop
{
    const float KilimWidth = 3.2f;
    const float KilimDepth = 2;

    static readonly MaterialData Kilim = new("Kilim")
    {
        Texture = PictureData.Paint(256, 160, KilimPattern),
        Smoothness = 0.05f,
    };

    // Close to the boards under it, so that it reads as a dusting and not as a spill.
    static Color Sawdust => Color.Lerp(Color.Lerp(Palette.PaleWood, Palette.Straw, 0.3f), Palette.Oak, 0.3f);

    static void AddFloorCover(ModelNode level)
    {
        AddKilim(level);
        AddSawdust(level);
    }

    static void AddKilim(ModelNode level)
    {
        // The leaders are chosen standing on the kilim.
        var rug = new MeshBuilder().At(new Vector3(-KilimWidth / 2, 0.006f, -7.6f - KilimDepth / 2));
        // Woven in a unit square and stretched to size, so that the pattern fills it once.
        rug.Within(Matrix4x4.CreateScale(KilimWidth, 1, KilimDepth))
            .Add(Solid.Block(Vector3.Zero, new Vector3(1, 0.012f, 1)).Subdivided(0.2f), Kilim, Color.White);
        for (var i = 0; i < 24; i++)
            foreach (var z in (float[])[-0.04f, KilimDepth + 0.04f])
                rug.Add(
                    Solid.Box(0.02f, 0.006f, 0.08f).At(0.07f + i * (KilimWidth - 0.14f) / 23, 0.003f, z),
                    Finishes.Thin,
                    Palette.Cream
                );
        Piece(level, "Kilim", rug, castsShadows: false);
    }

    /// <summary>Patches of sawdust under the benches and the sawhorse, with a swept heap and curls of shaving.</summary>
    static void AddSawdust(ModelNode level)
    {
        var dust = new MeshBuilder();
        var random = new Random(13);
        (Vector3 Center, float Size)[] patches =
        [
            (new(-6.1f, 0, -3.7f), 1.3f),
            (new(-5.8f, 0, -2.5f), 0.7f),
            (new(HalfWidth - 0.9f, 0, -10.2f), 1.2f),
            (new(HalfWidth - 1.1f, 0, -6.3f), 0.9f),
            (new(-3.9f, 0, FrontZ - 1.1f), 1.1f),
            (new(-1.5f, 0, -0.8f), 0.35f),
            (new(2.2f, 0, -9.6f), 0.3f),
        ];
        foreach (var (center, size) in patches)
        {
            var outline = Outline.Oval(size, size * random.Between(0.55f, 0.8f), 14);
            var patch = Solid
                .FlatSlab(outline, 0.006f)
                .Where((_, normal) => normal.Y > 0.9f)
                .Wobbled(0.1f * size, 0.4f, random.Next(100))
                .Deformed(point => point with { Y = 0.004f });
            dust.At(center, random.Between(0, 180)).Add(patch, Finishes.Matte, Sawdust);
            // A little heap where it was swept together, and curls of shaving about it.
            if (size > 0.8f)
                dust.At(center + new Vector3(0.1f, 0, 0.05f))
                    .Add(
                        Solid.Ball(size * 0.2f, 16).Scaled(1, 0.22f, 0.8f).Wobbled(0.02f * size, 0.15f),
                        Finishes.Matte,
                        Sawdust.Shaded(0.95f)
                    );
            for (var i = 0; i < 5 * size; i++)
                dust.At(
                        center
                            + new Vector3(
                                random.Between(-0.5f, 0.5f) * size,
                                0.012f,
                                random.Between(-0.3f, 0.3f) * size
                            ),
                        random.Between(0, 360)
                    )
                    .Add(
                        Solid.Hoop(0.035f, 0.014f, 8, 3).Scaled(1, 0.6f, 1).Turned(70, 0, 0),
                        Finishes.Thin,
                        Palette.Straw
                    );
        }
        Piece(level, "Talaş", dust, castsShadows: false);
    }

    /// <summary>A red kilim with a border of running hooks and three stepped medallions down the middle.</summary>
    static Color KilimPattern(Vector2 uv)
    {
        Color red = Color.Hex(0xA8322A);
        Color madder = Color.Hex(0x7A1F22);
        Color indigo = Color.Hex(0x243C6E);
        Color ochre = Palette.Saffron.Shaded(0.9f);
        Color wool = Palette.Cream;
        var (x, y) = (uv.X * 16, uv.Y * 10);
        var edge = MathF.Min(MathF.Min(x, 16 - x), MathF.Min(y, 10 - y));
        if (edge < 0.35f)
            return indigo;
        if (edge < 1.25f)
        {
            // Running triangles in the border.
            var along = (x < 1.25f || x > 14.75f ? y : x) * 1.5f % 1;
            return MathF.Abs(along - 0.5f) * 1.2f > (edge - 0.35f) / 0.9f ? wool : madder;
        }
        if (edge < 1.45f)
            return ochre;
        var cell = MathF.Round((x - 3) / 5) * 5 + 3;
        var (dx, dy) = (MathF.Abs(x - cell), MathF.Abs(y - 5));
        var diamond = dx / 2.2f + dy / 3.2f;
        // Stepped, as woven diamonds are.
        diamond = MathF.Floor(diamond * 6) / 6;
        if (diamond < 0.17f)
            return wool;
        if (diamond < 0.5f)
            return indigo;
        if (diamond < 0.67f)
            return ochre;
        if (diamond < 0.84f)
            return madder;
        return red.Shaded(0.95f + 0.05f * Grain.Clouds(uv, 6));
    }
}
