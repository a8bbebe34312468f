namespace Velmora.Art;

// The greens at either end, the fields and roads outward, the parked cars' yards and the pine forest on the north.
public sealed partial class Misafirli
{
    const float HayFromCar = 7.5f;
    const float HayFromRoad = 5.5f;
    const float FenceOffWall = 0.1f;

    // Where a car parks, no path runs through it: the walkable surface stops where a fighter would touch its ends, and
    // runs close along its sides, near enough to the car's middle to tell the parking that it stands on walkable ground.
    static readonly Vector2 CarKeptOff = new(1, 4.05f);

    static void BuildTheGreens(Village village)
    {
        // The south green, where the settlers gather: a threshing floor, stacked hay and the old walnut.
        village.Floor(Village.Placed(Props.ThreshingFloor(5, 4), village.OnGround(-15, -58)));
        village.Put(Props.Hay(3, 2, 61), -24, -53, 80);
        village.Put(Props.Hay(2, 3, 62), -8.5f, -62, 10);
        village.Put(Trees.Walnut(63), -SideStreet - 1, -66);
        village.Put(Props.Cart(64), 9, -58, 140);
        village.Put(Props.LowWall(6, 65), 13, -62, 90);
        village.Put(Props.Woodpile(2.4f, 66), 12.5f, -48.5f, 15);
        var barn = new House(3, 1, 503)
        {
            Walls = HouseWalls.Planked,
            Depth = 7.5f,
            DoorBay = 1,
        };
        village.Put(barn.Build(), -30, -58.5f, Village.FacingYaw(new Vector2(1, 0.3f)));
        var fruit = Enumerable.Range(0, 3).Select(seed => Trees.Walnut(90 + seed, size: 0.58f)).ToArray();
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 4; i++)
                village.Put(
                    Village.Copy(fruit[(row + i) % fruit.Length]),
                    22 + row * 4.5f,
                    -50 - i * 4.4f - row % 2 * 2.2f,
                    row * 50 + i * 30
                );
        }

        // The north green, below the mosque: the forest's side gathers here.
        village.Put(Landmarks.Mosque(), 0, 66);
        village.Put(Props.GardenWall(8, 67), -8.65f, 62, 0);
        village.Put(Props.GardenWall(8, 68), 10.5f, 62, 0);
        village.Put(Landmarks.WaterTower(), -SideStreet - 1, 60);
        village.Put(Props.Tractor(69), 13, 55, 200);
        village.Put(Props.Hay(2, 2, 70), 23, 60, 95);
        foreach (int i in (int[])[0, 1, 2, 3, 4])
            village.Put(Trees.Poplar(71 + i), SideStreet + 4.5f, 52 + i * 4.5f);
    }

    /// <summary>Stubble and ploughland in strips beside the roads, poplars along them, the cars' yards at their ends.</summary>
    static void LayTheFields(Village village)
    {
        var random = new Random(21);
        (Vector2 Centre, Vector2 Size)[] fields =
        [
            (new(-60, -20), new(24, 60)),
            (new(-45, 60), new(30, 20)),
            (new(60, -10), new(40, 50)),
            (new(60, 55), new(40, 22)),
            (new(95, -40), new(30, 60)),
            (new(-40, -75), new(30, 26)),
            (new(30, -85), new(50, 40)),
            (new(-75, -60), new(14, 40)),
        ];
        foreach (var (i, (centre, size)) in fields.Index())
        {
            village.Field(centre, size, i);
            for (int bale = 0; bale < 3; bale++)
            {
                var at =
                    centre + (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * size * 0.7f;
                float yaw = random.Between(0, 180);
                if (!NearRoad(village, at, 5))
                    village.PutClear(Props.Hay(2, 2, i * 7 + bale), at.X, at.Y, yaw);
            }
        }

        PlantTheRoadsides(village, random);
        ClearTheCarYards(village);
    }

    /// <summary>Poplars stand along the roads out of the village, a pace off the track.</summary>
    static void PlantTheRoadsides(Village village, Random random)
    {
        var poplars = Enumerable.Range(0, 5).Select(Trees.Poplar).ToArray();
        foreach (var road in village.Ground.Roads)
        {
            for (int i = 1; i < road.Length; i++)
            {
                var (from, to) = (road[i - 1], road[i]);
                var side = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
                for (float t = 0; t < 1; t += 11 / Vector2.Distance(from, to))
                {
                    var at = Vector2.Lerp(from, to, t) + side * 5.2f;
                    bool inVillage = MathF.Abs(at.X) < 36 && MathF.Abs(at.Y) < 64;
                    if (!inVillage && !NearCarSite(at, 7) && Inside(at, 4))
                        village.PutClear(Village.Copy(poplars[random.Next(poplars.Length)]), at.X, at.Y);
                }
            }
        }
    }

    /// <summary>Each car stands on a patch of gravel with a hay stack beside it, and nothing else within reach.</summary>
    static void ClearTheCarYards(Village village)
    {
        foreach (var (x, z, yaw) in CarSites)
        {
            var gravel = new MeshBuilder()
                .Add(
                    Solid
                        .Cylinder(6, 0.02f, 0, 18)
                        .Deformed(point =>
                            point + 0.9f * new Vector3(Grain.Swell(point / 2, 7), 0, Grain.Swell(point / 2, 8))
                        )
                        .At(0, 0.04f, 0),
                    Finishes.Soil,
                    Grain.Mottled(Palette.Stone.Shaded(0.86f), Palette.Soil, 2.5f, (int)x)
                )
                .Build();
            village.Floor(
                new ModelNode("Çakıl park yeri")
                {
                    Mesh = gravel,
                    IsStatic = true,
                    CastsShadows = false,
                    Position = village.OnGround(x, z),
                }
            );
            village.KeepOff(new Vector2(x, z), CarKeptOff, yaw);
            var beside = HayBeside(village, new Vector2(x, z), yaw);
            village.Put(Props.Hay(3, 3, (int)x), beside.X, beside.Y, yaw);
        }
    }

    /// <summary>The car's right, left, back or front, whichever first lies off the roads that the car leaves by.</summary>
    static Vector2 HayBeside(Village village, Vector2 site, float yaw)
    {
        var right = new Vector2(Scalar.CosDegrees(yaw), -Scalar.SinDegrees(yaw));
        var ahead = new Vector2(-right.Y, right.X);
        foreach (var side in (Vector2[])[right, -right, -ahead, ahead])
        {
            var at = site + side * HayFromCar;
            if (!NearRoad(village, at, HayFromRoad))
                return at;
        }
        return site + right * HayFromCar;
    }

    /// <summary>Pines crowd the hills on the forest's side, and stand in clumps on the rises round the others.</summary>
    static void PlantTheForest(Village village)
    {
        var random = new Random(31);
        var pines = Enumerable.Range(0, 6).Select(Trees.Pine).ToArray();
        int planted = 0;
        for (int i = 0; i < 6000 && planted < 460; i++)
        {
            // The forest is thick on the north and stands in clumps where the swell of the land is high.
            var at = new Vector2(random.Between(-230, 260), random.Between(-260, 220));
            float clumps = Grain.Swell(new Vector3(at.X, 0, at.Y) / 38, 5);
            bool forestSide = at.Y > 62 + 22 * Grain.Pick(i, 0, 5) && clumps > -0.5f;
            bool copse = !Inside(at, 6) && clumps > 0.35f;
            if (
                !forestSide && !copse
                || MathF.Abs(at.X) < 42 && at.Y < 82
                || NearCarSite(at, 18)
                || NearRoad(village, at, 7)
            )
                continue;
            village.Put(Village.Copy(pines[planted % pines.Length]), at.X, at.Y, random.Between(0, 360));
            planted++;
        }
    }

    static bool NearRoad(Village village, Vector2 at, float within)
    {
        foreach (var road in village.Ground.Roads)
        {
            for (int i = 1; i < road.Length; i++)
            {
                var along = road[i] - road[i - 1];
                float t = Math.Clamp(Vector2.Dot(at - road[i - 1], along) / along.LengthSquared(), 0, 1);
                if (Vector2.Distance(at, road[i - 1] + along * t) < within)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The field is closed by walls that no one sees, just inside the first rise of the hills. Along the south, stretches
    /// of fence stand against the wall, with no room behind them.
    /// </summary>
    static void Fence(Village village)
    {
        var (min, max) = (new Vector2(Field.Min.X, Field.Min.Z), new Vector2(Field.Max.X, Field.Max.Z));
        village.Boundary(min, new(max.X, min.Y));
        village.Boundary(new(max.X, min.Y), max);
        village.Boundary(max, new(min.X, max.Y));
        village.Boundary(new(min.X, max.Y), min);
        for (float x = min.X + 6; x < max.X - 6; x += 14)
        {
            if (MathF.Abs(x) > 40)
                village.Put(Props.Fence(12, (int)x), x, min.Y + Village.BoundaryHalfThickness + FenceOffWall);
        }
    }

    static bool Inside(Vector2 at, float margin) =>
        at.X > Field.Min.X + margin
        && at.X < Field.Max.X - margin
        && at.Y > Field.Min.Z + margin
        && at.Y < Field.Max.Z - margin;

    static bool NearCarSite(Vector2 at, float within)
    {
        foreach (var (x, z, _) in CarSites)
        {
            if (Vector2.Distance(at, new Vector2(x, z)) < within)
                return true;
        }
        return false;
    }
}
