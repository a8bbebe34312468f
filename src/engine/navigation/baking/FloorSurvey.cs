using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Finds each cell's floors with a ray from above, and tries the agent's body on each.</summary>
sealed class FloorSurvey(PieceTree scenery, Bounds area, NavigationAgent agent)
{
    const float CellSize = NavigationData.CellSize;

    // A rod this thin tells whether a floor is buried in something solid.
    const float RodRadius = 0.03f;

    // Paths turn at the corners of cells, which lie nearer to a wall than the centres that are tried.
    readonly float bodyRadius = agent.Radius + CellSize / 4;
    readonly float leastFloorNormal = Scalar.CosDegrees(agent.SlopeLimit);
    readonly Vector2 origin = new(area.Min.X, area.Min.Z);
    readonly int columns = checked((ushort)MathF.Ceiling(area.Size.X / CellSize));
    readonly int rows = checked((ushort)MathF.Ceiling(area.Size.Z / CellSize));

    public FloorField Run()
    {
        var surveyed = new List<Floor>[rows];
        Parallel.For(0, rows, z => surveyed[z] = SurveyRow(z));
        return new FloorField(origin, columns, rows, [.. surveyed.SelectMany(row => row)]);
    }

    static void FindTops(List<Piece> pieces, Vector3 center, List<Separation> tops)
    {
        tops.Clear();
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces))
        {
            var above = center.WithY(piece.Shape.Bounds.Max.Y + CellSize);
            if (piece.Shape.IsEnteredBy(above, Vector3.Down, float.MaxValue, out var top))
                tops.Add(top);
        }
        tops.Sort(static (first, second) => second.Point.Y.CompareTo(first.Point.Y));
    }

    List<Floor> SurveyRow(int z)
    {
        List<Floor> floors = new(columns);
        List<Piece> pieces = [];
        List<Separation> tops = [];
        var column = new Vector3(2 * bodyRadius, scenery.Bounds.Size.Y, 2 * bodyRadius);
        for (int x = 0; x < columns; x++)
        {
            var center = new Vector3(
                origin.X + (x + 0.5f) * CellSize,
                scenery.Bounds.Center.Y,
                origin.Y + (z + 0.5f) * CellSize
            );
            pieces.Clear();
            scenery.Gather(new Probe(Bounds.Around(center, column)), pieces);
            FindTops(pieces, center, tops);

            float overhead = float.PositiveInfinity;
            foreach (var (_, point, normal) in tops)
            {
                bool hasHeadroom = overhead - point.Y >= agent.Height;
                if (hasHeadroom && normal.Y >= leastFloorNormal && Fits(RodRadius, agent.StepHeight, point, pieces))
                    floors.Add(new Floor(point.Y, (ushort)x, (ushort)z, IsCramped(point, pieces)));
                overhead = point.Y;
            }
        }
        return floors;
    }

    // The agent is slimmer at the knees, or the next steps of a steep stair would count as being in its way.
    bool IsCramped(Vector3 floor, List<Piece> pieces) =>
        !Fits(bodyRadius, 2 * agent.StepHeight, floor, pieces)
        || !Fits(bodyRadius / 2, agent.StepHeight, floor, pieces);

    /// <summary>Tries a capsule from some way above the floor to the top of the agent's head.</summary>
    bool Fits(float radius, float bottom, Vector3 floor, List<Piece> pieces)
    {
        var body = Convex.Capsule(
            floor + Vector3.Up * (bottom + radius),
            floor + Vector3.Up * (agent.Height - radius),
            radius
        );
        var bounds = body.Bounds;
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces))
        {
            if (bounds.Overlaps(piece.Shape.Bounds) && body.Overlaps(piece.Shape))
                return false;
        }
        return true;
    }
}
