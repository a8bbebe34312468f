namespace Velmora.Scenes;

/// <summary>The scenes that the game can load.</summary>
public static class SceneCatalogue
{
    public const string StartScene = "VelmoraMisafirli";

    /// <summary>For each scene's name, what builds it. Every load has a fresh instance of the scene's class.</summary>
    public static IReadOnlyDictionary<string, Action> All { get; } =
        typeof(IScene)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IScene)) && !type.IsAbstract)
            .ToDictionary(type => Create(type).Name, type => (Action)(() => Create(type).Build()));

    static IScene Create(Type type) => (IScene)Activator.CreateInstance(type)!;
}
