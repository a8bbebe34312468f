/*
 * Computes a colour for a single (u, v) at a time, without state, so a texture can be painted
 * pixel by pixel. A typical pattern bends its coordinates with Warp, finds its cell, brick or
 * board, adds up a lightness from that piece's random value and finer noise, and hands it to Tone
 * for the colour. Opposite edges must meet: noise wraps at whole counts across the tile, and
 * pieces are numbered modulo their count.
 */
namespace Velmora.Art;

/// <summary>The tiling textures, as the colour at each (u, v): broad strokes, pale, a little warmer in their shadows.</summary>
public static class Patterns
{
    public static Color Plaster(Vector2 uv)
    {
        var trowel = Grain.Cells(Warp(uv, 0.04f), 6, 8, 3);
        // Cell borders would form a closed net of cracks; the blotches let them show only in
        // patches.
        var crack =
            Line(Grain.Cells(Warp(uv, 0.03f), 3, 3, 9).Inside, 0.008f)
            * Scalar.SmoothWindow(0.68f, 0.85f, Grain.Blotches(uv, 4, 4, 5));
        return Tone(
            0.89f
                + 0.08f * Grain.Clouds(uv, 4)
                + 0.025f * trowel.Pick
                + 0.02f * trowel.FromMiddle.Y
                + Speckle(uv, 0.03f)
                - 0.2f * crack
        );
    }

    public static Color Bricks(Vector2 uv)
    {
        var (inside, pick, height) = Courses(Warp(uv, 0.008f), 5, 12);
        var brick = 0.8f + 0.13f * pick + 0.05f * height + 0.08f * Grain.Clouds(uv, 9) + Speckle(uv, 0.05f);
        return Tone(Scalar.Lerp(0.7f, brick, Scalar.SmoothWindow(0.002f, 0.009f, inside)), pick);
    }

    public static Color Rubble(Vector2 uv) => Stones(uv, 6, 10, joint: 0.52f);

    public static Color Paving(Vector2 uv) => Stones(uv, 8, 8, joint: 0.66f);

    public static Color Planks(Vector2 uv)
    {
        const int Boards = 8;
        var board = (int)(uv.X * Boards);
        // Each board is shifted along its length by its own amount, so that the end joints do not
        // line up.
        var along = Scalar.Wrap(uv.Y + Grain.Pick(board, 0), 1f);
        // Distance to the nearer long side, as a share of the tile: at u = 0.3 the board is 2 and
        // this is (0.5 - 0.1) / 8 = 0.05.
        var fromSide = (0.5f - MathF.Abs(uv.X * Boards - board - 0.5f)) / Boards;
        var fromEnd = 0.5f - MathF.Abs(along - 0.5f);
        // Both distances are folded about the board's middle, so this one spot appears at all four
        // corners.
        var nail = Line(new Vector2(fromSide - 0.028f, fromEnd - 0.018f).Length(), 0.006f);
        var wood = Fibres(new Vector2(uv.X, along), board) - 0.13f * Grain.Pick(board, 1) - 0.45f * nail;
        var edge = MathF.Min(fromSide, fromEnd);
        return Tone(
            Scalar.Lerp(0.48f, wood + 0.05f * Line(edge, 0.014f), Scalar.SmoothWindow(0.001f, 0.005f, edge)),
            Grain.Pick(board, 2)
        );
    }

    public static Color WoodGrain(Vector2 uv) => Tone(Fibres(uv, 0));

    public static Color RoofTiles(Vector2 uv)
    {
        const int Columns = 8;
        const int Rows = 6;
        var column = (int)(uv.X * Columns);
        var across = 2 * (uv.X * Columns - column) - 1;
        var barrel = MathF.Sqrt(1 - across * across);
        // The barrel term bends each tile's lower edge into a curve, and the random term staggers
        // the columns.
        var up = uv.Y * Rows + 0.22f * barrel + 0.12f * Grain.Pick(column, 0);
        // The remainder joins top to bottom: an up of 6.22 is row 0 again, 0.22 of the way along.
        var (row, along) = ((int)up % Rows, up % 1);
        var pick = Grain.Pick(column, row, 4);
        var underNext = Scalar.SmoothWindow(0.72f, 1, along);
        return Tone(
            (0.55f + 0.37f * barrel) * (1 - 0.3f * underNext)
                + 0.08f * Line(along, 0.1f)
                + 0.14f * (pick - 0.5f)
                + 0.08f * Grain.Clouds(uv, 7),
            pick
        );
    }

