/*
 * Furnishes the duel workshop with benches, boards of hand tools and a sawhorse. AddBenches sets
 * the places; the other methods model in a local frame made by MeshBuilder.At, with y up and z
 * toward the room. Nested frames write into the same mesh, so a vice or a hammer is drawn about
 * its own origin and still ends up in its bench or board. Benches and the sawhorse go to Fixture
 * with the corners Footprint works out, while boards go to Piece with none. Random details come
 * from fixed seeds, so the room is the same at every build.
 */
namespace Velmora.Art;

// The workbenches with their vices, and the boards on which the hand tools hang above them.
public sealed partial class DuelWorkshop
{
    /// <summary>
    /// These three sizes drive the mesh, the corners given to Fixture and, through half the depth,
    /// the distance from the wall in AddBenches.
    /// </summary>
    const float BenchLength = 2.3f;
    const float BenchDepth = 0.86f;
    const float BenchHeight = 0.88f;

    // The tools are drawn somewhat larger than life, so that they can be told apart from across the room.
    const float ToolBoardScale = 1.02f;

    static Color Beech => Color.Lerp(Palette.PaleWood, Palette.Oak, 0.3f);
    static Color Handle => Color.Lerp(Palette.Oak, Palette.Walnut, 0.35f);
    static Color ToolSteel => Color.Lerp(Palette.Steel, Palette.Iron, 0.35f);

    static void AddBenches(ModelNode level)
    {
        // Each stands with its back to a wall; the yaw turns its front toward the room.
        AddBench(level, new Vector3(-HalfWidth + BenchDepth / 2, 0, BayMiddle(3)), 90, seed: 1);
        AddBench(level, new Vector3(-3.9f, 0, FrontZ - BenchDepth / 2), 180, seed: 2);
        AddBench(level, new Vector3(HalfWidth - BenchDepth / 2, 0, BayMiddle(2)), -90, seed: 3);
        // A board takes its bench's yaw and place along the wall, but its foot lies on the wall's
        // plane itself. At 1.2 its lower edge clears the bench top by 0.32. Move a bench and its
        // board together.
        AddToolBoard(level, new Vector3(-HalfWidth, 1.2f, BayMiddle(3)), 90, seed: 1);
        AddToolBoard(level, new Vector3(-3.9f, 1.2f, FrontZ), 180, seed: 2);
        AddToolBoard(level, new Vector3(HalfWidth, 1.2f, BayMiddle(2)), -90, seed: 3);
        AddSawhorse(level, new Vector3(HalfWidth - 0.6f, 0, -10.2f));
    }

    /// <summary>The middle, along z, of a bay between two of the posts on the side walls, counted from the back.</summary>
    static float BayMiddle(int bay) => BackZ + (bay + 0.5f) * BayLength;

    /// <summary>The two corners of a box of this size about a point on the floor, turned by the yaw.</summary>
    static (Vector3 Corner, Vector3 Opposite) Footprint(Vector3 foot, float yaw, Vector3 size)
    {
        // Turns the size instead of the corners, then drops the signs. A bench of 2.3 by 0.86 at
        // yaw 90 becomes 0.86 by 2.3, so the halves are 0.43 and 1.15. This holds for quarter
        // turns, such as the callers pass; at other angles the result is not the box's true
        // extent.
        var half = Vector3.Abs(Rotation.AboutUp(yaw) * new Vector3(size.X, 0, size.Z)) / 2;
        return (foot - new Vector3(half.X, 0, half.Z), foot + new Vector3(half.X, size.Y, half.Z));
    }

