/*
 * Turns the frame's touch or mouse input into a press, move and release, and acts on the release.
 * ReadPointer tries touches first and falls back to the mouse when they leave the frame unclaimed.
 * PointerDown records what was hit, PointerMove may turn the press into a drag, and PointerUp
 * fires a HUD button or acts on the board before CancelPointer wipes the press. The press state is
 * shared with the rack code, which can cancel it when a pressed tile leaves the hand. A true
 * result travels up to Tick only for Close.
 */
namespace Velmora.Workshop;

// Mouse, fingers and pinches, turned into taps, drags and the HUD's buttons.
public sealed partial class CoffeeOkeyView
{
    const float MouseDragPixels = 7;
    const float TouchDragPixels = 12;
    const float ZoomStep = 0.24f;
    const float PinchZoom = 1.7f;
    const float LeastPinchSpan = 6;
    const float WheelZoom = 0.0018f;
    const float MostWheelZoom = 0.18f;
    const float LeastWheel = 0.01f;

    Vector2 pressAt;
    /// <summary>
    /// Last known position in screen pixels; it also aims the ray SyncBoard gives the board, and
    /// stands in as the release point when a finger vanishes.
    /// </summary>
    Vector2 pointer;
    bool holding;
    bool finger;
    bool pinching;
    /// <summary>
    /// Meaningful only while pinching is true.
    /// </summary>
    float pinchSpan;
    /// <summary>
    /// The order the next press of Sort will ask for; it flips after each sort, and Open sets it
    /// back to false.
    /// </summary>
    bool sortByNumber;
    Control controlDown;

    bool Dragging => dragged >= 0;

    /// <summary>Reads this frame's pointer; true when Close was pressed.</summary>
    bool ReadPointer()
    {
        if (Input.Touchscreen is { } screen)
        {
            if (ReadTouches(screen, out bool closed))
                return closed;
        }
        else if (pinching)
        {
            // With the touchscreen gone no lift will be reported, so a pinch is dropped here and a
            // held finger below is released where it was last seen.
            pinching = false;
            return false;
        }
        else if (holding && finger)
        {
            return PointerUp(pointer);
        }
        return ReadMouse(Input.Mouse);
    }

    /// <summary>True when the touches have taken the frame, with whether Close was pressed.</summary>
    bool ReadTouches(Touchscreen screen, out bool closed)
    {
        closed = false;
        int held = 0;
        Vector2 first = default,
            second = default;
        foreach (var touch in screen.Touches)
        {
            // A quick tap counts as held for a frame, but its finger has already left the glass.
            if (touch.Released)
                continue;
            if (held == 0)
                first = touch.Position;
            else if (held == 1)
                second = touch.Position;
            held++;
        }

        if (held >= 2)
        {
            Pinch(first, second);
            return true;
        }
        // After a pinch, a finger still down must not start a press, so touches keep the frame
        // until none is left.
        if (pinching)
        {
            if (held == 0)
                pinching = false;
            return true;
        }
        if (held == 1)
        {
            if (holding && finger)
                PointerMove(first);
            else
                PointerDown(first, touch: true);
            return true;
        }
        if (holding && finger)
        {
            // No touch is held any more, so the release point comes from the lifted primary touch,
            // or else from the last move.
            closed = PointerUp(screen.Primary is { Released: true } lifted ? lifted.Position : pointer);
            return true;
        }
        // A tap that began and ended between two frames was never seen as held, so press and
        // release run back to back.
        if (screen.Primary is { Pressed: true, Released: true, Cancelled: false } quick)
        {
            PointerDown(quick.Position, touch: true);
            closed = PointerUp(quick.Position);
            return true;
        }
        return false;
    }

    void Pinch(Vector2 first, Vector2 second)
    {
        if (!pinching)
            CancelPointer();
        float span = Vector2.Distance(first, second);
        // The first frame compares the span with itself, and log 1 is 0, so the zoom does not jump
        // when the second finger lands.
        float previous = pinching ? pinchSpan : span;
        ApplyPinch(previous, span);
        pinchSpan = span;
        pinching = true;
        ChangeCursor(hand: false);
    }

    /// <summary>Spreading the fingers by a factor e zooms in by 1.7.</summary>
    void ApplyPinch(float start, float distance)
    {
        // Tiny spans would make the ratio wild or divide by zero. Going from 100 to 120 pixels
        // adds 1.7 × ln 1.2, about 0.31 of the zoom range.
        if (start > LeastPinchSpan && distance > LeastPinchSpan)
            zoom = Scalar.Clamp01(zoom + PinchZoom * MathF.Log(distance / start));
    }

    void AddZoom(float amount) => zoom = Scalar.Clamp01(zoom + amount);

    bool ReadMouse(Mouse mouse)
    {
        var at = mouse.Position;
        // The wheel is ignored during a press. A reading of 120 gives 0.216, which is cut to 0.18.
        if (MathF.Abs(mouse.Wheel) > LeastWheel && !holding)
            AddZoom(Scalar.Clamp(mouse.Wheel * WheelZoom, -MostWheelZoom, MostWheelZoom));
        if (mouse.Pressed(MouseButton.Left))
            PointerDown(at, touch: false);
        if (holding && !finger)
        {
            if (mouse.Released(MouseButton.Left))
                return PointerUp(at);
            // The button is up but no release was reported, so the press is dropped without
            // acting.
            if (!mouse.Held(MouseButton.Left))
                CancelPointer();
        }
        PointerMove(at);
        return false;
    }

