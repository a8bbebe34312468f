/*
 * Builds a landscape of colliders under Root: a wavy ground mesh, houses on a grid, each turned at
 * random, and optional stones. The constructor does all the building; afterwards callers read
 * Rooms and Roofs or draw points with AnyPoint. One Random with a fixed seed serves the turns, the
 * stones and AnyPoint, so the same size and order of calls give the same results, and an extra
 * draw shifts all later ones.
 */
namespace Velmora.Lab;

/// <summary>A village of bare colliders on rolling ground, with doors, yards and stairs up to the roofs.</summary>
public sealed class BlockVillage
{
    const float PlotSize = 24;
    const float HouseHeight = 3;
    /// <summary>
    /// How far walls reach below their plot's origin, so that they still meet the ground where it
    /// falls away.
    /// </summary>
    const float Footing = 1.5f;
    const float Riser = 0.2f;
    const float Tread = 0.3f;

    readonly Random random = new(7);

    public BlockVillage(int width, int depth, int stones = 0)
    {
        Size = new Vector2(width, depth);
        Root.Add<MeshCollider>().Mesh = Ground(width, depth);
        // Keeps houses off the edges. A village of 250 by 200 gets 10 columns and 8 rows, thus 80
        // houses.
        for (float z = PlotSize * 0.7f; z < depth - PlotSize / 2; z += PlotSize)
        {
            for (float x = PlotSize * 0.7f; x < width - PlotSize / 2; x += PlotSize)
                AddHouse(OnGround(x, z));
        }
        // The box is centred at ground height, so half of its 0.2 to 2.2 height is buried.
        for (int i = 0; i < stones; i++)
            AddBlock(AddPlot(AnyPoint()), Vector3.Zero, new Vector3(0.6f, 0.2f + 2 * random.NextSingle(), 0.6f));
    }

    public SceneObject Root { get; } = new("Village");
    public Vector2 Size { get; }
    public List<Vector3> Roofs { get; } = [];
    public List<Vector3> Rooms { get; } = [];

    /// <summary>
    /// Mesh and placement share this formula, with heights from -1.2 to 1.2, so things stand on the
    /// ground.
    /// </summary>
    public static Vector3 OnGround(float x, float z) => new(x, 1.2f * MathF.Sin(x / 14) * MathF.Cos(z / 17), z);

    public Vector3 AnyPoint() =>
        OnGround(2 + random.NextSingle() * (Size.X - 4), 2 + random.NextSingle() * (Size.Y - 4));

    static Mesh Ground(int width, int depth)
    {
        List<Vector3> points = [];
        List<int> triangles = [];
        for (int z = 0; z <= depth; z++)
        {
            for (int x = 0; x <= width; x++)
            {
                // Indices of this point and of its neighbour in the next row, which is added
                // later. With a width of 250, the first cell gives (0, 251, 1) and (1, 251, 252).
                var (near, far) = (points.Count, points.Count + width + 1);
                points.Add(OnGround(x, z));
                if (x < width && z < depth)
                    triangles.AddRange(near, far, near + 1, near + 1, far, far + 1);
            }
        }
        return new Mesh("Ground", [.. points], [.. triangles]);
    }

    /// <summary>Reaches from below the ground up to a height.</summary>
    static void AddWall(Transform plot, float x, float z, float width, float depth, float top) =>
        AddBlock(plot, new Vector3(x, (top - Footing) / 2, z), new Vector3(width, top + Footing, depth));

    static void AddBlock(Transform plot, Vector3 center, Vector3 size) =>
        new SceneObject("Block", plot).Add<BoxCollider>(box => (box.Center, box.Size) = (center, size));

    Transform AddPlot(Vector3 position)
    {
        var plot = new SceneObject("Plot", Root.Transform).Transform;
        plot.Place(position, Rotation.AboutUp(360 * random.NextSingle()));
        return plot;
    }

    void AddHouse(Vector3 position)
    {
        var plot = AddPlot(position);
        AddWall(plot, 0, 3, 8, 0.3f, HouseHeight);
        AddWall(plot, -3.85f, 0, 0.3f, 6, HouseHeight);
        AddWall(plot, 3.85f, 0, 0.3f, 6, HouseHeight);
        // This wall ends at x = -0.6 and the next starts at 0.6, which leaves a doorway 1.2 wide.
        AddWall(plot, -2.3f, -3, 3.4f, 0.3f, HouseHeight);
        AddWall(plot, 2.3f, -3, 3.4f, 0.3f, HouseHeight);
        AddBlock(plot, new Vector3(0, HouseHeight - 0.1f, 0), new Vector3(8, 0.2f, 6.3f));

        AddWall(plot, -2, -7, 9, 0.06f, 1.2f);
        AddWall(plot, -6.5f, -3, 0.06f, 8, 1.2f);

        // A landing level with the roof, touching the side wall's outer face at x = 4.
        AddWall(plot, 4.75f, 2.3f, 1.5f, 1.6f, HouseHeight);
        // Steps go down from 2.8 by 0.2 each. The 19th has its top at -0.8, below the plot's
        // origin, so the stairs also reach ground that slopes away.
        for (int step = 1; HouseHeight - step * Riser > -1; step++)
            AddWall(plot, 4.75f, 1.5f - (step - 0.5f) * Tread, 1.5f, Tread, HouseHeight - step * Riser);

        Rooms.Add(position);
        Roofs.Add(position + Vector3.Up * HouseHeight);
    }
}
