namespace Velmora.Workshop;

// Choosing a tool: by key, by wheel or from the open bag.
public sealed partial class WorkshopArmoryArena
{
    const float WheelDeadZone = 0.1f;

    static readonly Key[] slotKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6];

    bool inventory;

    // Chosen during a tea break, and equipped once the Dayı has packed up.
    ArmoryTool? queuedEquipment;

    public bool InventoryOpen => inventory;

    bool OnlineClient => OnlineLive && !OnlineHost;

    /// <summary>The tool that a leader regains with any other that he picks up.</summary>
    public ArmoryTool? PersonalStartingTool(WorkshopArmoryFighter fighter) =>
        fighter == dayi ? ArmoryTool.Knife
        : fighter == beaver ? ArmoryTool.Saw
        : null;

    public void SetInventory(bool show)
    {
        if (selection || result || show && user.DrivenToros >= 0)
            return;
        inventory = show;
        if (show)
        {
            scopeView.Reset();
            user.ExitWallCover();
            EndTea();
        }
        SetCursor(!show);
    }

    public void SelectEquipment(ArmoryTool slot)
    {
        if (!user.Owns(slot))
            return;
        if (OnlineClient)
        {
            onlineEquip = (int)slot;
            return;
        }
        if (TakesTea(user))
            queuedEquipment = slot;
        else
            user.Equip(slot);
        EndTea();
    }

    /// <summary>True when the bag was asked to open or close. In the workshop it opens with the interact key.</summary>
    bool ReadBagKey(Keyboard keys)
    {
        bool asked = Tap(TouchAction.Bag) || (IsVillage ? keys.Pressed(Key.Tab) : inventory && keys.Pressed(Key.E));
        if (asked && (!teamRoundActive || user.Alive))
            SetInventory(!inventory);
        return asked;
    }

    /// <summary>A duel stands still while the bag is open; a team round goes on.</summary>
    void TickOpenBag(float dt)
    {
        user.Preview(dt);
        if (teamRoundActive)
            TickBattle(dt, controlled: false);
        else
            TickWindAtPlayer(dt);
    }

    void ReadEquipmentInput(Keyboard keys, Mouse mouse)
    {
        if (!user.Alive || result)
            return;
        SelectIfOther(ReadEquipmentKeys(keys));
        if (Asked(keys, Key.V, TouchAction.Scope))
            user.ToggleScope();
        if (!TouchMode && !inventory)
            SelectIfOther(CycleEquipment(mouse.Wheel));
    }

    void SelectIfOther(ArmoryTool slot)
    {
        if (slot != user.Slot)
            SelectEquipment(slot);
    }

    void EquipQueuedTool()
    {
        if (queuedEquipment is not { } slot || TakesTea(user))
            return;
        user.Equip(slot);
        queuedEquipment = null;
    }

    ArmoryTool ReadEquipmentKeys(Keyboard keys)
    {
        for (int i = 0; i < slotKeys.Length; i++)
        {
            if (keys.Pressed(slotKeys[i]))
                return ArmoryTool.Dirgen + i;
        }
        return keys.Pressed(Key.Digit7) ? PersonalStartingTool(user) ?? ArmoryTool.Signature
            : keys.Pressed(Key.Digit8) ? ArmoryTool.RollingPin
            : keys.Pressed(Key.Digit9) ? ArmoryTool.Slipper
            : keys.Pressed(Key.Digit0) ? ArmoryTool.Fists
            : keys.Pressed(Key.X) ? ArmoryTool.Looted
            : user.Slot;
    }

    ArmoryTool CycleEquipment(float wheel)
    {
        if (MathF.Abs(wheel) < WheelDeadZone)
            return user.Slot;
        for (int i = 1; i < rack.Length; i++)
        {
            var candidate = (ArmoryTool)Scalar.Wrap((int)user.Slot + i * MathF.Sign(wheel), rack.Length);
            if (user.Owns(candidate))
                return candidate;
        }
        return user.Slot;
    }
}
