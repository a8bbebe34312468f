namespace Velmora.Workshop;

// Keyboard, mouse and fingers, folded into the few things that play asks about.
public sealed partial class WorkshopArmoryArena
{
    /// <summary>The command-line argument, exactly as it stands, that turns the touch controls on for any device.</summary>
    public const string TouchArgument = "-velmora-touch";

    const float TouchLookGain = 1.85f;

    readonly WorkshopTouchControls touch = new();

    public static bool ForceTouch => GameHost.Current.Shared<TouchFlag>().IsSet;
    public static bool TouchMode => Screen.IsMobile || Input.Touchscreen is not null || ForceTouch;

    static bool CameraControlled => TouchMode || Cursor.Locked;

    bool TouchGameplay =>
        TouchMode && !selection && !inventory && activeOkeyTable is null && !result && user.Exists() && user.Alive;
    bool FireHeld => TouchMode ? Hold(TouchAction.Fire) : Input.Mouse.Held(MouseButton.Left);
    bool AimHeld => TouchMode ? Hold(TouchAction.Aim) : Input.Mouse.Held(MouseButton.Right);

    public static void SetCursor(bool locked) => Cursor.Locked = locked && !TouchMode;

    static float Axis(bool positive, bool negative) => (positive ? 1 : 0) - (negative ? 1 : 0);

    bool Tap(TouchAction action) => TouchMode && touch.Pressed(action);

    bool Hold(TouchAction action) => TouchMode && touch.Held(action);

    /// <summary>Whether a key, or the on-screen button that stands for it, went down in this frame.</summary>
    bool Asked(Keyboard keys, Key key, TouchAction action) => keys.Pressed(key) || Tap(action);

    Vector2 AimDelta(Mouse mouse) =>
        TouchMode ? touch.Look * new Vector2(TouchLookGain, -TouchLookGain)
        : CameraControlled ? mouse.Delta
        : Vector2.Zero;

    /// <summary>Keyboard diagonals are longer than 1: a car steers and accelerates fully at once.</summary>
    Vector2 Movement(Keyboard keys)
    {
        var typed = new Vector2(Axis(keys.Held(Key.D), keys.Held(Key.A)), Axis(keys.Held(Key.W), keys.Held(Key.S)));
        return TouchMode ? (typed + touch.Move).LimitedTo(1) : typed;
    }

    void ReadTouch()
    {
        if (!TouchMode)
            return;
        var area = WorkshopTouchControls.Safe(DisplayScale);
        touchButtons.Clear();
        if (TouchGameplay)
            LayoutTouch(area);
        touch.Read(Input.Touchscreen, DisplayScale, area, TouchGameplay, touchButtons);
    }

    sealed class TouchFlag
    {
        public bool IsSet { get; } = GameHost.Current.Options.Arguments.Contains(TouchArgument, StringComparer.Ordinal);
    }
}
