/*
 * Works out, before the tool is placed, how large it is drawn and where on it the left hand holds.
 * SizeTool relies on ReadAction having set reach, bodyScale and aimBlend for this frame. It
 * shrinks the tool to suit the character first, then picks the support point, and only then widens
 * the hold where the arms need a minimum span. Widening may slide supportPoint or raise scale
 * again, while foreEnd keeps the point from before the sling's blend and any slide.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    ref partial struct Wielding
    {
        const float SawHandleTravel = 0.087f;

        static readonly Vector3 SlackSlingPouch = new(-0.029f, 0.01f, 0.137f);

        float scale;

        /// <summary>The left hand's point on the tool, in the tool's space.</summary>
        Vector3 supportPoint;

        /// <summary>The same point before the hand has slid anywhere.</summary>
        Vector3 foreEnd;

        /// <summary>How far the left hand may slide along the tool.</summary>
        readonly float ForegripTravel =>
            slot switch
            {
                ArmoryTool.Rifle => 0.22f,
                ArmoryTool.Launcher or ArmoryTool.TekKirma or ArmoryTool.SuperPoze or ArmoryTool.Otomatik8 => 0.12f,
                ArmoryTool.Carbine => 0.16f,
                ArmoryTool.Kazma => 0.185f,
                ArmoryTool.Pompali8 => 0.074f,
                _ => IsShaft ? 0.124f : 0,
            };

        void SizeTool()
        {
            scale = stats.Scale * reach.Scale(stats.TwoHanded, bodyScale);
            if (IsRuralMelee)
                scale *= IsShaft ? 0.84f : 0.93f;
            // With a RuralToolScale of 0.8, ToolShrink is 0.2: a shotgun in uncalibrated hands is
            // scaled by 0.9, other two-handed village tools by 0.8.
            if (stats.TwoHanded && RuralArmory.IsTool(slot))
                scale *= 1 - ToolShrink * (IsShotgun && !CalibratedHands ? 0.5f : 1);

            // Calibrated hands hold 0.067 behind the support point at rest and 0.122 at full aim;
            // others go from 0 to 0.1.
            float drawnBack = CalibratedHands ? 0.067f + 0.055f * aimBlend : 0.1f * aimBlend;
            supportPoint = foreEnd = IsShotgun ? ForeEndBehindSupport(drawnBack) : stats.Support;
            if (IsSling && CompactCarry)
                supportPoint = Vector3.Lerp(SlackSlingPouch, supportPoint, Scalar.SmoothStep(Aim));

            // Short arms on broad shoulders cannot hold two points that lie close together.
            float span = reach.MinimumSupportSpan / bodyScale;
            if (span > 0 && !IsShaft && ForegripTravel > 0)
                SpreadAlongForeEnd(span);
            else if (span > 0 && IsSaw)
                SpreadAlongSawHandle(span);
        }

        readonly Vector3 ForeEndBehindSupport(float distance) =>
            weapon.ForeEndContact(stats.Support + Vector3.Back * distance);

        /// <summary>
        /// The scale is settled first, as if the hand could slide all the way, because the slide is
        /// measured in the tool's space and depends on it. At scale 1, a span of 0.3 and points 0.2
        /// apart along Z, the hand slides 0.1.
        /// </summary>
        void SpreadAlongForeEnd(float span)
        {
            var apart = (supportPoint - stats.Grip).Flat;
            GrowToSpan(span, apart + Vector3.Forward * ForegripTravel);
            float needed = span / scale;
            // Pythagoras gives the Z distance still needed beside the fixed X offset; the floor at
            // 0 covers an X offset that already exceeds the span.
            float along = MathF.Sqrt(MathF.Max(0, needed * needed - apart.X * apart.X));
            supportPoint.Z += Scalar.Clamp(along - apart.Z, 0, ForegripTravel);
        }

        void SpreadAlongSawHandle(float span)
        {
            supportPoint.X -= SawHandleTravel * Scalar.Fraction(0.16f, 0.24f, span);
            GrowToSpan(span, (supportPoint - stats.Grip).Flat);
        }

        /// <summary>
        /// The result is capped at stats.Scale, so a very wide span may stay unmet. The floor of
        /// 0.01 keeps the division finite when both points coincide.
        /// </summary>
        void GrowToSpan(float span, Vector3 widestGrip)
        {
            float needed = span / MathF.Max(widestGrip.Length(), 0.01f);
            if (needed >= scale)
                scale = MathF.Min(needed, stats.Scale);
        }
    }
}
