/*
 * Moves a placed tool, with its grips, to where the arms can hold it clear of the torso. Fit
 * measures the body first, because reach, clearance and authoredShift feed each later step. It
 * then gathers one world shift in correction, which sliding the left hand or choosing another hold
 * may replace, and applies it through MoveTool. A gun that is aimed far enough is fitted to its
 * target last, from the pose so reached.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    ref partial struct Wielding
    {
        const int SlideSteps = 4;
        const float ToleratedMiss = 0.028f;
        const float SmallestPush = 0.002f;
        const float SmallestCorrection = 0.0025f;
        /// <summary>
        /// Below this blend the aimed fit is not run; it then fades in and has its full weight at
        /// AimFitFull, so the gun does not jump.
        /// </summary>
        const float AimFitFrom = 0.68f;
        const float AimFitFull = 0.98f;

        /// <summary>The world shift that the tool and both grips still owe.</summary>
        Vector3 correction;

        /// <summary>The least forward shift that the character's belly asks for.</summary>
        float authoredShift;

        /// <summary>Moves the tool from where its hold wants it to where this body can hold it.</summary>
        void Fit()
        {
            MeasureBody();
            float blocked = ClearanceAt(Vector3.Zero);
            float minimumShift = LeastShift(blocked);
            // Without an active reach the shift comes from the error that ReachRight last stored,
            // limited in length, plus the push out of the torso.
            correction = reach.Active
                ? reach.Correction(grips.RightPoint, grips.LeftPoint, supportHand, Body.Forward, minimumShift)
                : pose.contactError.LimitedTo(stats.Shouldered ? 0.035f : 0.085f) + blocked * Body.Forward;

            // Once a reload is under way the left hand is heading for the loading point and must
            // not be slid along the tool.
            if (Reload <= ReloadBegun && reach.Active && (IsSaw || ForegripTravel > 0))
                SlideSupportHand(minimumShift);
            // The correction may itself carry the tool into the torso, so clearance is measured
            // again at the shifted place.
            if (ClearanceAt(correction) is > SmallestPush and var push)
                correction += push * Body.Forward;
            if (NeedsAnotherGrip())
                FitAlternativePose();
            if (correction.Length() > SmallestCorrection)
                MoveTool(correction);
            if (aimBlend > AimFitFrom && RifleTarget is { } target)
                FitAimedRifle(target, Scalar.SmoothWindow(AimFitFrom, AimFitFull, aimBlend));
        }

        void MeasureBody()
        {
            if (roster is null)
            {
                var torso = Build.Torso * pose.bodyRadius;
                reach = new(
                    pose.right.ReachCenter,
                    pose.right.ReachRadius,
                    pose.left.ReachCenter,
                    pose.left.ReachRadius
                );
                clearance = new(Body, pose.hips.Position, pose.spine.Position, pose.Head.Position, torso.X, torso.Y);
            }
            else
            {
                // The order matters: the character is posed before its rifle pocket is asked for,
                // and seating the stock moves the grips that MeasureReach then reads.
                PrepareRoster(roster);
                SeatStockInPocket(roster);
                reach = roster.MeasureReach(grips);
                clearance = roster.EquipmentClearance;
            }
            // The bare rig passes 0, which gives negative infinity and so no belly limit.
            authoredShift = ShiftPastBelly(roster?.CarryClearance ?? 0);
        }

        readonly void PrepareRoster(WorkshopRosterModel character)
        {
            float reachForward = CarbineRaise + 0.057f * MagazineReload;
            if (CompactCarry && IsShaft)
                reachForward += 0.39f * ToolShrink;
            if (CompactCarry && IsSling)
                reachForward += 0.034f;

            var (gait, footSupport) = (pose.model.GaitWeight, pose.model.FootSupport);
            character.PrepareEquipmentPose(
                supportHand,
                Airborne,
                GroundFeet,
                gait,
                footSupport,
                reachForward,
                shoulderBlend
            );
        }

        void SeatStockInPocket(WorkshopRosterModel character)
        {
            // The Rifle slot is seated even when it is not raised; other tools must have begun to
            // go to the shoulder.
            bool shouldered = slot == ArmoryTool.Rifle || shoulderBlend > 0.01f;
            if (Crawl >= 1 || !shouldered || !character.TryGetRiflePocket(SprintCarry, out var pocket))
                return;
            // A shotgun eases into the pocket as it is raised. Other guns are seated in full and
            // drift out while reloading, keeping 0.28 of the move at a reloadWave of 1.
            float weight = IsShotgun ? shoulderBlend : 1 - 0.72f * reloadWave;
            MoveTool((pocket - Item.ToWorldPoint(stats.Stock)) * ((1 - Crawl) * weight));
        }

        readonly float ShiftPastBelly(float carryClearance)
        {
            bool heldAgainstBody = IsSaw || (stats.Shouldered && !IsShotgun);
            if (Crawl >= 0.35f || carryClearance <= 0 || !heldAgainstBody)
                return float.NegativeInfinity;

            // Crouch begins when the shoulder is 0.085 below its standing height and is full at
            // 0.395; a drop of 0.24 gives 0.5.
            float crouch = Scalar.Clamp01((-0.085f - (shoulderHeight - Build.ShoulderHeight)) / 0.31f);
            float drawnInToLoad =
                HasMagazine && !CompactCarry ? 0.045f
                : IsLauncher ? 0.065f
                : 0;
            float wanted = carryClearance + CarbineRaise + 0.05f * MagazineReload;
            wanted -= 0.105f * (1 - Crawl) * crouch + drawnInToLoad * reloadWave;
            // The grip's present distance ahead is taken off, so a negative result means that it
            // is already far enough forward and may come back by that much.
            return wanted * bodyScale - Vector3.Dot(grips.RightPoint - Body.Position, Body.Forward);
        }

        /// <summary>
        /// When nothing is blocked, 0 must not become the least shift, or the tool could not be
        /// drawn back toward the body.
        /// </summary>
        readonly float LeastShift(float blocked) => blocked > 0 ? MathF.Max(authoredShift, blocked) : authoredShift;

        void SlideSupportHand(float minimumShift)
        {
            var travel = IsSaw ? Vector3.Left * SawHandleTravel : Vector3.Forward * ForegripTravel;
            // A shaft is searched both ways from the fore end, and a calibrated shotgun one
            // quarter step back; the rest slide one way only.
            int first =
                IsShaft ? -SlideSteps
                : IsShotgun && CalibratedHands ? -1
                : 0;
            // The present place is scored with no slide, so it is kept unless another is strictly
            // cheaper.
            float lowest = FitCost(grips.LeftPoint, correction, slide: 0);
            for (int i = first; i <= SlideSteps; i++)
            {
                var onTool = foreEnd + travel * i / SlideSteps;
                var left = Item.ToWorldPoint(onTool);
                var shift = reach.Correction(grips.RightPoint, left, useLeft: true, Body.Forward, minimumShift);
                float cost = FitCost(left, shift, scale * Vector3.Distance(onTool, supportPoint) * bodyScale);
                // The shift was worked out for this left point, so the two must be replaced
                // together.
                if (cost < lowest)
                    (lowest, correction, grips) = (cost, shift, grips with { LeftPoint = left });
            }
        }

        /// <summary>
        /// A miss weighs far more than a slide: 0.01 missed costs 0.06, while 0.1 slid costs 0.014.
        /// </summary>
        readonly float FitCost(Vector3 leftPoint, Vector3 shift, float slide) =>
            0.14f * slide + shift.Length() + 6 * reach.Miss(grips.RightPoint + shift, leftPoint + shift, useLeft: true);

        /// <summary>A careful aim, the staff and a short tool in mid-blow keep their line even if a hand misses.</summary>
        readonly bool NeedsAnotherGrip() =>
            reach.Active
            && aimBlend < 0.72f
            && !IsStaff
            && (IsShaft || strike < 0.62f)
            && MissAfter(reach, grips, correction) > ToleratedMiss;

        readonly float MissAfter(in WorkshopGripReach arms, in WorkshopGripTargets targets, Vector3 shift) =>
            arms.Miss(targets.RightPoint + shift, targets.LeftPoint + shift, supportHand);

        /// <summary>A roster character's reach depends on how its wrists must turn; the bare rig's does not.</summary>
        readonly WorkshopGripReach ReachFor(in WorkshopGripTargets targets) => roster?.MeasureReach(targets) ?? reach;

        /// <summary>
        /// The grips are world points that do not follow the Item by themselves, so both take the
        /// same shift. Nothing turns, and the hand axes stay valid.
        /// </summary>
        void MoveTool(Vector3 shift)
        {
            Item.Position += shift;
            grips = grips.At(grips.RightPoint + shift, grips.LeftPoint + shift);
        }
    }
}
