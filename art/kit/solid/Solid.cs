namespace Velmora.Art;

/// <summary>A bare shape that is moved and bent into place before a <see cref="MeshBuilder"/> gives it a surface.</summary>
/// <remarks>Every operation returns a new solid, so one shape can be used many times.</remarks>
public sealed partial record Solid(Vector3[] Points, Face[] Faces)
{
    /// <summary>Faces that meet at a greater angle show an edge; others are shaded as one curved surface.</summary>
    public float CreaseDegrees { get; init; } = 50;

    public Solid At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Solid At(Vector3 offset) => Deformed(point => point + offset);

    /// <summary>Turns about the origin by degrees: about z, then x, then y.</summary>
    public Solid Turned(float x, float y, float z) => Turned(Rotation.Euler(x, y, z));

    public Solid Turned(Quaternion turn) => Deformed(point => turn * point);

    /// <summary>Lays a shape that was built along +y, as lathed ones are, along a direction.</summary>
    public Solid Pointing(Vector3 direction) => Turned(Rotation.FromTo(Vector3.Up, direction));

    public Solid Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Solid Scaled(float factor) => Scaled(factor, factor, factor);

    public Solid Transformed(Matrix4x4 matrix)
    {
        var moved = Deformed(point => Vector3.Transform(point, matrix));
        return matrix.GetDeterminant() < 0 ? moved.InsideOut() : moved;
    }

    /// <summary>The shape together with its mirror image across x = 0.</summary>
    public Solid BothSides() => this + Scaled(-1, 1, 1);

    /// <summary>Moves every point: to sag, taper, bend or roughen. Subdivide first if there are too few.</summary>
    public Solid Deformed(Func<Vector3, Vector3> move) => this with { Points = [.. Points.Select(move)] };

    /// <summary>Pushes the points about by smooth noise, so that nothing looks machine-made.</summary>
    public Solid Wobbled(float amount, float wavelength, int seed = 0) =>
        Deformed(point => point + amount * Grain.Drift(point / wavelength, seed));

    public Solid InsideOut() => this with { Faces = [.. Faces.Select(face => face.Flipped)] };

    public Solid Faceted() => this with { CreaseDegrees = 1 };

    public Solid Smooth() => this with { CreaseDegrees = 180 };

    /// <summary>Tints whole faces, with crisp borders, by their centre and normal.</summary>
    public Solid Tinted(Func<Vector3, Vector3, Color> tint) =>
        this with
        {
            Faces = [.. Faces.Select(face => face with { Tint = face.Tint * tint(CenterOf(face), AreaOf(face).Unit) })],
        };

    /// <summary>Keeps the faces whose centre and normal pass the test: to drop hidden ones, or to paint parts apart.</summary>
    public Solid Where(Func<Vector3, Vector3, bool> keep) =>
        this with
        {
            Faces = [.. Faces.Where(face => keep(CenterOf(face), AreaOf(face).Unit))],
        };

    public static Solid operator +(Solid first, Solid second)
    {
        var shift = first.Points.Length;
        return first with
        {
            Points = [.. first.Points, .. second.Points],
            Faces =
            [
                .. first.Faces,
                .. second.Faces.Select(face => new Face(face.A + shift, face.B + shift, face.C + shift, face.Tint)),
            ],
        };
    }

    /// <summary>Halves edges until none is longer than this. Baked occlusion and painting live on the points.</summary>
    public Solid Subdivided(float longestEdge)
    {
        List<Vector3> points = [.. Points];
        List<Face> done = [];
        Dictionary<(int, int), int> middles = [];
        var waiting = new Stack<Face>(Faces);
        while (waiting.TryPop(out var next))
        {
            var face = LongestEdgeFirst(next, points);
            if (Vector3.Distance(points[face.A], points[face.B]) <= longestEdge)
            {
                done.Add(face);
                continue;
            }

            var edge = (Math.Min(face.A, face.B), Math.Max(face.A, face.B));
            if (middles.TryAdd(edge, points.Count))
                points.Add((points[face.A] + points[face.B]) / 2);
            waiting.Push(face with { A = middles[edge] });
            waiting.Push(face with { B = middles[edge] });
        }
        return this with { Points = [.. points], Faces = [.. done] };
    }

    /// <summary>Along the face's normal, and twice its area long.</summary>
    internal Vector3 AreaOf(Face face) =>
        Vector3.Cross(Points[face.B] - Points[face.A], Points[face.C] - Points[face.A]);

    Vector3 CenterOf(Face face) => (Points[face.A] + Points[face.B] + Points[face.C]) / 3;

    /// <summary>Spares the author from minding which way round a closed shape was described.</summary>
    Solid FacingOutward()
    {
        var middle = Points.Aggregate(Vector3.Add) / Points.Length;
        return Faces.Sum(face => Vector3.Dot(CenterOf(face) - middle, AreaOf(face))) < 0 ? InsideOut() : this;
    }

    static Face LongestEdgeFirst(Face face, List<Vector3> points)
    {
        var first = Vector3.DistanceSquared(points[face.A], points[face.B]);
        var second = Vector3.DistanceSquared(points[face.B], points[face.C]);
        var third = Vector3.DistanceSquared(points[face.C], points[face.A]);
        if (first >= second && first >= third)
            return face;
        return second >= third
            ? new Face(face.B, face.C, face.A, face.Tint)
            : new Face(face.C, face.A, face.B, face.Tint);
    }
}
