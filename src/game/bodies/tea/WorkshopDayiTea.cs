namespace Velmora.Workshop;

/// <summary>The Dayı's tea break: he sheathes his knife, sets up stool and stove, and pours and sips until disturbed.</summary>
/// <remarks>
/// Each stage has a clock, and each motion is a window on that clock. The Dayı view calls <see cref="Advance"/> before
/// the body is posed and <see cref="ApplyPose"/> after it.
/// </remarks>
public sealed partial class WorkshopDayiTea : Component
{
    /// <summary>The seconds of standing still after which he sits down unasked.</summary>
    public const float IdleDelay = 6;

    const float StowEnd = 2.15f;
    const float SetupEnd = 2.35f;
    const float ServeEnd = 4.88f;
    const float SipCycle = 5.05f;
    const float StandUpTime = 0.52f;

    Stage stage;
    float time;
    float idleTime;
    bool requested;
    bool firstServe;

    public enum Stage
    {
        Ready,
        Stow,
        SetStool,
        Serve,
        Sip,
        Leave,
        Draw,
    }

    public Stage CurrentStage => stage;
    public float StageSeconds => time;

    /// <summary>True until the knife is back in his hand.</summary>
    public bool Active => stage != Stage.Ready;

    /// <summary>True until he is disturbed.</summary>
    public bool TakingBreak => stage is >= Stage.Stow and <= Stage.Sip;

    /// <summary>True until he is on his feet again, and may walk.</summary>
    public bool HoldingPosition => stage is >= Stage.Stow and <= Stage.Leave;

    /// <summary>Counts on over all his breaks.</summary>
    public int CompletedSips { get; private set; }

    /// <summary>Asks for a break, which begins in the next frame if he is settled then.</summary>
    public void Request() => requested |= stage == Stage.Ready;

    /// <summary>Breaks the tea off: he puts down what he holds, stands up and draws his knife.</summary>
    public void Interrupt()
    {
        requested = false;
        idleTime = 0;
        if (stage == Stage.Stow)
        {
            stowAtExit = MathF.Min(time, SeatedKnife);
            Enter(Stage.Draw);
        }
        else if (TakingBreak)
        {
            exit = NoteExit();
            stowAtExit = SeatedKnife;
            Enter(Stage.Leave);
        }
    }

    /// <summary>Ends the break at once, without any motion.</summary>
    public void ResetActivity()
    {
        Enter(Stage.Ready);
        idleTime = 0;
        requested = false;
        arenaGuard = null;
        Sheath.LocalRotation = sheathAtRest;
        flame.SceneObject.Active = false;
        ResetProps();
    }

    public void Advance(bool settled, float dt)
    {
        if (!settled)
            Interrupt();

        if (stage != Stage.Ready)
            AdvanceClock(dt);
        else if (settled)
            AwaitBreak(dt);
    }

    public void ApplyPose()
    {
        if (stage == Stage.Ready)
            return;
        TiltSheath();
        if (stage == Stage.Stow && time == 0)
            kettleWristRotation = Transform.Rotation.Inverted * rightWrist.Rotation;
        FlickerFlame();

        switch (stage)
        {
            case Stage.Stow:
                StowKnife();
                return;
            case Stage.Draw:
                KeepPropsGrounded();
                DrawKnife();
                return;
            case Stage.SetStool:
                SetStool();
                break;
            case Stage.Serve:
                ServeTea();
                break;
            case Stage.Sip:
                SipTea();
                break;
            case Stage.Leave:
                PutTeaAway();
                break;
        }
        PinKnifeInSheath();
    }

    /// <exception cref="InvalidOperationException">The scene left out a prop, a bone or a finger.</exception>
    protected override void OnCreated()
    {
        RequireParts();
        BindKnife();
        BindArms();
        BindGlass();
        PrepareStream();
        ResetProps();
    }

    protected override void OnDestroyed() => streamMesh?.Destroy();

