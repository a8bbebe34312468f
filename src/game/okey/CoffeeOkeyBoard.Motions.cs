/*
 * Plays logged moves as flights of one reused tile. Schedule turns a move into a Motion and queues
 * it; StepMotions takes them out in order, one at a time, and Fly sets tile and hand for the
 * current moment. Times are fractions of a flight, from 0 to 1. The inFlight flag tells whether
 * currentMotion counts, and the Approaching queries let callers ask which tiles have yet to land.
 */
namespace Velmora.Workshop;

// Each move is a short flight of its tile, one after another, while the mover's right hand reaches for it.
public sealed partial class CoffeeOkeyBoard
{
    const float DrawSeconds = 0.385f;
    const float PlaceSeconds = 0.35f;
    /// <summary>
    /// The tap comes slightly before travel ends at 0.23 + 0.68 = 0.91, when the tile has covered
    /// about 99% of the way.
    /// </summary>
    const float ContactAt = 0.88f;
    const float ShownFrom = 0.17f;
    const float ReachUntil = 0.23f;
    const float TravelSpan = 0.68f;
    const float DrawLift = 0.14f;
    const float PlaceLift = 0.115f;
    const float OwnDrawTurnsUp = 0.56f;
    const float TakenHiddenAfter = 0.76f;
    const float DiscardShownFrom = 0.32f;
    /// <summary>
    /// The rack slot used as a flight's end when neither an old nor a new slot is known.
    /// </summary>
    const int NoSlot = 4;
    const float TableScale = 0.84f;
    const float OpponentScale = 0.62f;

    /// <summary>
    /// Given as for side 0; Schedule turns it to the rival's seat.
    /// </summary>
    static readonly Vector3 OpponentHand = new(0.081f, 0.851f, -0.351f);
    static readonly Vector3 ShowAt = new(0.058f, 0.032f, -0.006f);
    static readonly Vector3 FinishAt = new(0, 0.025f, 0);
    static readonly Vector3 StockAt = new(0, 0.029f, 0.011f);

    readonly Queue<Motion> motions = new();
    readonly Tile flight;
    /// <summary>
    /// Holds a flight only while inFlight is true: it keeps the last one after landing, and is
    /// cleared when a step finds the queue empty.
    /// </summary>
    Motion currentMotion;
    float motionTime;
    bool inFlight;
    bool contactPlayed;

    public bool InFlight => inFlight;
    public int QueuedMotions => motions.Count;
    public Motion CurrentMotion => currentMotion;
    public Tile Flight => flight;