    void PointerDown(Vector2 at, bool touch)
    {
        pressAt = pointer = at;
        finger = touch;
        holding = true;
        controlDown = HitControl(at);
        if (controlDown != Control.None)
        {
            // A press that starts on a button leaves no tile pressed, so sliding off it cannot
            // start a drag.
            down = CoffeeOkeyBoard.Spot.None;
            pressed = -1;
        }
        else
        {
            down = HitBoard(at, dragging: false);
            bool onTile = down.Zone == CoffeeOkeyBoard.Zone.Slot && CanUse(down, selected);
            pressed = onTile ? rack[down.Slot] : -1;
        }
        over = down;
        ChangeCursor(hand: !touch && CanUse(down, selected));
    }

    void PointerMove(Vector2 at)
    {
        pointer = at;
        float threshold = finger ? TouchDragPixels : MouseDragPixels;
        // Only a press on a usable tile can become a drag, and only beyond the threshold, so a
        // shaky tap stays a tap. The dragged tile becomes the selection too, and stays so after
        // the drag ends.
        if (holding && pressed >= 0 && !Dragging && !game!.Ended && Vector2.Distance(at, pressAt) > threshold)
            dragged = selected = pressed;

        var spot = HitControl(at) != Control.None ? CoffeeOkeyBoard.Spot.None : HitBoard(at, Dragging);
        over = CanUse(spot, Dragging ? dragged : selected) ? spot : CoffeeOkeyBoard.Spot.None;
        if (!finger)
            ChangeCursor(hand: Dragging || over.Zone != CoffeeOkeyBoard.Zone.None);
    }

    /// <summary>Ends a press; true when it was pressed and released on Close.</summary>
    bool PointerUp(Vector2 at)
    {
        pointer = at;
        var button = HitControl(at);
        // Must run before CancelPointer, as it reads the dragged tile, the pressed spot and the
        // finger flag.
        if (button == Control.None)
            ReleaseOnBoard(at);
        // A button fires only if the press began on it too; sliding off, or onto another, does
        // nothing.
        bool closed = button != Control.None && button == controlDown && PressControl(button);

        // Saved because CancelPointer clears it. A mouse still hovers after release, so its target
        // is worked out again; a lifted finger points at nothing.
        bool wasFinger = finger;
        CancelPointer();
        if (wasFinger)
            ChangeCursor(hand: false);
        else if (!closed)
            PointerMove(at);
        return closed;
    }

    void ReleaseOnBoard(Vector2 at)
    {
        var hit = HitBoard(at, Dragging);
        if (Dragging)
        {
            if (hit.Zone == CoffeeOkeyBoard.Zone.Slot)
                MoveTo(dragged, hit.Slot);
            else if (hit.Zone is CoffeeOkeyBoard.Zone.Discard or CoffeeOkeyBoard.Zone.Finish)
                Use(hit, dragged);
            return;
        }
        // A tap counts only when it ends on the spot where it began.
        if (!holding || hit.Zone == CoffeeOkeyBoard.Zone.None || !down.Same(hit))
            return;
        // Tapping the selected tile again deselects it; a tap elsewhere is tried with the current
        // selection.
        if (hit.Zone == CoffeeOkeyBoard.Zone.Slot && pressed >= 0)
            selected = selected == pressed ? -1 : pressed;
        else
            Use(hit, selected);
    }

    /// <summary>Fires a released button; true for Close.</summary>
    bool PressControl(Control control)
    {
        switch (control)
        {
            case Control.ZoomIn:
                AddZoom(ZoomStep);
                break;
            case Control.ZoomOut:
                AddZoom(-ZoomStep);
                break;
            case Control.Sort:
                game!.SortPlayerRack(sortByNumber);
                sortByNumber = !sortByNumber;
                // The view keeps its own slot order, so it must be laid out again from the
                // session's sorted hand.
                ResetRack();
                selected = -1;
                break;
            case Control.Advance:
                if (game!.Advance())
                    selected = -1;
                break;
            case Control.Close:
                return true;
        }
        return false;
    }

    void CancelPointer()
    {
        holding = finger = false;
        controlDown = Control.None;
        down = CoffeeOkeyBoard.Spot.None;
        pressed = dragged = -1;
    }

    CoffeeOkeyBoard.Spot HitBoard(Vector2 at, bool dragging) =>
        board!.Hit(camera!.ScreenRay(at), game!, finger, dragging);

    /// <summary>The HUD button at a screen point, in pixels from the bottom left.</summary>
    Control HitControl(Vector2 at)
    {
        // Pixels become GUI units with y flipped. At scale 2 on a 1920×1080 screen, (1800, 1000)
        // becomes (900, 40), inside Close, which spans 878 to 948 by 12 to 57.
        float scale = WorkshopArmoryArena.DisplayScale;
        var hud = new Hud(Screen.Width / scale, Screen.Height / scale);
        var point = new Vector2(at.X / scale, (Screen.Height - at.Y) / scale);
        if (hud.Close.Contains(point))
            return Control.Close;
        if (hud.ZoomIn.Contains(point))
            return Control.ZoomIn;
        if (hud.ZoomOut.Contains(point))
            return Control.ZoomOut;
        if (hud.Sort.Contains(point))
            return Control.Sort;
        // Outside an ended hand this area falls through to the board.
        if (game!.Ended && hud.Advance.Contains(point))
            return Control.Advance;
        return Control.None;
    }
}
