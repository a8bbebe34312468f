using Velmora.Scenes;

namespace Velmora.Lab;

/// <summary>Lets a <see cref="Monkey"/> loose in one of the game's scenes with the mouse, and in the next with fingers.</summary>
/// <remarks>
/// It presses every key, F1 and F5 included, and clicks the scene buttons, so it may leave for another scene as a player
/// would; now and then it also starts any scene of the game at random.
/// </remarks>
public static class MonkeyTour
{
    const float ScenesPerSecond = 1f / 30;

    /// <summary>Scenes in a fixed order, so that a seed names one tour.</summary>
    public static string[] Scenes { get; } = [.. SceneCatalogue.All.Keys.Order(StringComparer.Ordinal)];

    /// <summary>
    /// Plays a scene for a time with the mouse, switches to the scene after it in <see cref="Scenes"/> in the midst of
    /// whatever it was doing there, and plays as long again with fingers.
    /// </summary>
    /// <param name="draw">Draws each frame, as a window would; without it nothing is drawn.</param>
    /// <returns>The frames played, and the scene that the game ended in.</returns>
    /// <exception cref="ScriptFailedException">An error was logged, or the world went wrong.</exception>
    public static (int Frames, string Last) Play(
        string scene,
        int seed,
        float secondsEach,
        Action<GameHost>? draw = null
    )
    {
        int place = Array.IndexOf(Scenes, scene);
        int tourSeed = unchecked(seed * Scenes.Length + place);
        using var game = ScriptedGame.Start(scene, seed);
        var mouse = new Monkey(game, tourSeed) { Scenes = Scenes, ScenesPerSecond = ScenesPerSecond };
        Action? check = draw is null ? null : () => draw(game.Host);
        mouse.Play(secondsEach, check);

        game.Host.MakeCurrent();
        Scene.Load(Scenes[(place + 1) % Scenes.Length]);
        var fingers = new Monkey(game, ~tourSeed)
        {
            Scenes = Scenes,
            ScenesPerSecond = ScenesPerSecond,
            Touches = true,
        };
        fingers.Play(secondsEach, check);
        return (mouse.Frames + fingers.Frames, game.Host.SceneName);
    }
}
