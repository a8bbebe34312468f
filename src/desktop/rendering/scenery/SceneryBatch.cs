using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>The scenery of one material: the triangles that are queued for a pass, drawn in a single call.</summary>
/// <remarks>Copying their indices together for each picture costs far less than a draw for each run.</remarks>
sealed class SceneryBatch(Material material)
{
    readonly List<int> queued = [];

    public Material Material => material;

    /// <summary>The sum of its triangles' areas as seen from above.</summary>
    public float Footprint { get; set; }

    public void Queue(ReadOnlySpan<int> indices) => queued.AddRange(indices);

    public void Flush(SurfacePainter painter, GpuMesh mesh)
    {
        if (queued.Count == 0)
            return;
        painter.Draw(mesh, material, CollectionsMarshal.AsSpan(queued));
        queued.Clear();
    }
}
