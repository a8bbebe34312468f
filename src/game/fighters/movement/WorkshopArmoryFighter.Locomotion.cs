/*
 * Moves a fighter through one frame. Move turns it, blends its posture, steers its level speed,
 * works out the jump and gravity, and only then moves the motor; what the motor bumped into
 * decides the grounded state for the next frame. The order matters, because the jump and the
 * gravity step rely on grounded from the frame before. The returned Stride tells the body what
 * movement really took place.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    public const float WalkSpeed = 3.6f;
    public const float SprintSpeed = 5.7f;
    public const float CrouchSpeed = 1.22f;
    public const float CrawlSpeed = 0.72f;
    public const float JumpHeight = 0.94f;
    public const float JumpAnticipation = 0.075f;

    const float GroundAcceleration = 11.1f;
    const float GroundBraking = 14.6f;
    const float AirAcceleration = 4.4f;
    const float AirBraking = 1.2f;

    // Degrees a second.
    const float AimingTurnRate = 530;
    const float GroundTurnRate = 385;
    const float AirTurnRate = 252;
    const float ProneTurnRate = 198;

    /// <summary>
    /// 1.62 times JumpHeight, written out, so a change to the one does not carry over to the other.
    /// </summary>
    const float CanopyJumpHeight = 1.5228f;
    const float DeepestDuckToJump = 0.14f;
    const float JumpBufferSeconds = 0.16f;
    const float GroundGraceSeconds = 0.105f;
    const float TerminalFallSpeed = 25;
    const float ProneStepHeight = 0.09f;

    // Keeps the controller in touch with slopes and stairs on the way down.
    const float GroundPress = 1.6f;

    const float ShortestFrame = 0.001f;
    /// <summary>
    /// Compared with squared lengths, so input shorter than 0.01 counts as none.
    /// </summary>
    const float LeastInputSquared = 1e-4f;

    Vector3 horizontal;
    float vertical;
    bool grounded;
    /// <summary>
    /// The step height for an upright fighter; Move lowers it toward ProneStepHeight as the fighter
    /// lies down.
    /// </summary>
    float stepHeight;

    // The body's lean into its acceleration, in its own frame.
    Vector3 weightShift;
    float runBlend;

    // Seconds: a press still remembered, the wind-up so far, and the time left to jump off an edge already passed.
    float jumpBuffer;
    float jumpPreparation;
    float groundGrace;

    public bool Grounded => grounded;

    float Sprint => Scalar.SmoothStep(runBlend);

    Stride Move(Intent intent, float dt)
    {
        // Turning comes first, because Accelerate measures the lean in the frame that the fighter
        // faces now.
        Turn(intent.Facing, intent.Aiming, dt);
        BlendPosture(intent, dt);
        Accelerate(SignatureTravel(LimitToPosture(intent.Move), intent.Low), dt);

        bool launches = WindUpJump(intent, dt);
        float rise = ApplyGravity(launches, dt);
        // Off the ground, and in the frame of the launch, the motor may not step up onto ledges.
        motor.StepHeight = grounded && !launches ? Scalar.LerpClamped(stepHeight, ProneStepHeight, prone) : 0;

        var start = Transform.Position;
        var slide = prone > Crawling ? LimitCrawl(horizontal * dt) : horizontal * dt;
        var blocked = motor.Move(slide + Vector3.Up * rise);
        // The travel is measured, not assumed, so a wall shortens the stride. The vertical speed
        // is read before MeetFloorAndCeiling clears it, so a landing frame still reports the fall.
        var stride = new Stride(
            (Transform.Position - start).Flat,
            vertical,
            Scalar.SmoothStep(jumpPreparation / JumpAnticipation)
        );
        MeetFloorAndCeiling(blocked, launches);
        return stride;
    }

    void Turn(Vector3 facing, bool aiming, float dt)
    {
        // Without a facing the fighter keeps its heading, and Look is never asked for a direction
        // of no length.
        if (facing.LengthSquared() <= LeastInputSquared)
            return;
        // Aiming wins over the ground test, so an aiming fighter turns as fast in the air as on
        // its feet.
        float upright =
            aiming ? AimingTurnRate
            : grounded ? GroundTurnRate
            : AirTurnRate;
        TurnToward(facing, Scalar.LerpClamped(upright, ProneTurnRate, prone) * dt);
    }

    void TurnToward(Vector3 facing, float degrees) =>
        Transform.Rotation = Rotation.TurnToward(Transform.Rotation, Rotation.Look(facing), degrees);

    void Accelerate(Vector3 wanted, float dt)
    {
        // Braking on the ground is quicker than starting: reaching WalkSpeed takes about 0.32 s,
        // stopping from it about 0.25 s. In the air, letting go of the stick barely slows the
        // fighter.
        float rate = (grounded, Steering: wanted.LengthSquared() > LeastInputSquared) switch
        {
            (true, true) => GroundAcceleration,
            (true, false) => GroundBraking,
            (false, true) => AirAcceleration,
            (false, false) => AirBraking,
        };
        var before = horizontal;
        horizontal = Vectors.MoveToward(horizontal, wanted, rate * dt);

        // The floor on dt prevents a division by zero in a frame of no length.
        var acceleration = Transform.ToLocalDirection((horizontal - before) / MathF.Max(dt, ShortestFrame));
        // Full ground acceleration gives 11.1 × 0.11 = 1.22, capped to 1; in the air 4.4 gives
        // about 0.48.
        weightShift = Vectors.Ease(weightShift, (acceleration * 0.11f).LimitedTo(1), 10, dt);
    }

    /// <summary>True in the frame in which the feet leave the ground.</summary>
    bool WindUpJump(Intent intent, float dt)
    {
        // A press made up to 0.16 s before landing still counts. The memory outlasts the 0.075 s
        // wind-up, so a short tap is enough for a jump.
        jumpBuffer = intent.Jump ? JumpBufferSeconds : MathF.Max(0, jumpBuffer - dt);
        groundGrace = grounded ? GroundGraceSeconds : MathF.Max(0, groundGrace - dt);
        bool winding = jumpBuffer > 0 && groundGrace > 0 && duck < DeepestDuckToJump && !intent.Low;
        // Ducking, going low or losing the press starts the wind-up over from zero.
        jumpPreparation = winding ? jumpPreparation + dt : 0;

        // Past the edge there is nothing left to push off from, so the wind-up is skipped.
        bool launches = winding && (jumpPreparation >= JumpAnticipation || !grounded);
        // Forgetting the press and the grace time stops one press from launching again in mid-air.
        if (launches)
            ForgetJump();
        return launches;
    }

    void ForgetJump() => jumpBuffer = jumpPreparation = groundGrace = 0;

    /// <summary>Gives this frame's rise from its mean speed, so that a jump is as high at any frame rate.</summary>
    float ApplyGravity(bool launches, float dt)
    {
        float gravity = Physics.Gravity.Y;
        float height = IsSignatureActive(SignatureStyle.Canopy) ? CanopyJumpHeight : JumpHeight;
        // The launch speed follows from v² = 2gh: with gravity at -9.81, a height of 0.94 needs
        // about 4.29. On the ground the speed stays at the small downward press and does not build
        // up.
        float start =
            launches ? MathF.Sqrt(-2 * gravity * height)
            : grounded ? -GroundPress
            : vertical;
        vertical = launches || !grounded ? MathF.Max(-TerminalFallSpeed, start + gravity * dt) : start;
        return (start + vertical) / 2 * dt;
    }

    void MeetFloorAndCeiling(Blocked blocked, bool launched)
    {
        // The motor can still touch the floor in the launch frame; counting that as standing would
        // cancel the jump.
        bool standing = (blocked & Blocked.Below) != Blocked.None && !launched;
        // Told before vertical is cleared, so that it receives the speed of the fall as a positive
        // number.
        if (standing && !grounded)
            NoteLanding(-vertical);

        bool bumpedHead = (blocked & Blocked.Above) != Blocked.None && vertical > 0;
        // Walking off an edge drops the ground press, so the fall starts from rest.
        bool walkedOffEdge = grounded && !launched;
        if (standing || bumpedHead || walkedOffEdge)
            vertical = 0;
        grounded = standing;
    }

    void BlendRun(float speed, bool crouch, float dt)
    {
        // The goal is 0 at WalkSpeed and 1 at SprintSpeed; 4.65 lies halfway and gives 0.5.
        // Crouching, lying down or leaving the ground lets the run fade out.
        float goal = !crouch && grounded && prone < 0.12f ? Scalar.Fraction(WalkSpeed, SprintSpeed, speed) : 0;
        runBlend = Scalar.MoveToward(runBlend, goal, (goal > runBlend ? 5.25f : 6.1f) * dt);
    }

    void ResetLocomotion()
    {
        horizontal = weightShift = Vector3.Zero;
        vertical = runBlend = duck = prone = 0;
        // Starting as airborne lets the next Move find the floor for itself.
        grounded = false;
        ForgetJump();
        // Duck and prone are zero again, so the capsule has to return to full height with them.
        FitCapsule(bodyHeight);
        motor.StepHeight = stepHeight;
    }

    /// <summary>One frame's movement, as the body needs to know it.</summary>
    readonly record struct Stride(Vector3 Travel, float VerticalSpeed, float JumpPreparation);
}
