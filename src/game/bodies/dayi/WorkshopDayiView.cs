/*
 * Advances his timed actions and then lays their poses over the one the common rig has given him.
 * AdvanceActions settles the swing, the hurt time, the tea and any queued swing; Tick turns the
 * result into bones, cloth and face. Bind has to come before the first Tick, because it stores the
 * bones and the rest rotations that posing starts from. The swing, hurt and tea state is shared
 * with the fighting and face code, which also reads it to choose expressions.
 */
namespace Velmora.Workshop;

/// <summary>What the Dayı's model does beyond the common rig: his knife swing, his free arm, his face and his tea.</summary>
/// <remarks>His <see cref="WorkshopModelView"/> calls <see cref="AdvanceActions"/> and then <see cref="Tick"/>.</remarks>
public sealed partial class WorkshopDayiView : Component
{
    [Authored]
    public WorkshopDayiTea? tea;

    /// <summary>Meshes whose first blend shape shows the squat.</summary>
    [Authored]
    public SkinnedMeshRenderer[] squatCloth = [];

    [Authored]
    public Transform upperArmLeft = null!,
        forearmLeft = null!;

    Transform chest = null!;
    Transform head = null!;
    Quaternion chestRest;
    Quaternion upperLeftRest;
    Quaternion foreLeftRest;
    float leftArmSide;
    bool teaIdle;

    public WorkshopDayiTea? Tea => tea;
    public float TeaSeat => tea?.Seat ?? 0;
    public float ReachForStove => tea?.ReachForStove ?? 0;
    public bool IsTakingTea => tea is { TakingBreak: true };
    public bool HoldingTeaPosition => tea is { HoldingPosition: true };
    public bool IsPouringTea => tea is { Pouring: true };
    public bool IsDrinkingTea => tea is { Drinking: true };

    /// <summary>The owner's permission for a tea break, given or withdrawn every frame.</summary>
    public void AllowTea(bool idle) => teaIdle = idle;

    public void RequestTea() => tea?.Request();

    /// <summary>
    /// Call this while the model stands in its rest pose: the rotations read here become the zero
    /// from which the arm is posed and the chest's lean is measured.
    /// </summary>
    public void Bind(Transform chestBone, Transform headBone)
    {
        chest = chestBone;
        head = headBone;
        chestRest = chest.LocalRotation;
        upperLeftRest = upperArmLeft.LocalRotation;
        foreLeftRest = forearmLeft.LocalRotation;
        // The sign tells on which side of the model's right axis the arm lies, so that one angle
        // in PoseLeftArm can be mirrored to suit.
        leftArmSide = Scalar.Sign(Vector3.Dot(upperArmLeft.Position - Transform.Position, Transform.Right));
    }

    public void AdvanceActions(float gait, float flight, float crouch, float dt)
    {
        // Swing and hurt time advance before the tea, so a swing or flinch that ends in this frame
        // no longer keeps him from settling.
        AdvanceSwing(dt);
        hurtTime = MathF.Max(0, hurtTime - dt);

        bool standsStill = crouch < 0.06f && flight < 0.04f && gait < 0.08f;
        tea?.Advance(settled: teaIdle && standsStill && !IsDefeated && hurtTime <= 0 && !IsSwinging, dt);
        // BeginSwing queues a swing when it interrupts the tea. It starts here, once the tea is no
        // longer active and after AdvanceSwing, so its first frame is shown at time 0.
        if (queuedSwing && tea is not { Active: true })
        {
            queuedSwing = false;
            BeginSwing();
        }
    }

    public void Tick(
        float wave,
        float gait,
        float flight,
        float tuck,
        float landing,
        float crouch,
        float dt,
        WorkshopAttackMotion attack,
        float clothWind
    )
    {
        PoseLeftArm(wave * gait, tuck, crouch, attack);
        // The chest must already carry this frame's gait lean, which SampleSwing reads back from
        // it. A chest left over from the last frame would pass the clip's own turn off as lean and
        // pile it up.
        SampleSwing();
        // The deeper of seat and crouch counts, not their sum: a full seat, a crouch of 0.3 and
        // wind of 0.1 give 0.79.
        Show(squatCloth, MathF.Min(1, MathF.Max(0.69f * TeaSeat, crouch) + clothWind));
        tea?.ApplyPose();
        crateCut?.AfterPose(SwingProgress, IsSwinging);

        MoveEyelids(gait, attack, dt);
        MoveGaze(attack, dt);
        MoveMouth(flight, landing, attack, dt);
    }

    /// <summary>
    /// Takes an amount of 0 to 1 and scales it to the blend shape's full weight.
    /// </summary>
    static void Show(ReadOnlySpan<SkinnedMeshRenderer> meshes, float amount)
    {
        foreach (var mesh in meshes)
            mesh.SetBlendWeight(0, BlendShape.FullWeight * amount);
    }

    /// <summary>
    /// Both joints start from their stored rest each frame, so the angles don't add up over time.
    /// The elbow keeps a bend of -12 when standing still, and a full crouch takes it to -31.
    /// </summary>
    void PoseLeftArm(float stride, float tuck, float crouch, in WorkshopAttackMotion attack)
    {
        float shoulder = 15 * stride - 11 * tuck - 22 * crouch - 14 * attack.Load + 17 * attack.Effort;
        float elbow = -12 - 22 * tuck - 19 * crouch - 19 * attack.Load + 7 * attack.Effort;
        upperArmLeft.PoseAbout(upperLeftRest, Transform.Forward, -15 * leftArmSide);
        upperArmLeft.TurnAbout(Transform.Right, shoulder);
        forearmLeft.PoseAbout(foreLeftRest, Transform.Right, elbow);
    }
}
