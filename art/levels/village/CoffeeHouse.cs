namespace Velmora.Art;

/// <summary>
/// The coffee house: a stone house behind a terrace under a vine on a timber pergola, with tables of four chairs.
/// Its origin is the terrace's middle; the square lies on its −z side, where the patrons come from.
/// </summary>
public static class CoffeeHouse
{
    public const float TableTop = 0.778f;
    const float TableSide = 0.96f;
    const float ChairFromCentre = 0.9f;
    const float PergolaHeight = 2.75f;
    const float TerraceHalfWidth = 4.6f;
    const float TerraceFront = -4.2f;
    const float TerraceBack = 3.6f;
    const float FloorLift = 0.02f;

    // The back row of posts stands clear of the house's front by more than the widest fighter, so that none is
    // caught between a post and the wall; the laths run on to rest on the wall.
    const float PostsBack = 2.6f;
    const float HouseFront = TerraceBack + 0.2f;

    static readonly Color Grapes = Color.Hex(0x5B2E5A);
    static readonly Color Vine = Color.Hex(0x5E8C3A);

    /// <summary>Where the tables stand in the terrace's frame.</summary>
    public static readonly Vector2[] Tables =
    [
        new(-3.5f, -2.2f),
        new(0, -2.3f),
        new(3.5f, -2.2f),
        new(-1.75f, 1.2f),
        new(1.75f, 1.2f),
    ];

    public static ModelNode Build(string name, int seed)
    {
        var frame = new ModelNode(name);
        var house = new House(3, 2, seed)
        {
            Depth = 6.4f,
            Walls = HouseWalls.Stone,
            DoorBay = 1,
            JuttingBay = true,
        };
        var building = frame.Add(house.Build());
        building.Position = new Vector3(0, 0, HouseFront + house.Depth / 2);
        frame.Add(Terrace(seed));
        foreach (var (i, spot) in Tables.Index())
            frame.Add(Table($"Masa {i + 1}", new Vector3(spot.X, 0, spot.Y), seed + i));
        return frame;
    }

    static ModelNode Terrace(int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        var wood = Grain.Mottled(Palette.Walnut, Palette.Oak, 1.5f, seed);
        List<Vector3> posts = [];
        for (float x = -TerraceHalfWidth; x <= TerraceHalfWidth + 0.01f; x += TerraceHalfWidth)
        {
            foreach (float z in (float[])[TerraceFront, PostsBack])
            {
                posts.Add(new Vector3(x, 0, z));
                mesh.Add(
                    Solid.Cylinder(0.11f, PergolaHeight, 0.02f, 8).Wobbled(0.015f, 0.5f, posts.Count).At(x, 0, z),
                    Finishes.Timber,
                    wood
                );
            }
        }
        foreach (float z in (float[])[TerraceFront, PostsBack])
            mesh.Add(
                Solid.Box(2 * TerraceHalfWidth + 0.6f, 0.16f, 0.14f, 0.03f).At(0, PergolaHeight + 0.06f, z),
                Finishes.Timber,
                wood
            );
        for (float x = -TerraceHalfWidth - 0.2f; x <= TerraceHalfWidth + 0.3f; x += 0.8f)
            mesh.Add(
                Solid
                    .Box(0.1f, 0.1f, HouseFront - TerraceFront + 0.4f, 0.02f)
                    .At(x, PergolaHeight + 0.2f, (TerraceFront - 0.4f + HouseFront) / 2),
                Finishes.Timber,
                wood
            );

        AddVine(mesh, posts, random);

        // Beaten earth under the tables, edged with stones, and a bench along the wall. It stands a little proud of a
        // paved square that runs under its front: at one height the two drew each other in stripes.
        var floor = Solid
            .Box(2 * TerraceHalfWidth + 0.4f, 0.06f, TerraceBack - TerraceFront + 0.4f, 0.02f)
            .Subdivided(2)
            .At(0, FloorLift, (TerraceFront + TerraceBack) / 2);
        mesh.Add(
            floor.Where((_, normal) => normal.Y > 0.5f),
            Finishes.Paving,
            Grain.Mottled(Palette.Stone, Palette.Soil, 2, seed)
        );
        var terrace = new ModelNode("Kahve avlusu") { Mesh = new Occlusion(1.2f) { Rays = 12 }.Bake(mesh.Build()) };
        foreach (var (i, post) in posts.Index())
            terrace.Add(
                new ModelNode($"Çardak direği {i + 1}")
                {
                    Collider = ColliderData.Box(
                        post + new Vector3(0, PergolaHeight / 2, 0),
                        new Vector3(0.22f, PergolaHeight, 0.22f)
                    ),
                }
            );
        return terrace;
    }

