namespace Velmora.Art;

/// <summary>
/// A village house, told by its bays along the street and its storeys: a stone footing, walls of mud brick or
/// whitewash, a timber bay jutting over the street, and a tiled roof that sags along its ridge or a flat earth one.
/// Its front faces local −z; its origin is on the ground at the middle of its footprint.
/// </summary>
public sealed partial record House(int Bays, int Storeys, int Seed)
{
    public const float BayWidth = 2.45f;
    const float Footing = 0.55f;

    public float Depth { get; init; } = 6.2f;
    public HouseRoof Roof { get; init; } = HouseRoof.Tiled;
    public HouseWalls Walls { get; init; } = HouseWalls.Whitewash;

    /// <summary>Whether the upper storey juts out over the street in a timber bay.</summary>
    public bool JuttingBay { get; init; }

    /// <summary>Which bay, from the left as one faces the front, holds the door.</summary>
    public int DoorBay { get; init; }

    public float Width => Bays * BayWidth + 0.7f;
    public float StoreyHeight => 2.75f + 0.3f * Grain.Pick(Seed, 1, 41);
    public float WallHeight => Storeys * StoreyHeight + 0.25f;

    /// <summary>The walking surface of a flat roof.</summary>
    public float FlatTop => WallHeight + FlatSlab;

    public ModelNode Build()
    {
        var random = new Random(Seed);
        var near = new MeshBuilder();
        var far = new MeshBuilder();
        var look = new HouseLook(random, Walls);
        AddWalls(near, far, look);
        AddOpenings(near, random, look);
        if (Roof == HouseRoof.Tiled)
            AddTiledRoof(near, far, look);
        else
            AddFlatRoof(near, far, look, random);

        var house = new ModelNode("Ev");
        var body = house.Add(new ModelNode("Ev gövdesi") { Mesh = near.Build(), FarMesh = far.Build() });
        ShadeWithTheGround(house);
        body.Collider = ColliderData.Box(
            new Vector3(0, WallHeight / 2, 0),
            new Vector3(Width, WallHeight + (Roof == HouseRoof.Flat ? 2 * FlatSlab : 0), Depth)
        );
        if (Roof == HouseRoof.Flat)
            house.Add(
                new ModelNode("Toprak dam")
                {
                    Collider = ColliderData.Box(
                        new Vector3(0, FlatTop - 0.1f, 0),
                        new Vector3(Width + 0.3f, 0.2f, Depth + 0.3f)
                    ),
                }
            );
        else
            house.Add(
                new ModelNode("Kiremit çatı")
                {
                    Collider = ColliderData.Box(
                        new Vector3(0, WallHeight + RoofRise * 0.4f, 0),
                        new Vector3(Width, RoofRise * 0.8f, Depth * 0.6f)
                    ),
                }
            );
        if (JuttingBay && Storeys > 1)
            house.Add(new ModelNode("Cumba") { Collider = ColliderData.Box(BayCentre, BaySize) });
        return house;
    }

    /// <summary>Bakes the shade of the eaves, the bays and the ground itself into the walls' colours.</summary>
    void ShadeWithTheGround(ModelNode house)
    {
        var yard = new MeshBuilder()
            .Add(Solid.Box(Width + 8, 0.02f, Depth + 8).At(0, -0.01f, 0), Finishes.Matte)
            .Build();
        var ground = house.Add(new ModelNode("Zemin") { Mesh = yard });
        new Occlusion(1.4f) { Rays = 12, Receives = node => node != ground }.Bake(house);
        new ModelNode("").Add(ground);
    }

    /// <summary>A ladder to the flat roof, against the front at a point along it; its forward points into the wall.</summary>
    public ModelNode Ladder(float along) => VillageLadder.Build(new Vector3(along, 0, -Depth / 2 - FlatEave), FlatTop);

    void AddWalls(MeshBuilder near, MeshBuilder far, HouseLook look)
    {
        var footing = Solid
            .Box(Width + 0.12f, Footing, Depth + 0.12f, 0.06f)
            .Wobbled(0.025f, 0.7f, Seed)
            .At(0, Footing / 2 - 0.05f, 0);
        near.Add(footing, Finishes.Stone, look.Footing);
        for (int storey = 0; storey < Storeys; storey++)
        {
            float bottom = storey == 0 ? Footing - 0.05f : 0.25f + storey * StoreyHeight;
            float top = 0.25f + (storey + 1) * StoreyHeight;
            var wall = Solid
                .Box(Width, top - bottom, Depth, 0.07f)
                .Wobbled(0.02f, 0.9f, Seed + storey)
                .At(0, (top + bottom) / 2, 0);
            var (finish, paint) = look.Storey(storey);
            near.Add(wall, finish, paint);
            far.Add(Solid.Box(Width, top - bottom, Depth).At(0, (top + bottom) / 2, 0), finish, paint);
            if (storey > 0)
                near.Add(
                    Solid.Box(Width + 0.1f, 0.16f, Depth + 0.1f, 0.03f).At(0, bottom + 0.02f, 0),
                    Finishes.Timber,
                    look.Timber
                );
        }
        far.Add(
            Solid.Box(Width + 0.12f, Footing, Depth + 0.12f).At(0, Footing / 2 - 0.05f, 0),
            Finishes.Stone,
            look.Footing
        );

        // Posts at the corners of the upper storeys, as in a timber frame filled with brick.
        if (Storeys > 1)
        {
            foreach (int x in (int[])[-1, 1])
            foreach (int z in (int[])[-1, 1])
                near.Add(
                    Solid
                        .Box(0.16f, Storeys * StoreyHeight - StoreyHeight, 0.16f, 0.03f)
                        .At(x * Width / 2, 0.25f + StoreyHeight + (Storeys - 1) * StoreyHeight / 2, z * Depth / 2),
                    Finishes.Timber,
                    look.Timber
                );
        }
        if (JuttingBay && Storeys > 1)
            AddJuttingBay(near, far, look);
    }

