using System.Runtime.InteropServices;

namespace Velmora.Workshop;

/// <summary>Gives each finger a role for its life: menu tap, floating stick, camera drag or button. Works in GUI units.</summary>
public sealed class WorkshopTouchControls
{
    const int NoFinger = -1;
    const float StickZoneWidth = 240;
    const float StickZoneHeight = 228;
    const float CameraZoneFrom = 0.4f;
    const float StickRadius = 56;
    const float StickDeadZone = 0.11f;
    const float TapSlop = 18;

    readonly Dictionary<int, Finger> fingers = new(10);
    readonly List<int> ended = new(10);
    readonly HashSet<int> down = [];
    readonly List<Vector2> taps = new(4);
    int stick = NoFinger;
    int look = NoFinger;
    bool wasPlaying;
    float previousWidth;
    float previousHeight;
    bool sprint;
    Vector2 stickOrigin;
    TouchAction pressed;
    TouchAction held;

    enum Role
    {
        Ignored,
        Menu,
        Stick,
        Camera,
        Button,
    }

    /// <summary>The stick, of length 0..1: x is right and y forward.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>This frame's camera drag, y down.</summary>
    public Vector2 Look { get; private set; }

    /// <summary>The sprint button latches.</summary>
    public bool Sprint => sprint;

    /// <summary>The screen's safe area in GUI units.</summary>
    public static Rect Safe(float scale)
    {
        var safe = Screen.SafeArea;
        return new Rect(safe.X / scale, (Screen.Height - safe.MaxY) / scale, safe.Width / scale, safe.Height / scale);
    }

    /// <summary>Where the stick rests while no thumb is on it.</summary>
    public static Vector2 Center(Rect area) => new(area.X + 106, area.MaxY - 104);

    public Vector2 Origin(Rect area) => stick == NoFinger ? Center(area) : stickOrigin;

    public bool Pressed(TouchAction action) => (pressed & action) != TouchAction.None;

    public bool Held(TouchAction action) => (held & action) != TouchAction.None;

    /// <summary>Consumes this frame's first menu tap inside the bounds and outside what covers them.</summary>
    public bool TakeTap(Rect bounds, Rect? cover = null)
    {
        for (int i = 0; i < taps.Count; i++)
        {
            if (!bounds.Contains(taps[i]) || cover is { } over && over.Contains(taps[i]))
                continue;
            taps.RemoveAt(i);
            return true;
        }
        return false;
    }

    public void Read(Touchscreen? screen, float scale, Rect area, bool playing, List<Button> buttons)
    {
        pressed = held = TouchAction.None;
        Look = Vector2.Zero;
        taps.Clear();
        down.Clear();
        if (screen is null || playing != wasPlaying || area.Width != previousWidth || area.Height != previousHeight)
            DropRoles();
        (wasPlaying, previousWidth, previousHeight) = (playing, area.Width, area.Height);

        foreach (var touch in screen is null ? [] : screen.Touches)
        {
            var point = new Vector2(touch.Position.X, Screen.Height - touch.Position.Y) / scale;
            if (touch.Held)
                Follow(touch.Id, point, area, playing, buttons);
            if (!touch.Released)
                continue;
            // A quick tap is held in the frame that lists it, and forgotten with it.
            down.Remove(touch.Id);
            if (!touch.Cancelled && IsTap(touch.Id, point))
                taps.Add(point);
        }
        ForgetLifted();
    }

    /// <summary>Fingers that are down stay known, but do nothing more until they lift.</summary>
    void DropRoles()
    {
        stick = look = NoFinger;
        sprint = false;
        Move = Vector2.Zero;
        foreach (int id in fingers.Keys)
            CollectionsMarshal.GetValueRefOrNullRef(fingers, id) = default;
    }

    void Follow(int id, Vector2 point, Rect area, bool playing, List<Button> buttons)
    {
        down.Add(id);
        if (!fingers.TryGetValue(id, out var finger))
        {
            finger = Capture(id, point, area, playing, buttons);
            pressed |= finger.Action;
            sprint ^= finger.Action == TouchAction.Sprint;
        }

        var drag = point - finger.Last;
        if (finger.SteersCamera && drag.LengthSquared() > Look.LengthSquared())
            Look = drag;
        else if (finger.Role == Role.Stick)
            Move = Deflection(point - stickOrigin);
        held |= finger.Action;
        fingers[id] = finger with { Last = point };
    }

    static Vector2 Deflection(Vector2 drag)
    {
        var push = (new Vector2(drag.X, -drag.Y) / StickRadius).LimitedTo(1);
        return push.Normalized * Scalar.Fraction(StickDeadZone, 1, push.Length());
    }

    Finger Capture(int id, Vector2 point, Rect area, bool playing, List<Button> buttons)
    {
        var finger = new Finger(Role.Ignored, TouchAction.None, point, point);
        if (!area.Contains(point))
            return finger;
        if (!playing)
            return finger with { Role = Role.Menu };
        foreach (var button in buttons)
        {
            if (button.Bounds.Contains(point))
                return finger with { Role = Role.Button, Action = button.Action };
        }
        if (stick == NoFinger && point.Y > area.MaxY - StickZoneHeight && point.X < area.X + StickZoneWidth)
        {
            (stick, stickOrigin) = (id, point);
            return finger with { Role = Role.Stick };
        }
        if (look == NoFinger && point.X > area.X + area.Width * CameraZoneFrom)
        {
            look = id;
            return finger with { Role = Role.Camera };
        }
        return finger;
    }

    bool IsTap(int id, Vector2 point) =>
        fingers.TryGetValue(id, out var finger)
        && finger.Role == Role.Menu
        && Vector2.DistanceSquared(point, finger.Start) < TapSlop * TapSlop;

    void ForgetLifted()
    {
        ended.Clear();
        foreach (int id in fingers.Keys)
        {
            if (!down.Contains(id))
                ended.Add(id);
        }
        foreach (int id in ended)
        {
            fingers.Remove(id);
            if (id == stick)
                (stick, Move) = (NoFinger, Vector2.Zero);
            if (id == look)
                look = NoFinger;
        }
    }

    /// <summary>One on-screen button, as it is laid out for this frame.</summary>
    public readonly record struct Button(TouchAction Action, Rect Bounds, string Icon, bool Highlight);

    readonly record struct Finger(Role Role, TouchAction Action, Vector2 Start, Vector2 Last)
    {
        // The thumb that fires or aims has no other way to look around.
        public bool SteersCamera => Role == Role.Camera || Action is TouchAction.Fire or TouchAction.Aim;
    }
}
