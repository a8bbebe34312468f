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
        readonly float outward;
        readonly float smileShare;
        readonly FaceBone corner;
        readonly FaceBone brow;
        readonly FaceShapes[] eye;
        readonly (FaceShapes Upper, FaceShapes Lower)? lids;

        public Side(Transform root, string side, Transform browBone, float outward, float smileShare)
        {
            this.outward = outward;
            this.smileShare = smileShare;
            string cornerName = "LipCorner_" + side;
            corner = new FaceBone(
                root,
                root.Find(cornerName) ?? throw new InvalidOperationException($"Missing Rodin bone {cornerName}.")
            );
            brow = new FaceBone(root, browBone);
            eye = [EyePart("RodinIris_"), EyePart("RodinPupil_"), EyePart("RodinGlint_")];
            if (Has("RodinUpperLid_") && Has("RodinLowerLid_"))
                lids = (Lid("RodinUpperLid_"), Lid("RodinLowerLid_"));

            bool Has(string mesh) => FaceShapes.FindMesh(root, mesh + side) is not null;
            FaceShapes EyePart(string mesh) =>
                Require(root, mesh + side, "LookLeft", "LookRight", "LookUp", "LookDown");
            FaceShapes Lid(string mesh) =>
                Require(root, mesh + side, "LidQuarter", "LidHalf", "LidThreeQuarters", "LidClosed");
        }

        public void Show(in Expression face, in EyeState state)
        {
            float smile = face.Smile * smileShare;
            MoveCorner(smile, face.Surprise, state);
            MoveBrow(smile, face.Surprise, state);
            MoveLids(smile, face.Surprise, state);

            // The look shapes add up, so a diagonal gaze would push the pupil out of the eye.
            var gaze = state.Gaze / MathF.Max(1, MathF.Abs(state.Gaze.X) + MathF.Abs(state.Gaze.Y));
            foreach (var part in eye)
                part.Gaze(gaze);
        }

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
            float raised = 0.018f * state.OtherWink + 0.01f * smile + 0.031f * surprise;
            float lowered = 0.008f * state.Closure + 0.01f * state.OwnWink + 0.018f * state.Strain;
            brow.Offset(
                new(outward * (0.004f * state.Strain - 0.007f * state.OwnWink), raised - lowered, 0.009f * surprise),
                roll: outward * (12 * state.Strain + 8 * state.OwnWink - 5 * state.OtherWink)
            );
        }

        void MoveLids(float smile, float surprise, in EyeState state)
        {
            float narrowed = Scalar.Clamp01(0.96f * smile + 0.48f * state.SawEffort);
            float squint = (1 - 0.72f * state.OtherWink) * narrowed * (1 - surprise);
            lids?.Upper.SetBetween(Scalar.LerpClamped(0.15f * squint, 1, state.Closure));
            lids?.Lower.SetBetween(Scalar.LerpClamped(0.28f * squint, 1, state.Closure));
        }
    }
}
