/*
 * Merges static renderers into shared vertex arrays in world space and one index list, from which
 * runs are cut by material and pieces are made for culling. The constructor does all the work in a
 * fixed order: Place gives out vertex slots, a parallel pass fills them, and a sequential pass
 * appends indices, batches and pieces. That last pass reads the world positions for patches and
 * footprints, so it cannot come earlier. The properties and UploadTo then hand over the results.
 */
using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Merges static renderers into one mesh in world space, and notes which indices belong to which.</summary>
sealed class SceneryBuilder
{
    // A mesh wider than two patches is cut up, so that the ground behind the camera is not drawn.
    const float PatchMetres = 12;
    /// <summary>
    /// Beyond 288 m of width the patches grow instead of multiplying: 600 m gives patches of 25 m.
    /// </summary>
    const int MostPatchesAcross = 24;

    // Shadows are cast by the near version, and a far one that lies just inside it would be all in its shade.
    const float FarClearancePerRadius = 0.2f;
    /// <summary>
    /// Reached at a radius of 2.25 m; a radius of 1.5 m gives a clearance of 0.3 m.
    /// </summary>
    const float MostFarClearance = 0.45f;

    readonly Vector3[] positions;
    readonly Vector3[] normals;
    readonly Vector2[] uvs;
    readonly Color[] colors;
    /// <summary>
    /// Zero for near and middle vertices; only far versions get a distance.
    /// </summary>
    readonly float[] clearances;
    /// <summary>
    /// Holds vertex numbers of the merged arrays, not of the single meshes, because AddTriangles
    /// adds each version's first vertex.
    /// </summary>
    readonly List<int> indices;
    readonly Dictionary<Material, SceneryBatch> batches = [];

    /// <param name="renderers">Static mesh renderers.</param>
    public SceneryBuilder(List<Renderer> renderers)
    {
        var placings = Place(renderers, out int vertices, out int corners);
        (positions, normals, uvs, colors, clearances) = (
            new Vector3[vertices],
            new Vector3[vertices],
            new Vector2[vertices],
            new Color[vertices],
            new float[vertices]
        );
        indices = new(corners);

        // Each renderer's vertices have a place of their own, so they are moved into the world side by side.
        var nearBounds = new Bounds[placings.Count];
        Parallel.For(0, placings.Count, i => nearBounds[i] = AddVertices(placings[i]));
        // Stays sequential, because each call appends to the shared indices, batches and pieces,
        // and a run's First is the number of indices appended before it.
        for (int i = 0; i < placings.Count; i++)
            AddRuns(placings[i], nearBounds[i]);
    }

    /// <summary>
    /// Copies the whole list at each read, so keep the result instead of reading it in a loop.
    /// </summary>
    public int[] Indices => [.. indices];

    public List<SceneryPiece> Pieces { get; } = [];

    /// <summary>Ground comes last: by then much of it is hidden, and its pixels need no shading.</summary>
    public SceneryBatch[] Batches => [.. batches.Values.OrderBy(batch => batch.Footprint)];

    public void UploadTo(GpuMesh mesh)
    {
        mesh.UploadShape(positions, normals);
        mesh.UploadPaint(uvs, colors);
        mesh.UploadClearances(clearances);
    }

