/*
 * Builds the goods stored along the workshop's walls as solid props. AddStores hands each prop's
 * method a foot point, and that method gathers its solids in one MeshBuilder and passes it to
 * Fixture, which makes a single node with a box collider. The box comes from two corners worked
 * out by hand in level coordinates, not from the mesh, so a change of size or spacing needs a
 * matching change there. Seeded Random instances repeat the same shapes on each build, but an
 * added or moved draw alters whatever is drawn after it.
 */
namespace Velmora.Art;

// What is kept along the walls: round logs, stacked crates, boards leaning on the wall and a shelf of tins.
public sealed partial class DuelWorkshop
{
    static void AddStores(ModelNode level)
    {
        // Logs lie across the pile and are at most 1.1 long, so 0.6 from the wall leaves about
        // 0.05 behind the longest.
        AddLogPile(level, new Vector3(-HalfWidth + 0.6f, 0, -9.4f), seed: 3);
        AddLogPile(level, new Vector3(HalfWidth - 0.6f, 0, -3.2f), seed: 4);
        // Half an edge of 0.45 plus the collider's margin of 0.05 makes 0.5, so the box ends
        // exactly at the side wall.
        AddCrateStack(level, new Vector3(HalfWidth - 0.5f, 0, BackZ + 0.55f), [0, 0.95f], seed: 5);
        AddCrateStack(level, new Vector3(-HalfWidth + 0.5f, 0, BackZ + 0.55f), [0], seed: 6);
        AddCrateStack(level, new Vector3(-HalfWidth + 0.5f, 0, FrontZ - 0.55f), [0, 0.95f], seed: 7);
        // This foot lies in the plane of the wall itself; the boards are set out from it toward
        // smaller x.
        AddLeaningBoards(level, new Vector3(HalfWidth, 0, BayMiddle(4)));
        // Aside, so that the wall stands bare behind the start, where the camera backs up to it.
        AddShelf(level, new Vector3(-3.3f, 0, BackZ), seed: 8);
        AddBarrels(level, new Vector3(2.45f, 0, FrontZ - 0.45f));
    }

    /// <summary>Two hooped barrels beside the doors, one with a broom leaning on it.</summary>
    static void AddBarrels(ModelNode level, Vector3 foot)
    {
        const float Radius = 0.3f;
        const float Height = 0.85f;
        var barrels = new MeshBuilder();
        // The profile bulges from 0.258 at both ends to 0.3 halfway up. Both barrels share this
        // one solid, and their differing turns below show different sides of it.
        var staves = Solid.Lathe(
            Spline.Sample(6, t => new Vector2(Radius * (0.86f + 0.14f * MathF.Sin(t * MathF.PI)), t * Height)),
            16
        );
        foreach (var x in (float[])[-0.34f, 0.34f])
        {
            var barrel = barrels.At(foot + new Vector3(x, 0, 0), 40 * x);
            barrel.Add(staves, Finishes.Planks, Palette.Oak.Shaded(0.92f));
            // A hoop's radius follows the same sine as the staves, plus 0.005, so it stays just
            // outside the wood at its own height. Change the bulge in both formulas together.
            foreach (var y in (float[])[0.1f, 0.3f, Height - 0.3f, Height - 0.1f])
                barrel.Add(
                    Solid
                        .Hoop(Radius * (0.87f + 0.13f * MathF.Sin(y / Height * MathF.PI)) + 0.005f, 0.03f, 16, 4)
                        .At(0, y, 0),
                    Finishes.Metal,
                    Palette.Iron
                );
        }
        var broomFoot = foot + new Vector3(0.75f, 0, 0.1f);
        var broomTop = foot + new Vector3(0.45f, 1.35f, 0.2f);
        barrels.Add(
            Solid.Rod(broomFoot + new Vector3(0, 0.3f, 0), broomTop, 0.016f, 6),
            Finishes.Timber,
            Palette.PaleWood
        );
        // The head is flattened and tilted about the origin and moved last, so that its foot stays
        // the pivot.
        barrels.Add(
            Solid
                .Lathe([new(0.03f, 0.32f), new(0.09f, 0.12f), new(0.13f, 0)], 10)
                .Scaled(1, 1, 0.45f)
                .Turned(0, 0, 13)
                .At(broomFoot),
            Finishes.Straw,
            Palette.Straw
        );
        // The box is wide enough for the broom's foot but ends at the barrels' height, so the
        // handle above 0.85 stops nothing.
        Fixture(
            level,
            "Ahşap fıçı",
            barrels,
            foot - new Vector3(0.7f, 0, Radius),
            foot + new Vector3(0.95f, Height, Radius)
        );
    }

