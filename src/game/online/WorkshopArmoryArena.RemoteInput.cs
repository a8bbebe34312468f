/*
 * Gathers a device's input for the online match and, on the host, plays remote commands back onto
 * fighters. TickOnlineClient leads through TickOnlineFighters, which records held flags and the
 * move, then calls WarmUp to step the own fighter locally or FollowHost to pose fighters from the
 * latest round state. OnlineRequest packs the online fields into a numbered command and clears the
 * pulses and tool choice. On the host, TickRemoteCombat reads a seat's latest command and replays
 * its held input frame after frame, while remoteLastAction keeps its one-shot actions from
 * repeating.
 */
namespace Velmora.Workshop;

// One player's input in an online match: gathered on a device that only shows the round, replayed on the host.
public sealed partial class WorkshopArmoryArena
{
    /// <summary>
    /// Compared with a squared length, so the cut-off is a travel of 0.1; with less than that a
    /// fighter turns to where the camera looks.
    /// </summary>
    const float FacingAboveSquared = 0.01f;
    const float RemoteFreeAimReach = 30;

    /// <summary>
    /// Assigned afresh by TickOnlineFighters, so a sync sends the buttons as they stood in the last
    /// frame ticked.
    /// </summary>
    int onlineHeld;
    /// <summary>
    /// Gathered with OR over the frames between two syncs, so a press that is over before the next
    /// sync is still sent. OnlineRequest empties it.
    /// </summary>
    int onlinePulses;
    /// <summary>
    /// Minus one asks for no change, and ActOnce skips it. A later choice before the sync replaces
    /// an earlier one.
    /// </summary>
    int onlineEquip = -1;
    float onlineMouseX;
    float onlineMouseZ;

    void PulseOnlineScope() => onlinePulses |= OnlineScope;

    /// <summary>
    /// Takes the whole frame in the warm-up and on a live device that does not host: reads this device's input for
    /// the next sync and shows the host's round. False, having done nothing, everywhere else.
    /// </summary>
    bool TickOnlineClient(Keyboard? keys, Mouse? mouse, float dt)
    {
        if (!OnlineWarmup && !(OnlineLive && !OnlineHost))
            return false;
        // Null until the online stage has seated this device; leaving with Escape still works
        // then, but no fighter is ticked.
        var own = OwnOnlineFighter;
        if (!OnlineWarmup && own is { Alive: true } && (Pressed(keys, Key.Tab) || Tap(TouchAction.Bag)))
            SetInventory(!inventory);
        // The first press closes an open bag and the next one leaves the match. Both return early,
        // so the held flags and the move keep last frame's values.
        if (Pressed(keys, Key.Escape) || Tap(TouchAction.Menu))
        {
            if (inventory)
                SetInventory(show: false);
            else
                LeaveForSelection();
            return true;
        }
        if (
            !TouchMode
            && !Cursor.Locked
            && !result
            && !inventory
            && mouse is not null
            && mouse.Pressed(MouseButton.Left)
        )
            SetCursor(locked: true);

        if (own is not null)
            TickOnlineFighters(own, keys, mouse, dt);
        Physics.Sync();
        return true;
    }

    void TickOnlineFighters(WorkshopArmoryFighter own, Keyboard? keys, Mouse? mouse, float dt)
    {
        // Suspended input zeroes the move, sprint and jump, but the posture flags are still sent,
        // so a crouching player stays down with the bag open.
        bool suspended = !CameraControlled || inventory;
        var move = Vector2.Zero;
        bool sprint = false;
        bool jump = false;
        if (!suspended)
        {
            if (mouse is not null)
                Look(AimDelta(mouse));
            else if (TouchMode)
                Look(AimDelta(Input.Mouse));
            move = keys is null ? (TouchMode ? touch.Move.LimitedTo(1) : Vector2.Zero) : Movement(keys);
            // Has to come before the jump test and the flags below, which read the posture as it
            // is after this press.
            if ((keys?.CtrlPressed ?? false) || Tap(TouchAction.Stance))
                CyclePosture();
            sprint = (keys?.ShiftHeld ?? false) || (TouchMode && touch.Sprint);
            jump = posture == Posture.Standing && (Pressed(keys, Key.Space) || Tap(TouchAction.Jump));
        }
        (onlineMouseX, onlineMouseZ) = (move.X, move.Y);
        // A plain assignment drops released buttons; FollowHost then adds its own bits with OR, so
        // it must run after this.
        onlineHeld =
            (posture == Posture.Crouching ? OnlineDucked : 0)
            | (sprint ? OnlineSprint : 0)
            | (posture == Posture.Crawling ? OnlineProne : 0);

        if (OnlineWarmup)
            WarmUp(own, move, sprint, jump, dt);
        else
            FollowHost(own, keys, mouse, suspended, jump, dt);
    }

