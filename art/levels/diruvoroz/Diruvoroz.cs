namespace Velmora.Art;

/// <summary>
/// Diruvoroz, a hamlet where the pine forest begins: one lane from the south meadow past a little square with its
/// fountain to the barns under the trees, the threshing floor on the west and the orchard on the south-east.
/// </summary>
public sealed partial class Diruvoroz : IRecipe
{
    public const string Path = "Levels/Diruvoroz";

    public static readonly Bounds Field = new(new Vector3(-27, -20, -37), new Vector3(27, 40, 37));

    // The settlers gather beside the lane's foot, in the open yard below the east houses: a squad that sets off from the
    // lane itself runs up it through the middle of its leader's view.
    static readonly Vector3 Arrival = new(5, 0.036f, -22);
    static readonly Vector3 RivalStart = new(0.2f, 0.036f, 4);
    static readonly Vector3 ForestStart = new(0, 0.036f, 21);

    public void Offer(Catalogue catalogue) => Village.Offer(catalogue, Path, Build, Field);

    public static Village Build()
    {
        var ground = new VillageGround(Field, new Vector2(0, -4), Core: 30, Rolling: 0.45f, Seed: 23)
        {
            Grass = Color.Hex(0xC9B062),
            Lush = Color.Hex(0x6F9A45),
            Ranges =
            [
                (420, 90, Color.Hex(0x5E7A50)),
                (700, 140, Color.Hex(0x7C8FA0)),
                (1050, 190, Color.Hex(0xA7A8BC)),
            ],
        };
        ground.Road(new(0, -60), new(0, -22), new(-1.5f, 0), new(1, 20), new(-2, 45));
        ground.Road(new(-1.5f, 0), new(-14, -6));
        ground.Road(new(1, -8), new(14, -10));
        var village = new Village("Diruvoroz", ground);
        village.LayTheLand(4.5f);

        BuildTheHamlet(village);
        FurnishTheYards(village);
        PlantTheEdge(village);
        Fence(village);
        MarkThePlay(village);
        return village;
    }

    /// <summary>Houses along the lane, the barns at its top, the threshing floor and the orchard to either side.</summary>
    static void BuildTheHamlet(Village village)
    {
        village.Row(new(-4.2f, -16), new(-4.2f, -5), Vector2.UnitX, 10, Hamlet);
        village.Row(new(4.2f, 6), new(4.2f, -4), -Vector2.UnitX, 11, Hamlet);
        village.Row(new(-4.4f, 6), new(-4.4f, 16), Vector2.UnitX, 12, Hamlet);
        village.Row(new(4.6f, 24), new(4.6f, 12), -Vector2.UnitX, 13, Hamlet);
        village.Row(new(21.6f, -25), new(21.6f, -4), -Vector2.UnitX, 14, Hamlet);

        LayTheSquare(village);

        // Barns stand where the forest begins.
        var westBarn = new House(3, 1, 501)
        {
            Walls = HouseWalls.Planked,
            Depth = 8,
            DoorBay = 1,
        };
        var eastBarn = new House(4, 1, 502)
        {
            Walls = HouseWalls.Planked,
            Depth = 7.5f,
            DoorBay = 2,
        };
        // The barns stand back from the lanes' ends, so that whoever comes back there, facing the square, has room
        // behind him for his camera.
        village.Put(westBarn.Build(), -21.5f, 22.5f, Village.FacingYaw(new Vector2(1, -0.6f)));
        village.Put(eastBarn.Build(), 17.7f, 33.9f, Village.FacingYaw(new Vector2(-0.5f, -1)));

        village.Floor(Village.Placed(Props.ThreshingFloor(5.5f, 9), village.OnGround(-17, -10)));
        // The orchard lies on the meadow below the east houses, off the lane: its leaves hang lower than a camera.
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < 4; i++)
            {
                float x = 12 + i * 3.6f + row * 1.8f;
                float z = -29 - row * 4.2f;
                village.Put(Trees.Walnut(600 + row * 10 + i, size: 0.58f), x, z, row * 70 + i * 40);
            }
        }
        village.Put(Trees.Walnut(620), -18, 13);
        village.Put(Trees.Walnut(621), 20.5f, 10);
    }

    /// <summary>The little square, with its fountain, where the lane bends.</summary>
    static void LayTheSquare(Village village)
    {
        var paving = new MeshBuilder()
            .Add(
                Solid.Cylinder(6.5f, 0.1f, 0, 20).Subdivided(2.5f).Where((_, normal) => normal.Y > 0.5f),
                Finishes.Paving,
                Grain.Mottled(Palette.Stone, Palette.Soil, 4, 3)
            )
            .Build();
        village.Floor(
            new ModelNode("Taş döşeme alan", village.OnGround(-1, 0.5f, -0.06f))
            {
                Mesh = paving,
                Collider = ColliderData.Of(paving),
            }
        );
        var fountain = village.Put(Landmarks.Fountain(), 2.2f, 1.5f, 10);
        var wet = fountain.Add(Village.Role(new ModelNode("Islak taşlar"), VillageRoles.Wet));
        wet.Properties.Set("halfSize", new Vector3(3.1f, 0, 3.1f));
        wet.Add(
            new ModelNode("Islak taş")
            {
                Mesh = new MeshBuilder()
                    .Add(Solid.Cylinder(3.1f, 0.012f, 0, 20).At(0, 0.035f, 0), Landmarks.WetSheen, Color.White)
                    .Build(),
                CastsShadows = false,
            }
        );
    }

    static House Hamlet(Random random)
    {
        int storeys = random.Next(2) + 1;
        return new House(2 + random.Next(2), storeys, random.Next(100_000))
        {
            Depth = random.Between(5.4f, 6.4f),
            Walls = random.Next(2) == 0 ? HouseWalls.Stone : HouseWalls.Plastered,
            Roof = storeys == 1 && random.Next(2) == 0 ? HouseRoof.Flat : HouseRoof.Tiled,
            JuttingBay = storeys == 2 && random.Next(2) == 0,
        };
    }
}
