/*
 * Builds the cube, sphere and cylinder when an instance is created and keeps them in its
 * properties. The cube is laid out face by face, while each round shape is an outline that Turn
 * swings about the y axis and Stitch joins into triangles. Stitch computes indices from the vertex
 * order that Turn lays down, so the two must change together.
 */
namespace Velmora.Engine;

/// <summary>Makes the meshes of the stock shapes, once for each game.</summary>
sealed class PrimitiveMeshes
{
    /// <summary>
    /// Also the middle of the 0 to 1 corner range, so in MakeCube a uv less this runs from -0.5 to
    /// 0.5.
    /// </summary>
    const float Radius = 0.5f;

    public Mesh Cube { get; } = MakeCube();
    public Mesh Sphere { get; } = WithFar(MakeSphere(24), MakeSphere(8));
    public Mesh Cylinder { get; } = WithFar(MakeCylinder(20), MakeCylinder(8));
    public Material Material { get; } = Material.Lit("Plain", new Color(0.8f, 0.8f, 0.8f));

    static Mesh WithFar(Mesh near, Mesh far)
    {
        near.Far = far;
        return near;
    }

    static Mesh MakeCube()
    {
        Vector3[] faces = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var normal in faces)
        {
            // Up is parallel to the top and bottom normals, so the cross product would be zero and
            // flatten those faces to lines.
            var up = normal.Y == 0 ? Vector3.Up : Vector3.Forward;
            var right = Vector3.Cross(normal, up);
            int first = positions.Count;
            positions.AddRange(corners.Select(uv => normal * Radius + right * (uv.X - Radius) + up * (uv.Y - Radius)));
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh("Cube", [.. positions], [.. triangles]) { Uvs = [.. faces.SelectMany(_ => corners)] };
    }

    static Mesh MakeSphere(int sides)
    {
        int bands = sides / 2;
        var outline = new OutlinePoint[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float angle = MathF.PI * i / bands;
            // MathF.Sin(MathF.PI) is not exactly 0, so the top point is put on the axis by hand;
            // Stitch tests its X against 0.
            var normal = new Vector2(i == bands ? 0 : MathF.Sin(angle), -MathF.Cos(angle));
            outline[i] = new OutlinePoint(normal * Radius, normal, (float)i / bands);
        }
        return Turn("Sphere", outline, sides);
    }

    /// <summary>
    /// Each rim point appears twice with different normals, which keeps the edge sharp; Stitch
    /// skips the empty band between the twins.
    /// </summary>
    static Mesh MakeCylinder(int sides) =>
        Turn(
            "Cylinder",
            [
                new(new(0, -1), -Vector2.UnitY, 0),
                new(new(Radius, -1), -Vector2.UnitY, 0),
                new(new(Radius, -1), Vector2.UnitX, 0),
                new(new(Radius, 1), Vector2.UnitX, 1),
                new(new(Radius, 1), Vector2.UnitY, 1),
                new(new(0, 1), Vector2.UnitY, 1),
            ],
            sides
        );

    /// <summary>Turns an outline, given from bottom to top, about the y axis.</summary>
    static Mesh Turn(string name, OutlinePoint[] outline, int sides)
    {
        // The extra column repeats the first one's place with u at 1 instead of 0, so the last
        // side does not run the texture backwards.
        var grid = outline
            .SelectMany(point => Enumerable.Range(0, sides + 1).Select(side => (point, around: (float)side / sides)))
            .ToArray();
        return new Mesh(name)
        {
            Positions = [.. grid.Select(cell => Swing(cell.point.Position, cell.around))],
            Normals = [.. grid.Select(cell => Swing(cell.point.Normal, cell.around))],
            Uvs = [.. grid.Select(cell => new Vector2(cell.around, cell.point.Height))],
            Triangles = Stitch(outline, sides),
        };
    }

    static Vector3 Swing(Vector2 point, float around) =>
        new(point.X * MathF.Cos(around * MathF.Tau), point.Y, point.X * MathF.Sin(around * MathF.Tau));

    static int[] Stitch(OutlinePoint[] outline, int sides)
    {
        var triangles = new List<int>();
        for (int band = 0; band + 1 < outline.Length; band++)
        {
            Vector2 lower = outline[band].Position,
                upper = outline[band + 1].Position;
            for (int side = 0; side < sides && lower != upper; side++)
            {
                // With 8 sides a ring has 9 vertices, so band 1, side 2 gives below 11 and above
                // 20: triangles 11, 20, 21 and 11, 21, 12.
                int below = band * (sides + 1) + side;
                int above = below + sides + 1;
                // A ring of radius 0 is one point, so a triangle with two corners on it has no
                // area and is left out.
                if (upper.X > 0)
                    triangles.AddRange([below, above, above + 1]);
                if (lower.X > 0)
                    triangles.AddRange([below, above + 1, below + 1]);
            }
        }
        return [.. triangles];
    }

    readonly record struct OutlinePoint(Vector2 Position, Vector2 Normal, float Height);
}
