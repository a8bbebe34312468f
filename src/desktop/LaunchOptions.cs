using System.Diagnostics.CodeAnalysis;
using Velmora.Workshop;

namespace Velmora.Desktop;

/// <summary>The command line: the program's own options, and those that it hands on to the game.</summary>
sealed record LaunchOptions(string Scene, bool Help, List<string> GameArguments)
{
    /// <summary>Whether the window shows cleared frames and no scene, which is what a start is measured against.</summary>
    public bool NoScene { get; init; }

    public const string Usage = $"""
        Orlenka

          --scene NAME     start in this scene (also --scene=NAME)
          --no-scene       open the window and draw nothing, to time a start against
          --help           show this text
          {WorkshopArmoryArena.TeamsArgument}   start with the 8 against 8 round chosen
          {WorkshopArmoryArena.TouchArgument}   use the touch controls
        """;

    const string SceneOption = "--scene";

    /// <summary>What the game reads of the command line itself; the program only passes these on.</summary>
    static readonly string[] GameOptions = [WorkshopArmoryArena.TeamsArgument, WorkshopArmoryArena.TouchArgument];

    /// <summary>Reads the command line. Options are matched exactly, case and all.</summary>
    /// <param name="problem">What is wrong with the command line, when it cannot be read.</param>
    public static bool TryParse(
        string[] arguments,
        string startScene,
        [NotNullWhen(true)] out LaunchOptions? options,
        [NotNullWhen(false)] out string? problem
    )
    {
        options = new LaunchOptions(startScene, Help: false, []);
        problem = null;
        for (int i = 0; i < arguments.Length; i++)
        {
            string argument = arguments[i];
            if (argument == SceneOption || argument.StartsWith(SceneOption + "=", StringComparison.Ordinal))
            {
                string scene =
                    argument == SceneOption
                        ? (++i < arguments.Length ? arguments[i] : "")
                        : argument[(SceneOption.Length + 1)..];
                if (scene.Length == 0)
                    problem ??= $"The option {SceneOption} needs the name of a scene.";
                options = options with { Scene = scene };
            }
            else if (argument == "--no-scene")
                options = options with { NoScene = true };
            else if (argument == "--help")
                options = options with { Help = true };
            else if (GameOptions.Contains(argument, StringComparer.Ordinal))
                options.GameArguments.Add(argument);
            else
                problem ??= $"There is no option \"{argument}\".";
        }
        if (problem is null)
            return true;
        options = null;
        return false;
    }
}
