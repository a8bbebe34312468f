/*
 * Drives the jaw bone, mouth meshes and mouth corners of one face from a pose. Jaw degrees become
 * an opening fraction for the inner mouth, tongue and lower teeth, while rounding and smiling go
 * to their own groups of meshes. Each Apply sets everything afresh from the pose, so calls don't
 * build on one another.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopFace
{
    /// <summary>The jaw and everything that a smile or a pout moves, out to the whiskers.</summary>
    sealed class Mouth(Transform root, Transform jawBone)
    {
        const float ShutJawDegrees = 3;
        const float OpenJawDegrees = 25;

        readonly FaceBone jaw = new(root, jawBone);
        readonly FaceShapes inner = Part(root, "InnerMouth", "MouthOpen", "RoundMouth", "Smile");
        readonly FaceShapes tongue = Part(root, "Tongue", "TongueOut", "MouthOpen", "RoundMouth");
        readonly FaceShapes lowerTeeth = Part(root, "LowerTeeth", "MouthOpen", "RoundMouth");
        readonly FaceShapes[] rounding = Parts(
            root,
            "RoundMouth",
            ["Muzzle", "Lips", "Jaw", "ChinFur", "IncisorL", "IncisorR"]
        );
        readonly FaceShapes[] smiling = Parts(
            root,
            "Smile",
            ["Muzzle", "Lips", "Head", "CheekFurL", "CheekFurR", "WhiskersL", "WhiskersR"]
        );
        /// <summary>
        /// A corner bone that isn't found is dropped by OfType. Travel is worked out once, while
        /// the bones are still at rest.
        /// </summary>
        readonly (FaceBone Bone, Vector3 Travel)[] corners =
        [
            .. new[] { root.Find("MouthCornerL"), root.Find("MouthCornerR") }
                .OfType<Transform>()
                .Select(bone => (new FaceBone(root, bone), CornerTravel(root, bone))),
        ];

        public bool CanOpen => inner.HasShapes;

        public void Apply(in Pose pose)
        {
            // The shapes take a fraction and the bone takes degrees: a jaw at 14° gives 0.5.
            float open = Scalar.Fraction(ShutJawDegrees, OpenJawDegrees, pose.Jaw);
            inner.SetAll(open, pose.Round, pose.Smile);
            // The tongue's open shape yields to rounding and to sticking out: fully open with
            // round 0.25 and tongue 0.5, it gets 0.375.
            tongue.SetAll(pose.Tongue, (1 - pose.Round) * open * (1 - pose.Tongue), pose.Round);
            lowerTeeth.SetAll(open, pose.Round);
            foreach (var part in rounding)
                part.SetAll(pose.Round);
            foreach (var part in smiling)
                part.SetAll(pose.Smile);
            foreach (var (bone, travel) in corners)
                bone.Offset(travel * pose.Smile);
            jaw.Pitch(pose.Jaw);
        }

        static FaceShapes Part(Transform root, string part, params string[] shapes) =>
            FaceShapes.On(root, "CleanFace_" + part, shapes);

        static FaceShapes[] Parts(Transform root, string shape, string[] parts) =>
            [.. parts.Select(part => Part(root, part, shape))];

        static Vector3 CornerTravel(Transform root, Transform bone) =>
            new(0.026f * Scalar.Sign(root.ToLocalPoint(bone.Position).X), 0.047f, 0.014f);
    }
}
