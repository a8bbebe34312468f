/*
 * Redraws the board from the session, the view's rack and the pointer. Sync reads the joker, the
 * prior side and the right to take once, then hands them to a helper for each area, so the areas
 * agree within a frame. The helpers compare before they write where a change would cost something.
 * A tile for which ApproachingRack or ApproachingDiscard answers true stays hidden at its goal,
 * and HasFinish holds back the winner's hand. ownSeat must be right before the call, since it
 * turns seats into relative sides.
 */
namespace Velmora.Workshop;

// Drawing the table from the session and the view's rack, once a frame.
public sealed partial class CoffeeOkeyBoard
{
    const float RevealRow = 0.546f;
    const float RevealGroupGap = 0.011f;
    const float RevealPitch = 0.039f;
    const float RevealStart = 0.0195f;
    static readonly Vector3 RevealAt = new(0, 0.802f, 0.077f);
    const float RevealScale = 0.625f;
    const float MarkerInset = 0.048f;
    const float MarkerHeight = 0.797f;

    /// <param name="tiles">The view's rack: a tile or −1 for each of the 20 slots.</param>
    /// <param name="chosen">The selected tile, or −1.</param>
    /// <param name="over">Where the pointer is, when that spot can be used.</param>
    /// <param name="dragged">The tile that the pointer carries, or −1.</param>
    /// <param name="dragRay">The pointer's ray in the world.</param>
    public void Sync(CoffeeOkeySession game, ReadOnlySpan<int> tiles, int chosen, Spot over, int dragged, Ray dragRay)
    {
        int joker = game.Joker;
        int prior = RelativePrior(game);
        // True only on ownSeat's turn, so prior is 3 whenever this holds: Wrap(0 + 3, 4).
        bool canTake = !game.Ended && game.Turn == ownSeat && game.MustDraw && game.AvailableDiscard >= 0;

        SyncRack(tiles, chosen, dragged, joker);
        indicator.Face(game.Indicator, joker, false);
        SyncSides(game, joker, prior, canTake, over.Zone == Zone.Discard);
        SyncTakeMarker(prior, canTake);
        Paint(stockArea, over.Zone == Zone.Stock);
        Paint(indicatorArea, over.Zone == Zone.Indicator);
        Paint(finishArea, over.Zone == Zone.Finish);

        // Read once, so the centre and the revealed hand cannot show together: the centre needs a
        // running game or a finish, the hand an ended game without one.
        bool finishing = HasFinish;
        SyncCentre(game, !game.Ended || finishing);
        Reveal(game, finishing);
        SyncCarried(dragged, dragRay, joker);
    }

    /// <summary>Felt, or the lighter felt of a place that can be used; a renderer's material is set only on a change.</summary>
    void Paint(MeshRenderer area, bool lit)
    {
        var material = lit ? hovered : felt;
        if (area.Material != material)
            area.Material = material;
    }

    void SyncRack(ReadOnlySpan<int> tiles, int chosen, int dragged, int joker)
    {
        for (int i = 0; i < Slots; i++)
        {
            int tile = i < tiles.Length ? tiles[i] : -1;
            var view = hand[i];
            bool hidden = tile < 0 || tile == dragged || ApproachingRack(tile);
            view.Active(!hidden);
            // A hidden tile keeps its old place and face; both are set again on the frame that
            // shows it.
            if (hidden)
                continue;
            var at = RackPosition(i);
            if (tile == chosen)
                at.Y += ChosenLift;
            view.Place(at, Tilt, 1);
            view.Face(tile, joker, tile == chosen);
        }
    }

    /// <param name="overDiscard">The pointer is over the player's own discard spot, whose rim lights up too.</param>
    void SyncSides(CoffeeOkeySession game, int joker, int prior, bool canTake, bool overDiscard)
    {
        for (int side = 0; side < 4; side++)
        {
            // Counts seats round from the player: with ownSeat 2, side 3 is seat 1.
            int seat = (ownSeat + side) % 4;
            int tile = game.LastDiscard(seat);
            var spot = discards[side];
            spot.Face(tile, joker, false);
            bool closing = game.Ended && seat == game.Winner && tile == game.ClosingTile;
            spot.Active(tile != -1 && !closing && !ApproachingDiscard(seat, tile));
            Paint(discardRims[side], canTake && side == prior || side == 0 && overDiscard);
            // Side 0 is the player, whose tiles SyncRack draws, so concealed[0] is not read here.
            if (side == 0)
                continue;
            int count = game.Count(seat);
            for (int k = 0; k < Opponents; k++)
                concealed[side][k].Active(k < count);
        }
    }

