/*
 * Finds the walkable point nearest to a world position, and its height. Sample takes candidate
 * patches from the grid, NearestOnIslandOf goes through those of one island, and both hand them to
 * Consider, which keeps the best spot so far and its squared distance. Patches are measured in
 * cells from the origin, with a Vector2's Y holding the world's z; SpotAt turns a cell position
 * back into metres.
 */
namespace Velmora.Engine;

/// <summary>A level's walkable surface: rectangles of small cells, and the portals between them.</summary>
public sealed partial class NavigationData
{
    /// <summary>The side of a cell, in metres.</summary>
    internal const float CellSize = 0.2f;

    readonly Vector2 origin;
    readonly Patch[] patches;
    readonly Portal[] portals;
    readonly byte[] heights;
    readonly PatchGrid grid;

    internal NavigationData(Vector2 origin, Patch[] patches, Portal[] portals, byte[] heights)
    {
        this.origin = origin;
        this.patches = patches;
        this.portals = portals;
        this.heights = heights;
        // Built once from the patches, so they must not change afterwards.
        grid = new PatchGrid(patches);
    }

    /// <summary>In square metres, as seen from above.</summary>
    public float WalkableArea => heights.Length * CellSize * CellSize;

    internal ReadOnlySpan<Patch> Patches => patches;

    internal ReadOnlySpan<Portal> PortalsOf(int patch) =>
        portals.AsSpan(patches[patch].FirstPortal, patches[patch].PortalCount);

    internal int IslandOf(in Spot spot) => patches[spot.Patch].Island;

    internal Spot SpotAt(int patch, Vector2 cell)
    {
        var flat = origin + cell * CellSize;
        return new(patch, cell, new Vector3(flat.X, HeightAt(patches[patch], cell), flat.Y));
    }

    internal bool Sample(Vector3 point, float radius, out Spot nearest)
    {
        nearest = new Spot(-1, default, default);
        if (!point.AllFinite)
            return false;

        // Starts at the radius and shrinks with each nearer spot. A patch listed in several blocks
        // may be considered again, which does not change the result.
        float least = radius * radius;
        var cell = CellOf(point);
        var (first, last) = grid.BlocksAround(cell, radius / CellSize);
        for (int z = first.Z; z <= last.Z; z++)
        {
            for (int x = first.X; x <= last.X; x++)
            {
                foreach (int patch in grid.PatchesIn(x, z))
                    Consider(patch, point, cell, ref nearest, ref least);
            }
        }
        return nearest.Patch >= 0;
    }

    /// <summary>Of all that can be reached from a spot, the nearest to a point.</summary>
    internal Spot NearestOnIslandOf(Spot spot, Vector3 point)
    {
        int island = IslandOf(spot);
        // The given spot is the first candidate, so the result is on the island even when nothing
        // lies nearer.
        float least = Vector3.DistanceSquared(spot.Position, point);
        var cell = CellOf(point);
        for (int patch = 0; patch < patches.Length; patch++)
        {
            if (patches[patch].Island == island)
                Consider(patch, point, cell, ref spot, ref least);
        }
        return spot;
    }

    Vector2 CellOf(Vector3 point) => (new Vector2(point.X, point.Z) - origin) / CellSize;

    // A patch rises so little that the point straight above or below serves as its nearest.
    void Consider(int patch, Vector3 point, Vector2 cell, ref Spot nearest, ref float leastSquared)
    {
        var within = patches[patch].Clamp(cell);
        // The distance seen from above cannot exceed the full one, so a patch too far off is
        // dropped before its height is worked out: 10 cells are 2 m, too far for a radius of 1 m.
        if (Vector2.DistanceSquared(within, cell) * CellSize * CellSize > leastSquared)
            return;
        var spot = SpotAt(patch, within);
        float squared = Vector3.DistanceSquared(spot.Position, point);
        if (squared <= leastSquared)
            (nearest, leastSquared) = (spot, squared);
    }

    /// <summary>Blends the heights of the four nearest cell centres.</summary>
    float HeightAt(in Patch patch, Vector2 cell)
    {
        var last = new Vector2(patch.Width - 1, patch.Depth - 1);
        // Heights belong to cell centres, hence the half cell. In a patch that starts at column
        // 10, 11.75 becomes 1.25: three quarters of column 1 and one quarter of column 2.
        var local = Vector2.Clamp(cell - patch.Min - new Vector2(0.5f), Vector2.Zero, last);
        var (x, z) = ((int)local.X, (int)local.Y);
        int near = patch.FirstCell + z * patch.Width + x;
        // In the last row or column a cell is blended with itself, as the next index would leave
        // the patch or its row.
        int far = z < last.Y ? near + patch.Width : near;
        int across = x < last.X ? 1 : 0;
        float units = Scalar.Lerp(
            Scalar.Lerp(heights[near], heights[near + across], local.X - x),
            Scalar.Lerp(heights[far], heights[far + across], local.X - x),
            local.Y - z
        );
        return patch.Floor + units * Patch.HeightUnit;
    }
}
