/*
 * Eases the view toward a point behind and above the seated player while a table is open. Each
 * call takes the chair from CoffeeCameraSeat, builds a focus over the table and a wanted eye
 * point, and lets TableCameraDistance shorten the line between them. Field of view, position and
 * rotation then move by one shared blend. activeOkeyTable must be set before the call.
 */
namespace Velmora.Workshop;

// The camera over the player's shoulder at the Okey table.
public sealed partial class WorkshopArmoryArena
{
    const float TableFocusHeight = 0.96f;
    const float TableFocusAhead = 0.07f;
    const float TableEyeHeight = 2.06f;
    const float TableEyeBack = 1.17f;
    const float TableCameraRadius = 0.085f;
    const float TableCameraGap = 0.065f;
    const float NearestTableCamera = 0.38f;
    const float TableCameraRate = 6.4f;
    const float TableHorizontalView = 76;
    const float LeastTableView = 53;
    const float GreatestTableView = 96;
    const float ZoomedView = 0.79f;

    readonly CastHit[] coffeeCameraHits = new CastHit[12];

    void UpdateCoffeeCamera(float dt)
    {
        var table = activeOkeyTable!;
        var forward = table.Seat(CoffeeCameraSeat()).Forward;
        var focus = table.Transform.Position + TableFocusHeight * Vector3.Up + TableFocusAhead * forward;
        var wanted = table.Transform.Position + TableEyeHeight * Vector3.Up - TableEyeBack * forward;
        // With a level unit Forward this is 1.10 up and 1.24 back, about 1.66 long, so the
        // division by length below is sound.
        var offset = wanted - focus;
        float length = offset.Length();
        float allowed = TableCameraDistance(table, focus, offset, length);
        float blend = Scalar.Smoothing(TableCameraRate, dt);

        float aspect = (float)Screen.Width / Math.Max(1, Screen.Height);
        float wide = 2 * MathF.Atan(MathF.Tan(TableHorizontalView / 2 * Scalar.ToRadians) / aspect) * Scalar.ToDegrees;
        // The floor comes before the zoom and the cap after it: at 16:9 wide is about 47, so the
        // goal is 53, and full zoom takes it to about 42.
        float goal = MathF.Max(wide, LeastTableView);
        goal = MathF.Min(Scalar.Lerp(goal, goal * ZoomedView, okeyView?.Zoom ?? 0), GreatestTableView);
        view.FieldOfView += (goal - view.FieldOfView) * blend;

        var eye = view.Transform;
        var target = focus + offset * (allowed / length);
        var position = eye.Position + (target - eye.Position) * blend;
        // The target stays on the focus line, so a wall shortens the distance without changing the
        // aim.
        eye.Place(position, Rotation.Slerp(eye.Rotation, Rotation.Look(focus - target, Vector3.Up), blend));
    }

    // Before the host's first view of the table arrives, a client takes its chair from its own fighter's record.
    int CoffeeCameraSeat()
    {
        if (coffeeSession is not null)
            return coffeeSession.LocalSeat;
        // The clamp keeps a reported chair of -1 from reaching Seat.
        if (OnlineClient && OwnSeatValid && OnlineRoundState?.AllActors is { } actors)
            return Math.Clamp(actors[onlineSlot].coffee_seat, 0, CoffeeOkeyTable.ChairCount - 1);
        return PlayerChair;
    }

    /// <summary>How far from the focus a wall lets the camera be. The table itself and people never push it in.</summary>
    float TableCameraDistance(CoffeeOkeyTable table, Vector3 focus, Vector3 offset, float length)
    {
        int count = Physics.SphereCastAll(focus, TableCameraRadius, offset, length, coffeeCameraHits);
        float allowed = length;
        foreach (var hit in coffeeCameraHits.AsSpan(0, count))
        {
            if (hit.Transform.IsWithin(table.Transform) || FighterOf(hit.Collider) is not null)
                continue;
            // The nearest wall wins: a hit at 1.0 allows 0.935, while one at 0.3 is held at 0.38.
            allowed = MathF.Min(allowed, MathF.Max(NearestTableCamera, hit.Distance - TableCameraGap));
        }
        return allowed;
    }
}
