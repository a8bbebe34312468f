namespace Velmora.Art;

/// <summary>Fills a roughly flat ring of points with triangles, by clipping its ears.</summary>
static class Polygon
{
    /// <summary>The faces wind as the ring does, and count its points from <paramref name="firstIndex"/>.</summary>
    public static IEnumerable<Face> Fill(Vector3[] ring, int firstIndex)
    {
        var normal = ring.Select((point, i) => Vector3.Cross(point - ring[0], ring[(i + 1) % ring.Length] - ring[0]))
            .Aggregate(Vector3.Add)
            .Unit;
        var left = Enumerable.Range(0, ring.Length).Where(i => ring[i] != ring[(i + 1) % ring.Length]).ToList();
        while (left.Count >= 3 && normal != Vector3.Zero)
        {
            // The shortest cut keeps the triangles plump, which shades and bends better than a fan of slivers.
            var at = Enumerable
                .Range(0, left.Count)
                .MinBy(i => IsEar(Corner(i)) ? CutLength(Corner(i)) : float.MaxValue);
            var ear = Corner(at);
            yield return new Face(firstIndex + ear.A, firstIndex + ear.B, firstIndex + ear.C);
            left.RemoveAt(at);
        }

        Face Corner(int i) => new(left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        float CutLength(Face ear) => Vector3.DistanceSquared(ring[ear.A], ring[ear.C]);

        float Turn(int from, int to, int point) =>
            Vector3.Dot(Vector3.Cross(ring[to] - ring[from], ring[point] - ring[from]), normal);

        bool IsEar(Face ear) =>
            Turn(ear.A, ear.B, ear.C) > 1e-4f * CutLength(ear) && !left.Exists(other => Covers(ear, other));

        bool Covers(Face ear, int point) =>
            point != ear.A
            && point != ear.B
            && point != ear.C
            && Turn(ear.A, ear.B, point) >= 0
            && Turn(ear.B, ear.C, point) >= 0
            && Turn(ear.C, ear.A, point) >= 0;
    }
}
