namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    readonly int[] magazines = new int[ArmoryWeapon.All.Length];
    readonly int[] reserves = new int[ArmoryWeapon.All.Length];

    WorkshopArmoryWeapon?[] weapons = [];

    // Bit n is set while it owns tool n.
    int inventoryMask;

    // Another fighter's personal gear, which has no place in the rack.
    WorkshopArmoryWeapon? lootedGear;
    ArmoryWeapon lootedWeapon;
    ArmoryTool lootedStyle;

    /// <summary>The tool in hand.</summary>
    public ArmoryTool Slot { get; private set; }

    /// <summary>The model in hand; fists have none.</summary>
    public WorkshopArmoryWeapon? Held => ModelOf(Slot);

    public ArmoryWeapon Weapon =>
        Slot switch
        {
            ArmoryTool.Looted => lootedWeapon,
            ArmoryTool.Signature => Signature.Gear,
            _ => ArmoryWeapon.Of(Slot),
        };

    /// <summary>The tool whose handling and sounds apply: loot behaves as it did for the one who dropped it.</summary>
    public ArmoryTool WeaponStyle => Slot == ArmoryTool.Looted ? lootedStyle : Slot;

    public string? LootedName => lootedWeapon.Name;

    // Personal gear unlocks with the first thing picked up, so that an unarmed start is the same for all.
    bool CarriesAnything => inventoryMask != 0 || lootedGear is not null;

    bool HandsAvailable => Alive && !TeaActive;

    public int Magazine(ArmoryTool slot) => magazines[(int)slot];

    public int Reserve(ArmoryTool slot) => reserves[(int)slot];

    public bool Owns(ArmoryTool slot) =>
        slot switch
        {
            ArmoryTool.Fists => true,
            ArmoryTool.Signature => HasShepherdStaff || (HasSignatureGear && CarriesAnything),
            ArmoryTool.RollingPin or ArmoryTool.Slipper => HasFamilyGear && CarriesAnything,
            ArmoryTool.Looted => lootedGear is not null,
            ArmoryTool.Durbun => false,
            _ => RackModel(slot) is not null && (inventoryMask & Bit(slot)) != 0,
        };

    /// <summary>Takes an owned tool in hand, which ends any swing or reload.</summary>
    public void Equip(ArmoryTool slot)
    {
        if (!HandsAvailable || !Owns(slot))
            return;
        if (slot != Slot)
            CancelSmokeBreak();
        Slot = slot;
        for (var tool = ArmoryTool.Knife; tool <= ArmoryTool.Durbun; tool++)
            ModelOf(tool)?.SceneObject.Active = tool == slot;
        UpdateScopeVisual();
        CancelAttack();
        recoil = 0;
    }

    /// <summary>Takes a tool of the rack or the scope; false when it has one already or cannot take it now.</summary>
    public bool Collect(ArmoryTool slot)
    {
        if (!HandsAvailable)
            return false;
        if (slot == ArmoryTool.Durbun)
            return CollectScope();
        if (RackModel(slot) is null || Owns(slot))
            return false;
        Grant(slot);
        Equip(slot);
        return true;
    }

    public bool CanCarry(WorkshopArmoryPickup pickup)
    {
        if (!HandsAvailable)
            return false;
        if (pickup.Tool == ArmoryTool.Durbun)
            return !HasScope;
        if (pickup.IsDrop && IsPersonalGear(pickup.Tool))
            return !(Owns(pickup.Tool) && UsesPersonalSlot(pickup)) && pickup.ItemName != LootedName;
        return !Owns(pickup.Tool);
    }

    /// <summary>Takes a pickup's tool in hand; a dropped one comes with the rounds that were left in it.</summary>
    public bool CollectPickup(WorkshopArmoryPickup pickup)
    {
        if (!CanCarry(pickup))
            return false;
        if (!pickup.IsDrop)
            return Collect(pickup.Tool);

        bool foreign = IsPersonalGear(pickup.Tool) && !UsesPersonalSlot(pickup);
        if (foreign)
            Loot(pickup);
        else
            Grant(pickup.Tool);
        var slot = foreign ? ArmoryTool.Looted : pickup.Tool;
        magazines[(int)slot] = pickup.Magazine;
        reserves[(int)slot] = pickup.Reserve;
        Equip(slot);
        return true;
    }

    static int Bit(ArmoryTool slot) => 1 << (int)slot;

    static bool IsPersonalGear(ArmoryTool tool) =>
        tool is ArmoryTool.Signature or ArmoryTool.RollingPin or ArmoryTool.Slipper;

    bool UsesPersonalSlot(WorkshopArmoryPickup pickup) =>
        pickup.Tool == ArmoryTool.Signature ? Signature.Gear.Name == pickup.ItemName : HasFamilyGear;

    WorkshopArmoryWeapon? RackModel(ArmoryTool slot) => (uint)slot < weapons.Length ? weapons[(int)slot] : null;

    WorkshopArmoryWeapon? ModelOf(ArmoryTool slot) =>
        slot switch
        {
            ArmoryTool.Fists => null,
            ArmoryTool.Signature => signatureGear,
            ArmoryTool.RollingPin => rollingPin,
            ArmoryTool.Slipper => slipper,
            ArmoryTool.Looted => lootedGear,
            _ => RackModel(slot),
        };

    void ShowHeld(bool shown) => Held?.SceneObject.Active = shown;

    void CopyRack(IReadOnlyList<WorkshopArmoryWeapon?> templates) =>
        weapons = [
            .. templates.Select(template => template is null ? null : Stowed(template.CopyWithObject(Transform))),
        ];

    static WorkshopArmoryWeapon Stowed(WorkshopArmoryWeapon model)
    {
        model.SceneObject.Active = false;
        return model;
    }

    void Grant(ArmoryTool slot)
    {
        inventoryMask |= Bit(slot);
        if (RuralArmory.IsTool(slot) && arena.PersonalStartingTool(this) is { } personal)
            inventoryMask |= Bit(personal);
    }

    void Loot(WorkshopArmoryPickup drop)
    {
        ClearLootedGear();
        lootedGear = drop.DroppedModel!.CopyWithObject(Transform);
        lootedWeapon = drop.DroppedWeapon;
        lootedStyle = drop.Tool;
    }

    void ClearLootedGear()
    {
        lootedGear?.SceneObject.Discard();
        lootedGear = null;
        lootedWeapon = default;
    }

    void ResetInventory(bool unarmed)
    {
        ClearLootedGear();
        ResetScope();
        inventoryMask = 0;
        for (var tool = ArmoryTool.Knife; tool <= ArmoryTool.Durbun; tool++)
        {
            if (!unarmed && tool != ArmoryTool.Durbun && RackModel(tool) is not null)
                inventoryMask |= Bit(tool);
            magazines[(int)tool] = ArmoryWeapon.Of(tool).Capacity;
            reserves[(int)tool] = ArmoryWeapon.Of(tool).Reserve;
        }
    }
}
