/*
 * Turns a form's distance function, negative inside, into a hide. Of walks the grid in bricks,
 * CoverBrick skips those far from the surface, and CoverEdge adds a quad wherever an edge's ends
 * lie on opposite sides. PointIn makes the quad's corners, one for each of the four cells around
 * that edge. Samples and cell points are cached by node index, a cell being named after its lowest
 * corner.
 */
namespace Velmora.Art;

/// <summary>Finds a form's surface on a grid: one point in each cell that it crosses, one quad for each edge.</summary>
public sealed class SurfaceNet
{
    const int BrickCells = 4;

    // Blended and stretched forms overstate their distance a little, so a brick is skipped only with room to spare.
    const float BrickReach = BrickCells * 0.87f * 1.3f;

    readonly Form form;
    readonly float cell;
    readonly Vector3 origin;
    readonly int[] counts;
    readonly int[] strides;
    readonly float[] samples;
    readonly Dictionary<int, int> pointOfCell = [];
    readonly Hide hide = new();

    SurfaceNet(Form form, float cell)
    {
        this.form = form;
        this.cell = cell;
        origin = form.Min - new Vector3(cell * 2.31f);
        Vector3 bricks = (form.Max - origin + new Vector3(cell * 2)) / (cell * BrickCells);
        // Rounds up to whole bricks, plus one for the closing row of nodes. A form 1 wide with
        // cells of 0.1 needs 3.58 bricks, so it gets 4, or 17 nodes.
        counts = [.. Enumerable.Range(0, 3).Select(axis => (int)MathF.Ceiling(bricks[axis]) * BrickCells + 1)];
        strides = [1, counts[0], counts[0] * counts[1]];
        samples = new float[counts[0] * counts[1] * counts[2]];
        Array.Fill(samples, float.NaN);
    }

    public static Hide Of(Form form, float cell)
    {
        var net = new SurfaceNet(form, cell);
        for (int z = 0; z < net.counts[2] - 1; z += BrickCells)
        for (int y = 0; y < net.counts[1] - 1; y += BrickCells)
        for (int x = 0; x < net.counts[0] - 1; x += BrickCells)
            net.CoverBrick(x + y * net.strides[1] + z * net.strides[2]);
        return net.hide;
    }

    void CoverBrick(int corner)
    {
        // A brick's corners lie about 3.46 cells from its centre, within the 4.52 cells allowed
        // here.
        if (MathF.Abs(form.Distance(PositionOf(corner) + new Vector3(cell * BrickCells / 2))) > cell * BrickReach)
            return;
        for (int z = 0; z < BrickCells; z++)
        for (int y = 0; y < BrickCells; y++)
        for (int x = 0; x < BrickCells; x++)
        for (int axis = 0; axis < 3; axis++)
            CoverEdge(corner + x + y * strides[1] + z * strides[2], axis);
    }

    void CoverEdge(int node, int axis)
    {
        bool inside = Sample(node) < 0;
        if (inside == Sample(node + strides[axis]) < 0)
            return;
        // Swapping the two directions when the edge leads inward keeps the quads wound so that
        // their normals point out of the form.
        int across = strides[(axis + (inside ? 1 : 2)) % 3];
        int over = strides[(axis + (inside ? 2 : 1)) % 3];
        if (node >= across + over)
            AddQuad(PointIn(node), PointIn(node - across), PointIn(node - across - over), PointIn(node - over));
    }

    void AddQuad(int first, int second, int third, int fourth)
    {
        List<Vector3> points = hide.Points;
        // Splits along the shorter diagonal; shifting all four corners by one leaves the winding
        // as it was.
        if (Vector3.Distance(points[first], points[third]) > Vector3.Distance(points[second], points[fourth]))
            (first, second, third, fourth) = (second, third, fourth, first);
        hide.Facets.Add(new Facet(first, second, third));
        hide.Facets.Add(new Facet(first, third, fourth));
    }

    int PointIn(int node)
    {
        if (pointOfCell.TryGetValue(node, out int known))
            return known;
        Vector3 crossings = default;
        Vector3 slope = default;
        int count = 0;
        for (int axis = 0; axis < 3; axis++)
        for (int edge = 0; edge < 4; edge++)
        {
            // The four edges along an axis start at the cell's corners in the other two
            // directions; edge 3 is offset in both.
            int from = node + edge % 2 * strides[(axis + 1) % 3] + edge / 2 * strides[(axis + 2) % 3];
            float near = Sample(from);
            float far = Sample(from + strides[axis]);
            slope[axis] += (far - near) / (4 * cell);
            if (near < 0 == far < 0)
                continue;
            // Places the crossing by linear interpolation: samples of -1 and 3 put it a quarter of
            // the way along.
            crossings += Vector3.Lerp(PositionOf(from), PositionOf(from + strides[axis]), near / (near - far));
            count++;
        }
        // The count can't be zero, because a cell is asked for only when one of its edges crosses
        // the surface.
        Vector3 point = crossings / count;
        // The average of the crossings lies a little off a curved surface, so the point takes one
        // step back along the slope, at most a third of a cell.
        float miss = Math.Clamp(form.Distance(point), -cell / 3, cell / 3);
        return pointOfCell[node] = hide.Add(point - slope.Normalized * miss);
    }

    float Sample(int node) =>
        float.IsNaN(samples[node]) ? samples[node] = form.Distance(PositionOf(node)) : samples[node];

    /// <summary>
    /// Undoes the strides: with 17 nodes each way, node 300 is (11, 0, 1).
    /// </summary>
    Vector3 PositionOf(int node) =>
        origin + cell * new Vector3(node % counts[0], node / strides[1] % counts[1], node / strides[2]);
}
