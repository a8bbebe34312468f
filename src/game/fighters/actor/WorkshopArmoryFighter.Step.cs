namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    // A resting thumb on the stick does not count as wanting to move.
    const float IdleInputSpeed = 0.05f;

    /// <summary>Whether the feet may be planted on uneven ground.</summary>
    bool AlignFeet => Alive && grounded && prone < 0.2f && jumpPreparation <= 0.01f && !TeaActive;

    /// <summary>The velocity over the ground that its driver last asked for.</summary>
    public Vector3 AskedMove { get; private set; }

    /// <summary>Whether its tea break holds it in place, or it stands still for a break it asked for to begin.</summary>
    public bool HeldForTea => Tea is { } tea && (tea.Active ? tea.HoldingPosition : botTea);

    /// <summary>Advances the fighter by one frame of input. Its one driver calls this once a frame, dead or alive.</summary>
    /// <param name="move">The wanted velocity over the ground.</param>
    /// <param name="facing">The direction to turn to; zero keeps the heading.</param>
    /// <param name="jump">Pressed this frame, whereas the other buttons are held.</param>
    /// <param name="target">The point aimed at.</param>
    /// <param name="pitch">How far down the arms point, in degrees.</param>
    /// <param name="allowTea">Lets the Dayı settle down to his tea.</param>
    public void Step(
        Vector3 move,
        Vector3 facing,
        bool jump,
        bool crouch,
        bool aiming,
        bool attack,
        Vector3 target,
        float pitch,
        float dt,
        bool allowTea = false,
        bool crawl = false
    )
    {
        AskedMove = move;
        RifleAimPoint = null;
        if (!Alive)
        {
            FinishTraversal();
            Fall(dt);
        }
        else if (IsTraversing || (jump && TryStartTraversal(move, facing)))
            AdvanceTraversal(dt);
        else
            StepOnFoot(new Intent(move, facing, jump, crouch, crawl, aiming, attack, allowTea), target, pitch, dt);
    }

    /// <summary>One frame of standing about, for a fighter that nobody steps.</summary>
    public void Preview(float dt)
    {
        if (!Alive)
            return;
        if (TeaActive)
        {
            Step(Vector3.Zero, Vector3.Zero, jump: false, crouch: false, aiming: false, attack: false, Center, 0, dt);
            return;
        }
        view.Dayi?.AllowTea(false);
        PoseStandingStill(dt, duck, prone, arena.Airflow(Transform.Position));
        ShowWeaponAtRest();
    }

    void StepOnFoot(Intent intent, Vector3 target, float pitch, float dt)
    {
        bool restless = intent.AnyInput || intent.AllowTea || TeaActive || charging;
        intent = DeferToTea(intent);
        view.Dayi?.AllowTea(intent.AllowTea);

        var stride = Move(intent, dt);
        TickSmokeBreak(restless, dt);
        var action = AdvanceWeapon(intent, dt);
        AnimateBody(stride, intent.Crouch, target, dt);
        PoseSmokeBreak();
        TickSignatureAbility(Tea);

        SwapKnifeForTea();
        if (TeaActive)
            carryBlend = 0;
        else
            WieldWeapon(intent, action, target, pitch, dt);
    }

    /// <summary>What is left of the driver's wishes while the Dayı is at his tea, or waiting for it to start.</summary>
    Intent DeferToTea(Intent intent)
    {
        if (Tea is not { } tea)
            return intent;
        if (botTea)
        {
            botTea = tea.TakingBreak || !tea.Active;
            intent = intent with { AllowTea = intent.AllowTea || botTea };
            if (!tea.Active)
                intent = intent.Rooted;
        }
        if (!tea.Active)
            return intent;
        if (!tea.HoldingPosition)
            return intent.WithoutButtons;
        horizontal = Vector3.Zero;
        return intent.WithoutButtons.Rooted;
    }

    // The tea break sheathes and draws a knife of its own, which stands in for the one that he fights with.
    void SwapKnifeForTea()
    {
        if (Tea is not { } tea)
            return;
        tea.Knife.SceneObject.Active = tea.Active;
        ShowHeld(!tea.Active);
    }

    void AnimateBody(Stride stride, bool crouch, Vector3 target, float dt)
    {
        float speed = stride.Travel.Length() / MathF.Max(dt, ShortestFrame);
        BlendRun(speed, crouch, dt);
        float phaseBefore = view.StridePhase;
        view.SetMotion(
            stride.Travel,
            airborne: !grounded,
            stride.VerticalSpeed,
            stride.JumpPreparation,
            dt,
            duck,
            attack: WorkshopAttackMotion.Sample(swing, WorkshopAttackMotion.FocusOn(Transform, pose.Head, target)),
            wind: arena.Airflow(Transform.Position),
            weightShift: weightShift,
            sprint: Sprint,
            crawl: prone
        );
        if (rosterView is null)
            view.GroundFeet(AlignFeet);
        NoteFootfalls(speed, phaseBefore, view.StridePhase);
    }

    void PoseStandingStill(float dt, float crouch = 0, float crawl = 0, Vector3 wind = default) =>
        view.SetMotion(Vector3.Zero, airborne: false, 0, 0, dt, crouch, wind: wind, crawl: crawl);

    /// <summary>What the driver asks of the fighter in one frame.</summary>
    readonly record struct Intent(
        Vector3 Move,
        Vector3 Facing,
        bool Jump,
        bool Crouch,
        bool Crawl,
        bool Aiming,
        bool Attack,
        bool AllowTea
    )
    {
        public bool Low => Crouch || Crawl;
        public bool RaisesWeapon => Aiming || Attack;
        public bool AnyInput => Move.LengthSquared() > IdleInputSpeed * IdleInputSpeed || Jump || Low || RaisesWeapon;
        public Intent Rooted => this with { Move = Vector3.Zero, Facing = Vector3.Zero };
        public Intent WithoutButtons => default(Intent) with { Move = Move, Facing = Facing, AllowTea = AllowTea };
    }
}
