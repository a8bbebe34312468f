namespace Velmora.Workshop;

/// <summary>One moment of a climb or vault, in the world. A limb whose point is zero is left free.</summary>
/// <param name="Tuck">How deeply the body crouches.</param>
record struct TraversalPose(Vector3 Position, float Tuck = 0)
{
    public Vector3 LeftHand { get; set; }
    public Vector3 RightHand { get; set; }
    public Vector3 LeftFoot { get; set; }
    public Vector3 RightFoot { get; set; }
    public Vector3 RightKnee { get; set; }
    public float Kneel { get; set; }
    public float Lean { get; set; }
}
