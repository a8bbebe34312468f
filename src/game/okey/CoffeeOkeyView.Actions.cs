namespace Velmora.Workshop;

// What a spot on the table lets the player do, and doing it.
public sealed partial class CoffeeOkeyView
{
    bool MyTurn => game!.Turn == displayedSeat;

    /// <summary>Whether the spot can be used now, with that tile in hand.</summary>
    bool CanUse(CoffeeOkeyBoard.Spot spot, int tile)
    {
        var session = game!;
        if (session.Ended)
            return false;
        return spot.Zone switch
        {
            CoffeeOkeyBoard.Zone.Slot => SlotUsable(spot.Slot),
            CoffeeOkeyBoard.Zone.Stock => MyTurn && session.MustDraw,
            CoffeeOkeyBoard.Zone.Previous => MyTurn
                && session.MustDraw
                && session.AvailableDiscard >= 0
                && !board!.ApproachingDiscard((session.Turn + 3) % 4, session.AvailableDiscard),
            CoffeeOkeyBoard.Zone.Discard or CoffeeOkeyBoard.Zone.Finish => MyTurn && session.MustDiscard && tile >= 0,
            CoffeeOkeyBoard.Zone.Indicator => session.CanShowIndicator,
            _ => false,
        };
    }

    /// <summary>A slot with a tile that has arrived; an empty or arriving one only to drop a dragged tile on.</summary>
    bool SlotUsable(int slot)
    {
        if (slot < 0 || slot >= rack.Length)
            return false;
        int tile = rack[slot];
        bool filled = tile >= 0 && !board!.ApproachingRack(tile);
        return filled || dragged >= 0;
    }

    void Use(CoffeeOkeyBoard.Spot spot, int tile)
    {
        if (!CanUse(spot, tile))
            return;
        var session = game!;
        switch (spot.Zone)
        {
            case CoffeeOkeyBoard.Zone.Stock:
                session.Draw(fromDiscard: false);
                break;
            case CoffeeOkeyBoard.Zone.Previous:
                session.Draw(fromDiscard: true);
                break;
            case CoffeeOkeyBoard.Zone.Discard or CoffeeOkeyBoard.Zone.Finish:
                bool finish = spot.Zone == CoffeeOkeyBoard.Zone.Finish;
                if (session.Discard(tile, finish))
                {
                    notice = null;
                    noticeTime = 0;
                    selected = -1;
                }
                else if (finish && !session.Relayed)
                {
                    // A relayed table only says no while an earlier packet is still on its way; the host judges the finish.
                    ShowNotice(RefusedFinish);
                }
                break;
            case CoffeeOkeyBoard.Zone.Indicator:
                session.ShowIndicator();
                break;
        }
    }
}
