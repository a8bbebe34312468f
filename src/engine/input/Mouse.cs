namespace Velmora.Engine;

/// <summary>The mouse as it stands in this frame, in pixels from the bottom left; reading consumes nothing.</summary>
public sealed class Mouse
{
    public const float WheelPerNotch = 120;

    readonly ButtonSet buttons = new(3);
    Vector2 comingPosition;
    Vector2 comingDelta;
    float comingWheel;

    public Vector2 Position { get; private set; }

    /// <summary>The movement since the last frame, y up. It goes on while the cursor is locked.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The wheel's turn since the last frame: 120 a notch, positive away from the player.</summary>
    public float Wheel { get; private set; }

    // In a long frame the pointer may have left the place of a click before the GUI hears of it.
    internal Vector2 ClickStart { get; private set; }
    internal Vector2 ClickEnd { get; private set; }

    public bool Held(MouseButton button) => buttons.Held((int)button);

    /// <summary>Whether the button went down since the last frame.</summary>
    public bool Pressed(MouseButton button) => buttons.Pressed((int)button);

    /// <summary>Whether the button came up since the last frame.</summary>
    public bool Released(MouseButton button) => buttons.Released((int)button);

    internal void Point(Vector2 position) => comingPosition = position;

    internal void Move(Vector2 delta) => comingDelta += delta;

    internal void Scroll(float notches) => comingWheel += notches * WheelPerNotch;

    internal void Set(MouseButton button, bool down)
    {
        buttons.Set((int)button, down);
        if (button != MouseButton.Left)
            return;
        if (down)
            ClickStart = comingPosition;
        else
            ClickEnd = comingPosition;
    }

    internal void ReleaseAll()
    {
        buttons.ReleaseAll();
        // A press that is cut short must not fire the button under it.
        ClickEnd = new Vector2(-1);
    }

    internal void BeginFrame()
    {
        buttons.BeginFrame();
        (Position, Delta, Wheel) = (comingPosition, comingDelta, comingWheel);
        (comingDelta, comingWheel) = (Vector2.Zero, 0);
    }
}
