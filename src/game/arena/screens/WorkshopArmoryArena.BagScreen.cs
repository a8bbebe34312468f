/*
 * Draws the open bag as a centred card and lets the player equip what is owned. Each pass
 * ListBagCells rebuilds bagCells, DrawInventory derives the grid from their count, and DrawBagCell
 * paints one cell and acts on its press. Tools that the player lacks are listed too, but dimmed
 * and without a button. The scope is the special case throughout: it is switched on and off
 * instead of being selected as a weapon.
 */
namespace Velmora.Workshop;

// The open bag: a grid of everything that there is to own.
public sealed partial class WorkshopArmoryArena
{
    const float BagColumnGap = 7;
    const float BagRowGap = 5;

    static readonly Color UnownedTint = new(0.56f, 0.7f, 0.65f, 0.36f);

    readonly List<(ArmoryTool Tool, string Label)> bagCells = [];

    void DrawInventory()
    {
        ListBagCells();
        var safe = SafeArea;
        float cardWidth = MathF.Min(safe.Width - 40, 780);
        int columns = cardWidth >= 600 ? 7 : 5;
        // Rounds up so that a part-filled last row counts: 16 cells in 7 columns give 22 / 7 = 3
        // rows.
        int rows = (bagCells.Count + columns - 1) / columns;
        // The 28 is the 14 unit margin on both sides. A 780 wide card leaves 710 for 7 cells,
        // about 101 each.
        float cellWidth = (cardWidth - 28 - (columns - 1) * BagColumnGap) / columns;
        float cellHeight = MathF.Min((safe.Height - 110 - (rows - 1) * BagRowGap) / rows, 90);
        // The 68 is the 57 above the first row plus 11 below the last.
        var card = Rect.Around(safe.Center, cardWidth, (rows - 1) * BagRowGap + cellHeight * rows + 68);

        Gui.Fill(card, panel);
        WorkshopHudIcons.Draw(new Rect(card.X + 15, card.Y + 11, 40, 38), "bag");
        // Closing returns before the cells are handled, so the same pass can't also equip
        // something.
        if (IconButton(new Rect(card.MaxX - 53, card.Y + 8, 41, 42), "close", "Envanteri kapat"))
        {
            SetInventory(show: false);
            return;
        }

        var first = new Rect(card.X + 14, card.Y + 57, cellWidth, cellHeight);
        for (int i = 0; i < bagCells.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var cell = first.Moved((cellWidth + BagColumnGap) * column, (cellHeight + BagRowGap) * row);
            DrawBagCell(cell, bagCells[i].Tool, bagCells[i].Label);
        }
    }

    void ListBagCells()
    {
        bagCells.Clear();
        ListTableTool(ArmoryTool.Fists);
        // A personal starting tool takes precedence, and the signature gear is listed just when
        // there is none.
        if (PersonalStartingTool(user) is { } personal)
            ListTableTool(personal);
        else if (user.HasSignatureGear)
            bagCells.Add((ArmoryTool.Signature, user.Signature.Gear.Name!));
        if (user.HasFamilyGear)
        {
            ListTableTool(ArmoryTool.RollingPin);
            ListTableTool(ArmoryTool.Slipper);
        }
        if (user.LootedName is { } looted)
            bagCells.Add((ArmoryTool.Looted, looted));
        // Walks the enum by value, so the order of ArmoryTool decides which tools appear and in
        // what order. A member added between these two shows up here and needs a named entry in
        // ArmoryWeapon.
        for (var tool = ArmoryTool.Dirgen; tool <= ArmoryTool.Durbun; tool++)
            ListTableTool(tool);
    }

    void ListTableTool(ArmoryTool tool) => bagCells.Add((tool, ArmoryWeapon.Of(tool).Name!));

    void DrawBagCell(Rect cell, ArmoryTool tool, string label)
    {
        bool isScope = tool == ArmoryTool.Durbun;
        bool owned = isScope ? user.HasScope : user.Owns(tool);
        bool inUse = isScope ? user.ScopeMounted : tool == user.Slot;
        Gui.Fill(cell, inUse ? active : inactive);
        var icon = new Rect(cell.X + 6, cell.Y + 3, cell.Width - 12, cell.Height - 12);
        WorkshopHudIcons.Draw(icon, WorkshopHudIcons.ForTool(tool, label), owned ? Gui.Color : UnownedTint);
        // The press area has no text of its own, since the icon is already drawn. The label goes
        // in as the tooltip.
        if (!owned || !MenuButton(cell, "", button, label))
            return;

        if (!isScope)
            SelectEquipment(tool);
        else if (OnlineClient)
            PulseOnlineScope();
        else
            user.ToggleScope();
    }
}
