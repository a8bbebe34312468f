/*
 * Turns a linked and eroded FloorField into NavigationData in three passes that depend on this
 * order. Rectangles are grown until each walkable floor has its patch in patchOf; then each
 * patch's rim is walked, reading patchOf across it, to find portals; last, islands are flooded
 * through those portals. GrowFrom resets the shared rectangle, Extend enlarges it and Keep stores
 * it. Nothing clears the lists or patchOf, so an instance serves for one Cut.
 */
using static Velmora.Engine.FloorField;

namespace Velmora.Engine;

/// <summary>Covers the walkable floors with rectangles, and finds the portals and islands among them.</summary>
sealed class PatchCutter(FloorField level)
{
    const int MaxSide = 64;

    readonly Floor[] floors = level.Floors;
    readonly int[] patchOf = [.. Enumerable.Repeat(None, level.Floors.Length)];
    readonly List<Patch> patches = [];
    readonly List<int> firstFloors = [];
    readonly List<Portal> portals = [];
    readonly List<byte> heights = [];

    // The rectangle that is being grown.
    readonly int[,] cells = new int[MaxSide, MaxSide];
    int width;
    int depth;
    float lowest;
    float highest;

    // Open ground is cut first, or slivers from the jagged rims of walls would run far out into it.
    static ReadOnlySpan<int> LeastSides => [16, 4, 1];

    public NavigationData Cut()
    {
        foreach (int leastSide in LeastSides)
        {
            for (int floor = 0; floor < floors.Length; floor++)
            {
                // A seed that fails stays free for the smaller sizes; at 1 any free floor
                // succeeds, so none is left over.
                if (IsFree(floor) && GrowFrom(floor, leastSide))
                    Keep();
            }
        }
        for (int patch = 0; patch < patches.Count; patch++)
            FindPortals(patch);
        LabelIslands();
        return new NavigationData(level.Origin, [.. patches], [.. portals], [.. heights]);
    }

    bool IsFree(int floor) => floor != None && level.IsWalkable(floor) && patchOf[floor] == None;

    bool GrowFrom(int seed, int leastSide)
    {
        cells[0, 0] = seed;
        width = depth = 1;
        lowest = highest = floors[seed].Height;
        // A direction that stops is not tried again, as its next strip would still hold what
        // stopped it. With a least side of 16, ground 20 by 10 is given up once north stops at 10.
        for (var (east, north) = (true, true); east || north; )
        {
            east = east && width < MaxSide && Extend(East);
            north = north && depth < MaxSide && Extend(North);
            if ((!east && width < leastSide) || (!north && depth < leastSide))
                return false;
        }
        return true;
    }

    /// <summary>Adds a column to the east or a row to the north, if all of it is free, linked and level enough.</summary>
    bool Extend(int side)
    {
        bool east = side == East;
        var (low, high, last) = (lowest, highest, None);
        for (int i = 0; i < (east ? depth : width); i++)
        {
            int floor = level.Beside(east ? cells[width - 1, i] : cells[i, depth - 1], side);
            // The strip's own floors must be linked to each other too, or a drop could lie inside
            // the patch.
            if (!IsFree(floor) || (i > 0 && level.Beside(last, east ? North : East) != floor))
                return false;
            (low, high) = (MathF.Min(low, floors[floor].Height), MathF.Max(high, floors[floor].Height));
            // This writes just past the current size, so a strip that fails leaves the rectangle
            // as it was.
            last = cells[east ? width : i, east ? i : depth] = floor;
        }
        if (high - low > Patch.MaxRise)
            return false;
        (lowest, highest) = (low, high);
        (width, depth) = east ? (width + 1, depth) : (width, depth + 1);
        return true;
    }

    void Keep()
    {
        var first = floors[cells[0, 0]];
        int firstCell = heights.Count;
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                patchOf[cells[x, z]] = patches.Count;
                // Heights go in row by row, so cell (x, z) is found at firstCell + z * width + x.
                heights.Add((byte)MathF.Round((floors[cells[x, z]].Height - lowest) / Patch.HeightUnit));
            }
        }
        firstFloors.Add(cells[0, 0]);
        // The island and portals are filled in later, as neighbours may not be cut yet.
        patches.Add(new Patch(first.X, first.Z, (ushort)width, (ushort)depth, lowest, Island: None, firstCell, 0, 0));
    }

    /// <summary>Walks once around the rim from the south-west cell, with the outside on the right.</summary>
    void FindPortals(int index)
    {
        var patch = patches[index];
        int first = portals.Count;
        int floor = firstFloors[index];
        // Each side ends in the corner cell where the next begins, so floor carries over; (side +
        // 1) % Sides leads along it, as East does for South.
        foreach (int side in (ReadOnlySpan<int>)[South, East, North, West])
        {
            int length = side is South or North ? patch.Width : patch.Depth;
            // Starting afresh on each side keeps a portal from bending round a corner.
            int previous = None;
            for (int i = 0; i < length; i++)
            {
                floor = i == 0 ? floor : level.Beside(floor, (side + 1) % Sides);
                int neighbour = level.Beside(floor, side) is not None and var outside ? patchOf[outside] : None;
                if (neighbour != None)
                    AddEdge(EdgeOf(floors[floor], side, neighbour), continues: neighbour == previous);
                previous = neighbour;
            }
        }
        patches[index] = patch with { FirstPortal = first, PortalCount = portals.Count - first };
    }

    static Portal EdgeOf(in Floor floor, int side, int neighbour)
    {
        var (west, south, east, north) = (floor.X, floor.Z, (ushort)(floor.X + 1), (ushort)(floor.Z + 1));
        return side switch
        {
            East => new(neighbour, east, north, east, south),
            North => new(neighbour, west, north, east, north),
            West => new(neighbour, west, south, west, north),
            _ => new(neighbour, east, south, west, south),
        };
    }

    void AddEdge(Portal edge, bool continues)
    {
        // The walk runs towards the leaver's left, so the right end stays: on a south side,
        // columns 3 and 4 give right 3 and left 4, then left 5.
        if (continues)
            portals[^1] = portals[^1] with { LeftX = edge.LeftX, LeftZ = edge.LeftZ };
        else
            portals.Add(edge);
    }

    void LabelIslands()
    {
        Stack<int> reached = [];
        for (int island = 0; island < patches.Count; island++)
        {
            // Labelled patches are skipped when popped, so labels can have gaps: if 0 and 1 are
            // joined and 2 is apart, they get 0, 0 and 2.
            reached.Push(island);
            while (reached.TryPop(out int index))
            {
                var patch = patches[index];
                if (patch.Island != None)
                    continue;
                patches[index] = patch with { Island = island };
                for (int i = 0; i < patch.PortalCount; i++)
                    reached.Push(portals[patch.FirstPortal + i].Neighbour);
            }
        }
    }
}
