/*
 * Turns a phase from 0 to 1 into a body position and limb points, using only the fixed points
 * stored in the path. Climb builds ladder paths, FindVault builds vaults, and PoseAt picks
 * OnLadder or OverWall by whether there is a ladder. Both place limbs through Beside, relative to
 * the crest, the near point or the moving body, and leave a limb at zero while it should be free.
 * The phase windows are tuned against each other, so shifting one can part a hand or foot from the
 * body's motion.
 */
using static Velmora.Engine.Scalar;

namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    /// <summary>The scripted path of a ladder climb or a vault, and how far it has run; the default value is none.</summary>
    /// <param name="Near">Where the approach ends.</param>
    /// <param name="Crest">The lip of the roof, or the middle of the wall's top.</param>
    /// <param name="Age">Seconds since it began.</param>
    /// <param name="Ladder">Null for a vault.</param>
    readonly record struct Traversal(
        Vector3 Start,
        Vector3 Near,
        Vector3 Crest,
        Vector3 End,
        Vector3 Facing,
        float Duration,
        float Age = 0,
        WorkshopRoofLadder? Ladder = null,
        bool Descending = false
    )
    {
        public const float VaultSeconds = 1.42f;

        const float LadderApproach = 0.15f;
        const float RungSpacing = 0.28f;
        const float RungsBeforeEdge = 0.14f;

        // The share of a climb that goes straight up the rungs, and how far above the roof that ends.
        const float RungShare = 0.83f;
        const float RoofClearance = 0.075f;

        public bool IsVault => Ladder is null;

        /// <summary>
        /// Relies on Facing being level and of unit length; otherwise the sideways offsets in
        /// Beside would shrink.
        /// </summary>
        Vector3 Right => Vector3.Cross(Vector3.Up, Facing);

        public static Traversal Climb(Vector3 start, WorkshopRoofLadder ladder, bool descending)
        {
            var (near, end) = descending ? (ladder.Upper, ladder.Lower) : (ladder.Lower, ladder.Upper);
            // A rise of 3 takes 3 * 0.4 + 1 = 2.2 seconds. Rises under 2.125 all take 1.85, and
            // those over 8.25 take 4.3.
            float seconds = Clamp(MathF.Abs(end.Y - near.Y) * 0.4f + 1, 1.85f, 4.3f);
            return new(start, near, ladder.Edge, end, ladder.Facing, seconds, Ladder: ladder, Descending: descending);
        }

        public TraversalPose PoseAt(float phase, float standingHeight) =>
            IsVault ? OverWall(phase, standingHeight) : OnLadder(phase, standingHeight);

        // A descent is the same climb played backwards.
        TraversalPose OnLadder(float phase, float standingHeight)
        {
            // Only the position is set, so the limbs stay free while the fighter walks up to the
            // ladder.
            if (phase < LadderApproach)
                return new(Vector3.Lerp(Start, Near, SmoothStep(phase / LadderApproach)));

            var (lower, upper) = Descending ? (End, Near) : (Near, End);
            float progress = Fraction(LadderApproach, 1, phase);
            // Measured from the bottom in both directions, so a descent starts at 1 and runs the
            // thresholds below in reverse.
            float height = Descending ? 1 - progress : progress;
            float top = upper.Y + RoofClearance;
            // Reaches the top at height 0.83 and stays there. Halfway through the climb, at height
            // 0.5, the body is 0.5 / 0.83, or about 0.6, of the way up the rungs.
            var onRungs = Vectors.LerpClamped(lower, lower.WithY(top), height / RungShare);
            // The shift onto the roof starts at 0.81, just before the rungs end at 0.83, so the
            // two motions blend. Tuck grows from 0.18 to 0.8 at height 0.95 and returns to 0.18.
            var pose = new TraversalPose(
                Vector3.Lerp(onRungs, upper + Vector3.Up * 0.028f, SmoothWindow(0.81f, 1, height)),
                Tuck: 0.18f + 0.62f * Swell(height, 0.81f, 0.95f, 0.95f, 1)
            );
            if (height is < 0.028f or > 0.94f)
                return pose;

            float y = pose.Position.Y;
            // Driven by the height climbed, not by time, so the limbs keep step with the rungs at
            // any speed. At 0.14 up it is 1, with the left hand high and the right foot raised; at
            // 0.42 it is -1, the reverse.
            float alternation = MathF.Sin((onRungs.Y - lower.Y) * MathF.PI / RungSpacing);
            // The hands are held about 0.6 of the standing height above the feet, but their middle
            // goes no higher than 0.23 above the top of the rungs.
            float hands = y + MathF.Min(0.91f * 0.66f * standingHeight, top - y + 0.23f);
            return pose with
            {
                LeftHand = OnRung(-0.25f, hands + 0.1f * alternation),
                RightHand = OnRung(0.25f, hands - 0.1f * alternation),
                LeftFoot = OnRung(-0.17f, y + 0.095f + 0.22f * MathF.Max(0, -alternation)),
                RightFoot = OnRung(0.17f, y + 0.095f + 0.22f * MathF.Max(0, alternation)),
            };
        }

        Vector3 OnRung(float side, float y) => Beside(Crest, side, 0, -RungsBeforeEdge).WithY(y);

        // The right hand props the body on the wall, the right knee comes up onto it, and the left leg swings over.
        TraversalPose OverWall(float phase, float standingHeight)
        {
            var body = BodyOverWall(phase);
            // Full from phase 0.52 to 0.85, then eases to 0.68, close to the duck of 0.72 that
            // FinishTraversal sets after a vault.
            float tuck = SmoothWindow(0.24f, 0.52f, phase) * (1 - 0.32f * SmoothWindow(0.85f, 1, phase));
            var pose = new TraversalPose(body, tuck) { Lean = Swell(phase, 0.17f, 0.32f, 0.6f, 0.84f) };
            if (phase is > 0.14f and < 0.69f)
            {
                var reaching = Beside(body, 0.29f, 0.53f * standingHeight, 0.22f);
                var propped = Beside(Crest, 0.18f, 0.045f, -0.08f);
                // The hand moves from beside the body to the wall by 0.25, bears on it until 0.59,
                // and is back beside the body when it is let go at 0.69.
                pose.RightHand = Vector3.Lerp(reaching, propped, Swell(phase, 0.14f, 0.25f, 0.59f, 0.69f));
            }
            if (phase >= 0.26f)
            {
                float outward = 0.36f + 0.12f * SmoothWindow(0.62f, 0.82f, phase);
                float ahead = 0.14f + 0.2f * SmoothWindow(0.66f, 0.92f, phase);
                pose.LeftHand = Beside(body, -outward, standingHeight * (0.61f - 0.17f * tuck), ahead);
            }
            return phase is > 0.38f and < 0.77f ? WithLegsOverWall(pose, phase) : pose;
        }

        Vector3 BodyOverWall(float phase)
        {
            var before = Beside(Crest, 0, -0.045f, -0.25f);
            var over = Beside(Crest, 0, 0.092f, 0.19f);
            float descent = SmoothWindow(0.76f, 1, phase);
            // Each stretch starts at the point where the one before it ended, so the body does not
            // jump at 0.21, 0.59 or 0.76. A changed boundary must be changed in its window as
            // well.
            return phase switch
            {
                < 0.21f => Vector3.Lerp(Start, Near, SmoothWindow(0, 0.21f, phase)),
                < 0.59f => Vector3.Lerp(Near, before, SmoothWindow(0.21f, 0.59f, phase)),
                < 0.76f => Vector3.Lerp(before, over, SmoothWindow(0.59f, 0.76f, phase)),
                _ => Vector3.Lerp(over, End + Vector3.Up * 0.027f, descent) + Vector3.Up * (0.1f * Arch(descent)),
            };
        }

        /// <summary>
        /// The left foot sets off at 0.53, shortly before the right one is planted at 0.57. The
        /// kneel is full from 0.55 to 0.62, within the left leg's swing.
        /// </summary>
        TraversalPose WithLegsOverWall(TraversalPose pose, float phase) =>
            pose with
            {
                RightFoot = Vector3.Lerp(
                    Beside(Near, 0.18f, 0.1f, 0),
                    Beside(Crest, 0.15f, 0.105f, -0.35f),
                    SmoothWindow(0.38f, 0.57f, phase)
                ),
                LeftFoot = Vector3.Lerp(
                    Beside(Near, -0.15f, 0.1f, 0),
                    Beside(Crest, -0.19f, 0.075f, 0.18f),
                    SmoothWindow(0.53f, 0.75f, phase)
                ),
                RightKnee = Beside(Crest, 0.15f, 0.085f, -0.07f),
                Kneel = Swell(phase, 0.43f, 0.55f, 0.62f, 0.73f),
            };

        Vector3 Beside(Vector3 point, float right, float up, float ahead) =>
            point + Right * right + Vector3.Up * up + Facing * ahead;

        /// <summary>
        /// Rises from 0 to 1, holds, and falls back to 0. It reaches 1 only if the rise ends no
        /// later than the fall begins.
        /// </summary>
        static float Swell(float phase, float riseFrom, float riseTo, float fallFrom, float fallTo) =>
            SmoothWindow(riseFrom, riseTo, phase) * (1 - SmoothWindow(fallFrom, fallTo, phase));
    }
}
