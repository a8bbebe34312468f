using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>The scenery of one material: the runs that are queued for a pass, drawn in a single call.</summary>
sealed class SceneryBatch(Material material)
{
    readonly List<nint> byteOffsets = [];
    readonly List<uint> counts = [];

    public Material Material => material;

    /// <summary>The sum of its triangles' areas as seen from above.</summary>
    public float Footprint { get; set; }

    public void Queue(IndexRun run)
    {
        byteOffsets.Add(run.First * sizeof(int));
        counts.Add((uint)run.Count);
    }

    public void Flush(SurfacePainter painter, GpuMesh mesh)
    {
        if (counts.Count == 0)
            return;
        painter.Draw(mesh, material, CollectionsMarshal.AsSpan(byteOffsets), CollectionsMarshal.AsSpan(counts));
        byteOffsets.Clear();
        counts.Clear();
    }
}
