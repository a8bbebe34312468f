/*
 * Finds the zone under the pointer without colliders. Hit moves the ray into the board's frame,
 * where the boxes are axis-aligned, and tries each zone that the state of the game allows. Enters
 * gives the distance to each box, and the nearest entry wins. The boxes are built from the same
 * anchors as the scenery, save the discard box, which has its own centre.
 */
namespace Velmora.Workshop;

// What lies under the pointer: arithmetic on a few boxes in the board's frame.
public sealed partial class CoffeeOkeyBoard
{
    const float TouchPad = 0.016f;

    static readonly Vector3 SlotLift = new(0, 0.015f, 0);
    static readonly Vector3 SlotSize = new(0.073f, 0.079f, 0.103f);
    static readonly Vector3 StockLift = new(0, 0.012f, 0);
    static readonly Vector3 StockSize = new(0.133f, 0.071f, 0.105f);
    static readonly Vector3 IndicatorSize = new(0.075f, 0.058f, 0.095f);
    static readonly Vector3 PreviousSize = new(0.085f, 0.085f, 0.085f);
    static readonly Vector3 FinishSize = new(0.124f, 0.062f, 0.099f);
    static readonly Vector3 DiscardCentre = new(0.266f, 0.812f, -0.103f);
    static readonly Vector3 DiscardSize = new(0.115f, 0.058f, 0.099f);

    /// <summary>The zone that a ray from the camera meets first; fingers get a little more room than the mouse.</summary>
    public Spot Hit(Ray ray, CoffeeOkeySession game, bool touch, bool dragging)
    {
        var origin = root.ToLocalPoint(ray.Origin);
        var direction = root.ToLocalDirection(ray.Direction).Normalized;
        // The pad is added to the whole size, so each face moves out by half of it, 0.008.
        var pad = new Vector3(touch ? TouchPad : 0);
        var best = Spot.None;
        float nearest = float.PositiveInfinity;
        void Test(Zone zone, int slot, Vector3 centre, Vector3 size)
        {
            // The comparison is strict, so of two boxes entered at the same distance the one
            // tested first is kept.
            if (Enters(origin, direction, centre, size + pad, out float distance) && distance < nearest)
                (best, nearest) = (new Spot(zone, slot), distance);
        }

        for (int i = 0; i < Slots; i++)
            Test(Zone.Slot, i, RackPosition(i) + SlotLift, SlotSize);
        // While a tile is dragged only places to drop it count: slots, finish and discard. Once
        // the game has ended only the slots are left.
        if (!game.Ended && !dragging)
        {
            Test(Zone.Stock, -1, Deck + StockLift, StockSize);
            Test(Zone.Indicator, -1, OpenTile, IndicatorSize);
            if (game.AvailableDiscard >= 0)
                Test(Zone.Previous, -1, DropPosition(RelativePrior(game)), PreviousSize);
        }
        if (!game.Ended)
        {
            Test(Zone.Finish, -1, Cap, FinishSize);
            Test(Zone.Discard, -1, DiscardCentre, DiscardSize);
        }
        return best;
    }

    /// <summary>Where a ray enters an axis-aligned box; 0 when it starts inside.</summary>
    static bool Enters(Vector3 origin, Vector3 direction, Vector3 centre, Vector3 size, out float distance)
    {
        var low = centre - size / 2;
        var high = centre + size / 2;
        // Starting at 0 rules out boxes behind the ray, whose leave is negative.
        float enter = 0,
            leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = origin[axis],
                along = direction[axis];
            // A ray parallel to these two faces never crosses them, and dividing would fail. It
            // misses if it starts outside them; otherwise this axis sets no limit.
            if (MathF.Abs(along) < 1e-9f)
            {
                if (start < low[axis] || start > high[axis])
                {
                    distance = 0;
                    return false;
                }
                continue;
            }
            float near = (low[axis] - start) / along,
                far = (high[axis] - start) / along;
            // A ray running down an axis meets the high face first: from 2 along -1, a box from 0
            // to 1 gives 2 and 1, swapped to 1 and 2.
            if (near > far)
                (near, far) = (far, near);
            enter = MathF.Max(enter, near);
            leave = MathF.Min(leave, far);
        }
        distance = enter;
        // The ray is in the box only while it is between all three pairs of faces, so the last
        // entry must not come after the first exit.
        return enter <= leave;
    }
}