    void RequireParts()
    {
        this.Require(knife);
        this.Require(blade);
        this.Require(blade.SceneObject.Get<MeshRenderer>()?.Mesh, "blade mesh");
        this.Require(apronSocket);
        this.Require(apronSocket.Parent, "sheath");
        this.Require(cup);
        this.Require(tea);
        this.Require(kettle);
        this.Require(spout);
        this.Require(stream);
        this.Require(rightShoulder);
        this.Require(rightElbow);
        this.Require(rightWrist);
        this.Require(leftShoulder);
        this.Require(leftElbow);
        this.Require(leftWrist);
        this.Require(head);
        this.Require(stool);
        this.Require(rearHinge);
        this.Require(frontHinge);
        this.Require(burner);
        this.Require(burnerRest);
        this.Require(flame);

        // The glass grip has a target for each joint of five fingers, and the open hand a turn for each right one.
        if (leftFingers.Length != GlassFingerTargets.Length || leftFingers.Contains(null!))
            throw new InvalidOperationException(
                $"\"{SceneObject.Name}\" needs {GlassFingerTargets.Length} left finger bones, five fingers of three."
            );
        if (rightOpen.Length != rightFingers.Length || rightFingers.Contains(null!))
            throw new InvalidOperationException(
                $"\"{SceneObject.Name}\" needs an open turn for each right finger bone."
            );
    }

    void AwaitBreak(float dt)
    {
        idleTime += dt;
        if (!requested && idleTime < IdleDelay)
            return;
        idleTime = 0;
        requested = false;
        firstServe = true;
        level = sipStart = 0;
        station = Transform.Placement;
        Enter(Stage.Stow);
    }

    void AdvanceClock(float dt)
    {
        bool swallows = stage == Stage.Sip && time < Swallowed && time + dt >= Swallowed;
        if (swallows && sipStart >= Dregs)
            CompletedSips++;
        time += dt;

        switch (stage)
        {
            case Stage.Stow when time >= StowEnd:
                Enter(Stage.SetStool);
                break;
            case Stage.SetStool when time >= SetupEnd:
                Enter(Stage.Serve);
                break;
            case Stage.Serve when time >= ServeEnd:
                firstServe = false;
                level = sipStart = 1;
                Enter(Stage.Sip);
                break;
            case Stage.Sip when time >= SipCycle:
                sipStart = level;
                Enter(level < Dregs ? Stage.Serve : Stage.Sip);
                break;
            case Stage.Leave when time >= StandUpTime:
                Enter(Stage.Draw);
                break;
            case Stage.Draw when time >= stowAtExit / DrawSpeed + DrawReach:
                Enter(Stage.Ready);
                ResetProps();
                break;
        }
    }

    void Enter(Stage next)
    {
        stage = next;
        time = 0;
    }

    void ResetProps()
    {
        knife.LocalPlacement = knifeHome;
        foreach (var prop in (ReadOnlySpan<Transform>)[cup, kettle, stream.Transform, stool, burner])
            prop.SceneObject.Active = false;
        SetLeftGrip(0);
        SetRightGrip(0);
    }

    /// <summary>Eases from 0 to 1 between two moments of the stage.</summary>
    float Ramp(float start, float end) => Scalar.SmoothWindow(start, end, time);

    /// <summary>Eases up between the first two moments, and down again between the last two.</summary>
    float Swell(float rise, float risen, float fall, float fallen) => Ramp(rise, risen) * (1 - Ramp(fall, fallen));

    /// <summary>Takes a point and a rotation from the Dayı's own space into the world.</summary>
    Placement ToWorld(Placement local) =>
        new(Transform.ToWorldPoint(local.Position), Transform.Rotation * local.Rotation);

    Placement ToLocal(Transform prop) =>
        new(Transform.ToLocalPoint(prop.Position), Transform.Rotation.Inverted * prop.Rotation);
}
