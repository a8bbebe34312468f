/*
 * Builds the fixed scenery of the table out of scaled blocks and flat lettering, and the tiles
 * that lie on racks and discard spots. Nearly everything goes through Block or Text, which put it
 * on the layer that rays ignore; the pointer is matched by arithmetic in Hit instead. The builders
 * read the shared materials, the rounded mesh, root and the two shells, so these must be set
 * before they run. They fill the concealed, discards, discardRims and stacks arrays, or return
 * what they made.
 */
namespace Velmora.Workshop;

// The wood, felt and brass of the table, made once when the board is built.
public sealed partial class CoffeeOkeyBoard
{
    static readonly Color Lettering = new(0.91f, 0.81f, 0.58f, 1);
    static readonly Color CounterInk = new(0.99f, 0.88f, 0.64f, 1);

    /// <summary>The octagon of the chamfered prism, as (x, z).</summary>
    static readonly Vector2[] Outline =
    [
        new(-0.5f, -0.42f),
        new(-0.42f, -0.5f),
        new(0.42f, -0.5f),
        new(0.5f, -0.42f),
        new(0.5f, 0.42f),
        new(0.42f, 0.5f),
        new(-0.42f, 0.5f),
        new(-0.5f, 0.42f),
    ];

    /// <summary>
    /// Alpha is forced to 1, so a translucent colour still gives an opaque material. This method
    /// hides the type of the same name inside the class, hence the qualified Engine.Material.
    /// </summary>
    static Material Material(string label, Color colour, float gloss) =>
        Engine.Material.Lit(label, colour with { A = 1 }, gloss);

    /// <summary>A box that the game's rays pass through, for it has no collider.</summary>
    MeshRenderer Block(Transform parent, string label, Vector3 at, Vector3 size, Material material, Mesh? shape = null)
    {
        var block = Primitives.Show(Primitive.Cube, label, parent, material);
        block.SceneObject.Layer = Physics.UnseenLayer;
        block.Transform.LocalPosition = at;
        block.Transform.LocalScale = size;
        // Without a shape the block keeps the plain cube; a given mesh must be of unit size too,
        // for the scale alone sets the dimensions.
        if (shape is not null)
            block.Mesh = shape;
        return block;
    }

    static WorldText Text(Transform parent, string text, Vector3 at, float size, Color colour)
    {
        var label = new SceneObject("Okey yazısı", parent);
        label.Layer = Physics.UnseenLayer;
        // A quarter turn about the right axis lays the lettering flat on the table, to be read
        // from above.
        label.Transform.PlaceLocally(at, Rotation.AboutRight(90));
        var lettering = label.Add<WorldText>();
        lettering.Anchor = TextAnchor.MiddleCenter;
        lettering.Weight = FontWeight.Bold;
        // The font size is the same for all lettering, so the size argument alone decides how
        // large a text appears.
        lettering.FontSize = 94;
        lettering.CharacterSize = size;
        lettering.Text = text;
        lettering.Color = colour;
        lettering.CastsShadows = false;
        return lettering;
    }

    /// <summary>The chamfered prism of tiles and racks, in unit size, with a flat-shaded bevel round its top.</summary>
    static Mesh RoundedBlock()
    {
        // Each of the 8 sides adds 18 corners: two quads of 6 and two triangles of 3. No corner is
        // shared between triangles, which is what keeps the shading flat.
        var positions = new List<Vector3>(8 * 18);
        void Triangle(Vector3 a, Vector3 b, Vector3 c) => positions.AddRange([a, b, c]);
        // The four corners must be given in order round the edge, since the quad is split along a
        // to c.
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }
        static Vector3 From(int corner, float height, float scale) =>
            new(Outline[corner].X * scale, height, Outline[corner].Y * scale);

