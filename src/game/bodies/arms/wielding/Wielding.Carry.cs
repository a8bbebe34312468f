/*
 * Turns a tool family's hold into the pose that the tool takes in the world. FinalHold adds gait,
 * reach, crawl and the roster's offset in that order, and PutTool then places the Item and leans
 * it toward a rifle target. Until FinalHold adds the handle, the hold's position is where the tool
 * hangs from; after that it is the grip, which PutTool relies on.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    ref partial struct Wielding
    {
        const float LowestStaffTip = 0.12f;
        const float ShaftTurnLeft = -28;
        const float ShaftTurnRight = 17;

        /// <summary>The family's hold with gait, crawl and build worked in; its position is the grip's.</summary>
        Hold FinalHold()
        {
            var hold = FamilyHold();
            AddGait(ref hold);
            // The turn toward the left arm's reach fades as strike grows, so a full blow keeps its
            // own line.
            hold.Turn = TurnedIntoReach(hold.Turn, 1 - strike);
            // The handle is added after the last turn, so a shouldered gun swings about its butt
            // and the grip moves around it.
            hold.Position += hold.Turn * hold.Handle;
            if (Crawl > 0)
            {
                var crawling = CrawlHold();
                hold.Position = Vectors.LerpClamped(hold.Position, crawling.Position, Crawl);
                hold.Turn = Rotation.Slerp(hold.Turn, TurnedIntoReach(crawling.Turn, 1), Crawl);
            }
            if (roster is not null)
                hold.Position += roster.CarryOffset * (1 - 0.85f * Crawl);
            // This comes last because the lift depends on the grip's final height.
            if (IsStaff)
                hold.Turn = TipAboveGround(hold);
            return hold;
        }

        readonly Quaternion TurnedIntoReach(Quaternion turn, float weight)
        {
            if (!stats.TwoHanded)
                return turn;
            var span = Body.ToWorldVector(turn * (scale * (supportPoint - stats.Grip)));
            float degrees = weight * reach.SupportTurn(span, Body.Up);
            // The limits keep a shaft from being swung far off its hold for the sake of the left
            // hand.
            return Rotation.AboutUp(IsShaft ? Scalar.Clamp(degrees, ShaftTurnLeft, ShaftTurnRight) : degrees) * turn;
        }

        readonly Hold CrawlHold()
        {
            float pitch =
                IsStaff ? 10
                : IsHandheld ? -14
                : Scalar.LerpClamped(4, Pitch, Aim);
            float yaw =
                IsShotgun ? -39
                : IsShaft ? -34
                : IsSaw || IsHandheld ? 22 * effort - 10
                : -10;
            float side =
                IsShotgun || IsShaft ? 0.34f
                : stats.TwoHanded ? 0.23f
                : 0.33f;
            float ahead = IsShaft ? 0.35f + 0.1f * effort : 0.42f + 0.17f * effort;
            return new(
                new(side, Build.CrawlGripHeight + 0.09f * Aim, ahead + 0.051f * strideSwing * pose.model.GaitWeight),
                Rotation.Euler(pitch, yaw, -4)
            );
        }

        readonly Quaternion TipAboveGround(in Hold hold)
        {
            var heading = hold.Turn * Vector3.Forward;
            float length = scale * Vector3.Distance(stats.Muzzle, stats.Grip);
            // The slope is the sine that puts the tip at LowestStaffTip: a grip at 1.02 with 1.2
            // of staff gives -0.75, so a heading of -0.9 is raised to that. The cap of 0.3 stops a
            // low grip from tipping the staff far upward.
            float slope = Scalar.Clamp((LowestStaffTip - hold.Position.Y) / length, -1, 0.3f);
            if (!(heading.Y < slope))
                return hold.Turn;
            var lifted = (heading.Flat.Normalized * MathF.Sqrt(1 - slope * slope)).WithY(slope);
            return Rotation.FromTo(heading, lifted) * hold.Turn;
        }

        readonly void PutTool(in Hold hold)
        {
            // The Item is placed by its origin, so the scaled and turned grip offset is taken off
            // to bring the grip to the hold's position.
            Item.Place(Body.ToWorldPoint(hold.Position - hold.Turn * (scale * stats.Grip)), Body.Rotation * hold.Turn);
            Item.LocalScale = new Vector3(scale);
            // Alignment needs the tool already placed and scaled, and its rear point moves from
            // grip to stock as the gun is shouldered.
            if (aimBlend > 0 && RifleTarget is { } target)
                AlignRifle(
                    Item,
                    Vectors.LerpClamped(stats.Grip, stats.Stock, shoulderBlend),
                    stats.Muzzle,
                    target,
                    aimBlend
                );
        }
    }
}
