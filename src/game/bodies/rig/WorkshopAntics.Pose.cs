namespace Velmora.Workshop;

public sealed partial class WorkshopAntics
{
    /// <summary>One frame of an idle antic, in metres and degrees; all zero while none runs.</summary>
    public readonly record struct Pose(float Dip, float HeadTilt, float TailWag, float Strength, int Variation);
}
