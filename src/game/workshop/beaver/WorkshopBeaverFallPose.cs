namespace Velmora.Workshop;

/// <summary>Poses the falling beaver's bones: the grip that lets go of the saw, and the squash when it lands.</summary>
public sealed partial class WorkshopBeaverFallPose
{
    const int FingerCount = 30;
    const float HipsDrop = 0.071f;

    static readonly string[] Sides = ["Left", "Right"];
    static readonly string[] FingerNames = ["Thumb", "Index", "Middle", "Ring", "Pinky"];

    readonly Joint hips;
    readonly Joint spine;
    readonly Joint chest;
    readonly Joint neck;
    readonly Joint leftArm;
    readonly Joint rightArm;
    readonly Joint leftForearm;
    readonly Joint rightForearm;
    readonly Joint[] fingers = new Joint[FingerCount];
    readonly Vector3 hipsPosition;
    readonly Vector3 down;
    readonly Vector3 spineScale;
    readonly Vector3 chestScale;
    readonly Vector3 neckScale;

    /// <exception cref="InvalidOperationException">A joint is missing or has a twin.</exception>
    public WorkshopBeaverFallPose(Transform model)
    {
        var nodes = model.Tree();
        Joint Find(string name) => new(WorkshopBeaverBrain.Single(nodes, name), model);
        (hips, spine, chest, neck) = (Find("Hips"), Find("Spine1"), Find("Spine2"), Find("Neck"));
        (leftArm, rightArm) = (Find("LeftArm"), Find("RightArm"));
        (leftForearm, rightForearm) = (Find("LeftForeArm"), Find("RightForeArm"));
        int i = 0;
        foreach (string side in Sides)
        {
            foreach (string finger in FingerNames)
            {
                for (int joint = 1; joint <= 3; joint++)
                    fingers[i++] = Find(FormattableString.Invariant($"{side}Hand{finger}{joint}"));
            }
        }
        hipsPosition = hips.Bone.LocalPosition;
        down = hips.Bone.Parent is { } parent ? parent.ToLocalVector(-model.Up) : -model.Up;
        (spineScale, chestScale, neckScale) = (spine.Bone.LocalScale, chest.Bone.LocalScale, neck.Bone.LocalScale);
    }

    /// <summary>Sinks the hips, leans the trunk and opens both hands as the beaver lets go.</summary>
    /// <param name="side">−1 when it falls to its left, +1 to its right.</param>
    public void ReleaseGrip(float progress, int side)
    {
        float release = Scalar.SmoothStep(progress);
        hips.Bone.LocalPosition = hipsPosition + down * (HipsDrop * release);
        hips.Turn(-7 * release, -7 * release * side);
        spine.Turn(-6 * release, 5 * release * side);
        leftArm.Turn(-7 * release, -13 * release);
        rightArm.Turn(-8 * release, 14 * release);
        leftForearm.Turn(12 * release, 0);
        rightForearm.Turn(15 * release, 0);
        for (int i = 0; i < FingerCount; i++)
        {
            bool first = i % 3 == 0;
            bool left = i < FingerCount / 2;
            fingers[i].Turn(release * (first ? -12 : -23), release * (left ? -3 : 3));
        }
    }

    /// <summary>A damped bounce of the trunk that rises in 0.07 s and dies by 0.29 s.</summary>
    public void CompressAfterLanding(float age)
    {
        float decay = Scalar.Clamp01(age / 0.29f);
        float rise = Scalar.Clamp01(age / 0.07f);
        float bounce = (1 - decay) * MathF.Cos(18 * age) * MathF.Exp(-4.9f * decay) * MathF.Sin(rise * MathF.PI / 2);
        var spineValue = new Vector3(1 + 0.061f * bounce, 1 + 0.039f * bounce, 1 - 0.103f * bounce);
        var chestValue = new Vector3(1 + 0.036f * bounce, 1 + 0.024f * bounce, 1 - 0.082f * bounce);
        spine.SetVolume(spineScale, spineValue);
        chest.SetVolume(chestScale, Ratio(chestValue, spineValue));
        neck.SetVolume(neckScale, Ratio(Vector3.One, chestValue));
    }

    public static Vector3 Ratio(Vector3 value, Vector3 divisor) => value / divisor;
}