    /// <summary>Where each renderer's vertices go, near version first, and how they are moved into the world.</summary>
    /// <remarks>Room for all is made at once: grown by doubling, the lists left large arrays that cost collections.</remarks>
    static List<Placing> Place(List<Renderer> renderers, out int vertices, out int corners)
    {
        var placings = new List<Placing>(renderers.Count);
        (vertices, corners) = (0, 0);
        foreach (var renderer in renderers)
        {
            var shown = (MeshRenderer)renderer;
            // A renderer skipped here gets no vertices, runs or piece.
            if (shown.Mesh is not { IsGone: false, VertexCount: > 0 } mesh)
                continue;
            var pose = shown.Transform;
            // The inverse transpose keeps normals perpendicular to their surfaces under uneven
            // scale. The vertex total is passed before this mesh is added to it, so it is the
            // mesh's first slot.
            placings.Add(new Placing(shown, mesh, vertices, pose.LocalToWorld, Matrix4x4.Transpose(pose.WorldToLocal)));
            // With versions of 100, 40 and 10 vertices from slot 500, middle starts at 600, far at
            // 640 and the next renderer at 650. AddVertices and AddRuns step through the same
            // order and must change together with this.
            foreach (var version in (Mesh?[])[mesh, mesh.Middle, mesh.Far])
            {
                vertices += version?.VertexCount ?? 0;
                foreach (var submesh in version?.Submeshes ?? [])
                    corners += submesh.Length;
            }
        }
        return placings;
    }

    /// <returns>The bounds of the near version in the world.</returns>
    Bounds AddVertices(Placing placing)
    {
        var mesh = placing.Mesh;
        AddVertices(mesh, placing, placing.First, clearance: 0);
        var bounds = Bounds.Of(positions.AsSpan(placing.First, mesh.VertexCount));
        int next = placing.First + mesh.VertexCount;
        if (mesh.Middle is { } lighter)
        {
            AddVertices(lighter, placing, next, clearance: 0);
            next += lighter.VertexCount;
        }
        if (mesh.Far is { } coarse)
            AddVertices(
                coarse,
                placing,
                next,
                MathF.Min(bounds.HalfSize.Length() * FarClearancePerRadius, MostFarClearance)
            );
        return bounds;
    }

    void AddVertices(Mesh mesh, in Placing placing, int first, float clearance)
    {
        int count = mesh.VertexCount;
        var placed = positions.AsSpan(first, count);
        for (int i = 0; i < count; i++)
            placed[i] = Vector3.Transform(mesh.Positions[i], placing.ToWorld);
        var turned = normals.AsSpan(first, count);
        CopyOrFill(mesh.Normals, turned, Vector3.Up);
        // Scale in the matrix changes a normal's length, so each is brought back to unit length.
        foreach (ref var normal in turned)
            normal = Vector3.TransformNormal(normal, placing.NormalsToWorld).Normalized;
        CopyOrFill(mesh.Uvs, uvs.AsSpan(first, count), Vector2.Zero);
        CopyOrFill(mesh.Colors, colors.AsSpan(first, count), Color.White);
        clearances.AsSpan(first, count).Fill(clearance);
    }

    /// <summary>
    /// An array whose length differs from the vertex count is ignored as a whole, so a mesh without
    /// that attribute gets the fallback at each vertex.
    /// </summary>
    static void CopyOrFill<T>(T[] values, Span<T> into, T fallback)
    {
        if (values.Length == into.Length)
            values.CopyTo(into);
        else
            into.Fill(fallback);
    }

    void AddRuns(in Placing placing, Bounds bounds)
    {
        var (renderer, mesh, firstVertex) = (placing.Renderer, placing.Mesh, placing.First);
        float radius = bounds.HalfSize.Length();
        float width = MathF.Max(bounds.Size.X, bounds.Size.Z);

        // Only meshes without lighter versions are cut, as patches use one set of runs for all
        // distances.
        if (mesh.Far is null && mesh.Middle is null && width > 2 * PatchMetres)
        {
            AddPatches(renderer, firstVertex, radius, MathF.Max(PatchMetres, width / MostPatchesAcross));
            return;
        }
        var near = AddRuns(renderer, mesh.Submeshes, firstVertex);
        int next = firstVertex + mesh.VertexCount;
        // A missing version borrows the runs of the next finer one, so a piece has something to
        // draw at each distance.
        var middle = mesh.Middle is { } lighter ? AddRuns(renderer, lighter.Submeshes, next) : near;
        next += mesh.Middle?.VertexCount ?? 0;
        var far = mesh.Far is { } coarse ? AddRuns(renderer, coarse.Submeshes, next) : middle;
        Pieces.Add(new SceneryPiece(renderer, bounds, radius, near, middle, far));
    }

