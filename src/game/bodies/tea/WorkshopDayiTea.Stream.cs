/*
 * Draws the poured tea as a thin tube from the spout into the glass. PrepareStream builds the
 * triangles once, and TraceStream then only moves the vertices, so it needs PrepareStream to have
 * run. Both number a vertex as ring * StreamSides + side.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopDayiTea
{
    const int StreamRings = 9;
    const int StreamSides = 6;
    const float StreamSag = 0.058f;

    static readonly Vector3 StreamEndInGlass = new(0, 0.058f, 0);

    /// <summary>Shows the poured tea, with a mesh that is made here.</summary>
    [Authored]
    public MeshRenderer stream = null!;

    Mesh streamMesh = null!;

    void PrepareStream()
    {
        List<int> triangles = [];
        for (int ring = 0; ring < StreamRings - 1; ring++)
        for (int side = 0; side < StreamSides; side++)
        {
            int corner = ring * StreamSides + side;
            // The last side wraps round to the first: on ring 0, side 5 has corner 5 and next 0,
            // which gives triangles 5, 6, 11 and 5, 0, 6.
            int next = ring * StreamSides + (side + 1) % StreamSides;
            triangles.AddRange(corner, next + StreamSides, corner + StreamSides, corner, next, next + StreamSides);
        }
        stream.Mesh = streamMesh = new Mesh("Çay akışı", new Vector3[StreamRings * StreamSides], [.. triangles]);
    }

    void TraceStream()
    {
        var start = stream.Transform.ToLocalPoint(spout.Position);
        var end = stream.Transform.ToLocalPoint(cup.ToWorldPoint(StreamEndInGlass));
        var direction = (end - start).Normalized;
        var across = Vector3.Cross(direction, Vector3.Forward).Normalized;
        var through = Vector3.Cross(direction, across);

        var vertices = streamMesh.Positions;
        for (int ring = 0; ring < StreamRings; ring++)
        {
            float t = ring / (StreamRings - 1f);
            // The sag is nil at both ends, so the stream still meets spout and glass, and greatest
            // halfway, at 0.058 / 4 = 0.0145.
            var centre = Vector3.Lerp(start, end, t) + Vector3.Down * StreamSag * t * (1 - t);
            // Narrows from 0.0052 at the ends to 0.0034 halfway.
            float radius = 0.0052f - 0.0018f * Scalar.Clamp01(MathF.Sin(MathF.PI * t));
            for (int side = 0; side < StreamSides; side++)
            {
                var (sine, cosine) = MathF.SinCos(side * MathF.Tau / StreamSides);
                vertices[ring * StreamSides + side] = centre + (across * cosine + through * sine) * radius;
            }
        }
        streamMesh.RecalculateNormals();
    }
}
