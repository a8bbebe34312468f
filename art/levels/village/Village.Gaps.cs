namespace Velmora.Art;

// The gaps that solids standing on the ground leave between them.
public sealed partial class Village
{
    // Lower than this a fighter steps over it; higher off the ground than this at its foot, he walks under it.
    const float UnderfootTop = 0.3f;
    const float OverheadBottom = 1.2f;

    // A solid lower than this is cover that fighters go round or over, not a wall that they keep to.
    const float CoverTop = 1.8f;

    /// <summary>A gap narrower than this is a crack that nobody would try.</summary>
    public const float Crack = 0.15f;

    /// <summary>A gap at least this wide lets a fighter through, with room to spare.</summary>
    public const float Clear = 1.3f;

    /// <summary>
    /// Stands cover that has been put against the first solid that lies behind it, toward the given direction, if one
    /// lies within a fighter's width: between the two it would leave a gap that looks passable and is not. Then it
    /// moves it along, across that direction, out of any such gap with what stands beside it.
    /// </summary>
    public ModelNode Against(ModelNode cover, Vector2 back)
    {
        back = Vector2.Normalize(back);
        var own = Footprints(cover).Select(print => print.Outline).ToList();
        float slide = Clear;
        foreach (var (piece, _, outline, _) in Footprints())
        {
            if (piece == cover || piece.Name == VillageRoles.Boundary)
                continue;
            foreach (var mine in own)
                slide = MathF.Min(slide, Sweep(mine, outline, back));
        }
        if (slide is > 0 and < Clear)
            cover.Position += new Vector3(back.X, 0, back.Y) * slide;
        return Settle(cover, new Vector2(back.Y, -back.X));
    }

    /// <summary>
    /// Moves a piece that has been put the least way along one of the given directions that leaves it no gap narrower
    /// than a fighter with any solid beside it, as far as a fighter's width; it stays where it is if no such place is
    /// near.
    /// </summary>
    public ModelNode Settle(ModelNode piece, params ReadOnlySpan<Vector2> ways)
    {
        const float Step = 0.05f;
        var own = Footprints(piece).Select(print => print.Outline).ToList();
        var about = Footprints()
            .Where(print =>
                print.Piece != piece
                && print.Piece.Name != VillageRoles.Boundary
                && own.Any(mine => Near(mine, print.Outline, 2 * Clear))
            )
            .Select(print => print.Outline)
            .ToList();
        for (int step = 0; step * Step <= Clear; step++)
        {
            foreach (var way in ways)
            {
                foreach (int sign in (int[])[1, -1])
                {
                    var by = Vector2.Normalize(way) * (sign * step * Step);
                    bool clear = own.All(mine =>
                    {
                        Vector2[] moved = [.. mine.Select(point => point + by)];
                        return about.All(outline => Apart(moved, outline) is <= Crack or >= Clear + 0.01f);
                    });
                    if (clear)
                    {
                        piece.Position += new Vector3(by.X, 0, by.Y);
                        return piece;
                    }
                }
            }
        }
        return piece;
    }

    /// <summary>
    /// Puts a piece where it leaves every solid about it either touching or clear by a fighter's width, and leaves it
    /// out elsewhere: for things scattered about, where one less does no harm.
    /// </summary>
    public ModelNode? PutClear(ModelNode piece, float x, float z, float yaw = 0)
    {
        piece.Position = OnGround(x, z);
        piece.Rotation = Rotation.AboutUp(yaw);
        var own = Footprints(piece).Select(print => print.Outline).ToList();
        foreach (var (_, _, outline, _) in Footprints())
        {
            if (own.Any(mine => Near(mine, outline, Clear) && Apart(mine, outline) is > Crack and < Clear))
                return null;
        }
        return Put(piece, x, z, yaw);
    }

    /// <summary>
    /// Every two pieces standing on the ground whose footprints leave a gap between them wider than the given least and
    /// narrower than the given most, of those that lie wholly within an area if one is given: where a gap is wider than a crack and narrower than a fighter, it looks passable
    /// and holds whoever tries it.
    /// </summary>
    public IEnumerable<(ModelNode A, ModelNode B, float Gap)> Gaps(float least, float most, Bounds? within = null)
    {
        var footprints = Footprints()
            .Where(print =>
                print.Piece.Name != VillageRoles.Boundary && (within is not { } area || Inside(print.Outline, area))
            )
            .ToList();
        for (int i = 0; i < footprints.Count; i++)
        {
            var (pieceA, nodeA, a, lowA) = footprints[i];
            for (int j = i + 1; j < footprints.Count; j++)
            {
                var (pieceB, nodeB, b, lowB) = footprints[j];
                if (pieceA == pieceB || !(lowA || lowB) || !Near(a, b, most))
                    continue;
                float gap = Apart(a, b);
                if (gap > least && gap < most)
                    yield return (nodeA, nodeB, gap);
            }
        }
    }

    // The outline on the ground of every solid at foot height, with the piece that it belongs to, and whether it is
    // low enough to be cover.
    IEnumerable<(ModelNode Piece, ModelNode Node, Vector2[] Outline, bool Low)> Footprints() =>
        scenery.Children.Where(piece => !floors.Contains(piece)).SelectMany(Footprints);