    /// <summary>In the warm-up every device moves its own fighter, and shows the others where they said they were.</summary>
    void WarmUp(WorkshopArmoryFighter own, Vector2 move, bool sprint, bool jump, float dt)
    {
        var orbit = Rotation.AboutUp(yaw);
        // The limit keeps diagonals from being faster: a move of (1, 1) has length 1.41 and is cut
        // to 1.
        var direction = (orbit * new Vector3(move.X, 0, move.Y)).LimitedTo(1);
        var facing = direction.LengthSquared() > FacingAboveSquared ? direction : orbit * Vector3.Forward;
        float speed = sprint ? WorkshopArmoryFighter.SprintSpeed : WorkshopArmoryFighter.WalkSpeed;
        own.Step(
            direction * speed,
            facing,
            jump,
            crouch: posture == Posture.Crouching,
            aiming: false,
            attack: false,
            own.Center,
            0,
            dt,
            allowTea: false,
            crawl: posture == Posture.Crawling
        );
        for (int seat = 0; seat < teamFighters.Length; seat++)
        {
            if (seat == onlineSlot || teamFighters[seat] is not { } fighter)
                continue;
            // A seat without a player gives null, which hides the fighter here and makes
            // RenderOnline return at once.
            var pose = onlineLobby?.IsHuman(seat) == true ? onlineLobby.Seat(seat)!.pose : null;
            fighter.SceneObject.Active = pose is not null;
            fighter.RenderOnline(pose, dt, snap: false, coffeeTable: null);
        }
    }

    /// <summary>A live device that does not host: its input goes into the next command, and the host's state is shown.</summary>
    void FollowHost(WorkshopArmoryFighter own, Keyboard? keys, Mouse? mouse, bool suspended, bool jump, float dt)
    {
        if (!suspended)
        {
            if (TouchMode ? Hold(TouchAction.Fire) : mouse?.Held(MouseButton.Left) == true)
                onlineHeld |= OnlineFire;
            if (TouchMode ? Hold(TouchAction.Aim) : mouse?.Held(MouseButton.Right) == true)
                onlineHeld |= OnlineAim;
            // A quick tap can begin and end between syncs, so it is also kept as a pulse. The host
            // reads the same bit as held fire until the next command arrives.
            if (Tap(TouchAction.Fire))
                onlinePulses |= OnlineFire;
        }
        if (jump)
            onlinePulses |= OnlineJump;
        if (!suspended)
            ReadOnlineButtons(keys);
        // Not tied to suspended, so tools can be picked by key with the bag open. A tool the
        // fighter lacks, or already holds, sends nothing.
        if (keys is not null)
        {
            var chosen = ReadEquipmentKeys(keys);
            if (chosen != own.Slot && own.Owns(chosen))
                onlineEquip = (int)chosen;
        }
        // Read after the keys, so the wheel wins when both choose a tool in one frame.
        if (!suspended && mouse is not null && !TouchMode)
        {
            var wheeled = CycleEquipment(mouse.Wheel);
            if (wheeled != own.Slot)
                onlineEquip = (int)wheeled;
        }

        // Must be read before the actors are rendered, because RenderOnline overwrites the health;
        // comparing before and after is what reveals a respawn.
        bool wasDead = !own.Alive;
        var state = OnlineRoundState;
        if (state?.AllActors is { } actors)
        {
            for (int seat = 0; seat < actors.Length; seat++)
                teamFighters[seat]?.RenderOnline(actors[seat], dt, snap: false, TableAt(actors[seat].coffee_table));
        }
        // Posture and view angles are kept on this device, so without this reset a respawned
        // player would go on crawling or looking the old way.
        if (wasDead && own.Alive)
        {
            posture = Posture.Standing;
            pitch = 0;
            yaw = own.Transform.Rotation.Yaw;
        }
        if (!own.Alive && inventory)
            SetInventory(show: false);

        ReadVisitorCoffee(state, dt);
        // Without a state the list is empty, the same call by which TakeOverHostRole drops the
        // mirrored items.
        ReadArcana(state?.arcana ?? [], dt);
        ReadToros(state?.vehicles, dt);
        RefreshVillageLoot(dt);
        nearby = own.Alive ? NearbyPickup(own) : null;
    }

