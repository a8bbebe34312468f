/*
 * Turns the eased expression into bone offsets and shape weights for one half of the face, so that
 * left and right share the same code. The static methods find the bones and meshes, and the
 * constructor only stores them. Each frame Show takes the expression common to both halves and an
 * EyeState for its own eye, and from these moves the lip corner, the brow, the lids and the
 * eyeball.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRodinFace
{
    /// <summary>What one eye does in a frame.</summary>
    readonly record struct EyeState(
        Vector2 Gaze,
        float Closure,
        float OwnWink,
        float OtherWink,
        float Strain,
        float SawEffort
    );

    /// <summary>One half of the face: lip corner, brow, lids and eyeball.</summary>
    sealed class Side
    {
        /// <summary>
        /// 1 for the left half and -1 for the right. It multiplies sideways offsets and the brow's
        /// roll, so a positive amount points away from the middle of the face on both.
        /// </summary>
        readonly float outward;
        /// <summary>
        /// Differs between the halves, 0.91 and 1.06, which makes the smile a little lopsided.
        /// </summary>
        readonly float smileShare;
        readonly FaceBone corner;
        readonly FaceBone brow;
        readonly FaceShapes[] eye;
        readonly (FaceShapes Upper, FaceShapes Lower)? lids;

        public Side(
            FaceBone corner,
            FaceBone brow,
            FaceShapes[] eye,
            (FaceShapes Upper, FaceShapes Lower)? lids,
            float outward,
            float smileShare
        )
        {
            this.corner = corner;
            this.brow = brow;
            this.eye = eye;
            this.lids = lids;
            this.outward = outward;
            this.smileShare = smileShare;
        }

        public static FaceBone Corner(Transform root, string side)
        {
            string name = "LipCorner_" + side;
            return new(root, root.Find(name) ?? throw new InvalidOperationException($"Missing Rodin bone {name}."));
        }

        /// <summary>The iris, the pupil and the glint, which all look the same way.</summary>
        public static FaceShapes[] Eye(Transform root, string side) =>
            [.. ((string[])["RodinIris_", "RodinPupil_", "RodinGlint_"]).Select(mesh => Look(root, mesh + side))];

        /// <summary>Null for an eye that lacks a lid mesh, which then stays open.</summary>
        public static (FaceShapes Upper, FaceShapes Lower)? Lids(Transform root, string side)
        {
            string upper = "RodinUpperLid_" + side;
            string lower = "RodinLowerLid_" + side;
            // Tests for both meshes first, because Lid throws on a missing one. A mesh that is
            // there but lacks a lid shape still throws.
            if (FaceShapes.FindMesh(root, upper) is null || FaceShapes.FindMesh(root, lower) is null)
                return null;
            return (Lid(root, upper), Lid(root, lower));
        }

        static FaceShapes Look(Transform root, string mesh) =>
            Require(root, mesh, "LookLeft", "LookRight", "LookUp", "LookDown");

        static FaceShapes Lid(Transform root, string mesh) =>
            Require(root, mesh, "LidQuarter", "LidHalf", "LidThreeQuarters", "LidClosed");

        public void Show(in Expression face, in EyeState state)
        {
            float smile = face.Smile * smileShare;
            MoveCorner(smile, face.Surprise, state);
            MoveBrow(smile, face.Surprise, state);
            MoveLids(smile, face.Surprise, state);

            // The look shapes add up, so a diagonal gaze would push the pupil out of the eye.
            var gaze = state.Gaze / MathF.Max(1, MathF.Abs(state.Gaze.X) + MathF.Abs(state.Gaze.Y));
            // A gaze of (1, 0.56) has been divided by 1.56 to about (0.64, 0.36) here, while one
            // whose parts add up to 1 or less is unchanged.
            foreach (var part in eye)
                part.Gaze(gaze);
        }

        /// <summary>
        /// A smile and the eye's own wink pull the corner outward and up; surprise draws it inward
        /// and down.
        /// </summary>
        void MoveCorner(float smile, float surprise, in EyeState state) =>
            corner.Offset(
                new(
                    outward * (0.009f * state.OwnWink + 0.013f * smile - 0.023f * surprise),
                    0.0018f * state.Closure + 0.016f * state.OwnWink + 0.02f * smile - 0.008f * surprise,
                    0.006f * smile
                )
            );

        void MoveBrow(float smile, float surprise, in EyeState state)
        {
            // The other eye's wink lifts this brow while the eye's own wink lowers it, so the two
            // brows part in a wink.
            float raised = 0.018f * state.OtherWink + 0.01f * smile + 0.031f * surprise;
            float lowered = 0.008f * state.Closure + 0.01f * state.OwnWink + 0.018f * state.Strain;
            brow.Offset(
                new(outward * (0.004f * state.Strain - 0.007f * state.OwnWink), raised - lowered, 0.009f * surprise),
                roll: outward * (12 * state.Strain + 8 * state.OwnWink - 5 * state.OtherWink)
            );
        }

        void MoveLids(float smile, float surprise, in EyeState state)
        {
            // The smile and the saw add up and are capped: a smile of 0.5 at full saw effort gives
            // 0.96.
            float narrowed = Scalar.Clamp01(0.96f * smile + 0.48f * state.SawEffort);
            // While the other eye winks, only 28% of the squint remains, which keeps this eye open
            // beside the shut one. Full surprise removes it.
            float squint = (1 - 0.72f * state.OtherWink) * narrowed * (1 - surprise);
            // The squint only sets where the lid starts, and closure carries it on to 1, so a
            // blink shuts the eye from any squint. With both squint at 1 and closure at 0.5, the
            // upper lid stands at 0.575 and the lower at 0.64.
            lids?.Upper.SetBetween(Scalar.LerpClamped(0.15f * squint, 1, state.Closure));
            lids?.Lower.SetBetween(Scalar.LerpClamped(0.28f * squint, 1, state.Closure));
        }
    }
}
