namespace Velmora.Engine;

/// <summary>Where the current game's characters can walk, and how they get from place to place.</summary>
public static class Navigation
{
    /// <summary>How far from the walkable surface a path's ends may lie, in metres.</summary>
    const float EndReach = 1;

    static Surfaces Current => GameHost.Current.Shared<Surfaces>();

    public static void Add(NavigationData data) => Current.Added.Add(data);

    public static void Remove(NavigationData data) => Current.Added.Remove(data);

    /// <summary>The nearest walkable point within a radius.</summary>
    public static bool Sample(Vector3 point, float radius, out Vector3 nearest)
    {
        bool found = Locate(point, radius, out var spot) is not null;
        nearest = spot.Position;
        return found;
    }

    /// <summary>Fills a path; true if it is complete.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavigationPath path)
    {
        path.Points.Clear();
        path.Status = PathStatus.Invalid;
        if (
            Locate(from, EndReach, out var start) is not { } data
            || Locate(to, EndReach, out var goal) is not { } goalData
        )
            return false;

        bool reachable = goalData == data && data.IslandOf(goal) == data.IslandOf(start);
        if (!reachable)
            goal = data.NearestOnIslandOf(start, goal.Position);
        var surfaces = Current;
        surfaces.Straightener.Straighten(data, start, surfaces.Search.Find(data, start, goal), goal, path.Points);
        path.Status = reachable ? PathStatus.Complete : PathStatus.Partial;
        return reachable;
    }

    static NavigationData? Locate(Vector3 point, float radius, out Spot nearest)
    {
        NavigationData? owner = null;
        nearest = default;
        foreach (var data in Current.Added)
        {
            if (data.Sample(point, radius, out var spot))
                (owner, nearest, radius) = (data, spot, Vector3.Distance(point, spot.Position));
        }
        return owner;
    }

    sealed class Surfaces
    {
        public List<NavigationData> Added { get; } = [];
        public CorridorSearch Search { get; } = new();
        public PathStraightener Straightener { get; } = new();
    }
}
