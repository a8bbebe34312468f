namespace Velmora.Lab;

/// <summary>Starts the games of one view or benchmark on screens of one size, and ends them afterwards.</summary>
abstract class GameKeeper(int width, int height)
{
    readonly List<GameHost> hosts = [];

    public int Width => width;
    public int Height => height;

    /// <summary>Starts one of the game's scenes and plays its first frame.</summary>
    public ScriptedGame Start(string scene, int seed = 0, params string[] arguments) =>
        Watch(new ScriptedGame(new HostOptions { Seed = seed, Arguments = arguments })).Load(scene);

    /// <summary>Starts a scene made on the spot and plays its first frame.</summary>
    public ScriptedGame Start(Action build) => Watch(new ScriptedGame()).Load(build);

    /// <summary>Takes over a game that was started elsewhere.</summary>
    public ScriptedGame Watch(ScriptedGame game)
    {
        Watch(game.Host);
        return game;
    }

    /// <inheritdoc cref="Watch(ScriptedGame)"/>
    public void Watch(GameHost host)
    {
        host.Screen.Resize(width, height);
        hosts.Add(host);
    }

    /// <exception cref="ScriptFailedException">One of the games has logged an error.</exception>
    public void EndGames()
    {
        foreach (var host in hosts)
            host.Dispose();
        string[] errors = [.. hosts.SelectMany(host => host.Errors)];
        hosts.Clear();
        if (errors.Length > 0)
            throw new ScriptFailedException(string.Join('\n', errors));
    }
}