    void AddPatches(MeshRenderer renderer, int firstVertex, float radius, float patchMetres)
    {
        var submeshes = renderer.Mesh!.Submeshes;
        var patches = new Dictionary<(int, int), List<int>[]>();
        for (int submesh = 0; submesh < submeshes.Length; submesh++)
        for (int i = 0; i + 2 < submeshes[submesh].Length; i += 3)
        {
            // The first corner alone decides the cell, so a triangle is never split and may reach
            // past its patch; the bounds below are therefore taken from the vertices. Flooring
            // puts x = -3 in cell -1, apart from x = 3 in cell 0.
            var cell = positions[firstVertex + submeshes[submesh][i]] / patchMetres;
            var key = (Scalar.FloorToInt(cell.X), Scalar.FloorToInt(cell.Z));
            // Each patch has a list for every submesh, even if it stays empty, because AddRuns
            // finds the material by the list's position.
            if (!patches.TryGetValue(key, out var patch))
                patches[key] = patch = [.. submeshes.Select(_ => new List<int>())];
            patch[submesh].AddRange(submeshes[submesh].AsSpan(i, 3));
        }

        foreach (var patch in patches.Values)
        {
            var runs = AddRuns(renderer, [.. patch.Select(list => list.ToArray())], firstVertex);
            var bounds = Bounds.Of([.. patch.SelectMany(list => list).Select(index => positions[firstVertex + index])]);
            Pieces.Add(new SceneryPiece(renderer, bounds, radius, runs, runs, runs));
        }
    }

    IndexRun[] AddRuns(MeshRenderer renderer, int[][] submeshes, int firstVertex)
    {
        // A negative determinant means the placing mirrors the mesh, which reverses its winding.
        // AddTriangles then swaps the last two corners, so that faces still point outward and
        // count rightly in the footprint.
        bool mirrored = renderer.Transform.LocalToWorld.GetDeterminant() < 0;
        var runs = new List<IndexRun>();
        for (int i = 0; i < submeshes.Length; i++)
        {
            if (submeshes[i].Length == 0 || renderer.MaterialOf(i) is not { } material)
                continue;
            if (!batches.TryGetValue(material, out var batch))
                batches[material] = batch = new SceneryBatch(material);
            runs.Add(new IndexRun(batch, indices.Count, submeshes[i].Length));
            AddTriangles(batch, submeshes[i], firstVertex, mirrored);
        }
        return [.. runs];
    }

    void AddTriangles(SceneryBatch batch, int[] triangles, int firstVertex, bool mirrored)
    {
        int at = indices.Count;
        CollectionsMarshal.SetCount(indices, at + triangles.Length / 3 * 3);
        // Taken only after the count is set, since growing the list can replace the array behind
        // it.
        var corners = CollectionsMarshal.AsSpan(indices)[at..];
        var world = positions;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int first = firstVertex + triangles[i];
            int second = firstVertex + triangles[mirrored ? i + 2 : i + 1];
            int third = firstVertex + triangles[mirrored ? i + 1 : i + 2];
            (corners[i], corners[i + 1], corners[i + 2]) = (first, second, third);
            // The cross product is twice the triangle's area long, so half its Y is the area seen
            // from above: a flat triangle with legs of 2 m adds 2. Faces that are upright or point
            // down add nothing.
            var face = Vector3.Cross(world[second] - world[first], world[third] - world[first]);
            batch.Footprint += MathF.Max(face.Y, 0) / 2;
        }
    }

    /// <param name="First">Its near version's first vertex; the middle and far versions follow.</param>
    readonly record struct Placing(
        MeshRenderer Renderer,
        Mesh Mesh,
        int First,
        Matrix4x4 ToWorld,
        Matrix4x4 NormalsToWorld
    );
}
