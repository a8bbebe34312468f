/*
 * Gives each point a quadric that measures how far the surface strays if the point moves, then
 * repeatedly merges the two ends of the cheapest edge. The constructor copies the facets and
 * measures them, CollapseTo works through a priority queue, and Collapse updates facets, points
 * and quadrics and offers the changed edges again. Reduce runs this first with checks on the
 * surface's shape, then without them if the budget is still not met. Points of the hide are moved
 * in place, and its facets are replaced at the end.
 */
namespace Velmora.Art;

/// <summary>
/// Collapses the edges that matter least until a surface fits its budget, keeping its outline and the borders between
/// its patches. Points keep their indices, so whatever else is known of them stays valid.
/// </summary>
public sealed class Simplifier
{
    // A slight pull toward every original point keeps triangles even, and leaves a straight limb rings to bend with.
    const double Evenness = 0.0007;
    const float BorderBreadth = 0.01f;
    /// <summary>
    /// The least cosine between a facet's old and new normals, so a turn of more than about 75
    /// degrees counts as a fold.
    /// </summary>
    const float LeastAgreement = 0.25f;

    readonly Hide hide;
    readonly Facet[] facets;
    readonly bool[] gone;
    /// <summary>
    /// The indices of the remaining facets at each point; Collapse and Remove must keep these lists
    /// in step with the facets.
    /// </summary>
    readonly List<int>[] around;
    readonly Quadric[] quadrics;
    /// <summary>
    /// The time of each point's last change, by which outdated queue entries are recognised instead
    /// of being searched for and removed.
    /// </summary>
    readonly int[] changedAt;
    readonly PriorityQueue<(int Kept, int Lost, int Time), float> edges = new();
    readonly List<int> neighbours = [];
    readonly List<int> otherNeighbours = [];
    int remaining;
    int time;

    Simplifier(Hide hide, float borderWeight, Func<int, float>? importance)
    {
        this.hide = hide;
        facets = [.. hide.Facets];
        remaining = facets.Length;
        gone = new bool[facets.Length];
        quadrics = new Quadric[hide.Points.Count];
        changedAt = new int[hide.Points.Count];
        around = [.. hide.Points.Select(_ => new List<int>(8))];
        for (int i = 0; i < facets.Length; i++)
        for (int corner = 0; corner < 3; corner++)
            around[facets[i][corner]].Add(i);
        // Needs the lists of facets around each point to be complete, since IsBorder counts
        // neighbours in them.
        foreach (Facet facet in facets)
            Measure(facet, importance?.Invoke(facet.Patch) ?? 1, borderWeight);
    }

    public static void Reduce(Hide hide, int triangles, float borderWeight = 1, Func<int, float>? importance = null)
    {
        var simplifier = new Simplifier(hide, borderWeight, importance);
        simplifier.CollapseTo(triangles, keepTopology: true);
        // Returns at once if the first pass met the budget. Otherwise the queue has run empty, and
        // the edges refused as unsafe are offered again and accepted.
        simplifier.CollapseTo(triangles, keepTopology: false);
        hide.Facets = [.. simplifier.facets.Where((_, i) => !simplifier.gone[i])];
    }

    void Measure(Facet facet, float weight, float borderWeight)
    {
        Vector3 cross = hide.Cross(facet);
        float area = cross.Length() / 2;
        // A facet without area has no usable normal, so it adds nothing to the quadrics.
        if (area < 1e-14f)
            return;
        Vector3 normal = cross / (2 * area);
        // Weighting by area, a third for each corner, keeps the cost from depending on how finely
        // a flat region is divided.
        var plane = Quadric.OfPlane(hide.Points[facet.First], normal, weight * area / 3);
        for (int i = 0; i < 3; i++)
        {
            (int from, int to) = (facet[i], facet[i + 1]);
            quadrics[from] += plane + Quadric.OfPoint(hide.Points[from], weight * area / 3 * Evenness);
            if (!IsBorder(from, to, facet.Patch))
                continue;
            Vector3 edge = hide.Points[to] - hide.Points[from];
            Vector3 across = Vector3.Cross(edge, normal).Normalized;
            // A plane standing upright on the border edge: sliding along the edge is free, while
            // moving sideways off it costs.
            var fence = Quadric.OfPlane(
                hide.Points[from],
                across,
                weight * edge.Length() * BorderBreadth * borderWeight
            );
            quadrics[from] += fence;
            quadrics[to] += fence;
        }
    }

