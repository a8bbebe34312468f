/*
 * Tracks one scope, which counts as mounted only while the shotgun it was put on is in hand.
 * Equipping another tool hides it but keeps scopedRifle, so drawing that shotgun again shows it
 * without a toggle.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    static readonly Vector3 ScopeMount = new(0, 0.188f, 0.125f);

    WorkshopArmoryWeapon? scopeVisual;

    // The shotgun that the scope sits on; fists while it is in the bag.
    ArmoryTool scopedRifle = ArmoryTool.Fists;

    public bool HasScope { get; private set; }

    public bool ScopeMounted => HasScope && Slot == scopedRifle && RuralArmory.IsRifle(Slot);

    /// <summary>Puts the scope on the shotgun in hand, or takes it off.</summary>
    public void ToggleScope()
    {
        if (!Alive || !HasScope || !RuralArmory.IsRifle(Slot))
            return;
        // With the scope on another shotgun, one call moves it here and the next bags it.
        scopedRifle = scopedRifle == Slot ? ArmoryTool.Fists : Slot;
        UpdateScopeVisual();
    }

    bool CollectScope()
    {
        if (HasScope)
            return false;
        // Set first, because ToggleScope does nothing without it.
        HasScope = true;
        ToggleScope();
        return true;
    }

    void UpdateScopeVisual()
    {
        var rifle = ScopeMounted ? Held : null;
        // Copied from the rack at the first mounting, then kept and reused.
        if (rifle is not null)
            scopeVisual ??= RackModel(ArmoryTool.Durbun)?.CopyWithObject(Transform);
        if (scopeVisual is null)
            return;
        scopeVisual.SceneObject.Active = rifle is not null;
        scopeVisual.Transform.SetParent(rifle?.Transform ?? Transform, keepWorldPose: false);
        scopeVisual.Transform.PlaceLocally(ScopeMount, Quaternion.Identity);
    }

    void ResetScope()
    {
        HasScope = false;
        scopedRifle = ArmoryTool.Fists;
        UpdateScopeVisual();
    }
}
