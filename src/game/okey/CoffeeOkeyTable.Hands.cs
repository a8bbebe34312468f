namespace Velmora.Workshop;

// Where a seated body's hands rest on the table, and how the right one goes for a tile.
public sealed partial class CoffeeOkeyTable
{
    static readonly Vector3 LeftRest = new(-0.23f, 0.855f, 0.18f);
    static readonly Vector3 RightRest = new(0.23f, 0.855f, 0.18f);
    static readonly Vector3 LeftChairRest = new(-0.26f, 0.793f, 0.29f);
    static readonly Vector3 RightChairRest = new(0.26f, 0.793f, 0.29f);

    const float EdgeBack = 0.453f;
    const float EdgeHeight = 0.794f;
    const float LeftAlongEdge = 0.304f;
    const float RightAlongEdge = 0.311f;
    const float RightIntoTable = 0.009f;

    /// <summary>The reach takes over only once the body sits almost fully.</summary>
    const float ReachFromWeight = 0.92f;

    const float StillWithinSquared = 0.006f;
    const float MostTurnLeft = -44;
    const float MostTurnRight = 29;
    const float TurnShare = 0.79f;
    const float ReachDip = 0.23f;
    const float PinchShort = 0.03f;
    const float ReachLift = 0.073f;

    /// <summary>The hand targets of a body in chair <paramref name="seat"/>, for one frame.</summary>
    /// <param name="weight">How far it sits, 0..1; the targets are handed on with it unclamped.</param>
    public void PlaceHands(Transform actor, int seat, float weight, out CoffeeOkeyHand left, out CoffeeOkeyHand right)
    {
        bool chair = seat >= 0 && seat < chairs.Length;
        var frame = chair ? chairs[seat] : actor;
        var (forward, side, up) = (frame.Forward, frame.Right, Vector3.Up);
        float w = Scalar.Clamp01(weight);
        var edge = Transform.Position - EdgeBack * forward + EdgeHeight * up;

        left = new CoffeeOkeyHand(
            Vector3.Lerp(actor.ToWorldPoint(LeftRest), edge - LeftAlongEdge * side, w),
            (forward - 0.19f * side - 0.09f * up).Normalized,
            -up,
            weight,
            0
        );
        right = new CoffeeOkeyHand(
            Vector3.Lerp(actor.ToWorldPoint(RightRest), edge + RightAlongEdge * side + RightIntoTable * forward, w),
            (forward + 0.16f * side - 0.1f * up).Normalized,
            -up,
            weight,
            0
        );

        // A seat number may come from elsewhere: only the table's own four have targets.
        if (seat is >= 0 and < ChairCount && weight >= ReachFromWeight && handTargets[seat].Blend > 0)
            right = Reach(right, handTargets[seat], weight, forward, up);
    }

    /// <summary>Resting hands in front of a seated body, for a table that is not known.</summary>
    public static void ChairHands(Transform actor, float weight, out CoffeeOkeyHand left, out CoffeeOkeyHand right)
    {
        var fingers = (actor.Forward - 0.2f * actor.Up).Normalized;
        left = new CoffeeOkeyHand(actor.ToWorldPoint(LeftChairRest), fingers, -actor.Up, weight, 0);
        right = new CoffeeOkeyHand(actor.ToWorldPoint(RightChairRest), fingers, -actor.Up, weight, 0);
    }

    static CoffeeOkeyHand Reach(
        in CoffeeOkeyHand hand,
        (Vector3 Point, float Blend) target,
        float weight,
        Vector3 forward,
        Vector3 up
    )
    {
        float ramp = Scalar.Clamp01((weight - ReachFromWeight) / (1 - ReachFromWeight));
        float reach = target.Blend * ramp;
        var toward = (target.Point - hand.Contact).OnPlane(up);
        float yaw =
            toward.LengthSquared() < StillWithinSquared
                ? 0
                : Scalar.Clamp(Vectors.SignedAngle(forward, toward, up), MostTurnLeft, MostTurnRight);
        var direction = (Rotation.About(up, TurnShare * yaw) * forward - ReachDip * up).Normalized;
        var goal = target.Point - PinchShort * direction;
        float along = Scalar.Clamp01(reach);
        var contact = Vector3.Lerp(hand.Contact, goal, along) + up * ReachLift * MathF.Sin(MathF.PI * reach);
        return hand with { Contact = contact, Fingers = Vectors.Slerp(hand.Fingers, direction, along), Pinch = reach };
    }
}
