namespace Velmora.Art;

// Shapes that are stretched over rings of points.
public sealed partial record Solid
{
    /// <summary>A skin over rings of equally many points, with flat ends unless it is left open.</summary>
    public static Solid Loft(IEnumerable<Vector3[]> rings, bool capped = true)
    {
        var all = rings.ToArray();
        var around = all[0].Length;
        List<Face> faces = [];
        for (var start = 0; start < (all.Length - 1) * around; start += around)
        for (var i = 0; i < around; i++)
            AddQuad(faces, start + i, start + (i + 1) % around, start + around + (i + 1) % around, start + around + i);
        if (capped)
        {
            faces.AddRange(Polygon.Fill(all[0], 0).Select(face => face.Flipped));
            faces.AddRange(Polygon.Fill(all[^1], (all.Length - 1) * around));
        }
        return new Solid([.. all.SelectMany(ring => ring)], [.. faces]).Welded().FacingOutward();
    }

    /// <summary>Turns a profile of (radius, height) about the y axis; the ends are closed.</summary>
    public static Solid Lathe(IEnumerable<Vector2> profile, int sides = 12) =>
        Loft(
            profile.Select(step =>
                Outline.Circle(step.X, sides).Select(point => new Vector3(point.X, step.Y, point.Y)).ToArray()
            )
        );

    /// <summary>Upright, standing on the origin.</summary>
    public static Solid Cylinder(float radius, float height, float bevel = 0, int sides = 12) =>
        Lathe(
            [new(radius - bevel, 0), new(radius, bevel), new(radius, height - bevel), new(radius - bevel, height)],
            sides
        );

    public static Solid Ball(float radius, int sides = 10) =>
        Lathe(
                Spline.Sample(
                    Math.Max(3, sides * 2 / 3),
                    t => radius * new Vector2(MathF.Max(0, MathF.Sin(t * MathF.PI)), MathF.Cos(t * MathF.PI))
                ),
                sides
            )
            .Smooth();

    /// <summary>A ring lying flat around the origin.</summary>
    public static Solid Hoop(float radius, float thickness, int sides = 16, int thicknessSides = 6)
    {
        var section = Outline.Circle(thickness / 2, thicknessSides);
        var rings = Spline.Sample(
            sides,
            t =>
                section
                    .Select(point => Rotation.AboutUp(t % 1 * 360) * new Vector3(radius + point.X, point.Y, 0))
                    .ToArray()
        );
        return Loft(rings, capped: false).Smooth();
    }

    public static Solid Rod(Vector3 from, Vector3 to, float radius, int sides = 8) => Tube([from, to], radius, sides);

    public static Solid Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8) =>
        Tube(path, _ => radius, sides);

    /// <summary>A round tube whose radius varies with t, which runs 0..1 over the points of the path.</summary>
    public static Solid Tube(IReadOnlyList<Vector3> path, Func<float, float> radius, int sides = 8) =>
        Sweep(path, t => Outline.Circle(radius(t), sides)) with
        {
            CreaseDegrees = Math.Clamp(400f / sides, 50, 80),
        };

    /// <summary>Carries an outline along a path without twisting it; the outline's y starts out upward.</summary>
    public static Solid Sweep(IReadOnlyList<Vector3> path, Func<float, Vector2[]> section)
    {
        Vector3 Heading(int i) =>
            (path[Math.Min(i + 1, path.Count - 1)] - path[i]).Unit + (path[i] - path[Math.Max(i - 1, 0)]).Unit;

        List<Vector3[]> rings = [];
        var frame = Rotation.Look(Heading(0));
        for (var i = 0; i < path.Count; i++)
        {
            frame = Rotation.FromTo(frame * Vector3.Forward, Heading(i)) * frame;
            rings.Add([.. section(i / (path.Count - 1f)).Select(point => path[i] + frame * new Vector3(point, 0))]);
        }
        return Loft(rings);
    }

    /// <summary>An open surface over (u, v) in 0..1, whose front shows where u runs right and v up.</summary>
    public static Solid Sheet(int columns, int rows, Func<float, float, Vector3> pointAt)
    {
        var points = Spline
            .Sample(rows, up => Spline.Sample(columns, across => pointAt(across, up)))
            .SelectMany(row => row);
        List<Face> faces = [];
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < columns; x++)
        {
            var corner = y * (columns + 1) + x;
            AddQuad(faces, corner, corner + columns + 1, corner + columns + 2, corner + 1);
        }
        return new Solid([.. points], [.. faces]);
    }

    static void AddQuad(List<Face> faces, int first, int second, int third, int fourth)
    {
        faces.Add(new Face(first, second, third));
        faces.Add(new Face(first, third, fourth));
    }

    /// <summary>Joins points that coincide, as at a lathe's pole, and drops the faces that collapse.</summary>
    Solid Welded()
    {
        const float StepsPerMetre = 50_000;
        Dictionary<Vector3, int> firstAt = [];
        var same = Points.Select((point, i) => firstAt.TryAdd(Cell(point), i) ? i : firstAt[Cell(point)]).ToArray();
        var faces = Faces.Select(face => new Face(same[face.A], same[face.B], same[face.C], face.Tint));
        return this with { Faces = [.. faces.Where(face => face.A != face.B && face.B != face.C && face.C != face.A)] };

        // Adding zero turns -0 into 0.
        static Vector3 Cell(Vector3 point) => Vector3.Round(point * StepsPerMetre) + Vector3.Zero;
    }
}
