namespace Velmora.Workshop;

/// <summary>A jaw, brow or lip bone, moved from its rest along the axes of the model's root.</summary>
sealed class FaceBone(Transform root, Transform bone)
{
    readonly Placement rest = bone.LocalPlacement;

    public void Pitch(float degrees) => bone.PoseAbout(rest.Rotation, root.Right, degrees);

    /// <summary>The offset is in the model's own space, so it scales with the model.</summary>
    public void Offset(Vector3 offset, float roll = 0)
    {
        bone.ShiftFrom(rest.Position, root.ToWorldVector(offset));
        bone.PoseAbout(rest.Rotation, root.Forward, roll);
    }
}
