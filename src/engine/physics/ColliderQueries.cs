using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Casts and overlaps: gathers the pieces in a query's way and tests each exactly.</summary>
sealed class ColliderQueries(ColliderIndex colliders)
{
    // A shape that slides along a triangle's plane may still strike its edge.
    const float FromBehind = 1e-4f;

    readonly List<Piece> pieces = [];

    ReadOnlySpan<Piece> Pieces => CollectionsMarshal.AsSpan(pieces);

    public int Raycast(Ray ray, float reach, Span<CastHit> hits)
    {
        colliders.Gather(new Probe(ray.Origin, ray.Direction, reach), pieces);
        return RaycastPieces(ray, reach, hits);
    }

    /// <summary>
    /// Casts parallel rays as <see cref="Raycast"/> would one by one, and walks the index once for all of them. Each
    /// ray keeps only the pieces that its own query would have gathered, in the same order, so it finds the same hits.
    /// </summary>
    public void Raycasts(
        ReadOnlySpan<Vector3> origins,
        Vector3 direction,
        float reach,
        Span<CastHit> hits,
        Span<int> counts
    )
    {
        // Each ray is made from the direction as given, as a single cast makes it: normalising twice can move the
        // last bit, and with it a distance or a tie.
        var along = new Ray(origins[0], direction).Direction;
        var room = new Bounds(origins[0], origins[0]);
        foreach (var origin in origins[1..])
            room = room.Including(origin);
        colliders.Gather(new Probe(room, along, reach), pieces);
        int share = hits.Length / origins.Length;
        for (int i = 0; i < origins.Length; i++)
        {
            var ray = new Ray(origins[i], direction);
            var own = new Probe(ray.Origin, ray.Direction, reach);
            counts[i] = RaycastPieces(ray, reach, hits.Slice(i * share, share), own);
        }
    }

    public bool RaycastAgainst(Collider collider, Ray ray, float reach, out CastHit hit)
    {
        hit = default;
        pieces.Clear();
        if (collider.IsLive)
            collider.Gather(new Probe(ray.Origin, ray.Direction, reach), pieces);
        return RaycastPieces(ray, reach, new Span<CastHit>(ref hit)) > 0;
    }

    /// <summary>The first thing on a ray that would stop the mover and cannot be pushed aside.</summary>
    public bool RaycastFixed(Collider mover, Ray ray, float reach, out CastHit hit)
    {
        hit = default;
        colliders.Gather(new Probe(ray.Origin, ray.Direction, reach), pieces, mover);
        pieces.RemoveAll(static piece => piece.Collider.IsLoose);
        return RaycastPieces(ray, reach, new Span<CastHit>(ref hit)) > 0;
    }

    public int Sweep(in Convex shape, Vector3 direction, float reach, Span<CastHit> hits, bool withStartOverlaps = true)
    {
        direction = direction.Normalized;
        colliders.Gather(new Probe(shape.Bounds, direction, reach), pieces);
        int count = 0;
        foreach (ref readonly var piece in Pieces)
        {
            if (shape.Overlaps(piece.Shape))
            {
                if (withStartOverlaps)
                    Rank(new(piece.Collider, piece.Shape.ClosestPoint(shape.Center), -direction, 0), hits, ref count);
            }
            else if (Faces(piece.Shape, direction) && shape.Sweep(direction, reach, piece.Shape, out var hit))
                Rank(new(piece.Collider, hit.Point, hit.Normal, hit.Distance), hits, ref count);
        }
        return count;
    }

    public int Overlap(in Convex shape, Span<Collider> found)
    {
        colliders.Gather(new Probe(shape.Bounds), pieces);
        int count = 0;
        foreach (ref readonly var piece in Pieces)
        {
            if (count == found.Length)
                break;

            // A collider's pieces are gathered in a row.
            bool known = count > 0 && found[count - 1] == piece.Collider;
            if (!known && shape.Overlaps(piece.Shape))
                found[count++] = piece.Collider;
        }
        return count;
    }

    static bool Faces(in Convex obstacle, Vector3 direction) =>
        direction != Vector3.Zero
        && (obstacle.Kind != ConvexKind.Triangle || Vector3.Dot(obstacle.FaceNormal, direction) < FromBehind);

    /// <summary>Keeps the hits sorted by distance, with only the nearest of each collider and as many as fit.</summary>
    static void Rank(in CastHit hit, Span<CastHit> hits, ref int count)
    {
        int slot = 0;
        while (slot < count && hits[slot].Collider != hit.Collider)
            slot++;
        if (slot == count && count < hits.Length)
            count++;
        else
        {
            slot = Math.Min(slot, count - 1);
            if (slot < 0 || hits[slot].Distance <= hit.Distance)
                return;
        }

        for (; slot > 0 && hits[slot - 1].Distance > hit.Distance; slot--)
            hits[slot] = hits[slot - 1];
        hits[slot] = hit;
    }

    int RaycastPieces(Ray ray, float reach, Span<CastHit> hits) => RaycastPieces(ray, reach, hits, null);

    /// <param name="own">Given, only the pieces whose boxes lie in its way count.</param>
    int RaycastPieces(Ray ray, float reach, Span<CastHit> hits, in Probe? own)
    {
        if (ray.Direction == Vector3.Zero)
            return 0;
        int count = 0;
        foreach (ref readonly var piece in Pieces)
        {
            if (own is { } probe && piece.Shape.Bounds is var bounds && !probe.Touches(bounds.Min, bounds.Max))
                continue;
            if (piece.Shape.IsEnteredBy(ray.Origin, ray.Direction, reach, out var hit))
                Rank(new(piece.Collider, hit.Point, hit.Normal, hit.Distance), hits, ref count);
        }
        return count;
    }
}
