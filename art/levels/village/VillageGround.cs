/*
 * Shapes and paints the land of a village as meshes over one height function. HeightAt adds
 * rolling fields and outer hills; Fields and Country sample it through Grid, and Tracks lays its
 * ribbons on it, so that ground and roads agree. Horizon stands apart and builds rings of ridges
 * about the centre. Roads must be added before the meshes are built, since Paint wears the grass
 * by its distance to them and Tracks walks the same list. The noise is drawn from Seed and from
 * positions, so equal inputs give equal land.
 */
namespace Velmora.Art;

/// <summary>
/// The land under a village: a level core, fields that roll gently out to the fence, hills that rise beyond it, and
/// ranges behind those that stand in layers in the haze.
/// </summary>
/// <param name="Field">The fenced playing field, seen from above (x and z).</param>
/// <param name="Core">Within this distance of the centre the ground is level.</param>
/// <param name="Rolling">How far the fields rise and fall, in metres.</param>
public sealed record VillageGround(Bounds Field, Vector2 Centre, float Core, float Rolling, int Seed)
{
    const float FieldCell = 3.2f;
    const float CountryCell = 14;
    const float CountryReach = 380;
    const float RollingWavelength = 52;
    const float HillRise = 34;
    const float HillRun = 90;

    /// <summary>
    /// The arrays are held by reference, so a caller that changes one after passing it moves the
    /// road. A copy made with "with" shares this list, and the record's equality compares it by
    /// reference.
    /// </summary>
    readonly List<Vector2[]> roads = [];

    public Color Grass { get; init; } = Palette.DryGrass;
    public Color Lush { get; init; } = Palette.PoplarGreen;
    public Color Dust { get; init; } = Palette.Soil;

    /// <summary>The far ranges, nearest first, each as (distance, height, colour).</summary>
    public (float Distance, float Height, Color Color)[] Ranges { get; init; } =
    [(520, 70, Color.Hex(0x6F8A55)), (800, 120, Color.Hex(0x7D93A0)), (1120, 170, Color.Hex(0x9DB0C4))];

    /// <summary>
    /// Rolling is faded in over the 40 metres past Core, but the hills are not scaled by that fade:
    /// they depend on the distance beyond Field alone.
    /// </summary>
    public float HeightAt(float x, float z)
    {
        var point = new Vector2(x, z);
        float fromCentre = Vector2.Distance(point, Centre);
        float rolling = Rolling * Grain.Swell(new Vector3(x, 0, z) / RollingWavelength, Seed);
        float level = Scalar.SmoothWindow(Core, Core + 40, fromCentre);
        // Per axis, how far the point lies past the nearer edge; negative inside. The larger of
        // the two counts, so a point 30 past in x and 40 past in z is 40 beyond, not 50.
        var outside = Vector2.Max(
            new Vector2(Field.Min.X - x, Field.Min.Z - z),
            new Vector2(x - Field.Max.X, z - Field.Max.Z)
        );
        float beyond = MathF.Max(0, MathF.Max(outside.X, outside.Y));
        float hill =
            HillRise
            * Scalar.SmoothWindow(0, HillRun, beyond)
            * (0.7f + 0.5f * Grain.Swell(new Vector3(x, 9, z) / 70, Seed + 1));
        return level * rolling + MathF.Max(0, hill);
    }

    /// <summary>A dirt track through these points; the grass wears away along it.</summary>
    public void Road(params Vector2[] points) => roads.Add(points);

    public IReadOnlyList<Vector2[]> Roads => roads;

    /// <summary>The walked and driven ground of the field, which is also its collider.</summary>
    public ModelNode Fields()
    {
        // Country leaves its hole by the same growth of 30; change both together, or a gap or a
        // wide overlap appears between the meshes.
        var area = Field.Grown(30);
        var solid = Grid(area, FieldCell, _ => true);
        var node = new ModelNode("Toprak")
        {
            Mesh = new MeshBuilder().Add(solid, Finishes.Grass, Paint).Build(),
            IsStatic = true,
        };
        node.Collider = ColliderData.Of(node.Mesh);
        return node;
    }

