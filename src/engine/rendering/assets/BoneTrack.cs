namespace Velmora.Engine;

/// <summary>The local poses of the node of a name at rising times; a channel that is not keyed is empty.</summary>
public sealed record BoneTrack(string Node, float[] Times)
{
    public Vector3[] Positions { get; init; } = [];
    public Quaternion[] Rotations { get; init; } = [];
    public Vector3[] Scales { get; init; } = [];

    internal void Pose(Transform node, float time)
    {
        if (Times.Length == 0)
            return;
        int found = Array.BinarySearch(Times, time);
        int after = Math.Min(found < 0 ? ~found : found, Times.Length - 1);
        int before = Math.Max(after - 1, 0);
        float t = after == before ? 0 : Scalar.Fraction(Times[before], Times[after], time);

        if (Positions.Length > 0)
            node.LocalPosition = Vectors.LerpClamped(Positions[before], Positions[after], t);
        if (Rotations.Length > 0)
            node.LocalRotation = Rotation.Slerp(Rotations[before], Rotations[after], t);
        if (Scales.Length > 0)
            node.LocalScale = Vectors.LerpClamped(Scales[before], Scales[after], t);
    }
}
