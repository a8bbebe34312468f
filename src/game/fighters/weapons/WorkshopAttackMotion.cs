namespace Velmora.Workshop;

/// <summary>What the body does at one moment of a melee swing.</summary>
public readonly record struct WorkshopAttackMotion
{
    public const float ThrustImpact = 0.51f;
    public const float OverheadImpact = 0.57f;
    const float SweepImpact = 0.47f;

    const float LeastAhead = 0.02f;
    const float NearestFocus = 0.56f;
    static readonly Vector2 WidestFocus = new(0.86f, 0.66f);

    WorkshopAttackMotion(float load, float effort, float attention, Vector2 focus) =>
        (Load, Effort, Attention, Focus) = (load, effort, attention, focus);

    /// <summary>How far the swing is wound up, 0..1.</summary>
    public float Load { get; }

    /// <summary>How hard it strikes, 0..1.</summary>
    public float Effort { get; }

    /// <summary>How firmly head and eyes hold the target, 0..1.</summary>
    public float Attention { get; }

    /// <summary>The look offset toward the target: x sideways, y up.</summary>
    public Vector2 Focus { get; }

    public static WorkshopAttackMotion Sample(float progress, Vector2 target) =>
        new(
            load: Ease(0, 0.31f, progress) * (1 - Ease(0.31f, 0.52f, progress)),
            effort: Ease(0.34f, 0.59f, progress) * (1 - Ease(0.65f, 0.95f, progress)),
            attention: Ease(0, 0.25f, progress) * (1 - Ease(0.77f, 1, progress)),
            target
        );

    /// <summary>The swing phase at which a blow of this tool lands.</summary>
    public static float ImpactPhase(ArmoryTool style) =>
        RuralArmory.IsThrust(style) ? ThrustImpact
        : RuralArmory.IsOverhead(style) ? OverheadImpact
        : SweepImpact;

    /// <summary>The look offset from the head toward a world point; zero unless the point lies ahead.</summary>
    public static Vector2 FocusOn(Transform root, Transform head, Vector3 point)
    {
        var toward = root.ToLocalDirection(point - head.Position);
        return toward.Z <= LeastAhead
            ? Vector2.Zero
            : Vector2.Clamp(toward.AsVector2() / MathF.Max(toward.Z, NearestFocus), -WidestFocus, WidestFocus);
    }

    /// <summary>The smooth window that the curves of a swing are made of.</summary>
    public static float Ease(float start, float end, float progress) => Scalar.SmoothWindow(start, end, progress);
}
