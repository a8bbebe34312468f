namespace Velmora.Workshop;

public sealed partial class WorkshopDayiView
{
    /// <summary>The beaver's strikes that fell him in the workshop.</summary>
    public const int MaxHealth = 3;

    const float HurtSeconds = 0.43f;
    const float DefeatedSlump = 0.8f;
    const float BeaverFaceHeight = 1.18f;
    const float NoSwing = -1;

    /// <summary>The model that the swing is sampled onto.</summary>
    [Authored]
    public SceneObject rigModel = null!;

    /// <summary>The knife swing. Between swings, its first frame holds the knife arm.</summary>
    [Authored]
    public AnimationClip? swing;

    [Authored]
    public WorkshopDayiCut? crateCut;

    float swingTime = NoSwing;
    float hurtTime;
    bool queuedSwing;

    public int Health { get; private set; } = MaxHealth;
    public bool IsDefeated => Health == 0;

    /// <summary>How far he is doubled up by a hit, 0..1.</summary>
    public float HitPose => IsDefeated ? DefeatedSlump : Scalar.Clamp01(hurtTime / HurtSeconds);

    public bool IsSwinging => swingTime >= 0;
    public float SwingProgress => IsSwinging ? Scalar.Fraction(0, SwingSeconds, swingTime) : 0;

    public WorkshopAttackMotion AttackMotion =>
        IsSwinging ? WorkshopAttackMotion.Sample(SwingProgress, SwingFocus) : default;

    public int CratesCut => crateCut?.CratesCut ?? 0;
    public int Crates => crateCut?.Crates ?? 0;
    public WorkshopBeaverTarget? Beaver => crateCut?.Beaver;

    float SwingSeconds => swing?.Length ?? 0;

    Vector2 SwingFocus =>
        Beaver is { HitsRemaining: > 0 } beaver
            ? WorkshopAttackMotion.FocusOn(Transform, head, beaver.Transform.Position + Vector3.Up * BeaverFaceHeight)
            : Vector2.Zero;

    /// <summary>Swings the knife or, during tea, breaks that off and swings once the knife is drawn.</summary>
    public void BeginSwing()
    {
        if (IsSwinging || swing is null || IsDefeated)
            return;
        if (tea is { Active: true })
        {
            tea.Interrupt();
            queuedSwing = true;
            return;
        }
        crateCut?.BeginSwing();
        swingTime = 0;
    }

    /// <summary>False when he is defeated, or still reeling from the last strike.</summary>
    public bool TakeBeaverHit()
    {
        if (IsDefeated || hurtTime > 0)
            return false;
        Health--;
        hurtTime = HurtSeconds;
        tea?.Interrupt();
        if (IsDefeated)
            CancelSwing();
        return true;
    }

    public void ResetTargets()
    {
        hurtTime = 0;
        Health = MaxHealth;
        CancelSwing();
        crateCut?.ResetTargets();
    }

    void CancelSwing()
    {
        queuedSwing = false;
        swingTime = NoSwing;
    }

    void AdvanceSwing(float dt)
    {
        if (!IsSwinging)
            return;
        swingTime += dt;
        if (swingTime >= SwingSeconds)
            swingTime = NoSwing;
    }

    // The clip keys the chest too, so the gait's lean is taken off first and put back on top.
    void SampleSwing()
    {
        if (swing is null)
            return;
        var lean = chest.LocalRotation * chestRest.Inverted;
        swing.Sample(rigModel.Transform, MathF.Max(swingTime, 0));
        chest.LocalRotation = lean * chest.LocalRotation;
    }
}
