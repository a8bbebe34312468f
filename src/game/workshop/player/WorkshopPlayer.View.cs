/*
 * Places the camera from a pivot, a point to look at and an arm leading from the pivot to the
 * camera. RefreshView picks the three for the face or the shoulder, BlendTea draws the shoulder
 * view towards the tea, and a sphere cast shortens the arm before an obstacle. The fields
 * cameraArm and teaCamera hold the eased arm length and blend between frames. A dt of 0, as
 * OnCreated passes, places the camera without easing either.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopPlayer
{
    const float PivotHeight = 1.17f;
    const float DayiCrouchPivotDrop = 0.47f;
    const float BeaverCrouchPivotDrop = 0.33f;
    const float LookAhead = 5.5f;
    const float ShoulderRight = 0.81f;
    const float ShoulderUp = 0.16f;
    const float TeaBlendRate = 2.15f;
    const float TeaPointHeight = 1.06f;
    const float TeaPointSeatDrop = 0.3f;
    const float CameraRadius = 0.17f;
    const float CameraGap = 0.045f;
    const float NearestArm = 0.14f;
    const float ArmGrowth = 11;

    static readonly Vector3 DayiFaceArm = new(0.105f, 0.042f, 0.78f);
    static readonly Vector3 BeaverFaceArm = new(0.12f, 0.08f, 0.91f);
    static readonly Vector3 TeaArm = new(-0.73f, 0.43f, 2.27f);

    float cameraArm;
    float teaCamera;

    /// <summary>Places the camera over the right shoulder, at the face, or beside the tea, kept out of the walls.</summary>
    void RefreshView(float dt)
    {
        var turn = Rotation.Euler(pitch, yaw, 0);
        var dayi = Dayi;
        Vector3 pivot;
        Vector3 lookAt;
        Vector3 arm;
        if (inspectFace && model.Exists())
        {
            pivot = lookAt = model.FaceFocus;
            arm = Transform.ToWorldDirection(dayi is not null ? DayiFaceArm : BeaverFaceArm);
            // Leaving the face view during tea then blends in afresh from the shoulder.
            teaCamera = 0;
        }
        else
        {
            float drop = CrouchAmount * (dayi is not null ? DayiCrouchPivotDrop : BeaverCrouchPivotDrop);
            pivot = Transform.Position + Vector3.Up * (PivotHeight - drop);
            lookAt = pivot + turn * Vector3.Forward * LookAhead;
            arm = turn * new Vector3(ShoulderRight, ShoulderUp, -cameraDistance);
            BlendTea(dayi, ref pivot, ref lookAt, ref arm, dt);
        }

        float length = arm.Length();
        var direction = length > 0.00001f ? arm / length : Vector3.Zero;
        // A hit at 2 gives an arm of 1.955; a very near one still leaves 0.14.
        float distance = Physics.SphereCast(pivot, CameraRadius, direction, length, out var hit)
            ? MathF.Max(hit.Distance - CameraGap, NearestArm)
            : length;
        // Shortens at once, so the camera does not stay behind a wall, but lengthens at 11 units a
        // second: from 1 to 4.8 takes about 0.35 seconds.
        if (dt > 0)
            cameraArm = distance < cameraArm ? distance : Scalar.MoveToward(cameraArm, distance, ArmGrowth * dt);

        var position = pivot + direction * cameraArm;
        eyes.Transform.Place(position, Rotation.Look(lookAt - position, Vector3.Up));
    }

    void BlendTea(WorkshopDayiView? dayi, ref Vector3 pivot, ref Vector3 lookAt, ref Vector3 arm, float dt)
    {
        teaCamera = Scalar.MoveToward(teaCamera, dayi is { IsTakingTea: true } ? 1 : 0, TeaBlendRate * dt);
        if (teaCamera <= 0)
            return;
        float blend = Scalar.SmoothStep(teaCamera);
        arm = Vectors.Slerp(arm, Transform.ToWorldDirection(TeaArm), blend);
        // The point sinks with the seat, from 1.06 above the feet to 0.76 when TeaSeat is 1.
        var teaPoint =
            Transform.Position + Vector3.Up * (TeaPointHeight - TeaPointSeatDrop * Scalar.Clamp01(dayi!.TeaSeat));
        lookAt = Vector3.Lerp(lookAt, teaPoint, blend);
        // Uses the lookAt already blended above, so at full blend both are the tea point and the
        // arm starts from it.
        pivot = Vector3.Lerp(pivot, lookAt, blend);
    }
}
