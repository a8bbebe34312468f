using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Merges static renderers into one mesh in world space, and notes which indices belong to which.</summary>
sealed class SceneryBuilder
{
    // A mesh wider than two patches is cut up, so that the ground behind the camera is not drawn.
    const float PatchMetres = 12;
    const int MostPatchesAcross = 24;

    // Shadows are cast by the near version, and a far one that lies just inside it would be all in its shade.
    const float FarClearancePerRadius = 0.2f;
    const float MostFarClearance = 0.45f;

    readonly List<Vector3> positions;
    readonly List<Vector3> normals;
    readonly List<Vector2> uvs;
    readonly List<Color> colors;
    readonly List<float> clearances;
    readonly List<int> indices;
    readonly Dictionary<Material, SceneryBatch> batches = [];

    /// <param name="renderers">Static mesh renderers.</param>
    public SceneryBuilder(List<Renderer> renderers)
    {
        // Room for all at once: grown by doubling, the lists left a trail of large arrays that cost full collections.
        int vertices = 0;
        int corners = 0;
        foreach (var renderer in renderers)
        {
            if (((MeshRenderer)renderer).Mesh is not { IsGone: false, VertexCount: > 0 } mesh)
                continue;
            foreach (var version in (Mesh?[])[mesh, mesh.Middle, mesh.Far])
            {
                vertices += version?.VertexCount ?? 0;
                foreach (var submesh in version?.Submeshes ?? [])
                    corners += submesh.Length;
            }
        }
        (positions, normals, uvs, colors, clearances) = (
            new(vertices),
            new(vertices),
            new(vertices),
            new(vertices),
            new(vertices)
        );
        indices = new(corners);
        foreach (var renderer in renderers)
            Add((MeshRenderer)renderer);
    }

    public int[] Indices => [.. indices];

    public List<SceneryPiece> Pieces { get; } = [];

    /// <summary>Ground comes last: by then much of it is hidden, and its pixels need no shading.</summary>
    public SceneryBatch[] Batches => [.. batches.Values.OrderBy(batch => batch.Footprint)];

    void Add(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { IsGone: false, VertexCount: > 0 } mesh)
            return;
        int firstVertex = AddVertices(mesh, renderer.Transform, clearance: 0);
        var bounds = Bounds.Of(CollectionsMarshal.AsSpan(positions)[firstVertex..]);
        float radius = bounds.HalfSize.Length();
        float width = MathF.Max(bounds.Size.X, bounds.Size.Z);

        if (mesh.Far is null && mesh.Middle is null && width > 2 * PatchMetres)
        {
            AddPatches(renderer, firstVertex, radius, MathF.Max(PatchMetres, width / MostPatchesAcross));
            return;
        }
        var near = AddRuns(renderer, mesh.Submeshes, firstVertex);
        float clearance = MathF.Min(radius * FarClearancePerRadius, MostFarClearance);
        var middle = mesh.Middle is { } lighter
            ? AddRuns(renderer, lighter.Submeshes, AddVertices(lighter, renderer.Transform, clearance: 0))
            : near;
        var far = mesh.Far is { } coarse
            ? AddRuns(renderer, coarse.Submeshes, AddVertices(coarse, renderer.Transform, clearance))
            : middle;
        Pieces.Add(new SceneryPiece(renderer, bounds, radius, near, middle, far));
    }

    public void UploadTo(GpuMesh mesh)
    {
        mesh.UploadShape(CollectionsMarshal.AsSpan(positions), CollectionsMarshal.AsSpan(normals));
        mesh.UploadPaint(CollectionsMarshal.AsSpan(uvs), CollectionsMarshal.AsSpan(colors));
        mesh.UploadClearances(CollectionsMarshal.AsSpan(clearances));
    }

    static void AddOrFill<T>(List<T> list, T[] values, int count, T fallback)
    {
        var added = Extend(list, count);
        if (values.Length == count)
            values.CopyTo(added);
        else
            added.Fill(fallback);
    }

    static Span<T> Extend<T>(List<T> list, int count)
    {
        int first = list.Count;
        CollectionsMarshal.SetCount(list, first + count);
        return CollectionsMarshal.AsSpan(list).Slice(first, count);
    }

    int AddVertices(Mesh mesh, Transform pose, float clearance)
    {
        int first = positions.Count;
        var toWorld = pose.LocalToWorld;
        var normalsToWorld = Matrix4x4.Transpose(pose.WorldToLocal);
        var placed = Extend(positions, mesh.VertexCount);
        for (int i = 0; i < placed.Length; i++)
            placed[i] = Vector3.Transform(mesh.Positions[i], toWorld);
        AddOrFill(normals, mesh.Normals, mesh.VertexCount, Vector3.Up);
        foreach (ref var normal in CollectionsMarshal.AsSpan(normals)[first..])
            normal = Vector3.TransformNormal(normal, normalsToWorld).Normalized;
        AddOrFill(uvs, mesh.Uvs, mesh.VertexCount, Vector2.Zero);
        AddOrFill(colors, mesh.Colors, mesh.VertexCount, Color.White);
        Extend(clearances, mesh.VertexCount).Fill(clearance);
        return first;
    }

    void AddPatches(MeshRenderer renderer, int firstVertex, float radius, float patchMetres)
    {
        var submeshes = renderer.Mesh!.Submeshes;
        var patches = new Dictionary<(int, int), List<int>[]>();
        for (int submesh = 0; submesh < submeshes.Length; submesh++)
        for (int i = 0; i + 2 < submeshes[submesh].Length; i += 3)
        {
            var cell = positions[firstVertex + submeshes[submesh][i]] / patchMetres;
            var key = (Scalar.FloorToInt(cell.X), Scalar.FloorToInt(cell.Z));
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
        var corners = Extend(indices, triangles.Length / 3 * 3);
        var world = CollectionsMarshal.AsSpan(positions);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int first = firstVertex + triangles[i];
            int second = firstVertex + triangles[mirrored ? i + 2 : i + 1];
            int third = firstVertex + triangles[mirrored ? i + 1 : i + 2];
            (corners[i], corners[i + 1], corners[i + 2]) = (first, second, third);
            var face = Vector3.Cross(world[second] - world[first], world[third] - world[first]);
            batch.Footprint += MathF.Max(face.Y, 0) / 2;
        }
    }
}
