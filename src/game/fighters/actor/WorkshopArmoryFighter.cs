namespace Velmora.Workshop;

/// <summary>A combatant: one of the two leaders or a team bot, stepped once a frame by whoever drives it.</summary>
public sealed partial class WorkshopArmoryFighter : Component
{
    public const float MaxHealth = 100;

    /// <summary>The rig of the character model.</summary>
    [Authored]
    public WorkshopModelView view = null!;

    /// <summary>True for the settlers, who are on the human rig; false for the forest animals.</summary>
    [Authored]
    public bool dayi;

    WorkshopArmoryArena arena = null!;
    CharacterController motor = null!;
    WorkshopArmoryPose pose = null!;
    WorkshopRosterModel? rosterView;
    Vector3 viewRestPosition;
    Quaternion viewRestRotation;

    /// <summary>The roster character that it plays; the two leaders have none. Set it before initialising.</summary>
    public string? RosterName { get; set; }

    public float Health { get; private set; } = MaxHealth;

    public string Label => RosterName ?? (dayi ? "Dayı" : "Kunduz");
    public bool IsDayi => dayi;
    public bool Alive => Health > 0;

    /// <summary>The middle of the body, between which reach is measured.</summary>
    public Vector3 Center => BodyPoint(0.91f - 0.21f * duck, proneHeight: 0.32f, proneAhead: 0.15f);

    /// <summary>The chest, which others look for and aim at.</summary>
    public Vector3 AimPoint => BodyPoint(1.18f - 0.29f * duck, proneHeight: 0.42f, proneAhead: 0.28f);

    public Vector3 EyePoint => view.FaceFocus;

    /// <summary>Follows the body into its ragdoll, so the camera can rest on it.</summary>
    public Vector3 GroundFocus => pose.BodyCenter;

    public Vector3 FistPoint => pose.FistPoint;
    public float ReachError => pose.GripError;
    public WorkshopModelView CoffeeRig => view;
    public CharacterController Motor => motor;
    public float StandingHeight => bodyHeight * Transform.WorldScale.Y;

    /// <summary>The tea break, which only the Dayı himself takes: settlers share his rig, but not his kettle.</summary>
    public WorkshopDayiTea? Tea => RosterName is null ? view.Dayi?.Tea : null;

    bool TeaActive => Tea is { Active: true };
    SideBuild Build => dayi ? SideBuild.Settler : SideBuild.Forest;

    Vector3 BodyPoint(float uprightHeight, float proneHeight, float proneAhead) =>
        Transform.ToWorldPoint(new(0, Scalar.LerpClamped(uprightHeight, proneHeight, prone), proneAhead * prone));
}
