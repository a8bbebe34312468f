namespace Velmora.Workshop;

public sealed partial class WorkshopDayiTea
{
    const int JointsPerFinger = 3;
    const int IndexKnuckle = 3;
    const int LittleKnuckle = 12;
    const float WrapStepDegrees = 3;
    const float FurthestWrapDegrees = 120;

    // The wrist and the palm in the glass's space.
    static readonly Vector3 WristInGlass = new(-0.131f, -0.0159f, -0.0372f);
    static readonly Quaternion PalmInGlass = Rotation.Look(
        new(0.5724f, 0.1203f, 0.8111f),
        new(0.1975f, 0.9398f, -0.2788f)
    );

    // What each finger bone aims at on the glass: a row for each finger from the thumb on, from knuckle to tip.
    // csharpier-ignore
    static readonly Vector3[] GlassFingerTargets =
    [
        new(-0.0513f,  0.0477f, -0.0513f), new(-0.0091f,  0.0467f, -0.0522f), new( 0.0109f,  0.0394f, -0.0446f),
        new(-0.0455f,  0.0478f,  0.0254f), new(-0.0288f,  0.0466f,  0.0427f), new(-0.0012f,  0.0377f,  0.0449f),
        new(-0.0369f,  0.0191f,  0.0434f), new(-0.0042f,  0.0138f,  0.0461f), new( 0.0241f,  0.0115f,  0.0299f),
        new(-0.0467f, -0.0161f,  0.0421f), new(-0.0155f, -0.0167f,  0.0522f), new( 0.0172f, -0.0212f,  0.0431f),
        new(-0.0618f, -0.0605f,  0.0595f), new(-0.033f,  -0.055f,   0.0517f), new( 0.001f,  -0.0557f,  0.0395f),
    ];

    /// <summary>Fifteen bones: five fingers from the thumb on, each from knuckle to tip.</summary>
    [Authored]
    public Transform[] leftFingers = [];

    /// <summary>Where each left fingertip points at rest, in the Dayı's space; to begin with, as in an open hand.</summary>
    [Authored]
    public Vector3[] restTipDirections =
    [
        new(0.011f, -0.017f, -0.01f),
        new(0.013f, -0.026f, 0),
        new(0.015f, -0.029f, -0.002f),
        new(0.018f, -0.029f, -0.003f),
        new(0.02f, -0.03f, 0.001f),
    ];

    Placement wristInGlass;
    Quaternion[] leftRest = [];
    Quaternion[] leftGrip = [];

    void SetLeftGrip(float grasp) => BlendFingers(leftFingers, leftRest, leftGrip, grasp);

    /// <summary>Wraps the resting hand round an imagined glass, and remembers how the fingers then lie.</summary>
    void CalibrateGlassGrip()
    {
        var index = leftFingers[IndexKnuckle].Position;
        var little = leftFingers[LittleKnuckle].Position;
        var palm = Rotation.Look((index + little) / 2 - leftWrist.Position, index - little);
        wristInGlass = new(WristInGlass, PalmInGlass * palm.Inverted * leftWrist.Rotation);

        leftRest = [.. leftFingers.Select(bone => bone.LocalRotation)];
        var glass = leftWrist.Placement.Holder(wristInGlass);
        for (int finger = 0; finger < restTipDirections.Length; finger++)
            WrapFinger(finger, glass);
        leftGrip = [.. leftFingers.Select(bone => bone.LocalRotation)];
    }

    void WrapFinger(int finger, Placement glass)
    {
        int knuckle = finger * JointsPerFinger;
        int tip = knuckle + JointsPerFinger - 1;
        var tipAxis = leftFingers[tip].ToLocalDirection(Transform.ToWorldDirection(restTipDirections[finger]));
        float wrapStep = finger == 0 ? -WrapStepDegrees : WrapStepDegrees;
        float wrap = 0;
        for (int i = knuckle; i < tip; i++)
        {
            // A bone that overshot its target would make the next one double back, so long fingers go further round.
            var bone = leftFingers[i + 1].Position - leftFingers[i].Position;
            while (ToTarget(i).Length() < bone.Length() && MathF.Abs(wrap) < FurthestWrapDegrees)
                wrap += wrapStep;
            leftFingers[i].Swing(bone, ToTarget(i));
        }
        leftFingers[tip].Swing(leftFingers[tip].ToWorldDirection(tipAxis), ToTarget(tip));

        Vector3 ToTarget(int i) =>
            glass.Point(Rotation.AboutUp(wrap) * GlassFingerTargets[i]) - leftFingers[i].Position;
    }
}