    /// <summary>Round logs, end grain toward the room, in a pyramid along the wall.</summary>
    static void AddLogPile(ModelNode level, Vector3 foot, int seed)
    {
        var pile = new MeshBuilder().At(foot);
        var random = new Random(seed);
        const float Radius = 0.15f;
        const float Length = 1.1f;
        int[] rows = [5, 4, 3];
        for (var row = 0; row < rows.Length; row++)
        for (var i = 0; i < rows[row]; i++)
        {
            var radius = Radius * random.Between(0.85f, 1.05f);
            // Spacing uses the nominal radius, not the drawn one, so the rows stay regular. Logs
            // sit 0.294 apart: five run from -0.588 to 0.588 and four from -0.441 to 0.441, which
            // puts each upper log over a gap. Dividing by 2f keeps the half step for even rows.
            var along = (i - (rows[row] - 1) / 2f) * 2 * Radius * 0.98f;
            // Equal round logs side by side would nest at about 1.73 radii per row; 1.72 settles
            // them slightly into each other. The centres come to 0.15, 0.408 and 0.666.
            var center = new Vector3(0, Radius + row * 1.72f * Radius, 0);
            // AddRoundLog builds upright, so the quarter turn lays the log along x before the
            // small random yaw.
            var log = pile.At(
                center + new Vector3(0, 0, along),
                Rotation.Euler(0, 0, 90) * Rotation.AboutUp(random.Between(-4, 4))
            );
            AddRoundLog(log, radius, Length * random.Between(0.92f, 1), random);
        }
        // The logs lie across the pile, so it runs along the wall and its ends face the room.
        Fixture(
            level,
            "Kütük yığını",
            pile,
            foot - new Vector3(Length / 2 - 0.1f, 0, 0.78f),
            foot + new Vector3(Length / 2 - 0.1f, 0.8f, 0.78f)
        );
    }

    /// <summary>A log along y about the origin, with bark and pale rings at both ends.</summary>
    static void AddRoundLog(MeshBuilder log, float radius, float length, Random random)
    {
        var bark = Color.Lerp(Palette.Walnut, Palette.Soot, random.Between(0.05f, 0.35f));
        // Dropping faces whose normal points mostly up or down removes the cylinder's caps and
        // leaves an open tube of bark, which is then centred on the origin. The separate end faces
        // below close it.
        log.Add(
            Solid
                .Cylinder(radius, length, 0, 10)
                .Where((_, normal) => MathF.Abs(normal.Y) < 0.5f)
                .At(0, -length / 2, 0)
                .Wobbled(0.012f, 0.3f, random.Next(100)),
            Finishes.Timber,
            bark
        );
        // At 0.96 of the radius each face leaves a narrow rim of bark around the pale wood.
        foreach (int end in (int[])[-1, 1])
        {
            var face = Solid.FlatSlab(Outline.Circle(radius * 0.96f, 10), 0.01f).At(0, end * (length / 2 - 0.004f), 0);
            log.Add(face, Finishes.Matte, point => Rings(point, radius));
        }
    }

    /// <summary>
    /// Expects a point in the log's own space, with the axis at x and z 0, since the distance from
    /// that axis chooses the colour.
    /// </summary>
    static Color Rings(Vector3 point, float radius)
    {
        var distance = new Vector2(point.X, point.Z).Length() / radius;
        // The cosine passes through about three and a half cycles from centre to bark. Multiplying
        // by distance below makes the dark rings stronger outward: the blend is 0.15 at the centre
        // and about 0.45 at the ring near 0.86 of the radius.
        var ring = 0.5f + 0.5f * MathF.Cos(distance * 22);
        return Color.Lerp(Palette.PaleWood, Palette.Oak, 0.15f + 0.35f * ring * distance);
    }

    /// <summary>Closed crates of planed boards, one on another, each turned a little.</summary>
    static void AddCrateStack(ModelNode level, Vector3 foot, float[] heights, int seed)
    {
        const float Edge = 0.9f;
        var random = new Random(seed);
        var stack = new MeshBuilder();
        foreach (var height in heights)
        {
            var crate = stack.At(foot + new Vector3(0, height, 0), random.Between(-6, 6));
            crate.Add(
                Solid.Box(Edge - 0.02f, Edge - 0.05f, Edge - 0.02f, 0.01f).At(0, Edge / 2, 0).Subdivided(0.5f),
                Finishes.Planks,
                Palette.PaleWood.Shaded(random.Between(0.82f, 0.95f))
            );
            // Battens go round all four sides near the bottom and the top. Each tuple gives the
            // side's direction in x and z and whether its batten runs along x.
            foreach (var y in (float[])[0.06f, Edge - 0.06f])
            foreach (var (x, z, across) in new[] { (0f, 1f, true), (0f, -1f, true), (1f, 0f, false), (-1f, 0f, false) })
            {
                var size = across ? new Vector3(Edge, 0.1f, 0.04f) : new Vector3(0.04f, 0.1f, Edge);
                crate.Add(Solid.Box(size, 0.01f).At(x * Edge / 2, y, z * Edge / 2), Finishes.Timber, Palette.Oak);
            }
            // A stencilled mark on the side that faces the room.
            crate.Add(
                Solid.Box(0.3f, 0.18f, 0.004f).At(0, Edge / 2, Edge / 2 - 0.008f).Turned(0, 180, 0),
                Finishes.Matte,
                Palette.TeaRed.Shaded(0.7f)
            );
        }
        // Takes the last height as the highest, so the heights must ascend, and an empty array
        // would throw here. Heights 0 and 0.95 give a top of 1.85.
        var top = heights[^1] + Edge;
        Fixture(
            level,
            "Ahşap kasa",
            stack,
            foot - new Vector3(Edge / 2 + 0.05f, 0, Edge / 2 + 0.05f),
            foot + new Vector3(Edge / 2 + 0.05f, top, Edge / 2 + 0.05f)
        );
    }

