namespace Velmora.Art;

/// <summary>
/// Misafirli, the guest village. Three streets run north and south: the main street through the paved square with
/// its plane tree, fountain and coffee house, and a side street on either hand. Two cross streets join them and
/// go on as dirt roads to the fields, where the cars stand. The settlers gather on the south green, the forest's
/// side on the north green below the mosque, and pine forest closes the north.
/// </summary>
public sealed partial class Misafirli : IRecipe
{
    public const string Path = "Levels/Misafirli";

    const float SideStreet = 16;
    const float CrossStreet = 28;
    const float MainHalfWidth = 3.5f;
    const float SideHalfWidth = 3;

    static readonly Vector3 Arrival = new(0, 0.036f, -50);
    static readonly Vector3 ForestStart = new(0, 0.036f, 50);
    static readonly Vector3 RivalStart = new(0.2f, 0.036f, 38);
    static readonly Vector2 CoffeeHouseAt = new(-8.25f, 13.6f);

    public static readonly Bounds Field = new(new Vector3(-98, -20, -126), new Vector3(124, 40, 72));

    static readonly (float X, float Z, float Yaw)[] CarSites = [(-38.5f, 28.5f, 10), (108, 31.9f, 86), (-80, -110, 21)];

    public void Offer(Catalogue catalogue) => Village.Offer(catalogue, Path, Build, Field);

    public static Village Build()
    {
        var ground = new VillageGround(Field, Vector2.Zero, Core: 62, Rolling: 0.7f, Seed: 11);
        LayRoads(ground);
        var village = new Village("Misafirli", ground);
        village.LayTheLand(5);

        LayTheSquare(village);
        LineTheStreets(village);
        BuildTheGreens(village);
        FurnishTheLanes(village);
        LayTheFields(village);
        PlantTheForest(village);
        Fence(village);
        MarkThePlay(village);
        return village;
    }

    static void LayRoads(VillageGround ground)
    {
        ground.Road(new(0, -70), new(0, -11));
        ground.Road(new(0, 11), new(0, 78));
        ground.Road(new(-SideStreet, -52), new(-SideStreet, 52));
        ground.Road(new(SideStreet, -52), new(SideStreet, 52));
        ground.Road(
            new(-62, CrossStreet),
            new(-38.5f, 28.5f),
            new(0, CrossStreet),
            new(40, 29),
            new(80, 31),
            new(108, 31.9f),
            new(122, 32)
        );
        ground.Road(new(-36, -CrossStreet), new(36, -CrossStreet));
        ground.Road(new(0, -62), new(-22, -76), new(-52, -96), new(-80, -110), new(-94, -118));
        ground.Road(new(-62, CrossStreet), new(-70, -20), new(-76, -70), new(-80, -110));
    }

    /// <summary>The paved square: the old plane on its south-west, the fountain on its east, the coffee house on its north.</summary>
    static void LayTheSquare(Village village)
    {
        var paving = new MeshBuilder()
            .Add(
                Solid.Box(26, 0.1f, 22, 0.03f).Subdivided(2.5f).Where((_, normal) => normal.Y > 0.5f),
                Finishes.Paving,
                Grain.Mottled(Palette.Stone, Palette.Cream, 5, 2)
            )
            .Build();
        village.Floor(
            new ModelNode("Taş döşeme meydan", new Vector3(0, -0.02f, 0))
            {
                Mesh = paving,
                Collider = ColliderData.Box(new Vector3(0, -0.025f, 0), new Vector3(26, 0.1f, 22)),
            }
        );

        AddKerbs(village);
        village.Put(Trees.Plane(3), -5.5f, -4.5f);
        // A kerb of dressed stone round its bed, which is stepped over rather than run into.
        foreach (int side in (int[])[0, 1, 2, 3])
        {
            var offset = Rotation.AboutUp(side * 90) * new Vector3(0, 0, -1.6f);
            village.Put(Props.Kerb(2.6f, 40 + side), -5.5f + offset.X, -4.5f + offset.Z, side * 90);
        }
        village.Put(Props.LowWall(2.6f, 31), 0.9f, -6.8f);

        var fountain = village.Put(Landmarks.Fountain(), 5.5f, 3.5f, 22);
        var wet = fountain.Add(Village.Role(new ModelNode("Islak taşlar"), VillageRoles.Wet));
        wet.Properties.Set("halfSize", new Vector3(3.3f, 0, 3.3f));
        wet.Add(
            new ModelNode("Islak taş")
            {
                Mesh = new MeshBuilder()
                    .Add(
                        Solid
                            .Cylinder(3.3f, 0.012f, 0, 20)
                            .Deformed(point =>
                                point + 0.3f * new Vector3(Grain.Swell(point, 4), 0, Grain.Swell(point, 5))
                            )
                            .At(0, 0.035f, 0),
                        Landmarks.WetSheen,
                        Color.White
                    )
                    .Build(),
                CastsShadows = false,
            }
        );

        village.Put(Props.LowWall(2.6f, 33), 0.9f, 6.9f);
        village.Put(CoffeeHouse.Build(VillageRoles.Podium, 77), CoffeeHouseAt.X, CoffeeHouseAt.Y);
        village.Put(Props.Pots(5), 10.5f, -8.5f);
        village.Put(Props.Cart(9), 9.5f, -4.5f, 200);
    }

