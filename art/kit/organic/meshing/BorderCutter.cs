/*
 * Splits the facets whose corners lie in different patches, so that each resulting facet carries a
 * single patch. Cut sorts the facets by which corners agree and hands the mixed ones to
 * CutOffCorner or CutInThree, which get their new points from Crossing. Those points are
 * remembered per edge, so the facets on both sides of an edge share them and no gap opens.
 */
namespace Velmora.Art;

/// <summary>Cuts facets along the borders between patches of colour, so that no colour bleeds into the next.</summary>
public sealed class BorderCutter(Hide hide, Func<Vector3, int> patchAt)
{
    const int Bisections = 5;

    /// <summary>
    /// Covers only the points present at the start. Cut walks the old facets, so an added point is
    /// never looked up here.
    /// </summary>
    readonly int[] patches = [.. hide.Points.Select(patchAt)];
    readonly Dictionary<(int, int), int> crossings = [];
    readonly List<Facet> cut = [];

    public void Cut()
    {
        foreach (Facet facet in hide.Facets)
        {
            int lone = 0;
            // Stops at the corner whose two others agree: patches 5, 5, 7 stop at 2, and reaching
            // 3 means that all differ.
            while (lone < 3 && patches[facet[lone + 1]] != patches[facet[lone + 2]])
                lone++;
            if (lone == 3)
                CutInThree(facet);
            else if (patches[facet[lone]] != patches[facet[lone + 1]])
                CutOffCorner(facet[lone], facet[lone + 1], facet[lone + 2]);
            else
                cut.Add(facet with { Patch = patches[facet.First] });
        }
        hide.Facets = cut;
    }

    void CutOffCorner(int lone, int next, int last)
    {
        int leaving = Crossing(lone, next);
        int returning = Crossing(last, lone);
        cut.Add(new Facet(lone, leaving, returning, patches[lone]));
        cut.Add(new Facet(leaving, next, last, patches[next]));
        cut.Add(new Facet(leaving, last, returning, patches[next]));
    }

    void CutInThree(Facet facet)
    {
        var inner = new Facet(Crossing(facet[0], facet[1]), Crossing(facet[1], facet[2]), Crossing(facet[2], facet[0]));
        cut.Add(inner with { Patch = patches[facet.First] });
        for (int i = 0; i < 3; i++)
            cut.Add(new Facet(facet[i], inner[i], inner[i + 2], patches[facet[i]]));
    }

    int Crossing(int from, int to)
    {
        (from, to) = (Math.Min(from, to), Math.Max(from, to));
        if (crossings.TryGetValue((from, to), out int known))
            return known;
        Vector3 near = hide.Points[from];
        Vector3 far = hide.Points[to];
        for (int i = 0; i < Bisections; i++)
        {
            // The near end stays in the first point's patch and the far end outside it; five
            // halvings leave 1/32 of the edge.
            Vector3 middle = (near + far) / 2;
            (near, far) = patchAt(middle) == patches[from] ? (middle, far) : (near, middle);
        }
        return crossings[(from, to)] = hide.Add((near + far) / 2);
    }
}
