namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    /// <summary>A bone of the model, which either follows a bone of the rig or turns from its rest by a set amount.</summary>
    readonly struct PoseBone
    {
        public PoseBone(Transform root, Transform target, Transform? source = null, float amount = 0)
        {
            (Target, Source, Amount) = (target, source, amount);
            SourceRest = source is null ? Quaternion.Identity : root.Rotation.Inverted * source.Rotation;
            TargetRest = source is null ? target.LocalRotation : root.Rotation.Inverted * target.Rotation;
            IsLeft = IsLeftName(target.Name);
        }

        public Transform? Source { get; }
        public Transform Target { get; }

        /// <summary>In the owner's frame.</summary>
        public Quaternion SourceRest { get; }

        /// <summary>In the owner's frame when there is a source, else local.</summary>
        public Quaternion TargetRest { get; }

        /// <summary>The degrees of its full turn.</summary>
        public float Amount { get; }

        /// <summary>A finger's local rotation round the shepherd's staff.</summary>
        public Quaternion? StaffCurl { get; init; }

        public bool IsLeft { get; }

        public static bool IsLeftName(string name) => name.EndsWith(".L", StringComparison.Ordinal);

        /// <summary>Takes the source's rotation, keeping the offset that the two had when they were paired.</summary>
        public void Transfer() => Target.Rotation = Source!.Rotation * SourceRest.Inverted * TargetRest;

        public void Rotate(Vector3 worldAxis, float weight) => Target.PoseAbout(TargetRest, worldAxis, Amount * weight);
    }
}