    public static Color Soil(Vector2 uv)
    {
        var pebble = Grain.Cells(Warp(uv, 0.004f), 26, 26, 2);
        // Only cells with a value above 0.78, about a fifth, hold a pebble; 0.9 gives a radius of
        // 0.156 cells.
        var size = MathF.Max(0, pebble.Pick - 0.78f) * 1.3f;
        // Without the test on size, the soft rim of 0.05 would leave a dot in every empty cell.
        var top = size > 0 ? Scalar.SmoothWindow(size + 0.05f, size, pebble.FromMiddle.Length()) : 0;
        var shadow =
            size > 0
                ? Scalar.SmoothWindow(size + 0.14f, size, (pebble.FromMiddle + new Vector2(0.05f, 0.07f)).Length())
                : 0;
        return Tone(Scalar.Lerp(0.82f + 0.15f * Grain.Clouds(uv, 5) + Speckle(uv, 0.07f) - 0.12f * shadow, 1, top));
    }

    public static Color Grass(Vector2 uv)
    {
        // Many more cells across than up makes them narrow and upright, like blades.
        var blades = Grain.Cells(Warp(uv, 0.02f), 70, 22, 6);
        var tuft = Grain.Clouds(uv, 6, 3);
        return Tone(
            0.77f + 0.14f * tuft + 0.08f * blades.Pick + 0.07f * blades.FromMiddle.Y + 0.1f * blades.Inside,
            tuft
        );
    }

    public static Color Straw(Vector2 uv)
    {
        var stalks = Grain.Cells(Warp(uv, 0.03f), 60, 5, 8);
        return Tone(0.72f + 0.18f * stalks.Pick + 0.12f * Scalar.SmoothWindow(0, 0.15f, stalks.Inside));
    }

    /// <summary>
    /// Blends from the joint's lightness to the stone's by distance from the cell border. The count
    /// across doubles as the seed, so rubble and paving get different layouts.
    /// </summary>
    static Color Stones(Vector2 uv, int across, int up, float joint)
    {
        var cell = Grain.Cells(Warp(uv, 0.012f), across, up, across);
        // The squared distance from the middle takes most from the corners, which rounds them off.
        var rounded = cell.Inside - 0.1f * cell.FromMiddle.LengthSquared();
        var stone =
            0.76f
            + 0.13f * cell.Pick
            + 0.06f * cell.FromMiddle.Y
            + 0.07f * Scalar.SmoothWindow(0, 0.14f, rounded)
            + 0.07f * Grain.Clouds(uv, 11);
        return Tone(
            Scalar.Lerp(joint, stone, Scalar.SmoothWindow(-0.005f, 0.03f, rounded)) + Speckle(uv, 0.03f),
            cell.Pick * 7 % 1
        );
    }

    /// <summary>
    /// Finds the brick at a place: distance to its nearest edge as a share of the tile, its random
    /// value, and height within its course from 0 to 1. Rows shift by half a brick in turn, so an
    /// even number of them keeps the bond unbroken where the tile repeats.
    /// </summary>
    static (float Inside, float Pick, float Height) Courses(Vector2 uv, int across, int up)
    {
        var row = Scalar.Wrap(Scalar.FloorToInt(uv.Y * up), up);
        var x = Scalar.Wrap(uv.X * across + 0.5f * row + 0.2f * Grain.Pick(row, 0), (float)across);
        var y = Scalar.Wrap(uv.Y * up, 1f);
        // Dividing by each count puts both distances on one scale, so upright and level joints
        // come out equally wide.
        return (
            MathF.Min((0.5f - MathF.Abs(x % 1 - 0.5f)) / across, (0.5f - MathF.Abs(y - 0.5f)) / up),
            Grain.Pick((int)x, row, 1),
            y
        );
    }

    static float Fibres(Vector2 uv, int seed)
    {
        // A whole 24 rings across lets the grain meet itself at the tile's edge; the blotches make
        // the rings waver.
        var rings = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (24 * uv.X + 3 * Grain.Blotches(uv, 8, 3, seed)));
        // Cubing narrows the dark rings and leaves wider pale wood between them.
        return 0.9f + 0.1f * Grain.Blotches(uv, 90, 4, seed) - 0.08f * rings * rings * rings;
    }

    static Vector2 Warp(Vector2 uv, float amount) =>
        uv + amount * new Vector2(2 * Grain.Clouds(uv, 6, 20) - 1, 2 * Grain.Clouds(uv, 6, 30) - 1);

    /// <summary>
    /// One at distance zero, fading to nothing at the given width.
    /// </summary>
    static float Line(float distance, float width) => Scalar.SmoothWindow(width, 0, distance);

    static float Speckle(Vector2 uv, float amount) => amount * (Grain.Blotches(uv, 140, 140, 40) - 0.5f);

    /// <summary>
    /// Darker tones lose more blue than green, which warms them: a light of 0.6 at middling warmth
    /// gives 0.6, 0.588, 0.569.
    /// </summary>
    static Color Tone(float light, float warmth = 0.5f)
    {
        var shift = 0.1f * (1 - light) + 0.05f * (warmth - 0.5f);
        return new Color(light, light * (1 - 0.5f * shift), light * (1 - 1.3f * shift));
    }
}