    void SyncTakeMarker(int prior, bool canTake)
    {
        if (takeMarker.SceneObject.Active != canTake)
            takeMarker.SceneObject.Active = canTake;
        if (!canTake)
            return;
        // Shifts the marker toward the table's middle from either side: side 3 lies at x −0.263,
        // so the marker stands at −0.215.
        var spot = DropPosition(prior);
        float x = spot.X < 0 ? spot.X + MarkerInset : spot.X - MarkerInset;
        takeMarker.Transform.LocalPosition = new Vector3(x, MarkerHeight, spot.Z);
    }

    void SyncCentre(CoffeeOkeySession game, bool showCentre)
    {
        if (stockShell.SceneObject.Active != showCentre)
        {
            stockShell.SceneObject.Active = showCentre;
            finishShell.SceneObject.Active = showCentre;
        }
        // stockArea stands for all three areas in this test, so they must be switched together.
        if (stockArea.Enabled != showCentre)
            stockArea.Enabled = indicatorArea.Enabled = finishArea.Enabled = showCentre;
        indicator.Active(showCentre);
        if (!showCentre)
            return;
        int count = Math.Clamp(game.StockCount, 0, StockLabels.Length - 1);
        if (!ReferenceEquals(stockNumber.Text, StockLabels[count]))
            stockNumber.Text = StockLabels[count];
        for (int k = 0; k < Piles; k++)
        {
            // A pile goes when the stock falls to the number of tiles in the piles before it: at
            // 25 tiles piles 0, 1 and 2 show, as 24 is below 25, and at 24 pile 2 goes.
            bool shown = TilesPerPile * k < count;
            if (stacks[k].SceneObject.Active != shown)
                stacks[k].SceneObject.Active = shown;
        }
    }

    /// <summary>Lays the winner's hand out in one row, group by group, once the finishing tile has landed.</summary>
    void Reveal(CoffeeOkeySession game, bool finishing)
    {
        int used = 0;
        if (game.Ended && game.Winner >= 0 && !finishing && game.ShownHand is { Length: > 0 } groups)
        {
            // Centres a full hand on x 0, RevealRow being 14 pitches: with 4 groups the first tile
            // is at −(0.546 + 0.033) / 2 + 0.0195 = −0.27 and the fourteenth at 0.27. A shorter
            // hand starts at the same x and ends further left.
            float x = -(RevealRow + RevealGroupGap * (groups.Length - 1)) / 2 + RevealStart;
            foreach (int[]? group in groups)
            {
                foreach (int tile in group ?? [])
                {
                    // Leaves this group only; a later group meets the same test on its first tile,
                    // so extra tiles are dropped.
                    if (used == RevealTiles)
                        break;
                    var view = reveal[used++];
                    view.Place(RevealAt with { X = x }, Flat, RevealScale);
                    view.Face(tile, game.Joker, false);
                    view.Active(true);
                    x += RevealPitch;
                }
                x += RevealGroupGap;
            }
        }
        for (int i = used; i < RevealTiles; i++)
            reveal[i].Active(false);
    }

    void SyncCarried(int dragged, Ray dragRay, int joker)
    {
        if (dragged < 0 || !dragRay.MeetsPlane(dragPlane.Point, dragPlane.Normal, out float distance))
        {
            carried.Active(false);
            return;
        }
        carried.Active(true);
        // The plane is in world space and Place works in the board's frame, so the hit point is
        // converted first.
        carried.Place(root.ToLocalPoint(dragRay.At(distance)), Tilt, CarriedScale);
        carried.Face(dragged, joker, true);
    }
}
