namespace Velmora.Desktop;

/// <summary>The command line: the program's own options, and the rest, which is the game's.</summary>
sealed record LaunchOptions(string Scene, bool Help, List<string> GameArguments)
{
    /// <summary>Whether the window shows cleared frames and no scene, which is what a start is measured against.</summary>
    public bool NoScene { get; init; }

    public const string Usage = """
        Orlenka

          --scene NAME     start in this scene
          --no-scene       open the window and draw nothing, to time a start against
          --help           show this text
          -velmora-teams   start with the 8 against 8 round chosen
          -velmora-touch   use the touch controls
        """;

    public static LaunchOptions Parse(string[] arguments, string startScene)
    {
        var options = new LaunchOptions(startScene, Help: false, []);
        for (int i = 0; i < arguments.Length; i++)
        {
            if (arguments[i] == "--scene")
                options = options with { Scene = ++i < arguments.Length ? arguments[i] : "" };
            else if (arguments[i] == "--no-scene")
                options = options with { NoScene = true };
            else if (arguments[i] == "--help")
                options = options with { Help = true };
            else
                options.GameArguments.Add(arguments[i]);
        }
        return options;
    }
}
