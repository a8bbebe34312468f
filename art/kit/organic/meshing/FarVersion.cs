/*
 * Welds the vertices of one or more meshes into a single hide, has Simplifier reduce it, and
 * builds new meshes from what is left. Gather must run for each node before the reduction, and
 * MeshOf after it. Facets remember their patch, which leads back to a node, a section and the
 * vertices it came from; points remember one original vertex through origins. Both links hold
 * because the simplifier keeps point indices and patches unchanged.
 */
namespace Velmora.Art;

/// <summary>Simplifies several meshes of one model together, so that each keeps as many triangles as it deserves.</summary>
public sealed class FarVersion
{
    readonly Hide hide = new();

    // The vertex that each point of the hide came from.
    readonly List<int> origins = [];

    // A patch is a connected run of triangles: no colour, normal or texture seam lies within it.
    readonly List<(ModelNode Node, int Section, int[] Vertices)> patches = [];

    public static void Give(IReadOnlyList<ModelNode> nodes, int triangles, Func<MaterialData, float> importance)
    {
        var far = new FarVersion();
        foreach (ModelNode node in nodes)
            far.Gather(node);
        float[] weights =
        [
            .. far.patches.Select(patch => importance(patch.Node.Mesh!.Sections[patch.Section].Material)),
        ];
        // All nodes share one budget and one queue of edges, so triangles go first where losing
        // them costs least. An importance of 2 doubles the cost of the same change within a patch.
        Simplifier.Reduce(far.hide, triangles, borderWeight: 0.25f, patch => weights[patch]);
        foreach (ModelNode node in nodes)
            node.FarMesh = far.MeshOf(node);
    }

    /// <summary>
    /// One node's mesh brought down to a budget, keeping the edges between its faces and colours firm, as scenery seen
    /// from the middle distance needs.
    /// </summary>
    public static MeshData Lighter(ModelNode node, int triangles)
    {
        var lighter = new FarVersion();
        lighter.Gather(node);
        Simplifier.Reduce(lighter.hide, triangles);
        return lighter.MeshOf(node);
    }

    void Gather(ModelNode node)
    {
        MeshData mesh = node.Mesh!;
        // Welding joins vertices at exactly equal positions, so seams don't tear while edges
        // collapse. The dictionary belongs to one node, which keeps nodes from sharing points and
        // lets origins index that node's own mesh.
        Dictionary<Vector3, int> welded = [];
        for (int section = 0; section < mesh.Sections.Length; section++)
        {
            foreach (int[][] island in Islands(mesh.Sections[section].Triangles, mesh.Positions.Length))
            {
                IEnumerable<Facet> facets = island.Select(corners => new Facet(
                    Weld(corners[0]),
                    Weld(corners[1]),
                    Weld(corners[2]),
                    patches.Count
                ));
                // The facets are made lazily, here, so this must come before the patch is added:
                // until then patches.Count is this island's own index. Facets without area,
                // including those flattened by welding, are dropped.
                hide.Facets.AddRange(facets.Where(facet => hide.Cross(facet) != default));
                patches.Add((node, section, [.. island.SelectMany(corners => corners).Distinct()]));
            }
        }

        int Weld(int vertex)
        {
            if (welded.TryGetValue(mesh.Positions[vertex], out int point))
                return point;
            origins.Add(vertex);
            return welded[mesh.Positions[vertex]] = hide.Add(mesh.Positions[vertex]);
        }
    }

    static IEnumerable<int[][]> Islands(int[] triangles, int vertexCount)
    {
        int[] leaders = [.. Enumerable.Range(0, vertexCount)];
        // Joins each corner's group to that of its triangle's first corner; for i = 5 that is
        // entry 3. Only shared vertex indices connect triangles, so vertices split at a seam keep
        // islands apart.
        for (int i = 0; i < triangles.Length; i++)
            leaders[Leader(triangles[i])] = Leader(triangles[i - i % 3]);
        return triangles.Chunk(3).GroupBy(corners => Leader(corners[0])).Select(island => island.ToArray());

        int Leader(int vertex)
        {
            // Each step also points the vertex at its leader's leader, which shortens later
            // searches.
            while (leaders[vertex] != vertex)
                vertex = leaders[vertex] = leaders[leaders[vertex]];
            return vertex;
        }
    }

    MeshData MeshOf(ModelNode node)
    {
        MeshData near = node.Mesh!;
        List<(int Point, int Patch)> corners = [];
        MeshSection[] sections =
        [
            .. near.Sections.Select((section, i) => section with { Triangles = TrianglesOf(node, i, corners) }),
        ];
        // Must follow the sections, since building them is what fills the list of corners.
        int[] likes = [.. corners.Select(corner => NearestVertex(near, corner.Point, corner.Patch))];
        // Normals, colours and texture coordinates come from the nearest old vertex of the same
        // patch, so they don't leak across a seam. Weights come from the point's own origin, so
        // corners of different patches at one point move together.
        return new MeshData
        {
            Positions = [.. corners.Select(corner => hide.Points[corner.Point])],
            Normals = Picked(near.Normals, likes),
            Colors = Picked(near.Colors, likes),
            Uvs = Picked(near.Uvs, likes),
            Weights = Picked(near.Weights, [.. corners.Select(corner => origins[corner.Point])]),
            Sections = sections,
        };
    }

    int[] TrianglesOf(ModelNode node, int section, List<(int Point, int Patch)> corners)
    {
        List<Facet> facets = hide.Facets.FindAll(facet =>
            patches[facet.Patch].Node == node && patches[facet.Patch].Section == section
        );
        Dictionary<(int, int), int> known = [];
        // Corners of earlier sections are already in the list, so new indices carry on from its
        // end and all sections index one vertex array.
        for (int i = 0; i < corners.Count; i++)
            known[corners[i]] = i;
        List<int> triangles = [];
        foreach (Facet facet in facets)
            for (int i = 0; i < 3; i++)
            {
                var corner = (facet[i], facet.Patch);
                if (!known.TryGetValue(corner, out int index))
                {
                    known[corner] = index = corners.Count;
                    corners.Add(corner);
                }
                triangles.Add(index);
            }
        return [.. triangles];
    }

    int NearestVertex(MeshData near, int point, int patch) =>
        patches[patch].Vertices.MinBy(vertex => Vector3.DistanceSquared(near.Positions[vertex], hide.Points[point]));

    /// <summary>
    /// A channel that the mesh lacks is empty and stays empty.
    /// </summary>
    static T[] Picked<T>(T[] values, int[] indices) => values.Length == 0 ? [] : [.. indices.Select(i => values[i])];
}