    bool HasFinish
    {
        get
        {
            if (inFlight && currentMotion.Move.kind == CoffeeOkeyMoveKind.Finish)
                return true;
            foreach (var motion in motions)
            {
                if (motion.Move.kind == CoffeeOkeyMoveKind.Finish)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Queues the flight of a logged move.</summary>
    /// <param name="oldSlot">For the shown seat's own move, the rack slot that the tile left; −1 for none.</param>
    /// <param name="newSlot">For the shown seat's own move, the rack slot that the tile went to; −1 for none.</param>
    public void Schedule(CoffeeOkeyMove move, int oldSlot, int newSlot)
    {
        int side = Side(move.seat);
        Vector3 rack;
        Quaternion rackAngle;
        float rackScale;
        if (side == 0)
        {
            // The new slot goes before the old one, so a draw ends where the tile now stands,
            // while a tile that left the rack starts from its old slot.
            rack = RackPosition(
                newSlot >= 0 ? newSlot
                : oldSlot >= 0 ? oldSlot
                : NoSlot
            );
            (rackAngle, rackScale) = (Tilt, 1);
        }
        else
        {
            rack = SeatRotation(side) * OpponentHand;
            (rackAngle, rackScale) = (SeatRotation(side) * Rotation.AboutRight(-64), OpponentScale);
        }

        // The kind settles the end on the table: the mover's own drop for a discard, the drop of
        // the seat it came from for a take. Any other kind counts as a draw from the stock.
        var motion = move.kind switch
        {
            CoffeeOkeyMoveKind.Show => Away(move, rack, rackAngle, rackScale, OpenTile + ShowAt),
            CoffeeOkeyMoveKind.Finish => Away(move, rack, rackAngle, rackScale, Cap + FinishAt),
            CoffeeOkeyMoveKind.Discard => Away(move, rack, rackAngle, rackScale, DropPosition(side)),
            CoffeeOkeyMoveKind.Take => Into(move, DropPosition(Side(move.from)), rack, rackAngle, rackScale),
            _ => Into(move, Deck + StockAt, rack, rackAngle, rackScale),
        };
        motions.Enqueue(motion);
    }

    static Motion Away(CoffeeOkeyMove move, Vector3 rack, Quaternion angle, float scale, Vector3 to) =>
        new(move, rack, to, angle, Flat, scale, TableScale, Draw: false);

    static Motion Into(CoffeeOkeyMove move, Vector3 from, Vector3 rack, Quaternion angle, float scale) =>
        new(move, from, rack, Flat, angle, TableScale, scale, Draw: true);

    public void StepMotions(float dt, int joker)
    {
        // The fade runs first, so it goes on when no tile flies, and a bracket lit later in this
        // step starts at its full glow.
        FadeContact(dt);
        if (!inFlight)
        {
            if (!motions.TryDequeue(out currentMotion))
                return;
            (inFlight, contactPlayed, motionTime) = (true, false, 0);
        }

        motionTime += dt;
        var motion = currentMotion;
        float e = motionTime / (motion.Draw ? DrawSeconds : PlaceSeconds);
        if (e < 0)
        {
            e = 0;
        }
        else
        {
            // Time beyond the end is dropped, not handed to the next flight, so a step completes
            // one motion at most.
            e = MathF.Min(e, 1);
            // Tested before the end of the flight, so a long step that jumps from 0.5 straight to
            // 1 still gives its tap.
            if (e >= ContactAt && !contactPlayed)
            {
                contactPlayed = true;
                SettleContact(motion);
            }
            if (e >= 1)
            {
                flight.Active(false);
                // The hand must be let go here, as Fly is not called for the last step.
                table.SetHandTarget(motion.Move.seat, null, 0);
                inFlight = false;
                return;
            }
        }
        Fly(motion, e, joker);
    }

    void Fly(in Motion motion, float e, int joker)
    {
        float reach = Scalar.Clamp01(e / ReachUntil);
        // The tile waits at its start until the hand has reached it at 0.23, though it is shown
        // from 0.17.
        float travel = Scalar.SmoothStep(Scalar.Clamp01((e - ReachUntil) / TravelSpan));
        float arc = MathF.Sin(MathF.PI * travel);
        float settle = Scalar.Clamp01((e - ContactAt) / 0.1f);
        // One small hop between 0.88 and 0.98, weaker toward its end and zero at both ends.
        float bounce = (1 - settle) * MathF.Sin(MathF.PI * settle);
        float lift = motion.Draw ? DrawLift : PlaceLift;

        var move = motion.Move;
        bool own = Side(move.seat) == 0;
        // A draw from the stock stays face down for a rival, and for the shown seat until 0.56 of
        // the flight.
        bool visible = move.kind != CoffeeOkeyMoveKind.Stock || own && e > OwnDrawTurnsUp;
        // A rival's taken tile turns face down after 0.76 of its travel, as it nears the rack; one
        // that a rival lays down turns up from 0.32.
        bool faceUp = visible && (own || (motion.Draw ? travel <= TakenHiddenAfter : travel >= DiscardShownFrom));
        flight.Face(faceUp ? move.tile : -1, joker, false);

        // The tilt follows the arc, at most 0.14 × 113, or about 16 degrees, for a draw. It is
        // zero at both ends, so the tile leaves and lands at the exact angles of the motion.
        var wobble = Rotation.AboutForward(lift * arc * 113) * Rotation.AboutRight(bounce * 11);
        var position = Vector3.Lerp(motion.From, motion.To, travel) + Vector3.Up * (lift * arc + bounce * 0.017f);
        flight.Place(
            position,
            Rotation.Slerp(motion.FromAngle, motion.ToAngle, travel) * wobble,
            Scalar.Lerp(motion.FromScale, motion.ToScale, travel)
        );
        // Shown only after it has been placed, so it does not appear for a moment where the last
        // flight ended.
        flight.Active(e >= ShownFrom);

        float grip = Scalar.SmoothStep(reach);
        float release = Scalar.Clamp01((e - 0.87f) / 0.13f);
        // The hand comes down from 0.1 to 0.03 above the tile as it grips, and its pull fades out
        // from 0.87 on.
        float hover = 0.03f + 0.07f * (1 - grip);
        var target = root.ToWorldPoint(position) + Vector3.Up * hover;
        table.SetHandTarget(move.seat, target, grip * (1 - Scalar.SmoothStep(release)));
    }

    public void CancelMotions()
    {
        // Only the seat in flight has a hand target to release; queued moves have not set one yet.
        if (inFlight)
            table.SetHandTarget(currentMotion.Move.seat, null, 0);
        inFlight = false;
        motions.Clear();
        flight.Active(false);
        contactCue.SceneObject.Active = false;
        contactSound.Stop();
    }

    /// <summary>Whether that seat's discard of that tile is still in the air or waiting to fly.</summary>
    public bool ApproachingDiscard(int seat, int tile) =>
        inFlight && Drops(currentMotion, seat, tile) || QueuedDiscard(seat, tile);

    /// <summary>Whether that tile is still on its way into the shown seat's rack.</summary>
    public bool ApproachingRack(int tile)
    {
        if (inFlight && Arrives(currentMotion, tile))
            return true;
        foreach (var motion in motions)
        {
            if (Arrives(motion, tile))
                return true;
        }
        return false;
    }

    bool QueuedDiscard(int seat, int tile)
    {
        foreach (var motion in motions)
        {
            if (Drops(motion, seat, tile))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Seat and tile must both match, and a tile laid down to show or to finish does not count as a
    /// discard.
    /// </summary>
    static bool Drops(in Motion motion, int seat, int tile) =>
        motion.Move.kind == CoffeeOkeyMoveKind.Discard && motion.Move.seat == seat && motion.Move.tile == tile;

    /// <summary>
    /// Draw covers both takes and stock draws, so either kind keeps the tile counted as on its way
    /// until it lands.
    /// </summary>
    bool Arrives(in Motion motion, int tile) => motion.Draw && motion.Move.seat == ownSeat && motion.Move.tile == tile;
}
