namespace Velmora.Lab;

/// <summary>Plays with random input, uneven frames and a restless window. The same seed plays the same game.</summary>
public sealed class Monkey(ScriptedGame game, int seed)
{
    const float KeysPerSecond = 5;
    const float ClicksPerSecond = 3;
    const float FingersPerSecond = 8;
    const float UpsetsPerSecond = 0.05f;
    const float MeanHoldSeconds = 0.6f;
    const int Fingers = 3;

    readonly Random random = new(seed);
    readonly List<Key> held = [];

    /// <summary>The keys that it presses; leave out those that would keep ending what is to be tried.</summary>
    public IReadOnlyList<Key> Keys { get; init; } = Enum.GetValues<Key>();

    /// <summary>Whether it plays with fingers in place of the mouse.</summary>
    public bool Touches { get; init; }

    /// <summary>Plays for a time, lets go of everything, and after each frame lets the caller check the world.</summary>
    public void Play(float seconds, Action? check = null)
    {
        float steadyFrame = game.FrameSeconds;
        for (float left = seconds; left > 0; left -= game.FrameSeconds)
        {
            game.FrameSeconds = random.Next(200) == 0 ? 0.4f : random.Between(1f / 144, 1f / 22);
            UseKeys();
            if (Touches)
                UseFingers();
            else
                UseMouse();
            UpsetWindow();
            game.Step();
            check?.Invoke();
        }
        game.FrameSeconds = steadyFrame;
        game.Host.Input.LoseFocus();
    }

    bool Happens(float timesPerSecond) => random.NextSingle() < timesPerSecond * game.FrameSeconds;

    void UseKeys()
    {
        if (Keys.Count > 0 && Happens(KeysPerSecond))
        {
            held.Add(Keys[random.Next(Keys.Count)]);
            game.Hold(held[^1]);
            game.Host.Input.Type(random.GetString("aZ9 ğİ_", 1));
        }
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
            game.Host.Screen.Resize(random.Next(1, 2600), random.Next(1, 1500));
    }

    Vector2 SomePlace()
    {
        var buttons = game.Host.Gui.Buttons;
        if (buttons.Length > 0 && random.Next(2) == 0)
            return buttons[random.Next(buttons.Length)].Center;
        return new Vector2(random.Next(game.Host.Screen.Width), random.Next(game.Host.Screen.Height));
    }
}