    /// <summary>The country around the field, out to the first range, coarser and casting no shadow.</summary>
    public ModelNode Country()
    {
        var inner = Field.Grown(30);
        var outer = Bounds.Around(
            new Vector3(Centre.X, 0, Centre.Y),
            new Vector3(2 * CountryReach, 1, 2 * CountryReach)
        );
        // Drops a cell only when both its corners lie inside the fields. Cells that straddle the
        // border stay and overlap the finer mesh, so no gap opens there.
        var solid = Grid(outer, CountryCell, cell => !Inside(inner, cell.Min) || !Inside(inner, cell.Max));
        return new ModelNode("Kır")
        {
            Mesh = new MeshBuilder().Add(solid, Finishes.Grass, Paint).Build(),
            IsStatic = true,
            CastsShadows = false,
        };
    }

    /// <summary>The ranges that close the view on every side.</summary>
    public ModelNode Horizon()
    {
        var mesh = new MeshBuilder();
        foreach (var (i, (distance, height, color)) in Ranges.Index())
        {
            const int Steps = 96;
            var ridge = Spline.Sample(
                Steps,
                t =>
                {
                    float angle = t * 2 * MathF.PI;
                    var direction = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
                    float swell = 0.55f + 0.45f * Grain.Swell(direction * (3 + i), Seed + 7 + i);
                    var foot = new Vector3(Centre.X, -8, Centre.Y) + direction * distance;
                    // The foot lies at -8 and the 8 is added back here, so the crest stands at
                    // height * swell above zero. It also leans outward: at distance 520 the top is
                    // 93.6 further away than the foot.
                    return (foot, foot + direction * (0.18f * distance) + Vector3.Up * (8 + height * swell));
                }
            );
            var sheet = Solid.Sheet(
                Steps,
                1,
                (u, v) =>
                {
                    // The samples run from 0 to Steps, the last at a full turn, where the ring
                    // meets its start.
                    var (foot, top) = ridge[Math.Min(Steps, (int)MathF.Round(u * Steps))];
                    return Vector3.Lerp(foot, top, v);
                }
            );
            mesh.Add(
                Turned(
                    sheet,
                    (point, normal) => Vector3.Dot(normal, new Vector3(Centre.X, point.Y, Centre.Y) - point) > 0
                ),
                Finishes.Matte,
                point => Color.Lerp(color.Shaded(0.78f), color, Scalar.Fraction(-8, 90, point.Y))
            );
        }
        return new ModelNode("Uzak dağlar")
        {
            Mesh = mesh.Build(),
            IsStatic = true,
            CastsShadows = false,
        };
    }

    /// <summary>Dirt ribbons that lie on the ground along the roads.</summary>
    public ModelNode Tracks(float width)
    {
        var mesh = new MeshBuilder();
        foreach (var (i, road) in roads.Index())
        {
            var path = Spline.Through(road, 6);
            var lengths = new float[path.Length];
            for (int p = 1; p < path.Length; p++)
                lengths[p] = lengths[p - 1] + Vector2.Distance(path[p], path[p - 1]);
            int steps = Math.Max(2, (int)(lengths[^1] / 2.5f));
            var sheet = Solid.Sheet(
                4,
                steps,
                (across, along) =>
                {
                    float at = along * lengths[^1];
                    // Finds the first path point at or past this length. With lengths 0, 4, 10 and
                    // at = 7, p is 2 and t is 0.5. At the very start the search gives 0, and the
                    // clamp raises it to 1 so that a previous point exists.
                    int p = Math.Clamp(Array.FindIndex(lengths, length => length >= at), 1, path.Length - 1);
                    float t = Scalar.Fraction(lengths[p - 1], lengths[p], at);
                    var centre = Vector2.Lerp(path[p - 1], path[p], t);
                    var heading = Vector2.Normalize(path[p] - path[p - 1]);
                    var side = new Vector2(heading.Y, -heading.X);
                    float ragged = 1 + 0.12f * Grain.Swell(new Vector3(centre.X, across, centre.Y) / 3, i);
                    var flat = centre + side * (across - 0.5f) * width * ragged;
                    float crown = 0.05f * (1 - MathF.Abs(across - 0.5f) * 2);
                    // The lift of 0.035 keeps the ribbon above the ground, and the crown adds up
                    // to 0.05 along the middle and nothing at the edges.
                    return new Vector3(flat.X, HeightAt(flat.X, flat.Y) + 0.035f + crown, flat.Y);
                }
            );
            mesh.Add(
                Turned(sheet, (_, normal) => normal.Y > 0),
                Finishes.Soil,
                point => Color.Lerp(Dust, Dust.Shaded(0.86f), 0.5f + 0.5f * Grain.Swell(point / 5, i))
            );
        }
        return new ModelNode("Toprak yol")
        {
            Mesh = mesh.Build(),
            IsStatic = true,
            CastsShadows = false,
        };
    }

