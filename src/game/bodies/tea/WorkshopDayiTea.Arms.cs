namespace Velmora.Workshop;

public sealed partial class WorkshopDayiTea
{
    const float RestingHandOpening = 0.81f;

    // On his knee, in the Dayı's space.
    static readonly Vector3 RestingRightWrist = new(0.28f, 0.67f, 0.267f);

    [Authored]
    public Transform rightShoulder = null!,
        rightElbow = null!,
        rightWrist = null!,
        leftShoulder = null!,
        leftElbow = null!,
        leftWrist = null!;

    /// <summary>They are modelled closed on the knife.</summary>
    [Authored]
    public Transform[] rightFingers = [];

    /// <summary>For each right finger bone, its local rotation in the open hand.</summary>
    [Authored]
    public Quaternion[] rightOpen = [];

    Arm right = null!;
    Arm left = null!;
    Quaternion[] rightClosed = [];

    // The right wrist keeps the turn that it had as the break began: on the knee, on the stool and on the kettle.
    Quaternion kettleWristRotation = Quaternion.Identity;

    Placement RestingWrist => ToWorld(new(RestingRightWrist, kettleWristRotation));

    static void BlendFingers(Transform[] fingers, Quaternion[] from, Quaternion[] to, float t)
    {
        for (int i = 0; i < fingers.Length; i++)
            fingers[i].LocalRotation = Rotation.Slerp(from[i], to[i], t);
    }

    void BindArms()
    {
        right = new Arm(Transform, rightShoulder, rightElbow, rightWrist, side: 1);
        left = new Arm(Transform, leftShoulder, leftElbow, leftWrist, side: -1);
        rightClosed = [.. rightFingers.Select(finger => finger.LocalRotation)];
    }

    void SetRightGrip(float open) => BlendFingers(rightFingers, rightClosed, rightOpen, open);

    /// <summary>An arm that reaches with its elbow out and down.</summary>
    sealed class Arm(Transform body, Transform upper, Transform lower, Transform hand, float side)
    {
        const float FoldMargin = 0.012f;
        const float StretchMargin = 0.008f;

        readonly float upperLength = Vector3.Distance(upper.Position, lower.Position);
        readonly float lowerLength = Vector3.Distance(lower.Position, hand.Position);

        public void Solve(Placement wrist)
        {
            var pole = body.ToWorldDirection(new(0.68f * side, -0.83f, 0));
            LimbTriangle
                .Solve(wrist.Position - upper.Position, pole, upperLength, lowerLength, FoldMargin, StretchMargin)
                .Apply(upper, lower, hand);
            hand.Rotation = wrist.Rotation;
        }
    }
}
