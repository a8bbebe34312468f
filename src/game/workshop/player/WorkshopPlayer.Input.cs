/*
 * Turns one frame of keyboard and mouse into calls for movement, face, tools and camera. PlayFrame
 * settles the mouse capture, reads the keys only while the user has control and the character is
 * not defeated, filters the result through the tea rules and passes it to Move, RefreshView and
 * UseSaw. Without input those steps still run on neutral values, so falling, easing and the camera
 * carry on. The helpers answer through out and ref parameters, but CrouchRequested, inspectFace
 * and previewAntic are fields that later steps read.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopPlayer
{
    const float StillInput = 0.001f;
    const int RodinExpressionKeys = 10;

    bool jumpAfterTea;

    /// <summary>One frame of the keyboard and mouse, then the move, the camera and the tools.</summary>
    void PlayFrame(float dt)
    {
        var keyboard = Input.Keyboard;
        var mouse = Input.Mouse;
        bool capturedNow = CaptureOnClick(keyboard, mouse);
        var dayi = Dayi;
        // Outside the alive check, so T works for a defeated Dayı as well.
        if (HasControl && dayi is not null && keyboard.Pressed(Key.T))
            dayi.ResetTargets();

        bool active = HasControl && !capturedNow;
        bool alive = active && dayi is not { IsDefeated: true };
        var move = Vector2.Zero;
        bool run = false;
        bool jump = false;
        bool held = false;
        // ReadKeys is skipped without control, so a request left from the last frame would keep
        // the character crouched.
        CrouchRequested = false;
        if (alive)
            ReadKeys(keyboard, mouse, dayi, out move, out run, out jump, out held);

        bool cutting = held && !inspectFace;
        // Has to come before KeepStillAtTea, which clears the input: here the raw move, jump and
        // crouch can still withdraw the leave to take tea while he sits.
        DriveFace(keyboard, dayi, alive, move, jump, cutting, mouse.Pressed(MouseButton.Left));
        // Assigned in each frame, not just on a press, so aiming also ends when control is lost.
        if (loadout.Exists())
            loadout.Aiming = alive && !inspectFace && !loadout.IsSaw && mouse.Held(MouseButton.Right);
        KeepStillAtTea(dayi, alive, ref move, ref jump, ref cutting);

        // The camera follows the position just reached, and the loadout then works with the eyes
        // as placed for this frame.
        Move(move, run, jump, cutting, dt);
        RefreshView(dt);
        UseSaw(cutting, dt);
    }

    /// <summary>Escape lets the pointer go and a click takes it; true in the frame of that click, which does nothing else.</summary>
    bool CaptureOnClick(Keyboard keyboard, Mouse mouse)
    {
        if (keyboard.Pressed(Key.Escape))
            SetControl(false);
        if (HasControl || !mouse.Pressed(MouseButton.Left))
            return false;
        SetControl(true);
        return true;
    }

    /// <summary>Seated at his tea the Dayı neither moves nor cuts; a jump asked for meanwhile comes when he stands.</summary>
    void KeepStillAtTea(WorkshopDayiView? dayi, bool alive, ref Vector2 move, ref bool jump, ref bool cutting)
    {
        if (dayi is { HoldingTeaPosition: true })
        {
            // Gathers presses over all the seated frames, since the jump itself is cleared on the
            // next line.
            jumpAfterTea |= jump;
            (move, CrouchRequested, cutting, jump) = (Vector2.Zero, false, false, false);
        }
        else if (jumpAfterTea)
        {
            // A Dayı felled while he sat keeps still.
            jump = alive;
            // Cleared even if the jump was refused, so it cannot fire at some later time.
            jumpAfterTea = false;
        }
    }

    void ReadKeys(
        Keyboard keyboard,
        Mouse mouse,
        WorkshopDayiView? dayi,
        out Vector2 move,
        out bool run,
        out bool jump,
        out bool held
    )
    {
        held = mouse.Held(MouseButton.Left);
        // Look and zoom act at once on the fields that Move and RefreshView read later in this
        // frame.
        Look(mouse.Delta);
        Zoom(mouse.Wheel);
        move = new Vector2(
            Axis(keyboard.Held(Key.D) || keyboard.Held(Key.Right), keyboard.Held(Key.A) || keyboard.Held(Key.Left)),
            Axis(keyboard.Held(Key.W) || keyboard.Held(Key.Up), keyboard.Held(Key.S) || keyboard.Held(Key.Down))
        );
        run = keyboard.ShiftHeld;
        jump = keyboard.Pressed(Key.Space);
        // A beaver with only a saw cannot crouch; Move skips UpdateCrouch for it too.
        CrouchRequested = (loadout.Exists() || dayi is not null) && keyboard.CtrlHeld;

        if (keyboard.Pressed(Key.G))
        {
            // Relies on the crouch request set just above, so the order matters.
            if (dayi is not null && !CrouchRequested && !inspectFace)
                dayi.RequestTea();
            if (loadout.Exists())
                previewAntic = true;
        }
        if (keyboard.Pressed(Key.Tab) && (UsesRodinFace || dayi is not null))
            inspectFace = !inspectFace;

        PreviewFace(keyboard);
        SelectEquipment(keyboard);
        ResetCrates(keyboard);
        if (loadout.Exists() && keyboard.Pressed(Key.R))
            loadout.RequestReload();
    }

    void ResetCrates(Keyboard keyboard)
    {
        if (!saw.Exists())
            return;
        bool withLoadout = loadout.Exists();
        // With a loadout R means reload, so the reset moves to T.
        if (!keyboard.Pressed(withLoadout ? Key.T : Key.R))
            return;
        saw.ResetTargets();
        if (withLoadout)
            loadout!.CancelEffects();
    }

    /// <summary>Eyes, mouth and gaze from held keys; for the Dayı also the knife and the leave to take tea.</summary>
    void DriveFace(
        Keyboard keyboard,
        WorkshopDayiView? dayi,
        bool live,
        Vector2 move,
        bool jump,
        bool cutting,
        bool clicked
    )
    {
        if (!UsesRodinFace && dayi is null)
            return;
        bool blink = live && keyboard.Held(Key.B);
        // -1 means no preview, and losing control sends it so that a held mouth is let go. N wins
        // over M when both are held.
        float opening =
            !live ? -1
            : keyboard.Held(Key.N) ? 0
            : keyboard.Held(Key.M) ? 1
            : -1;
        if (dayi is null)
        {
            model!.HoldBlink(blink);
            model.SetMouthPreview(opening);
            return;
        }

        dayi.HoldBlink(blink);
        dayi.PreviewMouth(opening);
        dayi.SetGaze(live ? Gaze(keyboard) : Vector2.Zero);
        // The limit applies to the squared length, so a move shorter than about 0.032 counts as
        // standing.
        bool standingStill = live && !jump && !CrouchRequested && !cutting && move.LengthSquared() < StillInput;
        dayi.AllowTea(standingStill);
        // Needs a fresh click; holding the button does not begin another swing.
        if (cutting && clicked)
            dayi.BeginSwing();
    }

    static Vector2 Gaze(Keyboard keyboard) =>
        new(Axis(keyboard.Held(Key.L), keyboard.Held(Key.J)), Axis(keyboard.Held(Key.I), keyboard.Held(Key.K)));

    void PreviewFace(Keyboard keyboard)
    {
        // Returns before the expression keys are read, because 9 and 0 are among them and mean
        // winks here.
        if (Dayi is { } dayi)
        {
            if (keyboard.Pressed(Key.Digit9))
                dayi.Wink(-1);
            if (keyboard.Pressed(Key.Digit0))
                dayi.Wink(1);
            return;
        }
        if (!HasFacePoses)
            return;
        bool rodin = UsesRodinFace;
        // The key's index is the expression's number, so reordering ExpressionKeys changes what
        // each key shows. The Rodin face uses the first ten.
        int count = rodin ? RodinExpressionKeys : ExpressionKeys.Length;
        for (int i = 0; i < count; i++)
        {
            if (!keyboard.Pressed(ExpressionKeys[i]))
                continue;
            if (rodin)
                model!.PreviewRodinExpression(i);
            else
                model!.PreviewExpression((WorkshopExpression)i);
        }
    }

    void SelectEquipment(Keyboard keyboard)
    {
        if (!loadout.Exists())
            return;
        // At most one tool is chosen per frame; Z wins over X, and X over C.
        if (keyboard.Pressed(Key.Z))
            loadout.Select(WorkshopLoadout.Tool.Saw);
        else if (keyboard.Pressed(Key.X))
            loadout.Select(WorkshopLoadout.Tool.Rifle);
        else if (keyboard.Pressed(Key.C))
            loadout.Select(WorkshopLoadout.Tool.Launcher);

        if (keyboard.Pressed(Key.Q))
            loadout.ChooseCutSide(-1);
        else if (keyboard.Pressed(Key.E))
            loadout.ChooseCutSide(1);
    }
}