    static void AddBench(ModelNode level, Vector3 foot, float yaw, int seed)
    {
        var bench = new MeshBuilder().At(foot, yaw);
        // One stream serves the whole bench: first the vice's bar, then the plane, the mallet, the
        // block and the shavings. A draw added early changes everything after it.
        var random = new Random(seed);
        const float Top = 0.09f;
        // The slab hangs half its thickness below BenchHeight, so its upper face is exactly at
        // that height; the legs are shortened by Top to end at its underside.
        bench.Add(
            Solid.Box(BenchLength, Top, BenchDepth, 0.02f).At(0, BenchHeight - Top / 2, 0).Subdivided(0.5f),
            Finishes.Timber,
            Weathered(Beech, 0.7f, seed)
        );
        foreach (int end in (int[])[-1, 1])
        {
            foreach (int side in (int[])[-1, 1])
                bench.Add(
                    Solid
                        .Box(0.11f, BenchHeight - Top, 0.11f, 0.015f)
                        .At(end * (BenchLength / 2 - 0.16f), (BenchHeight - Top) / 2, side * (BenchDepth / 2 - 0.12f)),
                    Finishes.Timber,
                    Handle
                );
            bench.Add(
                Solid.Box(0.08f, 0.09f, BenchDepth - 0.2f, 0.012f).At(end * (BenchLength / 2 - 0.16f), 0.22f, 0),
                Finishes.Timber,
                Handle
            );
        }
        // The shelf's underside, at 0.235, lies below the tops of the cross bars at 0.265, so it
        // sinks into them and leaves no gap.
        bench.Add(
            Solid.Box(BenchLength - 0.3f, 0.05f, BenchDepth - 0.24f, 0.01f).At(0, 0.26f, 0),
            Finishes.Planks,
            Handle.Shaded(0.9f)
        );
        // An apron board under the front edge, and the bench's vice on the left end of the front.
        bench.Add(
            Solid.Box(BenchLength - 0.1f, 0.16f, 0.04f, 0.01f).At(0, BenchHeight - Top - 0.08f, BenchDepth / 2 - 0.04f),
            Finishes.Timber,
            Beech.Shaded(0.9f)
        );
        // The vice's origin is on the bench top, 0.08 in from the front edge. What it places
        // further forward than that overhangs the edge.
        AddVice(bench.At(new Vector3(-BenchLength / 2 + 0.45f, BenchHeight, BenchDepth / 2 - 0.08f)), random);

        // Things left lying on the top: a plane, a mallet, a block and curls of shaving.
        var top = bench.At(new Vector3(0, BenchHeight, 0));
        // In this frame y = 0 is the bench top, so each thing is modelled as if standing on a
        // floor.
        AddPlane(top.At(new Vector3(0.3f, 0, 0.05f), random.Between(-20, 20)));
        AddMallet(top.At(new Vector3(0.95f, 0, -0.1f), random.Between(60, 120)));
        top.Add(
            Solid.Box(0.5f, 0.07f, 0.12f, 0.008f).At(-0.2f, 0.035f, -0.2f).Turned(0, random.Between(-15, 15), 0),
            Finishes.Timber,
            Palette.PaleWood
        );
        // Each curl draws four numbers: two turns, then its x and z. Changing the count leaves the
        // earlier curls as they were.
        for (var i = 0; i < 7; i++)
            top.Add(
                Solid
                    .Hoop(0.03f, 0.012f, 8, 3)
                    .Scaled(1, 0.6f, 1)
                    .Turned(random.Between(0, 90), random.Between(0, 360), 0)
                    .At(random.Between(-0.4f, 0.6f), 0.012f, random.Between(-0.2f, 0.3f)),
                Finishes.Thin,
                Palette.Straw
            );

        // The corners span the bench from floor to top. The vice's screw and the things lying on
        // the top reach outside them.
        var (corner, opposite) = Footprint(foot, yaw, new Vector3(BenchLength, BenchHeight, BenchDepth));
        Fixture(level, "Tezgah tahtası", bench, corner, opposite);
    }

    /// <summary>A cast bench vice whose jaws stand on the bench's front edge.</summary>
    static void AddVice(MeshBuilder vice, Random random)
    {
        var body = Palette.DoorBlue.Shaded(0.8f);
        vice.Add(Solid.Box(0.2f, 0.07f, 0.3f, 0.015f).At(0, 0.035f, -0.12f), Finishes.Metal, body);
        vice.Add(Solid.Box(0.24f, 0.14f, 0.08f, 0.02f).At(0, 0.12f, -0.02f), Finishes.Metal, body);
        vice.Add(Solid.Box(0.24f, 0.14f, 0.08f, 0.02f).At(0, 0.12f, 0.12f), Finishes.Metal, body);
        vice.Add(Solid.Box(0.1f, 0.08f, 0.14f, 0.01f).At(0, 0.08f, 0.05f), Finishes.Metal, body.Shaded(0.8f));
        // Steel plates on the facing sides of the jaws. The jaws are 0.08 thick about -0.02 and
        // 0.12, so those sides are at 0.02 and 0.08; the board, 0.03 thick about 0.05, stands
        // between them.
        foreach (var z in (float[])[0.02f, 0.08f])
            vice.Add(Solid.Box(0.23f, 0.035f, 0.006f).At(0, 0.18f, z), Finishes.Metal, ToolSteel);
        vice.Add(Solid.Rod(new(0, 0.09f, 0.16f), new(0, 0.09f, 0.3f), 0.016f, 6), Finishes.Metal, ToolSteel);
        var tilt = random.Between(-50, 50);
        // The turn is about the screw's own axis, so the bar stays square to the screw at any
        // tilt. The same vector, added and subtracted, sets the rod's ends and the knobs on them.
        var bar = Rotation.AboutForward(tilt) * new Vector3(0.15f, 0, 0);
        var hub = new Vector3(0, 0.09f, 0.29f);
        vice.Add(Solid.Rod(hub - bar, hub + bar, 0.009f, 6), Finishes.Metal, ToolSteel);
        foreach (int end in (int[])[-1, 1])
            vice.Add(Solid.Ball(0.02f, 6).At(hub + end * bar), Finishes.Metal, ToolSteel);
        // A board held in the jaws.
        vice.Add(Solid.Box(0.5f, 0.2f, 0.03f, 0.005f).At(0.1f, 0.23f, 0.05f), Finishes.Timber, Palette.PaleWood);
    }