    void ReadOnlineButtons(Keyboard? keys)
    {
        if (Pressed(keys, Key.F) || Tap(TouchAction.Vehicle))
            SubmitOnlineAction(TorosPacket, replace: false);
        // Space sends both brake and jump, and the host chooses: a driver's command is used up by
        // the car before the jump is looked at.
        if ((keys?.Held(Key.Space) ?? false) || Hold(TouchAction.Jump))
            onlineHeld |= OnlineBrake;
        if (Pressed(keys, Key.E) || Tap(TouchAction.Interact))
            RequestOnlineInteraction();
        if (Pressed(keys, Key.R) || Tap(TouchAction.Reload))
            onlinePulses |= OnlineReload;
        if (Pressed(keys, Key.V) || Tap(TouchAction.Scope))
            onlinePulses |= OnlineScope;
        if (Pressed(keys, Key.C) || Tap(TouchAction.Cover))
            onlinePulses |= OnlineCover;
        if (Pressed(keys, Key.Q) || Tap(TouchAction.SawSide))
            onlinePulses |= OnlineSawSide;
        if (Pressed(keys, Key.G) || Tap(TouchAction.Ability))
            SubmitOnlineAction(ManaPacket, replace: false);
    }

    static bool Pressed(Keyboard? keys, Key key) => keys?.Pressed(key) ?? false;

    /// <summary>
    /// The cast turns a negative index such as -1 into a huge number, so one comparison rejects
    /// both ends of the range.
    /// </summary>
    CoffeeOkeyTable? TableAt(int index) => (uint)index < coffeeTables.Length ? coffeeTables[index] : null;

    /// <summary>
    /// On the host, one frame of a remote player's fighter from that player's last command. False for a fighter
    /// that no remote player holds, which its bot brain then steps.
    /// </summary>
    bool TickRemoteCombat(WorkshopArmoryFighter fighter, float dt)
    {
        if (!OnlineHost || fighter == user || onlineLobby is not { } lobby)
            return false;
        int seat = TeamSlot(fighter);
        if (seat < 0 || !lobby.IsHuman(seat))
            return false;

        var command = lobby.Seat(seat)!.command;
        // The same command is seen for many frames: with 7 stored, number 8 is fresh once and
        // afterwards steers through its held input alone. The table starts at -1, so a first
        // number of 1 counts.
        bool fresh = command is not null && command.seq > remoteLastAction[seat];
        if (fresh)
        {
            // Marked before the checks for death, sitting and driving, so a jump or reload that
            // arrives in those states is used up and does not go off later.
            remoteLastAction[seat] = command!.seq;
            ReceiveOnlineCoffee(seat, command.coffee);
        }
        if (command is null || !fighter.Alive)
        {
            StandStill(fighter, dt);
            return true;
        }
        // Returns true without a step, which also keeps the bot brain from moving a seated player.
        if (fighter.CoffeeProtected)
            return true;

        var input = RemoteInput.From(command);
        if (CarOf(fighter) is { } car)
        {
            car.Drive(input.X, input.Z, command.Has(OnlineBrake), dt);
            return true;
        }
        // After the car branch, so tool changes and reloads sent while driving are dropped.
        // Sitting down ends the frame, as the fighter must not be stepped from its chair.
        if (fresh && !result && ActOnce(fighter, command))
            return true;
        StepRemote(fighter, command, input, fresh, dt);
        return true;
    }

    static void StandStill(WorkshopArmoryFighter fighter, float dt) =>
        fighter.Step(
            Vector3.Zero,
            fighter.Transform.Forward,
            jump: false,
            crouch: false,
            aiming: false,
            attack: false,
            fighter.Center,
            0,
            dt
        );

    /// <summary>A command's one-shot actions, taken once; true when the fighter sat down at a table.</summary>
    bool ActOnce(WorkshopArmoryFighter fighter, OnlineCommand command)
    {
        // The number comes from another device, so one that names no tool is ignored. The tool
        // changes first, so a reload or scope press in the same command acts on the new one.
        if (command.equip >= 0 && Enum.IsDefined((ArmoryTool)command.equip))
            fighter.Equip((ArmoryTool)command.equip);
        if (command.Has(OnlineReload))
            fighter.RequestReload();
        if (command.Has(OnlineScope))
            fighter.ToggleScope();
        if (command.Has(OnlineSawSide))
            fighter.ChangeSawSide();
        if (!command.Has(OnlinePickup))
            return false;
        // A pickup in reach goes before a table, even if collecting it fails; a player beside both
        // has to clear the pickup before sitting down.
        if (NearbyPickup(fighter) is { } pickup)
        {
            TryCollect(fighter, pickup);
            return false;
        }
        return JoinReachableOnlineCoffee(fighter);
    }

