using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>The scenes that the game can load.</summary>
public static class SceneCatalogue
{
    /// <summary>For each scene's name, what builds it. Every load has a fresh instance of the scene's class.</summary>
    public static IReadOnlyDictionary<string, Action> All { get; } =
        typeof(IScene)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IScene)) && !type.IsAbstract)
            .ToDictionary(type => Create(type).Name, type => (Action)(() => Create(type).Build()));

    /// <summary>For each scene's name, the models that building it reads; see <see cref="IScene.Models"/>.</summary>
    public static IReadOnlyDictionary<string, IEnumerable<string>> Models { get; } =
        typeof(IScene)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IScene)) && !type.IsAbstract)
            .Select(Create)
            .ToDictionary(scene => scene.Name, scene => scene.Models);

    /// <summary>The guest village, or the first of the other arenas that this build has.</summary>
    public static string StartScene { get; } =
        Array.Find(
            [WorkshopArmoryArena.MisafirliScene, WorkshopArmoryArena.VillageScene, WorkshopArmoryArena.WorkshopScene],
            All.ContainsKey
        ) ?? WorkshopArmoryArena.WorkshopScene;

    static IScene Create(Type type) => (IScene)Activator.CreateInstance(type)!;
}
