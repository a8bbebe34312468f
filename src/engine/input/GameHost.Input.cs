namespace Velmora.Engine;

// The devices through which the player reaches the game.
public sealed partial class GameHost
{
    public InputDevices Input { get; } = new();
    public ScreenState Screen { get; } = new();

    void ReadInput()
    {
        Input.BeginFrame();
        if (Input.FocusLost)
            Run(focusPass);
    }
}
