namespace Velmora.Workshop;

// The view's own order of the player's tiles: two rows of ten slots that the session's hand is kept in step with.
public sealed partial class CoffeeOkeyView
{
    const int DealtAtMost = 15;
    const int NearRow = CoffeeOkeyBoard.Columns;
    const int LastSlot = CoffeeOkeyBoard.Slots - 1;

    /// <summary>Lays a fresh hand out: the first half in the far row, the rest in the near one.</summary>
    void ResetRack()
    {
        Array.Fill(rack, -1);
        known.Clear();
        var tiles = game!.Rack;
        int count = Math.Min(tiles.Count, DealtAtMost);
        int far = (count + 1) / 2;
        for (int i = 0; i < count; i++)
        {
            rack[i < far ? i : NearRow + i - far] = tiles[i];
            known.Add(tiles[i]);
        }
    }

    /// <summary>Takes out what left the hand and puts a newly drawn tile at the end of the near row, selected.</summary>
    void ReconcileRack()
    {
        var tiles = game!.Rack;
        for (int slot = 0; slot < rack.Length; slot++)
        {
            int tile = rack[slot];
            if (tile < 0 || Contains(tiles, tile))
                continue;
            rack[slot] = -1;
            known.Remove(tile);
            if (selected == tile)
                selected = -1;
            if (pressed == tile)
                CancelPointer();
        }
        for (int i = 0; i < tiles.Count; i++)
        {
            int tile = tiles[i];
            if (known.Contains(tile))
                continue;
            int slot = NextSpace();
            if (slot < 0)
                break;
            rack[slot] = tile;
            known.Add(tile);
            selected = tile;
        }
    }

    int NextSpace()
    {
        int highest = -1;
        for (int slot = NearRow; slot <= LastSlot; slot++)
        {
            if (rack[slot] >= 0)
                highest = slot;
        }
        if (highest >= NearRow && highest < LastSlot)
            return highest + 1;
        for (int slot = NearRow; slot <= LastSlot; slot++)
        {
            if (rack[slot] < 0)
                return slot;
        }
        return Array.IndexOf(rack, -1);
    }

    /// <summary>Puts a tile in a slot, swapping with whatever was there, and tells the session the new order.</summary>
    void MoveTo(int tile, int slot)
    {
        int from = Array.IndexOf(rack, tile);
        if (from >= 0 && from != slot)
            (rack[from], rack[slot]) = (rack[slot], rack[from]);
        int destination = 0;
        foreach (int present in rack)
        {
            if (present >= 0)
                game!.MoveTile(present, destination++);
        }
    }

    /// <summary>Schedules a flight for every move logged since the last frame.</summary>
    void ReadMoves()
    {
        var moves = game!.Moves;
        if (moves.Count == 0 || moves[^1].id <= lastMove)
        {
            ReconcileRack();
            return;
        }
        rack.CopyTo(previousSlots, 0);
        ReconcileRack();
        for (int i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            if (move.id <= lastMove)
                continue;
            bool own = move.seat == displayedSeat && move.tile >= 0;
            int oldSlot = own ? Array.IndexOf(previousSlots, move.tile) : -1;
            int newSlot = own ? Array.IndexOf(rack, move.tile) : -1;
            board!.Schedule(move, oldSlot, newSlot);
            lastMove = move.id;
        }
    }

    static bool Contains(IReadOnlyList<int> tiles, int tile)
    {
        for (int i = 0; i < tiles.Count; i++)
        {
            if (tiles[i] == tile)
                return true;
        }
        return false;
    }
}
