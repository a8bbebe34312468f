namespace Velmora.Workshop;

public sealed partial class WorkshopFace
{
    /// <summary>A tuft of fur that trembles, swings with the stride and flares in a jump.</summary>
    sealed class FurMotion(Transform root, Transform? bone, float phase, float side)
    {
        readonly Quaternion rest = bone?.LocalRotation ?? Quaternion.Identity;

        public void Apply(float time, float stride, float flight, float landing)
        {
            float tremble = 1.65f * MathF.Sin(time * 3.2f - phase) + 0.72f * MathF.Sin(time * 5.7f + phase);
            bone?.PoseAbout(rest, root.Up, (3.1f * flight - 3.7f * landing) * side);
            bone?.TurnAbout(root.Forward, stride * side * 2.2f + tremble);
        }
    }
}
