/*
 * Turns one frame of keys, mouse and touch into one Step of user, then lets TickBattle move the
 * rest. TickPlay first tries what can take the whole frame, such as leaving, the open bag or an
 * interaction, and only then turns the camera and steps the fighter. StepPlayer gathers the input
 * in a PlayerIntent: ReadIntent fills it, TakeCover may rewrite it, and speed, facing and tea are
 * decided from the outcome, so the order of those calls matters. The fields yaw, pitch and posture
 * carry over between frames.
 */
namespace Velmora.Workshop;

// A frame of play: the player's input becomes one step of their fighter.
public sealed partial class WorkshopArmoryArena
{
    const float YawPerLookUnit = 0.14f;
    const float PitchPerLookUnit = 0.13f;
    const float LeastPitch = -13;
    const float GreatestPitch = 42;
    const float CrawlSpeed = 0.72f;
    const float CrouchSpeed = 1.22f;
    /// <summary>
    /// This and the next limit are compared with squared lengths: travel counts as movement above
    /// about 0.032, and a jump as a standing one below 0.1.
    /// </summary>
    const float MovingAboveSquared = 0.001f;
    const float StandingJumpBelowSquared = 0.01f;

    Posture posture;
    float yaw;
    float pitch;

    /// <summary>The player's stance, in the order in which the stance key steps through them.</summary>
    public enum Posture
    {
        Standing,
        Crouching,
        Crawling,
    }

    public float LookYaw => yaw;

    /// <summary>The body follows only part of the camera's pitch.</summary>
    static float BodyPitch(float lookPitch) => Scalar.Clamp(lookPitch * 0.54f, -11, 17);

    float GamePitch() => BodyPitch(pitch);

    void TickPlay(Keyboard keys, Mouse mouse, float dt)
    {
        RefreshVillageLoot(dt);
        if (LeavesPlay(keys) || TickPlayerToros(keys, dt))
            return;

        bool bagAsked = ReadBagKey(keys);
        ReadEquipmentInput(keys, mouse);
        EquipQueuedTool();
        if (inventory)
        {
            TickOpenBag(dt);
            return;
        }

        bool controlled = CameraControlled;
        nearby = user.Alive ? NearbyPickup(user) : null;
        // Needs the nearby found just above. A frame in which the bag was asked for does not
        // interact as well.
        if (!bagAsked && Asked(keys, Key.E, TouchAction.Interact) && InteractionTakesFrame())
            return;
        // The value of controlled was taken before this click, so the click that locks the cursor
        // neither turns the camera nor fires in the same frame.
        if (!controlled && !result && mouse.Pressed(MouseButton.Left))
            SetCursor(locked: true);
        // The camera turns before the step, so that movement and facing use this frame's yaw.
        if (controlled && user.Alive)
            Look(AimDelta(mouse));
        StepPlayer(keys, controlled, dt);
        TickBattle(dt, controlled);
    }

    /// <summary>
    /// True means the frame is used up. The menu key closes an open bag first, so leaving the round
    /// from there takes a second press.
    /// </summary>
    bool LeavesPlay(Keyboard keys)
    {
        if (keys.Pressed(Key.T) && !OnlineLive)
            RestartRound();
        else if (!Asked(keys, Key.Escape, TouchAction.Menu))
            return false;
        else if (inventory)
            SetInventory(show: false);
        else
            LeaveForSelection();
        return true;
    }

    /// <summary>
    /// A pickup goes before a table, and a table before the bag. Collecting returns false so that
    /// the fighter is still stepped in this frame; opening a table or the bag returns true and ends
    /// it.
    /// </summary>
    bool InteractionTakesFrame()
    {
        if (nearby is not null && TryCollect(user, nearby))
        {
            nearby = null;
            return false;
        }
        if (NearbyOkeyTable() is { } table)
            OpenOkey(table);
        else if (!IsVillage && !result)
            SetInventory(show: true);
        else
            return false;
        return true;
    }

    void Look(Vector2 delta)
    {
        yaw += delta.X * YawPerLookUnit;
        // A larger delta.Y lowers the pitch: 100 units from level take off 13, which is just the
        // lower limit, and any further movement that way is dropped.
        pitch = Scalar.Clamp(pitch - delta.Y * PitchPerLookUnit, LeastPitch, GreatestPitch);
    }

    /// <summary>
    /// Relies on Crawling being the last member of Posture; a stance added after it would never be
    /// reached.
    /// </summary>
    void CyclePosture() => posture = posture == Posture.Crawling ? Posture.Standing : posture + 1;

    void StepPlayer(Keyboard keys, bool controlled, float dt)
    {
        // After a duel the winner may still stroll about, but no longer fight.
        bool moves = user.Alive && (controlled || result);
        bool fights = controlled && !result;

        var intent = ReadIntent(keys, moves, fights);
        TakeCover(keys, ref intent, allowed: moves && fights);
        intent.Sprints = WantsSprint(keys) && !intent.Aim && !intent.Fire && !user.Reloading;
        bool reloadPressed = fights && ReadWeaponKeys(keys);
        // Read after TakeCover, since being in cover counts as activity, and before
        // ReadSpecialKeys, which starts no break for a busy fighter.
        bool busy = reloadPressed || intent.IsActive;
        bool allowTea = ReadSpecialKeys(keys, fights, busy);
        if (busy && moves && result)
            followWinner = true;

        // The limit keeps diagonals from being faster: forward and sideways together have length
        // 1.41 and are cut to 1, while a slighter push keeps its lower speed.
        var move = intent.Travel.LimitedTo(1) * intent.Speed;
        user.Step(
            move,
            Facing(intent),
            intent.Jump,
            intent.Crouch,
            intent.Aim,
            intent.Fire,
            UserTarget(rival),
            GamePitch(),
            dt,
            allowTea,
            intent.Crawl
        );
    }

