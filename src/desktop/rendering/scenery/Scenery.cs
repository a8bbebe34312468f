using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>A scene's static renderers as one mesh, culled chunk by chunk and drawn in one call for each material.</summary>
sealed class Scenery : IDisposable
{
    // The shadow map is spent on houses, trees and props near the middle, not on the land that they stand in.
    const float LandRadius = 40;
    const float ShadowReach = 190;

    // With finer texels than this gives, the blur could not reach far enough to look soft.
    const float LeastShadowWidth = 44;

    readonly GpuMesh mesh;
    readonly SceneryLayout layout;
    readonly HashSet<Renderer> members;
    readonly List<(float Distance, IndexRun[] Runs)> visible = [];

    public Scenery(GL gl, List<Renderer> renderers)
    {
        members = [.. renderers];
        var builder = new SceneryBuilder(renderers);

        mesh = new GpuMesh(gl);
        builder.UploadTo(mesh);
        layout = new SceneryLayout(builder);
    }

    IEnumerable<SceneryPiece> Casters =>
        layout.Pieces.Where(piece => piece.Renderer is { IsShown: true, CastsShadows: true });

    /// <summary>Whether it can go on standing for these renderers: none is new, and none of its own is gone.</summary>
    public bool Covers(List<Renderer> renderers) =>
        members.IsSupersetOf(renderers) && !members.Any(member => member.IsGone);

    /// <summary>Draws the opaque scenery in view, nearest first, and queues the see-through.</summary>
    public void Draw(SurfacePainter painter, in CameraView view)
    {
        layout.Gather(view, visible);
        visible.Sort(static (left, right) => left.Distance.CompareTo(right.Distance));
        foreach (var (_, runs) in visible)
        foreach (var run in runs)
            Queue(run);
        Flush(painter, transparent: false);
    }

    public void DrawTransparent(SurfacePainter painter) => Flush(painter, transparent: true);

    public void DrawShadows(SurfacePainter painter, ShadowMap map, in Matrix4x4 sunSpace)
    {
        var casters = Casters.ToList();
        if (casters.Count == 0)
        {
            map.Empty();
            return;
        }
        map.Begin(sunSpace, ShadowBox(casters, sunSpace));
        foreach (var run in casters.SelectMany(piece => piece.Near).Where(run => !run.Batch.Material.IsTransparent))
            Queue(run);
        painter.Shadow = map;
        Flush(painter, transparent: false);
        painter.Shadow = null;
        map.End();
    }

    public void Dispose() => mesh.Dispose();

    static Bounds ShadowBox(List<SceneryPiece> casters, Matrix4x4 sunSpace)
    {
        var things = casters.Where(piece => piece.Radius < LandRadius).DefaultIfEmpty(casters[0]).ToList();
        var middle = things.Aggregate(Vector3.Zero, (sum, piece) => sum + piece.Bounds.Center) / things.Count;
        var covered = casters
            .Where(piece => Vector3.Distance(piece.Bounds.ClosestPoint(middle), middle) < ShadowReach)
            .ToList();
        if (covered.Exists(piece => piece.Radius < LandRadius))
            covered.RemoveAll(piece => piece.Radius >= LandRadius);
        var box = SceneryLayout.Enclose(
            covered.DefaultIfEmpty(things[0]).Select(piece => piece.Bounds.Transformed(sunSpace))
        );
        return Bounds.Around(box.Center, Vector3.Max(box.Grown(1).Size, new Vector3(LeastShadowWidth)));
    }

    void Queue(IndexRun run) => run.Batch.Queue(layout.Indices.AsSpan(run.First, run.Count));

    void Flush(SurfacePainter painter, bool transparent)
    {
        foreach (var batch in layout.Batches)
        {
            if (batch.Material.IsTransparent == transparent)
                batch.Flush(painter, mesh);
        }
    }
}
