namespace Velmora.Workshop;

/// <summary>Turns and shifts bones along world axes, so that a pose never depends on how a rig's bones are oriented.</summary>
public static class BonePosing
{
    const float LeastTurnDegrees = 0.001f;

    extension(Transform bone)
    {
        /// <summary>Starts afresh from a local rest rotation, so nothing piles up from frame to frame.</summary>
        public void PoseAbout(Quaternion rest, Vector3 worldAxis, float degrees) =>
            bone.LocalRotation = bone.TurnInParent(worldAxis, degrees) * rest;

        /// <summary>Adds to the rotation that the bone has.</summary>
        public void TurnAbout(Vector3 worldAxis, float degrees)
        {
            if (MathF.Abs(degrees) > LeastTurnDegrees)
                bone.PoseAbout(bone.LocalRotation, worldAxis, degrees);
        }

        /// <summary>Adds the shortest turn from one world direction onto another.</summary>
        public void Swing(Vector3 from, Vector3 to) => bone.Rotation = Rotation.FromTo(from, to) * bone.Rotation;

        /// <summary>Puts the bone at a world offset from a local rest position.</summary>
        public void ShiftFrom(Vector3 rest, Vector3 worldOffset) =>
            bone.LocalPosition = rest + (bone.Parent?.ToLocalVector(worldOffset) ?? worldOffset);

        /// <summary>A turn about a world axis, as the bone's parent sees it.</summary>
        public Quaternion TurnInParent(Vector3 worldAxis, float degrees) =>
            Rotation.About(bone.DirectionInParent(worldAxis), degrees);

        public Vector3 DirectionInParent(Vector3 worldDirection) =>
            bone.Parent?.ToLocalDirection(worldDirection) ?? worldDirection;
    }
}
