namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverFallPose
{
    /// <summary>A bone with its rest rotation and the model's axes as the bone sees them.</summary>
    public readonly record struct Joint
    {
        public Joint(Transform bone, Transform model)
        {
            Bone = bone;
            Home = bone.LocalRotation;
            Right = bone.ToLocalDirection(model.Right);
            Up = bone.ToLocalDirection(model.Up);
            Forward = bone.ToLocalDirection(model.Forward);
        }

        public Transform Bone { get; }
        public Quaternion Home { get; }
        public Vector3 Right { get; }
        public Vector3 Up { get; }
        public Vector3 Forward { get; }

        /// <summary>Rolls about the model's forward and pitches about its right, from the rest.</summary>
        public void Turn(float pitch, float roll) =>
            Bone.LocalRotation = Home * Rotation.About(Forward, roll) * Rotation.About(Right, pitch);

        /// <summary>Scales along the model's axes: x right, y up, z forward.</summary>
        public void SetVolume(Vector3 rest, Vector3 value) =>
            Bone.LocalScale = rest * (value.X * Right * Right + value.Y * Up * Up + value.Z * Forward * Forward);
    }
}
