/*
 * Looks for another way to hold a tool when the arms miss its grips. FitAlternativePose scores the
 * present hold, then turns the tool by each row of a table about the right hand, and
 * TrySupportPoints scores the places for the left hand. Cost adds up the turn, the shift still
 * needed and what the hands would miss after it. The winner's shift is stored in correction and
 * not applied here; Fit moves the tool by it afterwards.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    /// <summary>Other ways to hold a tool: degrees about the body's up and right axes, and metres to the right.</summary>
    static readonly (float Yaw, float Pitch, float Shift)[] AlternativeGrips =
    [
        (-22, 0, 0),
        (22, 0, 0),
        (-43, 0, 0),
        (39, 0, 0),
        (-21, 21, 0),
        (-34, -22, 0.08f),
        (15, 25, 0.07f),
        (-43, 27, 0.1f),
        (-50, -13, 0.11f),
        (32, 32, -0.07f),
        (-62, 10, 0.07f),
        (33, -28, 0),
        (-24, 49, 0.102f),
        (-72, 34, 0.07f),
        (45, 43, -0.065f),
        (-36, -34, 0.16f),
    ];

    /// <summary>One way to hold the tool, and the shift that it would still need.</summary>
    readonly record struct GripFit(
        float Cost,
        Vector3 Position,
        Quaternion Turn,
        WorkshopGripTargets Grips,
        Vector3 Shift
    );

    ref partial struct Wielding
    {
        const float CostPerMetreShifted = 0.06f;
        const float WidestShotgunYaw = 43;
        const int ShaftHandPlaces = 4;

        void FitAlternativePose()
        {
            var start = Item.Rotation;
            // Kept in the tool's space, so that the same spot on the tool can be found again after
            // each turn.
            var leftOnTool = Item.ToLocalPoint(grips.LeftPoint);
            float cost = MissAfter(reach, grips, correction) + CostPerMetreShifted * correction.Length();
            var best = new GripFit(cost, Item.Position, start, grips, correction);

            foreach (var (yaw, pitch, shift) in AlternativeGrips)
            {
                // A turn of 22 degrees costs 0.007, or 0.0132 for a shotgun, which therefore
                // changes its hold less readily.
                float penalty = (MathF.Abs(yaw) + MathF.Abs(pitch)) * (IsShotgun ? 0.0006f : 0.00032f);

                // A row that loses on its turn alone need not be measured.
                if (penalty >= best.Cost || (IsShotgun && MathF.Abs(yaw) > WidestShotgunYaw))
                    continue;
                var turn = Rotation.About(Body.Up, yaw) * Rotation.About(Body.Right, pitch);
                Item.Rotation = turn * start;
                if (IsShotgun && IsHeldUnsafely())
                    continue;

                var hand = grips.RightPoint + Body.ToWorldVector(Vector3.Right * shift);
                // Turning the tool moves its grip, so the tool is shifted to bring the grip back
                // to the hand. This also undoes the place left by the row before.
                Item.Position += hand - GripInWorld;
                TrySupportPoints(grips.Turned(turn) with { RightPoint = hand }, leftOnTool, penalty, ref best);
            }

            // The Item still stands where the last measured row left it, so the best pose is put
            // back even if it is the first one.
            Item.Place(best.Position, best.Turn);
            (grips, correction) = (best.Grips, best.Shift);
        }

        /// <summary>A shouldered gun stays near the level, and one that is carried low points at the ground.</summary>
        readonly bool IsHeldUnsafely()
        {
            // The dot product is the sine of the barrel's slope: 0.47 is about 28 degrees, and
            // -0.27 about 16 degrees below level. Between the two shoulderBlend limits no slope is
            // refused.
            float rise = Vector3.Dot(Item.Forward, Body.Up);
            return (shoulderBlend > 0.72f && MathF.Abs(rise) > 0.47f) || (shoulderBlend < 0.2f && rise > -0.27f);
        }

        readonly void TrySupportPoints(
            in WorkshopGripTargets turned,
            Vector3 leftOnTool,
            float penalty,
            ref GripFit best
        )
        {
            float minimumShift = LeastShift(ClearanceAt(Vector3.Zero));
            for (int i = 0; i <= (IsShaft ? ShaftHandPlaces : 0); i++)
            {
                // Place 0 is the present one. On a shaft, places 1 to 4 lie at -0.75, -0.25, 0.25
                // and 0.75 of ForegripTravel from the fore end.
                var onTool = i == 0 ? leftOnTool : foreEnd + Vector3.Forward * ((i - 2.5f) * 0.5f * ForegripTravel);
                var candidate = turned with { LeftPoint = Item.ToWorldPoint(onTool) };
                var arms = ReachFor(candidate);
                var shift = arms.Correction(
                    candidate.RightPoint,
                    candidate.LeftPoint,
                    supportHand,
                    Body.Forward,
                    minimumShift
                );
                // The arms' correction can leave the tool in the torso, so what is still missing
                // there is added before the cost is taken.
                shift += ClearanceAt(shift) * Body.Forward;

                float cost = penalty + CostPerMetreShifted * shift.Length() + MissAfter(arms, candidate, shift);
                if (cost < best.Cost)
                    best = new GripFit(cost, Item.Position, Item.Rotation, candidate, shift);
            }
        }
    }
}
