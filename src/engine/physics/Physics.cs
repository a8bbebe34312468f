namespace Velmora.Engine;

/// <summary>Queries of the current game's colliders. None sees a trigger or the <see cref="UnseenLayer"/>.</summary>
/// <remarks>
/// Directions need not be of unit length. The queries that fill a buffer give one entry for each collider, casts the
/// nearest first, and return how many they wrote.
/// </remarks>
public static class Physics
{
    /// <summary>Queries pass through objects on this layer; bodies and characters still run into them.</summary>
    public const int UnseenLayer = 2;

    public const float StepSeconds = 1f / 60;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    static ColliderQueries Queries => GameHost.Current.Physics.Queries;

    /// <summary>Files the colliders that have moved now, rather than at the next query.</summary>
    public static void Sync() => GameHost.Current.Physics.Colliders.Sync();

    /// <summary>Lets two colliders pass through each other for as long as both exist.</summary>
    public static void Ignore(Collider first, Collider second)
    {
        if (first == second)
            return;
        first.Ignore(second);
        second.Ignore(first);
    }

    /// <summary>
    /// Lets the colliders of a group pass through each other and through each of the others, for as long as both of a
    /// pair exist. The group shares what it ignores, where a pair at a time would give each member a set of its own.
    /// A group given again trades the others that it ignored for these, and takes in any member that it lacked.
    /// </summary>
    /// <exception cref="InvalidOperationException">A collider of the group is in another such group already.</exception>
    public static void IgnoreAmong(ReadOnlySpan<Collider> group, ReadOnlySpan<Collider> others)
    {
        var shared = SharedGroup(group);
        if (shared is not null)
            shared.Readmit(group, others);
        else
            shared = new IgnoreGroup(others);
        foreach (var member in group)
        {
            if (member.Group != shared)
                member.Join(shared);
        }
        foreach (var other in others)
        {
            foreach (var member in group)
            {
                if (other != member)
                    other.Ignore(member);
            }
        }
    }

    /// <summary>The one group that members of these are in already, where none is in another.</summary>
    static IgnoreGroup? SharedGroup(ReadOnlySpan<Collider> group)
    {
        IgnoreGroup? shared = null;
        foreach (var member in group)
        {
            if (member.Group is not { } joined)
                continue;
            if (shared is not null && joined != shared)
                return null;
            shared = joined;
        }
        return shared;
    }

    /// <summary>The first hit of a ray. It sees neither a collider that it starts in nor the back of a mesh.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float distance, out CastHit hit)
    {
        hit = default;
        return RaycastAll(origin, direction, distance, new Span<CastHit>(ref hit)) > 0;
    }

    /// <inheritdoc cref="Raycast(Vector3, Vector3, float, out CastHit)"/>
    public static bool Raycast(Ray ray, float distance, out CastHit hit) =>
        Raycast(ray.Origin, ray.Direction, distance, out hit);

    /// <inheritdoc cref="Raycast(Vector3, Vector3, float, out CastHit)"/>
    public static bool Linecast(Vector3 from, Vector3 to, out CastHit hit) =>
        Raycast(from, to - from, Vector3.Distance(from, to), out hit);

    public static bool Linecast(Vector3 from, Vector3 to) => Linecast(from, to, out _);

    public static int RaycastAll(Vector3 origin, Vector3 direction, float distance, Span<CastHit> hits) =>
        Queries.Raycast(new Ray(origin, direction), distance, hits);

    /// <summary>
    /// Casts rays of one direction and length from several origins near each other, each as
    /// <see cref="RaycastAll"/> would. Each ray fills an equal share of the buffer, from the start of its share, and
    /// its count says how many it wrote.
    /// </summary>
    public static void RaycastAll(
        ReadOnlySpan<Vector3> origins,
        Vector3 direction,
        float distance,
        Span<CastHit> hits,
        Span<int> counts
    )
    {
        if (!origins.IsEmpty)
            Queries.Raycasts(origins, direction, distance, hits, counts);
    }

    /// <summary>The first hit of a moving sphere. It does not see what it overlaps at the start.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float distance, out CastHit hit)
    {
        hit = default;
        var sphere = Convex.Sphere(origin, radius);
        return Queries.Sweep(sphere, direction, distance, new Span<CastHit>(ref hit), withStartOverlaps: false) > 0;
    }

    /// <summary>What it overlaps at the start is a hit too: at distance 0, with a normal against the cast.</summary>
    public static int SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float distance,
        Span<CastHit> hits
    ) => Queries.Sweep(Convex.Sphere(origin, radius), direction, distance, hits);

    /// <inheritdoc cref="SphereCastAll"/>
    public static int CapsuleCastAll(
        Vector3 from,
        Vector3 to,
        float radius,
        Vector3 direction,
        float distance,
        Span<CastHit> hits
    ) => Queries.Sweep(Convex.Capsule(from, to, radius), direction, distance, hits);

    /// <inheritdoc cref="SphereCastAll"/>
    public static int BoxCastAll(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        Vector3 direction,
        float distance,
        Span<CastHit> hits
    ) => Queries.Sweep(Convex.Box(center, halfSize, rotation), direction, distance, hits);

    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> found) =>
        Queries.Overlap(Convex.Sphere(center, radius), found);

    /// <summary>The two points are the centres of the capsule's round ends.</summary>
    public static int OverlapCapsule(Vector3 from, Vector3 to, float radius, Span<Collider> found) =>
        Queries.Overlap(Convex.Capsule(from, to, radius), found);

    public static int OverlapBox(Vector3 center, Vector3 halfSize, Quaternion rotation, Span<Collider> found) =>
        Queries.Overlap(Convex.Box(center, halfSize, rotation), found);

    public static bool TouchesSphere(Vector3 center, float radius) => Touches(Convex.Sphere(center, radius));

    /// <inheritdoc cref="OverlapCapsule"/>
    public static bool TouchesCapsule(Vector3 from, Vector3 to, float radius) =>
        Touches(Convex.Capsule(from, to, radius));

    public static bool TouchesBox(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        Touches(Convex.Box(center, halfSize, rotation));

    static bool Touches(in Convex shape)
    {
        Collider any = null!;
        return Queries.Overlap(shape, new Span<Collider>(ref any)) > 0;
    }
}
