namespace Velmora.Lab;

/// <summary>Plays with random input, uneven frames and a restless window. The same seed plays the same game.</summary>
/// <remarks>
/// Frame times are spread evenly over the orders of magnitude from <see cref="ShortestFrame"/> to
/// <see cref="LongestFrame"/>, so a stall of a second is as likely as a frame of a millisecond. After every frame the
/// world is checked: a transform that is not finite fails the play, as a logged error does.
/// </remarks>
public sealed class Monkey(ScriptedGame game, int seed)
{
    public const float ShortestFrame = 0.001f;
    public const float LongestFrame = 1;

    const float KeysPerSecond = 5;
    const float EditsPerSecond = 1;
    const float ClicksPerSecond = 3;
    const float FingersPerSecond = 8;
    const float UpsetsPerSecond = 0.05f;
    const float MeanHoldSeconds = 0.6f;
    const int Fingers = 3;

    // Window sizes run from a sliver to beyond any display, evenly over the orders of magnitude.
    const int SmallestSide = 1;
    const int LargestWidth = 7680;
    const int LargestHeight = 4320;
    const int LargestNotch = 160;

    readonly Random random = new(seed);
    readonly List<Key> held = [];

    /// <summary>The keys that it presses; leave out those that would keep ending what is to be tried.</summary>
    public IReadOnlyList<Key> Keys { get; init; } = Enum.GetValues<Key>();

    /// <summary>Whether it plays with fingers in place of the mouse.</summary>
    public bool Touches { get; init; }

    /// <summary>Scenes that it switches to now and then, as a player could by starting the game again in another.</summary>
    public IReadOnlyList<string> Scenes { get; init; } = [];

    /// <summary>How often it switches to one of <see cref="Scenes"/>.</summary>
    public float ScenesPerSecond { get; init; } = 0.1f;

    /// <summary>The frames that it has played.</summary>
    public int Frames { get; private set; }

    /// <summary>Plays for a time, lets go of everything, and after each frame lets the caller check the world.</summary>
    /// <exception cref="ScriptFailedException">An error was logged, or the world holds a number that is not finite.</exception>
    public void Play(float seconds, Action? check = null)
    {
        float steadyFrame = game.FrameSeconds;
        for (float left = seconds; left > 0; left -= game.FrameSeconds)
        {
            game.FrameSeconds = SomeFrameTime();
            UseKeys();
            if (Touches)
                UseFingers();
            else
                UseMouse();
            UpsetWindow();
            SwitchScene();
            game.Step();
            Frames++;
            CheckWorld();
            check?.Invoke();
        }
        game.FrameSeconds = steadyFrame;
        game.Host.Input.LoseFocus();
        held.Clear();
    }

    bool Happens(float timesPerSecond) => random.NextSingle() < timesPerSecond * game.FrameSeconds;

    float SomeFrameTime() => Spread(ShortestFrame, LongestFrame);

    /// <summary>A number between two bounds whose logarithm is evenly spread.</summary>
    float Spread(float least, float most) => least * MathF.Pow(most / least, random.NextSingle());

    void UseKeys()
    {
        var input = game.Host.Input;
        if (Keys.Count > 0 && Happens(KeysPerSecond))
        {
            held.Add(Keys[random.Next(Keys.Count)]);
            game.Hold(held[^1]);
            input.Type(random.GetString("aZ9 ğİı_,.", 1));
        }
        if (Happens(EditsPerSecond))
            input.Edit((TextEdit)random.Next(Enum.GetValues<TextEdit>().Length));
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (!Happens(1 / MeanHoldSeconds))
                continue;
            game.Release(held[i]);
            held.RemoveAt(i);
        }
    }

    void UseMouse()
    {
        var input = game.Host.Input;
        input.MoveMouse(random.InDisc() * new Vector2(60, 20));
        if (Happens(ClicksPerSecond))
            game.PointAt(SomePlace());
        if (Happens(2 * ClicksPerSecond))
            input.SetMouseButton(random.Next(4) == 0 ? MouseButton.Right : MouseButton.Left, random.Next(2) == 0);
        if (Happens(1))
            input.Scroll(random.Next(-2, 3));
    }

    void UseFingers()
    {
        if (Happens(FingersPerSecond))
            game.Finger(random.Next(Fingers), SomePlace());
        if (Happens(FingersPerSecond))
            game.Lift(random.Next(Fingers), cancelled: random.Next(10) == 0);
    }

    void UpsetWindow()
    {
        if (Happens(UpsetsPerSecond))
            game.Host.Input.LoseFocus();
        if (Happens(UpsetsPerSecond))
            Resize();
    }

    void Resize()
    {
        int width = (int)Spread(SmallestSide, LargestWidth);
        int height = (int)Spread(SmallestSide, LargestHeight);
        int notch = random.Next(2) == 0 ? 0 : random.Next(Math.Min(LargestNotch, width / 3) + 1);
        game.Host.Screen.Resize(width, height, new Rect(notch, 0, width - 2 * notch, height));
    }

    void SwitchScene()
    {
        if (Scenes.Count == 0 || !Happens(ScenesPerSecond))
            return;
        game.Host.MakeCurrent();
        Scene.Load(Scenes[random.Next(Scenes.Count)]);
    }

    Vector2 SomePlace()
    {
        var buttons = game.Host.Gui.Buttons;
        if (buttons.Length > 0 && random.Next(2) == 0)
            return buttons[random.Next(buttons.Length)].Center;
        return new Vector2(random.Next(game.Host.Screen.Width), random.Next(game.Host.Screen.Height));
    }

    void CheckWorld()
    {
        game.Host.MakeCurrent();
        foreach (var component in Scene.FindAll<Component>(includeInactive: true))
        {
            if (!IsFinite(component.Transform.LocalToWorld))
                throw new ScriptFailedException(
                    $"In frame {game.Host.Clock.Frame} of {game.Host.SceneName}, {component.Transform.Name} is at "
                        + $"{component.Transform.LocalToWorld.Translation} with a pose that is not finite."
                );
        }
    }

    static bool IsFinite(in Matrix4x4 pose)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                if (!float.IsFinite(pose[row, column]))
                    return false;
            }
        }
        return true;
    }
}
