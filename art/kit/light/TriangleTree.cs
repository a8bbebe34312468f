/*
 * The constructor builds a binary tree of boxes once, and casting a ray afterwards only reads it.
 * Split reorders the triangles in place so that each leaf owns a contiguous run, and lists the
 * nodes depth first, a fork directly before its first child. Cast walks that list with a small
 * stack of its own and shortens the ray at each hit, so that boxes beyond the nearest hit so far
 * are skipped.
 */
namespace Velmora.Art;

/// <summary>A hierarchy of boxes over triangles that answers, from any thread, how far a ray gets.</summary>
public sealed class TriangleTree
{
    const int LeafSize = 4;
    /// <summary>
    /// A fork takes one entry off the stack and puts two on, so the stack grows by at most one per
    /// level. Spatial splits end at depth 48 and halving an int count adds about 30 levels, which
    /// stays well below this size.
    /// </summary>
    const int DeepestStack = 256;

    // Splitting at the middle of space gives tighter boxes; below this depth halving by count bounds the recursion.
    const int SpatialSplitDepth = 48;

    readonly Triangle[] triangles;
    readonly List<Node> building = [];
    readonly Node[] nodes;

    /// <param name="corners">Three points for each triangle.</param>
    public TriangleTree(IReadOnlyList<Vector3> corners)
    {
        // Integer division drops an incomplete last triangle: 7 corners give 2 triangles.
        triangles = new Triangle[corners.Count / 3];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = new Triangle(
                corners[3 * i],
                corners[3 * i + 1] - corners[3 * i],
                corners[3 * i + 2] - corners[3 * i]
            );
        if (triangles.Length > 0)
            Split(0, triangles.Length, 0);
        nodes = [.. building];
    }

    /// <summary>The distance to the nearest triangle, hit from either side, or <paramref name="reach"/> if there is none.</summary>
    public float Cast(Vector3 origin, Vector3 direction, float reach)
    {
        // A zero component becomes an infinity; an origin strictly between the box's two planes on
        // that axis then gets an unlimited interval there.
        var inverse = Vector3.One / direction;
        Span<int> waiting = stackalloc int[DeepestStack];
        // An empty tree starts with nothing waiting and returns the reach unchanged. Otherwise the
        // zeroed first slot already holds the root's index.
        for (var count = Math.Min(1, nodes.Length); count > 0; )
        {
            var index = waiting[--count];
            ref readonly var node = ref nodes[index];
            if (!node.IsMet(origin, inverse, reach))
                continue;
            for (var i = 0; i < node.Count; i++)
                reach = triangles[node.Next + i].Cast(origin, direction, reach);
            if (node.Count > 0)
                continue;
            waiting[count++] = node.Next;
            waiting[count++] = index + 1;
        }
        return reach;
    }

    void Split(int first, int count, int depth)
    {
        var span = triangles.AsSpan(first, count);
        var (box, middles) = Measure(span);
        var index = building.Count;
        // Takes the slot before recursing, so that the first child lands at index + 1, where Cast
        // looks for it.
        building.Add(new Node(box.Min, box.Max, first, count));
        if (count <= LeafSize)
            return;

        // Triangles with coinciding middles all stay on one side, and passing on the whole span
        // again would not shrink it; halving by count leaves both sides non-empty.
        var below = depth < SpatialSplitDepth ? Partition(span, middles) : 0;
        if (below == 0 || below == count)
            below = count / 2;
        Split(first, below, depth + 1);
        // Must run between the two recursive calls: only now is the second child's index known,
        // and a count of 0 marks a fork.
        building[index] = new Node(box.Min, box.Max, building.Count, 0);
        Split(first + below, count - below, depth + 1);
    }

    static (Bounds Box, Bounds Middles) Measure(Span<Triangle> span)
    {
        // Needs at least one triangle, which Split's callers ensure. Each middle lies within its
        // triangle, so starting from it does not enlarge the box.
        var middles = new Bounds(span[0].Middle, span[0].Middle);
        var box = middles;
        foreach (var triangle in span)
        {
            middles = middles.Including(triangle.Middle);
            box = box.Including(triangle.Corner)
                .Including(triangle.Corner + triangle.Side)
                .Including(triangle.Corner + triangle.OtherSide);
        }
        return (box, middles);
    }

    static int Partition(Span<Triangle> span, Bounds middles)
    {
        var size = middles.Size;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        var below = 0;
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].Middle[axis] >= middles.Center[axis])
                continue;
            (span[i], span[below]) = (span[below], span[i]);
            below++;
        }
        return below;
    }

    /// <summary>A leaf of <c>Count</c> triangles from <c>Next</c>, or a fork into the following node and node <c>Next</c>.</summary>
    readonly record struct Node(Vector3 Min, Vector3 Max, int Next, int Count)
    {
        public bool IsMet(Vector3 origin, Vector3 inverse, float reach)
        {
            var (toMin, toMax) = ((Min - origin) * inverse, (Max - origin) * inverse);
            var (enter, leave) = (Vector3.MinNative(toMin, toMax), Vector3.MaxNative(toMin, toMax));
            // The ray must enter all three pairs of planes before it leaves any. With a box from 2
            // to 4 along the ray, a reach of 3 passes (2 <= 3) and a reach of 1 fails.
            return float.MaxNative(float.MaxNative(enter.X, enter.Y), float.MaxNative(enter.Z, 0))
                <= float.MinNative(float.MinNative(leave.X, leave.Y), float.MinNative(leave.Z, reach));
        }
    }

    readonly record struct Triangle(Vector3 Corner, Vector3 Side, Vector3 OtherSide)
    {
        public Vector3 Middle => Corner + (Side + OtherSide) / 3;

        public float Cast(Vector3 origin, Vector3 direction, float reach)
        {
            var across = Vector3.Cross(direction, OtherSide);
            var scale = 1 / Vector3.Dot(Side, across);
            var offset = origin - Corner;
            var alongSide = Vector3.Dot(offset, across) * scale;
            // A ray parallel to the triangle makes the scale infinite and this value infinite or
            // NaN; the negated pattern rejects both.
            if (alongSide is not (>= 0 and <= 1))
                return reach;

            var upright = Vector3.Cross(offset, Side);
            var alongOther = Vector3.Dot(direction, upright) * scale;
            // Measured in lengths of the direction: a hit 6 units away along a direction of length
            // 2 gives 3.
            var distance = Vector3.Dot(OtherSide, upright) * scale;
            return alongOther >= 0 && alongSide + alongOther <= 1 && distance > 0 && distance < reach
                ? distance
                : reach;
        }
    }
}
