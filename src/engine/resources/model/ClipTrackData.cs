namespace Velmora.Engine;

/// <summary>Local poses of one node at rising times, blended linearly; a channel that is not keyed is empty.</summary>
public sealed record ClipTrackData(ModelNode Node, float[] Times)
{
    public Vector3[] Positions { get; init; } = [];
    public Quaternion[] Rotations { get; init; } = [];
    public Vector3[] Scales { get; init; } = [];
}