    static void AddPlane(MeshBuilder plane)
    {
        // The sole is at y = 0 and the length runs along z; the caller's yaw turns the whole tool
        // on the bench.
        plane.Add(Solid.Box(0.07f, 0.06f, 0.32f, 0.012f).At(0, 0.03f, 0), Finishes.Timber, Palette.Oak);
        plane.Add(
            Solid.Box(0.05f, 0.05f, 0.012f, 0.004f).At(0, 0.075f, -0.02f).Turned(-35, 0, 0),
            Finishes.Metal,
            ToolSteel
        );
        plane.Add(Solid.Box(0.03f, 0.07f, 0.06f, 0.01f).At(0, 0.09f, -0.11f), Finishes.Timber, Palette.Walnut);
        plane.Add(Solid.Ball(0.025f, 8).Scaled(1, 1.2f, 1).At(0, 0.085f, 0.11f), Finishes.Timber, Palette.Walnut);
    }

    static void AddMallet(MeshBuilder mallet)
    {
        mallet.Add(
            Solid.Box(0.1f, 0.1f, 0.17f, 0.015f).At(0, 0.05f, 0),
            Finishes.Timber,
            Palette.PaleWood.Shaded(0.92f)
        );
        // The handle drops from 0.04 to 0.025 toward its end; with a radius of 0.016 it stays 9 mm
        // clear of the surface.
        mallet.Add(Solid.Rod(new(0, 0.04f, 0), new(0.3f, 0.025f, 0), 0.016f, 6), Finishes.Timber, Handle);
    }

    /// <summary>A pegboard on a wall, its lower edge at the given point, with the tools that hang there.</summary>
    static void AddToolBoard(ModelNode level, Vector3 foot, float yaw, int seed)
    {
        const float Width = 2.4f;
        const float Height = 1.1f;
        // The scale enlarges the board and everything hung on it about the foot, so the lower edge
        // stays put while the height of 1.1 becomes 1.122.
        var board = new MeshBuilder().At(foot, yaw, ToolBoardScale);
        // Multiplied so that a board does not repeat the random numbers of the bench that has the
        // same seed.
        var random = new Random(seed * 7);
        board.Add(
            Solid.Box(Width, Height, 0.03f, 0.008f).At(0, Height / 2, 0.015f).Subdivided(0.4f),
            Finishes.Planks,
            Color.Lerp(Palette.PaleWood, Palette.Whitewash, 0.3f)
        );
        foreach (var y in (float[])[0.03f, Height - 0.03f])
            board.Add(Solid.Box(Width + 0.1f, 0.08f, 0.04f, 0.01f).At(0, y, 0.03f), Finishes.Timber, Handle);
        // The board's face is at 0.03, so this puts the tools' zero plane 5 mm in front of it.
        var hang = board.At(new Vector3(0, 0, 0.035f));
        AddHandSaw(hang.At(new Vector3(-0.82f, 0.2f, 0)));
        AddHammer(hang.At(new Vector3(-0.3f, 0.25f, 0)));
        // Four chisels 0.11 apart, every second one 4 cm lower, with widths growing from 0.012 to
        // 0.027.
        for (var i = 0; i < 4; i++)
            AddChisel(hang.At(new Vector3(0.02f + i * 0.11f, 0.45f - 0.04f * (i % 2), 0)), 0.012f + 0.005f * i);
        AddSquare(hang.At(new Vector3(0.7f, 0.55f, 0)));
        AddPliers(hang.At(new Vector3(1.02f, 0.3f, 0)));
        AddRope(hang.At(new Vector3(-0.3f, 0.8f, 0)), random);
        AddBowSaw(hang.At(new Vector3(0.55f, 0.62f, 0)));
        Piece(level, "Alet panosu", board);
    }