    /// <summary>
    /// Measures to the straight legs between the given points, not to the spline that Tracks
    /// follows. Without roads it returns float.MaxValue, which leaves the grass unworn.
    /// </summary>
    float RoadDistance(Vector2 point)
    {
        float nearest = float.MaxValue;
        foreach (var road in roads)
        {
            for (int i = 1; i < road.Length; i++)
                nearest = MathF.Min(nearest, Distance(point, road[i - 1], road[i]));
        }
        return nearest;
    }

    static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // The clamp keeps the nearest spot on the segment: from (0, 0) to (10, 0), the point (13,
        // 4) gives 1.3, held to 1, and so a distance of 5. The floor under the divisor spares two
        // equal points a division by zero.
        float t = Math.Clamp(Vector2.Dot(point - from, along) / MathF.Max(along.LengthSquared(), 1e-4f), 0, 1);
        return Vector2.Distance(point, from + along * t);
    }

    // Dry grass, greener in hollows and on the hills, worn to dust beside the roads.
    Color Paint(Vector3 point)
    {
        // Height adds green at 0.02 a metre, so ground at 22 gains 0.4 over ground at 2; the rest
        // of the variation is noise.
        float green = Scalar.Clamp01(0.45f + 0.6f * Grain.Swell(point / 23, Seed + 3) + 0.02f * (point.Y - 2));
        var grass = Color.Lerp(Grass, Lush, green).Shaded(0.92f + 0.12f * Grain.Swell(point / 6, Seed + 4));
        float worn = 1 - Scalar.SmoothWindow(3, 7, RoadDistance(new Vector2(point.X, point.Z)));
        return Color.Lerp(grass, Dust, 0.75f * worn);
    }

    /// <summary>Turns an open sheet over unless its first face already faces the right way.</summary>
    public static Solid Turned(Solid sheet, Func<Vector3, Vector3, bool> facesRightWay)
    {
        // One face decides for the whole sheet, so the sheet needs at least one face and the same
        // winding throughout. The normal passed on is not of unit length; test its direction only.
        var face = sheet.Faces[0];
        var (a, b, c) = (sheet.Points[face.A], sheet.Points[face.B], sheet.Points[face.C]);
        return facesRightWay(a, Vector3.Cross(b - a, c - a)) ? sheet : sheet.InsideOut();
    }

    static bool Inside(Bounds area, Vector3 point) =>
        point.X > area.Min.X && point.X < area.Max.X && point.Z > area.Min.Z && point.Z < area.Max.Z;

    Solid Grid(Bounds area, float cell, Func<Bounds, bool> keep)
    {
        // Rounding up keeps cells no larger than asked: 100 metres at 3.2 gives 32 cells of 3.125.
        int across = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cell));
        int along = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cell));
        List<Vector3> points = [];
        for (int z = 0; z <= along; z++)
        {
            for (int x = 0; x <= across; x++)
            {
                float px = Scalar.Lerp(area.Min.X, area.Max.X, x / (float)across);
                float pz = Scalar.Lerp(area.Min.Z, area.Max.Z, z / (float)along);
                points.Add(new Vector3(px, HeightAt(px, pz), pz));
            }
        }
        List<Face> faces = [];
        for (int z = 0; z < along; z++)
        {
            for (int x = 0; x < across; x++)
            {
                // Each row holds across + 1 points. With across = 2, the cell at x = 1, z = 1 has
                // near = 4 and far = 7, and its opposite corner is 8.
                int near = z * (across + 1) + x;
                int far = near + across + 1;
                if (!keep(new Bounds(points[near], points[far + 1])))
                    continue;
                // This winding makes the normals point up; swapping two indices would turn the
                // ground over.
                faces.Add(new Face(near, far, near + 1));
                faces.Add(new Face(near + 1, far, far + 1));
            }
        }
        return new Solid([.. points], [.. faces]).Smooth();
    }
}