    IEnumerable<(ModelNode Piece, ModelNode Node, Vector2[] Outline, bool Low)> Footprints(ModelNode piece)
    {
        foreach (var node in piece.Tree())
        {
            if (node.Collider is not { IsTrigger: false } collider || collider.Kind == ColliderKind.Mesh)
                continue;
            var toModel = node.LocalToModel;
            var half = collider.Size / 2;
            var corners = new Vector3[8];
            for (int k = 0; k < 8; k++)
            {
                var corner = new Vector3(
                    (k & 1) == 0 ? -half.X : half.X,
                    (k & 2) == 0 ? -half.Y : half.Y,
                    (k & 4) == 0 ? -half.Z : half.Z
                );
                corners[k] = Vector3.Transform(collider.Center + corner, toModel);
            }
            float bottom = corners.Min(corner => corner.Y);
            float top = corners.Max(corner => corner.Y);
            var middle = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / 8;
            float ground = HeightAt(middle.X, middle.Z);
            if (top < ground + UnderfootTop || bottom > ground + OverheadBottom)
                continue;
            // An upright box's footprint: its corners round the bottom, seen from above.
            yield return (
                piece,
                node,
                [.. ((int[])[0, 1, 5, 4]).Select(k => new Vector2(corners[k].X, corners[k].Z))],
                top < ground + CoverTop
            );
        }
    }

    static bool Inside(Vector2[] outline, Bounds area) =>
        outline.All(point =>
            point.X >= area.Min.X && point.X <= area.Max.X && point.Y >= area.Min.Z && point.Y <= area.Max.Z
        );

    static bool Near(Vector2[] a, Vector2[] b, float within)
    {
        var (aLow, aHigh) = Extent(a);
        var (bLow, bHigh) = Extent(b);
        return aLow.X - within < bHigh.X
            && bLow.X - within < aHigh.X
            && aLow.Y - within < bHigh.Y
            && bLow.Y - within < aHigh.Y;
    }

    static (Vector2 Low, Vector2 High) Extent(Vector2[] outline) =>
        (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));

    // How far apart two convex outlines lie; nought where they meet or overlap.
    static float Apart(Vector2[] a, Vector2[] b)
    {
        if (Overlap(a, b))
            return 0;
        float least = float.MaxValue;
        foreach (var point in a)
            least = MathF.Min(least, ToOutline(point, b));
        foreach (var point in b)
            least = MathF.Min(least, ToOutline(point, a));
        return least;
    }

    // How far one convex outline can move along a direction before it meets another; past the end where it never does.
    static float Sweep(Vector2[] moving, Vector2[] still, Vector2 direction)
    {
        if (Overlap(moving, still))
            return 0;
        float least = float.MaxValue;
        foreach (var point in moving)
            least = MathF.Min(least, Ray(point, direction, still));
        foreach (var point in still)
            least = MathF.Min(least, Ray(point, -direction, moving));
        return least;
    }

    // How far along a direction a ray from a point first meets an outline's edge.
    static float Ray(Vector2 from, Vector2 direction, Vector2[] outline)
    {
        float least = float.MaxValue;
        for (int i = 0; i < outline.Length; i++)
        {
            var start = outline[i];
            var edge = outline[(i + 1) % outline.Length] - start;
            float across = direction.X * edge.Y - direction.Y * edge.X;
            if (MathF.Abs(across) < 1e-9f)
                continue;
            var to = start - from;
            float along = (to.X * edge.Y - to.Y * edge.X) / across;
            float on = (to.X * direction.Y - to.Y * direction.X) / across;
            if (along >= 0 && on is >= 0 and <= 1)
                least = MathF.Min(least, along);
        }
        return least;
    }

    static float ToOutline(Vector2 point, Vector2[] outline) => Vector2.Distance(point, Closest(point, outline));

    static Vector2 Closest(Vector2 point, Vector2[] outline)
    {
        var best = outline[0];
        for (int i = 0; i < outline.Length; i++)
        {
            var from = outline[i];
            var along = outline[(i + 1) % outline.Length] - from;
            float t = Math.Clamp(Vector2.Dot(point - from, along) / MathF.Max(along.LengthSquared(), 1e-9f), 0, 1);
            var on = from + t * along;
            if (Vector2.DistanceSquared(point, on) < Vector2.DistanceSquared(point, best))
                best = on;
        }
        return best;
    }

    // The gap between two outlines that do not overlap, and the way across it from the first to the second.
    static (float Gap, Vector2 Toward) Nearest(Vector2[] a, Vector2[] b)
    {
        if (Overlap(a, b))
            return (0, Vector2.Zero);
        (float Gap, Vector2 Toward) best = (float.MaxValue, Vector2.Zero);
        foreach (var point in a)
        {
            var toward = Closest(point, b) - point;
            if (toward.Length() < best.Gap)
                best = (toward.Length(), toward);
        }
        foreach (var point in b)
        {
            var toward = point - Closest(point, a);
            if (toward.Length() < best.Gap)
                best = (toward.Length(), toward);
        }
        return best;
    }

    // Two convex outlines overlap unless some edge of one has the whole of the other on its far side.
    static bool Overlap(Vector2[] a, Vector2[] b) => !Parted(a, b) && !Parted(b, a);

    static bool Parted(Vector2[] a, Vector2[] b)
    {
        var middle = a.Aggregate(Vector2.Zero, (sum, point) => sum + point) / a.Length;
        for (int i = 0; i < a.Length; i++)
        {
            var from = a[i];
            var edge = a[(i + 1) % a.Length] - from;
            var normal = new Vector2(edge.Y, -edge.X);
            if (Vector2.Dot(middle - from, normal) > 0)
                normal = -normal;
            if (b.All(point => Vector2.Dot(point - from, normal) > 0))
                return true;
        }
        return false;
    }
}
