/*
 * Clears the tea away while he stands up. Interrupt stores NoteExit's snapshot in exit, and in
 * each frame of the Leave stage PutTeaAway blends stool, glass and kettle from it towards their
 * places by the stage clock. What was not out is left alone.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopDayiTea
{
    // Moments of getting up.
    const float PropsDown = 0.35f;
    const float GlassGone = 0.365f;

    const float OnStoveWithin = 0.04f;

    // In the Dayı's space.
    static readonly Vector3 GlassAway = new(-0.32f, 0.57f, 0.315f);

    Exit exit;

    /// <summary>
    /// Must run before the stage changes to Leave, because Seat is then computed from exit itself.
    /// </summary>
    Exit NoteExit() =>
        new(
            Seat,
            stool.Placement,
            Cup: cup.SceneObject.Active ? ToLocal(cup) : null,
            Kettle: kettle.SceneObject.Active ? kettle.Placement : null
        );

    void PutTeaAway()
    {
        stream.SceneObject.Active = false;
        if (stool.SceneObject.Active)
            SettleStool();
        // Goes by the snapshot, since the fingers keep opening until 0.52, after the glass has
        // vanished at 0.365.
        if (exit.Cup is { } glass)
            PutGlassAway(glass);
        if (exit.Kettle is { } pot)
            PutKettleBack(pot);
    }

    void SettleStool()
    {
        stool.Placement = Placement.Blend(exit.Stool, StoolPlace, Ramp(0, PropsDown));
        float unfolded = Ramp(0, 0.31f);
        var standing = Rotation.AboutRight(StandingLegDegrees);
        // The legs turn on from wherever they are now, and stand exactly once the weight reaches 1
        // at 0.31 seconds.
        rearHinge.LocalRotation = Rotation.Slerp(rearHinge.LocalRotation, standing.Inverted, unfolded);
        frontHinge.LocalRotation = Rotation.Slerp(frontHinge.LocalRotation, standing, unfolded);
    }

    void PutGlassAway(Placement from)
    {
        var away = new Placement(GlassAway, Quaternion.Identity);
        PlaceGlass(Placement.Blend(from, away, Ramp(0, GlassGone)), grasp: 1 - Ramp(PropsDown, StandUpTime));
        cup.SceneObject.Active = time < GlassGone;
    }

    void PutKettleBack(Placement from)
    {
        // A kettle 0.03 from its rest counts as standing on the stove, so it is not held.
        bool wasLifted = Vector3.Distance(from.Position, burnerRest.Position) > OnStoveWithin;
        PoseKettle(
            Placement.Blend(from, KettleOnStove, Ramp(0, PropsDown)),
            reach: 1 - Ramp(0.22f, 0.44f),
            held: wasLifted && time < PropsDown
        );
    }

    /// <summary>How things stood when he was disturbed; the cup in his own space, and null for what was not out.</summary>
    readonly record struct Exit(float Seat, Placement Stool, Placement? Cup, Placement? Kettle);
}
