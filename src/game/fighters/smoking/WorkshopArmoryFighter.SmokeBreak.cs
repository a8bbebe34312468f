/*
 * Runs a fighter's smoke break, a short pause that heals him, and ties it to the cigarette he
 * carries. LoadTobacco and then BindTobacco set up the prop. TrySmokeBreak starts the clock in
 * smokeBreakAge, TickSmokeBreak advances it and pays out the healing, and PoseSmokeBreak and
 * LateTobacco show it. Fighters who are not in the Smoker list keep a null tobacco, which turns
 * the whole feature off for them.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    public const float SmokeBreakDuration = 2.25f;
    public const float SmokeBreakCooldown = 24;
    public const float SmokeBreakRecovery = 18;

    const float FastestSmokingSpeed = 0.21f;

    static readonly Color SmokeNoticeColor = new(1, 0.82f, 0.52f);

    // Where the lips are from the rig's head bone, for a smoker without a model of his own.
    static readonly Vector3 LipsFromHead = new(-0.055f, 0.066f, 0.153f);

    Smoker? smoker;
    WorkshopTobacco? tobacco;
    /// <summary>
    /// Seconds into the break, with -1 for none. SmokeBreakActive tests the sign, so 0 already
    /// counts as a running break.
    /// </summary>
    float smokeBreakAge = -1;
    /// <summary>
    /// A moment on the Time.Now clock, not a remaining time. It is set only after a successful
    /// heal.
    /// </summary>
    float smokeBreakReadyAt;
    int shownSmokeStatus;
    string? shownSmokeHud;

    public bool SmokeBreakActive => smokeBreakAge >= 0;

    /// <summary>The smoke break's status line; null for those who do not smoke.</summary>
    /// <remarks>The text is made again only when what it says changes, as the HUD asks for it every frame.</remarks>
    public string? SmokeBreakHud
    {
        get
        {
            if (tobacco is null || !Alive)
                return null;
            int status = SmokeBreakStatus();
            // The null test matters on the first call: shownSmokeStatus starts at 0, which equals
            // StatusHealthy, so a healthy fighter would otherwise get no text.
            if (shownSmokeHud is null || status != shownSmokeStatus)
                (shownSmokeStatus, shownSmokeHud) = (status, "H   BİRİNCİ molası · " + SmokeBreakStatusText(status));
            return shownSmokeHud;
        }
    }

    /// <summary>Lights up, if it smokes, is hurt and stands idle.</summary>
    public bool TrySmokeBreak()
    {
        bool idle = grounded && !IsCrouching && !HandsBusy && horizontal.Length() <= FastestSmokingSpeed;
        bool due = Health < MaxHealth && !SmokeBreakActive && Time.Now >= smokeBreakReadyAt;
        if (tobacco is null || !HandsAvailable || !idle || !due)
            return false;
        smokeBreakAge = 0;
        return true;
    }

    /// <summary>
    /// Waiting times are rounded up from above zero and so are at least 1, which leaves 0 and -1
    /// free for these two meanings.
    /// </summary>
    const int StatusHealthy = 0;
    const int StatusHurt = -1;

    /// <summary>Seconds still to wait, or whether a break would heal now.</summary>
    int SmokeBreakStatus()
    {
        // During a break the wait never drops below 1, so the line keeps counting to the very end.
        // At age 0 it shows 3, and at age 1.6 the remaining 0.65 shows as 1.
        float wait = SmokeBreakActive ? MathF.Max(1, SmokeBreakDuration - smokeBreakAge) : smokeBreakReadyAt - Time.Now;
        if (wait > 0)
            return Scalar.CeilingToInt(wait);
        return Health >= MaxHealth ? StatusHealthy : StatusHurt;
    }

    static string SmokeBreakStatusText(int status) =>
        status switch
        {
            StatusHealthy => "Can dolu",
            StatusHurt => FormattableString.Invariant($"+{SmokeBreakRecovery} can"),
            _ => FormattableString.Invariant($"{status} sn"),
        };

    void TickSmokeBreak(bool interrupted, float dt)
    {
        // An interrupted break heals nothing and sets no cooldown, so he may light up again as
        // soon as TrySmokeBreak's conditions hold.
        if (interrupted || !grounded)
            CancelSmokeBreak();
        if (!SmokeBreakActive)
            return;
        smokeBreakAge += dt;
        if (smokeBreakAge < SmokeBreakDuration)
            return;

        // The break ends before the healing is tried, so it is over even if TryHeal refuses. A
        // refusal also leaves the cooldown untouched.
        CancelSmokeBreak();
        if (!TryHeal(SmokeBreakRecovery, out int gained))
            return;
        smokeBreakReadyAt = Time.Now + SmokeBreakCooldown;
        arena.ShowSignatureNotice(this, FormattableString.Invariant($"BİRİNCİ +{gained}"), SmokeNoticeColor);
    }

    /// <summary>
    /// Tilts the head on top of its present rotation, about the body's axes. Run it once after the
    /// head has been posed for the frame, as a second run would add the tilt again.
    /// </summary>
    void PoseSmokeBreak()
    {
        if (!SmokeBreakActive)
            return;
        float relish = Scalar.Arch(smokeBreakAge / SmokeBreakDuration);
        pose.Head.Rotation =
            Rotation.About(Transform.Right, -5.5f * relish)
            * Rotation.About(Transform.Forward, 3.1f * relish)
            * pose.Head.Rotation;
    }

    void LateTobacco() =>
        tobacco?.Render(Alive, SmokeBreakActive, smokeBreakAge, arena.Airflow(Transform.Position), Time.Delta);

    void CancelSmokeBreak() => smokeBreakAge = -1;

    void LoadTobacco()
    {
        smoker = Smoker.Named(RosterName);
        if (smoker is null)
            return;
        tobacco = new WorkshopTobacco(Transform, smoker.Permanent);
        // The offset is turned by the body, not the head, and Bind then freezes it relative to the
        // head. The result depends on how the head is posed at this moment.
        var lips = pose.Head.Position + Transform.ToWorldDirection(LipsFromHead);
        tobacco.Bind(pose.Head, lips, smoker.AngleIn(Transform));
    }

    /// <summary>
    /// Moves the cigarette from the head bone to the model's jaw, so it follows the mouth. Needs
    /// LoadTobacco first. If the model or its jaw is not found, the binding to the head stays.
    /// </summary>
    void BindTobacco(string modelName)
    {
        var model = Transform.Child(modelName + " · Karakter modeli");
        if (smoker is not null && model?.Find("Jaw") is { } jaw)
            tobacco?.Bind(jaw, model.ToWorldPoint(smoker.Bite), smoker.AngleIn(model));
    }

    void ResetTobacco()
    {
        CancelSmokeBreak();
        smokeBreakReadyAt = 0;
        tobacco?.Clear();
    }
}
