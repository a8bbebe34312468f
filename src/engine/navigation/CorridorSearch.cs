using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Finds the portals that lead from one spot to another on the same island, by A* over the patches.</summary>
sealed class CorridorSearch
{
    // Overrating the way still to go keeps the search from fanning out over open ground, for a slightly longer path.
    const float Eagerness = 1.1f;

    readonly PriorityQueue<int, float> open = new(1024);
    readonly List<Portal> corridor = new(256);
    Visit[] visits = [];
    int search;

    /// <summary>The result is valid until the next search.</summary>
    public ReadOnlySpan<Portal> Find(NavigationData data, in Spot start, in Spot goal)
    {
        if (visits.Length < data.Patches.Length)
            visits = new Visit[data.Patches.Length];
        search++;
        open.Clear();
        visits[start.Patch] = new Visit { Search = search, Entry = start.Cell };
        open.Enqueue(start.Patch, 0);
        while (open.TryDequeue(out int patch, out _) && patch != goal.Patch)
        {
            if (!visits[patch].IsSettled)
                Expand(data, patch, goal.Cell);
        }

        corridor.Clear();
        for (int patch = goal.Patch; patch != start.Patch && visits[patch].Search == search; patch = visits[patch].From)
            corridor.Add(visits[patch].Through);
        corridor.Reverse();
        return CollectionsMarshal.AsSpan(corridor);
    }

    /// <summary>The point of a portal through which the way between two points is shortest.</summary>
    static Vector2 Crossing(in Portal portal, Vector2 from, Vector2 to)
    {
        var outward = portal.Outward;
        float before = MathF.Abs(Vector2.Dot(from - portal.Left, outward));
        float after = MathF.Abs(Vector2.Dot(to - portal.Left, outward));
        return portal.Clamp(before > 0 ? Vector2.Lerp(from, to, before / (before + after)) : from);
    }

    void Expand(NavigationData data, int patch, Vector2 goal)
    {
        ref var here = ref visits[patch];
        here.IsSettled = true;
        foreach (ref readonly var portal in data.PortalsOf(patch))
        {
            ref var there = ref visits[portal.Neighbour];
            bool seen = there.Search == search;
            if (seen && there.IsSettled)
                continue;

            var entry = Crossing(portal, here.Entry, goal);
            float walked = here.Walked + Vector2.Distance(here.Entry, entry);
            float toGo = Vector2.Distance(entry, goal);
            if (seen && walked + toGo >= there.Estimate)
                continue;
            there = new Visit
            {
                Search = search,
                From = patch,
                Through = portal,
                Entry = entry,
                Walked = walked,
                Estimate = walked + toGo,
            };
            open.Enqueue(portal.Neighbour, walked + Eagerness * toGo);
        }
    }

    /// <summary>The best known way into a patch; it counts only during the search whose number it bears.</summary>
    struct Visit
    {
        public int Search;
        public int From;
        public Portal Through;
        public Vector2 Entry;
        public float Walked;
        public float Estimate;
        public bool IsSettled;
    }
}
