namespace Velmora.Engine;

// Loading and unloading scenes, and the destruction of what is in them.
public sealed partial class GameHost
{
    readonly List<(Mortal Thing, double Due)> doomed = [];
    readonly Dictionary<Type, int> census = [];
    string? requestedScene;

    /// <summary>Raised when a scene has been taken down, before the next is built.</summary>
    public event Action? SceneUnloaded;

    public string SceneName { get; private set; } = "";

    /// <summary>While this holds, an exception in a callback fails the load instead of being logged.</summary>
    internal bool IsLoading { get; private set; }

    internal List<Transform> Roots { get; } = [];

    /// <summary>Replaces the scene at once with one of <see cref="HostOptions.Scenes"/>.</summary>
    public void LoadScene(string name) =>
        LoadScene(
            name,
            Options.Scenes.GetValueOrDefault(name) ?? throw new SceneLoadException($"There is no scene \"{name}\".")
        );

    /// <summary>Replaces the scene at once. Creation callbacks wait until all of it is built; start callbacks follow.</summary>
    public void LoadScene(string name, Action build)
    {
        MakeCurrent();
        bool replacing = SceneName.Length > 0;
        UnloadScene();
        SceneName = name;
        IsLoading = true;
        try
        {
            HoldingCreation(build);
            StartNewcomers();
            // The scene before left its garbage, and building leaves more: both go back to the system before the new
            // scene's first picture fills the graphics card's copies.
            if (replacing)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        catch (Exception error)
        {
            throw new SceneLoadException(error.Message, error);
        }
        finally
        {
            IsLoading = false;
        }
    }

    /// <summary>How many objects, components or assets of a type have been made and not destroyed.</summary>
    public int CountAlive<T>()
        where T : Mortal => census.Where(entry => entry.Key.IsAssignableTo(typeof(T))).Sum(entry => entry.Value);

    internal void Count(Mortal thing, int change) =>
        census[thing.GetType()] = census.GetValueOrDefault(thing.GetType()) + change;

    internal void RequestScene(string name) => requestedScene = name;

    internal void Doom(Mortal thing, float afterSeconds) => doomed.Add((thing, Clock.Now + afterSeconds));

    void LoadRequestedScene()
    {
        if (requestedScene is not { } name)
            return;
        requestedScene = null;
        LoadScene(name);
    }

    void UnloadScene()
    {
        while (Roots.Count > 0)
        {
            Component.DestroyAll([
                .. Roots.SelectMany(root => root.SceneObject.FindAllBelow<Component>(includeInactive: true)),
            ]);
            foreach (var root in Roots.ToArray())
                root.SceneObject.DestroyNow();
        }
        StopRoutines();
        CarryOutDestruction();
        ForgetGoneComponents();
        SceneUnloaded?.Invoke();
    }

    void CarryOutDestruction()
    {
        // Destruction callbacks doom further things, which go in this same frame.
        int kept = 0;
        for (int i = 0; i < doomed.Count; i++)
        {
            var (thing, due) = doomed[i];
            if (thing.IsGone)
                continue;
            if (due <= Clock.Now)
                thing.DestroyNow();
            else
                doomed[kept++] = (thing, due);
        }
        if (kept == doomed.Count)
            return;
        doomed.RemoveRange(kept, doomed.Count - kept);
        ForgetGoneComponents();
    }
}
