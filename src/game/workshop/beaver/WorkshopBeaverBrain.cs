namespace Velmora.Workshop;

/// <summary>The saw-wielding beaver's chase and strike: it walks round obstacles to the Dayı, faces him and swings.</summary>
/// <remarks>Owned and ticked by the <see cref="WorkshopBeaverTarget"/>; it acts only against a player who is the Dayı.</remarks>
public sealed partial class WorkshopBeaverBrain
{
    public const float WalkingSpeed = 1.78f;
    public const float AttackRange = 1.17f;
    public const float StrikeTime = 0.49f;
    public const float AttackDuration = 0.96f;

    /// <summary>Headings tried in turn, in degrees from the way to the player.</summary>
    public static readonly float[] SteeringAngles = [0, -34, 34, -66, 66, -101, 101];

    const float StrikeReach = 1.25f;
    const float StrikeHeight = 0.64f;
    const float StrikeCone = 0.64f;
    const float LineHeight = 0.84f;
    const float StopShort = 0.89f;
    const float NearestPlayer = 0.01f;
    const float FaceTurnRate = 540;
    const float WalkTurnRate = 480;
    const float FirstCooldown = 0.64f;
    const float CooldownAfterAttack = 0.84f;
    const float CooldownAfterInterrupt = 0.48f;
    const float HitSoundHeight = 0.9f;
    const float FocusHeight = 1.4f;
    const int MostObstacles = 12;

    readonly Transform owner;
    readonly CapsuleCollider capsule;
    readonly Transform chest;
    readonly Transform head;
    readonly Transform leftArm;
    readonly Transform rightArm;
    readonly Quaternion leftRest;
    readonly Quaternion rightRest;
    readonly CastHit[] obstacles = new CastHit[MostObstacles];
    WorkshopPlayer? player;
    float steer;
    float attackAge = -1;
    float cooldown = FirstCooldown;

    /// <param name="model">Only its bones are used.</param>
    /// <exception cref="InvalidOperationException">A bone that it needs is missing or has a twin.</exception>
    public WorkshopBeaverBrain(Transform owner, WorkshopModelView model, CapsuleCollider capsule)
    {
        (this.owner, this.capsule) = (owner, capsule);
        var nodes = model.Transform.Tree();
        chest = Single(nodes, "Spine2");
        head = Single(nodes, "Head");
        leftArm = Single(nodes, "LeftArm");
        rightArm = Single(nodes, "RightArm");
        (leftRest, rightRest) = (leftArm.LocalRotation, rightArm.LocalRotation);
    }

    public bool IsAttacking => attackAge >= 0;

    /// <summary>Seconds into the running attack, −1 between attacks.</summary>
    public float AttackAge => attackAge;

    /// <summary>How far the wind-up has come towards the strike, 0..1.</summary>
    public float AttackProgress => Scalar.Clamp01(attackAge / StrikeTime);

    public WorkshopAttackMotion AttackMotion =>
        IsAttacking && player.Exists()
            ? WorkshopAttackMotion.Sample(
                attackAge / AttackDuration,
                WorkshopAttackMotion.FocusOn(owner, head, player.Transform.Position + Vector3.Up * FocusHeight)
            )
            : default;

    /// <summary>Cancels an attack.</summary>
    public void Interrupt()
    {
        attackAge = -1;
        cooldown = CooldownAfterInterrupt;
        (leftArm.LocalRotation, rightArm.LocalRotation) = (leftRest, rightRest);
    }

    public void Reset()
    {
        Interrupt();
        steer = 0;
        cooldown = FirstCooldown;
    }

    internal static Transform Single(List<Transform> nodes, string name)
    {
        Transform? found = null;
        foreach (var node in nodes)
        {
            if (node.Name != name)
                continue;
            if (found is not null)
                throw new InvalidOperationException($"Kunduz modelinde iki \"{name}\" var.");
            found = node;
        }
        return found ?? throw new InvalidOperationException($"Kunduz modelinde kemik eksik: {name}");
    }
}
