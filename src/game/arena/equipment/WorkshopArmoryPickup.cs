/*
 * Holds a tool until a fighter takes it, in one of two ways. A placed pickup may get its tool from
 * AssignScenarioTool and a floor spot from PlaceScopeOnFloor, then a template from Prepare; its
 * visible copy, display, bobs in OnFrame. A dropped one gets its weapon, rounds and collider from
 * PrepareDrop and becomes available once OnCollision has seen it land. The collider tells the two
 * apart, since IsDrop only asks whether it is set.
 */
namespace Velmora.Workshop;

/// <summary>A tool to pick up: placed in a village, where it bobs, or dropped by a fallen fighter.</summary>
public sealed class WorkshopArmoryPickup : Component, ICollisionReceiver
{
    const float ShownWithin = 37;
    const float LandsOnNormalAbove = 0.4f;
    const float ScopeNeedsFloorAbove = 0.7f;
    const float ScopeAboveFloor = 0.047f;
    const float BobRadiansPerSecond = 2.7f;

    // A placed pickup hovers at hand height, a step ahead of where its taker stands.
    static readonly Vector3 StandingSpot = new(0, -0.88f, -1.08f);
    /// <summary>
    /// Tried in this order, farthest from the approach point first.
    /// </summary>
    static readonly float[] ScopeOffsets = [0.39f, 0.25f, 0.12f, 0];

    [Authored]
    public ArmoryTool tool;

    bool villagePlacement;
    Vector3 villageApproach;
    Transform? display;
    WorkshopArmoryWeapon? displayTemplate;
    Collider? dropCollider;
    bool landed;
    float offset;

    public ArmoryWeapon DroppedWeapon { get; private set; }
    public WorkshopArmoryWeapon? DroppedModel { get; private set; }
    public int Magazine { get; private set; }
    public int Reserve { get; private set; }

    public ArmoryTool Tool => tool;
    public bool IsDrop => dropCollider is not null;
    public bool Available => SceneObject.IsActiveInScene && (!IsDrop || landed);
    public Vector3 Point => dropCollider?.Bounds.Center ?? Transform.Position;
    public string ItemName => (IsDrop ? DroppedWeapon : ArmoryWeapon.Of(tool)).Name ?? "";

    /// <summary>Where a fighter stands to take it.</summary>
    public Vector3 Approach =>
        IsDrop ? Point : Transform.ToWorldPoint(villagePlacement ? villageApproach : StandingSpot);

    bool IsScope => tool == ArmoryTool.Durbun;

    public void AssignScenarioTool(ArmoryTool item) => tool = item;

    public void Prepare(WorkshopArmoryWeapon template)
    {
        displayTemplate = template;
        // A scope laid on the floor gets its display later, when ShowVillageLootNear first finds
        // the player near.
        if (!villagePlacement)
            CreateDisplay();
    }

    public void PrepareDrop(
        ArmoryTool style,
        ArmoryWeapon weapon,
        WorkshopArmoryWeapon model,
        Collider body,
        int rounds,
        int spare
    )
    {
        tool = style;
        DroppedWeapon = weapon;
        DroppedModel = model;
        dropCollider = body;
        Magazine = rounds;
        Reserve = spare;
    }

    /// <summary>Lays it on the floor just ahead of its approach point, if there is floor in clear view.</summary>
    public void PlaceScopeOnFloor()
    {
        // Read before the move, while it still follows from StandingSpot.
        var approach = Approach;
        var ahead = (Transform.Position - approach).Flat.Normalized;
        foreach (float distance in ScopeOffsets)
        {
            // The ray runs from 0.29 above the approach point's height to 0.23 below it.
            var probe = approach + ahead * distance + Vector3.Up * 0.29f;
            if (!Physics.Raycast(probe, Vector3.Down, 0.52f, out var floor) || floor.Normal.Y < ScopeNeedsFloorAbove)
                continue;
            var spot = floor.Point + Vector3.Up * ScopeAboveFloor;
            if (Physics.Linecast(approach + Vector3.Up * 0.9f, spot))
                continue;
            Transform.Position = spot;
            villagePlacement = true;
            // Converted after the move, so that Approach still gives the same place in the world.
            // If no offset fits, villagePlacement stays false and the scope remains where it was
            // placed.
            villageApproach = Transform.ToLocalPoint(approach);
            return;
        }
    }

    public void ShowVillageLootNear(Vector3 viewpoint)
    {
        if (!villagePlacement || !Available)
            return;
        bool near = Vector3.DistanceSquared(Point, viewpoint) < ShownWithin * ShownWithin;
        if (near && display is null)
            CreateDisplay();
        display?.SceneObject.Active = near;
    }

    public void OnCollision(in Collision collision)
    {
        // Touching another pickup is no landing, so a drop on top of others stays unavailable
        // until it meets something else.
        if (!IsDrop || landed || collision.Other.SceneObject.FindAbove<WorkshopArmoryPickup>() is not null)
            return;
        // One contact whose normal is within about 66 degrees of upright is enough, and landed is
        // not cleared again.
        foreach (var contact in collision.Contacts)
            landed |= contact.Normal.Y > LandsOnNormalAbove;
    }

    protected override void OnFrame()
    {
        if (display is not { SceneObject.Active: true })
            return;
        float bob = MathF.Sin(Time.Now * BobRadiansPerSecond + offset);
        // A scope moves between 0.008 and 0.028, other tools between 0.028 and 0.122, once in
        // about 2.3 seconds.
        display.LocalPosition = Vector3.Up * (IsScope ? 0.018f + 0.01f * bob : 0.075f + 0.047f * bob);
    }

    void CreateDisplay()
    {
        display = displayTemplate!.SceneObject.Copy(Transform).Transform;
        display.PlaceLocally(Vector3.Up * 0.05f, Rotation.Euler(IsScope ? 0 : -8, 32, 0));
        display.LocalScale = new Vector3(ArmoryWeapon.Of(tool).Scale * (RuralArmory.IsLongMelee(tool) ? 0.6f : 0.76f));
        display.SceneObject.Active = true;
        // Shifts the bob's phase by place, so neighbours along X do not move in step.
        offset = Transform.Position.X * 0.32f;
    }
}
