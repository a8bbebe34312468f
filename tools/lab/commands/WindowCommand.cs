using Velmora.Desktop;

namespace Velmora.Lab;

/// <summary>Plays the proving ground through the real program's window, input and sound.</summary>
sealed class WindowCommand : ICommand
{
    public string Name => "window";
    public string Usage => "window                Plays the engine's proving ground in a real window.";

    public bool Run(CommandLine line)
    {
        var scenes = new Dictionary<string, Action> { [ProvingGround.Name] = ProvingGround.Build };
        return Launcher.Run([], scenes, ProvingGround.Name) == 0;
    }
}
