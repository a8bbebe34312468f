namespace Velmora.Art;

// Streets are lined by plots: a house on each, its front to the street, with alleys, garden walls and clutter between.
public sealed partial class Village
{
    const float LeastAlley = 2.5f;

    /// <summary>
    /// Lines a street frontage from one point to another with houses whose fronts face the street. Their bays,
    /// storeys and walls come from the seed, and no two neighbours are alike.
    /// </summary>
    /// <param name="street">The direction from the frontage to the street.</param>
    /// <param name="style">Chooses what a plot's house is built of, from its seed.</param>
    public List<(House House, ModelNode Node)> Row(
        Vector2 from,
        Vector2 to,
        Vector2 street,
        int seed,
        Func<Random, House>? style = null
    )
    {
        var random = new Random(seed);
        var along = Vector2.Normalize(to - from);
        float length = Vector2.Distance(from, to);
        float yaw = FacingYaw(street);
        List<(House, ModelNode)> built = [];
        House? previous = null;
        float t = random.Between(0, 1.2f);
        while (true)
        {
            var house = (style ?? Ordinary)(random) with { DoorBay = 0 };
            if (previous is { } before && before.Bays == house.Bays && before.Storeys == house.Storeys)
                house = house with
                {
                    Storeys = 3 - house.Storeys,
                    Roof = house.Storeys == 2 ? HouseRoof.Flat : HouseRoof.Tiled,
                    JuttingBay = house.Storeys == 1,
                };
            while (house.Bays > 1 && t + house.Width > length)
                house = house with { Bays = house.Bays - 1 };
            if (t + house.Width > length)
                break;
            house = house with { DoorBay = random.Next(house.Bays) };
            var middle = from + along * (t + house.Width / 2) - street * (house.Depth / 2 + random.Between(0, 0.5f));
            var node = Put(house.Build(), middle.X, middle.Y, yaw);
            Dress(node, house, random);
            built.Add((house, node));
            previous = house;
            t += house.Width;

            float gap = random.Between(1.6f, 3.4f);
            if (gap < LeastAlley)
            {
                // Too narrow to pass: a garden wall closes it.
                var gate = from + along * (t + gap / 2) - street * 0.6f;
                Put(Props.GardenWall(gap + 0.4f, seed + built.Count), gate.X, gate.Y, yaw);
            }
            t += gap;
        }
        return built;
    }

    /// <summary>A field lying on the ground in furrows along its longer side: stubble, ploughland or grass by its number.</summary>
    public void Field(Vector2 centre, Vector2 size, int number)
    {
        var tone =
            number % 3 == 0 ? Color.Hex(0xB79A62)
            : number % 3 == 1 ? Palette.Straw.Shaded(0.92f)
            : Color.Hex(0xA6A25A);
        var sheet = Solid.Sheet(
            Math.Max(2, (int)(size.X / 4)),
            Math.Max(2, (int)(size.Y / 4)),
            (u, v) =>
            {
                var flat = centre + (new Vector2(u, v) - new Vector2(0.5f)) * size;
                return OnGround(flat.X, flat.Y, 0.05f);
            }
        );
        var patches = Grain.Mottled(Color.White, new Color(0.9f, 0.88f, 0.82f), 9, number);
        var mesh = new MeshBuilder().Add(
            VillageGround.Turned(sheet, (_, normal) => normal.Y > 0),
            Finishes.Soil,
            point =>
            {
                // Furrows wide enough to read from across the valley, and a darker, trodden rim.
                var local = new Vector2(point.X, point.Z) - centre;
                float rim = MathF.Min(size.X / 2 - MathF.Abs(local.X), size.Y / 2 - MathF.Abs(local.Y));
                float furrow = MathF.Sin((size.X > size.Y ? local.X : local.Y) * 1.15f + number);
                return tone.Shaded((0.84f + 0.16f * furrow) * Scalar.Lerp(0.78f, 1, Scalar.Clamp01(rim / 1.5f)))
                    * patches(point);
            }
        );
        Floor(new ModelNode($"Tarla {number + 1}") { Mesh = mesh.Build(), CastsShadows = false });
    }

    /// <summary>The yaw that turns a piece's front (local −z) toward a direction on the ground.</summary>
    public static float FacingYaw(Vector2 toward) => MathF.Atan2(-toward.X, -toward.Y) * 180 / MathF.PI;

    static House Ordinary(Random random)
    {
        int storeys = random.Next(3) == 0 ? 1 : 2;
        var walls = (HouseWalls)random.Next(4);
        return new House(2 + random.Next(3), storeys, random.Next(100_000))
        {
            Depth = random.Between(5.8f, 7),
            Walls = walls,
            Roof = storeys == 1 && random.Next(3) > 0 ? HouseRoof.Flat : HouseRoof.Tiled,
            JuttingBay = storeys == 2 && random.Next(3) > 0,
        };
    }

    /// <summary>Gathers things by a house's door and along its walls: jars, peppers, a woodpile, washing behind.</summary>
    void Dress(ModelNode node, House house, Random random)
    {
        float doorX = -house.Width / 2 + 0.35f + (house.DoorBay + 0.5f) * House.BayWidth;
        float front = -house.Depth / 2;
        if (random.Next(3) > 0)
            node.Add(Props.Pots(random.Next(1000))).Position = new Vector3(doorX + 1.0f, 0, front - 0.45f);
        if (random.Next(2) == 0)
            node.Add(Props.Peppers(random.Next(1000))).Position = new Vector3(
                doorX - 0.9f,
                Math.Min(house.WallHeight, 2.9f),
                front - 0.2f
            );
        if (random.Next(3) == 0)
        {
            var pile = node.Add(Props.Woodpile(random.Between(1.6f, 2.6f), random.Next(1000)));
            pile.Position = new Vector3(house.Width / 2 + 0.34f, 0, random.Between(-0.5f, 1.5f));
            pile.Rotation = Rotation.AboutUp(90);
        }
        if (random.Next(3) == 0)
            node.Add(Props.WashingLine(random.Between(3, 4.5f), random.Next(1000))).Position = new Vector3(
                0,
                0,
                house.Depth / 2 + 1.6f
            );
        foreach (var piece in node.Tree())
            piece.IsStatic = true;
    }
}