    /// <summary>
    /// The peg starts at the tool's zero plane and reaches 0.06 out, past the 0.03 or 0.04 at which
    /// the tools' bodies lie.
    /// </summary>
    static void AddPeg(MeshBuilder at, float x, float y) =>
        at.Add(Solid.Rod(new(x, y, 0), new(x, y, 0.06f), 0.008f, 5), Finishes.Timber, Palette.Walnut);

    /// <summary>Hangs by its handle, teeth downward, blade to the left.</summary>
    static void AddHandSaw(MeshBuilder saw)
    {
        AddPeg(saw, 0.2f, 0.62f);
        Vector2[] blade = [new(0.32f, 0.62f), new(0.32f, 0.42f), new(-0.3f, 0.46f), new(-0.3f, 0.55f)];
        saw.Add(Solid.Slab(blade, 0.006f).At(0, 0, 0.03f), Finishes.Metal, Palette.Steel);
        // Teeth run from the handle toward the tip, 0.038 apart. The blade's lower edge rises from
        // 0.42 to 0.46 along the way, and y follows it: tooth 8 starts at x = -0.004 and y = 0.44.
        // Each tooth begins 5 mm inside the blade, so no seam shows.
        for (var i = 0; i < 16; i++)
        {
            var x = 0.3f - i * 0.038f;
            var y = Scalar.Lerp(0.42f, 0.46f, i / 16f);
            saw.Add(
                Solid
                    .Slab([new(x, y + 0.005f), new(x - 0.038f, y + 0.005f), new(x - 0.02f, y - 0.02f)], 0.005f)
                    .At(0, 0, 0.03f),
                Finishes.Metal,
                Palette.Steel.Shaded(0.85f)
            );
        }
        Vector2[] grip = [new(0.28f, 0.66f), new(0.46f, 0.66f), new(0.5f, 0.6f), new(0.48f, 0.4f), new(0.28f, 0.4f)];
        saw.Add(Solid.Slab(grip, 0.03f, 0.01f).At(0, 0, 0.035f), Finishes.Timber, Palette.Walnut);
        // The finger hole is not cut: it is a dark oval, slightly thicker than the grip so that it
        // shows on its face.
        saw.Add(
            Solid.Slab(Outline.Oval(0.09f, 0.12f, 8), 0.034f).At(0.4f, 0.53f, 0.035f),
            Finishes.Timber,
            Palette.Soot
        );
    }

    static void AddHammer(MeshBuilder hammer)
    {
        AddPeg(hammer, 0, 0.5f);
        hammer.Add(Solid.Box(0.035f, 0.36f, 0.03f, 0.01f).At(0, 0.26f, 0.03f), Finishes.Timber, Handle);
        // The head's underside, at 0.4375, overlaps the handle's end at 0.44, which joins the two.
        hammer.Add(Solid.Box(0.15f, 0.045f, 0.045f, 0.01f).At(0.02f, 0.46f, 0.03f), Finishes.Metal, ToolSteel);
        hammer.Add(
            Solid.Box(0.05f, 0.03f, 0.03f, 0.008f).At(-0.07f, 0.44f, 0.03f).Turned(0, 0, 20),
            Finishes.Metal,
            ToolSteel
        );
    }

    /// <summary>
    /// The cutting edge is at y = 0, so the caller's steps in height show directly along the row of
    /// edges. The width changes the blade alone.
    /// </summary>
    static void AddChisel(MeshBuilder chisel, float width)
    {
        AddPeg(chisel, 0, 0.3f);
        chisel.Add(
            Solid.Cylinder(0.016f, 0.12f, 0.005f, 6).At(0, 0.16f, 0.03f),
            Finishes.Timber,
            Palette.TeaRed.Shaded(0.8f)
        );
        chisel.Add(Solid.Box(width, 0.16f, 0.005f).At(0, 0.08f, 0.03f), Finishes.Metal, Palette.Steel);
    }

    static void AddSquare(MeshBuilder square)
    {
        AddPeg(square, -0.05f, 0.33f);
        square.Add(Solid.Box(0.03f, 0.3f, 0.02f, 0.005f).At(-0.1f, 0.18f, 0.03f), Finishes.Timber, Palette.Oak);
        // The brass blade starts at x = -0.1, the middle of the wooden stock, so the two overlap
        // at the corner.
        square.Add(Solid.Box(0.22f, 0.03f, 0.005f).At(0.01f, 0.05f, 0.03f), Finishes.Metal, Palette.Brass);
    }

