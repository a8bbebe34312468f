/*
 * Binds one of two face drivers to the jaw and brows and feeds it the body's motion each frame.
 * BindFace must run while these bones are at rest, because it stores their rest pose before it
 * picks the driver. PoseFace then uses the driver that exists, or moves the bare bones when there
 * is none. The preview and mouth calls reach just the driver that supports them and do nothing
 * otherwise.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    /// <summary>Chooses a <see cref="WorkshopRodinFace"/> in place of a <see cref="WorkshopFace"/>.</summary>
    [Authored]
    public bool useRodinFace;

    /// <summary>Needed on a rig without a Dayı view.</summary>
    [Authored]
    public Transform jaw = null!,
        leftBrow = null!,
        rightBrow = null!;

    WorkshopFace? face;
    WorkshopRodinFace? rodinFace;
    Quaternion jawRest;
    Vector3 leftBrowRest;
    Vector3 rightBrowRest;

    public bool HasFacePoses => face is not null || rodinFace is not null;
    public bool UsesRodinFace => useRodinFace;

    /// <summary>
    /// The nod comes from the bound driver and is 0 without one, so PoseHead can add it on either
    /// kind of face.
    /// </summary>
    float LaughNod => rodinFace?.LaughNod ?? face?.LaughNod ?? 0;

    public void PreviewExpression(WorkshopExpression expression) => face?.Preview(expression);

    /// <inheritdoc cref="WorkshopRodinFace.Preview"/>
    public void PreviewRodinExpression(int pose) => rodinFace?.Preview(pose);

    public void HoldBlink(bool held) => rodinFace?.HoldBlink(held);

    /// <inheritdoc cref="WorkshopRodinFace.SetMouthPreview"/>
    public void SetMouthPreview(float opening) => rodinFace?.SetMouthPreview(opening);

    /// <inheritdoc cref="WorkshopRodinFace.SetMouthOpening"/>
    public void SetMouthOpening(float opening) => rodinFace?.SetMouthOpening(opening);

    public void ClearMouthOpening() => rodinFace?.ClearMouthOpening();

    void BindFace()
    {
        jawRest = jaw.LocalRotation;
        leftBrowRest = leftBrow.LocalPosition;
        rightBrowRest = rightBrow.LocalPosition;
        // useRodinFace is read here alone for the choice of driver; changing it after binding
        // alters UsesRodinFace but not the face in use.
        if (useRodinFace)
            rodinFace = new WorkshopRodinFace(Transform, jaw, leftBrow, rightBrow);
        else
            face = WorkshopFace.Bind(Transform, jaw, leftBrow, rightBrow);
    }

    void PoseFace(in Motion motion)
    {
        if (rodinFace is not null)
            rodinFace.Apply(flight, gait, motion.Wave, landing, motion.Dt, motion.Antic, motion.Attack);
        else if (face is not null)
            face.Apply(flight, gait, motion.Wave, landing, motion.Dt);
        else
            PoseBareFace();
    }

    /// <summary>
    /// Moves jaw and brows from their stored rest in proportion to flight, so nothing builds up
    /// over frames. In full flight the jaw turns -7 degrees and the brows rise unevenly, by 0.023
    /// and 0.018.
    /// </summary>
    void PoseBareFace()
    {
        jaw.PoseAbout(jawRest, Transform.Right, -7 * flight);
        leftBrow.ShiftFrom(leftBrowRest, Transform.Up * 0.023f * flight);
        rightBrow.ShiftFrom(rightBrowRest, Transform.Up * 0.018f * flight);
    }
}
