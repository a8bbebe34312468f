namespace Velmora.Engine;

/// <summary>The live cameras, lights and renderers of a game: all that is needed to draw it.</summary>
public sealed class Stage
{
    public static Stage Current => GameHost.Current.Shared<Stage>();

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];
    public Atmosphere? Atmosphere { get; internal set; }

    /// <summary>The static mesh renderers.</summary>
    public List<Renderer> Scenery { get; } = [];

    /// <summary>All other renderers.</summary>
    public List<Renderer> Actors { get; } = [];

    /// <summary>Grows whenever something joins or leaves the scenery.</summary>
    public int SceneryRevision { get; private set; }

    internal void Add(Renderer renderer)
    {
        var list = ListFor(renderer);
        renderer.StageSlot = list.Count;
        list.Add(renderer);
        NoteChangeOf(list);
    }

    internal void Remove(Renderer renderer)
    {
        var list = ListFor(renderer);
        var last = list[^1];
        list[renderer.StageSlot] = last;
        last.StageSlot = renderer.StageSlot;
        renderer.StageSlot = -1;
        list.RemoveAt(list.Count - 1);
        NoteChangeOf(list);
    }

    List<Renderer> ListFor(Renderer renderer) =>
        renderer is MeshRenderer { IsStatic: true } and not SkinnedMeshRenderer ? Scenery : Actors;

    void NoteChangeOf(List<Renderer> list)
    {
        if (list == Scenery)
            SceneryRevision++;
    }
}