    /// <summary>The vine climbs two front posts and spreads over the laths, with bunches hanging through.</summary>
    static void AddVine(MeshBuilder mesh, List<Vector3> posts, Random random)
    {
        foreach (var post in (Vector3[])[posts[0], posts[^2]])
            mesh.Add(
                Solid.Tube(
                    Spline.Through(
                        [
                            post + new Vector3(0.12f, 0, -0.1f),
                            post + new Vector3(-0.1f, 1.3f, -0.14f),
                            post + new Vector3(0.1f, PergolaHeight, -0.1f),
                        ],
                        4
                    ),
                    0.05f,
                    5
                ),
                Finishes.Timber,
                Palette.Walnut
            );
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector3(
                random.Between(-TerraceHalfWidth, TerraceHalfWidth),
                PergolaHeight + 0.38f,
                random.Between(TerraceFront, TerraceBack)
            );
            float radius = random.Between(0.9f, 1.5f);
            var leaves = Solid.Ball(radius, 8).Scaled(1.1f, 0.5f, 1).Wobbled(0.18f, 0.45f, i).At(at);
            mesh.Add(leaves, Finishes.Matte, Grain.Mottled(Vine, Palette.PoplarGreen, 0.9f, i));
            if (i % 3 == 0)
                mesh.Add(
                    Solid
                        .Lathe([new(0.01f, -0.28f), new(0.1f, -0.12f), new(0.08f, 0)], 6)
                        .Wobbled(0.02f, 0.05f, i)
                        .At(at - new Vector3(0, 0.25f, 0)),
                    Finishes.Gloss,
                    Grapes
                );
        }
    }

    /// <summary>A square table with chairs 0 to 3 round it, each on the right of the one before, facing the table.</summary>
    static ModelNode Table(string name, Vector3 at, int seed)
    {
        var random = new Random(seed);
        var top = new MeshBuilder();
        var wood = Grain.Mottled(Palette.Oak, Palette.Walnut, 0.7f, seed);
        top.Add(Solid.Box(TableSide, 0.04f, TableSide, 0.012f).At(0, TableTop - 0.02f, 0), Finishes.Planks, wood);
        top.Add(
            Solid.Box(TableSide - 0.1f, 0.003f, TableSide - 0.1f).At(0, TableTop + 0.001f, 0),
            Finishes.Matte,
            Color.Hex(0x2F6B4A)
        );
        foreach (int x in (int[])[-1, 1])
        foreach (int z in (int[])[-1, 1])
            top.Add(
                Solid.Box(0.06f, TableTop - 0.04f, 0.06f, 0.01f).At(x * 0.4f, (TableTop - 0.04f) / 2, z * 0.4f),
                Finishes.Timber,
                wood
            );
        if (random.Next(2) == 0)
            AddTeaGlass(top, new Vector3(random.Between(-0.3f, 0.3f), TableTop, random.Between(-0.3f, 0.3f)));

        var table = Village.Role(new ModelNode(name, at), VillageRoles.Table);
        table.Add(
            new ModelNode("Masa tablası")
            {
                Mesh = new Occlusion(0.3f) { Rays = 12 }.Bake(top.Build()),
                Collider = ColliderData.Box(
                    new Vector3(0, TableTop / 2, 0),
                    new Vector3(TableSide, TableTop, TableSide)
                ),
            }
        );
        var chair = Chair(seed);
        foreach (int seat in (int[])[0, 1, 2, 3])
        {
            var turn = Rotation.AboutUp(-90 * seat);
            var place = Village.Role(
                new ModelNode($"Sandalye {seat}", turn * new Vector3(0, 0, -ChairFromCentre))
                {
                    Rotation = turn,
                    Mesh = chair,
                },
                VillageRoles.Chair
            );
            place.Properties.Set(VillageRoles.Order, seat);
            table.Add(place);
        }
        return table;
    }

    /// <summary>A rush-seated chair whose origin is where a seated body's feet-root goes; it faces +z.</summary>
    static MeshData Chair(int seed)
    {
        var mesh = new MeshBuilder();
        var wood = Grain.Mottled(Palette.Walnut, Palette.Oak, 0.5f, seed);
        foreach (int x in (int[])[-1, 1])
        {
            mesh.Add(Solid.Box(0.04f, 0.44f, 0.04f).At(x * 0.19f, 0.22f, 0.02f), Finishes.Timber, wood);
            mesh.Add(Solid.Box(0.045f, 0.92f, 0.045f).At(x * 0.19f, 0.46f, -0.35f), Finishes.Timber, wood);
        }
        mesh.Add(Solid.Box(0.44f, 0.05f, 0.42f, 0.015f).At(0, 0.45f, -0.15f), Finishes.Straw, Palette.Straw);
        foreach (float y in (float[])[0.68f, 0.86f])
            mesh.Add(Solid.Box(0.4f, 0.06f, 0.03f, 0.01f).At(0, y, -0.35f), Finishes.Timber, wood);
        return new Occlusion(0.2f) { Rays = 10 }.Bake(mesh.Build());
    }

    static void AddTeaGlass(MeshBuilder mesh, Vector3 at)
    {
        mesh.Add(Solid.Cylinder(0.05f, 0.006f, 0, 10).At(at), Finishes.Gloss, Palette.Whitewash);
        mesh.Add(
            Solid.Lathe([new(0.018f, 0.006f), new(0.024f, 0.04f), new(0.017f, 0.06f), new(0.026f, 0.1f)], 10).At(at),
            Finishes.Gloss,
            Palette.TeaRed
        );
    }
}
