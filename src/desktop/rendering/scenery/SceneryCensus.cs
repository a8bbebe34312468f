namespace Velmora.Desktop;

/// <summary>
/// Counts the scenery triangles that a camera would submit, as the renderer chooses them, without a graphics card.
/// </summary>
public sealed class SceneryCensus
{
    readonly SceneryLayout layout;
    readonly List<(float Distance, IndexRun[] Runs)> visible = [];

    /// <param name="renderers">A stage's scenery, as it stands when the census is taken.</param>
    public SceneryCensus(List<Renderer> renderers)
    {
        var builder = new SceneryBuilder(renderers);
        layout = new SceneryLayout(builder);
    }

    /// <summary>The triangles of scenery in a picture of the given shape from the camera, at that quality.</summary>
    public int TrianglesSeenBy(Camera camera, float aspect, RenderQuality quality)
    {
        layout.Gather(new CameraView(camera, aspect, quality.DetailReach), visible);
        int triangles = 0;
        foreach (var (_, runs) in visible)
        foreach (var run in runs)
            triangles += run.Count / 3;
        return triangles;
    }

    /// <summary>The renderers that submit the most of a camera's scenery, by name, for finding what to lighten.</summary>
    public IEnumerable<(string Name, int Triangles)> HeaviestSeenBy(Camera camera, float aspect, RenderQuality quality)
    {
        var view = new CameraView(camera, aspect, quality.DetailReach);
        var counts = new Dictionary<string, int>();
        foreach (var piece in layout.Pieces)
        {
            float distance = view.ApparentDistance(piece.Bounds.ClosestPoint(view.Eye));
            if (!piece.Renderer.IsShown || !view.Sees(piece.Bounds))
                continue;
            string name = piece.Renderer.SceneObject.Name;
            counts[name] = counts.GetValueOrDefault(name) + piece.At(distance).Sum(run => run.Count / 3);
        }
        return counts.OrderByDescending(entry => entry.Value).Select(entry => (entry.Key, entry.Value));
    }
}