    /// <summary>Dressed kerb stones round the paving, low enough for wheels.</summary>
    static void AddKerbs(Village village)
    {
        var mesh = new MeshBuilder();
        var stone = Grain.Mottled(Palette.Stone, Palette.Cream, 2, 9);
        foreach (int side in (int[])[-1, 1])
        {
            mesh.Add(
                Solid.Box(26.4f, 0.12f, 0.3f, 0.04f).Wobbled(0.015f, 0.8f, side).At(0, 0.04f, side * 11.1f),
                Finishes.Stone,
                stone
            );
            mesh.Add(
                Solid.Box(0.3f, 0.12f, 22.4f, 0.04f).Wobbled(0.015f, 0.8f, side + 2).At(side * 13.1f, 0.04f, 0),
                Finishes.Stone,
                stone
            );
        }
        village.Put(new ModelNode("Kaldırım taşı") { Mesh = mesh.Build(), CastsShadows = false }, 0, 0);
    }

    static void LineTheStreets(Village village)
    {
        (float From, float To)[] blocks =
        [
            (-45, -CrossStreet - 3),
            (-CrossStreet + 3, -12),
            (12, CrossStreet - 3),
            (CrossStreet + 3, 45),
        ];
        foreach (var (i, (from, to)) in blocks.Index())
        {
            float inner = MainHalfWidth + 0.3f;
            float outer = SideStreet + SideHalfWidth + 0.3f;

            // The inner blocks face the main street; north of the square on the west the coffee house has the plot.
            if (i != 2)
                village.Row(new(-inner, from), new(-inner, to), Vector2.UnitX, 100 + i);
            village.Row(new(inner, to), new(inner, from), -Vector2.UnitX, 200 + i);

            // The outer blocks face the side streets.
            AddLadders(village, village.Row(new(-outer, to), new(-outer, from), Vector2.UnitX, 300 + i, Outlying), 2);
            AddLadders(village, village.Row(new(outer, from), new(outer, to), -Vector2.UnitX, 400 + i, Outlying), 2);
        }

        // Beyond the side streets, facing the square across them, set back by a yard: whoever stands in the side
        // street here faces the square, and his camera looks from that side.
        float far = SideStreet + SideHalfWidth + 2.3f;
        village.Row(new(-far, 9), new(-far, -9), Vector2.UnitX, 350, Outlying);
        village.Row(new(far, -9), new(far, 9), -Vector2.UnitX, 450, Outlying);

        // Along the cross streets, between the side streets and the fields.
        foreach (int side in (int[])[-1, 1])
        {
            float z = side * CrossStreet;
            village.Row(
                new(-SideStreet - SideHalfWidth - 2, z + 3.3f * side),
                new(-32, z + 3.3f * side),
                new(0, -side),
                500 + side,
                Outlying
            );
            village.Row(
                new(32, z + 3.3f * side),
                new(SideStreet + SideHalfWidth + 2, z + 3.3f * side),
                new(0, -side),
                600 + side,
                Outlying
            );
        }

        PlantTheGardens(village);
    }

    /// <summary>Behind the houses: fruit trees and walnuts, vegetable beds, and a stone wall at the garden's end.</summary>
    static void PlantTheGardens(Village village)
    {
        var random = new Random(17);
        var trees = Enumerable
            .Range(0, 4)
            .Select(seed => Trees.Walnut(80 + seed, size: seed % 2 == 0 ? 0.6f : 0.85f))
            .ToArray();
        foreach (int side in (int[])[-1, 1])
        {
            for (float z = -44; z < 45; z += random.Between(6, 10))
            {
                if (MathF.Abs(z - CrossStreet) < 4.5f || MathF.Abs(z + CrossStreet) < 4.5f)
                    continue;
                village.PutClear(
                    Village.Copy(trees[random.Next(trees.Length)]),
                    side * random.Between(29, 32),
                    z,
                    random.Between(0, 360)
                );
            }
            foreach (
                var (from, to) in (ReadOnlySpan<(float, float)>)
                    [(-45, -CrossStreet - 4), (-CrossStreet + 4, CrossStreet - 4), (CrossStreet + 4, 45)]
            )
                village.Put(
                    Props.GardenWall(to - from, 300 + (int)from, height: 1.25f),
                    side * 34,
                    (from + to) / 2,
                    90
                );
        }
    }

    // Out towards the fields the houses are lower, of earth, and more often flat-roofed.
    static House Outlying(Random random)
    {
        int storeys = random.Next(2) == 0 ? 1 : 2;
        return new House(2 + random.Next(2), storeys, random.Next(100_000))
        {
            Depth = random.Between(5.6f, 6.6f),
            Walls = random.Next(3) == 0 ? HouseWalls.Stone : HouseWalls.MudBrick,
            Roof = storeys == 1 ? HouseRoof.Flat : HouseRoof.Tiled,
            JuttingBay = storeys == 2 && random.Next(2) == 0,
        };
    }
}
