/*
 * Builds one of two roofs on the finished walls, as Build chooses by Roof. The tiled one shapes
 * its slopes, lips and ridge through a single local function, Point, so that they sag together,
 * then closes the gables and adds a chimney. It varies by Grain.Pick on Seed and takes nothing
 * from the shared Random, while the flat one makes a draw for its straw. The constants also serve
 * outside the meshes: FlatSlab sets FlatTop and FlatEave places the ladder.
 */
namespace Velmora.Art;

// Roofs: tiles on a ridge that has settled in the middle, or a beaten-earth slab on poles with a stone roller.
public sealed partial record House
{
    const float Eave = 0.7f;
    const float GableEave = 0.45f;
    const float FlatSlab = 0.22f;
    const float FlatEave = 0.28f;
    const float Pitch = 27;

    /// <summary>
    /// Rise from the eave's edge to the ridge, overhang included. At a Depth of 6.2 it is 3.8 × tan
    /// 27°, about 1.94. Build sizes the roof's collider from it.
    /// </summary>
    float RoofRise => (Depth / 2 + Eave) * MathF.Tan(Pitch * MathF.PI / 180);

    /// <summary>How much the ridge has settled in the middle; old houses more.</summary>
    float Sag => 0.05f + 0.1f * Grain.Pick(Seed, 2, 43);

    void AddTiledRoof(MeshBuilder near, MeshBuilder far, HouseLook look)
    {
        float halfWidth = Width / 2 + GableEave;
        float halfDepth = Depth / 2 + Eave;
        // The eaves hang below WallHeight by the fall over the overhang, about 0.36, so the slope
        // meets the wall's face right at WallHeight before any sag.
        float eaves = WallHeight - Eave * MathF.Tan(Pitch * MathF.PI / 180);
        float ridge = eaves + RoofRise;

        // Across runs 0 to 1 along the house and up runs 0 to 1 from eave to ridge. The sag is nil
        // at both ends and greatest in the middle; with a Sag of 0.1 the ridge drops 0.1 there and
        // the eave 0.04. At up = 1 the side no longer matters, so both slopes share one ridge
        // line.
        Vector3 Point(float across, float up, float side, float lift)
        {
            float settle = Sag * MathF.Sin(across * MathF.PI) * (0.4f + 0.6f * up);
            return new Vector3(
                Scalar.Lerp(-halfWidth, halfWidth, across),
                Scalar.Lerp(eaves, ridge, up) - settle + lift,
                side * Scalar.Lerp(halfDepth, 0, up)
            );
        }

        foreach (int side in (int[])[-1, 1])
        {
            // Running u backwards on one slope undoes the mirroring by side, so both sheets wind
            // the same way.
            var tiles = Solid.Sheet(6, 3, (u, v) => Point(side < 0 ? u : 1 - u, v, side, 0));
            near.Add(
                VillageGround.Turned(tiles, (_, normal) => normal.Y > 0),
                Finishes.RoofTiles,
                Grain.Mottled(look.Tiles, look.Tiles.Shaded(0.82f), 2.2f, Seed)
            );
            var under = Solid.Sheet(2, 1, (u, v) => Point(u, v, side, -0.1f));
            near.Add(VillageGround.Turned(under, (_, normal) => normal.Y < 0), Finishes.Planks, look.Wood.Shaded(0.7f));
            // A single cell touches only the corners, where the sag is nil, so the distant roof is
            // straight.
            far.Add(
                VillageGround.Turned(Solid.Sheet(1, 1, (u, v) => Point(u, v, side, 0)), (_, normal) => normal.Y > 0),
                Finishes.RoofTiles,
                look.Tiles
            );

            // The tiles' thick lip along the eave, and the fascia board under it.
            var lip = Spline.Sample(6, t => Point(t, 0, side, 0.02f));
            near.Add(Solid.Tube(lip, 0.06f, 4), Finishes.Matte, look.Tiles.Shaded(0.86f));

            // The gable, in the wall's own finish.
            var gable = Solid
                .SideSlab(
                    [
                        new(-Depth / 2, WallHeight - 0.05f),
                        new(Depth / 2, WallHeight - 0.05f),
                        new(0, ridge - Sag * 0.2f - 0.12f),
                    ],
                    0.12f
                )
                .At(side * (Width / 2 - 0.06f), 0, 0);
            // The top storey's finish carries the wall up into the gable. The far mesh needs the
            // gable too, or its roof would stand open at the ends.
            var (finish, paint) = look.Storey(Storeys - 1);
            near.Add(gable, finish, paint);
            far.Add(gable, finish, paint);
        }
        var ridgeLine = Spline.Sample(6, t => Point(t, 1, 1, 0.04f));
        near.Add(Solid.Tube(ridgeLine, 0.1f, 5), Finishes.Matte, look.Tiles.Shaded(0.78f));

        AddChimney(near, look, ridge);
    }

