/*
 * Moves the character controller for one frame and passes the outcome to the sprite and the model.
 * Move goes through crouch, turning, jump preparation, vertical speed, the controller's move,
 * landing and animation, each step using the results of earlier ones. The ground is checked twice:
 * before the move it decides between jumping and falling, after it it feeds the animation. The
 * fields verticalSpeed, takeoffDelay and IsJumping carry a jump from frame to frame.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopPlayer
{
    const float Gravity = 21;
    const float JumpPreparation = 0.085f;
    const float CartoonPreparation = 0.14f;
    const float FastestFall = 32;
    const float GroundPress = -1.5f;
    const float TurnDegreesPerSecond = 1080;
    const float LeastFacing = 0.001f;
    /// <summary>
    /// Compared with the distance covered in one frame, not with a speed.
    /// </summary>
    const float LeastWalk = 0.0005f;
    const float CrouchSlowdown = 0.46f;
    const float DayiCrouchNoJump = 0.2f;
    const float AnticCrouchLimit = 0.09f;

    // Where the comic captions of a jump pop, beside the body: metres to the left and up from the feet.
    const float BoingLeft = 0.58f;
    const float BoingUp = 1.48f;
    const float PofLeft = 0.52f;
    const float PofUp = 0.29f;
    const float AnticLeft = 0.57f;
    const float AnticUp = 1.94f;

    float verticalSpeed;
    /// <summary>
    /// Seconds until a prepared jump leaves the ground; zero when none is pending.
    /// </summary>
    float takeoffDelay;

    /// <summary>Off the ground after a jump, until a landing.</summary>
    public bool IsJumping { get; private set; }

    void Move(Vector2 direction, bool run, bool jump, bool cutting, float dt)
    {
        bool grounded = controller.IsGrounded;
        var dayi = Dayi;
        // In the air the request counts as false, so the character begins to stand up.
        if (loadout.Exists() || dayi is not null)
            UpdateCrouch(grounded && CrouchRequested, dt);
        if (dayi is not null && CrouchAmount > DayiCrouchNoJump)
        {
            // Also drops a jump already in preparation, which clearing the new press alone would
            // let through.
            takeoffDelay = 0;
            jump = false;
        }

        // Two keys give (1, 1), which is cut to length 1 so that diagonals are no faster; shorter
        // input stays as it is.
        var input = direction.LengthSquared() > 1 ? direction.Normalized : direction;
        var heading = Rotation.AboutUp(yaw);
        var move = heading * new Vector3(input.X, 0, input.Y);
        TurnToward(Facing(move, heading, cutting), dt);

        var (jumpNow, preparation) = PrepareJump(grounded, jump, dt);
        // Read before UpdateVerticalSpeed overwrites the flag. Stepping off a ledge never sets it,
        // so such a fall lands without a caption.
        bool wasJumping = IsJumping;
        UpdateVerticalSpeed(grounded, jumpNow, dt);

        float crouch = Scalar.Clamp01(CrouchAmount);
        // Crouching takes the sprint away by degrees: a multiplier of 1.55 becomes 1.275 at half
        // crouch and 1 at full, where the slowdown leaves 0.54 of walking speed.
        float sprint = run ? sprintMultiplier + (1 - sprintMultiplier) * crouch : 1;
        float speed = walkingSpeed * sprint * (1 - CrouchSlowdown * crouch);
        var before = Transform.Position;
        var blocked = controller.Move((move * speed + Vector3.Up * verticalSpeed) * dt);
        Land(blocked, wasJumping);

        // Measures the way really covered, so walking against a wall does not play the walk.
        var travel = (Transform.Position - before).Flat;
        bool groundedAfter = controller.IsGrounded;
        bool walking = travel.Length() > LeastWalk && groundedAfter && input.LengthSquared() > StillInput;
        if (character.Exists())
            character.SetMotion(walking ? travel.Length() : 0, IsJumping);
        if (model.Exists())
            Animate(walking ? travel : Vector3.Zero, groundedAfter, jumpNow, preparation, input, cutting, dt);
    }

    Vector3 Facing(Vector3 move, Quaternion heading, bool cutting)
    {
        // Aiming or firing a weapon other than the saw comes first and turns the body with the
        // view, offset by the stance angle. Without cutting, the body faces its movement, and a
        // zero result leaves TurnToward idle.
        if (loadout.Exists() && !loadout.IsSaw && (loadout.Aiming || cutting))
            return heading * Rotation.AboutUp(loadout.StanceAngle) * Vector3.Forward;
        if (!cutting)
            return move;
        if (!model.Exists() || Dayi is not null)
            return heading * Vector3.Forward;
        if (saw.Exists() && saw.AimedTarget.Exists())
            return (saw.AimedTarget.Transform.Position - Transform.Position).Flat;
        return move;
    }

    void TurnToward(Vector3 facing, float dt)
    {
        if (facing.LengthSquared() <= LeastFacing)
            return;
        Transform.Rotation = Rotation.TurnToward(
            Transform.Rotation,
            Rotation.Look(facing, Vector3.Up),
            TurnDegreesPerSecond * dt
        );
    }

    (bool JumpNow, float Preparation) PrepareJump(bool grounded, bool jump, float dt)
    {
        // Without a model there is no preparation to show, so the jump starts at once.
        if (!model.Exists())
            return (jump, 0);
        float prep = loadout.Exists() ? CartoonPreparation : JumpPreparation;
        // Losing the ground cancels a pending jump, and a press during the preparation does not
        // restart it.
        float pending = grounded ? takeoffDelay : 0;
        if (grounded && takeoffDelay <= 0 && jump)
            pending = prep;
        takeoffDelay = MathF.Max(pending - dt, 0);
        // With 0.085 seconds and frames of 0.02 the delay goes 0.065, 0.045, 0.025, 0.005, 0. The
        // fifth frame jumps, with the preparation at 1.
        return pending > 0 ? (takeoffDelay == 0, 1 - takeoffDelay / prep) : (false, 0);
    }

    void UpdateVerticalSpeed(bool grounded, bool jumpNow, float dt)
    {
        if (!grounded)
        {
            verticalSpeed = MathF.Max(verticalSpeed - Gravity * dt, -FastestFall);
            return;
        }
        IsJumping = jumpNow;
        if (!jumpNow)
        {
            // A slight downward speed keeps the controller in contact with the ground; at zero it
            // could report itself airborne.
            verticalSpeed = GroundPress;
            return;
        }
        // The speed that just reaches jumpHeight under Gravity: the root of 2 * 21 * 1.12 is about
        // 6.86.
        verticalSpeed = MathF.Sqrt(2 * Gravity * jumpHeight);
        if (loadout.Exists())
            loadout.Comic.Pop("BOİNG!", Beside(BoingLeft, BoingUp), WorkshopComic.Mint, withSpring: true);
    }

    void Land(Blocked blocked, bool wasJumping)
    {
        // The speed test keeps ground contact during takeoff from ending the jump at once.
        if ((blocked & Blocked.Below) != Blocked.None && verticalSpeed <= 0)
        {
            IsJumping = false;
            if (wasJumping && loadout.Exists())
                loadout.Comic.Pop("PÖF!", Beside(PofLeft, PofUp), WorkshopComic.Lemon);
        }
        // Ends the climb at a ceiling, or the character would hang there until gravity used up the
        // speed.
        if ((blocked & Blocked.Above) != Blocked.None && verticalSpeed > 0)
            verticalSpeed = 0;
    }

    Vector3 Beside(float left, float up) => Transform.Position - Transform.Right * left + Vector3.Up * up;

    void Animate(Vector3 travel, bool grounded, bool jumpNow, float preparation, Vector2 input, bool cutting, float dt)
    {
        var pose = default(WorkshopAntics.Pose);
        if (antics is not null)
        {
            bool idle =
                grounded
                && !jumpNow
                && preparation <= 0
                && input.LengthSquared() < StillInput
                && !cutting
                && loadout is not { Aiming: true }
                && loadout is not { IsReloading: true }
                && CrouchAmount < AnticCrouchLimit;
            // Antics are created only together with a loadout, hence the unchecked access.
            pose = antics.Tick(idle, previewAntic, loadout!.Comic, Beside(AnticLeft, AnticUp), dt);
            // Cleared whether or not an antic began, so a request made while busy is dropped, not
            // delayed.
            previewAntic = false;
        }
        model!.SetMotion(
            travel.WithY(0),
            airborne: !grounded,
            verticalSpeed,
            preparation,
            dt,
            duck: CrouchAmount,
            odd: pose,
            cartoon: loadout.Exists()
        );
    }
}