    /// <summary>
    /// The facet being measured counts itself, so fewer than two means an open edge or a neighbour
    /// of another patch. Each side of a patch border therefore adds its own fence.
    /// </summary>
    bool IsBorder(int from, int to, int patch)
    {
        int alike = 0;
        foreach (int i in around[from])
            if (facets[i].Has(to) && facets[i].Patch == patch)
                alike++;
        return alike < 2;
    }

    void CollapseTo(int triangles, bool keepTopology)
    {
        if (remaining <= triangles)
            return;
        // Skipping neighbours with lower indices queues each edge once.
        for (int point = 0; point < around.Length; point++)
            OfferEdges(point, from: point);
        // One collapse usually removes two facets, so the result may end slightly below the
        // budget.
        while (remaining > triangles && edges.TryDequeue(out var edge, out _))
        {
            // An entry queued right after a collapse bears that collapse's time and is still
            // valid; only older ones are skipped.
            if (changedAt[edge.Kept] > edge.Time || changedAt[edge.Lost] > edge.Time)
                continue;
            Vector3 goal = Meeting(edge.Kept, edge.Lost, out _);
            if (!keepTopology || IsSafe(edge.Kept, edge.Lost, goal))
                Collapse(edge.Kept, edge.Lost, goal);
        }
    }

    void OfferEdges(int point, int from)
    {
        ListNeighbours(point, neighbours);
        foreach (int other in neighbours)
        {
            if (other < from)
                continue;
            Meeting(point, other, out float cost);
            edges.Enqueue((point, other, time), cost);
        }
    }

    Vector3 Meeting(int kept, int lost, out float cost)
    {
        Quadric sum = quadrics[kept] + quadrics[lost];
        Vector3 goal = sum.Lowest(hide.Points[kept]);
        cost = (float)sum.At(goal);
        return goal;
    }

    bool IsSafe(int kept, int lost, Vector3 goal) =>
        !Pinches(kept, lost) && !Folds(kept, lost, goal) && !Folds(lost, kept, goal);

    /// <summary>
    /// An inner edge normally has two facets and two shared neighbours, giving 0. A third shared
    /// neighbour without a facet on the edge gives 1: merging would glue separate parts of the
    /// surface together there.
    /// </summary>
    bool Pinches(int kept, int lost)
    {
        ListNeighbours(kept, neighbours);
        ListNeighbours(lost, otherNeighbours);
        int shared = 0;
        foreach (int point in neighbours)
            shared += otherNeighbours.Contains(point) ? 1 : 0;
        foreach (int i in around[kept])
            shared -= facets[i].Has(lost) ? 1 : 0;
        return shared > 0;
    }

    bool Folds(int point, int partner, Vector3 goal)
    {
        foreach (int i in around[point])
        {
            Facet facet = facets[i];
            // Facets that hold both ends vanish in the collapse, so they can't fold.
            if (facet.Has(partner))
                continue;
            int corner =
                facet.First == point ? 0
                : facet.Second == point ? 1
                : 2;
            Vector3 before = hide.Cross(facet);
            Vector3 after = Vector3.Cross(hide.Points[facet[corner + 1]] - goal, hide.Points[facet[corner + 2]] - goal);
            if (Vector3.Dot(before, after) < LeastAgreement * before.Length() * after.Length())
                return true;
        }
        return false;
    }

    void Collapse(int kept, int lost, Vector3 goal)
    {
        // What callers know of a point should come from the one that moved less.
        if (Vector3.DistanceSquared(hide.Points[lost], goal) < Vector3.DistanceSquared(hide.Points[kept], goal))
            (kept, lost) = (lost, kept);
        // Runs backwards because Remove also takes the index out of this very list.
        for (int i = around[lost].Count - 1; i >= 0; i--)
        {
            int index = around[lost][i];
            if (facets[index].Has(kept))
            {
                Remove(index);
                continue;
            }
            facets[index] = facets[index].Replacing(lost, kept);
            around[kept].Add(index);
        }
        around[lost].Clear();
        hide.Points[kept] = goal;
        quadrics[kept] += quadrics[lost];
        // Marking both points outdates all queued edges that touch either, including those of the
        // lost point.
        changedAt[kept] = changedAt[lost] = ++time;
        OfferEdges(kept, from: 0);
    }

    void Remove(int index)
    {
        gone[index] = true;
        remaining--;
        for (int corner = 0; corner < 3; corner++)
            around[facets[index][corner]].Remove(index);
    }

    void ListNeighbours(int point, List<int> found)
    {
        found.Clear();
        foreach (int i in around[point])
            for (int corner = 0; corner < 3; corner++)
            {
                int other = facets[i][corner];
                if (other != point && !found.Contains(other))
                    found.Add(other);
            }
    }
}
