/*
 * Lays sitting, climbing and kneeling over a pose that the frame has already made. Both public
 * methods add to the present pelvis, chest and head, so they need a fresh base pose each frame, or
 * the turns pile up. Each moves the pelvis before it solves the legs, because the hips move with
 * it.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    const float ChairPelvisHeight = 0.55f;
    const float KneelDrop = 0.11f;

    /// <summary>Seats the body on a coffee-house chair, over this frame's motion.</summary>
    public void SitAtCoffee(float weight)
    {
        float aboveSeat = Vector3.Dot(pelvis.Position - Transform.Position, Transform.Up) - ChairPelvisHeight;
        // Lowers the pelvis and never raises it: from 0.95 above the origin, a weight of 1 takes
        // off 0.4, and a pelvis already below 0.55 stays put.
        pelvis.Position -= Transform.Up * MathF.Max(0, aboveSeat) * weight;
        chest.TurnAbout(Transform.Right, 12 * weight);
        head.TurnAbout(Transform.Right, -6 * weight);
        SeatLeg(left, LeftSide, weight);
        SeatLeg(right, RightSide, weight);
    }

    /// <summary>Puts the feet on a ladder or a wall, over this frame's motion. A zero target leaves its leg alone.</summary>
    public void PlaceTraversalFeet(Vector3 leftTarget, Vector3 rightTarget, Vector3 knee, float kneel, float lean)
    {
        pelvis.Position -= Transform.Up * KneelDrop * kneel;
        chest.TurnAbout(Transform.Right, 42 * lean);
        chest.TurnAbout(Transform.Up, -11 * lean);
        head.TurnAbout(Transform.Right, -26 * lean);
        if (!leftTarget.IsAboutZero)
            left.Solve(Transform, leftTarget, pitch: -8, KneeOutward(-0.19f), footYaw: 0);
        if (!rightTarget.IsAboutZero)
            right.Solve(Transform, rightTarget, pitch: -11, KneeOutward(0.24f), footYaw: 0);
        // Comes after the right leg's Solve, since Kneel blends from the pose that the leg has by
        // then.
        if (kneel > 0)
            right.Kneel(Transform, knee, rightTarget, kneel);
    }

    void SeatLeg(Leg leg, float side, float weight)
    {
        var beforeChair = Transform.Position + Transform.ToWorldDirection(new(0.14f * side, 0.075f, 0.28f));
        // Blends from the rest ankle and not from this frame's stride, so the steps do not show in
        // a seated leg.
        var goal = Vectors.LerpClamped(Transform.ToWorldPoint(leg.Home), beforeChair, weight);
        leg.Solve(Transform, goal, pitch: -4 * weight, KneeOutward(0.23f * side), footYaw: 0);
    }

    Vector3 KneeOutward(float sideways) => Transform.ToWorldDirection(new(sideways, 0, 1));
}