        for (int i = 0; i < Outline.Length; i++)
        {
            // The last corner joins up with the first: for i = 7, n is 0.
            int n = (i + 1) % Outline.Length;
            Quad(From(i, -0.43f, 1), From(i, 0.33f, 1), From(n, 0.33f, 1), From(n, -0.43f, 1));
            Quad(From(i, 0.33f, 1), From(i, 0.5f, 0.92f), From(n, 0.5f, 0.92f), From(n, 0.33f, 1));
            // The top runs from n to i and the bottom from i to n, because the two caps must face
            // opposite ways. The bottom lies at -0.43 and the top at 0.5, so a block reaches a
            // little less far below its centre than above it.
            Triangle(new(0, 0.5f, 0), From(n, 0.5f, 0.92f), From(i, 0.5f, 0.92f));
            Triangle(new(0, -0.43f, 0), From(i, -0.43f, 1), From(n, -0.43f, 1));
        }
        int[] indices = new int[positions.Count];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i;
        return new Mesh("Pahlı Okey taşı ve ıstaka", [.. positions], indices);
    }

    void BuildPlayerRack()
    {
        // Both rows are built alike from their own height and depth, so moving a row's constants
        // carries its face, lip, brass edge and feet along.
        foreach (var (y, z) in new[] { (FarRowHeight, FarRow), (NearRowHeight, NearRow) })
        {
            var face = Block(
                root,
                "Eğimli ahşap ıstaka yüzü",
                new(0, y - 0.015f, z),
                new(0.758f, 0.023f, 0.1f),
                ledge,
                rounded
            );
            // Only the face leans; the lip and feet stay level. The tiles in flight to this rack
            // end at the same Tilt.
            face.Transform.LocalRotation = Tilt;
            Block(
                root,
                "Ceviz ıstaka dudağı",
                new(0, y - 0.016f, z - 0.047f),
                new(0.766f, 0.022f, 0.017f),
                wood,
                rounded
            );
            Block(root, "Istaka pirinç kenarı", new(0, y - 0.004f, z - 0.054f), new(0.752f, 0.003f, 0.004f), brass);
            foreach (float x in new[] { -0.362f, 0.362f })
                Block(
                    root,
                    "Istaka yan ayağı",
                    new(x, y - 0.038f, z + 0.013f),
                    new(0.053f, 0.053f, 0.104f),
                    wood,
                    rounded
                );
        }
    }

    void BuildOpponentRacks()
    {
        // Side 0 is the shown seat, whose rack BuildPlayerRack makes. An empty array stands in for
        // it, so that code going through the sides finds no null there.
        concealed[0] = [];
        for (int side = 1; side < 4; side++)
        {
            var rack = new SceneObject("Rakip ıstakası", root).Transform;
            // The rack's parts are all laid out as if for side 0, and this one turn carries them
            // round to the rival's edge of the table.
            rack.LocalRotation = SeatRotation(side);
            Block(rack, "Rakip ıstakası ahşabı", new(0, 0.795f, -0.343f), new(0.478f, 0.029f, 0.081f), wood, rounded);
            Block(
                rack,
                "Rakip ıstakası koruması",
                new(0, 0.825f, -0.315f),
                new(0.474f, 0.053f, 0.021f),
                ledge,
                rounded
            );
            Block(rack, "Istaka kenar kaplaması", new(0, 0.841f, -0.304f), new(0.45f, 0.003f, 0.0025f), brass, rounded);
            concealed[side] = new Tile[Opponents];
            for (int k = 0; k < Opponents; k++)
            {
                var tile = new Tile(this, rack, "Kapalı rakip taşı");
                // Tile 7 stands in the middle, at x = 0, and tile 0 at 7 × 0.0285 = 0.1995 to one
                // side. The lean of -64 degrees is also the one that Schedule gives a rival's end
                // of a flight.
                tile.Place(new((k - 7) * 0.0285f, 0.835f, -0.345f), Rotation.AboutRight(-64), 0.52f);
                // A face of -1 shows no number, as in Fly, so a rival's hand is not given away.
                tile.Face(-1, -1, false);
                concealed[side][k] = tile;
            }
        }
    }

    void BuildDiscardSpots()
    {
        for (int side = 0; side < 4; side++)
        {
            // DropPosition already allows for the side, so the rim hangs from root and only its
            // angle is turned, unlike the rival racks.
            var rim = Block(
                root,
                "Atılan taş yeri",
                DropPosition(side) - new Vector3(0, 0.016f, 0),
                new(0.064f, 0.006f, 0.08f),
                felt
            );
            rim.Transform.LocalRotation = SeatRotation(side);
            discardRims[side] = rim;
            discards[side] = new Tile(this, root, "Son atılan taş");
            // Angle and size match the end of a discard's flight, Flat and TableScale, so the tile
            // does not jump when the flying one gives way to it.
            discards[side].Place(DropPosition(side), Flat, 0.84f);
        }
    }

    (MeshRenderer Stock, MeshRenderer Indicator, MeshRenderer Finish) BuildAreas()
    {
        // The plates are sunk below the points where tiles rest, so that a tile lies on the felt
        // and not in it.
        var lowered = new Vector3(0, 0.018f, 0);
        var stock = Block(root, "Taş çekme alanı", Deck - lowered, new(0.127f, 0.0075f, 0.089f), felt);
        var shown = Block(root, "Gösterge alanı", OpenTile - lowered, new(0.072f, 0.006f, 0.091f), felt);
        var finish = Block(root, "Bitiş alanı", Cap - new Vector3(0, 0.016f, 0), new(0.118f, 0.009f, 0.09f), felt);
        var strip = Block(
            root,
            "Bitiş plakasının pirinç önü",
            Cap + new Vector3(0, -0.011f, -0.043f),
            new(0.114f, 0.004f, 0.004f),
            brass
        );
        strip.CastsShadows = false;
        return (stock, shown, finish);
    }

    /// <summary>
    /// Each label takes its place from the anchor of the area it names, so it follows when that
    /// anchor is moved.
    /// </summary>
    void BuildLabels()
    {
        Text(finishShell, "BİTİR", Cap + new Vector3(0, -0.004f, 0.005f), 0.0043f, new(0.99f, 0.88f, 0.62f, 1));
        // In front of the player's discard rim, as "ÇEK" lies in front of the stock: beside the rim it would lie
        // under the right-hand rival's rack.
        Text(root, "AT", DropPosition(0) + new Vector3(0, -0.002f, -0.058f), 0.0035f, Lettering);
        Text(root, "GÖSTERGE", OpenTile + new Vector3(0, 0, 0.059f), 0.0028f, Lettering);
    }

    void BuildStock()
    {
        for (int k = 0; k < Piles; k++)
        {
            var pile = new SceneObject("Kapalı taş yığını", stockShell).Transform;
            // Piles stand two to a row: k = 0 gives (-0.0275, -0.019) from the middle of the deck,
            // and k = 3 gives (0.0275, 0.019).
            pile.LocalPosition = Deck + new Vector3((k % 2 - 0.5f) * 0.055f, 0, (k / 2 - 0.5f) * 0.038f);
            for (int layer = 0; layer < 3; layer++)
            {
                Block(pile, "Kapalı taş katı", new(0, 0.007f * layer, 0), new(0.049f, 0.0063f, 0.032f), ivory);
                // The green back starts at 0.00295, just inside the ivory's top at 0.00315, and
                // reaches past the underside of the next layer at 0.00385, so no gap shows between
                // layers.
                Block(pile, "Yeşil taş sırtı", new(0, 0.007f * layer + 0.0037f, 0), new(0.044f, 0.0015f, 0.027f), back);
            }
            // Each pile is a node of its own, so its three layers can be moved or hidden as one.
            stacks[k] = pile;
        }
    }

    (WorldText Count, WorldText Take) BuildCounter()
    {
        // The text lies 0.003 above the centre of its plate, which is 0.002 thick, so the plate
        // does not cover it. It starts empty and is filled through the returned reference.
        var count = Text(stockShell, "", Deck + new Vector3(0, 0.033f, -0.003f), 0.0047f, CounterInk);
        Block(
            stockShell,
            "Taş sayacı plakası",
            Deck + new Vector3(0, 0.03f, -0.002f),
            new(0.052f, 0.002f, 0.027f),
            felt
        );
        Text(stockShell, "ÇEK", Deck + new Vector3(0, 0.003f, -0.058f), 0.0032f, CounterInk);
        // This label hangs from root and not from stockShell, so it does not go away with the
        // stock. It starts at the board's origin and has to be placed by whoever holds it.
        var take = Text(root, "AL", Vector3.Zero, 0.0033f, new(1, 0.82f, 0.40f, 1));
        return (count, take);
    }
}
