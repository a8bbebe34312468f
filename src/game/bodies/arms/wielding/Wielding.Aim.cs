/*
 * Seats a gun's butt so that the gun points at its target, clears the torso and stays within reach
 * of both hands. FitAimedRifle scores the pose it is given, goes on to two tables of butt offsets
 * while the cost is too high, and blends the tool toward the cheapest try. Each try moves the
 * shared Item, starting again from the saved AimFit.Start, so the Item must be placed anew by
 * BlendTowardBest when the search ends. The grips stay unchanged until then, because each try's
 * turn is counted from them.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    /// <summary>Nearby places for a shotgun's butt, from where it is, in the body's frame.</summary>
    static readonly Vector3[] StockNudges =
    [
        new(0, 0, 0),
        new(0, 0, -0.052f),
        new(0.055f, -0.035f, -0.052f),
        new(-0.045f, -0.045f, -0.065f),
        new(0, -0.08f, -0.085f),
        new(0.086f, -0.045f, -0.09f),
    ];

    /// <summary>The last resort of short arms: the butt well back past the shoulder, and the gun made smaller.</summary>
    static readonly (Vector3 Offset, float Scale)[] StockTucks =
    [
        (new(0.04f, -0.14f, -0.17f), 1),
        (new(-0.032f, -0.17f, -0.16f), 1),
        (new(0.058f, -0.13f, -0.15f), 0.87f),
        (new(0, -0.17f, -0.19f), 0.82f),
        (new(0.09f, -0.16f, -0.14f), 0.8f),
        (new(-0.045f, -0.12f, -0.18f), 0.76f),
        (new(0.15f, -0.115f, -0.215f), 0.78f),
        (new(-0.108f, -0.1f, -0.24f), 0.76f),
        (new(0.042f, 0.075f, -0.2f), 0.84f),
    ];

    /// <summary>An aimed gun's pose, with its turn counted from where the search began and the left hand in its space.</summary>
    readonly record struct AimPose(Vector3 Position, Quaternion Turn, Vector3 Scale, Vector3 LeftHand);

    /// <summary>The search for the best way to lay a shotgun on its target.</summary>
    record struct AimFit(Vector3 Target, AimPose Start, Quaternion StartRotation, Vector3 StartStock)
    {
        public AimPose Best = Start;
        /// <summary>
        /// Infinity lets the first try win, so Best then carries that try's aimed turn in place of
        /// the unturned Start.
        /// </summary>
        public float Lowest = float.PositiveInfinity;
    }

    ref partial struct Wielding
    {
        const float GoodAimCost = 0.014f;
        const float BearableAimCost = 0.036f;
        const float FarthestAimShift = 0.15f;

        void FitAimedRifle(Vector3 target, float blend)
        {
            var start = new AimPose(
                Item.Position,
                Quaternion.Identity,
                Item.LocalScale,
                Item.ToLocalPoint(grips.LeftPoint)
            );
            var fit = new AimFit(target, start, Item.Rotation, Item.ToWorldPoint(stats.Stock));
            var nearHand = ForeEndBehindSupport(CompactCarry ? 0.118f : 0.102f);

            Evaluate(ref fit, Vector3.Zero, start.LeftHand, size: 1, fitReach: false);
            if (fit.Lowest > GoodAimCost)
            {
                // The first row has no offset but is still a new try: it uses nearHand, where the
                // try above kept the left hand in its place.
                foreach (var offset in StockNudges)
                    Evaluate(ref fit, offset, nearHand, size: 1, fitReach: false);
            }
            if (fit.Lowest > BearableAimCost)
            {
                foreach (var (offset, size) in StockTucks)
                    Evaluate(ref fit, offset, nearHand, size, fitReach: true);
            }
            BlendTowardBest(fit, blend);
        }

        readonly void Evaluate(ref AimFit fit, Vector3 offset, Vector3 leftHand, float size, bool fitReach)
        {
            Item.Place(fit.Start.Position, fit.StartRotation);
            Item.LocalScale = fit.Start.Scale * size;
            // Scaling moves the butt, so the tool is shifted until its butt lies at its starting
            // world point plus the offset.
            Item.Position += fit.StartStock + Body.ToWorldVector(offset) - Item.ToWorldPoint(stats.Stock);
            var turn = LayOn(fit.Target);
            if (fitReach)
            {
                // Pulling the tool into reach spoils its line, so it is laid on the target again
                // and the second turn is combined with the first.
                PullIntoReach(GripsOnTool(leftHand, turn));
                turn = LayOn(fit.Target) * turn;
            }

            // Sliding along its own line clears the chest without spoiling the aim.
            float ahead = Vector3.Dot(Item.Forward, Body.Forward);
            // A slide of d gains d * ahead along the body's forward: 0.03 of clearance at 0.6
            // takes a slide of 0.05. At 0.48 or less the slide would exceed twice the clearance,
            // so the overlap is left to the cost.
            if (ahead > 0.48f)
                Item.Position += Item.Forward * (ClearanceAt(Vector3.Zero) / ahead);

            var held = GripsOnTool(leftHand, turn);
            float miss = ReachFor(held).Miss(held.RightPoint, held.LeftPoint, useLeft: true);
            // A tuck is dear before any miss: the row at scale 0.8 costs 0.019 for its size and
            // about 0.023 for its offset.
            float change =
                0.095f * (1 - size) + 0.1f * offset.Length() + 0.035f * Vector3.Distance(leftHand, fit.Start.LeftHand);
            float cost = change + miss + 2 * ClearanceAt(Vector3.Zero);
            if (cost < fit.Lowest)
                (fit.Lowest, fit.Best) = (cost, new AimPose(Item.Position, turn, Item.LocalScale, leftHand));
        }

        readonly Quaternion LayOn(Vector3 target) => AlignRifle(Item, stats.Grip, stats.Muzzle, target, weight: 1);

        readonly WorkshopGripTargets GripsOnTool(Vector3 leftHand, Quaternion turn) =>
            grips.Turned(turn).At(GripInWorld, Item.ToWorldPoint(leftHand));

        readonly void PullIntoReach(in WorkshopGripTargets held)
        {
            // Negative infinity asks for no least forward shift, so the gun may also be drawn
            // back.
            var shift = ReachFor(held)
                .Correction(held.RightPoint, held.LeftPoint, useLeft: true, Body.Forward, float.NegativeInfinity);
            Item.Position += shift.LimitedTo(FarthestAimShift * bodyScale);
        }

        void BlendTowardBest(in AimFit fit, float blend)
        {
            var turn = Rotation.Slerp(Quaternion.Identity, fit.Best.Turn, blend);
            Item.Place(Vector3.Lerp(fit.Start.Position, fit.Best.Position, blend), turn * fit.StartRotation);
            Item.LocalScale = Vector3.Lerp(fit.Start.Scale, fit.Best.Scale, blend);
            // The tool must be placed and scaled first, since both grip points are read from it.
            grips = GripsOnTool(Vector3.Lerp(fit.Start.LeftHand, fit.Best.LeftHand, blend), turn);
            // Turning the sway's axis along with the gun keeps the wrists swaying with it.
            wristSway = turn * wristSway * turn.Inverted;
        }
    }
}