    PlayerIntent ReadIntent(Keyboard keys, bool moves, bool fights)
    {
        // The stance changes before the intent is built, so Crouch, Crawl and the jump's need to
        // stand go by the new one.
        if (moves && (keys.CtrlPressed || Tap(TouchAction.Stance)))
            CyclePosture();
        var orbit = Rotation.AboutUp(yaw);
        var input = moves ? Movement(keys) : Vector2.Zero;
        return new PlayerIntent
        {
            Ahead = orbit * Vector3.Forward,
            Travel = orbit * new Vector3(input.X, 0, input.Y),
            Crouch = posture == Posture.Crouching,
            Crawl = posture == Posture.Crawling,
            Fire = fights && (FireHeld || Tap(TouchAction.Fire)),
            Aim = fights && AimHeld,
            Jump = moves && posture == Posture.Standing && Asked(keys, Key.Space, TouchAction.Jump),
        };
    }

    void TakeCover(Keyboard keys, ref PlayerIntent intent, bool allowed)
    {
        // Leaving here also ends cover taken earlier, for instance when the duel is decided or
        // control is lost.
        if (!allowed || !IsVillage || user.IsTraversing)
        {
            user.ExitWallCover();
            return;
        }
        bool interrupt = intent.Crawl || intent.Jump || intent.Aim || intent.Fire;
        bool toggle = Asked(keys, Key.C, TouchAction.Cover);
        // Travel and Crouch go in by reference, so cover can replace the movement and stance that
        // the keys asked for.
        intent.InCover = user.UpdateWallCover(toggle, interrupt, intent.Ahead, ref intent.Travel, ref intent.Crouch);
    }

    bool WantsSprint(Keyboard keys) => keys.ShiftHeld || TouchMode && touch.Sprint;

    /// <summary>True when a reload was asked for, even in vain.</summary>
    bool ReadWeaponKeys(Keyboard keys)
    {
        bool reload = Asked(keys, Key.R, TouchAction.Reload);
        // During tea no reload is requested, but the key is still reported and makes the fighter
        // busy in StepPlayer.
        if (reload && !TakesTea(user))
            user.RequestReload();
        if (Asked(keys, Key.Q, TouchAction.SawSide))
            user.ChangeSawSide();
        return reload;
    }

    /// <summary>The signature move and the break key. True when the fighter may take tea in this frame.</summary>
    bool ReadSpecialKeys(Keyboard keys, bool fights, bool busy)
    {
        bool ability = fights && user.Alive && Asked(keys, Key.G, TouchAction.Ability);
        bool breakKey = user.Alive && Asked(keys, Key.H, TouchAction.Break);
        // The break key has two uses: without tea it tries to start a break, and with tea it is
        // passed on as cycle. If the ability key is pressed in the same frame, the ability wins
        // over starting a break.
        if (fights && !busy && breakKey && !ability && user.Tea is null)
            user.TrySmokeBreak();
        if (ability)
            user.TryUseSignatureAbility(false, false);
        return UpdateTea(busy, cycle: breakKey && user.Tea is not null);
    }

    Vector3 Facing(in PlayerIntent intent)
    {
        if (intent.InCover)
            return user.WallCoverFacing;

        // A standing jump faces the way the camera does, so that it takes the ladder or wall being looked at.
        bool standingJump = IsMisafirli && intent.Jump && intent.Travel.LengthSquared() < StandingJumpBelowSquared;
        // Aiming or firing turns the body to the camera, so the fighter can walk sideways or
        // backwards while doing so.
        return intent.Aim || intent.Fire || standingJump ? intent.Ahead : intent.Travel;
    }

    /// <summary>What the player's input asks of their fighter in one frame.</summary>
    struct PlayerIntent
    {
        public Vector3 Ahead;
        public Vector3 Travel;
        public bool Crouch;
        public bool Crawl;
        public bool Jump;
        public bool Aim;
        public bool Fire;
        public bool InCover;
        public bool Sprints;

        public readonly bool IsActive =>
            Crouch || Crawl || InCover || Jump || Aim || Fire || Travel.LengthSquared() > MovingAboveSquared;

        /// <summary>
        /// The first match wins, so cover and stance outrank sprinting: a crouched fighter with the
        /// sprint key held still moves at 1.22.
        /// </summary>
        public readonly float Speed =>
            InCover ? WorkshopArmoryFighter.WallCoverSpeed
            : Crawl ? CrawlSpeed
            : Crouch ? CrouchSpeed
            : Sprints ? WorkshopArmoryFighter.SprintSpeed
            : WorkshopArmoryFighter.WalkSpeed;
    }
}
