namespace Velmora.Engine;

/// <summary>Turns a corridor of portals into the few corners that a walker has to turn at.</summary>
sealed class PathStraightener
{
    // In cells.
    const float Slack = 0.002f;
    const float LookAhead = 0.02f;

    // In metres; any two floors of one place are much farther apart.
    const float SameFloor = 0.5f;
    const int MaxPatchesInSight = 1024;

    readonly List<Spot> turns = new(64);

    public void Straighten(
        NavigationData data,
        in Spot start,
        ReadOnlySpan<Portal> corridor,
        in Spot goal,
        List<Vector3> corners
    )
    {
        PullTaut(data, start, corridor, goal);

        // The corridor is one of many across open ground, and its own edges leave turns that no obstacle calls for.
        corners.Add(start.Position);
        for (int from = 0; from < turns.Count - 1; )
        {
            int to = turns.Count - 1;
            while (to > from + 1 && !CanWalkStraight(data, turns[from], turns[to]))
                to--;
            corners.Add(turns[to].Position);
            from = to;
        }
    }

    /// <summary>Positive if the second point lies to the left of the first, as seen from the apex.</summary>
    static float Leftness(Vector2 apex, Vector2 first, Vector2 second)
    {
        var (ahead, other) = (first - apex, second - apex);
        return ahead.X * other.Y - ahead.Y * other.X;
    }

    static bool CanWalkStraight(NavigationData data, in Spot from, in Spot to)
    {
        var direction = (to.Cell - from.Cell).Normalized;
        int index = from.Patch;
        for (int i = 0; i < MaxPatchesInSight && index >= 0; i++)
        {
            ref readonly var patch = ref data.Patches[index];
            if (patch.Clamp(to.Cell) == to.Cell)
                return MathF.Abs(data.SpotAt(index, to.Cell).Position.Y - to.Position.Y) < SameFloor;
            index = NeighbourAt(data.PortalsOf(index), Exit(patch, from.Cell, direction), direction);
        }
        return false;
    }

    static Vector2 Exit(in Patch patch, Vector2 origin, Vector2 direction)
    {
        float alongX = ((direction.X > 0 ? patch.Max.X : patch.Min.X) - origin.X) / direction.X;
        float alongZ = ((direction.Y > 0 ? patch.Max.Y : patch.Min.Y) - origin.Y) / direction.Y;
        return origin
            + direction * (direction.X == 0 ? alongZ : (direction.Y == 0 ? alongX : MathF.Min(alongX, alongZ)));
    }

    /// <summary>Where two portals meet at the exit, the one that the line goes on into.</summary>
    static int NeighbourAt(ReadOnlySpan<Portal> portals, Vector2 exit, Vector2 direction)
    {
        var ahead = exit + direction * LookAhead;
        var (neighbour, least) = (-1, float.PositiveInfinity);
        foreach (ref readonly var portal in portals)
        {
            if (
                Vector2.DistanceSquared(portal.Clamp(exit), exit) > Slack * Slack
                || Vector2.Dot(portal.Outward, direction) <= 0
            )
                continue;
            float miss = Vector2.DistanceSquared(portal.Clamp(ahead), ahead);
            if (miss < least)
                (neighbour, least) = (portal.Neighbour, miss);
        }
        return neighbour;
    }

    /// <summary>Narrows a funnel from the last turn through the portals; where its sides cross, the path turns.</summary>
    void PullTaut(NavigationData data, in Spot start, ReadOnlySpan<Portal> corridor, in Spot goal)
    {
        turns.Clear();
        turns.Add(start);
        var apex = start.Cell;
        var (left, right) = (new Edge(apex, -1), new Edge(apex, -1));
        for (int i = 0; i <= corridor.Length; i++)
        {
            var (nextLeft, nextRight) =
                i < corridor.Length ? (corridor[i].Left, corridor[i].Right) : (goal.Cell, goal.Cell);
            Edge turn;
            if (Leftness(apex, left.Point, nextRight) > 0)
                turn = left;
            else if (Leftness(apex, right.Point, nextLeft) < 0)
                turn = right;
            else
            {
                if (Leftness(apex, right.Point, nextRight) >= 0)
                    right = new Edge(nextRight, i);
                if (Leftness(apex, left.Point, nextLeft) <= 0)
                    left = new Edge(nextLeft, i);
                continue;
            }

            turns.Add(data.SpotAt(corridor[turn.Portal].Neighbour, turn.Point));
            (apex, left, right, i) = (turn.Point, turn, turn, turn.Portal);
        }
        turns.Add(goal);
    }

    readonly record struct Edge(Vector2 Point, int Portal);
}