    /// <summary>Long boards leaning on the right-hand wall.</summary>
    static void AddLeaningBoards(ModelNode level, Vector3 foot)
    {
        var boards = new MeshBuilder();
        var random = new Random(9);
        for (var i = 0; i < 5; i++)
        {
            var along = foot.Z - 0.55f + i * 0.27f + random.Between(-0.03f, 0.03f);
            var lean = random.Between(0.3f, 0.5f);
            // Each board's foot stands 0.03 further out than its lean alone would put it, which
            // staggers neighbours that may overlap. The furthest is 0.62 from the wall, inside the
            // collider's 0.75.
            var bottom = new Vector3(foot.X - lean - 0.03f * i, 0, along);
            // The height follows from Pythagoras for a board about 2.6 long: a lean of 0.5 reaches
            // 2.55 and a lean of 0.3 reaches 2.58.
            var top = new Vector3(
                foot.X - 0.04f,
                MathF.Sqrt(2.6f * 2.6f - lean * lean),
                along + random.Between(-0.1f, 0.1f)
            );
            boards.Add(
                Solid.Beam(bottom, top, random.Between(0.18f, 0.26f), 0.03f, 0.006f).Subdivided(0.8f),
                Finishes.Timber,
                Palette.PaleWood.Shaded(random.Between(0.8f, 1))
            );
        }
        Fixture(
            level,
            "Tahta istif",
            boards,
            new Vector3(foot.X - 0.75f, 0, foot.Z - 0.8f),
            new Vector3(foot.X, 2.5f, foot.Z + 0.8f)
        );
    }

    /// <summary>A low shelf along the back wall with tins of paint and nails and a jar of glue.</summary>
    static void AddShelf(ModelNode level, Vector3 foot, int seed)
    {
        const float Length = 3.2f;
        const float Depth = 0.4f;
        const float Height = 0.95f;
        // The builder's origin lies half a depth off the wall, so z 0 below is the middle of the
        // boards, while the collider's corners are still measured from the wall.
        var shelf = new MeshBuilder().At(foot + new Vector3(0, 0, Depth / 2));
        var random = new Random(seed);
        // Lowering each board by half its thickness puts its upper face at y, which is where the
        // tins stand; the loop over the tins must list the same heights.
        foreach (var y in (float[])[0.1f, 0.5f, Height])
            shelf.Add(
                Solid.Box(Length, 0.04f, Depth, 0.008f).At(0, y - 0.02f, 0).Subdivided(0.4f),
                Finishes.Planks,
                Beech.Shaded(0.9f)
            );
        foreach (var x in (float[])[-Length / 2 + 0.03f, 0, Length / 2 - 0.03f])
            shelf.Add(Solid.Box(0.05f, Height, Depth, 0.01f).At(x, Height / 2, 0), Finishes.Timber, Handle);
        Color[] tins =
        [
            Palette.DoorBlue,
            Palette.Saffron,
            Palette.TeaRed,
            Palette.PoplarGreen,
            Palette.Steel,
            Palette.Whitewash,
        ];
        // The smallest step, 0.18, exceeds the widest tin's 0.16, so neighbours never touch.
        foreach (var y in (float[])[0.1f, 0.5f, Height])
            for (var x = -Length / 2 + 0.2f; x < Length / 2 - 0.15f; x += random.Between(0.18f, 0.32f))
            {
                // About a quarter of the places stay empty; the loop's step still runs, so a gap
                // is left.
                if (random.NextSingle() < 0.25f)
                    continue;
                var radius = random.Between(0.05f, 0.08f);
                var height = random.Between(0.1f, 0.2f);
                var tin = shelf.At(new Vector3(x, y, random.Between(-0.06f, 0.06f)));
                tin.Add(Solid.Cylinder(radius, height, 0.008f, 8), Finishes.Metal, tins[random.Next(tins.Length)]);
            }
        // The extra 0.2 covers the tallest tin on the top board.
        Fixture(
            level,
            "Tahta raf",
            shelf,
            foot + new Vector3(-Length / 2, 0, 0),
            foot + new Vector3(Length / 2, Height + 0.2f, Depth)
        );
    }
}
