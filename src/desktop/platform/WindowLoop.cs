using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Runs a game in a window, frame after frame, until the player or the system closes it.</summary>
sealed class WindowLoop(GameWindow window, GameHost host) : IDisposable
{
    // A minimised game goes on, since it may be the host of an online round.
    const float MinimisedRate = 30;

    const string Logo = "Brand/Orlenka";

    // Read by whatever waits for the game to be ready: a check of a published folder, or the start-up benchmark.
    public const string FirstFrameMessage = "The first frame is on the screen.";

    // With vertical sync the limiter is only a guard, and must not make a frame miss its turn.
    const float SyncedRateMargin = 1.25f;

    readonly EventReader events = new(window, host.Input, host.Screen);
    readonly SystemCursor cursor = new(window, host.Input);
    readonly TextEntry textEntry = new(window, host);
    readonly SoundOutput sound = new(host.Mixer);
    readonly SceneRenderer renderer = new(window.Gl, RenderQuality.For(window.Gl));
    volatile bool interrupted;
    bool shown;

    float FrameRate =>
        window.IsMinimised ? MinimisedRate : window.RefreshRate * (window.HasVerticalSync ? SyncedRateMargin : 1);

    /// <param name="scene">None for cleared frames alone.</param>
    public void Play(string? scene)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        if (Resources.Texture(Logo) is { } logo)
            window.ShowIcon(logo);
        window.Describe(host.Screen);
        host.Draw = DrawScene;
        if (scene != null)
            host.LoadScene(scene);

        var limiter = new FrameLimiter();
        while (!events.CloseRequested && !interrupted)
            RunFrame(limiter.NextFrame(FrameRate));
    }

    public void Dispose()
    {
        renderer.Dispose();
        sound.Dispose();
        cursor.Dispose();
    }

    void RunFrame(float seconds)
    {
        events.ReadAll();
        window.Describe(host.Screen);
        host.Step(seconds);
        cursor.Follow();
        textEntry.Follow();
        if (window.IsMinimised)
            return;
        renderer.DrawGui(host.Gui.Quads, host.Screen.Width, host.Screen.Height);
        window.Present();
        if (!shown)
            Log.Info(FirstFrameMessage);
        shown = true;
    }

    void DrawScene()
    {
        if (window.IsMinimised)
            return;
        try
        {
            renderer.Draw(host.Screen.Width, host.Screen.Height);
        }
        catch (Exception error)
        {
            // Drawing calls back into the game, through the camera's hooks.
            host.Report(error);
        }
    }

    // A second signal is left to end the process, in case a frame hangs.
    void Interrupt(PosixSignalContext signal) => (signal.Cancel, interrupted) = (!interrupted, true);
}