    /// <summary>A stone chimney through the roof, off the ridge, with a flat cap.</summary>
    void AddChimney(MeshBuilder near, HouseLook look, float ridge)
    {
        // The base lies 1.2 below the ridge, well under the tiles, which at this distance behind
        // it have fallen only about 0.38 at the default Depth.
        var chimney = new Vector3((Grain.Pick(Seed, 3, 44) - 0.5f) * Width * 0.6f, ridge - 0.4f, Depth * 0.12f);
        near.Add(
            Solid.Box(0.55f, 1.6f, 0.55f, 0.04f).Wobbled(0.02f, 0.3f, Seed).At(chimney),
            Finishes.Stone,
            look.Footing
        );
        near.Add(
            Solid.Box(0.75f, 0.08f, 0.75f, 0.02f).At(chimney + new Vector3(0, 0.86f, 0)),
            Finishes.Stone,
            look.Footing
        );
        near.Add(Solid.Box(0.3f, 0.02f, 0.3f).At(chimney + new Vector3(0, 0.8f, 0)), Finishes.Matte, Palette.Soot);
    }

    void AddFlatRoof(MeshBuilder near, MeshBuilder far, HouseLook look, Random random)
    {
        var slab = Solid
            .Box(Width + 2 * FlatEave, FlatSlab, Depth + 2 * FlatEave, 0.08f)
            .Subdivided(2.5f)
            .Wobbled(0.03f, 1.1f, Seed)
            .At(0, WallHeight + FlatSlab / 2, 0);
        // The two tests are exact opposites, so each face of the slab gets one finish: soil if it
        // lies within 60° of level and faces up, plaster otherwise.
        near.Add(
            slab.Where((_, normal) => normal.Y > 0.5f),
            Finishes.Soil,
            Grain.Mottled(Palette.Soil, Palette.DryGrass, 2.5f, Seed)
        );
        near.Add(slab.Where((_, normal) => normal.Y <= 0.5f), Finishes.Plaster, look.Footing);
        far.Add(
            Solid.Box(Width + 2 * FlatEave, FlatSlab, Depth + 2 * FlatEave).At(0, WallHeight + FlatSlab / 2, 0),
            Finishes.Soil,
            Palette.Soil
        );

        // Pole ends stick out under the slab along the front and the back.
        foreach (int side in (int[])[-1, 1])
        {
            for (float x = -Width / 2 + 0.3f; x < Width / 2; x += 0.55f)
                near.Add(
                    Solid
                        .Cylinder(0.06f, 0.3f, 0, 6)
                        .Pointing(Vector3.Back * side)
                        .At(x, WallHeight - 0.06f, side * Depth / 2),
                    Finishes.Timber,
                    look.Timber
                );
        }

        // The stone roller that presses the earth after rain, and a low lip at the back.
        var roller = new Vector3(Width * 0.25f, FlatTop + 0.2f, Depth * 0.28f);
        // The cylinder grows from its base, so it is moved back by about half its length to centre
        // it.
        near.Add(
            Solid.Cylinder(0.2f, 0.75f, 0.04f, 10).Pointing(Vector3.Right).At(roller - new Vector3(0.37f, 0, 0)),
            Finishes.Stone,
            look.Footing
        );
        near.Add(
            Solid.Box(Width + 2 * FlatEave, 0.25f, 0.25f, 0.05f).At(0, FlatTop + 0.1f, Depth / 2 + FlatEave - 0.12f),
            Finishes.Plaster,
            look.Upper
        );
        // This is the last draw from the shared Random, so the number of draws made for the
        // openings decides its outcome.
        if (random.Next(2) == 0)
        {
            var stack = new Vector3(-Width * 0.28f, FlatTop, Depth * 0.2f);
            near.Add(
                Solid.Box(1.2f, 0.7f, 0.9f, 0.2f).Wobbled(0.05f, 0.3f, Seed).At(stack + new Vector3(0, 0.3f, 0)),
                Finishes.Straw,
                Palette.Straw
            );
        }
    }
}
