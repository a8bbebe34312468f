namespace Velmora.Scenes;

/// <summary>A scene of the game. Every class of this assembly that implements it is in the <see cref="SceneCatalogue"/>.</summary>
public interface IScene
{
    /// <summary>The name by which the game and the command line load it.</summary>
    string Name { get; }

    /// <summary>The models that building it reads, longest first, to be read on other threads beforehand.</summary>
    IEnumerable<string> Models => [];

    /// <summary>Makes the scene's objects and sets their authored values; their callbacks run afterwards.</summary>
    void Build();
}
