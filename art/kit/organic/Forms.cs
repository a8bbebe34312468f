namespace Velmora.Art;

/// <summary>The simple solids that bodies are blended from, and the regions that paint is laid on through.</summary>
public static class Forms
{
    static readonly Vector3 Everywhere = new(10);

    public static Form Ball(Vector3 centre, float radius) =>
        new Form(point => Vector3.Distance(point, centre), centre, centre).Grown(radius);

    public static Form Egg(Vector3 centre, Vector3 radii)
    {
        return new(Distance, centre - radii, centre + radii);

        float Distance(Vector3 point)
        {
            Vector3 scaled = (point - centre) / radii;
            float level = scaled.Length();
            return level < 1e-4f ? -radii.X : level * (level - 1) / (scaled / radii).Length();
        }
    }

    /// <summary>A tapering rod with round ends.</summary>
    public static Form Limb(Vector3 from, float fromRadius, Vector3 to, float toRadius) =>
        Rods([new(from, fromRadius), new(to, toRadius)]);

    /// <summary>A tapering rod that curves smoothly through its knots: tails, locks of hair, straps, lips.</summary>
    public static Form Strand(params Knot[] knots)
    {
        Vector3[] path = Spline.Through([.. knots.Select(knot => knot.At)]);
        Func<float, float> radius = Spline.Of([.. knots.Select(knot => knot.Radius)]);
        return Rods([.. path.Select((point, i) => new Knot(point, radius(i / (path.Length - 1f))))]);
    }

    public static Form Block(Vector3 centre, Vector3 size, float rounding)
    {
        Vector3 core = size / 2 - new Vector3(rounding);
        return new(Distance, centre - size / 2, centre + size / 2);

        float Distance(Vector3 point)
        {
            Vector3 over = Vector3.Abs(point - centre) - core;
            float inside = MathF.Min(MathF.Max(over.X, MathF.Max(over.Y, over.Z)), 0);
            return Vector3.Max(over, Vector3.Zero).Length() + inside - rounding;
        }
    }

    /// <summary>A ring round an axis: cuffs, collars, rims.</summary>
    public static Form Hoop(Vector3 centre, Vector3 axis, float radius, float thickness)
    {
        var reach = new Vector3(radius, 0, radius);
        var circle = new Form(point => float.Hypot(point.Flat.Length() - radius, point.Y), -reach, reach);
        return circle.Grown(thickness / 2).Placed(centre, Rotation.FromTo(Vector3.UnitY, axis));
    }

    /// <summary>A cylinder with flat ends and rounded edges.</summary>
    public static Form Drum(Vector3 from, Vector3 to, float radius, float rounding)
    {
        var half = new Vector3(radius, Vector3.Distance(from, to) / 2, radius);
        return new Form(Distance, -half, half).Placed((from + to) / 2, Rotation.FromTo(Vector3.UnitY, to - from));

        float Distance(Vector3 point)
        {
            var over = new Vector2(point.Flat.Length() - radius + rounding, MathF.Abs(point.Y) - half.Y + rounding);
            return Vector2.Max(over, Vector2.Zero).Length() + MathF.Min(MathF.Max(over.X, over.Y), 0) - rounding;
        }
    }

    /// <summary>Everything on the side of a plane that its normal points to.</summary>
    public static Form Past(Vector3 origin, Vector3 normal)
    {
        Vector3 unit = normal.Normalized;
        return new(point => Vector3.Dot(origin - point, unit), -Everywhere, Everywhere);
    }

    public static Form Above(float y) => Past(new(0, y, 0), Vector3.UnitY);

    public static Form Below(float y) => Past(new(0, y, 0), -Vector3.UnitY);

    public static Form Between(float lowY, float highY) => Above(lowY).Within(Below(highY));

    public static Form Ahead(float z) => Past(new(0, 0, z), Vector3.UnitZ);

    public static Form Behind(float z) => Past(new(0, 0, z), -Vector3.UnitZ);

    /// <summary>Parallel slabs of a width, repeated along a direction: stripes, and crossed, checks.</summary>
    public static Form Stripes(Vector3 across, float period, float width)
    {
        Vector3 unit = across.Normalized;
        return new(Distance, -Everywhere, Everywhere);

        float Distance(Vector3 point)
        {
            float along = Vector3.Dot(point, unit);
            return MathF.Abs(along - period * MathF.Round(along / period)) - width / 2;
        }
    }

    /// <summary>A polygon drawn on the front view, reaching right through the body: bibs, lapels, blazes.</summary>
    public static Form Stencil(params Vector2[] corners)
    {
        var min = new Vector3(corners.Aggregate(Vector2.Min), -Everywhere.Z);
        var max = new Vector3(corners.Aggregate(Vector2.Max), Everywhere.Z);
        return new(point => DistanceToPolygon(new Vector2(point.X, point.Y), corners), min, max);
    }

    /// <summary>A stencil of which only the right half is given, from top to bottom.</summary>
    public static Form EvenStencil(params Vector2[] half) =>
        Stencil([.. half, .. Enumerable.Reverse(half).Select(corner => corner with { X = -corner.X })]);

    static Form Rods(Knot[] knots)
    {
        Vector3 min = knots.Select(knot => knot.At - new Vector3(knot.Radius)).Aggregate(Vector3.Min);
        Vector3 max = knots.Select(knot => knot.At + new Vector3(knot.Radius)).Aggregate(Vector3.Max);
        return new(Distance, min, max);

        float Distance(Vector3 point)
        {
            float least = float.MaxValue;
            for (int i = 1; i < knots.Length; i++)
                least = float.MinNative(least, DistanceToRod(point, knots[i - 1], knots[i]));
            return least;
        }
    }

    static float DistanceToRod(Vector3 point, Knot from, Knot to)
    {
        Vector3 axis = to.At - from.At;
        float length = axis.Length() + 1e-9f;
        Vector3 offset = point - from.At;
        float along = Vector3.Dot(offset, axis) / length;
        float aside = MathF.Sqrt(float.MaxNative(offset.LengthSquared() - along * along, 0));

        // The ball that a cone's surface touches lies toward the thick end from the foot of the perpendicular.
        float slope = Math.Clamp((to.Radius - from.Radius) / length, -0.99f, 0.99f);
        float t = Scalar.Clamp01((along + aside * slope / MathF.Sqrt(1 - slope * slope)) / length);
        return (offset - axis * t).Length() - Scalar.Lerp(from.Radius, to.Radius, t);
    }

    static float DistanceToPolygon(Vector2 point, Vector2[] corners)
    {
        float least = float.MaxValue;
        bool inside = false;
        Vector2 from = corners[^1];
        foreach (Vector2 to in corners)
        {
            Vector3 nearest = Vectors.NearestOnSegment(new(from, 0), new(to, 0), new(point, 0));
            least = float.MinNative(least, Vector3.DistanceSquared(new(point, 0), nearest));
            if (from.Y > point.Y != to.Y > point.Y)
                inside ^= point.X < Scalar.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }
        return inside ? -MathF.Sqrt(least) : MathF.Sqrt(least);
    }
}