    void StepRemote(WorkshopArmoryFighter fighter, OnlineCommand command, RemoteInput input, bool fresh, float dt)
    {
        var orbit = Rotation.AboutUp(input.Yaw);
        var ahead = orbit * Vector3.Forward;
        var travel = (orbit * new Vector3(input.X, 0, input.Z)).LimitedTo(1);
        bool crouch = command.Has(OnlineDucked);
        bool crawl = command.Has(OnlineProne);
        bool aiming = command.Has(OnlineAim);
        bool attack = command.Has(OnlineFire) && !result;
        // Jump and cover need a fresh command. Replayed on later frames, one press of cover would
        // switch it on and off again and again.
        bool jump = fresh && command.Has(OnlineJump);

        bool inCover = false;
        if (!result && !fighter.IsTraversing)
        {
            bool interrupt = crawl || attack || aiming || jump;
            bool toggle = fresh && command.Has(OnlineCover);
            // May rewrite travel and crouch through the ref arguments, so speed and facing have to
            // be worked out after it.
            inCover = fighter.UpdateWallCover(toggle, interrupt, ahead, ref travel, ref crouch);
        }

        // The first case that holds wins, so sprint counts last: a player who sprints while aiming
        // walks, and one who crawls while firing still crawls.
        float speed =
            inCover ? WorkshopArmoryFighter.WallCoverSpeed
            : crawl ? CrawlSpeed
            : crouch ? CrouchSpeed
            : aiming || attack || fighter.Reloading ? WorkshopArmoryFighter.WalkSpeed
            : command.Has(OnlineSprint) ? WorkshopArmoryFighter.SprintSpeed
            : WorkshopArmoryFighter.WalkSpeed;

        // Firing or aiming outside cover turns the body to the view; otherwise it follows its
        // travel, or the view when nearly still. In cover the wall decides the facing, and fire or
        // aim changes only the kind of target.
        Vector3 facing;
        bool freeAim;
        if (inCover)
            (facing, freeAim) = (fighter.WallCoverFacing, !(attack || aiming));
        else if (attack || aiming)
            (facing, freeAim) = (ahead, false);
        else
            (facing, freeAim) = (travel.LengthSquared() >= FacingAboveSquared ? travel : ahead, true);

        var aimRotation = Rotation.Euler(input.Pitch, input.Yaw, 0);
        fighter.Step(
            travel * speed,
            facing,
            jump,
            crouch,
            aiming,
            attack,
            RemoteTarget(fighter, aimRotation, freeAim, aiming),
            input.Pitch,
            dt,
            allowTea: false,
            crawl
        );
    }

    Vector3 RemoteTarget(WorkshopArmoryFighter fighter, Quaternion aimRotation, bool freeAim, bool aiming)
    {
        // With no shot to line up, a point 30 units along the view is enough and no trace is made.
        if (freeAim)
            return fighter.AimPoint + aimRotation * Vector3.Forward * RemoteFreeAimReach;
        if (aiming && fighter.ScopeMounted && !fighter.Reloading)
            return ScopedTarget(fighter, aimRotation);
        // Rebuilds the player's shoulder view from the sent angles, with the camera offset
        // clipped, and traces from that eye. The target thus follows the player's view rather than
        // a line from the weapon.
        var focus = fighter.Center + Vector3.Up * FocusAboveCenter;
        var eye = focus + ClipCameraOffset(focus, ShoulderOffset(aimRotation));
        return TraceTarget(new Ray(eye, ShoulderFocus(focus, aimRotation) - eye), fighter);
    }

    /// <summary>The name shown for a fighter: in online play its player's nickname, else its label.</summary>
    internal string DisplayName(WorkshopArmoryFighter? fighter)
    {
        if (fighter is null)
            return "";
        // A fighter without a seat, or a seat with an empty nickname, fails the pattern and falls
        // through to the label.
        if ((OnlineLive || OnlineWarmup) && onlineLobby?.Seat(TeamSlot(fighter)) is { nickname: { Length: > 0 } name })
            return name;
        return fighter.Label;
    }
}