    Vector3 BaySize => new(Math.Min(Bays, 2) * BayWidth, StoreyHeight - 0.1f, 0.7f);
    Vector3 BayCentre => new(BayOffset, 0.25f + StoreyHeight * 1.5f + 0.05f, -Depth / 2 - 0.3f);
    float BayOffset => Bays >= 3 ? (Bays % 2 == 0 ? 0 : BayWidth / 2) : 0;

    void AddJuttingBay(MeshBuilder near, MeshBuilder far, HouseLook look)
    {
        var size = BaySize;
        var centre = BayCentre;
        var box = Solid.Box(size, 0.05f).Subdivided(2.2f).At(centre);
        near.Add(box, Finishes.Plaster, look.Upper);
        far.Add(Solid.Box(size).At(centre), Finishes.Plaster, look.Upper);
        near.Add(
            Solid.Box(size.X + 0.14f, 0.14f, size.Z + 0.1f, 0.03f).At(centre + new Vector3(0, -size.Y / 2, -0.02f)),
            Finishes.Timber,
            look.Timber
        );
        near.Add(
            Solid.Box(size.X + 0.2f, 0.12f, size.Z + 0.16f, 0.03f).At(centre + new Vector3(0, size.Y / 2, -0.02f)),
            Finishes.Timber,
            look.Timber
        );
        foreach (int side in (int[])[-1, 1])
            near.Add(
                Solid.Box(0.14f, size.Y, 0.14f, 0.03f).At(centre + new Vector3(side * size.X / 2, 0, -size.Z / 2)),
                Finishes.Timber,
                look.Timber
            );

        // Brackets under the bay carry it from the wall below.
        for (float x = -size.X / 2 + 0.3f; x <= size.X / 2 - 0.25f; x += (size.X - 0.6f) / 2)
        {
            var wall = new Vector3(centre.X + x, centre.Y - size.Y / 2 - 0.75f, -Depth / 2);
            near.Add(
                Solid.Beam(
                    wall,
                    new Vector3(wall.X, centre.Y - size.Y / 2 - 0.05f, -Depth / 2 - size.Z + 0.05f),
                    0.1f,
                    0.12f,
                    0.02f
                ),
                Finishes.Timber,
                look.Timber
            );
        }
        foreach (int window in (int[])[-1, 1])
            AddWindow(
                near,
                look,
                new Vector3(centre.X + window * size.X / 4, centre.Y - 0.25f, centre.Z - size.Z / 2),
                0.75f,
                1.05f,
                shutters: false
            );
    }

    /// <summary>What a house is painted with, chosen by its seed from the village's few colours.</summary>
    sealed class HouseLook(Random random, HouseWalls walls)
    {
        static readonly Color[] Washes = [Palette.Whitewash, Palette.Cream, Color.Hex(0xF0E2C8), Color.Hex(0xE9D7BC)];
        static readonly Color[] Doors =
        [
            Palette.DoorBlue,
            Palette.Walnut,
            Color.Hex(0x4E7F5A),
            Palette.EvilEyeBlue.Shaded(0.9f),
            Palette.TeaRed.Shaded(0.8f),
        ];

        readonly Color wash = Washes[random.Next(Washes.Length)];
        readonly Color brick = Color.Lerp(Palette.MudBrick, Palette.Soil, random.Between(0, 0.4f));
        readonly int seed = random.Next(1000);

        public Color Door { get; } = Doors[random.Next(Doors.Length)];
        public Color Tiles { get; } = Color.Lerp(Palette.Terracotta, Color.Hex(0xA8502F), random.Between(0, 0.8f));
        public Color Wood { get; } = Color.Lerp(Palette.Walnut, Palette.Oak, random.Between(0, 0.5f));

        public Func<Vector3, Color> Footing => Aged(Palette.Stone.Shaded(0.92f), 0.6f);
        public Func<Vector3, Color> Timber => Grain.Mottled(Wood, Wood.Shaded(0.8f), 1.3f, seed);
        public Func<Vector3, Color> Upper => Aged(wash, 1.4f);

        public (Finish, Func<Vector3, Color>) Storey(int storey) =>
            (storey, walls) switch
            {
                (0, HouseWalls.MudBrick) => (Finishes.MudBrick, Aged(brick, 0.5f)),
                (0, HouseWalls.Stone) => (Finishes.Stone, Aged(Palette.Stone, 0.5f)),
                (_, HouseWalls.MudBrick) when storey > 0 => (Finishes.Plaster, Aged(wash, 1.4f)),
                (_, HouseWalls.Planked) => (Finishes.Planks, Grain.Mottled(Wood, Wood.Shaded(0.78f), 1.6f, seed)),
                (0, HouseWalls.Plastered) => (Finishes.Plaster, Aged(Color.Lerp(brick, wash, 0.55f), 0.9f)),
                _ => (Finishes.Plaster, Aged(wash, 1.4f)),
            };

        // Splashed with earth at the foot and streaked from the eaves, with slow patches of newer lime.
        Func<Vector3, Color> Aged(Color color, float splash) =>
            point =>
            {
                float patches = 0.95f + 0.07f * Grain.Swell(point / 2.3f, seed);
                float foot = Scalar.Lerp(0.72f, 1, Scalar.SmoothWindow(0, splash, point.Y));
                return Color.Lerp(Palette.Soil, color, foot).Shaded(patches);
            };
    }
}