    static void AddPliers(MeshBuilder pliers)
    {
        AddPeg(pliers, 0, 0.3f);
        // Both halves start from one pivot at y = 0.27: the grips spread down to 0.04 either side,
        // the jaws up to 0.006. The peg sits at 0.3, just above the pivot.
        foreach (int side in (int[])[-1, 1])
        {
            pliers.Add(
                Solid.Beam(new(0, 0.27f, 0.03f), new(side * 0.04f, 0.05f, 0.03f), 0.018f, 0.012f, 0.004f),
                Finishes.Thin,
                Palette.TeaRed
            );
            pliers.Add(
                Solid.Beam(new(0, 0.27f, 0.03f), new(side * 0.006f, 0.36f, 0.03f), 0.012f, 0.012f),
                Finishes.Metal,
                ToolSteel
            );
        }
    }

    static void AddRope(MeshBuilder rope, Random random)
    {
        AddPeg(rope, 0, 0.14f);
        // Three hoops, each 0.012 wider and 5 mm further right than the last. They are stood up
        // before the scaling, so that the stretch of 1.25 lengthens the coil downward and upward
        // instead of thickening it.
        for (var i = 0; i < 3; i++)
            rope.Add(
                Solid
                    .Hoop(0.12f + 0.012f * i, 0.024f, 14, 4)
                    .Turned(90, random.Between(-8, 8), 0)
                    .Scaled(1, 1.25f, 1)
                    .At(0.005f * i, 0, 0.04f),
                Finishes.Matte,
                Palette.Straw.Shaded(0.85f)
            );
    }

    /// <summary>A frame saw: two arms on a stretcher, the blade below and the twisted cord above.</summary>
    static void AddBowSaw(MeshBuilder saw)
    {
        AddPeg(saw, 0, 0.44f);
        // The arms lean inward from 0.3 at the blade to 0.27 at the top, where the cord's ends at
        // 0.27 meet them. The blade is 0.62 long and so passes both arms by a centimetre.
        foreach (int side in (int[])[-1, 1])
            saw.Add(
                Solid.Beam(new(side * 0.3f, 0, 0.04f), new(side * 0.27f, 0.44f, 0.04f), 0.04f, 0.025f, 0.008f),
                Finishes.Timber,
                Palette.Oak
            );
        saw.Add(Solid.Box(0.56f, 0.03f, 0.022f, 0.006f).At(0, 0.22f, 0.04f), Finishes.Timber, Palette.Oak);
        saw.Add(Solid.Box(0.62f, 0.035f, 0.004f).At(0, 0.04f, 0.04f), Finishes.Metal, Palette.Steel);
        saw.Add(Solid.Rod(new(-0.27f, 0.4f, 0.04f), new(0.27f, 0.4f, 0.04f), 0.006f, 4), Finishes.Matte, Palette.Straw);
        saw.Add(Solid.Box(0.02f, 0.12f, 0.01f, 0.003f).At(0.08f, 0.35f, 0.05f), Finishes.Timber, Palette.Walnut);
    }

    /// <summary>A sawhorse with a board across it, standing clear of the right-hand wall.</summary>
    static void AddSawhorse(ModelNode level, Vector3 foot)
    {
        // This yaw and the one given to Footprint below must stay equal, or the corners would lie
        // across the mesh.
        var horse = new MeshBuilder().At(foot, -90);
        // The height of the beam's middle; its upper face is 0.045 higher.
        const float Height = 0.62f;
        horse.Add(Solid.Box(1.1f, 0.09f, 0.11f, 0.012f).At(0, Height, 0), Finishes.Timber, Beech);
        foreach (int end in (int[])[-1, 1])
        foreach (int side in (int[])[-1, 1])
            horse.Add(
                Solid.Beam(
                    new(end * 0.42f, Height, side * 0.03f),
                    new(end * 0.5f, 0, side * 0.24f),
                    0.07f,
                    0.05f,
                    0.01f
                ),
                Finishes.Timber,
                Beech.Shaded(0.9f)
            );
        // Lifted by half the beam and half the board, 0.045 and 0.02, so that it lies on the beam
        // at 0.665.
        horse.Add(
            Solid.Box(1.6f, 0.04f, 0.26f, 0.008f).At(0.15f, Height + 0.065f, 0).Turned(0, 8, 0),
            Finishes.Planks,
            Palette.PaleWood
        );
        // Covers the beam, the splayed legs and the board's top at 0.705. The board itself is 1.6
        // long and reaches past the 1.2 given here.
        var (corner, opposite) = Footprint(foot, -90, new Vector3(1.2f, Height + 0.09f, 0.55f));
        Fixture(level, "Tahta sehpa", horse, corner, opposite);
    }
}
