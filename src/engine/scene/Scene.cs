namespace Velmora.Engine;

/// <summary>The running game's current scene.</summary>
public static class Scene
{
    public static string Name => GameHost.Current.SceneName;

    public static bool CanLoad(string name) => GameHost.Current.Options.Scenes.ContainsKey(name);

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void Load(string name) => GameHost.Current.RequestScene(name);

    /// <summary>Every such component in the scene, root by root and depth first.</summary>
    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        FindAll(found, includeInactive);
        return [.. found];
    }

    /// <summary>Adds every such component in the scene to the list, root by root and depth first.</summary>
    public static void FindAll<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var root in GameHost.Current.Roots)
        {
            if (includeInactive || root.SceneObject.Active)
                root.SceneObject.CollectBelow(found, includeInactive);
        }
    }

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in GameHost.Current.Roots)
        {
            if (root.SceneObject.Active && root.SceneObject.FindBelow<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first active object of this name.</summary>
    public static SceneObject? Find(string name) => Named(name).FirstOrDefault();

    /// <summary>Every active object of this name.</summary>
    public static IEnumerable<SceneObject> Named(string name) =>
        GameHost
            .Current.Roots.SelectMany(root => root.Tree())
            .Select(node => node.SceneObject)
            .Where(found => found.IsActiveInScene && found.Name == name);
}
