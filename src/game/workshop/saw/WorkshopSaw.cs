namespace Velmora.Workshop;

/// <summary>The workshop beaver's electric saw as a tool: its motor, its blade, and the crate at the screen centre.</summary>
public sealed partial class WorkshopSaw : Component
{
    const float SpinUpRate = 4.8f;
    const float RunDownRate = 2.6f;
    const float BladeDegreesPerSecond = 1560;
    const float AimDistance = 40;
    const float PivotHeight = 1.08f;
    const float BitingMotor = 0.38f;
    const float ReachSlack = 0.06f;
    const float ShortestReach = 0.001f;

    [Authored]
    public Camera eyes = null!;

    [Authored]
    public SoundSource motorAudio = null!;

    [Authored]
    public ParticleSystem sawdust = null!;

    [Authored]
    public WorkshopCutTarget[] targets = [];

    [Authored]
    public float reach = 1.9f;

    public float Motor { get; private set; }
    public float BladeAngle { get; private set; }
    public WorkshopCutTarget? AimedTarget { get; private set; }
    public Vector3 ContactPoint { get; private set; }
    public Vector3 ContactNormal { get; private set; }

    /// <summary>Work went into the aimed crate in this frame without breaking it.</summary>
    public bool Cutting { get; private set; }

    /// <summary>Crates broken since the last reset, by the saw or by shots.</summary>
    public int CutCount { get; private set; }

    public int TargetCount => targets.Length;

    Vector3 Pivot => Transform.Position + Vector3.Up * PivotHeight;

    public void Tick(bool triggerHeld, float deltaTime)
    {
        Motor = Scalar.MoveToward(Motor, triggerHeld ? 1 : 0, (triggerHeld ? SpinUpRate : RunDownRate) * deltaTime);
        BladeAngle = Scalar.Wrap(BladeAngle + Motor * BladeDegreesPerSecond * deltaTime, 360);
        UpdateSound();

        AimedTarget = null;
        Cutting = false;
        nextDust = MathF.Max(nextDust - deltaTime, 0);
        var aim = eyes.ViewportRay(new Vector2(0.5f, 0.5f));
        if (
            !Physics.Raycast(aim, AimDistance, out var aimHit)
            || !TryReachTarget(aimHit, out var contact, out var target)
        )
            return;
        AimedTarget = target;
        (ContactPoint, ContactNormal) = (contact.Point, contact.Normal);
        if (!triggerHeld || Motor < BitingMotor)
            return;
        Cut(target, contact, deltaTime);
    }

    /// <summary>True when this work broke the crate, whose pieces then fly on along the blade's way.</summary>
    public bool ApplyWork(WorkshopCutTarget? target, float seconds, Vector3 bladeWay = default)
    {
        if (!target.Exists() || target.IsCut)
            return false;
        if (!target.ReceiveSawing(seconds, bladeWay))
            return false;
        CutCount++;
        return true;
    }

    /// <summary>A bullet's or rocket's blow on a crate, passed on to it; a crate that breaks counts.</summary>
    public void ProjectileImpact(WorkshopCutTarget? target, float work, Vector3 point, Vector3 impulse, bool scatter)
    {
        if (target.Exists() && target.ReceiveImpact(work, point, impulse, scatter))
            CutCount++;
    }

    public void ResetTargets()
    {
        foreach (var target in targets)
            target.ResetCut();
        AimedTarget = null;
        CutCount = 0;
        Cutting = false;
    }

    void Cut(WorkshopCutTarget target, in CastHit contact, float deltaTime)
    {
        Cutting = true;
        // The pieces burst along the face that the blade bites, out past the sawyer rather than away behind the crate.
        if (ApplyWork(target, Motor * deltaTime, Vector3.Cross(Vector3.Up, contact.Normal).Normalized + Vector3.Up))
        {
            EmitDust(contact, BreakDust);
            AimedTarget = null;
            Cutting = false;
        }
        else if (nextDust <= 0)
        {
            EmitDust(contact, PuffDust);
            nextDust = PuffSeconds;
        }
    }

    /// <summary>A crate counts as aimed only when its aimed point is within reach and nothing else stands between.</summary>
    bool TryReachTarget(in CastHit aimHit, out CastHit contact, out WorkshopCutTarget target)
    {
        contact = default;
        target = aimHit.SceneObject.FindAbove<WorkshopCutTarget>()!;
        if (target is null)
            return false;
        var from = Pivot;
        float distance = Vector3.Distance(from, aimHit.Point);
        if (distance <= ShortestReach || distance > reach)
            return false;
        return Physics.Raycast(from, aimHit.Point - from, MathF.Min(reach, distance + ReachSlack), out contact)
            && contact.SceneObject.FindAbove<WorkshopCutTarget>() == target;
    }
}
