/*
 * Finds the pieces whose boxes a probe touches, without testing each one. The constructor calls
 * Grow, which splits the pieces in two by their centres until one is left and writes the nodes
 * into a flat array. Gather then walks that array forwards without a stack, jumping over branches
 * that the probe misses. Nothing here changes after construction.
 */
namespace Velmora.Engine;

/// <summary>A tree of boxes over pieces that do not move. Any number of threads may read it.</summary>
sealed class PieceTree
{
    readonly Piece[] pieces;
    readonly Node[] nodes;
    int nodeCount;

    public PieceTree(Piece[] pieces)
    {
        this.pieces = pieces;
        // A tree with n leaves that splits in two has 2n - 1 nodes, so this is enough.
        nodes = new Node[2 * pieces.Length];
        // Grow needs at least one entry. It reorders the entries only, so the pieces keep their
        // order and indices.
        if (pieces.Length > 0)
            Grow([.. pieces.Select((piece, index) => new Entry(piece.Shape.Center, index))]);
    }

    public ReadOnlySpan<Piece> Pieces => pieces;
    public Bounds Bounds => nodeCount > 0 ? nodes[0].Bounds : default;

    /// <summary>
    /// Adds to the list without clearing it. Only boxes are compared, so the shapes themselves may
    /// still miss.
    /// </summary>
    public void Gather(in Probe probe, List<Piece> found)
    {
        for (int i = 0; i < nodeCount; )
        {
            ref readonly var node = ref nodes[i];
            if (!probe.Touches(node.Bounds.Min, node.Bounds.Max))
            {
                i = node.After;
                continue;
            }
            if (node.Piece >= 0)
                found.Add(pieces[node.Piece]);
            // The next node is the first child, or after a leaf, the next branch.
            i++;
        }
    }

    Bounds Grow(Span<Entry> entries)
    {
        // Taken before the children grow, so that a parent stands before all below it. Three
        // pieces fill nodes 0 to 4, and the root's After is 5.
        int index = nodeCount++;
        if (entries.Length == 1)
        {
            nodes[index] = new(pieces[entries[0].Piece].Shape.Bounds, nodeCount, entries[0].Piece);
            return nodes[index].Bounds;
        }

        int split = Partition(entries);
        // The first side must grow first, as it has to lie right behind its parent.
        var bounds = Grow(entries[..split]).Including(Grow(entries[split..]));
        nodes[index] = new(bounds, nodeCount, -1);
        return bounds;
    }

    /// <summary>Sorts the entries to either side of the middle of their longest extent, and counts the first side.</summary>
    static int Partition(Span<Entry> entries)
    {
        var (min, max) = (entries[0].Center, entries[0].Center);
        foreach (var entry in entries)
            (min, max) = (Vector3.MinNative(min, entry.Center), Vector3.MaxNative(max, entry.Center));
        var size = max - min;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX : (size.Y > size.Z ? Vector3.UnitY : Vector3.UnitZ);
        float middle = Vector3.Dot(min + max, axis) / 2;

        int split = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            // Entries before split lie below the middle; each new one found is swapped to the end
            // of that run.
            if (Vector3.Dot(entries[i].Center, axis) >= middle)
                continue;
            (entries[i], entries[split]) = (entries[split], entries[i]);
            split++;
        }
        // Centres that coincide all land on one side, which would recurse without end, so they are
        // halved by count: four become two and two.
        return split > 0 && split < entries.Length ? split : entries.Length / 2;
    }

    readonly record struct Entry(Vector3 Center, int Piece);

    /// <summary>Nodes lie in depth-first order; <paramref name="After"/> skips all that is below this one.</summary>
    readonly record struct Node(Bounds Bounds, int After, int Piece);
}
